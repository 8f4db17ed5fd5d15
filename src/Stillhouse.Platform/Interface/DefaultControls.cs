/*
 * Builds ready-wired interface objects in a scene, one call each. CreateCanvas makes the root,
 * whose Transform then serves as parent for the other builders; each of those creates a child
 * object in the parent's scene, gives it a RectTransform and returns the component the caller
 * works with. CreateRect underlies the builders that take an anchor, while panels and control
 * labels stretch over their parent. A Slider, Toggle or Dropdown is added after the child graphics
 * it refers to, and initial slider and toggle values go in through the setters that do not notify.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// Builds the standard interface objects the way a designer lays them out: a canvas, panels,
/// texts, images and the four controls with their parts wired. Positions and sizes are canvas
/// units (the 1280 × 720 reference screen); the anchor is both the anchor point and the pivot.
/// </summary>
public static class DefaultControls
{
    public static readonly Color PanelColor = new(0.06f, 0.06f, 0.07f, 0.85f);
    /// <summary>
    /// Where this colours a control's target graphic, the state tint multiplies it: the pressed
    /// tint of ColorBlock.Default turns 0.24 into about 0.19.
    /// </summary>
    public static readonly Color ControlColor = new(0.24f, 0.24f, 0.27f);
    public static readonly Color AccentColor = new(0.62f, 0.2f, 0.16f);
    public static readonly Color LabelColor = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// Fractions of the parent with y up, so a Y of 1 is the top edge. As the pivot matches,
    /// TopRight with position (-20, -20) leaves a gap of 20 units to both edges.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var o = scene.CreateObject(name);
        var c = o.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    public static RectTransform CreateRect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The scene comes from the parent, so a child cannot end up in a different scene from the
        // object it hangs under.
        var o = parent.SceneObject.Scene.CreateObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SetAnchoredBox(anchor, position, size);
        return rt;
    }

    /// <summary>An image stretched over its parent, inset by a margin.</summary>
    public static Image CreatePanel(Transform parent, string name, Color color, float margin = 0)
    {
        var o = parent.SceneObject.Scene.CreateObject(name, parent);
        // The same margin goes to all four sides, so the panel follows its parent's size instead
        // of having one of its own.
        o.AddComponent<RectTransform>().Stretch(margin, margin, margin, margin);
        var img = o.AddComponent<Image>();
        img.color = color;
        return img;
    }

    public static Image CreateImage(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite = null)
    {
        var rt = CreateRect(parent, name, anchor, position, size);
        var img = rt.SceneObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    public static Text CreateText(Transform parent, string name, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var rt = CreateRect(parent, name, anchor, position, size);
        var t = rt.SceneObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        // A Color cannot be a constant default argument, so null stands for LabelColor.
        t.color = color ?? LabelColor;
        // Labels should not steal the pointer from the control they sit on.
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A text filling its parent (a control's label).</summary>
    static Text CreateLabel(Transform parent, string name, string text, int fontSize, TextAnchor alignment, float left = 0, float right = 0)
    {
        var o = parent.SceneObject.Scene.CreateObject(name, parent);
        // Only the sides are inset; the label keeps the parent's full height, and its alignment
        // places the text within that.
        o.AddComponent<RectTransform>().Stretch(left, 0, right, 0);
        var t = o.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = LabelColor;
        t.wrap = false;
        t.raycastTarget = false;
        return t;
    }

    public static Button CreateButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 20)
    {
        var img = CreateImage(parent, name, ControlColor, anchor, position, size);
        var b = img.SceneObject.AddComponent<Button>();
        // The image sits on the button's own object, so the area that takes the click is also the
        // one tinted by hover and press.
        b.targetGraphic = img;
        CreateLabel(img.Transform, "Text", label, fontSize, TextAnchor.MiddleCenter);
        return b;
    }

    public static Slider CreateSlider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float min = 0, float max = 1, float value = 0)
    {
        var rt = CreateRect(parent, name, anchor, position, size);
        var o = rt.SceneObject;
        var scene = o.Scene;

        var background = scene.CreateObject("Background", o.Transform);
        var bgRect = background.AddComponent<RectTransform>();
        // The track is the middle 30% of the height: a slider 20 units high gets a band from 7 to
        // 13. Being set by anchors, it scales with a later resize.
        bgRect.anchorMin = new Vector2(0, 0.35f); bgRect.anchorMax = new Vector2(1, 0.65f); bgRect.sizeDelta = Vector2.Zero;
        background.AddComponent<Image>().color = ControlColor;

        var fillArea = scene.CreateObject("Fill Area", o.Transform);
        // Insets of 35% match the track's band (7 units at each edge for a height of 20), but they
        // are worked out once from the size passed in and do not follow a later resize.
        fillArea.AddComponent<RectTransform>().Stretch(0, size.Y * 0.35f, 0, size.Y * 0.35f);
        var fill = scene.CreateObject("Fill", fillArea.Transform);
        var fillRect = fill.AddComponent<RectTransform>();
        // Both X anchors start at 0 with no extra size, so the fill has no width until the slider
        // drives it through fillRect.
        fillRect.anchorMin = Vector2.Zero; fillRect.anchorMax = new Vector2(0, 1); fillRect.sizeDelta = Vector2.Zero;
        fill.AddComponent<Image>().color = AccentColor;

        var slideArea = scene.CreateObject("Handle Slide Area", o.Transform);
        // The inset on each side is half the handle's width of 0.6 × height, so a handle centred
        // on either end of this area stays inside the control: 6 and 12 units for a height of 20.
        slideArea.AddComponent<RectTransform>().Stretch(size.Y * 0.3f, 0, size.Y * 0.3f, 0);
        var handle = scene.CreateObject("Handle", slideArea.Transform);
        var handleRect = handle.AddComponent<RectTransform>();
        handleRect.anchorMin = new Vector2(0, 0); handleRect.anchorMax = new Vector2(0, 1); handleRect.sizeDelta = new Vector2(size.Y * 0.6f, 0);
        var handleImage = handle.AddComponent<Image>();
        handleImage.color = new Color(0.85f, 0.85f, 0.85f);

        var s = o.AddComponent<Slider>();
        s.fillRect = fillRect;
        s.handleRect = handleRect;
        s.targetGraphic = handleImage;
        s.minValue = min;
        s.maxValue = max;
        // Set last, once the parts and range are in place, so the value is applied against the
        // final bounds and building the slider raises no change event.
        s.SetValueWithoutNotify(value);
        return s;
    }

    public static Toggle CreateToggle(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, bool isOn = true, int fontSize = 20)
    {
        var rt = CreateRect(parent, name, anchor, position, size);
        var o = rt.SceneObject;
        // A square as wide as the row is high, held to the left edge and centred vertically.
        var box = CreateImage(o.Transform, "Background", ControlColor, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y));
        var check = CreateImage(box.Transform, "Checkmark", AccentColor, Center, Vector2.Zero, new Vector2(size.Y * 0.6f, size.Y * 0.6f));
        check.raycastTarget = false;
        // Starts 10 units after the box: a row 30 high has its label at 40.
        CreateLabel(o.Transform, "Label", label, fontSize, TextAnchor.MiddleLeft, left: size.Y + 10);
        var t = o.AddComponent<Toggle>();
        t.targetGraphic = box;
        t.graphic = check;
        t.SetIsOnWithoutNotify(isOn);
        // The whole row, label included, takes the click.
        var hit = o.AddComponent<Image>();
        // Invisible, yet raycastTarget is left on; the label has it off, so a click there lands on
        // this image.
        hit.color = Color.Clear;
        return t;
    }

    public static Dropdown CreateDropdown(Transform parent, string name, IEnumerable<string> options, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 20)
    {
        var img = CreateImage(parent, name, ControlColor, anchor, position, size);
        // The 30 units kept free on the right hold the arrow, which itself ends 10 units from the
        // edge.
        var caption = CreateLabel(img.Transform, "Label", "", fontSize, TextAnchor.MiddleLeft, left: 10, right: 30);
        // Multiplying before dividing matters in integer arithmetic: 20 * 3 / 4 is 15, while 3 / 4
        // alone would be 0.
        CreateLabel(img.Transform, "Arrow", "\u25BC", fontSize * 3 / 4, TextAnchor.MiddleRight, right: 10);
        var d = img.SceneObject.AddComponent<Dropdown>();
        d.targetGraphic = img;
        d.captionText = caption;
        d.AddOptions(options);
        // AddOptions leaves the caption alone, and setting Value to 0 would return early as
        // unchanged, so this call is what shows the first option.
        d.RefreshShownValue();
        return d;
    }
}
