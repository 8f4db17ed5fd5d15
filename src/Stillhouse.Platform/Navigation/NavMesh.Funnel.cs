using System.Numerics;

namespace Stillhouse.Platform.Navigation;

public sealed partial class NavMesh
{
    readonly List<Vector2> lefts = new(), rights = new(), funnel = new();

    /// <summary>Closer than this (metres) to a portal, a point counts as standing on it.</summary>
    const float OnPortal = 1e-3f;

    /// <summary>The simple funnel over the corridor's portals, each oriented left/right for the way through.</summary>
    void PullString(NavMeshData d, Vector3 from, Vector3 to, NavMeshPath path)
    {
        lefts.Clear(); rights.Clear(); funnel.Clear();
        var start = new Vector2(from.X, from.Z);
        var end = new Vector2(to.X, to.Z);
        lefts.Add(start); rights.Add(start);
        for (int i = 1; i < corridor.Count; i++)
        {
            var portal = d.Portals[nodes[corridor[i]].Via];
            var dir = d.Polygons[corridor[i]].Centre - d.Polygons[corridor[i - 1]].Centre;
            var mid = (portal.A + portal.B) * 0.5f;
            bool aIsLeft = Cross(dir, portal.A - mid) > 0f;
            lefts.Add(aIsLeft ? portal.A : portal.B);
            rights.Add(aIsLeft ? portal.B : portal.A);
        }
        // An end standing on the last portals lies in the polygon before them too: going through them would only add corners.
        int last = lefts.Count;
        while (last > 1 && OnSegment(end, lefts[last - 1], rights[last - 1])) last--;
        lefts.RemoveRange(last, lefts.Count - last);
        rights.RemoveRange(last, rights.Count - last);
        lefts.Add(end); rights.Add(end);

        var apex = start;
        var portalLeft = start;
        var portalRight = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        funnel.Add(start);
        for (int i = PastPortalsUnder(apex, 1); i < lefts.Count; i++)
        {
            var left = lefts[i];
            var right = rights[i];
            if (TriArea2(apex, portalRight, right) <= 0f)
            {
                if (apex == portalRight || TriArea2(apex, portalLeft, right) > 0f)
                {
                    portalRight = right;
                    rightIndex = i;
                }
                else
                {
                    funnel.Add(portalLeft);
                    apex = portalLeft;
                    apexIndex = leftIndex;
                    portalLeft = portalRight = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = PastPortalsUnder(apex, apexIndex + 1) - 1;
                    continue;
                }
            }
            if (TriArea2(apex, portalLeft, left) >= 0f)
            {
                if (apex == portalLeft || TriArea2(apex, portalRight, left) < 0f)
                {
                    portalLeft = left;
                    leftIndex = i;
                }
                else
                {
                    funnel.Add(portalRight);
                    apex = portalRight;
                    apexIndex = rightIndex;
                    portalLeft = portalRight = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = PastPortalsUnder(apex, apexIndex + 1) - 1;
                }
            }
        }
        if (funnel[^1] != end) funnel.Add(end);

        float y = from.Y;
        path.corners.Add(from);
        for (int i = 1; i < funnel.Count - 1; i++)
        {
            var f = funnel[i];
            y = CornerHeight(d, f, y);
            path.corners.Add(new Vector3(f.X, y, f.Y));
        }
        if (funnel.Count > 1) path.corners.Add(to);
    }

    /// <summary>Corners lie on cell edges: take the kept cell touching the corner nearest in height.</summary>
    static float CornerHeight(NavMeshData d, Vector2 p, float near)
    {
        const float e = 0.01f;
        float best = near, bestD = float.MaxValue;
        for (int k = 0; k < 4; k++)
        {
            float x = p.X + ((k & 1) == 0 ? -e : e), z = p.Y + ((k & 2) == 0 ? -e : e);
            int cell = d.CellAt(d.ColumnOf(x, z, out _, out _), near, 10f, 10f);
            if (cell < 0) continue;
            float dy = MathF.Abs(d.CellY[cell] - near);
            if (dy < bestD) { bestD = dy; best = d.CellY[cell]; }
        }
        return best;
    }

    /// <summary>
    /// The first portal from <paramref name="i"/> on that the apex does not stand on. On a portal
    /// both its ends lie in line with the apex, every area test against them is zero, and the
    /// funnel would turn at one of them, maybe behind the apex; standing on it, the apex is already
    /// through it. The end entry is never passed.
    /// </summary>
    int PastPortalsUnder(Vector2 apex, int i)
    {
        while (i < lefts.Count - 1 && OnSegment(apex, lefts[i], rights[i])) i++;
        return i;
    }

    static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t) < OnPortal * OnPortal;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float TriArea2(Vector2 a, Vector2 b, Vector2 c) => (c.X - a.X) * (b.Y - a.Y) - (b.X - a.X) * (c.Y - a.Y);
}
