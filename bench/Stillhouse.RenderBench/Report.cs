using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;
using Stillhouse.Content;
using Stillhouse.Desktop;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.RenderBench;

/// <summary>
/// The start-up, loading, memory and frame figures against their targets, in one run:
/// the House loaded in this fresh process step by step as the game does, each phase timed; the
/// House's frame at every quality level next to the bare raylib loop over the same views; then
/// the built game itself started several times (start to first frame, from its log) and run for
/// 600 frames at Good (its peak resident memory, read from the kernel while it runs).
/// </summary>
static partial class Report
{
    const double StartTargetMs = 1000, LoadTargetMs = 500, FrameTargetMs = 1000.0 / 60, MemoryTargetMB = 250;
    static readonly string[] ReportViews = ["spawn", "corridor", "living room", "stair hall"];

    public static int Run(int frames, int starts)
    {
        var summary = new List<string>();
        long t0 = Stopwatch.GetTimestamp();
        double Lap(ref long since)
        {
            long now = Stopwatch.GetTimestamp();
            double ms = Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
            since = now;
            return ms;
        }

        // As the game starts: assets on workers, the window, the host, the scene.
        var assets = ContentAssets.StartMaking();
        long lap = t0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench: report");
        double window = Lap(ref lap);
        var renderer = new RaylibRenderer();
        var timed = new HouseBench.TimedBackend(renderer);
        using var host = BenchHost.Create(renderer, timed, new RaylibClock());
        double hostMs = Lap(ref lap);
        host.Scenes.LoadImmediately("House");
        // As the game does after its first scene: the load is not played out as game time.
        host.SkipTimeSinceLastFrame();
        double build = Lap(ref lap);
        bool assetsReady = assets.IsCompleted;
        assets.Wait();
        timed.Reset();
        renderer.Profile.Enabled = true;
        host.RunFrame();
        renderer.Profile.Enabled = false;
        double first = Lap(ref lap), firstDraw = timed.Milliseconds;
        double load = build + first;
        // What the bake costs on its own: the game's ran on a worker during the first frame.
        var nav = host.GetSystem<NavMesh>();
        long bakeStart = Stopwatch.GetTimestamp();
        _ = nav.IsBaked;
        double bakeWait = Stopwatch.GetElapsedTime(bakeStart).TotalMilliseconds;
        load += bakeWait;
        bakeStart = Stopwatch.GetTimestamp();
        nav.Bake(nav.Settings!);
        double bake = Stopwatch.GetElapsedTime(bakeStart).TotalMilliseconds;
        Console.WriteLine("House load in this process, by phase (ms):");
        Console.WriteLine($"  window {window:F0}, host and interface {hostMs:F0}, scene build {build:F0} (the generated assets {(assetsReady ? "were all made by its end" : "were still being made at its end")}), first frame {first:F0} (drawing {firstDraw:F0}; the navigation bake ran on a worker meanwhile, {bakeWait:F0} more to its end, and takes {bake:F0} alone)");
        Console.WriteLine($"  first frame's drawing: {renderer.Profile}");
        renderer.Profile.Reset();
        Console.WriteLine($"  build + bake + first frame {load:F0} ms; process start to first frame {StartupClock.SinceProcessStart.TotalMilliseconds:F0} ms");
        summary.Add(Row("House build + bake + first frame", load, LoadTargetMs, "ms"));

        var world = host.GetSystem<RenderWorld>();
        float until = host.Time.GameTime + 3.5f;
        while (host.Time.GameTime < until) host.RunFrame();
        var frameRows = FramesPerLevel(host, world, renderer, timed, frames);
        summary.AddRange(frameRows);
        renderer.Dispose();
        Raylib.CloseWindow();

        var game = GamePath();
        if (game == null) Console.WriteLine("The desktop build was not found beside this bench; start and memory figures skipped.");
        else
        {
            var firstFrames = new List<double>();
            for (int i = 0; i < starts; i++)
                if (StartGame(game, ["--scene", "House", "--no-ads", "--frames", "1"], out _) is { } ms) firstFrames.Add(ms);
            if (firstFrames.Count > 0)
            {
                firstFrames.Sort();
                Console.WriteLine($"Game start to the House's first frame over {firstFrames.Count} starts (ms): {string.Join(", ", firstFrames.Select(f => f.ToString("F0", CultureInfo.InvariantCulture)))}");
                summary.Add(Row("start to first frame (median)", firstFrames[firstFrames.Count / 2], StartTargetMs, "ms"));
                summary.Add(Row("start to first frame (best)", firstFrames[0], StartTargetMs, "ms"));
            }
            StartGame(game, ["--scene", "House", "--no-ads", "--frames", "600", "--quality", QualitySettings.DefaultLevel.ToString(CultureInfo.InvariantCulture)], out long peakKb);
            double peakMB = peakKb * 1024 / 1e6;
            Console.WriteLine($"Game peak resident memory over 600 House frames at Good: {peakKb / 1024.0:F0} MiB ({peakMB:F0} MB)");
            summary.Add(Row("peak memory, 600 frames at Good", peakMB, MemoryTargetMB, "MB"));
        }

        Console.WriteLine();
        Console.WriteLine($"{"figure",-44} {"measured",10} {"target",8}  measured/target");
        foreach (var row in summary) Console.WriteLine(row);
        return 0;
    }

