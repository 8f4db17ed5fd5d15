/*
 * Tests doors as the player uses them, through aiming, the interact button and the item in hand.
 * PlayerBeforeDoor builds a hinged door just ahead and aims at its leaf; tests then press interact
 * and compare the door's state, the clip playing, the inventory and the sounds. A press during a
 * swing is ignored, so tests that need a second action wait 1.2 seconds for the clip to end.
 */
using Stillhouse.Game.Tests.World;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.World;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.Doors;

public class DoorInteractionTests
{
    static readonly Vector3 DoorAt = new(0f, 0f, 1.2f);
    /// <summary>On the leaf at eye height, away from the knob.</summary>
    static readonly Vector3 LeafFace = new(-0.15f, 1.6f, 1.2f);

    /// <summary>
    /// The door is created inside the scene callback and handed out through the captured variable,
    /// which is set once Create has returned. The caller owns the fixture and must dispose it. A
    /// yaw of 180 turns side B towards the player.
    /// </summary>
    static (InteractionFixture f, Door door) PlayerBeforeDoor(float yaw = 0f, bool locked = false, int keyID = -1)
    {
        Door door = null!;
        var f = InteractionFixture.Create(scene => door = DoorProps.Hinged(scene, DoorAt, yaw, locked, keyID));
        f.LookAt(LeafFace);
        return (f, door);
    }

    /// <summary>
    /// Puts the item straight into the inventory without a pickup. It is created three units to the
    /// side, out of the line between player and door.
    /// </summary>
    static Item Give(InteractionFixture f, int id)
    {
        var item = ItemProps.Create(f.Test.Host.Scenes.Active, id, new Vector3(3f, 0.1f, 0f));
        f.Inventory.AddItem(id, item.SceneObject);
        return item;
    }

    [Fact]
    public void ALockedDoorUsesUpTheKeyOnTheFirstPressAndOpensOnTheSecond()
    {
        var (f, door) = PlayerBeforeDoor(locked: true, keyID: ItemProps.BrassKey);
        using (f)
        {
            var key = Give(f, ItemProps.BrassKey);
            Assert.True(f.ButtonShown);

            // The first press is spent on the lock: the key object is destroyed, the hand is empty
            // again (-1) and no clip plays, so the second press can open the door without waiting.
            f.PressInteract();
            Assert.False(door.locked);
            Assert.Equal(DoorState.Closed, door.state);
            Assert.False(door.animationDoor.isPlaying);
            Assert.True(key.SceneObject.IsDestroyed);
            Assert.Equal(-1, f.Inventory.CurrentItemID);
            Assert.Contains(GameSounds.UnlockClick, f.Played);

            f.PressInteract();
            Assert.Equal(DoorState.OpenA, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.OpenA));
            Assert.Contains(GameSounds.DoorOpen, f.Played);
        }
    }

    [Theory]
    [InlineData(-1)]                   // empty hand
    [InlineData(ItemProps.IronKey)]    // the wrong key is kept
    public void ALockedDoorWithoutItsKeyOnlyRattles(int held)
    {
        var (f, door) = PlayerBeforeDoor(locked: true, keyID: ItemProps.BrassKey);
        using (f)
        {
            if (held != -1) Give(f, held);
            f.PressInteract();

            Assert.True(door.locked);
            Assert.Equal(DoorState.Closed, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.TryOpen));
            Assert.Contains(GameSounds.DoorLocked, f.Played);
            // Serves both rows: an empty hand reads -1, the same value the row passes, and a wrong
            // key must still be held under its own ID.
            Assert.Equal(held, f.Inventory.CurrentItemID);
        }
    }

    [Fact]
    public void ADoorOpenedFromSideBClosesWithItsBClipFromSideA()
    {
        // Turned round, the door shows the player its side B.
        var (f, door) = PlayerBeforeDoor(yaw: 180f);
        using (f)
        {
            f.PressInteract();
            Assert.Equal(DoorState.OpenB, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.OpenB));
            // The opening swing has to finish first, or the request from side A would be dropped.
            f.RunSeconds(1.2f);

            var sideA = door.SceneObject.GetComponentsInChildren<DoorSiders>().Single(s => s.doorSideID == 0);
            // The player stands on side B, so side A is called directly. The closing clip must
            // follow from how the door was opened, not from the side that closes it.
            sideA.InteractWithDoor();
            Assert.Equal(DoorState.Closed, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.CloseB));
            Assert.Contains(GameSounds.DoorClose, f.Played);
        }
    }

    [Fact]
    public void ARequestWhileTheDoorSwingsIsDropped()
    {
        var (f, door) = PlayerBeforeDoor();
        using (f)
        {
            f.PressInteract();
            // The count is taken after the opening sound. Five steps into the swing, a direct call
            // and a real press must both leave it unchanged, so a dropped request makes no sound
            // either.
            int sounds = f.Played.Length;
            f.Step(5);
            door.SceneObject.GetComponentsInChildren<DoorSiders>()[0].InteractWithDoor();
            f.PressInteract();

            Assert.Equal(DoorState.OpenA, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.OpenA));
            Assert.Equal(sounds, f.Played.Length);

            f.RunSeconds(1.2f);
            door.SceneObject.GetComponentsInChildren<DoorSiders>()[0].InteractWithDoor();
            Assert.Equal(DoorState.Closed, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.CloseA));
        }
    }

    [Fact]
    public void AnOpenDoorSwingsOutOfTheWay()
    {
        var (f, door) = PlayerBeforeDoor();
        using (f)
        {
            f.PressInteract();
            f.RunSeconds(1.2f);
            // Looking through the doorway now finds nothing to use.
            f.LookAt(LeafFace);
            Assert.False(f.ButtonShown);
        }
    }
}
