/*
 * Describes a box to the physics world as one shape sized by the object's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Stillhouse.Platform.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in metres, before the object's scale.</summary>
    public Vector3 size = Vector3.One;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Vector3.Abs(size * scale);
        // Mirrored scales count as positive, and a flat side still gets a millimetre.
        into.Add(new OwnedBoxShape(this, Vector3.Max(s, new Vector3(1e-3f))));
    }

    internal override int ShapeKey() => HashCode.Combine(size, center, isTrigger);
}
