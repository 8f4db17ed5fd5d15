using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// Night: a cold moon through the windows and a faint blue ambient that shows the shape of a room,
/// a few lamps that pool warm light, and a dark fog that swallows the far end of every room.
/// </summary>
internal static class HouseLighting
{
    /// <summary>The sky behind the windows: dim blue, so a window reads as the way the moon comes in, not a hole.</summary>
    public static readonly Color NightSky = new(0.075f, 0.09f, 0.14f);

    public static void Build(HouseBuilder b, RenderSettings settings)
    {
        settings.ambientLight = new Color(0.14f, 0.16f, 0.23f);
        settings.fog = true;
        // Far ends of rooms sink into a deep blue, not into black.
        settings.fogColor = new Color(0.04f, 0.048f, 0.075f);
        settings.fogMode = FogMode.ExponentialSquared;
        settings.fogDensity = 0.055f;

        var moon = b.Scene.CreateObject("Moon", b.Root.Transform);
        moon.Transform.Rotation = Maths.Euler(38f, 210f, 0f);
        var moonLight = moon.AddComponent<Light>();
        moonLight.type = LightType.Directional;
        moonLight.color = new Color(0.55f, 0.65f, 0.9f);
        moonLight.intensity = 1.1f;
        moonLight.shadows = LightShadows.Hard;

        // On the furniture: the living room's side table, the bedroom's nightstand and desk.
        HouseLamps.Table(b, "Living room lamp", new Vector3(7.45f, 0.6f, 0.65f), 2.2f, 7f);
        HouseLamps.Table(b, "Bedside lamp", new Vector3(2.64f, 0.55f, 14.58f), 1.8f, 6f);
        HouseLamps.Table(b, "Desk lamp", new Vector3(6.5f, 0.78f, 10.15f), 0.9f, 4.5f, stem: 0.22f);
        HouseLamps.Pendant(b, "Kitchen bulb", new Vector3(16.4f, HouseLayout.Storey, 2.1f), 0.35f, 1.5f, 7f);
        // A standard lamp at the end of the sofa shows the coffee table and what lies on it.
        HouseLamps.Table(b, "Standard lamp", new Vector3(0.55f, 0f, 1.55f), 1.8f, 5f, stem: 1.3f);
        HouseLamps.Pendant(b, "Corridor bulb", new Vector3(6f, HouseLayout.Storey, 7.25f), 0.2f, 1.2f, 7f);
        // Dimmer than the first: the far end of the corridor stays gloomy, but its doors can be seen.
        HouseLamps.Pendant(b, "Corridor bulb, east", new Vector3(15.5f, HouseLayout.Storey, 7.25f), 0.2f, 0.75f, 6f);
        // A weak bare bulb in the storage room, enough to find the trunk by the door.
        // Sickly green: the room with the writing on the wall feels wrong before it is read.
        HouseLamps.Pendant(b, "Storage bulb", new Vector3(9f, HouseLayout.Storey, 11f), 0.3f, 0.75f, 5.5f).color = new Color(0.72f, 0.86f, 0.55f);
        HouseLamps.Pendant(b, "Gallery bulb", new Vector3(18.8f, HouseLayout.StairHallHeight, 11.5f), 0.7f, 1.6f, 9f);
        // Beside the boarded front door, so the way out can be found.
        HouseLamps.Sconce(b, "Hall sconce", new Vector3(9.4f, 1.9f, 0.1f), 0f, 0.8f, 6f);
    }
}
