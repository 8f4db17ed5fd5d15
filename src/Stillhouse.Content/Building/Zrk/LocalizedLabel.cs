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
        // The keys may follow the game's bindings, so the screen names the keys in use.
        foreach (var (token, key) in KeyTokens)
            text = text.Replace(token, InputState.KeyName((int)key()), StringComparison.Ordinal);
        label.text = text;
    }

    /// <summary>Stand for the names of the ZRK keys in a text.</summary>
    public const string PauseKey = "{pause}", TakeKey = "{take}", ObserveKey = "{observe}", UseKey = "{use}", LevelKey = "{level}";

    static readonly (string token, Func<KeyCode> key)[] KeyTokens =
    [
        (PauseKey, () => ZRK_ControlManager.static_pauseButton),
        (TakeKey, () => ZRK_ControlManager.static_inventoryObjButton),
        (ObserveKey, () => ZRK_ControlManager.static_observeButton),
        (UseKey, () => ZRK_ControlManager.static_interactButton),
        (LevelKey, () => ZRK_ControlManager.static_interactChangeLevelButton),
    ];

    public LocalizedLabel Texts(params string[] variants)
    {
        (english, spanish, italian, german, french, japanese, chinese, russian) =
            (variants[0], variants[1], variants[2], variants[3], variants[4], variants[5], variants[6], variants[7]);
        return this;
    }
}
