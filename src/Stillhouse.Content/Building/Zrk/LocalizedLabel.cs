using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>A fixed text of a ZRK screen in the eight languages, written into its label each time the label is shown.</summary>
public sealed class LocalizedLabel : Component
{
    public Text label = null!;
    public string english = "", spanish = "", italian = "", german = "", french = "", japanese = "", chinese = "", russian = "";

    protected override void OnEnable()
    {
        string text = ZRK_LanguageManager.Pick(english, spanish, italian, german, french, japanese, chinese, russian) ?? "";
        // The pause key may follow the game's bindings, so the screen names the key in use.
        label.text = text.Replace(PauseKey, InputState.KeyName((int)ZRK_ControlManager.static_pauseButton), StringComparison.Ordinal);
    }

    /// <summary>Stands for the name of the pause key in a text.</summary>
    public const string PauseKey = "{pause}";

    public LocalizedLabel Texts(params string[] variants)
    {
        (english, spanish, italian, german, french, japanese, chinese, russian) =
            (variants[0], variants[1], variants[2], variants[3], variants[4], variants[5], variants[6], variants[7]);
        return this;
    }
}
