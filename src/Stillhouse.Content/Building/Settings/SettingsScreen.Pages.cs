/*
 * Fills the tab pages of the settings screen with their controls. Build makes the empty panels and
 * the components first, then calls one method here per page. Each method lays out its widgets and
 * stores references to them in the component that works with them: the graphics menu, the key
 * bindings, the audio manager or SettingsPages. The volume and sensitivity sliders go back to
 * Build instead, which publishes them on the finished SettingsScreen. Stored choices are not read
 * here, so toggles start off and lists show no saved selection until those components act.
 */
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

public sealed partial class SettingsScreen
{
    /// <summary>
    /// The graphics component was added to the store object before this runs, so its control fields
    /// are empty until this method has filled them. Its lists are left without options here, unlike
    /// those of the game and map pages.
    /// </summary>
    static void BuildGraphicsPage(SceneObject canvas, SceneObject page, QualitySettingsMenu graphics)
    {
        // Column centres. List puts its label 130 left and its 260 wide dropdown 140 right of the
        // given point, so the left column's dropdown spans -270 to -10 and the right one's 290 to
        // 550, still inside the 1140 wide backing.
        const float left = -280f, right = 280f;
        graphics.qualityPreset = List(canvas, page, "QualityPreset", "Preset", new Vector2(left, 160));
        graphics.resolutions = List(canvas, page, "Resolution", "Resolution", new Vector2(right, 160));
        graphics.antiAliasing = List(canvas, page, "AntiAliasing", "Anti-aliasing", new Vector2(left, 100));
        graphics.textureRes = List(canvas, page, "TextureResolution", "Textures", new Vector2(right, 100));
        graphics.anisotropic = List(canvas, page, "Anisotropic", "Anisotropic", new Vector2(left, 40));
        graphics.shadowQuality = List(canvas, page, "ShadowQuality", "Shadows", new Vector2(right, 40));
        graphics.shadowRes = List(canvas, page, "ShadowResolution", "Shadow detail", new Vector2(left, -20));
        // A switch carries its own label and is placed at the point itself, without the offsets
        // List applies, hence the separate shift of 20.
        graphics.fullscreenToggle = Switch(canvas, page, "FullScreenToggle", "Full screen", new Vector2(right - 20, -20));
        graphics.vSyncToggle = Switch(canvas, page, "VSyncToggle", "Vertical sync", new Vector2(right - 20, -75));
        graphics.revertButton = SmallButton(canvas, page, "RevertButton", "Preset values", new Vector2(-140, -170), new Vector2(240, 46));
        graphics.applyButton = SmallButton(canvas, page, "ApplyButton", "Apply", new Vector2(140, -170), new Vector2(240, 46));
        MenuUi.Label(page, "GraphicsHint", "A preset applies at once; the other choices apply with Apply.", 18,
            new Vector2(0, -235), new Vector2(900, 28)).color = LevelUi.Ink.WithAlpha(0.6f);
    }

    /// <summary>
    /// Only music and effects are handed to the manager. The volume slider leaves through the out
    /// parameter, because Build exposes it as SettingsScreen.Volume.
    /// </summary>
    static AudioManager BuildAudioPage(SceneObject canvas, SceneObject page, SceneObject screen, out Slider volume)
    {
        // Music and effects run over the mixer's own range while volume runs from 0 to 1, so a
        // value from one kind of slider can't be copied to the other.
        var music = MenuUi.Slider(canvas, page, "MusicSlider", "Music", new Vector2(0, 120), GameMixer.MinLevel, GameMixer.MaxLevel);
        var effects = MenuUi.Slider(canvas, page, "EffectsSlider", "Effects", new Vector2(0, 50), GameMixer.MinLevel, GameMixer.MaxLevel);
        volume = MenuUi.Slider(canvas, page, "VolumeSlider", "Volume", new Vector2(0, -20), 0f, 1f);
        MenuUi.Label(page, "AudioHint", "Volume is the level of all sound; music and effects set their share of it.", 18,
            new Vector2(0, -100), new Vector2(900, 28)).color = LevelUi.Ink.WithAlpha(0.6f);
        // The manager sits on the screen object and not on the audio page, so switching tabs
        // doesn't deactivate it; hiding the whole screen does.
        var audio = screen.AddComponent<AudioManager>();
        audio.musicSlider = music;
        audio.sfxSlider = effects;
        return audio;
    }

