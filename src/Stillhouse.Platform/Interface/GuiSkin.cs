/*
 * Bundles the styles and bar thickness that the immediate-mode controls use when the caller passes
 * no style. ImmediateGui falls back to its shared DefaultSkin until a pass assigns a skin, and
 * drops that assignment at the next BeginFrame. Each skin holds its own style objects, so Copy has
 * to clone them one by one.
 */
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>A set of styles for the immediate-mode controls; assign to <c>GUI.Skin</c> inside a pass.</summary>
public sealed class GuiSkin
{
    public string name = "";
    public GuiStyle box = new()
    {
        name = "box",
        alignment = TextAnchor.UpperCenter,
        wordWrap = true,
        normal = { textColor = new Color(0.9f, 0.9f, 0.9f), backgroundColor = new Color(0.08f, 0.08f, 0.09f, 0.82f) },
    };
    public GuiStyle label = new()
    {
        name = "label",
        wordWrap = true,
        padding = new RectOffset(2, 2, 2, 2),
        normal = { textColor = new Color(0.92f, 0.92f, 0.92f) },
    };
    /// <summary>
    /// When drawing, pressed wins over hovered and hovered over normal. Both extra states have a
    /// background with alpha above zero, so DrawControl uses theirs instead of falling back to the
    /// normal one.
    /// </summary>
    public GuiStyle button = new()
    {
        name = "button",
        alignment = TextAnchor.MiddleCenter,
        normal = { textColor = new Color(0.9f, 0.9f, 0.9f), backgroundColor = new Color(0.22f, 0.22f, 0.25f, 0.95f) },
        hover = { textColor = Color.White, backgroundColor = new Color(0.32f, 0.32f, 0.37f, 0.95f) },
        active = { textColor = Color.White, backgroundColor = new Color(0.14f, 0.14f, 0.16f, 0.95f) },
    };
    /// <summary>
    /// GuiStyle.None builds a new object on each read, so editing this one leaves other skins
    /// alone.
    /// </summary>
    public GuiStyle scrollView = GuiStyle.None;
    /// <summary>The track of a vertical scroll bar; its thumb uses <see cref="verticalScrollbarThumb"/>.</summary>
    public GuiStyle verticalScrollbar = new() { name = "verticalscrollbar", normal = { backgroundColor = new Color(0.1f, 0.1f, 0.1f, 0.6f) } };
    public GuiStyle verticalScrollbarThumb = new() { name = "verticalscrollbarthumb", normal = { backgroundColor = new Color(0.5f, 0.5f, 0.55f, 0.9f) } };
    public GuiStyle horizontalScrollbar = new() { name = "horizontalscrollbar", normal = { backgroundColor = new Color(0.1f, 0.1f, 0.1f, 0.6f) } };
    public GuiStyle horizontalScrollbarThumb = new() { name = "horizontalscrollbarthumb", normal = { backgroundColor = new Color(0.5f, 0.5f, 0.55f, 0.9f) } };
    /// <summary>Pixels.</summary>
    public float scrollbarSize = 14;

    /// <summary>A deep copy, to change a few styles without touching the original.</summary>
    public GuiSkin Copy()
    {
        var s = (GuiSkin)MemberwiseClone();
        // The memberwise clone still points at this skin's styles; without these copies,
        // recolouring the clone's button would recolour this one too.
        s.box = box.Copy(); s.label = label.Copy(); s.button = button.Copy(); s.scrollView = scrollView.Copy();
        s.verticalScrollbar = verticalScrollbar.Copy(); s.verticalScrollbarThumb = verticalScrollbarThumb.Copy();
        s.horizontalScrollbar = horizontalScrollbar.Copy(); s.horizontalScrollbarThumb = horizontalScrollbarThumb.Copy();
        return s;
    }
}
