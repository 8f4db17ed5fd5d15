using System.Numerics;

namespace Stillhouse.Platform.Navigation;

public sealed partial class NavMesh
{
    /// <summary>Per-polygon search state; a field counts only when its stamp is the current search's.</summary>
    struct SearchNode
    {
        public int Seen, Closed, HeapIndex, Parent, Via;
        public float Cost;
        public Vector2 Entry;
    }

    // Never reset: stamps left from a search on an earlier bake must not match a later search.
    int searchGeneration;
    SearchNode[] nodes = [];
    int[] wayStamp = [];
    int[] heap = [];
    float[] heapKey = [];
    int heapCount;
    readonly List<int> corridor = new();

    /// <summary>
    /// A* from polygon start toward goal (or toward the goal point when goal is -1), with
    /// <paramref name="keepToWay"/> only entering polygons of the blocks between the two ends (left
    /// true only when that was done). Returns goal
    /// when reached, else the polygon that came nearest to the goal point; the way back runs
    /// through <see cref="SearchNode.Parent"/>, entering each polygon by portal <see cref="SearchNode.Via"/>.
    /// </summary>
    int Search(NavMeshData d, int start, int goal, Vector2 from, Vector2 goalFlat, ref bool keepToWay)
    {
        int n = d.Polygons.Length;
        if (nodes.Length < n)
        {
            nodes = new SearchNode[n];
            heap = new int[n];
            heapKey = new float[n];
        }
        if (searchGeneration == int.MaxValue)
        {
            Array.Clear(nodes);
            Array.Clear(wayStamp);
            searchGeneration = 0;
        }
        int gen = ++searchGeneration;
        var polys = d.Polygons;
        var portals = d.Portals;
        var portalStart = d.PortalStart;
        var node = d.Node;
        keepToWay = keepToWay && goal >= 0 && MarkWay(d, start, goal, gen);

        ref var s = ref nodes[start];
        s.Seen = gen;
        s.Cost = 0f;
        s.Entry = from;
        s.Parent = -1;
        s.Via = -1;
        heapCount = 0;
        Push(start, Vector2.Distance(from, goalFlat));
        while (heapCount > 0)
        {
            int at = Pop();
            ref var current = ref nodes[at];
            current.Closed = gen;
            if (at == goal) return at;
            var entry = current.Entry;
            float cost = current.Cost;
            for (int k = portalStart[at], end = portalStart[at + 1]; k < end; k++)
            {
                ref readonly var portal = ref portals[k];
                ref var next = ref nodes[portal.To];
                if (next.Closed == gen) continue;
                if (keepToWay && wayStamp[node[portal.To]] != gen) continue;
                float t = CrossingPoint(portal.A, portal.B, entry, goalFlat);
                var cross = Vector2.Lerp(portal.A, portal.B, t);
                float g = cost + Vector2.Distance(entry, cross);
                bool queued = next.Seen == gen;
                if (queued && g >= next.Cost) continue;
                next.Cost = g;
                next.Parent = at;
                next.Via = k;
                next.Entry = cross;
                float f = g + Vector2.Distance(cross, goalFlat);
                if (queued) SiftUp(next.HeapIndex, portal.To, f);
                else
                {
                    next.Seen = gen;
                    Push(portal.To, f);
                }
            }
        }
        return NearestReached(polys, gen, goalFlat);
    }

    /// <summary>
    /// Stamps the block-cut tree nodes on the way between two polygons, and the cut polygons of
    /// each block on it (a way through a block may pass any of them); false when the two lie in
    /// parts of the mesh that do not meet.
    /// </summary>
    bool MarkWay(NavMeshData d, int start, int goal, int gen)
    {
        if (wayStamp.Length < d.TreeParent.Length) wayStamp = new int[d.TreeParent.Length];
        int a = d.Node[start], b = d.Node[goal];
        while (a != b)
        {
            if (d.TreeDepth[a] >= d.TreeDepth[b])
            {
                MarkNode(d, a, gen);
                a = d.TreeParent[a];
            }
            else
            {
                MarkNode(d, b, gen);
                b = d.TreeParent[b];
            }
            if (a < 0 || b < 0) return false;
        }
        MarkNode(d, a, gen);
        return true;
    }

    void MarkNode(NavMeshData d, int x, int gen)
    {
        wayStamp[x] = gen;
        if (x >= d.BlockCutStart.Length - 1) return;
        for (int i = d.BlockCutStart[x]; i < d.BlockCutStart[x + 1]; i++) wayStamp[d.BlockCuts[i]] = gen;
    }

    /// <summary>After a search that missed the goal: the polygon it reached that lies nearest the goal point.</summary>
    int NearestReached(NavPolygon[] polys, int gen, Vector2 goalFlat)
    {
        int best = -1;
        float bestSq = float.MaxValue;
        for (int i = 0; i < polys.Length; i++)
        {
            if (nodes[i].Closed != gen) continue;
            float sq = Vector2.DistanceSquared(Vector2.Clamp(goalFlat, polys[i].Min, polys[i].Max), goalFlat);
            if (sq < bestSq) { bestSq = sq; best = i; }
        }
        return best;
    }

    /// <summary>
    /// Where to cross a portal, 0 to 1 from a to b, on the shortest way from a point through it to
    /// the goal (where the line to the goal, or to its mirror image when both lie on one side, meets
    /// the portal; the way only grows from there, so clamping to the portal is exact). Far better
    /// costs than the midpoint on large rectangles.
    /// </summary>
    static float CrossingPoint(Vector2 a, Vector2 b, Vector2 from, Vector2 goal)
    {
        var edge = b - a;
        float inv = 1f / edge.LengthSquared();
        float alongFrom = Vector2.Dot(from - a, edge) * inv, alongGoal = Vector2.Dot(goal - a, edge) * inv;
        float u = MathF.Abs(Cross(edge, from - a)), v = MathF.Abs(Cross(edge, goal - a));
        float t = u + v > 1e-12f ? alongFrom + (alongGoal - alongFrom) * (u / (u + v)) : alongGoal;
        return Math.Clamp(t, 0f, 1f);
    }

    void Push(int node, float key)
    {
        int i = heapCount++;
        SiftUp(i, node, key);
    }

    /// <summary>Moves a node with a key no larger than before up from slot i.</summary>
    void SiftUp(int i, int node, float key)
    {
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (heapKey[up] <= key) break;
            heap[i] = heap[up];
            heapKey[i] = heapKey[up];
            nodes[heap[i]].HeapIndex = i;
            i = up;
        }
        heap[i] = node;
        heapKey[i] = key;
        nodes[node].HeapIndex = i;
    }

    int Pop()
    {
        int top = heap[0];
        int last = heap[--heapCount];
        float key = heapKey[heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= key) break;
            heap[i] = heap[child];
            heapKey[i] = heapKey[child];
            nodes[heap[i]].HeapIndex = i;
            i = child;
        }
        if (heapCount > 0)
        {
            heap[i] = last;
            heapKey[i] = key;
            nodes[last].HeapIndex = i;
        }
        return top;
    }
}
