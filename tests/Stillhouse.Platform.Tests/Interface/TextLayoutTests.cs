/*
 * Checks how TextLayout breaks text into lines and where it places them in a rectangle. Both tests
 * hand it the Fixed measurer instead of a real font, so each expected break and coordinate follows
 * from plain arithmetic.
 */
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Tests.Interface;

public class TextLayoutTests
{
    /// <summary>Every character 10 px wide at any size, lines 12 px apart.</summary>
    sealed class Fixed : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text, float fontSize) => text.Length * 10;
        public float LineHeight(float fontSize) => 12;
    }

    [Theory]
    [InlineData("one two three", 80f, "one two|three")]
    [InlineData("one two three", 200f, "one two three")]
    [InlineData("abcdefghijkl", 50f, "abcde|fghij|kl")]                 // a word longer than the line breaks inside
    [InlineData("日本語のテキスト", 40f, "日本語の|テキスト")]             // no spaces: breaks between wide characters
    [InlineData("Привет мир", 60f, "Привет|мир")]
    [InlineData("first\nsecond", 500f, "first|second")]
    public void TextWrapsAtSpacesOrBetweenWideCharacters(string text, float width, string expected)
    {
        // At 10 px a character, "one two" takes 70 px and fits in 80, while "one two three" needs
        // 130, so the last word moves down.
        var lines = TextLayout.Wrap(text, 14, width, wrap: true, new Fixed());
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 44f)]
    [InlineData(TextAnchor.LowerRight, 70f, 88f)]
    public void AlignmentPlacesTheBlockInsideTheRectangle(TextAnchor alignment, float x, float y)
    {
        // The line is 30 px by 12 px, leaving 70 and 88 px spare: centring halves them to 35 and
        // 44.
        var line = TextLayout.Place("abc", new Rect(0, 0, 100, 100), 14, alignment, true, new Fixed()).Single();
        Assert.Equal((x, y), (line.X, line.Y));
    }
}
