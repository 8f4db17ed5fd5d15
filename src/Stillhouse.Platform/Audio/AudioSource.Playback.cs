namespace Stillhouse.Platform.Audio;

public sealed partial class AudioSource
{
    AudioVoice? mainVoice;
    List<AudioVoice> voices = new();

    /// <summary>True while the clip or any one-shot of this source plays (paused counts as playing).</summary>
    public bool IsPlaying => voices.Count > 0;

    /// <summary>The voices this source is playing now, its clip first if it plays.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Seconds into the source's own clip; 0 when it isn't playing. Setting it seeks only the tracked position.</summary>
    public float PlaybackTime
    {
        get => mainVoice?.Time ?? 0f;
        set { if (mainVoice != null && mainVoice.Clip.Length > 0f) mainVoice.Time = Math.Clamp(value, 0f, mainVoice.Clip.Length); }
    }

    /// <summary>Plays <see cref="clip"/> from the start, replacing the source's own clip if it was playing. One-shots go on.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        StopMain();
        if (clip == null) return;
        mainVoice = System.StartVoice(clip, this, isOneShot: false, volumeScale: 1f);
        voices.Insert(0, mainVoice);
    }

    /// <summary>Plays a clip once on top of whatever this source plays; one-shots overlap freely.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.Error($"{this}: PlayOneShot was called without a clip.");
            return;
        }
        if (!IsActiveAndEnabled) return;
        voices.Add(System.StartVoice(oneShot, this, isOneShot: true, volumeScale: Math.Max(0f, volumeScale)));
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (voices.Count == 0) return;
        foreach (var v in voices.ToArray()) System.StopVoice(v);
        voices.Clear();
        mainVoice = null;
    }

    public void Pause()
    {
        foreach (var v in voices) System.PauseVoice(v, true);
    }

    public void UnPause()
    {
        foreach (var v in voices) System.PauseVoice(v, false);
    }

    void StopMain()
    {
        if (mainVoice == null) return;
        System.StopVoice(mainVoice);
        voices.Remove(mainVoice);
        mainVoice = null;
    }

    internal void VoiceEnded(AudioVoice v)
    {
        voices.Remove(v);
        if (mainVoice == v) mainVoice = null;
    }
}
