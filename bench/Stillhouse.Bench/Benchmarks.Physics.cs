/*
 * Builds a house of static boxes and times three physics jobs: ray casts, character moves and
 * fixed steps with dynamic bodies. BuildHouse and Box make the geometry; the ray and mover
 * benchmarks use the house, the last one a plain floor with boxes above it. Each benchmark steps
 * its host before timing, then calls the physics code directly inside Measure, so the rest of the
 * frame is left out.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Bench;

public static partial class Benchmarks
{
    /// <summary>
    /// A 30 m x 30 m house of 5 x 5 rooms: floor, ceilings, walls with a doorway in every inner wall
    /// and furniture in the room corners; about 500 static box colliders.
    /// </summary>
    internal static void BuildHouse(Scene s)
    {
        // The fixed seed gives the same furniture on each run. The draws are taken in sequence, so
        // adding or reordering one changes the boxes after it.
        var rng = new Random(7);
        Box(s, new Vector3(15, -0.1f, 15), new Vector3(30, 0.2f, 30));
        for (int line = 0; line <= 5; line++)
        for (int room = 0; room < 5; room++)
        {
            float at = line * 6f, from = room * 6f;
            bool outer = line == 0 || line == 5;
            foreach (bool alongX in new[] { true, false })
            {
                // Outer walls are whole 6 m pieces; inner ones are two 2.4 m pieces with a 1.2 m
                // doorway between them, from 2.4 to 3.6.
                if (outer) { Wall(s, alongX, at, from, from + 6f); continue; }
                Wall(s, alongX, at, from, from + 2.4f);
                Wall(s, alongX, at, from + 3.6f, from + 6f);
            }
        }
        for (int rx = 0; rx < 5; rx++)
        for (int rz = 0; rz < 5; rz++)
        {
            var corner = new Vector3(rx * 6f, 0, rz * 6f);
            Box(s, corner + new Vector3(3, 3.1f, 3), new Vector3(6, 0.2f, 6));
            for (int k = 0; k < 15; k++)
            {
                var size = new Vector3(0.4f + (float)rng.NextDouble() * 0.8f, 0.4f + (float)rng.NextDouble() * 0.6f, 0.4f + (float)rng.NextDouble() * 0.8f);
                // Keep to the four corners of the room so the doorways stay clear.
                float ox = rng.Next(2) == 0 ? 0.7f + (float)rng.NextDouble() * 1.2f : 4.1f + (float)rng.NextDouble() * 1.2f;
                // Centres fall in 0.7 to 1.9 or 4.1 to 5.3, and half a box is at most 0.6, so the
                // band from 2.5 to 3.5 stays open on both axes.
                float oz = rng.Next(2) == 0 ? 0.7f + (float)rng.NextDouble() * 1.2f : 4.1f + (float)rng.NextDouble() * 1.2f;
                Box(s, corner + new Vector3(ox, size.Y / 2, oz), size);
            }
        }

        static void Wall(Scene s, bool alongX, float at, float from, float to)
        {
            float mid = (from + to) / 2, len = to - from;
            if (alongX) Box(s, new Vector3(mid, 1.5f, at), new Vector3(len, 3, 0.2f));
            else Box(s, new Vector3(at, 1.5f, mid), new Vector3(0.2f, 3, len));
        }
    }

    static BoxCollider Box(Scene s, Vector3 position, Vector3 size)
    {
        var o = s.CreateObject("box");
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        return c;
    }

    static partial void RegisterPhysics()
    {
        Add("physics: 10 m ray casts in a house of ~500 static colliders, ours (layer mask) against bare Jitter2", () =>
        {
            using var host = NewHost();
            host.Scenes.LoadImmediately("house", BuildHouse);
            var physics = host.GetSystem<PhysicsWorld>();
            host.Step(1);
            var rng = new Random(3);
            var rays = new (Vector3 Origin, Vector3 Direction)[4096];
            for (int i = 0; i < rays.Length; i++)
            {
                float a = (float)(rng.NextDouble() * Math.PI * 2);
                rays[i] = (new Vector3(1 + (float)rng.NextDouble() * 28, 0.2f + (float)rng.NextDouble() * 2.5f, 1 + (float)rng.NextDouble() * 28),
                    Vector3.Normalize(new Vector3(MathF.Cos(a), ((float)rng.NextDouble() - 0.5f) * 0.4f, MathF.Sin(a))));
            }
            int next = 0, hits = 0;
            double ours = Measure(() =>
            {
                // The array length is a power of two, so the mask wraps the index: 4096 & 4095 is
                // 0. Both loops draw from the same rays.
                var (o, d) = rays[next++ & 4095];
                if (physics.Raycast(o, d, out _, 10f, PhysicsWorld.DefaultRaycastLayers)) hits++;
            }, 200_000);
            var tree = physics.World.DynamicTree;
            double bare = Measure(() =>
            {
                var (o, d) = rays[next++ & 4095];
                JVector jo = o, jd = d;
                if (tree.RayCast(jo, jd, 10f, null, null, out _, out _, out _)) hits++;
            }, 200_000);
            // Times are in µs per ray: 0.25 for ours is 4 M rays/s or 250 ns, and against 0.20 for
            // Jitter2 the ratio is 0.80, so below 1 means ours is slower. The hits add up both
            // loops, warm-up included.
            return
            [
                $"colliders: {physics.ColliderCount}",
                $"ours: {1e6 / ours / 1e6:F2} M rays/s ({ours * 1000:F0} ns each)",
                $"bare Jitter2: {1e6 / bare / 1e6:F2} M rays/s ({bare * 1000:F0} ns each)",
                $"ratio ours / bare: {bare / ours:F2} (hits counted: {hits})",
            ];
        });

        Add("physics: one character mover move in the house", () =>
        {
            using var host = NewHost();
            CharacterController cc = null!;
            host.Scenes.LoadImmediately("house", s =>
            {
                BuildHouse(s);
                var o = s.CreateObject("player");
                o.Transform.Position = new Vector3(3, 1.05f, 3);
                cc = o.AddComponent<CharacterController>();
                cc.radius = 0.4f;
            });
            host.Step(2);
            int frame = 0;
            double us = Measure(() =>
            {
                // Walk to and fro across the room, with a little gravity.
                float dir = (frame++ / 60 & 1) == 0 ? 1f : -1f;
                // Sixty calls go one way and sixty back: at 0.05 and 0.02 a call, that asks for 3
                // m in x and 1.2 m in z before collisions.
                cc.Move(new Vector3(0.05f * dir, -0.003f, 0.02f * dir));
            }, 20_000);
            return [$"{us:F2} µs per Move (sweeps, slide, step, ground snap)"];
        });

        Add("physics: one fixed step with 50 awake dynamic bodies", () =>
        {
            using var host = NewHost();
            host.Scenes.LoadImmediately("bodies", s =>
            {
                Box(s, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
                for (int i = 0; i < 50; i++)
                {
                    // Ten columns of five boxes: i and i + 10 share x and z and differ by 1.1 in
                    // height, so box 23 is at (-2, 2.7, -4). The boxes are 0.8 high, so they start
                    // with gaps between them and fall.
                    var b = Box(s, new Vector3(i % 10 - 5, 0.5f + i / 10 * 1.1f, (i * 7 % 10) - 5), new Vector3(0.8f, 0.8f, 0.8f));
                    b.SceneObject.AddComponent<Rigidbody>();
                }
            });
            var physics = host.GetSystem<PhysicsWorld>();
            // Without this, bodies that come to rest could fall asleep, and the step would get
            // cheaper as the measurement goes on.
            physics.World.AllowDeactivation = false;
            host.Step(10);
            double us = Measure(() => physics.FixedStep(1f / 50f), 2000);
            return [$"{us:F0} µs per fixed step (sync, Jitter2 step with 2 substeps, write-back, triggers, events)"];
        });
    }
}
