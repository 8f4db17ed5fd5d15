namespace Stillhouse.Playtests;

/// <summary>
/// The House with its house ads, driven by xdotool: five seconds in, the start interstitial
/// covers the screen; once it counts down, a real click on its close button gives the game back.
/// </summary>
public sealed class HouseAdsPlaytests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-house-ads-").FullName;
    TakingTheBrassKeyPlaytests.Game? game;

    [SkippableFact]
    public void AClickOnTheCountedDownCloseButtonTakesTheInterstitialAwayAndTheHouseIsSeenAgain()
    {
        Skip.IfNot(DesktopGame.CanRun, DesktopGame.CannotRunReason);
        Skip.IfNot(Tools.OnPath("xdotool") && Tools.OnPath("import"), "xdotool or ImageMagick's import is not installed: the playtest cannot drive or see the game.");
        game = TakingTheBrassKeyPlaytests.Game.Start(temp, ads: true);

        game.WaitFor("Banner ad loaded", TimeSpan.FromSeconds(90));
        game.WaitFor("displayed (house ad", TimeSpan.FromSeconds(60));
        // The moon of the ad's picture, right of the middle in its upper half, is near white.
        var covered = game.WaitForScreen("interstitial", p => MoonIsLit(p), TimeSpan.FromSeconds(15));
        Assert.True(MoonIsLit(covered), "no interstitial is seen on the screen");

        game.WaitFor("can be closed now", TimeSpan.FromSeconds(60));
        // Held over a few frames: a click that begins and ends between two frames is not seen.
        game.Xdotool("mousemove", "1183", "48", "mousedown", "1", "sleep", "0.3", "mouseup", "1");
        game.WaitFor("closed by the player", TimeSpan.FromSeconds(20));
        game.WaitFor("Interstitial dismissed", TimeSpan.FromSeconds(20));
        var back = game.WaitForScreen("house-again", p => !MoonIsLit(p), TimeSpan.FromSeconds(15));
        Assert.False(MoonIsLit(back), "the interstitial stayed on the screen after its close button was clicked");
        Assert.DoesNotContain("[error]", game.Log);
    }

    static bool MoonIsLit(PngImage p)
    {
        // On a 1280 x 720 screen the ad's picture is 768 x 432 from (256, 69); its moon sits at
        // (250, 40) of 320 x 180.
        var (r, g, b) = p[856, 165];
        return r > 200 && g > 200 && b > 180;
    }

    public void Dispose()
    {
        game?.Dispose();
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
