using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// One thing the interface draws this frame, in screen pixels from the top left. Both interfaces
/// record these headlessly; the desktop layer draws them in list order after the 3D scene.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }
    public Rect Rect { get; init; }
    public Color Color { get; init; }
    public Texture? Texture { get; init; }
    /// <summary>Part of the texture as fractions, origin top left.</summary>
    public Rect Uv { get; init; }
    public string? Text { get; init; }
    /// <summary>Pixels.</summary>
    public float FontSize { get; init; }
    /// <summary>Scissor rectangle, or null to draw unclipped.</summary>
    public Rect? Clip { get; init; }
    /// <summary>0..1 of a full turn, for <see cref="DrawKind.RadialFill"/>.</summary>
    public float Fill { get; init; }
    /// <summary>Start of a radial fill in quarter turns clockwise from the bottom (0 bottom, 1 left, 2 top, 3 right).</summary>
    public int FillOrigin { get; init; }
    public bool Clockwise { get; init; }
    /// <summary>The component that drew it: an element of the retained interface or the one whose pass ran.</summary>
    public Component? Owner { get; init; }

    public override string ToString() => Kind == DrawKind.Text ? $"Text '{Text}' {Rect}" : $"{Kind} {Rect} {Color}";
}
