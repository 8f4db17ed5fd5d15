using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// Places a picture or a line of text that sits at a point of the world on the screen: through the
/// camera drawing the screen now, scaled with distance, hidden behind the camera, outside its
/// culling mask or behind a collider.
/// </summary>
internal static class WorldOverlay
{
    /// <summary>
    /// The screen point (pixels from the top left) of <paramref name="owner"/>'s position and the
    /// pixels one metre there spans, or false when it is not to be drawn now.
    /// </summary>
    public static bool Place(Component owner, out Vector2 fromTopLeft, out float pixelsPerMetre)
    {
        fromTopLeft = default;
        pixelsPerMetre = 0f;
        var camera = owner.Host.GetSystem<RenderWorld>().ActiveCamera;
        if (camera == null || (camera.cullingMask & (1 << owner.SceneObject.Layer)) == 0) return false;
        var at = owner.Transform.Position;
        var screen = camera.WorldToScreenPoint(at);
        if (screen.Z <= camera.nearClipPlane || screen.Z > camera.farClipPlane) return false;
        if (Hidden(owner, camera.Transform.Position, at)) return false;
        fromTopLeft = new Vector2(screen.X, camera.PixelHeight - screen.Y);
        pixelsPerMetre = camera.PixelHeight / (2f * screen.Z * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
        return true;
    }

    // Something else between the eye and the point hides it; its own collider, or its parent's (a button on a panel), does not.
    static bool Hidden(Component owner, Vector3 eye, Vector3 at)
    {
        var physics = owner.Host.GetSystem<PhysicsWorld>();
        var to = at - eye;
        float distance = to.Length();
        if (distance < 1e-4f || !physics.Raycast(eye, to, out var hit, distance)) return false;
        if (distance - hit.Distance < 0.03f) return false;
        var own = owner.Transform;
        return !(hit.Collider.Transform == own || own.IsChildOf(hit.Collider.Transform) || hit.Collider.Transform.IsChildOf(own));
    }
}
