using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Physics;

/// <summary>A collision as one side sees it: the other collider, its body and how fast they met.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>The other rigid body's object, else the other collider's object.</summary>
    public SceneObject SceneObject => Rigidbody?.SceneObject ?? Collider.SceneObject;
    public Transform Transform => SceneObject.Transform;
    /// <summary>The other body's velocity minus this one's, in metres per second, taken as they met.</summary>
    public Vector3 RelativeVelocity { get; }
}
