/*
 * Checks when the ad scheduler asks for interstitials and which unit the rotator hands it.
 * WithScheduler builds a scene holding the controller, an AdManager and a child AdDataRotator;
 * Play then runs game time and closes ads, since one left open would block the next. Each draw
 * from the rotation logs a line starting with Draw, so draws are timed and counted from the log,
 * separately from the network's show lines. The rotator's own rules are tested on a bare host
 * without a scheduler.
 */
using Stillhouse.Game.Ads;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Tests.Ads;

public sealed class AdSchedulingTests
{
    /// <summary>
    /// The drawn index follows this text directly in the log line, as in "current Ad Placement
    /// Index1".
    /// </summary>
    const string Draw = "current Ad Placement Index";

    static AdsFixture WithScheduler(out AdManager manager, bool timed = true, float dt = 0.05f, string[]? rotation = null)
    {
        // AdsFixture runs the callback while its constructor loads the scene, so the local is set
        // by the time it is copied to the out parameter, which a lambda can't assign itself.
        AdManager? m = null;
        var f = new AdsFixture(s =>
        {
            var o = s.CreateObject("Scheduler");
            m = o.AddComponent<AdManager>();
            m.useTimedAds = timed;
            m.adsClamp = new(60f, 90f);
            var r = s.CreateObject("Rotator", o.Transform).AddComponent<AdDataRotator>();
            r.interRotatedData = rotation ?? [AdsFixture.UnitA, AdsFixture.UnitB, "cccccccccccccccc"];
            r.levelStartInter = "1111111111111111";
            r.levelWinInter = "2222222222222222";
            r.levelLooseInter = "3333333333333333";
        }, dt);
        manager = m!;
        return f;
    }

    /// <summary>Closes each full-screen ad as it appears, as a player does, while the game runs.</summary>
    static void Play(AdsFixture f, float seconds)
    {
        // Counts steps, not game time, so it still ends when TimeScale is 0: 300 s at 0.05 is
        // about 6000 steps either way.
        for (float t = 0; t < seconds; t += f.Dt)
        {
            f.Test.Host.Step(1, f.Dt);
            if (f.Ads.Showing != null) f.Ads.Close();
        }
    }

    [Fact]
    public void TimedInterstitialsComeWithinTheClampApartInGameTimeAndNoneWhilePaused()
    {
        using var f = WithScheduler(out var manager);
        Play(f, 400f);
        // Pause for what would be several intervals: no draws, and the timer carries on after.
        f.Test.Host.Time.TimeScale = 0f;
        int before = f.TimesStarting(Draw).Length;
        Play(f, 300f);
        Assert.Equal(before, f.TimesStarting(Draw).Length);
        f.Test.Host.Time.TimeScale = 1f;
        Play(f, 400f);

        // The first draw is the scene start's; each later one is a timed interstitial.
        var draws = f.TimesStarting(Draw);
        // Log times are game time, which stands still during the pause, so the gap that spans the
        // pause must fit the clamp like the others.
        var gaps = draws.Zip(draws.Skip(1), (a, b) => b - a).ToArray();
        // Two stretches of 400 s with gaps of at most 90.1 s hold eight full gaps, as 8 × 90.1 is
        // 720.8.
        Assert.True(gaps.Length >= 8);
        // The upper bound has two steps to spare, 90.1 s here, because a timer that has run out is
        // only noticed on a frame.
        Assert.All(gaps, g => Assert.InRange(g, 60f, 90f + f.Dt * 2));
        Assert.True(gaps.Max() - gaps.Min() > 5f, "the intervals should be drawn, not fixed");
        // The timed requests really showed ads (each was loaded by then).
        Assert.True(f.TimesStarting("Ad SDK: show interstitial").Length >= gaps.Length);
    }

    [Fact]
    public void AfterEndPlayingNoTimedInterstitialIsRequestedAndStartPlayCatchesUpAtOnce()
    {
        using var f = WithScheduler(out var manager);
        Play(f, 10f);
        manager.endPlaying();
        Assert.False(manager.isPlaying());
        int draws = f.TimesStarting(Draw).Length;
        // 600 s is far beyond the 90 s maximum, so the timer is long overdue when play starts
        // again, and a single step must bring exactly one draw, not one for each missed interval.
        Play(f, 600f);
        Assert.Equal(draws, f.TimesStarting(Draw).Length);
        manager.startPlay();
        f.Test.Host.Step(1, f.Dt);
        Assert.Equal(draws + 1, f.TimesStarting(Draw).Length);
    }

    [Fact]
    public void WithTimedAdsOffTheSceneStartAndFiveSecondsLaterStillAskForAnInterstitial()
    {
        using var f = WithScheduler(out _, timed: false);
        Play(f, 300f);
        var shows = f.TimesStarting("Ad SDK: show interstitial");
        // At the start nothing is loaded yet, so the controller asks the network nothing.
        Assert.Equal([5f], shows, new Near(0.06f));
        // Only the scene start draws from the rotation; the request at 5 s uses the unit already
        // chosen.
        Assert.Single(f.TimesStarting(Draw));
    }

