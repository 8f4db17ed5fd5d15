/*
 * Turns the ads on the screen into a list of draw commands, rebuilt from nothing in each Output.
 * Output picks either the visible views or the one full-screen ad, DrawView and DrawFullScreen lay
 * out their parts, and Box, Picture and Write append to the list, so the order of calls is the
 * order of painting. FullScreenLayout and ViewRect are also what UpdateShowing and UpdateViews
 * test presses against, so a change to them moves the drawing and its clickable area together.
 */
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Ads;

public sealed partial class AdNetwork
{
    /// <summary>Where the parts of a full-screen ad sit, in pixels from the top left.</summary>
    public readonly record struct FullScreenRects(Rect Card, Rect Picture, Rect Close);

    readonly List<DrawCommand> commands = new();

    /// <summary>What the ads draw this frame over everything else, back to front, pixels from the top left.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>
    /// Sizes are written for a screen 720 high: 1080 gives 1.5, and 240 gives 0.5 rather than 0.33,
    /// which keeps text from shrinking further.
    /// </summary>
    static float Scale(int height) => Math.Max(0.5f, height / 720f);

    float ViewScale(AdView v) => Scale(ScreenHeight) * (v.Format == AdFormat.Banner ? 1.25f : 1f);

    public static FullScreenRects FullScreenLayout(int width, int height)
    {
        // The picture is 16:9 and takes the smaller of 70% of the width and what 60% of the height
        // allows. At 1280 by 720 that is 896 against 768, so cw is 768, ph is 432, the text band
        // adds 150, and the card starts at (256, 69).
        float s = Scale(height);
        float cw = MathF.Min(width * 0.7f, height * 0.6f * 16f / 9f);
        float ph = cw * 9f / 16f, band = 150f * s;
        var card = new Rect((width - cw) / 2, (height - ph - band) / 2, cw, ph + band);
        return new FullScreenRects(card, new Rect(card.X, card.Y, cw, ph), new Rect(width - 170f * s, 24f * s, 146f * s, 48f * s));
    }

    public Rect ViewRect(AdView v)
    {
        // The medium rectangle keeps to its own size so it fits below the buttons of a centred panel.
        var size = v.Format == AdFormat.Banner ? new System.Numerics.Vector2(320, 50) * ViewScale(v) : new System.Numerics.Vector2(300, 250) * ViewScale(v);
        // A bottom banner on 1280 by 720 is 400 by 62.5 and lands at (440, 657.5).
        float x = (ScreenWidth - size.X) / 2;
        float y = v.Position == AdViewPosition.TopCenter ? 0 : ScreenHeight - size.Y;
        return new Rect(x, y, size.X, size.Y);
    }

    /// <summary>Step 9: lays out what is shown for the desktop to draw after the interface.</summary>
    protected internal override void Output(float dt)
    {
        // Clearing comes before the return, or the last ad would stay on the screen after house
        // ads are turned off.
        commands.Clear();
        if (!Settings.HouseAds) return;
        var m = Host.FindSystem<InterfaceSystem>()?.TextMeasurer ?? new EstimatedTextMeasurer();
        foreach (var v in views.Values)
            if (v.Visible && showing == null) DrawView(v, m);
        if (showing != null) DrawFullScreen(showing, m);
    }

    void DrawView(AdView v, ITextMeasurer m)
    {
        var r = ViewRect(v);
        Box(r, v.Background.A > 0 ? v.Background : new Color(0.02f, 0.02f, 0.03f));
        if (v.Creative is not { } c) return;
        float s = ViewScale(v);
        if (v.Format == AdFormat.Banner)
        {
            var pic = new Rect(r.X + 4 * s, r.Y + 4 * s, (r.Height - 8 * s) * 16f / 9f, r.Height - 8 * s);
            Picture(pic, c);
            var text = new Rect(pic.XMax + 8 * s, r.Y + 3 * s, r.XMax - pic.XMax - 12 * s, r.Height - 6 * s);
            Write(c.Title, new Rect(text.X, text.Y, text.Width, text.Height / 2), 15 * s, c.Accent, TextAnchor.MiddleLeft, m);
            Write(c.Tagline, new Rect(text.X, text.Y + text.Height / 2, text.Width, text.Height / 2), 10 * s, Color.White, TextAnchor.MiddleLeft, m);
            AdTag(new Rect(r.XMax - 22 * s, r.Y, 22 * s, 12 * s), m, 8 * s);
        }
        else
        {
            // At scale 1 the picture is 168.75 high and the text areas below it end 70 further
            // down, inside the 250 of ViewRect.
            var pic = new Rect(r.X, r.Y, r.Width, r.Width * 9f / 16f);
            Picture(pic, c);
            Write(c.Title, new Rect(r.X, pic.YMax + 4 * s, r.Width, 24 * s), 20 * s, c.Accent, TextAnchor.MiddleCenter, m);
            Write(c.Tagline, new Rect(r.X + 8 * s, pic.YMax + 28 * s, r.Width - 16 * s, 20 * s), 11 * s, Color.White, TextAnchor.MiddleCenter, m);
            Write(c.CallToAction, new Rect(r.X, pic.YMax + 50 * s, r.Width, 20 * s), 12 * s, c.Accent, TextAnchor.MiddleCenter, m);
            AdTag(new Rect(r.XMax - 22 * s, r.Y, 22 * s, 12 * s), m, 8 * s);
        }
    }

