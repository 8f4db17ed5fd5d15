using System.Numerics;
using Jitter2.Collision.Shapes;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Platform.Navigation;

/// <summary>
/// The static geometry a bake reads, copied out of the physics world on the main thread, so the
/// rest of the bake can run on a worker while the game goes on moving and changing its bodies.
/// </summary>
internal sealed class NavMeshSources
{
    public enum Kind : byte { Box, Triangle, Bounds }

    /// <summary>A box (centre, orientation, half extents), a triangle (A, B, C) or a bounding box (Min, Max).</summary>
    public readonly record struct Shape(Kind Kind, Vector3 A, Vector3 B, Vector3 C, Quaternion Orientation, Vector3 Min, Vector3 Max);

    public readonly List<Shape> Shapes = new();
    public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);

    public static NavMeshSources Collect(IReadOnlyList<Collider> colliders, NavMeshBuildSettings s)
    {
        var sources = new NavMeshSources();
        foreach (var c in colliders)
        {
            if (c.isTrigger || c.Attached != null || c is CharacterController || c.Shapes.Count == 0) continue;
            if (((s.layerMask >> c.SceneObject.Layer) & 1) == 0) continue;
            var b = c.Bounds;
            sources.Min = Vector3.Min(sources.Min, b.Min);
            sources.Max = Vector3.Max(sources.Max, b.Max);
            foreach (var shape in c.Shapes)
            {
                var bb = shape.WorldBoundingBox;
                switch (shape)
                {
                    case BoxShape box:
                        sources.Shapes.Add(new(Kind.Box, box.RigidBody.Position, (Vector3)box.Size * 0.5f, default, box.RigidBody.Orientation, bb.Min, bb.Max));
                        break;
                    case TriangleShape tri:
                        tri.GetWorldVertices(out var ja, out var jb, out var jc);
                        sources.Shapes.Add(new(Kind.Triangle, ja, jb, jc, Quaternion.Identity, bb.Min, bb.Max));
                        break;
                    default:
                        sources.Shapes.Add(new(Kind.Bounds, default, default, default, Quaternion.Identity, bb.Min, bb.Max));
                        break;
                }
            }
        }
        return sources;
    }
}
