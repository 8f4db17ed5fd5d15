namespace Stillhouse.Platform.Interface;

/// <summary>Headless metrics: wide glyphs (Japanese, Chinese, full-width forms) one em, others about half.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var ch in text) w += TextLayout.IsWide(ch) ? fontSize : ch == ' ' ? fontSize * 0.3f : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
