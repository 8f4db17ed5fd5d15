/*
 * Measures two waits and prints the median, best and worst of each. Run first starts the desktop
 * build as child processes, one after another, timing each to its exit. It then opens a single
 * window and three times goes from the menu through the load scene to the House, timing the frames
 * one by one with Timed. A child that exits with an error ends the bench with code 1 before that
 * window opens.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Stillhouse.Content;
using Stillhouse.Desktop;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.RenderBench;

/// <summary>
/// How long a player waits on the scene flow: a fresh process until the first menu frame is drawn
/// (the desktop build run with --scene MainMenu --frames 1, to its exit), and in one window the
/// time from the menu's choice to the first drawn frame of the House, without the menu's own
/// two-second wait, which is part of the design.
/// </summary>
static class FlowBench
{
    static double Timed(Action frame)
    {
        var clock = Stopwatch.StartNew();
        frame();
        return clock.Elapsed.TotalSeconds;
    }

    public static int Run(int starts)
    {
        var startTimes = new List<double>();
        // Found through a type the desktop assembly contains, so the child runs the same desktop
        // build this bench is linked with.
        string dll = typeof(DesktopArgs).Assembly.Location;
        for (int i = 0; i < starts; i++)
        {
            // A folder of its own for each start, so that no start finds files left by the one
            // before.
            string data = Path.Combine(Path.GetTempPath(), "stillhouse-flowbench-" + Guid.NewGuid().ToString("N")[..8]);
            var psi = new ProcessStartInfo("dotnet", [dll, "--scene", SceneNames.MainMenu, "--frames", "1", "--seed", "1"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.Environment["XDG_DATA_HOME"] = Path.Combine(data, "data");
            psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(data, "config");
            var clock = Stopwatch.StartNew();
            using var p = Process.Start(psi)!;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            // Taken before the folder is deleted and the exit code checked, so the clean-up is not
            // counted.
            startTimes.Add(clock.Elapsed.TotalSeconds);
            try { Directory.Delete(data, true); } catch (IOException) { }
            if (p.ExitCode != 0) { Console.Error.WriteLine($"the game exited with {p.ExitCode}"); return 1; }
        }
        // Sorted, so the first is the best, the last the worst and Count / 2 the median: index 2
        // of 5 starts, and of 4 starts the upper of the middle two. Needs at least one start.
        startTimes.Sort();
        Console.WriteLine($"process start to the first drawn menu frame (to exit): median {startTimes[startTimes.Count / 2]:F2} s, " +
            $"best {startTimes[0]:F2} s, worst {startTimes[^1]:F2} s over {starts} starts (target 1.0 s)");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse flow bench");
        Raylib.SetTargetFPS(0);
        var renderer = new RaylibRenderer();
        var folders = Stillhouse.Platform.Storage.AppFolders.Temporary();
        var times = new List<double>();
        using (var host = new GameHost(new HostOptions { Clock = new RaylibClock(), Input = new RaylibInput(), Render = renderer, Folders = folders, LogToFile = false }))
        {
            renderer.Attach(host);
            ContentScenes.RegisterAll(host.Scenes);
            for (int run = 0; run < 3; run++)
            {
                host.Scenes.LoadImmediately(SceneNames.MainMenu);
                for (int f = 0; f < 5; f++) host.RunFrame();
                host.FindObjectOfType<Stillhouse.Game.Flow.MainMenu>()!.StartGame(0);
                while (host.Scenes.Active.Name != SceneNames.LoadScene) host.RunFrame();
                // Starts only once the load scene is active, which leaves the menu's own wait out
                // of the figure.
                var clock = Stopwatch.StartNew();
                var frames = new List<double>();
                while (host.Scenes.Active.Name != Stillhouse.Content.Scenes.House.HouseScene.Name) frames.Add(Timed(host.RunFrame));
                // The loop above stops as soon as the House is the active scene; this further
                // frame makes sure that one run wholly in the House is counted.
                frames.Add(Timed(host.RunFrame));
                times.Add(clock.Elapsed.TotalSeconds);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  run {run + 1}: {frames.Count} frames, {string.Join(" ", frames.Select(f => f.ToString("F3", CultureInfo.InvariantCulture)))} s"));
            }
        }
        renderer.Dispose();
        Raylib.CloseWindow();
        // The indices below rely on exactly three runs: 0 is the best, 1 the median, 2 the worst.
        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"menu choice to the first drawn House frame (after the menu's 2 s wait; frame times above): median {times[1]:F2} s, best {times[0]:F2} s, worst {times[2]:F2} s (target 0.5 s)"));
        return 0;
    }
}