    void DrawFullScreen(ShowingAd ad, ITextMeasurer m)
    {
        int w = ScreenWidth, h = ScreenHeight;
        float s = Scale(h);
        var l = FullScreenLayout(w, h);
        var c = ad.Creative;
        // Painted back to front: a veil over the game, a rim 2 units wider than the card on each
        // side, then the card itself.
        Box(new Rect(0, 0, w, h), new Color(0.01f, 0.01f, 0.02f, 0.82f));
        Box(new Rect(l.Card.X - 2 * s, l.Card.Y - 2 * s, l.Card.Width + 4 * s, l.Card.Height + 4 * s), c.Accent * 0.5f);
        Box(l.Card, new Color(0.03f, 0.03f, 0.05f));
        Picture(l.Picture, c);
        float y = l.Picture.YMax;
        // The three text areas end 128 units below the picture, inside the 150 of
        // FullScreenLayout's band; a taller line needs a taller band.
        Write(c.Title, new Rect(l.Card.X, y + 10 * s, l.Card.Width, 50 * s), 44 * s, c.Accent, TextAnchor.MiddleCenter, m);
        Write(c.Tagline, new Rect(l.Card.X, y + 62 * s, l.Card.Width, 30 * s), 22 * s, Color.White, TextAnchor.MiddleCenter, m);
        Write(c.CallToAction, new Rect(l.Card.X, y + 98 * s, l.Card.Width, 30 * s), 22 * s, c.Accent, TextAnchor.MiddleCenter, m);
        AdTag(new Rect(24 * s, 24 * s, 48 * s, 28 * s), m, 18 * s);

        string closeText = ad.CanClose ? "Close  X"
            : ad.Format == AdFormat.Interstitial ? $"Close in {ad.SecondsLeft}" : $"Reward in {ad.SecondsLeft}";
        Box(l.Close, ad.CanClose ? new Color(0.9f, 0.9f, 0.9f) : new Color(0.2f, 0.2f, 0.22f));
        Write(closeText, l.Close, 22 * s, ad.CanClose ? Color.Black : new Color(0.75f, 0.75f, 0.75f), TextAnchor.MiddleCenter, m);
        if (ad.Rewarded) Write("Reward received", new Rect(l.Close.X - 60 * s, l.Close.YMax + 6 * s, l.Close.Width + 60 * s, 24 * s), 16 * s, c.Accent, TextAnchor.MiddleRight, m);
    }

    void AdTag(Rect r, ITextMeasurer m, float size)
    {
        Box(r, new Color(0.95f, 0.8f, 0.2f));
        Write("Ad", r, size, Color.Black, TextAnchor.MiddleCenter, m);
    }

    void Box(Rect r, Color c) => commands.Add(new DrawCommand { Kind = DrawKind.Rectangle, Rect = r, Color = c });

    void Picture(Rect r, HouseAdCreative c) =>
        commands.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = r, Texture = c.Picture, Uv = new Rect(0, 0, 1, 1), Color = Color.White });

    void Write(string text, Rect area, float size, Color colour, TextAnchor anchor, ITextMeasurer m)
    {
        float lh = m.LineHeight(size);
        // The area only positions and wraps the text; each placed line becomes a command of its
        // own, and blank lines add none.
        foreach (var line in TextLayout.Place(text, area, size, anchor, wrap: true, m))
            if (line.Text.Length > 0)
                commands.Add(new DrawCommand { Kind = DrawKind.Text, Rect = new Rect(line.X, line.Y, line.Width, lh), Text = line.Text, FontSize = size, Color = colour });
    }
}
