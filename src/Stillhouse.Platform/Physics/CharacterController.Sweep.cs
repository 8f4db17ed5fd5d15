using System.Numerics;

namespace Stillhouse.Platform.Physics;

public sealed partial class CharacterController
{
    const int SlideIterations = 4;

    /// <summary>Up by the step height, across, then down again (snapping to ground it stood on), as one move.</summary>
    CollisionFlags MoveCapsule(PhysicsWorld world, ref Vector3 p, Vector3 motion)
    {
        bool wasGrounded = IsGrounded;
        for (int i = 0; i < 4 && world.ResolveOverlaps(probe!, ref p, skinWidth); i++) { }

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool moving = horizontal.LengthSquared() > 1e-12f;
        float step = moving && wasGrounded ? MathF.Max(0f, stepOffset) : 0f;
        var start = p;
        var flags = TryMove(world, ref p, motion, horizontal, step, wasGrounded, out bool grounded, out bool steep);
        if (steep && step > 0f)
        {
            // The step lifted us onto ground too steep to stand on: walk again without it.
            p = start;
            flags = TryMove(world, ref p, motion, horizontal, 0f, wasGrounded, out grounded, out _);
        }
        else if (step > 0f && (flags & CollisionFlags.Sides) != 0)
        {
            // Lifted by the step, the head meets what the body passes under (a lintel just above
            // head height): when walking on without the step gets farther, that is the move.
            var flat = start;
            var flatFlags = TryMove(world, ref flat, motion, horizontal, 0f, wasGrounded, out bool flatGrounded, out _);
            if (Across(flat - start) > Across(p - start) + 1e-4f)
            {
                p = flat;
                flags = flatFlags;
                grounded = flatGrounded;
            }
        }
        IsGrounded = grounded;
        return flags;
    }

    static float Across(Vector3 d) => new Vector2(d.X, d.Z).Length();

    CollisionFlags TryMove(PhysicsWorld world, ref Vector3 p, Vector3 motion, Vector3 horizontal, float step, bool wasGrounded, out bool grounded, out bool steep)
    {
        var flags = CollisionFlags.None;
        grounded = steep = false;
        float up = MathF.Max(motion.Y, 0f), down = MathF.Max(-motion.Y, 0f);
        float startBottom = p.Y - HalfLength - Radius;

        float raised = 0f;
        if (up + step > 0f)
        {
            raised = SweepStraight(world, ref p, Vector3.UnitY, up + step, out bool blocked);
            if (blocked)
            {
                flags |= CollisionFlags.Above;
                // Held off what stopped the rise (a lintel overhead), or the walk across grazes it and goes nowhere.
                float clear = MathF.Min(raised, 2f * skinWidth);
                p.Y -= clear;
                raised -= clear;
            }
        }
        float stepTaken = MathF.Max(0f, raised - up);

        flags |= Slide(world, ref p, horizontal, sidePass: true);

        float snap = wasGrounded && motion.Y <= 0f ? MathF.Max(stepOffset, 0.05f) : 0f;
        float drop = stepTaken + down;
        if (drop + snap <= 0f) return flags;
        float cosLimit = MathF.Cos(slopeLimit * MathF.PI / 180f);
        if (world.SweepCapsule(Radius, HalfLength, p, -Vector3.UnitY, drop + snap + skinWidth, out float hit, out var n, out var contact))
        {
            float move = Math.Clamp(hit - skinWidth, 0f, drop + snap);
            p.Y -= move;
            flags |= CollisionFlags.Below;
            var away = new Vector3(contact.X - p.X, 0f, contact.Z - p.Z);
            away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
            // Ground found above the height we started from plus a step is an edge we rode up, not a step.
            bool reachable = contact.Y - startBottom <= stepOffset + skinWidth;
            if (reachable && (n.Y >= cosLimit - 1e-4f || world.GroundNormalBelow(contact, away, out var face) && face.Y >= cosLimit - 1e-4f)) grounded = true;
            else
            {
                steep = true;
                // Too steep to stand on: what is left of the fall slides down along it.
                float left = drop - move;
                if (left > 0f) flags |= Slide(world, ref p, -Vector3.UnitY * left, sidePass: false);
            }
        }
        else p.Y -= drop;
        return flags;
    }

    /// <summary>Moves along one direction until something blocks; returns the distance moved.</summary>
    float SweepStraight(PhysicsWorld world, ref Vector3 p, Vector3 dir, float distance, out bool blocked)
    {
        blocked = world.SweepCapsule(Radius, HalfLength, p, dir, distance + skinWidth, out float hit, out _);
        float move = blocked ? Math.Clamp(hit - skinWidth, 0f, distance) : distance;
        p += dir * move;
        return move;
    }

    /// <summary>Collide and slide: each hit removes the part of the motion going into the surface.</summary>
    CollisionFlags Slide(PhysicsWorld world, ref Vector3 p, Vector3 motion, bool sidePass)
    {
        var flags = CollisionFlags.None;
        float cosLimit = MathF.Cos(slopeLimit * MathF.PI / 180f);
        var remaining = motion;
        var firstPlane = Vector3.Zero;
        for (int i = 0; i < SlideIterations; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) break;
            var dir = remaining / dist;
            if (!world.SweepCapsule(Radius, HalfLength, p, dir, dist + skinWidth, out float hit, out var n))
            {
                p += remaining;
                break;
            }
            // Stop short by the skin measured along the surface normal, not along the motion.
            float into = MathF.Max(-Vector3.Dot(dir, n), 0.25f);
            float move = Math.Clamp(hit - skinWidth / into, 0f, dist);
            p += dir * move;
            flags |= n.Y > 0.7f ? CollisionFlags.Below : n.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;

            var plane = n;
            if (sidePass && n.Y < cosLimit)
            {
                // Walls, steep slopes and ceilings block sideways; they are not climbed.
                var flat = new Vector3(n.X, 0f, n.Z);
                float len = flat.Length();
                if (len > 1e-4f) plane = flat / len;
            }
            var left = dir * (dist - move);
            left -= plane * Vector3.Dot(left, plane);
            if (firstPlane != Vector3.Zero && Vector3.Dot(left, firstPlane) < 0f)
            {
                // In a corner: slide along the crease of the two planes.
                var crease = Vector3.Cross(firstPlane, plane);
                float cl = crease.Length();
                left = cl > 1e-4f ? crease / cl * Vector3.Dot(left, crease / cl) : Vector3.Zero;
            }
            firstPlane = plane;
            remaining = left;
        }
        return flags;
    }
}
