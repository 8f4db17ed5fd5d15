using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// For testing the eight languages: a key that makes the next one the debug language and loads the
/// level again (the language is chosen once per level scene), and a key that swaps the look ray's
/// prompts between icons and text lines.
/// </summary>
public sealed class ZrkLanguagePicker : Component
{
    public const KeyCode NextLanguageKey = KeyCode.F7, PromptStyleKey = KeyCode.F8;

    /// <summary>The debug language the next load of a ZRK level starts with; none lets the level choose.</summary>
    public static LanguagesEnum? DebugLanguage;

    public ZRK_PlayerRay ray = null!;

    protected override void OnTick()
    {
        if (Input.GetKeyUp(PromptStyleKey))
        {
            ray.showInteractionIcon = !ray.showInteractionIcon;
            Log.Info($"ZRK prompts as {(ray.showInteractionIcon ? "icons" : "text")}.");
        }
        if (!Input.GetKeyUp(NextLanguageKey)) return;
        DebugLanguage = (LanguagesEnum)(((int)ZRK_LanguageManager.gameLanguage + 1) % 8);
        Log.Info($"ZRK debug language: {DebugLanguage}; loading '{SceneObject.Scene.Name}' again.");
        Scenes.Load(SceneObject.Scene.Name);
    }

    /// <summary>Applies the picked debug language to a level's manager as it is built.</summary>
    public static void Apply(ZRK_LanguageManager manager)
    {
        if (DebugLanguage is not { } picked) return;
        manager.isDebugging = true;
        manager.debugLanguage = picked;
    }

    internal static void ResetStatics() => DebugLanguage = null;
}
