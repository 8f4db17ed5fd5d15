/*
 * Moves the agent one frame along its path: it picks a speed, spends that frame's travel on the
 * corners ahead, puts the feet back on the mesh, then derives velocity and turning from the move.
 * The corner index carries over between frames, and dt must be above zero because the move is
 * divided by it.
 */
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>One frame of walking along the path's corners, run by the navigation system.</summary>
    internal void Step(float dt)
    {
        var start = FeetPosition;
        var pos = start;
        float target = 0f;
        float remaining = RemainingDistance;
        if (HasPath && !IsStopped && remaining > stoppingDistance + 1e-3f)
        {
            target = speed;
            // The highest speed that can still brake to zero in the distance left: at 8 m/s², 0.25
            // m allows 2 m/s.
            if (autoBraking) target = MathF.Min(target, MathF.Sqrt(2f * acceleration * MathF.Max(0f, remaining - stoppingDistance)));
        }
        currentSpeed = Maths.MoveTowards(currentSpeed, target, acceleration * dt);
        if (HasPath && !IsStopped)
        {
            // Never walk past the end of the path.
            float travel = MathF.Min(currentSpeed * dt, remaining);
            var corners = path.Corners;
            while (travel > 1e-6f && corner < corners.Count)
            {
                var to = corners[corner];
                var flat = new Vector3(to.X - pos.X, 0f, to.Z - pos.Z);
                float d = flat.Length();
                // A corner underfoot gives d = 0 and lands here, so the division below never sees
                // zero.
                if (d <= travel)
                {
                    pos = new Vector3(to.X, pos.Y, to.Z);
                    travel -= d;
                    if (corner == corners.Count - 1) break;
                    corner++;
                }
                else
                {
                    pos += flat / d * travel;
                    travel = 0f;
                }
            }
            // Corners steer only in X and Z; height comes from the mesh.
            if (Mesh.HeightAt(pos, out float y)) pos.Y = y;
            else if (Mesh.SamplePosition(pos, out var onMesh, height)) pos = onMesh.Position;
        }
        else currentSpeed = 0f;

        Transform.Position = pos + new Vector3(0f, baseOffset, 0f);
        Velocity = (pos - start) / dt;
        var heading = new Vector3(Velocity.X, 0f, Velocity.Z);
        if (updateRotation && heading.LengthSquared() > 0.01f)
            Transform.Rotation = Maths.RotateTowards(Transform.Rotation, Maths.LookRotation(heading), angularSpeed * dt);
    }
}
