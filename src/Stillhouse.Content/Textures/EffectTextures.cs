using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Textures;

/// <summary>The blood and rain effects' textures, generated once on first use; each encodes what its shader reads in its channels.</summary>
public static class EffectTextures
{
    public const int RaindropSize = 256;

    static readonly Lazy<Texture2D> raindrop = new(MakeRaindrop);
    static readonly Lazy<Texture2D> splat = new(() => Make("Blood splat", 128, Splat));
    static readonly Lazy<Texture2D> streaks = new(() => Make("Blood streaks", 128, Streaks));

    /// <summary>
    /// "Raindrop", 256 × 256 and tiling: drops scattered one per cell of an 8 × 8 grid. Red is the
    /// distance from the nearest drop's centre in its radii (1 beyond it), green that drop's delay in
    /// the ripple cycle, blue its weight.
    /// </summary>
    public static Texture2D Raindrop => raindrop.Value;

    /// <summary>Makes the three now, so the scenes that use them find them ready.</summary>
    public static void Warm() => Parallel.Invoke(() => _ = raindrop.Value, () => _ = splat.Value, () => _ = streaks.Value);
    /// <summary>A splash of blood: red its thickness (thin at the rim), green a mottle, alpha its coverage.</summary>
    public static Texture2D BloodSplat => splat.Value;
    /// <summary>Streaks running down from the top (v 0): red the streak, green how far it may run.</summary>
    public static Texture2D BloodStreaks => streaks.Value;

    static float Hash(int x, int y, int period, int seed) => TextureNoise.Value(x / (float)period, y / (float)period, period, seed);

    static Texture2D MakeRaindrop()
    {
        const int cells = 8, size = RaindropSize;
        var t = new Texture2D(size, size, "Raindrop") { anisoLevel = 1, mipmaps = false, filterMode = FilterMode.Bilinear };
        float cell = size / (float)cells;
        // Each cell's drop once: the pixels below ask their nine neighbours' drops 65,536 times.
        var drops = new (float X, float Y, float Radius, float Delay, float Weight)[cells, cells];
        for (int wy = 0; wy < cells; wy++)
            for (int wx = 0; wx < cells; wx++)
                drops[wx, wy] = (0.2f + 0.6f * Hash(wx, wy, cells, 71), 0.2f + 0.6f * Hash(wx, wy, cells, 72),
                    cell * (0.35f + 0.3f * Hash(wx, wy, cells, 73)), Hash(wx, wy, cells, 74), 0.6f + 0.4f * Hash(wx, wy, cells, 75));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float best = 1f, delay = 0f, weight = 0f;
                int cx = (int)(x / cell), cy = (int)(y / cell);
                for (int j = -1; j <= 1; j++)
                    for (int i = -1; i <= 1; i++)
                    {
                        int gx = cx + i, gy = cy + j;
                        var drop = drops[((gx % cells) + cells) % cells, ((gy % cells) + cells) % cells];
                        float px = (gx + drop.X) * cell, py = (gy + drop.Y) * cell;
                        float d = MathF.Sqrt((x + 0.5f - px) * (x + 0.5f - px) + (y + 0.5f - py) * (y + 0.5f - py)) / drop.Radius;
                        if (d < best) (best, delay, weight) = (d, drop.Delay, drop.Weight);
                    }
                t.SetPixel(x, y, new Color(best, delay, weight, 1f));
            }
        t.Apply();
        return t;
    }

    static Texture2D Make(string name, int size, Func<float, float, Color> shade)
    {
        var t = new Texture2D(size, size, name) { anisoLevel = 1, wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, shade((x + 0.5f) / size, (y + 0.5f) / size));
        t.Apply();
        return t;
    }

    static Color Splat(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        float angle = MathF.Atan2(dy, dx);
        float edge = 0.62f + 0.18f * TextureNoise.Value(angle / (2 * MathF.PI) + 0.5f, 0.3f, 9, 81) + 0.1f * TextureNoise.Fractal(u, v, 6, 3, 82);
        float cover = Math.Clamp((edge - d) * 12f, 0f, 1f);
        // A few drops thrown past the rim.
        float drops = TextureNoise.Value(u, v, 14, 83) > 0.86f && d < 0.95f ? 1f : 0f;
        float alpha = MathF.Max(cover, drops);
        float thick = Math.Clamp((edge - d) / edge, 0f, 1f);
        return new Color(thick, TextureNoise.Fractal(u, v, 8, 3, 84), 0f, alpha);
    }

    static Color Streaks(float u, float v)
    {
        const int count = 9;
        float x = u * count;
        int i = (int)x;
        float across = x - i;
        float width = 0.12f + 0.2f * TextureNoise.Value(i / (float)count, 0f, count, 91);
        float wobble = 0.08f * (TextureNoise.Value(i / (float)count, v, count, 92) - 0.5f);
        float streak = Math.Clamp(1f - MathF.Abs(across - 0.5f - wobble) / width, 0f, 1f);
        float present = TextureNoise.Value(i / (float)count, 0.5f, count, 93) > 0.25f ? 1f : 0f;
        // A splash along the top (v 0) where the streaks start.
        float top = v < 0.1f ? Math.Clamp((0.1f - v) * 10f, 0f, 1f) * 0.8f : 0f;
        return new Color(MathF.Max(MathF.Min(1f, streak * 1.6f) * present, top), TextureNoise.Value(i / (float)count, 0.1f, count, 94), 0f, 1f);
    }
}
