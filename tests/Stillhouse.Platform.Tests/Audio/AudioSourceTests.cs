/*
 * Covers the life of the voices an AudioSource starts: playing, one-shots, looping, pausing,
 * disabling and destroying. The tests start sound on a source from AudioFixture, step the host by
 * a fixed frame length, and compare playback time, listed voices or recorded backend calls. The
 * timing rests on one rule: the first step after a start leaves the voice at time 0, and later
 * steps advance it. N steps of length d therefore put a clip at (N - 1) * d, times the pitch.
 */
using Stillhouse.Platform.Audio;

namespace Stillhouse.Platform.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeIsClampedToZeroToOne(float set, float expected)
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource();
        source.volume = set;
        Assert.Equal(expected, source.volume);
    }

    [Fact]
    public void AFadeThatOvershootsStopsAtTheBound()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource();
        source.volume = 0.9f;
        // Unclamped, the sum would be 0.9 + 5 * 0.05 = 1.15. The way down removes 100 * 0.0125 =
        // 1.25, which is also more than the range holds.
        for (int i = 0; i < 5; i++) source.volume += 0.5f * 0.1f;
        Assert.Equal(1f, source.volume);
        for (int i = 0; i < 100; i++) source.volume -= 0.125f * 0.1f;
        Assert.Equal(0f, source.volume);
    }

    [Fact]
    public void OneShotsOverlapAndEachEndsAfterItsOwnLength()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource();
        var shortClip = AudioFixture.Clip(0.2f, "short");
        var longClip = AudioFixture.Clip(0.5f, "long");

        source.PlayOneShot(shortClip);
        source.PlayOneShot(shortClip, 0.5f);
        source.PlayOneShot(longClip);
        f.Host.Step(1, 0.05f);

        Assert.Equal(3, f.Audio.Voices.Count);
        Assert.Equal(new[] { 1f, 0.5f, 1f }, f.Audio.Voices.Select(v => v.Gain));
        // The voices are now at 5 * 0.05 = 0.25 s, past the 0.2 s clips but short of the 0.5 s
        // one. Six more steps bring the long clip to 0.55 s.
        f.Host.Step(5, 0.05f);
        Assert.Equal(new[] { "long" }, f.Audio.Voices.Select(v => v.Clip.Name));
        Assert.True(source.IsPlaying);
        f.Host.Step(6, 0.05f);
        Assert.False(source.IsPlaying);
        // A voice that runs out by itself is also stopped at the backend, once for each of the
        // three.
        Assert.Equal(3, f.Backend.Calls.Count(c => c.StartsWith("stop")));
    }

    [Fact]
    public void PlayRestartsTheSourcesClipButLeavesItsOneShotsPlaying()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(clip: AudioFixture.Clip(1f, "music"));
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f, "shot"));
        // Ten steps give 9 * 0.05 = 0.45 s, since the first one leaves the clip at 0.
        f.Host.Step(10, 0.05f);
        Assert.Equal(0.45f, source.PlaybackTime, 3);

        source.Play();
        f.Host.Step(1, 0.05f);

        Assert.Equal(0f, source.PlaybackTime);
        // The restarted clip is listed ahead of the one-shot even though its new voice began
        // later. History counts starts, not live voices: music, shot and music again make three.
        Assert.Equal(new[] { "music", "shot" }, source.Voices.Select(v => v.Clip.Name));
        Assert.Equal(3, f.Audio.History.Count);
    }

    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 2f, false)]
    public void AClipEndsAfterItsLengthUnlessItLoops(bool loop, float pitch, bool playingAfter)
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(clip: AudioFixture.Clip(0.5f));
        source.loop = loop;
        source.pitch = pitch;
        source.Play();
        // This step leaves the clip at 0. The next three reach 0.3 s at pitch 1, still inside the
        // 0.5 s clip, but 0.6 s at pitch 2, which is past its end.
        f.Host.Step(1, 0.1f);
        f.Host.Step(3, 0.1f);
        Assert.Equal(pitch < 2f, source.IsPlaying);
        // At pitch 1 the total is now 0.7 s, so a looping clip has wrapped to about 0.2 s and the
        // other has ended.
        f.Host.Step(4, 0.1f);
        Assert.Equal(playingAfter, source.IsPlaying);
        if (loop) Assert.InRange(source.PlaybackTime, 0.15f, 0.25f);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenEnabledAndDisablingStops()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(clip: AudioFixture.Clip(5f, "drone"), playOnAwake: true);
        // The clip already counts as playing when Load returns, before any frame has been stepped.
        Assert.True(source.IsPlaying);
        source.PlayOneShot(AudioFixture.Clip(5f));
        f.Host.Step(1);

        // Disabling ends the one-shot as well as the source's own clip. Enabling again starts just
        // the drone, through playOnAwake; the one-shot does not come back.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Audio.Voices);

        source.SceneObject.SetActive(true);
        Assert.Equal(new[] { "drone" }, f.Audio.Voices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void PauseHoldsTheClipWhereItIsAndUnPauseGoesOn()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(clip: AudioFixture.Clip(2f));
        source.Play();
        f.Host.Step(6, 0.05f);
        source.Pause();
        // Twenty frames pass while paused and add nothing to the 0.25 s reached before. A paused
        // source still reports IsPlaying, so that flag cannot be used to detect a pause.
        f.Host.Step(20, 0.05f);
        Assert.Equal(0.25f, source.PlaybackTime, 3);
        Assert.True(source.IsPlaying);
        source.UnPause();
        f.Host.Step(2, 0.05f);
        Assert.Equal(0.35f, source.PlaybackTime, 3);
        Assert.Contains(f.Backend.Calls, c => c.StartsWith("pause"));
        Assert.Contains(f.Backend.Calls, c => c.StartsWith("resume"));
    }

    [Fact]
    public void AudioKeepsPlayingAtTimeScaleZeroButStopsWhenTheSystemIsPaused()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(clip: AudioFixture.Clip(2f));
        source.Play();
        f.Host.Step(1, 0.1f);
        // Audio follows the unscaled frame length, so three steps at time scale 0 still add 0.3 s.
        // Pausing the audio system is what holds the clip.
        f.Host.Time.TimeScale = 0f;
        f.Host.Step(3, 0.1f);
        Assert.Equal(0.3f, source.PlaybackTime, 3);

        f.Audio.Paused = true;
        f.Host.Step(3, 0.1f);
        Assert.Equal(0.3f, source.PlaybackTime, 3);
    }

    [Fact]
    public void PlayOneShotWithoutAClipLogsAnErrorAndPlaysNothing()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource();
        source.PlayOneShot(null);
        Assert.Empty(f.Audio.Voices);
        Assert.True(f.Host.Log.Contains("PlayOneShot was called without a clip"));
    }

    [Fact]
    public void ChangingVolumeOfAPlayingSourceUpdatesTheBackendOnce()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(clip: AudioFixture.Clip(2f));
        source.Play();
        f.Host.Step(3);
        source.volume = 0.25f;
        f.Host.Step(3);
        var id = source.Voices[0].Id;
        // The backend is told about changed settings and not about each frame: six steps with one
        // volume change produce a single update for this voice.
        Assert.Single(f.Backend.Calls, $"update {id}");
        Assert.Equal(0.25f, f.Backend.Last[id].Gain);
    }

    [Fact]
    public void DestroyingTheSourceStopsItsVoices()
    {
        using var f = new AudioFixture();
        var source = f.SceneWithSource(clip: AudioFixture.Clip(2f));
        source.loop = true;
        source.Play();
        f.Host.Step(1);
        source.Destroy(source.SceneObject);
        // Destruction is carried out at the end of a frame, so the voices are checked after one
        // more step.
        f.Host.Step(1);
        Assert.Empty(f.Audio.Voices);
        Assert.Contains(f.Backend.Calls, c => c.StartsWith("stop"));
    }
}
