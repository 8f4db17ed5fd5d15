using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Navigation;

/// <summary>
/// The host's navigation mesh: baked from static colliders when a level asks for it (a
/// <see cref="NavMeshSurface"/>), queried for nearest points and paths, and stepping every
/// <see cref="NavMeshAgent"/> in the navigation step (after ticks and sequences, before animation). F3 draws it (debug layer "navmesh").
/// </summary>
public sealed partial class NavMesh : HostSystem
{
    public override int Order => SystemOrder.Navigation;

    public const string DebugLayer = "navmesh";

    NavMeshData? data;
    NavMeshBuildSettings? pending;
    (Task<NavMeshData> Task, NavMeshBuildSettings Settings)? baking;
    readonly List<NavMeshAgent> agents = new();

    public bool IsBaked => Data != null;
    public int PolygonCount => Data?.Polygons.Length ?? 0;
    public NavMeshBuildSettings? Settings { get; private set; }

    internal NavMeshData? Data
    {
        get
        {
            if (pending != null) Bake(pending);
            else if (baking != null) FinishBake();
            return data;
        }
    }

    protected internal override void Initialize() => Host.GetSystem<DebugDraw>().BindToggle(KeyCode.F3, DebugLayer);

    /// <summary>Bakes before the next query or frame, once every object of the scene is in the physics world.</summary>
    public void RequestBake(NavMeshBuildSettings settings) => pending = settings;

    public void Bake(NavMeshBuildSettings settings)
    {
        pending = null;
        baking = null;
        data = NavMeshBuilder.Build(CollectSources(settings), settings);
        Settings = settings;
    }

    /// <summary>Takes over a bake started elsewhere (on a scene's loading thread) in place of any other; the first query waits for it.</summary>
    internal void Adopt(Task<NavMeshData> bake, NavMeshBuildSettings settings)
    {
        pending = null;
        data = null;
        baking = (bake, settings);
    }

    NavMeshSources CollectSources(NavMeshBuildSettings settings)
    {
        var physics = Host.GetSystem<PhysicsWorld>();
        physics.Sync(full: true);
        return NavMeshSources.Collect(physics.Colliders, settings);
    }

    /// <summary>
    /// A requested bake starts with the frame: the geometry is copied here, the mesh is built on a
    /// worker, and the first query of the mesh waits for it. Every query sees the same mesh as
    /// with a bake on the spot, so the game and its tests do not depend on how fast the worker is;
    /// what the frame does before its first query (scene starts, physics, the ticks before the
    /// enemy's) runs meanwhile.
    /// </summary>
    void StartBake(NavMeshBuildSettings settings)
    {
        pending = null;
        var sources = CollectSources(settings);
        baking = (Task.Run(() => NavMeshBuilder.Build(sources, settings)), settings);
    }

    void FinishBake()
    {
        var (task, settings) = baking!.Value;
        baking = null;
        // A bake that failed fails here, as it would have on the spot.
        data = task.GetAwaiter().GetResult();
        Settings = settings;
    }

    public void Clear()
    {
        data = null;
        pending = null;
        // A bake still running for the old scene finishes unseen.
        baking = null;
    }

    protected internal override void FrameStart()
    {
        if (pending != null) StartBake(pending);
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        if (!scene.IsPersistent) Clear();
    }

    internal void AddAgent(NavMeshAgent agent) { if (!agents.Contains(agent)) agents.Add(agent); }
    internal void RemoveAgent(NavMeshAgent agent) => agents.Remove(agent);

    protected internal override void Navigate(float dt)
    {
        if (dt <= 0f) return;
        foreach (var a in agents.ToArray())
            if (a.IsActiveAndEnabled) Guard.Hook(a, "move", () => a.Step(dt));
    }

