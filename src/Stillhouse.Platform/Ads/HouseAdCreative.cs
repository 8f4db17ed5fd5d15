/*
 * Holds the wording of the house ads and paints a picture for each in code. The creatives sit in
 * one shared static list, and each keeps its own texture after the first read of its picture has
 * painted it. Painting fills a byte buffer back to front: sky, moon and ink shapes first, then
 * windows and door over them, and the finished buffer goes to the texture in one step. Only the
 * accent and the lit window make one picture differ from another.
 */
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Ads;

/// <summary>One of the game's own ads: its lines and the night picture drawn for it.</summary>
public sealed class HouseAdCreative(string name, string title, string tagline, string callToAction, Color accent, int litWindow)
{
    public string Name { get; } = name;
    public string Title { get; } = title;
    public string Tagline { get; } = tagline;
    public string CallToAction { get; } = callToAction;
    public Color Accent { get; } = accent;
    /// <summary>
    /// Counted from 0 at the left to 3; any other number leaves all four windows dark.
    /// </summary>
    public int LitWindow { get; } = litWindow;

    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new("night", "STILLHOUSE", "Something walks the halls after dark.", "Find the key. Get out.", new Color(0.85f, 0.7f, 0.35f), 1),
        new("hide", "STILLHOUSE", "Under the bed it cannot see you. Listen.", "Hide. Wait. Run.", new Color(0.75f, 0.2f, 0.18f), 3),
        new("door", "STILLHOUSE", "The front door is boarded and locked.", "Three lives. One way out.", new Color(0.45f, 0.6f, 0.85f), 0),
    ];

    Texture2D? picture;

    /// <summary>A moonlit house with one lit window, made once per creative.</summary>
    public Texture2D Picture => picture ??= Paint();

    Texture2D Paint()
    {
        const int w = 320, h = 180;
        var t = new Texture2D(w, h, "HouseAd-" + Name) { mipmaps = false };
        var rgba = new byte[w * h * 4];
        // Drops points outside the picture and writes four bytes per pixel, row by row: x = 1, y =
        // 2 starts at byte (2 * 320 + 1) * 4 = 2564.
        void Put(int x, int y, Color c)
        {
            if (x < 0 || y < 0 || x >= w || y >= h) return;
            int i = (y * w + x) * 4;
            rgba[i] = c.R8; rgba[i + 1] = c.G8; rgba[i + 2] = c.B8; rgba[i + 3] = 255;
        }
        var skyTop = new Color(0.02f, 0.03f, 0.08f);
        var skyLow = Color.Lerp(new Color(0.08f, 0.1f, 0.2f), Accent, 0.15f);
        var ink = new Color(0.01f, 0.01f, 0.015f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = Color.Lerp(skyTop, skyLow, y / (float)h);
                float dx = x - 250, dy = y - 40;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The glow around the disc fades from a 0.35 blend at distance 18 to nothing at
                // 40.
                if (d < 18) c = new Color(0.92f, 0.9f, 0.8f);
                else if (d < 40) c = Color.Lerp(c, new Color(0.5f, 0.5f, 0.55f), (40 - d) / 22f * 0.35f);
                // Hills and the house, drawn as ink against the sky.
                if (y > 150 + 8 * MathF.Sin(x / 37f)) c = ink;
                bool body = x >= 90 && x < 210 && y >= 95 && y < 160;
                // Half-width grows 1.6 pixels a row, from 4 at y = 55 to about 66 at y = 94, so
                // the eaves overhang the walls, which reach 60 from the centre.
                bool roof = y >= 55 && y < 95 && MathF.Abs(x - 150) < (y - 55) * 1.6f + 4;
                bool chimney = x >= 180 && x < 192 && y >= 58 && y < 85;
                if (body || roof || chimney) c = ink;
                // Bare trees at both sides.
                if ((Math.Abs(x - 40) < 3 && y > 80) || (Math.Abs(x - 280) < 2 && y > 100)) c = ink;
                if ((y > 80 && y < 120 && Math.Abs(x - 40 - (y - 80) * 0.6f) < 1.5f) || (y > 90 && y < 115 && Math.Abs(x - 40 + (y - 90) * 0.7f) < 1.5f)) c = ink;
                Put(x, y, c);
            }
        // Four windows; one is lit.
        int[] wx = [105, 135, 165, 190];
        for (int k = 0; k < wx.Length; k++)
            for (int y = 108; y < 126; y++)
                for (int x = wx[k]; x < wx[k] + 12; x++)
                {
                    // Column 6 and row 117 stay dark even in the lit window, which splits it into
                    // four panes.
                    bool frame = x == wx[k] + 6 || y == 117;
                    var lit = Color.Lerp(new Color(1f, 0.8f, 0.4f), Accent, 0.3f);
                    Put(x, y, k == LitWindow && !frame ? lit : new Color(0.05f, 0.05f, 0.07f));
                }
        // The door.
        for (int y = 132; y < 160; y++)
            for (int x = 144; x < 158; x++) Put(x, y, new Color(0.09f, 0.06f, 0.04f));
        t.SetPixelData(rgba);
        t.Apply();
        return t;
    }
}
