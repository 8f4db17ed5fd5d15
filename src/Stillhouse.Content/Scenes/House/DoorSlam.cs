using Stillhouse.Game.World;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// Flings a door shut from wherever it stands open, with a bang the whole house hears; a door
/// already shut only shakes hard in its frame.
/// </summary>
public sealed class DoorSlam : Component
{
    public Door door = null!;
    public AudioClip? slamSound;

    /// <summary>Bound to a trigger's event list.</summary>
    public void Slam()
    {
        var clips = door.animationDoor;
        if (door.state != DoorState.Closed && !clips.isPlaying)
        {
            clips.Play(door.state == DoorState.OpenA ? door.closeNameA : door.closeNameB);
            door.state = DoorState.Closed;
        }
        else if (!clips.isPlaying) clips.Play(door.tryOpenName);
        if (slamSound != null) ShortLivedSound.Play(this, slamSound, door.Transform.Position + new System.Numerics.Vector3(0, 1.2f, 0));
    }
}
