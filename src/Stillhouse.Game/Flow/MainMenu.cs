using System.Collections;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using static Stillhouse.Game.Flow.SceneNames;

namespace Stillhouse.Game.Flow;

/// <summary>
/// The main menu: new game or continue into <see cref="levelSceneName"/> through the loading
/// scene, the volume and sensitivity sliders, and quit. Continue is usable only while a saved game
/// is kept.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>The level that new game and continue load.</summary>
    public string levelSceneName = "";
    public Button continueButton = null!;
    /// <summary>Master volume, 0..1.</summary>
    public Slider volumeSlider = null!;
    public Slider sensitivitySlider = null!;

    /// <summary>Seconds of game time between choosing new game or continue and the loading scene.</summary>
    public const float StartDelay = 2f;

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        continueButton.interactable = false;
        // A value of the wrong type (a hand-edited file) counts as missing.
        if (Preferences.TryGetFloat(SensitivityKey, out float sensitivity)) sensitivitySlider.Value = sensitivity;
        else
        {
            sensitivitySlider.Value = 50f;
            Preferences.SetFloat(SensitivityKey, 50f);
        }
        if (Preferences.TryGetFloat(VolumeKey, out float volume)) volumeSlider.Value = volume;
        else
        {
            volumeSlider.Value = 1f;
            Preferences.SetFloat(VolumeKey, 1f);
        }
        if (Preferences.GetInt(HasSaveGameKey) == 1) continueButton.interactable = true;
    }

    /// <summary>0 starts a new game, 1 continues the saved one; other values do nothing.</summary>
    public void StartGame(int state)
    {
        if (state == 0) StartSequence(NewGameSequence());
        else if (state == 1) StartSequence(ContinueSequence());
    }

    public void QuitGame() => Host.Quit();

    /// <summary>Stores both sliders; the level applies them when it starts.</summary>
    public void Configure()
    {
        Preferences.SetFloat(VolumeKey, volumeSlider.Value);
        Preferences.SetFloat(SensitivityKey, sensitivitySlider.Value);
    }

    IEnumerator NewGameSequence()
    {
        yield return Wait.Seconds(StartDelay);
        Leave(loadGame: 0);
    }

    IEnumerator ContinueSequence()
    {
        yield return Wait.Seconds(StartDelay);
        Leave(loadGame: 1);
    }

    void Leave(int loadGame)
    {
        Preferences.SetString(SceneNameKey, levelSceneName);
        Preferences.SetInt(LoadGameKey, loadGame);
        Scenes.Load(LoadScene);
    }
}
