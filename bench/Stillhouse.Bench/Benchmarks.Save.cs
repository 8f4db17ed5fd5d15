/*
 * Times writing, restoring and checking save files for three level sizes, and shows how the times
 * grow from one size to the next. SaveLevel builds a small scene with a SaveGameManager and the
 * requested number of objects; the benchmark then writes one save, which the later load and read
 * calls depend on. Static game state is reset before each size and after the last, because it
 * outlives a host.
 */
using System.Numerics;
using Stillhouse.Game;
using Stillhouse.Game.Level;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Bench;

public static partial class Benchmarks
{
    static partial void RegisterSave()
    {
        Add("save: write and restore save.xml for 100, 1,000 and 10,000 saveable objects (all six kinds in turn)", () =>
        {
            var lines = new List<string>();
            double lastSave = 0, lastRestore = 0;
            // Bigger levels get fewer iterations, which keeps the work within bounds: 200 × 100 is
            // 20,000 objects a round, 5 × 10,000 is 50,000.
            foreach (var (count, iterations) in new[] { (100, 200), (1_000, 40), (10_000, 5) })
            {
                GameStatics.Reset();
                using var host = NewHost();
                var manager = SaveLevel(host, count);
                if (!manager.WriteSave()) throw new InvalidOperationException("the benchmark's save could not be written");
                long bytes = new FileInfo(manager.SavePath).Length;
                double save = Measure(() => manager.WriteSave(), iterations, rounds: 3, warmup: 2);
                double restore = Measure(() => manager.TryLoad(), iterations, rounds: 3, warmup: 2);
                string text = File.ReadAllText(manager.SavePath);
                // Works on text already in memory, so opening and reading the file is not part of
                // this time.
                double check = Measure(() => SaveFileReader.Read(text, manager.objectsToSave), iterations, rounds: 3, warmup: 2);
                // The return values of the timed calls above are dropped, so the log is checked
                // for errors instead.
                if (host.Log.Count(Platform.Diagnostics.LogLevel.Error) > 0) throw new InvalidOperationException("the benchmark's save did not load cleanly");
                // Zero marks the first size, which has nothing to compare with. Linear growth
                // would show as ×10: 1 ms for 100 objects and 12 ms for 1,000 gives ×12.0.
                string growth = lastSave == 0 ? "" : $"; ×{save / lastSave:0.0} and ×{restore / lastRestore:0.0} the time of ten times fewer objects";
                lines.Add($"{count,6} objects ({bytes / 1024.0,5:0} KiB): save {save / 1000.0,7:0.000} ms, restore {restore / 1000.0,7:0.000} ms " +
                    $"(of it reading and checking {check / 1000.0:0.000} ms){growth}{(count == 1_000 ? "; target under 20 ms each" : "")}");
                (lastSave, lastRestore) = (save, restore);
            }
            GameStatics.Reset();
            return lines;
        });
    }

    /// <summary>A bare level: the controller's object with its save manager, and saveable objects of every kind in turn.</summary>
    static SaveGameManager SaveLevel(GameHost host, int count)
    {
        SaveGameManager manager = null!;
        host.Scenes.LoadImmediately("save bench", s =>
        {
            var controller = s.CreateObject("GameControll");
            var level = controller.AddComponent<GameControll>();
            // Only its life count is used here; its start would look for the whole level interface.
            level.Enabled = false;
            level.lifeCount = 3;
            manager = controller.AddComponent<SaveGameManager>();
            for (int i = 0; i < count; i++)
            {
                // The cast needs the six ObjectType values to be 0 to 5. Objects of the two kinds
                // without a case below carry only the ObjectSaveID.
                var kind = (ObjectType)(i % 6);
                var o = s.CreateObject($"{kind} {i}");
                o.Transform.Position = new Vector3(i * 0.37f - 50f, 1.5f, -i * 0.011f);
                o.Transform.Rotation = Maths.Euler(0f, i * 7.3f % 360f, 0f);
                switch (kind)
                {
                    case ObjectType.door: o.AddComponent<Door>().state = i % 3; break;
                    case ObjectType.puzzle: o.AddComponent<PuzzleBlock>().ID = i % 9; break;
                    case ObjectType.locks: o.AddComponent<Lock>(); break;
                    case ObjectType.triggerEvent: o.AddComponent<TriggerEvents>(); break;
                }
                var save = o.AddComponent<ObjectSaveID>();
                save.objectID = i;
                save.objectType = kind;
            }
        });
        host.Step(1);
        return manager;
    }
}
