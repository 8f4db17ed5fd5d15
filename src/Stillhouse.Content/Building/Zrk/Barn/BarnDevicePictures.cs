using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The pictures of the yard shed's devices, drawn once per process: the terminal's pages (one of
/// them gives the keypad's code), the keypad's and the terminal's button faces.
/// </summary>
internal static class BarnDevicePictures
{
    const int PageWidth = 320, PageHeight = 240;
    static readonly Color Phosphor = new(0.55f, 0.95f, 0.6f), Screen = new(0.03f, 0.08f, 0.05f);

    static readonly Lazy<Material[]> pages = new(() =>
    [
        Page("ShedPageLog", ["FARM LOG", "NIGHT WATCH", "PRESS NEXT"], camera: false, 11),
        Page("ShedPageYard", ["CAM 1 YARD"], camera: true, 12),
        Page("ShedPageCode", ["SHED DOOR", "CODE " + BarnDevices.KeypadCode], camera: false, 13),
        Page("ShedPageHall", ["CAM 2 HALL"], camera: true, 14),
    ]);

    /// <summary>The terminal's pages in order; the first is the one its screen shows before any press.</summary>
    public static IReadOnlyList<Material> Pages => pages.Value;

    static Material Page(string name, string[] lines, bool camera, int seed)
    {
        var t = new Texture2D(PageWidth, PageHeight, name) { wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < PageHeight; y++)
            for (int x = 0; x < PageWidth; x++)
            {
                float scan = y % 3 == 0 ? 0.7f : 1f;
                var c = Screen;
                if (camera)
                {
                    // A grainy grey picture under the caption: a security camera's view at night.
                    float n = TextureNoise.Fractal(x / (float)PageWidth, y / (float)PageHeight, 5, 4, seed);
                    float ground = y < PageHeight * 0.45f ? 0.25f : 0.12f;
                    c = new Color(ground + 0.25f * n, ground + 0.28f * n, ground + 0.25f * n);
                }
                t.SetPixel(x, y, new Color(c.R * scan, c.G * scan, c.B * scan));
            }
        float cell = 5f;
        for (int i = 0; i < lines.Length; i++)
        {
            float width = Lettering.Width(lines[i], cell);
            float top = PageHeight - 40 - i * 9.5f * cell;
            Lettering.Write(t, lines[i], new Vector2((PageWidth - width) / 2, top - 6 * cell), cell, Phosphor);
        }
        Upright(t);
        var m = ContentShaders.UnlitMaterial(Color.White, t);
        m.Name = name;
        return m;
    }

    static readonly Lazy<Sprite> exitUp = new(() => Face("ExitUp", "EXIT", new Color(0.55f, 0.16f, 0.12f)));
    static readonly Lazy<Sprite> exitDown = new(() => Face("ExitDown", "EXIT", new Color(0.3f, 0.08f, 0.06f)));
    static readonly Lazy<Sprite> next = new(() => Face("NextPage", "NEXT", new Color(0.16f, 0.3f, 0.2f)));
    static readonly Lazy<Sprite> back = new(() => Face("BackPage", "BACK", new Color(0.16f, 0.3f, 0.2f)));

    public static Sprite ExitReleased => exitUp.Value;
    public static Sprite ExitPressed => exitDown.Value;
    public static Sprite Next => next.Value;
    public static Sprite Back => back.Value;

    /// <summary>
    /// Turns a picture drawn with y up (as the lettering draws) into the texture's own row order,
    /// whose first row is shown at the top, and applies it.
    /// </summary>
    internal static void Upright(Texture2D t)
    {
        for (int y = 0; y < t.Height / 2; y++)
            for (int x = 0; x < t.Width; x++)
            {
                var low = t.GetPixel(x, y);
                t.SetPixel(x, y, t.GetPixel(x, t.Height - 1 - y));
                t.SetPixel(x, t.Height - 1 - y, low);
            }
        t.Apply();
    }

    /// <summary>A button face 128 × 48 pixels with its word in the middle.</summary>
    static Sprite Face(string name, string word, Color face)
    {
        var t = new Texture2D(128, 48, name) { mipmaps = false, wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 128; x++)
            {
                bool rim = x < 3 || y < 3 || x > 124 || y > 44;
                t.SetPixel(x, y, rim ? new Color(face.R * 0.5f, face.G * 0.5f, face.B * 0.5f) : face);
            }
        float cell = 5f;
        Lettering.Write(t, word, new Vector2((128 - Lettering.Width(word, cell)) / 2, (48 - 6 * cell) / 2), cell, new Color(0.95f, 0.92f, 0.85f));
        Upright(t);
        return Sprite.Create(t);
    }
}
