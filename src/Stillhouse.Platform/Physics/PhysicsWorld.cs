/*
 * Mirrors the scene's colliders and rigid bodies into a Jitter world and copies simulated poses
 * back to their transforms. A registered collider is built either into the shapes of a Rigidbody
 * above it or onto a body of its own, and it moves between the two as that Rigidbody is added or
 * removed. Sync carries scene changes into the world and WriteBack carries results out; the
 * transform versions they record keep each from taking the other's writes for new movement.
 * Initialize has to run first, since the rest needs World.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Physics;

/// <summary>
/// The host's physics: a Jitter2 world holding every enabled collider and rigid body, stepped once
/// per fixed step (single-threaded), followed by trigger and collision events; plus the ray, sphere
/// and overlap queries and the 2D bodies.
/// </summary>
public sealed partial class PhysicsWorld : HostSystem
{
    public override int Order => SystemOrder.Physics;

    /// <summary>Every layer but 2 ("Ignore Raycast").</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 2;

    readonly List<Collider> colliders = new();
    /// <summary>
    /// Keyed by the shapes actually in the world, so Build fills it only after any wrapping, and
    /// Unbuild empties it before clearing the shape list.
    /// </summary>
    readonly Dictionary<ulong, Collider> byShapeId = new();
    readonly List<Rigidbody> bodies = new();
    int syncedChangeCount = int.MinValue;

    internal World World { get; private set; } = null!;

    /// <summary>Metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public int ColliderCount => colliders.Count;
    internal IReadOnlyList<Collider> Colliders => colliders;

    protected internal override void Initialize()
    {
        World = new World { SubstepCount = 2 };
        // The regular solver's order may differ from one process to the next; a replay runs in another.
        if (Host.Replayable) World.SolveMode = SolveMode.Deterministic;
        World.NarrowPhaseFilter = new TriggerFilter(World.NarrowPhaseFilter);
    }

    protected internal override void FixedStep(float dt)
    {
        // Scene edits go in before the step, and poses come out before the events, so trigger
        // handlers see transforms as the step left them.
        Sync(full: true);
        beganThisStep.Clear();
        World.Step(dt, false);
        WriteBack();
        Step2D(dt);
        UpdateTriggers();
        DeliverContacts();
    }

    protected internal override void Shutdown() => World.Dispose();

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.ListIndex = colliders.Count;
        colliders.Add(c);
        Build(c, FindBodyFor(c));
        if (c.isTrigger) triggers.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        // Queues exits for overlaps still open; UpdateTriggers sends them in the next fixed step.
        EndPairsOf(c);
        Unbuild(c);
        c.Registered = false;
        // Swap-remove keeps unregistering cheap when a level unloads.
        int i = c.ListIndex, last = colliders.Count - 1;
        // The last collider takes the freed slot: removing index 1 of 4 moves index 3 to 1. If c
        // is itself last, this changes nothing, and its index is reset to -1 only afterwards.
        colliders[i] = colliders[last];
        colliders[i].ListIndex = i;
        colliders.RemoveAt(last);
        c.ListIndex = -1;
        triggers.Remove(c);
    }

    /// <summary>
    /// Null means the collider gets its own body. That covers character controllers, mesh
    /// colliders, and a Rigidbody found without a live Body.
    /// </summary>
    static Rigidbody? FindBodyFor(Collider c)
    {
        if (c is CharacterController or MeshCollider) return null;
        var rb = c.SceneObject.GetComponentInParent<Rigidbody>();
        return rb?.Body != null ? rb : null;
    }

    /// <summary>
    /// Expects a collider that is not currently built: the shape list is cleared here without
    /// taking anything out of the world.
    /// </summary>
    void Build(Collider c, Rigidbody? rb)
    {
        c.Shapes.Clear();
        var scale = c.Transform.LossyScale;
        c.BuildShapes(scale, c.Shapes);
        c.RememberScale();
        // Sync compares this key and the remembered scale with current values to decide on a
        // rebuild.
        c.BuiltKey = c.ShapeKey();
        if (rb != null)
        {
            var rbT = rb.Transform;
            var inv = Quaternion.Inverse(rbT.Rotation);
            // The collider's centre in the body's unscaled frame: an unrotated body at (10, 0, 0)
            // and a centre at (10, 2, 0) give (0, 2, 0).
            var localPos = Vector3.Transform(c.Transform.TransformPoint(c.center) - rbT.Position, inv);
            var localRot = inv * c.Transform.Rotation;
            // A quaternion and its negative are the same rotation, so W near 1 or -1 both count as
            // unrotated.
            bool offset = localPos.LengthSquared() > 1e-10f || MathF.Abs(MathF.Abs(localRot.W) - 1f) > 1e-6f;
            for (int i = 0; i < c.Shapes.Count; i++)
            {
                var s = c.Shapes[i];
                // The wrapper replaces the plain shape in the list, so Unbuild later removes the
                // instance the body really holds.
                if (offset) s = c.Shapes[i] = new OwnedTransformedShape(c, s, localPos, JMatrix.CreateFromQuaternion(localRot));
                // Preserve leaves mass alone for each shape; UpdateMass sets it once after the
                // loop.
                rb.Body!.AddShape(s, MassInertiaUpdateMode.Preserve);
            }
            c.Attached = rb;
            rb.Colliders.Add(c);
            UpdateMass(rb);
        }
        else
        {
            var body = World.CreateRigidBody();
            body.Tag = c;
            if (c.Shapes.Count > 0) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            body.MotionType = c is CharacterController ? MotionType.Kinematic : MotionType.Static;
            c.OwnBody = body;
            c.PlaceOwnBody();
        }
        foreach (var s in c.Shapes) byShapeId[s.ShapeId] = c;
    }

    void Unbuild(Collider c)
    {
        foreach (var s in c.Shapes) byShapeId.Remove(s.ShapeId);
        if (c.OwnBody != null)
        {
            World.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        else if (c.Attached is { Body: { } body } rb)
        {
            foreach (var s in c.Shapes) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Remove(c);
            UpdateMass(rb);
        }
        c.Attached = null;
        c.Shapes.Clear();
    }

    void Rebuild(Collider c)
    {
        // isTrigger may already hold its new value, so membership in the list tells the old role.
        bool wasTrigger = triggers.Contains(c);
        var rb = c.Attached;
        Unbuild(c);
        Build(c, rb ?? FindBodyFor(c));
        if (wasTrigger != c.isTrigger)
        {
            EndPairsOf(c);
            if (c.isTrigger) triggers.Add(c); else triggers.Remove(c);
        }
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.Body != null) return;
        var body = World.CreateRigidBody();
        body.Tag = rb;
        body.Position = rb.Transform.Position;
        body.Orientation = rb.Transform.Rotation;
        body.BeginCollide += OnBeginCollide;
        rb.Body = body;
        // NaN differs from every number, so the mass counts as unapplied until a shape exists to
        // compute inertia from.
        rb.AppliedMass = float.NaN;
        ApplySettings(rb, force: true);
        bodies.Add(rb);
        foreach (var c in rb.SceneObject.GetComponentsInChildren<Collider>())
        {
            // Takes over registered colliders standing on their own bodies whose search ends at
            // this Rigidbody; that search succeeds only because rb.Body is already set.
            if (!c.Registered || c.Attached != null || FindBodyFor(c) != rb) continue;
            Unbuild(c);
            Build(c, rb);
        }
        UpdateMass(rb);
        rb.TakePendingVelocity();
        // Marks the current pose as known, so the next Sync does not write it again.
        rb.WrittenVersion = rb.Transform.WorldVersion;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.Body == null) return;
        rb.KeepVelocityForLater();
        // A copy, because Unbuild removes entries from rb.Colliders.
        var attached = rb.Colliders.ToArray();
        foreach (var c in attached) { EndPairsOf(c); Unbuild(c); }
        rb.Body.BeginCollide -= OnBeginCollide;
        World.Remove(rb.Body);
        // Cleared before the rebuild below, so FindBodyFor returns null and the colliders stay in
        // the world as static ones.
        rb.Body = null;
        bodies.Remove(rb);
        foreach (var c in attached)
            if (c.Registered) Build(c, FindBodyFor(c));
    }

    static void UpdateMass(Rigidbody rb)
    {
        var body = rb.Body!;
        if (body.Shapes.Count == 0) return;
        // A mass of 0 is simulated as 0.0001, while AppliedMass keeps the raw 0 so that
        // ApplySettings sees no difference next time.
        body.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
        rb.AppliedMass = rb.mass;
    }

    /// <summary>
    /// Writes only settings that differ from their Applied copies; force writes them regardless, as
    /// a new body has received none yet.
    /// </summary>
    static void ApplySettings(Rigidbody rb, bool force = false)
    {
        var body = rb.Body!;
        if (force || rb.AppliedKinematic != rb.isKinematic)
        {
            rb.AppliedKinematic = rb.isKinematic;
            body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            // Leftover velocity would keep carrying a kinematic body along.
            if (rb.isKinematic) { body.Velocity = JVector.Zero; body.AngularVelocity = JVector.Zero; }
            body.SetActivationState(true);
        }
        if (force || rb.AppliedGravity != rb.useGravity) { rb.AppliedGravity = rb.useGravity; body.AffectedByGravity = rb.useGravity; }
        if (force || rb.AppliedFreeze != rb.freezeRotation)
        {
            rb.AppliedFreeze = rb.freezeRotation;
            body.AllowedMotion = rb.freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        }
        if (force || rb.AppliedCcd != rb.continuousCollision) { rb.AppliedCcd = rb.continuousCollision; body.EnableCcd = rb.continuousCollision; }
        if (rb.AppliedMass != rb.mass) UpdateMass(rb);
    }

    // ---- keeping the world in step with the scene ----

    /// <summary>
    /// Moves static colliders and bodies whose objects moved. Queries run the cheap form (poses,
    /// only when some transform changed); a fixed step also picks up changed shape fields and body settings.
    /// </summary>
    internal void Sync(bool full)
    {
        int changes = Transform.ChangeCount;
        if (!full && changes == syncedChangeCount) return;
        syncedChangeCount = changes;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (full && (c.ShapeKey() != c.BuiltKey || c.ScaleChanged)) Rebuild(c);
            else if (c.OwnBody != null && c.PoseChanged) c.PlaceOwnBody();
        }
        foreach (var rb in bodies)
        {
            if (full) ApplySettings(rb);
            var t = rb.Transform;
            int v = t.WorldVersion;
            // An equal version means nothing but WriteBack has moved the transform; otherwise the
            // scene's pose overrides the simulated one.
            if (v == rb.WrittenVersion) continue;
            rb.WrittenVersion = v;
            rb.Body!.Position = t.Position;
            rb.Body.Orientation = t.Rotation;
            // A sleeping body would otherwise hang where it was put.
            if (!rb.isKinematic) rb.Body.SetActivationState(true);
        }
    }

    void WriteBack()
    {
        foreach (var rb in bodies)
        {
            var body = rb.Body!;
            // Kinematic bodies follow their transforms, and sleeping ones have not moved.
            if (body.MotionType != MotionType.Dynamic || !body.IsActive) continue;
            var t = rb.Transform;
            t.Position = body.Position;
            t.Rotation = body.Orientation;
            // Writing the pose changes the version, so it is recorded last.
            rb.WrittenVersion = t.WorldVersion;
        }
        // Everything moved above is already where the world has it.
        syncedChangeCount = Transform.ChangeCount;
    }

    /// <summary>
    /// Drops exits queued during the unload before a later step can send them.
    /// </summary>
    protected internal override void SceneUnloaded(Scene scene)
    {
        // Components of an unloaded scene have unregistered through their disable hooks already.
        pendingExits.Clear();
    }
}
