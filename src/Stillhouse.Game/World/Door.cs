using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World;

/// <summary>
/// A hinged door with two sides: opens away from the side it is tried from, closes with the clip
/// that matches how it was opened, rattles while key-locked or padlocked.
/// </summary>
public sealed class Door : Component
{
    /// <summary>Plays the door's clips; required for interaction.</summary>
    public ClipPlayer animationDoor = null!;
    /// <summary>Clips that open the door away from side A / side B.</summary>
    public string openNameA = "", openNameB = "";
    /// <summary>Clips that close a door opened with the A / B clip.</summary>
    public string closeNameA = "", closeNameB = "";
    /// <summary>Clip played when a locked door is tried.</summary>
    public string tryOpenName = "";
    /// <summary>Locked with a key.</summary>
    public bool locked;
    public AudioClip? openSound, closeSound, tryOpenSound, unlockSound;
    /// <summary>Item ID of the key that unlocks this door.</summary>
    public int keyID;
    /// <summary>A <see cref="DoorState"/>: closed, open by the A clip or open by the B clip.</summary>
    public int state;
    /// <summary>Padlocks on this door that are still closed.</summary>
    public int locksCount;

    protected override void OnCreate() => state = DoorState.Closed;

    /// <summary>Tries to open or close the door from a side (0 = A, anything else = B).</summary>
    public void InteractDoor(int sideID)
    {
        // A door cannot be reversed mid-swing.
        if (animationDoor.isPlaying) return;
        if (locked || locksCount != 0)
        {
            Audio.PlayClipAtPoint(tryOpenSound, Transform.Position);
            animationDoor.Play(tryOpenName);
            return;
        }
        if (state == DoorState.Closed)
        {
            Audio.PlayClipAtPoint(openSound, Transform.Position);
            if (sideID == 0)
            {
                animationDoor.Play(openNameA);
                state = DoorState.OpenA;
            }
            else
            {
                animationDoor.Play(openNameB);
                state = DoorState.OpenB;
            }
        }
        else
        {
            Audio.PlayClipAtPoint(closeSound, Transform.Position);
            animationDoor.Play(state == DoorState.OpenA ? closeNameA : closeNameB);
            state = DoorState.Closed;
        }
    }

    /// <summary>Unlocks for good; does not open the door.</summary>
    public void UnlockDoor()
    {
        Audio.PlayClipAtPoint(unlockSound, Transform.Position);
        locked = false;
    }

    /// <summary>With no padlock left, a door that carries a rigid body is handed to physics.</summary>
    public void UpdateState()
    {
        if (locksCount > 0) return;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = false;
    }

    /// <summary>Re-applies a restored <see cref="state"/>: an open door swings open again, then as <see cref="UpdateState"/>.</summary>
    public void LoadState()
    {
        if (animationDoor != null)
        {
            if (state == DoorState.OpenA) animationDoor.Play(openNameA);
            else if (state == DoorState.OpenB) animationDoor.Play(openNameB);
        }
        UpdateState();
    }
}
