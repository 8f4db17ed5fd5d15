/*
 * Supplies one sphere, sized from radius and scale, to the physics world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Stillhouse.Platform.Physics;

public sealed class SphereCollider : Collider
{
    /// <summary>Metres, scaled by the largest axis of the object's scale.</summary>
    public float radius = 0.5f;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        // Scale (1, -3, 2) gives 3, so radius 0.5 becomes 1.5; zero sizes become 0.001.
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        into.Add(new OwnedSphereShape(this, MathF.Max(1e-3f, radius * s)));
    }

    internal override int ShapeKey() => HashCode.Combine(radius, center, isTrigger);
}
