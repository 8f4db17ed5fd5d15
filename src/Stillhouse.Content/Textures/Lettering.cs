using System.Collections.Frozen;
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Textures;

/// <summary>
/// Capital letters and digits drawn as strokes into textures: neat numbers for tiles and labels,
/// or a shaky scrawl with runs of paint for writing on walls.
/// </summary>
public static class Lettering
{
    // Each glyph is polylines on a grid 4 wide and 6 high, y up; a gap between points splits lines.
    static readonly FrozenDictionary<char, Vector2[][]> glyphs = new Dictionary<char, Vector2[][]>
    {
        ['0'] = [[new(0, 0), new(4, 0), new(4, 6), new(0, 6), new(0, 0)]],
        ['1'] = [[new(1, 4.5f), new(2.5f, 6), new(2.5f, 0)], [new(1, 0), new(4, 0)]],
        ['2'] = [[new(0, 5), new(1, 6), new(3, 6), new(4, 5), new(4, 3.8f), new(0, 0), new(4, 0)]],
        ['3'] = [[new(0, 6), new(4, 6), new(2, 3.5f), new(3.2f, 3.5f), new(4, 2.6f), new(4, 1), new(3, 0), new(1, 0), new(0, 1)]],
        ['4'] = [[new(3, 0), new(3, 6), new(0, 2), new(4, 2)]],
        ['5'] = [[new(4, 6), new(0, 6), new(0, 3.5f), new(3, 3.5f), new(4, 2.5f), new(4, 1), new(3, 0), new(0, 0)]],
        ['6'] = [[new(3.5f, 6), new(1, 6), new(0, 4.5f), new(0, 1), new(1, 0), new(3, 0), new(4, 1), new(4, 2.5f), new(3, 3.5f), new(0, 3.5f)]],
        ['7'] = [[new(0, 6), new(4, 6), new(1.5f, 0)]],
        ['8'] = [[new(1, 3.2f), new(0, 4.2f), new(0, 5.2f), new(1, 6), new(3, 6), new(4, 5.2f), new(4, 4.2f), new(3, 3.2f), new(1, 3.2f),
                  new(0, 2.2f), new(0, 0.8f), new(1, 0), new(3, 0), new(4, 0.8f), new(4, 2.2f), new(3, 3.2f)]],
        ['9'] = [[new(4, 2.5f), new(1, 2.5f), new(0, 3.5f), new(0, 5), new(1, 6), new(3, 6), new(4, 5), new(4, 1.5f), new(2.5f, 0), new(0.5f, 0)]],
        ['A'] = [[new(0, 0), new(2, 6), new(4, 0)], [new(0.8f, 2.4f), new(3.2f, 2.4f)]],
        ['D'] = [[new(0, 0), new(0, 6), new(2.5f, 6), new(4, 4.5f), new(4, 1.5f), new(2.5f, 0), new(0, 0)]],
        ['E'] = [[new(4, 6), new(0, 6), new(0, 0), new(4, 0)], [new(0, 3.1f), new(3, 3.1f)]],
        ['H'] = [[new(0, 0), new(0, 6)], [new(4, 0), new(4, 6)], [new(0, 3), new(4, 3)]],
        ['N'] = [[new(0, 0), new(0, 6), new(4, 0), new(4, 6)]],
        ['O'] = [[new(1, 0), new(0, 1.5f), new(0, 4.5f), new(1, 6), new(3, 6), new(4, 4.5f), new(4, 1.5f), new(3, 0), new(1, 0)]],
        ['R'] = [[new(0, 0), new(0, 6), new(3, 6), new(4, 5), new(4, 4), new(3, 3), new(0, 3)], [new(1.8f, 3), new(4, 0)]],
        ['S'] = [[new(4, 5.2f), new(3, 6), new(1, 6), new(0, 5), new(0, 4), new(1, 3.1f), new(3, 2.9f), new(4, 2), new(4, 1), new(3, 0), new(1, 0), new(0, 0.8f)]],
        ['U'] = [[new(0, 6), new(0, 1), new(1, 0), new(3, 0), new(4, 1), new(4, 6)]],
        ['V'] = [[new(0, 6), new(2, 0), new(4, 6)]],
        ['Y'] = [[new(0, 6), new(2, 3), new(4, 6)], [new(2, 3), new(2, 0)]],
        ['B'] = [[new(0, 0), new(0, 6), new(3, 6), new(4, 5), new(4, 4), new(3, 3.1f), new(0, 3.1f)], [new(3, 3.1f), new(4, 2), new(4, 1), new(3, 0), new(0, 0)]],
        ['C'] = [[new(4, 5), new(3, 6), new(1, 6), new(0, 4.5f), new(0, 1.5f), new(1, 0), new(3, 0), new(4, 1)]],
        ['F'] = [[new(4, 6), new(0, 6), new(0, 0)], [new(0, 3.1f), new(3, 3.1f)]],
        ['G'] = [[new(4, 5), new(3, 6), new(1, 6), new(0, 4.5f), new(0, 1.5f), new(1, 0), new(3, 0), new(4, 1), new(4, 2.8f), new(2.2f, 2.8f)]],
        ['I'] = [[new(2, 0), new(2, 6)], [new(0.8f, 6), new(3.2f, 6)], [new(0.8f, 0), new(3.2f, 0)]],
        ['K'] = [[new(0, 0), new(0, 6)], [new(4, 6), new(0, 2.4f)], [new(1.3f, 3.4f), new(4, 0)]],
        ['L'] = [[new(0, 6), new(0, 0), new(4, 0)]],
        ['M'] = [[new(0, 0), new(0, 6), new(2, 3), new(4, 6), new(4, 0)]],
        ['P'] = [[new(0, 0), new(0, 6), new(3, 6), new(4, 5), new(4, 4), new(3, 3), new(0, 3)]],
        ['T'] = [[new(0, 6), new(4, 6)], [new(2, 6), new(2, 0)]],
        ['W'] = [[new(0, 6), new(1, 0), new(2, 3.5f), new(3, 0), new(4, 6)]],
        ['X'] = [[new(0, 0), new(4, 6)], [new(0, 6), new(4, 0)]],
        [':'] = [[new(2, 1), new(2, 1.3f)], [new(2, 4.2f), new(2, 4.5f)]],
        ['-'] = [[new(0.8f, 3), new(3.2f, 3)]],
        ['/'] = [[new(0.5f, 0), new(3.5f, 6)]],
    }.ToFrozenDictionary();

