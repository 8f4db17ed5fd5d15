namespace Stillhouse.Platform.Navigation;

internal static partial class NavMeshBuilder
{
    /// <summary>
    /// Peels polygons with one neighbour left, over and over: what comes off are trees hanging from
    /// the rest of the mesh (pockets between furniture, dead-end corners). Each tree gets a number in
    /// <see cref="NavMeshData.DeadEnd"/> (-1 for the rest). A shortest way never enters a tree
    /// unless it starts or ends there, so searches skip the others.
    /// </summary>
    static void FindDeadEnds(NavMeshData d)
    {
        int n = d.Polygons.Length;
        var degree = new int[n];
        var peeled = new bool[n];
        var leaves = new Stack<int>();
        for (int p = 0; p < n; p++)
        {
            degree[p] = d.PortalStart[p + 1] - d.PortalStart[p];
            if (degree[p] <= 1) leaves.Push(p);
        }
        while (leaves.Count > 0)
        {
            int p = leaves.Pop();
            if (peeled[p]) continue;
            peeled[p] = true;
            for (int k = d.PortalStart[p]; k < d.PortalStart[p + 1]; k++)
            {
                int q = d.Portals[k].To;
                if (!peeled[q] && --degree[q] <= 1) leaves.Push(q);
            }
        }

        d.DeadEnd = new int[n];
        Array.Fill(d.DeadEnd, -1);
        int trees = 0;
        var stack = new Stack<int>();
        for (int root = 0; root < n; root++)
        {
            if (!peeled[root] || d.DeadEnd[root] >= 0) continue;
            d.DeadEnd[root] = trees;
            stack.Push(root);
            while (stack.Count > 0)
            {
                int p = stack.Pop();
                for (int k = d.PortalStart[p]; k < d.PortalStart[p + 1]; k++)
                {
                    int q = d.Portals[k].To;
                    if (!peeled[q] || d.DeadEnd[q] >= 0) continue;
                    d.DeadEnd[q] = trees;
                    stack.Push(q);
                }
            }
            trees++;
        }
    }
}
