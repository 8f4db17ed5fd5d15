/*
 * Builds a level ready for save and load tests. The constructor creates the LevelFixture, and its
 * scene callback adds the SaveGameManager before running the object builder. The save file and the
 * load preference are then put in place, before Start, so starting components find both. Tests go
 * on to call Start, change objects, call Manager.Save and read the result with FileBytes or
 * Logged.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Level;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Game.Tests.Persistence;

/// <summary>
/// The level fixture with a save manager on the level controller's object and saveable objects
/// of every kind, added by <see cref="Kinds"/> or by a test's own builder. Items and padlocks
/// stay where they are put (kinematic) so that saved numbers are exact. Scene start has not run.
/// </summary>
internal sealed class SaveScene : IDisposable
{
    /// <summary>
    /// The x value is small enough to be written with an exponent, as 1E-05. The other coordinates
    /// are exact binary fractions.
    /// </summary>
    public static readonly Vector3 KeyAt = new(0.00001f, 0.5f, -3.25f);
    public static readonly Vector3 BlockAt = new(0.5f, 1.25f, -0.75f);
    public static readonly Vector3 PadlockAt = new(-1f, 1.125f, 2f);

    public LevelFixture Level { get; }
    public SaveGameManager Manager { get; private set; } = null!;
    public GameTestHost Test => Level.Test;
    public string SavePath => Test.Folders.PersistentDataPath + "/save.xml";

    // Set by Kinds.
    public Item Key { get; private set; } = null!;
    public Item Bottle { get; private set; } = null!;
    public Door Door { get; private set; } = null!;
    public SceneObject Switch { get; private set; } = null!;
    public PuzzleBlock Block { get; private set; } = null!;
    public Lock Padlock { get; private set; } = null!;
    public TriggerEvents Trigger { get; private set; } = null!;
    /// <summary>
    /// TriggerEntered counts runs of the trigger's interactEvent list and TriggerRestored runs of
    /// its OnSaveEvent list, so a test can tell entering the volume from restoring it.
    /// </summary>
    public int TriggerEntered, TriggerRestored;
    /// <summary>The level's life count when the trigger's after-load list ran.</summary>
    public int LivesWhenTriggerRestored = -1;

    /// <summary>
    /// With continueGame false the preference is written as 0 rather than left unset. A null file
    /// means that no save file is created.
    /// </summary>
    public SaveScene(Action<SaveScene, Scene>? objects = null, int lifeCount = 3, bool continueGame = false, string? file = null)
    {
        Level = new LevelFixture(lifeCount, extra: scene =>
        {
            // Single throws unless exactly one object carries a GameControll, so the manager
            // cannot land on the wrong object.
            var controller = scene.AllObjects().Single(o => o.GetComponent<GameControll>() != null);
            Manager = controller.AddComponent<SaveGameManager>();
            (objects ?? Kinds)(this, scene);
        });
        if (file != null)
        {
            // WriteAllText does not create missing folders, and CreateDirectory does nothing if
            // the folder exists.
            Directory.CreateDirectory(Test.Folders.PersistentDataPath);
            File.WriteAllText(SavePath, file);
        }
        Test.Preferences.SetInt(SaveGameManager.LoadGameKey, continueGame ? 1 : 0);
    }

    /// <summary>One object of each kind, in the order of their ids 1 to 7 (the switch has -3).</summary>
    public static void Kinds(SaveScene s, Scene scene)
    {
        // The yaw of -0.5 is saved as ry="359.5", which covers the wrap into the range from 0 to
        // 360.
        s.Key = Saveable(ItemProps.Create(scene, ItemProps.BrassKey, KeyAt, yaw: -0.5f), 1, ObjectType.item);
        s.Key.GetComponent<Platform.Physics.Rigidbody>()!.isKinematic = true;
        s.Door = Saveable(DoorRig.Build(scene, new Vector3(4f, 0f, -4f), 0f, keyID: ItemProps.IronKey), 2, ObjectType.door);
        s.Switch = scene.CreateObject("Candle");
        // The switch has no behaviour of its own. Saveable finds the ObjectSaveID added here and
        // fills it in instead of adding another.
        Saveable(s.Switch.AddComponent<ObjectSaveID>(), -3, ObjectType.switchable);
        var block = scene.CreateObject("Block");
        block.Transform.Position = BlockAt;
        s.Block = block.AddComponent<PuzzleBlock>();
        // The puzzle's own ID, saved as puzzleID, is separate from the save id that Saveable sets,
        // although both are 4.
        s.Block.ID = 4;
        Saveable(s.Block, 4, ObjectType.puzzle);
        s.Padlock = Saveable(PadlockProps.Create(scene, PadlockAt, 90f, ItemProps.RedKey), 5, ObjectType.locks);
        var volume = scene.CreateObject("Slam trigger");
        volume.Transform.Position = new Vector3(-6f, 1f, -6f);
        var box = volume.AddComponent<Platform.Physics.BoxCollider>();
        box.isTrigger = true;
        s.Trigger = volume.AddComponent<TriggerEvents>();
        s.Trigger.interactEvent.Add(() => s.TriggerEntered++, "slam");
        s.Trigger.OnSaveEvent.Add(() =>
        {
            s.TriggerRestored++;
            // Reads the life count at the moment the list runs, so a test can see whether the
            // lives were restored before the trigger. A value of -1 means that the list has not
            // run.
            s.LivesWhenTriggerRestored = s.Manager.GetComponent<GameControll>()!.lifeCount;
        }, "slammed");
        Saveable(s.Trigger, 6, ObjectType.triggerEvent);
        s.Bottle = Saveable(ItemProps.Create(scene, ItemProps.Bottle, new Vector3(2f, 0.2f, 2f)), 7, ObjectType.item);
        s.Bottle.GetComponent<Platform.Physics.Rigidbody>()!.isKinematic = true;
    }

    /// <summary>
    /// Gives the component's object a save id and kind, reusing an ObjectSaveID that is already
    /// there. It returns the same component, so a create call can be wrapped and its result
    /// assigned in one expression.
    /// </summary>
    public static T Saveable<T>(T component, int id, ObjectType kind) where T : Component
    {
        var save = component.GetComponent<ObjectSaveID>() ?? component.SceneObject.AddComponent<ObjectSaveID>();
        save.objectID = id;
        save.objectType = kind;
        return component;
    }

    public LevelFixture Start() => Level.Start();

    public byte[] FileBytes() => File.ReadAllBytes(SavePath);

    /// <summary>
    /// Matches a whole log line, not a part of one.
    /// </summary>
    public bool Logged(string text) => Test.Host.Log.Lines.Any(l => l.Text == text);

    public void Dispose() => Level.Dispose();
}
