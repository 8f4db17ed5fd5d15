/*
 * Measures the minimap's cost as the difference between modes on otherwise equal frames. Run does
 * so in a window with the renderer, switching between off, corner and full screen in every round;
 * after closing the window it calls Headless, which repeats the comparison without drawing and has
 * a standing player in place of the full screen. Both use a manual clock moved on by a thirtieth
 * of a second a frame, so game time does not depend on the machine's speed. Taking the modes in
 * turn spreads a passing load over them.
 */
using System.Diagnostics;
using Raylib_cs;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Game.Map;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Storage;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.RenderBench;

/// <summary>
/// What the corner map and the full-screen plan cost a House frame: the same frames from the
/// player's own view (turning a little every frame, so the corner map is resampled each time), with
/// the map off, in the corner and full screen, in turn, several rounds; wall and processor time.
/// </summary>
static class MinimapBench
{
    /// <summary>
    /// Needs at least one round, since sums are divided by the count and Headless looks its modes
    /// up by name.
    /// </summary>
    public static int Run(int frames, int rounds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench: minimap");
        var renderer = new RaylibRenderer();
        var clock = new ManualClock();
        using var host = BenchHost.Create(renderer, renderer, clock);
        var world = host.GetSystem<RenderWorld>();
        var process = Process.GetCurrentProcess();
        host.Scenes.LoadImmediately("House");
        world.Quality.SetQualityLevel(3);
        world.Quality.vSyncCount = 0;
        void Frame() { clock.Advance(1 / 30.0); host.RunFrame(); }
        for (int i = 0; i < 200; i++) Frame();
        var map = host.FindObjectOfType<MinimapOverlay>()!;
        var player = map.player;
        var sums = new Dictionary<string, (double wall, double cpu)>();
        for (int round = 0; round < rounds; round++)
            foreach (var mode in new[] { "off", "corner", "full" })
            {
                MinimapOptions.SetEnabled(host.Preferences, mode != "off");
                // Every mode but "full" closes the plan, which undoes the "full" that ended the
                // previous round.
                if (mode == "full") map.OpenFullScreen(); else map.CloseFullScreen();
                for (int i = 0; i < 5; i++) Frame();
                // Process keeps the values it has read, so it is refreshed before each reading of
                // the processor time. That time adds up all threads and can exceed the wall time.
                process.Refresh();
                var cpu0 = process.TotalProcessorTime;
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < frames; i++)
                {
                    // Three degrees a frame, a full turn every 120 frames. The count restarts with
                    // each mode, so all three see the same headings.
                    player.Rotation = Maths.Euler(0f, (i * 3) % 360, 0f);
                    Frame();
                }
                double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
                process.Refresh();
                double cpu = (process.TotalProcessorTime - cpu0).TotalMilliseconds / frames;
                // Zeros the first time a mode comes up; afterwards the sum of its averages from
                // earlier rounds.
                var s = sums.GetValueOrDefault(mode);
                sums[mode] = (s.wall + wall, s.cpu + cpu);
            }
        foreach (var (mode, (wall, cpu)) in sums)
            Console.WriteLine($"minimap {mode,-6}: wall {wall / rounds:F2} ms, cpu {cpu / rounds:F2} ms a frame");
        renderer.Dispose();
        Raylib.CloseWindow();
        // Five times the frames of the drawn part: 100 become 500.
        Headless(frames * 5, rounds);
        return 0;
    }

    /// <summary>The same on a headless host: no drawing, so the difference is the map's own work (resampling, icons).</summary>
    static void Headless(int frames, int rounds)
    {
        var clock = new ManualClock();
        using var host = new GameHost(new HostOptions { Clock = clock, Folders = AppFolders.Temporary(), LogToFile = false });
        Stillhouse.Content.ContentScenes.RegisterAll(host.Scenes);
        host.Scenes.LoadImmediately("House");
        void Frame() { clock.Advance(1 / 30.0); host.RunFrame(); }
        for (int i = 0; i < 200; i++) Frame();
        var map = host.FindObjectOfType<MinimapOverlay>()!;
        var sums = new Dictionary<string, double>();
        for (int round = 0; round < rounds; round++)
            foreach (var mode in new[] { "off", "corner", "still" })
            {
                MinimapOptions.SetEnabled(host.Preferences, mode != "off");
                for (int i = 0; i < 5; i++) Frame();
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < frames; i++)
                {
                    // "still" leaves the map on and the player at the heading where "corner"
                    // ended, so the gap between the two is the price of turning.
                    if (mode != "still") map.player.Rotation = Maths.Euler(0f, (i * 3) % 360, 0f);
                    Frame();
                }
                sums[mode] = sums.GetValueOrDefault(mode) + Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
            }
        Console.WriteLine($"headless frame: map off {sums["off"] / rounds:F3} ms, corner map turning every frame {sums["corner"] / rounds:F3} ms, corner map of a player standing still {sums["still"] / rounds:F3} ms");
    }
}
