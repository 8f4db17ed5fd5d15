using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Stillhouse.Playtests;

/// <summary>
/// A short play-through with real input (xdotool) recorded by the desktop build in its window
/// (the brass key taken from the nightstand), then replayed by the same build headless: both
/// runs take the key and end on the same digest line.
/// </summary>
public sealed class RecordedPlayThroughPlaytests(ITestOutputHelper output) : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("stillhouse-recorded-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { }
    }

    /// <summary>Enough for the level's start and the walk to the key even at a low frame rate.</summary>
    const int Frames = 1500;
    /// <summary>Degrees per pixel of mouse travel at the first launch's "Sensitivity" of 50.</summary>
    const double DegreesPerPixel = 0.1 * 2 * 50 / 60;

    static string Digest(string log) =>
        log.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.Contains("Play digest: ", StringComparison.Ordinal)) ?? "(no digest)";

    [SkippableFact]
    public void ARunRecordedWithRealInputReplaysHeadlessToTheSameDigest()
    {
        DesktopGame.SkipUnlessRunnable("xdotool");
        string file = Path.Combine(temp, "run.rec");
        string live;
        using (var game = RunningGame.Start(Path.Combine(temp, "live"), ["--scene", "House", "--quality", "0", "--record", file, "--frames", Frames.ToString(CultureInfo.InvariantCulture)]))
        {
            Assert.True(game.WaitForLine("Message shown: Get out.", TimeSpan.FromSeconds(90)), "the level did not start:\n" + game.Output);
            Assert.True(game.WaitForPointerCapture(TimeSpan.FromSeconds(60)), "the House never took the pointer:\n" + game.Output);
            // As a player takes the brass key: look down at the nightstand, walk up until the dot names the key, take it.
            game.Xdotool("mousemove_relative", "--", "0", ((int)Math.Round(68 / DegreesPerPixel)).ToString(CultureInfo.InvariantCulture));
            game.Xdotool("keydown", "w");
            Assert.True(game.WaitForLine("Looking at: Brass key", TimeSpan.FromSeconds(120)), "never looked at the key:\n" + game.Output);
            game.Xdotool("keydown", "e");
            Assert.True(game.WaitForLine("Message shown: Brass key", TimeSpan.FromSeconds(60)), "never took the key:\n" + game.Output);
            game.Xdotool("keyup", "e", "keyup", "w");
            game.Xdotool("mousemove_relative", "--", "-40", "-30");
            Assert.False(game.HasExited, "the frames ran out before the input was done; the run is too short for this machine");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(240)), "the recorded run did not end");
            live = game.Output;
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{live}");
        }
        Assert.Contains($"The recording {file} holds {Frames} frames.", live);
        string recording = File.ReadAllText(file);
        Assert.Matches(@" k=([0-9]+,)*119\b", recording); // W held
        Assert.Matches(@" [kt]=([0-9]+,)*101\b", recording); // E pressed
        Assert.Contains(" d=", recording);                 // the mouse moved

        var clock = Stopwatch.StartNew();
        var replay = DesktopGame.Run(Path.Combine(temp, "replay"), ["--replay", file, "--headless"]);
        output.WriteLine($"headless replay of {Frames} frames: {clock.ElapsedMilliseconds} ms");
        Assert.Contains("Message shown: Brass key", replay.Output);
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}:\n{replay.Output}");
        output.WriteLine(Digest(live));
        Assert.Equal(Digest(live), Digest(replay.Output));
        Assert.DoesNotContain("[error]", live + replay.Output);
    }
}
