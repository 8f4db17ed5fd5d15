using Stillhouse.Game.Ads;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Content.Scenes.Ads;

/// <summary>Starts the formats as a loading screen does, shows both views, and answers the showcase's keys.</summary>
public sealed class AdsShowcase : Component
{
    bool banner = true, mrec;

    static AdController Ads => AdController.Instance!;

    protected override void OnStart()
    {
        Ads.InitializeRewardedInterstitialAds();
        Ads.InitializeBannerAds();
        Ads.showbanner();
        // The medium rectangle exists once the network is initialised.
        Invoke(nameof(ShowMediumRectangle), 1f);
    }

    void ShowMediumRectangle()
    {
        mrec = true;
        Ads.showmrec();
    }

    protected override void OnTick()
    {
        if (Input.GetKeyDown(KeyCode.B)) { banner = !banner; if (banner) Ads.showbanner(); else Ads.hidebanner(); }
        if (Input.GetKeyDown(KeyCode.M)) { mrec = !mrec; if (mrec) Ads.showmrec(); else Ads.hidemrec(); }
        if (Input.GetKeyDown(KeyCode.I)) Ads.ShowInterstitial();
        if (Input.GetKeyDown(KeyCode.R)) Ads.showrewared();
        if (Input.GetKeyDown(KeyCode.T)) Ads.ShowRewardedInterstitialAd();
    }
}
