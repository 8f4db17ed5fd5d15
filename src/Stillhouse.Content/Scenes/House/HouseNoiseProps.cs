using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Enemy;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// Things that give the player away: bottles, a china vase and pans that can be picked up and
/// that clatter (the vase breaks) when they fall or are dropped, calling the enemy to the spot.
/// They lie off the enemy's walks and the way out, so nothing falls unless the player moves it.
/// </summary>
public static class HouseNoiseProps
{
    public const int Vase = 6, Pan = 7;
    public const int FirstSaveID = 60;

    /// <summary>Catalogue records the House adds for its own pick-ups: name, ID, hand.</summary>
    public static readonly (string name, int id, int hand)[] Catalogue = [("China vase", Vase, InteractionRig.ToolHand), ("Pan", Pan, InteractionRig.ToolHand)];

    public static void Build(Scene scene, Transform parent, PlayerController player)
    {
        foreach (var (name, id, hand) in Catalogue)
            player.inventory.database.Items.Add(new Database { name = name, id = id, handPosID = hand });

        int saveID = FirstSaveID;
        // The bottle already on the kitchen counter, then the new ones.
        foreach (var bottle in scene.AllObjects().Select(o => o.GetComponent<Item>()).OfType<Item>().Where(i => i.itemID == ItemProps.Bottle).ToArray())
            Noisy(bottle, GameSounds.BottleKnock, saveID++);
        Noisy(ItemProps.Create(scene, ItemProps.Bottle, new Vector3(16.5f, 0.8f, 2.2f), 40f, parent), GameSounds.BottleKnock, saveID++); // kitchen table
        Noisy(ItemProps.Create(scene, ItemProps.Bottle, new Vector3(8.52f, 0.47f, 4.5f), 0f, parent), GameSounds.BottleKnock, saveID++);  // hall bench
        var vase = Noisy(Make(scene, parent, Vase, "China vase", VaseMesh.Value, new Color(0.78f, 0.82f, 0.9f), 0.6f, new Vector3(8.52f, 0.45f, 5.2f), 0f), GameSounds.VaseBreak, saveID++);
        vase.SceneObject.AddComponent<Shatter>();
        Noisy(Make(scene, parent, Pan, "Pan", PanMesh.Value, new Color(0.2f, 0.2f, 0.22f), 1.1f, new Vector3(19.55f, 0.9f, 4.8f), 260f), GameSounds.PanClang, saveID++);  // on the stove
        Noisy(Make(scene, parent, Pan, "Pan", PanMesh.Value, new Color(0.24f, 0.22f, 0.2f), 1.1f, new Vector3(19.6f, 0.9f, 5.2f), 280f), GameSounds.PanClang, saveID++);
    }

    static Item Noisy(Item item, AudioClip sound, int saveID)
    {
        var o = item.SceneObject;
        // Swept contacts begin while the body is still on its way down and report the speed it
        // had then, so a drop from the hand would read as a gentle touch and never be heard.
        // These are large enough not to pass through a table top at the speed of a fall.
        o.GetComponent<Rigidbody>()!.continuousCollision = false;
        o.AddComponent<EnemyCall>();
        o.AddComponent<CollideEvent>().collideSound = sound;
        o.AddComponent<ItemHome>().reachable = HouseProps.Reachable;
        HouseSaving.Saveable(item, saveID, ObjectType.item);
        return item;
    }

    /// <summary>A pick-up made like the catalogue's own (mesh, box, body, aim volume, item), for the House's extra things.</summary>
    static Item Make(Scene scene, Transform parent, int id, string name, Mesh mesh, Color color, float mass, Vector3 position, float yaw)
    {
        var o = scene.CreateObject(name, parent);
        o.Tag = PropLayers.InteractTag;
        o.Layer = PropLayers.World;
        o.Transform.Position = position;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = ContentShaders.LitMaterial(color, glossiness: 0.5f);
        var box = o.AddComponent<BoxCollider>();
        box.size = mesh.Bounds.Size;
        box.center = mesh.Bounds.Center;
        var body = o.AddComponent<Rigidbody>();
        body.mass = mass;
        o.AddComponent<AimVolume>().radius = 0.12f;
        var item = o.AddComponent<Item>();
        item.itemID = id;
        item.itemName = name;
        item.pickupSound = GameSounds.Pickup;
        return item;
    }

    static readonly Lazy<Mesh> VaseMesh = new(() => new PropMesh("VaseMesh")
        .Cylinder(0.045f, 0.02f, new Vector3(0, 0.01f, 0))
        .Cylinder(0.07f, 0.14f, new Vector3(0, 0.09f, 0))
        .Cylinder(0.05f, 0.04f, new Vector3(0, 0.18f, 0))
        .Cylinder(0.032f, 0.07f, new Vector3(0, 0.235f, 0))
        .Cylinder(0.045f, 0.015f, new Vector3(0, 0.275f, 0))
        .Build());

    /// <summary>A frying pan lying flat, its handle along +Z.</summary>
    static readonly Lazy<Mesh> PanMesh = new(() => new PropMesh("PanMesh")
        .Cylinder(0.12f, 0.012f, new Vector3(0, 0.006f, 0))
        .Cylinder(0.13f, 0.04f, new Vector3(0, 0.025f, 0))
        .Box(new Vector3(0.03f, 0.02f, 0.2f), new Vector3(0, 0.035f, 0.22f))
        .Build());
}
