using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Settings;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Settings;

/// <summary>
/// The one settings screen of the main menu and the pause panel: Graphics, Audio, Controls and
/// Game pages behind tabs, and a back button. The key bindings store and the graphics settings sit
/// on an object that is always active, so the bindings load and the stored graphics apply when the
/// scene starts, whether or not the screen is ever opened.
/// </summary>
public sealed partial class SettingsScreen
{
    public required SettingsPages Pages { get; init; }
    public required GameInput Bindings { get; init; }
    public required QualitySettingsMenu Graphics { get; init; }
    public required AudioManager Audio { get; init; }
    /// <summary>The level's and the menu's "Volume" (0..1) and "Sensitivity" (1..100) sliders.</summary>
    public required Slider Volume { get; init; }
    public required Slider Sensitivity { get; init; }
    public required Button Back { get; init; }

    public SceneObject Screen => Pages.SceneObject;

    public const string GraphicsPage = "GraphicsPage", AudioPage = "AudioPage", ControlsPage = "ControlsPage", GamePage = "GamePage",
        MapPage = "MapPage";

    /// <summary>The actions, their captions and default keys, in the order of the bindings file; the game pad button that also works each.</summary>
    public static readonly (string Action, string Caption, KeyCode Key, KeyCode Pad)[] Actions =
    [
        (GameInput.Forward, "Forward", KeyCode.W, KeyCode.None),
        (GameInput.Back, "Back", KeyCode.S, KeyCode.None),
        (GameInput.Left, "Left", KeyCode.A, KeyCode.None),
        (GameInput.Right, "Right", KeyCode.D, KeyCode.None),
        (GameInput.Interact, "Interact", KeyCode.E, KeyCode.JoystickButton0),
        (GameInput.Crouch, "Crouch", KeyCode.C, KeyCode.JoystickButton1),
        (GameInput.Drop, "Drop item", KeyCode.G, KeyCode.JoystickButton2),
        (GameInput.LeaveHide, "Leave hiding", KeyCode.Q, KeyCode.JoystickButton3),
        (GameInput.Inventory, "Inventory", KeyCode.Tab, KeyCode.JoystickButton6),
        (GameInput.Flashlight, "Flashlight", KeyCode.F, KeyCode.JoystickButton5),
        (GameInput.Pause, "Pause", KeyCode.P, KeyCode.JoystickButton7),
    ];

    static readonly Vector2 Mid = MenuUi.Middle;

    /// <summary>
    /// Builds the screen, hidden, under <paramref name="parent"/> (drawn over what the parent already
    /// holds); the store goes straight under <paramref name="canvas"/>, whose audio source plays the clicks.
    /// </summary>
    public static SettingsScreen Build(SceneObject canvas, SceneObject parent)
    {
        GameMixer.Install(canvas.Scene.Host);
        // The controls' hover and click sounds play on the canvas's own source.
        if (canvas.GetComponent<Platform.Audio.AudioSource>() == null) canvas.AddComponent<Platform.Audio.AudioSource>().spatialBlend = 0f;
        var store = LevelUi.Element(canvas, "SettingsStore");
        var bindings = store.AddComponent<GameInput>();
        var graphics = store.AddComponent<QualitySettingsMenu>();

        var screen = LevelUi.FullScreen(parent, "SettingsScreen", new Color(0.01f, 0.008f, 0.01f, 0.9f));
        var pages = screen.AddComponent<SettingsPages>();
        pages.bindings = bindings;
        LevelUi.Box(screen, "Backing", Mid, new Vector2(0, -10), new Vector2(1140, 680), new Color(0.04f, 0.03f, 0.03f, 0.92f))
            .GetComponent<Image>()!.raycastTarget = false;
        MenuUi.Label(screen, "Heading", "Settings", 40, new Vector2(0, 300), new Vector2(600, 50));
        MenuUi.Label(screen, "PagesHint", "Tab: next page", 16, new Vector2(460, 300), new Vector2(200, 30)).color = LevelUi.Ink.WithAlpha(0.5f);

        string[] tabNames = ["Graphics", "Audio", "Controls", "Game", "Map and captions"];
        string[] pageNames = [GraphicsPage, AudioPage, ControlsPage, GamePage, MapPage];
        for (int i = 0; i < tabNames.Length; i++)
        {
            var tab = SmallButton(canvas, screen, tabNames[i] + "Tab", tabNames[i], new Vector2(-460 + i * 230, 240), new Vector2(210, 46), i == 4 ? 19 : 22);
            int index = i;
            tab.onClick.Add(() => pages.ShowPage(index), $"show the {tabNames[i]} page");
            pages.tabs.Add(tab);
            pages.pages.Add(MenuUi.Panel(screen, pageNames[i]));
        }
        var back = SmallButton(canvas, screen, "BackButton", "Back", new Vector2(0, -305), new Vector2(220, 46));
        back.onClick.Add(pages, nameof(SettingsPages.Close));

        BuildGraphicsPage(canvas, pages.pages[0], graphics);
        var audio = BuildAudioPage(canvas, pages.pages[1], screen, out var volume);
        var sensitivity = BuildControlsPage(canvas, pages.pages[2], bindings);
        BuildGamePage(canvas, pages.pages[3], pages);
        BuildMapPage(canvas, pages.pages[4], pages);

        var keys = screen.AddComponent<MenuKeys>();
        keys.onBack.Add(pages, nameof(SettingsPages.Close));
        pages.keys = keys;
        pages.back = back;
        screen.SetActive(false);

        return new SettingsScreen
        {
            Pages = pages, Bindings = bindings, Graphics = graphics, Audio = audio, Volume = volume,
            Sensitivity = sensitivity, Back = back,
        };
    }

    static Button SmallButton(SceneObject canvas, SceneObject parent, string name, string label, Vector2 position, Vector2 size, int fontSize = 22)
    {
        var o = LevelUi.Box(parent, name, Mid, position, size, LevelUi.ButtonFace);
        MenuUi.Sounding(canvas, o);
        var button = o.AddComponent<Button>();
        button.targetGraphic = o.GetComponent<Image>();
        LevelUi.Label(o, "Label", label, fontSize, Mid, Vector2.Zero, size);
        return button;
    }

    static void RowLabel(SceneObject page, string name, string text, Vector2 position, float width = 220f) =>
        LevelUi.Label(page, name + "Label", text, 22, Mid, position, new Vector2(width, 40), TextAnchor.MiddleLeft);

    static Dropdown List(SceneObject canvas, SceneObject page, string name, string label, Vector2 position)
    {
        RowLabel(page, name, label, position + new Vector2(-130, 0));
        var list = DefaultControls.CreateDropdown(page.Transform, name, [], Mid, position + new Vector2(140, 0), new Vector2(260, 40), 20);
        list.SceneObject.GetComponent<Image>()!.color = new Color(0.2f, 0.15f, 0.14f, 0.95f);
        list.captionText!.color = LevelUi.Ink;
        MenuUi.Sounding(canvas, list.SceneObject);
        return list;
    }

    static Toggle Switch(SceneObject canvas, SceneObject page, string name, string label, Vector2 position)
    {
        var toggle = DefaultControls.CreateToggle(page.Transform, name, label, Mid, position, new Vector2(300, 34), isOn: false, fontSize: 22);
        foreach (var t in toggle.SceneObject.GetComponentsInChildren<Text>()) t.color = LevelUi.Ink;
        MenuUi.Sounding(canvas, toggle.SceneObject);
        return toggle;
    }
}
