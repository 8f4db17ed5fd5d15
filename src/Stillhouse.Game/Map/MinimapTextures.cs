using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Map;

/// <summary>
/// The map's small white shapes, tinted when drawn: one per icon kind and the player's arrow turned
/// in steps of <see cref="ArrowStep"/> degrees (the interface draws textures unturned).
/// </summary>
public sealed class MinimapTextures
{
    public const int ArrowStep = 10;
    const int Size = 32;

    readonly Texture2D[] arrows = new Texture2D[360 / ArrowStep];

    // The shapes never change, so every map of the run shares one set, painted on first use.
    static readonly Lazy<MinimapTextures> shared = new(() => new MinimapTextures());

    /// <summary>The set every map draws with.</summary>
    public static MinimapTextures Shared => shared.Value;

    /// <summary>Paints the shared set now (on a worker thread at start), so the first map finds it ready.</summary>
    public static void Warm() => _ = shared.Value;

    MinimapTextures()
    {
        Disc = Shape("MapDisc", (x, y) => x * x + y * y <= 0.8f);
        Ring = Shape("MapRing", (x, y) => x * x + y * y is <= 0.85f and >= 0.35f);
        Square = Shape("MapSquare", (x, y) => MathF.Abs(x) <= 0.75f && MathF.Abs(y) <= 0.45f);
        Diamond = Shape("MapDiamond", (x, y) => MathF.Abs(x) + MathF.Abs(y) <= 0.9f);
        Pin = Shape("MapPin", (x, y) => x * x + y * y is <= 0.9f and >= 0.45f || x * x + y * y <= 0.08f);
        Star = Shape("MapExit", (x, y) => MathF.Abs(x) <= 0.25f || MathF.Abs(y) <= 0.25f);
        for (int i = 0; i < arrows.Length; i++)
        {
            var (s, c) = MathF.SinCos(-i * ArrowStep * MathF.PI / 180f);
            arrows[i] = Shape($"MapArrow{i * ArrowStep}", (x, y) => InArrow(x * c - y * s, x * s + y * c));
        }
    }

    public Texture2D Disc { get; }
    public Texture2D Ring { get; }
    public Texture2D Square { get; }
    public Texture2D Diamond { get; }
    public Texture2D Pin { get; }
    public Texture2D Star { get; }

    /// <summary>The arrow pointing <paramref name="screenAngle"/> degrees clockwise from up.</summary>
    public Texture2D Arrow(float screenAngle)
    {
        int i = (int)MathF.Round(screenAngle / ArrowStep) % arrows.Length;
        return arrows[(i + arrows.Length) % arrows.Length];
    }

    public Texture2D For(MinimapIconKind kind) => kind switch
    {
        MinimapIconKind.Door => Square,
        MinimapIconKind.HidePlace => Ring,
        MinimapIconKind.SavePoint => Diamond,
        MinimapIconKind.Exit => Star,
        _ => Disc,
    };

    // An arrowhead pointing up (y negative is up in the picture), notched at the back.
    static bool InArrow(float x, float y)
    {
        if (y < -0.9f || y > 0.7f) return false;
        float halfWidth = (y + 0.9f) / 1.6f * 0.7f;
        if (MathF.Abs(x) > halfWidth) return false;
        return y < 0.7f - MathF.Abs(x) * 0.9f;
    }

    /// <summary>A white shape on clear, edges smoothed by 4×4 samples; x and y run -1..1, y down.</summary>
    static Texture2D Shape(string name, Func<float, float, bool> inside)
    {
        var t = new Texture2D(Size, Size, name) { mipmaps = false, filterMode = FilterMode.Bilinear };
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                int hits = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                    {
                        var p = new Vector2(px + (sx + 0.5f) / 4f, py + (sy + 0.5f) / 4f) / Size * 2f - Vector2.One;
                        if (inside(p.X, p.Y)) hits++;
                    }
                t.SetPixel(px, py, new Color(1, 1, 1, hits / 16f));
            }
        t.Apply();
        return t;
    }
}
