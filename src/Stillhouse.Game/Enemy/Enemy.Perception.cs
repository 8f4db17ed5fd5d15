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

    /// <summary>
    /// The first thing a ray from the enemy's eyes toward the player's body meets is the player. From
    /// the eyes, not the feet: low furniture between them hides nobody from a figure this tall.
    /// </summary>
    internal bool HasLineOfSight()
    {
        var origin = head.Position;
        var toPlayer = player.Transform.Position - origin;
        // Stooped over a player right in front of it, its eyes are inside the player's body, where a
        // ray meets nothing of the player.
        if (toPlayer.LengthSquared() < 1f && EyesInsidePlayer(origin)) return true;
        if (toPlayer.LengthSquared() < 1e-12f) return false;
        return Physics.Raycast(origin, Vector3.Normalize(toPlayer), out var hit, seeDistance)
            && hit.SceneObject == player.SceneObject;
    }

    bool EyesInsidePlayer(Vector3 eyes)
    {
        foreach (var collider in Physics.OverlapSphere(eyes, 0.01f))
            if (collider.SceneObject == player.SceneObject) return true;
        return false;
    }

    internal bool InFieldOfView()
    {
        float angle = Maths.Angle(player.Transform.Position - head.Position, head.Forward);
        return angle >= enemyFOV.X && angle <= enemyFOV.Y;
    }

    /// <summary>No sight, chase, search, suspected hide place or way point: a patrol starts afresh from where it stands.</summary>
    void ForgetThePlayer()
    {
        seePlayer = false;
        chasing = false;
        suspectedHidePlace = null;
        searchPoint = Vector3.Zero;
        ResetPatrol();
        agent.ResetPath();
    }

    IEnumerator LoseSightSequence()
    {
        yield return Wait.Seconds(lostTime);
        searchPoint = SnapToNavMesh(player.Transform.Position, 1f);
        chasing = false;
    }
}
