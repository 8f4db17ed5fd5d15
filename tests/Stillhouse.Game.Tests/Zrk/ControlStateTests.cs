/*
 * Checks the static control and inventory flags that decide who receives input: the player, the
 * pause screen or an inventory screen. ZrkFixture builds a level, its optional callback adjusts
 * the scene's components during construction, and the tests then send keys and read
 * ZRK_ControlManager and ZRK_InventoryManager. Because the flags and key mirrors are static, a
 * test that needs special values sets them after the fixture exists. The preference tests cover
 * how booleans are stored as integers and how a scene can empty the store.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Zrk;

public class ControlStateTests
{
    /// <summary>
    /// The stored 2 shows that the comparison is with exactly 1, not with anything other than zero.
    /// The null case leaves the key unset, which must also read as false.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void LoadBoolIsTrueOnlyForAStoredOne(int? stored, bool expected)
    {
        using var z = new ZrkFixture();
        if (stored is { } v) z.Test.Preferences.SetInt("keyDoorUnlocked", v);
        Assert.Equal(expected, ZRK_ControlManager.LoadBool(z.Test.Preferences, "keyDoorUnlocked"));
    }

    [Fact]
    public void SaveBoolStoresOneOrZeroAndReadsBack()
    {
        using var z = new ZrkFixture();
        ZRK_ControlManager.SaveBool(z.Test.Preferences, "keySolved", true);
        Assert.Equal(1, z.Test.Preferences.GetInt("keySolved"));
        Assert.True(ZRK_ControlManager.LoadBool(z.Test.Preferences, "keySolved"));
        // Saving false has to overwrite the 1 stored just before under the same key.
        ZRK_ControlManager.SaveBool(z.Test.Preferences, "keySolved", false);
        Assert.Equal(0, z.Test.Preferences.GetInt("keySolved"));
    }

    [Fact]
    public void TheSceneStartsPlayingWithThePauseScreenHiddenAndThePointerCaptured()
    {
        using var z = new ZrkFixture();
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isScreenLocked);
        Assert.False(ZRK_ControlManager.isOnPause);
        Assert.False(z.PauseScreen.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, z.Input.CursorMode);
        Assert.False(z.Input.CursorVisible);
    }

    [Fact]
    public void ThePauseKeyPausesOnReleaseAndResumesWithTheNextRelease()
    {
        using var z = new ZrkFixture();
        z.Input.Press(KeyCode.P);
        // Holding the key for three frames must not pause, since the toggle hangs on the release
        // and not on the press.
        z.Test.Step(3);
        Assert.False(ZRK_ControlManager.isOnPause);

        z.Input.Release(KeyCode.P);
        z.Test.Step();
        Assert.True(ZRK_ControlManager.isOnPause);
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.False(ZRK_ControlManager.isScreenLocked);
        Assert.True(z.PauseScreen.ActiveSelf);
        Assert.Equal(CursorLockMode.None, z.Input.CursorMode);
        Assert.True(z.Input.CursorVisible);
        // Pausing leaves the time scale at 1, so game time runs on. Code that must stand still
        // during a pause has to look at the flags instead.
        Assert.Equal(1f, z.Test.Host.Time.TimeScale);

        z.Release(KeyCode.P);
        Assert.False(ZRK_ControlManager.isOnPause);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.False(z.PauseScreen.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, z.Input.CursorMode);
    }

    [Fact]
    public void ThePauseKeyDoesNothingDuringACloseUp()
    {
        using var z = new ZrkFixture();
        // A close-up is control taken away while isOnPause is still false. The pause key must
        // leave that state alone, or resuming would hand control back in the middle of the
        // close-up.
        ZRK_ControlManager.canBeControlled = false;
        z.Release(KeyCode.P);
        Assert.False(ZRK_ControlManager.isOnPause);
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.False(z.PauseScreen.ActiveSelf);
    }

    [Fact]
    public void TheInventoryKeysAreNotBlockedByPauseAndThePauseKeyWaitsUntilTheScreenCloses()
    {
        using var z = new ZrkFixture();
        z.Release(KeyCode.P);
        // An inventory key flips canBeControlled rather than setting it. The pause had made it
        // false, so opening the screen here turns it true while isOnPause stays true.
        z.Release(KeyCode.Y);
        Assert.True(ZRK_InventoryManager.showInventory);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isOnPause);

        // With the inventory open over the pause, the pause key neither resumes nor pauses again.
        z.Release(KeyCode.P);
        Assert.True(ZRK_ControlManager.isOnPause);
        Assert.True(z.PauseScreen.ActiveSelf);

        // Closing the inventory brings back the plain paused state, from which the next pause key
        // release resumes as usual.
        z.Release(KeyCode.Y);
        Assert.False(ZRK_InventoryManager.showInventory);
        z.Release(KeyCode.P);
        Assert.False(ZRK_ControlManager.isOnPause);
        Assert.True(ZRK_ControlManager.canBeControlled);
    }

    [Fact]
    public void BothInventoryKeysInOneFrameToggleBothScreensAndLeaveTheFlagsAsTheyWere()
    {
        using var z = new ZrkFixture();
        // An equipped and selected item is planted first so that the test can see the opening
        // screens clear it, with both indexes going from 3 to -1.
        ZRK_InventoryManager.equippedItem = "Rusty key";
        ZRK_InventoryManager.equippedItem_Index = 3;
        ZRK_InventoryManager.selectedIndex = 3;
        z.Input.Press(KeyCode.Y);
        z.Input.Press(KeyCode.U);
        z.Test.Step();
        // Both releases land in the same step, so each key flips the flags once: canBeControlled
        // goes from true to false and back to true. Both screens are therefore open while the
        // player still has control.
        z.Input.Release(KeyCode.Y);
        z.Input.Release(KeyCode.U);
        z.Test.Step();
        Assert.True(ZRK_InventoryManager.showInventory);
        Assert.True(ZRK_InventoryManager.showInventory_Sprite);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isScreenLocked);
        Assert.Equal("", ZRK_InventoryManager.equippedItem);
        Assert.Equal(-1, ZRK_InventoryManager.equippedItem_Index);
        Assert.Equal(-1, ZRK_InventoryManager.selectedIndex);
    }

    [Fact]
    public void EquippingFromTheDrawnScreenHandsControlBack()
    {
        using var z = new ZrkFixture();
        z.Release(KeyCode.Y);
        Assert.False(ZRK_ControlManager.canBeControlled);
        // Name, texture and description are parallel lists, so one item needs an entry at the same
        // index in each of them.
        ZRK_InventoryManager.inventoryName.Add("Rusty key");
        ZRK_InventoryManager.inventoryTexture.Add("RustyKey");
        ZRK_InventoryManager.inventoryDesc.Add("Old and orange with rust.");
        // The selection is set after the screen has opened, because opening can reset it to -1.
        // EquipObject takes no argument and works on this static index, here 0 for the only item.
        ZRK_InventoryManager.selectedIndex = 0;
        ZRK_InventoryManager.EquipObject();
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isScreenLocked);
        Assert.False(ZRK_InventoryManager.showInventory);
        Assert.Equal("Rusty key", ZRK_InventoryManager.equippedItem);
    }

    [Fact]
    public void OneInventoryKeyOpensItsScreenAndFreesThePointer()
    {
        using var z = new ZrkFixture();
        z.Release(KeyCode.U);
        Assert.True(ZRK_InventoryManager.showInventory_Sprite);
        Assert.False(ZRK_InventoryManager.showInventory);
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.Equal(CursorLockMode.None, z.Input.CursorMode);
    }

    [Fact]
    public void AMirrorChangedAtRunTimeMovesTheRayButNotThePauseKey()
    {
        using var z = new ZrkFixture(f => f.Target.Tag = ZRK_Tags.ObserveObject);
        // The ray reads its key from the static mirror at the time of the press, so a later change
        // counts at once. The pause key is not read from its mirror, so P goes on working and X
        // does nothing.
        ZRK_ControlManager.static_observeButton = KeyCode.O;
        ZRK_ControlManager.static_pauseButton = KeyCode.X;

        // L was the observe key until the mirror changed; now it must send no message to the
        // target.
        z.Release(KeyCode.L);
        Assert.Empty(z.Recorder.Received);
        z.Release(KeyCode.O);
        Assert.Equal([ZRK_Messages.Observe], z.Recorder.Received);

        z.Release(KeyCode.X);
        Assert.False(ZRK_ControlManager.isOnPause);
        z.Release(KeyCode.P);
        Assert.True(ZRK_ControlManager.isOnPause);
    }

    [Fact]
    public void TheMirrorsAreCopiedFromTheSceneKeysAtCreation()
    {
        // The keys are set in the callback, before the control manager copies them into the
        // mirrors. Q and B prove the copying, and the remaining asserts pin the keys the scene has
        // when nobody changes them.
        using var z = new ZrkFixture(f => { f.Control.observeButton = KeyCode.Q; f.Control.useBatteries = KeyCode.B; });
        Assert.Equal(KeyCode.Q, ZRK_ControlManager.static_observeButton);
        Assert.Equal(KeyCode.B, ZRK_ControlManager.static_useBatteries);
        Assert.Equal(KeyCode.K, ZRK_ControlManager.static_inventoryObjButton);
        Assert.Equal(KeyCode.I, ZRK_ControlManager.static_interactChangeLevelButton);
        Assert.Equal(KeyCode.M, ZRK_ControlManager.static_changeLevelYes_Button);
        Assert.Equal(KeyCode.N, ZRK_ControlManager.static_changeLevelNo_Button);
        Assert.Equal(KeyCode.F, ZRK_ControlManager.static_switchFlashlight);
    }

    [Fact]
    public void KeysSharedWithTheGamesActionsComeFromTheKeySource()
    {
        var asked = new List<string>();
        // The key source receives an action and the scene's own key and returns the key to use.
        // Interact becomes E in three mirrors, Pause becomes Escape, and an action it does not
        // remap keeps its key, as Inventory keeps Y.
        using var z = new ZrkFixture(f => f.Control.sharedKeys = (action, key) =>
        {
            asked.Add(action);
            return action switch { ZRK_SharedActions.Interact => KeyCode.E, ZRK_SharedActions.Pause => KeyCode.Escape, _ => key };
        });
        Assert.Equal(KeyCode.E, ZRK_ControlManager.static_interactButton);
        Assert.Equal(KeyCode.E, ZRK_ControlManager.static_showTextButton);
        Assert.Equal(KeyCode.E, ZRK_ControlManager.static_interactDoorButton);
        Assert.Equal(KeyCode.Y, ZRK_ControlManager.static_showInventoryButton);
        Assert.Equal(KeyCode.L, ZRK_ControlManager.static_observeButton);
        Assert.Contains(ZRK_SharedActions.Inventory, asked);

        // The remapped key replaces the scene's one for pausing, so P is dead and Escape pauses.
        z.Release(KeyCode.P);
        Assert.False(ZRK_ControlManager.isOnPause);
        z.Release(KeyCode.Escape);
        Assert.True(ZRK_ControlManager.isOnPause);
    }

    [Fact]
    public void ALevelWithoutAPauseScreenWarnsOnceAndRunsWithoutAPause()
    {
        using var z = new ZrkFixture(withPauseScreen: false);
        var warnings = z.Test.Host.Log.Lines.Where(l => l.Level == Platform.Diagnostics.LogLevel.Warning && l.Text.Contains("pauseUI")).ToArray();
        Assert.Single(warnings);
        // Without a screen to show, the key must not set the pause flags either, or the player
        // would lose control with nothing on display.
        z.Release(KeyCode.P);
        Assert.False(ZRK_ControlManager.isOnPause);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.Empty(z.Test.Errors());
    }

    [Fact]
    public void ClearingThePreferencesEmptiesTheWholeStoreWhenItsSceneStarts()
    {
        using var t = new Fixtures.GameTestHost();
        t.Preferences.SetInt("HasSaveGame", 1);
        t.Preferences.SetString("keyInventoryName", "x");
        t.Load(s => s.CreateObject("Clear").AddComponent<ZRK_Example_ClearPreferences>());
        // Loading alone leaves the store untouched; the component empties it in the first step.
        // Every key goes, including ones such as HasSaveGame, so values planted before that step
        // do not survive it.
        Assert.True(t.Preferences.HasKey("HasSaveGame"));
        t.Step();
        Assert.Empty(t.Preferences.Keys);
    }
}
