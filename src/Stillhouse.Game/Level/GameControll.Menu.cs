using Stillhouse.Game.Settings;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Level;

// Pause, the two endings, leaving for the menu and the settings sliders.
public sealed partial class GameControll
{
    const string VolumeKey = "Volume", SensitivityKey = "Sensitivity", HasSaveGameKey = "HasSaveGame", SceneNameKey = "SceneName";

    /// <summary>Game over or win is showing: the pause panel would cover it and take its clicks.</summary>
    bool ended;

    void CheckPauseKey()
    {
        // The settings screen over the pause panel takes Escape for itself (back, or cancel a key capture).
        if (settingsScreen != null && settingsScreen.ActiveInHierarchy) return;
        if (Input.GetKeyDown(KeyCode.Escape) || (GameInput.Key is { } keys && keys.GetKeyDown(GameInput.Pause))) PauseGame();
    }

    /// <summary>Opens or closes the pause panel; time stands still while it is open. Once the level has ended it only closes.</summary>
    public void PauseGame()
    {
        if (ended && !paused) return;
        if (paused)
        {
            mobilecon.SetActive(true);
            paused = false;
            pausePanel.SetActive(false);
            Time.TimeScale = 1f;
            LockCursor();
            Log.Info("Level resumed.");
        }
        else
        {
            mobilecon.SetActive(false);
            paused = true;
            pausePanel.SetActive(true);
            Time.TimeScale = 0f;
            FreeCursor();
            Log.Info("Level paused.");
        }
    }

    /// <summary>The level is lost; the player stays locked from the catch.</summary>
    public void GameOver()
    {
        ended = true;
        mobilecon.SetActive(false);
        Preferences.SetInt(HasSaveGameKey, 0);
        gameOverPanel.SetActive(true);
        Preferences.Save();
    }

    public void GameWin()
    {
        ended = true;
        mobilecon.SetActive(false);
        gameControllPanel.SetActive(false);
        gameWinPanel.SetActive(true);
        player.SceneObject.SetActive(false);
        enemy.SceneObject.SetActive(false);
        Preferences.SetInt(HasSaveGameKey, 0);
        Preferences.Save();
    }

    /// <summary>Leaves for the main menu through the loading scene; 1 keeps the saved game, 0 drops it, other values do nothing.</summary>
    public void MainMenuExit(int saveGame)
    {
        if (saveGame is not (0 or 1)) return;
        Preferences.SetInt(HasSaveGameKey, saveGame == 1 ? 1 : 0);
        Preferences.SetString(SceneNameKey, "MainMenu");
        Preferences.Save();
        Scenes.Load("LoadScene");
    }

    /// <summary>Stores both sliders, then applies what was stored; the store reaches the disk at once.</summary>
    public void ConfigureApply()
    {
        Preferences.SetFloat(VolumeKey, volumeSlider.Value);
        Preferences.SetFloat(SensitivityKey, sensitivitySlider.Value);
        Preferences.Save();
        Audio.MasterVolume = Math.Clamp(Preferences.GetFloat(VolumeKey), 0f, 1f);
        player.mouseSensetivity = ClampToSlider(sensitivitySlider, Preferences.GetFloat(SensitivityKey));
    }

    // A stored value outside the slider's range (a hand-edited file, an older build) is taken
    // at the nearest end, so the volume stays audible within 0..1 and the look can always turn.
    void ApplyStoredSettings()
    {
        if (Preferences.TryGetFloat(VolumeKey, out float volume))
        {
            volume = Math.Clamp(volume, 0f, 1f);
            Audio.MasterVolume = volume;
            volumeSlider.Value = volume;
        }
        else
        {
            Audio.MasterVolume = 1f;
            volumeSlider.Value = 1f;
        }

        if (Preferences.TryGetFloat(SensitivityKey, out float sensitivity))
        {
            sensitivity = ClampToSlider(sensitivitySlider, sensitivity);
            player.mouseSensetivity = sensitivity;
            sensitivitySlider.Value = sensitivity;
        }
        else
        {
            player.mouseSensetivity = 5f;
            sensitivitySlider.Value = 1f;
        }
    }

    static float ClampToSlider(Slider slider, float value) =>
        Math.Clamp(value, Math.Min(slider.minValue, slider.maxValue), Math.Max(slider.minValue, slider.maxValue));
}
