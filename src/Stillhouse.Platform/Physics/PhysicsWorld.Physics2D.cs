/*
 * Moves the 2D bodies against axis-aligned boxes and reports new contacts. Step2D takes the bodies
 * in turn, adds gravity unless the body is kinematic, moves and resolves X before Y, then compares
 * the boxes it now touches with the Touching set kept from earlier. New ones are queued in
 * began2D, and Deliver2D tells both sides after the loop. A body later in the list meets earlier
 * ones at their new positions.
 */
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider2D> colliders2D = new();
    readonly List<Rigidbody2D> bodies2D = new();
    readonly List<(Collider2D A, Collider2D B, Vector2 VelocityA, Vector2 VelocityB)> began2D = new();
    const float Contact2DSlop = 0.01f;

    /// <summary>Metres per second squared for the 2D bodies.</summary>
    public Vector2 Gravity2D { get; set; } = new(0f, -9.81f);

    internal void Register2D(Collider2D c) { if (!c.Registered) { c.Registered = true; colliders2D.Add(c); } }

    internal void Unregister2D(Collider2D c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders2D.Remove(c);
        // Forgetting the collider here lets a body report a new contact if it is registered again
        // while still touching.
        foreach (var b in bodies2D) b.Touching.Remove(c);
    }

    internal void AddBody2D(Rigidbody2D b) { if (!bodies2D.Contains(b)) bodies2D.Add(b); }
    internal void RemoveBody2D(Rigidbody2D b) { bodies2D.Remove(b); b.Touching.Clear(); }

    /// <summary>Axis by axis: move in X and push out of boxes, then the same in Y.</summary>
    void Step2D(float dt)
    {
        foreach (var body in bodies2D.ToArray())
        {
            var own = body.GetComponent<Collider2D>();
            var t = body.Transform;
            var pos = new Vector2(t.Position.X, t.Position.Y);
            var v = body.Velocity;
            if (!body.isKinematic) v += Gravity2D * body.gravityScale * dt;
            // Kept before Resolve2D zeroes the blocked axis; otherwise a landing would be reported
            // with no vertical speed.
            var approach = v;
            // These bodies move freely, are never pushed out, and leave their Touching set as it
            // was.
            if (body.isKinematic || own is not { Registered: true } || own.isTrigger)
            {
                pos += v * dt;
            }
            else
            {
                pos.X += v.X * dt;
                Resolve2D(own, ref pos, ref v, axis: 0);
                pos.Y += v.Y * dt;
                Resolve2D(own, ref pos, ref v, axis: 1);
                var box = own.WorldBox(pos);
                var now = new HashSet<Collider2D>();
                foreach (var o in colliders2D)
                {
                    if (o == own || o.isTrigger || o.SceneObject == body.SceneObject) continue;
                    var ob = o.WorldBox(Position2D(o));
                    // Resolve2D leaves the boxes edge to edge, so the slop keeps a resting body in
                    // contact despite rounding: a gap of 0.005 still counts, 0.02 does not.
                    if (box.Min.X > ob.Max.X + Contact2DSlop || box.Max.X < ob.Min.X - Contact2DSlop ||
                        box.Min.Y > ob.Max.Y + Contact2DSlop || box.Max.Y < ob.Min.Y - Contact2DSlop) continue;
                    now.Add(o);
                    if (!body.Touching.Contains(o)) began2D.Add((own, o, approach, o.AttachedRigidbody?.Velocity ?? Vector2.Zero));
                }
                body.Touching.Clear();
                body.Touching.UnionWith(now);
            }
            body.Velocity = v;
            t.Position = new Vector3(pos, t.Position.Z);
        }
        Deliver2D();
    }

    static Vector2 Position2D(Collider2D c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    void Resolve2D(Collider2D own, ref Vector2 pos, ref Vector2 v, int axis)
    {
        foreach (var o in colliders2D)
        {
            if (o == own || o.isTrigger || o.SceneObject == own.SceneObject) continue;
            var a = own.WorldBox(pos);
            var b = o.WorldBox(Position2D(o));
            // Shared edges do not count as overlap, so a body resting exactly on a floor can still
            // slide in X.
            if (a.Min.X >= b.Max.X || a.Max.X <= b.Min.X || a.Min.Y >= b.Max.Y || a.Max.Y <= b.Min.Y) continue;
            if (axis == 0)
            {
                // The sign of the velocity picks the side to back out of. Moving right with the
                // right edge at 1.1 against a box starting at 1.0 gives a push of -0.1; at zero
                // speed the push is 0.
                float push = v.X > 0f ? b.Min.X - a.Max.X : v.X < 0f ? b.Max.X - a.Min.X : 0f;
                pos.X += push;
                v.X = 0f;
            }
            else
            {
                float push = v.Y > 0f ? b.Min.Y - a.Max.Y : v.Y < 0f ? b.Max.Y - a.Min.Y : 0f;
                pos.Y += push;
                v.Y = 0f;
            }
        }
    }

    void Deliver2D()
    {
        if (began2D.Count == 0) return;
        var list = began2D.ToArray();
        began2D.Clear();
        foreach (var (a, b, va, vb) in list)
        {
            var forA = new Collision2D(b, vb - va);
            var forB = new Collision2D(a, va - vb);
            Deliver2DTo(a, forA);
            Deliver2DTo(b, forB);
        }
    }

    void Deliver2DTo(Collider2D receiver, Collision2D collision)
    {
        var o = receiver.SceneObject;
        // A hook that ran earlier in this delivery may have destroyed or deactivated the object.
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        // Walks a copy because a hook may add or remove components; the check skips those
        // destroyed by an earlier hook.
        foreach (var c in o.Components.ToArray())
            if (!c.IsDestroyed) Guard.Hook(c, nameof(Component.OnCollisionEnter2D), () => c.OnCollisionEnter2D(collision));
    }
}
