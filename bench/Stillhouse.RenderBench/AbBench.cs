using System.Diagnostics;
using Raylib_cs;
using Stillhouse.Content;
using Stillhouse.Desktop;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.RenderBench;

/// <summary>
/// Renderer variants (see <see cref="HouseBench"/>) compared in one process: every view of
/// <see cref="HouseShots.Views"/> on a manual clock, the variants in turn at each view and round,
/// so the machine's load shifts them alike; prints each variant's processor and wall time a frame
/// as the median of its ratios to the first variant, pair by pair.
/// </summary>
static class AbBench
{
    public static int Run(int frames, int rounds, int level, string[] variants)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench: House, variants");
        var renderer = new RaylibRenderer();
        var clock = new ManualClock();
        using var host = BenchHost.Create(renderer, renderer, clock);
        var world = host.GetSystem<RenderWorld>();
        var process = Process.GetCurrentProcess();
        void Frame() { clock.Advance(1 / 30.0); host.RunFrame(); }
        host.Scenes.LoadImmediately("House");
        world.Quality.SetQualityLevel(level);
        world.Quality.vSyncCount = 0;
        for (int i = 0; i < 150; i++) Frame();
        var player = world.ActiveCamera;
        var viewer = host.Scenes.Active.CreateObject("AB camera").AddComponent<Camera>();
        viewer.depth = 100;
        if (player != null)
            (viewer.fieldOfView, viewer.nearClipPlane, viewer.farClipPlane, viewer.backgroundColor, viewer.cullingMask) =
                (player.fieldOfView, player.nearClipPlane, player.farClipPlane, player.backgroundColor, player.cullingMask);
        var cpu = variants.ToDictionary(v => v, _ => new List<double>());
        var wall = variants.ToDictionary(v => v, _ => new List<double>());
        for (int r = 0; r < rounds; r++)
            foreach (var view in HouseShots.Views)
            {
                viewer.Enabled = view.Name != "spawn";
                viewer.Transform.Position = view.Eye;
                viewer.Transform.Rotation = Maths.Euler(view.Pitch, view.Yaw, 0f);
                foreach (var v in (r % 2 == 0 ? variants : variants.Reverse()))
                {
                    HouseBench.Configure(renderer.Options, v);
                    for (int i = 0; i < 4; i++) Frame();
                    process.Refresh();
                    var c0 = process.TotalProcessorTime;
                    long s = Stopwatch.GetTimestamp();
                    for (int i = 0; i < frames; i++) Frame();
                    wall[v].Add(Stopwatch.GetElapsedTime(s).TotalMilliseconds / frames);
                    process.Refresh();
                    cpu[v].Add((process.TotalProcessorTime - c0).TotalMilliseconds / frames);
                }
            }
        // Ratios to the first variant, pair by pair (same round and view), then the median.
        string b = variants[0];
        foreach (var v in variants)
        {
            double Med(List<double> l) { var x = l.OrderBy(q => q).ToList(); return x[x.Count / 2]; }
            var rc = cpu[v].Zip(cpu[b], (a, c) => a / c).ToList();
            var rw = wall[v].Zip(wall[b], (a, c) => a / c).ToList();
            Console.WriteLine($"{v,-20} cpu mean {cpu[v].Average(),7:F1} ms, wall mean {wall[v].Average(),6:F1} ms; median ratio to {b}: cpu {Med(rc):F3}, wall {Med(rw):F3}");
        }
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
