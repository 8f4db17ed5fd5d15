using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Audio;

/// <summary>
/// The host's audio: every playing voice, the master volume and the listener. It mixes after the
/// late ticks (step 9), so positions are those of the frame's final poses, and drives the backend.
/// Audio runs on unscaled time: a time scale of 0 does not stop sounds (use <see cref="Paused"/>).
/// </summary>
public sealed partial class AudioSystem : HostSystem
{
    public override int Order => SystemOrder.Audio;

    readonly List<AudioVoice> voices = new();
    readonly List<AudioListener> listeners = new();
    readonly Queue<AudioVoice> history = new();
    long nextVoiceId;
    float masterVolume = 1f;
    bool paused;

    /// <summary>How many started voices <see cref="History"/> keeps.</summary>
    public int HistoryLimit { get; set; } = 512;

    /// <summary>Beyond this many voices the oldest one-shot is cut to make room.</summary>
    public int MaxVoices { get; set; } = 48;

    public IAudioBackend Backend => Host.Audio;

    /// <summary>Volume of all sound, 0..1 (clamped).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The game's mixer, whose parameters the audio settings move; the content adds its groups and parameters.</summary>
    public AudioMixer Mixer { get; set; } = new("Game");

    /// <summary>The group a voice follows when its source (or one-shot) names none; none means straight to master.</summary>
    public AudioMixerGroup? DefaultGroup { get; set; }

    /// <summary>Holds every voice where it is (a pause menu); time does not advance for them.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var v in voices) if (v.SentToBackend && !v.IsPaused) Backend.SetPaused(v.Id, value);
        }
    }

    /// <summary>Voices playing now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Voices started lately, oldest first, up to <see cref="HistoryLimit"/>; for tests and debugging.</summary>
    public IReadOnlyCollection<AudioVoice> History => history;

    public void ClearHistory() => history.Clear();

    /// <summary>
    /// The listener in use: the most recently enabled one; while none is enabled, the last one
    /// switched off (a close-up camera replacing the player's keeps the ears where the player is).
    /// </summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : lastListener is { IsAlive: true } ? lastListener : null;

    AudioListener? lastListener;

    /// <summary>Plays a clip once at a world position, as a fully 3D sound. It dies with the scene that was active when it started.</summary>
    public AudioVoice? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f, AudioMixerGroup? group = null)
    {
        if (clip == null)
        {
            Host.Log.Error("PlayClipAtPoint was called without a clip.");
            return null;
        }
        var v = StartVoice(clip, null, isOneShot: true, volumeScale: Math.Clamp(volume, 0f, 1f));
        v.PointPosition = position;
        v.PointGroup = group;
        v.PointScene = Host.Scenes.Active;
        return v;
    }

    /// <summary>Stops every voice.</summary>
    public void StopAll()
    {
        foreach (var v in voices.ToArray()) StopVoice(v);
    }

    protected internal override void Initialize() => Backend.Open(Host.Log);

    internal void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l)
    {
        if (listeners.Count > 0 && listeners[^1] == l) lastListener = l;
        listeners.Remove(l);
    }

    internal AudioVoice StartVoice(AudioClip clip, AudioSource? source, bool isOneShot, float volumeScale)
    {
        if (voices.Count >= MaxVoices)
        {
            var oldest = voices.Find(v => v.IsOneShot) ?? voices[0];
            StopVoice(oldest);
        }
        var voice = new AudioVoice(++nextVoiceId, clip, source, isOneShot, volumeScale, Host.Time.UnscaledTime);
        voices.Add(voice);
        history.Enqueue(voice);
        while (history.Count > Math.Max(0, HistoryLimit)) history.Dequeue();
        return voice;
    }

    internal void StopVoice(AudioVoice v)
    {
        if (v.HasEnded) return;
        v.HasEnded = true;
        voices.Remove(v);
        v.Source?.VoiceEnded(v);
        if (v.SentToBackend) Backend.Stop(v.Id);
    }

    internal void PauseVoice(AudioVoice v, bool pause)
    {
        if (v.HasEnded || v.IsPaused == pause) return;
        v.IsPaused = pause;
        if (v.SentToBackend && !paused) Backend.SetPaused(v.Id, pause);
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        foreach (var v in voices.ToArray())
            if (v.PointScene == scene) StopVoice(v);
        listeners.RemoveAll(l => l.IsDestroyed);
    }

    protected internal override void Shutdown()
    {
        StopAll();
        Backend.Close();
    }
}
