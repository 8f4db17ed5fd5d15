using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Hosting;

/// <summary>
/// Runs scenes frame by frame in the documented order. Headless by default (manual clock, scripted
/// input, no drawing); the desktop build passes Raylib backends and a real clock.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    readonly IClock clock;
    readonly ManualClock? manualClock;
    double lastClock;
    long creationCounter;
    bool disposed;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        if (options.Clock == null) clock = manualClock = new ManualClock();
        else { clock = options.Clock; manualClock = clock as ManualClock; }
        lastClock = clock.Now;
        Folders = options.Folders ?? AppFolders.ForCurrentUser();
        Log = new Log { WriteToConsole = options.LogToConsole };
        Storage = Folders.Prepare(Log);
        if (options.LogToFile && Storage.DataKept) Log.OpenFile(Path.Combine(Folders.PersistentDataPath, "stillhouse.log"));
        Preferences = new Preferences(Path.Combine(Folders.PersistentDataPath, Preferences.FileName), Log, persistent: Storage.DataKept);
        Time = new Time();
        Scheduler = new Scheduler(Time);
        Random = new RandomSource(options.RandomSeed);
        InputBackend = options.Input ?? new HeadlessInput { ScreenWidth = options.ScreenWidth, ScreenHeight = options.ScreenHeight };
        Input = new InputState(InputBackend) { SystemLanguage = options.SystemLanguage };
        Render = options.Render ?? new HeadlessRenderBackend();
        Audio = options.Audio ?? new SilentAudioBackend();
        Replayable = options.Replayable;
        Scenes = new SceneManager(this, deterministic: manualClock != null || Replayable);
    }

    public Time Time { get; }
    public InputState Input { get; }
    public IInputBackend InputBackend { get; }
    /// <summary>The scripted input of a headless host (null when a real device drives it).</summary>
    public HeadlessInput? TestInput => InputBackend as HeadlessInput;
    public IRenderBackend Render { get; }
    public IAudioBackend Audio { get; }
    public Log Log { get; }
    public Preferences Preferences { get; }
    public AppFolders Folders { get; }
    /// <summary>Which folders can be written this run (checked at start).</summary>
    public FolderCheck Storage { get; }
    public SceneManager Scenes { get; }
    public Scheduler Scheduler { get; }
    public RandomSource Random { get; }
    public bool QuitRequested { get; private set; }
    /// <summary>The run is recorded or replayed (see <see cref="HostOptions.Replayable"/>).</summary>
    public bool Replayable { get; }
    public bool IsShutDown => disposed;

    // Scenes are built on loading threads too.
    internal long NextCreationIndex() => Interlocked.Increment(ref creationCounter);

    /// <summary>Asks the application to quit; the desktop loop ends after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Application quit: quit hooks, preferences written, systems shut down.</summary>
    public void Dispose()
    {
        if (disposed) return;
        foreach (var c in quitters.ToArray())
            if (!c.IsDestroyed) Guard.Hook(c, nameof(Component.OnApplicationQuit), c.OnApplicationQuit);
        Preferences.Save();
        foreach (var s in systemRun) RunSystemHook(s, nameof(HostSystem.Shutdown), static s => s.Shutdown());
        disposed = true;
        Log.Dispose();
    }
}
