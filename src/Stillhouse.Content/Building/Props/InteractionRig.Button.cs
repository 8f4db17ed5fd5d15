/*
 * Builds the on-screen button that Attach stores in the probe, and draws its icon pixel by pixel.
 * The icon is drawn when the first button asks for it and the same texture serves later ones,
 * while each button gets its own sprite. The button starts inactive, and a tap goes in as a
 * virtual E key press.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

public static partial class InteractionRig
{
    /// <summary>
    /// The touch interact button, left of the drop button: a tap presses E through the input layer,
    /// exactly like the key. Hidden until the probe has a target.
    /// </summary>
    static Image BuildInteractButton(Scene scene, Transform? parent)
    {
        if (parent == null)
        {
            var canvasObject = scene.CreateObject("InteractControls");
            canvasObject.AddComponent<Canvas>().sortingOrder = 10;
            parent = canvasObject.Transform;
        }
        var input = scene.Host.Input;
        var o = scene.CreateObject("InteractButton", parent);
        o.AddComponent<RectTransform>().SetAnchoredBox(new Vector2(1f, 0f), new Vector2(-320f, 90f), new Vector2(96f, 96f), new Vector2(0.5f, 0.5f));
        var image = o.AddComponent<Image>();
        image.sprite = Sprite.Create(InteractIcon.Value);
        image.color = new Color(1f, 1f, 1f, 0.75f);
        o.AddComponent<Button>().onClick.Add(() => input.TapVirtualKey(KeyCode.E), "tap E");
        o.SetActive(false);
        return image;
    }

    /// <summary>An open hand in a ring, white on clear.</summary>
    static readonly Lazy<Texture2D> InteractIcon = new(() =>
    {
        const int size = 64;
        var t = new Texture2D(size, size, "IconInteract") { mipmaps = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - 31.5f, dy = y - 31.5f, d = MathF.Sqrt(dx * dx + dy * dy);
                bool ring = d is >= 27f and <= 31f;
                bool palm = Math.Abs(dx) <= 9f && dy >= -14f && dy <= 2f;
                // Columns count 0 to 17 from the palm's left edge; a remainder below 3 keeps 0-2,
                // 5-7, 10-12 and 15-17, giving four fingers with two-pixel gaps.
                bool fingers = dy > 2f && dy <= 16f && Math.Abs(dx) <= 9f && ((int)(dx + 9f) % 5) < 3;
                // The top edge slopes: one pixel high at dx = -14.5, six at dx = -9.5 beside the
                // palm.
                bool thumb = dx < -9f && dx >= -15f && dy >= -8f && dy <= -8f + (dx + 15f);
                // The shape has its fingers towards larger y; the flip writes them to the low
                // rows.
                t.SetPixel(x, size - 1 - y, ring || palm || fingers || thumb ? Color.White : Color.Clear);
            }
        t.Apply();
        return t;
    });
}
