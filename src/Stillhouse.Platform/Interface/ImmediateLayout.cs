/*
 * Computes a rectangle for each stacked control and hands it to ImmediateGui, which draws it and
 * answers for it. The position is a cursor in the top group frame, or a per-owner screen cursor
 * when no group is open, and NextRect moves it down after each control. Text controls are measured
 * first, so their height follows from their wrapped width. A scroll view is sized when it begins,
 * before its content is known, so EndScrollView stores the height for the next frame.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// Controls stacked top to bottom inside the current group, area or scroll view (or the screen),
/// each as wide as the space unless an option says otherwise. One pass a frame: a layout scroll
/// view sizes itself from the content height it measured in the previous frame.
/// </summary>
public sealed class ImmediateLayout
{
    /// <summary>Pixels between two stacked controls.</summary>
    public float Spacing = 4f;

    readonly ImmediateGui gui;
    /// <summary>
    /// Measured content height by owner and call order of its scroll views; opening an extra one
    /// earlier in the pass shifts the later ones to other entries.
    /// </summary>
    readonly Dictionary<ImmediateGui.ScrollKey, float> contentHeights = new();

    internal ImmediateLayout(ImmediateGui gui) => this.gui = gui;

    public static GuiLayoutOption Width(float v) => new(GuiLayoutOption.Kind.Width, v);
    public static GuiLayoutOption Height(float v) => new(GuiLayoutOption.Kind.Height, v);
    public static GuiLayoutOption MinWidth(float v) => new(GuiLayoutOption.Kind.MinWidth, v);
    public static GuiLayoutOption MaxWidth(float v) => new(GuiLayoutOption.Kind.MaxWidth, v);
    public static GuiLayoutOption MinHeight(float v) => new(GuiLayoutOption.Kind.MinHeight, v);
    public static GuiLayoutOption MaxHeight(float v) => new(GuiLayoutOption.Kind.MaxHeight, v);
    public static GuiLayoutOption ExpandWidth(bool v) => new(GuiLayoutOption.Kind.ExpandWidth, v ? 1 : 0);
    /// <summary>
    /// Stored as 1 or 0 because an option carries a float; readers test for a value above 0.
    /// </summary>
    public static GuiLayoutOption ExpandHeight(bool v) => new(GuiLayoutOption.Kind.ExpandHeight, v ? 1 : 0);

    /// <summary>
    /// The rectangle is measured with the same style the control draws with, so padding and font
    /// size agree.
    /// </summary>
    public void Label(string text, params GuiLayoutOption[] options) => gui.Label(TextRect(text, gui.Skin.label, options), text);
    public void Label(string text, GuiStyle style, params GuiLayoutOption[] options) => gui.Label(TextRect(text, style, options), text, style);
    public void Box(string text, params GuiLayoutOption[] options) => gui.Box(TextRect(text, gui.Skin.box, options), text);
    public bool Button(string text, params GuiLayoutOption[] options) => gui.Button(TextRect(text, gui.Skin.button, options), text);
    public bool Button(Texture image, params GuiLayoutOption[] options) => gui.Button(NextRect(image.Height, options), image);

    /// <summary>
    /// Moves the cursor by exactly this much; Spacing is not added.
    /// </summary>
    public void Space(float pixels) { if (Frame() is { } f) f.LayoutY += pixels; else screenCursor += pixels; }

    /// <summary>A layout area at a fixed rectangle: a group whose inside is stacked.</summary>
    public void BeginArea(Rect position) => gui.BeginGroup(position);
    public void EndArea() => gui.EndGroup();

    public Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options)
    {
        // Must be read before gui.BeginScrollView advances the index, so that this key equals the
        // one stored in the frame.
        var key = new ImmediateGui.ScrollKey(gui.CurrentOwner, gui.PeekScrollIndex());
        bool known = contentHeights.TryGetValue(key, out float content);
        float? max = Find(options, GuiLayoutOption.Kind.MaxHeight);
        float? fixedH = Find(options, GuiLayoutOption.Kind.Height);
        bool expand = Find(options, GuiLayoutOption.Kind.ExpandHeight) is > 0;
        float available = AvailableHeight();
        // Without a fixed height, an unmeasured or expanding view takes the available space up to
        // MaxHeight; otherwise it shrinks to its content. With 300 available, MaxHeight 200 and
        // content of 120, the first frame uses 200 and the next 120.
        float h = fixedH ?? (expand || !known ? Math.Min(max ?? available, available) : Math.Min(content, max ?? float.MaxValue));
        // The fallback of 0 also stops a negative height when the screen cursor has passed the
        // bottom.
        h = Math.Max(h, Find(options, GuiLayoutOption.Kind.MinHeight) ?? 0);
        var r = NextRect(h, options, includeSpacing: true);
        float bar = gui.Skin.scrollbarSize;
        // Leaves room for the vertical bar when the content overflows, so controls do not run
        // under it.
        float innerWidth = r.Width - (content > h ? bar : 0);
        var scroll = gui.BeginScrollView(r, scrollPosition, new Rect(0, 0, innerWidth, known ? content : 0));
        var f = gui.TopFrame!;
        f.LayoutWidth = innerWidth;
        // Content may be taller than the view, so the height Push took from the visible rectangle
        // is lifted.
        f.LayoutHeight = float.MaxValue;
        f.IsLayoutScroll = true;
        return scroll;
    }

    public void EndScrollView()
    {
        var f = gui.TopFrame;
        // Removes the gap after the last control: three controls of 20 with spacing 4 leave
        // LayoutY at 72, so 68 is stored. An empty view gives 0. This has to happen before
        // gui.EndScrollView pops the frame.
        if (f is { IsLayoutScroll: true }) contentHeights[f.Key] = Math.Max(0, f.LayoutY - Spacing);
        gui.EndScrollView();
    }

    float screenCursor { get => gui.ScreenCursor; set => gui.ScreenCursor = value; }

    ImmediateGui.GroupFrame? Frame() => gui.TopFrame;

    float AvailableWidth() => Frame()?.LayoutWidth ?? gui.ScreenWidth;
    float AvailableHeight()
    {
        var f = Frame();
        return f == null ? gui.ScreenHeight - screenCursor : Math.Max(0, f.LayoutHeight - f.LayoutY);
    }

    Rect TextRect(string text, GuiStyle style, GuiLayoutOption[] options)
    {
        // NextRect works out the same width from the same options, so the text wraps at the width
        // it is drawn in.
        float width = Width(options);
        float inner = width - style.padding.Horizontal;
        float textH = TextLayout.Height(text, style.fontSize, inner, style.wordWrap, gui.Measurer);
        return NextRect(textH + style.padding.Vertical, options);
    }

    float Width(GuiLayoutOption[] options)
    {
        float w = Find(options, GuiLayoutOption.Kind.Width) ?? AvailableWidth();
        if (Find(options, GuiLayoutOption.Kind.MaxWidth) is { } mx) w = Math.Min(w, mx);
        if (Find(options, GuiLayoutOption.Kind.MinWidth) is { } mn) w = Math.Max(w, mn);
        return w;
    }

    Rect NextRect(float naturalHeight, GuiLayoutOption[] options, bool includeSpacing = true)
    {
        float h = Find(options, GuiLayoutOption.Kind.Height) ?? naturalHeight;
        // Expanding needs a group with a real height: it is ignored on the bare screen and in a
        // layout scroll view, and an explicit Height overrides it.
        if (Find(options, GuiLayoutOption.Kind.ExpandHeight) is > 0 && Find(options, GuiLayoutOption.Kind.Height) == null && Frame() is { IsLayoutScroll: false })
            h = Math.Max(h, AvailableHeight());
        if (Find(options, GuiLayoutOption.Kind.MaxHeight) is { } mx) h = Math.Min(h, mx);
        // Applied after the maximum, so the minimum wins a conflict: MaxHeight 20 with MinHeight
        // 30 gives 30.
        if (Find(options, GuiLayoutOption.Kind.MinHeight) is { } mn) h = Math.Max(h, mn);
        float w = Width(options);
        var f = Frame();
        Rect r;
        if (f == null) { r = new Rect(0, screenCursor, w, h); screenCursor += h + (includeSpacing ? Spacing : 0); }
        else { r = new Rect(f.LayoutX, f.LayoutY, w, h); f.LayoutY += h + (includeSpacing ? Spacing : 0); }
        return r;
    }

    static float? Find(GuiLayoutOption[] options, GuiLayoutOption.Kind kind)
    {
        float? v = null;
        // When a kind is given twice, the last one counts.
        foreach (var o in options) if (o.What == kind) v = o.Value;
        return v;
    }
}
