namespace Stillhouse.Game.Flow;

/// <summary>The scenes the game's flow loads by name, and the preference keys that carry choices between them.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu", LoadScene = "LoadScene", Loading = "Loading", GameStartScene = "GameStartScene";

    public const string SceneNameKey = "SceneName", LoadGameKey = "LoadGame", HasSaveGameKey = "HasSaveGame",
        LastLevelKey = "lastLevel", StartButtonKey = "startButton", VolumeKey = "Volume", SensitivityKey = "Sensitivity";

    /// <summary>
    /// The scene a loader can really go to: <paramref name="name"/> when a builder knows it, otherwise
    /// the main menu, with an error saying why, so an empty or stale name never leaves the player on a
    /// loading screen for good.
    /// </summary>
    public static string Reachable(Platform.Core.Component loader, string? name)
    {
        if (!string.IsNullOrEmpty(name) && loader.Scenes.IsRegistered(name)) return name;
        string what = string.IsNullOrEmpty(name) ? "no scene name" : $"the unknown scene name \"{name}\"";
        loader.Log.Error($"{loader}: {what} to load; going to \"{MainMenu}\" instead.");
        return MainMenu;
    }

    /// <summary>
    /// A load whose scene could not be built (the platform has logged why) would leave the player on
    /// the loading screen for good: true when the loader is to go to the main menu instead, which it
    /// says in the log. A menu that cannot be built is not tried again.
    /// </summary>
    public static bool MendFailedLoad(Platform.Core.Component loader, Platform.Core.SceneLoad load)
    {
        if (!load.Failed || load.Error == null || load.SceneName == MainMenu) return false;
        loader.Log.Error($"{loader}: the scene \"{load.SceneName}\" could not be built; going to \"{MainMenu}\" instead.");
        return true;
    }
}
