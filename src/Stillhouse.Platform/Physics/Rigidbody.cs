using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Physics;

/// <summary>
/// Hands its object to the simulation. Colliders on the object and its children become its shapes.
/// Field changes take effect at the next fixed step; a kinematic body follows its transform.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Kilograms.</summary>
    public float mass = 1f;
    public bool useGravity = true;
    /// <summary>Moved only by its transform (or <see cref="MovePosition"/>); pushes dynamic bodies, is never pushed.</summary>
    public bool isKinematic;
    public bool freezeRotation;
    /// <summary>Continuous collision detection for small fast bodies.</summary>
    public bool continuousCollision;

    internal RigidBody? Body;
    internal readonly List<Collider> Colliders = new();
    internal int WrittenVersion = int.MinValue;
    internal bool AppliedKinematic, AppliedGravity, AppliedFreeze, AppliedCcd;
    internal float AppliedMass = float.NaN;
    Vector3 pendingVelocity, pendingAngular;

    PhysicsWorld World => Host.GetSystem<PhysicsWorld>();

    public Vector3 Velocity
    {
        get => Body != null ? (Vector3)Body.Velocity : pendingVelocity;
        set
        {
            if (Body == null) { pendingVelocity = value; return; }
            Body.Velocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? (Vector3)Body.AngularVelocity : pendingAngular;
        set
        {
            if (Body == null) { pendingAngular = value; return; }
            Body.AngularVelocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    public Vector3 Position => Body != null ? (Vector3)Body.Position : Transform.Position;
    public bool IsSleeping => Body is { IsActive: false };

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic) return;
        float m = MathF.Max(mass, 1e-6f);
        switch (mode)
        {
            case ForceMode.Force: { JVector f = force; Body.AddForce(f, true); break; }
            case ForceMode.Acceleration: { JVector f = force * m; Body.AddForce(f, true); break; }
            case ForceMode.Impulse: Velocity += force / m; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Moves the body (kinematic or not) to a position before the next fixed step.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void WakeUp() => Body?.SetActivationState(true);
    public void Sleep() => Body?.SetActivationState(false);

    protected internal override void OnEnable() => World.AddBody(this);
    protected internal override void OnDisable() => World.RemoveBody(this);

    internal void TakePendingVelocity()
    {
        if (Body == null) return;
        Body.Velocity = pendingVelocity;
        Body.AngularVelocity = pendingAngular;
        pendingVelocity = pendingAngular = Vector3.Zero;
    }

    internal void KeepVelocityForLater()
    {
        if (Body == null) return;
        pendingVelocity = Body.Velocity;
        pendingAngular = Body.AngularVelocity;
    }
}
