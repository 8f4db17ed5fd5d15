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
/// The House on a manual clock (30 frames a second of game time), the same frames at the same
/// views on every run, each view timed in wall time and in the whole process's processor time.
/// Processor time counts the software rasteriser's threads too and swings far less than wall
/// time on a busy machine, so two builds compare best by it, run in turn.
/// </summary>
static class HouseSteady
{
    public static int Run(int frames, int[] levels)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench: House, steady");
        var renderer = new RaylibRenderer();
        var clock = new ManualClock();
        using var host = BenchHost.Create(renderer, renderer, clock);
        var world = host.GetSystem<RenderWorld>();
        var process = Process.GetCurrentProcess();
        void Frame() { clock.Advance(1 / 30.0); host.RunFrame(); }
        foreach (int level in levels)
        {
            host.Scenes.LoadImmediately("House");
            world.Quality.SetQualityLevel(level);
            world.Quality.vSyncCount = 0;
            for (int i = 0; i < 150; i++) Frame();
            var player = world.ActiveCamera;
            var viewer = host.Scenes.Active.CreateObject("Steady camera").AddComponent<Camera>();
            viewer.depth = 100;
            if (player != null)
                (viewer.fieldOfView, viewer.nearClipPlane, viewer.farClipPlane, viewer.backgroundColor, viewer.cullingMask) =
                    (player.fieldOfView, player.nearClipPlane, player.farClipPlane, player.backgroundColor, player.cullingMask);
            double wallSum = 0, cpuSum = 0;
            var line = new List<string>();
            foreach (var view in HouseShots.Views)
            {
                viewer.Enabled = view.Name != "spawn";
                viewer.Transform.Position = view.Eye;
                viewer.Transform.Rotation = Maths.Euler(view.Pitch, view.Yaw, 0f);
                for (int i = 0; i < 5; i++) Frame();
                process.Refresh();
                var cpu0 = process.TotalProcessorTime;
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < frames; i++) Frame();
                double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
                process.Refresh();
                double cpu = (process.TotalProcessorTime - cpu0).TotalMilliseconds / frames;
                wallSum += wall;
                cpuSum += cpu;
                line.Add($"{view.Name} {wall:F1}/{cpu:F1} ({renderer.DrawCalls}, {renderer.Occluded} hidden, {renderer.KeyLightSkipped} in the key light's shade)");
            }
            int n = HouseShots.Views.Length;
            Console.WriteLine($"steady {level} {world.Quality.Names[level]}: wall {wallSum / n:F2} ms, cpu {cpuSum / n:F2} ms a frame, {renderer.KeyLightMaps} key-light reach maps drawn; per view wall/cpu (draws, objects hidden by walls, drawn without the key light): {string.Join(", ", line)}");
        }
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
