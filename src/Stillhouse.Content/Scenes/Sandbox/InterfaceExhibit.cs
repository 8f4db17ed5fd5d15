/*
 * Builds the canvas half of the exhibit and wires its controls together, then adds a separate
 * object for the immediate-mode half. The controls are laid out by hand from the panel's top left
 * corner, with y growing more negative downwards. The volume label follows the slider through a
 * listener, while Apply goes to InterfaceExhibitSettings, which receives the controls through its
 * fields. Reset is handled here and changes only what the panel shows.
 */
using System.Globalization;
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>
/// The interface on show: a settings panel (slider, toggle, drop-down, two buttons) on a canvas,
/// an immediate-mode notes box with a scroll view, and one line of text in all eight languages.
/// Escape frees the mouse for them.
/// </summary>
public static class InterfaceExhibit
{
    public const string LanguagesLine = "Hello · Hola · Ciao · Hallo · Bonjour · こんにちは · 你好 · Привет";

    public static void Build(Scene scene)
    {
        var canvas = DefaultControls.CreateCanvas(scene, "InterfaceExhibitCanvas", sortingOrder: 10);
        var root = canvas.Transform;

        // The panel is 400 wide; its contents start at 20 and are 360 wide, which leaves 20 on
        // each side. Widen the rows with the panel.
        var panel = DefaultControls.CreateImage(root, "SettingsPanel", DefaultControls.PanelColor, DefaultControls.TopRight, new Vector2(-20, -20), new Vector2(400, 330));
        var p = panel.Transform;
        DefaultControls.CreateText(p, "Title", "Settings", 26, DefaultControls.TopLeft, new Vector2(20, -14), new Vector2(360, 34));

        var volumeLabel = DefaultControls.CreateText(p, "VolumeLabel", "", 18, DefaultControls.TopLeft, new Vector2(20, -60), new Vector2(360, 24));
        var volume = DefaultControls.CreateSlider(p, "VolumeSlider", DefaultControls.TopLeft, new Vector2(20, -88), new Vector2(360, 28), 0, 1, 0.7f);
        var vsync = DefaultControls.CreateToggle(p, "VSyncToggle", "Vertical sync", DefaultControls.TopLeft, new Vector2(20, -132), new Vector2(360, 28));
        DefaultControls.CreateText(p, "QualityLabel", "Quality", 18, DefaultControls.TopLeft, new Vector2(20, -174), new Vector2(360, 24));
        // The position in this list is the quality level that Apply sets, so "Fastest" is level 0
        // and the order must match the graphics settings.
        var quality = DefaultControls.CreateDropdown(p, "QualityDropdown", ["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic"],
            DefaultControls.TopLeft, new Vector2(20, -200), new Vector2(360, 36));
        var apply = DefaultControls.CreateButton(p, "ApplyButton", "Apply", DefaultControls.TopLeft, new Vector2(20, -252), new Vector2(170, 44));
        // The two buttons share the row: Apply ends at 20 + 170 = 190 and this one runs from 210
        // to 380.
        var reset = DefaultControls.CreateButton(p, "ResetButton", "Reset", DefaultControls.TopLeft, new Vector2(210, -252), new Vector2(170, 44));
        var status = DefaultControls.CreateText(p, "Status", "", 15, DefaultControls.TopLeft, new Vector2(20, -304), new Vector2(360, 20), color: new Color(0.7f, 0.75f, 0.7f));

        // The invariant culture keeps a decimal point in the number on every machine, as in
        // "Volume 0.70".
        void ShowVolume(float v) => volumeLabel.text = string.Create(CultureInfo.InvariantCulture, $"Volume {v:0.00}");
        // The label was created empty and the listener is not attached yet, so the first text is
        // written by hand.
        ShowVolume(volume.Value);
        volume.onValueChanged.Add(ShowVolume, "show the volume");
        var settings = panel.SceneObject.AddComponent<InterfaceExhibitSettings>();
        settings.volume = volume;
        settings.vsync = vsync;
        settings.quality = quality;
        settings.status = status;
        // The handler is bound by method name; nameof makes a rename that misses this line fail to
        // compile.
        apply.onClick.Add(settings, nameof(InterfaceExhibitSettings.Apply));
        // Moves the controls without touching the audio or graphics settings, which keep their
        // values until Apply is pressed.
        reset.onClick.Add(() =>
        {
            volume.Value = 0.7f;
            vsync.IsOn = true;
            quality.Value = 0;
            status.text = "Reset";
        }, "reset the settings");

        var languages = DefaultControls.CreateText(root, "LanguagesLine", LanguagesLine, 28, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(1200, 40),
            TextAnchor.MiddleCenter, new Color(0.95f, 0.92f, 0.85f));
        // Keeps the greetings on one line even where they would be wider than the 1200 given to
        // them.
        languages.wrap = false;
        DefaultControls.CreateText(root, "Hint", "Esc frees the mouse for the panels; click the room to look around again.", 15,
            new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(1000, 22), TextAnchor.MiddleCenter, new Color(0.6f, 0.6f, 0.6f));

        scene.CreateObject("InterfaceExhibitNotes").AddComponent<InterfaceExhibitNotes>();
    }
}
