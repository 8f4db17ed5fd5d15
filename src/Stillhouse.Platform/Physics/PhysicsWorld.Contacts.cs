/*
 * Turns Jitter's begin-collide callbacks into OnCollisionEnter calls on both colliders of a pair.
 * OnBeginCollide only queues the pair with its approach velocities while the step runs;
 * DeliverContacts later builds one mirrored Collision per side and hands it to the receivers
 * through Guard.Hook.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly record struct Began(Collider A, Collider B, Vector3 VelocityA, Vector3 VelocityB);

    readonly HashSet<Arbiter> beganThisStep = new();
    readonly List<Began> began = new();

    // Raised by Jitter inside the step, before the solver: the velocities are those of the approach.
    void OnBeginCollide(Arbiter arbiter)
    {
        if (!beganThisStep.Add(arbiter)) return;
        var key = arbiter.Handle.Data.Key;
        if (!byShapeId.TryGetValue(key.Key1, out var a) || !byShapeId.TryGetValue(key.Key2, out var b)) return;
        if (a.isTrigger || b.isTrigger) return;
        began.Add(new Began(a, b, VelocityOf(a), VelocityOf(b)));
    }

    static Vector3 VelocityOf(Collider c)
    {
        if (c.Attached?.Body is { } body) return body.Velocity;
        if (c is CharacterController cc) return cc.Velocity;
        return Vector3.Zero;
    }

    void DeliverContacts()
    {
        if (began.Count == 0) return;
        // Copied and cleared before hooks run, so a contact queued meanwhile waits for the next
        // delivery instead of being lost.
        var list = began.ToArray();
        began.Clear();
        foreach (var e in list)
        {
            // With A at 3 m/s along X and B at rest, A is told -3 and B is told +3.
            var forA = new Collision(e.B, e.VelocityB - e.VelocityA);
            var forB = new Collision(e.A, e.VelocityA - e.VelocityB);
            ForEachReceiver(e.A, c => Guard.Hook(c, nameof(Component.OnCollisionEnter), () => c.OnCollisionEnter(forA)));
            ForEachReceiver(e.B, c => Guard.Hook(c, nameof(Component.OnCollisionEnter), () => c.OnCollisionEnter(forB)));
        }
    }
}
