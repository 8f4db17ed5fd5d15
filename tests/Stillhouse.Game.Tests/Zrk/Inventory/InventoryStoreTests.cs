/*
 * Checks the item store that ZRK_InventoryManager keeps in static members: three parallel lists
 * for name, texture and description, the selected index, the equipped item with its index, and two
 * flags for the screens. A test loads a manager through InventoryScene, calls the static members
 * directly, and then compares the lists, the stored preference keys and the log. Since the lists
 * belong to the process and not to a scene, a second Load within a test plays the next level, and
 * a later run has to be imitated by replacing the lists by hand.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

public class InventoryStoreTests
{
    [Fact]
    public void AFreshInstallStartsWithThreeEmptyListsAndNothingSelectedOrEquipped()
    {
        using var s = new InventoryScene().Load();

        Assert.Empty(InventoryScene.Items());
        // Both indices use -1 for "none", and the equipped name uses an empty string, so the three
        // have to be reset together.
        Assert.Equal((-1, "", -1, false, false), (Inv.selectedIndex, Inv.equippedItem, Inv.equippedItem_Index, Inv.showInventory, Inv.showInventory_Sprite));
        Assert.Empty(s.Test.Errors());
        // Loading reads the stored lists but writes nothing: the key first appears when something
        // saves.
        Assert.False(s.Test.Preferences.HasKey(Inv.NameKey));
    }

    [Fact]
    public void FortyItemsAreHeldAndTheFortyFirstIsRefusedWithInventoryFull()
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(40);
        var forty = InventoryScene.Items();

        // The refusal reaches the caller neither as an exception nor as a result, just as an Info
        // line in the log. The snapshot was taken before this call, so the comparison below also
        // shows that no held item was pushed out to make room.
        Inv.AddInventoryItem("One too many", "Key", "Never held");

        Assert.Equal(40, forty.Length);
        Assert.Equal(forty, InventoryScene.Items());
        Assert.Single(s.Test.Host.Log.Lines, l => l is { Level: LogLevel.Info, Text: "Inventory Full" });
        Assert.False(Inv.HasObject("One too many"));
    }

    [Fact]
    public void AddingKeepsTheThreeStringsTogetherAtTheEndAndLeavesSavingToTheCaller()
    {
        using var s = new InventoryScene().Load();
        Inv.AddInventoryItem("Key_Basement", "Key", "Opens the basement");
        Inv.AddInventoryItem("Crowbar", "Crowbar", "Heavy");

        Assert.Equal([("Key_Basement", "Key", "Opens the basement"), ("Crowbar", "Crowbar", "Heavy")], InventoryScene.Items());
        // Adding changes the lists in memory and nothing else. An item that must survive the run
        // needs a SaveInventory call afterwards, unlike a removal, which stores the result itself.
        Assert.False(s.Test.Preferences.HasKey(Inv.NameKey));
    }

    [Theory]
    [InlineData("Key_Basement", true)]
    [InlineData("key_basement", false)]
    [InlineData("KEY_BASEMENT", false)]
    [InlineData("Key_Basement ", false)]
    [InlineData("Crowbar", true)]
    [InlineData("", false)]
    public void HasObjectComparesNamesExactlyAndCaseSensitively(string asked, bool held)
    {
        using var s = new InventoryScene().Load();
        Inv.AddInventoryItem("Key_Basement", "Key", "first");
        Inv.AddInventoryItem("Crowbar", "Crowbar", "");
        // A name may be held twice, as no uniqueness is enforced on adding. The cases also show
        // that nothing is trimmed: "Key_Basement " with its trailing space is not found.
        Inv.AddInventoryItem("Key_Basement", "Key", "second of the same name");

        Assert.Equal(held, Inv.HasObject(asked));
    }

    [Fact]
    public void EquippingWithNothingSelectedChangesNothing()
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(3);
        int handedBack = 0;
        Inv.restoreControl = () => handedBack++;
        Inv.showInventory = true;
        Inv.showInventory_Sprite = true;

        Inv.EquipObject();

        // With selectedIndex at -1, EquipObject leaves the screens open and does not call
        // restoreControl, so the count stays 0. The player therefore remains in the inventory and
        // not in a half-closed state.
        Assert.Equal((true, true, -1, "", -1, 0), (Inv.showInventory, Inv.showInventory_Sprite, Inv.selectedIndex, Inv.equippedItem, Inv.equippedItem_Index, handedBack));
    }

    [Fact]
    public void EquippingTheSelectedItemClosesBothScreensAndHandsControlBack()
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(3);
        int handedBack = 0;
        Inv.restoreControl = () => handedBack++;
        Inv.showInventory = true;
        Inv.selectedIndex = 2;

        Inv.EquipObject();

        // Index 2 moves from selectedIndex to equippedItem_Index, its name is copied to
        // equippedItem, and the selection goes back to -1. Indices are zero-based, so "Item 2" is
        // the third item. Control is handed back exactly once.
        Assert.Equal((false, false, -1, "Item 2", 2, 1), (Inv.showInventory, Inv.showInventory_Sprite, Inv.selectedIndex, Inv.equippedItem, Inv.equippedItem_Index, handedBack));
    }

    [Fact]
    public void RemovingAnItemBeforeTheEquippedOneLeavesTheIndexOnTheNextItem()
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(4);
        Inv.selectedIndex = 2;
        Inv.EquipObject();

        // Equipping stored the name "Item 2" and the index 2. Taking out position 0 shifts the
        // rest down to Item 1, Item 2, Item 3, while the equipped index is left at 2, which is now
        // the place of Item 3. The equipped name and index then point to different items.
        Inv.RemoveInventoryItem(0);

        Assert.Equal(("Item 2", 2), (Inv.equippedItem, Inv.equippedItem_Index));
        Assert.Equal("Item 3", Inv.inventoryName[Inv.equippedItem_Index]);
        // The range drops the five characters of "Item ", leaving the number to parse.
        Assert.Equal([1, 2, 3], InventoryScene.Items().Select(i => int.Parse(i.Name[5..])));
        Assert.Equal(("Item 1", "ItemIcon 1", "Item description 1"), InventoryScene.Items()[0]);
        // No SaveInventory was called here, so the stored names show that removing writes the
        // shortened list by itself.
        Assert.Equal(["Item 1", "Item 2", "Item 3"], ItemListFormat.Decode(s.Stored(Inv.NameKey), out _));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void RemovingAPositionOutsideTheListsIsAnErrorAndRemovesNothing(int index)
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(3);
        var before = InventoryScene.Items();

        // With three items the valid positions are 0 to 2, so 3 is the first one past the end. The
        // exception has to come before any of the three lists is changed and before the save, or
        // the lists would fall out of step with each other or with the stored keys.
        Assert.Throws<ArgumentOutOfRangeException>(() => Inv.RemoveInventoryItem(index));

        Assert.Equal(before, InventoryScene.Items());
        Assert.False(s.Test.Preferences.HasKey(Inv.NameKey));
    }

    [Fact]
    public void HoldingGEmptiesTheListsAndTheStoredKeysOnEveryFrameOfTheHold()
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(5);
        // Saved first so that the stored keys hold five items; finding them empty later then
        // proves that the G key rewrote them.
        Inv.SaveInventory();

        s.Test.Input.Press(KeyCode.G);
        s.Test.Step();
        Assert.Empty(InventoryScene.Items());
        foreach (var key in new[] { Inv.NameKey, Inv.TextureKey, Inv.DescKey })
            Assert.Empty(ItemListFormat.Decode(s.Stored(key), out _)!);

        // The key stays down and is not pressed anew. An item that arrives between two frames of
        // the hold is wiped as well, so the clearing follows the held state of the key and not the
        // moment it goes down.
        Inv.AddInventoryItem("Taken while G is held", "Key", "");
        s.Test.Step();
        Assert.Empty(Inv.inventoryName);

        s.Test.Input.Release(KeyCode.G);
        s.Test.Step();
        Inv.AddInventoryItem("Taken after", "Key", "");
        s.Test.Step();
        Assert.Equal(["Taken after"], Inv.inventoryName);
    }

    [Fact]
    public void SavedItemsReachTheDiskAndAReloadedStoreReadsThemBackInOrder()
    {
        using var s = new InventoryScene().Load();
        Inv.AddInventoryItem("地下室の鍵", "Key", "Ключ от подвала");
        Inv.AddInventoryItem("Crowbar", "Crowbar", "Clé");
        Inv.SaveInventory();

        // A second Preferences object opened on the same file knows nothing of what the running
        // one holds in memory, so this passes only if SaveInventory got the names as far as the
        // disk.
        var onDisk = new Preferences(s.Test.Preferences.FilePath, new Log());
        Assert.Equal(["地下室の鍵", "Crowbar"], ItemListFormat.Decode(onDisk.GetString(Inv.NameKey), out _));

        // A later run: the process-wide lists start empty and the next level's manager reloads them.
        Inv.inventoryName = new();
        Inv.inventoryTexture = new();
        Inv.inventoryDesc = new();
        s.Load();
        Assert.Equal([("地下室の鍵", "Key", "Ключ от подвала"), ("Crowbar", "Crowbar", "Clé")], InventoryScene.Items());
    }

    [Fact]
    public void ANewLevelsManagerClearsTheSelectionAndTheEquippedItemButKeepsTheItems()
    {
        using var s = new InventoryScene().Load();
        InventoryScene.Add(3);
        Inv.SaveInventory();
        Inv.selectedIndex = 1;
        Inv.EquipObject();
        // EquipObject has just set the selection back to -1, so it is set again here to give the
        // reload a selection to clear.
        Inv.selectedIndex = 0;
        Inv.showInventory_Sprite = true;

        s.Load();

        Assert.Equal((-1, "", -1, false), (Inv.selectedIndex, Inv.equippedItem, Inv.equippedItem_Index, Inv.showInventory_Sprite));
        // The three saved items are still three after the second load, not six: stored items are
        // not appended to those already held.
        Assert.Equal(3, Inv.inventoryName.Count);
    }

    [Fact]
    public void ListsWrittenByTheRuntimesSerialiserLoadIntoTheStore()
    {
        // The payload is planted before the manager loads, and the same forty texts come back as
        // names and as descriptions.
        using var s = new InventoryScene().Load(x => x.PlantAll(ItemListFixtures.Stored("forty-items")));

        Assert.Equal(ItemListFixtures.Items("forty-items"), Inv.inventoryName);
        Assert.Equal(ItemListFixtures.Items("forty-items"), Inv.inventoryDesc);
        // The limit of forty counts items that came from storage as well as those added one by
        // one, so this add is refused.
        Inv.AddInventoryItem("41st", "", "");
        Assert.Equal(40, Inv.inventoryName.Count);
        Assert.Empty(s.Test.Errors());
    }
}
