using System.Numerics;

namespace Stillhouse.Platform.Interface;

public sealed partial class ImmediateGui
{
    /// <summary>Pixels scrolled per notch of the mouse wheel.</summary>
    public float WheelStep = 40f;

    readonly Dictionary<ScrollKey, (float pointerY, float scrollY)> scrollDrags = new();

    /// <summary>
    /// Starts a scrolling area: <paramref name="position"/> is the visible rectangle, <paramref name="viewRect"/>
    /// the size of the content inside. The wheel over it and the scroll bar's thumb move it; returns the
    /// new scroll position (kept within the content), which the caller stores for the next pass.
    /// </summary>
    public Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        var abs = Absolute(position);
        NoteControl(abs);
        var key = new ScrollKey(current.Owner, current.ScrollViews++);
        var scroll = Scroll(abs, scrollPosition, viewRect.Size, key, out var visible);
        var f = Push(visible, abs.Position - scroll - viewRect.Position);
        f.IsScroll = true;
        f.Key = key;
        return scroll;
    }

    public void EndScrollView() => Pop(scroll: true);

    /// <summary>The scrolling rule both scroll views share: bars, wheel, thumb drag, clamping. Returns the clamped position.</summary>
    internal Vector2 Scroll(Rect abs, Vector2 scroll, Vector2 content, ScrollKey key, out Rect visible)
    {
        var skin = Skin;
        float bar = skin.scrollbarSize;
        bool needV = content.Y > abs.Height;
        bool needH = content.X > abs.Width - (needV ? bar : 0);
        if (needH && !needV) needV = content.Y > abs.Height - bar;
        visible = new Rect(abs.X, abs.Y, abs.Width - (needV ? bar : 0), abs.Height - (needH ? bar : 0));
        var max = new Vector2(Math.Max(0, content.X - visible.Width), Math.Max(0, content.Y - visible.Height));

        if (current.Enabled && wheel != 0 && PointerIn(abs)) scroll.Y -= wheel * WheelStep;

        DrawControl(abs, null, null, skin.scrollView, false, false);
        if (needV)
        {
            var track = new Rect(visible.XMax, abs.Y, bar, visible.Height);
            float thumbH = Math.Max(bar, track.Height * visible.Height / Math.Max(1, content.Y));
            float travel = Math.Max(1, track.Height - thumbH);
            if (current.Enabled && pointerWentDown && PointerIn(track)) scrollDrags[key] = (pointer.Y, Math.Clamp(scroll.Y, 0, max.Y));
            if (pointerHeld && scrollDrags.TryGetValue(key, out var d)) scroll.Y = d.scrollY + (pointer.Y - d.pointerY) * max.Y / travel;
            scroll.Y = Math.Clamp(scroll.Y, 0, max.Y);
            var thumb = new Rect(track.X, track.Y + (max.Y <= 0 ? 0 : scroll.Y / max.Y * travel), bar, thumbH);
            DrawControl(track, null, null, skin.verticalScrollbar, false, false);
            DrawControl(thumb, null, null, skin.verticalScrollbarThumb, false, false);
        }
        if (needH)
        {
            var track = new Rect(abs.X, visible.YMax, visible.Width, bar);
            float thumbW = Math.Max(bar, track.Width * visible.Width / Math.Max(1, content.X));
            float travel = Math.Max(1, track.Width - thumbW);
            scroll.X = Math.Clamp(scroll.X, 0, max.X);
            var thumb = new Rect(track.X + (max.X <= 0 ? 0 : scroll.X / max.X * travel), track.Y, thumbW, bar);
            DrawControl(track, null, null, skin.horizontalScrollbar, false, false);
            DrawControl(thumb, null, null, skin.horizontalScrollbarThumb, false, false);
        }
        scroll.X = Math.Clamp(scroll.X, 0, max.X);
        scroll.Y = Math.Clamp(scroll.Y, 0, max.Y);
        return scroll;
    }
}
