using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Settings;

/// <summary>
/// The music and effects sliders: each moves its mixer parameter at once; the levels are stored
/// when the screen closes (this component is disabled) and put back on the mixer when the scene starts.
/// </summary>
public sealed class AudioManager : Component
{
    public const string MusicParameter = "musicVolume", SfxParameter = "sfxVolume";

    /// <summary>The game's mixer; the host's own when the content leaves it empty.</summary>
    public AudioMixer? audioMixer;
    /// <summary>Decibels; the range comes with the content.</summary>
    public Slider musicSlider = null!;
    public Slider sfxSlider = null!;

    AudioMixer Mixer => audioMixer ??= Audio.Mixer;

    protected override void OnCreate()
    {
        musicSlider.onValueChanged.Add(SetMusicVolume, "set the music level");
        sfxSlider.onValueChanged.Add(SetSfxVolume, "set the effects level");
    }

    protected override void OnEnable()
    {
        musicSlider.Value = Preferences.GetFloat(MusicParameter);
        sfxSlider.Value = Preferences.GetFloat(SfxParameter);
    }

    protected override void OnStart()
    {
        Mixer.SetFloat(MusicParameter, Preferences.GetFloat(MusicParameter));
        Mixer.SetFloat(SfxParameter, Preferences.GetFloat(SfxParameter));
    }

    public void SetMusicVolume(float volume) => Mixer.SetFloat(MusicParameter, volume);
    public void SetSfxVolume(float volume) => Mixer.SetFloat(SfxParameter, volume);

    protected override void OnDisable()
    {
        Mixer.GetFloat(MusicParameter, out float music);
        Mixer.GetFloat(SfxParameter, out float sfx);
        Preferences.SetFloat(MusicParameter, music);
        Preferences.SetFloat(SfxParameter, sfx);
        Preferences.Save();
    }
}
