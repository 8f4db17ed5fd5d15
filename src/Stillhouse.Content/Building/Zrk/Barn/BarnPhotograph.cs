using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The print on the hall's post: a faded sepia photograph with a white border, the barn behind a
/// man, a woman and a child, the man's face scratched away.
/// </summary>
internal static class BarnPhotograph
{
    const int W = 176, H = 224;

    static readonly Lazy<Material> print = new(() =>
    {
        var m = ContentShaders.LitMaterial(Color.White, Picture(), 0.25f);
        m.Name = "Family photograph";
        return m;
    });

    /// <summary>Puts the picture on the print's face, stretched once over it.</summary>
    public static void Apply(SceneObject photo, Vector3 size)
    {
        if (photo.Transform.Find("Print")?.SceneObject.GetComponent<MeshRenderer>() is not { } r) return;
        (r.mesh, r.material) = (PrimitiveMeshes.Box(size), print.Value);
    }

    static Texture2D Picture()
    {
        var t = new Texture2D(W, H, "FamilyPhotograph") { mipmaps = false };
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                // u across, v up, both 0..1 inside the border.
                float u = (x - 10f) / (W - 20f), v = 1f - (y - 10f) / (H - 20f);
                float tone;
                if (u < 0f || u > 1f || v < 0f || v > 1f) tone = 0.93f;
                else
                {
                    tone = 0.78f - 0.15f * v;
                    float roof = 0.62f + 0.22f * (1f - MathF.Abs(u - 0.5f) / 0.42f);
                    if (MathF.Abs(u - 0.5f) < 0.42f && v > 0.3f && v < MathF.Min(roof, 0.84f) + 0.0f) tone = 0.36f;
                    if (MathF.Abs(u - 0.5f) < 0.09f && v > 0.3f && v < 0.55f) tone = 0.18f;
                    if (v < 0.3f) tone = 0.5f - 0.1f * (0.3f - v);
                    tone = Figure(u, v, 0.3f, 0.62f, tone, scratched: true);
                    tone = Figure(u, v, 0.55f, 0.57f, tone, scratched: false);
                    tone = Figure(u, v, 0.7f, 0.42f, tone, scratched: false);
                    float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
                    tone += 0.25f * MathF.Max(0f, 0.12f - edge) / 0.12f;
                    tone += 0.04f * (Grain(x, y) - 0.5f);
                }
                tone = Math.Clamp(tone, 0f, 1f);
                t.SetPixel(x, y, new Color(tone * 1.02f, tone * 0.9f, tone * 0.72f, 1f));
            }
        t.Apply();
        return t;
    }

    /// <summary>A standing figure at <paramref name="cx"/>, its head at <paramref name="top"/>, drawn over <paramref name="tone"/>.</summary>
    static float Figure(float u, float v, float cx, float top, float tone, bool scratched)
    {
        float head = 0.045f + 0.02f * top;
        float dx = u - cx, dy = v - (top - head);
        if (dx * dx + dy * dy * 0.6f < head * head)
        {
            if (!scratched) return 0.7f;
            // Gouged out to the white of the paper, in strokes.
            float stroke = MathF.Sin((u * 3f + v) * 260f);
            return stroke > 0.2f ? 0.95f : 0.45f;
        }
        float shoulders = top - 2f * head;
        float half = 0.06f + 0.12f * (shoulders - v) * 0.5f;
        return v < shoulders && v > 0.18f && MathF.Abs(dx) < half ? 0.14f : tone;
    }

    static float Grain(int x, int y)
    {
        uint n = (uint)(x * 73856093 ^ y * 19349663);
        n = (n ^ (n >> 13)) * 1274126177u;
        return ((n ^ (n >> 16)) & 0xffff) / 65535f;
    }
}
