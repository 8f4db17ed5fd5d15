/*
 * Runs the one full-screen ad that may be up at a time, from Show through UpdateShowing in each
 * FrameStart to Close. Show either reports an error or uses up a loaded ad, keeps the game's time
 * scale and audio pause in the ShowingAd, and stops both; Close puts them back and lifts the input
 * block, so the two must stay mirror images. UpdateShowing advances the countdown, grants the
 * reward when it ends and turns presses into a close or a click. The showing field links them:
 * null means no full-screen ad is up.
 */
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Ads;

public sealed partial class AdNetwork
{
    /// <summary>The full-screen ad on the screen now.</summary>
    public sealed class ShowingAd
    {
        internal ShowingAd(AdFormat format, string unit, HouseAdCreative creative, float seconds, AdInfo info)
        {
            Format = format; Unit = unit; Creative = creative; Seconds = seconds; Info = info;
        }

        public AdFormat Format { get; }
        public string Unit { get; }
        public HouseAdCreative Creative { get; }
        public AdInfo Info { get; }
        /// <summary>The countdown's length in unscaled seconds.</summary>
        public float Seconds { get; }
        /// <summary>Unscaled seconds since it appeared: it runs while the game's time scale is 0.</summary>
        public float Elapsed { get; internal set; }
        public bool Rewarded { get; internal set; }
        public bool CanClose => Elapsed >= Seconds;
        /// <summary>
        /// Rounded up, so that with 0.2 seconds to go it still says 1, and it reaches 0 just when
        /// CanClose turns true.
        /// </summary>
        public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling(Seconds - Elapsed));
        internal float TimeScaleBefore;
        internal bool AudioPausedBefore;
    }

    ShowingAd? showing;

    public ShowingAd? Showing => showing;

    void Show(AdFormat format, string unit)
    {
        var key = (format, unit);
        var events = EventsOf(format);
        Note($"show {Label(format)} for unit {unit}");
        AdError? error = null;
        // The first check that fails names the error. All of them come before ready.Remove, so a
        // refused show leaves a loaded ad in place for a later try.
        if (!initialised) error = new AdError(AdErrorCode.NotInitialized, "the SDK is not initialised yet");
        else if (showing != null) error = new AdError(AdErrorCode.AlreadyShowing, "another full-screen ad is on the screen");
        else if (!ready.ContainsKey(key)) error = new AdError(AdErrorCode.AdNotReady, "no ad of this unit is loaded");
        else if (!Settings.HouseAds) error = new AdError(AdErrorCode.HouseAdsTurnedOff, "house ads are turned off");
        if (error != null)
        {
            var info = Info(format, unit, null);
            Note($"{Label(format)} for unit {unit} failed to display: {error.CodeName} ({error.Message})");
            // Queued rather than raised here, so the handler runs in a FrameStart after Show has
            // returned to its caller.
            Later(0, gameTime: false, () => Raise($"{Label(format)} display failed", () => events.RaiseDisplayFailed(unit, error, info)));
            return;
        }
        var creative = ready[key];
        // One load serves one show; the unit must be loaded again before the next.
        ready.Remove(key);
        float seconds = format == AdFormat.Interstitial ? Settings.InterstitialSeconds : Settings.RewardedSeconds;
        // The time scale has to be read before it is set to 0 below, or Close would restore a
        // stopped clock.
        var ad = new ShowingAd(format, unit, creative, seconds, Info(format, unit, creative)) { TimeScaleBefore = Host.Time.TimeScale };
        showing = ad;
        Host.Input.Block(this);
        // The game stands still and falls silent behind the ad, as when a phone puts it aside for one.
        Host.Time.TimeScale = 0f;
        if (Host.FindSystem<AudioSystem>() is { } audio)
        {
            ad.AudioPausedBefore = audio.Paused;
            audio.Paused = true;
        }
        Note($"{Label(format)} for unit {unit} displayed (house ad '{creative.Name}'); the game waits behind it");
        Later(0, gameTime: false, () =>
        {
            Raise($"{Label(format)} displayed", () => events.RaiseDisplayed(unit, ad.Info));
            Raise($"{Label(format)} revenue paid", () => events.RaiseRevenue(unit, ad.Info));
        });
    }

    void UpdateShowing()
    {
        if (showing is not { } ad) return;
        bool couldClose = ad.CanClose;
        ad.Elapsed += Host.Time.UnscaledDeltaTime;
        var events = EventsOf(ad.Format);
        if (ad.CanClose && !couldClose) Note($"{Label(ad.Format)} for unit {ad.Unit} can be closed now");
        if (ad.Format != AdFormat.Interstitial && !ad.Rewarded && ad.CanClose)
        {
            // Set before the handlers run, so the reward is given once, even if a handler throws.
            ad.Rewarded = true;
            var reward = new AdReward("house coins", 1);
            Note($"{Label(ad.Format)} for unit {ad.Unit} earned its reward");
            Raise($"{Label(ad.Format)} reward", () => events.RaiseReward(ad.Unit, reward, ad.Info));
        }
        if (PressedAt() is not { } p) return;
        var layout = FullScreenLayout(ScreenWidth, ScreenHeight);
        if (ad.CanClose && layout.Close.Contains(p)) { Close(); return; }
        if (layout.Card.Contains(p))
        {
            Note($"{Label(ad.Format)} for unit {ad.Unit} clicked (a house ad opens nothing)");
            Raise($"{Label(ad.Format)} clicked", () => events.RaiseClicked(ad.Unit, ad.Info));
        }
    }

    /// <summary>Closes the full-screen ad as its close button does (for the debug keys and tests).</summary>
    public void Close()
    {
        if (showing is not { } ad || !ad.CanClose) return;
        // State is restored before the hidden event is raised: a handler may then show the next ad
        // at once, and Show finds no ad up and reads the game's own time scale.
        showing = null;
        Host.Input.Unblock(this);
        // A pause that the game set meanwhile wins; otherwise the game gets its clock back.
        if (Host.Time.TimeScale == 0f) Host.Time.TimeScale = ad.TimeScaleBefore;
        if (Host.FindSystem<AudioSystem>() is { } audio) audio.Paused = ad.AudioPausedBefore;
        Note($"{Label(ad.Format)} for unit {ad.Unit} closed by the player");
        var events = EventsOf(ad.Format);
        Raise($"{Label(ad.Format)} hidden", () => events.RaiseHidden(ad.Unit, ad.Info));
    }

    int ScreenWidth => Host.Input.ScreenWidth;
    int ScreenHeight => Host.Input.ScreenHeight;

    /// <summary>Where the device's pointer or a finger went down this frame, in pixels from the top left.</summary>
    System.Numerics.Vector2? PressedAt()
    {
        var input = Host.Input;
        // Input counts y from the bottom and the layouts count from the top, hence the flip: at
        // height 720 a press at y 100 becomes 620.
        if (input.GetRawKeyDown(KeyCode.Mouse0))
            return new System.Numerics.Vector2(input.RawMousePosition.X, ScreenHeight - input.RawMousePosition.Y);
        foreach (var t in input.RawTouches)
            if (t.Phase == TouchPhase.Began) return new System.Numerics.Vector2(t.Position.X, ScreenHeight - t.Position.Y);
        return null;
    }
}
