using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Physics;

/// <summary>
/// A physics shape on a scene object, on the object's layer. A disabled collider (or one on an
/// inactive object) is invisible to every query and event. Without a <see cref="Rigidbody"/> in its
/// parents it is static and follows its object whenever the object moves.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Overlaps are reported as trigger events and nothing is pushed.</summary>
    public bool isTrigger;
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center;

    internal readonly List<RigidBodyShape> Shapes = new();
    internal RigidBody? OwnBody;
    internal Rigidbody? Attached;
    internal bool Registered;
    int poseVersion = int.MinValue;
    Vector3 builtScale;
    internal int ListIndex = -1;
    static int nextId;
    internal readonly int Id = Interlocked.Increment(ref nextId);

    public Rigidbody? AttachedRigidbody => Attached;

    /// <summary>World box around the collider (empty when it is not in the world).</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shapes.Count == 0) return default;
            var box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++) box = JBoundingBox.CreateMerged(box, Shapes[i].WorldBoundingBox);
            return new Bounds(box.Min, box.Max);
        }
    }

    protected internal override void OnEnable() => Host.GetSystem<PhysicsWorld>().Register(this);
    protected internal override void OnDisable() => Host.GetSystem<PhysicsWorld>().Unregister(this);

    /// <summary>Builds the Jitter shapes for a world scale; offsets are applied by the caller.</summary>
    internal abstract void BuildShapes(Vector3 scale, List<RigidBodyShape> into);

    /// <summary>A value that changes whenever a field that shapes depend on changes.</summary>
    internal abstract int ShapeKey();
    internal int BuiltKey;

    /// <summary>Static colliders have their own body at the object's pose (centre included).</summary>
    internal virtual void PlaceOwnBody()
    {
        if (OwnBody == null) return;
        var t = Transform;
        OwnBody.Position = t.TransformPoint(center);
        OwnBody.Orientation = t.Rotation;
        poseVersion = t.WorldVersion;
    }

    internal void MarkPlaced() => poseVersion = Transform.WorldVersion;

    /// <summary>True when the object moved since the body was placed.</summary>
    internal bool PoseChanged => Transform.WorldVersion != poseVersion;
    internal bool ScaleChanged => Transform.LossyScale != builtScale;

    internal void RememberScale() => builtScale = Transform.LossyScale;
}
