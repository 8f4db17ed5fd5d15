using System.Collections;
using System.Numerics;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

public sealed partial class Enemy
{
    void Investigate()
    {
        if (seePlayer || searchPoint == Vector3.Zero || searchState != SearchState.Seeking) return;
        searchPoint = SnapToNavMesh(searchPoint, 1.5f);
        GoTo(searchPoint);
        if (Vector3.Distance(Transform.Position, searchPoint) <= 2f)
        {
            GoTo(Transform.Position);
            searchPoint = Vector3.Zero;
            searchState = SearchState.LookingAround;
            animator.SetBool(EnemyAnimator.Patrol, true);
            StartSequence(PatrolWaitSequence(1));
        }
    }

    IEnumerator PatrolWaitSequence(int state)
    {
        yield return Wait.Seconds(patrolTime);
        if (state == 1) searchPoint = Vector3.Zero;
        ResetPatrol();
    }

    void Patrol()
    {
        if (!seePlayer && !losingPlayer && wayPointIndex == -1)
        {
            StopAllSequences();
            int i = Random.Range(1, wayPoints.Length);
            GoTo(wayPoints[i].Position);
            wayPointIndex = i;
        }
        // Runs on every tick while the enemy stands there: the first wait to end resets the
        // patrol, and picking the next way point stops the others.
        if (wayPointIndex != -1
            && Vector3.Distance(Transform.Position, wayPoints[wayPointIndex].Position) <= StoppingDistance)
        {
            GoTo(Transform.Position);
            StartSequence(PatrolWaitSequence(0));
        }
    }

    void OpenDoorsAhead()
    {
        if (!Physics.Raycast(head.Position, head.Forward, out var hit, 1f, doorsLayer)) return;
        // The side's own collider first: a door handed to physics reports its body's object.
        var side = hit.Collider.SceneObject.GetComponent<DoorSiders>() ?? hit.SceneObject.GetComponent<DoorSiders>();
        if (side == null || side.genDoor.state != 0) return;
        if (side.genDoor.locked) side.genDoor.UnlockDoor();
        side.InteractWithDoor();
    }
}
