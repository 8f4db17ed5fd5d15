using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Level;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Tests.Fixtures;

/// <summary>
/// The scene most player and interaction tests stand in: a 40 m square floor and the real player
/// rig on it, with the level controller and enemy the rig refers to as stand-ins (the controller is
/// disabled, so its level start never runs, though its sequences do; the enemy sits on an inactive
/// object), so only the player and what a test adds act.
/// </summary>
public sealed class PlayerOnAFloor
{
    public required SceneObject Floor { get; init; }
    public required GameControll Level { get; init; }
    public required EnemyBehaviour Enemy { get; init; }
    public required PlayerController Player { get; init; }

    /// <summary>
    /// Builds it into <paramref name="scene"/> with the player's feet just above <paramref name="feet"/>,
    /// facing +Z; <paramref name="beforePlayer"/> adds walls, ceilings or ledges before the player exists.
    /// </summary>
    public static PlayerOnAFloor Build(Scene scene, Vector3? feet = null, Action<Scene>? beforePlayer = null)
    {
        var floor = Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        beforePlayer?.Invoke(scene);
        var level = scene.CreateObject("Level").AddComponent<GameControll>();
        level.Enabled = false;
        var enemyObject = scene.CreateObject("Enemy");
        enemyObject.SetActive(false);
        level.enemy = enemyObject.AddComponent<EnemyBehaviour>();
        var at = (feet ?? Vector3.Zero) + new Vector3(0f, PlayerRig.StandingCentreHeight + 0.01f, 0f);
        var player = PlayerRig.Build(scene, at, level);
        return new PlayerOnAFloor { Floor = floor, Level = level, Enemy = level.enemy, Player = player };
    }

    /// <summary>A solid box collider (no mesh): a floor, a wall, a ceiling.</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().size = size;
        return o;
    }
}
