using Stillhouse.Game.Ads;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Level;

/// <summary>
/// Does what the loading screen does for the ads when a level is reached through it: starts the
/// rewarded-interstitial and banner formats. A level started directly has no loading screen before it.
/// </summary>
public sealed class AdsAtLevelStart : Component
{
    protected override void OnStart()
    {
        var ads = AdController.Instance!;
        ads.InitializeRewardedInterstitialAds();
        ads.InitializeBannerAds();
    }
}
