/*
 * Collects draw commands for both Image elements and the immediate-mode interface. Callers set the
 * screen height, scale, clip and measurer first, since each command takes the clip in force when
 * it is added. Calls that would show nothing add no command, and the caller reads or clears
 * Commands itself.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>Turns element rectangles into draw commands in screen pixels from the top left.</summary>
internal sealed class InterfaceDrawContext
{
    public readonly List<DrawCommand> Commands = new();
    public ITextMeasurer Measurer = new EstimatedTextMeasurer();
    public float ScreenHeight;
    /// <summary>
    /// Pixels per canvas unit, used by ToScreen. With a scale of 2 and a screen height of 1080, a
    /// canvas rectangle at Y 10 and 20 high has its top at 1080 - 30 * 2 = 1020.
    /// </summary>
    public float Scale = 1f;
    public Rect? Clip;

    /// <summary>A canvas rectangle (units, y up) as screen pixels from the top left.</summary>
    public Rect ToScreen(Rect canvasRect) =>
        new(canvasRect.X * Scale, ScreenHeight - canvasRect.YMax * Scale, canvasRect.Width * Scale, canvasRect.Height * Scale);

    public void Rectangle(Rect r, Color c, Component? owner)
    {
        if (c.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        Commands.Add(new DrawCommand { Kind = DrawKind.Rectangle, Rect = r, Color = c, Clip = Clip, Owner = owner });
    }

    public void Texture(Rect r, Texture? t, Rect uv, Color c, Component? owner)
    {
        // Without a texture the area becomes a plain colour, which is how an Image without a
        // sprite is drawn.
        if (t == null) { Rectangle(r, c, owner); return; }
        if (c.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        Commands.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = r, Texture = t, Uv = uv, Color = c, Clip = Clip, Owner = owner });
    }

    public void Radial(Rect r, Texture? t, Rect uv, Color c, float fill, int origin, bool clockwise, Component? owner)
    {
        // A null texture is passed on here, because a plain rectangle could not show a partial
        // radial fill.
        if (c.A <= 0 || fill <= 0 || r.Width <= 0 || r.Height <= 0) return;
        Commands.Add(new DrawCommand { Kind = DrawKind.RadialFill, Rect = r, Texture = t, Uv = uv, Color = c, Fill = fill, FillOrigin = origin, Clockwise = clockwise, Clip = Clip, Owner = owner });
    }

    /// <summary>Text inside a rectangle in pixels; one command per line.</summary>
    public void Text(string? text, Rect area, float fontSizePx, Color c, TextAnchor alignment, bool wrap, Component? owner, float lineSpacing = 1f)
    {
        if (string.IsNullOrEmpty(text) || c.A <= 0 || fontSizePx <= 0) return;
        float lh = Measurer.LineHeight(fontSizePx) * lineSpacing;
        foreach (var line in TextLayout.Place(text, area, fontSizePx, alignment, wrap, Measurer, lineSpacing))
        {
            // An empty line adds no command; the other lines keep the positions TextLayout.Place
            // gave them.
            if (line.Text.Length == 0) continue;
            Commands.Add(new DrawCommand { Kind = DrawKind.Text, Rect = new Rect(line.X, line.Y, line.Width, lh), Text = line.Text, FontSize = fontSizePx, Color = c, Clip = Clip, Owner = owner });
        }
    }
}
