using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Audio;

/// <summary>
/// Plays nothing; the backend of tests and of machines without a sound device. The audio system
/// still tracks every voice, so game logic behaves as with sound.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    bool announced;

    /// <summary>Why audio is silent, written once to the log.</summary>
    public string Reason { get; init; } = "no sound device";

    public bool IsAvailable => false;
    public int PlayCount { get; private set; }

    public void Open(Log log)
    {
        if (announced) return;
        announced = true;
        log.Info($"Audio is silent ({Reason}).");
    }

    public void Play(long voice, AudioClip clip, VoiceSettings settings) => PlayCount++;
    public void Update(long voice, VoiceSettings settings) { }
    public void SetPaused(long voice, bool paused) { }
    public void Stop(long voice) { }
    public void EndFrame() { }
    public void Close() { }
}
