using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Tests.Enemies;

/// <summary>
/// The shared level fixture played past its start, with helpers to pose the player and the enemy.
/// The player stands at the origin facing +Z; the enemy stands on the floor.
/// </summary>
sealed class EnemyScene : IDisposable
{
    public LevelFixture Level { get; }

    EnemyScene(LevelFixture level) => Level = level;

    /// <param name="enemyYaw">0 faces away from the player at the origin (for an enemy on +Z), 180 faces it.</param>
    public static EnemyScene Playing(Vector3? enemyFeet = null, float enemyYaw = 0f, Vector3? wallAt = null, Vector3? playerFeet = null,
        Action<Scene>? extra = null)
    {
        var level = new LevelFixture(enemyFeet: enemyFeet, enemyYaw: enemyYaw, wallAt: wallAt, playerFeet: playerFeet, extra: extra);
        level.StartPlaying();
        // Settling onto the floor after the spawn reads as a step or two: start without what that let it hear.
        level.Enemy.searchPoint = Vector3.Zero;
        return new EnemyScene(level);
    }

    public EnemyBehaviour Enemy => Level.Enemy;
    public PlayerController Player => Level.Player;
    public GameTestHost Test => Level.Test;

    /// <summary>Holds the player still but reporting a walk (the flag keeps its value while movement is locked).</summary>
    public void PlayerWalksOnTheSpot(bool crouched = false)
    {
        Player.lockedMovement = true;
        Player.playerMoving = true;
        Player.crouch = crouched;
    }

    public void PlayerStandsStill()
    {
        Player.lockedMovement = true;
        Player.playerMoving = false;
    }

    public void PutEnemy(Vector3 feet, float yaw)
    {
        Enemy.Transform.Position = feet;
        Enemy.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
    }

    public void Step(int frames = 1) => Test.Step(frames);
    public void RunSeconds(float seconds) => Test.RunSeconds(seconds);
    public bool RunUntil(Func<bool> condition, float maxSeconds) => Test.RunUntil(condition, maxSeconds);

    public void Dispose() => Level.Dispose();
}
