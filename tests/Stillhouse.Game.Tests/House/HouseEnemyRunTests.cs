/*
 * Runs the House level frame by frame for long stretches. The patrol test keeps the player far
 * outside and gathers distance, standing time and visited way points over a minute, judging them
 * only at the end. The chase test puts enemy and player in the corridor three times, letting each
 * respawn finish before the next round, until the third catch brings up the game over panel.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;

namespace Stillhouse.Game.Tests.House;

/// <summary>Long headless runs of the real House level with the real enemy.</summary>
public sealed class HouseEnemyRunTests
{
    [Fact]
    public void TheEnemyPatrolsSeveralWayPointsForAMinuteWithoutGettingStuck()
    {
        using var f = new HouseFixture().StartPlaying();
        // The player waits outside, beyond the enemy's sight from anywhere in the house.
        f.PlacePlayer(new Vector3(-25f, 0f, 40f), 0f);
        var points = f.Enemy.wayPoints;
        var reached = new HashSet<int>();
        var last = f.Enemy.Transform.Position;
        float longestStill = 0, still = 0, travelled = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            f.Test.Step();
            var now = f.Enemy.Transform.Position;
            float moved = Vector3.Distance(now, last);
            travelled += moved;
            // The 1.2 m radius for excusing a stop is wider than the 0.8 m that counts as reached,
            // so an enemy waiting slightly off its point is not taken for stuck.
            bool atAWayPoint = points.Any(p => Vector3.Distance(Flat(now), Flat(p.Position)) < 1.2f);
            // Less than 0.002 m in a frame, about 0.12 m/s, counts as standing. Each such frame
            // adds 1/60 s, and one moving frame or a nearby way point starts the count again from
            // 0, so 30 still frames in a row give 0.5 s.
            still = moved < 0.002f && !atAWayPoint ? still + 1f / 60f : 0f;
            longestStill = MathF.Max(longestStill, still);
            last = now;
            // Starts at 1, so way point 0 does not count toward the three that must be reached,
            // though stops near it are still excused above.
            for (int i = 1; i < points.Length; i++)
                if (Vector3.Distance(Flat(now), Flat(points[i].Position)) < 0.8f) reached.Add(i);
        }
        Assert.False(f.Enemy.seePlayer);
        Assert.True(reached.Count >= 3, $"reached way points {string.Join(", ", reached)}");
        Assert.True(travelled > 30f, $"travelled {travelled:0.0} m");
        // It waits only at way points, never on the way between them.
        Assert.True(longestStill < 1f, $"stood still away from the way points for {longestStill:0.0} s");
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void APlayerInViewIsChasedAndCaughtAndTheThirdCatchEndsTheGame()
    {
        using var f = new HouseFixture().StartPlaying();
        for (int catchNumber = 1; catchNumber <= 3; catchNumber++)
        {
            // The corridor: the enemy at its east end looking west, the player 10 m ahead of it.
            f.Enemy.Transform.SetPositionAndRotation(new Vector3(16f, 0f, 7.2f), Platform.Core.Maths.Euler(0, 270, 0));
            f.PlacePlayer(new Vector3(6f, 0f, 7.2f), 90f);
            f.Test.Step(2);
            Assert.True(f.Enemy.seePlayer, $"catch {catchNumber}: not seen");
            float startDistance = Vector3.Distance(f.Enemy.Transform.Position, f.Player.Transform.Position);
            Assert.True(f.Test.RunUntil(() => f.Player.locked, 15f), $"catch {catchNumber}: never caught");
            // They start about 10 m apart, so the catch must happen with less than about 5 m
            // between them.
            Assert.True(Vector3.Distance(f.Enemy.Transform.Position, f.Player.Transform.Position) < startDistance - 5f, "caught without a chase");

            if (catchNumber < 3)
            {
                // The lives screen shows 2 after the first catch and 1 after the second.
                Assert.True(f.Test.RunUntil(() => f.LivesShownIs(3 - catchNumber), 10f), $"catch {catchNumber}: lives screen");
                // The next round must not begin while the player is still locked, or its wait for
                // the catch would succeed at once without a chase.
                Assert.True(f.Test.RunUntil(() => !f.Player.locked, 6f), $"catch {catchNumber}: no respawn");
            }
        }
        Assert.True(f.Test.RunUntil(() => f.Level.gameOverPanel.ActiveSelf, 10f), "no game over");
        // The final catch leaves the life count at 1; the end of the game shows in the panel, not
        // in a count of 0.
        Assert.Equal(1, f.Level.lifeCount);
        Assert.Empty(f.Test.Errors());
    }

    /// <summary>
    /// Drops the height, so way point distances are measured along the floor only.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
