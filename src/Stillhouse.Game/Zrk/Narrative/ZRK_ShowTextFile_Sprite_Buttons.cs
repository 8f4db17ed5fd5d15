using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A Back, Next or Exit button of the reader panel, acting on the first page of the open text.</summary>
public sealed class ZRK_ShowTextFile_Sprite_Buttons : Component
{
    public ButtonEnum buttonType;

    bool reportedNoReader;

    public void HandleButtonUp()
    {
        if (ZRK_LanguageManager.showTextObj_Sprite is not { IsAlive: true } open) return;
        if (open.GetComponent<ZRK_ShowTextFile_Sprite>() is not { } first)
        {
            if (!reportedNoReader) Log.Error($"ZRK_ShowTextFile_Sprite_Buttons on '{Name}': the open text '{open.Name}' has no ZRK_ShowTextFile_Sprite.");
            reportedNoReader = true;
            return;
        }
        switch (buttonType)
        {
            case ButtonEnum.Back: first.MoveBackID(); break;
            case ButtonEnum.Next: first.MoveNextID(); break;
            case ButtonEnum.Exit: first.ExitShowText(); break;
        }
    }
}
