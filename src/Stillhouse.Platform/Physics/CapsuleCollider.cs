using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stillhouse.Platform.Physics;

/// <summary>A capsule standing on its local Y axis (or X / Z by <see cref="direction"/>).</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    /// <summary>Total height in metres, caps included.</summary>
    public float height = 2f;
    /// <summary>Axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction = 1;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        var a = Vector3.Abs(scale);
        float axisScale = direction == 0 ? a.X : direction == 2 ? a.Z : a.Y;
        float radialScale = direction == 0 ? MathF.Max(a.Y, a.Z) : direction == 2 ? MathF.Max(a.X, a.Y) : MathF.Max(a.X, a.Z);
        float r = MathF.Max(1e-3f, radius * radialScale);
        float length = MathF.Max(0f, height * axisScale - 2f * r);
        RigidBodyShape capsule = new OwnedCapsuleShape(this, r, length);
        if (direction != 1)
        {
            // Jitter's capsule stands on Y: lay it down with a local rotation.
            var rot = direction == 0 ? JMatrix.CreateRotationZ(MathF.PI / 2) : JMatrix.CreateRotationX(MathF.PI / 2);
            capsule = new OwnedTransformedShape(this, new CapsuleShape(r, length), JVector.Zero, rot);
        }
        into.Add(capsule);
    }

    internal override int ShapeKey() => HashCode.Combine(radius, height, direction, center, isTrigger);
}
