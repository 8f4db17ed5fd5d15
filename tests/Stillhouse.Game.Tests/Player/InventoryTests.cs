/*
 * Checks the rules of the player's single hand through PlayerFixture, whose GiveItem registers an
 * item and passes it to Inventory.AddItem. A CurrentItemID of -1 stands for an empty hand, and the
 * drop button is shown only while something is held.
 */
using Stillhouse.Content.Building;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.Players;

public class InventoryTests
{
    [Fact]
    public void PickingUpSecondItemDropsTheFirst()
    {
        using var f = PlayerFixture.Create();
        var first = f.GiveItem(7);
        // No drop is called: AddItem itself releases item 7, giving it back its layer, its physics
        // and a null parent.
        var second = f.GiveItem(8);

        Assert.Equal(8, f.Inventory.CurrentItemID);
        Assert.Same(f.Inventory.handsPos[0], second.Transform.Parent);
        Assert.Equal(PlayerRig.HeldItemLayer, second.Layer);
        Assert.True(second.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Null(first.Transform.Parent);
        Assert.Equal(f.Inventory.itemLayerID, first.Layer);
        Assert.False(first.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(f.Inventory.DropButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnEmptyHandIgnoresDropAndRemove()
    {
        using var f = PlayerFixture.Create();
        f.Inventory.DropItem();
        f.Inventory.RemoveItem();
        Assert.Equal(-1, f.Inventory.CurrentItemID);
        Assert.False(f.Inventory.DropButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RemovingUsesTheItemUp()
    {
        using var f = PlayerFixture.Create();
        var key = f.GiveItem();
        f.Inventory.RemoveItem();
        // The object counts as destroyed once a frame has run.
        f.Step();
        Assert.True(key.IsDestroyed);
        Assert.Equal(-1, f.Inventory.CurrentItemID);
        Assert.False(f.Inventory.DropButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnItemWithoutACatalogueRecordIsRefusedAndTheHandKeepsWhatItHeld()
    {
        using var f = PlayerFixture.Create();
        var held = f.GiveItem(7);
        var stray = f.Test.Host.Scenes.Active.CreateObject("Stray");
        stray.AddComponent<Rigidbody>();

        // Nothing in this test registers 99. The refusal has to come before the held item is
        // dropped, otherwise the hand would end up empty.
        f.Inventory.AddItem(99, stray);

        Assert.Equal(7, f.Inventory.CurrentItemID);
        Assert.Same(f.Inventory.handsPos[0], held.Transform.Parent);
        Assert.Null(stray.Transform.Parent);
        Assert.Contains(f.Test.Errors(), e => e.Contains("Item 99"));
    }
}
