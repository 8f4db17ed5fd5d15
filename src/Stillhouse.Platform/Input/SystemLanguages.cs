/*
 * Turns a platform locale name into one enum value without keeping any state between calls.
 * FromLocale cuts off the codeset and modifier, splits the rest into a language and its
 * qualifiers, and looks the language up in ByCode. Chinese takes its own branch, because there the
 * region or script picks the value.
 */
namespace Stillhouse.Platform.Input;

/// <summary>Reads a locale name ("ja_JP.UTF-8", "zh-Hant", "pt_BR", "C") as a <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Has no "zh" entry, as FromLocale handles that code before the lookup.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = SystemLanguage.English, ["es"] = SystemLanguage.Spanish, ["it"] = SystemLanguage.Italian,
        ["de"] = SystemLanguage.German, ["fr"] = SystemLanguage.French, ["ja"] = SystemLanguage.Japanese,
        ["ru"] = SystemLanguage.Russian, ["pt"] = SystemLanguage.Portuguese, ["nl"] = SystemLanguage.Dutch,
        ["pl"] = SystemLanguage.Polish, ["ko"] = SystemLanguage.Korean, ["tr"] = SystemLanguage.Turkish,
        ["sv"] = SystemLanguage.Swedish, ["cs"] = SystemLanguage.Czech, ["uk"] = SystemLanguage.Ukrainian,
        ["el"] = SystemLanguage.Greek, ["ar"] = SystemLanguage.Arabic, ["he"] = SystemLanguage.Hebrew,
    };

    /// <summary>
    /// Regions and script names share a set, since either can decide the script; case is ignored,
    /// so "zh_tw" matches too.
    /// </summary>
    static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO", "Hant" };
    static readonly HashSet<string> SimplifiedRegions = new(StringComparer.OrdinalIgnoreCase) { "CN", "SG", "MY", "Hans" };

    /// <summary>Unknown for an empty name, the "C" and "POSIX" locales and languages outside the list.</summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        // "ll_RR.codeset@modifier" or "ll-Script-RR"; only the language and the first qualifier matter.
        string name = locale.Trim().Split('.', '@')[0];
        var parts = name.Split('_', '-');
        string language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // The first recognised qualifier wins and unknown ones are skipped: "zh-Hant-CN" gives
            // ChineseTraditional, and "zh-yue-HK" passes over "yue" to the same result.
            foreach (var p in parts.Skip(1))
            {
                if (TraditionalRegions.Contains(p)) return SystemLanguage.ChineseTraditional;
                if (SimplifiedRegions.Contains(p)) return SystemLanguage.ChineseSimplified;
            }
            return SystemLanguage.Chinese;
        }
        return ByCode.TryGetValue(language, out var found) ? found : SystemLanguage.Unknown;
    }
}
