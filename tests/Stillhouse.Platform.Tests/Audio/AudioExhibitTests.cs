/*
 * Builds the sandbox audio exhibit in a test host, taps its key twice and compares the clip names
 * of the playing voices, in the order the audio system lists them.
 */
using Stillhouse.Content.Scenes.Sandbox;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Tests.Audio;

public class AudioExhibitTests
{
    [Fact]
    public void TheExhibitLoopsRainAndOverlapsOneShotsOnTheKey()
    {
        using var t = new TestHost();
        t.Load(AudioExhibit.Build);
        var audio = t.Host.GetSystem<AudioSystem>();
        t.Host.Step(1);
        var rain = Assert.Single(audio.Voices);
        Assert.Equal("RainLoop", rain.Clip.Name);

        t.Host.TestInput!.Tap(KeyCode.O);
        t.Host.Step(2);
        t.Host.TestInput!.Tap(KeyCode.O);
        t.Host.Step(2);

        Assert.Equal(new[] { "RainLoop", "PadlockDrop", "DoorLocked" }, audio.Voices.Select(v => v.Clip.Name));
        // Running one second past the length of the rain clip shows that the rain loops, while
        // both one-shots have ended by then.
        t.Host.RunSeconds(rain.Clip.Length + 1f);
        Assert.Equal(new[] { "RainLoop" }, audio.Voices.Select(v => v.Clip.Name));
        Assert.True(t.Host.Log.Contains("Audio exhibit: one-shot PadlockDrop"));
    }
}
