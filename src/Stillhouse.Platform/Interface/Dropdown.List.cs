/*
 * Lays out, hit-tests and draws the open list of the drop-down. LayoutList works out the geometry
 * afresh on each call, and both ItemAt and DrawList start from it, so the row under the pointer is
 * the row drawn there. Scrolling and hovering only store listScroll and hoveredItem, which the
 * next layout or draw picks up.
 */
namespace Stillhouse.Platform.Interface;

public sealed partial class Dropdown
{
    int listScroll;
    /// <summary>
    /// While this is -1, DrawList highlights the selected option instead.
    /// </summary>
    int hoveredItem = -1;

    internal readonly record struct ListLayout(Rect Frame, int First, int Count, float RowHeight);

    /// <summary>Where the open list sits on the screen, pixels from the bottom left, and which rows it shows.</summary>
    internal ListLayout LayoutList()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || rt.Canvas == null) return new ListLayout(Rect.Zero, 0, 0, 0);
        var own = rt.ScreenRect;
        float scale = rt.Canvas.ScaleFactor;
        float row = (itemHeight > 0 ? itemHeight * scale : own.Height);
        if (row <= 0) row = 20;
        float screenH = Host.Input.ScreenHeight;
        float below = own.Y, above = screenH - own.YMax;
        // Opens downward if three rows (or all options, if fewer) fit, or if there is no more room
        // above. With 100 pixels below, 580 above and ten rows of 40, 120 do not fit, so it opens
        // upward.
        bool down = below >= row * Math.Min(options.Count, 3) || below >= above;
        int fits = Math.Max(1, (int)((down ? below : above) / row));
        int count = Math.Min(options.Count, fits);
        // ScrollList adds without limit, so the bound is applied here: ten options with four shown
        // allow a first row of 0 to 6.
        listScroll = Math.Clamp(listScroll, 0, Math.Max(0, options.Count - count));
        float h = count * row;
        var frame = down ? new Rect(own.X, own.Y - h, own.Width, h) : new Rect(own.X, own.YMax, own.Width, h);
        return new ListLayout(frame, listScroll, count, row);
    }

    /// <summary>The option under a screen point of the open list, or -1.</summary>
    internal int ItemAt(System.Numerics.Vector2 screenPoint)
    {
        var l = LayoutList();
        if (!l.Frame.Contains(screenPoint)) return -1;
        int rowFromTop = (int)((l.Frame.YMax - screenPoint.Y) / l.RowHeight);
        int index = l.First + rowFromTop;
        // A point exactly on the bottom edge gives rowFromTop equal to Count, which the last test
        // rejects.
        return index >= 0 && index < options.Count && rowFromTop < l.Count ? index : -1;
    }

    internal void Hover(int item) => hoveredItem = item;
    internal void ScrollList(int rows) => listScroll += rows;

    internal void Choose(int item)
    {
        // Closed before the value changes, so onValueChanged handlers find the list already
        // collapsed; -1 just closes it.
        Hide();
        if (item >= 0) Value = item;
    }

    internal void DrawList(InterfaceDrawContext context)
    {
        var l = LayoutList();
        // A count above zero also means LayoutList found a RectTransform and canvas, which the
        // null-forgiving accesses below rely on.
        if (l.Count == 0) return;
        var rt = GetComponent<RectTransform>()!;
        float scale = rt.Canvas!.ScaleFactor;
        float fontPx = (itemFontSize > 0 ? itemFontSize : captionText?.fontSize ?? 14) * scale;
        float screenH = context.ScreenHeight;
        // Drawing measures from the top left, so the frame's upper edge is flipped: YMax 540 on a
        // 720-pixel screen becomes 180.
        var frameTop = new Rect(l.Frame.X, screenH - l.Frame.YMax, l.Frame.Width, l.Frame.Height);
        context.Rectangle(frameTop, listColor, this);
        for (int i = 0; i < l.Count; i++)
        {
            int index = l.First + i;
            var rowRect = new Rect(frameTop.X, frameTop.Y + i * l.RowHeight, frameTop.Width, l.RowHeight);
            if (index == hoveredItem || (hoveredItem < 0 && index == value)) context.Rectangle(rowRect, itemHighlightColor, this);
            var textArea = new Rect(rowRect.X + 10 * scale, rowRect.Y, rowRect.Width - 20 * scale, rowRect.Height);
            context.Text(options[index].text, textArea, fontPx, itemTextColor, TextAnchor.MiddleLeft, false, this);
        }
    }
}
