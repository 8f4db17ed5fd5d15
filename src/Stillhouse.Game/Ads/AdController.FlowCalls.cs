namespace Stillhouse.Game.Ads;

// The initialisation calls the loading screens make; until the ad network is wired they only say so.
public sealed partial class AdController
{
    public void InitializeRewardedInterstitialAds() => Log.Info("Rewarded interstitial ads: initialisation asked for.");

    public void InitializeBannerAds() => Log.Info("Banner ads: initialisation asked for.");
}
