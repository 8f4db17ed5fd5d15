using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

/// <summary>A noise source: calls the level's enemy to this object's position.</summary>
public sealed class EnemyCall : Component
{
    public const string EnemyTag = "Enemy";

    Enemy? enemy;

    protected override void OnCreate() => enemy = FindEnemy();

    /// <summary>
    /// Sends the enemy to this object's position (it ignores the call while it sees the player).
    /// Public, so event lists of the level can call it too.
    /// </summary>
    public void CallEnemy()
    {
        // The level keeps the enemy hidden for its first seconds, and a hidden enemy cannot be
        // found: a call-out made then, or by an object created then, looks again now.
        if (enemy == null || enemy.IsDestroyed) enemy = FindEnemy();
        if (enemy == null)
        {
            Log.Warning($"'{Name}' called the enemy, but no active object tagged \"{EnemyTag}\" with an enemy is in the level; the call is ignored.");
            return;
        }
        enemy.CallEnemy(Transform.Position);
    }

    Enemy? FindEnemy() => FindWithTag(EnemyTag)?.GetComponent<Enemy>();
}
