using System.Security.Cryptography;
using Raylib_cs;
using Stillhouse.Content;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Rendering;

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
        if (DisplayCheck.NoDisplayReason() is { } noDisplay)
        {
            Console.Error.WriteLine($"Stillhouse: no window can be opened: {noDisplay}.");
            return 1;
        }
        // Textures and sounds are made on worker threads while the window opens and the scene is built.
        ContentAssets.StartMaking();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Stillhouse");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Stillhouse: the window could not be opened (no usable display or OpenGL 3.3); see the lines above.");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);

        int seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        var renderer = new RaylibRenderer();
        int exitCode;
        using (var host = new GameHost(new HostOptions
        {
            Clock = new RaylibClock(),
            Input = new RaylibInput(),
            Render = renderer,
            Audio = new Audio.RaylibAudioBackend(),
            LogToConsole = true,
            RandomSeed = seed,
            SystemLanguage = DeviceLanguage.Read(),
        }))
        {
            host.Log.Info($"Random seed {seed} (repeat this run with --seed {seed}).");
            exitCode = Guarded(host, () => Start(host, renderer, options));
        }
        renderer.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    static int Start(GameHost host, RaylibRenderer renderer, DesktopArgs options)
    {
        renderer.Attach(host);
        renderer.AddLayers(DesktopLayers.Create(host));
        var world = host.GetSystem<RenderWorld>();
        if (options.Quality is { } q)
        {
            world.Quality.SetQualityLevel(q);
            // The settings screen applies the stored graphics when a scene starts: store the flag's choice.
            Stillhouse.Game.Settings.QualitySettingsMenu.StorePreset(host.Preferences, q);
        }
        var screen = new DesktopScreen(world.Screen);

        var ads = host.GetSystem<Stillhouse.Platform.Ads.AdNetwork>();
        if (options.NoAds)
        {
            ads.Settings = ads.Settings with { HouseAds = false };
            host.Log.Info("House ads are off for this run (--no-ads).");
        }
        ContentScenes.RegisterAll(host.Scenes);
        SeedFirstLaunchSettings(host);
        string sceneName = options.Scene ?? ContentScenes.FirstScene;
        if (!host.Scenes.IsRegistered(sceneName))
        {
            Console.Error.WriteLine($"Stillhouse: no scene named \"{sceneName}\"; known: {string.Join(", ", host.Scenes.Names)}");
            return 2;
        }
        // The main menu writes this before every start of a level; stored, a 1 would otherwise
        // turn every later plain start into a continue.
        host.Preferences.SetInt("LoadGame", options.Continue ? 1 : 0);
        host.Scenes.LoadImmediately(sceneName);
        if (options.Scene != null) DirectStart.InitializeAds(host);
        return Run(host, renderer, screen, options);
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
    static int Run(GameHost host, RaylibRenderer renderer, DesktopScreen screen, DesktopArgs options)
    {
        int frame = 0;
        while (!host.QuitRequested)
        {
            if (Raylib.WindowShouldClose())
            {
                host.Log.Info("The window was closed; quitting.");
                break;
            }
            screen.Update();
            bool last = options.Frames > 0 && frame == options.Frames - 1;
            if (last && options.Screenshot != null) renderer.CaptureNextFrame(options.Screenshot);
            host.RunFrame();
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
