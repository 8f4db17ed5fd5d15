using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

public sealed partial class Enemy
{
    void Perceive()
    {
        var playerPosition = player.Transform.Position;
        // Nothing moves between hearing and sight, so one ray serves both.
        bool lineOfSight = HasLineOfSight();
        if (!seePlayer)
        {
            float reach = player.crouch ? closeDistance * 0.5f : closeDistance;
            if (Vector3.Distance(Transform.Position, playerPosition) <= reach && player.hidePlace == null
                && player.playerMoving && lineOfSight)
                searchPoint = SnapToNavMesh(playerPosition, 1f);
        }

        if (lineOfSight && InFieldOfView() && player.hidePlace == null)
        {
            seePlayer = true;
            chasing = true;
            ResetPatrol();
            StopAllSequences();
        }
        else if (seePlayer && !losingPlayer)
        {
            seePlayer = false;
            losingPlayer = true;
            StartSequence(LoseSightSequence());
        }

        if (seePlayer || chasing) GoTo(playerPosition);
    }

    /// <summary>The first thing a ray from the enemy toward the player meets is the player.</summary>
    internal bool HasLineOfSight()
    {
        var origin = Transform.Position;
        var toPlayer = player.Transform.Position - origin;
        if (toPlayer.LengthSquared() < 1e-12f) return false;
        return Physics.Raycast(origin, Vector3.Normalize(toPlayer), out var hit, seeDistance)
            && hit.SceneObject == player.SceneObject;
    }

    internal bool InFieldOfView()
    {
        float angle = Maths.Angle(player.Transform.Position - head.Position, head.Forward);
        return angle >= enemyFOV.X && angle <= enemyFOV.Y;
    }

    IEnumerator LoseSightSequence()
    {
        yield return Wait.Seconds(lostTime);
        searchPoint = SnapToNavMesh(player.Transform.Position, 1f);
        chasing = false;
    }
}
