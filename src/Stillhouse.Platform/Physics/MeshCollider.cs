using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stillhouse.Platform.Physics;

/// <summary>
/// A static triangle mesh (floors, stairs, terrain). Triangles wind clockwise seen from their
/// front, as render meshes do; rays and contacts count only from the front. Never moves with a
/// rigid body: on one it still acts as static geometry.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Vertices in the object's local space.</summary>
    public Vector3[] vertices = [];
    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles = [];

    int version;

    /// <summary>Call after changing the arrays in place.</summary>
    public void MarkChanged() => version++;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (vertices.Length == 0 || triangles.Length < 3) return;
        var verts = new JVector[vertices.Length];
        for (int i = 0; i < verts.Length; i++) verts[i] = vertices[i] * scale;
        var idx = triangles.AsSpan(0, triangles.Length - triangles.Length % 3);
        var mesh = new TriangleMesh(verts, idx, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) into.Add(new OwnedTriangleShape(this, mesh, i));
    }

    internal override int ShapeKey() => HashCode.Combine(vertices, triangles, version, center, isTrigger);
}
