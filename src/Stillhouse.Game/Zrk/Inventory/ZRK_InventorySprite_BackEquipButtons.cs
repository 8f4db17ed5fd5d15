namespace Stillhouse.Game.Zrk;

/// <summary>The sprite inventory screen's Back and Equip buttons.</summary>
public sealed class ZRK_InventorySprite_BackEquipButtons : Platform.Core.Component
{
    /// <summary>What the button does.</summary>
    public enum ButtonEnum { Back = 0, Equip = 1 }

    public ButtonEnum buttonType;

    /// <summary>Back clears the selection and the equipped item and leaves the screen open; Equip equips the selected item and closes the screens.</summary>
    public void HandleButtonUp()
    {
        if (buttonType == ButtonEnum.Back)
        {
            ZRK_InventoryManager.selectedIndex = -1;
            ZRK_InventoryManager.equippedItem = "";
            ZRK_InventoryManager.equippedItem_Index = -1;
        }
        else if (buttonType == ButtonEnum.Equip) ZRK_InventoryManager.EquipObject();
    }
}
