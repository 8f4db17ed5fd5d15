/*
 * Plays the game through its window with simulated keys and clicks, and judges it only by the
 * lines it logs. Each test starts a run at a named scene, waits for the language line before the
 * first key, then steps through Press, which sends keys and blocks until a fresh answer appears.
 * Both tests start the game twice on the same folder, and the quitting test compares what the
 * second run logs with what the first one logged. The helpers act on whichever run the game field
 * holds, so a run must be started before they are called.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>The barn's readers and passages driven with real keys.</summary>
public sealed class ZrkReadAndPassPlaytests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random suffix gives every test its own
    /// folder, while both runs inside one test share it.
    /// </summary>
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-zrk-" + Guid.NewGuid().ToString("N")[..8]);
    /// <summary>
    /// Null until a test starts a run, and then the latest run only, which is why a test disposes
    /// the first before starting the second.
    /// </summary>
    RunningGame? game;

    static readonly TimeSpan Long = TimeSpan.FromSeconds(90), Short = TimeSpan.FromSeconds(20);

    [Fact]
    public void TheReadKeyOpensTheNoteAndTheTrapdoorLeadsToTheCellarAndBack()
    {
        DesktopGame.SkipUnlessRunnable("xdotool");
        game = RunningGame.Start(temp, ["--scene", "BarnAtTheNote", "--seed", "7"]);
        WaitFor("ZRK language: English.", Long);
        Press(["j"], "Reading 'Note on the workbench'.");
        game.Dispose();

        game = RunningGame.Start(temp, ["--scene", "BarnFromCellar", "--seed", "7"]);
        WaitFor("ZRK language: English.", Long);
        Press(["i"], "Asking: 'Trapdoor'.");
        Press(["m"], "Scene 'BarnCellar' loaded.");
        Press(["i"], "Asking: 'Ladder up'.");
        Press(["m"], "Scene 'BarnFromCellar' loaded.");
        output.WriteLine(Tail());
        Assert.DoesNotContain("[error]", game.Output);
    }

    [Fact]
    public void QuittingInTheCellarRestartsThroughTheTitleCardInTheCellarWhereThePlayerStood()
    {
        DesktopGame.SkipUnlessRunnable("xdotool");
        game = RunningGame.Start(temp, ["--scene", "BarnFromCellar", "--seed", "7"]);
        WaitFor("ZRK language: English.", Long);
        Press(["i"], "Asking: 'Trapdoor'.");
        Press(["m"], "Scene 'BarnCellar' loaded.");
        // A step back from the ladder, so the place kept is the player's own and not the cellar's start.
        game.Xdotool("keydown", "s");
        Thread.Sleep(500);
        game.Xdotool("keyup", "s");
        Press(["p"], "ZRK paused.");
        // The pause screen's Quit, 190 below the middle; the click ends the game.
        Assert.True(ClickUntilExit(640, 550), "Quit did not end the game:\n" + Tail());
        // Group 1 keeps the parentheses, as in "(1.00, 0.16, 2.00)", so the second run must log
        // the place character for character.
        var kept = Regex.Match(game.Output, @"Player's place kept for the next run: (\([^)]*\))\.");
        Assert.True(kept.Success, "no place was kept on quitting:\n" + Tail());
        Assert.DoesNotContain("(4.40, 0.16, 0.90)", kept.Value);
        Assert.DoesNotContain("[error]", game.Output);
        game.Dispose();

        game = RunningGame.Start(temp, ["--scene", "BarnSplash", "--seed", "7"]);
        WaitFor("Resuming in 'BarnCellar'.", Long);
        WaitFor("Scene 'BarnCellar' loaded.", Long);
        WaitFor($"Player placed where the last run ended: {kept.Groups[1].Value}.", Short);
        output.WriteLine(Tail());
        Assert.DoesNotContain("[error]", game.Output);
    }

    /// <summary>Presses the keys in turn until the game answers with <paramref name="line"/>; a press lost on a busy machine is made again, held longer.</summary>
    void Press(string[] keys, string line)
    {
        // Counted once before the first key, so an older identical line can't pass for the answer,
        // yet a late answer to an earlier attempt still counts.
        int seen = Count(line);
        for (int attempt = 0; attempt < 8; attempt++)
        {
            foreach (var key in keys)
            {
                game!.Xdotool("keydown", key);
                // The hold grows from 250 ms on the first attempt to 1650 ms on the eighth, and
                // the wait for an answer from 5 to 19 seconds.
                Thread.Sleep(250 + 200 * attempt);
                game.Xdotool("keyup", key);
                Thread.Sleep(150);
            }
            if (game!.WaitUntil(() => Count(line) > seen, TimeSpan.FromSeconds(5 + 2 * attempt))) return;
        }
        Assert.Fail($"the game never answered {string.Join('+', keys)} with \"{line}\":\n{Tail()}");
    }

    /// <summary>Clicks there until the game ends; a click a slow frame missed is made again, held longer.</summary>
    bool ClickUntilExit(int x, int y)
    {
        for (int attempt = 0; attempt < 5 && !game!.HasExited; attempt++)
        {
            try
            {
                // Seconds for xdotool's sleep, 0.3 up to 1.5; the invariant culture keeps the
                // decimal point where the machine's locale would write a comma.
                string hold = (0.3 + 0.3 * attempt).ToString(System.Globalization.CultureInfo.InvariantCulture);
                game.Xdotool("mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "mousedown", "1", "sleep", hold, "mouseup", "1");
            }
            // The screen goes away with the game.
            catch (InvalidOperationException) when (game.HasExited) { }
            if (game.WaitForExit(TimeSpan.FromSeconds(10 + 5 * attempt))) return true;
        }
        return game!.HasExited;
    }

    /// <summary>
    /// Counts lines containing the text, not occurrences, so two matches within one line add one.
    /// </summary>
    int Count(string line) => game!.Output.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    void WaitFor(string line, TimeSpan timeout) =>
        Assert.True(game!.WaitForLine(line, timeout), $"waited for \"{line}\" in vain:\n{Tail()}");

    string Tail() => string.Join('\n', game!.Output.Split('\n').TakeLast(30));

    public void Dispose()
    {
        game?.Dispose();
        // The folder goes after the game has been disposed. A folder that was never created raises
        // DirectoryNotFoundException, an IOException, so cleanup can't fail the test for that.
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
