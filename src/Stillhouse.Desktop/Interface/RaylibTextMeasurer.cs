using Raylib_cs;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Desktop.Interface;

/// <summary>Interface text metrics from the font the layer draws with, so wrapping matches the screen.</summary>
sealed class RaylibTextMeasurer(FontAtlas atlas) : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty) return 0;
        atlas.Require(text);
        return Raylib.MeasureTextEx(atlas.Font, text.ToString(), fontSize, InterfaceLayer.Spacing(fontSize)).X;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
