using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// One page of a readable text shown on the level's reader panel; an object holds one of these per
/// page, numbered from 0, and the panel's Back, Next and Exit buttons turn them.
/// </summary>
public sealed class ZRK_ShowTextFile_Sprite : Component
{
    /// <summary>This page's number, from 0.</summary>
    public int neededInt;
    /// <summary>A page follows this one.</summary>
    public bool existNextPage;
    public string englishTextFile = "", italianTextFile = "", spanishTextFile = "", germanTextFile = "";
    public string frenchTextFile = "", chineseTextFile = "", japaneseTextFile = "", russianTextFile = "";

    bool isShowing;
    readonly ZRK_ViewHold hold = new();

    internal bool IsShowing => isShowing;

    public void ShowText()
    {
        ZRK_LanguageManager.showTextObj_Sprite = SceneObject;
        isShowing = true;
        hold.TakeControl(freeCursor: true);
        if (neededInt == 0) Log.Info($"Reading '{Name}'.");
    }

    protected override void OnTick()
    {
        if (!isShowing || ZRK_LanguageManager.showTextObj_Sprite != SceneObject || neededInt != ZRK_LanguageManager.showTextID) return;
        ZRK_ControlManager.canBeControlled = false;
        if (ZRK_ShowTextFile_Sprite_Manager.static_showTextSprite_TextMesh is { } mesh)
            mesh.text = ZRK_LanguageManager.Pick(englishTextFile, spanishTextFile, italianTextFile, germanTextFile, frenchTextFile,
                japaneseTextFile, chineseTextFile, russianTextFile) ?? "";
        ZRK_ShowTextFile_Sprite_Manager.static_showText_BackButton?.SetActive(ZRK_LanguageManager.showTextID >= 1);
        ZRK_ShowTextFile_Sprite_Manager.static_showText_NextButton?.SetActive(existNextPage);
    }

    /// <summary>Turns to the next page when this page says one follows and it is really there.</summary>
    public void MoveNextID()
    {
        if (!isShowing || ZRK_LanguageManager.showTextObj_Sprite != SceneObject || !existNextPage) return;
        int next = ZRK_LanguageManager.showTextID + 1;
        if (!Array.Exists(GetComponents<ZRK_ShowTextFile_Sprite>(), p => p.neededInt == next))
        {
            Log.Warning($"ZRK_ShowTextFile_Sprite on '{Name}': a page follows page {next - 1}, but there is no page {next}.");
            return;
        }
        ZRK_LanguageManager.showTextID = next;
    }

    public void MoveBackID()
    {
        if (ZRK_LanguageManager.showTextID - 1 >= 0) ZRK_LanguageManager.showTextID--;
    }

    /// <summary>Closes the panel for every page of the object, so none of them keeps the player's control.</summary>
    public void ExitShowText()
    {
        ZRK_LanguageManager.showTextObj_Sprite = null;
        ZRK_LanguageManager.showTextID = 0;
        if (ZRK_ShowTextFile_Sprite_Manager.static_showTextSprite_TextMesh is { } mesh) mesh.text = "";
        foreach (var page in GetComponents<ZRK_ShowTextFile_Sprite>()) page.Close();
        ZRK_ControlManager.canBeControlled = true;
        ZRK_ControlManager.isScreenLocked = true;
    }

    void Close()
    {
        isShowing = false;
        hold.GiveBack();
    }

    /// <summary>Adds one more page to this object.</summary>
    public void AssignScript() => AddComponent<ZRK_ShowTextFile_Sprite>();

    protected override void OnDisable()
    {
        if (!isShowing) return;
        if (ZRK_LanguageManager.showTextObj_Sprite == SceneObject)
        {
            ZRK_LanguageManager.showTextObj_Sprite = null;
            ZRK_LanguageManager.showTextID = 0;
        }
        Close();
    }
}
