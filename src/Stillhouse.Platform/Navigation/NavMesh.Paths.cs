using System.Numerics;

namespace Stillhouse.Platform.Navigation;

public sealed partial class NavMesh
{
    const float LocateReach = 1.5f;

    int searchGeneration;
    int[] closed = [], opened = [], parent = [];
    float[] cost = [];
    Vector2[] entry = [];
    readonly PriorityQueue<int, float> open = new();
    readonly List<int> corridor = new();
    readonly List<Vector2> lefts = new(), rights = new(), funnel = new();

    /// <summary>
    /// A path from source to target: A* over the polygons from portal midpoint to midpoint, then
    /// pulled tight through the portals. An unreachable target gives a partial path to the nearest
    /// reachable point.
    /// </summary>
    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        path.Clear();
        var d = Data;
        if (d == null || d.Polygons.Length == 0) return false;
        int start = Locate(d, source, LocateReach, out var from);
        if (start < 0) return false;
        int goal = Locate(d, target, LocateReach, out var to);

        int reached = Search(d, start, goal, from, goal >= 0 ? to : target);
        Vector3 end;
        if (reached == goal && goal >= 0)
        {
            end = to;
            path.Status = NavMeshPathStatus.Complete;
        }
        else
        {
            var poly = d.Polygons[reached];
            var flat = Vector2.Clamp(new Vector2(target.X, target.Z), poly.Min, poly.Max - new Vector2(1e-4f));
            end = new Vector3(flat.X, d.HeightIn(reached, flat.X, flat.Y, from.Y), flat.Y);
            path.Status = NavMeshPathStatus.Partial;
        }

        corridor.Clear();
        for (int p = reached; p != start; p = parent[p]) corridor.Add(p);
        corridor.Add(start);
        corridor.Reverse();
        PullString(d, from, end, path);
        return true;
    }

    int Search(NavMeshData d, int start, int goal, Vector3 from, Vector3 target)
    {
        int n = d.Polygons.Length;
        if (closed.Length < n)
        {
            closed = new int[n]; opened = new int[n]; parent = new int[n];
            cost = new float[n]; entry = new Vector2[n];
        }
        int gen = ++searchGeneration;
        var goalFlat = new Vector2(target.X, target.Z);
        open.Clear();
        cost[start] = 0f;
        entry[start] = new Vector2(from.X, from.Z);
        parent[start] = -1;
        opened[start] = gen;
        open.Enqueue(start, Vector2.Distance(entry[start], goalFlat));
        int best = start;
        float bestH = float.MaxValue;
        while (open.TryDequeue(out int node, out _))
        {
            if (closed[node] == gen) continue;
            closed[node] = gen;
            if (node == goal) return node;
            float h0 = DistanceToRect(d.Polygons[node], goalFlat);
            if (h0 < bestH) { bestH = h0; best = node; }
            foreach (var portal in d.Polygons[node].Portals)
            {
                int m = portal.To;
                if (closed[m] == gen) continue;
                var mid = CrossingPoint(portal.A, portal.B, entry[node], goalFlat);
                float g = cost[node] + Vector2.Distance(entry[node], mid);
                if (opened[m] == gen && g >= cost[m]) continue;
                opened[m] = gen;
                cost[m] = g;
                parent[m] = node;
                entry[m] = mid;
                open.Enqueue(m, g + Vector2.Distance(mid, goalFlat));
            }
        }
        return goal >= 0 && closed[goal] == gen ? goal : best;
    }

    /// <summary>
    /// Where to cross a portal on the way from a point to the goal: where the straight line crosses
    /// it, else its nearer end. Far better costs than the midpoint on large rectangles.
    /// </summary>
    static Vector2 CrossingPoint(Vector2 a, Vector2 b, Vector2 from, Vector2 goal)
    {
        var edge = b - a;
        var line = goal - from;
        float denom = Cross(line, edge);
        if (MathF.Abs(denom) > 1e-8f)
        {
            float t = Cross(line, from - a) / -denom;
            if (t >= 0f && t <= 1f) return a + edge * t;
        }
        float viaA = Vector2.Distance(from, a) + Vector2.Distance(a, goal);
        float viaB = Vector2.Distance(from, b) + Vector2.Distance(b, goal);
        return viaA <= viaB ? a : b;
    }

    static float DistanceToRect(NavPolygon p, Vector2 q) => Vector2.Distance(Vector2.Clamp(q, p.Min, p.Max), q);

    /// <summary>The simple funnel over the corridor's portals, each oriented left/right for the way through.</summary>
    void PullString(NavMeshData d, Vector3 from, Vector3 to, NavMeshPath path)
    {
        lefts.Clear(); rights.Clear(); funnel.Clear();
        var start = new Vector2(from.X, from.Z);
        var end = new Vector2(to.X, to.Z);
        lefts.Add(start); rights.Add(start);
        for (int i = 0; i + 1 < corridor.Count; i++)
        {
            var a = d.Polygons[corridor[i]];
            var b = d.Polygons[corridor[i + 1]];
            NavPortal portal = default;
            foreach (var p in a.Portals) if (p.To == corridor[i + 1]) { portal = p; break; }
            var dir = b.Centre - a.Centre;
            var mid = (portal.A + portal.B) * 0.5f;
            bool aIsLeft = Cross(dir, portal.A - mid) > 0f;
            lefts.Add(aIsLeft ? portal.A : portal.B);
            rights.Add(aIsLeft ? portal.B : portal.A);
        }
        lefts.Add(end); rights.Add(end);

        var apex = start;
        var portalLeft = start;
        var portalRight = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        funnel.Add(start);
        for (int i = 1; i < lefts.Count; i++)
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
                    i = apexIndex;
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
                    i = apexIndex;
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

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float TriArea2(Vector2 a, Vector2 b, Vector2 c) => (c.X - a.X) * (b.Y - a.Y) - (b.X - a.X) * (c.Y - a.Y);
}
