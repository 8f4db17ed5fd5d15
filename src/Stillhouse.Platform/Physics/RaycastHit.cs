using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Physics;

/// <summary>What a ray or sphere cast hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The rigid body's object when the collider belongs to one, else the collider's own object.</summary>
    public SceneObject SceneObject => Collider.AttachedRigidbody?.SceneObject ?? Collider.SceneObject;
    public Transform Transform => SceneObject.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
