namespace Stillhouse.Game.Captions;

/// <summary>
/// The words of the captions by language (the numbering of the game's languages: English 0,
/// Spanish 1, Italian 2, German 3, French 4, Japanese 5, Chinese 6, Russian 7). A language gives
/// what it has; a missing text falls back to English, then to the key itself.
/// </summary>
public sealed class CaptionTexts
{
    public const int English = 0;
    /// <summary>How many languages the game has words for.</summary>
    public const int LanguageCount = 8;

    /// <summary>Keys of the words that say where a sound is.</summary>
    public const string Ahead = "where.ahead", Behind = "where.behind", Left = "where.left", Right = "where.right",
        Above = "where.above", Below = "where.below", Close = "where.close", Near = "where.near", Far = "where.far";
    /// <summary>Puts a line together: {0} what, {1} how far, {2} where. Per language, so word order can change.</summary>
    public const string Format = "format";
    /// <summary>Joins the parts of a place ("behind you" and "left").</summary>
    public const string Separator = "separator";

    readonly Dictionary<int, Dictionary<string, string>> languages = new();

    public CaptionTexts Set(int language, string key, string text)
    {
        if (!languages.TryGetValue(language, out var table)) languages[language] = table = new(StringComparer.Ordinal);
        table[key] = text;
        return this;
    }

    /// <summary>Sets one key in each language at once, in the languages' order (English first).</summary>
    public CaptionTexts SetEach(string key, params string[] byLanguage)
    {
        for (int i = 0; i < byLanguage.Length; i++) Set(i, key, byLanguage[i]);
        return this;
    }

    /// <summary>The language has a text of its own for the key (no fallback).</summary>
    public bool Has(int language, string key) => languages.TryGetValue(language, out var t) && t.ContainsKey(key);

    public string Get(int language, string key) =>
        languages.TryGetValue(language, out var t) && t.TryGetValue(key, out var s) ? s
        : languages.TryGetValue(English, out var e) && e.TryGetValue(key, out var en) ? en
        : key;

    /// <summary>The caption of a sound: "Footsteps, close, behind you, left" in English.</summary>
    public string Line(int language, string what, CaptionPlace place)
    {
        string name = Get(language, what);
        if (place.Direction == CaptionDirection.None && place.Storey == 0) return name;
        string sep = Get(language, Separator);
        var parts = new List<string>(3);
        switch (place.Direction)
        {
            case CaptionDirection.Ahead: parts.Add(Get(language, Ahead)); break;
            case CaptionDirection.AheadLeft: parts.Add(Get(language, Ahead)); parts.Add(Get(language, Left)); break;
            case CaptionDirection.AheadRight: parts.Add(Get(language, Ahead)); parts.Add(Get(language, Right)); break;
            case CaptionDirection.Left: parts.Add(Get(language, Left)); break;
            case CaptionDirection.Right: parts.Add(Get(language, Right)); break;
            case CaptionDirection.BehindLeft: parts.Add(Get(language, Behind)); parts.Add(Get(language, Left)); break;
            case CaptionDirection.BehindRight: parts.Add(Get(language, Behind)); parts.Add(Get(language, Right)); break;
            case CaptionDirection.Behind: parts.Add(Get(language, Behind)); break;
        }
        if (place.Storey > 0) parts.Add(Get(language, Above));
        else if (place.Storey < 0) parts.Add(Get(language, Below));
        string band = Get(language, place.Distance switch { CaptionDistance.Close => Close, CaptionDistance.Near => Near, _ => Far });
        string format = Get(language, Format);
        if (format == Format) format = "{0}, {1}, {2}";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name, band, string.Join(sep == Separator ? ", " : sep, parts));
    }
}
