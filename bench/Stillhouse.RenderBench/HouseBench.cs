/*
 * Compares quality levels and renderer variants in one window and one loaded House. Run goes twice
 * through every pairing of level and variant, setting each up with Apply and Configure and moving
 * one extra camera through the fixed views, then profiles each pairing from the player's view and
 * prints the better of its two rounds. TimedBackend stands between host and renderer and sums the
 * time spent in Present, so drawing can be told from the rest of the frame. Warm-up frames come
 * before each measurement and stay out of it.
 */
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
/// The House level at each chosen quality level and renderer variant, from the views of
/// <see cref="HouseShots.Views"/>: average frame time of the whole frame and of drawing alone, then
/// one profiled round that splits drawing into its phases. Runs alternate and repeat, so a busy
/// machine shifts them alike; compare them with each other, not the absolute figures.
/// </summary>
static class HouseBench
{
    /// <summary>Variants switch the renderer's measures: "ours", "no-prepass", "no-sort", "no-light-cull", "no-shadow-reuse", "no-occlusion", "no-key-cull", "no-side-cull", "none".</summary>
    public static int Run(int frames, int[] levels, string[] variants)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench: House");
        var renderer = new RaylibRenderer();
        // The host presents through this wrapper, while options, draw calls and profile are still
        // read from the renderer itself.
        var timed = new TimedBackend(renderer);
        using var host = BenchHost.Create(renderer, timed, new RaylibClock());
        host.Scenes.LoadImmediately("House");
        var world = host.GetSystem<RenderWorld>();
        // Past the level's opening fade, so the overlay does not hide what the scene costs.
        float until = host.Time.GameTime + 3.5f;
        while (host.Time.GameTime < until) host.RunFrame();

        // A camera over the player's own for the other views; the first view is the player's.
        var player = world.ActiveCamera;
        // Takes over the player camera's lens, clip planes, background and culling mask, so the
        // views differ from the player's in position and direction only.
        var viewer = host.Scenes.Active.CreateObject("Bench camera").AddComponent<Camera>();
        viewer.depth = 100;
        if (player != null)
            (viewer.fieldOfView, viewer.nearClipPlane, viewer.farClipPlane, viewer.backgroundColor, viewer.cullingMask) =
                (player.fieldOfView, player.nearClipPlane, player.farClipPlane, player.backgroundColor, player.cullingMask);

        Console.WriteLine($"House: {world.Renderers.Count} renderers, {world.Lights.Count} lights, 1280x720, {frames} frames a view");
        var rows = new Dictionary<string, List<(double Frame, double Draw)>>();
        // Levels outside, variants inside: levels 0,3 with ours,none give 0 ours, 0 none, 3 ours,
        // 3 none. Both rounds and the profiling keep this order.
        var runs = levels.SelectMany(l => variants.Select(v => (Level: l, Variant: v))).ToArray();
        for (int round = 0; round < 2; round++)
            foreach (var (level, variant) in runs)
            {
                Apply(world, level);
                Configure(renderer.Options, variant);
                string label = $"{Name(world, level)} {variant}";
                double frameSum = 0, drawSum = 0;
                var line = new List<string>();
                foreach (var view in HouseShots.Views)
                {
                    // With the extra camera off, the player's own gives the picture, so the zero
                    // position and angles of "spawn" are set but not seen.
                    viewer.Enabled = view.Name != "spawn";
                    viewer.Transform.Position = view.Eye;
                    viewer.Transform.Rotation = Maths.Euler(view.Pitch, view.Yaw, 0f);
                    // Five frames for the new view and settings to take hold. The reset has to
                    // follow them, or their drawing time would be counted as well.
                    for (int i = 0; i < 5; i++) host.RunFrame();
                    timed.Reset();
                    long start = Stopwatch.GetTimestamp();
                    for (int i = 0; i < frames; i++) host.RunFrame();
                    double frameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
                    frameSum += frameMs;
                    drawSum += timed.Milliseconds / frames;
                    // The draw calls are those the renderer reports after the last measured frame,
                    // not an average.
                    line.Add($"{view.Name} {frameMs:F1} ({renderer.DrawCalls})");
                }
                // A plain mean over the views, so each weighs the same however long its frames
                // take.
                double avg = frameSum / HouseShots.Views.Length, draw = drawSum / HouseShots.Views.Length;
                (rows.TryGetValue(label, out var l) ? l : rows[label] = new()).Add((avg, draw));
                Console.WriteLine($"  {label,-24} frame {avg,7:F2} ms ({1000 / avg,6:F1} fps), drawing {draw,7:F2} ms; per view ms (draws): {string.Join(", ", line)}");
            }
        // Back to the player's camera, from which the phases are profiled.
        viewer.Enabled = false;

