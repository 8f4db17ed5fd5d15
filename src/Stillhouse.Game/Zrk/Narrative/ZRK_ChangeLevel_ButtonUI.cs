using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>The Yes or No button of the level-change question, answered by click or by its key.</summary>
public sealed class ZRK_ChangeLevel_ButtonUI : Component
{
    public ChangeLevelButtonEnum buttonType;

    /// <summary>The passage whose question is open, or none.</summary>
    public static SceneObject? interactObj;

    protected override void OnCreate()
    {
        // A question left open by an earlier level names an object of a scene that is gone.
        if (interactObj is { } left && (!left.IsAlive || left.Scene != SceneObject.Scene)) interactObj = null;
    }

    protected override void OnTick()
    {
        if (interactObj == null) return;
        var key = buttonType == ChangeLevelButtonEnum.Yes ? ZRK_ControlManager.static_changeLevelYes_Button : ZRK_ControlManager.static_changeLevelNo_Button;
        if (Input.GetKeyUp(key)) Answer();
    }

    public void HandleButtonUp()
    {
        if (interactObj != null) Answer();
    }

    void Answer()
    {
        if (interactObj?.GetComponent<ZRK_ChangeLevelOrPos>() is not { } passage) return;
        if (buttonType == ChangeLevelButtonEnum.Yes) passage.YesButton();
        else passage.NoButton();
    }

    internal static void ResetStatics() => interactObj = null;
}
