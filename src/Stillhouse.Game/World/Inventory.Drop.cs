using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World;

// Where a dropped item goes: a hand held against a wall (or out through a window) reaches past
// it, and an item let go there would fall on the far side, out of the player's reach for good.
public sealed partial class Inventory
{
    /// <summary>Metres of free space kept around a dropped item's path and spot.</summary>
    const float DropClearance = 0.05f;
    /// <summary>Metres between the floor and the lowest point of an item dropped at the feet.</summary>
    const float FeetDropGap = 0.05f;
    /// <summary>Longest half-size of an item counted when testing for room; longer tools may touch a wall and slide.</summary>
    const float LongestCountedHalfSize = 0.35f;

    /// <summary>
    /// Null when the item has room where the hand holds it (it is let go there, as it is). Otherwise
    /// a spot at the player's feet, tried in front, behind, right and left, that is free and that
    /// the player's body reaches without crossing anything; null again when none is.
    /// </summary>
    Vector3? DropPoint(SceneObject item)
    {
        int mask = DropObstacles();
        var held = item.Transform.Position;
        var eye = item.Transform.Parent?.Parent?.Position ?? Transform.Position;
        float halfSize = MathF.Min(HalfSize(item), LongestCountedHalfSize);
        if (Clear(eye, held, halfSize, mask)) return null;

        var body = Transform.Position;
        if (!Physics.Raycast(body, -Vector3.UnitY, out var floor, 3f, mask)) return null;
        float radius = GetComponent<CharacterController>()?.radius ?? 0.3f;
        var forward = Transform.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float reach = radius + halfSize + DropClearance;
        foreach (var direction in (ReadOnlySpan<Vector3>)[forward, -forward, right, -right])
        {
            var spot = new Vector3(body.X, floor.Point.Y + halfSize + DropClearance + FeetDropGap, body.Z) + direction * reach;
            var from = spot with { X = body.X, Z = body.Z };
            if (Clear(from, spot, halfSize, mask)) return spot;
        }
        return null;
    }

    /// <summary>A sphere the item's size fits along the way from one point to another and at its end.</summary>
    bool Clear(Vector3 from, Vector3 to, float halfSize, int mask)
    {
        var way = to - from;
        float length = way.Length();
        if (length > 1e-4f && Physics.SphereCast(from, DropClearance, way, out _, length + halfSize, mask)) return false;
        return !Physics.CheckSphere(to, halfSize + DropClearance, mask);
    }

    /// <summary>Everything solid but the player's own body and the hand's layer.</summary>
    int DropObstacles() =>
        PhysicsWorld.AllLayers & ~(1 << SceneObject.Layer) & ~(1 << itemCameraLayerID) & ~(1 << PhysicsWorld.IgnoreRaycastLayer);

    static float HalfSize(SceneObject item)
    {
        float half = 0f;
        foreach (var c in item.GetComponentsInChildren<Collider>())
            if (!c.isTrigger) half = MathF.Max(half, c.Bounds.Extents.Length());
        return half;
    }
}