    static string Row(string name, double value, double target, string unit) =>
        $"{name,-44} {value,7:F1} {unit,-2} {target,6:F0} {unit,-2} {value / target,6:F2}";

    /// <summary>Our frame and the bare loop's at each quality level, averaged over the report's views.</summary>
    static List<string> FramesPerLevel(GameHost host, RenderWorld world, RaylibRenderer renderer, HouseBench.TimedBackend timed, int frames)
    {
        var rows = new List<string>();
        var player = world.ActiveCamera;
        var viewer = host.Scenes.Active.CreateObject("Bench camera").AddComponent<Camera>();
        viewer.depth = 100;
        if (player != null)
            (viewer.fieldOfView, viewer.nearClipPlane, viewer.farClipPlane, viewer.backgroundColor, viewer.cullingMask) =
                (player.fieldOfView, player.nearClipPlane, player.farClipPlane, player.backgroundColor, player.cullingMask);
        var views = HouseShots.Views.Where(v => ReportViews.Contains(v.Name)).ToArray();

        void Look(int view)
        {
            var v = views[view];
            viewer.Enabled = v.Name != "spawn";
            viewer.Transform.Position = v.Eye;
            viewer.Transform.Rotation = Maths.Euler(v.Pitch, v.Yaw, 0f);
        }

        // The bare loop draws the House as it stands after the opening; ours and it take turns at
        // each level, so a machine that speeds up or slows down shifts both alike.
        using var bare = new BareLoop(world);
        double Time(Action frame)
        {
            double ms = 0;
            for (int v = 0; v < views.Length; v++)
            {
                Look(v);
                for (int i = 0; i < 5; i++) frame();
                timed.Reset();
                long s = Stopwatch.GetTimestamp();
                for (int i = 0; i < frames; i++) frame();
                ms += Stopwatch.GetElapsedTime(s).TotalMilliseconds / frames;
            }
            return ms / views.Length;
        }
        Console.WriteLine($"House frame at 1280x720 over {views.Length} views, {frames} frames a view (ms); the bare loop culls to the view, lights simply and casts no shadows:");
        var bares = new List<double>();
        for (int level = 0; level < QualitySettings.Levels.Count; level++)
        {
            world.Quality.SetQualityLevel(level);
            world.Quality.vSyncCount = 0;
            host.RunFrame();
            double bareMs = Time(bare.DrawFrame);
            bares.Add(bareMs);
            long allocated = GC.GetTotalAllocatedBytes();
            double frameMs = Time(host.RunFrame);
            allocated = (GC.GetTotalAllocatedBytes() - allocated) / ((frames + 5) * views.Length);
            string name = world.Quality.Names[level];
            Console.WriteLine($"  {level} {name,-10} ours {frameMs,6:F2} ({1000 / frameMs,5:F1} fps), bare loop {bareMs,6:F2}; ours / bare {frameMs / bareMs:F2}");
            rows.Add(Row($"House frame at {level} {name}", frameMs, FrameTargetMs, "ms") + $"   ours/bare {frameMs / bareMs,5:F2}");
            if (level == QualitySettings.DefaultLevel)
            {
                Memory(renderer);
                Console.WriteLine($"    managed allocations: {allocated / 1024.0:F0} KiB a frame");
            }
        }
        bares.Sort();
        rows.Add(Row("bare raylib loop frame (median)", bares[bares.Count / 2], FrameTargetMs, "ms"));
        viewer.Enabled = false;
        world.Quality.SetQualityLevel(QualitySettings.DefaultLevel);
        return rows;
    }

