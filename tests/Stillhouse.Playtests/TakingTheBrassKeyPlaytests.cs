using System.Diagnostics;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// A first-time player in the real desktop build, driven by xdotool: the level starts with its
/// objective, the player walks up to the nightstand, the dot names the brass key, E takes it and
/// its name comes up. Every step waits for the game's own log line. Set STILLHOUSE_PLAYTEST_SHOTS
/// to a folder to keep the screenshots.
/// </summary>
public sealed class TakingTheBrassKeyPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-brass-key-").FullName;
    RunningGame? game;

    /// <summary>
    /// Degrees per pixel of mouse travel at the first launch's "Sensitivity" of 50:
    /// 0.1 axis per pixel × 2 × 50 / 60.
    /// </summary>
    const double DegreesPerPixel = 0.1 * 2 * 50 / 60;

    [SkippableFact]
    public void WithRealInputThePlayerTakesTheBrassKeyAndSeesItsName()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "House"]);

        WaitFor("Message shown: Get out. The front door is boarded and locked.", TimeSpan.FromSeconds(90));
        // The screen is still uncovering from black when the level lets the player move.
        var first = Screen("first-view", p => p.MeanLuminance() > 20, TimeSpan.FromSeconds(60));
        output.WriteLine($"first view: mean brightness {first.MeanLuminance():F1} of 255");
        Assert.True(first.MeanLuminance() > 20, $"the first view is nearly black ({first.MeanLuminance():F1})");

        // The spawn faces the nightstand straight on. The body stops against it with the eye about
        // 0.4 m short of the key and 1 m above it: look that far down (68°) and walk on until the
        // dot names the key. W stays down: the nightstand holds the player where the key is in view.
        Assert.True(game.WaitForPointerCapture(TimeSpan.FromSeconds(60)), "the House never took the pointer");
        game.Xdotool("mousemove_relative", "--", "0", ((int)Math.Round(68 / DegreesPerPixel)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Xdotool("keydown", "w");
        WaitFor("Looking at: Brass key", TimeSpan.FromSeconds(120));
        // The name under the dot, and once the objective has gone, a dark message line.
        var aimed = Screen("looking-at-brass-key", p => BrightIn(p) < 100 && Bright(p, p.Height / 2 + 18, p.Height / 2 + 44, 150) > 40,
            TimeSpan.FromSeconds(60));
        Assert.True(Bright(aimed, aimed.Height / 2 + 18, aimed.Height / 2 + 44, 150) > 40, "the dot does not name the key on screen");

        var clock = Stopwatch.StartNew();
        game.Xdotool("keydown", "e");
        WaitFor("Message shown: Brass key", TimeSpan.FromSeconds(60));
        output.WriteLine($"{clock.ElapsedMilliseconds} ms: the name was shown");
        game.Xdotool("keyup", "e", "keyup", "w");
        var taken = Screen("brass-key-taken", p => BrightIn(p) > BrightIn(aimed) + 150, TimeSpan.FromSeconds(30));
        output.WriteLine($"{clock.ElapsedMilliseconds} ms: the last screenshot");

        // The name's line: bright letters across the lower middle of the screen that were not there.
        int before = BrightIn(aimed), after = BrightIn(taken);
        output.WriteLine($"bright pixels in the message line: {before} before, {after} after");
        Assert.True(after > before + 150, $"no name came up on screen ({before} → {after} bright pixels)");
        Assert.DoesNotContain("[error]", game.Output);
    }

    void WaitFor(string line, TimeSpan timeout) =>
        Assert.True(game!.WaitForLine(line, timeout), $"waited for \"{line}\" in vain{(game.HasExited ? $" (the game exited with {game.ExitCode})" : "")}:\n{string.Join('\n', game.Output.Split('\n').TakeLast(40))}");

    /// <summary>The screen once it shows what <paramref name="shows"/> looks for, or the last capture when the time ran out.</summary>
    PngImage Screen(string name, Func<PngImage, bool> shows, TimeSpan timeout) =>
        game!.WaitForScreen(Path.Combine(temp, name + ".png"), shows, timeout) ?? throw new InvalidOperationException("the game's screen could not be captured");

    /// <summary>Light pixels in the band of the message line (190 px under the centre of a 720 px screen).</summary>
    static int BrightIn(PngImage p) => Bright(p, p.Height / 2 + 170, p.Height / 2 + 210, 300);

    /// <summary>Light pixels of text colour in rows <paramref name="top"/> to <paramref name="bottom"/>, within <paramref name="halfWidth"/> of the middle.</summary>
    static int Bright(PngImage p, int top, int bottom, int halfWidth)
    {
        int n = 0;
        for (int y = top; y < bottom; y++)
            for (int x = p.Width / 2 - halfWidth; x < p.Width / 2 + halfWidth; x++)
            {
                var (r, g, b) = p[x, y];
                if (r > 170 && g > 160 && b > 140) n++;
            }
        return n;
    }

    public void Dispose()
    {
        game?.Dispose();
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
