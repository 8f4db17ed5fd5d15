/*
 * Checks when a ClipPlayer calls the events of its clips and with what arguments. Fixture puts a
 * Steps component and a player on one object; a clip names a method of Steps, and each call adds
 * an entry to a list that the tests count or compare. The tests cover looping, holding at the end,
 * a missing receiver and a stopped clock.
 */
using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Tests.Animation;

public class AnimationEventTests
{
    sealed class Steps : Component
    {
        public readonly List<string> calls = new();
        public void FootStepPlay() => calls.Add("step");
        public void Hit(int power) => calls.Add("hit" + power);
        public void Mark(string what) => calls.Add(what);
    }

    /// <summary>
    /// The objects are made inside the load callback and handed out through captured variables. The
    /// caller owns the host and has to dispose it.
    /// </summary>
    static (TestHost t, ClipPlayer p, Steps steps) Fixture(AnimationClip clip)
    {
        var t = new TestHost();
        ClipPlayer? p = null;
        Steps? steps = null;
        t.Load(s =>
        {
            var o = s.CreateObject("Enemy");
            steps = o.AddComponent<Steps>();
            p = o.AddComponent<ClipPlayer>();
            p.AddClip(clip);
        });
        return (t, p!, steps!);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]    // frames longer than the clip: several passes per frame
    [InlineData(0.0333f)]
    public void ALoopingClipCallsEachEventOncePerPass(float dt)
    {
        var clip = AnimationClip.Create("Walk", 0.04f, WrapMode.Loop).Event(0f, "FootStepPlay").Event(0.02f, "FootStepPlay");
        var (t, p, steps) = Fixture(clip);
        // This declares a real variable named _, not a discard, so the host lives until the test
        // ends.
        using var _ = t;
        p.Play("Walk");
        t.Host.Step(1, dt); // first frame: the event at 0 fires
        Assert.Single(steps.calls);
        int frames = (int)MathF.Round(2f / dt);
        t.Host.Step(frames, dt);
        double played = p["Walk"].Time;
        // Events at 0 and 0.02 of every 0.04 s pass up to the time reached.
        int expected = (int)Math.Floor(played / 0.02 + 1e-6) + 1;
        Assert.Equal(expected, steps.calls.Count);
    }

    [Fact]
    public void AOnceClipCallsItsEventsOnceWithTheirArgumentsAndNotAgainWhileItHolds()
    {
        // The second event lies exactly on the clip's end and must still be called.
        var clip = AnimationClip.Create("Strike", 0.5f).Event(0.25f, "Hit", 3).Event(0.5f, "Mark", "end");
        var (t, p, steps) = Fixture(clip);
        using var _ = t;
        p.Play("Strike");
        t.Host.RunSeconds(2f);
        Assert.Equal(new[] { "hit3", "end" }, steps.calls);
        p.Play("Strike");
        t.Host.RunSeconds(1f);
        Assert.Equal(new[] { "hit3", "end", "hit3", "end" }, steps.calls);
    }

    [Fact]
    public void AnEventWithoutReceiverIsLoggedAndTheClipGoesOn()
    {
        var clip = AnimationClip.Create("Walk", 1f, WrapMode.Loop).Event(0.1f, "Nobody")
            .Position("", (0f, Vector3.Zero), (1f, Vector3.One));
        var (t, p, _) = Fixture(clip);
        using var __ = t;
        p.Play("Walk");
        t.Host.RunSeconds(0.5f);
        Assert.Contains(t.Host.Log.Lines, l => l.Text.Contains("Nobody"));
        Assert.True(p.isPlaying);
    }

    [Fact]
    public void EventsStandStillWithTheGameAtTimeScaleZero()
    {
        var clip = AnimationClip.Create("Walk", 0.5f, WrapMode.Loop).Event(0.25f, "FootStepPlay");
        var (t, p, steps) = Fixture(clip);
        using var _ = t;
        p.Play("Walk");
        t.Host.Time.TimeScale = 0f;
        t.Host.RunSeconds(3f);
        Assert.Empty(steps.calls);
        t.Host.Time.TimeScale = 1f;
        t.Host.RunSeconds(1f);
        // One second over a clip of 0.5 s passes the event at 0.25 and 0.75. A larger count would
        // mean that the three paused seconds were caught up.
        Assert.Equal(2, steps.calls.Count);
    }
}
