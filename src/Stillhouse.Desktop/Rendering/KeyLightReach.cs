using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// Where the key light cannot reach: the depth of the still shadow casters over the whole level,
/// seen from the key light, kept on the CPU. An object whose every side that the eye may see and
/// the light may reach lies wholly behind still casters (with a margin wider than the lit pass's
/// lookup offsets and filter) would get exactly nothing from the key light, so it is drawn
/// without it: most of a house's inside is dark to the moon, and the key light's shadow lookups
/// are among the dearest parts of a pixel on software GL. Moving casters are left out, so they
/// can only add shadow to what this map says.
/// </summary>
sealed class KeyLightReach
{
    /// <summary>Texels a side of the map at most, and the world size a texel aims at.</summary>
    public const int MaxSize = 1024;
    const float TexelMetres = 0.02f;
    /// <summary>Metres round an object's bounds (sideways and towards the light) that must be in shadow too.</summary>
    public const float Margin = 0.1f;
    /// <summary>Casters wider than this (metres, across the light) do not widen the map.</summary>
    const float MaxFitSpan = 40f;

    ushort[] depth = [];
    int size;
    Matrix4x4 viewProjection;
    float metresPerDepth, texelMetres;
    readonly Dictionary<MeshRenderer, Entry> cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>Counts the maps built, so cached answers of an older one are not used.</summary>
    public int Built { get; private set; }
    public bool Valid { get; private set; }
    /// <summary>The map's near plane along the light, in the light's own frame (casters nearer are left out).</summary>
    public float NearZ { get; private set; }

    /// <summary>The light's view and projection (row vectors) over the still casters, the map's side, and its extent.</summary>
    public readonly record struct MapView(Matrix4x4 View, Matrix4x4 Proj, int Side, float HalfSize, float DepthRange, float NearZ);

    public void Invalidate() => Valid = false;

    /// <summary>Lets go of the map and the answers (a level without a key light, or shadows switched off).</summary>
    public void Release()
    {
        Valid = false;
        depth = [];
        cache.Clear();
    }

    /// <summary>The map's view over every still caster; false when there is nothing to cover.</summary>
    public static bool Fit(Quaternion rotation, IEnumerable<Bounds> casters, out MapView view)
    {
        var toLight = Quaternion.Inverse(rotation);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[8];
        Span<Vector3> inLight = stackalloc Vector3[8];
        foreach (var b in casters)
        {
            Corners(b, corners);
            Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
            for (int k = 0; k < 8; k++)
            {
                inLight[k] = Vector3.Transform(corners[k], toLight);
                lo = Vector3.Min(lo, inLight[k]);
                hi = Vector3.Max(hi, inLight[k]);
            }
            // Ground and terrain would spread the map's texels thin; the part of them it does not
            // cover is simply left out of it, which only takes shade away.
            if (hi.X - lo.X > MaxFitSpan || hi.Y - lo.Y > MaxFitSpan) continue;
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        view = default;
        if (min.X > max.X) return false;
        float half = MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f + 2 * Margin;
        // A multiple of four, so the rows of 16-bit texels read back without padding.
        int side = (Math.Clamp((int)MathF.Ceiling(2 * half / TexelMetres), 64, MaxSize) + 3) & ~3;
        var centre = new Vector3((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f, min.Z);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        const float back = 1f, near = 0.5f;
        float far = back + (max.Z - min.Z) + 1f;
        view = new MapView(GlSpace.View(Vector3.Transform(centre, rotation) - forward * back, rotation), GlSpace.Orthographic(half, half, near, far),
            side, half, far - near, min.Z - back + near);
        return true;
    }

    /// <summary>Takes a map read back from the GPU (rows bottom up, window depth in 16 bits).</summary>
    public void Set(ushort[] map, MapView view)
    {
        depth = map;
        size = view.Side;
        viewProjection = view.View * view.Proj;
        texelMetres = 2 * view.HalfSize / size;
        // Orthographic: window depth runs linearly from the near plane to the far one.
        metresPerDepth = view.DepthRange;
        NearZ = view.NearZ;
        Valid = true;
        Built++;
        cache.Clear();
    }

    /// <summary>
    /// Whether the key light adds nothing to the object as the eye sees it: every face that the
    /// eye may see and that turns to the light (a face turned away gets exactly nothing) lies
    /// behind still casters. Meshes of a few flat sides (walls, floors, boards) are judged side by
    /// side, so a slab whose outer face the moon lights still loses the light inside; any other
    /// mesh, a two-sided or mirrored one as a whole.
    /// </summary>
    public bool Shadowed(MeshRenderer renderer, Matrix4x4 model, Bounds bounds, MeshSides.Placed? sides, Vector3 eye, Vector3 toLight)
    {
        if (!Valid) return false;
        if (!cache.TryGetValue(renderer, out var c) || c.Built != Built || c.Model != model || !ReferenceEquals(c.Sides, sides))
        {
            c = new Entry { Model = model, Built = Built, Sides = sides };
            if (sides == null) c.Whole = Test(bounds);
            else
            {
                c.SideShadowed = new bool[sides.Normals.Length];
                for (int i = 0; i < c.SideShadowed.Length; i++) c.SideShadowed[i] = Test(sides.Bounds[i]);
            }
            cache[renderer] = c;
        }
        if (sides == null) return c.Whole;
        for (int i = 0; i < c.SideShadowed.Length; i++)
        {
            if (c.SideShadowed[i] || Vector3.Dot(sides.Normals[i], toLight) <= 0) continue;
            if (MeshSides.InFront(sides.Normals[i], sides.Bounds[i], eye)) return false;
        }
        return true;
    }

    sealed class Entry
    {
        public Matrix4x4 Model;
        public int Built;
        public MeshSides.Placed? Sides;
        public bool Whole;
        public bool[] SideShadowed = [];
    }

    bool Test(Bounds b)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Corners(b, corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, nearest = float.MaxValue;
        foreach (var corner in corners)
        {
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            float x = (clip.X * 0.5f + 0.5f) * size, y = (clip.Y * 0.5f + 0.5f) * size;
            (x0, y0, x1, y1) = (MathF.Min(x0, x), MathF.Min(y0, y), MathF.Max(x1, x), MathF.Max(y1, y));
            nearest = MathF.Min(nearest, clip.Z * 0.5f + 0.5f);
        }
        float texels = Margin / texelMetres;
        int ix0 = (int)MathF.Floor(x0 - texels), iy0 = (int)MathF.Floor(y0 - texels);
        int ix1 = (int)MathF.Ceiling(x1 + texels), iy1 = (int)MathF.Ceiling(y1 + texels);
        // Off the map nothing is known to cast a shadow.
        if (ix0 < 0 || iy0 < 0 || ix1 > size || iy1 > size) return false;
        float limit = (nearest - Margin / metresPerDepth) * ushort.MaxValue;
        if (limit <= 0) return false;
        for (int y = iy0; y < iy1; y++)
        {
            var row = depth.AsSpan(y * size + ix0, ix1 - ix0);
            foreach (var d in row)
                if (d >= limit) return false;
        }
        return true;
    }

    static void Corners(Bounds b, Span<Vector3> corners)
    {
        for (int k = 0; k < 8; k++)
            corners[k] = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
    }
}
