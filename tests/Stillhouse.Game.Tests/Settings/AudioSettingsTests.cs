/*
 * Follows the music and effects levels from the sliders to the mixer and on to the stored
 * preferences, and back from the store at start-up. Moving a slider changes the mixer at once but
 * stores nothing; closing the screen writes both levels. The start-up test needs its preferences
 * set before the scene loads.
 */
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Settings;
using Stillhouse.Platform.Audio;

namespace Stillhouse.Game.Tests.Settings;

public sealed class AudioSettingsTests
{
    [Fact]
    public void TheSlidersMoveTheMixerGroupsAtOnceAndClosingTheScreenStoresTheLevels()
    {
        using var f = new SettingsFixture();
        var audio = f.Test.Host.GetSystem<AudioSystem>();
        var music = audio.Mixer.FindGroup(GameMixer.MusicGroup)!;
        var effects = audio.Mixer.FindGroup(GameMixer.EffectsGroup)!;
        Assert.Same(effects, audio.DefaultGroup);

        f.Screen.Audio.musicSlider.Value = -20f;
        f.Screen.Audio.sfxSlider.Value = -6f;
        // Sliders hold decibels and Gain is linear: 10^(-20/20) is 0.1 and 10^(-6/20) is about
        // 0.501.
        Assert.Equal(0.1f, music.Gain, 3);
        Assert.Equal(0.501f, effects.Gain, 2);
        Assert.False(f.Test.Preferences.HasKey(AudioManager.MusicParameter));

        f.Screen.Pages.Close();
        Assert.Equal(-20f, f.Test.Preferences.GetFloat(AudioManager.MusicParameter));
        Assert.Equal(-6f, f.Test.Preferences.GetFloat(AudioManager.SfxParameter));
        // A clean store after closing means the levels were written out and not just set in
        // memory.
        Assert.False(f.Test.Preferences.IsDirty);
    }

    [Fact]
    public void StoredLevelsReachTheMixerBeforeTheScreenIsEverOpened()
    {
        using var t = new Fixtures.GameTestHost();
        t.Preferences.SetFloat(AudioManager.MusicParameter, -40f);
        t.Preferences.SetFloat(AudioManager.SfxParameter, -10f);
        // The scene holds a bare menu canvas without a settings screen, so the levels must reach
        // the mixer without one.
        t.Load(scene => Content.Building.Menus.MenuUi.Canvas(scene));
        var mixer = t.Host.GetSystem<AudioSystem>().Mixer;
        Assert.True(mixer.GetFloat(AudioManager.MusicParameter, out float music));
        mixer.GetFloat(AudioManager.SfxParameter, out float sfx);
        Assert.Equal((-40f, -10f), (music, sfx));
    }
}
