using System.Diagnostics;
using Raylib_cs;
using Stillhouse.Content.Sounds;
using Stillhouse.Content.Textures;
using Stillhouse.Desktop;
using Stillhouse.Desktop.Rendering;

namespace Stillhouse.RenderBench;

/// <summary>
/// What the House's load costs the first time and later: the generated sounds and textures made
/// one set after the other, then three builds of the House, each followed by its first two frames.
/// The first build pays for the code it runs first and the assets it makes first.
/// </summary>
static class StartupProfile
{
    public static int Run()
    {
        static double Ms(Action a)
        {
            long t = Stopwatch.GetTimestamp();
            a();
            return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        Console.WriteLine($"sounds made in {Ms(GameSounds.Warm):F0} ms, textures in {Ms(GeneratedTextures.Warm):F0} ms");
        var sounds = GameSounds.All().OrderByDescending(c => c.Samples.Length).ToArray();
        Console.WriteLine($"the sounds hold {sounds.Sum(c => c.Samples.Length * 4L) / 1048576.0:F1} MiB; the largest: " +
            string.Join(", ", sounds.Take(8).Select(c => $"{c.Name} {c.Samples.Length * 4 / 1048576.0:F2}")));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Stillhouse render bench: profile");
        var renderer = new RaylibRenderer();
        using (var host = BenchHost.Create(renderer, renderer, new RaylibClock()))
            for (int i = 1; i <= 3; i++)
                Console.WriteLine($"House build {i}: {Ms(() => host.Scenes.LoadImmediately("House")):F0} ms, first frame {Ms(host.RunFrame):F0} ms, second {Ms(host.RunFrame):F0} ms");
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
