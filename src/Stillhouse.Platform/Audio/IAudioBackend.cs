namespace Stillhouse.Platform.Audio;

/// <summary>A sound device. The desktop build supplies Raylib's; without a device audio is silent.</summary>
public interface IAudioBackend
{
}

/// <summary>Plays nothing; the backend of tests and of machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
}
