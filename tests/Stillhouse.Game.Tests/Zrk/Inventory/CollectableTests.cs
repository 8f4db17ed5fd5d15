/*
 * Checks what happens when a player takes, exchanges, observes or uses objects in a level with an
 * inventory. Level builds a ZrkFixture whose target is a key, and the tests act by releasing K to
 * take, L to observe or J to interact, then let time run because much of the work finishes after a
 * delay. Results are read from the static lists of the inventory manager, the preferences, the
 * observe line and the state of the scene objects. Saved items and keys have to be planted in the
 * setup callbacks, before the manager and the objects start.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Inventory;

public class CollectableTests
{
    /// <summary>
    /// Runs fit on the key first and more on the whole fixture second, so more can fetch the
    /// configured key from f.Target. Both run during the fixture's setup, so preferences written
    /// there are in place when the level starts.
    /// </summary>
    static (ZrkFixture Level, ZRK_InventoryInteractObject Key) Level(Action<ZRK_InventoryInteractObject>? fit = null, Action<ZrkFixture>? more = null)
    {
        ZRK_InventoryInteractObject key = null!;
        var level = new ZrkFixture(f =>
        {
            f.Control.SceneObject.AddComponent<Inv>();
            f.Target.Tag = ZRK_Tags.InventoryObject;
            // Visible looks for a MeshRenderer among the children, so the target needs this one.
            f.Target.CreateChild("Looks").AddComponent<MeshRenderer>();
            key = f.Target.AddComponent<ZRK_InventoryInteractObject>();
            (key.objName_English, key.objName_Italian) = ("Key", "Chiave");
            (key.obtainMessage_English, key.obtainMessage_Italian) = ("Got the key.", "Presa la chiave.");
            key.description_English = "Opens a door.";
            key.observMessage_English = "A key.";
            key.obj_Texture = new Texture2D(1, 1, "KeyIcon");
            fit?.Invoke(key);
            more?.Invoke(f);
        });
        return (level, key);
    }

    /// <summary>Stores items as a saved inventory, for the level's manager to load.</summary>
    static void Hold(ZrkFixture f, params (string Name, string Texture)[] items)
    {
        // Names, textures and descriptions are three parallel lists joined by index. They must
        // have the same length or the manager refuses to load them, which is why blank
        // descriptions are written too.
        f.Test.Preferences.SetString(Inv.NameKey, ItemListFormat.Encode([.. items.Select(i => i.Name)]));
        f.Test.Preferences.SetString(Inv.TextureKey, ItemListFormat.Encode([.. items.Select(i => i.Texture)]));
        f.Test.Preferences.SetString(Inv.DescKey, ItemListFormat.Encode([.. items.Select(_ => "")]));
    }

    /// <summary>
    /// An object can be hidden by its active flag, its collider or its renderer, so all three must
    /// be on for it to count as visible.
    /// </summary>
    static bool Visible(ZRK_InventoryInteractObject o) =>
        o.SceneObject.ActiveSelf && o.GetComponent<Collider>()!.Enabled && o.GetComponentInChildren<MeshRenderer>()!.Enabled;

    [Fact]
    public void TakingHidesTheObjectAtOnceShowsTheMessageAndAddsTheItemAfterTheMessage()
    {
        var (f, key) = Level();
        using var _ = f;
        f.Release(KeyCode.K);

        Assert.False(Visible(key));
        Assert.Equal("Got the key.", f.ObserveLine.text);
        // The object is already gone while the store is still empty. The item arrives once the
        // message has run its time, within 1.4 seconds.
        Assert.Empty(Inv.inventoryName);
        f.Test.RunSeconds(1.4f);
        Assert.Equal("", f.ObserveLine.text);
        Assert.Equal([("Key", "KeyIcon", "Opens a door.")], InventoryScene.Items());
        // Taking an item also writes the saved list, not just the one in memory.
        Assert.NotEqual("", f.Test.Preferences.GetString(Inv.NameKey));
    }

    [Fact]
    public void WithFortyHeldTheTakeIsRefusedAndTheObjectStays()
    {
        var (f, key) = Level();
        using var _ = f;
        // Fills the running store directly to its limit of 40, after the level has loaded.
        InventoryScene.Add(40);
        f.Release(KeyCode.K);
        f.Test.RunSeconds(2f);

        Assert.True(Visible(key));
        Assert.Equal(40, Inv.inventoryName.Count);
        Assert.False(Inv.HasObject("Key"));
        Assert.Contains("Inventory Full", f.Test.Host.Log.Lines.Select(l => l.Text));
        // A refused take leaves the observe line blank; the reason goes to the log.
        Assert.Equal("", f.ObserveLine.text);
    }

    [Fact]
    public void WithFortyHeldAnExchangeStillGoesThroughForItGivesAPlaceBack()
    {
        // 39 items and the pliers make 40. The exchange removes the pliers, which leaves 39, and
        // then the key fits as number 40 at the end of the list.
        var (f, key) = Level(k => { k.removeOtherObject = true; k.otherObjName_English = "Pliers"; },
            g => Hold(g, [.. Enumerable.Range(0, 39).Select(i => ($"Item {i}", "")), ("Pliers", "PliersIcon")]));
        using var _ = f;
        f.Release(KeyCode.K);
        f.Test.RunSeconds(1.4f);

        Assert.False(Visible(key));
        Assert.Equal(40, Inv.inventoryName.Count);
        Assert.Equal(("Key", false), (Inv.inventoryName[^1], Inv.HasObject("Pliers")));
        Assert.DoesNotContain("Inventory Full", f.Test.Host.Log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The store holds the name in the language it was taken in. In English the key looks for
    /// "Key", finds it and hides itself; in Italian it looks for "Chiave", finds nothing and stays
    /// in the level.
    /// </summary>
    [Theory]
    [InlineData(LanguagesEnum.English, true)]
    [InlineData(LanguagesEnum.Italian, false)]
    public void AnObjectTakenInEnglishIsKnownAsTakenOnlyInEnglish(LanguagesEnum language, bool hidden)
    {
        var (f, key) = Level(more: g =>
        {
            g.Language.isDebugging = true;
            g.Language.debugLanguage = language;
            Hold(g, ("Key", "KeyIcon"));
        });
        using var _ = f;
        Assert.Equal(hidden, !key.SceneObject.ActiveSelf);
        Assert.Equal(hidden, Inv.HasObject(key.ObjName));
    }

    /// <summary>
    /// With deleteIfKey set, the object reads the number stored under neededKey at the start: 1
    /// keeps it away and 0 leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AUsedUpItemStaysAwayOnlyWhileItsKeyHoldsOne(int stored, bool hidden)
    {
        var (f, key) = Level(k => { k.deleteIfKey = true; k.neededKey = "keyDoor"; }, g => g.Test.Preferences.SetInt("keyDoor", stored));
        using var _ = f;
        Assert.Equal(hidden, !key.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With the pliers held, [Nail, Pliers] becomes [Nail, Key], the pliers' object returns and its
    /// saved key is deleted. Without them the key is still taken, but the pliers' object and
    /// keyPliers stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheExchangeGivesBackTheOtherItemAndItsObjectOnlyWhenItIsHeld(bool held)
    {
        Platform.Core.SceneObject other = null!;
        var (f, key) = Level(k => { k.removeOtherObject = k.restoreOtherObjectToObtain = k.otherObjectHasKey = true; k.otherObjName_English = "Pliers"; k.otherObjKey = "keyPliers"; }, g =>
        {
            other = g.Target.Scene.CreateObject("Pliers");
            // Starts both inactive and without a collider, as a taken object would be, so the
            // restore has to undo both.
            other.AddComponent<BoxCollider>().Enabled = false;
            other.SetActive(false);
            g.Target.GetComponent<ZRK_InventoryInteractObject>()!.otherObject = other;
            g.Test.Preferences.SetInt("keyPliers", 1);
            Hold(g, held ? [("Nail", ""), ("Pliers", "PliersIcon")] : [("Nail", "")]);
        });
        using var _ = f;
        f.Release(KeyCode.K);
        f.Test.RunSeconds(1.4f);

        Assert.Equal(["Nail", "Key"], Inv.inventoryName.ToArray());
        Assert.Equal(held, other.ActiveSelf && other.GetComponent<Collider>()!.Enabled);
        Assert.Equal(!held, f.Test.Preferences.HasKey("keyPliers"));
    }

    /// <summary>
    /// The view switches to the close-up at once, and control and the collider are off until it
    /// ends. The waits add up to more than secToOserve: with 1 second set, control is still off at
    /// 1.3 seconds and back by 1.45.
    /// </summary>
    [Fact]
    public void ACloseUpGivesControlBackAfterAllItsWaits()
    {
        Platform.Core.SceneObject closeup = null!, view = null!;
        var (f, key) = Level(k => { k.observeInt = 1; k.canBeObserved = true; k.secToOserve = 1f; }, g =>
        {
            closeup = g.Target.Scene.CreateObject("Closeup");
            closeup.SetActive(false);
            view = g.Ray.SceneObject;
            // The collider to switch off during the close-up is the key's own, which the test
            // reads back below.
            var k = g.Target.GetComponent<ZRK_InventoryInteractObject>()!;
            (k.closeupCamera, k.inGameCamera, k.interactingCollider) = (closeup, view, g.Target);
        });
        using var _ = f;
        f.Release(KeyCode.L);
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.Equal((true, false), (closeup.ActiveSelf, view.ActiveSelf));
        Assert.False(key.GetComponent<Collider>()!.Enabled);
        f.Test.RunSeconds(1.3f);
        Assert.False(ZRK_ControlManager.canBeControlled);
        f.Test.RunSeconds(0.15f);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.Equal((false, true), (closeup.ActiveSelf, view.ActiveSelf));
        Assert.True(key.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// With no close-up camera to switch to, the object logs the gap and just shows its message.
    /// Turning off the in-game camera or control here would leave the player with no view.
    /// </summary>
    [Fact]
    public void ACloseupWithoutItsCloseupCameraKeepsThePlayersViewAndControl()
    {
        Platform.Core.SceneObject view = null!;
        var (f, _) = Level(k => { k.observeInt = 1; k.canBeObserved = true; }, g => g.Target.GetComponent<ZRK_InventoryInteractObject>()!.inGameCamera = view = g.Ray.SceneObject);
        using var _ = f;
        f.Release(KeyCode.L);

        Assert.Equal((true, true, "A key."), (view.ActiveSelf, ZRK_ControlManager.canBeControlled, f.ObserveLine.text));
        Assert.Contains(f.Test.Host.Log.Lines, l => l.Text.Contains("no closeupCamera"));
    }

    /// <summary>
    /// "have" looks through the whole inventory, while "equipped" and "use" look at the equipped
    /// item. In the false rows the pliers are equipped, so those two must compare the name and not
    /// merely find something equipped.
    /// </summary>
    [Theory]
    [InlineData("object", true, "Interacted with object: Target")]
    [InlineData("have", true, "You have Key in your inventory")]
    [InlineData("have", false, "You don't have Key in your inventory")]
    [InlineData("equipped", true, "Key has been equipped.")]
    [InlineData("equipped", false, "Key has not been equipped.")]
    [InlineData("use", true, "Key has been used and removed from inventory.")]
    [InlineData("use", false, "Key has not been equipped.")]
    public void TheExampleObjectsSayForTwoSecondsWhatTheInventoryHoldsAndOnlyUseUpTheEquippedItem(string example, bool keyHeldAndEquipped, string line)
    {
        using var f = new ZrkFixture(g =>
        {
            g.Control.SceneObject.AddComponent<Inv>();
            g.Target.Tag = ZRK_Tags.InteractObject;
            // The key sits at index 1, after the pliers, so a removal that took the first item
            // would show up.
            Hold(g, keyHeldAndEquipped ? [("Pliers", ""), ("Key", "KeyIcon")] : [("Pliers", "")]);
            switch (example)
            {
                case "object": g.Target.AddComponent<ZRK_Example_InteractObject>(); break;
                case "have": g.Target.AddComponent<ZRK_Example_InteractIHaveObject>().neededObj = "Key"; break;
                case "equipped": g.Target.AddComponent<ZRK_Example_InteractIEquippedObject>().neededObj = "Key"; break;
                default: g.Target.AddComponent<ZRK_Example_InteractIUseEquippedObject>().neededObj = "Key"; break;
            }
        });
        // Something is always equipped: the key when held, else the pliers.
        (Inv.equippedItem, Inv.equippedItem_Index) = keyHeldAndEquipped ? ("Key", 1) : ("Pliers", 0);

        f.Release(KeyCode.J);

        Assert.Equal(line, f.ObserveLine.text);
        // Just one row changes the store: "use" with the key equipped turns [Pliers, Key] into
        // [Pliers] and sets the equipped index from 1 to -1. The other rows must leave both as
        // they were.
        bool usedUp = example == "use" && keyHeldAndEquipped;
        Assert.Equal(usedUp ? ["Pliers"] : keyHeldAndEquipped ? ["Pliers", "Key"] : ["Pliers"], Inv.inventoryName);
        Assert.Equal(usedUp ? ("", -1) : keyHeldAndEquipped ? ("Key", 1) : ("Pliers", 0), (Inv.equippedItem, Inv.equippedItem_Index));
        // Brackets the two seconds: the line is still there at 1.9 and gone at 2.1.
        f.Test.RunSeconds(1.9f);
        Assert.Equal(line, f.ObserveLine.text);
        f.Test.RunSeconds(0.2f);
        Assert.Equal("", f.ObserveLine.text);
    }
}
