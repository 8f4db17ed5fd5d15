using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The House with the enemy's pull from under the bedroom bed played by a director and frozen mid-pull:
/// "HousePullFromBed" from across the bedroom as it hauls the player out, "HousePullFromBedView"
/// through the player's eyes, held up before its face.
/// </summary>
public static class HousePullScene
{
    public const string Name = "HousePullFromBed", PlayerViewName = "HousePullFromBedView";

    public static void Register(SceneManager scenes)
    {
        // Hauling the player out along the floor; held up before its face.
        scenes.Register(Name, s => Build(s, spectate: true, freezeAfter: 1.35f));
        scenes.Register(PlayerViewName, s => Build(s, spectate: false, freezeAfter: 1.85f));
    }

    public static void Build(Scene scene, bool spectate, float freezeAfter)
    {
        HouseScene.Build(scene);
        var level = scene.Roots.Select(o => o.GetComponent<Game.Level.GameControll>()).OfType<Game.Level.GameControll>().First();
        var bed = scene.Roots.First(o => o.Name == "House").Transform.Find("Bed")!.SceneObject.GetComponent<Game.HidePlaces.HidePlace>()!;

        var director = scene.CreateObject("Director").AddComponent<HousePullDirector>();
        director.bed = bed;
        director.enemy = level.enemy;
        director.player = level.player;
        director.freezeAfter = freezeAfter;
        if (!spectate) return;

        var o = scene.CreateObject("SpectatorCamera");
        o.Transform.Position = new Vector3(4.3f, 1.3f, 11.6f);
        o.Transform.Rotation = Maths.LookRotation(new Vector3(2.3f, 0.6f, 13.6f) - o.Transform.Position);
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.05f;
        camera.depth = 5f;
        camera.Enabled = false;
        director.spectator = camera;
    }
}
