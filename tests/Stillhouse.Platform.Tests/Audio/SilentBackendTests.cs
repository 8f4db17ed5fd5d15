/*
 * Runs a host that has no audio device through repeated plays, pauses and stops. The silent
 * backend must count what it is asked to play and log its silence once, while the audio system
 * goes on tracking and ending voices by clip length.
 */
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Tests.Audio;

public class SilentBackendTests
{
    [Fact]
    public void AHostWithoutADeviceLogsSilenceOnceAndStillTracksWhatPlays()
    {
        using var t = new TestHost();
        AudioSource source = null!;
        t.Load(scene =>
        {
            scene.CreateObject("Ears").AddComponent<AudioListener>();
            source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.clip = AudioFixture.Clip(0.5f, "loop");
            source.loop = true;
            source.playOnAwake = false;
        });
        var audio = t.Host.GetSystem<AudioSystem>();
        for (int i = 0; i < 20; i++)
        {
            source.PlayOneShot(AudioFixture.Clip(0.1f, "shot"));
            audio.PlayClipAtPoint(AudioFixture.Clip(0.1f, "point"), new(1f, 2f, 3f));
            // Each pass makes three starts: a one-shot, a clip at a point and the source's own
            // clip. Pausing and resuming adds none, so 20 passes give 60 in both the backend's
            // count and the history.
            source.Play();
            source.Pause();
            source.UnPause();
            t.Host.Step(2);
        }
        // The source loops and would not end by itself, so it is stopped by hand; the steps after
        // it let the last short clips run out.
        source.Stop();
        t.Host.Step(60);

        var backend = Assert.IsType<SilentAudioBackend>(t.Host.Audio);
        Assert.False(backend.IsAvailable);
        Assert.Equal(60, backend.PlayCount);
        Assert.Single(t.Host.Log.Lines, l => l.Text.StartsWith("Audio is silent"));
        Assert.Equal(0, t.Host.Log.Count(LogLevel.Error));
        Assert.Equal(60, audio.History.Count);
        Assert.Empty(audio.Voices);
    }
}
