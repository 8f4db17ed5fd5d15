using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Level;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The first playable level: a dark house at night. The player starts in the bedroom at the west
/// end of the back row, the enemy in the kitchen at the far east end of the front row, so after a
/// catch it has the whole house to cross again; the front door of the hall is the way out.
/// </summary>
public static class HouseScene
{
    public const string Name = "House";

    /// <summary>
    /// Patrol points; index 0 (the enemy's spawn in the kitchen corner) is never a patrol target. The
    /// bedroom, where the player starts and comes back after a catch, is none either: the enemy goes in
    /// only after a noise or a sight of the player, so a life does not end in its first seconds.
    /// </summary>
    public static readonly Vector3[] WayPointPositions =
    [
        new(18.4f, 0f, 1.0f), // 0 kitchen, far corner (enemy spawn)
        new(4.5f, 0f, 3f),    // 1 living room
        new(10.5f, 0f, 3.2f), // 2 hall
        new(16.5f, 0f, 4.2f), // 3 kitchen
        new(2f, 0f, 7.2f),    // 4 corridor, west end
        new(18.5f, 0f, 7.2f), // 5 corridor, east end
        new(19f, 3f, 11.5f),  // 6 gallery
        new(14.5f, 0f, 11f),  // 7 stair hall
        new(9f, 0f, 11f),     // 8 storage room
    ];

    /// <summary>Just inside the bedroom door, in line with the nightstand across the room.</summary>
    public static readonly Vector3 PlayerSpawn = new(2.85f, 0f, 10.2f);
    /// <summary>Into the bedroom, toward the lamp on the nightstand and the key in front of it.</summary>
    public const float PlayerSpawnYaw = 0f;
    public static readonly Vector3 EnemySpawn = WayPointPositions[0];
    /// <summary>Facing the kitchen's doors.</summary>
    public const float EnemySpawnYaw = 300f;
    /// <summary>Just outside the front door.</summary>
    public static readonly Vector3 ExitCentre = new(10.75f, 1f, -0.9f);

    public const string Objective = "Get out. The front door is boarded and locked.";

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("House");
        var b = new HouseBuilder(scene, root);
        HouseLayout.Build(b);
        scene.ReportBuildProgress(0.3f);
        HouseFurniture.Build(b);
        scene.ReportBuildProgress(0.4f);
        HouseHidePlaces.Build(scene, root.Transform);
        HouseLighting.Build(b, scene.RenderSettings);
        scene.ReportBuildProgress(0.5f);

        var navigation = scene.CreateObject("Navigation").AddComponent<NavMeshSurface>();
        navigation.layerMask = EnemyRig.WalkableLayers;
        navigation.agentRadius = EnemyRig.AgentRadius;
        navigation.agentHeight = EnemyRig.AgentHeight;

        var gc = LevelController.Create(scene, out var ui);
        var playerSpawn = Marker(scene, "PlayerSpawnPoint", PlayerSpawn + new Vector3(0, PlayerRig.StandingCentreHeight, 0), PlayerSpawnYaw);
        var enemySpawn = Marker(scene, "EnemySpawnPoint", EnemySpawn, EnemySpawnYaw);
        var wayPoints = new Transform[WayPointPositions.Length];
        var wayPointRoot = scene.CreateObject("WayPoints");
        for (int i = 0; i < wayPoints.Length; i++)
        {
            var wp = scene.CreateObject($"WayPoint {i}", wayPointRoot.Transform);
            wp.Transform.Position = WayPointPositions[i];
            wayPoints[i] = wp.Transform;
        }

        var player = PlayerRig.Build(scene, playerSpawn.Position, gc, LevelController.TouchPanel(gc));
        player.Transform.Rotation = playerSpawn.Rotation;
        foreach (var camera in player.GetComponentsInChildren<Camera>())
            if (camera.GetComponent<Platform.Audio.AudioListener>() != null) camera.backgroundColor = HouseLighting.NightSky;
        HouseProps.Build(scene, player, LevelController.TouchPanel(gc));
        scene.ReportBuildProgress(0.7f);
        var probe = player.GetComponentInChildren<Interact>()!;
        probe.messages = ui.Messages;
        probe.lookAtLabel = ui.LookAt;
        probe.centreDot = ui.CentreDot;
        var objective = gc.SceneObject.AddComponent<LevelObjective>();
        objective.messages = ui.Messages;
        objective.player = player;
        objective.line = Objective;
        var enemy = EnemyRig.Build(scene, enemySpawn.Position, player, wayPoints);
        enemy.Transform.Rotation = enemySpawn.Rotation;
        HouseEnemy.Tune(enemy);
        HouseRain.Build(b, enemy);
        gc.enemy = enemy;
        gc.playerSpawnPoint = playerSpawn;
        gc.enemySpawnPoint = enemySpawn;

        var exit = scene.CreateObject("FrontDoorExit");
        exit.Transform.Position = ExitCentre;
        var trigger = exit.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.6f, 2f, 1f);
        exit.AddComponent<LevelExit>().gameControll = gc;
        LevelAds.Build(scene, gc);
        scene.ReportBuildProgress(0.8f);

        HousePuzzle.Build(scene, root.Transform, ui.Messages);
        HouseNoiseProps.Build(scene, root.Transform, player);
        HouseTriggers.Build(scene, root.Transform, player.Transform);
        HouseSaving.Build(scene, gc, root.Transform);
        HouseMap.Build(scene, player, ui);
        Building.Captions.LevelCaptions.Build(scene, ui);
        // Winning clears the kept save; the way out then goes on to the barn past the grounds.
        exit.AddComponent<Game.Flow.GameFinish>().level = Building.Zrk.Barn.BarnScene.Name;
    }

    static Transform Marker(Scene scene, string name, Vector3 position, float yaw)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        return o.Transform;
    }
}
