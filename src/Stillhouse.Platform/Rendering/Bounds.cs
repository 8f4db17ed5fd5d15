/*
 * Stores a box as two corners and derives the rest; Transformed moves all eight corners and boxes
 * them again through FromPoints.
 */
using System.Numerics;

namespace Stillhouse.Platform.Rendering;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero box at the origin.
        if (points.Length == 0) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return new Bounds(min, max);
    }

    /// <summary>The world box around this local box under a transform.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        // Bits 0, 1 and 2 of i choose X, Y and Z: 5 is (Max.X, Min.Y, Max.Z).
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            c[i] = Vector3.Transform(new Vector3((i & 1) != 0 ? Max.X : Min.X, (i & 2) != 0 ? Max.Y : Min.Y, (i & 4) != 0 ? Max.Z : Min.Z), m);
        return FromPoints(c);
    }
}
