/*
 * Builds interface elements as plain scene objects, every one starting in `Element`, which adds
 * the `RectTransform` that the other builders fetch without a null check. `FullScreen` and `Box`
 * place that element and may give it an `Image`; labels, buttons and sliders are composed from
 * those two. No state is kept between calls, so the caller owns what it gets back and may adjust
 * it. Siblings draw in creation order, so the order of calls decides what covers what.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Level;

/// <summary>Small builders for interface elements on the 1280 × 720 reference screen (y up).</summary>
internal static class LevelUi
{
    public static readonly Color Ink = new(0.86f, 0.82f, 0.76f);
    public static readonly Color ButtonFace = new(0.16f, 0.12f, 0.11f, 0.92f);

    public static SceneObject Element(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>An element stretched over its parent.</summary>
    public static SceneObject FullScreen(SceneObject parent, string name, Color color)
    {
        var o = Element(parent, name);
        o.GetComponent<RectTransform>()!.Stretch();
        // The image is left able to catch the pointer; an overlay that must let clicks through
        // clears `raycastTarget` itself.
        var image = o.AddComponent<Image>();
        image.color = color;
        return o;
    }

    /// <summary>A box anchored at a fraction of the parent, offset by canvas units.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var o = Element(parent, name);
        // The centre pivot makes `position` the offset of the box's middle: anchor (1, 1),
        // position (-60, -44) and size 64 × 56 leave gaps of 28 to the right edge and 16 to the
        // top.
        o.GetComponent<RectTransform>()!.SetAnchoredBox(anchor, position, size, new Vector2(0.5f, 0.5f));
        // Without a colour there is no `Image` to fetch, as with the boxes under labels and slider
        // rows.
        if (color is { } c) o.AddComponent<Image>().color = c;
        return o;
    }

    public static Text Label(SceneObject parent, string name, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var o = Box(parent, name, anchor, position, size);
        var t = o.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = Ink;
        // Lets a click on a button's caption reach the button's face behind it.
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button whose click calls <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Component target, string method, object? argument = null)
    {
        var button = Button(parent, name, label, anchor, position);
        button.onClick.Add(target, method, argument);
        return button;
    }

    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position)
    {
        // The size is fixed; a caller wanting another sets `sizeDelta` afterwards, and the caption
        // stays centred but keeps its own 260 × 56 box.
        var o = Box(parent, name, anchor, position, new Vector2(260, 56), ButtonFace);
        var button = o.AddComponent<Button>();
        button.targetGraphic = o.GetComponent<Image>();
        Label(o, "Label", label, 26, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 56));
        return button;
    }

    /// <summary>A labelled horizontal slider with a fill and a handle.</summary>
    public static Slider Slider(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, float min, float max)
    {
        var row = Box(parent, name, anchor, position, new Vector2(560, 48));
        Label(row, "Label", label, 24, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(160, 48), TextAnchor.MiddleLeft);
        // In the 560-wide row the label spans 0 to 160 and the track 210 to 550, so a change to
        // either width needs new offsets.
        var track = Box(row, "Track", new Vector2(1, 0.5f), new Vector2(-180, 0), new Vector2(340, 10), new Color(0.3f, 0.28f, 0.27f));
        var fillArea = Element(track, "Fill Area");
        fillArea.GetComponent<RectTransform>()!.Stretch();
        var fill = FullScreen(fillArea, "Fill", new Color(0.55f, 0.12f, 0.1f));
        var handleArea = Element(track, "Handle Slide Area");
        handleArea.GetComponent<RectTransform>()!.Stretch();
        // Created after the fill so that it draws over it.
        var handle = Box(handleArea, "Handle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(22, 34), Ink);
        var slider = row.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.fillRect = fill.GetComponent<RectTransform>();
        slider.handleRect = handle.GetComponent<RectTransform>();
        slider.targetGraphic = handle.GetComponent<Image>();
        return slider;
    }
}
