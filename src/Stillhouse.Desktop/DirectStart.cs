using Stillhouse.Game.Ads;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Desktop;

/// <summary>A scene started with --scene skips the loading screens, so it gets the ad set-up they would have done.</summary>
static class DirectStart
{
    static readonly string[] Loaders = [SceneNames.GameStartScene, SceneNames.LoadScene];

    public static void InitializeAds(GameHost host)
    {
        if (Loaders.Contains(host.Scenes.Active.Name)) return;
        // The scene's own ad controller exists once its creation hooks ran, before its first frame.
        if (AdController.Instance is not { } ads) return;
        ads.InitializeRewardedInterstitialAds();
        ads.InitializeBannerAds();
    }
}
