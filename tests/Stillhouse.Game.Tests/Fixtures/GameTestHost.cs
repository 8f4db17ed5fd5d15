using Stillhouse.Game;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Tests.Fixtures;

/// <summary>
/// A headless host with a manual clock and temporary folders, with the game's process-wide values
/// reset before and after. Frames run at 60 Hz unless a test says otherwise.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHost Host { get; }
    public AppFolders Folders { get; }

    /// <param name="beforeStart">Runs on the empty folders before the host reads them (to plant files).</param>
    public GameTestHost(int randomSeed = 12345, Action<AppFolders>? beforeStart = null)
    {
        GameStatics.Reset();
        Content.ContentStatics.Reset();
        Folders = AppFolders.Temporary();
        if (beforeStart != null)
        {
            Folders.EnsureExist();
            beforeStart(Folders);
        }
        Host = new GameHost(new HostOptions { Folders = Folders, LogToFile = false, RandomSeed = randomSeed });
        // Tests ask for house ads where they need them: one on the screen stops the game behind it.
        Ads.Settings = Ads.Settings with { HouseAds = false };
    }

    public AdNetwork Ads => Host.GetSystem<AdNetwork>();

    public HeadlessInput Input => Host.TestInput!;
    public Preferences Preferences => Host.Preferences;

    public Scene Load(Action<Scene> build, string name = "Fixture") => Host.Scenes.LoadImmediately(name, build);

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    /// <summary>Runs frames at 60 Hz until this much unscaled time has passed.</summary>
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds, Frame);

    public bool RunUntil(Func<bool> condition, float maxSeconds) => Host.RunUntil(condition, (int)MathF.Ceiling(maxSeconds / Frame), Frame);

    /// <summary>Presses a key for exactly one frame and lets it go in the next.</summary>
    public void TapKey(KeyCode key)
    {
        Input.Press(key);
        Step();
        Input.Release(key);
        Step();
    }

    /// <summary>Error lines of the log, for asserting that a run was clean.</summary>
    public string[] Errors() => Host.Log.Lines.Where(l => l.Level == Platform.Diagnostics.LogLevel.Error).Select(l => l.Text).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
        Content.ContentStatics.Reset();
        try { Directory.Delete(Path.GetDirectoryName(Folders.PersistentDataPath)!, true); } catch (IOException) { }
    }
}
