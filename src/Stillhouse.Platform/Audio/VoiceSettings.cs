namespace Stillhouse.Platform.Audio;

/// <summary>What a backend needs to render one voice.</summary>
/// <param name="Gain">Linear gain, 0..1, with master volume, mixer and distance already applied.</param>
/// <param name="Pan">-1 full left, 0 centre, 1 full right.</param>
/// <param name="Pitch">Playback rate, 1 is the clip's own.</param>
public readonly record struct VoiceSettings(float Gain, float Pan, float Pitch, bool Loop);
