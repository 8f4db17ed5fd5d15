using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Player;

/// <summary>A plain look: two axes turn the camera up and down (within ±90°) and the body left and right.</summary>
public sealed class PlayerLook : Component
{
    public string mouseXInputName = "";
    public string mouseYInputName = "";
    /// <summary>Degrees per unit of axis per second.</summary>
    public float mouseSensitivity;
    public Transform playerBody = null!;

    /// <summary>Degrees, up positive.</summary>
    float pitch;

    internal float Pitch => pitch;

    protected override void OnCreate()
    {
        Input.CursorLockState = CursorLockMode.Locked;
        pitch = 0f;
    }

    protected override void OnTick()
    {
        float dt = Time.DeltaTime;
        float yaw = Input.GetAxis(mouseXInputName) * mouseSensitivity * dt;
        float up = Input.GetAxis(mouseYInputName) * mouseSensitivity * dt;
        pitch += up;
        if (pitch > 90f)
        {
            pitch = 90f;
            SetPitch(270f);
            up = 0f;
        }
        else if (pitch < -90f)
        {
            pitch = -90f;
            SetPitch(90f);
            up = 0f;
        }
        Transform.Rotate(new Vector3(-up, 0f, 0f));
        playerBody.Rotate(new Vector3(0f, yaw, 0f));
    }

    void SetPitch(float angle)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angle, e.Y, e.Z);
    }
}
