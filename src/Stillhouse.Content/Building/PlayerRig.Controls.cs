/*
 * Builds the player's touch buttons and returns their images, which PlayerRig.Build wires into the
 * controller and inventory. BuildControls settles the parent, KeyButton makes each corner button,
 * and Icon lays a picture over one. A click only taps a virtual key on the scene host's input, so
 * the buttons hold no player state.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building;

public static partial class PlayerRig
{
    /// <summary>The images the player controller shows and hides, and the drop button the inventory shows.</summary>
    readonly record struct ControlParts(Image Stand, Image Crouch, Image ExitHidePlace, Image Drop);

    /// <summary>
    /// Side of the square buttons; neighbours in BuildControls sit 120 apart, which leaves a gap of
    /// 24.
    /// </summary>
    const float ButtonSize = 96f;

    /// <summary>
    /// Touch buttons in the bottom right corner. Each taps the key the player controller reads (C, Q, G),
    /// so a touch acts exactly like the keyboard.
    /// </summary>
    static ControlParts BuildControls(Scene scene, Transform? parent)
    {
        if (parent == null)
        {
            var canvasObject = scene.CreateObject("PlayerControls");
            canvasObject.AddComponent<Canvas>().sortingOrder = 10;
            parent = canvasObject.Transform;
        }
        var input = scene.Host.Input;

        var crouchButton = KeyButton(scene, parent, "CrouchButton", new Vector2(-80f, 90f), KeyCode.C, input);
        // Replaces KeyButton's 0.7 opacity with a faint plate, because the two icons stacked on it
        // carry the picture.
        crouchButton.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.08f);
        var stand = Icon(scene, crouchButton.Transform, "Stand", PlayerRigIcons.Stand);
        var crouch = Icon(scene, crouchButton.Transform, "Crouch", PlayerRigIcons.Crouch);

        var exit = KeyButton(scene, parent, "ExitHidePlaceButton", new Vector2(-80f, 210f), KeyCode.Q, input);
        // Unlike crouch, this button's own image is the picture, so the returned image is also the
        // click target.
        var exitImage = exit.GetComponent<Image>()!;
        exitImage.sprite = Sprite.Create(PlayerRigIcons.ExitHidePlace);

        var drop = KeyButton(scene, parent, "DropButton", new Vector2(-200f, 90f), KeyCode.G, input);
        var dropImage = drop.GetComponent<Image>()!;
        dropImage.sprite = Sprite.Create(PlayerRigIcons.Drop);

        return new ControlParts(stand, crouch, exitImage, dropImage);
    }

    static SceneObject KeyButton(Scene scene, Transform parent, string name, Vector2 fromBottomRight, KeyCode key, InputState input)
    {
        var o = scene.CreateObject(name, parent);
        // Anchored to the bottom right corner, so negative x goes left and positive y goes up:
        // (-80, 90) is 80 in and 90 above.
        o.AddComponent<RectTransform>().SetAnchoredBox(new Vector2(1f, 0f), fromBottomRight, new Vector2(ButtonSize, ButtonSize), new Vector2(0.5f, 0.5f));
        o.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.7f);
        var button = o.AddComponent<Button>();
        button.onClick.Add(() => input.TapVirtualKey(key), $"tap {key}");
        return o;
    }

    static Image Icon(Scene scene, Transform parent, string name, Texture2D texture)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        var image = o.AddComponent<Image>();
        image.sprite = Sprite.Create(texture);
        image.color = new Color(1f, 1f, 1f, 0.7f);
        // The icon covers the whole button, so pointer hits must pass through to the button's
        // image.
        image.raycastTarget = false;
        return image;
    }
}
