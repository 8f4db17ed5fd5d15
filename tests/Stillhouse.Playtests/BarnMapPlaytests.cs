using Xunit;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>The barn's full-screen map driven with the real mouse: the mouse drags it instead of turning the player, and turns the player again once it closes.</summary>
public sealed class BarnMapPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-barnmap-" + Guid.NewGuid().ToString("N")[..8]);
    RunningGame? game;

    static readonly TimeSpan Long = TimeSpan.FromSeconds(90), Short = TimeSpan.FromSeconds(20);

    [SkippableFact]
    public void TheFullMapIsDraggedWithTheMouseAndMouseLookComesBackOnceItCloses()
    {
        DesktopGame.SkipUnlessRunnable("xdotool", "import");
        game = RunningGame.Start(temp, ["--scene", "BarnAtTheTackDoor", "--seed", "7"]);
        WaitFor("Scene 'BarnAtTheTackDoor' loaded.", Long);
        Press("Tab", "Map opened.");
        var (plan, idle) = Still("plan");

        // The button stays down while the pointer goes on moving, until the plan is seen to follow.
        game.Xdotool("mousemove", "640", "420");
        game.Xdotool("mousedown", "1");
        PngImage? dragged = null;
        game.WaitUntil(() =>
        {
            game.Xdotool("mousemove_relative", "--", "-30", "-15");
            return (dragged = game.CaptureScreen(Shot("plan-dragged"))) is { } now && now.MeanDifference(plan) > idle * 3 + 4;
        }, Short);
        game.Xdotool("mouseup", "1");
        Assert.True(dragged != null && dragged.MeanDifference(plan) > idle * 3 + 4, $"the plan did not move with the pointer:\n{Tail()}");

        Press("Tab", "Map closed.");
        var (view, viewIdle) = Still("view");
        // Mouse look is back: the same kind of movement now turns the player.
        bool turned = game.WaitUntil(() =>
        {
            game.Xdotool("mousemove_relative", "--", "80", "0");
            return game.CaptureScreen(Shot("view-turned")) is { } now && now.MeanDifference(view) > viewIdle * 3 + 4;
        }, Short);
        Assert.True(turned, $"moving the mouse did not turn the view once the map closed:\n{Tail()}");
        Press("p", "ZRK paused.");
        output.WriteLine($"idle differences {idle:F2} (plan), {viewIdle:F2} (view)");
        Assert.DoesNotContain("[error]", game.Output);
    }

    string Shot(string name) => Path.Combine(temp, $"barn-map-{name}.png");

    /// <summary>Captures until two looks in a row see nearly the same picture: that picture and how far two still looks differ.</summary>
    (PngImage Picture, double Idle) Still(string name)
    {
        PngImage? previous = null;
        double idle = double.MaxValue;
        Assert.True(game!.WaitUntil(() =>
        {
            var now = game.CaptureScreen(Shot(name));
            if (now == null) return false;
            if (previous != null) idle = now.MeanDifference(previous);
            previous = now;
            return idle < 3;
        }, Short), $"the screen never held still (last difference {idle:F2}):\n{Tail()}");
        return (previous!, idle);
    }

    /// <summary>Presses a key until the game answers with <paramref name="line"/>; a press lost on a busy machine is made again.</summary>
    void Press(string key, string line)
    {
        int seen = Count(line);
        for (int attempt = 0; attempt < 6; attempt++)
        {
            game!.Xdotool("keydown", key);
            Thread.Sleep(200 + 150 * attempt);
            game.Xdotool("keyup", key);
            if (game.WaitUntil(() => Count(line) > seen, TimeSpan.FromSeconds(4 + attempt))) return;
        }
        Assert.Fail($"the game never answered {key} with \"{line}\":\n{Tail()}");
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
