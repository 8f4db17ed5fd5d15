using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// Free flight for looking round the sandbox: WASD to move, Space and C up and down, Shift to hurry,
/// the mouse to look (the cursor is captured; Escape frees it, a click captures it again),
/// F to switch the flashlight.
/// </summary>
public sealed class SandboxFlyCamera : Component
{
    /// <summary>Metres per second.</summary>
    public float speed = 3f;
    /// <summary>Degrees per pixel of mouse movement.</summary>
    public float lookSensitivity = 0.15f;

    float yaw, pitch;
    Light? flashlight;

    protected override void OnStart()
    {
        var e = Transform.EulerAngles;
        yaw = e.Y;
        pitch = e.X > 180 ? e.X - 360 : e.X;
        flashlight = SceneObject.GetComponentInChildren<Light>(includeInactive: true);
        Input.CursorLockState = CursorLockMode.Locked;
        Input.CursorVisible = false;
    }

    protected override void OnTick()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) { Input.CursorLockState = CursorLockMode.None; Input.CursorVisible = true; }
        else if (Input.GetMouseButtonDown(0)) { Input.CursorLockState = CursorLockMode.Locked; Input.CursorVisible = false; }
        if (Input.GetKeyDown(KeyCode.F) && flashlight != null) flashlight.Enabled = !flashlight.Enabled;

        if (Input.CursorLockState == CursorLockMode.Locked)
        {
            var d = Input.MouseDelta;
            yaw += d.X * lookSensitivity;
            pitch = Math.Clamp(pitch - d.Y * lookSensitivity, -85f, 85f);
            Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        }

        var move = Vector3.Zero;
        if (Input.GetKey(KeyCode.W)) move += Transform.Forward;
        if (Input.GetKey(KeyCode.S)) move -= Transform.Forward;
        if (Input.GetKey(KeyCode.D)) move += Transform.Right;
        if (Input.GetKey(KeyCode.A)) move -= Transform.Right;
        if (Input.GetKey(KeyCode.Space)) move += Vector3.UnitY;
        if (Input.GetKey(KeyCode.C)) move -= Vector3.UnitY;
        if (move == Vector3.Zero) return;
        float s = speed * (Input.GetKey(KeyCode.LeftShift) ? 2.5f : 1f);
        Transform.Position += Vector3.Normalize(move) * s * Time.DeltaTime;
    }

    /// <summary>The camera this flies (for exhibits that need it).</summary>
    public Camera? Camera => SceneObject.GetComponent<Camera>();
}
