using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Audio;

/// <summary>
/// A sound device driven by <see cref="AudioSystem"/>. The system owns all playback state (what
/// plays, where, how loud, when it ends); the backend only makes it audible. Voice ids are the
/// system's and never reused. Every call must be harmless when there is no device.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True once a real device is open and sounds can be heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Once, when the host's audio system starts; a backend without a device logs that here.</summary>
    void Open(Log log);

    void Play(long voice, AudioClip clip, VoiceSettings settings);

    /// <summary>New gain, pan, pitch or loop flag of a playing voice; called only when one changed.</summary>
    void Update(long voice, VoiceSettings settings);

    void SetPaused(long voice, bool paused);

    void Stop(long voice);

    /// <summary>After the system mixed a frame: restart loops, recycle finished voices.</summary>
    void EndFrame();

    /// <summary>When the host shuts down: release sounds and the device.</summary>
    void Close();
}
