using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// One slot of the sprite inventory screen: shows the icon of the item at <see cref="neededInt"/> on
/// its own image (or <see cref="nullSprite"/> with no item there) and selects that item when released.
/// </summary>
public sealed class ZRK_InventorySprite_ItemButton : Platform.Core.Component
{
    /// <summary>The inventory position shown, 0 the first item.</summary>
    public int neededInt;
    /// <summary>Shown while no item is at <see cref="neededInt"/>.</summary>
    public Sprite? nullSprite;

    Image? image;
    ZRK_InventoryManager? manager;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        manager = FindObjectOfType<ZRK_InventoryManager>();
        if (image == null) Log.Error($"ZRK_InventorySprite_ItemButton on '{Name}' has no image to show its item on.");
    }

    bool Holds => neededInt >= 0 && neededInt < ZRK_InventoryManager.inventoryName.Count;

    protected override void OnTick()
    {
        if (image == null) return;
        image.sprite = Holds && neededInt < ZRK_InventoryManager.inventoryTexture.Count
            ? manager?.IconSprite(ZRK_InventoryManager.inventoryTexture[neededInt]) ?? nullSprite
            : nullSprite;
    }

    public void HandleButtonUp()
    {
        if (Holds) ZRK_InventoryManager.selectedIndex = neededInt;
    }

    public void OnCustomMouseUp() => HandleButtonUp();
    public void OnTouchUp() => HandleButtonUp();
}
