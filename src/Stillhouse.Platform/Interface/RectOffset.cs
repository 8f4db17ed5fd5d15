namespace Stillhouse.Platform.Interface;

/// <summary>Padding inside a rectangle, in pixels.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public static RectOffset All(float v) => new(v, v, v, v);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    /// <summary>Shrinks a top-left-origin rectangle by this padding.</summary>
    public Rect Remove(Rect r) => new(r.X + Left, r.Y + Top, MathF.Max(0, r.Width - Horizontal), MathF.Max(0, r.Height - Vertical));
}