    /// <summary>Where this process's memory is, with the renderer's own GPU share, at the level just drawn.</summary>
    static void Memory(RaylibRenderer renderer)
    {
        var status = File.ReadLines("/proc/self/status").Where(l => l.StartsWith("Rss", StringComparison.Ordinal) || l.StartsWith("VmHWM", StringComparison.Ordinal) || l.StartsWith("Threads", StringComparison.Ordinal))
            .Select(l => Regex.Replace(l, @"\s+", " "));
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine($"    memory: {string.Join(", ", status)}; managed heap {gc.HeapSizeBytes / 1048576.0:F0} MiB ({GC.GetTotalMemory(false) / 1048576.0:F0} MiB live, {gc.TotalCommittedBytes / 1048576.0:F0} MiB committed)");
        long sounds = Stillhouse.Content.Sounds.GameSounds.All().Sum(c => (long)c.Samples.Length * sizeof(float));
        Console.WriteLine($"    generated sounds hold {sounds / 1048576.0:F1} MiB of samples");
        Console.WriteLine($"    renderer GPU (MiB): {string.Join(", ", renderer.GpuMemory.Select(g => $"{g.Kind} {g.Bytes / 1048576.0:F1}"))}");
    }

    /// <summary>The desktop build of the same configuration as this bench, found from the repository root.</summary>
    static string? GamePath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        string config = dir.FullName.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Stillhouse.sln"))) dir = dir.Parent;
        if (dir == null) return null;
        var dll = Path.Combine(dir.FullName, "src", "Stillhouse.Desktop", "bin", config, "net10.0", "Stillhouse.dll");
        return File.Exists(dll) ? dll : null;
    }

    [GeneratedRegex(@"First frame shown (\d+) ms")]
    private static partial Regex FirstFrameLine();

    /// <summary>Runs the game with its own data folders and no sound server; returns its first-frame figure and its peak memory.</summary>
    static double? StartGame(string dll, string[] args, out long peakKb)
    {
        var work = Directory.CreateTempSubdirectory("stillhouse-bench-");
        var psi = new ProcessStartInfo("dotnet", [dll, .. args]) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(work.FullName, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(work.FullName, "config");
        psi.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(work.FullName, "no-sound-server");
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        peakKb = 0;
        while (!p.WaitForExit(20)) peakKb = Math.Max(peakKb, PeakKb(p.Id));
        string text = output.Result + errors.Result;
        try { work.Delete(true); } catch (IOException) { }
        var m = FirstFrameLine().Match(text);
        if (p.ExitCode != 0 || !m.Success)
        {
            Console.WriteLine($"The game exited with {p.ExitCode}:{Environment.NewLine}{text}");
            return null;
        }
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>The kernel's high-water mark of a process's resident memory (VmHWM), in KiB; 0 once it is gone.</summary>
    static long PeakKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
