using Stillhouse.Game.Settings;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Sounds;

/// <summary>
/// The game's mixer: a music group and an effects group under master, each levelled by the
/// parameter the audio settings move. Every sound without a group of its own is an effect.
/// Installed on a host by the first scene built there, with the stored levels.
/// </summary>
public static class GameMixer
{
    public const string MusicGroup = "Music", EffectsGroup = "Effects";
    /// <summary>Decibels of the two volume sliders: silent at the bottom, full at the top.</summary>
    public const float MinLevel = -80f, MaxLevel = 0f;

    /// <summary>The host's music group, installing the mixer's groups first if needed.</summary>
    public static AudioMixerGroup Music(Scene scene) => Install(scene.Host).FindGroup(MusicGroup)!;

    public static AudioMixer Install(Platform.Hosting.GameHost host)
    {
        var audio = host.GetSystem<AudioSystem>();
        var mixer = audio.Mixer;
        if (mixer.FindGroup(EffectsGroup) is { } effects)
        {
            audio.DefaultGroup ??= effects;
            return mixer;
        }
        mixer.CreateGroup(MusicGroup, AudioManager.MusicParameter);
        audio.DefaultGroup = mixer.CreateGroup(EffectsGroup, AudioManager.SfxParameter);
        mixer.SetFloat(AudioManager.MusicParameter, Stored(host, AudioManager.MusicParameter));
        mixer.SetFloat(AudioManager.SfxParameter, Stored(host, AudioManager.SfxParameter));
        return mixer;
    }

    static float Stored(Platform.Hosting.GameHost host, string key)
    {
        float v = host.Preferences.GetFloat(key);
        return float.IsFinite(v) ? Math.Clamp(v, MinLevel, MaxLevel) : 0f;
    }
}
