namespace Stillhouse.Playtests;

/// <summary>
/// The House with its house ads, driven by xdotool: five seconds in, the start interstitial
/// covers the screen; once it counts down, a real click on its close button gives the game back.
/// </summary>
public sealed class HouseAdsPlaytests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-house-ads-").FullName;
    RunningGame? game;

    [SkippableFact]
    public void AClickOnTheCountedDownCloseButtonTakesTheInterstitialAwayAndTheHouseIsSeenAgain()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "House"], ads: true);

        WaitFor("Banner ad loaded", TimeSpan.FromSeconds(90));
        // The showing five seconds in is missed when that load fails (about one load in seven fails, as
        // the run's draws fall); the scheduler's next showing comes 60 to 90 s of play later.
        WaitFor("displayed (house ad", TimeSpan.FromSeconds(150));
        // The moon of the ad's picture, right of the middle in its upper half, is near white.
        var covered = Screen("interstitial", p => MoonIsLit(p), TimeSpan.FromSeconds(15));
        Assert.True(MoonIsLit(covered), "no interstitial is seen on the screen");

        WaitFor("can be closed now", TimeSpan.FromSeconds(60));
        // Held over a few frames: a click that begins and ends between two frames is not seen.
        game.Xdotool("mousemove", "1183", "48", "mousedown", "1", "sleep", "0.3", "mouseup", "1");
        WaitFor("closed by the player", TimeSpan.FromSeconds(20));
        WaitFor("Interstitial dismissed", TimeSpan.FromSeconds(20));
        var back = Screen("house-again", p => !MoonIsLit(p), TimeSpan.FromSeconds(15));
        Assert.False(MoonIsLit(back), "the interstitial stayed on the screen after its close button was clicked");
        Assert.DoesNotContain("[error]", game.Output);
    }

    void WaitFor(string line, TimeSpan timeout) =>
        Assert.True(game!.WaitForLine(line, timeout), $"waited for \"{line}\" in vain:\n{string.Join('\n', game.Output.Split('\n').TakeLast(40))}");

    PngImage Screen(string name, Func<PngImage, bool> shows, TimeSpan timeout) =>
        game!.WaitForScreen(Path.Combine(temp, name + ".png"), shows, timeout) ?? throw new InvalidOperationException("the game's screen could not be captured");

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
