/*
 * Builds a small test room for the interactive props, split by a wall with four doorways, in three
 * variants that share all the geometry. Register ties each scene name to Build with its variant;
 * the variant decides only where the player stands and looks, whether look input is locked, and
 * what PropsShowcase does at the start. The doors, the wall openings and the aim points all take
 * their places from Doorways and WallZ, so the layout changes there. The player comes last, since
 * the rig needs the level object and the aim needs the rig.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Game.Enemy;
using Stillhouse.Game.Level;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.PropsTest;

/// <summary>
/// A showcase of the interactive props: a wall with a plain door, a key-locked door, a door with two
/// padlocks and a boarded hatch held by a padlock that only the crowbar opens; the items lie on the
/// floor in front. Two variants start with the crowbar in hand or with a door frozen half open.
/// </summary>
public static class PropsTestScene
{
    public const string Name = "PropsTest", HeldName = "PropsTestHeld", DoorName = "PropsTestDoor";

    const float WallZ = 1.5f, WallHeight = 2.6f;
    /// <summary>
    /// Centre x of each doorway, from left to right: plain, key-locked, padlocked, hatch.
    /// DividingWall needs them ascending and treats the last as the hatch, so a new door goes
    /// before it.
    /// </summary>
    static readonly float[] Doorways = [-3.6f, -1.2f, 1.2f, 3.6f];

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Name, s => Build(s, Variant.Play));
        scenes.Register(HeldName, s => Build(s, Variant.Held));
        scenes.Register(DoorName, s => Build(s, Variant.DoorHalfOpen));
    }

    enum Variant { Play, Held, DoorHalfOpen }

    static void Build(Scene scene, Variant variant)
    {
        var settings = scene.RenderSettings;
        settings.ambientLight = new Color(0.12f, 0.12f, 0.15f);
        settings.fog = true;
        settings.fogColor = new Color(0.02f, 0.02f, 0.03f);
        settings.fogDensity = 0.05f;

        var floor = ContentShaders.LitMaterial(Color.White, GeneratedTextures.WoodFloor, 0.25f);
        var wall = ContentShaders.LitMaterial(Color.White, GeneratedTextures.StripedWallpaper, 0.05f);
        Block(scene, "Floor", new Vector3(-6f, -0.2f, -5f), new Vector3(6f, 0f, 6f), floor);
        Block(scene, "BackWall", new Vector3(-6f, 0f, 6f), new Vector3(6f, WallHeight, 6.2f), wall);
        Block(scene, "FrontWall", new Vector3(-6f, 0f, -5.2f), new Vector3(6f, WallHeight, -5f), wall);
        Block(scene, "LeftWall", new Vector3(-6.2f, 0f, -5f), new Vector3(-6f, WallHeight, 6f), wall);
        Block(scene, "RightWall", new Vector3(6f, 0f, -5f), new Vector3(6.2f, WallHeight, 6f), wall);
        DividingWall(scene, wall);

        var plain = DoorProps.Hinged(scene, new Vector3(Doorways[0], 0f, WallZ), 0f, name: "PlainDoor");
        DoorProps.Hinged(scene, new Vector3(Doorways[1], 0f, WallZ), 0f, locked: true, keyID: ItemProps.BrassKey, name: "KeyLockedDoor");
        DoorProps.Padlocked(scene, new Vector3(Doorways[2], 0f, WallZ), 0f, [ItemProps.IronKey, ItemProps.RedKey]);
        // Set 0.14 before the wall's middle, which is 0.04 in front of its face, since the wall is
        // 0.2 thick; the other doors stand in the middle of the wall.
        var hatch = DoorProps.BoardedHatch(scene, new Vector3(Doorways[3], 0f, WallZ - 0.14f), 0f, [ItemProps.Crowbar], height: 1.9f);
        // The hatch's padlock is found by searching the scene's root objects for a Lock whose door
        // is the hatch. It has to run after the hatch is made; the locks of the padlocked door
        // fail the comparison and keep their settings.
        foreach (var padlock in scene.Roots.Select(o => o.GetComponent<Game.World.Lock>()).OfType<Game.World.Lock>())
            if (padlock.door == hatch) { padlock.removeAfterOpen = false; padlock.itemAnimation = InteractionRig.UseToolClip; }
        // Hangs by the left wall, whose inner face is at x = -6, and is given no door here.
        PadlockProps.Create(scene, new Vector3(-5.9f, 1.2f, -2f), 90f, ItemProps.IronKey);

        // Keyed by item ID so the held variant can pick out the crowbar below. They lie between
        // the player's start and the dividing wall.
        var items = new Dictionary<int, Item>
        {
            [ItemProps.BrassKey] = ItemProps.Create(scene, ItemProps.BrassKey, new Vector3(-1.0f, 0.03f, -0.6f), 20f),
            [ItemProps.IronKey] = ItemProps.Create(scene, ItemProps.IronKey, new Vector3(-0.4f, 0.03f, -0.5f), -30f),
            [ItemProps.RedKey] = ItemProps.Create(scene, ItemProps.RedKey, new Vector3(0.2f, 0.03f, -0.6f), 70f),
            [ItemProps.Bottle] = ItemProps.Create(scene, ItemProps.Bottle, new Vector3(0.8f, 0.01f, -0.4f)),
            [ItemProps.Crowbar] = ItemProps.Create(scene, ItemProps.Crowbar, new Vector3(1.4f, 0.03f, -0.8f), -60f),
        };

        // One lamp on each side of the dividing wall: warm where the player starts, cold and
        // weaker in the room behind.
        Lamp(scene, new Vector3(0f, 2.4f, -1.5f), new Color(1f, 0.78f, 0.5f), 1.4f);
        Lamp(scene, new Vector3(0f, 2.4f, 3.8f), new Color(0.5f, 0.6f, 1f), 0.8f);

        // The level controller and the enemy are stand-ins the player rig needs to hold: neither runs here.
        var levelObject = scene.CreateObject("Level");
        var level = levelObject.AddComponent<GameControll>();
        level.Enabled = false;
        var enemyObject = scene.CreateObject("Enemy");
        enemyObject.SetActive(false);
        // Filled in before the level is passed to PlayerRig.Build.
        level.enemy = enemyObject.AddComponent<Enemy>();
        level.enemy.Enabled = false;

        // Floor position. The rig is placed by its body centre, so the standing height is added on
        // the next line. The door variant stands nearer and to the left, seeing the plain door at
        // an angle.
        var feet = variant == Variant.DoorHalfOpen ? new Vector3(-1.6f, 0f, -1.4f) : new Vector3(0f, 0f, -2.2f);
        var player = PlayerRig.Build(scene, feet + new Vector3(0f, PlayerRig.StandingCentreHeight, 0f), level);
        InteractionRig.Attach(player);
        var look = variant switch
        {
            Variant.Held => new Vector3(Doorways[1] + 0.6f, 1.3f, WallZ),
            Variant.DoorHalfOpen => new Vector3(Doorways[0], 1.1f, WallZ),
            _ => new Vector3(0f, 1.0f, WallZ),
        };
        Aim(player, look);
        // The still variants are for pictures: no look input may move them.
        player.locked = variant != Variant.Play;

        // Only the GameControll on this object is disabled; the object stays active, so the
        // showcase can start on it. In the Play variant both optional fields stay null and it does
        // nothing.
        var showcase = levelObject.AddComponent<PropsShowcase>();
        showcase.inventory = player.inventory;
        if (variant == Variant.Held) showcase.startItem = items[ItemProps.Crowbar];
        if (variant == Variant.DoorHalfOpen) showcase.swingDoor = plain;
    }

    /// <summary>The wall between the rooms with one doorway per door; the hatch's doorway is wider.</summary>
    static void DividingWall(Scene scene, Material material)
    {
        // Left edge of the next solid stretch. Each pass fills up to the doorway, bridges it with
        // a lintel and moves on to its right edge: the hatch at 3.6 with half 0.65 leaves 2.95 to
        // 4.25 open, and the end piece runs from 4.25 to 6.
        float from = -6f;
        for (int i = 0; i < Doorways.Length; i++)
        {
            // Ordinary doorways leave 0.01 of play on each side and 0.02 above the door. The hatch
            // gets an opening 1.3 wide and 2.0 high for its height of 1.9.
            float half = i == Doorways.Length - 1 ? 0.65f : DoorRig.Width / 2 + 0.01f;
            float top = i == Doorways.Length - 1 ? 2.0f : DoorRig.Height + 0.02f;
            Block(scene, $"Wall {i}", new Vector3(from, 0f, WallZ - 0.1f), new Vector3(Doorways[i] - half, WallHeight, WallZ + 0.1f), material);
            Block(scene, $"Lintel {i}", new Vector3(Doorways[i] - half, top, WallZ - 0.1f), new Vector3(Doorways[i] + half, WallHeight, WallZ + 0.1f), material);
            from = Doorways[i] + half;
        }
        Block(scene, "Wall end", new Vector3(from, 0f, WallZ - 0.1f), new Vector3(6f, WallHeight, WallZ + 0.1f), material);
    }

    /// <summary>
    /// Splits the direction to the point in two: the body takes the turn, the camera the tilt. It
    /// measures from the eye, the body's position plus the camera offset.
    /// </summary>
    static void Aim(Game.Player.PlayerController player, Vector3 point)
    {
        var to = point - (player.Transform.Position + new Vector3(0f, PlayerRig.CameraNormalOffset, 0f));
        // Zero faces +Z, hence X before Z. In the door variant the offset is -2 across and 2.9
        // ahead, giving about -34.6 degrees, a turn to the left.
        player.Transform.Rotation = Maths.Euler(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
        // Negated because a positive angle tilts the view down, while a point above the eye has a
        // positive Y.
        player.cameraTransform.LocalRotation = Maths.Euler(-MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI, 0f, 0f);
    }

    /// <summary>
    /// Takes two opposite corners; min must be the smaller on each axis, as max - min is the size
    /// of both mesh and collider. The floor's corners give a centre of (0, -0.1, 0.5) and a size of
    /// (12, 0.2, 11).
    /// </summary>
    static void Block(Scene scene, string name, Vector3 min, Vector3 max, Material material)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = (min + max) / 2;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(max - min, 1f);
        r.material = material;
        o.AddComponent<BoxCollider>().size = max - min;
    }

    static void Lamp(Scene scene, Vector3 at, Color color, float intensity)
    {
        var o = scene.CreateObject("Lamp");
        o.Transform.Position = at;
        var light = o.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = intensity;
        light.range = 7f;
    }
}
