using System.Diagnostics;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// A short play-through with real input (xdotool) recorded by the desktop build in its window,
/// then replayed by the same build headless: both runs end on the same digest line.
/// </summary>
public sealed class RecordedPlayThroughPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-recorded-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { }
    }

    static string Digest(string log) =>
        log.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.Contains("Play digest: ", StringComparison.Ordinal)) ?? "(no digest)";

    [SkippableFact]
    public void ARunRecordedWithRealInputReplaysHeadlessToTheSameDigest()
    {
        DesktopGame.SkipUnlessRunnable("xdotool");
        string file = Path.Combine(temp, "run.rec");
        string live;
        using (var game = RunningGame.Start(Path.Combine(temp, "live"), ["--scene", "House", "--quality", "0", "--record", file, "--frames", "700"]))
        {
            Assert.True(game.WaitForLine("Message shown: Get out.", TimeSpan.FromSeconds(90)), "the level did not start:\n" + game.Output);
            // Each xdotool call takes a moment of its own: the keys stay down across several frames.
            game.Xdotool("keydown", "d");
            game.Xdotool("mousemove_relative", "--", "40", "0");
            game.Xdotool("mousemove_relative", "--", "40", "5");
            game.Xdotool("keyup", "d", "keydown", "w");
            game.Xdotool("mousemove_relative", "--", "-25", "0");
            game.Xdotool("mousemove_relative", "--", "-25", "-5");
            game.Xdotool("keyup", "w", "keydown", "c");
            game.Xdotool("keyup", "c");
            Assert.False(game.HasExited, "the frames ran out before the input was sent; the run is too short for this machine");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(180)), "the recorded run did not end");
            live = game.Output;
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{live}");
        }
        Assert.Contains("The recording " + file + " holds 700 frames.", live);
        string recording = File.ReadAllText(file);
        Assert.Contains(" k=100", recording); // D went down
        Assert.Contains(" k=119", recording); // W went down
        Assert.Contains(" d=", recording);    // the mouse moved

        var clock = Stopwatch.StartNew();
        var replay = DesktopGame.Run(Path.Combine(temp, "replay"), ["--replay", file, "--headless"]);
        output.WriteLine($"headless replay of 700 frames: {clock.ElapsedMilliseconds} ms");
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}:\n{replay.Output}");
        output.WriteLine(Digest(live));
        Assert.Equal(Digest(live), Digest(replay.Output));
        Assert.DoesNotContain("[error]", live + replay.Output);
    }
}
