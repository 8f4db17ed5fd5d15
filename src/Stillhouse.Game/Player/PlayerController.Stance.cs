/*
 * Moves the player and keeps the standing, crouched and broken-leg stances. While neither lock
 * flag is set, the frame tick calls Move and then UpdateStance, which checks for a hard landing,
 * blends height and camera towards the stance chosen by crouch, and reads the crouch and drop
 * keys. A hard landing sets lockedMovement, which stops both calls from the next tick until
 * LegsFixSequence clears it.
 */
using Stillhouse.Game.Settings;
using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Player;

public sealed partial class PlayerController
{
    /// <summary>Downward speed, world units per second, at which a fall ends in a hard landing.</summary>
    const float HardFallSpeed = -7f;
    /// <summary>Head room reported when nothing is above the player.</summary>
    const float OpenHeadroom = 3f;
    const float HeadroomCastLength = 10f;

    void Move()
    {
        float h = Input.GetAxis("Horizontal");
        float v = Input.GetAxis("Vertical");
        var velocity = Transform.Forward * (v * currentSpeed) + Transform.Right * (h * currentSpeed);
        characterMover.SimpleMove(velocity);

        if (characterMover.Velocity.Length() > 0.5f)
        {
            playerMoving = true;
            // Play keeps an already playing clip running, so calling it every frame is fine.
            cameraAnimation.Play(cameraMoveAnimName);
            // The clip keeps pace with the stance: speed 4 plays it at its normal rate, 2 at half.
            cameraAnimation[cameraMoveAnimName].speed = currentSpeed * 0.25f;
        }
        else
        {
            playerMoving = false;
            cameraAnimation.Play(cameraIdleAnimName);
        }
    }

    void UpdateStance()
    {
        // isFalling remembers the fast fall while airborne, since the landing is recognised on a
        // later tick. A fall peaking at 6.9 down never sets it and does no harm; one reaching 7
        // does.
        if (!characterMover.IsGrounded && characterMover.Velocity.Y <= HardFallSpeed && !isFalling)
        {
            isFalling = true;
        }
        else if (characterMover.IsGrounded && isFalling)
        {
            isFalling = false;
            BreakLegs();
        }

        // Each frame closes a share of the remaining gap: 0.02 s times 10 gives 20 percent. The
        // clamp stops a frame longer than 0.1 s from overshooting.
        float weight = Maths.Clamp01(Time.DeltaTime * crouchLerpSpeed);
        float targetHeight = crouch ? crouchHeight : normalHeight;
        characterMover.height = Maths.Lerp(characterMover.height, targetHeight, weight);
        // Keeps the capsule's bottom at the feet while it shrinks.
        characterMover.center = new Vector3(0f, -0.5f * (normalHeight - characterMover.height), 0f);

        float targetCamera = crouch ? cameraCrouchOffset : cameraNormalOffset;
        var local = cameraTransform.LocalPosition;
        cameraTransform.LocalPosition = Maths.Lerp(local, new Vector3(local.X, targetCamera, local.Z), weight);

        if (characterMover.IsGrounded && GameInput.ActionDown(this, GameInput.Crouch, KeyCode.C)) ToggleCrouch();
        if (GameInput.ActionDown(this, GameInput.Drop, KeyCode.G)) gameControll.inventory.DropItem();
    }

    void ToggleCrouch()
    {
        if (!crouch)
        {
            crouch = true;
            currentSpeed = crouchSpeed;
            Show(imageStand, false);
            Show(imageCrouch, true);
        }
        else if (HeadroomDistance() > normalHeight)
        {
            crouch = false;
            currentSpeed = walkSpeed;
            Show(imageStand, true);
            Show(imageCrouch, false);
        }
    }

    /// <summary>
    /// Casts from the feet, whatever the current height: with normalHeight 2 and height 1, center
    /// is -0.5 and half the height 0.5, so the start is 1 below the position, as when standing.
    /// With nothing hit the result is 3, so normalHeight must stay below 3 or the player could not
    /// stand up in the open.
    /// </summary>
    float HeadroomDistance()
    {
        var bottom = Transform.Position + characterMover.center - new Vector3(0f, characterMover.height / 2f, 0f);
        return Physics.SphereCast(bottom, characterMover.radius, Transform.Up, out var hit, HeadroomCastLength, obstacleLayers)
            ? hit.Distance
            : OpenHeadroom;
    }

    void BreakLegs()
    {
        gameControll.ScreenBlood(1);
        currentSpeed = crouchSpeed;
        lockedMovement = true;
        crouch = true;
        Show(imageStand, false);
        Show(imageCrouch, true);
        characterMover.height = crouchHeight;
        cameraTransform.LocalPosition = new Vector3(0f, cameraCrouchOffset, 0f);
        audioSource.PlayOneShot(legBreakSound);
        StartSequence(LegsFixSequence());
    }

    /// <summary>
    /// Only movement is given back; crouch and crouchSpeed stay until the player presses the crouch
    /// key with enough headroom.
    /// </summary>
    IEnumerator LegsFixSequence()
    {
        yield return Wait.Seconds(legsFixTime);
        lockedMovement = false;
        gameControll.ScreenBlood(0);
    }
}
