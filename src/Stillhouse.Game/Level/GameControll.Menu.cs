using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Level;

// Pause, the two endings, leaving for the menu and the settings sliders.
public sealed partial class GameControll
{
    const string VolumeKey = "Volume", SensitivityKey = "Sensitivity", HasSaveGameKey = "HasSaveGame", SceneNameKey = "SceneName";

    void CheckPauseKey()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) PauseGame();
    }

    /// <summary>Opens or closes the pause panel; time stands still while it is open.</summary>
    public void PauseGame()
    {
        if (paused)
        {
            mobilecon.SetActive(true);
            paused = false;
            pausePanel.SetActive(false);
            Time.TimeScale = 1f;
            LockCursor();
        }
        else
        {
            mobilecon.SetActive(false);
            paused = true;
            pausePanel.SetActive(true);
            Time.TimeScale = 0f;
            FreeCursor();
        }
    }

    /// <summary>The level is lost; the player stays locked from the catch.</summary>
    public void GameOver()
    {
        mobilecon.SetActive(false);
        Preferences.SetInt(HasSaveGameKey, 0);
        gameOverPanel.SetActive(true);
    }

    public void GameWin()
    {
        mobilecon.SetActive(false);
        gameControllPanel.SetActive(false);
        gameWinPanel.SetActive(true);
        player.SceneObject.SetActive(false);
        enemy.SceneObject.SetActive(false);
        Preferences.SetInt(HasSaveGameKey, 0);
    }

    /// <summary>Leaves for the main menu through the loading scene; 1 keeps the saved game, 0 drops it, other values do nothing.</summary>
    public void MainMenuExit(int saveGame)
    {
        if (saveGame is not (0 or 1)) return;
        Preferences.SetInt(HasSaveGameKey, saveGame == 1 ? 1 : 0);
        Preferences.SetString(SceneNameKey, "MainMenu");
        Scenes.Load("LoadScene");
    }

    /// <summary>Stores both sliders, then applies what was stored.</summary>
    public void ConfigureApply()
    {
        Preferences.SetFloat(VolumeKey, volumeSlider.Value);
        Preferences.SetFloat(SensitivityKey, sensitivitySlider.Value);
        Audio.MasterVolume = Preferences.GetFloat(VolumeKey);
        player.mouseSensetivity = Preferences.GetFloat(SensitivityKey);
    }
}
