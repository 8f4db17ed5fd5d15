/*
 * Turns the grid of kept cells into rectangles and the portals between them. BuildPolygons drives
 * it: LargestRectangle grows each rectangle, MergeSides joins and renumbers them, BuildPortals
 * records the crossings, and BuildBlocks then works on the finished graph. The steps share
 * CellPoly, where a negative value means no polygon yet, so cells must start out negative to be
 * claimed. The links array has four entries a cell, 0 for -X, 1 for +X, 2 for -Z and 3 for +Z,
 * each a cell index or negative.
 */
using System.Numerics;

namespace Stillhouse.Platform.Navigation;

internal static partial class NavMeshBuilder
{
    /// <summary>
    /// Rectangles of connected kept cells: from each free cell in scan order the largest rectangle
    /// with that cell as its lower corner, then neighbours sharing a whole side are merged. Fewer,
    /// larger rectangles make path searches cheaper.
    /// </summary>
    static void BuildPolygons(NavMeshData d, int[] links, bool[] keep)
    {
        var polys = new List<NavPolygon>();
        // Scratch rows reused by every search, so their contents hold only until the next
        // LargestRectangle call.
        var rows = new List<int[]>();
        for (int iz = 0; iz < d.Depth; iz++)
        for (int ix = 0; ix < d.Width; ix++)
        {
            int col = ix + iz * d.Width;
            int start = d.ColumnStart[col], end = start + d.ColumnCount[col];
            for (int c = start; c < end; c++)
            {
                if (!Free(c)) continue;
                var (w, h) = LargestRectangle(d, links, c, iz, rows, keep);
                int id = polys.Count;
                for (int k = 0; k < h; k++)
                for (int j = 0; j < w; j++) d.CellPoly[rows[k][j]] = id;
                // X1 and Z1 are exclusive: a rectangle 3 wide and 2 deep from column 4, row 7 is
                // stored as X 4 to 7, Z 7 to 9.
                var p = new NavPolygon { X0 = ix, Z0 = iz, X1 = ix + w, Z1 = iz + h };
                polys.Add(p);
            }
        }
        // Merging moves X1 and Z1 and renumbers the polygons, so world bounds and portals can only
        // be taken after it.
        MergeSides(d, links, polys);
        foreach (var p in polys)
        {
            p.Min = new Vector2(d.CellMinX(p.X0), d.CellMinZ(p.Z0));
            p.Max = new Vector2(d.CellMinX(p.X1), d.CellMinZ(p.Z1));
        }
        d.Polygons = polys.ToArray();
        var best = new Dictionary<int, (float Length, Vector2 A, Vector2 B)>();
        var portals = new List<NavPortal>();
        d.PortalStart = new int[d.Polygons.Length + 1];
        for (int i = 0; i < d.Polygons.Length; i++)
        {
            d.PortalStart[i] = portals.Count;
            BuildPortals(d, links, i, best, portals);
        }
        // The extra last entry lets polygon i read its portals from PortalStart[i] up to
        // PortalStart[i + 1], the last polygon included.
        d.PortalStart[^1] = portals.Count;
        d.Portals = portals.ToArray();
        BuildBlocks(d);

        bool Free(int cell) => cell >= 0 && keep[cell] && d.CellPoly[cell] < 0;
    }

    /// <summary>
    /// Walks rows of free cells up from a seed, each no wider than the one below, and keeps the
    /// width and height of the largest area; <paramref name="rows"/> holds the cells row by row.
    /// </summary>
    static (int Width, int Height) LargestRectangle(NavMeshData d, int[] links, int seed, int iz, List<int[]> rows, bool[] keep)
    {
        int rowCount = 0;
        int[] Row(int k)
        {
            if (k == rows.Count) rows.Add(new int[d.Width]);
            return rows[k];
        }
        bool Free(int cell) => cell >= 0 && keep[cell] && d.CellPoly[cell] < 0;

        var first = Row(0);
        int width = 0;
        for (int cur = seed; Free(cur); cur = links[cur * 4 + 1]) first[width++] = cur;
        rowCount = 1;
        int bestW = width, bestH = 1;
        while (iz + rowCount < d.Depth)
        {
            var prev = rows[rowCount - 1];
            var next = Row(rowCount);
            int w = 0;
            for (; w < width; w++)
            {
                int up = links[prev[w] * 4 + 3];
                // The cell above must also be the +X link of the one just placed. A column can
                // hold several cells, so without this a row could jump between levels.
                if (!Free(up) || (w > 0 && links[next[w - 1] * 4 + 1] != up)) break;
                next[w] = up;
            }
            if (w == 0) break;
            width = w;
            rowCount++;
            // Ties go to the squarer shape: it has fewer neighbours along its long sides.
            int area = width * rowCount, bestArea = bestW * bestH;
            // Row widths 5, 3, 3 give areas 5, 6 and 9, so 3 by 3 wins; widths 4 and 2 tie at 4,
            // and 2 by 2 is taken.
            if (area > bestArea || (area == bestArea && Math.Abs(width - rowCount) < Math.Abs(bestW - bestH)))
            {
                bestW = width;
                bestH = rowCount;
            }
        }
        return (bestW, bestH);
    }

