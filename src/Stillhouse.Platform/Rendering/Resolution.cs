namespace Stillhouse.Platform.Rendering;

/// <summary>A screen mode; <see cref="RefreshRate"/> in Hz, 0 when unknown.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 0)
{
    public override string ToString() => $"{Width} x {Height} @ {RefreshRate}Hz";
}
