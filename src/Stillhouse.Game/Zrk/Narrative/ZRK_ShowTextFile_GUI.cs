using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A readable text drawn as a centred scrolling panel with a "Back" button, one text per object
/// (tag "ShowTextObject"). While it is open the player has no control and the cursor is free.
/// </summary>
public sealed class ZRK_ShowTextFile_GUI : Component
{
    public string englishTextFile = "", italianTextFile = "", spanishTextFile = "", germanTextFile = "";
    public string frenchTextFile = "", chineseTextFile = "", japaneseTextFile = "", russianTextFile = "";
    public GuiSkin? showTextGuiSkin;

    bool isShowing;
    Vector2 scrollPosition;
    readonly ZRK_ViewHold hold = new();

    internal bool IsShowing => isShowing;

    // The panel is 600 × 550 centred on a 1024 × 720 reference screen; the button sits at its lower right.
    public static Rect PanelRect(float w, float h) => new(w * 0.5f - w * 0.29296875f, h * 0.5f - h * 0.38194445f, w * 0.5859375f, h * 0.7638889f);
    public static Rect BackRect(float w, float h) => new(w * 0.796875f, h * 0.9027778f, w * 0.09375f, h * 0.083333336f);

    public void ShowText()
    {
        ZRK_LanguageManager.showTextObj = SceneObject;
        isShowing = true;
        hold.TakeControl(freeCursor: true);
        Log.Info($"Reading '{Name}'.");
    }

    protected override void OnInterfacePass()
    {
        if (!isShowing || ZRK_LanguageManager.showTextObj != SceneObject) return;
        ZRK_ControlManager.canBeControlled = false;
        foreach (var touch in Input.Touches)
            if (touch.Phase == TouchPhase.Moved) scrollPosition.Y += touch.DeltaPosition.Y;
        if (showTextGuiSkin != null) GUI.Skin = showTextGuiSkin;
        float w = GUI.ScreenWidth, h = GUI.ScreenHeight;
        GUI.BeginGroup(PanelRect(w, h));
        GUI.Box(new Rect(0, 0, w * 0.5859375f, h * 0.7638889f), "");
        scrollPosition = GUILayout.BeginScrollView(scrollPosition, ImmediateLayout.MaxHeight(h * 0.7638889f), ImmediateLayout.ExpandHeight(false), ImmediateLayout.Width(w * 0.5859375f));
        GUILayout.Label(CurrentText, ImmediateLayout.ExpandHeight(true));
        GUILayout.EndScrollView();
        GUI.EndGroup();
        if (GUI.Button(BackRect(w, h), "Back")) Close();
    }

    string CurrentText => ZRK_LanguageManager.Pick(englishTextFile, spanishTextFile, italianTextFile, germanTextFile, frenchTextFile,
        japaneseTextFile, chineseTextFile, russianTextFile) ?? "";

    void Close()
    {
        if (ZRK_LanguageManager.showTextObj == SceneObject) ZRK_LanguageManager.showTextObj = null;
        isShowing = false;
        hold.GiveBack();
    }

    // A reader switched off or left behind by its level must not keep the player's control.
    protected override void OnDisable()
    {
        if (isShowing) Close();
    }
}
