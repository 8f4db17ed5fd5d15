using System.Numerics;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Epilogue;

/// <summary>
/// Where the road behind the barn's shed leads: the way out at dawn, a few lines and the way back
/// to the menu. Escape here opens a pause menu of its own that only its resume button closes.
/// </summary>
public static class EpilogueScene
{
    public const string Name = "Epilogue";

    public static void Build(Scene scene)
    {
        MenuUi.BlankCamera(scene, new Color(0.09f, 0.07f, 0.09f));
        var canvas = MenuUi.Canvas(scene);
        // The barn's fade into this scene left the pointer captured for mouse look.
        canvas.AddComponent<Building.Level.CursorFreedWhileShown>();
        MenuUi.FullScreen(canvas, "Dawn", new Color(0.16f, 0.1f, 0.12f, 1f)).GetComponent<Platform.Interface.Image>()!.raycastTarget = false;
        MenuUi.Label(canvas, "Title", "You got out.", 64, new Vector2(0, 190), new Vector2(1000, 90));
        MenuUi.Label(canvas, "Line1", "The boards gave, the bolts drew back, and the night air on the road was cold and clean.", 26, new Vector2(0, 100), new Vector2(1200, 40));
        MenuUi.Label(canvas, "Line2", "Behind you the house and the barn are quiet again. They will wait for the next one.", 26, new Vector2(0, 60), new Vector2(1200, 40));

        var passage = scene.CreateObject("LoadLevel").AddComponent<LoadLevel>();
        passage.level = Name;
        var ending = MenuUi.Panel(canvas, "EndPanel");
        var toMenu = MenuUi.Button(canvas, ending, "MainMenuButton", "Main menu", new Vector2(0, -60));
        toMenu.onClick.Add(passage, nameof(LoadLevel.MainMenu));
        var quit = MenuUi.Button(canvas, ending, "QuitButton", "Quit", new Vector2(0, -130));
        quit.onClick.Add(passage, nameof(LoadLevel.ApplicationExit));
        var endingKeys = ending.AddComponent<MenuKeys>();
        endingKeys.items.AddRange([toMenu, quit]);

        var pauseUi = MenuUi.FullScreen(canvas, "PauseMenu", new Color(0.02f, 0.01f, 0.01f, 0.85f));
        MenuUi.Label(pauseUi, "Title", "Paused", 54, new Vector2(0, 120), new Vector2(800, 80));
        var pause = scene.CreateObject("GamePauseMenu").AddComponent<GamePauseMenu>();
        pause.pauseMenuUi = pauseUi;
        var resume = MenuUi.Button(canvas, pauseUi, "ResumeButton", "Resume", new Vector2(0, 0));
        resume.onClick.Add(pause, nameof(GamePauseMenu.ResumeGame));
        var pauseToMenu = MenuUi.Button(canvas, pauseUi, "MainMenuButton", "Main menu", new Vector2(0, -70));
        pauseToMenu.onClick.Add(passage, nameof(LoadLevel.MainMenu));
        pauseUi.AddComponent<MenuKeys>().items.AddRange([resume, pauseToMenu]);
        pauseUi.AddComponent<CoveringMenu>().covered = endingKeys;
        pauseUi.SetActive(false);
    }
}
