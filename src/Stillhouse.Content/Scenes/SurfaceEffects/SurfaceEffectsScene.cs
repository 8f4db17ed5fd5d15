/*
 * Build fills the scene in dependency order: ambient light, the solid blocks and pane, the lamp,
 * then the blood effects, and last the rain, which is handed the lamp, floor and pane made
 * earlier. Block makes the two solid pieces. Surfaces are placed by hand so their faces meet: the
 * stones' top is y = 0 and the wall's front is z = 5.
 */
using System.Numerics;
using Stillhouse.Content.Building.Effects;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.SurfaceEffects;

/// <summary>
/// The blood and rain effects on show: a yard of flagstones in the rain before a wall with a wet
/// window, a pool of blood spreading on the stones, a splash drying beside it and a streak running
/// down the wall, seen from a fixed camera under a lamp.
/// </summary>
public static class SurfaceEffectsScene
{
    public const string Name = "SurfaceEffects";

    public static void Build(Scene scene)
    {
        scene.RenderSettings.ambientLight = new Color(0.16f, 0.17f, 0.22f);

        var stones = SurfaceEffectRig.Wet("Flagstones in the rain", new Color(0.55f, 0.53f, 0.5f), GeneratedTextures.PlasterWall, 0.15f);
        stones.mainTextureScale = new Vector2(0.5f, 0.5f);
        // Centre y -0.1 with height 0.2 puts the top at y = 0, the height at which the pool and
        // splash are placed.
        var floor = Block(scene, "Flagstones", new Vector3(0f, -0.1f, 2f), new Vector3(8f, 0.2f, 8f), stones);
        var wall = Block(scene, "Wall", new Vector3(0f, 1.5f, 5.1f), new Vector3(8f, 3f, 0.2f), ContentShaders.LitMaterial(new Color(0.6f, 0.58f, 0.55f), GeneratedTextures.PlasterWall, 0.05f));
        var pane = scene.CreateObject("Window pane");
        // The wall's front is at 5.1 - 0.1 = 5.0, so z 4.98 keeps the pane just clear of it;
        // flush, the two would flicker.
        pane.Transform.Position = new Vector3(-1.6f, 1.6f, 4.98f);
        var glass = pane.AddComponent<MeshRenderer>();
        glass.mesh = PrimitiveMeshes.Quad(1.4f, 1.1f);
        glass.material = SurfaceEffectRig.WetGlass();
        glass.castShadows = false;

        var lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(1.2f, 2.6f, 2.2f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        // The lit shader fades a point light by (1 - distance / range) squared: the pool, about
        // 2.76 away, gets roughly 0.43 of the intensity.
        light.range = 8f;
        light.intensity = 1.6f;
        light.color = new Color(1f, 0.85f, 0.65f);

        var pool = scene.CreateObject("Blood pool");
        pool.Transform.Position = new Vector3(0.3f, 0f, 2.4f);
        SurfaceEffectRig.Pool(pool, 1.8f);
        var splash = scene.CreateObject("Blood splash");
        splash.Transform.Position = new Vector3(-1.2f, 0f, 1.6f);
        SurfaceEffectRig.Splash(splash, 0.6f);
        var streak = scene.CreateObject("Blood streak");
        streak.Transform.Position = new Vector3(1.3f, 1.9f, 4.99f);
        SurfaceEffectRig.Streak(streak, 0.7f, 1.4f);

        var rain = scene.CreateObject("Rain");
        // Only the floor and pane are passed, so the wall keeps its plain lit material.
        SurfaceEffectRig.Rain(rain, lamp, [floor, pane], wetness: 0.6f, showLabel: true);

        var eye = scene.CreateObject("Camera");
        eye.Transform.Position = new Vector3(0f, 2.3f, -1.8f);
        eye.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        eye.AddComponent<Camera>().backgroundColor = new Color(0.04f, 0.045f, 0.06f);
    }

    /// <summary>
    /// The size goes into both collider and mesh, leaving the transform unscaled, so the two must
    /// change together.
    /// </summary>
    static SceneObject Block(Scene scene, string name, Vector3 centre, Vector3 size, Material material)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().size = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size, 1f);
        r.material = material;
        return o;
    }
}
