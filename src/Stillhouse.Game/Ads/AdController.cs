using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Ads;

/// <summary>
/// The game's single link to the ad network. It lives for the whole run: the first scene holding
/// it hands it over to the persistent scene, and one that a later scene brings while it lives
/// destroys itself, so there is exactly one. For now it only keeps the banner's requested state;
/// the network itself is not wired yet.
/// </summary>
public sealed class AdController : Component
{
    static AdController? cached;
    static readonly List<AdController> created = new();

    /// <summary>The interstitial ad unit in use; the ad scheduler replaces it before each interstitial point.</summary>
    public string _adUnitId = "";

    /// <summary>True between <see cref="showbanner"/> and <see cref="hidebanner"/>.</summary>
    public bool BannerVisible { get; private set; }

    /// <summary>How many times the banner was asked to show, for tests and the debug overlay.</summary>
    public int BannerRequests { get; private set; }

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
        SceneObject.Name = nameof(AdController);
        KeepAcrossScenes(SceneObject);
    }

    protected override void OnDestroyed()
    {
        created.Remove(this);
        if (cached == this) cached = null;
    }

    public void setMidInterAdUnitId(string adUnit) => _adUnitId = adUnit;

    public void showbanner()
    {
        BannerVisible = true;
        BannerRequests++;
    }

    public void hidebanner() => BannerVisible = false;

    internal static void ResetInstance()
    {
        cached = null;
        created.Clear();
    }
}
