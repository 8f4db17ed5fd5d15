using System.Numerics;
using System.Text;
using Stillhouse.Desktop;
using Stillhouse.Game.Flow;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Replay;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Desktop.Tests.Replay;

/// <summary>
/// A live headless play-through recorded through the same recorder the desktop build uses: the
/// program's own start on a manual clock and scripted input, frames of uneven length as a real
/// machine gives them. What it ended with is kept to compare a replay against.
/// </summary>
sealed class RecordedRun : IDisposable
{
    readonly ManualClock clock = new();
    readonly HeadlessInput input = new();
    readonly AppFolders folders;
    int frame;

    public RecordedRun(string[] args, int seed = 4242)
    {
        Stillhouse.Game.GameStatics.Reset();
        Content.ContentStatics.Reset();
        folders = AppFolders.Temporary();
        Options = DesktopArgs.Parse(args, out var error) ?? throw new ArgumentException(error);
        Recording = PlaySession.NewRecording(Options, seed, folders, 1280, 720, SystemLanguage.English);
        var recorder = new PlayRecorder(clock, input, Recording);
        Host = new GameHost(new HostOptions
        {
            Clock = recorder.Clock, Input = recorder.Input, Folders = folders, LogToFile = false,
            RandomSeed = seed, SystemLanguage = SystemLanguage.English, Replayable = true,
        });
        Assert.Equal(0, Program.Begin(Host, Options));
    }

    public DesktopArgs Options { get; }
    public PlayRecording Recording { get; }
    public GameHost Host { get; }
    public HeadlessInput Input => input;
    public GameControll? Level => Host.FindObjectOfType<GameControll>();

    /// <summary>One frame of 14 to 20 ms, varying as a real frame rate does.</summary>
    public void Frame()
    {
        clock.Advance((14 + (frame++ * 7 % 7)) / 1000.0 + (frame % 3) * 0.0011);
        Host.RunFrame();
    }

    public void Frames(int n, Action? each = null)
    {
        for (int i = 0; i < n; i++) { each?.Invoke(); Frame(); }
    }

    public bool FramesUntil(Func<bool> done, int max, Action? each = null)
    {
        for (int i = 0; i < max; i++)
        {
            if (done()) return true;
            each?.Invoke();
            Frame();
        }
        return done();
    }

    /// <summary>The recording as the desktop writes it, read back from the file.</summary>
    public string WriteFile(string path)
    {
        using (var writer = new RecordingWriter(new StreamWriter(path, false, new UTF8Encoding(false)), Recording))
        {
            writer.WriteHeader();
            writer.WriteFrames();
            writer.End();
        }
        return path;
    }

    /// <summary>The game's own lines, without the ones that say how the run was started or summed up.</summary>
    public static string[] GameLines(GameHost host) => host.Log.Lines
        .Select(l => l.ToString())
        .Where(l => !l.Contains("Random seed") && !l.Contains("Replaying") && !l.Contains(PlayDigest.Prefix))
        .ToArray();

    public void Dispose()
    {
        Host.Dispose();
        PlaySession.DeleteFolders(folders);
    }
}
