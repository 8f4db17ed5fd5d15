using System.Runtime.InteropServices;
using Raylib_cs;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Desktop.Audio;

/// <summary>
/// Raylib's sound device. One-shots and plain clips play as sounds (overlaps share the samples
/// through aliases); looping clips play as streams, which loop without a gap. Without a device
/// every call does nothing: raylib's loads then return invalid sounds, and aliasing one of those
/// crashes the process, so nothing is loaded at all unless the device is ready.
/// </summary>
public sealed unsafe partial class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Most sounds one clip may play at once; more are dropped.</summary>
    public int MaxOverlapsPerClip { get; init; } = 16;

    readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<long, Voice> voices = new();
    Log? log;
    bool ready;
    bool warnedOverlap;

    public bool IsAvailable => ready;

    public void Open(Log log)
    {
        this.log = log;
        ready = QuietAudioStart.Open();
        if (ready) log.Info("Audio device opened.");
        else log.Warning("Audio is silent (no sound device could be opened).");
    }

    public void Play(long voice, AudioClip clip, VoiceSettings settings)
    {
        if (!ready || clip.SampleCount == 0) return;
        var sounds = SoundsOf(clip);
        Voice v;
        if (settings.Loop)
        {
            if (!sounds.TryOpenStream(out var music)) return;
            v = new Voice(sounds, default, music, true);
        }
        else
        {
            if (!sounds.TryTake(MaxOverlapsPerClip, out var sound))
            {
                if (!warnedOverlap) log?.Warning($"Too many overlapping plays of {clip.Name}: some are dropped.");
                warnedOverlap = true;
                return;
            }
            v = new Voice(sounds, sound, default, false);
        }
        voices[voice] = v;
        Apply(v, settings);
        if (v.IsStream) Raylib.PlayMusicStream(v.Music);
        else Raylib.PlaySound(v.Sound);
    }

    public void Update(long voice, VoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out var v)) Apply(v, settings);
    }

    public void SetPaused(long voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = paused;
        if (v.IsStream) { if (paused) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music); }
        else if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void Stop(long voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.IsStream) v.Owner.CloseStream(v.Music);
        else
        {
            Raylib.StopSound(v.Sound);
            v.Owner.Return(v.Sound);
        }
    }

    public void EndFrame()
    {
        if (!ready) return;
        foreach (var v in voices.Values)
        {
            if (v.IsStream) Raylib.UpdateMusicStream(v.Music);
            // a plain sound told to loop after it started: restart it when it runs out
            else if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    public void Close()
    {
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var c in clips.Values) c.Unload();
        clips.Clear();
        if (ready) Raylib.CloseAudioDevice();
        ready = false;
    }

    static void Apply(Voice v, VoiceSettings s)
    {
        // raylib pans 0..1 with 0.5 in the centre
        float pan = 0.5f - 0.5f * Math.Clamp(s.Pan, -1f, 1f) * PanSign;
        float pitch = MathF.Max(0.01f, s.Pitch);
        v.Loop = s.Loop;
        if (v.IsStream)
        {
            Raylib.SetMusicVolume(v.Music, s.Gain);
            Raylib.SetMusicPitch(v.Music, pitch);
            Raylib.SetMusicPan(v.Music, pan);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, s.Gain);
            Raylib.SetSoundPitch(v.Sound, pitch);
            Raylib.SetSoundPan(v.Sound, pan);
        }
    }

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var c)) clips[clip] = c = new ClipSounds(clip);
        return c;
    }

    sealed class Voice(ClipSounds owner, Sound sound, Music music, bool isStream)
    {
        public ClipSounds Owner { get; } = owner;
        public Sound Sound { get; } = sound;
        public Music Music { get; } = music;
        public bool IsStream { get; } = isStream;
        public bool Loop { get; set; }
        public bool Paused { get; set; }
    }
}
