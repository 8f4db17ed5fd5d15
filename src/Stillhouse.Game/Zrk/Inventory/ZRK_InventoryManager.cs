using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// The ZRK item store. For now only the screen and selection state that the control keys switch;
/// the store itself, its lists and its two screens come with the inventory.
/// </summary>
public sealed class ZRK_InventoryManager : Component
{
    public static bool showInventory;
    public static bool showInventory_Sprite;
    /// <summary>Name of the item in hand; empty for none.</summary>
    public static string? equippedItem;
    public static int equippedItem_Index;
    public static int selectedIndex;

    internal static void ResetStatics()
    {
        showInventory = showInventory_Sprite = false;
        equippedItem = null;
        equippedItem_Index = selectedIndex = 0;
    }
}
