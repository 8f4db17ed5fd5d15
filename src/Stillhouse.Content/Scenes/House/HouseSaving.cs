using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Shaders;
using Stillhouse.Game.Level;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The House's saved game: the save manager on the level controller's object, a save id on every
/// door, padlock, pick-up, puzzle tile and one-shot trigger, and the tape recorder on the bedroom
/// desk and the pause panel's "Save and quit", which both save and leave for the menu.
/// </summary>
/// <remarks>
/// Save ids, by kind: doors 1–19 (by name, below), padlocks 20–39 in the order they are hung,
/// pick-ups 40 + their catalogue id, noisy pick-ups 60–79, puzzle tiles 100–108, one-shot
/// triggers 120–139. An id once given stays with its object, so older saves keep loading.
/// </remarks>
public static class HouseSaving
{
    public const string RecorderName = "Tape recorder";
    public const string RecorderPrompt = "Tape recorder: save the game and leave (E)";
    public static readonly Vector3 RecorderAt = new(6.47f, 0.78f, 9.55f);

    public const int FirstPadlockID = 20, FirstItemID = 40;

    static readonly (string door, int id)[] DoorIDs =
    [
        ("Bedroom door", 1), ("Storage room door", 2), ("Storage to stair hall door", 3), ("Kitchen door", 4),
        ("Hall to kitchen door", 5), ("Living room door", 6), ("Living room to hall door", 7), ("Boarded front door", 8),
    ];

    /// <summary>Call last, once every saveable object of the House exists.</summary>
    public static SaveGameManager Build(Scene scene, GameControll gc, Transform parent)
    {
        var manager = gc.SceneObject.AddComponent<SaveGameManager>();
        Recorder(scene, manager, parent);
        Building.Level.LevelInterface.SaveAndQuitButton(gc, manager);

        var objects = scene.AllObjects().ToArray();
        foreach (var door in objects.Select(o => o.GetComponent<Door>()).OfType<Door>())
        {
            int i = Array.FindIndex(DoorIDs, d => d.door == door.SceneObject.Name);
            if (i < 0) throw new InvalidOperationException($"The door '{door.SceneObject.Name}' has no save id in {nameof(HouseSaving)}.");
            Saveable(door, DoorIDs[i].id, ObjectType.door);
        }
        int padlock = FirstPadlockID;
        foreach (var l in objects.Select(o => o.GetComponent<Lock>()).OfType<Lock>()) Saveable(l, padlock++, ObjectType.locks);
        foreach (var item in objects.Select(o => o.GetComponent<Item>()).OfType<Item>())
            if (item.GetComponent<ObjectSaveID>() == null) Saveable(item, FirstItemID + item.itemID, ObjectType.item);
        return manager;
    }

    public static ObjectSaveID Saveable(Component c, int id, ObjectType kind)
    {
        var save = c.GetComponent<ObjectSaveID>() ?? c.SceneObject.AddComponent<ObjectSaveID>();
        save.objectID = id;
        save.objectType = kind;
        return save;
    }

    /// <summary>A small cassette recorder, lid up, reels showing: pressing E on it records the game and leaves.</summary>
    static void Recorder(Scene scene, SaveGameManager manager, Transform parent)
    {
        var o = scene.CreateObject(RecorderName, parent);
        o.Tag = PropLayers.InteractTag;
        o.Layer = PropLayers.World;
        o.Transform.Position = RecorderAt;
        o.Transform.Rotation = Maths.Euler(0f, -105f, 0f);
        var casing = new PropMesh("RecorderCasing")
            .Box(new Vector3(0.24f, 0.06f, 0.15f), new Vector3(0, 0.03f, 0))
            .Box(new Vector3(0.2f, 0.012f, 0.03f), new Vector3(0, 0.066f, 0.05f))
            .Build();
        Part(o, "Casing", casing, ContentShaders.LitMaterial(new Color(0.12f, 0.12f, 0.13f), glossiness: 0.4f), Vector3.Zero);
        var window = new PropMesh("RecorderWindow").Box(new Vector3(0.14f, 0.004f, 0.07f), new Vector3(0, 0.061f, -0.025f)).Build();
        Part(o, "Window", window, ContentShaders.LitMaterial(new Color(0.35f, 0.3f, 0.22f), glossiness: 0.8f), Vector3.Zero);
        var reel = new PropMesh("RecorderReel").Cylinder(0.022f, 0.006f, Vector3.Zero).Build();
        var white = ContentShaders.LitMaterial(new Color(0.85f, 0.83f, 0.78f), glossiness: 0.3f);
        Part(o, "Reel L", reel, white, new Vector3(-0.035f, 0.064f, -0.025f));
        Part(o, "Reel R", reel, white, new Vector3(0.035f, 0.064f, -0.025f));
        // The record key is red, so it reads as a recorder from across the room.
        var key = new PropMesh("RecorderKey").Box(new Vector3(0.03f, 0.012f, 0.022f), Vector3.Zero).Build();
        Part(o, "Record key", key, ContentShaders.UnlitMaterial(new Color(0.75f, 0.1f, 0.08f)), new Vector3(-0.07f, 0.075f, 0.05f));

        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(0.24f, 0.08f, 0.15f);
        box.center = new Vector3(0, 0.04f, 0);
        o.AddComponent<AimVolume>().radius = 0.14f;
        o.AddComponent<InteractCallEvent>().interactEvent.Add(manager, nameof(SaveGameManager.Save));
        o.AddComponent<InteractPrompt>().prompt = RecorderPrompt;
    }

    static void Part(SceneObject o, string name, Mesh mesh, Material material, Vector3 local)
    {
        var r = o.CreateChild(name, local).AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }
}
