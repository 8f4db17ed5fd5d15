/*
 * Checks what the enemy hears and sees by posing player and enemy in an EnemyScene, stepping a few
 * frames and reading the enemy's state. The player stays at the origin and the enemy on +Z, so yaw
 * 0 turns its back and 180 faces the player. A search point of zero means nothing was heard;
 * EnemyScene.Playing resets it once the spawn has settled. The last two tests call CallEnemy
 * directly, with and without the player in sight.
 */
using System.Numerics;
using SearchState = Stillhouse.Game.Enemy.SearchState;

namespace Stillhouse.Game.Tests.Enemies;

public class EnemyPerceptionTests
{
    [Theory]
    [InlineData(5f, false, true, true)]
    [InlineData(5f, false, false, false)]  // standing still is never heard
    [InlineData(8f, false, true, false)]   // beyond closeDistance (7)
    [InlineData(5f, true, true, false)]    // crouched: only within half of it
    [InlineData(3f, true, true, true)]
    public void HearingNeedsAWalkingPlayerWithinReach(float distance, bool crouched, bool walking, bool heard)
    {
        // Facing away: the enemy can only hear.
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, distance), enemyYaw: 0f);
        if (walking) s.PlayerWalksOnTheSpot(crouched); else s.PlayerStandsStill();
        // PlayerStandsStill leaves the crouch flag alone, so it is set here for both branches.
        s.Player.crouch = crouched;
        s.Step(3);

        Assert.False(s.Enemy.seePlayer);
        Assert.Equal(heard, s.Enemy.searchPoint != Vector3.Zero);
        if (heard) Assert.Equal(s.Player.Transform.Position.X, s.Enemy.searchPoint.X, 2);
    }

    [Fact]
    public void AWallBetweenThemStopsHearing()
    {
        // The distance is the 5 m at which the hearing theory expects a walking player to be
        // heard, so the silence can only come from the wall.
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 5), enemyYaw: 0f, wallAt: new Vector3(0, 0, 2.5f));
        s.PlayerWalksOnTheSpot();
        s.Step(3);

        Assert.Equal(Vector3.Zero, s.Enemy.searchPoint);
    }

    [Fact]
    public void HearingSetsThePointButNotTheSearchState()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 5), enemyYaw: 0f);
        // Set by hand so that a switch to Seeking, which CallEnemy makes, would show up in the
        // assertion.
        s.Enemy.searchState = SearchState.LookingAround;
        s.PlayerWalksOnTheSpot();
        s.Step();

        Assert.NotEqual(Vector3.Zero, s.Enemy.searchPoint);
        Assert.Equal(SearchState.LookingAround, s.Enemy.searchState);
    }

    [Theory]
    [InlineData(180f, true)]   // facing the player
    [InlineData(130f, true)]   // 50° off, inside the 70° half-angle
    [InlineData(230f, true)]
    [InlineData(95f, false)]   // 85° off
    [InlineData(265f, false)]
    [InlineData(0f, false)]    // back turned
    public void SightNeedsThePlayerInsideTheFieldOfView(float enemyYaw, bool seen)
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 10), enemyYaw: 0f);
        s.PlayerStandsStill();
        // The scene starts with the enemy's back turned, because Playing runs for over three
        // seconds and an enemy facing the player would already be chasing. The tested yaw comes
        // only now: 130 is 180 - 130 = 50° off the player, 265 is 85° off on the other side.
        s.PutEnemy(new Vector3(0, 0, 10), enemyYaw);
        s.Step(2);

        Assert.Equal(seen, s.Enemy.seePlayer);
        Assert.Equal(seen, s.Enemy.chasing);
    }

    [Fact]
    public void AWallHidesThePlayerFromSight()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 10), enemyYaw: 180f, wallAt: new Vector3(0, 0, 5));
        s.PlayerStandsStill();
        s.Step(2);

        Assert.False(s.Enemy.seePlayer);
    }

    [Fact]
    public void APlayerStandingBehindATableIsSeenOverIt()
    {
        // Waist-high, halfway between them: it blocks a ray along the floor, not one from the eyes.
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 6), enemyYaw: 180f, extra: scene =>
        {
            // The box is 0.6 m high and centred at 0.3, so it fills the space from the floor up to
            // 0.6 m.
            var table = scene.CreateObject("Table");
            table.Transform.Position = new Vector3(0, 0.3f, 3);
            table.AddComponent<Platform.Physics.BoxCollider>().size = new Vector3(2f, 0.6f, 1f);
        });
        s.PlayerStandsStill();
        s.Step(2);

        Assert.True(s.Enemy.seePlayer);
    }

    [Fact]
    public void CallEnemyIsIgnoredWhileTheEnemySeesThePlayer()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 10), enemyYaw: 180f);
        s.PlayerStandsStill();
        s.Step(2);
        // Checked before the call, since CallEnemy is ignored only in this state; otherwise a
        // failure below could have the wrong cause.
        Assert.True(s.Enemy.seePlayer);
        s.Enemy.searchState = SearchState.LookingAround;

        s.Enemy.CallEnemy(new Vector3(6, 0, 6));

        Assert.Equal(Vector3.Zero, s.Enemy.searchPoint);
        Assert.Equal(SearchState.LookingAround, s.Enemy.searchState);
    }

    [Fact]
    public void CallEnemyRestartsTheSearchWhenThePlayerIsOutOfSight()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 10), enemyYaw: 0f);
        s.PlayerStandsStill();
        s.Step(2);
        s.Enemy.searchState = SearchState.LookingAround;

        // No frame runs between the call and the assertions: CallEnemy itself must set the point
        // and the state.
        s.Enemy.CallEnemy(new Vector3(6, 0, 6));

        Assert.Equal(6f, s.Enemy.searchPoint.X, 1);
        Assert.Equal(6f, s.Enemy.searchPoint.Z, 1);
        Assert.Equal(SearchState.Seeking, s.Enemy.searchState);
    }
}
