using System.Diagnostics;

namespace Stillhouse.Bench;

/// <summary>
/// A small timed harness: each benchmark is a named action measured over repeated runs after a
/// warm-up; results print as per-operation microseconds. Benchmarks register in <see cref="All"/>.
/// </summary>
public static partial class Benchmarks
{
    public sealed record Entry(string Name, Func<IEnumerable<string>> Run);

    static readonly List<Entry> all = new();
    public static IReadOnlyList<Entry> All => all;

    public static void Add(string name, Func<IEnumerable<string>> run) => all.Add(new Entry(name, run));

    public static int Run(string[] filters)
    {
        RegisterAll();
        foreach (var e in all)
        {
            if (filters.Length > 0 && !filters.Any(f => e.Name.Contains(f, StringComparison.OrdinalIgnoreCase))) continue;
            Console.WriteLine($"== {e.Name}");
            foreach (var line in e.Run()) Console.WriteLine("   " + line);
        }
        return 0;
    }

    /// <summary>Mean microseconds per call of <paramref name="op"/>, best of a few rounds.</summary>
    public static double Measure(Action op, int iterations, int rounds = 5, int warmup = -1)
    {
        for (int i = 0; i < (warmup < 0 ? Math.Max(10, iterations / 10) : warmup); i++) op();
        double best = double.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < iterations; i++) op();
            sw.Stop();
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds * 1000.0 / iterations);
        }
        return best;
    }

    static partial void RegisterCore();
    static partial void RegisterPhysics();
    static partial void RegisterNavigation();
    static partial void RegisterGame();
    static partial void RegisterAnimation();
    static partial void RegisterSave();
    static partial void RegisterEscape();

    static void RegisterAll()
    {
        RegisterCore();
        RegisterPhysics();
        RegisterNavigation();
        RegisterGame();
        RegisterAnimation();
        RegisterSave();
        RegisterEscape();
    }
}
