using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Chooses the ZRK language once per level scene, when it is created, and publishes it with the
/// shared observe text line (where every ZRK prompt and message appears), the cutscene line and
/// the state of the readable-text screens.
/// </summary>
public sealed class ZRK_LanguageManager : Component
{
    /// <summary>
    /// Preferences key of the language the player chose on the settings screen (an int 0–7); when
    /// present it wins over the device language, and the debug language wins over both.
    /// </summary>
    public const string ChosenLanguageKey = "keyGameLanguage";

    public Text observeTextMesh = null!;
    public Text? cutsceneTextMesh;
    /// <summary>Use <see cref="debugLanguage"/> whatever the device or the settings say.</summary>
    public bool isDebugging;
    public LanguagesEnum debugLanguage;

    public static LanguagesEnum gameLanguage;
    public static Text? static_observeTextMesh;
    public static Text? static_cutsceneTextMesh;
    public static SceneObject? showTextObj;
    public static SceneObject? showTextObj_Sprite;
    public static int showTextID;

    protected override void OnCreate()
    {
        static_observeTextMesh = observeTextMesh;
        static_cutsceneTextMesh = cutsceneTextMesh;
        showTextObj = null;
        showTextObj_Sprite = null;
        showTextID = 0;
        if (isDebugging) gameLanguage = debugLanguage;
        // A stored value of another type or outside the eight counts as no choice.
        else if (Preferences.TryGetInt(ChosenLanguageKey, out int chosen) && chosen is >= 0 and <= 7) gameLanguage = (LanguagesEnum)chosen;
        else gameLanguage = FromDevice(Input.SystemLanguage);
        Log.Info($"ZRK language: {gameLanguage}.");
    }

    /// <summary>
    /// The device's language among the eight. Only the generic Chinese value counts as Chinese: the
    /// simplified and traditional values, like every language outside the eight, give English.
    /// </summary>
    public static LanguagesEnum FromDevice(SystemLanguage device) => device switch
    {
        SystemLanguage.Spanish => LanguagesEnum.Spanish,
        SystemLanguage.Italian => LanguagesEnum.Italian,
        SystemLanguage.German => LanguagesEnum.German,
        SystemLanguage.French => LanguagesEnum.French,
        SystemLanguage.Japanese => LanguagesEnum.Japanese,
        SystemLanguage.Chinese => LanguagesEnum.Chinese,
        SystemLanguage.Russian => LanguagesEnum.Russian,
        _ => LanguagesEnum.English,
    };

    /// <summary>The variant of the current language; null for a language outside the eight.</summary>
    public static string? Pick(string english, string spanish, string italian, string german, string french, string japanese, string chinese, string russian) =>
        gameLanguage switch
        {
            LanguagesEnum.English => english,
            LanguagesEnum.Spanish => spanish,
            LanguagesEnum.Italian => italian,
            LanguagesEnum.German => german,
            LanguagesEnum.French => french,
            LanguagesEnum.Japanese => japanese,
            LanguagesEnum.Chinese => chinese,
            LanguagesEnum.Russian => russian,
            _ => null,
        };

    /// <summary>Writes the current language's variant into the observe text line; a language outside the eight writes nothing.</summary>
    public static void ShowLocalized(string english, string spanish, string italian, string german, string french, string japanese, string chinese, string russian)
    {
        if (Pick(english, spanish, italian, german, french, japanese, chinese, russian) is { } text && static_observeTextMesh != null)
            static_observeTextMesh.text = text;
    }

    internal static void ResetStatics()
    {
        gameLanguage = LanguagesEnum.English;
        static_observeTextMesh = static_cutsceneTextMesh = null;
        showTextObj = showTextObj_Sprite = null;
        showTextID = 0;
    }
}
