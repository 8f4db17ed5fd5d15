using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Audio;

/// <summary>
/// Plays a clip from its scene object: its own clip (looping or not) and any number of
/// overlapping one-shots. 2D by default; with spatialBlend 1 it fades with distance from the
/// listener. Changes to the fields take effect on the next mixed frame, also for playing voices.
/// </summary>
public sealed partial class AudioSource : Component
{
    public AudioClip? clip;
    /// <summary>Playback rate: 1 is the clip's own, 2 an octave up; read each frame.</summary>
    public float pitch = 1f;
    public bool loop;
    /// <summary>Play the clip whenever the source becomes enabled.</summary>
    public bool playOnAwake = true;
    public bool mute;
    /// <summary>0 = 2D (no falloff, centred), 1 = fully 3D.</summary>
    public float spatialBlend;
    /// <summary>Metres within which a 3D voice is at full volume.</summary>
    public float minDistance = 1f;
    /// <summary>Metres where the falloff ends (silent for Linear, held for Logarithmic).</summary>
    public float maxDistance = 500f;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    /// <summary>The mixer group whose level this source follows; none means straight to master.</summary>
    public AudioMixerGroup? outputGroup;

    float volumeLevel = 1f;

    /// <summary>0..1; values outside are clamped, so a fade may stop at a bound.</summary>
    public float volume
    {
        get => volumeLevel;
        set => volumeLevel = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    AudioSystem System => Host.GetSystem<AudioSystem>();

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        // the copy shares the original's voice list until here
        mainVoice = null;
        voices = new();
    }
}
