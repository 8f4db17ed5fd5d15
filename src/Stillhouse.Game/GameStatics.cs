using Stillhouse.Game.Ads;
using Stillhouse.Game.Flow;
using Stillhouse.Game.Zrk;

namespace Stillhouse.Game;

/// <summary>
/// Every process-wide value of the game layer, reset in one place so that tests (and a second host
/// in the same process) start from a clean slate. A new static value adds its field to
/// <see cref="Fields"/> and its reset to <see cref="Reset"/>; a test fails while one is missing.
/// </summary>
public static class GameStatics
{
    /// <summary>The static fields <see cref="Reset"/> puts back, by owner and field name.</summary>
    public static readonly IReadOnlyList<(Type Owner, string Field)> Fields =
    [
        (typeof(AdController), "cached"),
        (typeof(AdController), "created"),
        (typeof(AdManager), nameof(AdManager._Instance)),
        (typeof(LoadLevel), nameof(LoadLevel.levelName)),
        (typeof(GamePauseMenu), nameof(GamePauseMenu.IsPaused)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.inventoryName)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.inventoryTexture)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.inventoryDesc)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.showInventory)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.showInventory_Sprite)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.selectedIndex)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.equippedItem)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.equippedItem_Index)),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.restoreControl)),
        (typeof(ZRK_InventoryManager), "boundPreferences"),
        (typeof(ZRK_InventoryManager), "boundLog"),
        (typeof(Settings.GameInput), "key"),
        .. ZrkFields,
    ];

    /// <summary>The ZRK control and language state keeps many statics; each class is listed here once and resets its own.</summary>
    static IEnumerable<(Type, string)> ZrkFields =>
        new[] { typeof(ZRK_ControlManager), typeof(ZRK_LanguageManager), typeof(ZRK_BatteryManager), typeof(ZRK_ShowTextFile_Sprite_Manager), typeof(ZRK_DialogManager), typeof(ZRK_ChangeLevel_ButtonUI), typeof(ZRK_TouchManager) }
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
                .Where(f => !f.IsLiteral && !f.IsInitOnly).Select(f => (t, f.Name)));

    /// <summary>Registered fields whose value when the program starts is not their type's default: the "none" marks.</summary>
    public static readonly IReadOnlyList<(Type Owner, string Field, object Value)> StartValues =
    [
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.selectedIndex), -1),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.equippedItem), ""),
        (typeof(ZRK_InventoryManager), nameof(ZRK_InventoryManager.equippedItem_Index), -1),
        (typeof(ZRK_BatteryManager), nameof(ZRK_BatteryManager.batteryLife), 100),
    ];

    public static void Reset()
    {
        AdController.ResetInstance();
        AdManager.ResetInstance();
        LoadLevel.ResetStatics();
        GamePauseMenu.ResetStatics();
        ZRK_InventoryManager.ResetStatics();
        ZRK_ControlManager.ResetStatics();
        ZRK_LanguageManager.ResetStatics();
        ZRK_BatteryManager.ResetStatics();
        ZRK_ShowTextFile_Sprite_Manager.ResetStatics();
        ZRK_DialogManager.ResetStatics();
        ZRK_ChangeLevel_ButtonUI.ResetStatics();
        ZRK_TouchManager.ResetStatics();
        Settings.GameInput.ResetStatics();
    }
}
