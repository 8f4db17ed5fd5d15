/*
 * Links the reader panel to the pages: OnStart publishes the text and buttons that the open page's
 * OnTick fills and toggles, while this component itself decides only whether the panel is visible.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Zrk;

/// <summary>The level's reader panel: shown while a paged text is open, its parts published for the pages.</summary>
public sealed class ZRK_ShowTextFile_Sprite_Manager : Component
{
    public SceneObject? showTextSpriteUI;
    public SceneObject? showText_NextButton, showText_BackButton;
    public Text? showTextSprite_TextMesh;

    public static SceneObject? static_showText_NextButton, static_showText_BackButton;
    public static Text? static_showTextSprite_TextMesh;

    protected override void OnStart()
    {
        static_showText_NextButton = showText_NextButton;
        static_showText_BackButton = showText_BackButton;
        static_showTextSprite_TextMesh = showTextSprite_TextMesh;
    }

    /// <summary>
    /// Visibility follows showTextObj_Sprite, so ExitShowText hides the panel just by clearing that
    /// field.
    /// </summary>
    protected override void OnTick() => showTextSpriteUI?.SetActive(ZRK_LanguageManager.showTextObj_Sprite != null);

    /// <summary>
    /// Pages then skip the panel's parts until another OnStart publishes them.
    /// </summary>
    internal static void ResetStatics()
    {
        static_showText_NextButton = static_showText_BackButton = null;
        static_showTextSprite_TextMesh = null;
    }
}
