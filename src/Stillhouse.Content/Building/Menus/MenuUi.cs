using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Menus;

/// <summary>Builders for the menus and loading screens: a canvas with its click source, sounding controls, a progress bar.</summary>
public static class MenuUi
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A canvas with the audio source its controls' hover and click sounds play on.</summary>
    public static SceneObject Canvas(Scene scene, string name = "Canvas")
    {
        GameMixer.Install(scene.Host);
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<Canvas>();
        var source = canvas.AddComponent<AudioSource>();
        source.spatialBlend = 0f;
        return canvas;
    }

    public static SceneObject Panel(SceneObject parent, string name) => LevelUi.Element(parent, name).Also(p => p.GetComponent<RectTransform>()!.Stretch());

    public static Text Label(SceneObject parent, string name, string text, int size, Vector2 position, Vector2 boxSize, Vector2? anchor = null) =>
        LevelUi.Label(parent, name, text, size, anchor ?? Middle, position, boxSize);

    public static SceneObject FullScreen(SceneObject parent, string name, Color color) => LevelUi.FullScreen(parent, name, color);

    /// <summary>A button with the menu's hover and click sounds, on the canvas's source.</summary>
    public static Button Button(SceneObject canvas, SceneObject parent, string name, string label, Vector2 position)
    {
        var o = LevelUi.Box(parent, name, Middle, position, new Vector2(260, 56), LevelUi.ButtonFace);
        // The sounds come before the button: a click that hides the button's own panel must still be heard.
        Sounding(canvas, o);
        var button = o.AddComponent<Button>();
        button.targetGraphic = o.GetComponent<Image>();
        var text = LevelUi.Label(o, "Label", label, 26, Middle, Vector2.Zero, new Vector2(260, 56));
        var dim = o.AddComponent<DimWhenUnusable>();
        dim.control = button;
        dim.label = text;
        return button;
    }

    public static Slider Slider(SceneObject canvas, SceneObject parent, string name, string label, Vector2 position, float min, float max)
    {
        var slider = LevelUi.Slider(parent, name, label, Middle, position, min, max);
        Sounding(canvas, slider.SceneObject);
        return slider;
    }

    internal static void Sounding(SceneObject canvas, SceneObject control)
    {
        var clicks = control.AddComponent<ButtonClicks>();
        clicks.clickSource = canvas.GetComponent<AudioSource>()!;
        clicks.hoverSound = GameSounds.UiHover;
        clicks.clickSound = GameSounds.UiClick;
    }

    /// <summary>A bar whose fill amount shows progress, empty at first.</summary>
    public static Image ProgressBar(SceneObject parent, Vector2 position, float width = 560f)
    {
        LevelUi.Box(parent, "LoadingBarTrack", Middle, position, new Vector2(width + 8, 18), new Color(0.12f, 0.1f, 0.1f, 0.9f));
        var bar = LevelUi.Box(parent, "LoadingBar", Middle, position, new Vector2(width, 10), new Color(0.62f, 0.14f, 0.1f)).GetComponent<Image>()!;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>A plain camera that clears to a colour, for screens that draw only their interface.</summary>
    public static Camera BlankCamera(Scene scene, Color background)
    {
        var o = scene.CreateObject("Camera");
        o.Tag = "MainCamera";
        var cam = o.AddComponent<Camera>();
        cam.backgroundColor = background;
        return cam;
    }

    static T Also<T>(this T value, Action<T> act) { act(value); return value; }
}
