using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Ads;

/// <summary>
/// Decides when interstitials appear: when its scene starts, five seconds later, at random
/// intervals within <see cref="adsClamp"/> while playing, and at the level's start, win and loss
/// points that the content wires to it. Showing and loading are the ad controller's.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>The scheduler in use.</summary>
    public static AdManager? _Instance;

    /// <summary>The unit source; when not set, found among the children when the scene starts.</summary>
    public AdDataRotator? adRotator;
    /// <summary>The ad controller; when not set, found among the children, else the process-wide one.</summary>
    public AdController? adController;
    public bool useTimedAds = true;
    /// <summary>Bounds in seconds of game time of the random interval between timed interstitials (x = minimum, y = maximum).</summary>
    public System.Numerics.Vector2 adsClamp = new(60f, 90f);
    /// <summary>The interval drawn last, in seconds.</summary>
    public float offset;
    public GameState currentGameState;

    /// <summary>Game time in seconds at which the next timed interstitial is due.</summary>
    float nextAdTime;

    public float NextAdTime => nextAdTime;

    protected override void OnCreate()
    {
        if (_Instance is { IsAlive: true } other && other != this)
        {
            Destroy(SceneObject);
            return;
        }
        _Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (_Instance == this) _Instance = null;
    }

    protected override void OnStart()
    {
        if (!IsAlive) return;
        adRotator ??= GetComponentInChildren<AdDataRotator>();
        offset = Random.Range(adsClamp.X, adsClamp.Y);
        nextAdTime = nextAdTime + Time.GameTime + offset;
        currentGameState = GameState.Playing;
        Controller.setMidInterAdUnitId(getMiddleInterData());
        Controller.InitializeRewardedInterstitialAds();
        Controller.ShowInterstitial();
        Invoke(nameof(firstGameInvoke), 5f);
    }

    /// <summary>
    /// The controller that a later scene brings destroys itself in favour of the first one, so a
    /// reference to it (or none) falls back to the one in use.
    /// </summary>
    AdController Controller
    {
        get
        {
            if (adController is { IsAlive: true }) return adController;
            adController = GetComponentInChildren<AdController>() is { IsAlive: true } child ? child : AdController.Instance;
            return adController ?? throw new InvalidOperationException("There is no AdController in any loaded scene.");
        }
    }

    void firstGameInvoke() => Controller.ShowInterstitial();

    protected override void OnTick()
    {
        if (!useTimedAds || currentGameState != GameState.Playing || Time.GameTime <= nextAdTime) return;
        offset = Random.Range(adsClamp.X, adsClamp.Y);
        nextAdTime = Time.GameTime + offset;
        showMidInterAd();
    }

    public void startPlay() => currentGameState = GameState.Playing;
    public void endPlaying() => currentGameState = GameState.End;
    public bool isPlaying() => currentGameState == GameState.Playing;

    public string getMiddleInterData() => Rotator.getMiddleInterData();
    public string getLevelStartInterData() => Rotator._getLevelStartInter();
    public string getLevelWinInterData() => Rotator._getLevelWinInter();
    public string getLevelLooseInterData() => Rotator._getLevelLooseInter();

    AdDataRotator Rotator => adRotator ??= GetComponentInChildren<AdDataRotator>() ?? throw new InvalidOperationException("AdManager has no AdDataRotator.");

    public void showMidInterAd()
    {
        Controller.ShowInterstitial();
        Controller.setMidInterAdUnitId(getMiddleInterData());
        Controller.InitializeRewardedInterstitialAds();
    }

    public void showLevelStartInter() => ShowAt(getLevelStartInterData());
    public void showLevelWinInter() => ShowAt(getLevelWinInterData());
    public void showLevelLooseInter() => ShowAt(getLevelLooseInterData());

    void ShowAt(string unit)
    {
        Controller.setMidInterAdUnitId(unit);
        Controller.InitializeRewardedInterstitialAds();
        Controller.ShowInterstitial();
    }

    internal static void ResetInstance() => _Instance = null;
}
