using System.Numerics;

namespace Stillhouse.Platform.Physics;

/// <summary>An axis-aligned box in the X/Y plane (the object's rotation is ignored).</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Full width and height in metres, before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    internal override (Vector2 Min, Vector2 Max) WorldBox(Vector2 position)
    {
        var s = Transform.LossyScale;
        var half = Vector2.Abs(size * new Vector2(s.X, s.Y)) * 0.5f;
        var c = position + offset * new Vector2(s.X, s.Y);
        return (c - half, c + half);
    }
}
