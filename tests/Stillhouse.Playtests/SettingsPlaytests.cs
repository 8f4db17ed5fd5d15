using System.Globalization;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// The settings screen with real keys and clicks: a rebound walk key that survives a restart and
/// walks the player, and the graphics presets changing the House's picture.
/// </summary>
public sealed class SettingsPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-settings-" + Guid.NewGuid().ToString("N")[..8]);
    RunningGame? game;

    static readonly TimeSpan Long = TimeSpan.FromSeconds(120), Short = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void ForwardReboundOnTheSettingsScreenWalksThePlayerAfterARestart()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "MainMenu"]);
        WaitFor("Scene 'MainMenu' loaded.", Long);
        Screen("menu", p => p.MeanLuminance() > 4);

        // Settings, 330 px left of the centre and 80 below it; then the Controls tab, the middle of five.
        Click(310, 440, "Settings opened.");
        Click(640, 120, "Settings page: ControlsPage");
        // Forward's key button: 240 px left of the centre, 170 above it.
        Click(400, 190, "Key capture for \"Forward\": waiting for a key.");
        Hold("i", "Key capture: \"Forward\" = I (105)");
        // Save keys, 140 px left of the centre and 150 below it.
        Click(500, 510, "Save ...:");
        Hold("Escape", "Settings closed.");
        Hold("Up", "Menu focus: QuitButton");
        Assert.True(game.PressToQuit("Return", Short), "Quit did not end the game:\n" + Tail());
        Assert.Contains("Menu choice: QuitButton", game.Output);
        Assert.DoesNotContain("[error]", game.Output);
        string file = File.ReadAllText(Path.Combine(temp, "config", "stillhouse", "input.settings"));
        output.WriteLine(file);
        Assert.StartsWith("Forward=105\nBack=115\n", file);
        game.Dispose();

        // The same folders, a new run, straight into the House.
        game = RunningGame.Start(temp, ["--scene", "House"]);
        WaitFor("Scene 'House' loaded.", Long);
        WaitFor("Message shown: Get out.", Long);
        // The level opens behind a fade: wait until two looks in a row see nearly the same picture.
        PngImage? previous = null, still = null;
        double idle = double.MaxValue;
        Assert.True(game.WaitUntil(() =>
        {
            var now = game.CaptureScreen(Path.Combine(temp, "house-still.png"));
            if (now == null) return false;
            if (previous != null) idle = now.MeanDifference(previous);
            (previous, still) = (now, now);
            return idle < 3 && now.MeanLuminance() > 10;
        }, Long), $"the House never held still (last difference {idle:F2}):\n{Tail()}");
        game.Xdotool("keydown", "i");
        var walked = game.WaitForScreen(Path.Combine(temp, "house-walked.png"), p => p.MeanDifference(still!) > idle * 3 + 4, Long);
        game.Xdotool("keyup", "i");
        Assert.NotNull(walked);
        double moved = walked.MeanDifference(still!);
        output.WriteLine($"idle difference {idle:F2}, after walking {moved:F2}");
        Assert.True(moved > idle * 3 + 4, $"holding the new key did not walk (difference {moved:F2}, idle {idle:F2}):\n{Tail()}");
        Assert.DoesNotContain("[error]", game.Output);
    }

    [SkippableFact]
    public void ThePresetsFastestAndFantasticChosenInThePauseSettingsChangeThePicture()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "House"]);
        WaitFor("Scene 'House' loaded.", Long);
        WaitFor("Message shown: Get out.", Long);

        var fastest = ChoosePreset(0, "Fastest", "house-preset0");
        var fantastic = ChoosePreset(5, "Fantastic", "house-preset5");
        double difference = fastest.MeanDifference(fantastic);
        output.WriteLine($"mean difference {difference:F2}");
        Assert.True(difference > 2, $"the presets draw nearly the same picture (mean difference {difference:F2})");
        Assert.DoesNotContain("[error]", game!.Output);
    }

    /// <summary>Pause, settings, the preset list by keys, back, resume; the picture once it shows the level again.</summary>
    PngImage ChoosePreset(int preset, string name, string shot)
    {
        // Escape opens the pause, which says nothing but shows its title; the first Down lights its first button.
        game!.Xdotool("keydown", "Escape");
        var paused = game.WaitForScreen(Path.Combine(temp, shot + "-pause.png"), PauseTitle, Long);
        game.Xdotool("keyup", "Escape");
        Assert.True(paused != null && PauseTitle(paused), "the pause never showed:\n" + Tail());
        Thread.Sleep(150);
        Hold("Down", "Menu focus: ResumeButton");
        Hold("Down", "Menu focus: SettingsButton");
        Hold("Return", "Settings opened.");
        FocusOn("QualityPreset");
        string step = preset == 0 ? "Left" : "Right";
        while (!game!.Output.Contains($"Graphics preset {preset} ({name}).", StringComparison.Ordinal))
        {
            Hold(step, "Menu list QualityPreset:");
            // The same key twice in a row needs a frame to see it up in between, which a slow
            // frame (the high presets on a busy machine) may not give: step off and back with
            // other keys, whose answers prove those frames passed.
            Hold("Down", "Menu focus: Resolution");
            Hold("Up", "Menu focus: QualityPreset");
        }
        Hold("Escape", "Settings closed.");
        int resumed = Count("Menu choice: ResumeButton");
        Hold("Up", "Menu focus: ResumeButton");
        Hold("Return", "Menu choice: ResumeButton");
        Assert.True(game!.WaitUntil(() => Count("Menu choice: ResumeButton") > resumed, Short));
        // The pause panel dims the whole screen: the level shows again once it is gone.
        return Screen(shot, p => p.MeanLuminance() > 15);
    }

    /// <summary>
    /// Walks the focus down until it is on <paramref name="control"/>: a key held while a busy
    /// machine is slow to answer repeats, and may have moved the focus already.
    /// </summary>
    void FocusOn(string control)
    {
        for (int i = 0; i < 40 && LastFocus() != control; i++) Hold("Down", "Menu focus:");
        Assert.Equal(control, LastFocus());
    }

    string? LastFocus() => game!.Output.Split('\n').LastOrDefault(l => l.Contains("Menu focus: ", StringComparison.Ordinal))?
        .Split("Menu focus: ")[1].Trim();

    /// <summary>The pause panel's title: light text pixels where it stands, over the panel's dark shade.</summary>
    static bool PauseTitle(PngImage p)
    {
        int n = 0;
        for (int y = 165; y < 215; y++)
            for (int x = 440; x < 840; x++)
            {
                var (r, g, b) = p[x, y];
                if (r > 170 && g > 160 && b > 140) n++;
            }
        return n > 100 && p.MeanLuminance() < 25;
    }

    int Count(string line) => game!.Output.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    /// <summary>Holds a key until the game writes the line it answers with (a bare tap can fall between two polls).</summary>
    void Hold(string key, string untilLine)
    {
        int seen = Count(untilLine);
        game!.Xdotool("keydown", key);
        Assert.True(game.WaitUntil(() => Count(untilLine) > seen, Short), $"the game never answered {key} with \"{untilLine}\":\n{Tail()}");
        game.Xdotool("keyup", key);
        // Let a frame see the key up, or the same key pressed next reads as still held.
        Thread.Sleep(150);
    }

    /// <summary>
    /// Clicks until the game writes the line it answers with: on a busy machine a press and
    /// release can both fall between two frames before the pointer was seen over the control.
    /// Each control clicked here does the same again when clicked twice.
    /// </summary>
    void Click(int x, int y, string untilLine)
    {
        int seen = Count(untilLine);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Assert.True(game!.Click(x, y, TimeSpan.FromSeconds(20)), $"the game never saw a click at {x},{y}:\n{Tail()}");
            if (game.WaitUntil(() => Count(untilLine) > seen, TimeSpan.FromSeconds(10))) return;
        }
        Assert.Fail($"the click at {x},{y} never gave \"{untilLine}\":\n{Tail()}");
    }

    void WaitFor(string line, TimeSpan timeout) =>
        Assert.True(game!.WaitForLine(line, timeout), $"waited for \"{line}\" in vain{(game.HasExited ? $" (the game exited with {game.ExitCode})" : "")}:\n{Tail()}");

    string Tail() => string.Join('\n', game!.Output.Split('\n').TakeLast(40));

    PngImage Screen(string name, Func<PngImage, bool> shows)
    {
        string path = Path.Combine(temp, name + ".png");
        var picture = game!.WaitForScreen(path, shows, Long) ?? throw new InvalidOperationException("the game's screen could not be captured");
        if (Environment.GetEnvironmentVariable("STILLHOUSE_PLAYTEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, "settings-" + name + ".png"), overwrite: true);
        }
        Assert.True(shows(picture), $"the screen never showed the {name}:\n{Tail()}");
        return picture;
    }

    public void Dispose()
    {
        game?.Dispose();
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
