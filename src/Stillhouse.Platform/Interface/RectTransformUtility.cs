using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>Conversions between screen pixels and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// Converts a screen point (pixels, origin bottom left) to a point relative to the rectangle's
    /// pivot in its own unscaled units. The camera is ignored: our canvases overlay the screen.
    /// False when the rectangle is not under a canvas.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var l = rect.Layout();
        if (l.Canvas == null)
        {
            localPoint = Vector2.Zero;
            return false;
        }
        var canvasPoint = screenPoint / l.Canvas.ScaleFactor;
        var pivotAt = l.Rect.Min + rect.pivot * l.Rect.Size;
        var scale = new Vector2(Math.Abs(l.Scale.X) < 1e-6f ? 1e-6f : l.Scale.X, Math.Abs(l.Scale.Y) < 1e-6f ? 1e-6f : l.Scale.Y);
        localPoint = (canvasPoint - pivotAt) / scale;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        rect.Canvas != null && rect.ScreenRect.Contains(screenPoint);
}
