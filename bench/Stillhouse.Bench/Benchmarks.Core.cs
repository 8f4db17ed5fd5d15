/*
 * Times whole headless frames for two loads, ticking components and waiting sequences, and
 * supplies the NewHost helper that other benchmarks share. Each benchmark fills a scene first and
 * then passes host.Step(1) to Measure, so object creation is not timed.
 */
using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Bench;

public static partial class Benchmarks
{
    sealed class Spinner : Component
    {
        public float speed = 45f;
        protected internal override void OnTick() => Transform.LocalRotation *= Maths.AxisAngle(Vector3.UnitY, speed * Time.DeltaTime);
    }

    sealed class Waiter : Component
    {
        /// <summary>
        /// Never ends, so the number of running sequences stays the same through the measurement.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05f);
                yield return null;
            }
        }
    }

    /// <summary>
    /// The caller owns the host and must dispose it.
    /// </summary>
    static GameHost NewHost() => new(new HostOptions { Folders = AppFolders.Temporary(), LogToFile = false });

    static partial void RegisterCore()
    {
        Add("core: headless frame, 1,000 objects with one ticking component each", () =>
        {
            using var host = NewHost();
            host.Scenes.LoadImmediately("bench", s =>
            {
                for (int i = 0; i < 1000; i++) s.CreateObject("o" + i).AddComponent<Spinner>();
            });
            double us = Measure(() => host.Step(1), 2000);
            return new[] { $"{us:F1} µs per frame ({us / 1000.0 * 1000:F0} ns per component)" };
        });

        Add("core: headless frame, 1,000 running timed sequences", () =>
        {
            using var host = NewHost();
            host.Scenes.LoadImmediately("bench", s =>
            {
                for (int i = 0; i < 1000; i++) s.CreateObject("w" + i).AddComponent<Waiter>();
            });
            foreach (var w in host.FindObjectsOfType<Waiter>()) w.StartSequence(w.Loop());
            double empty;
            // The bare host goes through the same number of steps, so its time can be subtracted:
            // 105 µs loaded against 5 µs empty leaves 100 µs for the sequences.
            using (var bare = NewHost()) { bare.Scenes.LoadImmediately("empty", _ => { }); empty = Measure(() => bare.Step(1), 2000); }
            double us = Measure(() => host.Step(1), 2000);
            return new[] { $"{us:F1} µs per frame ({us - empty:F1} µs over an empty frame of {empty:F1} µs)" };
        });
    }
}
