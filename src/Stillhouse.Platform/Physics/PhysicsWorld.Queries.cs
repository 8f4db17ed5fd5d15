/*
 * Answers rays, sphere sweeps and sphere overlaps against the colliders in Jitter's dynamic tree.
 * A query first calls BeginQuery, which syncs the world and stores the mask, trigger choice and
 * exclusions in fields; Accept then reads those fields for each proxy the tree offers. Raycast and
 * SphereCast let the tree find the nearest hit, while RaycastAll and OverlapSphere collect
 * candidates from the tree and test each shape themselves.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Query state read by the filters below; queries are main-thread only and never nest.
    int queryMask;
    bool queryTriggers;
    Collider? queryIgnore;
    Core.Transform? queryIgnoreTree;
    /// <summary>
    /// Scratch list shared by the queries that collect proxies; each clears it before filling it
    /// and returns its results in a new array or by value.
    /// </summary>
    readonly List<IDynamicTreeProxy> candidates = new();
    DynamicTree.RayCastFilterPre? rayPre;
    DynamicTree.RayCastFilterPost? rayPost;
    DynamicTree.SweepCastFilterPre? sweepPre;
    DynamicTree.SweepCastFilterPost? sweepPost;

    /// <summary>
    /// Refusing proxies that are not IColliderShape is what makes the later casts to that interface
    /// valid in RaycastAll and OverlapSphere.
    /// </summary>
    bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Owner;
        if (c.isTrigger && !queryTriggers) return false;
        // The layer is a bit index into the mask: layer 3 with mask 8 gives 8 >> 3 = 1 and passes,
        // while layer 2 gives 2, whose lowest bit is 0, and is refused.
        if (((queryMask >> c.SceneObject.Layer) & 1) == 0) return false;
        if (queryIgnore == c) return false;
        return queryIgnoreTree == null || !c.Transform.IsChildOf(queryIgnoreTree);
    }

    void BeginQuery(int mask, bool triggers, Collider? ignore = null, Core.Transform? ignoreTree = null)
    {
        Sync(full: false);
        queryMask = mask;
        queryTriggers = triggers;
        queryIgnore = ignore;
        queryIgnoreTree = ignoreTree;
        // The delegates are created once and reused. That works because Accept reads the query
        // fields when it is called, so a cached delegate follows the latest mask and exclusions.
        rayPre ??= Accept;
        // A ray starting inside a collider does not see that collider.
        rayPost ??= static r => r.Lambda > 0f;
        sweepPre ??= Accept;
        sweepPost ??= static r => r.Lambda > 0f;
    }

    /// <summary>The nearest collider along a ray on the given layers; rays starting inside a collider ignore it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        // Unit length makes lambda a distance in metres, which the limit and the hit point below
        // rely on. A zero direction or a limit of zero or less is a plain miss.
        if (!Normalize(ref direction) || maxDistance <= 0f) return false;
        BeginQuery(layerMask, includeTriggers);
        bool found = float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.RayCast(origin, direction, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : World.DynamicTree.RayCast(origin, direction, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape s) return false;
        hit = new RaycastHit(s.Owner, origin + direction * lambda, normal, lambda);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>A ray from a screen point (pixels, origin bottom left) through a camera.</summary>
    public bool Raycast(Camera camera, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// A ray from a screen point (pixels, origin bottom left) through the camera that draws the
    /// screen now, so a close-up camera taking over is followed; <paramref name="fallback"/> serves
    /// while no camera draws. False without any camera.
    /// </summary>
    public bool RaycastThroughScreen(Vector2 screenPoint, out RaycastHit hit, out Camera? through, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, Camera? fallback = null)
    {
        hit = default;
        // Set before the cast, so a ray that hits nothing still tells the caller which camera it
        // went through.
        through = Host.GetSystem<RenderWorld>().ActiveCamera ?? (fallback is { IsAlive: true } ? fallback : null);
        return through != null && Raycast(through, screenPoint, out hit, maxDistance, layerMask);
    }

    /// <summary>True when something on the layers lies between two points.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        var d = to - from;
        // The unnormalised difference gives both direction and limit: over points 5 metres apart,
        // a wall at 3 is hit and one at 6 is not. Two equal points give false, because Raycast
        // refuses a zero direction.
        return Raycast(from, d, out hit, d.Length(), layerMask, includeTriggers);
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        if (!Normalize(ref direction) || maxDistance <= 0f) return [];
        BeginQuery(layerMask, includeTriggers);
        candidates.Clear();
        JVector o = origin, d = direction;
        // The tree gets no distance limit here, so maxDistance is checked for each shape in the
        // loop.
        World.DynamicTree.Query(candidates, o, d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not Jitter2.Collision.Shapes.RigidBodyShape shape) continue;
            // A lambda of zero or less drops shapes the ray starts in, as the ray filters do. Hits
            // are kept per shape, so a collider built from several shapes, such as a mesh, can
            // appear more than once.
            if (!shape.RayCast(o, d, out var normal, out float lambda) || lambda <= 0f || lambda > maxDistance) continue;
            hits.Add(new RaycastHit(((IColliderShape)proxy).Owner, origin + direction * lambda, normal, lambda));
        }
        // Candidates come in tree order, so the nearest-first promise rests on this sort.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>
    /// Sweeps a sphere along a ray. Distance is how far the centre travelled; colliders the sphere
    /// overlaps at the start are ignored.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        if (!Normalize(ref direction) || maxDistance <= 0f || radius <= 0f) return false;
        BeginQuery(layerMask, includeTriggers);
        JVector o = origin, d = direction;
        // The sweep is given a finite length, so an unlimited cast ends after a million metres.
        float max = float.IsPositiveInfinity(maxDistance) ? 1e6f : maxDistance;
        // The hit takes pointB, the touch point on the obstacle, not the centre's final position.
        // A sphere of radius 0.5 swept straight at a wall 5 metres away reports distance 4.5 and a
        // point on the wall.
        if (!World.DynamicTree.SweepCastSphere(radius, o, d, max, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            || proxy is not IColliderShape s) return false;
        // Jitter's sweep normal points from the sphere into the obstacle.
        hit = new RaycastHit(s.Owner, pointB, -(Vector3)normal, lambda);
        return true;
    }

    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Colliders on the layers that overlap a sphere.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        BeginQuery(layerMask, includeTriggers);
        candidates.Clear();
        // The box only preselects: a shape near one of its corners can lie outside the sphere, so
        // NarrowPhase.Overlap decides below.
        var box = new JBoundingBox(position - new Vector3(radius), position + new Vector3(radius));
        World.DynamicTree.Query(candidates, box);
        // The floor keeps the probe a valid sphere when the radius is zero, so the query then acts
        // as a point test.
        var probe = new Jitter2.Collision.Shapes.SphereShape(MathF.Max(radius, 1e-4f));
        var found = new List<Collider>();
        JVector p = position;
        var identity = JQuaternion.Identity;
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not Jitter2.Collision.Shapes.RigidBodyShape shape) continue;
            var owner = ((IColliderShape)proxy).Owner;
            // A collider can own many shapes, a mesh one per triangle; it is listed once, and its
            // remaining shapes skip the costly test.
            if (found.Contains(owner)) continue;
            // The body's pose is enough, since an offset from the body's origin is part of the
            // shape itself (OwnedTransformedShape).
            var body = shape.RigidBody;
            JQuaternion ori = body.Orientation;
            JVector pos = body.Position;
            if (NarrowPhase.Overlap(probe, shape, identity, ori, p, pos)) found.Add(owner);
        }
        return found.ToArray();
    }

    /// <summary>
    /// Runs the whole overlap query and allocates its array; it does not stop at the first collider
    /// found.
    /// </summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        OverlapSphere(position, radius, layerMask, includeTriggers).Length > 0;

    /// <summary>
    /// Scales to unit length, so (0, 3, 4) becomes (0, 0.6, 0.8). On false the vector is left as it
    /// was; the length check avoids dividing by almost zero, and NaN needs its own test because
    /// comparing it with the threshold is false.
    /// </summary>
    static bool Normalize(ref Vector3 direction)
    {
        float len = direction.Length();
        if (len < 1e-8f || float.IsNaN(len)) return false;
        direction /= len;
        return true;
    }
}
