using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Textures;
using Stillhouse.Game.Effects;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Effects;

/// <summary>
/// Blood and rain ready to place: a spreading pool, a drying splash and a wall streak fitted onto
/// an object made by a builder or during play, and the rain that wets a set of surfaces.
/// </summary>
public static class SurfaceEffectRig
{
    public static readonly Color FreshBlood = new(0.32f, 0.015f, 0.02f, 0.96f);

    /// <summary>Floor decals draw after the solid scene, the pool under the splashes.</summary>
    const int PoolQueue = Material.TransparentQueue + 10, SplashQueue = Material.TransparentQueue + 11, StreakQueue = Material.TransparentQueue + 12;

    /// <summary>A pool that spreads from nothing to about <paramref name="width"/> across on the floor the object stands on.</summary>
    public static BloodPoolControl Pool(SceneObject o, float width = 1.6f)
    {
        var m = new Material(SurfaceEffectShaders.BloodPool) { Name = "Blood pool", renderQueue = PoolQueue };
        m.color = FreshBlood;
        m.mainTexture = GeneratedTextures.GreyNoise;
        m.SetFloat("_Glossiness", 0.25f);
        m.SetFloat(BloodPoolControl.MeshScale, 0f);
        m.SetFloat(BloodPoolControl.Fade, 0f);
        m.SetFloat(BloodPoolControl.Depth1, 0.8f);
        m.SetFloat(BloodPoolControl.Depth2, 0.7f);
        Decal(o, PrimitiveMeshes.Plane(width, width, 1), m, 0.004f);
        return o.AddComponent<BloodPoolControl>();
    }

    /// <summary>A splash of fresh blood that dries over about a minute and a quarter, then fades away.</summary>
    public static MakeBloodDry Splash(SceneObject o, float width = 0.5f)
    {
        var m = new Material(SurfaceEffectShaders.DriedBlood) { Name = "Blood splash", renderQueue = SplashQueue };
        m.color = FreshBlood;
        m.mainTexture = EffectTextures.BloodSplat;
        m.SetFloat(MakeBloodDry.DriedBloodEffectLevel, 0f);
        m.SetFloat(MakeBloodDry.DriedOpacityLevel, 1f);
        Decal(o, PrimitiveMeshes.Plane(width, width, 1), m, 0.006f);
        return o.AddComponent<MakeBloodDry>();
    }

    /// <summary>Streaks that run down a wall, centred on the object; the quad faces along the object's -Z.</summary>
    public static WallDripper Streak(SceneObject o, float width = 0.6f, float height = 1.2f)
    {
        var m = new Material(SurfaceEffectShaders.WallDrip) { Name = "Blood streaks", renderQueue = StreakQueue, doubleSided = true };
        m.color = FreshBlood;
        m.mainTexture = EffectTextures.BloodStreaks;
        m.SetFloat(WallDripper.YOffset, -1f);
        m.SetFloat(WallDripper.BloodDrying, 0f);
        m.SetFloat(WallDripper.Fade, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Quad(width, height);
        r.material = m;
        r.castShadows = false;
        return o.AddComponent<WallDripper>();
    }

    /// <summary>The effect drives the renderer on its own object, and going takes the whole decal.</summary>
    static void Decal(SceneObject o, Mesh mesh, Material m, float lift)
    {
        o.Transform.Position += new Vector3(0f, lift, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = m;
        r.castShadows = false;
    }

    /// <summary>A surface that the rain wets: lit, darker and glossier as it soaks, ripples where water stands.</summary>
    public static Material Wet(string name, Color tint, Texture? texture, float gloss = 0.1f)
    {
        var m = new Material(SurfaceEffectShaders.WetSurface) { Name = name };
        m.color = tint;
        m.mainTexture = texture;
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>A pane of rain-streaked glass: the wet surface, see-through.</summary>
    public static Material WetGlass()
    {
        var m = Wet("Rain on glass", new Color(0.55f, 0.62f, 0.72f, 0.22f), GeneratedTextures.GreyNoise, 0.6f);
        m.renderQueue = Material.TransparentQueue;
        m.doubleSided = true;
        return m;
    }

    /// <summary>The rain over a set of wet surfaces, lit for their glints from <paramref name="light"/>.</summary>
    public static Demo Rain(SceneObject o, SceneObject? light, IEnumerable<SceneObject> wet, float wetness = 0.5f, bool showLabel = false)
    {
        var rain = o.AddComponent<Demo>();
        rain.m_RaindropMat = new Material(SurfaceEffectShaders.RainRipples) { Name = "Rain ripples" };
        rain.m_RaindropMap = EffectTextures.Raindrop;
        rain.m_Light = light;
        rain.m_RaindropObjects = wet.ToList();
        rain.m_Wetness = wetness;
        rain.showLabel = showLabel;
        return rain;
    }
}
