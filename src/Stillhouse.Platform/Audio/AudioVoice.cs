using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Audio;

/// <summary>
/// One playing sound: a source's clip, one of its one-shots, or a one-shot at a point. The audio
/// system mixes it each frame; tests read it to see what plays and how loud.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(long id, AudioClip clip, AudioSource? source, bool isOneShot, float volumeScale, float startedAt)
    {
        Id = id;
        Clip = clip;
        Source = source;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        StartedAt = startedAt;
    }

    public long Id { get; }
    public AudioClip Clip { get; }
    /// <summary>The source playing it; null for a one-shot at a point.</summary>
    public AudioSource? Source { get; }
    /// <summary>Started by PlayOneShot or PlayClipAtPoint (not the source's own clip).</summary>
    public bool IsOneShot { get; }
    /// <summary>Volume factor given at start (one-shot volume scale, or the point volume).</summary>
    public float VolumeScale { get; }
    /// <summary>Unscaled host time when it started.</summary>
    public float StartedAt { get; }

    /// <summary>World position of a point voice, or of its source.</summary>
    public Vector3 Position => Source?.Transform.Position ?? PointPosition;
    public bool Loop => !IsOneShot && Source is { loop: true };
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }
    public bool IsPaused { get; internal set; }
    public bool HasEnded { get; internal set; }
    /// <summary>The gain, pan and pitch of the last mixed frame.</summary>
    public VoiceSettings Settings { get; internal set; }
    public float Gain => Settings.Gain;

    internal Vector3 PointPosition;
    internal AudioMixerGroup? PointGroup;
    internal Scene? PointScene;
    internal bool SentToBackend;

    public override string ToString() => $"#{Id} {Clip.Name} t={Time:0.###} gain={Gain:0.###}{(HasEnded ? " ended" : "")}";
}
