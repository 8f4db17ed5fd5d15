/*
 * Runs the player inside a complete LevelFixture, where the real enemy and level controller react
 * to it, instead of calling CatchPlayer by hand. Both tests drop the player from a height and
 * follow what happens around the landing.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Tests.Fixtures;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;

namespace Stillhouse.Game.Tests.Players;

/// <summary>The player among the real level controller and enemy.</summary>
public class PlayerInLevelTests
{
    [Fact]
    public void AnEnemyWithThePlayerInReachWaitsUntilTheFallingPlayerLands()
    {
        // Respawned 3 m up, 3 m in front of an enemy that faces it, with a reach of 6 m.
        using var level = new LevelFixture(playerFeet: new Vector3(0f, 3f, 0f), enemyFeet: new Vector3(0f, 0f, 3f), enemyYaw: 180f);
        level.Enemy.catchDistance = 6f;
        level.StartPlaying();

        // Proves that the enemy saw the player during the fall. Otherwise the loop would also pass
        // with an enemy that had simply noticed nothing.
        bool seenInTheAir = false;
        // The time limit ends the loop if the player never lands; the checks after it then decide
        // the result.
        while (!level.Player.canBeCatchen && level.Test.Host.Time.GameTime < 10f)
        {
            seenInTheAir |= level.Enemy.seePlayer;
            Assert.Equal(CatchStage.None, level.Enemy.catchStage);
            Assert.False(level.Player.locked);
            level.Test.Step();
        }
        Assert.True(seenInTheAir);

        // One frame after the landing is enough for the enemy to act.
        level.Test.Step();
        Assert.NotEqual(CatchStage.None, level.Enemy.catchStage);
        Assert.True(level.Player.locked);
        Assert.False(level.Player.crouch);
        Assert.Equal(PlayerRig.NormalHeight, level.Player.GetComponent<Platform.Physics.CharacterController>()!.height);
    }

    [Fact]
    public void AHardLandingInTheLevelPulsesTheBloodOverlayAndFadesItAfterLegsFixTime()
    {
        // The enemy stands 14 m away, so that the fall and not a catch is what locks the movement.
        using var level = new LevelFixture(playerFeet: new Vector3(0f, 4f, 0f), enemyFeet: new Vector3(0f, 0f, 14f));
        level.StartPlaying();
        Assert.True(level.Test.RunUntil(() => level.Player.lockedMovement, 3f));
        Assert.True(level.Level.bloodScreen.IsPlaying(level.Level.bloodPulsingAnimName));

        // Counted from the landing, the lock must end within legsFixTime plus 0.1 s. The player is
        // still crouched afterwards.
        Assert.True(level.Test.RunUntil(() => !level.Player.lockedMovement, level.Player.legsFixTime + 0.1f));
        Assert.True(level.Level.bloodScreen.IsPlaying(level.Level.bloodFadeAnimName));
        Assert.True(level.Player.crouch);
    }
}
