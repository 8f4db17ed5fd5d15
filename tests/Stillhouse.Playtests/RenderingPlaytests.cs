namespace Stillhouse.Playtests;

/// <summary>The desktop build draws the sandbox room and its quality levels change the picture.</summary>
public sealed class RenderingPlaytests : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-render-" + Guid.NewGuid().ToString("N")[..8]);

    [SkippableFact]
    public void SandboxScreenshotShowsALitRoom()
    {
        DesktopGame.SkipUnlessRunnable();
        var (result, picture) = DesktopGame.Screenshot(Path.Combine(temp, "sandbox"), 60, "--scene", "Sandbox");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.NotNull(picture);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.InRange(picture.MeanLuminance(), 8, 230);
        Assert.True(picture.LuminanceSpread() > 10, $"the picture is nearly blank (spread {picture.LuminanceSpread():F1})");
    }

    [SkippableFact]
    public void FastestAndFantasticQualityDrawVisiblyDifferentPictures()
    {
        DesktopGame.SkipUnlessRunnable();
        var (low, fastest) = DesktopGame.Screenshot(Path.Combine(temp, "q0"), 30, "--scene", "Sandbox", "--quality", "0");
        var (high, fantastic) = DesktopGame.Screenshot(Path.Combine(temp, "q5"), 30, "--scene", "Sandbox", "--quality", "5");
        Assert.True(low.ExitCode == 0 && high.ExitCode == 0, low.Output + "\n" + high.Output);
        Assert.NotNull(fastest);
        Assert.NotNull(fantastic);
        // Shadows, texture sharpness and edges: a few grey levels on average over the whole screen.
        Assert.True(fastest.MeanDifference(fantastic) > 2, $"mean difference {fastest.MeanDifference(fantastic):F2}");
    }

    /// <summary>
    /// The lives screen is timed in game time (the count fades in over 0.6 s and the screen goes at
    /// 3 s), which a count of frames cannot pin down on a machine of unknown speed: the test
    /// watches the real screen until the count shows on black, and fails only if it never does.
    /// </summary>
    [SkippableFact]
    public void TheHouseStartedByNameOpensOnTheLivesScreen()
    {
        DesktopGame.SkipUnlessRunnable("import");
        var dir = Path.Combine(temp, "house");
        using var game = RunningGame.Start(dir, ["--scene", "House"]);
        Assert.True(game.WaitForLine("Scene 'House' loaded.", TimeSpan.FromSeconds(120)), "the House never loaded:\n" + game.Output);
        (int centre, int elsewhere) bright = (0, 0);
        bool shown = game.WaitUntil(() =>
        {
            var picture = game.CaptureScreen(Path.Combine(dir, "screen.png"));
            bright = picture == null ? (0, 0) : BrightPixels(picture);
            return bright.centre >= 300 && bright.elsewhere == 0;
        }, TimeSpan.FromSeconds(60));
        Assert.True(shown, $"the lives count never showed on black (bright pixels: {bright.centre} in the middle, {bright.elsewhere} elsewhere; exited {game.HasExited}):\n{game.Output}");
        Assert.DoesNotContain("[error]", game.Output);
    }

    /// <summary>Light pixels in the middle of the screen, where the count and its caption stand, and elsewhere.</summary>
    static (int centre, int elsewhere) BrightPixels(PngImage picture)
    {
        int centre = 0, elsewhere = 0;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture[x, y].R <= 150) continue;
                bool middle = Math.Abs(x - picture.Width / 2) < 250 && Math.Abs(y - picture.Height / 2) < 150;
                if (middle) centre++;
                else elsewhere++;
            }
        return (centre, elsewhere);
    }

    [SkippableFact]
    public void UnknownSceneExitsWithAnErrorAndNamesTheScenes()
    {
        DesktopGame.SkipUnlessRunnable();
        var result = DesktopGame.Run(Path.Combine(temp, "unknown"), ["--scene", "NoSuchScene", "--frames", "2"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Sandbox", result.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
