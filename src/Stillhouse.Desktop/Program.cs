using System.Security.Cryptography;
using System.Text;
using Raylib_cs;
using Stillhouse.Content;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;
using Stillhouse.Platform.Replay;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopArgs.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Stillhouse: {error}");
            Console.Error.WriteLine(DesktopArgs.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopArgs.Usage);
            return 0;
        }
        PlayRecording? replay = null;
        if (options.Replay != null)
        {
            try { replay = RecordingReader.ReadFile(options.Replay); }
            catch (RecordingFormatException e)
            {
                Console.Error.WriteLine($"Stillhouse: the recording {options.Replay} cannot be played: {e.Message}");
                return 2;
            }
            options = PlaySession.OptionsOf(replay, options, out error)!;
            if (options == null)
            {
                Console.Error.WriteLine($"Stillhouse: the recording cannot be played: {error}");
                return 2;
            }
            if (options.Headless) return ReplayHeadless(replay, options, logToConsole: true);
        }
        if (DisplayCheck.NoDisplayReason() is { } noDisplay)
        {
            Console.Error.WriteLine($"Stillhouse: no window can be opened: {noDisplay}.");
            return 1;
        }
        // Textures and sounds are made on worker threads while the window opens and the scene is built.
        ContentAssets.StartMaking();

        // A plain run builds its first scene while the window opens; a recorded or replayed one opens
        // the window first, as the recording holds its size and the frames must come in one order.
        bool windowFirst = replay != null || options.Record != null;
        if (windowFirst && !OpenWindow(replay?.WindowWidth ?? 1280, replay?.WindowHeight ?? 720)) return 1;

        int seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        IClock clock = new RaylibClock();
        var raylibInput = new RaylibInput();
        IInputBackend input = raylibInput;
        AppFolders? folders = null;
        RecordingWriter? writer = null;
        PlayReplayer? replayer = null;
        if (replay != null)
        {
            folders = PlaySession.FoldersFor(replay);
            replayer = new PlayReplayer(replay, input);
            (clock, input) = (replayer.Clock, replayer.Input);
        }
        else if (options.Record != null)
        {
            var recording = PlaySession.NewRecording(options, seed, AppFolders.ForCurrentUser(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), DeviceLanguage.Read());
            try { writer = new RecordingWriter(new StreamWriter(options.Record, false, new UTF8Encoding(false)), recording); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Stillhouse: the recording {options.Record} cannot be written: {e.Message}");
                Raylib.CloseWindow();
                return 2;
            }
            var recorder = new PlayRecorder(clock, input, recording);
            (clock, input) = (recorder.Clock, recorder.Input);
        }
        var renderer = new RaylibRenderer();
        int exitCode;
        using (var host = new GameHost(new HostOptions
        {
            Clock = clock,
            Input = input,
            Render = renderer,
            Audio = new Audio.RaylibAudioBackend(),
            Folders = folders,
            LogToConsole = true,
            RandomSeed = seed,
            SystemLanguage = replay?.Language ?? DeviceLanguage.Read(),
            Replayable = replay != null || writer != null,
        }))
        {
            host.Log.Info($"Random seed {seed} (repeat this run with --seed {seed}).");
            // For automation: a click is confirmed by the game's own log instead of guessed from the clock.
            if (Environment.GetEnvironmentVariable("STILLHOUSE_LOG_CLICKS") == "1") raylibInput.MouseTrace = host.Log.Info;
            if (writer != null) host.Log.Info($"Recording this play-through to {options.Record}.");
            if (replay != null) host.Log.Info($"Replaying {options.Replay}: {replay.Frames.Count} frames recorded by build {replay.GameVersion}.");
            writer?.WriteHeader();
            exitCode = Guarded(host, () => Start(host, renderer, options, writer, replayer, windowFirst));
            if (writer != null)
            {
                writer.End();
                writer.Dispose();
                if (writer.Failure != null) host.Log.Error($"The recording {options.Record} could not be written to the end ({writer.Failure}), so it cannot be replayed; the game itself was not affected.");
                else host.Log.Info($"The recording {options.Record} holds {writer.FramesWritten} frames.");
            }
        }
        if (Raylib.IsWindowReady())
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        if (folders != null) PlaySession.DeleteFolders(folders);
        return exitCode;
    }

    static bool OpenWindow(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Stillhouse");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Stillhouse: the window could not be opened (no usable display or OpenGL 3.3); see the lines above.");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>
    /// Plays a recording with no window, drawing or sound, as fast as it goes, and logs the digest
    /// of where it ended. Exit code 0 once every recorded frame ran.
    /// </summary>
    /// <param name="atEnd">Sees the host where the replay ended, before it shuts down.</param>
    internal static int ReplayHeadless(PlayRecording replay, DesktopArgs options, bool logToConsole, Action<GameHost>? atEnd = null)
    {
        var folders = PlaySession.FoldersFor(replay);
        var replayer = new PlayReplayer(replay);
        var host = new GameHost(new HostOptions
        {
            Clock = replayer.Clock,
            Input = replayer.Input,
            Folders = folders,
            LogToConsole = logToConsole,
            RandomSeed = replay.Seed,
            ScreenWidth = replay.WindowWidth,
            ScreenHeight = replay.WindowHeight,
            SystemLanguage = replay.Language,
            Replayable = true,
        });
        host.Log.Info($"Random seed {replay.Seed} (repeat this run with --seed {replay.Seed}).");
        host.Log.Info($"Replaying {options.Replay} headless: {replay.Frames.Count} frames recorded by build {replay.GameVersion}.");
        int exitCode = Guarded(host, () =>
        {
            int code = Begin(host, options);
            if (code != 0) return code;
            int frames = options.Frames > 0 ? Math.Min(options.Frames, replayer.FrameCount) : replayer.FrameCount;
            while (replayer.FramesPlayed < frames && !host.QuitRequested) host.RunFrame();
            PlaySession.LogDigest(host);
            atEnd?.Invoke(host);
            return 0;
        });
        host.Dispose();
        PlaySession.DeleteFolders(folders);
        return exitCode;
    }

    static int Start(GameHost host, RaylibRenderer renderer, DesktopArgs options, RecordingWriter? writer, PlayReplayer? replayer, bool windowFirst)
    {
        SceneLoad? building = null;
        host.Scenes.CollectGarbageAfterBuild = true;
        if (!windowFirst)
        {
            int prepared = Prepare(host, options, out string first);
            if (prepared != 0) return prepared;
            // The sound device opens here and not on the loading thread, which would race the window for stderr.
            host.GetSystem<Stillhouse.Platform.Audio.AudioSystem>();
            building = host.Scenes.LoadAsync(first);
            if (!OpenWindow(1280, 720)) return 1;
        }
        renderer.Attach(host);
        renderer.AddLayers(DesktopLayers.Create(host));
        var screen = new DesktopScreen(host.GetSystem<RenderWorld>().Screen);
        int code = building != null ? Finish(host, options, building) : Begin(host, options);
        if (code != 0) return code;
        code = Run(host, renderer, screen, options, writer, replayer);
        if (writer != null || replayer != null) PlaySession.LogDigest(host);
        return code;
    }

    /// <summary>The start every run shares, with a window or without: options applied, the first scene loaded.</summary>
    internal static int Begin(GameHost host, DesktopArgs options)
    {
        int code = Prepare(host, options, out string sceneName);
        if (code != 0) return code;
        host.Scenes.LoadImmediately(sceneName);
        if (options.Scene != null) DirectStart.InitializeAds(host);
        return 0;
    }

    static int Finish(GameHost host, DesktopArgs options, SceneLoad building)
    {
        host.Scenes.Complete(building);
        if (options.Scene != null) DirectStart.InitializeAds(host);
        // As after a load behind a loading screen, the first frame starts the level's time afresh.
        host.SkipTimeSinceLastFrame();
        return 0;
    }

    /// <summary>Options applied and the stored settings seeded, up to the first scene's name.</summary>
    static int Prepare(GameHost host, DesktopArgs options, out string sceneName)
    {
        var world = host.GetSystem<RenderWorld>();
        if (options.Quality is { } q)
        {
            world.Quality.SetQualityLevel(q);
            // The settings screen applies the stored graphics when a scene starts: store the flag's choice.
            Stillhouse.Game.Settings.QualitySettingsMenu.StorePreset(host.Preferences, q);
        }
        var ads = host.GetSystem<Stillhouse.Platform.Ads.AdNetwork>();
        if (options.NoAds)
        {
            ads.Settings = ads.Settings with { HouseAds = false };
            host.Log.Info("House ads are off for this run (--no-ads).");
        }
        ContentScenes.RegisterAll(host.Scenes);
        SeedFirstLaunchSettings(host);
        sceneName = options.Scene ?? ContentScenes.FirstScene;
        if (!host.Scenes.IsRegistered(sceneName))
        {
            Console.Error.WriteLine($"Stillhouse: no scene named \"{sceneName}\"; known: {string.Join(", ", host.Scenes.Names)}");
            return 2;
        }
        // The main menu writes this before every start of a level; stored, a 1 would otherwise
        // turn every later plain start into a continue.
        host.Preferences.SetInt("LoadGame", options.Continue ? 1 : 0);
        return 0;
    }

    /// <summary>
    /// The last guard: whatever escapes the host's own guards ends the run with an error line and
    /// exit code 1, and the caller still shuts the host down, which writes the preferences.
    /// </summary>
    internal static int Guarded(GameHost host, Func<int> run)
    {
        try { return run(); }
        catch (Exception e)
        {
            host.Log.Error($"The game stopped on an unexpected error and closes; preferences are kept. {e}");
            return 1;
        }
    }

    /// <summary>
    /// The main menu stores these on a first launch; while the desktop build starts a level
    /// directly, do the same so the look speed is the menu's and not the level's bare fallback.
    /// A value of the wrong type counts as missing.
    /// </summary>
    static void SeedFirstLaunchSettings(GameHost host)
    {
        var prefs = host.Preferences;
        if (!prefs.TryGetFloat("Sensitivity", out _)) prefs.SetFloat("Sensitivity", 50f);
        if (!prefs.TryGetFloat("Volume", out _)) prefs.SetFloat("Volume", 1f);
    }

    // The window manager's close request ends the loop like a quit; the host then writes the preferences.
    // A replay in the window keeps the recorded pace and ends with its last frame.
    static int Run(GameHost host, RaylibRenderer renderer, DesktopScreen screen, DesktopArgs options, RecordingWriter? writer, PlayReplayer? replayer)
    {
        int frame = 0;
        int frames = options.Frames;
        if (replayer != null) frames = frames > 0 ? Math.Min(frames, replayer.FrameCount) : replayer.FrameCount;
        double paceStart = Raylib.GetTime();
        while (!host.QuitRequested && (replayer == null || frame < frames))
        {
            if (Raylib.WindowShouldClose())
            {
                host.Log.Info("The window was closed; quitting.");
                break;
            }
            screen.Update();
            bool last = frames > 0 && frame == frames - 1;
            if (last && options.Screenshot != null) renderer.CaptureNextFrame(options.Screenshot);
            if (replayer != null)
            {
                double due = replayer.SecondsIntoRecording(frame);
                while (Raylib.GetTime() - paceStart < due - 0.002) Thread.Sleep(1);
            }
            host.RunFrame();
            // Flushed as it goes, so a run that crashes leaves what it recorded.
            if (writer != null && frame % 60 == 59) writer.WriteFrames();
            frame++;
            if (last) break;
        }
        if (options.Screenshot == null) return 0;
        bool written = options.Frames > 0 ? renderer.LastCaptureWritten : renderer.Screenshot(options.Screenshot);
        if (written) return 0;
        Console.Error.WriteLine($"Stillhouse: the screenshot {options.Screenshot} was not written.");
        return 1;
    }
}
