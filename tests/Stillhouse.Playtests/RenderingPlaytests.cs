namespace Stillhouse.Playtests;

/// <summary>The desktop build draws the sandbox room and its quality levels change the picture.</summary>
public sealed class RenderingPlaytests : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-render-" + Guid.NewGuid().ToString("N")[..8]);

    [SkippableFact]
    public void SandboxScreenshotShowsALitRoom()
    {
        Skip.IfNot(DesktopGame.CanRun, DesktopGame.CannotRunReason);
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
        Skip.IfNot(DesktopGame.CanRun, DesktopGame.CannotRunReason);
        var (low, fastest) = DesktopGame.Screenshot(Path.Combine(temp, "q0"), 30, "--scene", "Sandbox", "--quality", "0");
        var (high, fantastic) = DesktopGame.Screenshot(Path.Combine(temp, "q5"), 30, "--scene", "Sandbox", "--quality", "5");
        Assert.True(low.ExitCode == 0 && high.ExitCode == 0, low.Output + "\n" + high.Output);
        Assert.NotNull(fastest);
        Assert.NotNull(fantastic);
        // Shadows, texture sharpness and edges: a few grey levels on average over the whole screen.
        Assert.True(fastest.MeanDifference(fantastic) > 2, $"mean difference {fastest.MeanDifference(fantastic):F2}");
    }

    [SkippableFact]
    public void WithoutFlagsTheGameStartsTheHouseOnTheLivesScreen()
    {
        Skip.IfNot(DesktopGame.CanRun, DesktopGame.CannotRunReason);
        // Frames last at most 0.1 s of game time, so 12 frames fall inside the 3 s lives screen.
        var (result, picture) = DesktopGame.Screenshot(Path.Combine(temp, "house"), 12);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.Contains("Scene 'House' loaded.", result.Output);
        Assert.DoesNotContain("[error]", result.Output);
        Assert.NotNull(picture);
        // Light text on black: count the bright pixels of the count and its caption.
        int bright = 0;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (picture[x, y].R > 150) bright++;
        Assert.InRange(bright, 300, picture.Width * picture.Height / 10);
    }

    [SkippableFact]
    public void UnknownSceneExitsWithAnErrorAndNamesTheScenes()
    {
        Skip.IfNot(DesktopGame.CanRun, DesktopGame.CannotRunReason);
        var result = DesktopGame.Run(Path.Combine(temp, "unknown"), ["--scene", "NoSuchScene", "--frames", "2"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Sandbox", result.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