    /// <summary>Joins pairs of rectangles that meet along the whole of a side, until none is left.</summary>
    static void MergeSides(NavMeshData d, int[] links, List<NavPolygon> polys)
    {
        var dead = new bool[polys.Count];
        bool changed = true;
        // A merge can give a polygon passed earlier a whole side to share, so passes repeat until
        // one changes nothing. Each merge retires a polygon, which bounds the loop.
        while (changed)
        {
            changed = false;
            for (int id = 0; id < polys.Count; id++)
            {
                if (dead[id]) continue;
                // Only +X and +Z are tried: a neighbour on -X or -Z finds this polygon in its own
                // turn. The +Z try already sees the widened rectangle.
                for (int dir = 1; dir <= 3; dir += 2)
                {
                    int other = WholeSideNeighbour(d, links, polys, id, dir);
                    if (other < 0) continue;
                    var p = polys[id];
                    var q = polys[other];
                    for (int iz = q.Z0; iz < q.Z1; iz++)
                    for (int ix = q.X0; ix < q.X1; ix++)
                    {
                        int col = ix + iz * d.Width;
                        int start = d.ColumnStart[col], end = start + d.ColumnCount[col];
                        // The column may hold cells of other polygons at other heights, so only
                        // those of the absorbed one change.
                        for (int c = start; c < end; c++) if (d.CellPoly[c] == other) d.CellPoly[c] = id;
                    }
                    if (dir == 1) p.X1 = q.X1;
                    else p.Z1 = q.Z1;
                    dead[other] = true;
                    changed = true;
                }
            }
        }

        // Closes the gaps left by absorbed polygons so ids index the final array: with 1 dead out
        // of 0 to 3, ids 0, 2, 3 become 0, 1, 2.
        var renumber = new int[polys.Count];
        int alive = 0;
        for (int i = 0; i < polys.Count; i++)
        {
            renumber[i] = dead[i] ? -1 : alive;
            if (!dead[i]) polys[alive++] = polys[i];
        }
        polys.RemoveRange(alive, polys.Count - alive);
        for (int c = 0; c < d.CellPoly.Length; c++)
            if (d.CellPoly[c] >= 0) d.CellPoly[c] = renumber[d.CellPoly[c]];
    }

    /// <summary>
    /// The rectangle past side +X (dir 1) or +Z (dir 3) of polygon <paramref name="id"/> when it
    /// spans exactly that side and every cell along it links both ways across; else -1.
    /// </summary>
    static int WholeSideNeighbour(NavMeshData d, int[] links, List<NavPolygon> polys, int id, int dir)
    {
        var p = polys[id];
        bool alongX = dir == 3;
        int count = alongX ? p.X1 - p.X0 : p.Z1 - p.Z0;
        int other = -1;
        for (int k = 0; k < count; k++)
        {
            int ix = alongX ? p.X0 + k : p.X1 - 1;
            int iz = alongX ? p.Z1 - 1 : p.Z0 + k;
            int cell = d.CellIn(id, ix, iz);
            int n = cell >= 0 ? links[cell * 4 + dir] : -1;
            if (n < 0 || links[n * 4 + dir - 1] != cell) return -1;
            int to = d.CellPoly[n];
            if (to < 0 || to == id || (other >= 0 && to != other)) return -1;
            other = to;
        }
        if (other < 0) return -1;
        var q = polys[other];
        // The links only prove that this side is covered. A neighbour 6 cells long also covers a
        // side of 4, but joining them would not give a rectangle, so the bounds must match too.
        return alongX
            ? (q.X0 == p.X0 && q.X1 == p.X1 && q.Z0 == p.Z1 ? other : -1)
            : (q.Z0 == p.Z0 && q.Z1 == p.Z1 && q.X0 == p.X1 ? other : -1);
    }

    /// <summary>
    /// Adds at most one portal per neighbour, the longest unbroken run of crossing cells. Only the
    /// link leading out is checked, so a portal stands for passage from this polygon to the other.
    /// </summary>
    static void BuildPortals(NavMeshData d, int[] links, int id, Dictionary<int, (float Length, Vector2 A, Vector2 B)> best, List<NavPortal> portals)
    {
        var p = d.Polygons[id];
        best.Clear();
        // Each side: walk its boundary cells and collect runs that cross into the same polygon.
        for (int dir = 0; dir < 4; dir++)
        {
            bool alongX = dir >= 2;
            int count = alongX ? p.X1 - p.X0 : p.Z1 - p.Z0;
            int runTo = -1, runStart = 0;
            // The extra step at k == count leaves to at -1, which closes a run reaching the end of
            // the side.
            for (int k = 0; k <= count; k++)
            {
                int to = -1;
                if (k < count)
                {
                    int ix = alongX ? p.X0 + k : (dir == 0 ? p.X0 : p.X1 - 1);
                    int iz = alongX ? (dir == 2 ? p.Z0 : p.Z1 - 1) : p.Z0 + k;
                    int cell = d.CellIn(id, ix, iz);
                    int n = cell >= 0 ? links[cell * 4 + dir] : -1;
                    to = n >= 0 ? d.CellPoly[n] : -1;
                    if (to == id) to = -1;
                }
                if (to == runTo) continue;
                if (runTo >= 0)
                {
                    var (a, b) = Segment(d, p, dir, runStart, k);
                    float len = Vector2.Distance(a, b);
                    // If cells lead to 7, 7, none, 7, 7, 7, the run from 0 to 2 is stored first
                    // and the longer one from 3 to 6 replaces it. Equal lengths keep the first
                    // found.
                    if (!best.TryGetValue(runTo, out var cur) || len > cur.Length) best[runTo] = (len, a, b);
                }
                runTo = to;
                runStart = k;
            }
        }
        foreach (var (to, seg) in best) portals.Add(new NavPortal(to, seg.A, seg.B));
    }

    /// <summary>
    /// Turns a run of cell offsets, counted from the polygon's lower corner with the end exclusive,
    /// into a world segment on that side. The Y of these vectors is world Z. With 0.15 m cells, a
    /// run from 3 to 6 spans 0.45 to 0.9 m from the corner.
    /// </summary>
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
