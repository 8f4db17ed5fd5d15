using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>Night: a cold moon through the windows, a few dim lamps, thin fog and almost no ambient light.</summary>
internal static class HouseLighting
{
    static readonly Color LampGlow = new(1.0f, 0.72f, 0.42f);

    public static void Build(HouseBuilder b, RenderSettings settings)
    {
        settings.ambientLight = new Color(0.10f, 0.11f, 0.15f);
        settings.fog = true;
        settings.fogColor = new Color(0.02f, 0.025f, 0.04f);
        settings.fogMode = FogMode.ExponentialSquared;
        settings.fogDensity = 0.05f;

        var moon = b.Scene.CreateObject("Moon", b.Root.Transform);
        moon.Transform.Rotation = Maths.Euler(38f, 210f, 0f);
        var moonLight = moon.AddComponent<Light>();
        moonLight.type = LightType.Directional;
        moonLight.color = new Color(0.55f, 0.65f, 0.9f);
        moonLight.intensity = 0.8f;
        moonLight.shadows = LightShadows.Hard;

        Lamp(b, "Living room lamp", new Vector3(7.45f, 1.0f, 0.65f), 1.6f, 7f);
        Lamp(b, "Kitchen bulb", new Vector3(16.4f, 2.6f, 2.1f), 1.2f, 7f);
        Lamp(b, "Bedside lamp", new Vector3(2.75f, 0.85f, 14.45f), 1.4f, 6f);
        Lamp(b, "Corridor bulb", new Vector3(6f, 2.7f, 7.25f), 0.8f, 6f);
        Lamp(b, "Gallery bulb", new Vector3(18.8f, 5.6f, 11.5f), 1.0f, 9f);
    }

    static void Lamp(HouseBuilder b, string name, Vector3 position, float intensity, float range)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Transform.Position = position;
        var light = o.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = LampGlow;
        light.intensity = intensity;
        light.range = range;
        var shade = o.AddComponent<MeshRenderer>();
        shade.mesh = PrimitiveMeshes.Sphere(0.09f, 12, 8);
        shade.material = HouseBuilder.Paint(name + " glass", LampGlow);
        shade.castShadows = false;
    }
}
