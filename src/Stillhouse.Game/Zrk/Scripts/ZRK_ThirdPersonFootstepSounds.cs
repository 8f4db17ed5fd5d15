using System.Numerics;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Footsteps of the player's character mover in a third-person section, at a pace that follows its
/// speed, never the same clip twice in a row.
/// </summary>
public sealed class ZRK_ThirdPersonFootstepSounds : Component
{
    /// <summary>At least two clips keep steps from repeating; with one it is played every step, with none the steps are silent.</summary>
    public List<AudioClip?> footstepSounds = [];

    bool isMoving;
    float nextStepAt = 0.5f;
    float stepCycle;
    readonly float stepInterval = 2f;
    readonly float speedDamping = 0.3f;
    CharacterController? characterMover;
    AudioSource? audioSource;

    internal float StepCycle => stepCycle;

    protected override void OnStart()
    {
        characterMover = GetComponent<CharacterController>();
        audioSource = GetComponent<AudioSource>();
        if (characterMover == null || audioSource == null)
            Log.Warning($"ZRK_ThirdPersonFootstepSounds on '{Name}' needs a character mover and an audio source on its object; it stays silent.");
    }

    protected override void OnFixedStep()
    {
        if (characterMover == null || audioSource == null) return;
        isMoving = Input.GetAxis("Horizontal") != 0f || Input.GetAxis("Vertical") != 0f;
        var v = characterMover.Velocity;
        float s = new Vector2(v.X, v.Z).Length();
        stepCycle += s / (s * speedDamping + 1f) * (Time.FixedDeltaTime / stepInterval);
        if (!isMoving || stepCycle <= nextStepAt) return;
        nextStepAt = stepCycle + 0.5f;
        PlayStep();
    }

    void PlayStep()
    {
        int count = footstepSounds.Count;
        if (count == 0) return;
        if (count == 1)
        {
            if (footstepSounds[0] is { } only) audioSource!.PlayOneShot(only);
            return;
        }
        int n = Random.Range(1, count);
        var clip = footstepSounds[n];
        if (clip != null) audioSource!.PlayOneShot(clip);
        // The clip just played waits at the front, where the next pick cannot reach it.
        footstepSounds[n] = footstepSounds[0];
        footstepSounds[0] = clip;
    }
}
