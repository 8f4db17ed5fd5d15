using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>A text element: one string drawn in its rectangle with the interface font (all eight languages).</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Canvas units (pixels at the reference resolution).</summary>
    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    /// <summary>Breaks lines at the rectangle's width; off keeps each line whole.</summary>
    public bool wrap = true;
    public float lineSpacing = 1f;

    public Text() => color = new Color(0.196f, 0.196f, 0.196f);

    internal override void Draw(InterfaceDrawContext context, RectTransform.Placement placement)
    {
        var area = context.ToScreen(placement.Rect);
        float size = fontSize * context.Scale * placement.Scale.Y;
        context.Text(text, area, size, color * Tint, alignment, wrap, this, lineSpacing);
    }
}
