/*
 * Takes one run of the house scene through its ad timeline: a banner alone, then the start
 * interstitial, then the win screen with the medium rectangle. The stages share one host, so each
 * begins from the state the stage before it left. The adjusted settings go in before the scene
 * loads, so the ads are requested under them. What the player would see is read from the ad
 * platform's views, and the game's own reaction from its clock, cursor and input.
 */
using Stillhouse.Content;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Ads;
using Stillhouse.Game.Level;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Ads;

public sealed class HouseAdsTests
{
    [Fact]
    public void TheHouseShowsTheBannerFiveSecondsInItsStartInterstitialWhichHoldsTheGameAndTheMediumRectangleOnItsEndScreen()
    {
        using var t = new GameTestHost();
        // The build's own settings, with every load succeeding so the timing is certain.
        var shipped = AdSettings.Load(Path.Combine(AppContext.BaseDirectory, AdSettings.FileName), null, t.Host.Log);
        t.Ads.Settings = shipped with { FailureShare = 0 };
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(HouseScene.Name);
        var level = t.Host.FindObjectOfType<GameControll>()!;

        // The runs of 4.9 and then 0.2 seconds straddle the five-second mark: nothing may show at
        // 4.9, and the interstitial must be up by about 5.1.
        t.RunSeconds(4.9f);
        var banner = t.Ads.FindView(AdFormat.Banner, shipped.BannerUnitId)!;
        Assert.True(banner.Visible);
        Assert.NotNull(banner.Creative);
        Assert.Equal(AdViewPosition.TopCenter, banner.Position);
        // The view is dereferenced here, so the rectangle must already exist during play, only
        // hidden.
        Assert.False(t.Ads.FindView(AdFormat.MRec, shipped.MrecUnitId)!.Visible);
        Assert.Null(t.Ads.Showing);
        Assert.Equal(CursorLockMode.Locked, t.Input.CursorMode);

        t.RunSeconds(0.2f);
        Assert.Equal(shipped.LevelStartUnitId, t.Ads.Showing?.Unit);
        Assert.True(t.Host.Input.IsBlocked);
        Assert.Equal((CursorLockMode.None, true), (t.Input.CursorMode, t.Input.CursorVisible));
        // Exact float equality is meant: over the next six seconds with W held the game clock must
        // not move at all, and the key must not reach the player.
        float frozen = t.Host.Time.GameTime;
        t.Input.Press(KeyCode.W);
        t.RunSeconds(6f);
        Assert.Equal(frozen, t.Host.Time.GameTime);
        Assert.False(level.player.Input.GetKey(KeyCode.W));
        t.Input.Release(KeyCode.W);
        t.Ads.Close();
        // Closing alone proves nothing; one step lets the game lock the cursor again and move its
        // clock past the frozen value.
        t.Step();
        Assert.Equal(CursorLockMode.Locked, t.Input.CursorMode);
        Assert.True(t.Host.Time.GameTime > frozen);

        // Winning ends the timed ads and switches to the win unit; none of it is loaded, so nothing
        // shows. The end screen carries the medium rectangle below its buttons.
        level.GameWin();
        t.Step();
        Assert.False(AdManager._Instance!.isPlaying());
        var mrec = t.Ads.FindView(AdFormat.MRec, shipped.MrecUnitId)!;
        Assert.True(mrec.Visible);
        var buttons = level.gameWinPanel.GetComponentsInChildren<Stillhouse.Platform.Interface.Button>();
        Assert.NotEmpty(buttons);
        float mrecTop = t.Ads.ViewRect(mrec).Y;
        foreach (var b in buttons)
        {
            var r = b.GetComponent<Stillhouse.Platform.Interface.RectTransform>()!.ScreenRect;
            // ScreenRect counts Y upward from the bottom, the ad view downward from the top. On
            // the 720-pixel screen a button with Y 300 has its lower edge 420 pixels from the top,
            // so the rectangle may start at 420 or lower.
            Assert.True(720 - r.Y <= mrecTop, $"{b.Name} reaches down to {720 - r.Y}, under the medium rectangle at {mrecTop}");
        }
        Assert.Equal(shipped.LevelWinUnitId, AdController.Instance!._adUnitId);
        Assert.Null(t.Ads.Showing);

        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Level != LogLevel.Info && !l.Text.StartsWith("Audio", StringComparison.Ordinal));
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Text.Contains(shipped.SdkKey, StringComparison.Ordinal));
        // The first twelve characters are looked for as well, so a log line with a shortened key
        // fails too.
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Text.Contains(shipped.SdkKey[..12], StringComparison.Ordinal));
    }
}
