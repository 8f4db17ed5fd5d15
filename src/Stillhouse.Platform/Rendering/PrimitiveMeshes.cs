/*
 * Generates vertex and index data for simple solids and flat shapes around the origin. Each public
 * method fills a fresh Builder with positions, normals and uvs, joins them by index into triangles
 * and returns the finished Mesh, so calls share no state. A vertex must be added before a triangle
 * refers to it, because the winding is worked out from stored positions and normals. The round
 * shapes lay out their vertices in rows from top to bottom and leave the joining to Grid, while
 * Cap closes the flat ends of a cylinder.
 */
using System.Numerics;

namespace Stillhouse.Platform.Rendering;

/// <summary>Builders of the primitive meshes, centred on the origin, standing on Y.</summary>
public static class PrimitiveMeshes
{
    sealed class Builder
    {
        public readonly List<Vector3> V = new(), N = new();
        public readonly List<Vector2> T = new();
        public readonly List<int> I = new();

        public int Add(Vector3 v, Vector3 n, Vector2 uv) { V.Add(v); N.Add(n); T.Add(uv); return V.Count - 1; }

        /// <summary>Adds a triangle wound so that it faces along its vertex normals.</summary>
        public void Tri(int a, int b, int c)
        {
            var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            // Swapping two corners reverses the winding, so callers may pass them in either
            // direction as long as the normals are right. A zero-area triangle gives 0 here and
            // keeps its order.
            if (Vector3.Dot(face, N[a] + N[b] + N[c]) < 0) (b, c) = (c, b);
            I.Add(a); I.Add(b); I.Add(c);
        }

        /// <summary>
        /// Splits along the a-c diagonal, so the corners must be given in order around the edge.
        /// </summary>
        public void QuadOf(int a, int b, int c, int d) { Tri(a, b, c); Tri(a, c, d); }

        public Mesh Build(string name)
        {
            var m = new Mesh { Name = name, Vertices = V.ToArray(), Normals = N.ToArray(), Uv = T.ToArray(), Triangles = I.ToArray() };
            // The arrays already match in length, so Apply keeps these normals and uvs and only
            // sets the bounds and version.
            m.Apply();
            return m;
        }
    }

