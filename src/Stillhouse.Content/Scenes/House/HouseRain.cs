using System.Numerics;
using Stillhouse.Content.Building.Effects;
using Stillhouse.Content.Sounds;
using Stillhouse.Content.Textures;
using Stillhouse.Game.Enemy;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// Rain on the House's grounds and the enemy's blood inside: a porch before the front door and a
/// flagstone path down to the lane, both wet and rippling, rain on the front windows' panes, the
/// rain heard on the porch, and the trail the enemy leaves through the house.
/// </summary>
public static class HouseRain
{
    public const string PorchName = "Porch", PathName = "Flagstone path", RainName = "Rain on the grounds";

    /// <summary>"HouseInTheRain": the House with the player outside on the path, facing the porch in the rain.</summary>
    public const string InTheRainName = "HouseInTheRain";

    public static void Register(SceneManager scenes) => scenes.Register(InTheRainName, scene =>
    {
        HouseScene.Build(scene);
        // The level start puts the player on the spawn point, so the point moves.
        var level = scene.Roots.Select(o => o.GetComponent<Game.Level.GameControll>()).OfType<Game.Level.GameControll>().First();
        level.playerSpawnPoint.Position = new Vector3(11.6f, -0.19f + Building.PlayerRig.StandingCentreHeight, -5.2f);
        level.playerSpawnPoint.Rotation = Maths.Euler(12f, -12f, 0f);
        level.player.Transform.Position = level.playerSpawnPoint.Position;
        level.player.Transform.Rotation = level.playerSpawnPoint.Rotation;
    });

    /// <summary>The front windows, x from and to, in the south wall.</summary>
    static readonly (float From, float To)[] FrontWindows = [(2.5f, 4.5f), (15.5f, 17.5f)];

    internal static void Build(HouseBuilder b, Enemy enemy)
    {
        var boards = SurfaceEffectRig.Wet("Porch boards in the rain", new Color(0.85f, 0.78f, 0.7f), GeneratedTextures.WoodFloor, 0.12f);
        var stones = SurfaceEffectRig.Wet("Flagstones in the rain", new Color(0.45f, 0.45f, 0.44f), GeneratedTextures.PlasterWall, 0.1f);
        stones.mainTextureScale = new Vector2(0.6f, 0.6f);
        var wet = new List<SceneObject>
        {
            // A step down from the hall's floor: the front door falls out over it when it gives way.
            b.Block(PorchName, new Vector3(8.6f, -0.3f, -2.4f), new Vector3(13f, -0.15f, -0.1f), boards),
            b.Block("Porch step", new Vector3(9.4f, -0.35f, -2.9f), new Vector3(12.2f, -0.18f, -2.4f), boards),
            b.Block(PathName, new Vector3(9.9f, -0.3f, -11f), new Vector3(11.7f, -0.19f, -2.9f), stones),
            // Gravel along the front, under the windows.
            b.Block("Gravel along the front", new Vector3(-1.2f, -0.3f, -2.2f), new Vector3(21.2f, -0.2f, -0.1f), stones, solid: false),
        };
        var glass = SurfaceEffectRig.WetGlass();
        foreach (var (from, to) in FrontWindows)
        {
            var pane = b.Scene.CreateObject($"Window pane {from}", b.Root.Transform);
            pane.Transform.Position = new Vector3((from + to) / 2, 1.6f, -0.02f);
            var r = pane.AddComponent<MeshRenderer>();
            r.mesh = PrimitiveMeshes.Quad(to - from, 1.2f);
            r.material = glass;
            r.castShadows = false;
            wet.Add(pane);
        }

        // A lamp by the front door: the wet boards shine under it, and its glint is on the water.
        var lamp = HouseLamps.Sconce(b, "Porch lamp", new Vector3(12.05f, 2.05f, -0.12f), 180f, 2.4f, 7f);
        var rain = b.Scene.CreateObject(RainName, b.Root.Transform);
        rain.Transform.Position = new Vector3(10.8f, 1.5f, -2.5f);
        SurfaceEffectRig.Rain(rain, lamp.SceneObject, wet, wetness: 0.55f);
        var sound = rain.AddComponent<AudioSource>();
        sound.clip = GameSounds.RainLoop;
        sound.loop = true;
        sound.volume = 0.45f;
        sound.spatialBlend = 1f;
        sound.maxDistance = 18f;

        enemy.SceneObject.AddComponent<EnemyBloodTrail>();
    }
}
