using System.Numerics;
using Stillhouse.Platform.Rendering;
using PMesh = Stillhouse.Platform.Rendering.Mesh;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// A coarse depth picture of the big opaque surfaces in front of the camera, for throwing away
/// whole objects they hide (the rooms behind a wall) before the software rasteriser pays for
/// them. It errs only towards drawing: a cell takes a surface's depth only when one triangle
/// covers the whole cell, and takes the farthest depth the triangle has within it, so a gap of
/// any width between surfaces (a doorway, the crack beside a door) stays open.
/// Depth is the clip space z over w (row vectors, GL depth range), which is affine across a
/// triangle on screen.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>Depth a hidden object must lie behind the surface, so one resting on it or flush with it is kept.</summary>
    const float Margin = 1e-5f;

    readonly float[] depth;
    readonly Vector4[] polygon = new Vector4[4], clipped = new Vector4[5];
    Matrix4x4 viewProjection;

    public OcclusionBuffer(int width = 160, int height = 90)
    {
        (Width, Height) = (width, height);
        depth = new float[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Cells some occluder covers, for the bench and tests.</summary>
    public int CoveredCells => depth.Count(d => d < float.PositiveInfinity);

    public void Begin(Matrix4x4 viewProjection)
    {
        this.viewProjection = viewProjection;
        Array.Fill(depth, float.PositiveInfinity);
    }

    /// <summary>
    /// The mesh's faces that the camera draws: front faces (clockwise on screen) only, unless the
    /// material shows both sides. Two triangles after each other that make one flat four-sided
    /// face are filled as that face, so the cells along their shared diagonal are covered too.
    /// </summary>
    public void AddOccluder(PMesh mesh, Matrix4x4 model, bool twoSided)
    {
        var mvp = model * viewProjection;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Span<int> face = stackalloc int[4];
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int n = 3;
            (face[0], face[1], face[2]) = (t[i], t[i + 1], t[i + 2]);
            if (i + 5 < t.Length && JoinQuad(v, face, t[i + 3], t[i + 4], t[i + 5]))
            {
                n = 4;
                i += 3;
            }
            for (int k = 0; k < n; k++) polygon[k] = Vector4.Transform(new Vector4(v[face[k]], 1), mvp);
            // What lies before the near plane is not drawn, so it hides nothing.
            int m = ClipNear(polygon, n, clipped);
            if (m >= 3 && !Rasterise(clipped, m, twoSided) && n == 4)
            {
                // Not convex on screen after all: the two triangles on their own.
                for (int k = 0; k < 3; k++) polygon[k] = Vector4.Transform(new Vector4(v[face[k]], 1), mvp);
                Fill(3, twoSided);
                polygon[0] = Vector4.Transform(new Vector4(v[face[0]], 1), mvp);
                polygon[1] = Vector4.Transform(new Vector4(v[face[2]], 1), mvp);
                polygon[2] = Vector4.Transform(new Vector4(v[face[3]], 1), mvp);
                Fill(3, twoSided);
            }
        }
    }

    void Fill(int n, bool twoSided)
    {
        int m = ClipNear(polygon, n, clipped);
        if (m >= 3) Rasterise(clipped, m, twoSided);
    }

    /// <summary>
    /// Whether the triangle (d, e, f) shares an edge with the one in <paramref name="face"/>, runs
    /// the other way along it and lies in its plane; if so the face becomes the four corners in order.
    /// </summary>
    static bool JoinQuad(Vector3[] v, Span<int> face, int d, int e, int f)
    {
        ReadOnlySpan<int> other = [d, e, f];
        for (int k = 0; k < 3; k++)
        {
            int a = face[k], b = face[(k + 1) % 3];
            for (int j = 0; j < 3; j++)
            {
                if (other[j] != b || other[(j + 1) % 3] != a) continue;
                int q = other[(j + 2) % 3];
                var normal = Vector3.Cross(v[face[1]] - v[face[0]], v[face[2]] - v[face[0]]);
                float len = normal.Length();
                if (len < 1e-12f) return false;
                float off = MathF.Abs(Vector3.Dot(normal / len, v[q] - v[face[0]]));
                if (off > 1e-4f * MathF.Sqrt(len)) return false;
                int c = face[(k + 2) % 3];
                // Corners in order: a, q, b, c.
                (face[0], face[1], face[2], face[3]) = (a, q, b, c);
                return true;
            }
        }
        return false;
    }

    /// <summary>False only when every occluder cell the box's outline touches lies in front of the box's nearest point.</summary>
    public bool MayBeVisible(Bounds b)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, zMin = float.MaxValue;
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            // Reaching to or past the near plane: the box may touch the eye.
            if (c.W <= 0 || c.Z < -c.W) return true;
            float x = (c.X / c.W + 1) * 0.5f * Width, y = (c.Y / c.W + 1) * 0.5f * Height;
            (x0, y0, x1, y1) = (MathF.Min(x0, x), MathF.Min(y0, y), MathF.Max(x1, x), MathF.Max(y1, y));
            zMin = MathF.Min(zMin, c.Z / c.W);
        }
        int i0 = Math.Max(0, (int)MathF.Floor(x0)), i1 = Math.Min(Width - 1, (int)MathF.Floor(x1));
        int j0 = Math.Max(0, (int)MathF.Floor(y0)), j1 = Math.Min(Height - 1, (int)MathF.Floor(y1));
        if (i0 > i1 || j0 > j1) return true;
        for (int j = j0; j <= j1; j++)
        {
            int row = j * Width;
            for (int i = i0; i <= i1; i++)
                if (depth[row + i] + Margin >= zMin) return true;
        }
        return false;
    }

    /// <summary>The part of a polygon where z ≥ −w (in front of the near plane); a quad cut by it keeps at most five corners.</summary>
    static int ClipNear(Vector4[] input, int count, Vector4[] output)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            float da = a.Z + a.W, db = b.Z + b.W;
            if (da >= 0) output[n++] = a;
            if ((da >= 0) != (db >= 0)) output[n++] = Vector4.Lerp(a, b, da / (da - db));
        }
        return n;
    }

    /// <summary>Fills the cells a convex polygon covers wholly; false when it is not convex on screen (nothing is filled then).</summary>
    bool Rasterise(Vector4[] corners, int n, bool twoSided)
    {
        float w = Width * 0.5f, h = Height * 0.5f;
        Span<float> x = stackalloc float[5], y = stackalloc float[5], z = stackalloc float[5];
        for (int k = 0; k < n; k++)
        {
            var c = corners[k];
            x[k] = (c.X / c.W + 1) * w;
            y[k] = (c.Y / c.W + 1) * h;
            z[k] = c.Z / c.W;
        }
        // Signed area and convexity: every turn the same way.
        float area = 0;
        int turnsLeft = 0, turnsRight = 0;
        for (int k = 0; k < n; k++)
        {
            int m = (k + 1) % n, l = (k + 2) % n;
            area += x[k] * y[m] - x[m] * y[k];
            float turn = (x[m] - x[k]) * (y[l] - y[m]) - (y[m] - y[k]) * (x[l] - x[m]);
            if (turn > 0) turnsLeft++;
            else if (turn < 0) turnsRight++;
        }
        if (turnsLeft > 0 && turnsRight > 0) return false;
        if (area == 0 || !float.IsFinite(area)) return true;
        // Front faces wind clockwise on screen (y up): negative area.
        if (area > 0 && !twoSided) return true;
        if (area > 0)
        {
            x[..n].Reverse();
            y[..n].Reverse();
            z[..n].Reverse();
        }
        float xMin = float.MaxValue, xMax = float.MinValue, yMin = float.MaxValue, yMax = float.MinValue;
        for (int k = 0; k < n; k++) (xMin, xMax, yMin, yMax) = (MathF.Min(xMin, x[k]), MathF.Max(xMax, x[k]), MathF.Min(yMin, y[k]), MathF.Max(yMax, y[k]));
        int i0 = Math.Max(0, (int)MathF.Floor(xMin)), i1 = Math.Min(Width - 1, (int)MathF.Ceiling(xMax) - 1);
        int j0 = Math.Max(0, (int)MathF.Floor(yMin)), j1 = Math.Min(Height - 1, (int)MathF.Ceiling(yMax) - 1);
        if (i0 > i1 || j0 > j1) return true;

        // Edge k runs from corner k to k+1, clockwise: inside is where e = A x + B y + C ≥ 0.
        // Each cell is tested at its corner where e is least.
        Span<float> ea = stackalloc float[5], eb = stackalloc float[5], ec = stackalloc float[5];
        for (int k = 0; k < n; k++)
        {
            int m = (k + 1) % n;
            ea[k] = y[m] - y[k];
            eb[k] = x[k] - x[m];
            ec[k] = -(ea[k] * x[k] + eb[k] * y[k]) + (ea[k] >= 0 ? 0 : ea[k]) + (eb[k] >= 0 ? 0 : eb[k]);
        }
        // Depth as a plane over the screen, z = zx x + zy y + z0, from the widest corner triple.
        int p = 0, q = 1, r = 2;
        float best = 0;
        for (int k = 1; k + 1 < n; k++)
        {
            float a = MathF.Abs((x[k] - x[0]) * (y[k + 1] - y[0]) - (y[k] - y[0]) * (x[k + 1] - x[0]));
            if (a > best) (best, q, r) = (a, k, k + 1);
        }
        float dx1 = x[q] - x[p], dy1 = y[q] - y[p], dz1 = z[q] - z[p], dx2 = x[r] - x[p], dy2 = y[r] - y[p], dz2 = z[r] - z[p];
        float det = dx1 * dy2 - dy1 * dx2;
        if (det == 0) return true;
        float zx = (dz1 * dy2 - dy1 * dz2) / det, zy = (dx1 * dz2 - dz1 * dx2) / det;
        // The farthest depth within a cell, at its far corner.
        float z0 = z[p] - zx * x[p] - zy * y[p] + (zx >= 0 ? zx : 0) + (zy >= 0 ? zy : 0);
        for (int j = j0; j <= j1; j++)
        {
            int row = j * Width;
            for (int i = i0; i <= i1; i++)
            {
                bool inside = true;
                for (int k = 0; k < n && inside; k++) inside = ea[k] * i + eb[k] * j + ec[k] >= 0;
                if (!inside) continue;
                float far = zx * i + zy * j + z0;
                if (far < depth[row + i]) depth[row + i] = far;
            }
        }
        return true;
    }
}
