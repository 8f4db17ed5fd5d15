/*
 * Walks the enemy to the hide place it suspects and waits there, then either hands over to
 * UpdateCatch through catchStage or drops the suspicion and frees the agent.
 */
using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

public sealed partial class Enemy
{
    void CheckHidePlace()
    {
        // Once WatchingHidePlace is set, later ticks stop here and cannot start a second wait.
        if (suspectedHidePlace == null || searchState == SearchState.WatchingHidePlace) return;
        if (player.hidePlace != null && !seePlayer && player.hidePlace == suspectedHidePlace)
        {
            var stand = suspectedHidePlace.enemyPosition;
            GoTo(stand.Position);
            if (Vector3.Distance(Transform.Position, stand.Position) <= StoppingDistance)
            {
                StartSequence(HidePlaceWaitSequence());
                searchState = SearchState.WatchingHidePlace;
                Transform.Rotation = stand.Rotation;
                AgentEnabled = false;
            }
        }
        else suspectedHidePlace = null;
    }

    IEnumerator HidePlaceWaitSequence()
    {
        yield return Wait.Seconds(wayPointWaitTime);
        // The player can leave during the wait, so the place is compared again before it is
        // opened.
        if (player.hidePlace != null && player.hidePlace == suspectedHidePlace) catchStage = CatchStage.OpeningHidePlace;
        else
        {
            AgentEnabled = true;
            suspectedHidePlace = null;
        }
    }
}
