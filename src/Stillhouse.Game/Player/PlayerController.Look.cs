using System.Numerics;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Player;

public sealed partial class PlayerController
{
    void Look()
    {
        float dt = Time.DeltaTime;
        float yawDelta = Input.GetAxis("Mouse X") * (2f * mouseSensetivity) * dt;
        float pitchDelta = Input.GetAxis("Mouse Y") * (2f * mouseSensetivity) * dt;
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
        if (hidePlace != null && Input.GetKeyDown(KeyCode.Q)) hidePlace.ExitHidePlace();
    }
}
