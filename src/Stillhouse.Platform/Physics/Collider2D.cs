using System.Numerics;

namespace Stillhouse.Platform.Physics;

/// <summary>A shape in the X/Y plane for the 2D bodies; Z is ignored.</summary>
public abstract class Collider2D : Core.Component
{
    public bool isTrigger;
    /// <summary>Centre offset in the object's local X/Y.</summary>
    public Vector2 offset;

    internal bool Registered;

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    protected internal override void OnEnable() => Host.GetSystem<PhysicsWorld>().Register2D(this);
    protected internal override void OnDisable() => Host.GetSystem<PhysicsWorld>().Unregister2D(this);

    /// <summary>World box as (min, max) in X/Y.</summary>
    internal abstract (Vector2 Min, Vector2 Max) WorldBox(Vector2 position);
}
