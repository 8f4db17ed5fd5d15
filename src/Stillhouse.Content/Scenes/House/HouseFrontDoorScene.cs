using System.Numerics;
using Stillhouse.Game.Level;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// "HouseAtTheFrontDoor": the House as it is once the boards have given way, with the player
/// starting in the hall before the open front door, for the walk out to what lies past the grounds.
/// </summary>
public static class HouseFrontDoorScene
{
    public const string Name = "HouseAtTheFrontDoor";

    /// <summary>In the hall, three metres inside the doorway, facing out.</summary>
    public static readonly Vector3 PlayerFeet = new(10.75f, 0f, 3f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        HouseScene.Build(scene);
        var hatch = scene.Roots.First(o => o.Name == "Boarded front door");
        var door = hatch.GetComponent<Door>();
        foreach (var padlock in scene.Roots.Select(o => o.GetComponent<Game.World.Lock>()).OfType<Game.World.Lock>().Where(l => l.door == door))
            padlock.SceneObject.SetActive(false);
        hatch.SetActive(false);

        // The level start puts the player on the spawn point, so the point moves.
        var level = scene.Roots.Select(o => o.GetComponent<GameControll>()).OfType<GameControll>().First();
        level.playerSpawnPoint.Position = PlayerFeet + new Vector3(0f, Building.PlayerRig.StandingCentreHeight, 0f);
        level.playerSpawnPoint.Rotation = Maths.Euler(0f, 180f, 0f);
        level.player.Transform.Position = level.playerSpawnPoint.Position;
        level.player.Transform.Rotation = level.playerSpawnPoint.Rotation;
    }
}
