/*
 * Checks what opening a padlock does to the door or hatch it holds, and how a padlock behaves when
 * it hangs alone, is tried with the wrong item or is restored from a save. The tests build a scene
 * through InteractionFixture and mostly act as the player would: take an item, aim at a collider,
 * press interact, then read the lock, door, inventory and physics state. PadlockedDoor, Give, Open
 * and TryDoorOpens carry that sequence. The item has to be given before the press, because the
 * lock is tried with whatever item is current.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Physics;
using Lock = Stillhouse.Game.World.Lock;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.World;

public class PadlockTests
{
    /// <summary>
    /// The player starts at the origin facing +Z, so the door stands 1.2 units ahead. The hatch
    /// test also measures its fall against this Z.
    /// </summary>
    static readonly Vector3 DoorAt = new(0f, 0f, 1.2f);
    /// <summary>
    /// A point on the door leaf rather than on a padlock: TryDoorOpens relies on the press reaching
    /// the door itself.
    /// </summary>
    static readonly Vector3 LeafFace = new(-0.15f, 1.6f, 1.2f);

    sealed record Setup(InteractionFixture F, Door Door, Lock[] Padlocks) : IDisposable
    {
        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Hangs one padlock per item id. The locks are found by scanning the scene's root objects, so
    /// one parented under another object would be missed, and the array follows root order.
    /// </summary>
    static Setup PadlockedDoor(params int[] items)
    {
        Door door = null!;
        var f = InteractionFixture.Create(scene => door = DoorProps.Padlocked(scene, DoorAt, 0f, items));
        var padlocks = f.Test.Host.Scenes.Active.Roots.Select(o => o.GetComponent<Lock>()).OfType<Lock>().ToArray();
        return new Setup(f, door, padlocks);
    }

    static Item Give(InteractionFixture f, int id)
    {
        // The item is made 3 units to the side, away from the aim toward +Z, and goes straight
        // into the inventory without being picked up.
        var item = ItemProps.Create(f.Test.Host.Scenes.Active, id, new Vector3(3f, 0.1f, 0f));
        f.Inventory.AddItem(id, item.SceneObject);
        return item;
    }

    static void Open(Setup s, Lock padlock)
    {
        // The id comes from the lock itself, so a caller need not know which padlock takes which
        // key.
        Give(s.F, padlock.needItem);
        s.F.LookAt(InteractionFixture.Centre(padlock));
        s.F.PressInteract();
    }

    static bool TryDoorOpens(Setup s)
    {
        // One second passes first, so that an earlier press or a released padlock has time to
        // settle before the leaf is tried.
        s.F.RunSeconds(1f);
        s.F.LookAt(LeafFace);
        s.F.PressInteract();
        return s.Door.state == DoorState.OpenA;
    }

    [Fact]
    public void TwoPadlocksKeepTheDoorRattlingUntilBothAreOpen()
    {
        using var s = PadlockedDoor(ItemProps.IronKey, ItemProps.RedKey);
        Assert.Equal(2, s.Door.locksCount);
        Assert.False(TryDoorOpens(s));
        // The rattle proves that the press reached the door and was refused; the unchanged state
        // alone would also fit a press that missed.
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.TryOpen));

        Open(s, s.Padlocks[0]);
        Assert.Equal(1, s.Door.locksCount);
        Assert.False(TryDoorOpens(s));
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.TryOpen));

        Open(s, s.Padlocks[1]);
        Assert.Equal(0, s.Door.locksCount);
        Assert.True(TryDoorOpens(s));
    }

    [Fact]
    public void OpeningAPadlockUsesTheKeyPlaysTheHandClipAndDropsTheLock()
    {
        using var s = PadlockedDoor(ItemProps.IronKey);
        var padlock = s.Padlocks[0];
        // Read before opening, because the lock starts to fall once its body stops being
        // kinematic.
        var hung = padlock.Transform.Position;
        Open(s, padlock);

        Assert.True(padlock.isOpen);
        Assert.Equal(-1, s.F.Inventory.CurrentItemID);
        Assert.Contains(GameSounds.UnlockClick, s.F.Played);
        Assert.False(padlock.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(padlock.GetComponent<ClipPlayer>()!.IsPlaying(PadlockProps.OpenClip));
        // The key is gone, yet its hand still turns it.
        var keyHand = s.F.Inventory.handsPos[InteractionRig.KeyHand].SceneObject.GetComponent<ClipPlayer>()!;
        Assert.True(keyHand.IsPlaying(InteractionRig.TurnKeyClip));

        s.F.RunSeconds(1.5f);
        Assert.True(padlock.Transform.Position.Y < hung.Y - 0.8f, "the opened padlock drops to the floor");
    }

    [Theory]
    [InlineData(ItemProps.Bottle)]   // not the item it needs
    [InlineData(-1)]                 // an empty hand
    public void APadlockTriedWithTheWrongItemDoesNothing(int held)
    {
        using var s = PadlockedDoor(ItemProps.IronKey);
        if (held != -1) Give(s.F, held);
        // Counted after the item is given, so a sound made by taking it cannot be mistaken for one
        // made by the lock.
        int sounds = s.F.Played.Length;
        s.F.LookAt(InteractionFixture.Centre(s.Padlocks[0]));
        Assert.True(s.F.ButtonShown);
        s.F.PressInteract();

        Assert.False(s.Padlocks[0].isOpen);
        Assert.Equal(1, s.Door.locksCount);
        Assert.Equal(held, s.F.Inventory.CurrentItemID);
        Assert.Equal(sounds, s.F.Played.Length);
        Assert.True(s.Padlocks[0].GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void AnOpenPadlockIgnoresItsItemAgain()
    {
        using var s = PadlockedDoor(ItemProps.IronKey);
        // Open, as a restored save leaves it before the loader asks it to drop.
        s.Padlocks[0].isOpen = true;
        var key = Give(s.F, ItemProps.IronKey);
        s.F.LookAt(InteractionFixture.Centre(s.Padlocks[0]));
        s.F.PressInteract();

        // Setting the flag by hand skips the unlocking that lowers the count, so it stays at 1.
        // The body stays kinematic too, since LoadState, which drops a restored open lock, is not
        // called here.
        Assert.Equal(1, s.Door.locksCount);
        Assert.Equal(ItemProps.IronKey, s.F.Inventory.CurrentItemID);
        Assert.False(key.SceneObject.IsDestroyed);
        Assert.True(s.Padlocks[0].GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void AStandAlonePadlockOpensByItself()
    {
        Lock padlock = null!;
        // This padlock holds no door, so opening it has to work with a null door.
        using var f = InteractionFixture.Create(scene => padlock = PadlockProps.Create(scene, new Vector3(0f, 1.5f, 0.8f), 0f, ItemProps.RedKey));
        var key = ItemProps.Create(f.Test.Host.Scenes.Active, ItemProps.RedKey, new Vector3(3f, 0.1f, 0f));
        f.Inventory.AddItem(ItemProps.RedKey, key.SceneObject);
        f.LookAt(InteractionFixture.Centre(padlock));
        f.PressInteract();

        Assert.True(padlock.isOpen);
        Assert.Null(padlock.door);
        Assert.False(padlock.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void ARestoredOpenPadlockDropsAgainAndAClosedOneStays()
    {
        using var s = PadlockedDoor(ItemProps.IronKey, ItemProps.RedKey);
        s.Padlocks[0].isOpen = true;
        // LoadState acts on the flag already in place: the lock marked open drops and plays its
        // clip, the other keeps hanging.
        s.Padlocks[0].LoadState();
        s.Padlocks[1].LoadState();

        Assert.False(s.Padlocks[0].GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(s.Padlocks[0].GetComponent<ClipPlayer>()!.IsPlaying(PadlockProps.OpenClip));
        Assert.True(s.Padlocks[1].GetComponent<Rigidbody>()!.isKinematic);
        // The count is the save loader's to restore, not the padlock's.
        Assert.Equal(2, s.Door.locksCount);
    }
    [Fact]
    public void TheBoardedHatchFallsWhenItsLastPadlockOpens()
    {
        Door hatch = null!;
        using var f = InteractionFixture.Create(scene => hatch = DoorProps.BoardedHatch(scene, DoorAt, 0f, [ItemProps.RedKey, ItemProps.Crowbar]));
        var padlocks = f.Test.Host.Scenes.Active.Roots.Select(o => o.GetComponent<Lock>()).OfType<Lock>().ToArray();
        var body = hatch.GetComponent<Rigidbody>()!;
        // A point one unit up the hatch's own axis moves when the hatch shifts or tilts, so one
        // distance check covers both.
        var standing = hatch.Transform.Position + hatch.Transform.Up;

        f.LookAt(InteractionFixture.Centre(hatch) + new Vector3(0f, 0.3f, 0f));
        f.PressInteract();
        Assert.True(hatch.animationDoor.IsPlaying(DoorProps.HatchRattle));

        // Unlocks directly, without item or aim, so only the hatch's response to its remaining
        // padlocks is tested.
        padlocks[0].UnlockLock();
        f.RunSeconds(1f);
        Assert.True(body.isKinematic);
        Assert.True(Vector3.Distance(standing, hatch.Transform.Position + hatch.Transform.Up) < 0.01f, "held by the other padlock");

        padlocks[1].UnlockLock();
        Assert.False(body.isKinematic);
        f.RunSeconds(3f);
        // Leaning away from side A, it topples that way: its top ends low and beyond the doorway.
        var top = hatch.Transform.Position + hatch.Transform.Up * 0.95f;
        Assert.True(top.Y < 0.6f, $"the hatch's top is still at {top}");
        Assert.True(top.Z > DoorAt.Z + 1f, $"the hatch fell toward the wrong side: {top}");
    }
}
