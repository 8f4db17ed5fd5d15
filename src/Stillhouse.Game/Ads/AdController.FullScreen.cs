/*
 * Runs each full-screen format as a loop of network events: a load ends in a loaded or load-failed
 * event, and hiding an ad or failing to display it starts the next load. The initialise methods
 * pass AttachFullScreenHandlers the format's events, failure counter and load method, and only
 * then make the first load, so that its outcome is heard. The formats share the handler code but
 * not the counters, so failures of one don't lengthen the waits of another. Undo actions collect
 * in detach, which OnDestroyed runs.
 */
using Stillhouse.Platform.Ads;

namespace Stillhouse.Game.Ads;

// The three full-screen formats: load, show, and the handlers that reload after a dismissal, a
// display failure, or (delayed) a load failure.
public sealed partial class AdController
{
    /// <summary>Seconds before the next load after this many failures in a row: 2, 4, 8, 16, 32, then 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2, Math.Min(6, failures));

    public void LoadInterstitial()
    {
        // A load now replaces a retry still waiting, so retries never pile up into parallel chains.
        CancelInvoke(nameof(LoadInterstitial));
        // The unit is read at the moment of the call, so a delayed retry or a reload asks for
        // whatever setMidInterAdUnitId stored last, not the unit that failed or was shown.
        Network.LoadInterstitial(_adUnitId);
    }

    public void ShowInterstitial()
    {
        // Readiness is asked for the current unit; when it isn't ready the call does nothing and
        // starts no load.
        if (Network.IsInterstitialReady(_adUnitId)) Network.ShowInterstitial(_adUnitId);
    }

    public void LoadRewardedAd()
    {
        CancelInvoke(nameof(LoadRewardedAd));
        Network.LoadRewardedAd(Settings.RewardedUnitId);
    }

    /// <summary>
    /// AdManager calls this at its ad points as well as the SDK handler, so the flag keeps handlers
    /// from stacking up while each call still requests a load.
    /// </summary>
    public void InitializeRewardedInterstitialAds()
    {
        if (!rewardedInterstitialHandlersAttached)
        {
            rewardedInterstitialHandlersAttached = true;
            AttachFullScreenHandlers(Network.RewardedInterstitial, "Rewarded interstitial ad", rewarded: true,
                () => rewardedInterstitialRetryAttempt = 0, () => ++rewardedInterstitialRetryAttempt, nameof(LoadRewardedInterstitialAd), LoadRewardedInterstitialAd);
        }
        LoadRewardedInterstitialAd();
    }

    public void LoadRewardedInterstitialAd()
    {
        CancelInvoke(nameof(LoadRewardedInterstitialAd));
        Network.LoadRewardedInterstitialAd(Settings.RewardedInterstitialUnitId);
    }

    public void ShowRewardedInterstitialAd()
    {
        var unit = Settings.RewardedInterstitialUnitId;
        if (Network.IsRewardedInterstitialAdReady(unit)) Network.ShowRewardedInterstitialAd(unit);
    }

    public void showinters() => Network.ShowInterstitial(directInterstitialUnitId);

    public void showrewared() => Network.ShowRewardedAd(Settings.RewardedUnitId);

    void InitializeInterstitialAds()
    {
        AttachFullScreenHandlers(Network.Interstitial, "Interstitial", rewarded: false,
            () => interstitialRetryAttempt = 0, () => ++interstitialRetryAttempt, nameof(LoadInterstitial), LoadInterstitial);
        LoadInterstitial();
    }

    void InitializeRewardedAds()
    {
        AttachFullScreenHandlers(Network.Rewarded, "Rewarded ad", rewarded: true,
            () => rewardedRetryAttempt = 0, () => ++rewardedRetryAttempt, nameof(LoadRewardedAd), LoadRewardedAd);
        LoadRewardedAd();
    }

    /// <param name="name">How the log names the format: "Interstitial", "Rewarded ad", "Rewarded interstitial ad".</param>
    /// <param name="failed">Counts a failure and gives the new count.</param>
    void AttachFullScreenHandlers(FullScreenAdEvents events, string name, bool rewarded, Action loadedReset, Func<int> failed, string loadName, Action loadNow)
    {
        Action<string, AdInfo> onLoaded = (_, _) => { loadedReset(); Log.Info($"{name} loaded"); };
        Action<string, AdError> onLoadFailed = (_, e) =>
        {
            // The count rises before the delay is worked out: a first failure gives 1 and waits 2
            // seconds, a seventh gives 7, capped at 6, and waits 64.
            int attempts = failed();
            Log.Info($"{name} failed to load with error code: {e.CodeName}");
            // Scheduled by name, so loadName must name the same method as loadNow; that method's
            // CancelInvoke then finds the waiting retry.
            Invoke(loadName, RetryDelay(attempts));
        };
        Action<string, AdError, AdInfo> onDisplayFailed = (_, e, _) => { Log.Info($"{name} failed to display with error code: {e.CodeName}"); loadNow(); };
        Action<string, AdInfo> onHidden = (_, _) => { Log.Info($"{name} dismissed"); loadNow(); };
        Action<string, AdInfo> onRevenue = (_, _) => Log.Info($"{name} revenue paid");
        events.Loaded += onLoaded; events.LoadFailed += onLoadFailed; events.DisplayFailed += onDisplayFailed;
        events.Hidden += onHidden; events.RevenuePaid += onRevenue;
        // Unsubscribing needs the same delegate instances that were added, hence the locals
        // captured here.
        detach.Add(() =>
        {
            events.Loaded -= onLoaded; events.LoadFailed -= onLoadFailed; events.DisplayFailed -= onDisplayFailed;
            events.Hidden -= onHidden; events.RevenuePaid -= onRevenue;
        });
        if (!rewarded) return;
        Action<string, AdInfo> onDisplayed = (_, _) => Log.Info($"{name} displayed");
        Action<string, AdInfo> onClicked = (_, _) => Log.Info($"{name} clicked");
        Action<string, AdReward, AdInfo> onReward = (_, _, _) => Log.Info($"{name} received reward");
        events.Displayed += onDisplayed; events.Clicked += onClicked; events.RewardReceived += onReward;
        detach.Add(() => { events.Displayed -= onDisplayed; events.Clicked -= onClicked; events.RewardReceived -= onReward; });
    }
}
