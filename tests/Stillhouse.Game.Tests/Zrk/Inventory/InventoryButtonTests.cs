/*
 * Checks the buttons of the sprite inventory screen: plain item slots, the double slot that stands
 * for one object in two forms, and Back and Equip. Buttons builds a scene with one of each kind
 * around an inventory manager, and each test changes the static item store, steps the host so that
 * the slots redraw, and then reads their sprites. Releases are sent by calling the handlers
 * directly, and their effect is read from the manager's static selection and equipped fields.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;
using BackEquip = Stillhouse.Game.Zrk.ZRK_InventorySprite_BackEquipButtons;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

public class InventoryButtonTests
{
    /// <summary>The item store with its sprite screen: slots 0 and 1, a double slot for the can in its two forms, Back and Equip.</summary>
    sealed class Buttons : IDisposable
    {
        public readonly GameTestHost Test = new();
        public ZRK_InventorySprite_ItemButton First = null!, Second = null!;
        public ZRK_InventorySpriteDouble_ItemButton Can = null!;
        public SpriteRenderer CanPicture = null!;
        public BackEquip Back = null!, Equip = null!;
        public readonly Sprite Empty = Sprite.Create(new Texture2D(8, 8, "EmptySlot"));
        /// <summary>
        /// The key's texture is larger than the 128 by 128 piece a slot shows, so the tests can
        /// tell a cut icon from a whole one.
        /// </summary>
        public readonly Texture2D KeyIcon = new(256, 256, "Key"), EmptyCan = new(128, 128, "EmptyCan"), FullCan = new(128, 128, "FullCan");

        public Buttons()
        {
            Test.Load(s =>
            {
                var manager = s.CreateObject("Inventory").AddComponent<Inv>();
                // Keys carry the "ItemTexture/" prefix, while items store just the bare name after
                // it.
                manager.contentTextures = new Dictionary<string, Texture2D>
                {
                    ["ItemTexture/Key"] = KeyIcon, ["ItemTexture/EmptyCan"] = EmptyCan, ["ItemTexture/FullCan"] = FullCan,
                };
                manager.inventoryUI_Sprite = s.CreateObject("Screen");
                First = Slot(s, 0);
                Second = Slot(s, 1);
                var can = s.CreateObject("Can slot");
                CanPicture = can.AddComponent<SpriteRenderer>();
                Can = can.AddComponent<ZRK_InventorySpriteDouble_ItemButton>();
                (Can.obj01Name_English, Can.obj02Name_English) = ("Empty can", "Full can");
                // Back keeps the default buttonType, so that default must stay the Back action.
                Back = s.CreateObject("Back").AddComponent<BackEquip>();
                Equip = s.CreateObject("Equip").AddComponent<BackEquip>();
                Equip.buttonType = BackEquip.ButtonEnum.Equip;
            });
            // One frame passes so that the components have started before a test changes the
            // store.
            Test.Step();
        }

        /// <summary>
        /// Builds a slot that shows the item at index at, or the Empty sprite when there is no such
        /// item.
        /// </summary>
        ZRK_InventorySprite_ItemButton Slot(Platform.Core.Scene s, int at)
        {
            var o = s.CreateObject($"Slot {at}");
            o.AddComponent<Image>();
            var slot = o.AddComponent<ZRK_InventorySprite_ItemButton>();
            (slot.neededInt, slot.nullSprite) = (at, Empty);
            return slot;
        }

        public Sprite? Shows(ZRK_InventorySprite_ItemButton slot) => slot.GetComponent<Image>()!.sprite;
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void ASlotShowsTheIconOfItsItemCutFromTheTextureAndSelectsIt()
    {
        using var b = new Buttons();
        Inv.AddInventoryItem("Key_Basement", "Key", "Opens the basement");
        b.Test.Step();
        var icon = b.Shows(b.First)!;
        // The sprite is the 128 by 128 corner at the origin of a 256 by 256 texture, at 100 pixels
        // per unit.
        Assert.Equal((b.KeyIcon, new Rect(0, 0, 128, 128), 100f), (icon.Texture, icon.Rect, icon.PixelsPerUnit));
        b.First.OnCustomMouseUp();
        Assert.Equal(0, Inv.selectedIndex);
    }

    /// <summary>
    /// One item is held, so 0 is the one valid index. The rows try the count itself, a negative
    /// index and one far past the end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(40)]
    public void ASlotAtOrPastTheItemCountOrBelowZeroShowsTheEmptySpriteAndIgnoresReleases(int neededInt)
    {
        using var b = new Buttons();
        Inv.AddInventoryItem("Key_Basement", "Key", "");
        b.Second.neededInt = neededInt;
        b.Test.Step();
        Assert.Same(b.Empty, b.Shows(b.Second));
        // Both release paths need the range check, or an empty slot could select an item that
        // doesn't exist.
        b.Second.HandleButtonUp();
        b.Second.OnTouchUp();
        Assert.Equal(-1, Inv.selectedIndex);
        Assert.Empty(b.Test.Errors());
    }

    /// <summary>
    /// The name must match a table entry exactly once the prefix is added. A path such as "../Key"
    /// isn't resolved, so it finds no entry and the slot falls back to its empty sprite.
    /// </summary>
    [Theory]
    [InlineData("Key", true)]
    [InlineData("../Key", false)]
    [InlineData("Sub/Key", false)]
    [InlineData("Sub\\Key", false)]
    [InlineData("..", false)]
    [InlineData("NoSuchIcon", false)]
    public void AStoredTextureNameIsOnlyEverANameInTheContentsTableElseTheSlotIsEmpty(string textureName, bool found)
    {
        using var b = new Buttons();
        Inv.AddInventoryItem("Thing", textureName, "");
        b.Test.Step();
        Assert.Equal(found ? b.KeyIcon : b.Empty.Texture, b.Shows(b.First)!.Texture);
    }

    /// <summary>
    /// With the key at 0 and the empty can at 1, the slot shows the empty can. Adding the full can
    /// at 2 leaves both forms held, so the slot keeps its picture and still selects 1.
    /// </summary>
    [Fact]
    public void TheDoubleSlotShowsTheFormHeldAndKeepsWhatItShowedWhileBothAreHeld()
    {
        using var b = new Buttons();
        Assert.Null(b.CanPicture.sprite);
        Inv.AddInventoryItem("Key_Basement", "Key", "");
        Inv.AddInventoryItem("Empty can", "EmptyCan", "");
        b.Test.Step();
        Assert.Equal((b.EmptyCan, 1), (b.CanPicture.sprite!.Texture, b.Can.ShownIndex));

        Inv.AddInventoryItem("Full can", "FullCan", "");
        b.Test.Step();
        Assert.Equal((b.EmptyCan, 1), (b.CanPicture.sprite!.Texture, b.Can.ShownIndex));
        b.Can.OnCustomMouseUp();
        Assert.Equal(1, Inv.selectedIndex);

        // Removing index 1 takes the empty can and moves the full can down from 2 to 1, so the
        // picture changes while ShownIndex stays 1. The second removal takes the full can and
        // clears the slot.
        Inv.RemoveInventoryItem(1);
        b.Test.Step();
        Assert.Equal((b.FullCan, 1), (b.CanPicture.sprite!.Texture, b.Can.ShownIndex));
        Inv.RemoveInventoryItem(1);
        b.Test.Step();
        Assert.Equal((null, -1), (b.CanPicture.sprite, b.Can.ShownIndex));
    }

    /// <summary>
    /// The slot changes its picture when exactly one form is held. Both arrive here before the
    /// first redraw, so there is no earlier picture to keep and a release selects nothing.
    /// </summary>
    [Fact]
    public void ADoubleSlotFilledWhileBothFormsWereAlreadyHeldShowsNothing()
    {
        using var b = new Buttons();
        Inv.AddInventoryItem("Empty can", "EmptyCan", "");
        Inv.AddInventoryItem("Full can", "FullCan", "");
        b.Test.Step();
        Assert.Null(b.CanPicture.sprite);
        b.Can.OnTouchUp();
        Assert.Equal(-1, Inv.selectedIndex);
    }

    [Fact]
    public void BackClearsTheSelectionAndTheEquippedItemButLeavesTheScreenOpenAndEquipClosesIt()
    {
        using var b = new Buttons();
        Inv.AddInventoryItem("Key_Basement", "Key", "");
        Inv.showInventory_Sprite = true;
        (Inv.selectedIndex, Inv.equippedItem, Inv.equippedItem_Index) = (0, "Key_Basement", 0);
        b.Back.HandleButtonUp();
        Assert.Equal((-1, "", -1, true), (Inv.selectedIndex, Inv.equippedItem, Inv.equippedItem_Index, Inv.showInventory_Sprite));

        // Back has cleared the selection, so it is set again to give Equip something to take.
        Inv.selectedIndex = 0;
        b.Equip.HandleButtonUp();
        Assert.Equal(("Key_Basement", 0, false), (Inv.equippedItem, Inv.equippedItem_Index, Inv.showInventory_Sprite));
    }
}