    /// <summary>Whether <paramref name="c"/> can be drawn (a space always can).</summary>
    public static bool CanDraw(char c) => c == ' ' || glyphs.ContainsKey(c);

    /// <summary>
    /// A square tile of <paramref name="size"/> pixels: a face colour with a darker rim and the
    /// number <paramref name="number"/> large in its middle.
    /// </summary>
    public static Texture2D NumberTile(string name, int number, int size, Color face, Color ink)
    {
        var t = new Texture2D(size, size, name);
        var rim = new Color(face.R * 0.55f, face.G * 0.55f, face.B * 0.55f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float edge = MathF.Min(MathF.Min(x, y), MathF.Min(size - 1 - x, size - 1 - y)) / size;
                float grain = 0.92f + 0.08f * TextureNoise.Fractal(x / (float)size, y / (float)size, 6, 3, 70 + number);
                var c = edge < 0.06f ? rim : face;
                t.SetPixel(x, y, new Color(c.R * grain, c.G * grain, c.B * grain));
            }
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float cell = size * 0.1f;
        float width = text.Length * 4 * cell + (text.Length - 1) * 1.5f * cell;
        var origin = new Vector2((size - width) / 2, (size - 6 * cell) / 2);
        Draw(t, text, origin, cell, size * 0.075f, ink, shake: 0f, seed: number);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Lines of capitals painted shakily on a clear texture <paramref name="width"/> × <paramref name="height"/>
    /// pixels, each line centred, with paint running down from some strokes.
    /// </summary>
    public static Texture2D Scrawl(string name, string[] lines, int width, int height, Color paint, int seed)
    {
        var t = new Texture2D(width, height, name) { wrapMode = TextureWrapMode.Clamp };
        t.Fill(paint.WithAlpha(0f));
        float cell = MathF.Min(height / (lines.Length * 8.5f), width / (lines.Max(l => l.Length) * 5.6f));
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            float w = line.Length * 5.5f * cell - 1.5f * cell;
            float top = height - (height - lines.Length * 8.5f * cell) / 2 - i * 8.5f * cell;
            Draw(t, line, new Vector2((width - w) / 2, top - 7f * cell), cell, cell * 0.55f, paint, shake: 0.35f, seed: seed + i);
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Writes one line of capitals neatly onto <paramref name="t"/>, its bottom-left corner at
    /// <paramref name="origin"/> (pixels, y up), each letter 4 × 6 cells; the caller applies the texture.
    /// </summary>
    public static void Write(Texture2D t, string text, Vector2 origin, float cell, Color ink) =>
        Draw(t, text, origin, cell, cell * 0.6f, ink, shake: 0f, seed: 1);

    /// <summary>The width in pixels of a line written with <see cref="Write"/>.</summary>
    public static float Width(string text, float cell) => text.Length * 5.5f * cell - 1.5f * cell;

    static void Draw(Texture2D t, string text, Vector2 origin, float cell, float thickness, Color ink, float shake, int seed)
    {
        var rng = new Sounds.NoiseSource(seed * 7919 + 1);
        float Jitter() => (rng.Next01() * 2f - 1f) * shake;
        for (int k = 0; k < text.Length; k++)
        {
            if (!glyphs.TryGetValue(text[k], out var strokes)) continue;
            var at = origin + new Vector2(k * 5.5f * cell, 0);
            // A scrawled letter leans and sits a little off the line.
            float lean = Jitter() * 0.25f, lift = Jitter() * cell;
            foreach (var stroke in strokes)
            {
                var points = stroke.Select(p => at + new Vector2((p.X + p.Y * lean + Jitter()) * cell, (p.Y + Jitter()) * cell + lift)).ToArray();
                for (int i = 1; i < points.Length; i++) Segment(t, points[i - 1], points[i], thickness * (1f + Jitter() * 0.4f), ink);
                if (shake > 0 && rng.Next01() < 0.45f)
                {
                    // Paint runs down from the lowest point of the stroke.
                    var low = points.MinBy(p => p.Y);
                    float run = cell * (1.5f + 4f * rng.Next01());
                    Segment(t, low, low - new Vector2(0, run), thickness * 0.45f, ink);
                }
            }
        }
    }

    /// <summary>A round-ended line, blended over what is there, anti-aliased over one pixel.</summary>
    static void Segment(Texture2D t, Vector2 a, Vector2 b, float thickness, Color ink)
    {
        float r = thickness / 2;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - r - 1)), x1 = Math.Min(t.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + r + 1));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - r - 1)), y1 = Math.Min(t.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + r + 1));
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float s = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                float d = Vector2.Distance(p, a + ab * s);
                float cover = Math.Clamp(r + 0.5f - d, 0f, 1f) * ink.A;
                if (cover <= 0f) continue;
                var under = t.GetPixel(x, y);
                float alpha = under.A + cover * (1f - under.A);
                t.SetPixel(x, y, new Color(
                    Lerp(under.R, ink.R, cover), Lerp(under.G, ink.G, cover), Lerp(under.B, ink.B, cover), alpha));
            }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
