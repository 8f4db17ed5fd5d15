using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Ads;

/// <summary>
/// The ad SDK of this platform. There is no ad network on a desktop, so it serves house ads (ads
/// for this game, made in code) and behaves as a network does: loads take a random time of game
/// time and a share of them fail with named codes, unit identifiers are checked, every event
/// arrives later on the main thread (at the start of a frame), and every call and event is
/// written to the log. A full-screen ad takes the input from the game, frees the cursor and
/// stops the game's clock until it is closed; its own countdown runs on unscaled time.
/// </summary>
public sealed partial class AdNetwork : HostSystem
{
    AdSettings? settings;
    string? sdkKey;
    bool initialising, initialised;
    double initialisedAt;
    readonly List<(double due, bool gameTime, Action raise)> pending = new();
    readonly Dictionary<(AdFormat, string), HouseAdCreative> ready = new();
    readonly HashSet<(AdFormat, string)> loading = new();

    public FullScreenAdEvents Interstitial { get; } = new();
    public FullScreenAdEvents Rewarded { get; } = new();
    public FullScreenAdEvents RewardedInterstitial { get; } = new();
    public ViewAdEvents Banner { get; } = new();
    public ViewAdEvents MRec { get; } = new();

    /// <summary>Raised once, a moment after the first <see cref="InitializeSdk"/>.</summary>
    public event Action? SdkInitialized;

    /// <summary>The build's ad configuration, read from the files on first use unless set before.</summary>
    public AdSettings Settings
    {
        get => settings ??= AdSettings.Load(Path.Combine(AppContext.BaseDirectory, AdSettings.FileName),
            Path.Combine(Host.Folders.ApplicationDataPath, AdSettings.FileName), Host.Log);
        set => settings = value;
    }

    public bool IsInitialized => initialised;

    public void SetSdkKey(string key)
    {
        sdkKey = key;
        // The key itself never reaches the log.
        Note(AdSettings.IsSdkKeyShape(key) ? "SDK key set" : "SDK key set (not of the expected shape)");
    }

    public void InitializeSdk()
    {
        if (string.IsNullOrEmpty(sdkKey))
        {
            Host.Log.Error("Ad SDK: initialise was called before an SDK key was set; no ads this run.");
            return;
        }
        if (initialising || initialised) { Note("initialise: already " + (initialised ? "initialised" : "initialising")); return; }
        initialising = true;
        Note($"initialising ({Settings}, house ads {(Settings.HouseAds ? "drawn" : "turned off")})");
        Later(0.2, gameTime: false, () =>
        {
            initialising = false;
            initialised = true;
            initialisedAt = Host.Time.UnscaledTime;
            Note("initialised");
            Raise("initialised", () => SdkInitialized?.Invoke());
        });
    }

    // ---- full-screen formats ----

    public void LoadInterstitial(string unit) => Load(AdFormat.Interstitial, unit);
    public void LoadRewardedAd(string unit) => Load(AdFormat.Rewarded, unit);
    public void LoadRewardedInterstitialAd(string unit) => Load(AdFormat.RewardedInterstitial, unit);

    public bool IsInterstitialReady(string unit) => ready.ContainsKey((AdFormat.Interstitial, unit));
    public bool IsRewardedAdReady(string unit) => ready.ContainsKey((AdFormat.Rewarded, unit));
    public bool IsRewardedInterstitialAdReady(string unit) => ready.ContainsKey((AdFormat.RewardedInterstitial, unit));

    public void ShowInterstitial(string unit, string? placement = null, string? customData = null) => Show(AdFormat.Interstitial, unit);
    public void ShowRewardedAd(string unit, string? placement = null, string? customData = null) => Show(AdFormat.Rewarded, unit);
    public void ShowRewardedInterstitialAd(string unit, string? placement = null, string? customData = null) => Show(AdFormat.RewardedInterstitial, unit);

