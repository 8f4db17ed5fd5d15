/*
 * Plays the House with HouseEscapeBot over a range of seeds, in one benchmark with a player that
 * hides and in another with one that does not, and reports each run and a summary. Environment
 * variables are read when the benchmark runs and become arguments for the bot: the seeds, an
 * optional trace and a callback that changes the enemy. Nothing goes through Measure: each seed is
 * played once per benchmark.
 */
using System.Diagnostics;
using Stillhouse.Game.Tests.House;

namespace Stillhouse.Bench;

/// <summary>
/// Escape rates of the House. Knobs for tuning sessions: STILLHOUSE_ESCAPE_SEEDS="11-20" plays other
/// seeds, STILLHOUSE_ESCAPE_TRACE=1 prints what the player sets out to do, STILLHOUSE_ESCAPE_NO_ENEMY=1
/// plays the route alone, STILLHOUSE_ESCAPE_TUNE="walk=1.6,see=14,hear=5,lost=2.5,patrol=4,fov=70"
/// overrides the enemy's values for the run.
/// </summary>
public static partial class Benchmarks
{
    /// <summary>Seeds of the escape runs; STILLHOUSE_ESCAPE_SEEDS="a-b" picks others.</summary>
    static IEnumerable<int> EscapeSeeds()
    {
        var range = Environment.GetEnvironmentVariable("STILLHOUSE_ESCAPE_SEEDS");
        // Both ends are included: 11-20 gives 20 - 11 + 1 = 10 seeds. An unset variable, or one
        // without exactly one dash, falls through to seeds 1 to 10, while parts that are not
        // integers throw.
        if (range?.Split('-') is [var a, var b]) return Enumerable.Range(int.Parse(a), int.Parse(b) - int.Parse(a) + 1);
        return Enumerable.Range(1, 10);
    }

    static partial void RegisterEscape()
    {
        foreach (bool careful in new[] { true, false })
            Add($"escape: the House played by a scripted player that {(careful ? "hides from the enemy's steps" : "never hides")}, ten seeds", () =>
            {
                var lines = new List<string>();
                var results = new List<HouseEscapeBot.Result>();
                var sw = Stopwatch.StartNew();
                foreach (int seed in EscapeSeeds())
                {
                    bool traced = Environment.GetEnvironmentVariable("STILLHOUSE_ESCAPE_TRACE") == "1";
                    bool enemyOn = Environment.GetEnvironmentVariable("STILLHOUSE_ESCAPE_NO_ENEMY") != "1";
                    var tuning = Environment.GetEnvironmentVariable("STILLHOUSE_ESCAPE_TUNE");
                    // Trace lines go into the same list as the results, so a seed's trace stands
                    // above its result line.
                    var r = HouseEscapeBot.Play(seed, careful, enemyOn: enemyOn, trace: traced ? lines.Add : null, tune: tuning == null ? null : e =>
                    {
                        foreach (var kv in tuning.Split(','))
                        {
                            // The invariant culture makes 1.6 parse the same on machines that
                            // write a decimal comma. An item without an equals sign throws; an
                            // unknown key is ignored by the switch.
                            var (k, v) = (kv.Split('=')[0], float.Parse(kv.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
                            switch (k)
                            {
                                case "walk": e.walkSpeed = v; break;
                                case "see": e.seeDistance = v; break;
                                case "hear": e.closeDistance = v; break;
                                case "lost": e.lostTime = v; break;
                                case "patrol": e.patrolTime = v; break;
                                case "fov": e.enemyFOV = new System.Numerics.Vector2(0, v); break;
                            }
                        }
                    });
                    results.Add(r);
                    lines.Add(r.ToString());
                }
                int escaped = results.Count(r => r.Escaped), caught = results.Count(r => r.Catches > 0);
                // The array may be empty, and Min, Max and Average throw on an empty array, hence
                // the length test below.
                var won = results.Where(r => r.Escaped).Select(r => r.Seconds / 60f).ToArray();
                lines.Add($"escaped {escaped}/{results.Count}, caught at least once {caught}/{results.Count}" +
                    (won.Length > 0 ? $", minutes to the way out {won.Min():0.0}-{won.Max():0.0} (mean {won.Average():0.0})" : "") +
                    $"; {sw.Elapsed.TotalSeconds:0.0} s of CPU");
                return lines;
            });
    }
}
