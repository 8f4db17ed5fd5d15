using System.Numerics;

namespace Stillhouse.Platform.Navigation;

public sealed partial class NavMesh
{
    const float LocateReach = 1.5f;

    /// <summary>Searches keep to the blocks between the two ends; tests turn it off to compare with a search over everything.</summary>
    internal bool KeepSearchesToTheWay = true;

    /// <summary>
    /// A path from source to target: A* over the polygons, crossing each portal where the line to
    /// the target does, then pulled tight through the portals. An unreachable target gives a
    /// partial path to the nearest reachable point.
    /// </summary>
    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        path.Clear();
        var d = Data;
        if (d == null || d.Polygons.Length == 0) return false;
        int start = Locate(d, source, LocateReach, out var from);
        if (start < 0) return false;
        int goal = Locate(d, target, LocateReach, out var to);

        var aim = goal >= 0 ? to : target;
        var fromFlat = new Vector2(from.X, from.Z);
        var aimFlat = new Vector2(aim.X, aim.Z);
        bool kept = KeepSearchesToTheWay;
        int reached = Search(d, start, goal, fromFlat, aimFlat, ref kept);
        // Missing it then means it cannot be reached at all: search everything for the nearest point.
        if (kept && reached != goal)
        {
            kept = false;
            reached = Search(d, start, goal, fromFlat, aimFlat, ref kept);
        }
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
        for (int p = reached; p != start; p = nodes[p].Parent) corridor.Add(p);
        corridor.Add(start);
        corridor.Reverse();
        PullString(d, from, end, path);
        return true;
    }
}
