/*
 * Runs an ad network inside a test host and checks the events it raises, the game state it changes
 * and the draw commands it gives out. The constructor loads a scene, takes the network from the
 * host and has its callbacks write into one list of strings, so a test can compare order as well
 * as content. Tests begin with Initialise, which empties that list again, and then step the host,
 * because a load finishes in a later frame. Click turns a layout position into mouse input for the
 * full-screen ad.
 */
using System.Numerics;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Tests.Ads;

public sealed class AdNetworkTests : IDisposable
{
    /// <summary>
    /// Sixteen hex digits, the shape a unit needs for its loads to succeed.
    /// </summary>
    const string Unit = "0123456789abcdef";
    readonly TestHost t = new();
    readonly AdNetwork ads;
    readonly List<string> events = new();

    public AdNetworkTests()
    {
        t.Load(s => s.CreateObject("Empty"));
        ads = t.Host.GetSystem<AdNetwork>();
        // Equal minimum and maximum delays fix the load time at one second, and a failure share of
        // 0 rules out chance failures, so the tests can count frames exactly.
        ads.Settings = new AdSettings { FailureShare = 0, LoadDelayMin = 1, LoadDelayMax = 1, InterstitialSeconds = 3 };
        ads.Interstitial.Loaded += (u, _) => events.Add("loaded " + u);
        ads.Interstitial.LoadFailed += (u, e) => events.Add($"failed {u} {e.CodeName}");
        ads.Interstitial.Displayed += (u, _) => events.Add("displayed " + u);
        ads.Interstitial.DisplayFailed += (u, e, _) => events.Add($"display failed {e.CodeName}");
        ads.Interstitial.Clicked += (u, _) => events.Add("clicked " + u);
        ads.Interstitial.Hidden += (u, _) => events.Add("hidden " + u);
        ads.SdkInitialized += () => events.Add("initialised");
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Must run before a test's own calls. InitializeSdk is called twice on purpose: the list must
    /// still hold one event. Clearing it afterwards lets each test compare the list from empty.
    /// </summary>
    void Initialise()
    {
        ads.SetSdkKey(new string('k', 86));
        ads.InitializeSdk();
        ads.InitializeSdk();
        t.Host.Step(30);
        Assert.Equal(["initialised"], events);
        events.Clear();
    }

    void Click(Vector2 topLeftPixels)
    {
        // Layout positions count down from the top, while the mouse position counts up from the
        // bottom of a 720-pixel-high screen. A layout Y of 20 becomes 700.
        t.Host.TestInput!.SetMousePosition(new Vector2(topLeftPixels.X, 720 - topLeftPixels.Y));
        t.Host.TestInput.Press(KeyCode.Mouse0);
        // Press and release need a frame each; without this step both would fall into the same
        // frame.
        t.Host.Step();
        t.Host.TestInput.Release(KeyCode.Mouse0);
        t.Host.Step();
    }

    [Fact]
    public void ALoadEndsLaterOnGameTimeAndTheInitialisedEventComesOnce()
    {
        Initialise();
        ads.LoadInterstitial(Unit);
        Assert.Empty(events);
        // With the time scale at 0, 120 frames must not bring the load nearer. Once the scale is
        // back at 1, the 61 frames below carry it past its one-second delay.
        t.Host.Time.TimeScale = 0;
        t.Host.Step(120);
        Assert.Empty(events);
        t.Host.Time.TimeScale = 1;
        t.Host.Step(61);
        Assert.Equal(["loaded " + Unit], events);
        Assert.True(ads.IsInterstitialReady(Unit));
        Assert.False(ads.IsInterstitialReady("fedcba9876543210"));
    }

    /// <summary>
    /// The first unit holds characters that are not hex digits and the second is one digit short at
    /// 15. The failure arrives as an event under the unit's own name, and repeating the load must
    /// not change the outcome.
    /// </summary>
    [Theory]
    [InlineData("ENTER_REWARD_INTER_AD_UNIT_ID_HERE")]
    [InlineData("0123456789abcde")]
    [InlineData("")]
    public void AUnitThatIsNotSixteenHexDigitsFailsEveryLoad(string unit)
    {
        Initialise();
        for (int i = 0; i < 3; i++)
        {
            ads.LoadInterstitial(unit);
            t.Host.Step(61);
        }
        Assert.Equal(Enumerable.Repeat($"failed {unit} InvalidAdUnitId", 3), events);
    }

    [Fact]
    public void ASetShareOfLoadsFailsWithNamedCodes()
    {
        Initialise();
        ads.Settings = ads.Settings with { FailureShare = 1 };
        for (int i = 0; i < 30; i++)
        {
            ads.LoadInterstitial(Unit);
            t.Host.Step(61);
        }
        Assert.Equal(30, events.Count);
        Assert.All(events, e => Assert.Matches($"^failed {Unit} (NoFill|NetworkError|NetworkTimeout)$", e));
        // The codes must vary over the 30 loads; a network that kept giving the same one would
        // still pass the pattern above.
        Assert.True(events.Distinct().Count() > 1);
    }

    /// <summary>
    /// Follows one ad from load to close. W is held down throughout and the cursor starts locked
    /// and hidden, so the test can tell state that is put back from state that is merely reset.
    /// </summary>
    [Fact]
    public void AFullScreenAdTakesTheInputTheClockAndTheSoundFromTheGameAndCountsDownOnUnscaledTime()
    {
        Initialise();
        var input = t.Host.Input;
        var audio = t.Host.GetSystem<Stillhouse.Platform.Audio.AudioSystem>();
        input.CursorLockState = CursorLockMode.Locked;
        input.CursorVisible = false;
        ads.LoadInterstitial(Unit);
        t.Host.Step(61);
        t.Host.TestInput!.Press(KeyCode.W);
        t.Host.Step();
        Assert.True(input.GetKey(KeyCode.W));

        ads.ShowInterstitial(Unit);
        t.Host.Step();
        Assert.Equal(["loaded " + Unit, "displayed " + Unit], events);
        Assert.False(input.GetKey(KeyCode.W));
        Assert.Equal(0f, t.Host.Time.TimeScale);
        Assert.True(audio.Paused);
        // TestInput shows what the window was really told, whereas Input keeps what the game asked
        // for. The two differ while an ad is up.
        Assert.Equal((CursorLockMode.None, true), (t.Host.TestInput.CursorMode, t.Host.TestInput.CursorVisible));
        // The game's wishes for the cursor meanwhile are kept for later.
        Assert.Equal(CursorLockMode.Locked, input.CursorLockState);
        t.Host.TestInput.MoveMouse(50, 0);
        t.Host.Step();
        Assert.Equal(0f, input.GetAxis("Mouse X"));
        // Showing an ad uses up the load, so the unit needs a new one before it can be shown
        // again.
        Assert.False(ads.IsInterstitialReady(Unit));

        var layout = AdNetwork.FullScreenLayout(1280, 720);
        // The countdown of three seconds has barely begun, so this click on the close button must
        // leave the ad open.
        Click(layout.Close.Center);
        Assert.NotNull(ads.Showing);
        Click(layout.Card.Center);
        Assert.Contains("clicked " + Unit, events);
        // 180 frames cover the three seconds although the time scale is 0, which shows that the
        // countdown runs on unscaled time.
        t.Host.Step(180);
        Assert.True(ads.Showing!.CanClose);
        Assert.Contains(ads.Commands, c => c.Text == "Close  X");
        Click(layout.Close.Center);
        Assert.Null(ads.Showing);
        Assert.Equal("hidden " + Unit, events[^1]);
        Assert.Equal(1f, t.Host.Time.TimeScale);
        Assert.False(audio.Paused);
        Assert.Equal((CursorLockMode.Locked, false), (t.Host.TestInput.CursorMode, t.Host.TestInput.CursorVisible));
        // The key was not released during the ad, so after one more frame the game must see it as
        // held again.
        t.Host.Step();
        Assert.True(input.GetKey(KeyCode.W));
    }

    [Fact]
    public void AnAdShownWhileTheGameIsPausedLeavesItPaused()
    {
        Initialise();
        // With no countdown the ad can be closed at once, so the test needs no waiting.
        ads.Settings = ads.Settings with { InterstitialSeconds = 0 };
        ads.LoadInterstitial(Unit);
        t.Host.Step(61);
        // Closing has to put back the scale found when the ad was shown, here 0. Setting it to 1
        // would unpause a game that was already paused.
        t.Host.Time.TimeScale = 0;
        ads.ShowInterstitial(Unit);
        t.Host.Step();
        ads.Close();
        Assert.Null(ads.Showing);
        Assert.Equal(0f, t.Host.Time.TimeScale);
    }

    [Fact]
    public void AShowThatCannotHappenRaisesADisplayFailureWithItsReason()
    {
        Initialise();
        ads.ShowInterstitial(Unit);
        t.Host.Step();
        ads.LoadInterstitial(Unit);
        t.Host.Step(61);
        // Turned off after the load has succeeded, so the second show fails for this reason and
        // not for want of a loaded ad.
        ads.Settings = ads.Settings with { HouseAds = false };
        ads.ShowInterstitial(Unit);
        t.Host.Step();
        Assert.Equal(["display failed AdNotReady", "loaded " + Unit, "display failed HouseAdsTurnedOff"], events);
        Assert.Null(ads.Showing);
        Assert.Empty(ads.Commands);
        // A show that fails does not use up the loaded ad, unlike one that succeeds.
        Assert.True(ads.IsInterstitialReady(Unit));
    }

    [Fact]
    public void TheBannerSitsAtTheTopCentreAndTheMediumRectangleAtTheBottomCentreOnceShown()
    {
        Initialise();
        ads.CreateBanner(Unit, AdViewPosition.TopCenter);
        ads.CreateMRec("fedcba9876543210", AdViewPosition.BottomCenter);
        t.Host.Step(61);
        // Both views have had time to load, but they draw nothing until they are shown.
        Assert.Empty(ads.Commands);
        ads.ShowBanner(Unit);
        ads.ShowMRec("fedcba9876543210");
        t.Host.Step();
        var banner = ads.ViewRect(ads.FindView(AdFormat.Banner, Unit)!);
        var mrec = ads.ViewRect(ads.FindView(AdFormat.MRec, "fedcba9876543210")!);
        // View rectangles count from the top left of a 1280 by 720 screen: 640 is the middle, the
        // banner's top edge is at 0 and the rectangle's bottom edge at 720.
        Assert.Equal((640f, 0f), (banner.Center.X, banner.Y));
        Assert.Equal((640f, 720f), (mrec.Center.X, mrec.YMax));
        Assert.True(banner.Width > banner.Height * 4);
        Assert.Contains(ads.Commands, c => c.Kind == DrawKind.Text && c.Text == "STILLHOUSE" && banner.Contains(c.Rect.Center));
        Assert.Contains(ads.Commands, c => c.Kind == DrawKind.Text && c.Text == "STILLHOUSE" && mrec.Contains(c.Rect.Center));
        ads.HideBanner(Unit);
        t.Host.Step();
        // The medium rectangle is still shown, so the test looks for commands centred in the
        // banner's area instead of expecting an empty list.
        Assert.DoesNotContain(ads.Commands, c => banner.Contains(c.Rect.Center));
    }
}
