namespace Stillhouse.Game.Enemy;

/// <summary>
/// The parameters of the enemy's animation state machine, set by the enemy and declared by its rig.
/// Its animation events call <see cref="Enemy.FootStepPlay"/> and <see cref="Enemy.PlayAnimationSound"/>.
/// </summary>
public static class EnemyAnimator
{
    /// <summary>Float: the agent's speed in metres per second, 0 while it is stopped.</summary>
    public const string Magnitude = "Magnitude";
    /// <summary>Bool: looking around at a patrol or search point.</summary>
    public const string Patrol = "Patrol";
    /// <summary>Int: which strike or pull the next <see cref="HitPlayer"/> plays (a hide place's enemyAnimationState, 0 in the open).</summary>
    public const string HitID = "HitID";
    /// <summary>Trigger: start the strike chosen by <see cref="HitID"/>.</summary>
    public const string HitPlayer = "HitPlayer";
}
