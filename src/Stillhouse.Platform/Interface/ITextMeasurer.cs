namespace Stillhouse.Platform.Interface;

/// <summary>Text metrics of the font the screen draws with. The desktop installs its font's; headless hosts estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line at a font size in pixels.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize);
    /// <summary>Distance between the tops of two lines, pixels.</summary>
    float LineHeight(float fontSize);
}
