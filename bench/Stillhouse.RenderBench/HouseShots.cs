using System.Numerics;
using Raylib_cs;
using Stillhouse.Content;
using Stillhouse.Desktop;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.RenderBench;

/// <summary>
/// Screenshots of the House from fixed views at fixed game times (a manual clock at 30 frames a
/// second), so two builds of the renderer can be compared picture by picture.
/// </summary>
static class HouseShots
{
    /// <summary>The player's own view first, then views over the rooms with lamps.</summary>
    public static readonly (string Name, Vector3 Eye, float Pitch, float Yaw)[] Views =
    [
        ("spawn", default, 0, 0),
        ("corridor", new(0.8f, 1.6f, 7.25f), 5, 90),
        ("living room", new(1f, 1.6f, 0.8f), 10, 45),
        ("stair hall", new(11.8f, 1.7f, 9.2f), -15, 50),
        // Moonlight through the bedroom's north window: shadow edges on the bed, nightstand and floor.
        ("bedroom", new(3.6f, 1.6f, 11.6f), 30, -25),
        ("bed close", new(2.9f, 1.5f, 13.0f), 55, -60),
        // Lying under the bed, looking out beneath the front rail.
        ("under bed", new(1.7f, 0.17f, 13.8f), 0, 90),
        ("under bed along", new(1.6f, 0.17f, 12.9f), -8, 10),
        // Walls below the ceiling slab that face the moon: light must not leak in along their tops.
        ("wall tops", new(3.5f, 1.5f, 11.0f), -25, 170),
        // Printed lettering: the tile numbers must read the right way up.
        ("puzzle board", new(6.0f, 1.55f, 4.6f), 0, 0),
    ];

    public static int Run(string folder, int[] levels, string variant = "ours")
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench: House shots");
        var renderer = new RaylibRenderer();
        HouseBench.Configure(renderer.Options, variant);
        var clock = new ManualClock();
        using var host = BenchHost.Create(renderer, renderer, clock);
        var world = host.GetSystem<RenderWorld>();
        void Frame() { clock.Advance(1 / 30.0); host.RunFrame(); }
        foreach (int level in levels)
        {
            // A fresh House per level, so the enemy is where it was for the other levels' shots.
            host.Scenes.LoadImmediately("House");
            world.Quality.SetQualityLevel(level);
            for (int i = 0; i < 150; i++) Frame(); // past the opening fade
            var player = world.ActiveCamera;
            var viewer = host.Scenes.Active.CreateObject("Shot camera").AddComponent<Camera>();
            viewer.depth = 100;
            if (player != null)
                (viewer.fieldOfView, viewer.nearClipPlane, viewer.farClipPlane, viewer.backgroundColor, viewer.cullingMask) =
                    (player.fieldOfView, player.nearClipPlane, player.farClipPlane, player.backgroundColor, player.cullingMask);
            foreach (var view in Views)
            {
                viewer.Enabled = view.Name != "spawn";
                viewer.Transform.Position = view.Eye;
                viewer.Transform.Rotation = Maths.Euler(view.Pitch, view.Yaw, 0f);
                // Long enough for the renderer to keep the still casters' shadows.
                for (int i = 0; i < 40; i++) Frame();
                renderer.CaptureNextFrame(Path.Combine(folder, $"q{level}-{view.Name.Replace(' ', '-')}.png"));
                Frame();
            }
        }
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
