using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Physics;

/// <summary>A 2D contact as one side sees it.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D other, Vector2 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
    }

    public Collider2D Collider { get; }
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => SceneObject.Transform;
    /// <summary>The other body's velocity minus this one's as they met, metres per second.</summary>
    public Vector2 RelativeVelocity { get; }
}
