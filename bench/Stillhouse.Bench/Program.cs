namespace Stillhouse.Bench;

/// <summary>Timed harness: `dotnet run -c Release --project bench/Stillhouse.Bench [-- name…]`.</summary>
public static class Program
{
    public static int Main(string[] args) => Benchmarks.Run(args);
}
