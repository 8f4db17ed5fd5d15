using System.Numerics;

namespace Stillhouse.Platform.Navigation;

/// <summary>
/// A baked navigation mesh: a grid of walkable cells (several per column where floors stack), and
/// the convex polygons (cell rectangles) they were merged into, joined by portals.
/// </summary>
internal sealed class NavMeshData
{
    public float CellSize;
    public Vector3 Origin;
    public int Width, Depth;
    public float AgentHeight, MaxClimb;

    /// <summary>First cell and cell count of each column (x + z * Width).</summary>
    public int[] ColumnStart = [], ColumnCount = [];
    public float[] CellY = [];
    /// <summary>Polygon of each cell, -1 for eroded or unwalkable cells.</summary>
    public int[] CellPoly = [];
    public NavPolygon[] Polygons = [];
    /// <summary>The portals out of polygon i are Portals[PortalStart[i] .. PortalStart[i + 1]).</summary>
    public int[] PortalStart = [0];
    public NavPortal[] Portals = [];
    /// <summary>
    /// Block-cut tree: each polygon's node (its block, or its own node when it joins blocks), the
    /// tree's parent links and depths, and the cut nodes of block b at BlockCuts[BlockCutStart[b] ..
    /// BlockCutStart[b + 1]). Nodes below BlockCutStart.Length - 1 are blocks.
    /// </summary>
    public int[] Node = [], TreeParent = [], TreeDepth = [], BlockCutStart = [0], BlockCuts = [];

    public int ColumnOf(float x, float z, out int ix, out int iz)
    {
        ix = (int)MathF.Floor((x - Origin.X) / CellSize);
        iz = (int)MathF.Floor((z - Origin.Z) / CellSize);
        if (ix < 0 || iz < 0 || ix >= Width || iz >= Depth) return -1;
        return ix + iz * Width;
    }

    public float CellMinX(int ix) => Origin.X + ix * CellSize;
    public float CellMinZ(int iz) => Origin.Z + iz * CellSize;

    /// <summary>The walkable cell of a column nearest in height to y (within the given reach), or -1.</summary>
    public int CellAt(int column, float y, float below, float above)
    {
        if (column < 0) return -1;
        int best = -1;
        float bestD = float.MaxValue;
        int start = ColumnStart[column], end = start + ColumnCount[column];
        for (int c = start; c < end; c++)
        {
            if (CellPoly[c] < 0) continue;
            float dy = CellY[c] - y;
            if (dy < -below || dy > above) continue;
            float d = MathF.Abs(dy);
            if (d < bestD) { bestD = d; best = c; }
        }
        return best;
    }

    /// <summary>The cell of a polygon in the column under a point, or -1.</summary>
    public int CellOfPolygon(int poly, float x, float z)
    {
        var p = Polygons[poly];
        int ix = Math.Clamp((int)MathF.Floor((x - Origin.X) / CellSize), p.X0, p.X1 - 1);
        int iz = Math.Clamp((int)MathF.Floor((z - Origin.Z) / CellSize), p.Z0, p.Z1 - 1);
        return CellIn(poly, ix, iz);
    }

    /// <summary>The cell of a polygon in grid column (ix, iz), or -1.</summary>
    public int CellIn(int poly, int ix, int iz)
    {
        int column = ix + iz * Width;
        int start = ColumnStart[column], end = start + ColumnCount[column];
        for (int c = start; c < end; c++) if (CellPoly[c] == poly) return c;
        return -1;
    }

    public float HeightIn(int poly, float x, float z, float fallback)
    {
        int c = CellOfPolygon(poly, x, z);
        return c < 0 ? fallback : CellY[c];
    }
}

/// <summary>A rectangle of cells [X0, X1) x [Z0, Z1) on one floor.</summary>
internal sealed class NavPolygon
{
    public int X0, Z0, X1, Z1;
    public Vector2 Min, Max;
    public Vector2 Centre => (Min + Max) * 0.5f;
}

/// <summary>A shared edge segment (in X/Z) leading into polygon <see cref="To"/>.</summary>
internal readonly record struct NavPortal(int To, Vector2 A, Vector2 B);
