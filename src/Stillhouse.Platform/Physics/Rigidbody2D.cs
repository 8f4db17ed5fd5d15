using System.Numerics;

namespace Stillhouse.Platform.Physics;

/// <summary>
/// The minimal 2D body: moves its object in X/Y with its velocity and gravity, stops against other
/// 2D colliders and reports the moment it begins touching one.
/// </summary>
public sealed class Rigidbody2D : Core.Component
{
    /// <summary>Multiplies the 2D gravity (0, -9.81).</summary>
    public float gravityScale = 1f;
    /// <summary>Moved by its velocity only; passes through colliders.</summary>
    public bool isKinematic;
    public float mass = 1f;

    /// <summary>Metres per second in X/Y.</summary>
    public Vector2 Velocity { get; set; }

    internal readonly HashSet<Collider2D> Touching = new();

    protected internal override void OnEnable() => Host.GetSystem<PhysicsWorld>().AddBody2D(this);
    protected internal override void OnDisable() => Host.GetSystem<PhysicsWorld>().RemoveBody2D(this);
}
