using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A volume of a fixed-camera section: the player walking in switches the view to this volume's
/// camera and off the others, and may give the player's footsteps the sound of a new floor. It
/// waits while a dialog is open and switches as soon as the dialog closes with the player inside.
/// </summary>
public sealed class ZRK_ThirdPersonCameraTrigger : Component
{
    /// <summary>The camera this volume switches to.</summary>
    public SceneObject? toActive;
    public List<SceneObject?> camerasToDeActive = [];
    public bool changeFootsteps;
    public List<AudioClip?> newFootstepSounds = [];

    bool reportedNoFootsteps;

    protected override void OnTriggerEnter(Collider other) => Switch(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (toActive is { ActiveSelf: false }) Switch(other);
    }

    void Switch(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || ZRK_DialogManager.isEnabled) return;
        toActive?.SetActive(true);
        if (changeFootsteps)
        {
            // Without footsteps to change the swap still ends: a section is never left with two cameras on.
            if (FindWithTag("Player")?.GetComponent<ZRK_ThirdPersonFootstepSounds>() is { } steps) steps.footstepSounds = [.. newFootstepSounds];
            else if (!reportedNoFootsteps)
            {
                reportedNoFootsteps = true;
                Log.Warning($"ZRK_ThirdPersonCameraTrigger on '{Name}': the player has no ZRK_ThirdPersonFootstepSounds; the footsteps stay as they are.");
            }
        }
        foreach (var camera in camerasToDeActive)
            if (camera is { IsAlive: true } && camera != toActive) camera.SetActive(false);
    }
}
