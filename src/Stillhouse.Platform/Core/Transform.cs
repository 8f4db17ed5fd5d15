/*
 * Stores a local pose and derives each world value on demand by walking up the Parent chain;
 * nothing is cached, so reads cost more the deeper the object sits. World setters convert their
 * value into the parent's space and write it through the local setters, which raise the change
 * counters. Parent and the parent's child list must agree, so SetParent and DetachForDestroy
 * change them together. WorldVersion and ChangeCount let other code detect movement without
 * comparing poses.
 */
using System.Numerics;

namespace Stillhouse.Platform.Core;

/// <summary>Position, rotation and scale of a scene object, local to its parent.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// A live view: copy it before a loop that may reparent or destroy children, as changing the
    /// list breaks its enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public string Name => SceneObject.Name;

    /// <summary>Counts every change of this transform's local pose; world changes also show in ancestors' counters.</summary>
    public int Version { get => version; private set { version = value; Interlocked.Increment(ref ChangeCount); } }
    int version;

    /// <summary>Counts pose changes of every transform in the process; physics re-reads colliders only when it moved.</summary>
    internal static int ChangeCount;

    /// <summary>
    /// The setters don't compare with the old value, so writing the same pose again still counts as
    /// a change.
    /// </summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Version++; } }
    /// <summary>
    /// Normalised because repeated products drift from unit length; a zero quaternion has no
    /// direction to keep, so don't pass one.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Version++; } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Version++; } }

    public Vector3 LocalEulerAngles
    {
        get => Maths.ToEuler(localRotation);
        set => LocalRotation = Maths.Euler(value);
    }

    /// <summary>
    /// With a parent at (10, 0, 0) of scale 2 and no rotation, setting (14, 0, 0) stores a local
    /// (2, 0, 0), and reading gives 2 * 2 + 10 = 14 again.
    /// </summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// In a product the right factor turns first: the local rotation, then the parent's. The setter
    /// undoes this by putting the parent's inverse on the left.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.Euler(value);
    }

    /// <summary>World scale as the product of the chain's local scales (ignores skew).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Maths.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sum of the version counters up the chain: changes whenever the world pose may have changed.</summary>
    public int WorldVersion
    {
        get
        {
            // Each level carries its own weight: own version 2 under a parent at 5 gives 2 * 31 +
            // 5 = 67, and 68 once the parent changes. The number may wrap, so compare it only for
            // equality.
            int v = 0;
            for (var t = this; t != null; t = t.Parent) v = unchecked(v * 31 + t.Version);
            return v;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            // Row-vector convention of System.Numerics: scale, then rotate, then translate.
            var m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? m : m * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        var r = Vector3.Transform(p * localScale, localRotation) + localPosition;
        return Parent == null ? r : Parent.TransformPoint(r);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // Undoes TransformPoint in reverse order: the ancestors first, then translation, rotation
        // and scale.
        if (Parent != null) p = Parent.InverseTransformPoint(p);
        var r = Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(SafeDiv(r.X, localScale.X), SafeDiv(r.Y, localScale.Y), SafeDiv(r.Z, localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale (no translation).</summary>
    public Vector3 TransformVector(Vector3 v)
    {
        var r = Vector3.Transform(v * localScale, localRotation);
        return Parent == null ? r : Parent.TransformVector(r);
    }

    /// <summary>
    /// A scale axis of zero yields 0 instead of infinity or NaN, so a flattened object does not
    /// spoil the coordinates.
    /// </summary>
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A local delta is turned but not scaled, so (0, 0, 1) moves one world unit along Forward at
    /// any scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler angles in degrees, in local space unless worldSpace.</summary>
    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = Maths.Euler(euler);
        // Multiplying on the left turns about world axes, on the right about the object's own
        // axes.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Maths.AxisAngle(axis, degrees);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var d = worldPoint - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = Maths.LookRotation(d, up);
    }

    /// <summary>
    /// True for the transform itself too, which is how SetParent also refuses to parent an object
    /// under itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent) if (t == other) return true;
        return false;
    }

    /// <summary>Re-parents; by default keeps the world pose.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        // Read before the links change, since the getters go through Parent; the writes below then
        // convert against the new parent.
        Vector3 wp = Position; Quaternion wr = Rotation; Vector3 ws = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = wp;
            Rotation = wr;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
        }
        Version++;
        SceneObject.OnParentChanged();
    }

    /// <summary>Moves this to the end of its parent's children: drawn after (over) its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null || Parent.children[^1] == this) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
        Version++;
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // The first child with a matching name is taken at each level, and its namesakes are not
        // tried later. Inactive children match too.
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t!.children) if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public int SiblingIndex => Parent == null ? 0 : Parent.children.IndexOf(this);

    /// <summary>
    /// Unlike SetParent, this neither keeps the world pose nor raises Version or notifies the
    /// owner.
    /// </summary>
    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}