    /// <summary>
    /// Makes one row per entry of Actions and gives the bindings store the row components in that
    /// same order, which is also the order of the bindings file. Reordering Actions therefore
    /// reorders the array too.
    /// </summary>
    static Slider BuildControlsPage(SceneObject canvas, SceneObject page, GameInput bindings)
    {
        var buttons = new List<InputComponent>();
        for (int i = 0; i < Actions.Length; i++)
        {
            var (action, caption, key, pad) = Actions[i];
            // Six rows to a column, 52 apart. Index 7 (Leave hiding) gets x 280 and y 170 - 1 * 52
            // = 118. The grid holds twelve actions; a thirteenth would land on top of index 6.
            float x = i < 6 ? -280f : 280f, y = 170f - (i % 6) * 52f;
            RowLabel(page, action, caption, new Vector2(x - 150, y), 200f);
            var button = SmallButton(canvas, page, action + "Key", InputState.KeyName((int)key), new Vector2(x + 40, y), new Vector2(150, 42), 20);
            var input = button.SceneObject.AddComponent<InputComponent>();
            // Relies on the caption being the button's first child, as SmallButton builds it. The
            // ! checks nothing at run time, so a different first child would leave a null text
            // here without an error.
            input._buttonText = button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
            input._defaultKeyName = action;
            input._defaultKeyCode = key;
            input.gamepadButton = pad;
            button.onClick.Add(input, nameof(InputComponent.ButtonSetKey));
            // This text keeps showing the default from Actions, while the caption on the button
            // belongs to the InputComponent and can change with a rebind.
            LevelUi.Label(page, action + "Default", $"default {InputState.KeyName((int)key)}", 16, Mid, new Vector2(x + 185, y), new Vector2(120, 30), TextAnchor.MiddleLeft)
                .color = LevelUi.Ink.WithAlpha(0.5f);
            buttons.Add(input);
        }
        // Set once the loop has made all rows; the store's component existed before them.
        bindings._input = buttons.ToArray();
        var save = SmallButton(canvas, page, "SaveKeysButton", "Save keys", new Vector2(-140, -150), new Vector2(240, 46));
        save.onClick.Add(bindings, nameof(GameInput.ButtonSave));
        var defaults = SmallButton(canvas, page, "DefaultKeysButton", "Defaults", new Vector2(140, -150), new Vector2(240, 46));
        defaults.onClick.Add(bindings, nameof(GameInput.ButtonDefault));
        var sensitivity = MenuUi.Slider(canvas, page, "SensitivitySlider", "Sensitivity", new Vector2(0, -215), 1f, 100f);
        MenuUi.Label(page, "ControlsHint", "Click an action, then press its new key (Escape keeps the old one). Save keys keeps them.", 18,
            new Vector2(0, -262), new Vector2(1000, 26)).color = LevelUi.Ink.WithAlpha(0.6f);
        return sensitivity;
    }

    static void BuildGamePage(SceneObject canvas, SceneObject page, SettingsPages pages)
    {
        pages.invertLook = Switch(canvas, page, "InvertLookToggle", "Invert up and down look", new Vector2(-60, 150));
        pages.fieldOfView = MenuUi.Slider(canvas, page, "FieldOfViewSlider", "Field of view", new Vector2(0, 85),
            PlayerPreferences.MinFieldOfView, PlayerPreferences.MaxFieldOfView);
        // Keeps the slider on whole degrees, so the number beside it needs no decimals.
        pages.fieldOfView.wholeNumbers = true;
        // Starts blank; the reference is kept in pages so that the current value can be written
        // into it.
        pages.fieldOfViewValue = LevelUi.Label(page, "FieldOfViewValue", "", 20, Mid, new Vector2(330, 85), new Vector2(80, 40));
        pages.touchControls = List(canvas, page, "TouchControls", "Touch controls", new Vector2(-30, 20));
        // An option is identified by its position: Auto is 0, On 1, Off 2. Inserting one in the
        // middle shifts the meaning of those after it.
        pages.touchControls.AddOptions(["Auto", "On", "Off"]);
        MenuUi.Label(page, "TouchHint", "Auto shows them once the screen is touched.", 18, new Vector2(0, -30), new Vector2(900, 26))
            .color = LevelUi.Ink.WithAlpha(0.6f);
        MenuUi.Label(page, "PadHint",
            "Game pad: left stick moves, right stick looks; A interact, B crouch, X drop, Y leave hiding, RB flashlight, Back inventory, Start pause.",
            18, new Vector2(0, -100), new Vector2(1060, 52)).color = LevelUi.Ink.WithAlpha(0.75f);
        pages.language = List(canvas, page, "Language", "Language", new Vector2(-30, -175));
        // The names and their order belong to SettingsPages; change languages there, not here.
        pages.language.AddOptions(SettingsPages.LanguageNames);
        MenuUi.Label(page, "LanguageHint", "The barn's texts and the captions of both levels.", 18, new Vector2(0, -218), new Vector2(900, 26))
            .color = LevelUi.Ink.WithAlpha(0.6f);
    }

    /// <summary>
    /// Holds two groups, the map switches and the caption settings. Nothing here ties the switches
    /// together: compass and enemy can be set while the corner map is off.
    /// </summary>
    static void BuildMapPage(SceneObject canvas, SceneObject page, SettingsPages pages)
    {
        pages.minimap = Switch(canvas, page, "MinimapToggle", "Corner map", new Vector2(-60, 150));
        pages.minimapCompass = Switch(canvas, page, "MinimapCompassToggle", "Map turns with you (off: north up)", new Vector2(-60, 100));
        pages.minimapEnemy = Switch(canvas, page, "MinimapEnemyToggle", "Show the enemy on the map", new Vector2(-60, 50));
        MenuUi.Label(page, "MapHint", "Tab opens the full map, B marks where you stand, = and - zoom (House and barn).", 18,
            new Vector2(0, 5), new Vector2(1000, 26)).color = LevelUi.Ink.WithAlpha(0.6f);
        pages.captions = Switch(canvas, page, "CaptionsToggle", "Captions for sounds", new Vector2(-60, -60));
        pages.captionSize = List(canvas, page, "CaptionSize", "Caption size", new Vector2(-30, -120));
        // Positions again carry the meaning: Small 0, Medium 1, Large 2.
        pages.captionSize.AddOptions(["Small", "Medium", "Large"]);
    }
}
