/*
 * Checks how ZRK_LanguageManager picks the game's language and how the on-screen prompts follow
 * it. The debug language comes first, then a valid stored choice, then the device's language, with
 * English for device languages that have no counterpart. Settings go in through the ZrkFixture
 * callback, ahead of the choice, so gameLanguage can be read as soon as the fixture exists. It is
 * a static member, and a test may also set it directly to steer ShowLocalized.
 */
using Stillhouse.Content.Building.Zrk;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Zrk;

public class LanguageTests
{
    [Theory]
    [InlineData(SystemLanguage.English, LanguagesEnum.English)]
    [InlineData(SystemLanguage.Spanish, LanguagesEnum.Spanish)]
    [InlineData(SystemLanguage.Italian, LanguagesEnum.Italian)]
    [InlineData(SystemLanguage.German, LanguagesEnum.German)]
    [InlineData(SystemLanguage.French, LanguagesEnum.French)]
    [InlineData(SystemLanguage.Japanese, LanguagesEnum.Japanese)]
    [InlineData(SystemLanguage.Chinese, LanguagesEnum.Chinese)]
    [InlineData(SystemLanguage.ChineseSimplified, LanguagesEnum.English)]
    [InlineData(SystemLanguage.ChineseTraditional, LanguagesEnum.English)]
    [InlineData(SystemLanguage.Russian, LanguagesEnum.Russian)]
    [InlineData(SystemLanguage.Portuguese, LanguagesEnum.English)]
    [InlineData(SystemLanguage.Unknown, LanguagesEnum.English)]
    public void TheDevicesLanguageMapsToOneOfTheEight(SystemLanguage device, LanguagesEnum expected)
    {
        // Only the plain Chinese value leads to Chinese; the Simplified and Traditional ones fall
        // back to English. Together with the locale table below, a device locale of zh_CN gives
        // ChineseSimplified and so English, while a bare "zh" gives Chinese.
        using var z = new ZrkFixture(f => f.Test.Host.Input.SystemLanguage = device);
        Assert.Equal(expected, ZRK_LanguageManager.gameLanguage);
    }

