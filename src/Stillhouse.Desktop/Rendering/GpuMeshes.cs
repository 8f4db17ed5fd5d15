using Raylib_cs;
using PMesh = Stillhouse.Platform.Rendering.Mesh;

namespace Stillhouse.Desktop.Rendering;

/// <summary>GPU copies of our meshes, uploaded on first draw and again when a mesh's version changes.</summary>
sealed unsafe class GpuMeshes : IDisposable
{
    sealed class Entry { public Mesh Gpu; public int Version; public long Bytes; }
    readonly Dictionary<PMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Mesh Get(PMesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            if (e.Version == mesh.Version) return e.Gpu;
            Raylib.UnloadMesh(e.Gpu);
        }
        else entries[mesh] = e = new Entry();
        e.Gpu = Upload(mesh, out e.Bytes);
        e.Version = mesh.Version;
        return e.Gpu;
    }

    /// <summary>Bytes of vertex and index buffers on the GPU.</summary>
    public long Bytes => entries.Values.Sum(e => e.Bytes);

    static Mesh Upload(PMesh m, out long bytes)
    {
        // raylib indexes with 16 bits; bigger meshes go up unindexed.
        bool indexed = m.Vertices.Length <= ushort.MaxValue;
        int count = indexed ? m.Vertices.Length : m.Triangles.Length;
        var g = new Mesh { VertexCount = count, TriangleCount = m.Triangles.Length / 3 };
        g.Vertices = (float*)Raylib.MemAlloc((uint)(count * 12));
        g.Normals = (float*)Raylib.MemAlloc((uint)(count * 12));
        g.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 8));
        for (int i = 0; i < count; i++)
        {
            int s = indexed ? i : m.Triangles[i];
            var v = m.Vertices[s]; var n = m.Normals[s]; var t = m.Uv[s];
            g.Vertices[i * 3] = v.X; g.Vertices[i * 3 + 1] = v.Y; g.Vertices[i * 3 + 2] = v.Z;
            g.Normals[i * 3] = n.X; g.Normals[i * 3 + 1] = n.Y; g.Normals[i * 3 + 2] = n.Z;
            g.TexCoords[i * 2] = t.X; g.TexCoords[i * 2 + 1] = t.Y;
        }
        if (indexed)
        {
            g.Indices = (ushort*)Raylib.MemAlloc((uint)(m.Triangles.Length * 2));
            for (int i = 0; i < m.Triangles.Length; i++) g.Indices[i] = (ushort)m.Triangles[i];
        }
        Raylib.UploadMesh(ref g, false);
        bytes = count * 32L + (indexed ? m.Triangles.Length * 2L : 0);
        // Drawing reads the GPU buffers only, so raylib need not keep a third copy of the vertices;
        // the indices stay, as raylib draws a mesh without them as a plain triangle list.
        Raylib.MemFree(g.Vertices); Raylib.MemFree(g.Normals); Raylib.MemFree(g.TexCoords);
        g.Vertices = g.Normals = g.TexCoords = null;
        return g;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
