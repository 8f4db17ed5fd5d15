using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// Layout of an interface element inside its parent's rectangle (or the canvas), in canvas units
/// with y up. The anchors are fractions of the parent; the pivot is the element's own fraction that
/// sits <see cref="anchoredPosition"/> away from the anchors' reference point; <see cref="sizeDelta"/>
/// is the size beyond the anchors' span. The object's local scale scales the element about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The rectangle relative to the pivot, unscaled: (-pivot × size, size).</summary>
    public Rect Rect
    {
        get
        {
            var size = Layout().Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle on the canvas, scaled, in canvas units (y up).</summary>
    public Rect CanvasRect => Layout().Rect;

    /// <summary>The rectangle on the screen in pixels, origin bottom left (as pointer positions are).</summary>
    public Rect ScreenRect
    {
        get
        {
            var l = Layout();
            float s = l.Canvas?.ScaleFactor ?? 1f;
            return new Rect(l.Rect.X * s, l.Rect.Y * s, l.Rect.Width * s, l.Rect.Height * s);
        }
    }

    /// <summary>The canvas this element belongs to, or null when it is not under an active one.</summary>
    public Canvas? Canvas => Layout().Canvas;

    /// <summary>The pivot's position relative to the parent's pivot, in the parent's units (what moving the object moves).</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + anchoredPosition;
        set => anchoredPosition = value - AnchorReference();
    }

    /// <summary>Sets both anchors to one point and the size to a fixed size.</summary>
    public void SetAnchoredBox(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
    }

    /// <summary>Stretches over the parent, inset by margins (left, bottom, right, top) in canvas units.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    Vector2 AnchorReference()
    {
        var parentSize = ParentLayout().Size;
        var parentPivot = Parent?.pivot ?? new Vector2(0.5f, 0.5f);
        var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, pivot) * parentSize;
        return anchorPoint - parentPivot * parentSize;
    }

    RectTransform? Parent => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    internal readonly record struct Placement(Rect Rect, Vector2 Size, Vector2 Scale, Canvas? Canvas);

    /// <summary>Places a rectangle inside a parent placement: the one rule both layout and queries use.</summary>
    internal Placement Place(Rect parentRect, Vector2 parentScale, Canvas? canvas)
    {
        var parentSize = parentRect.Size / new Vector2(Math.Max(parentScale.X, 1e-6f), Math.Max(parentScale.Y, 1e-6f));
        var size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        var ls = Transform.LocalScale;
        var scale = parentScale * new Vector2(ls.X, ls.Y);
        var reference = parentRect.Min + Vector2.Lerp(anchorMin, anchorMax, pivot) * parentRect.Size;
        var pivotAt = reference + anchoredPosition * parentScale;
        var scaled = size * scale;
        var min = pivotAt - pivot * scaled;
        return new Placement(new Rect(min.X, min.Y, scaled.X, scaled.Y), size, scale, canvas);
    }

    internal Placement Layout()
    {
        var parent = ParentLayout();
        return Place(parent.Rect, parent.Scale, parent.Canvas);
    }

    /// <summary>The placement of the parent: another rectangle, the canvas, or an empty screen-sized area.</summary>
    Placement ParentLayout() => LayoutOf(Transform.Parent?.SceneObject, Host);

    internal static Placement LayoutOf(SceneObject? o, Hosting.GameHost host)
    {
        if (o == null) return new Placement(new Rect(0, 0, host.Input.ScreenWidth, host.Input.ScreenHeight), new Vector2(host.Input.ScreenWidth, host.Input.ScreenHeight), Vector2.One, null);
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null)
        {
            var r = canvas.Rect;
            return new Placement(r, r.Size, Vector2.One, canvas);
        }
        var rt = o.GetComponent<RectTransform>();
        if (rt != null) return rt.Layout();
        return LayoutOf(o.Transform.Parent?.SceneObject, host);
    }
}
