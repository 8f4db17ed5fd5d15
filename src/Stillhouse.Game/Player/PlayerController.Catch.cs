/*
 * Applies the hide and catch changes that other objects ask of the player, and plays footsteps for
 * the camera's walking clip. Hide and CatchPlayer write the stance fields that the frame tick
 * reads: lockedMovement leaves look and hide exit working, while locked stops those too. Either
 * flag keeps UpdateStance from running, so height and camera changes made here are set outright
 * instead of blended over several frames.
 */
using System.Numerics;

namespace Stillhouse.Game.Player;

public sealed partial class PlayerController
{
    /// <summary>1 enters the hide place already set in <see cref="hidePlace"/>; any other value leaves it.</summary>
    public void Hide(int state)
    {
        if (state == 1)
        {
            // The enemy saw the player go in.
            if (gameControll.enemy.seePlayer) gameControll.enemy.SendHidePlace();
            // A leg-healing sequence still waiting would clear lockedMovement when it ends and let
            // the player walk while hidden.
            StopAllSequences();
            Show(imageExitHidePlace, true);
            lockedMovement = true;
            crouch = true;
            characterMover.height = crouchHeight;
            cameraTransform.LocalPosition = new Vector3(0f, cameraCrouchOffset, 0f);
        }
        else
        {
            Show(imageExitHidePlace, false);
            lockedMovement = false;
            crouch = false;
            // Entering leaves currentSpeed alone, so a player who went in crouched still has
            // crouchSpeed here; leaving stands the player up at walkSpeed.
            currentSpeed = walkSpeed;
            characterMover.height = normalHeight;
            cameraTransform.LocalPosition = new Vector3(0f, cameraNormalOffset, 0f);
            Show(imageStand, true);
            Show(imageCrouch, false);
        }
    }

    /// <summary>One stage of being caught, driven by the enemy: a <see cref="CatchState"/>.</summary>
    public void CatchPlayer(int state, string? camHitName)
    {
        switch (state)
        {
            case CatchState.Seized:
                StopAllSequences();
                gameControll.inventory.DropItem();
                locked = true;
                characterMover.height = normalHeight;
                cameraTransform.LocalPosition = new Vector3(0f, cameraNormalOffset, 0f);
                crouch = false;
                currentSpeed = walkSpeed;
                Show(imageStand, true);
                Show(imageCrouch, false);
                break;
            case CatchState.HitInTheOpen:
                cameraAnimation.Play(cameraHitAnimName);
                gameControll.ScreenFade(2);
                break;
            case CatchState.PulledOut:
                cameraAnimation.Play(camHitName ?? "");
                gameControll.inventory.DropItem();
                locked = true;
                crouch = false;
                currentSpeed = walkSpeed;
                Show(imageStand, true);
                Show(imageCrouch, false);
                gameControll.ScreenFade(3);
                break;
            case CatchState.BlowLands:
                gameControll.ScreenBlood(0);
                break;
        }
    }

    /// <summary>Plays one footstep; called by the camera's walking clip at each step.</summary>
    public void FootStepPlay()
    {
        int i = Random.Range(1, footSteps.Length);
        // Volume follows the speed: 3 units per second gives 0.5, so a slower stance steps more
        // quietly.
        audioSource.volume = currentSpeed / 6f;
        audioSource.PlayOneShot(footSteps[i]);
    }
}
