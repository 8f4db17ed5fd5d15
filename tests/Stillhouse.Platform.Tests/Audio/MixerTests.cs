/*
 * Checks the path from a mixer level in decibels to the linear gain of a voice. The first tests
 * use the converter and the mixer's exposed parameters alone; the later ones play a clip through
 * AudioFixture and read the gain after a step, once the audio system has worked it out. That gain
 * is the product of the source volume, the levels of the group and its parents, and the master
 * volume.
 */
using Stillhouse.Platform.Audio;

namespace Stillhouse.Platform.Tests.Audio;

public class MixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6.0206f, 2f)]
    public void DecibelsConvertToLinearGain(float db, float gain)
    {
        Assert.Equal(gain, Decibels.ToLinear(db), 3);
    }

    [Fact]
    public void ExposedParametersReadBackAndMissingOnesReadZero()
    {
        var mixer = new AudioMixer();
        mixer.CreateGroup("Music", "musicVolume");
        mixer.CreateGroup("SFX", "sfxVolume");

        Assert.True(mixer.SetFloat("musicVolume", -12.5f));
        Assert.True(mixer.GetFloat("musicVolume", out var music));
        Assert.Equal(-12.5f, music);
        Assert.True(mixer.GetFloat("sfxVolume", out var sfx));
        Assert.Equal(0f, sfx);

        // No group exposes this name. Both calls report that by returning false, and the out value
        // is 0, so the result alone separates a missing parameter from one set to 0 dB.
        Assert.False(mixer.SetFloat("voiceVolume", -3f));
        Assert.False(mixer.GetFloat("voiceVolume", out var missing));
        Assert.Equal(0f, missing);
    }

    [Fact]
    public void SourcesFollowTheLevelsOfTheirGroupAndTheGroupsAboveIt()
    {
        using var f = new AudioFixture();
        var mixer = new AudioMixer();
        var sfx = mixer.CreateGroup("SFX", "sfxVolume");
        var steps = mixer.CreateGroup("Steps", parent: sfx);
        var source = f.SceneWithSource(clip: AudioFixture.Clip(5f));
        source.outputGroup = steps;
        source.volume = 0.8f;
        source.Play();

        mixer.SetFloat("sfxVolume", -6.0206f);
        steps.Volume = -6.0206f;
        f.Audio.MasterVolume = 0.5f;
        f.Host.Step(1);
        // The factors are the source volume, the SFX parent at half, the Steps group at half and
        // the master at half: 0.8 * 0.125 = 0.1.
        Assert.Equal(0.8f * 0.5f * 0.5f * 0.5f, source.Voices[0].Gain, 3);

        mixer.SetFloat("sfxVolume", -80f);
        f.Host.Step(1);
        // The comparison is exact: -80 dB counts as full silence and not as a factor of 0.0001.
        // The silent voice keeps running, so it can be heard again when the level rises.
        Assert.Equal(0f, source.Voices[0].Gain);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(4f, 1f)]
    public void MasterVolumeIsClampedAndScalesEveryVoice(float set, float expected)
    {
        using var f = new AudioFixture();
        f.SceneWithSource();
        f.Audio.MasterVolume = set;
        Assert.Equal(expected, f.Audio.MasterVolume);
        // The point is the origin, where the listener stands, so distance takes nothing away and
        // the gain equals the master volume.
        var v = f.Audio.PlayClipAtPoint(AudioFixture.Clip(1f), default)!;
        f.Host.Step(1);
        Assert.Equal(expected, v.Gain, 4);
    }
}
