namespace Stillhouse.Platform.Navigation;

internal static partial class NavMeshBuilder
{
    /// <summary>
    /// Splits the polygon graph into blocks that stay connected when any one polygon is taken out,
    /// and joins them in the block-cut tree (blocks and the cut polygons between them; see
    /// <see cref="NavMeshData.Node"/>). A shortest way only passes the blocks on the tree path
    /// between its two ends, so searches leave every other pocket, dead end and side room alone.
    /// </summary>
    static void BuildBlocks(NavMeshData d)
    {
        int n = d.Polygons.Length;
        var adjacency = new List<int>[n];
        for (int p = 0; p < n; p++) adjacency[p] = new List<int>();
        for (int p = 0; p < n; p++)
            for (int k = d.PortalStart[p]; k < d.PortalStart[p + 1]; k++)
            {
                int q = d.Portals[k].To;
                if (!adjacency[p].Contains(q)) adjacency[p].Add(q);
                if (!adjacency[q].Contains(p)) adjacency[q].Add(p);
            }

        var blocksOf = new List<int>[n];
        for (int p = 0; p < n; p++) blocksOf[p] = new List<int>(1);
        int blocks = 0;
        var disc = new int[n];
        var low = new int[n];
        Array.Fill(disc, -1);
        var frames = new Stack<(int V, int Parent, int Next)>();
        var visited = new Stack<int>();
        int time = 0;
        for (int root = 0; root < n; root++)
        {
            if (disc[root] >= 0) continue;
            disc[root] = low[root] = time++;
            if (adjacency[root].Count == 0) { blocksOf[root].Add(blocks++); continue; }
            visited.Push(root);
            frames.Push((root, -1, 0));
            while (frames.Count > 0)
            {
                var (v, parent, next) = frames.Pop();
                if (next < adjacency[v].Count)
                {
                    frames.Push((v, parent, next + 1));
                    int w = adjacency[v][next];
                    if (disc[w] < 0)
                    {
                        disc[w] = low[w] = time++;
                        visited.Push(w);
                        frames.Push((w, v, 0));
                    }
                    else if (w != parent) low[v] = Math.Min(low[v], disc[w]);
                    continue;
                }
                if (parent < 0) continue;
                low[parent] = Math.Min(low[parent], low[v]);
                if (low[v] < disc[parent]) continue;
                // Everything visited since v, with the parent, is one block.
                int block = blocks++;
                int u;
                do
                {
                    u = visited.Pop();
                    blocksOf[u].Add(block);
                } while (u != v);
                blocksOf[parent].Add(block);
            }
            visited.Clear();
        }

        // Tree nodes: blocks first, then one per cut polygon (a polygon in several blocks).
        d.Node = new int[n];
        var treeAdjacency = new List<int>[blocks];
        for (int b = 0; b < blocks; b++) treeAdjacency[b] = new List<int>();
        var cutNodes = new List<List<int>>();
        for (int p = 0; p < n; p++)
        {
            if (blocksOf[p].Count == 1) { d.Node[p] = blocksOf[p][0]; continue; }
            int node = blocks + cutNodes.Count;
            d.Node[p] = node;
            cutNodes.Add(blocksOf[p]);
            foreach (int b in blocksOf[p]) treeAdjacency[b].Add(node);
        }
        int nodes = blocks + cutNodes.Count;
        d.BlockCutStart = new int[blocks + 1];
        for (int b = 0; b < blocks; b++) d.BlockCutStart[b + 1] = d.BlockCutStart[b] + treeAdjacency[b].Count;
        d.BlockCuts = treeAdjacency.SelectMany(a => a).ToArray();

        d.TreeParent = new int[nodes];
        d.TreeDepth = new int[nodes];
        Array.Fill(d.TreeDepth, -1);
        var queue = new Queue<int>();
        for (int root = 0; root < nodes; root++)
        {
            if (d.TreeDepth[root] >= 0) continue;
            d.TreeDepth[root] = 0;
            d.TreeParent[root] = -1;
            queue.Enqueue(root);
            while (queue.Count > 0)
            {
                int x = queue.Dequeue();
                var near = x < blocks ? treeAdjacency[x] : cutNodes[x - blocks];
                foreach (int y in near)
                {
                    if (d.TreeDepth[y] >= 0) continue;
                    d.TreeDepth[y] = d.TreeDepth[x] + 1;
                    d.TreeParent[y] = x;
                    queue.Enqueue(y);
                }
            }
        }
    }
}
