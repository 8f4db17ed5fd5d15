using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Platform.Core;

public abstract partial class Component
{
    /// <summary>The host's physics: ray and sphere casts, overlaps, gravity.</summary>
    public PhysicsWorld Physics => Host.GetSystem<PhysicsWorld>();

    /// <summary>The host's navigation mesh: nearest points and paths.</summary>
    public NavMesh NavMesh => Host.GetSystem<NavMesh>();

    // Fixed-step events, delivered after the physics step to the components of both objects.
    // Disabled components hear them too; components on inactive objects do not.

    /// <summary>Another collider began to overlap a trigger (this object's or the other's).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Every fixed step while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>The overlap ended, or one side was disabled, deactivated or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Two solid colliders began touching; at least one is on a dynamic rigid body.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>A 2D body began touching a 2D collider.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
}
