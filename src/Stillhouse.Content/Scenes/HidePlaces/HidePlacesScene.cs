/*
 * Registers one room under two scene names and builds it in code; the names differ only in the
 * flag that stops the play under the bed. Build goes from the shell and light to the hide places,
 * the navigation surface, the level controller, the player and the enemy, because later pieces
 * take earlier ones as arguments. HidePlacesDirector comes last and receives the finished objects.
 * From then on it drives the scene, waiting until the level unlocks the player before it acts.
 */
using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.HidePlaces;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.HidePlaces;

/// <summary>
/// The hide places' showcase: one dim room with a bed, a chest and a wardrobe, the real player,
/// enemy and level controller, and a director that plays the hiding scenes in turn
/// (<see cref="HidePlacesDirector"/>).
/// </summary>
public static class HidePlacesScene
{
    public const string Name = "HidePlaces";
    /// <summary>The same room, stopped on the view from under the bed.</summary>
    public const string UnderTheBedName = "HidePlacesUnderBed";

    public static void Register(SceneManager scenes)
    {
        // The lambda only stores the choice of variant; Build runs when the scene is built, not at
        // registration.
        scenes.Register(Name, s => Build(s, stopUnderTheBed: false));
        scenes.Register(UnderTheBedName, s => Build(s, stopUnderTheBed: true));
    }

    /// <summary>
    /// Half is half the room's side, so the inside measures 9 by 9 m and spans -4.5 to 4.5 on X and
    /// Z.
    /// </summary>
    const float Half = 4.5f, Height = 2.6f;

    public static void Build(Scene scene, bool stopUnderTheBed)
    {
        var room = scene.CreateObject("Room");
        var floor = ContentShaders.LitMaterial(new Color(0.24f, 0.17f, 0.11f), glossiness: 0.2f);
        var wall = ContentShaders.LitMaterial(new Color(0.32f, 0.3f, 0.27f), glossiness: 0.05f);
        // Each slab is 0.2 thick and its centre sits 0.1 outside the room, so the inner faces land
        // exactly on the floor at y = 0, the ceiling at 2.6 and the walls at ±4.5.
        Block(room, "Floor", new Vector3(0, -0.1f, 0), new Vector3(2 * Half, 0.2f, 2 * Half), floor);
        Block(room, "Ceiling", new Vector3(0, Height + 0.1f, 0), new Vector3(2 * Half, 0.2f, 2 * Half), wall);
        Block(room, "WallN", new Vector3(0, Height / 2, Half + 0.1f), new Vector3(2 * Half, Height, 0.2f), wall);
        Block(room, "WallS", new Vector3(0, Height / 2, -Half - 0.1f), new Vector3(2 * Half, Height, 0.2f), wall);
        Block(room, "WallE", new Vector3(Half + 0.1f, Height / 2, 0), new Vector3(0.2f, Height, 2 * Half), wall);
        Block(room, "WallW", new Vector3(-Half - 0.1f, Height / 2, 0), new Vector3(0.2f, Height, 2 * Half), wall);

        var settings = scene.RenderSettings;
        settings.ambientLight = new Color(0.12f, 0.13f, 0.17f);
        settings.fog = true;
        settings.fogColor = new Color(0.02f, 0.025f, 0.04f);
        settings.fogMode = FogMode.ExponentialSquared;
        // By the usual squared formula, 9 m of view gives exp(-(0.04 × 9)²), about 0.88, so the
        // fog takes only some 12% across the room.
        settings.fogDensity = 0.04f;
        Lamp(scene, "Ceiling bulb", new Vector3(0f, 2.3f, 0f), 1.3f, 9f);
        Lamp(scene, "Corner lamp", new Vector3(-3.8f, 0.9f, -3.8f), 0.9f, 6f);
        Lamp(scene, "Candle by the chest", new Vector3(0.9f, 0.9f, 4.1f), 0.8f, 4f);

        // The director works out the noise point, the chest scene's standing places and the
        // spectator's view from the bed and chest, so moving either moves its staging too. Keep
        // clear floor before the chest: the player is put 1.7 m from its enemyPosition.
        var bed = HidePlaceRig.Bed(scene, new Vector3(-2f, 0f, 3.35f), 180f);
        var chest = HidePlaceRig.Chest(scene, new Vector3(2.2f, 0f, 3.4f), 180f);
        var wardrobe = HidePlaceRig.Wardrobe(scene, new Vector3(4.15f, 0f, -1.5f), -90f);

        var navigation = scene.CreateObject("Navigation").AddComponent<NavMeshSurface>();
        // Layers and agent size come from EnemyRig, which also builds the enemy, so a change there
        // reaches the navigation settings as well.
        navigation.layerMask = EnemyRig.WalkableLayers;
        navigation.agentRadius = EnemyRig.AgentRadius;
        navigation.agentHeight = EnemyRig.AgentHeight;

        var gc = LevelController.Create(scene);
        // This marker stands at the height of the body's centre, while the enemy's stands at floor
        // level.
        var playerSpawn = Marker(scene, "PlayerSpawnPoint", new Vector3(-1.5f, PlayerRig.StandingCentreHeight, -3.5f), 0f);
        // Out of hearing and facing the wall, so it does not notice the player slip under the bed.
        var enemySpawn = Marker(scene, "EnemySpawnPoint", new Vector3(3.8f, 0f, 2.5f), 90f);
        Transform[] wayPoints =
        [
            Marker(scene, "WayPoint 0", new Vector3(3.8f, 0f, 2.5f), 0f),
            Marker(scene, "WayPoint 1", new Vector3(-3f, 0f, -3f), 0f),
            Marker(scene, "WayPoint 2", new Vector3(2.5f, 0f, 0.5f), 0f),
        ];
        var player = PlayerRig.Build(scene, playerSpawn.Position, gc, LevelController.TouchPanel(gc));
        var enemy = EnemyRig.Build(scene, enemySpawn.Position, player, wayPoints);
        // The controller must exist before the player, and the player before the enemy, so these
        // references can only be filled in afterwards.
        gc.enemy = enemy;
        gc.playerSpawnPoint = playerSpawn;
        gc.enemySpawnPoint = enemySpawn;

        var spectator = scene.CreateObject("SpectatorCamera");
        var camera = spectator.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.05f;
        camera.depth = 5f;
        // Stays off through the bed scene; the director enables it for the chest scene, which the
        // under-the-bed variant never reaches.
        camera.Enabled = false;

        var director = scene.CreateObject("Director").AddComponent<HidePlacesDirector>();
        director.bed = bed;
        director.chest = chest;
        director.wardrobe = wardrobe;
        director.enemy = enemy;
        director.player = player;
        director.spectator = camera;
        director.stopUnderTheBed = stopUnderTheBed;
    }

    /// <summary>
    /// One size feeds both mesh and collider, so what is seen is what blocks. The centre is
    /// relative to the parent, which equals world space while Room stays at the origin.
    /// </summary>
    static void Block(SceneObject parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var o = parent.CreateChild(name, centre);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size, 1f);
        r.material = material;
        o.AddComponent<BoxCollider>().size = size;
    }

    static void Lamp(Scene scene, string name, Vector3 position, float intensity, float range)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        var light = o.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1.0f, 0.75f, 0.48f);
        light.intensity = intensity;
        light.range = range;
    }

    /// <summary>
    /// The yaw is in degrees, with 0 facing +Z and 90 facing +X.
    /// </summary>
    static Transform Marker(Scene scene, string name, Vector3 position, float yaw)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        return o.Transform;
    }
}
