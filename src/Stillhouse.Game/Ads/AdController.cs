using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Ads;

/// <summary>
/// The game's single link to the ad network. It lives for the whole run: the first scene holding
/// it hands it over to the persistent scene, and one that a later scene brings while it lives
/// destroys itself, so there is exactly one and the network's events are handled once. It keeps
/// one ad of each full-screen format loaded, retries failed loads after 2, 4, 8, 16, 32 and then
/// 64 seconds of game time, and creates the banner and the medium rectangle.
/// </summary>
public sealed partial class AdController : Component
{
    static AdController? cached;
    static readonly List<AdController> created = new();

    /// <summary>The interstitial ad unit in use; the ad scheduler replaces it before each interstitial point.</summary>
    public string _adUnitId = "";

    /// <summary>The unit the direct show control uses: an interstitial unit of its own setting.</summary>
    string directInterstitialUnitId = "";
    int interstitialRetryAttempt, rewardedRetryAttempt, rewardedInterstitialRetryAttempt;
    bool rewardedInterstitialHandlersAttached, bannerHandlersAttached;
    readonly List<Action> detach = new();

    /// <summary>True between <see cref="showbanner"/> and <see cref="hidebanner"/>.</summary>
    public bool BannerVisible { get; private set; }

    /// <summary>How many times the banner was asked to show, for tests and the debug overlay.</summary>
    public int BannerRequests { get; private set; }

    AdNetwork Network => Host.GetSystem<AdNetwork>();
    AdSettings Settings => Network.Settings;

    /// <summary>The cached controller; when none is cached (or it is gone), the first one found among the loaded objects.</summary>
    public static AdController? Instance
    {
        get
        {
            if (cached is { IsAlive: true }) return cached;
            cached = null;
            foreach (var c in created)
                if (c.IsAlive) { cached = c; break; }
            return cached;
        }
    }

    protected override void OnCreate()
    {
        if (Instance is { } first && first != this)
        {
            // Only the component: the object may carry other things of its scene.
            Destroy(this);
            return;
        }
        created.Add(this);
        directInterstitialUnitId = Settings.InterstitialUnitId;
        Network.SetSdkKey(Settings.SdkKey);
        Network.InitializeSdk();
        SceneObject.Name = nameof(AdController);
        KeepAcrossScenes(SceneObject);
    }

    protected override void OnStart()
    {
        if (!IsAlive) return; // a second controller that is on its way out
        var network = Network;
        network.SdkInitialized += OnSdkInitialized;
        detach.Add(() => network.SdkInitialized -= OnSdkInitialized);
        network.SetSdkKey(Settings.SdkKey);
        network.InitializeSdk();
    }

    protected override void OnDestroyed()
    {
        foreach (var d in detach) d();
        detach.Clear();
        created.Remove(this);
        if (cached == this) cached = null;
    }

    void OnSdkInitialized()
    {
        Log.Info("Ad SDK initialised");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeRewardedInterstitialAds();
        InitializeBannerAds();
        InitializeMRecAds();
    }

    public void setMidInterAdUnitId(string adUnit) => _adUnitId = adUnit;

    public void showbanner()
    {
        BannerVisible = true;
        BannerRequests++;
        Network.ShowBanner(Settings.BannerUnitId);
    }

    public void hidebanner()
    {
        BannerVisible = false;
        Network.HideBanner(Settings.BannerUnitId);
    }

    public void showmrec() => Network.ShowMRec(Settings.MrecUnitId);
    public void hidemrec() => Network.HideMRec(Settings.MrecUnitId);

    public void InitializeBannerAds()
    {
        if (!bannerHandlersAttached)
        {
            bannerHandlersAttached = true;
            AttachViewHandlers(Network.Banner, "Banner ad");
        }
        Network.CreateBanner(Settings.BannerUnitId, AdViewPosition.TopCenter);
        Network.SetBannerBackgroundColor(Settings.BannerUnitId, Color.Black);
    }

    void InitializeMRecAds()
    {
        AttachViewHandlers(Network.MRec, "MRec ad");
        Network.CreateMRec(Settings.MrecUnitId, AdViewPosition.BottomCenter);
    }

    void AttachViewHandlers(ViewAdEvents events, string name)
    {
        Action<string, AdInfo> loaded = (_, _) => Log.Info($"{name} loaded");
        Action<string, AdError> failed = (_, e) => Log.Info($"{name} failed to load with error code: {e.CodeName}");
        Action<string, AdInfo> clicked = (_, _) => Log.Info($"{name} clicked");
        Action<string, AdInfo> revenue = (_, _) => Log.Info($"{name} revenue paid");
        events.Loaded += loaded; events.LoadFailed += failed; events.Clicked += clicked; events.RevenuePaid += revenue;
        detach.Add(() => { events.Loaded -= loaded; events.LoadFailed -= failed; events.Clicked -= clicked; events.RevenuePaid -= revenue; });
    }

    internal static void ResetInstance()
    {
        cached = null;
        created.Clear();
    }
}
