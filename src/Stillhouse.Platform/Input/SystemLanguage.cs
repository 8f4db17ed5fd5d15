namespace Stillhouse.Platform.Input;

/// <summary>
/// The device's language as the platform reports it. Chinese has three values: the generic one and
/// the simplified and traditional scripts, which a locale names when it carries a region or script.
/// </summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    Spanish,
    Italian,
    German,
    French,
    Japanese,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Russian,
    Portuguese,
    Dutch,
    Polish,
    Korean,
    Turkish,
    Swedish,
    Czech,
    Ukrainian,
    Greek,
    Arabic,
    Hebrew,
}
