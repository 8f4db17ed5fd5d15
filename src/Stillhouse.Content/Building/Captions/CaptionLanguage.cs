using Stillhouse.Game.Captions;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Captions;

/// <summary>
/// Keeps a level's captions in its layer's current language. A ZRK level's is the one its language
/// manager chose for the scene; a game-layer level has no language of its own, so its captions take
/// the one the player chose on the settings screen, else the desktop's, as the ZRK levels do. Both
/// meet only in the preferences store.
/// </summary>
public sealed class CaptionLanguage : Component
{
    public CaptionDisplay captions = null!;
    /// <summary>Follow the ZRK layer's current language instead of the settings' choice.</summary>
    public bool zrkLayer;

    protected override void OnTick() => captions.language = Current(this, zrkLayer);

    /// <summary>The level's language now, in the captions' numbering; what the map's words follow too.</summary>
    public static int Current(Component of, bool zrkLayer) =>
        zrkLayer ? (int)ZRK_LanguageManager.gameLanguage
        : of.Preferences.TryGetInt(ZRK_LanguageManager.ChosenLanguageKey, out int chosen) && chosen is >= 0 and < CaptionTexts.LanguageCount
            ? chosen
            : (int)ZRK_LanguageManager.FromDevice(of.Input.SystemLanguage);
}
