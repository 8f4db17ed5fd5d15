using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stillhouse.Platform.Physics;

public sealed partial class PhysicsWorld
{
    DynamicTree.SweepCastFilterPost? moverPost;
    JVector moverDirection;

    /// <summary>Sets the filters for a mover's sweeps: solid colliders on its mask, not its own hierarchy.</summary>
    internal void BeginMoverQuery(CharacterController mover)
    {
        BeginQuery(mover.collisionMask, triggers: false, ignore: mover, ignoreTree: mover.Transform);
        // A sweep that starts touching counts only when it moves into the surface.
        moverPost ??= r => r.Lambda > 0f || JVector.Dot(r.Normal, moverDirection) > 1e-3f;
    }

    /// <summary>Capsule sweep; the normal returned faces the mover.</summary>
    internal bool SweepCapsule(float radius, float halfLength, Vector3 centre, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        SweepCapsule(radius, halfLength, centre, direction, maxDistance, out distance, out normal, out _);

    internal bool SweepCapsule(float radius, float halfLength, Vector3 centre, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out Vector3 point)
    {
        JVector p = centre, d = direction;
        moverDirection = d;
        var q = JQuaternion.Identity;
        if (World.DynamicTree.SweepCastCapsule(radius, halfLength, q, p, d, maxDistance, sweepPre, moverPost,
                out _, out _, out var onObstacle, out var n, out float lambda))
        {
            distance = lambda;
            point = onObstacle;
            normal = -(Vector3)n;
            float len = normal.Length();
            normal = len > 1e-6f ? normal / len : -direction;
            return true;
        }
        distance = maxDistance;
        normal = default;
        point = default;
        return false;
    }

    /// <summary>
    /// The face beside a contact point, away from the capsule. A capsule resting on an edge gets a
    /// rounded contact normal; the mover asks this whether the ground beyond the edge is walkable.
    /// </summary>
    internal bool GroundNormalBelow(Vector3 point, Vector3 awayFromCentre, out Vector3 normal)
    {
        normal = default;
        var origin = point + awayFromCentre * 0.02f + new Vector3(0f, 0.05f, 0f);
        JVector o = origin, d = -JVector.UnitY;
        if (!World.DynamicTree.RayCast(o, d, 0.1f, rayPre, rayPost, out _, out var n, out _)) return false;
        normal = n;
        return true;
    }

    /// <summary>The deepest push that takes a capsule out of every solid collider it overlaps, one pass.</summary>
    internal bool ResolveOverlaps(CapsuleShape probe, ref Vector3 centre, float skin)
    {
        float reach = probe.Radius + probe.Length * 0.5f + skin;
        var box = new JBoundingBox(centre - new Vector3(probe.Radius + skin, reach, probe.Radius + skin), centre + new Vector3(probe.Radius + skin, reach, probe.Radius + skin));
        candidates.Clear();
        World.DynamicTree.Query(candidates, box);
        bool moved = false;
        var identity = JQuaternion.Identity;
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape) continue;
            var body = shape.RigidBody;
            JQuaternion ori = body.Orientation;
            JVector pos = body.Position, c = centre;
            if (!NarrowPhase.Collision(probe, shape, identity, ori, c, pos, out _, out _, out var n, out float depth)) continue;
            if (depth <= 1e-4f || float.IsNaN(depth)) continue;
            // The normal points from the capsule into the shape.
            centre -= (Vector3)n * (depth + skin * 0.5f);
            moved = true;
        }
        return moved;
    }
}