    /// <summary>A box of the given full size; each face maps the whole texture once.</summary>
    public static Mesh Box(Vector3 size, float uvPerMetre = 0)
    {
        var b = new Builder();
        var h = size / 2;
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // Y is parallel to the normal of the top and bottom faces and would make the cross
            // product zero, so Z serves as up there.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, -n);
            // The axes are unit length, so each dot product picks one component of size: for (2,
            // 3, 4) the +X face gets w = 4 and hgt = 3, and 0.5 uvPerMetre repeats the texture 2
            // by 1.5 times.
            float w = MathF.Abs(Vector3.Dot(right, size)), hgt = MathF.Abs(Vector3.Dot(up, size));
            var su = uvPerMetre > 0 ? w * uvPerMetre : 1f;
            var sv = uvPerMetre > 0 ? hgt * uvPerMetre : 1f;
            var c = n * h;
            var r = right * h;
            var u = up * h;
            // Faces share no vertices (24 in all), which keeps a separate normal per face and the
            // edges hard.
            int bl = b.Add(c - r - u, n, new Vector2(0, sv));
            int tl = b.Add(c - r + u, n, new Vector2(0, 0));
            int tr = b.Add(c + r + u, n, new Vector2(su, 0));
            int br = b.Add(c + r - u, n, new Vector2(su, sv));
            b.QuadOf(bl, tl, tr, br);
        }
        return b.Build("Box");
    }

    /// <summary>A flat grid facing up.</summary>
    public static Mesh Plane(float width, float depth, int divisions, float uvPerMetre = 0)
    {
        var b = new Builder();
        divisions = Math.Max(1, divisions);
        for (int z = 0; z <= divisions; z++)
            for (int x = 0; x <= divisions; x++)
            {
                float fx = (float)x / divisions, fz = (float)z / divisions;
                // Flipping fz puts the top of the texture at the +Z edge.
                var uv = new Vector2(fx, 1 - fz) * (uvPerMetre > 0 ? new Vector2(width * uvPerMetre, depth * uvPerMetre) : Vector2.One);
                b.Add(new Vector3((fx - 0.5f) * width, 0, (fz - 0.5f) * depth), Vector3.UnitY, uv);
            }
        int row = divisions + 1;
        for (int z = 0; z < divisions; z++)
            for (int x = 0; x < divisions; x++)
                b.QuadOf(z * row + x, (z + 1) * row + x, (z + 1) * row + x + 1, z * row + x + 1);
        return b.Build("Plane");
    }

    public static Mesh Quad(float width, float height)
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        float hw = width / 2, hh = height / 2;
        int bl = b.Add(new(-hw, -hh, 0), n, new(0, 1));
        int tl = b.Add(new(-hw, hh, 0), n, new(0, 0));
        int tr = b.Add(new(hw, hh, 0), n, new(1, 0));
        int br = b.Add(new(hw, -hh, 0), n, new(1, 1));
        b.QuadOf(bl, tl, tr, br);
        return b.Build("Quad");
    }

    public static Mesh Sphere(float radius, int segments, int rings)
    {
        var b = new Builder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings; // from the top
            // The extra column repeats the first position with u = 1; without it the last segment
            // would run the texture backwards to u = 0.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Add(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        Grid(b, 0, segments, rings);
        return b.Build("Sphere");
    }

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        var b = new Builder();
        float h = height / 2;
        int start = b.V.Count;
        for (int y = 0; y <= 1; y++)
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                b.Add(n * radius + new Vector3(0, y == 0 ? h : -h, 0), n, new Vector2((float)s / segments, y));
            }
        Grid(b, start, segments, 1);
        Cap(b, radius, h, segments, 1);
        Cap(b, radius, -h, segments, -1);
        return b.Build("Cylinder");
    }

    /// <summary>A capsule of full height (caps included) standing on Y.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        var b = new Builder();
        // Length of the straight wall above and below the centre: radius 0.5 and height 2 give
        // 0.5. A height under two radii gives 0, leaving a sphere.
        float half = MathF.Max(0, height / 2 - radius);
        int rows = capRings * 2 + 1;
        for (int r = 0; r <= rows; r++)
        {
            // rows 0..capRings: top hemisphere, capRings+1..rows: bottom hemisphere
            bool top = r <= capRings;
            // The equator occurs twice, once per hemisphere, and the band between the two rows is
            // the wall. With capRings = 8, rows 8 and 9 both have phi = π/2 and row 17 reaches π.
            // capRings must be positive, as it is the divisor.
            float phi = top ? MathF.PI / 2 * r / capRings : MathF.PI / 2 + MathF.PI / 2 * (r - capRings - 1) / capRings;
            float yOff = top ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var p = n * radius + new Vector3(0, yOff, 0);
                // v follows height rather than row number, so the texture is not squeezed on the
                // wall: it runs from 0 at the top to 1 at the bottom.
                b.Add(p, n, new Vector2((float)s / segments, 0.5f - p.Y / MathF.Max(height, 1e-3f)));
            }
        }
        Grid(b, 0, segments, rows);
        return b.Build("Capsule");
    }

    static void Grid(Builder b, int start, int segments, int rows)
    {
        int row = segments + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s, c = start + (r + 1) * row + s;
                // At a pole a whole row collapses to one point, so the triangle with its edge
                // there is skipped. The tolerance is needed because the sine of a rounded π is not
                // exactly 0.
                if ((b.V[a] - b.V[a + 1]).LengthSquared() > 1e-12f) b.Tri(a, c, a + 1);
                if ((b.V[c] - b.V[c + 1]).LengthSquared() > 1e-12f) b.Tri(a + 1, c, c + 1);
            }
    }

    static void Cap(Builder b, float radius, float y, int segments, float sign)
    {
        var n = new Vector3(0, sign, 0);
        int centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.V.Count;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2 * MathF.PI * s / segments;
            b.Add(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius), n, new Vector2(0.5f + MathF.Cos(theta) * 0.5f, 0.5f + MathF.Sin(theta) * 0.5f));
        }
        // Both caps use this order; Tri swaps it for the upward normal and keeps it for the
        // downward one.
        for (int s = 0; s < segments; s++) b.Tri(centre, first + s, first + s + 1);
    }
}
