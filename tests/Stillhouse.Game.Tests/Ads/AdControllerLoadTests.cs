/*
 * Checks how the ad controller loads interstitials and rewarded interstitials: the growing wait
 * between retries, which unit a load is for, and that repeated initialisation doesn't duplicate
 * events. The tests steer the network through FailureShare and the unit ids, advance game time
 * with the fixture, and read the results from timestamped log lines. RetryGaps turns those lines
 * into waits, which Near compares with a tolerance because events land on whole frames.
 */
using Stillhouse.Platform.Ads;

namespace Stillhouse.Game.Tests.Ads;

public sealed class AdControllerLoadTests
{
    /// <summary>Seconds from each failure to the load it schedules.</summary>
    static float[] RetryGaps(AdsFixture f, string failedLine, string loadLine)
    {
        var fails = f.TimesStarting(failedLine);
        var loads = f.TimesStarting(loadLine);
        // Pairs each failure with the first load strictly after it. A failure whose retry has not
        // come yet is dropped, so failures at 1 and 4 with loads at 0 and 3 give the single gap 2.
        return fails.Where(t => loads.Any(l => l > t)).Select(t => loads.First(l => l > t) - t).ToArray();
    }

    [Fact]
    public void FailedInterstitialLoadsRetryAfterTwoFourAndEightSecondsAndASuccessStartsOverAtTwo()
    {
        using var f = new AdsFixture(dt: 0.05f);
        f.Ads.Settings = f.Ads.Settings with { FailureShare = 1 };
        f.Initialise();
        // The three waits take 14 s and the other 3 s leave room for the loads themselves, yet are
        // too short for a fourth retry to add a gap.
        f.Run(2 + 4 + 8 + 3f);
        var gaps = RetryGaps(f, "Interstitial failed to load with error code: ", "Ad SDK: load interstitial for unit ");
        Assert.Equal(3, gaps.Length);
        // A retry fires on a frame boundary, so 0.06 allows one 0.05 s step plus rounding.
        Assert.Equal([2f, 4f, 8f], gaps[..3], new Near(0.06f));

        f.Ads.Settings = f.Ads.Settings with { FailureShare = 0 };
        Assert.True(f.Test.Host.RunUntil(() => f.Count("Interstitial loaded") == 1, 400, f.Dt));
        // A dismissal loads again at once; that load fails and is retried after 2 s, not 32.
        f.Ads.Settings = f.Ads.Settings with { FailureShare = 1 };
        f.Controller.ShowInterstitial();
        f.Test.Step();
        f.Ads.Close();
        // The fixture's load delay is 0.5 s, so 0.6 s sees the new load fail and the next 2.2 s
        // cover its 2 s retry. Only the last gap is checked, as the earlier ones belong to the
        // first phase.
        f.Run(0.6f);
        f.Run(2.2f);
        gaps = RetryGaps(f, "Interstitial failed to load with error code: ", "Ad SDK: load interstitial for unit ");
        Assert.Equal(2f, gaps[^1], 0.06f);
    }

    [Fact]
    public void ThePlaceholderUnitFailsEveryLoadAndFromTheSixthFailureOnIsRetriedEverySixtyFourSeconds()
    {
        using var f = new AdsFixture(dt: 0.05f);
        // The fixture leaves this unit at its default, and the test depends on that default being
        // the placeholder.
        Assert.Equal(AdSettings.PlaceholderUnit, f.Ads.Settings.RewardedInterstitialUnitId);
        f.Initialise();
        // The first five waits add up to 62 s and three waits of 64 s to 192 s; the 8 s on top
        // cover the loads, making eight gaps in all.
        f.Run(2 + 4 + 8 + 16 + 32 + 64 * 3 + 8f);
        var gaps = RetryGaps(f, "Rewarded interstitial ad failed to load with error code: InvalidAdUnitId",
            "Ad SDK: load rewarded interstitial for unit ENTER_REWARD_INTER_AD_UNIT_ID_HERE");
        Assert.True(gaps.Length >= 8, string.Join("\n", f.Lines.Select(l => $"{l.time:F2} {l.text}")));
        Assert.Equal(0, f.Count("Rewarded interstitial ad loaded"));
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f], gaps[..8], new Near(0.06f));
        // FailureShare is 0 here, so each failure must come from the unit itself and carry this
        // one code.
        Assert.True(f.Lines.Where(l => l.text.StartsWith("Rewarded interstitial ad failed", StringComparison.Ordinal))
            .All(l => l.text == "Rewarded interstitial ad failed to load with error code: InvalidAdUnitId"));
    }

    [Fact]
    public void ShowInterstitialShowsNothingForAUnitThatIsNotLoadedAndTheNextLoadUsesTheNewUnit()
    {
        using var f = new AdsFixture();
        f.Initialise();
        f.Run(1f);
        Assert.True(f.Ads.IsInterstitialReady(AdsFixture.UnitA));

        // Changing the unit starts no load. The ad held for UnitA stays ready, which is why
        // switching back further down can show it without loading again.
        f.Controller.setMidInterAdUnitId(AdsFixture.UnitB);
        f.Controller.ShowInterstitial();
        f.Test.Step();
        Assert.Null(f.Ads.Showing);
        Assert.Empty(f.TimesStarting("Ad SDK: show interstitial"));

        f.Controller.setMidInterAdUnitId(AdsFixture.UnitA);
        f.Controller.ShowInterstitial();
        f.Test.Step();
        Assert.Equal(AdsFixture.UnitA, f.Ads.Showing!.Unit);
        // The unit changes while UnitA's ad is still on screen; the load that follows its
        // dismissal must pick up UnitB.
        f.Controller.setMidInterAdUnitId(AdsFixture.UnitB);
        f.Ads.Close();
        f.Run(1f);
        Assert.Equal(1, f.Count("Interstitial dismissed"));
        Assert.True(f.Ads.IsInterstitialReady(AdsFixture.UnitB));
    }

    [Fact]
    public void HandlersAreAttachedOnceHoweverOftenTheRewardedInterstitialIsInitialisedAndEachCallStillLoads()
    {
        using var f = new AdsFixture();
        f.Ads.Settings = f.Ads.Settings with { RewardedInterstitialUnitId = "cccccccccccccccc" };
        f.Initialise();
        f.Run(1f);
        Assert.Equal(1, f.Count("Rewarded interstitial ad loaded"));
        int loadsBefore = f.TimesStarting("Ad SDK: load rewarded interstitial").Length;

        f.Ads.Settings = f.Ads.Settings with { RewardedInterstitialUnitId = "dddddddddddddddd" };
        for (int i = 0; i < 3; i++) f.Controller.InitializeRewardedInterstitialAds();
        f.Run(1f);
        // Each of the three calls asks for a load, but the requests overlap for one new unit and
        // bring one loaded event, so the total is 2. Handlers attached again would log that event
        // more than once.
        Assert.Equal(loadsBefore + 3, f.TimesStarting("Ad SDK: load rewarded interstitial").Length);
        Assert.Equal(2, f.Count("Rewarded interstitial ad loaded"));

        f.Controller.ShowRewardedInterstitialAd();
        // RewardedSeconds is 2 in the fixture, so 3 s lets the countdown finish and the reward
        // line appear before the ad is closed.
        f.Run(3f);
        f.Ads.Close();
        f.Test.Step();
        foreach (var line in new[] { "Rewarded interstitial ad displayed", "Rewarded interstitial ad revenue paid", "Rewarded interstitial ad received reward", "Rewarded interstitial ad dismissed" })
            Assert.Equal(1, f.Count(line));
    }

    sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is the one hash that fits.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
