using System.Diagnostics;
using Raylib_cs;
using Stillhouse.Content;
using Stillhouse.Desktop;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.RenderBench;

/// <summary>
/// Frames per second of the sandbox at 1280x720 at quality 0 and 5 (vertical sync off), and of the
/// same meshes, textures, lit shader and lights drawn by a bare raylib loop, in one window.
/// Run under Xvfb: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Stillhouse.RenderBench
/// The House level instead, with phase timings: add "house [frames] [levels, e.g. 0,3,5] [variants, e.g. ours,none]";
/// screenshots of it from fixed views: "shots FOLDER [levels] [variant]". Start-up, load phases, peak memory and
/// the House frame at every quality level next to a bare raylib loop, against their targets:
/// "report [frames a view] [game starts]" (build the desktop project in the same configuration first);
/// fixed frames on a manual clock with the process's processor time a frame, to compare two builds:
/// "steady [frames a view] [levels]"; the waits of the scene flow (start to
/// the menu, menu to the House): "flow [starts]"; the minimap's cost a frame (off, corner, full
/// screen): "minimap [frames] [rounds]"; renderer variants against the first, pair by pair:
/// "ab FRAMES ROUNDS LEVEL VARIANTS" (e.g. "ab 10 3 3 ours,none"); the generated assets' making time
/// and three House builds in a row (what a first build pays over a later one): "profile".
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 1 && args[0] == "shots")
            return HouseShots.Run(args[1], args.Length > 2 ? args[2].Split(',').Select(int.Parse).ToArray() : [0, 3, 5], args.Length > 3 ? args[3] : "ours");
        if (args.Length > 0 && args[0] == "profile") return StartupProfile.Run();
        if (args.Length > 0 && args[0] == "ab")
            return AbBench.Run(int.Parse(args[1]), int.Parse(args[2]), int.Parse(args[3]), args[4].Split(','));
        if (args.Length > 0 && args[0] == "steady")
            return HouseSteady.Run(args.Length > 1 && int.TryParse(args[1], out var sf) ? sf : 20, args.Length > 2 ? args[2].Split(',').Select(int.Parse).ToArray() : [3]);
        if (args.Length > 0 && args[0] == "report")
            return Report.Run(args.Length > 1 && int.TryParse(args[1], out var rf) ? rf : 40, args.Length > 2 && int.TryParse(args[2], out var rs) ? rs : 5);
        if (args.Length > 0 && args[0] == "minimap")
            return MinimapBench.Run(args.Length > 1 && int.TryParse(args[1], out var mf) ? mf : 100, args.Length > 2 && int.TryParse(args[2], out var mr) ? mr : 4);
        if (args.Length > 0 && args[0] == "flow")
            return FlowBench.Run(args.Length > 1 && int.TryParse(args[1], out var fs) ? fs : 5);
        if (args.Length > 0 && args[0] == "house")
        {
            int houseFrames = args.Length > 1 && int.TryParse(args[1], out var hf) ? hf : 60;
            int[] levels = args.Length > 2 ? args[2].Split(',').Select(int.Parse).ToArray() : [0, 3];
            string[] variants = args.Length > 3 ? args[3].Split(',') : ["ours"];
            return HouseBench.Run(houseFrames, levels, variants);
        }
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 200;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench");
        Raylib.SetTargetFPS(0);

        var renderer = new RaylibRenderer();
        using var host = BenchHost.Create(renderer, renderer, new RaylibClock(), layers: false);
        // The sandbox, whatever the game starts with: the bare loop below draws its geometry.
        host.Scenes.LoadImmediately(Stillhouse.Content.Scenes.Sandbox.SandboxScene.Name);
        var world = host.GetSystem<RenderWorld>();

        var results = new List<(string Name, double Fps)>();
        foreach (int level in new[] { 0, 5, 0, 5 })
        {
            world.Quality.SetQualityLevel(level);
            world.Quality.vSyncCount = 0; // measure drawing, not the frame cap
            results.Add(($"Stillhouse, quality {level} ({world.Quality.Names[level]})", Measure(frames, host.RunFrame)));
            Console.WriteLine($"{results[^1].Name,-48} {results[^1].Fps,8:F1} fps");
        }

        using (var bare = new BareLoop(world))
        {
            results.Add(("bare raylib loop, culled, simple lighting", Measure(frames, bare.DrawFrame)));
            results.Add(("bare raylib loop, culled, simple lighting", Measure(frames, bare.DrawFrame)));
        }
        renderer.Dispose();
        Raylib.CloseWindow();

        Console.WriteLine($"{world.Renderers.Count} renderers, {world.Lights.Count} lights, 1280x720, {frames} frames each");
        foreach (var (name, fps) in results) Console.WriteLine($"{name,-48} {fps,8:F1} fps  {1000 / fps,7:F2} ms");
        double ours = results.Where(r => r.Name.Contains("quality 0")).Max(r => r.Fps);
        double bareFps = results.Where(r => r.Name.StartsWith("bare")).Max(r => r.Fps);
        double best5 = results.Where(r => r.Name.Contains("quality 5")).Max(r => r.Fps);
        Console.WriteLine($"frame time at quality 0 / bare loop: {bareFps / ours:F2}x; at quality 5 / bare loop: {bareFps / best5:F2}x");
        return 0;
    }

    static double Measure(int frames, Action frame)
    {
        for (int i = 0; i < 20; i++) frame();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return frames / sw.Elapsed.TotalSeconds;
    }
}
