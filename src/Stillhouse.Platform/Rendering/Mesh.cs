using System.Numerics;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// Triangles on the CPU. Front faces wind clockwise seen from the front (left-handed space);
/// uv (0, 0) is the top left of a texture. The desktop uploads a mesh when its <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public string Name = "Mesh";
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public Vector2[] Uv = [];
    public int[] Triangles = [];

    public int Version { get; private set; }
    public Bounds Bounds { get; private set; }

    /// <summary>Call after changing the arrays: recomputes the bounds and asks for a new upload.</summary>
    public void Apply()
    {
        if (Normals.Length != Vertices.Length) RecalculateNormals();
        if (Uv.Length != Vertices.Length) Uv = new Vector2[Vertices.Length];
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
    }

    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n[i]);
        Normals = n;
    }

    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => PrimitiveMeshes.Box(Vector3.One),
        PrimitiveType.Plane => PrimitiveMeshes.Plane(10f, 10f, 1),
        PrimitiveType.Sphere => PrimitiveMeshes.Sphere(0.5f, 24, 16),
        PrimitiveType.Cylinder => PrimitiveMeshes.Cylinder(0.5f, 2f, 24),
        PrimitiveType.Capsule => PrimitiveMeshes.Capsule(0.5f, 2f, 24, 8),
        PrimitiveType.Quad => PrimitiveMeshes.Quad(1f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
