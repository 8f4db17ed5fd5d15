using System.Numerics;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Platform.Navigation;

/// <summary>
/// Bakes a navigation mesh: static colliders are rasterised into solid spans per grid column, the
/// tops of spans with head room become walkable cells, cells join their neighbours within a step,
/// the walkable area is eroded by the agent radius and what is left is merged into rectangles.
/// </summary>
internal static partial class NavMeshBuilder
{
    internal readonly record struct SolidSpan(int Column, float Min, float Max, bool Walkable);

    public static NavMeshData Build(IReadOnlyList<Collider> colliders, NavMeshBuildSettings s) => Build(NavMeshSources.Collect(colliders, s), s);

    /// <summary>Touches nothing but its arguments, so it may run on any thread.</summary>
    public static NavMeshData Build(NavMeshSources sources, NavMeshBuildSettings s)
    {
        Vector3 min = sources.Min, max = sources.Max;
        float cs = MathF.Max(0.02f, s.cellSize);
        var data = new NavMeshData { CellSize = cs, AgentHeight = s.agentHeight, MaxClimb = s.maxClimb };
        if (sources.Shapes.Count == 0) return data;
        data.Origin = new Vector3(MathF.Floor(min.X / cs) * cs - cs, min.Y, MathF.Floor(min.Z / cs) * cs - cs);
        data.Width = (int)MathF.Ceiling((max.X - data.Origin.X) / cs) + 1;
        data.Depth = (int)MathF.Ceiling((max.Z - data.Origin.Z) / cs) + 1;

        var spans = new List<SolidSpan>(data.Width * data.Depth);
        float cosSlope = MathF.Cos(s.maxSlope * MathF.PI / 180f);
        foreach (var shape in sources.Shapes) Rasterise(shape, data, cosSlope, spans);

        var ceilings = BuildCells(data, spans, s.agentHeight);
        var links = Connect(data, ceilings, s);
        var keep = Erode(data, links, s.agentRadius);
        BuildPolygons(data, links, keep);
        return data;
    }

    /// <summary>Merges each column's spans and makes a cell on every walkable top with head room; returns each cell's ceiling.</summary>
    static float[] BuildCells(NavMeshData d, List<SolidSpan> spans, float agentHeight)
    {
        int columns = d.Width * d.Depth;
        var sorted = SortByColumn(spans, columns, out var first);
        d.ColumnStart = new int[columns];
        d.ColumnCount = new int[columns];
        var ys = new List<float>();
        var ceil = new List<float>();
        var merged = new List<(float Min, float Max, bool Walkable)>();
        const float touch = 0.01f;
        for (int col = 0; col < columns; col++)
        {
            d.ColumnStart[col] = ys.Count;
            if (first[col] == first[col + 1]) continue;
            merged.Clear();
            for (int i = first[col]; i < first[col + 1]; i++)
            {
                var sp = sorted[i];
                if (merged.Count > 0 && sp.Min <= merged[^1].Max + touch)
                {
                    var m = merged[^1];
                    bool walk = sp.Max > m.Max + touch ? sp.Walkable : sp.Max < m.Max - touch ? m.Walkable : m.Walkable || sp.Walkable;
                    merged[^1] = (m.Min, MathF.Max(m.Max, sp.Max), walk);
                }
                else merged.Add((sp.Min, sp.Max, sp.Walkable));
            }
            for (int k = 0; k < merged.Count; k++)
            {
                if (!merged[k].Walkable) continue;
                float top = merged[k].Max;
                float above = k + 1 < merged.Count ? merged[k + 1].Min : float.PositiveInfinity;
                if (above - top < agentHeight) continue;
                ys.Add(top);
                ceil.Add(above);
            }
            d.ColumnCount[col] = ys.Count - d.ColumnStart[col];
        }
        d.CellY = ys.ToArray();
        d.CellPoly = new int[ys.Count];
        Array.Fill(d.CellPoly, -1);
        return ceil.ToArray();
    }

