using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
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

    /// <summary>
    /// The same geometry read from a scene that is not live yet (on its loading thread): the static
    /// colliders its builder made, placed as the physics world will place them at activation. Null
    /// when the scene holds a walkable static collider other than a box; its bake then waits for the
    /// physics world.
    /// </summary>
    public static NavMeshSources? CollectFromScene(Core.Scene scene, NavMeshBuildSettings s)
    {
        var sources = new NavMeshSources();
        foreach (var o in scene.AllObjects())
        {
            if (!o.ActiveInHierarchy || ((s.layerMask >> o.Layer) & 1) == 0) continue;
            foreach (var c in o.GetComponents<Collider>())
            {
                if (!c.Enabled || c.isTrigger || c is CharacterController) continue;
                if (o.GetComponentInParent<Rigidbody>() is { Enabled: true }) continue;
                if (c is not BoxCollider boxCollider) return null;
                var size = Vector3.Max(Vector3.Abs(boxCollider.size * o.Transform.LossyScale), new Vector3(1e-3f));
                var shape = new BoxShape(size);
                JVector position = o.Transform.TransformPoint(c.center);
                JQuaternion orientation = o.Transform.Rotation;
                shape.CalculateBoundingBox(orientation, position, out var bb);
                sources.Min = Vector3.Min(sources.Min, bb.Min);
                sources.Max = Vector3.Max(sources.Max, bb.Max);
                sources.Shapes.Add(new(Kind.Box, position, (Vector3)shape.Size * 0.5f, default, orientation, bb.Min, bb.Max));
            }
        }
        return sources;
    }
}
