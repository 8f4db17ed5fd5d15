using System.Numerics;
using Stillhouse.Content.Building.Map;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Map;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn's minimap: the plan of the yard and the barn drawn from their walls, fences and stalls,
/// an icon on the player, every item and battery, every door and lid, and the three ways out (gate,
/// trapdoor, loose boards). The barn has no hide place or save point to show.
/// </summary>
/// <remarks>
/// The ZRK layer owns the view here: while its pause screen, a reader, a question, a close-up or the
/// inventory screen holds it (the player has no control), and while a scare's face flashes, the map stays away; the full-screen plan
/// takes the view the same way, through a <see cref="ZRK_ViewHold"/>, so the control manager frees
/// the pointer while the plan is open and locks it again once it closes.
/// </remarks>
internal static class BarnMap
{
    static readonly Vector2 PlanMin = new(BarnLayout.YardWest - 1f, BarnLayout.YardSouth - 1f);
    static readonly Vector2 PlanMax = new(BarnLayout.YardEast + 1f, BarnLayout.Z1 + 1f);

    /// <summary>Call once every object of the barn exists.</summary>
    public static MinimapOverlay Build(HouseBuilder b, ZrkPlayerRig.Parts player, ZrkLevelRig.Parts level)
    {
        var scene = b.Scene;
        // Door leaves are left out of the plan: they have icons, and a closed leaf would draw its doorway shut.
        var objects = scene.AllObjects().ToArray();
        var plan = MinimapPlans.FromSolids(objects.Where(o => o.Tag != ZRK_Tags.DoorObject), PlanMin, PlanMax);
        var overlay = MinimapRig.Build(scene, plan, player.Body, player.Head.GetComponent<Camera>(), null, level.PauseScreen);
        MinimapHint.Follow(overlay, zrkLayer: true);
        var hold = new ZRK_ViewHold();
        var fade = level.Fade;
        // A scare's face is meant to fill the screen while it flashes.
        var scarePicture = level.Canvas.Transform.Find(ZRK_2DJumpsScare.UiName)?.SceneObject.GetComponent<Image>();
        var faces = objects.Select(o => o.GetComponent<ZRK_2DJumpsScare>()?.jumpScareSprite).Where(f => f != null).ToArray();
        // The map's own hold is the one reason without control that keeps it up.
        overlay.hiddenWhile = () => fade.alpha > 0.5f || !ZRK_ControlManager.canBeControlled && !hold.IsHeld
            || scarePicture is { sprite: { } shown } && faces.Contains(shown);
        overlay.takesView = open =>
        {
            if (open) hold.TakeControl(freeCursor: true);
            else hold.GiveBack();
        };

        foreach (var o in objects)
        {
            if (o.GetComponent<ZRK_InventoryInteractObject>() is { } item)
                MinimapRig.Show(o, MinimapIconKind.Item).shownWhileEnabled = (item.obtainedObj ?? o).GetComponent<Collider>();
            else if (o.GetComponent<ZRK_BatteryInteract>() != null || o.GetComponent<ZRK_BatteryTrigger>() != null)
                MinimapRig.Show(o, MinimapIconKind.Item);
            else if (o.GetComponent<ZRK_DoorObject>() != null || o.GetComponent<ZRK_DoorObject_Drag>() != null)
                MinimapRig.Show(o, MinimapIconKind.Door);
            else if (o.GetComponent<ZRK_ChangeLevelOrPos>() != null)
                MinimapRig.Show(o, MinimapIconKind.Exit);
        }
        return overlay;
    }
}
