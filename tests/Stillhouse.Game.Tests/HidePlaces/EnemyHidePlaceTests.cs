/*
 * Plays out what the enemy does when the player hides, depending on whether it saw the player go
 * in. PlayerBesideBed builds the scene and a HidePlace, a test lets the enemy look for two frames,
 * then Interact puts the player inside. A seen hide moves the enemy through searchState and
 * catchStage, timed by its wayPointWaitTime, towards pulling the player out or seizing it. The
 * EnemyScene owns the running game and is disposed by the caller's using block.
 */
using Stillhouse.Game.HidePlaces;
using Stillhouse.Game.Tests.Enemies;
using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;
using SearchState = Stillhouse.Game.Enemy.SearchState;
using EnemyAnimator = Stillhouse.Game.Enemy.EnemyAnimator;

namespace Stillhouse.Game.Tests.HidePlaces;

public class EnemyHidePlaceTests
{
    static readonly Vector3 EnemyFeet = new(0, 0, 6);

    /// <summary>A bed beside the player; the enemy's search spot is where the enemy already stands, facing the player.</summary>
    static (EnemyScene scene, HidePlace bed) PlayerBesideBed(HidePlaceType type = HidePlaceType.bed, float enemyYaw = 180f)
    {
        // Filled in by the callback below, which has to run inside Playing, before the tuple is
        // returned.
        HidePlace bed = null!;
        var s = EnemyScene.Playing(enemyFeet: EnemyFeet, enemyYaw: enemyYaw, extra: scene =>
        {
            var o = scene.CreateObject("Bed");
            o.Transform.Position = new Vector3(2, 0, 0);
            bed = o.AddComponent<HidePlace>();
            bed.hidePlaceType = type;
            bed.enterPlace = Marker(scene, "Under", new Vector3(2, 0.5f, 0), 0f);
            // Out behind the enemy's back, where it cannot see.
            bed.outPlace = Marker(scene, "Out", new Vector3(0, 0.9f, 9), 0f);
            // Sharing EnemyFeet with the spawn point means that the enemy has no walk to make, so
            // the timings below measure its wait alone.
            bed.enemyPosition = Marker(scene, "Search", EnemyFeet, 180f);
            bed.enemyAnimationState = 1;
            bed.cameraAnimationName = "PulledOut";
            bed.clampCameraX = new Vector2(-60, 60);
            bed.clampCameraY = new Vector2(-30, 30);
        });
        return (s, bed);
    }

    /// <summary>
    /// Makes a bare object whose transform serves as a position and heading; yaw is in degrees
    /// about the vertical axis.
    /// </summary>
    static Transform Marker(Scene scene, string name, Vector3 position, float yaw)
    {
        var o = scene.CreateObject(name);
        o.Transform.SetPositionAndRotation(position, Maths.Euler(0, yaw, 0));
        return o.Transform;
    }

    [Fact]
    public void HidingUnseenIsSafe()
    {
        // A yaw of 0 turns the enemy's back to the player; the default of 180 faces it.
        var (s, bed) = PlayerBesideBed(enemyYaw: 0f);
        using (s)
        {
            s.PlayerStandsStill();
            // These frames let the enemy's sight settle before the hide, since what it sees at
            // that moment decides whether it suspects the bed.
            s.Step(2);
            bed.Interact();
            s.RunSeconds(6f);

            Assert.Null(s.Enemy.suspectedHidePlace);
            Assert.Equal(CatchStage.None, s.Enemy.catchStage);
            Assert.False(s.Player.locked);
        }
    }

    [Fact]
    public void TheEnemyWatchesTheBedItSawThePlayerEnterAndPullsThePlayerOut()
    {
        var (s, bed) = PlayerBesideBed();
        using (s)
        {
            s.PlayerStandsStill();
            s.Step(2);
            Assert.True(s.Enemy.seePlayer);

            bed.Interact();
            s.Step();
            Assert.Same(bed, s.Enemy.suspectedHidePlace);
            Assert.Equal(SearchState.WatchingHidePlace, s.Enemy.searchState);
            Assert.False(s.Enemy.AgentEnabled);
            Assert.False(s.Enemy.seePlayer);

            // Stops 0.2 seconds short of the wait, then runs 0.4 more, so the pull has to come
            // close to the end of wayPointWaitTime.
            s.RunSeconds(s.Enemy.wayPointWaitTime - 0.2f);
            Assert.Equal(CatchStage.None, s.Enemy.catchStage);
            s.RunSeconds(0.4f);

            Assert.Equal(CatchStage.PulledOut, s.Enemy.catchStage);
            Assert.True(s.Player.locked);
            Assert.True(s.Enemy.GetComponent<Stillhouse.Game.Enemy.IKControl>()!.ikActive);
            Assert.Equal(bed.enemyAnimationState, s.Enemy.GetComponent<Animator>()!.GetInteger(EnemyAnimator.HitID));
            var toEnemy = s.Enemy.Transform.Position - s.Player.Transform.Position;
            // Dropping the height difference leaves a level direction, so the half-degree limit
            // tests the player's heading and not its pitch towards the enemy.
            toEnemy.Y = 0;
            Assert.True(Maths.Angle(s.Player.Transform.Forward, toEnemy) < 0.5f);
        }
    }

    [Fact]
    public void AChestIsOpenedAndThePlayerSeizedAsInTheOpen()
    {
        var (s, chest) = PlayerBesideBed(HidePlaceType.chest);
        using (s)
        {
            s.PlayerStandsStill();
            s.Step(2);
            chest.Interact();
            // A chest takes another route than a bed: OpeningHidePlace, then Turning one frame
            // later, then Struck, without the PulledOut stage.
            Assert.True(s.RunUntil(() => s.Enemy.catchStage == CatchStage.OpeningHidePlace, s.Enemy.wayPointWaitTime + 1f));
            s.Step();

            Assert.Equal(CatchStage.Turning, s.Enemy.catchStage);
            Assert.True(s.Player.locked);
            Assert.True(s.RunUntil(() => s.Enemy.catchStage == CatchStage.Struck, 3f), "it turns the player and strikes");
        }
    }

    [Fact]
    public void LeavingBeforeTheWaitEndsMakesTheEnemyGiveUpAndHoldItsGround()
    {
        var (s, bed) = PlayerBesideBed();
        using (s)
        {
            s.PlayerStandsStill();
            s.Step(2);
            bed.Interact();
            s.RunSeconds(1f);
            bed.ExitHidePlace();
            s.PlayerStandsStill();
            // With the second spent hiding, this runs past the moment at which the enemy would
            // have pulled the player out.
            s.RunSeconds(s.Enemy.wayPointWaitTime);

            Assert.Equal(CatchStage.None, s.Enemy.catchStage);
            Assert.Null(s.Enemy.suspectedHidePlace);
            Assert.True(s.Enemy.AgentEnabled);
            Assert.False(s.Player.locked);

            var where = s.Enemy.Transform.Position;
            s.RunSeconds(5f);
            // An index of -1 together with almost no movement in five seconds shows that the enemy
            // has not gone back to walking its waypoints.
            Assert.Equal(-1, s.Enemy.wayPointIndex);
            Assert.True(Vector3.Distance(where, s.Enemy.Transform.Position) < 0.1f);
        }
    }
}
