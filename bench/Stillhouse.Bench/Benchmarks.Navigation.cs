/*
 * Times a navigation mesh bake and one path query on the house that BuildHouse makes. Both are run
 * once untimed first; the bake then keeps the best of five runs, and the query goes through
 * Measure.
 */
using System.Diagnostics;
using System.Numerics;
using Stillhouse.Platform.Navigation;

namespace Stillhouse.Bench;

public static partial class Benchmarks
{
    static partial void RegisterNavigation()
    {
        Add("navigation: bake of the 30 m x 30 m house, and a cross-house path", () =>
        {
            using var host = NewHost();
            host.Scenes.LoadImmediately("house", BuildHouse);
            var mesh = host.GetSystem<NavMesh>();
            var settings = new NavMeshBuildSettings { agentRadius = 0.35f };
            mesh.Bake(settings);
            double bestMs = double.MaxValue;
            for (int i = 0; i < 5; i++)
            {
                var sw = Stopwatch.StartNew();
                mesh.Bake(settings);
                bestMs = Math.Min(bestMs, sw.Elapsed.TotalMilliseconds);
            }
            var path = new NavMeshPath();
            // The ends lie in opposite corner rooms: with 6 m rooms, (1.5, 3) is in room 0, 0 and
            // (28.5, 27) in room 4, 4.
            var from = new Vector3(1.5f, 0, 3f);
            var to = new Vector3(28.5f, 0, 27f);
            mesh.CalculatePath(from, to, path);
            // One path object is reused, so the status, corners and length printed below come from
            // the last query.
            double us = Measure(() => mesh.CalculatePath(from, to, path), 5000);
            return
            [
                $"bake: {bestMs:F1} ms, {mesh.PolygonCount} polygons",
                $"path: {us:F1} µs, {path.Status}, {path.Corners.Count} corners, {path.Length:F1} m",
            ];
        });
    }
}
