/*
 * Checks that an event list entry bound by method name calls that method only on the component it
 * was given, even when a second component on the same object has a method of the same name. The
 * door and the padlock leave different traces on the clip player and body they share, which shows
 * whose LoadState ran.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Lock = Stillhouse.Game.World.Lock;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.World;

public class EventListBindingTests
{
    /// <summary>A door and a padlock on one object both restore with LoadState: an entry restores only the one it names.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEntryRestoresOnlyTheDoorOrOnlyThePadlockItIsBoundTo(bool boundToDoor)
    {
        using var t = new GameTestHost();
        Door door = null!;
        Lock padlock = null!;
        t.Load(scene =>
        {
            var o = scene.CreateObject("Door with padlock");
            var clips = o.AddComponent<ClipPlayer>();
            // With automatic play off, a playing clip can only come from the door's restore.
            clips.playAutomatically = false;
            clips.AddClip(AnimationClip.Create("OpenA", 1f));
            o.AddComponent<Rigidbody>().isKinematic = true;
            door = o.AddComponent<Door>();
            door.animationDoor = clips;
            door.openNameA = "OpenA";
            door.locksCount = 1;
            padlock = o.AddComponent<Lock>();
        });
        t.Step();
        door.state = DoorState.OpenA;
        padlock.isOpen = true;

        var list = new EventList();
        if (boundToDoor) list.Add(door, nameof(Door.LoadState));
        else list.Add(padlock, nameof(Lock.LoadState));
        list.Invoke();

        Assert.Equal(boundToDoor, door.animationDoor.IsPlaying("OpenA"));
        // The body starts kinematic. Restoring the door leaves it so, while restoring the open
        // padlock releases it, so each case expects the opposite result.
        Assert.Equal(boundToDoor, door.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Empty(t.Errors());
    }
}