    /// <summary>
    /// The spans grouped by column in one counting pass, then each column's few spans ordered by
    /// their bottom; column c's spans are sorted[first[c]..first[c + 1]].
    /// </summary>
    static SolidSpan[] SortByColumn(List<SolidSpan> spans, int columns, out int[] first)
    {
        first = new int[columns + 1];
        foreach (var sp in spans) first[sp.Column + 1]++;
        for (int c = 0; c < columns; c++) first[c + 1] += first[c];
        var next = first[..columns];
        var sorted = new SolidSpan[spans.Count];
        foreach (var sp in spans) sorted[next[sp.Column]++] = sp;
        for (int c = 0; c < columns; c++)
            for (int i = first[c] + 1; i < first[c + 1]; i++)
            {
                var sp = sorted[i];
                int j = i - 1;
                for (; j >= first[c] && sorted[j].Min > sp.Min; j--) sorted[j + 1] = sorted[j];
                sorted[j + 1] = sp;
            }
        return sorted;
    }

    // Directions: 0 = -X, 1 = +X, 2 = -Z, 3 = +Z.
    static readonly int[] DirX = [-1, 1, 0, 0], DirZ = [0, 0, -1, 1];

    /// <summary>Four neighbour links per cell (-1 for none): within a step of height and with head room on both sides.</summary>
    static int[] Connect(NavMeshData d, float[] ceilings, NavMeshBuildSettings s)
    {
        var links = new int[d.CellY.Length * 4];
        Array.Fill(links, -1);
        for (int iz = 0; iz < d.Depth; iz++)
        for (int ix = 0; ix < d.Width; ix++)
        {
            int col = ix + iz * d.Width;
            int start = d.ColumnStart[col], end = start + d.ColumnCount[col];
            for (int c = start; c < end; c++)
            for (int dir = 0; dir < 4; dir++)
            {
                int nx = ix + DirX[dir], nz = iz + DirZ[dir];
                if (nx < 0 || nz < 0 || nx >= d.Width || nz >= d.Depth) continue;
                int ncol = nx + nz * d.Width;
                int best = -1;
                float bestDy = float.MaxValue;
                int ns = d.ColumnStart[ncol], ne = ns + d.ColumnCount[ncol];
                for (int n = ns; n < ne; n++)
                {
                    float dy = MathF.Abs(d.CellY[n] - d.CellY[c]);
                    if (dy > s.maxClimb || dy >= bestDy) continue;
                    float room = MathF.Min(ceilings[c], ceilings[n]) - MathF.Max(d.CellY[c], d.CellY[n]);
                    if (room < s.agentHeight) continue;
                    best = n;
                    bestDy = dy;
                }
                links[c * 4 + dir] = best;
            }
        }
        return links;
    }

    /// <summary>
    /// Distance of every cell to the nearest edge of the walkable area (two chamfer passes over the
    /// links); cells closer than the agent radius are dropped.
    /// </summary>
    static bool[] Erode(NavMeshData d, int[] links, float radius)
    {
        int n = d.CellY.Length;
        var dist = new float[n];
        for (int c = 0; c < n; c++)
        {
            bool border = false;
            for (int dir = 0; dir < 4; dir++) border |= links[c * 4 + dir] < 0;
            dist[c] = border ? 0f : float.MaxValue;
        }
        const float diag = 1.41421356f;
        // Forward pass: neighbours at -X and -Z, and the diagonals through them.
        for (int c = 0; c < n; c++) Relax(c, 0, 2);
        for (int c = n - 1; c >= 0; c--) Relax(c, 1, 3);

        var keep = new bool[n];
        float cs = d.CellSize;
        for (int c = 0; c < n; c++) keep[c] = (dist[c] + 0.5f) * cs >= radius - 1e-4f;
        return keep;

        void Relax(int c, int along, int side)
        {
            int a = links[c * 4 + along];
            if (a >= 0)
            {
                dist[c] = MathF.Min(dist[c], dist[a] + 1f);
                int ad = links[a * 4 + side];
                if (ad >= 0) dist[c] = MathF.Min(dist[c], dist[ad] + diag);
            }
            int b = links[c * 4 + side];
            if (b >= 0)
            {
                dist[c] = MathF.Min(dist[c], dist[b] + 1f);
                int bd = links[b * 4 + (along == 0 ? 1 : 0)];
                if (bd >= 0) dist[c] = MathF.Min(dist[c], dist[bd] + diag);
            }
        }
    }
}