    FullScreenAdEvents EventsOf(AdFormat f) => f switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => RewardedInterstitial,
    };

    static string Label(AdFormat f) => f switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded ad",
        AdFormat.RewardedInterstitial => "rewarded interstitial",
        AdFormat.Banner => "banner",
        _ => "medium rectangle",
    };

    void Load(AdFormat format, string unit)
    {
        var key = (format, unit);
        Note($"load {Label(format)} for unit {unit}");
        var events = EventsOf(format);
        if (loading.Contains(key)) { Note($"a {Label(format)} for unit {unit} is already loading"); return; }
        if (ready.TryGetValue(key, out var have))
        {
            Later(0, gameTime: true, () => Raise($"{Label(format)} loaded", () => events.RaiseLoaded(unit, Info(format, unit, have))));
            return;
        }
        loading.Add(key);
        var (error, creative) = Outcome(unit);
        Later(LoadDelay(), gameTime: true, () =>
        {
            loading.Remove(key);
            if (error != null)
            {
                Note($"{Label(format)} for unit {unit} failed to load: {error.CodeName} ({error.Message})");
                Raise($"{Label(format)} load failed", () => events.RaiseLoadFailed(unit, error));
                return;
            }
            ready[key] = creative!;
            Note($"{Label(format)} for unit {unit} loaded (house ad '{creative!.Name}')");
            Raise($"{Label(format)} loaded", () => events.RaiseLoaded(unit, Info(format, unit, creative)));
        });
    }

    /// <summary>What a load will bring: decided when it starts, reported when it ends.</summary>
    (AdError? error, HouseAdCreative? creative) Outcome(string unit)
    {
        if (!initialised) return (new AdError(AdErrorCode.NotInitialized, "the SDK is not initialised yet"), null);
        if (!AdSettings.IsUnitShape(unit)) return (new AdError(AdErrorCode.InvalidAdUnitId, "no ad unit has this identifier"), null);
        var random = Host.Random;
        if (random.Value < Settings.FailureShare)
        {
            return random.Range(0, 3) switch
            {
                0 => (new AdError(AdErrorCode.NoFill, "no ad to show right now"), null),
                1 => (new AdError(AdErrorCode.NetworkError, "the request did not reach the network"), null),
                _ => (new AdError(AdErrorCode.NetworkTimeout, "the network did not answer in time"), null),
            };
        }
        return (null, HouseAdCreative.All[random.Range(0, HouseAdCreative.All.Count)]);
    }

    float LoadDelay() => Host.Random.Range(Settings.LoadDelayMin, Settings.LoadDelayMax);

    AdInfo Info(AdFormat format, string unit, HouseAdCreative? creative) =>
        new(unit, format, creative?.Name ?? "", format is AdFormat.Banner or AdFormat.MRec ? 0.0005 : 0.004);

    // ---- delivery ----

    void Later(double delay, bool gameTime, Action raise)
    {
        double now = gameTime ? Host.Time.GameTime : Host.Time.UnscaledTime;
        pending.Add((now + delay, gameTime, raise));
    }

    void Note(string text) => Host.Log.Info("Ad SDK: " + text);

    /// <summary>A handler that throws is logged; the network and the other handlers go on.</summary>
    void Raise(string what, Action raise)
    {
        try { raise(); }
        catch (Exception e) { Host.Log.Error($"Ad SDK: a handler of '{what}' failed: {e}"); }
    }

    public override int Order => SystemOrder.Ads;

    /// <summary>Step 2: events that fell due, then the player's clicks on what is shown.</summary>
    protected internal override void FrameStart()
    {
        if (pending.Count > 0)
        {
            var due = new List<Action>();
            double game = Host.Time.GameTime, real = Host.Time.UnscaledTime;
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                // "Later" is never the frame that asked.
                if (p.due <= (p.gameTime ? game : real) + 1e-6) { due.Add(p.raise); pending.RemoveAt(i--); }
            }
            foreach (var raise in due) raise();
        }
        UpdateShowing();
        UpdateViews();
    }
}
