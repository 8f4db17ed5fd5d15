using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>Look of a style in one state (normal, hovered, pressed).</summary>
public sealed class GuiStyleState
{
    public Color textColor = Color.White;
    /// <summary>Stretched behind the content; when null, <see cref="backgroundColor"/> fills the rectangle.</summary>
    public Texture? background;
    public Color backgroundColor = Color.Clear;

    public GuiStyleState Copy() => (GuiStyleState)MemberwiseClone();
}
