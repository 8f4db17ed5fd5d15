/*
 * Turns seven shading functions into surface textures of 256 by 256 pixels. A first read of a
 * property runs its Lazy, which has Make call the matching function once per pixel with u and v
 * between 0 and 1. The functions share no mutable state and draw their irregularity from
 * TextureNoise with fixed seeds, so Warm can run them on several threads and each run gives the
 * same picture.
 */
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Textures;

/// <summary>The game's surface textures, generated once on first use. All tile seamlessly.</summary>
public static class GeneratedTextures
{
    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, so a read during Warm
    /// gets the same texture instead of a second one.
    /// </summary>
    static readonly Lazy<Texture2D> wood = new(() => Make("Wood", 256, 256, Wood));
    static readonly Lazy<Texture2D> plaster = new(() => Make("Plaster", 256, 256, Plaster));
    static readonly Lazy<Texture2D> tiles = new(() => Make("Tiles", 256, 256, Tiles));
    static readonly Lazy<Texture2D> wallpaper = new(() => Make("Wallpaper", 256, 256, Wallpaper));
    static readonly Lazy<Texture2D> fabric = new(() => Make("Fabric", 256, 256, Fabric));
    static readonly Lazy<Texture2D> noise = new(() => Make("Noise", 256, 256, Noise));
    static readonly Lazy<Texture2D> checker = new(() => Make("Checker", 256, 256, Checker));

    /// <summary>Floor boards running along v, with grain and seams.</summary>
    public static Texture2D WoodFloor => wood.Value;
    public static Texture2D PlasterWall => plaster.Value;
    public static Texture2D FloorTiles => tiles.Value;
    public static Texture2D StripedWallpaper => wallpaper.Value;
    public static Texture2D WovenFabric => fabric.Value;
    /// <summary>Grey fractal noise, for effects.</summary>
    public static Texture2D GreyNoise => noise.Value;
    /// <summary>Fine black and white squares: shows texture sharpness and filtering at a glance.</summary>
    public static Texture2D FineChecker => checker.Value;

    /// <summary>Makes every texture now, in parallel, so a scene built later finds them ready.</summary>
    public static void Warm() => Parallel.Invoke(
        () => _ = wood.Value, () => _ = plaster.Value, () => _ = tiles.Value, () => _ = wallpaper.Value,
        () => _ = fabric.Value, () => _ = noise.Value, () => _ = checker.Value);

    static Texture2D Make(string name, int w, int h, Func<float, float, Color> shade)
    {
        var t = new Texture2D(w, h, name) { anisoLevel = 1 };
        // Sampling at pixel centres keeps u and v strictly inside 0..1: at width 256 the last u is
        // 255.5 / 256, so (int)(u * 4) stops at 3 and no shader sees a fifth board or tile.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, shade((x + 0.5f) / w, (y + 0.5f) / h));
        t.Apply();
        return t;
    }

    static Color Wood(float u, float v)
    {
        const int boards = 4;
        int board = (int)(u * boards);
        float across = u * boards - board;
        // Shifts each board along its length so the end joints don't line up: board 1 moves by
        // 0.37, which puts its joint at v = 0.13.
        float offset = board * 0.37f % 1f;
        float along = (v + offset) % 1f;
        // The first argument works out to u again; the seed, which differs per board, is what
        // breaks the grain at each seam.
        float grain = TextureNoise.Fractal(across * 0.25f + board * 0.25f, along, 8, 3, 11 + board);
        float rings = MathF.Sin((grain * 14f + across * 3f) * MathF.PI) * 0.5f + 0.5f;
        float seam = across < 0.03f || across > 0.97f || MathF.Abs(along - 0.5f) < 0.006f ? 0.45f : 1f;
        // Value is sampled exactly on a lattice point here, so it gives one constant brightness
        // per board.
        float tone = (0.55f + 0.25f * rings + 0.2f * TextureNoise.Value(board / (float)boards, 0, 4, 5)) * seam;
        return new Color(0.45f * tone, 0.29f * tone, 0.16f * tone);
    }

    static Color Plaster(float u, float v)
    {
        float n = TextureNoise.Fractal(u, v, 8, 5, 21);
        float stain = TextureNoise.Fractal(u, v, 2, 3, 22);
        // Only stain above 0.55 darkens, which leaves separate patches; k stays within about 0.73
        // to 0.92.
        float k = 0.78f + 0.14f * n - 0.12f * MathF.Max(0, stain - 0.55f);
        return new Color(k * 0.93f, k * 0.9f, k * 0.84f);
    }

    static Color Tiles(float u, float v)
    {
        const int count = 4;
        float tu = u * count % 1f, tv = v * count % 1f;
        bool grout = tu < 0.04f || tv < 0.04f;
        // The count must stay even, or two tiles of the same shade would meet where the texture
        // repeats.
        int parity = ((int)(u * count) + (int)(v * count)) & 1;
        float n = TextureNoise.Fractal(u, v, 16, 3, 31);
        if (grout) return new Color(0.35f, 0.34f, 0.32f);
        float k = (parity == 0 ? 0.82f : 0.22f) + 0.08f * n;
        return new Color(k, k, k * 0.97f);
    }

    static Color Wallpaper(float u, float v)
    {
        float stripe = MathF.Sin(u * 16 * MathF.PI) * 0.5f + 0.5f;
        // A cycle is 8 pixels wide and the sine passes 0.9 on two of them, giving thin darker
        // lines.
        float fine = MathF.Sin(u * 64 * MathF.PI) > 0.9f ? 0.85f : 1f;
        // The product is high only where both sines peak with the same sign, which makes staggered
        // spots.
        float pattern = (MathF.Sin(u * 8 * MathF.PI) * MathF.Sin(v * 8 * MathF.PI) > 0.8f) ? 0.8f : 1f;
        float age = 0.85f + 0.15f * TextureNoise.Fractal(u, v, 4, 4, 41);
        var a = new Color(0.42f, 0.48f, 0.36f);
        var b = new Color(0.58f, 0.56f, 0.42f);
        // Alpha is set last so that the darkening factors can't leave the wallpaper translucent.
        return (Color.Lerp(a, b, stripe) * (fine * pattern * age)) with { A = 1 };
    }

    static Color Fabric(float u, float v)
    {
        const int threads = 48;
        float wu = MathF.Sin(u * threads * 2 * MathF.PI), wv = MathF.Sin(v * threads * 2 * MathF.PI);
        // Neighbouring cells alternate which thread lies on top, and so which sine shades them; 48
        // is even, so the weave continues across the edge.
        bool over = ((int)(u * threads) + (int)(v * threads)) % 2 == 0;
        float k = 0.7f + 0.15f * (over ? wu : wv) + 0.1f * TextureNoise.Fractal(u, v, 16, 2, 51);
        return new Color(0.45f * k, 0.12f * k, 0.14f * k);
    }

    static Color Noise(float u, float v)
    {
        float n = TextureNoise.Fractal(u, v, 8, 5, 61);
        return new Color(n, n, n);
    }

    static Color Checker(float u, float v)
    {
        // Each square is 256 / 32 = 8 pixels wide.
        int c = ((int)(u * 32) + (int)(v * 32)) & 1;
        float k = c == 0 ? 0.9f : 0.1f;
        return new Color(k, k, k);
    }
}
