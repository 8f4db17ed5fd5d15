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
        // Textures and sounds are made on worker threads while the window opens and the scene is built.
        ContentAssets.StartMaking();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Stillhouse");
        Raylib.SetExitKey(KeyboardKey.Null);

        var renderer = new RaylibRenderer();
        int exitCode = 0;
        using (var host = new GameHost(new HostOptions
        {
            Clock = new RaylibClock(),
            Input = new RaylibInput(),
            Render = renderer,
            Audio = new Audio.RaylibAudioBackend(),
            LogToConsole = true,
        }))
        {
            renderer.Attach(host);
            renderer.AddLayers(DesktopLayers.Create(host));
            var world = host.GetSystem<RenderWorld>();
            if (options.Quality is { } q) world.Quality.SetQualityLevel(q);
            var screen = new DesktopScreen(world.Screen);

            ContentScenes.RegisterAll(host.Scenes);
            SeedFirstLaunchSettings(host);
            string sceneName = options.Scene ?? ContentScenes.FirstScene;
            if (!host.Scenes.IsRegistered(sceneName))
            {
                Console.Error.WriteLine($"Stillhouse: no scene named \"{sceneName}\"; known: {string.Join(", ", host.Scenes.Names)}");
                exitCode = 2;
            }
            else
            {
                host.Scenes.LoadImmediately(sceneName);
                exitCode = Run(host, renderer, screen, options);
            }
        }
        renderer.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// The main menu stores these on a first launch; while the desktop build starts a level
    /// directly, do the same so the look speed is the menu's and not the level's bare fallback.
    /// </summary>
    static void SeedFirstLaunchSettings(GameHost host)
    {
        var prefs = host.Preferences;
        if (!prefs.HasKey("Sensitivity")) prefs.SetFloat("Sensitivity", 50f);
        if (!prefs.HasKey("Volume")) prefs.SetFloat("Volume", 1f);
    }

    static int Run(GameHost host, RaylibRenderer renderer, DesktopScreen screen, DesktopArgs options)
    {
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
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
