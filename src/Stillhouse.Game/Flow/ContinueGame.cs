using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Flow;

/// <summary>A start button that stays unusable until a hidden button has been found once.</summary>
public sealed class ContinueGame : Component
{
    public Button startButton = null!;

    protected override void OnStart() => startButton.interactable = Preferences.GetInt(SceneNames.StartButtonKey) != 0;

    /// <summary>Remembers the find on disk at once; the button becomes usable the next time the scene starts.</summary>
    public void HiddenButton()
    {
        Preferences.SetInt(SceneNames.StartButtonKey, 1);
        Preferences.Save();
    }
}
