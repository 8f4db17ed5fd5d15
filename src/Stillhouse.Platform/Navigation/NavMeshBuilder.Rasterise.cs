/*
 * Turns each collected shape into vertical solid intervals, one SolidSpan per grid column it
 * covers, for BuildCells to sort, merge and top with walkable cells. Build calls Rasterise once
 * per shape, after setting the grid's origin and size; the shape's kind picks the routine, and
 * CellRange limits that routine to columns inside the grid. The routines only append to the shared
 * list, in no promised height order, and number columns as ix + iz * Width, which SortByColumn
 * indexes by.
 */
using System.Numerics;

namespace Stillhouse.Platform.Navigation;

internal static partial class NavMeshBuilder
{
    static void Rasterise(in NavMeshSources.Shape shape, NavMeshData d, float cosSlope, List<SolidSpan> spans)
    {
        switch (shape.Kind)
        {
            case NavMeshSources.Kind.Box: RasteriseBox(shape, d, cosSlope, spans); break;
            case NavMeshSources.Kind.Triangle: RasteriseTriangle(shape, d, cosSlope, spans); break;
            default: RasteriseAabb(shape.Min, shape.Max, d, spans); break;
        }
    }

    /// <summary>
    /// Both ends are inclusive: with origin 0 and cells of 0.15, an extent from 0.2 to 0.5 gives
    /// columns 1 to 3. A range wholly off the grid ends up with its last index below its first, so
    /// the callers' loops do nothing.
    /// </summary>
    static (int x0, int z0, int x1, int z1) CellRange(NavMeshData d, Vector3 min, Vector3 max)
    {
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - d.Origin.X) / d.CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((min.Z - d.Origin.Z) / d.CellSize));
        int x1 = Math.Min(d.Width - 1, (int)MathF.Floor((max.X - d.Origin.X) / d.CellSize));
        int z1 = Math.Min(d.Depth - 1, (int)MathF.Floor((max.Z - d.Origin.Z) / d.CellSize));
        return (x0, z0, x1, z1);
    }

    /// <summary>Spheres, capsules: solid over their bounding box, with a walkable top.</summary>
    static void RasteriseAabb(Vector3 min, Vector3 max, NavMeshData d, List<SolidSpan> spans)
    {
        var (x0, z0, x1, z1) = CellRange(d, min, max);
        for (int iz = z0; iz <= z1; iz++)
        for (int ix = x0; ix <= x1; ix++)
            spans.Add(new SolidSpan(ix + iz * d.Width, min.Y, max.Y, true));
    }

    /// <summary>
    /// A box with a vertical axis (walls, floors, furniture) covers every cell its footprint touches;
    /// a tilted one (ramps) is sampled along the vertical line through each cell's centre.
    /// </summary>
    static void RasteriseBox(in NavMeshSources.Shape box, NavMeshData d, float cosSlope, List<SolidSpan> spans)
    {
        Vector3 centre = box.A;
        Quaternion q = box.Orientation;
        Vector3 half = box.B;
        Span<Vector3> axes = [Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q)];
        var (x0, z0, x1, z1) = CellRange(d, box.Min, box.Max);
        float cs = d.CellSize, hc = cs * 0.5f;

        int up = -1;
        // Any local axis may be the vertical one, pointing up or down, so a box lying on its side
        // qualifies too; 0.999 allows about 2.5 degrees of tilt.
        for (int k = 0; k < 3; k++) if (MathF.Abs(axes[k].Y) > 0.999f) up = k;
        if (up >= 0)
        {
            int a = (up + 1) % 3, b = (up + 2) % 3;
            // Dropping Y shortens a slightly tilted axis, so it is scaled back to unit length
            // before distances are measured along it.
            var ua = Vector2.Normalize(new Vector2(axes[a].X, axes[a].Z));
            var ub = Vector2.Normalize(new Vector2(axes[b].X, axes[b].Z));
            float ha = Component(half, a), hb = Component(half, b), hu = Component(half, up);
            var c2 = new Vector2(centre.X, centre.Z);
            for (int iz = z0; iz <= z1; iz++)
            for (int ix = x0; ix <= x1; ix++)
            {
                // A square cell reaches hc * (|x| + |y|) along a unit axis: for hc 0.075 and an
                // axis at 45 degrees, about 0.106. That reach widens both tests below.
                var cell = new Vector2(d.CellMinX(ix) + hc, d.CellMinZ(iz) + hc) - c2;
                // Separating axes of the two rectangles; the world axes are covered by the cell range.
                if (MathF.Abs(Vector2.Dot(cell, ua)) > ha + hc * (MathF.Abs(ua.X) + MathF.Abs(ua.Y))) continue;
                if (MathF.Abs(Vector2.Dot(cell, ub)) > hb + hc * (MathF.Abs(ub.X) + MathF.Abs(ub.Y))) continue;
                spans.Add(new SolidSpan(ix + iz * d.Width, centre.Y - hu, centre.Y + hu, true));
            }
            return;
        }

        for (int iz = z0; iz <= z1; iz++)
        for (int ix = x0; ix <= x1; ix++)
        {
            var o = new Vector3(d.CellMinX(ix) + hc, 0f, d.CellMinZ(iz) + hc) - centre;
            float tMin = float.MinValue, tMax = float.MaxValue;
            int exitAxis = 1;
            float exitSign = 1f;
            bool miss = false;
            for (int k = 0; k < 3 && !miss; k++)
            {
                float origin = Vector3.Dot(o, axes[k]), dir = axes[k].Y, h = Component(half, k);
                // The vertical line runs parallel to this pair of faces, so it lies between them
                // at every height or misses the box; dividing by dir would blow up.
                if (MathF.Abs(dir) < 1e-6f) { miss = MathF.Abs(origin) > h; continue; }
                float t1 = (-h - origin) / dir, t2 = (h - origin) / dir;
                float sign = dir > 0 ? 1f : -1f;
                if (t1 > t2) (t1, t2) = (t2, t1);
                tMin = MathF.Max(tMin, t1);
                // The nearest exit is the face the line leaves through going up, hence the top
                // surface at this cell.
                if (t2 < tMax) { tMax = t2; exitAxis = k; exitSign = sign; }
                miss = tMin > tMax;
            }
            if (miss) continue;
            // This is the Y of that face's outward normal. A ramp tilted 30 degrees gives 0.866 on
            // its top, passing a 45 degree limit (0.707), but 0.5 on its end face, which fails.
            bool walkable = axes[exitAxis].Y * exitSign >= cosSlope;
            spans.Add(new SolidSpan(ix + iz * d.Width, centre.Y + tMin, centre.Y + tMax, walkable));
        }
    }

    static float Component(Vector3 v, int k) => k == 0 ? v.X : k == 1 ? v.Y : v.Z;

    /// <summary>Thin spans over the part of each cell the triangle covers, walkable when it faces up gently enough.</summary>
    static void RasteriseTriangle(in NavMeshSources.Shape tri, NavMeshData d, float cosSlope, List<SolidSpan> spans)
    {
        Vector3 a = tri.A, b = tri.B, c = tri.C;
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        // The length is twice the area; a sliver has no usable normal to divide out.
        if (len < 1e-9f) return;
        n /= len;
        // Either winding: a floor is walkable whichever way its triangles were wound.
        bool walkable = MathF.Abs(n.Y) >= cosSlope;
        var (x0, z0, x1, z1) = CellRange(d, Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        // Each cut of a convex polygon adds at most one corner, so four cuts leave at most 3 + 4 =
        // 7.
        Span<Vector3> poly = stackalloc Vector3[12];
        Span<Vector3> tmp = stackalloc Vector3[12];
        float cs = d.CellSize;
        for (int iz = z0; iz <= z1; iz++)
        for (int ix = x0; ix <= x1; ix++)
        {
            // Refilled for every cell, because the cuts below use poly as scratch space and, being
            // four, finish in it.
            poly[0] = a; poly[1] = b; poly[2] = c;
            int count = 3;
            float minX = d.CellMinX(ix), minZ = d.CellMinZ(iz);
            count = Clip(poly, count, tmp, 0, minX, 1f);
            count = Clip(tmp, count, poly, 0, minX + cs, -1f);
            count = Clip(poly, count, tmp, 2, minZ, 1f);
            count = Clip(tmp, count, poly, 2, minZ + cs, -1f);
            // The triangle's bounding box reaches this cell, but the triangle itself does not.
            if (count < 3) continue;
            float lo = float.MaxValue, hi = float.MinValue;
            for (int k = 0; k < count; k++) { lo = MathF.Min(lo, poly[k].Y); hi = MathF.Max(hi, poly[k].Y); }
            spans.Add(new SolidSpan(ix + iz * d.Width, lo, hi, walkable));
        }
    }

    /// <summary>Keeps the part of a polygon on one side of an axis-aligned line (sign 1: coordinate ≥ at).</summary>
    static int Clip(Span<Vector3> src, int count, Span<Vector3> dst, int axis, float at, float sign)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % count];
            float dp = sign * (Component(p, axis) - at), dq = sign * (Component(q, axis) - at);
            if (dp >= 0) dst[n++] = p;
            // An edge whose ends lie on different sides adds its crossing point: distances 1 and
            // -3 give t = 0.25.
            if ((dp >= 0) != (dq >= 0) && n < dst.Length)
            {
                float t = dp / (dp - dq);
                dst[n++] = p + (q - p) * t;
            }
            if (n >= dst.Length - 1) break;
        }
        return n;
    }
}
