using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// A clearer night than in the House: the moon lights the barn's front and the yard, a lantern
/// over the barn door and two in the hall pool warm light, the side rooms have one weak bulb each.
/// </summary>
internal static class BarnLighting
{
    public static void Build(HouseBuilder b, RenderSettings settings)
    {
        // Lower and bluer than the lamps: the yard reads as night and the warm doorway stands out of it.
        settings.ambientLight = new Color(0.15f, 0.165f, 0.24f);
        settings.fog = true;
        settings.fogColor = BarnScene.NightSky;
        settings.fogMode = FogMode.ExponentialSquared;
        settings.fogDensity = 0.03f;

        var moon = b.Scene.CreateObject("Moon", b.Root.Transform);
        // From the south-west and high: the barn's south face and the yard take the light.
        moon.Transform.Rotation = Maths.Euler(40f, 25f, 0f);
        var light = moon.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(0.55f, 0.64f, 0.95f);
        light.intensity = 1.2f;
        light.shadows = LightShadows.Hard;

        // The first thing seen from the gate: a warm pool on the ground before the open door.
        HouseLamps.Pendant(b, "Barn door lantern", new Vector3(5f, 4.2f, 5.75f), 0.3f, 2.6f, 11f);
        HouseLamps.Pendant(b, "Hall lantern, south", new Vector3(4f, BarnLayout.HallHeight - 0.65f, 10f), 0.8f, 1.5f, 8f);
        HouseLamps.Pendant(b, "Hall lantern, north", new Vector3(5.5f, BarnLayout.HallHeight - 0.65f, 18f), 0.8f, 1.1f, 8f);
        HouseLamps.Pendant(b, "Feed store bulb", new Vector3(12f, BarnLayout.SideHeight, 17f), 0.3f, 0.6f, 5f);
    }
}
