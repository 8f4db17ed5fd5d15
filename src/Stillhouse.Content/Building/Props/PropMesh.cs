using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// Joins primitive meshes, each placed and turned, into one mesh. A held item changes only its own
/// object's layer, so every item is drawn by one renderer on its own object.
/// </summary>
internal sealed class PropMesh(string name)
{
    readonly List<Vector3> vertices = new(), normals = new();
    readonly List<Vector2> uv = new();
    readonly List<int> triangles = new();

    public PropMesh Add(Mesh part, Vector3 offset, Vector3? euler = null)
    {
        var turn = euler is { } e ? Platform.Core.Maths.Euler(e.X, e.Y, e.Z) : Quaternion.Identity;
        int start = vertices.Count;
        for (int i = 0; i < part.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(part.Vertices[i], turn) + offset);
            normals.Add(Vector3.Transform(part.Normals[i], turn));
            uv.Add(part.Uv[i]);
        }
        foreach (int t in part.Triangles) triangles.Add(start + t);
        return this;
    }

    public PropMesh Box(Vector3 size, Vector3 offset, Vector3? euler = null) => Add(PrimitiveMeshes.Box(size), offset, euler);

    /// <summary>A cylinder standing on Y before it is turned.</summary>
    public PropMesh Cylinder(float radius, float height, Vector3 offset, Vector3? euler = null) =>
        Add(PrimitiveMeshes.Cylinder(radius, height, 14), offset, euler);

    public Mesh Build()
    {
        var m = new Mesh { Name = name, Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uv = uv.ToArray(), Triangles = triangles.ToArray() };
        m.Apply();
        return m;
    }
}