        Console.WriteLine("Phases at the player's view (profiled: the renderer waits for the GPU after each phase):");
        foreach (var (level, variant) in runs)
        {
            Apply(world, level);
            Configure(renderer.Options, variant);
            for (int i = 0; i < 10; i++) host.RunFrame();
            // Cleared after the warm-up and enabled only for the measured frames. The waits for
            // the GPU make these frames slower, so they are kept out of the tables.
            renderer.Profile.Reset();
            renderer.Profile.Enabled = true;
            // Half the frames of a view but at least ten: 60 gives 30, 12 gives 10.
            for (int i = 0; i < Math.Max(10, frames / 2); i++) host.RunFrame();
            renderer.Profile.Enabled = false;
            Console.WriteLine($"  {Name(world, level) + " " + variant,-24} {renderer.Profile}");
        }

        Console.WriteLine($"{renderer.Programs} shader programs compiled");
        Console.WriteLine("Best of the runs:");
        foreach (var (label, list) in rows)
        {
            // Each minimum is taken on its own, so the best frame time and the best drawing time
            // may come from different rounds.
            double best = list.Min(r => r.Frame), draw = list.Min(r => r.Draw);
            Console.WriteLine($"  {label,-24} frame {best,7:F2} ms ({1000 / best,6:F1} fps), drawing {draw,7:F2} ms");
        }
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Puts the seven switches back to the defaults of a new RenderOptions before turning any off,
    /// so variants do not add up: "no-sort" after "none" has only FrontToBack turned off. "ours" is
    /// those defaults unchanged, and other options keep their values. An unknown name throws, but
    /// only after the reset.
    /// </summary>
    internal static void Configure(RenderOptions o, string variant)
    {
        var fresh = new RenderOptions();
        (o.FrontToBack, o.DepthPrepass, o.CullLightsPerObject, o.ReuseShadowMaps, o.OcclusionCulling, o.CullShadowedKeyLight, o.CullLightsBySide) =
            (fresh.FrontToBack, fresh.DepthPrepass, fresh.CullLightsPerObject, fresh.ReuseShadowMaps, fresh.OcclusionCulling, fresh.CullShadowedKeyLight, fresh.CullLightsBySide);
        switch (variant)
        {
            case "ours": break;
            case "no-prepass": o.DepthPrepass = false; break;
            case "no-sort": o.FrontToBack = false; break;
            case "no-light-cull": o.CullLightsPerObject = false; break;
            case "no-shadow-reuse": o.ReuseShadowMaps = false; break;
            case "no-occlusion": o.OcclusionCulling = false; break;
            case "no-key-cull": o.CullShadowedKeyLight = false; break;
            case "no-side-cull": o.CullLightsBySide = false; break;
            case "none": o.FrontToBack = o.CullLightsPerObject = o.DepthPrepass = o.ReuseShadowMaps = o.OcclusionCulling = o.CullShadowedKeyLight = o.CullLightsBySide = false; break;
            default: throw new ArgumentException($"unknown variant {variant}");
        }
    }

    /// <summary>
    /// The level goes first, so whatever it does to vertical sync is overridden by the zero that
    /// follows.
    /// </summary>
    static void Apply(RenderWorld world, int level)
    {
        world.Quality.SetQualityLevel(level);
        world.Quality.vSyncCount = 0; // measure drawing, not the frame cap
    }

    /// <summary>
    /// The level is an index into the quality names, so it must be one that exists. The label also
    /// serves as the key under which both rounds are collected.
    /// </summary>
    static string Name(RenderWorld world, int level) => $"{level} {world.Quality.Names[level]}";

    /// <summary>Times the renderer's share of each frame.</summary>
    internal sealed class TimedBackend(RaylibRenderer inner) : IRenderBackend
    {
        /// <summary>
        /// Sum of Stopwatch ticks since the last Reset, over all frames presented.
        /// </summary>
        long ticks;
        /// <summary>
        /// Treats the sum as a timestamp counted from zero, which lets Stopwatch convert its ticks
        /// to milliseconds.
        /// </summary>
        public double Milliseconds => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
        public void Reset() => ticks = 0;

        /// <summary>
        /// Only the inner call is timed; what the frame takes beyond it is the host's own work.
        /// </summary>
        public void Present(GameHost host)
        {
            long start = Stopwatch.GetTimestamp();
            inner.Present(host);
            ticks += Stopwatch.GetTimestamp() - start;
        }

        public bool Screenshot(string path) => inner.Screenshot(path);
    }
}
