using System.Globalization;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// The road a player takes from the start of the program, with real keys and clicks: the intro
/// (skipped), the start loader, the main menu, a new game into the House, its pause menu, back to
/// the menu, the settings by keyboard, and quit; and a game saved from the pause menu and continued.
/// </summary>
public sealed class SceneFlowPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-flow-" + Guid.NewGuid().ToString("N")[..8]);
    RunningGame? game;

    static readonly TimeSpan Long = TimeSpan.FromSeconds(90), Short = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void WithRealInputAPlayerGoesFromTheIntroThroughTheMenuIntoTheHouseAndBack()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--seed", "7"]);

        WaitFor("Scene 'Intro' loaded.", Long);
        Screen("intro", p => Bright(p, 300, 380, 400) > 50, Short);
        Hold("space", "Intro skipped.");
        WaitFor("Scene 'GameStartScene' loaded.", Short);
        Screen("start", _ => true, Short);
        WaitFor("Analytics initialised", Short);

        WaitFor("Scene 'MainMenu' loaded.", Long);
        // The title and the buttons left of the house.
        var menu = Screen("menu", p => Bright(p, 120, 200, 300, centreX: 310) > 300, Short);
        Assert.True(menu.MeanLuminance() > 4, $"the menu's background is black ({menu.MeanLuminance():F1})");

        // New game with the mouse: the button is 330 px left of the centre, 60 px above it.
        Click(310, 300);
        WaitFor("Scene 'LoadScene' loaded.", Short);
        WaitFor("Scene 'House' loaded.", Long);
        WaitFor("Message shown: Get out.", Long);
        Screen("house", p => p.MeanLuminance() > 20, Short);

        Hold("Escape", "Level paused.");
        Screen("pause", p => Bright(p, 165, 215, 200) > 100, Short);
        // The pause panel's main menu button, 200 px under the centre.
        Click(640, 560);
        WaitFor("Scene 'LoadScene' loaded.", Short);
        int menusSeen = Count("Scene 'MainMenu' loaded.");
        Assert.True(game.WaitUntil(() => Count("Scene 'MainMenu' loaded.") >= 2, Long), "the menu never came back:\n" + Tail());
        Screen("menu-again", p => Bright(p, 120, 200, 300, centreX: 310) > 300, Short);
        output.WriteLine($"menus seen: {menusSeen + 1}");

        // Keyboard only: down to Settings (continue is skipped: nothing is saved), in, louder is
        // not possible at full volume, so turn the volume down, back with Escape, down to Quit.
        Hold("Down", "Menu focus: NewGameButton");
        Hold("Down", "Menu focus: SettingsButton");
        Hold("Return", "Menu choice: SettingsButton");
        Screen("settings", p => Bright(p, 240, 300, 200) > 100, Short);
        // Tab turns to the audio page; the volume is its third slider.
        Hold("Tab", "Settings page: AudioPage");
        Hold("Down", "Menu focus: MusicSlider");
        Hold("Down", "Menu focus: EffectsSlider");
        Hold("Down", "Menu focus: VolumeSlider");
        for (int i = 1; i <= 4; i++) Hold("Left", $"Menu slider VolumeSlider: {1 - 0.05 * i:0.###}");
        Hold("Escape", "Settings closed.");
        Screen("menu-back", p => Bright(p, 120, 200, 300, centreX: 310) > 300, Short);
        Hold("Up", "Menu focus: QuitButton");
        Assert.True(game.PressToQuit("Return", Short), "Quit did not end the game:\n" + Tail());
        Assert.Contains("Menu choice: QuitButton", game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("[error]", game.Output);

        string prefs = File.ReadAllText(Path.Combine(temp, "data", "stillhouse", "preferences.json"));
        output.WriteLine(prefs);
        var volume = System.Text.RegularExpressions.Regex.Match(prefs, "\"Volume\"[^0-9]*([0-9.]+)");
        Assert.True(volume.Success && Math.Abs(double.Parse(volume.Groups[1].Value, CultureInfo.InvariantCulture) - 0.8) < 0.01, "the volume set in the menu was not kept");
    }

    /// <summary>
    /// Degrees per pixel of mouse travel at the first launch's "Sensitivity" of 50:
    /// 0.1 axis per pixel × 2 × 50 / 60.
    /// </summary>
    const double DegreesPerPixel = 0.1 * 2 * 50 / 60;

    [SkippableFact]
    public void WithRealInputAPlayerSavesFromThePauseMenuAndContinuesWhereTheyLeft()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--seed", "7"]);

        WaitFor("Scene 'Intro' loaded.", Long);
        Screen("save-intro", p => Bright(p, 300, 380, 400) > 50, Short);
        Hold("space", "Intro skipped.");
        WaitFor("Scene 'GameStartScene' loaded.", Short);
        Screen("save-start", _ => true, Short);
        WaitFor("Scene 'MainMenu' loaded.", Long);
        Screen("save-menu", p => Bright(p, 120, 200, 300, centreX: 310) > 300, Short);

        Click(310, 300); // New game
        WaitFor("Scene 'LoadScene' loaded.", Short);
        WaitFor("Scene 'House' loaded.", Long);
        WaitFor("Message shown: Get out.", Long);
        Screen("save-house", p => p.MeanLuminance() > 20, Short);

        // The spawn faces the nightstand: look down at the brass key, walk up to it, take it.
        FindTheBrassKey(1);
        game.Xdotool("keydown", "e");
        Assert.True(game.WaitUntil(() => Count("Message shown: Brass key") >= 1, Long), "the brass key was not taken:\n" + Tail());
        game.Xdotool("keyup", "e", "keyup", "w");
        // Taken: its name has gone from under the dot.
        Screen("save-key-in-hand", p => Bright(p, 378, 402, 80) < 10, Short);

        Hold("Escape", "Level paused.");
        var pause = Screen("save-pause", p => Bright(p, 615, 645, 100) > 40, Short);
        Assert.True(Bright(pause, 615, 645, 100) > 40, "the pause panel shows no \"Save and quit\" at its foot");
        // To "Save and quit" with the keys (each step answered in the log, where a click could fall
        // between two polls of a busy machine): the pointer out of the way, Up until it has focus.
        game.Xdotool("mousemove", "1200", "80");
        for (int i = 0; i < 8 && Count("Menu focus: SaveAndQuitButton") == 0; i++) Hold("Up", "Menu focus: ");
        Assert.True(Count("Menu focus: SaveAndQuitButton") > 0, "the keys never reached Save and quit:\n" + Tail());
        Hold("Return", "Menu choice: SaveAndQuitButton");
        WaitFor("save.xml", Short);
        Assert.True(game.WaitUntil(() => Count("Scene 'MainMenu' loaded.") >= 2, Long), "saving did not lead to the menu:\n" + Tail());
        Screen("save-menu-with-continue", p => Bright(p, 120, 200, 300, centreX: 310) > 300, Short);

        string save = File.ReadAllText(Path.Combine(temp, "data", "stillhouse", "save.xml"));
        output.WriteLine(save);
        // The brass key's pick-up id is 40 + its catalogue id; held at the save, it is kept at the hand.
        var key = System.Text.RegularExpressions.Regex.Match(save, "<instance id=\"4[0-9]\" x=\"[^\"]+\" y=\"([^\"]+)\"");
        Assert.True(key.Success, "the save holds no pick-up");

        Click(310, 370); // Continue, under New game
        Assert.True(game.WaitUntil(() => Count("Scene 'House' loaded.") >= 2, Long), "continue did not lead to the House:\n" + Tail());
        WaitFor("GameLoaded!", Short);
        Assert.True(game.WaitUntil(() => Count("Message shown: Get out.") >= 2, Long), "the continued House never started:\n" + Tail());
        Screen("save-house-restored", p => p.MeanLuminance() > 20, Short);
        // The key was in the hand at the save: it is back where the hand held it and has fallen to
        // the floor before the nightstand, seen from the spawn about 25° down and 6° right. Turn
        // that way, look down far enough for the probe's 2 m to reach the floor, and walk up to it.
        Assert.True(game.WaitForPointerCapture(Short), "the continued House never took the pointer:\n" + Tail());
        game.Xdotool("mousemove_relative", "--", Pixels(6), Pixels(55));
        game.Xdotool("keydown", "w");
        bool found = game.WaitUntil(() => Count("Looking at: Brass key") >= 2, Short);
        // Walked past it, or held by the nightstand: the key is nearer the feet, so look further down.
        for (int i = 0; i < 3 && !found; i++)
        {
            game.Xdotool("mousemove_relative", "--", "0", Pixels(8));
            found = game.WaitUntil(() => Count("Looking at: Brass key") >= 2, Short);
        }
        game.Xdotool("keyup", "w");
        if (!found) Screen("save-key-not-found", _ => true, Short);
        Assert.True(found, "the brass key is not on the floor before the nightstand:\n" + Tail());
        Screen("save-key-restored", p => p.MeanLuminance() > 10, Short);
        output.WriteLine(string.Join('\n', game.Output.Split('\n').Where(l => l.Contains("GameLoaded!") || l.Contains("Scene '"))));
        Assert.DoesNotContain("[error]", game.Output);
    }

    /// <summary>From the spawn, facing the nightstand: looks down and walks on (W stays down) until the dot names the brass key.</summary>
    void FindTheBrassKey(int time)
    {
        Assert.True(game!.WaitForPointerCapture(Long), "the House never took the pointer:\n" + Tail());
        game.Xdotool("mousemove_relative", "--", "0", Pixels(68));
        game.Xdotool("keydown", "w");
        Assert.True(game.WaitUntil(() => Count("Looking at: Brass key") >= time, Long), "the dot never found the brass key:\n" + Tail());
    }

    static string Pixels(double degrees) => ((int)Math.Round(degrees / DegreesPerPixel)).ToString(CultureInfo.InvariantCulture);

    int Count(string line) => game!.Output.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    /// <summary>
    /// Holds a key until the game says it saw it (a bare tap can fall between two polls of a busy
    /// machine), or, where it says nothing, for a moment longer than a slow frame.
    /// </summary>
    void Hold(string key, string? untilLine = null)
    {
        int seen = untilLine == null ? 0 : Count(untilLine);
        game!.Xdotool("keydown", key);
        if (untilLine != null) Assert.True(game.WaitUntil(() => Count(untilLine) > seen, Short), $"the game never answered {key} with \"{untilLine}\":\n{Tail()}");
        else Thread.Sleep(150);
        game.Xdotool("keyup", key);
        // Let a frame see the key up, or the same key pressed next reads as still held.
        Thread.Sleep(150);
    }

    /// <summary>Clicks the button centred at (x, y), the button held until the game has seen it down there.</summary>
    void Click(int x, int y) =>
        Assert.True(game!.Click(x, y, Short), $"the game never saw a click at {x},{y}:\n{Tail()}");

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
            File.Copy(path, Path.Combine(keep, "flow-" + name + ".png"), overwrite: true);
        }
        Assert.True(shows(picture), $"the screen never showed the {name}:\n{Tail()}");
        return picture;
    }

    /// <summary>Light pixels of text colour in rows <paramref name="top"/> to <paramref name="bottom"/>, within <paramref name="halfWidth"/> of <paramref name="centreX"/>.</summary>
    static int Bright(PngImage p, int top, int bottom, int halfWidth, int centreX = 640)
    {
        int n = 0;
        for (int y = top; y < bottom; y++)
            for (int x = Math.Max(0, centreX - halfWidth); x < Math.Min(p.Width, centreX + halfWidth); x++)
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
