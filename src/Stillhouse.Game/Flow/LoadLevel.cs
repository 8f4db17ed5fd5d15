using Stillhouse.Platform.Core;
using static Stillhouse.Game.Flow.SceneNames;

namespace Stillhouse.Game.Flow;

/// <summary>Buttons that pass between levels through the "Loading" scene, go to the menu or quit, remembering the level.</summary>
public sealed class LoadLevel : Component
{
    /// <summary>The level the "Loading" scene loads; shared by every scene for the whole run, unset at launch.</summary>
    public static string? levelName;

    /// <summary>Not read by any operation.</summary>
    public string level = "";

    /// <summary>Back to the level last remembered in "lastLevel".</summary>
    public void ContinueGame()
    {
        levelName = Preferences.GetString(LastLevelKey);
        Scenes.Load(Loading);
    }

    public void LoadScene(string level)
    {
        levelName = level;
        Scenes.Load(Loading);
    }

    /// <summary>Straight to the menu, remembering the level; the store reaches the disk at once.</summary>
    public void MainMenu()
    {
        Time.TimeScale = 1f;
        Preferences.SetString(LastLevelKey, levelName ?? "");
        Preferences.Save();
        Scenes.Load(SceneNames.MainMenu);
    }

    public void ApplicationExitSave()
    {
        Preferences.SetString(LastLevelKey, levelName ?? "");
        Preferences.Save();
        Host.Quit();
    }

    public void ApplicationExit() => Host.Quit();

    internal static void ResetStatics() => levelName = null;
}
