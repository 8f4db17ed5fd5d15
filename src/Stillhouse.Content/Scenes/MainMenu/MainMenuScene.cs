using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Content.Building.Settings;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;
using Menu = Stillhouse.Game.Flow.MainMenu;

namespace Stillhouse.Content.Scenes.MainMenu;

/// <summary>
/// "MainMenu": new game, continue (usable only with a kept save), the settings screen, the barn
/// (the second level) and quit, over the house at night. Choosing a game covers the screen while
/// the menu waits its two seconds.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The level new game and continue go to.</summary>
    public const string Level = HouseScene.Name;
    public const string CoverClip = "Cover";
    /// <summary>The main buttons stand left of the house.</summary>
    const float Column = -330f;

    public static void Build(Scene scene)
    {
        MenuBackdrop.Build(scene);
        var canvas = MenuUi.Canvas(scene);
        var menuObject = scene.CreateObject("MainMenu");
        var menu = menuObject.AddComponent<Menu>();
        menu.levelSceneName = Level;
        menuObject.AddComponent<PrepareLevelContent>();

        var shade = MenuUi.FullScreen(canvas, "Shade", new Color(0f, 0f, 0f, 0.35f));
        shade.GetComponent<Image>()!.raycastTarget = false;
        MenuUi.Label(canvas, "Title", "STILLHOUSE", 84, new Vector2(-330, 200), new Vector2(640, 120));

        var main = MenuUi.Panel(canvas, "MainPanel");
        var cover = MenuUi.FullScreen(canvas, "Cover", new Color(0f, 0f, 0f, 0f));
        var fader = cover.AddComponent<ClipPlayer>();
        fader.playAutomatically = false;
        fader.AddClip(Fades.ImageClip(CoverClip, Menu.StartDelay, 0f, 1f));
        cover.SetActive(false);

        var newGame = MenuUi.Button(canvas, main, "NewGameButton", "New game", new Vector2(Column, 60));
        newGame.onClick.Add(menu, nameof(Menu.StartGame), 0);
        var resume = MenuUi.Button(canvas, main, "ContinueButton", "Continue", new Vector2(Column, -10));
        resume.onClick.Add(menu, nameof(Menu.StartGame), 1);
        var openSettings = MenuUi.Button(canvas, main, "SettingsButton", "Settings", new Vector2(Column, -80));
        // Straight to the second level, through the passage between levels and the level's title card.
        var passage = menuObject.AddComponent<LoadLevel>();
        passage.level = Building.Zrk.Barn.BarnSplash.Name;
        var barn = MenuUi.Button(canvas, main, "BarnButton", "The barn", new Vector2(Column, -150));
        barn.onClick.Add(passage, nameof(LoadLevel.LoadScene), Building.Zrk.Barn.BarnSplash.Name);
        var quit = MenuUi.Button(canvas, main, "QuitButton", "Quit", new Vector2(Column, -220));
        quit.onClick.Add(menu, nameof(Menu.QuitGame));
        foreach (var start in new[] { newGame, resume })
            start.onClick.Add(() => { cover.SetActive(true); fader.Play(CoverClip); }, "cover the screen while the game starts");
        menu.continueButton = resume;

        var mainKeys = main.AddComponent<MenuKeys>();
        mainKeys.items.AddRange([newGame, resume, openSettings, barn, quit]);

        MenuUi.Label(canvas, "KeysHint", "Arrows or W/S to choose, Enter to take, Escape to go back", 18,
            new Vector2(0, 30), new Vector2(900, 28), new Vector2(0.5f, 0f)).color = new Color(0.86f, 0.82f, 0.76f, 0.45f);

        // Over everything else, the keys hint included.
        var settings = SettingsScreen.Build(canvas, canvas);
        menu.volumeSlider = settings.Volume;
        menu.sensitivitySlider = settings.Sensitivity;
        settings.Pages.onClose.Add(menu, nameof(Menu.Configure));
        settings.Pages.onClose.Add(() => main.SetActive(true), "back to the main panel");
        openSettings.onClick.Add(() => { main.SetActive(false); settings.Pages.Open(); }, "open the settings");
    }
}
