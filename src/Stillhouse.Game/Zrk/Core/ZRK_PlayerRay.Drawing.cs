/*
 * Draws the pointer and the touch buttons from the state OnTick leaves in currentPointer,
 * firstActionButton, secondActionButton and lookedAtObject. Each interface pass scales the
 * 1280×720 layout to the screen, places the pointer by playerType and, on mobile, offers up to two
 * buttons. A pressed button goes to Press, which compares its texture with the mobileButton fields
 * to choose the message for lookedAtObject.
 */
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

public sealed partial class ZRK_PlayerRay
{
    /// <summary>Reference-screen size that positions and sizes are given in.</summary>
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    protected override void OnInterfacePass()
    {
        if (!ZRK_ControlManager.canBeControlled) return;
        // Width and height scale separately: 1920×1080 gives 1.5 for both, so the plain pointer is
        // 13.5 pixels square, while other aspect ratios stretch it.
        float sx = GUI.ScreenWidth / ReferenceWidth, sy = GUI.ScreenHeight / ReferenceHeight;
        int cx = GUI.ScreenWidth / 2, cy = GUI.ScreenHeight / 2;
        Rect Small() => new(cx - 4.5f * sx, cy - 4.5f * sy, 9f * sx, 9f * sy);
        Rect Large() => new(cx - 103.5f * sx, cy - 103f * sy, 207f * sx, 207f * sy);
        void Centred(Texture? pointer) => GUI.DrawTexture(pointer == pointerText ? Small() : Large(), pointer);

        if (playerType == 1)
        {
            // Third person shows nothing for the plain pointer; only a category icon appears, at
            // the left edge.
            if (currentPointer != pointerText) GUI.DrawTexture(new Rect(1f, 500f * sy, 207f * sx, 207f * sy), currentPointer);
        }
        else if (playerType == 0)
        {
            // With icons off the prompt is a text line, so the centre keeps the plain pointer.
            if (!isOnMobile) { if (showInteractionIcon) Centred(currentPointer); else GUI.DrawTexture(Small(), pointerText); }
            else if (showOnlyStandardPointer) GUI.DrawTexture(Small(), pointerText);
            else Centred(currentPointer);
        }
        if (isOnMobile) DrawActionButtons(sx, sy);
    }

    void DrawActionButtons(float sx, float sy)
    {
        if (mobileSkin != null) GUI.Skin = mobileSkin;
        if (firstActionButton != null && GUI.Button(new Rect(1079f * sx, 632f * sy, 100f * sx, 100f * sy), firstActionButton)) Press(firstActionButton);
        if (secondActionButton != null && GUI.Button(new Rect(1178f * sx, 565f * sy, 100f * sx, 100f * sy), secondActionButton)) Press(secondActionButton);
    }

    /// <summary>Every button texture that matches sends its message; a missing receiver is ignored here, "Talk" too.</summary>
    void Press(Texture button)
    {
        if (lookedAtObject == null) return;
        // The local keeps one recipient for all the sends below, even if a handler leads to the
        // field changing.
        var target = lookedAtObject;
        if (button == mobileButton_Observe) target.SendMessage(ZRK_Messages.Observe);
        if (button == mobileButton_Dialog) target.SendMessage(ZRK_Messages.Talk);
        if (button == mobileButton_Door) target.SendMessage(ZRK_Messages.OpenDoor);
        if (button == mobileButton_Interact) target.SendMessage(ZRK_Messages.Interact);
        if (button == mobileButton_Inventory) target.SendMessage(ZRK_Messages.ObtainObj);
        if (button == mobileButton_ChangeLevel) target.SendMessage(ZRK_Messages.ShowChangeLevel);
    }
}
