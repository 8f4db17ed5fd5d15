using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// A perspective view along the object's forward axis. Of the enabled cameras without a target
/// texture, the one with the highest <see cref="depth"/> draws to the screen; cameras with a target
/// texture draw into it every frame.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>Vertical field of view, degrees.</summary>
    public float fieldOfView = 60f;
    /// <summary>Metres.</summary>
    public float nearClipPlane = 0.3f;
    /// <summary>Metres.</summary>
    public float farClipPlane = 1000f;
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.02f, 0.02f, 0.03f);
    /// <summary>Bit per layer; objects on other layers are not drawn by this camera.</summary>
    public int cullingMask = -1;
    public RenderTexture? targetTexture;

    /// <summary>Pixels this camera draws: its target texture's size, else the screen's.</summary>
    public int PixelWidth => targetTexture?.Width ?? Math.Max(1, Host.Input.ScreenWidth);
    public int PixelHeight => targetTexture?.Height ?? Math.Max(1, Host.Input.ScreenHeight);
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space (left-handed, +Z forward).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space, left-handed: depth maps near..far to 0..1 (row vectors).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float t = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float n = nearClipPlane, f = farClipPlane;
        return new Matrix4x4(
            1f / (aspect * t), 0, 0, 0,
            0, 1f / t, 0, 0,
            0, 0, f / (f - n), 1,
            0, 0, -n * f / (f - n), 0);
    }

    /// <summary>A ray from the near plane through a pixel (origin bottom left, y up).</summary>
    public Ray ScreenPointToRay(Vector2 pixelPosBottomLeft)
    {
        var v = new Vector2(pixelPosBottomLeft.X / PixelWidth, pixelPosBottomLeft.Y / PixelHeight);
        return ViewportPointToRay(v);
    }

    /// <summary>A ray through a viewport point, (0, 0) bottom left to (1, 1) top right.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float t = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2 - 1) * Aspect * t, (viewport.Y * 2 - 1) * t, 1f);
        var rot = Transform.Rotation;
        var dir = Vector3.Normalize(Vector3.Transform(local, rot));
        return new Ray(Transform.Position + Vector3.Transform(local * nearClipPlane, rot), dir);
    }

    /// <summary>Pixel position (origin bottom left) of a world point; z is its distance in front of the camera in metres (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        float t = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        return new Vector3((p.X / (z * Aspect * t) + 1) / 2, (p.Y / (z * t) + 1) / 2, p.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 pixelAndDistance)
    {
        var ray = ViewportPointToRay(new Vector2(pixelAndDistance.X / PixelWidth, pixelAndDistance.Y / PixelHeight));
        var fwd = Transform.Forward;
        float along = Vector3.Dot(ray.Direction, fwd);
        return Transform.Position + ray.Direction * (pixelAndDistance.Z / MathF.Max(along, 1e-6f));
    }

    protected internal override void OnCreate() => Host.GetSystem<RenderWorld>().Add(this);
    protected internal override void OnDestroyed() => Host.GetSystem<RenderWorld>().Remove(this);
}
