using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Building.Map;
using Stillhouse.Game.HidePlaces;
using Stillhouse.Game.Map;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>The House's minimap: its plan drawn from its walls and furniture, and an icon on every door, pick-up, hide place, the tape recorder and the way out.</summary>
internal static class HouseMap
{
    /// <summary>Call once every object of the House exists.</summary>
    public static MinimapOverlay Build(Scene scene, PlayerController player, LevelInterface ui)
    {
        var objects = scene.AllObjects().ToArray();
        var plan = MinimapPlans.FromSolids(objects, new Vector2(-1f, -2f), new Vector2(HouseLayout.Width + 1f, HouseLayout.Depth + 1f));
        var overlay = MinimapRig.Build(scene, plan, player, ui);
        foreach (var o in objects)
        {
            if (o.GetComponent<Door>() != null) MinimapRig.Show(o, MinimapIconKind.Door);
            else if (o.GetComponent<Item>() != null) MinimapRig.Show(o, MinimapIconKind.Item);
            else if (o.GetComponent<HidePlace>() != null) MinimapRig.Show(o, MinimapIconKind.HidePlace);
            else if (o.Name == HouseSaving.RecorderName) MinimapRig.Show(o, MinimapIconKind.SavePoint);
            else if (o.Name == "FrontDoorExit") MinimapRig.Show(o, MinimapIconKind.Exit);
            else if (o.GetComponent<Game.Enemy.Enemy>() != null) MinimapRig.Show(o, MinimapIconKind.Enemy);
        }
        return overlay;
    }
}
