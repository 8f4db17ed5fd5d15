using System.Numerics;
using Stillhouse.Game.Level;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Level;

/// <summary>
/// The interface of a level: in-game panel, on-screen controls, blood and fade overlays, the lives
/// screen, and the pause, game-over and win panels. Buttons call operations of the level
/// controller. Children draw in creation order, so the overlays cover the play panels and
/// the menus cover the overlays.
/// </summary>
public sealed class LevelInterface
{
    public const string FadeClip = GameControll.FadeClip, CoverClip = "FadeIn", UncoverClip = "FadeOut";
    public const string BloodPulsingClip = "BloodPulsing", BloodFadeClip = "BloodFade", LivesClip = GameControll.LifesCountClip;

    public required SceneObject Canvas { get; init; }
    public required SceneObject GamePanel { get; init; }
    public required SceneObject MobileControls { get; init; }
    public required ClipPlayer Blood { get; init; }
    public required ClipPlayer Fade { get; init; }
    public required ClipPlayer Lives { get; init; }
    public required SceneObject PausePanel { get; init; }
    public required SceneObject GameOverPanel { get; init; }
    public required SceneObject GameWinPanel { get; init; }
    public required Slider Volume { get; init; }
    public required Slider Sensitivity { get; init; }
    /// <summary>The line that tells the player what happens.</summary>
    public required MessageLine Messages { get; init; }
    /// <summary>The name of what the probe would take, under the centre dot.</summary>
    public required Text LookAt { get; init; }
    /// <summary>The dot at the centre of the view, where the probe looks.</summary>
    public required Image CentreDot { get; init; }

