using System.Numerics;

namespace Stillhouse.Platform.Navigation;

internal static partial class NavMeshBuilder
{
    /// <summary>Greedy rectangles of connected kept cells, then one portal per pair of touching rectangles.</summary>
    static void BuildPolygons(NavMeshData d, int[] links, bool[] keep)
    {
        var polys = new List<NavPolygon>();
        var rows = new List<int[]>();
        var row = new List<int>();
        for (int iz = 0; iz < d.Depth; iz++)
        for (int ix = 0; ix < d.Width; ix++)
        {
            int col = ix + iz * d.Width;
            int start = d.ColumnStart[col], end = start + d.ColumnCount[col];
            for (int c = start; c < end; c++)
            {
                if (!keep[c] || d.CellPoly[c] >= 0) continue;
                row.Clear();
                row.Add(c);
                for (int cur = c; ;)
                {
                    int next = links[cur * 4 + 1];
                    if (next < 0 || !keep[next] || d.CellPoly[next] >= 0) break;
                    row.Add(next);
                    cur = next;
                }
                rows.Clear();
                rows.Add(row.ToArray());
                while (iz + rows.Count < d.Depth)
                {
                    var prev = rows[^1];
                    var nextRow = new int[prev.Length];
                    bool ok = true;
                    for (int k = 0; k < prev.Length && ok; k++)
                    {
                        int up = links[prev[k] * 4 + 3];
                        ok = up >= 0 && keep[up] && d.CellPoly[up] < 0 && (k == 0 || links[nextRow[k - 1] * 4 + 1] == up);
                        nextRow[k] = up;
                    }
                    if (!ok) break;
                    rows.Add(nextRow);
                }
                int id = polys.Count;
                foreach (var r in rows) foreach (var cell in r) d.CellPoly[cell] = id;
                var p = new NavPolygon { X0 = ix, Z0 = iz, X1 = ix + row.Count, Z1 = iz + rows.Count };
                p.Min = new Vector2(d.CellMinX(p.X0), d.CellMinZ(p.Z0));
                p.Max = new Vector2(d.CellMinX(p.X1), d.CellMinZ(p.Z1));
                polys.Add(p);
            }
        }
        d.Polygons = polys.ToArray();
        for (int i = 0; i < d.Polygons.Length; i++) BuildPortals(d, links, i);
    }

    static void BuildPortals(NavMeshData d, int[] links, int id)
    {
        var p = d.Polygons[id];
        var best = new Dictionary<int, (float Length, Vector2 A, Vector2 B)>();
        // Each side: walk its boundary cells and collect runs that cross into the same polygon.
        for (int dir = 0; dir < 4; dir++)
        {
            bool alongX = dir >= 2;
            int count = alongX ? p.X1 - p.X0 : p.Z1 - p.Z0;
            int runTo = -1, runStart = 0;
            for (int k = 0; k <= count; k++)
            {
                int to = -1;
                if (k < count)
                {
                    int ix = alongX ? p.X0 + k : (dir == 0 ? p.X0 : p.X1 - 1);
                    int iz = alongX ? (dir == 2 ? p.Z0 : p.Z1 - 1) : p.Z0 + k;
                    int cell = d.CellOfPolygon(id, d.CellMinX(ix) + d.CellSize * 0.5f, d.CellMinZ(iz) + d.CellSize * 0.5f);
                    int n = cell >= 0 ? links[cell * 4 + dir] : -1;
                    to = n >= 0 ? d.CellPoly[n] : -1;
                    if (to == id) to = -1;
                }
                if (to == runTo) continue;
                if (runTo >= 0)
                {
                    var (a, b) = Segment(d, p, dir, runStart, k);
                    float len = Vector2.Distance(a, b);
                    if (!best.TryGetValue(runTo, out var cur) || len > cur.Length) best[runTo] = (len, a, b);
                }
                runTo = to;
                runStart = k;
            }
        }
        foreach (var (to, seg) in best) p.Portals.Add(new NavPortal(to, seg.A, seg.B));
    }

    static (Vector2, Vector2) Segment(NavMeshData d, NavPolygon p, int dir, int from, int to)
    {
        float cs = d.CellSize;
        return dir switch
        {
            0 => (new Vector2(p.Min.X, p.Min.Y + from * cs), new Vector2(p.Min.X, p.Min.Y + to * cs)),
            1 => (new Vector2(p.Max.X, p.Min.Y + from * cs), new Vector2(p.Max.X, p.Min.Y + to * cs)),
            2 => (new Vector2(p.Min.X + from * cs, p.Min.Y), new Vector2(p.Min.X + to * cs, p.Min.Y)),
            _ => (new Vector2(p.Min.X + from * cs, p.Max.Y), new Vector2(p.Min.X + to * cs, p.Max.Y)),
        };
    }
}
