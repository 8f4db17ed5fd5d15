using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stillhouse.Platform.Physics;

/// <summary>
/// An upright capsule moved by sweeps that slide along what they meet, climbing steps up to
/// <see cref="stepOffset"/> and walkable slopes up to <see cref="slopeLimit"/>. It is a collider
/// itself: rays hit it and trigger volumes see it. It pushes nothing and is pushed by nothing.
/// Height, radius and centre may change every frame.
/// </summary>
public sealed partial class CharacterController : Collider
{
    /// <summary>Total height in metres, caps included.</summary>
    public float height = 2f;
    public float radius = 0.5f;
    /// <summary>Metres the mover climbs without help (stairs, door sills).</summary>
    public float stepOffset = 0.3f;
    /// <summary>Steepest walkable slope in degrees.</summary>
    public float slopeLimit = 45f;
    /// <summary>Gap in metres kept between the capsule and what it touches.</summary>
    public float skinWidth = 0.02f;
    /// <summary>Layers whose colliders block the mover.</summary>
    public int collisionMask = PhysicsWorld.AllLayers;

    float fallSpeed;
    float builtRadius = float.NaN, builtHalf = float.NaN;
    float lastBottom = float.NaN;
    CapsuleShape? probe;

    /// <summary>The last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }
    /// <summary>What the last move really did, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }
    public CollisionFlags CollisionFlags { get; private set; }

    float HalfLength => MathF.Max(0f, height * 0.5f - Radius);
    float Radius => MathF.Max(radius, 1e-3f);

    /// <summary>World position of the capsule's middle.</summary>
    public Vector3 CapsuleCentre => Transform.Position + Vector3.Transform(center, Transform.Rotation);

    /// <summary>Moves with a per-second velocity (its vertical part ignored) and gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.DeltaTime;
        if (IsGrounded && fallSpeed < 0f) fallSpeed = 0f;
        fallSpeed += Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (IsGrounded || (CollisionFlags & CollisionFlags.Above) != 0 && fallSpeed > 0f) fallSpeed = 0f;
        return IsGrounded;
    }

    /// <summary>Moves by a displacement in metres, sliding along colliders; no gravity.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = Physics;
        if (!Registered || OwnBody == null) return CollisionFlags.None;
        world.BeginMoverQuery(this);
        var startObject = Transform.Position;
        var offset = Vector3.Transform(center, Transform.Rotation);
        var p = startObject + offset;
        UpdateShape(world, ref p, ref motion);

        var flags = MoveCapsule(world, ref p, motion);

        Transform.Position = p - offset;
        lastBottom = p.Y - HalfLength - Radius;
        PlaceOwnBody();
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - startObject) / dt : Vector3.Zero;
        CollisionFlags = flags;
        return flags;
    }

    internal override void PlaceOwnBody()
    {
        if (OwnBody == null) return;
        OwnBody.Position = CapsuleCentre;
        OwnBody.Orientation = JQuaternion.Identity;
        MarkPlaced();
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        builtRadius = Radius;
        builtHalf = HalfLength;
        into.Add(new OwnedCapsuleShape(this, builtRadius, builtHalf * 2f));
    }

    // Height, radius and centre are applied by the mover itself, in place, on its next move.
    internal override int ShapeKey() => HashCode.Combine(isTrigger);

    /// <summary>
    /// Applies a new height or radius. A capsule whose bottom would drop (taller, same centre) keeps
    /// its bottom where it was and sweeps the difference down, so it can never sink through a floor.
    /// </summary>
    void UpdateShape(PhysicsWorld world, ref Vector3 p, ref Vector3 motion)
    {
        float r = Radius, half = HalfLength;
        probe ??= new CapsuleShape(r, half * 2f);
        if (r == builtRadius && half == builtHalf && probe.Radius == r) return;
        if (!float.IsNaN(lastBottom))
        {
            float bottom = p.Y - half - r;
            if (bottom < lastBottom)
            {
                p.Y += lastBottom - bottom;
                motion.Y -= lastBottom - bottom;
            }
        }
        builtRadius = r;
        builtHalf = half;
        probe.Radius = r;
        probe.Length = half * 2f;
        if (Shapes.Count > 0 && Shapes[0] is CapsuleShape own)
        {
            own.Radius = r;
            own.Length = half * 2f;
            PlaceOwnBody();
            world.World.DynamicTree.Update(own);
        }
    }
}