    public static LevelInterface Build(Scene scene, GameControll controller)
    {
        var canvas = scene.CreateObject("LevelCanvas");
        canvas.AddComponent<Canvas>();
        // The panels' hover and click sounds play here.
        canvas.AddComponent<Platform.Audio.AudioSource>().spatialBlend = 0f;
        var mid = new Vector2(0.5f, 0.5f);

        var gamePanel = LevelUi.Element(canvas, "GameControllPanel");
        gamePanel.GetComponent<RectTransform>()!.Stretch();
        // A small dot at the centre: the interaction probe looks exactly there.
        var dot = LevelUi.Box(gamePanel, "Crosshair", mid, Vector2.Zero, new Vector2(5, 5), new Color(0.9f, 0.88f, 0.8f, 0.55f))
            .GetComponent<Image>()!;
        dot.raycastTarget = false;
        // What the probe would take, just under the dot; what just happened, lower down.
        var lookAt = LevelUi.Label(gamePanel, "LookAtLabel", "", 22, mid, new Vector2(0, -30), new Vector2(600, 32));
        lookAt.color = lookAt.color.WithAlpha(0.85f);
        var messageText = LevelUi.Label(gamePanel, "MessageLine", "", 28, mid, new Vector2(0, -190), new Vector2(1000, 44));
        var messages = messageText.SceneObject.AddComponent<MessageLine>();
        messages.text = messageText;

        var mobile = MobileControlsPanel(canvas, controller);

        var blood = Overlay(canvas, "BloodScreen", new Color(0.45f, 0.02f, 0.02f, 0f));
        blood.AddClip(AlphaClip(BloodPulsingClip, WrapMode.Loop, (0f, 0.3f), (0.6f, 0.55f), (1.2f, 0.3f)));
        blood.AddClip(AlphaClip(BloodFadeClip, WrapMode.Once, (0f, 0.45f), (2f, 0f)));

        var fade = Overlay(canvas, "FadeScreen", Color.Black);
        fade.AddClip(AlphaClip(FadeClip, WrapMode.Once, (0f, 1f), (3f, 1f), (4.5f, 0f)));
        fade.AddClip(AlphaClip(CoverClip, WrapMode.Once, (0f, 0f), (1.2f, 1f)));
        fade.AddClip(AlphaClip(UncoverClip, WrapMode.Once, (0f, 1f), (1.2f, 0f)));

        var livesObject = LevelUi.Element(canvas, "LifesCountScreen");
        livesObject.GetComponent<RectTransform>()!.Stretch();
        var countText = LevelUi.Label(livesObject, "Count", "", 120, mid, new Vector2(0, 30), new Vector2(400, 160));
        var captionText = LevelUi.Label(livesObject, "Caption", "lives left", 30, mid, new Vector2(0, -70), new Vector2(400, 50));
        var caption = livesObject.AddComponent<LivesCaption>();
        caption.count = countText;
        caption.caption = captionText;
        var lives = livesObject.AddComponent<ClipPlayer>();
        lives.playAutomatically = false;
        lives.AddClip(AnimationClip.Create(LivesClip, 3f, WrapMode.Once)
            .Float("Count", TextAlpha, (0f, 0f), (0.6f, 1f), (2.4f, 1f), (3f, 0.4f))
            .Float("Caption", TextAlpha, (0f, 0f), (0.6f, 1f), (2.4f, 1f), (3f, 0.4f))
            .Scale("Count", (0f, new Vector3(1.4f)), (0.6f, Vector3.One)));
        livesObject.SetActive(false);

        var pause = Panel(canvas, "PausePanel", "Paused");
        var resume = Menus.MenuUi.Button(canvas, pause, "ResumeButton", "Resume", new Vector2(0, -60));
        resume.onClick.Add(controller, nameof(GameControll.PauseGame));
        var openSettings = Menus.MenuUi.Button(canvas, pause, "SettingsButton", "Settings", new Vector2(0, -130));
        var toMenu = Menus.MenuUi.Button(canvas, pause, "MainMenuButton", "Main menu", new Vector2(0, -200));
        toMenu.onClick.Add(controller, nameof(GameControll.MainMenuExit), 0);
        // Escape stays the level controller's: it closes the pause itself.
        var pauseKeys = pause.AddComponent<Building.Menus.MenuKeys>();
        pauseKeys.items.AddRange([resume, openSettings, toMenu]);
        // The shared settings screen covers the pause panel; closing it stores and applies the
        // volume and sensitivity, as the pause panel's apply did.
        var settings = Settings.SettingsScreen.Build(canvas, pause);
        settings.Pages.onClose.Add(controller, nameof(GameControll.ConfigureApply));
        openSettings.onClick.Add(settings.Pages, nameof(Settings.SettingsPages.Open));
        settings.Pages.covered.Add(pauseKeys);
        controller.settingsScreen = settings.Screen;
        var volume = settings.Volume;
        var sensitivity = settings.Sensitivity;
        pause.SetActive(false);

        var gameOver = Panel(canvas, "GameOverPanel", "You were caught");
        EndButtons(canvas, gameOver, scene, controller);
        gameOver.AddComponent<CursorFreedWhileShown>();
        gameOver.SetActive(false);

        var gameWin = Panel(canvas, "GameWinPanel", "You got out");
        EndButtons(canvas, gameWin, scene, controller);
        gameWin.AddComponent<CursorFreedWhileShown>();
        gameWin.SetActive(false);

        StorageNotice.Add(canvas, pause, gameOver, gameWin);

        return new LevelInterface
        {
            Canvas = canvas, GamePanel = gamePanel, MobileControls = mobile, Blood = blood, Fade = fade, Lives = lives,
            PausePanel = pause, GameOverPanel = gameOver, GameWinPanel = gameWin, Volume = volume, Sensitivity = sensitivity,
            Messages = messages, LookAt = lookAt, CentreDot = dot,
        };
    }

    /// <summary>
    /// "Save and quit" under the pause panel's buttons, for a level that keeps a saved game: it calls
    /// the level's save, which writes the file and leaves for the menu, as the level's own save control does.
    /// </summary>
    public static Button SaveAndQuitButton(GameControll controller, SaveGameManager manager)
    {
        var pausePanel = controller.pausePanel;
        var button = Menus.MenuUi.Button(pausePanel.Transform.Parent!.SceneObject, pausePanel, "SaveAndQuitButton", "Save and quit", new Vector2(0, -270));
        button.onClick.Add(manager, nameof(SaveGameManager.Save));
        pausePanel.GetComponent<Building.Menus.MenuKeys>()?.items.Add(button);
        // The settings screen opened from the same panel stays over it.
        controller.settingsScreen?.Transform.SetAsLastSibling();
        return button;
    }

