/*
 * Holds the text settings, padding and three state looks that ImmediateGui reads when it draws a
 * control; Copy gives an independent set of looks.
 */
namespace Stillhouse.Platform.Interface;

/// <summary>How the immediate-mode interface draws one kind of control.</summary>
public sealed class GuiStyle
{
    public string name = "";
    /// <summary>Pixels.</summary>
    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public RectOffset padding = RectOffset.All(4);
    public GuiStyleState normal = new();
    public GuiStyleState hover = new();
    public GuiStyleState active = new();

    /// <summary>Draws nothing of its own.</summary>
    public static GuiStyle None => new() { name = "none", padding = RectOffset.All(0) };

    public GuiStyle Copy()
    {
        var s = (GuiStyle)MemberwiseClone();
        // The clone shares these state objects until they are replaced; otherwise recolouring a
        // copy would recolour this style.
        s.normal = normal.Copy();
        s.hover = hover.Copy();
        s.active = active.Copy();
        return s;
    }
}
