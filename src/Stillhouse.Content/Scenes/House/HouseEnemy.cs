using Stillhouse.Game.Enemy;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The House's own measure of the enemy: a slow, stooped thing in a dark house. A player who
/// listens for its steps and keeps out of its way gets out; one who runs about in its sight does not.
/// </summary>
internal static class HouseEnemy
{
    /// <summary>Metres per second: slower than a walking player (2.5), faster than a crouching one (1.2), so a player seen in time can get away.</summary>
    public const float WalkSpeed = 1.4f;
    /// <summary>Metres: how far it makes out a player in the unlit rooms.</summary>
    public const float SeeDistance = 12f;
    /// <summary>Metres: how near a walking player must come to be heard (half that crouched).</summary>
    public const float HearDistance = 5f;
    /// <summary>Seconds it keeps after a player it has lost sight of.</summary>
    public const float LostTime = 2.5f;
    /// <summary>Seconds it lingers at a way point or a searched spot.</summary>
    public const float PatrolTime = 6f;

    public static void Tune(Enemy enemy)
    {
        enemy.walkSpeed = WalkSpeed;
        enemy.seeDistance = SeeDistance;
        enemy.closeDistance = HearDistance;
        enemy.lostTime = LostTime;
        enemy.patrolTime = PatrolTime;
    }
}
