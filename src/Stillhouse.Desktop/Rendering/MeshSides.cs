using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// The flat sides of meshes made of a few of them (walls, floors, boards, boxes) in world space:
/// per side its normal and bounds. A side that the light lies behind gets exactly nothing from
/// that light (the lit shader's diffuse and specular terms both scale with the facing), and a
/// one-sided side that the eye lies behind is never drawn, so a light only matters to an object
/// where some side faces both. Other meshes, two-sided and mirrored ones have no sides here.
/// </summary>
sealed class MeshSides
{
    /// <summary>Most flat sides a mesh may have to be judged side by side.</summary>
    public const int MaxSides = 12;

    public sealed class Placed
    {
        public Matrix4x4 Model;
        public Mesh Mesh = null!;
        public int MeshVersion;
        public long LastUsed;
        public Vector3[] Normals = [];
        public Bounds[] Bounds = [];
    }

    readonly Dictionary<Mesh, (int Version, List<(Vector3 Normal, Bounds Bounds)>? Sides)> local = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<MeshRenderer, Placed?> placed = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> stale = new();
    long frame;

    /// <summary>Forgets renderers unused for a while (gone with their scene).</summary>
    public void NextFrame()
    {
        if (++frame % 600 != 0) return;
        foreach (var (r, p) in placed) if (p == null || frame - p.LastUsed > 600) stale.Add(r);
        foreach (var r in stale) placed.Remove(r);
        stale.Clear();
        local.Clear();
    }

    /// <summary>The renderer's sides where its model puts them; null when its mesh is not judged side by side.</summary>
    public Placed? Of(MeshRenderer renderer, Matrix4x4 model, bool twoSided)
    {
        var mesh = renderer.mesh!;
        if (twoSided) return null;
        if (placed.TryGetValue(renderer, out var p) && (p == null ? false : p.Model == model && ReferenceEquals(p.Mesh, mesh) && p.MeshVersion == mesh.Version))
        {
            p!.LastUsed = frame;
            return p;
        }
        var sides = Determinant3(model) <= 0 ? null : SidesOf(mesh);
        if (sides == null)
        {
            placed[renderer] = null;
            return null;
        }
        Matrix4x4.Invert(model, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        p = new Placed { Model = model, Mesh = mesh, MeshVersion = mesh.Version, LastUsed = frame, Normals = new Vector3[sides.Count], Bounds = new Bounds[sides.Count] };
        for (int i = 0; i < sides.Count; i++)
        {
            p.Normals[i] = Vector3.Normalize(Vector3.TransformNormal(sides[i].Normal, normals));
            p.Bounds[i] = sides[i].Bounds.Transformed(model);
        }
        placed[renderer] = p;
        return p;
    }

    /// <summary>Whether a point lies in front of some part of a side (the eye may see it, or a light reaches it).</summary>
    public static bool InFront(Vector3 normal, Bounds side, Vector3 point)
    {
        float back = float.MaxValue;
        for (int k = 0; k < 8; k++)
        {
            var c = new Vector3((k & 1) == 0 ? side.Min.X : side.Max.X, (k & 2) == 0 ? side.Min.Y : side.Max.Y, (k & 4) == 0 ? side.Min.Z : side.Max.Z);
            back = MathF.Min(back, Vector3.Dot(normal, c));
        }
        return Vector3.Dot(normal, point) > back;
    }

    /// <summary>The mesh's flat sides (triangles of one normal, wound to face along it) with their bounds; null for any other mesh.</summary>
    List<(Vector3 Normal, Bounds Bounds)>? SidesOf(Mesh mesh)
    {
        if (local.TryGetValue(mesh, out var known) && known.Version == mesh.Version) return known.Sides;
        var sides = new List<(Vector3 Normal, Bounds Bounds)>();
        var v = mesh.Vertices;
        var nv = mesh.Normals;
        var t = mesh.Triangles;
        bool flat = nv.Length == v.Length && t.Length > 0;
        for (int i = 0; flat && i + 2 < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            var wound = Vector3.Cross(b - a, c - a);
            if (wound.LengthSquared() < 1e-12f) continue;
            wound = Vector3.Normalize(wound);
            // Every corner's normal must be the face's own, pointing out of its front.
            if (Vector3.Dot(nv[t[i]], wound) < 0.999f || Vector3.Dot(nv[t[i + 1]], wound) < 0.999f || Vector3.Dot(nv[t[i + 2]], wound) < 0.999f)
            {
                flat = false;
                break;
            }
            int k = sides.FindIndex(s => Vector3.Dot(s.Normal, wound) > 0.9999f);
            var tri = new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            if (k < 0)
            {
                if (sides.Count == MaxSides) { flat = false; break; }
                sides.Add((wound, tri));
            }
            else sides[k] = (sides[k].Normal, new Bounds(Vector3.Min(sides[k].Bounds.Min, tri.Min), Vector3.Max(sides[k].Bounds.Max, tri.Max)));
        }
        var result = flat && sides.Count > 0 ? sides : null;
        local[mesh] = (mesh.Version, result);
        return result;
    }

    static float Determinant3(Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