    /// <summary>
    /// The part after a dot or an @ sign, such as KOI8-R or euro, does not affect the result. For
    /// Chinese the region or the script decides: CN and Hans give Simplified, TW and Hant give
    /// Traditional, and neither gives plain Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("ru_RU.KOI8-R", SystemLanguage.Russian)]
    [InlineData("de_AT@euro", SystemLanguage.German)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheDesktopsLocaleNamesTheDeviceLanguage(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromLocale(locale));

    [Fact]
    public void TheDebugLanguageShowsJapanesePromptsWhateverTheDeviceSays()
    {
        // Three settings have to work together for the line to appear: the debug flag beats the
        // Russian device, icons are off so that the prompt is written as text, and ZrkPromptTexts
        // fills in the texts.
        using var z = new ZrkFixture(f =>
        {
            f.Test.Host.Input.SystemLanguage = SystemLanguage.Russian;
            f.Language.isDebugging = true;
            f.Language.debugLanguage = LanguagesEnum.Japanese;
            f.Target.Tag = ZRK_Tags.ObserveObject;
            f.Ray.showInteractionIcon = false;
            ZrkPromptTexts.Apply(f.Ray);
        });
        Assert.Equal(LanguagesEnum.Japanese, ZRK_LanguageManager.gameLanguage);
        Assert.Equal("Lキーで調べる", z.ObserveLine.text);
    }

    /// <summary>
    /// The eight languages are numbered 0 to 7, so 7 is the last valid choice. 9 and -1 fall
    /// outside and count as no choice, which leaves the device's French.
    /// </summary>
    [Theory]
    [InlineData(7, false, LanguagesEnum.Russian)]
    [InlineData(7, true, LanguagesEnum.German)]
    [InlineData(9, false, LanguagesEnum.French)]
    [InlineData(-1, false, LanguagesEnum.French)]
    public void AStoredChoiceBeatsTheDeviceAndTheDebugLanguageBeatsBoth(int stored, bool debugging, LanguagesEnum expected)
    {
        using var z = new ZrkFixture(f =>
        {
            f.Test.Host.Input.SystemLanguage = SystemLanguage.French;
            f.Test.Preferences.SetInt(ZRK_LanguageManager.ChosenLanguageKey, stored);
            f.Language.isDebugging = debugging;
            f.Language.debugLanguage = LanguagesEnum.German;
        });
        Assert.Equal(expected, ZRK_LanguageManager.gameLanguage);
    }

    [Fact]
    public void AStoredChoiceOfTheWrongTypeCountsAsNone()
    {
        using var z = new ZrkFixture(f =>
        {
            f.Test.Host.Input.SystemLanguage = SystemLanguage.German;
            // Read as a number this would mean Russian. The German result shows that a stored
            // string is not converted but ignored.
            f.Test.Preferences.SetString(ZRK_LanguageManager.ChosenLanguageKey, "7");
        });
        Assert.Equal(LanguagesEnum.German, ZRK_LanguageManager.gameLanguage);
    }

    [Fact]
    public void ALanguageOutsideTheEightWritesNothing()
    {
        using var z = new ZrkFixture();
        z.ObserveLine.text = "before";
        // 8 is the first value past the last language, and the line keeps its old text. The second
        // call, with Italian, proves that the line could be written all along and that the third
        // argument is the Italian one.
        ZRK_LanguageManager.gameLanguage = (LanguagesEnum)8;
        ZRK_LanguageManager.ShowLocalized("en", "es", "it", "de", "fr", "ja", "zh", "ru");
        Assert.Equal("before", z.ObserveLine.text);
        ZRK_LanguageManager.gameLanguage = LanguagesEnum.Italian;
        ZRK_LanguageManager.ShowLocalized("en", "es", "it", "de", "fr", "ja", "zh", "ru");
        Assert.Equal("it", z.ObserveLine.text);
    }

    [Fact]
    public void AnUnsetPromptTextWritesAnEmptyLine()
    {
        using var z = new ZrkFixture(f =>
        {
            f.Language.isDebugging = true;
            f.Language.debugLanguage = LanguagesEnum.Spanish;
            f.Target.Tag = ZRK_Tags.ObserveObject;
            f.Ray.showInteractionIcon = false;
        });
        // ZrkPromptTexts is not applied here, so the Spanish text was never set. The line becomes
        // an empty string, not null.
        Assert.Equal("", z.ObserveLine.text);
    }

    [Fact]
    public void EveryPromptHasAllEightLanguagesWrittenInTheirOwnScripts()
    {
        using var z = new ZrkFixture(f => ZrkPromptTexts.Apply(f.Ray));
        // Reflection picks up the public string fields of the ray, so a new prompt is checked
        // without touching this test, and a string field left blank fails by name. One character
        // of the right script is enough.
        foreach (var f in typeof(ZRK_PlayerRay).GetFields().Where(f => f.FieldType == typeof(string)))
        {
            string text = (string)f.GetValue(z.Ray)!;
            Assert.False(string.IsNullOrWhiteSpace(text), f.Name);
            // The range is kana, because the Chinese characters used in Japanese could not tell
            // the two languages apart.
            if (f.Name.StartsWith("japanese_", StringComparison.Ordinal)) Assert.Contains(text, c => c is >= '\u3040' and <= '\u30FF');
            if (f.Name.StartsWith("chinese_", StringComparison.Ordinal)) Assert.Contains(text, c => c is >= '\u4E00' and <= '\u9FFF');
            if (f.Name.StartsWith("russian_", StringComparison.Ordinal)) Assert.Contains(text, c => c is >= '\u0400' and <= '\u04FF');
        }
    }
}
