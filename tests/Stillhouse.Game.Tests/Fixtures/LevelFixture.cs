using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Level;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Tests.Fixtures;

/// <summary>
/// A small level built from the real rigs: a 30 m floor, an optional wall, the player, the enemy,
/// way points in a square, and the level controller with the level interface, all wired as the
/// House level wires them. Scene-start hooks have not run yet when the constructor returns:
/// <see cref="Start"/> runs the first frame.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public static readonly Vector3 DefaultPlayerFeet = new(0f, 0f, 0f);
    public static readonly Vector3 DefaultEnemyFeet = new(0f, 0f, 12f);

    public GameTestHost Test { get; } = new();
    public GameControll Level { get; private set; } = null!;
    public PlayerController Player { get; private set; } = null!;
    public EnemyBehaviour Enemy { get; private set; } = null!;
    public Transform[] WayPoints { get; private set; } = [];
    public SceneObject? Wall { get; private set; }

    /// <param name="wallAt">Centre of a 6 m wide, 3 m high wall across the Z axis, or none.</param>
    /// <param name="enemyYaw">The enemy faces +Z at 0 and the player (at the origin) at 180.</param>
    public LevelFixture(int lifeCount = 3, Vector3? playerFeet = null, Vector3? enemyFeet = null, float enemyYaw = 0f,
        Vector3? wallAt = null, Action<Scene>? extra = null)
    {
        var player = playerFeet ?? DefaultPlayerFeet;
        var enemy = enemyFeet ?? DefaultEnemyFeet;
        Test.Host.Scenes.Register("LoadScene", s => s.CreateObject("Loader"));
        Test.Load(scene =>
        {
            Solid(scene, "Floor", new Vector3(0, -0.1f, 0), new Vector3(30, 0.2f, 30));
            if (wallAt is { } w) Wall = Solid(scene, "Wall", w + new Vector3(0, 1.5f, 0), new Vector3(6, 3, 0.3f));

            var navigation = scene.CreateObject("Navigation").AddComponent<NavMeshSurface>();
            navigation.layerMask = EnemyRig.WalkableLayers;
            navigation.agentRadius = EnemyRig.AgentRadius;
            navigation.agentHeight = EnemyRig.AgentHeight;

            Level = LevelController.Create(scene, lifeCount);
            Level.hideCursor = true;
            WayPoints = new[] { new Vector3(0, 0, 12), new Vector3(8, 0, 8), new Vector3(-8, 0, 8), new Vector3(8, 0, -8), new Vector3(-8, 0, -8) }
                .Select((p, i) => Marker(scene, $"WayPoint {i}", p, 0f)).ToArray();
            var playerSpawn = Marker(scene, "PlayerSpawnPoint", player + new Vector3(0, PlayerRig.StandingCentreHeight, 0), 0f);
            var enemySpawn = Marker(scene, "EnemySpawnPoint", enemy, enemyYaw);

            Player = PlayerRig.Build(scene, playerSpawn.Position, Level, LevelController.TouchPanel(Level));
            Enemy = EnemyRig.Build(scene, enemySpawn.Position, Player, WayPoints);
            Enemy.Transform.Rotation = enemySpawn.Rotation;
            Level.enemy = Enemy;
            Level.playerSpawnPoint = playerSpawn;
            Level.enemySpawnPoint = enemySpawn;
            extra?.Invoke(scene);
        });
    }

    /// <summary>Runs the first frame: the level's start step.</summary>
    public LevelFixture Start()
    {
        Test.Step();
        return this;
    }

    /// <summary>Runs the start until the first respawn has released the player.</summary>
    public LevelFixture StartPlaying()
    {
        Start();
        Test.RunSeconds(3.1f);
        return this;
    }

    public string LivesShown => Level.lifesCountScreen.Transform.GetChild(0).SceneObject.GetComponent<Platform.Interface.Text>()!.text;
    public bool LivesScreenVisible => Level.lifesCountScreen.SceneObject.ActiveSelf;

    static SceneObject Solid(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().size = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size);
        return o;
    }

    static Transform Marker(Scene scene, string name, Vector3 position, float yaw)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        return o.Transform;
    }

    public void Dispose() => Test.Dispose();
}
