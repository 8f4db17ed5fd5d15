using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Turns its object with the look axes, smoothed: MouseX turns the body about its vertical axis,
/// MouseY tilts the head within <see cref="minMaxY"/>. Frozen while the player has no control.
/// </summary>
public sealed class ZRK_Player_MouseRotator : Component
{
    public RotationAxes axes = RotationAxes.MouseX;
    /// <summary>Seconds the smoothing takes to reach the target.</summary>
    public float dampingTime = 0.2f;
    /// <summary>Degrees per unit of the look axis.</summary>
    public float sensitivity = 3f;
    /// <summary>Degrees: x the lowest pitch, y the highest (MouseY only).</summary>
    public Vector2 minMaxY = new(-60f, 60f);

    float pitch;
    Vector3 smoothVelocity, smoothedAngles;
    Transform ownTransform = null!;

    /// <summary>Degrees of the accumulated pitch (MouseY): positive looks up.</summary>
    public float Pitch => pitch;

    /// <summary>Puts the pitch (MouseY) at once, clamped, without smoothing toward it: for placing the view.</summary>
    public void SetPitch(float degrees)
    {
        pitch = Maths.Clamp(degrees, minMaxY.X, minMaxY.Y);
        smoothedAngles.X = -pitch;
        smoothVelocity = Vector3.Zero;
        Transform.LocalEulerAngles = new Vector3(-pitch, Transform.LocalEulerAngles.Y, 0f);
    }

    protected override void OnStart()
    {
        ownTransform = Transform;
        if (GetComponent<Rigidbody>() is { } body) body.freezeRotation = true;
    }

    protected override void OnTick()
    {
        if (!ZRK_ControlManager.canBeControlled) return;
        float dt = Time.DeltaTime;
        if (axes == RotationAxes.MouseX)
        {
            var target = new Vector3(0f, Input.GetAxis("Mouse X") * sensitivity, 0f);
            smoothedAngles = Maths.SmoothDamp(smoothedAngles, target, ref smoothVelocity, dampingTime, dt);
            ownTransform.Rotate(smoothedAngles);
            return;
        }
        pitch = Maths.Clamp(pitch + Input.GetAxis("Mouse Y") * sensitivity, minMaxY.X, minMaxY.Y);
        var aim = new Vector3(-pitch, ownTransform.LocalEulerAngles.Y, 0f);
        smoothedAngles = Maths.SmoothDamp(smoothedAngles, aim, ref smoothVelocity, dampingTime, dt);
        ownTransform.LocalEulerAngles = new Vector3(smoothedAngles.X, smoothedAngles.Y, 0f);
    }
}
