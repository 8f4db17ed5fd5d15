/*
 * Checks the sprite version of the inventory screen: when it is shown, and what its description
 * and icon panels hold for the selected item. Tests set the manager's static flags and index
 * directly, step the host so that the manager updates the scene objects, and compare those.
 */
using System.Numerics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

public class InventorySpriteScreenTests
{
    /// <summary>
    /// The lookup takes the bare name and respects case. The full table key "ItemTexture/Key" isn't
    /// found either, because the prefix isn't part of the name an item stores.
    /// </summary>
    [Theory]
    [InlineData("Key", true)]
    [InlineData("key", false)]
    [InlineData("ItemTexture/Key", false)]
    [InlineData("../ItemTexture/Key", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void IconsAreLookedUpAmongTheContentsItemTexturesByExactName(string textureName, bool found)
    {
        using var s = new InventoryScene().Load();

        Assert.Equal(found ? s.KeyIcon : null, s.Manager.IconTexture(textureName));
    }

    [Fact]
    public void TheClosedScreenIsHiddenAndTheOpenOneShowsOnlyItsFrameWithNothingSelected()
    {
        using var s = new InventoryScene().Load();
        Inv.AddInventoryItem("Key_Basement", "Key", "Opens the basement");
        s.Test.Step();
        Assert.False(s.Screen.ActiveSelf);

        Inv.showInventory_Sprite = true;
        s.Test.Step();

        // Opening shows the frame alone: both panels stay inactive and hold no old icon or text
        // until an item is selected.
        Assert.Equal((true, false, false, null, ""), (s.Screen.ActiveSelf, s.DescPanel.ActiveSelf, s.IconPanel.ActiveSelf, s.Icon.sprite, s.Desc.text));
    }

    [Fact]
    public void TheSelectedItemShowsItsDescriptionAndTheCornerOfItsIcon()
    {
        using var s = new InventoryScene().Load();
        Inv.AddInventoryItem("Crowbar", "NoSuchIcon", "Heavy");
        Inv.AddInventoryItem("Key_Basement", "Key", "Opens the basement");
        Inv.showInventory_Sprite = true;
        // Selects the second item, so showing the first by mistake would give "Heavy" and no icon.
        Inv.selectedIndex = 1;
        s.Test.Step();

        Assert.Equal((true, true, "Opens the basement"), (s.DescPanel.ActiveSelf, s.IconPanel.ActiveSelf, s.Desc.text));
        var sprite = s.Icon.sprite!;
        Assert.Equal((s.KeyIcon, new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), 100f), (sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit));

        // The crowbar's texture isn't in the contents table. The old key icon must be cleared
        // while the description still changes, and a missing icon isn't an error.
        Inv.selectedIndex = 0;
        s.Test.Step();
        Assert.Equal((null, "Heavy"), (s.Icon.sprite, s.Desc.text));
        Assert.Empty(s.Test.Errors());
    }

    [Fact]
    public void ASelectionLeftPastTheEndByHoldingGShowsAsNoneAndCannotBeEquipped()
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(3);
        Inv.showInventory_Sprite = true;
        Inv.selectedIndex = 2;
        // The key stays down for two frames, which leaves fewer than three items while
        // selectedIndex is still 2.
        s.Test.Input.Press(KeyCode.G);
        s.Test.Step(2);

        Inv.EquipObject();

        Assert.Equal((false, null, ""), (s.IconPanel.ActiveSelf, s.Icon.sprite, s.Desc.text));
        // The index itself isn't corrected, so code that reads it must check it against the count.
        // EquipObject does nothing here: no item is equipped and the screen stays open.
        Assert.Equal((2, "", -1, true), (Inv.selectedIndex, Inv.equippedItem, Inv.equippedItem_Index, Inv.showInventory_Sprite));
        Assert.Empty(s.Test.Errors());
    }
}
