using System.Numerics;
using Stillhouse.Game.Settings;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Player;

public sealed partial class PlayerController
{
    /// <summary>Seconds of the frame a mouse movement is taken to last: the turn equals the axis formula's at 60 frames a second.</summary>
    const float MouseReferenceFrame = 1f / 60f;

    void Look()
    {
        float yawDelta = LookDelta("Mouse X", Input.MouseDelta.X);
        float pitchDelta = LookDelta("Mouse Y", Input.MouseDelta.Y);
        if (invertLook) pitchDelta = -pitchDelta;
        lookPitch += pitchDelta;
        lookYaw += yawDelta;

        // The camera's X angle grows downwards while lookPitch grows upwards: the upper bound of
        // the accumulator pins the camera at the lower bound's angle, and the reverse.
        if (lookPitch > clampXaxis.Y)
        {
            lookPitch = clampXaxis.Y;
            SetCameraPitch(clampXaxis.X);
            pitchDelta = 0f;
        }
        else if (lookPitch < clampXaxis.X)
        {
            lookPitch = clampXaxis.X;
            SetCameraPitch(clampXaxis.Y);
            pitchDelta = 0f;
        }

        if (clampByY)
        {
            if (lookYaw > clampYaxis.Y)
            {
                lookYaw = clampYaxis.Y;
                SetBodyYaw(clampYaxis.Y);
                yawDelta = 0f;
            }
            else if (lookYaw < clampYaxis.X)
            {
                lookYaw = clampYaxis.X;
                SetBodyYaw(clampYaxis.X);
                yawDelta = 0f;
            }
        }

        // About the camera's own left axis, so a positive delta looks up.
        cameraTransform.Rotate(new Vector3(-pitchDelta, 0f, 0f));
        Transform.Rotate(new Vector3(0f, yawDelta, 0f));
    }

    /// <summary>
    /// Degrees to turn about one look axis this frame. A joystick or touch axis holds a rate, so it
    /// scales with the frame time; the mouse already reports the distance moved in the frame, so it
    /// turns by that distance alone and the same hand movement turns the same angle at any frame
    /// rate. While time stands still (paused) neither turns.
    /// </summary>
    float LookDelta(string axis, float mousePixels)
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return 0f;
        float mouse = mousePixels * InputState.MouseAxisPerPixel;
        float rate = Input.GetAxis(axis) - mouse;
        return (2f * mouseSensetivity) * (rate * dt + mouse * MouseReferenceFrame);
    }

    void SetCameraPitch(float angle)
    {
        var e = cameraTransform.EulerAngles;
        cameraTransform.EulerAngles = new Vector3(angle, e.Y, e.Z);
    }

    void SetBodyYaw(float angle)
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, angle, e.Z);
    }

    void CheckHideExit()
    {
        if (hidePlace != null && GameInput.ActionDown(this, GameInput.LeaveHide, KeyCode.Q)) hidePlace.ExitHidePlace();
    }
}
