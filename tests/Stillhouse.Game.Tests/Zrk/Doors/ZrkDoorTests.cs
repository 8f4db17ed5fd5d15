/*
 * Checks the door that opens and closes with animation clips on a key press, across its types:
 * normally open, locked, needing an equipped item and needing an activated key. DoorLevel builds
 * the door with its clips, sounds and messages, lets a test adjust it through fit, and can store
 * preferences through before while the scene is still being built. Tests then call Hold to fill
 * the inventory if needed, call Press, and read the message line, the playing clip, the sound
 * history and the stored unlock flag.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Input;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Tests.Zrk.Doors;

public class ZrkDoorTests
{
    const string UnlockKey = "keyTestDoor";

    sealed class DoorLevel : IDisposable
    {
        public ZrkFixture Level = null!;
        public ZRK_DoorObject Door = null!;
        public ClipPlayer Clips = null!;
        /// <summary>
        /// Shared by all levels, so the tests can compare what was played with the very clips given
        /// to the door.
        /// </summary>
        public static readonly AudioClip OpenSound = new("Open", new float[441]), CloseSound = new("Close", new float[441]), LockedSound = new("Locked", new float[441]);

        public DoorLevel(Action<ZRK_DoorObject> fit, Action<ZrkFixture>? before = null)
        {
            Level = new ZrkFixture(f =>
            {
                f.Control.SceneObject.AddComponent<Inv>();
                f.Target.Tag = ZRK_Tags.DoorObject;
                Clips = f.Target.AddComponent<ClipPlayer>();
                // A clip then plays only because the door started it, which Opening and the
                // CloseDoor checks rely on.
                Clips.playAutomatically = false;
                Clips.AddClip(AnimationClip.Create("OpenDoor", 0.5f));
                Clips.AddClip(AnimationClip.Create("CloseDoor", 0.5f));
                Door = f.Target.AddComponent<ZRK_DoorObject>();
                Door.objectToAnimate = f.Target;
                Door.hasBeenUnlockedKey = UnlockKey;
                Door.lockedMessage_English = "Locked.";
                Door.wrongItemMessage_English = "Wrong item.";
                (Door.openSound, Door.closeSound, Door.lockedSound) = (OpenSound, CloseSound, LockedSound);
                f.Target.AddComponent<AudioSource>().playOnAwake = false;
                // Comes after the defaults, so a test changes only what it needs.
                fit(Door);
                // Preferences written here are in place before the door starts, which matters
                // because a stored unlock changes its type at the start.
                before?.Invoke(f);
            });
        }

        /// <summary>Holds the items and equips the one at <paramref name="equipped"/> (-1 none), as the screen would.</summary>
        public void Hold(int equipped, params string[] names)
        {
            foreach (var n in names) Inv.AddInventoryItem(n, "", "");
            // Name and position are set together, because the door is expected to reset both when
            // it uses up the item. Any negative number equips nothing.
            if (equipped >= 0) (Inv.equippedItem, Inv.equippedItem_Index) = (names[equipped], equipped);
        }

        public void Press() => Level.Release(KeyCode.J);
        public string Line => Level.ObserveLine.text;
        public bool Opening => Clips.IsPlaying("OpenDoor");
        public int Stored => Level.Test.Preferences.GetInt(UnlockKey, 0);
        /// <summary>
        /// Lists the clips in the order they were played, so one comparison checks both which
        /// sounds came and how many.
        /// </summary>
        public AudioClip[] Played => [.. Level.Test.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip)];

        public void Dispose() => Level.Dispose();
    }

    [Theory]
    [InlineData(-1, "Locked.", false)]
    [InlineData(-2, "Locked.", false)]
    [InlineData(0, "Wrong item.", false)]
    [InlineData(1, "", true)]
    public void ADoorNeedingAnItemAnswersNothingTheWrongItemAndTheRightOne(int equipped, string line, bool opens)
    {
        using var d = new DoorLevel(door => { door.doorType = ZRK_DoorObject.NeedEquippedObject; door.neededObject_Name = "Key"; door.removeItemWhenUsed = true; });
        d.Hold(equipped, "Pliers", "Key");
        // -2: an equipped name of one space, which also counts as nothing equipped.
        if (equipped == -2) Inv.equippedItem = " ";
        d.Press();

        Assert.Equal(line, d.Line);
        Assert.Equal(opens, d.Opening);
        Assert.Equal(opens ? 1 : 0, d.Stored);
        // Only the matching item is used up; a refused press leaves both items held.
        Assert.Equal(opens ? ["Pliers"] : ["Pliers", "Key"], Inv.inventoryName);
        // Using up the key empties the hand and turns the door into a normally open one, so later
        // presses need no item.
        if (opens) Assert.Equal(("", -1, ZRK_DoorObject.NormallyOpen, true), (Inv.equippedItem, Inv.equippedItem_Index, d.Door.doorType, d.Door.IsOpen));
        Assert.Equal(opens ? [DoorLevel.OpenSound] : [DoorLevel.LockedSound], d.Played);
        // The refusal message clears by itself: the line is empty again within 1.4 seconds of the
        // press.
        d.Level.Test.RunSeconds(1.4f);
        Assert.Equal("", d.Line);
    }

    [Fact]
    public void ANormallyOpenDoorTogglesWithItsClipsAndSoundsAndItsFirstOpeningStoresItUnlocked()
    {
        // Nothing equipped and no needed item: the two empty names match, so the opening unlocks.
        using var d = new DoorLevel(_ => { });
        d.Press();
        Assert.Equal((true, true, 1), (d.Opening, d.Door.IsOpen, d.Stored));
        // Longer than the half-second clips, so the opening has finished before the next press.
        d.Level.Test.RunSeconds(1f);

        d.Press();
        Assert.Equal((true, false), (d.Clips.IsPlaying("CloseDoor"), d.Door.IsOpen));
        d.Level.Test.RunSeconds(1f);
        d.Press();
        Assert.True(d.Opening);
        Assert.Equal([DoorLevel.OpenSound, DoorLevel.CloseSound, DoorLevel.OpenSound], d.Played);
        Assert.Equal("", d.Line);
    }

    [Fact]
    public void AnEmptyNeededNameWithNothingEquippedShowsLockedAndOpensToo()
    {
        using var d = new DoorLevel(door => door.doorType = ZRK_DoorObject.NeedEquippedObject);
        d.Press();
        // One press has two results here: having nothing equipped shows the message, while the
        // needed name matching the equipped one opens the door and stores it as unlocked.
        Assert.Equal("Locked.", d.Line);
        Assert.True(d.Opening);
        Assert.Equal(1, d.Stored);
    }

    [Fact]
    public void AnAutoclosingDoorClosesByItselfAndTheKeyOnlyFlipsItsState()
    {
        // The needed name matches nothing held, so this opening does not count as an unlocking.
        using var d = new DoorLevel(door => { door.autoclose = true; door.closeAfter = 3f; door.neededObject_Name = "Nothing held"; });
        d.Press();
        Assert.True(d.Opening);
        // The second press turns IsOpen to false but starts no clip; closing is left to the timer.
        d.Press();
        Assert.False(d.Door.IsOpen);
        Assert.False(d.Clips.IsPlaying("CloseDoor"));
        // The timer runs from the opening and the second press does not restart it: after 2.9
        // seconds nothing has happened, and by 3.1 the 3 seconds are over.
        d.Level.Test.RunSeconds(2.9f);
        Assert.False(d.Clips.IsPlaying("CloseDoor"));
        d.Level.Test.RunSeconds(0.2f);
        Assert.True(d.Clips.IsPlaying("CloseDoor"));
    }

    [Theory]
    [InlineData(1, ZRK_DoorObject.NormallyOpen, "")]
    [InlineData(2, ZRK_DoorObject.Locked, "Locked.")]
    [InlineData(0, ZRK_DoorObject.Locked, "Locked.")]
    public void OnlyAStoredOneUnlocksADoor(int stored, int type, string line)
    {
        using var d = new DoorLevel(door => door.doorType = ZRK_DoorObject.Locked, f => f.Test.Preferences.SetInt(UnlockKey, stored));
        // Checked before any press: a stored 1 has already turned the locked door into a normally
        // open one, while 2 and 0 leave it locked.
        Assert.Equal(type, d.Door.doorType);
        d.Press();
        Assert.Equal(line, d.Line);
        Assert.Equal(stored == 1, d.Opening);
    }

    [Theory]
    [InlineData(1, true, "")]
    [InlineData(0, false, "Locked.")]
    public void ADoorNeedingAKeyOpensWhileItsFlagIsOn(int flag, bool opens, string line)
    {
        // The needed item is named but not held, so opening by the flag can be told apart from
        // unlocking with an item.
        using var d = new DoorLevel(door => { door.doorType = ZRK_DoorObject.NeedActivatedKey; door.neededKey = "keyLatch"; door.neededObject_Name = "Key"; },
            f => f.Test.Preferences.SetInt("keyLatch", flag));
        d.Press();
        Assert.Equal((opens, line), (d.Opening, d.Line));
        // Opened without the needed item: it stays a key door and is not stored as unlocked.
        Assert.Equal((ZRK_DoorObject.NeedActivatedKey, 0), (d.Door.doorType, d.Stored));
    }
}
