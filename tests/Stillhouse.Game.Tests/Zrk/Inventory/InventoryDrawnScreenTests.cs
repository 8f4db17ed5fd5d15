/*
 * Checks the inventory screen that the manager draws itself, by clicking at computed pixel
 * positions and reading the draw commands. Open loads a scene at a given screen size, fills the
 * store and shows the screen; SlotCentre works out where a slot should be; Click sends a press and
 * a release there. The layout numbers are repeated here apart from the manager, so a change to its
 * layout has to be made in both places.
 */
using System.Numerics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

public class InventoryDrawnScreenTests
{
    static void Click(InventoryScene s, Vector2 fromTopLeft)
    {
        var input = s.Test.Input;
        // Mouse positions count up from the bottom of the screen and the layout counts down from
        // the top, so Y is flipped.
        input.SetMousePosition(new Vector2(fromTopLeft.X, input.ScreenHeight - fromTopLeft.Y));
        input.Press(KeyCode.Mouse0);
        // Press and release fall in separate frames so that the screen sees both halves of the
        // click.
        s.Test.Step();
        input.Release(KeyCode.Mouse0);
        s.Test.Step();
    }

    static InventoryScene Open(int width, int height, int items)
    {
        var s = new InventoryScene().Load();
        (s.Test.Input.ScreenWidth, s.Test.Input.ScreenHeight) = (width, height);
        for (int i = 0; i < items; i++) Inv.AddInventoryItem($"Item {i}", "Key", $"Description {i}");
        Inv.showInventory = true;
        s.Test.Step();
        return s;
    }

    /// <summary>The middle of slot k in pixels, from the reference layout: 8 columns of 80, rows from 0.0695 of the height, then 80 apart.</summary>
    static Vector2 SlotCentre(int k, float w, float h)
    {
        // At 1280 by 720 the panel starts at about (49.1, 132.5). Slot 9 is column 1 of row 1, so
        // its centre is x = 49.1 + 5 + 80 + 40 = 174.1 and y = 132.5 + 130 + 40 = 302.5.
        float panelX = (int)w / 2 - 0.5078125f * w / 1.1f, panelY = (int)h / 2 - 0.632f * h / 2;
        float[] rows = [0.0695f, 130f / 720f, 210f / 720f, 290f / 720f, 370f / 720f];
        return new Vector2(panelX + (5 + 80 * (k % 8) + 40) / 1280f * w, panelY + rows[k / 8] * h + 40f / 720f * h);
    }

    /// <summary>
    /// All 40 slots are filled, so a click that lands in a neighbouring slot selects a wrong index
    /// and not nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 9)]
    [InlineData(1280, 720, 39)]
    [InlineData(1920, 1080, 17)]
    [InlineData(1024, 768, 31)]
    public void EachSlotSitsAtItsColumnAndRowAndSelectsItsItem(int width, int height, int k)
    {
        using var s = Open(width, height, 40);
        Click(s, SlotCentre(k, width, height));
        Assert.Equal(k, Inv.selectedIndex);
    }

    [Fact]
    public void OnlyHeldItemsHaveSlotsAndAnEmptySlotSelectsNothing()
    {
        using var s = Open(1280, 720, 3);
        // Every item uses the same icon and nothing is selected, so each draw of that icon is one
        // slot.
        var icons = s.Test.Host.GetSystem<InterfaceSystem>().Commands.Count(c => c.Owner == s.Manager && c.Texture == s.KeyIcon);
        Assert.Equal(3, icons);
        Click(s, SlotCentre(3, 1280, 720));
        Assert.Equal(-1, Inv.selectedIndex);
    }

    [Fact]
    public void TheDetailShowsTheSelectedItemAndItsButtonsGoBackOrEquip()
    {
        using var s = Open(1280, 720, 3);
        Click(s, SlotCentre(2, 1280, 720));
        var drawn = s.Test.Host.GetSystem<InterfaceSystem>().Commands.Where(c => c.Owner == s.Manager).ToArray();
        Assert.Contains(drawn, c => c.Text == "Description 2");
        // Slots are 80 wide at this size, so a width over 240 picks out the large picture in the
        // detail.
        Assert.Contains(drawn, c => c.Texture == s.KeyIcon && c.Rect.Width > 240);

        // Back at (W/1.5, panel top + 0.48 H), Equip 0.13 W to its right; both 0.1 W by 0.0695 H.
        float top = 360 - 0.632f * 720 / 2;
        // The added 64 and 25 are half the button's 128 by 50 pixels, which puts the click in its
        // middle.
        Click(s, new Vector2(1280 / 1.5f + 64, top + 0.48f * 720 + 25));
        Assert.Equal(-1, Inv.selectedIndex);
        Assert.True(Inv.showInventory);

        Click(s, SlotCentre(1, 1280, 720));
        Click(s, new Vector2(1280 / 1.5f + 0.13f * 1280 + 64, top + 0.48f * 720 + 25));
        // Equipping takes the selected item, closes the screen and clears the selection.
        Assert.Equal(("Item 1", 1, false, -1), (Inv.equippedItem, Inv.equippedItem_Index, Inv.showInventory, Inv.selectedIndex));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheEquippedIconIsDrawnAtItsFixedPixelsWithTheScreenClosed(int width, int height)
    {
        using var s = Open(width, height, 2);
        (Inv.showInventory, Inv.equippedItem, Inv.equippedItem_Index) = (false, "Item 1", 1);
        s.Test.Step();
        var drawn = s.Test.Host.GetSystem<InterfaceSystem>().Commands.Where(c => c.Owner == s.Manager).ToArray();
        // The icon doesn't scale or move with the screen: both sizes give the same rectangle.
        // Single also shows that the closed screen draws nothing else.
        Assert.Equal(new Rect(1180, 620, 80, 80), Assert.Single(drawn).Rect);
    }
}