    [Fact]
    public void TheLevelPointsSwitchToTheirUnitsAndShowOnlyWhatIsLoadedForThem()
    {
        using var f = WithScheduler(out var manager, timed: false);
        // Gets past the request at 5 s, whose ad Play closes, so that nothing is on screen when
        // the level points are tried.
        Play(f, 6f);
        manager.showLevelWinInter();
        Assert.Equal("2222222222222222", f.Controller._adUnitId);
        f.Test.Host.Step(1, f.Dt);
        Assert.Null(f.Ads.Showing);
        // The next load after a dismissal or failure is for the win unit; then the point shows it.
        f.Controller.LoadInterstitial();
        Play(f, 1f);
        manager.showLevelWinInter();
        f.Test.Host.Step(1, f.Dt);
        Assert.Equal("2222222222222222", f.Ads.Showing?.Unit);
        // The win ad is still showing here; the unit must change all the same, ready for the next
        // load.
        manager.showLevelLooseInter();
        Assert.Equal("3333333333333333", f.Controller._adUnitId);
        manager.showLevelStartInter();
        Assert.Equal("1111111111111111", f.Controller._adUnitId);
    }

    [Fact]
    public void ASchedulerThatALaterSceneBringsWhileOneLivesRemovesItsObject()
    {
        using var f = WithScheduler(out var first);
        var second = f.Test.Host.Scenes.Active.CreateObject("Second");
        second.AddComponent<AdManager>();
        f.Test.Step();
        // The newcomer gives way: its whole object goes, not just the component, and the static
        // instance still points at the first.
        Assert.False(second.IsAlive);
        Assert.Same(first, AdManager._Instance);
    }

    [Fact]
    public void ATwoEntryRotationAlternatesStartingWithTheSecond()
    {
        using var t = new GameTestHost();
        AdDataRotator r = null!;
        t.Load(s => { r = s.CreateObject("Rotator").AddComponent<AdDataRotator>(); r.interRotatedData = ["zero", "one"]; });
        t.Step();
        // With two entries, never repeating the previous one forces strict alternation, and since
        // entry 0 is ruled out for the first draw, the order is the same for any seed.
        var drawn = Enumerable.Range(0, 8).Select(_ => r.getMiddleInterData()).ToArray();
        Assert.Equal(["one", "zero", "one", "zero", "one", "zero", "one", "zero"], drawn);
        Assert.Equal(4, t.Host.Log.Lines.Count(l => l.Text == "current Ad Placement Index1"));
        Assert.Equal(4, t.Host.Log.Lines.Count(l => l.Text == "current Ad Placement Index0"));
    }

    [Fact]
    public void TheSchedulersStartDrawAndItsTimedDrawsAlternateOverATwoEntryRotation()
    {
        // The scheduler draws when its scene starts, before its child rotator has started.
        using var f = WithScheduler(out _, rotation: [AdsFixture.UnitA, AdsFixture.UnitB]);
        Play(f, 400f);
        var indices = f.Lines.Where(l => l.text.StartsWith(Draw, StringComparison.Ordinal)).Select(l => l.text[Draw.Length..]).ToArray();
        // 400 s with gaps of at most 90.1 s holds four timed draws, and the scene start adds the
        // fifth.
        Assert.True(indices.Length >= 5);
        Assert.Equal(Enumerable.Range(0, indices.Length).Select(i => i % 2 == 0 ? "1" : "0"), indices);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheRotationNeverRepeatsItsPreviousUnitAndReachesEveryUnit(int seed)
    {
        using var t = new GameTestHost(seed);
        AdDataRotator r = null!;
        t.Load(s => { r = s.CreateObject("Rotator").AddComponent<AdDataRotator>(); r.interRotatedData = ["a", "b", "c", "d"]; });
        t.Step();
        var drawn = Enumerable.Range(0, 300).Select(_ => r.getMiddleInterData()).ToArray();
        // The first draw already treats entry 0 as the previous one, so "a" can't come first.
        Assert.NotEqual("a", drawn[0]);
        Assert.All(drawn.Zip(drawn.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        // 300 draws make it practically certain that all four units turn up; Distinct keeps the
        // order of appearance, hence the sort.
        Assert.Equal(["a", "b", "c", "d"], drawn.Distinct().Order());
    }

    [Fact]
    public void ARotationOfOneUnitUsesItEveryTimeInsteadOfHanging()
    {
        using var t = new GameTestHost();
        AdDataRotator r = null!;
        t.Load(s => { r = s.CreateObject("Rotator").AddComponent<AdDataRotator>(); r.interRotatedData = ["only"]; });
        t.Step();
        // With one entry no different index exists, so the rule against repeats has to give way
        // here.
        Assert.Equal(["only", "only"], new[] { r.getMiddleInterData(), r.getMiddleInterData() });
    }

    /// <summary>
    /// Compares times that fall on frame boundaries: 0.06 covers one 0.05 s step, so 5.05 passes
    /// for 5 and 5.1 does not.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float v) => 0;
    }
}
