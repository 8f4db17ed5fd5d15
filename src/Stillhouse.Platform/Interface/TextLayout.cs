using System.Text;

namespace Stillhouse.Platform.Interface;

/// <summary>Breaks text into lines that fit a width and places them by an alignment.</summary>
public static class TextLayout
{
    public readonly record struct Line(string Text, float X, float Y, float Width);

    /// <summary>Characters that take a full em and may break anywhere (kana, ideographs, full-width forms).</summary>
    public static bool IsWide(char ch) =>
        ch is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60' or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>Lines of the text: explicit line breaks always, word wrap when <paramref name="wrap"/> and the width is positive.</summary>
    public static List<string> Wrap(string text, float fontSize, float width, bool wrap, ITextMeasurer m)
    {
        var lines = new List<string>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || width <= 0 || m.Width(raw, fontSize) <= width) { lines.Add(raw); continue; }
            WrapParagraph(raw, fontSize, width, m, lines);
        }
        return lines;
    }

    static void WrapParagraph(string text, float fontSize, float width, ITextMeasurer m, List<string> lines)
    {
        var line = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            // One token: a run of spaces, one wide character, or a word of narrow characters.
            int start = i;
            if (text[i] == ' ') while (i < text.Length && text[i] == ' ') i++;
            else if (IsWide(text[i])) i++;
            else while (i < text.Length && text[i] != ' ' && !IsWide(text[i])) i++;
            var token = text.AsSpan(start, i - start);

            if (m.Width(string.Concat(line.ToString(), token), fontSize) <= width) { line.Append(token); continue; }
            if (token[0] == ' ') { Flush(line, lines); continue; }
            if (line.Length > 0) Flush(line, lines);
            if (m.Width(token, fontSize) <= width) { line.Append(token); continue; }
            // A word longer than the line breaks between characters.
            foreach (var ch in token)
            {
                if (line.Length > 0 && m.Width(line.ToString() + ch, fontSize) > width) Flush(line, lines);
                line.Append(ch);
            }
        }
        if (line.Length > 0) lines.Add(line.ToString().TrimEnd());
    }

    static void Flush(StringBuilder line, List<string> lines)
    {
        lines.Add(line.ToString().TrimEnd());
        line.Clear();
    }

    /// <summary>Lines placed inside a rectangle (pixels, top left origin); the block may overflow it.</summary>
    public static List<Line> Place(string text, Rect area, float fontSize, TextAnchor alignment, bool wrap, ITextMeasurer m, float lineSpacing = 1f)
    {
        var lines = Wrap(text, fontSize, area.Width, wrap, m);
        float lh = m.LineHeight(fontSize) * lineSpacing;
        float blockHeight = lines.Count * lh;
        int row = (int)alignment / 3, col = (int)alignment % 3;
        float top = row switch
        {
            0 => area.Y,
            1 => area.Y + (area.Height - blockHeight) / 2,
            _ => area.YMax - blockHeight,
        };
        var placed = new List<Line>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            float w = m.Width(lines[i], fontSize);
            float x = col switch
            {
                0 => area.X,
                1 => area.X + (area.Width - w) / 2,
                _ => area.XMax - w,
            };
            placed.Add(new Line(lines[i], MathF.Round(x), MathF.Round(top + i * lh), w));
        }
        return placed;
    }

    /// <summary>Height in pixels the text needs at a width.</summary>
    public static float Height(string text, float fontSize, float width, bool wrap, ITextMeasurer m, float lineSpacing = 1f) =>
        Wrap(text, fontSize, width, wrap, m).Count * m.LineHeight(fontSize) * lineSpacing;
}
