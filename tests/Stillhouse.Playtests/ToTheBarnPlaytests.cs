using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// The road past the House with real keys: out of the open front door, through "Loading", into
/// the barn, whose first view must be readable and whose pause screen comes up on P.
/// </summary>
public sealed class ToTheBarnPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-barn-" + Guid.NewGuid().ToString("N")[..8]);
    RunningGame? game;

    static readonly TimeSpan Long = TimeSpan.FromSeconds(90), Short = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void WithRealInputThePlayerWalksOutOfTheFrontDoorThroughLoadingIntoTheBarn()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "HouseAtTheFrontDoor", "--seed", "7"]);

        WaitFor("Scene 'HouseAtTheFrontDoor' loaded.", Long);
        // The objective comes up once the level start has let the player go.
        WaitFor("Message shown: Get out.", Long);
        Screen("front-door", p => p.MeanLuminance() > 10, Short);
        game.Xdotool("keydown", "w");
        WaitFor("Scene 'Loading' loaded.", Long);
        game.Xdotool("keyup", "w");
        Screen("loading", p => Bright(p, 330, 390, 300) > 100, Short);

        Hold("space", "Scene 'Barn' loaded.");
        WaitFor("ZRK language: English.", Short);
        var first = Screen("barn", p => p.MeanLuminance() > 18, Long);
        output.WriteLine($"the barn's first view: mean brightness {first.MeanLuminance():F1} of 255");

        // The ZRK pause acts when P is let go; its screen darkens the view under the word "Paused".
        Hold("p", "ZRK paused.");
        var paused = Screen("barn-paused", p => Bright(p, 250, 330, 200) > 150, Short);
        Assert.True(paused.MeanLuminance() < first.MeanLuminance(), "the pause screen did not darken the view");
        Hold("p", "ZRK resumed.");
        Screen("barn-again", p => Bright(p, 250, 330, 200) < 50, Short);
        Assert.DoesNotContain("[error]", game.Output);
    }

    [SkippableFact]
    public void InJapaneseThePromptIsDrawnInItsOwnScriptAndTheTakeKeyReachesTheKey()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "BarnAtTheKeyText", "--seed", "7"], psi =>
        {
            psi.Environment["LC_ALL"] = "";
            psi.Environment["LC_MESSAGES"] = "";
            psi.Environment["LANG"] = "ja_JP.UTF-8";
        });
        WaitFor("ZRK language: Japanese.", Long);
        // The observe line, 120 units above the bottom: the Japanese prompt in light letters.
        var prompt = Screen("prompt-japanese", p => Bright(p, 570, 630, 500) > 150, Long);
        output.WriteLine($"light pixels in the prompt line: {Bright(prompt, 570, 630, 500)}");
        Hold("k", "' taken as");
        Assert.DoesNotContain("no glyph", game!.Output);
        Assert.DoesNotContain("[error]", game.Output);
    }

    /// <summary>
    /// Presses a key until the game answers with <paramref name="line"/>: a press and release that
    /// fall between two polls of a busy machine are never seen, so a missed one is pressed again.
    /// </summary>
    void Hold(string key, string line)
    {
        int seen = Count(line);
        for (int attempt = 0; attempt < 5; attempt++)
        {
            game!.Xdotool("keydown", key);
            Thread.Sleep(250 + 250 * attempt);
            game.Xdotool("keyup", key);
            if (game.WaitUntil(() => Count(line) > seen, Short)) return;
        }
        Assert.Fail($"the game never answered {key} with \"{line}\":\n{Tail()}");
    }

    int Count(string line) => game!.Output.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    void WaitFor(string line, TimeSpan timeout) =>
        Assert.True(game!.WaitForLine(line, timeout), $"waited for \"{line}\" in vain{(game.HasExited ? $" (the game exited with {game.ExitCode})" : "")}:\n{Tail()}");

    string Tail() => string.Join('\n', game!.Output.Split('\n').TakeLast(40));

    PngImage Screen(string name, Func<PngImage, bool> shows, TimeSpan timeout)
    {
        string path = Path.Combine(temp, name + ".png");
        var picture = game!.WaitForScreen(path, shows, timeout) ?? throw new InvalidOperationException("the game's screen could not be captured");
        if (Environment.GetEnvironmentVariable("STILLHOUSE_PLAYTEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, "barn-" + name + ".png"), overwrite: true);
        }
        Assert.True(shows(picture), $"the screen never showed the {name} (mean brightness {picture.MeanLuminance():F1}):\n{Tail()}");
        return picture;
    }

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
