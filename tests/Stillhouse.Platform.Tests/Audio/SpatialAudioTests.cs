/*
 * Checks how the distance and direction from the listener become a voice's gain and pan.
 * DistanceFalloffFollowsTheRolloffMode calls the curve directly, while the other tests place
 * sounds in an AudioFixture scene and step the host so that the settings are worked out for the
 * frame. The listener starts at the origin facing +Z, which puts +X on its right and makes a
 * positive pan mean right. Voices are held across steps, since their gain and pan are refreshed in
 * place.
 */
using System.Numerics;
using Stillhouse.Platform.Audio;

namespace Stillhouse.Platform.Tests.Audio;

public class SpatialAudioTests
{
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 20f, 0.1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 2f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 11f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 25f, 0f)]
    public void DistanceFalloffFollowsTheRolloffMode(AudioRolloffMode mode, float distance, float expected)
    {
        float min = mode == AudioRolloffMode.Logarithmic ? 2f : 2f, max = 20f;
        Assert.Equal(expected, AudioSystem.Falloff(distance, min, max, mode), 3);
    }

    [Fact]
    public void A3DSourceFadesWithDistanceFromTheListenerAndPansToItsSide()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(new Vector3(4f, 0f, 0f), AudioFixture.Clip(5f));
        source.spatialBlend = 1f;
        source.minDistance = 1f;
        source.rolloffMode = AudioRolloffMode.Logarithmic;
        source.Play();
        f.Host.Step(1);
        var v = source.Voices[0];
        // The source is 4 units away with a minimum distance of 1, so the gain is 1 / 4.
        Assert.Equal(0.25f, v.Gain, 3);
        Assert.True(v.Settings.Pan > 0.5f, $"pan {v.Settings.Pan}");

        // the listener turns around: the sound is now on its left
        f.Host.Find("Ears")!.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        f.Host.Step(1);
        Assert.True(v.Settings.Pan < -0.5f, $"pan {v.Settings.Pan}");

        // Without spatial blend the position no longer counts, and the running voice returns to
        // full gain in the centre.
        source.spatialBlend = 0f;
        f.Host.Step(1);
        Assert.Equal(1f, v.Gain);
        Assert.Equal(0f, v.Settings.Pan);
    }

    [Fact]
    public void AListenerWhoseCameraIsSwitchedOffStillPlacesTheSounds()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(new Vector3(4f, 0f, 0f), AudioFixture.Clip(5f));
        (source.spatialBlend, source.minDistance) = (1f, 1f);
        source.Play();
        // The object has to be looked up while it is active, because Find skips inactive ones.
        var ears = f.Host.Find("Ears")!;
        ears.SetActive(false);
        f.Host.Step(1);

        Assert.Same(ears.GetComponent<AudioListener>(), f.Audio.Listener);
        Assert.Equal(0.25f, source.Voices[0].Gain, 3);
        Assert.True(source.Voices[0].Settings.Pan > 0.5f);
    }

    [Fact]
    public void AOneShotAtAPointFadesWithDistanceAndEndsAfterItsLength()
    {
        using var f = new AudioFixture();
        f.SceneWithSource();
        var near = f.Audio.PlayClipAtPoint(AudioFixture.Clip(0.3f, "near"), new Vector3(0f, 0f, 0.5f))!;
        var far = f.Audio.PlayClipAtPoint(AudioFixture.Clip(0.3f, "far"), new Vector3(0f, 0f, 8f), 0.5f)!;
        f.Host.Step(1, 0.1f);
        Assert.Equal(1f, near.Gain);
        // The volume of 0.5 is multiplied by the falloff 1 / 8, giving 0.0625. The near sound lies
        // inside the minimum distance and keeps full gain.
        Assert.Equal(0.5f / 8f, far.Gain, 4);
        // A clip played at a point belongs to no AudioSource, so code that reads Source must
        // accept null.
        Assert.Null(near.Source);
        // The first step left the voices at 0, so three more of 0.1 s bring them to their full 0.3
        // s.
        f.Host.Step(3, 0.1f);
        Assert.True(near.HasEnded && far.HasEnded);
        Assert.Empty(f.Audio.Voices);
    }

    [Fact]
    public void OneShotsAtAPointDieWithTheirScene()
    {
        using var f = new AudioFixture();
        f.SceneWithSource();
        var v = f.Audio.PlayClipAtPoint(AudioFixture.Clip(10f), Vector3.Zero)!;
        f.Host.Step(1);
        // The clip lasts 10 s, so it cannot have run out by itself; loading the next scene is what
        // ends it.
        f.Load(scene => scene.CreateObject("Next"));
        f.Host.Step(1);
        Assert.True(v.HasEnded);
    }

    [Fact]
    public void WithoutAListener3DSoundsPlayUnattenuated()
    {
        using var f = new AudioFixture();
        f.Load(scene => scene.CreateObject("Empty"));
        var v = f.Audio.PlayClipAtPoint(AudioFixture.Clip(1f), new Vector3(100f, 0f, 0f))!;
        f.Host.Step(1);
        // With no listener there is nothing to measure from, so a sound 100 units out plays at
        // full gain instead of going silent.
        Assert.Equal(1f, v.Gain);
    }
}
