using System.Numerics;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// "HouseEnemyInCorridor": the House with the player at the west end of the corridor and the enemy
/// coming out of the corridor's far half toward them, under both corridor bulbs: how it looks and
/// sounds on its way in.
/// </summary>
public static class HouseEnemyInCorridorScene
{
    public const string Name = "HouseEnemyInCorridor";

    public static readonly Vector3 PlayerFeet = new(1.0f, 0f, 7.25f), EnemyFeet = new(11.5f, 0f, 7.25f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        HouseScene.Build(scene);
        // The level start puts both on their spawn points, so the points move.
        var level = scene.Roots.Select(o => o.GetComponent<GameControll>()).OfType<GameControll>().First();
        level.playerSpawnPoint.Position = PlayerFeet + new Vector3(0f, Building.PlayerRig.StandingCentreHeight, 0f);
        level.playerSpawnPoint.Rotation = Maths.Euler(0f, 90f, 0f);
        level.player.Transform.Position = level.playerSpawnPoint.Position;
        level.player.Transform.Rotation = level.playerSpawnPoint.Rotation;
        level.enemySpawnPoint.Position = EnemyFeet;
        level.enemySpawnPoint.Rotation = Maths.Euler(0f, 270f, 0f);
    }
}
