/*
 * Checks how sequences and delayed calls started on a component advance with the host's frames.
 * Player appends a tag at each stage of its iterator, so a test can step the host a counted number
 * of frames and compare the list with what should have run. FrameStepper records frame numbers
 * instead, to pin what a plain frame wait means. Waiting follows game time, so the tests choose
 * step sizes and time scales that land just before and on the due moment.
 */
using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Tests.Core;

public class SequenceTests
{
    sealed class Player : Component
    {
        public List<string> Steps = new();
        public int Calls;

        public IEnumerator Waits(float seconds, string tag)
        {
            Steps.Add(tag + ":0");
            yield return Wait.Seconds(seconds);
            Steps.Add(tag + ":1");
            yield return null;
            Steps.Add(tag + ":2");
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer:0");
            // Yielding another iterator suspends this one until the inner one has run to its end,
            // including its frame wait after the seconds.
            yield return Waits(0.5f, "inner");
            Steps.Add("outer:1");
        }

        public void Ping() => Calls++;
    }

    sealed class FrameStepper : Component
    {
        public readonly List<int> StepFrames = new();

        protected internal override void OnStart() => StartSequence(Steps());

        IEnumerator Steps()
        {
            StepFrames.Add(Time.FrameCount);
            yield return null;
            StepFrames.Add(Time.FrameCount);
            yield return null;
            StepFrames.Add(Time.FrameCount);
        }
    }

    /// <summary>A sequence started by a start hook does not run its second step later in that same frame.</summary>
    [Fact]
    public void AFrameWaitResumesInTheNextFrameEvenWhenYieldedEarlierInTheFrame()
    {
        using var t = new TestHost();
        FrameStepper? s = null;
        t.Load(scene => s = scene.CreateObject("s").AddComponent<FrameStepper>());
        t.Host.Step(4, 0.02f);
        // The first frame number is read from the run, so the test depends only on the steps being
        // one frame apart.
        int first = s!.StepFrames[0];
        Assert.Equal(new[] { first, first + 1, first + 2 }, s.StepFrames);
    }

    /// <summary>
    /// The caller receives the host along with the component and has to dispose it, which the tests
    /// do with a using on the tuple's first item.
    /// </summary>
    static (TestHost, Player) Make()
    {
        var t = new TestHost();
        Player? p = null;
        t.Load(s => p = s.CreateObject("p").AddComponent<Player>());
        return (t, p!);
    }

    [Fact]
    public void SecondsWaitsCountGameTimeAndStandStillAtTimeScaleZero()
    {
        var (t, p) = Make();
        using var _ = t;
        p.StartSequence(p.Waits(1f, "a"));
        // The first stage runs inside StartSequence, before any frame is stepped.
        Assert.Equal(new[] { "a:0" }, p.Steps);
        // 30 frames of 0.02 make 0.6 seconds. The 500 frozen frames add nothing, 19 more reach
        // 0.98, and the twentieth reaches the full second.
        t.Host.Step(30, 0.02f);
        t.Host.Time.TimeScale = 0;
        t.Host.Step(500, 0.02f);
        Assert.Equal(new[] { "a:0" }, p.Steps);
        t.Host.Time.TimeScale = 1;
        t.Host.Step(19, 0.02f);
        Assert.Equal(new[] { "a:0" }, p.Steps);
        t.Host.Step(1, 0.02f);
        Assert.Equal(new[] { "a:0", "a:1" }, p.Steps);
        t.Host.Step(1, 0.02f);
        Assert.Equal("a:2", p.Steps[^1]);
    }

    [Fact]
    public void NestedSequencesResumeTheirParent()
    {
        var (t, p) = Make();
        using var _ = t;
        p.StartSequence(p.Outer());
        t.Host.Step(40);
        Assert.Equal(new[] { "outer:0", "inner:0", "inner:1", "inner:2", "outer:1" }, p.Steps);
    }

    [Fact]
    public void StoppingAllOfAComponentCancelsEveryPendingSequence()
    {
        var (t, p) = Make();
        using var _ = t;
        p.StartSequence(p.Waits(0.5f, "a"));
        var b = p.StartSequence(p.Waits(0.5f, "b"));
        p.StopAllSequences();
        Assert.False(b.IsRunning);
        t.Host.Step(60);
        // Both first stages ran at the start, so they stay in the list; only what was still
        // pending is cancelled.
        Assert.Equal(new[] { "a:0", "b:0" }, p.Steps);
    }

    [Fact]
    public void SequencesDieWithTheirObjectAndStopWhenItIsDeactivated()
    {
        var (t, p) = Make();
        using var _ = t;
        var s = p.StartSequence(p.Waits(0.1f, "a"));
        p.SceneObject.SetActive(false);
        // Reactivating does not revive the sequence: deactivation ended it for good.
        p.SceneObject.SetActive(true);
        t.Host.Step(30);
        Assert.False(s.IsRunning);
        Assert.Equal(new[] { "a:0" }, p.Steps);
    }

    [Fact]
    public void DelayedCallsRunOnceAfterTheirDelayAndCanBeCancelled()
    {
        var (t, p) = Make();
        using var _ = t;
        p.Invoke(nameof(Player.Ping), 0.5f);
        Assert.True(p.IsInvoking(nameof(Player.Ping)));
        // 24 frames give 0.48 seconds, short of the 0.5 delay; two more give 0.52.
        t.Host.Step(24, 0.02f);
        Assert.Equal(0, p.Calls);
        t.Host.Step(2, 0.02f);
        Assert.Equal(1, p.Calls);
        t.Host.Step(60, 0.02f);
        Assert.Equal(1, p.Calls);

        p.Invoke(nameof(Player.Ping), 0.2f);
        p.CancelInvoke(nameof(Player.Ping));
        t.Host.Time.TimeScale = 0;
        // Scheduled while time stands still, this call waits through 60 frames and fires only once
        // the scale is back at 1. The count of 2 also shows that the cancelled call did not run.
        p.Invoke(nameof(Player.Ping), 0.1f);
        t.Host.Step(60, 0.02f);
        Assert.Equal(1, p.Calls);
        t.Host.Time.TimeScale = 1;
        t.Host.Step(10, 0.02f);
        Assert.Equal(2, p.Calls);
    }

    [Fact]
    public void DelayedCallToAMissingMethodIsAnError()
    {
        var (t, p) = Make();
        using var _ = t;
        p.Invoke("Nope", 0.1f);
        // The error is in the log without a frame having been stepped, so the name is looked up at
        // the Invoke call, not when the delay ends.
        Assert.True(t.Host.Log.Contains("Nope", Stillhouse.Platform.Diagnostics.LogLevel.Error));
    }
}