    /// <summary>The nearest point of the mesh within a distance of a point (any area).</summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        hit = new NavMeshHit(source, float.PositiveInfinity, false);
        var d = Data;
        if (d == null || d.Polygons.Length == 0 || maxDistance < 0f) return false;
        int best = NearestCell(d, source, maxDistance, out var point, out float dist);
        if (best < 0) return false;
        hit = new NavMeshHit(point, dist, true);
        return true;
    }

    /// <summary>
    /// The nearest walkable cell within a distance, searched in rings of columns outward from the
    /// point's own and stopped once a ring lies farther than the best found.
    /// </summary>
    static int NearestCell(NavMeshData d, Vector3 p, float maxDistance, out Vector3 point, out float distance)
    {
        point = p;
        distance = float.PositiveInfinity;
        float cs = d.CellSize, inside = cs - 1e-4f;
        int reach = (int)MathF.Ceiling(maxDistance / cs) + 1;
        int cx = (int)MathF.Floor((p.X - d.Origin.X) / cs), cz = (int)MathF.Floor((p.Z - d.Origin.Z) / cs);
        int best = -1;
        float bestSq = maxDistance * maxDistance;
        for (int r = 0; r <= reach; r++)
        {
            // Every column of ring r is at least r - 1 cells away from the point.
            float gap = MathF.Max(0f, (r - 1) * cs);
            if (gap * gap > bestSq) break;
            int z0 = Math.Max(0, cz - r), z1 = Math.Min(d.Depth - 1, cz + r);
            for (int iz = z0; iz <= z1; iz++)
            {
                bool edgeRow = iz == cz - r || iz == cz + r;
                int step = edgeRow ? 1 : 2 * r;
                for (int ix = cx - r; ix <= cx + r; ix += Math.Max(1, step))
                {
                    if (ix < 0 || ix >= d.Width) continue;
                    float minX = d.CellMinX(ix), minZ = d.CellMinZ(iz);
                    // Just short of the upper edges, which belong to the next column.
                    float qx = Math.Clamp(p.X, minX, minX + inside), qz = Math.Clamp(p.Z, minZ, minZ + inside);
                    float flat = (qx - p.X) * (qx - p.X) + (qz - p.Z) * (qz - p.Z);
                    if (flat > bestSq) continue;
                    int col = ix + iz * d.Width;
                    int start = d.ColumnStart[col], end = start + d.ColumnCount[col];
                    for (int c = start; c < end; c++)
                    {
                        if (d.CellPoly[c] < 0) continue;
                        float dy = d.CellY[c] - p.Y;
                        float sq = flat + dy * dy;
                        if (sq > bestSq) continue;
                        bestSq = sq;
                        best = c;
                        point = new Vector3(qx, d.CellY[c], qz);
                    }
                }
            }
        }
        if (best >= 0) distance = MathF.Sqrt(bestSq);
        return best;
    }

    /// <summary>The polygon under a point (standing on it or a little above), else the nearest within reach.</summary>
    internal int Locate(NavMeshData d, Vector3 p, float reach, out Vector3 onMesh)
    {
        int col = d.ColumnOf(p.X, p.Z, out _, out _);
        int cell = d.CellAt(col, p.Y, below: d.AgentHeight, above: d.MaxClimb + 0.25f);
        if (cell >= 0)
        {
            onMesh = new Vector3(p.X, d.CellY[cell], p.Z);
            return d.CellPoly[cell];
        }
        cell = NearestCell(d, p, reach, out onMesh, out _);
        return cell >= 0 ? d.CellPoly[cell] : -1;
    }

    /// <summary>Height of the mesh under a point, near a given height; false off the mesh.</summary>
    internal bool HeightAt(Vector3 p, out float y)
    {
        y = p.Y;
        var d = Data;
        if (d == null) return false;
        int cell = d.CellAt(d.ColumnOf(p.X, p.Z, out _, out _), p.Y, below: d.MaxClimb + 0.25f, above: d.MaxClimb + 0.25f);
        if (cell < 0) return false;
        y = d.CellY[cell];
        return true;
    }

    protected internal override void AfterLateTick()
    {
        var debug = Host.FindSystem<DebugDraw>();
        if (debug == null || !debug.IsOn(DebugLayer)) return;
        DrawDebug(debug);
    }
}
