/*
 * Plays scripted input through a live run, writes its recording to a file, replays that file
 * headless and requires both to end alike. Two tests replay inside the test process through Replay
 * and compare an Ending field by field; the third starts the built program and compares only the
 * digest it prints. The order matters: the live Ending and the recording are taken while the run
 * is still open, and the replay starts after it has been disposed. WalkIntoTheCorridor is the
 * stretch of play shared by the three tests.
 */
using System.Diagnostics;
using System.Numerics;
using Stillhouse.Desktop;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Replay;

namespace Stillhouse.Desktop.Tests.Replay;

[Collection(ReplayCollection.Name)]
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives every test its own recording;
    /// Dispose then removes it, and File.Delete accepts a file that was never written.
    /// </summary>
    readonly string file = Path.Combine(Path.GetTempPath(), $"stillhouse-replay-{Guid.NewGuid():N}.txt");

    public void Dispose() => File.Delete(file);

    /// <summary>What a run ended with: the player's and the enemy's positions, the lives, the game's log lines, the digest.</summary>
    sealed record Ending(Vector3 Player, Vector3 Enemy, int Lives, string Scene, string[] Lines, string Digest)
    {
        public static Ending Of(GameHost host)
        {
            // Needs a scene holding a GameControll, so this can't be called from the menu or while
            // the loading scene is active; the null-forgiving operator would let a null through to
            // the next line.
            var level = host.FindObjectOfType<Game.Level.GameControll>()!;
            return new Ending(level.player.Transform.Position, level.enemy.Transform.Position, level.lifeCount, host.Scenes.Active.Name,
                RecordedRun.GameLines(host), PlayDigest.Of(host));
        }
    }

    /// <summary>The recording read back from its file and replayed headless as the desktop's --replay FILE --headless does.</summary>
    Ending Replay()
    {
        var recording = RecordingReader.ReadFile(file);
        // The live run has just played in this same process, so static state is reset before the
        // replay; otherwise the replay could start from what that run left behind.
        Stillhouse.Game.GameStatics.Reset();
        Content.ContentStatics.Reset();
        Ending? ending = null;
        var options = PlaySession.OptionsOf(recording, DesktopArgs.Parse(["--replay", file, "--headless"], out _)!, out _)!;
        // The callback reads the ending from the replay's host, which this method never holds
        // itself. Zero is the success exit code, checked before the captured ending is used.
        Assert.Equal(0, Program.ReplayHeadless(recording, options, logToConsole: false, h => ending = Ending.Of(h)));
        return ending!;
    }

    static void AssertSameEnding(Ending live, Ending replay)
    {
        Assert.Equal(live.Scene, replay.Scene);
        // Positions may differ by less than 0.0001 units, while scene, lives, log lines and digest
        // must match exactly. The message prints both positions, since a bare distance would not
        // show which run strayed.
        Assert.True(Vector3.Distance(live.Player, replay.Player) < 1e-4f, $"player {live.Player} live, {replay.Player} replayed");
        Assert.True(Vector3.Distance(live.Enemy, replay.Enemy) < 1e-4f, $"enemy {live.Enemy} live, {replay.Enemy} replayed");
        Assert.Equal(live.Lives, replay.Lives);
        Assert.Equal(live.Lines, replay.Lines);
        Assert.Equal(live.Digest, replay.Digest);
    }

    /// <summary>Out of the bedroom: sideways to the door, back against it, turn round, open it, into the corridor.</summary>
    static void WalkIntoTheCorridor(RecordedRun run)
    {
        var player = run.Level!.player;
        run.Input.Press(KeyCode.D);
        // Each wait is bounded: the condition may take up to 200 frames, and the assertion then
        // names the leg of the walk that failed instead of letting a later step fail obscurely.
        Assert.True(run.FramesUntil(() => player.Transform.Position.X > 3.65f, 200), "never reached the door");
        run.Input.Release(KeyCode.D);
        run.Input.Press(KeyCode.S);
        run.FramesUntil(() => player.Transform.Position.Z < 7.4f, 200);
        run.Input.Release(KeyCode.S);
        // The mouse moves on each frame until the yaw is strictly between 174 and 186 degrees.
        // Backing up with S lowered Z, so after this half turn it is W that lowers Z further,
        // through the door.
        Assert.True(run.FramesUntil(() => MathF.Abs(player.Transform.EulerAngles.Y - 180f) < 6f, 300, () => run.Input.MoveMouse(12, 0.5f)), "never turned");
        run.Input.Press(KeyCode.E);
        // The key stays down for two frames so that the game sees the press, and the 60 frames
        // after its release give the door time to open before the player walks at it.
        run.Frames(2);
        run.Input.Release(KeyCode.E);
        run.Frames(60);
        run.Input.Press(KeyCode.W);
        // The player backed up to about Z 7.4, so getting below 7.3 shows that the doorway no
        // longer stops them.
        Assert.True(run.FramesUntil(() => player.Transform.Position.Z < 7.3f, 400), "never reached the corridor");
        run.Input.Release(KeyCode.W);
    }

    [Fact]
    public void AHousePlayThroughFromTheMenuReplayedHeadlessEndsAsTheLiveRunDid()
    {
        Ending live;
        // The block's scope matters: disposing the run before Replay keeps the live host and the
        // replay's host from existing side by side.
        using (var run = new RecordedRun(["--scene", "MainMenu", "--no-ads"]))
        {
            run.Frames(30, () => run.Input.MoveMouse(3, -2));
            // The House is built on a loading thread behind the loading screen: it must land on the same frame.
            foreach (var key in new[] { KeyCode.DownArrow, KeyCode.Return })
            {
                run.Input.Press(key);
                run.Frames(2);
                run.Input.Release(key);
                run.Frames(5);
            }
            // The interpolated message is built before the wait begins, so on failure it names the
            // scene that was active at that moment.
            Assert.True(run.FramesUntil(() => run.Host.Scenes.Active.Name == "House", 600), $"still in {run.Host.Scenes.Active.Name}");
            run.Frames(220);
            WalkIntoTheCorridor(run);
            run.Input.Press(KeyCode.C);
            run.Frames(3);
            run.Input.Release(KeyCode.C);
            run.Frames(90, () => run.Input.MoveMouse(-4, 1));
            run.Input.Scroll(1);
            run.Frames(60);
            live = Ending.Of(run.Host);
            // Guards the premise of the test: without this line in the log, the run would not have
            // gone through the loading screen and the comparison would prove less.
            Assert.Contains(live.Lines, l => l.Contains("Scene 'LoadScene' loaded."));
            run.WriteFile(file);
        }
        AssertSameEnding(live, Replay());
    }

    [Fact]
    public void APlayThroughWithACatchAndARespawnReplaysToTheSameEnding()
    {
        Ending live;
        // A fixed seed makes the live run repeatable, so the enemy's route and the frame limits
        // below suit each other on every execution.
        using (var run = new RecordedRun(["--scene", "House", "--no-ads"], seed: 777))
        {
            run.Frames(220);
            WalkIntoTheCorridor(run);
            // Standing in the corridor until the enemy comes by, sees the player and catches them.
            var level = run.Level!;
            // The catch is recognised by the life count reaching 2, and the respawn by the player
            // being unlocked again; input pressed before that would not test movement after a
            // respawn.
            Assert.True(run.FramesUntil(() => level.lifeCount == 2, 8000), "never caught");
            Assert.True(run.FramesUntil(() => !level.player.locked, 2000), "never respawned");
            run.Input.Press(KeyCode.W);
            run.Frames(60, () => run.Input.MoveMouse(2, 0));
            run.Input.Release(KeyCode.W);
            run.Frames(30);
            live = Ending.Of(run.Host);
            run.WriteFile(file);
        }
        // Checked on the live side first, so that two runs agreeing on some other number of lives
        // can't pass.
        Assert.Equal(2, live.Lives);
        AssertSameEnding(live, Replay());
    }

    /// <summary>The same recording played by the built program in a process of its own ends on the same digest.</summary>
    [Fact]
    public async Task TheProgramReplaysARecordingHeadlessInAProcessOfItsOwnToTheSameDigest()
    {
        Ending live;
        using (var run = new RecordedRun(["--scene", "House", "--no-ads"], seed: 31))
        {
            run.Frames(220);
            WalkIntoTheCorridor(run);
            run.Frames(120, () => run.Input.MoveMouse(-3, 0));
            live = Ending.Of(run.Host);
            run.WriteFile(file);
        }
        string program = Path.Combine(AppContext.BaseDirectory, "Stillhouse.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { program, "--replay", file, "--headless" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Reading of standard error starts before standard output is awaited. Draining one pipe to
        // its end first could block both processes if the child filled the other.
        var errors = process.StandardError.ReadToEndAsync();
        string output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {await errors}\n{output}");
        // Single throws unless exactly one line carries the digest prefix, and Trim drops the
        // carriage return that Windows line endings leave after the split.
        var digest = output.Split('\n').Select(l => l.Trim()).Single(l => l.Contains(PlayDigest.Prefix));
        Assert.EndsWith(live.Digest, digest);
    }
}

/// <summary>
/// Keeps these tests from running in parallel with other collections, because Replay resets static
/// state that the whole test process shares.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReplayCollection
{
    public const string Name = "Recorded play-throughs";
}
