using System.Numerics;
using Stillhouse.Game.World;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Navigation;

namespace Stillhouse.Game.Tests.House;

public sealed partial class HouseEscapeBot
{
    /// <summary>Flat metres from a corner at which the next one is walked to.</summary>
    const float CornerReached = 0.2f;

    readonly List<Vector3> path = [];
    int corner;
    Vector3 pathTarget;
    float plannedAt;
    Vector3 lastCheck;
    float lastCheckAt;

    /// <summary>Walks a frame toward a point of the floor; true once there (W released).</summary>
    bool WalkTo(Vector3 target)
    {
        if (Vector3.Distance(Flat(Feet), Flat(target)) < CornerReached)
        {
            Input.Release(KeyCode.W);
            Input.Release(KeyCode.A);
            Input.Release(KeyCode.D);
            path.Clear();
            return true;
        }
        if (path.Count == 0 || Vector3.Distance(target, pathTarget) > 0.01f || Now - plannedAt > 2f) Plan(target);
        if (Now - lastCheckAt > 1f)
        {
            // Held up (a door, a corner): plan again from here.
            if (Vector3.Distance(Flat(Feet), Flat(lastCheck)) < 0.3f)
            {
                Trace($"held up on the way to {target:0.0}, probe on {probe.FindTarget()?.Name ?? "nothing"}");
                // An open leaf in the way is shut, to be opened again away from this side.
                if (probe.FindTarget()?.GetComponent<DoorSiders>() is { } side && side.genDoor.state != 0) Tap(KeyCode.E);
                else sidestepUntil = Now + 0.5f;
                sidestep = -sidestep;
                Plan(target);
            }
            lastCheck = Feet;
            lastCheckAt = Now;
        }
        while (corner < path.Count - 1 && Vector3.Distance(Flat(Feet), Flat(path[corner])) < CornerReached) corner++;
        var next = corner < path.Count ? path[corner] : target;
        var to = Flat(next - Feet);
        if (to.LengthSquared() > 1e-6f)
            LookAt(player.cameraTransform.Position + Vector3.Normalize(to));
        OpenDoorAhead();
        Input.Press(KeyCode.W);
        var aside = sidestep > 0 ? KeyCode.D : KeyCode.A;
        Input.Release(sidestep > 0 ? KeyCode.A : KeyCode.D);
        if (Now < sidestepUntil) Input.Press(aside);
        else Input.Release(aside);
        return false;
    }

    void Plan(Vector3 target)
    {
        path.Clear();
        var direct = Corners(Feet, target);
        if (!CrossesALockedDoor(Feet, direct)) path.AddRange(direct);
        else
        {
            // The mesh does not know a door is locked: round by another doorway.
            float best = float.PositiveInfinity;
            foreach (var (middle, across, _) in Doors())
                foreach (float side in new[] { -1f, 1f })
                {
                    var via = middle + across * side * 0.6f;
                    var first = Corners(Feet, via);
                    var second = Corners(via, target);
                    if (CrossesALockedDoor(Feet, first) || CrossesALockedDoor(via, second)) continue;
                    float length = Length(Feet, first) + Length(via, second);
                    if (length >= best) continue;
                    best = length;
                    path.Clear();
                    path.AddRange(first);
                    path.AddRange(second);
                }
            if (path.Count == 0) path.AddRange(direct);
        }
        ThroughDoorwayMiddles();
        corner = 0;
        pathTarget = target;
        plannedAt = Now;
    }

    /// <summary>
    /// The mesh leaves doors and their frames out, so its paths cut doorway corners a body catches
    /// on, and open leaves stand beside them: each doorway a path crosses is walked through square, by its middle.
    /// </summary>
    void ThroughDoorwayMiddles()
    {
        var from = Feet;
        for (int i = 0; i < path.Count; i++)
        {
            var to = path[i];
            foreach (var (middle, across, _) in Doors())
            {
                if (!Crossing(from, to, middle, across, out float side)) continue;
                // Square on from farther out than an open leaf reaches, so it is walked past, not into.
                path.Insert(i, middle + across * side * 1.1f);
                path.Insert(i + 1, middle - across * side * 1.1f);
                i += 1;
                to = path[i];
            }
            from = to;
        }
    }

    /// <summary>Whether the flat segment passes through a doorway, and from which side of it.</summary>
    static bool Crossing(Vector3 from, Vector3 to, Vector3 middle, Vector3 across, out float side)
    {
        float a = Vector3.Dot(Flat(from) - middle, across), b = Vector3.Dot(Flat(to) - middle, across);
        side = MathF.Sign(a);
        if (MathF.Sign(a) == MathF.Sign(b) || MathF.Abs(a - b) < 1e-4f) return false;
        var crossing = Vector3.Lerp(Flat(from), Flat(to), a / (a - b));
        return Vector3.Distance(crossing, middle) <= 0.8f;
    }

    bool CrossesALockedDoor(Vector3 from, List<Vector3> corners)
    {
        foreach (var (middle, across, door) in Doors())
        {
            if (!door.locked && door.locksCount == 0) continue;
            var a = from;
            foreach (var b in corners)
            {
                if (Crossing(a, b, middle, across, out _)) return true;
                a = b;
            }
        }
        return false;
    }

    List<Vector3> Corners(Vector3 from, Vector3 to)
    {
        var p = new NavMeshPath();
        var list = new List<Vector3>();
        if (navMesh.CalculatePath(from, to, p) && p.Corners.Count > 0) list.AddRange(p.Corners);
        list.Add(to);
        return list;
    }

    static float Length(Vector3 from, List<Vector3> corners)
    {
        float sum = 0;
        foreach (var c in corners)
        {
            sum += Vector3.Distance(from, c);
            from = c;
        }
        return sum;
    }

    (Vector3 middle, Vector3 across, Door door)[] Doors() => doors ??= host.FindObjectsOfType<Door>()
        .Where(d => d.GetComponentInChildren<DoorSiders>() != null && d.SceneObject.Name != "Boarded front door")
        .Select(d => (Flat(d.Transform.Position), Flat(d.Transform.Forward), d)).ToArray();

    (Vector3 middle, Vector3 across, Door door)[]? doors;

    float PathLength(Vector3 from, Vector3 to)
    {
        var p = new NavMeshPath();
        if (!navMesh.CalculatePath(from, to, p) || p.Status != NavMeshPathStatus.Complete) return float.PositiveInfinity;
        return p.Length;
    }

    float lastDoor = -10f;
    float sidestepUntil;
    int sidestep = 1;

    /// <summary>A closed door right ahead is opened (it swings away from the player).</summary>
    void OpenDoorAhead()
    {
        if (Now - lastDoor < 1f) return;
        if (probe.FindTarget() is not { } target || target.GetComponent<DoorSiders>() is not { } side) return;
        var door = side.genDoor;
        if (door.state != 0 || door.locked || door.locksCount != 0) return;
        lastDoor = Now;
        Tap(KeyCode.E);
    }
}
