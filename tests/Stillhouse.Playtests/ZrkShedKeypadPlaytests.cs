using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>The yard shed's terminal and keypad driven with real keys and clicks.</summary>
public sealed class ZrkShedKeypadPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-shed-" + Guid.NewGuid().ToString("N")[..8]);
    RunningGame? game;

    static readonly TimeSpan Long = TimeSpan.FromSeconds(90);

    // Where the close-ups show their buttons on a 1280 × 720 screen (the cameras' fixed places in the shed's content).
    static readonly (int X, int Y) TerminalNext = (841, 553), TerminalExit = (640, 553);
    static readonly Dictionary<char, (int X, int Y)> KeypadKeys = new()
    {
        ['1'] = (552, 298), ['2'] = (640, 298), ['3'] = (728, 298),
        ['4'] = (552, 377), ['5'] = (640, 377), ['6'] = (728, 377),
        ['7'] = (552, 456), ['8'] = (640, 456), ['9'] = (728, 456),
        ['0'] = (640, 535),
    };
    static readonly (int X, int Y) KeypadOk = (728, 535);

    [Fact]
    public void TheCodeReadOnTheTerminalTypedOnTheKeypadOpensTheShedDoor()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "BarnAtTheShed", "--seed", "7"]);
        WaitFor("ZRK language: English.", Long);

        Press("j", "Using terminal 'Night watch terminal'.");
        Click(TerminalNext, "Terminal picture 1 of 4.");
        Click(TerminalNext, "Terminal picture 2 of 4.");
        // The code's page is up: bright green writing on the dark screen.
        var page = game.WaitForScreen(Path.Combine(temp, "code-page.png"), s => GreenPixels(s) > 2000, TimeSpan.FromSeconds(20));
        Assert.True(page != null && GreenPixels(page) > 2000, "the terminal's code page never showed");
        Click(TerminalExit, "Left the terminal.");

        // The keypad hangs on the wall to the right, a little higher than the terminal. The pointer
        // is captured again a frame after leaving; a move before that would not turn the view.
        Assert.True(game.WaitForPointerCapture(Long), $"the pointer was never captured again:\n{Tail()}");
        game.Xdotool("mousemove_relative", "--", "0", "-82");
        TurnUntil("Using keypad 'Shed keypad'.");
        const string code = "4172";
        for (int i = 0; i < code.Length; i++) Click(KeypadKeys[code[i]], $"Keypad display: \"{code[..(i + 1)]}\".");
        Click(KeypadOk, "Keypad 'Shed keypad' solved.");
        WaitFor("Shed door unbolted.", TimeSpan.FromSeconds(20));
        game.CaptureScreen(Path.Combine(temp, "code-accepted.png"));

        output.WriteLine(Tail());
        Assert.DoesNotContain("[error]", game.Output);
    }

    static int GreenPixels(PngImage shot)
    {
        int n = 0;
        for (int y = 0; y < shot.Height; y += 2)
            for (int x = 0; x < shot.Width; x += 2)
            {
                var (r, g, b) = shot[x, y];
                if (g > 170 && r < 170 && b < 170) n++;
            }
        return n;
    }

    /// <summary>
    /// Sweeps the view right and left in rows a few pixels apart in pitch until the look ray comes to
    /// the keypad, lets the view settle and presses the interact key. The mouse look turns the view
    /// by a smoothed share of each move per frame, so how far a move goes depends on the frames
    /// (a single long move may turn twice as far on a busy machine): the keypad, small at this
    /// distance, is searched for in small steps rather than aimed at. A view that drifted past is
    /// turned back in smaller steps.
    /// </summary>
    void TurnUntil(string line)
    {
        const string keypad = "ZRK looking at: Shed keypad";
        int seen = Count(keypad), direction = 1;
        bool found = false;
        // Rows at 0, +8, -8, +16 and -16 pixels from the first aim.
        foreach (int rowMove in new[] { 0, 8, -16, 24, -32 })
        {
            if (rowMove != 0) game!.Xdotool("mousemove_relative", "--", "0", Px(rowMove));
            for (int i = 0; i < 100 && !found; i++)
            {
                game!.Xdotool("mousemove_relative", "--", Px(4 * direction), "0");
                found = game.WaitUntil(() => Count(keypad) > seen, TimeSpan.FromMilliseconds(200));
            }
            if (found) break;
            game!.CaptureScreen(Path.Combine(temp, $"row-{rowMove}.png"));
            direction = -direction;
        }
        Assert.True(found, $"the view never came to the keypad:\n{Tail()}");
        int step = 4 * direction;
        for (int attempt = 0; attempt < 6; attempt++)
        {
            Thread.Sleep(800);
            game!.CaptureScreen(Path.Combine(temp, $"at-the-keypad-{attempt}.png"));
            if (TryPress("j", line, TimeSpan.FromSeconds(4))) return;
            step = -Math.Sign(step) * Math.Max(2, Math.Abs(step) / 2);
            seen = Count(keypad);
            for (int i = 0; i < 40 && Count(keypad) == seen; i++)
            {
                game.Xdotool("mousemove_relative", "--", Px(step), "0");
                game.WaitUntil(() => Count(keypad) > seen, TimeSpan.FromMilliseconds(250));
            }
        }
        Assert.Fail($"the keypad never took the view:\n{Tail()}");
    }

    static string Px(int pixels) => pixels.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Clicks at a screen point until the game answers with <paramref name="line"/>.</summary>
    void Click((int X, int Y) at, string line)
    {
        int seen = Count(line);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Assert.True(game!.Click(at.X, at.Y, TimeSpan.FromSeconds(20)), $"the game never saw a click at {at}:\n{Tail()}");
            // A key's digit shows half a second after its tap and a right code waits for its sound.
            if (game.WaitUntil(() => Count(line) > seen, TimeSpan.FromSeconds(10))) return;
        }
        Assert.Fail($"the game never answered a click at {at} with \"{line}\":\n{Tail()}");
    }

    void Press(string key, string line)
    {
        for (int attempt = 0; attempt < 5; attempt++)
            if (TryPress(key, line, TimeSpan.FromSeconds(4 + attempt), hold: 200 + 150 * attempt)) return;
        Assert.Fail($"the game never answered {key} with \"{line}\":\n{Tail()}");
    }

    bool TryPress(string key, string line, TimeSpan wait, int hold = 250)
    {
        int seen = Count(line);
        game!.Xdotool("keydown", key);
        Thread.Sleep(hold);
        game.Xdotool("keyup", key);
        return game.WaitUntil(() => Count(line) > seen, wait);
    }

    int Count(string line) => game!.Output.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    void WaitFor(string line, TimeSpan timeout) =>
        Assert.True(game!.WaitForLine(line, timeout), $"waited for \"{line}\" in vain:\n{Tail()}");

    string Tail() => string.Join('\n', game!.Output.Split('\n').TakeLast(30));

    public void Dispose()
    {
        game?.Dispose();
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
