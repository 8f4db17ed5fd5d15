/*
 * Carries what happens to ads from AdNetwork to the game: AdNetwork holds one object of these
 * types per ad format, the game subscribes to its events, and the internal Raise methods fire
 * them. One object serves all units of its format, so each event leads with the unit identifier,
 * and a handler that cares about one unit must compare it. An event without a handler is skipped.
 */
namespace Stillhouse.Platform.Ads;

/// <summary>The events of one full-screen format, raised on the main thread during a frame.</summary>
public sealed class FullScreenAdEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    /// <summary>
    /// The info here names no creative: Show builds it without one, so Creative is an empty string.
    /// </summary>
    public event Action<string, AdError, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    /// <summary>
    /// Raised as the countdown of a rewarded format runs out, not when the ad closes; an
    /// interstitial never raises it.
    /// </summary>
    public event Action<string, AdReward, AdInfo>? RewardReceived;
    public event Action<string, AdInfo>? RevenuePaid;

    internal void RaiseLoaded(string unit, AdInfo info) => Loaded?.Invoke(unit, info);
    internal void RaiseLoadFailed(string unit, AdError e) => LoadFailed?.Invoke(unit, e);
    internal void RaiseDisplayed(string unit, AdInfo info) => Displayed?.Invoke(unit, info);
    internal void RaiseDisplayFailed(string unit, AdError e, AdInfo info) => DisplayFailed?.Invoke(unit, e, info);
    internal void RaiseClicked(string unit, AdInfo info) => Clicked?.Invoke(unit, info);
    internal void RaiseHidden(string unit, AdInfo info) => Hidden?.Invoke(unit, info);
    internal void RaiseReward(string unit, AdReward r, AdInfo info) => RewardReceived?.Invoke(unit, r, info);
    internal void RaiseRevenue(string unit, AdInfo info) => RevenuePaid?.Invoke(unit, info);
}

/// <summary>The events of a banner or medium rectangle; the network loads and refreshes them itself.</summary>
public sealed class ViewAdEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;

    internal void RaiseLoaded(string unit, AdInfo info) => Loaded?.Invoke(unit, info);
    internal void RaiseLoadFailed(string unit, AdError e) => LoadFailed?.Invoke(unit, e);
    internal void RaiseClicked(string unit, AdInfo info) => Clicked?.Invoke(unit, info);
    internal void RaiseRevenue(string unit, AdInfo info) => RevenuePaid?.Invoke(unit, info);
}
