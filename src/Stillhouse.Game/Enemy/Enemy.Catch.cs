/*
 * Advances the enemy's catch through the values of catchStage, once per tick after Perceive has
 * settled seePlayer. In the open, a visible player within reach is seized, then enemy, player and
 * camera turn until the camera nearly faces the head, and the strike follows.
 * HidePlaceWaitSequence enters at OpeningHidePlace instead: a bed leads straight to PulledOut,
 * while a chest goes through the same seizure and turn. Struck and PulledOut have no step here and
 * last until RestartEnemyStats.
 */
using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

public sealed partial class Enemy
{
    /// <summary>Within this many degrees of looking at the enemy's head the player is struck.</summary>
    const float StrikeAngle = 4f;

    void UpdateCatch()
    {
        int stage = catchStage;
        if (stage == CatchStage.None && seePlayer && player.canBeCatchen
            && Vector3.Distance(Transform.Position, player.Transform.Position) <= catchDistance)
        {
            CatchStep();
            stage = catchStage;
        }
        // A seizure made just above starts turning in this same tick; one made by opening a chest
        // starts on the next.
        if (stage == CatchStage.Turning) TurnToStrike();
        else if (stage == CatchStage.OpeningHidePlace) OpenHidePlace();
    }

    void CatchStep()
    {
        Audio.PlayClipAtPoint(catchSound, Transform.Position);
        player.CatchPlayer(CatchState.Seized, null);
        catchStage = CatchStage.Turning;
        // With the agent off GoTo returns early, so neither chase nor patrol can give it a
        // destination during the catch.
        AgentEnabled = false;
    }

    void TurnToStrike()
    {
        var camera = player.cameraTransform;
        var body = player.Transform;
        var toHead = Maths.LookRotation(head.Position - camera.Position);
        var flat = body.Position - Transform.Position;
        flat.Y = 0;
        // Degrees for this frame: at 90 per second, a 0.02 s frame turns each by at most 1.8.
        float step = playerLookSpeed * Time.DeltaTime;
        camera.Rotation = Maths.RotateTowards(camera.Rotation, toHead, step);
        Transform.Rotation = Maths.RotateTowards(Transform.Rotation, Maths.LookRotation(flat), step);
        body.Rotation = Maths.RotateTowards(body.Rotation, Maths.LookRotation(-flat), step);
        // The body turn carries the camera with it, so this reads the camera after all three turns.
        if (Maths.Angle(camera.Rotation, toHead) > StrikeAngle) return;
        // Closes the last few degrees at once. The camera comes last because turning the body
        // moves it too.
        Transform.Rotation = Maths.LookRotation(flat);
        body.Rotation = Maths.LookRotation(-flat);
        camera.Rotation = Maths.LookRotation(head.Position - camera.Position);
        animator.SetInteger(EnemyAnimator.HitID, 0);
        animator.SetTrigger(EnemyAnimator.HitPlayer);
        catchStage = CatchStage.Struck;
        player.CatchPlayer(CatchState.HitInTheOpen, null);
    }

    void OpenHidePlace()
    {
        StopAllSequences();
        var place = suspectedHidePlace;
        // The player may have left or changed places by now; the enemy then gets its agent back
        // and the catch ends without a strike.
        if (place == null || player.hidePlace != place)
        {
            AgentEnabled = true;
            suspectedHidePlace = null;
            catchStage = CatchStage.None;
            return;
        }
        switch (place.hidePlaceType)
        {
            case HidePlaceType.bed:
                ikControl.ikActive = true;
                Transform.SetPositionAndRotation(place.enemyPosition.Position, place.enemyPosition.Rotation);
                var toEnemy = Transform.Position - player.Transform.Position;
                toEnemy.Y = 0;
                var face = Maths.LookRotation(toEnemy);
                player.Transform.Rotation = face;
                player.cameraTransform.Rotation = face;
                animator.SetInteger(EnemyAnimator.HitID, place.enemyAnimationState);
                animator.SetTrigger(EnemyAnimator.HitPlayer);
                player.CatchPlayer(CatchState.PulledOut, place.cameraAnimationName);
                catchStage = CatchStage.PulledOut;
                break;
            case HidePlaceType.chest:
                CatchStep();
                place.hidePlaceAnimation?.Play(place.hidePlaceUnhideAnimationName);
                break;
        }
    }
}
