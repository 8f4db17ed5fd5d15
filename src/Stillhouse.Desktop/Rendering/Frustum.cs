/*
 * Culls axis-aligned boxes: the constructor derives six inward-facing planes from the matrix, and
 * Intersects rejects a box once it lies wholly behind one of them.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Rendering;

/// <summary>The six clip planes of a view-projection matrix (row vectors, GL depth range).</summary>
public readonly struct Frustum
{
    readonly Vector4 p0, p1, p2, p3, p4, p5;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // With row vectors, each clip coordinate is the point's dot product with one matrix
        // column; c3 yields w.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Clip rule −w ≤ x ≤ w becomes w + x ≥ 0 and w − x ≥ 0. Only signs matter, so nothing is
        // normalized.
        p0 = c3 + c0; p1 = c3 - c0; p2 = c3 + c1; p3 = c3 - c1; p4 = c3 + c2; p5 = c3 - c2;
    }

    /// <summary>
    /// Conservative: a box outside near a frustum corner can still pass.
    /// </summary>
    public bool Intersects(Bounds b) =>
        Inside(p0, b) && Inside(p1, b) && Inside(p2, b) && Inside(p3, b) && Inside(p4, b) && Inside(p5, b);

    static bool Inside(Vector4 p, Bounds b)
    {
        // The corner furthest along the plane's normal; if it is behind, the whole box is.
        var far = new Vector3(p.X >= 0 ? b.Max.X : b.Min.X, p.Y >= 0 ? b.Max.Y : b.Min.Y, p.Z >= 0 ? b.Max.Z : b.Min.Z);
        return p.X * far.X + p.Y * far.Y + p.Z * far.Z + p.W >= 0;
    }
}