    static readonly FloatBinding ImageAlpha = FloatBinding.Delegate("Image.alpha",
        (o, a) => { var i = o.GetComponent<Image>()!; i.color = i.color.WithAlpha(a); },
        o => o.GetComponent<Image>()!.color.A);

    static readonly FloatBinding TextAlpha = FloatBinding.Delegate("Text.alpha",
        (o, a) => { var t = o.GetComponent<Text>()!; t.color = t.color.WithAlpha(a); },
        o => o.GetComponent<Text>()!.color.A);

    static AnimationClip AlphaClip(string name, WrapMode wrap, params (float time, float alpha)[] keys) =>
        AnimationClip.Create(name, 0f, wrap).Interpolate(KeyInterpolation.Linear).Float("", ImageAlpha, keys);

    /// <summary>A full-screen image that lets the pointer through, animated by its own clip player.</summary>
    static ClipPlayer Overlay(SceneObject canvas, string name, Color color)
    {
        var o = LevelUi.FullScreen(canvas, name, color);
        o.GetComponent<Image>()!.raycastTarget = false;
        var player = o.AddComponent<ClipPlayer>();
        player.playAutomatically = false;
        return player;
    }

    static SceneObject Panel(SceneObject canvas, string name, string title)
    {
        var panel = LevelUi.FullScreen(canvas, name, new Color(0.02f, 0.01f, 0.01f, 0.82f));
        LevelUi.Label(panel, "Title", title, 54, new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(800, 80));
        return panel;
    }

    static void EndButtons(SceneObject canvas, SceneObject panel, Scene scene, GameControll controller)
    {
        var host = scene.Host;
        var sceneName = scene.Name;
        var retry = Menus.MenuUi.Button(canvas, panel, "RetryButton", "Try again", new Vector2(0, 0));
        retry.onClick.Add(() => host.Scenes.Load(sceneName), "reload the level");
        var toMenu = Menus.MenuUi.Button(canvas, panel, "MainMenuButton", "Main menu", new Vector2(0, -70));
        toMenu.onClick.Add(controller, nameof(GameControll.MainMenuExit), 0);
        panel.AddComponent<Menus.MenuKeys>().items.AddRange([retry, toMenu]);
    }

    /// <summary>
    /// The on-screen touch controls, drawn only once a touch has been seen; the player rig adds its
    /// crouch, drop, leave and interact buttons to the gated container (<see cref="LevelController.TouchPanel"/>).
    /// </summary>
    static SceneObject MobileControlsPanel(SceneObject canvas, GameControll controller)
    {
        var mobile = LevelUi.Element(canvas, "mobilecon");
        mobile.GetComponent<RectTransform>()!.Stretch();
        var touch = LevelUi.Element(mobile, TouchControlsName);
        touch.GetComponent<RectTransform>()!.Stretch();
        // The look area lies under everything else: a drag anywhere outside the stick and buttons turns the view.
        LevelUi.FullScreen(touch, "LookArea", new Color(1, 1, 1, 0f)).AddComponent<TouchLookArea>();
        var stick = LevelUi.Box(touch, "Joystick", new Vector2(0, 0), new Vector2(150, 150), new Vector2(200, 200), new Color(1, 1, 1, 0.06f));
        LevelUi.Box(stick, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80), new Color(1, 1, 1, 0.22f))
            .GetComponent<Image>()!.raycastTarget = false;
        stick.AddComponent<JoystickControll>();
        LevelUi.Button(touch, "PauseButton", "II", new Vector2(1, 1), new Vector2(-60, -44), controller, nameof(GameControll.PauseGame))
            .GetComponent<RectTransform>()!.sizeDelta = new Vector2(64, 56);
        mobile.AddComponent<TouchControlsGate>().controls = touch;
        return mobile;
    }

    public const string TouchControlsName = "TouchControls";
}
