using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A ring of a <see cref="ZRK_CircleInteract"/> turned by dragging: its local x rotation points at
/// the pointer around the ring's centre on the screen, with no smoothing and no snapping.
/// </summary>
public sealed class ZRK_RotatingCircle : Component
{
    ZRK_CircleInteract? puzzle;

    protected override void OnCreate() => _ = Interface; // presses on the ring come through the interface

    protected override void OnStart() => puzzle = GetComponentInParent<ZRK_CircleInteract>();

    protected override void OnMouseDrag()
    {
        // Seen through the puzzle's camera, the one drawing the screen while it is in use; the
        // player's own camera is switched off then and would put the ring's centre anywhere.
        var camera = puzzle?.PuzzleCamera ?? Graphics.ActiveCamera;
        if (camera == null || puzzle is { IsInUse: false }) return;
        var centre = camera.WorldToScreenPoint(Transform.Position);
        var pointer = Input.MousePosition;
        float a = MathF.Atan2(pointer.Y - centre.Y, pointer.X - centre.X) * 57.29578f;
        Transform.LocalEulerAngles = new Vector3(-a, 90f, 0f);
    }

    /// <summary>The angle the drag step gives for a pointer at <paramref name="dx"/>, <paramref name="dy"/> pixels from the ring's centre.</summary>
    public static Vector3 DragEuler(float dx, float dy) => new(-MathF.Atan2(dy, dx) * 57.29578f, 90f, 0f);
}
