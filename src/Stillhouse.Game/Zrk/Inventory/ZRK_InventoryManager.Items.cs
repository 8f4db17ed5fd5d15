namespace Stillhouse.Game.Zrk;

// The held items and the selection, process-wide: every scene sees the same store.
public sealed partial class ZRK_InventoryManager
{
    /// <summary>Most items held at once.</summary>
    public const int MaxItems = 40;

    /// <summary>Item names, also their identity: compared exactly and case-sensitively.</summary>
    public static List<string> inventoryName = new();
    /// <summary>Icon texture names, looked up under <see cref="ItemTextureFolder"/>.</summary>
    public static List<string> inventoryTexture = new();
    /// <summary>Item descriptions.</summary>
    public static List<string> inventoryDesc = new();

    /// <summary>The drawn screen is open.</summary>
    public static bool showInventory;
    /// <summary>The sprite screen is open.</summary>
    public static bool showInventory_Sprite;
    /// <summary>Position of the item selected on a screen; -1 = none.</summary>
    public static int selectedIndex = -1;
    /// <summary>Name of the equipped item; empty = none.</summary>
    public static string equippedItem = "";
    /// <summary>Position of the equipped item; -1 = none. Removing an item before it does not move it.</summary>
    public static int equippedItem_Index = -1;

    /// <summary>
    /// Hands control back to the player when an item is equipped and its screen closes (the ZRK
    /// control state's screen lock and control flags become true).
    /// </summary>
    // TODO: write the control state's flags directly once it sits beside the store.
    public static Action? restoreControl;

    /// <summary>Appends an item; with <see cref="MaxItems"/> held it logs "Inventory Full" and adds nothing. The caller saves.</summary>
    public static void AddInventoryItem(string itemName, string itemTextureGUI, string itemDesc)
    {
        if (inventoryName.Count >= MaxItems)
        {
            boundLog?.Info("Inventory Full");
            return;
        }
        inventoryName.Add(itemName ?? "");
        inventoryTexture.Add(itemTextureGUI ?? "");
        inventoryDesc.Add(itemDesc ?? "");
    }

    public static bool HasObject(string itemName)
    {
        foreach (var name in inventoryName)
            if (string.Equals(name, itemName, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Removes one item and saves. The selection and the equipped item are left alone: a caller that removes the equipped item resets them.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No item at <paramref name="index"/>; nothing is removed.</exception>
    public static void RemoveInventoryItem(int index)
    {
        if (index < 0 || index >= inventoryName.Count || index >= inventoryTexture.Count || index >= inventoryDesc.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no item {index} in an inventory of {inventoryName.Count}.");
        inventoryName.RemoveAt(index);
        inventoryTexture.RemoveAt(index);
        inventoryDesc.RemoveAt(index);
        SaveInventory();
    }

    public static void RemoveAllInventoryItem()
    {
        inventoryName.Clear();
        inventoryTexture.Clear();
        inventoryDesc.Clear();
        SaveInventory();
    }

    /// <summary>Equips the selected item, closes both screens and hands control back; with nothing selected nothing happens.</summary>
    public static void EquipObject()
    {
        // A selection past the end (the store was emptied under it) counts as none.
        if (selectedIndex < 0 || selectedIndex >= inventoryName.Count) return;
        equippedItem = inventoryName[selectedIndex];
        equippedItem_Index = selectedIndex;
        restoreControl?.Invoke();
        showInventory = false;
        showInventory_Sprite = false;
        selectedIndex = -1;
    }

    internal static void ResetStatics()
    {
        inventoryName = new();
        inventoryTexture = new();
        inventoryDesc = new();
        showInventory = false;
        showInventory_Sprite = false;
        selectedIndex = -1;
        equippedItem = "";
        equippedItem_Index = -1;
        restoreControl = null;
        boundPreferences = null;
        boundLog = null;
    }
}
