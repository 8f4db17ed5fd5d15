/*
 * Tests the door component on its own, without player or inventory, by calling its two sides and
 * its state methods directly. DoorScene builds one door in a fresh host and gives access to the
 * sides, the clips played and a wait for a swing to end. A request moves the state at once while
 * the clip still plays, and further requests are dropped until it ends, so tests call Settle
 * between opening and closing.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Physics;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.Doors;

public class DoorTests
{
    /// <summary>
    /// Owns the host, so a test must dispose it.
    /// </summary>
    sealed class DoorScene : IDisposable
    {
        public GameTestHost Test { get; } = new();
        public Door Door { get; private set; } = null!;
        /// <summary>
        /// Side A is the one with ID 0 and side B the one with any other. Single makes a test fail
        /// if a door does not have exactly one of each.
        /// </summary>
        public DoorSiders SideA => Door.SceneObject.GetComponentsInChildren<DoorSiders>().Single(s => s.doorSideID == 0);
        public DoorSiders SideB => Door.SceneObject.GetComponentsInChildren<DoorSiders>().Single(s => s.doorSideID != 0);

        public DoorScene(bool locked = false, int padlocks = 0, bool withBody = false)
        {
            Test.Load(scene =>
            {
                Door = DoorRig.Build(scene, Vector3.Zero, 0f, locked: locked, keyID: 4, locksCount: padlocks);
                // The body starts kinematic, held still by the door, so that a test can see the
                // moment it is released.
                if (withBody) Door.SceneObject.AddComponent<Rigidbody>().isKinematic = true;
            });
            // One step lets the new door's components start before a test uses them.
            Test.Step();
        }

        /// <summary>Lets the clip that is playing finish.</summary>
        public void Settle() => Test.RunSeconds(1.2f);

        public IEnumerable<AudioClip> Played => Test.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip);

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void ADoorOpensAwayFromTheSideItIsTriedFromAndClosesWithTheMatchingClip()
    {
        using var s = new DoorScene();
        // The side tried decides the clip: B opens with OpenB, A with OpenA.
        s.SideB.InteractWithDoor();
        Assert.Equal(DoorState.OpenB, s.Door.state);
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.OpenB));
        s.Settle();

        // Closed from side A, but it was opened with the B clip.
        s.SideA.InteractWithDoor();
        Assert.Equal(DoorState.Closed, s.Door.state);
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.CloseB));
        Assert.Contains(s.Door.openSound!, s.Played);
        Assert.Contains(s.Door.closeSound!, s.Played);
    }

    [Fact]
    public void ARequestMidSwingIsDropped()
    {
        using var s = new DoorScene();
        s.SideA.InteractWithDoor();
        // Five steps are well inside the swing, so the second request arrives while OpenA is still
        // playing.
        s.Test.Step(5);
        s.SideA.InteractWithDoor();

        Assert.Equal(DoorState.OpenA, s.Door.state);
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.OpenA));
    }

    /// <summary>
    /// The two rows separate the causes: a lock without padlocks, and two padlocks on a door that
    /// is not locked. Either alone must keep it closed.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void ALockedOrPadlockedDoorOnlyRattles(bool locked, int padlocks)
    {
        using var s = new DoorScene(locked, padlocks);
        s.SideA.InteractWithDoor();

        Assert.Equal(DoorState.Closed, s.Door.state);
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.TryOpen));
        Assert.Contains(s.Door.tryOpenSound!, s.Played);
    }

    [Fact]
    public void UnlockingDoesNotOpenTheDoor()
    {
        using var s = new DoorScene(locked: true);
        // No key is involved at this level; the call clears the lock and plays its sound. The door
        // stays closed until a side is used, and that can follow at once because no swing is
        // running.
        s.Door.UnlockDoor();

        Assert.False(s.Door.locked);
        Assert.Equal(DoorState.Closed, s.Door.state);
        Assert.Contains(s.Door.unlockSound!, s.Played);
        s.SideA.InteractWithDoor();
        Assert.Equal(DoorState.OpenA, s.Door.state);
    }

    [Fact]
    public void TheLastPadlockHandsADoorWithABodyToPhysics()
    {
        using var s = new DoorScene(padlocks: 1, withBody: true);
        var body = s.Door.GetComponent<Rigidbody>()!;
        // With one padlock left, updating must not release the body. After the count reaches 0,
        // the next UpdateState makes it non-kinematic and physics takes over.
        s.Door.UpdateState();
        Assert.True(body.isKinematic);

        s.Door.locksCount = 0;
        s.Door.UpdateState();
        Assert.False(body.isKinematic);
    }

    [Fact]
    public void ARestoredOpenDoorSwingsOpenAgainAndClosesWithItsClip()
    {
        using var s = new DoorScene();
        // Sets the state without playing anything, as a restored game would, and leaves it to
        // LoadState to bring the leaf into line with it.
        s.Door.state = DoorState.OpenA;
        s.Door.LoadState();
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.OpenA));
        s.Settle();

        // Closing from side B still plays CloseA, because the restored state, OpenA, selects the
        // clip.
        s.SideB.InteractWithDoor();
        Assert.Equal(DoorState.Closed, s.Door.state);
        Assert.True(s.Door.animationDoor.IsPlaying(DoorRig.CloseA));
    }
}
