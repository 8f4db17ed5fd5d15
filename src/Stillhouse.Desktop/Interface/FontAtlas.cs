using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Desktop.Interface;

/// <summary>
/// One raylib font whose atlas merges glyphs of two files: DejaVu Sans for Latin and Cyrillic,
/// Droid Sans Fallback for Japanese and Chinese. It starts with the alphabets, kana and punctuation;
/// ideographs are added when a text first needs them (the whole set would not fit one atlas).
/// </summary>
sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixel height the glyphs are rendered at; other sizes scale it.</summary>
    public const int BaseSize = 40;
    const int Padding = 4;

    readonly Log log;
    readonly byte[]? latin, cjk;
    readonly SortedSet<int> codepoints = new();
    readonly HashSet<int> pending = new();
    readonly HashSet<int> reportedMissing = new();
    readonly HashSet<int> requested = new();
    Font font;
    bool ownsFont;

    public Font Font => font;
    public bool HasLatin => latin != null;
    public bool HasCjk => cjk != null;
    public int GlyphCount => font.GlyphCount;

    public FontAtlas(Log log)
    {
        this.log = log;
        latin = Read(FontFiles.FindLatin(log));
        cjk = Read(FontFiles.FindCjk(log));
        foreach (var (from, to) in BaseRanges)
            for (int c = from; c <= to; c++) codepoints.Add(c);
        Rebuild();
    }

    static readonly (int from, int to)[] BaseRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x45F), (0x490, 0x491), (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC),
        (0x2190, 0x2193), (0x25A0, 0x25CF), (0x3000, 0x303F), (0x3040, 0x30FF), (0xFF01, 0xFF5E),
    ];

    static byte[]? Read(string? path) => path == null ? null : File.ReadAllBytes(path);

    /// <summary>Notes the code points of a text that the atlas lacks; <see cref="Flush"/> adds them.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.ToString().EnumerateRunes())
            if (rune.Value >= 0x20 && !codepoints.Contains(rune.Value)) pending.Add(rune.Value);
    }

    /// <summary>Rebuilds the atlas once for all code points required since the last flush.</summary>
    public void Flush()
    {
        if (pending.Count == 0) return;
        codepoints.UnionWith(pending);
        requested.UnionWith(pending);
        pending.Clear();
        Rebuild();
    }

    static bool PrefersCjk(int cp) => cp >= 0x2E80;

    void Rebuild()
    {
        if (latin == null && cjk == null)
        {
            if (!ownsFont && font.GlyphCount == 0) log.Warning("Interface font: no font files found; text uses raylib's built-in font (Latin only).");
            font = Raylib.GetFontDefault();
            ownsFont = false;
            return;
        }
        var all = codepoints.ToArray();
        var first = new List<int>();
        var second = new List<int>();
        foreach (var cp in all) (PrefersCjk(cp) ? second : first).Add(cp);

        var glyphs = new List<GlyphInfo>(all.Length);
        var leftovers = new List<nint>();
        var missing = new List<int>();
        Load(latin ?? cjk!, first, glyphs, leftovers, missing, retry: cjk);
        Load(cjk ?? latin!, second, glyphs, leftovers, missing, retry: latin);
        foreach (var cp in missing)
            // The starting ranges have holes in the font files; only a text's own characters are worth a line.
            if (requested.Contains(cp) && reportedMissing.Add(cp)) log.Warning($"Interface font: no glyph for U+{cp:X4} ({char.ConvertFromUtf32(cp)}) in either font; it shows as a gap.");

        int count = glyphs.Count;
        var merged = (GlyphInfo*)NativeMemory.Alloc((nuint)(count * sizeof(GlyphInfo)));
        for (int i = 0; i < count; i++) merged[i] = glyphs[i];
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(merged, &recs, count, BaseSize, Padding, 0);
        // The merged array now owns the glyph images; free only the containers raylib gave us.
        foreach (var p in leftovers) NativeMemory.Free((void*)p);

        var next = new Font { BaseSize = BaseSize, GlyphCount = count, GlyphPadding = Padding, Texture = Raylib.LoadTextureFromImage(atlas), Recs = recs, Glyphs = merged };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(next.Texture, TextureFilter.Bilinear);
        if (ownsFont) Raylib.UnloadFont(font);
        font = next;
        ownsFont = true;
    }

    /// <summary>Renders glyphs from one file; those it lacks are tried in the other file, then reported.</summary>
    void Load(byte[] file, List<int> cps, List<GlyphInfo> into, List<nint> leftovers, List<int> missing, byte[]? retry)
    {
        if (cps.Count == 0) return;
        var lacking = new List<int>();
        var got = Render(file, cps, leftovers);
        for (int i = 0; i < cps.Count; i++)
        {
            if (IsMissing(got[i])) { FreeImage(got[i]); lacking.Add(cps[i]); }
            else into.Add(got[i]);
        }
        if (lacking.Count == 0) return;
        if (retry != null)
        {
            var again = Render(retry, lacking, leftovers);
            for (int i = 0; i < lacking.Count; i++)
            {
                if (IsMissing(again[i])) { FreeImage(again[i]); missing.Add(lacking[i]); }
                else into.Add(again[i]);
            }
        }
        else missing.AddRange(lacking);
    }

    static GlyphInfo[] Render(byte[] file, List<int> cps, List<nint> leftovers)
    {
        var arr = cps.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = arr)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, arr.Length, FontType.Default);
        var result = new GlyphInfo[arr.Length];
        if (glyphs == null) return result;
        for (int i = 0; i < arr.Length; i++) result[i] = glyphs[i];
        leftovers.Add((nint)glyphs);
        return result;
    }

    // A code point the file has no glyph for comes back without an advance.
    static bool IsMissing(GlyphInfo g) => g.AdvanceX == 0 && g.Value != ' ';

    static void FreeImage(GlyphInfo g)
    {
        if (g.Image.Data != null) Raylib.UnloadImage(g.Image);
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
        ownsFont = false;
    }

    public static string Describe(FontAtlas a) => new StringBuilder()
        .Append("Interface font: ").Append(a.GlyphCount).Append(" glyphs")
        .Append(a.HasLatin ? ", Latin/Cyrillic from " + FontFiles.LatinFamily : ", no Latin/Cyrillic font")
        .Append(a.HasCjk ? ", Japanese/Chinese from " + FontFiles.CjkFamily : ", no Japanese/Chinese font").ToString();
}
