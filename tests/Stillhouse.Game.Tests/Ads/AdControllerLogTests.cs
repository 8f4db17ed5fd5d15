/*
 * Checks the log lines that ad events produce, by driving the controller and clicking the house
 * ads as a player would. ClickAt and WatchAndClose turn layout positions into mouse input over
 * several frames, and the assertions then search the fixture's collected lines. The main test
 * first makes loads fail, then lets them succeed, so that both outcomes are in one log. The others
 * cover error code names and a controller destroyed while a retry is pending.
 */
using System.Numerics;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Ads;

public sealed class AdControllerLogTests
{
    static void ClickAt(AdsFixture f, Vector2 topLeft)
    {
        // Layouts measure Y from the top and the mouse from the bottom of a 720-pixel-high screen,
        // so a point 100 down becomes 620.
        f.Test.Input.SetMousePosition(new Vector2(topLeft.X, 720 - topLeft.Y));
        f.Test.Input.Press(KeyCode.Mouse0);
        // Press and release each get a frame of their own; both within one frame might not
        // register as a click.
        f.Test.Step();
        f.Test.Input.Release(KeyCode.Mouse0);
        f.Test.Step();
    }

    /// <summary>Clicks a full-screen ad, waits out its countdown and closes it with its button.</summary>
    static void WatchAndClose(AdsFixture f)
    {
        var layout = AdNetwork.FullScreenLayout(1280, 720);
        ClickAt(f, layout.Card.Center);
        // The rewarded countdown is 2 s in the fixture, so 2.1 s puts the second click after it,
        // when the close button works.
        f.Run(2.1f);
        ClickAt(f, layout.Close.Center);
        Assert.Null(f.Ads.Showing);
    }

    [Fact]
    public void EveryEventOfEveryFormatWritesItsLineAndTheKeyNeverReachesTheLog()
    {
        using var f = new AdsFixture();
        f.Ads.Settings = f.Ads.Settings with { FailureShare = 1, RewardedInterstitialUnitId = "cccccccccccccccc" };
        f.Initialise();
        // One second is longer than the 0.5 s load delay, so each format logs a failed load before
        // failures are switched off.
        f.Run(1f);
        f.Ads.Settings = f.Ads.Settings with { FailureShare = 0 };
        // Display failures: the direct controls leave the not-ready case to the network.
        f.Controller.showinters();
        f.Controller.showrewared();
        // Gives the pending retries time to run and succeed, so the formats shown below have an ad
        // loaded.
        f.Run(40f);

        f.Controller.ShowInterstitial();
        f.Test.Step();
        // A second full-screen ad cannot show over the first.
        f.Controller.ShowRewardedInterstitialAd();
        f.Test.Step();
        // Closes the interstitial, which is still the ad on screen because the second request was
        // refused.
        WatchAndClose(f);
        f.Controller.showrewared();
        f.Test.Step();
        WatchAndClose(f);
        f.Run(1f);
        f.Controller.ShowRewardedInterstitialAd();
        f.Test.Step();
        WatchAndClose(f);

        f.Controller.showbanner();
        f.Controller.showmrec();
        f.Test.Step();
        foreach (var v in f.Ads.Views) ClickAt(f, f.Ads.ViewRect(v).Center);

        string[] exact =
        [
            "Ad SDK initialised",
            "Interstitial loaded", "Interstitial dismissed", "Interstitial revenue paid",
            "Interstitial failed to display with error code: AdNotReady",
            "Rewarded ad loaded", "Rewarded ad displayed", "Rewarded ad clicked", "Rewarded ad dismissed",
            "Rewarded ad received reward", "Rewarded ad revenue paid",
            "Rewarded ad failed to display with error code: AdNotReady",
            "Rewarded interstitial ad loaded", "Rewarded interstitial ad displayed", "Rewarded interstitial ad clicked",
            "Rewarded interstitial ad dismissed", "Rewarded interstitial ad received reward", "Rewarded interstitial ad revenue paid",
            "Rewarded interstitial ad failed to display with error code: AlreadyShowing",
            "Banner ad loaded", "Banner ad clicked", "Banner ad revenue paid",
            "MRec ad loaded", "MRec ad clicked", "MRec ad revenue paid",
        ];
        // Collecting the absent lines first makes a failure list all of them instead of stopping
        // at the first.
        var missing = exact.Where(l => f.Count(l) == 0).ToArray();
        Assert.Empty(missing);
        // Which failure comes up depends on the network, so any of three codes is accepted. The ^
        // anchor keeps formats apart: "Rewarded ad" can't match a "Rewarded interstitial ad" line.
        foreach (var prefix in new[] { "Interstitial", "Rewarded ad", "Rewarded interstitial ad", "Banner ad", "MRec ad" })
            Assert.Contains(f.Lines, l => System.Text.RegularExpressions.Regex.IsMatch(l.text, $"^{prefix} failed to load with error code: (NoFill|NetworkError|NetworkTimeout)$"));
        // Searching for the first 20 characters also catches a key that was cut short before being
        // logged.
        Assert.DoesNotContain(f.Lines, l => l.text.Contains(AdsFixture.SecretKey[..20], StringComparison.Ordinal));
    }

    [Fact]
    public void AnErrorCodeWithoutANameIsLoggedAsItsNumber()
    {
        Assert.Equal("NoFill", new AdError(AdErrorCode.NoFill, "").CodeName);
        Assert.Equal("-7", new AdError(-7, "").CodeName);
    }

    [Fact]
    public void ADestroyedControllerNoLongerAnswersTheNetworksEventsOrRetries()
    {
        using var f = new AdsFixture();
        f.Ads.Settings = f.Ads.Settings with { FailureShare = 1 };
        f.Initialise();
        f.Run(1f);
        f.Controller.Destroy(f.Controller.SceneObject);
        f.Test.Step();
        // Lines starting with "Ad SDK" are left out because the network lives on and may write its
        // own; the remaining count must stay fixed.
        int lines = f.Lines.Count(l => !l.text.StartsWith("Ad SDK", StringComparison.Ordinal));
        // At 80 s the run outlasts even the 64 s wait at which the retries level off, so a retry
        // that survived the controller would show.
        f.Run(80f);
        Assert.Equal(lines, f.Lines.Count(l => !l.text.StartsWith("Ad SDK", StringComparison.Ordinal)));
        Assert.Empty(f.Test.Errors());
    }
}
