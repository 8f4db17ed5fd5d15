using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using static Stillhouse.Content.Building.Props.ItemProps;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The house's doors, padlocks and pick-ups, and the player's hands. The way out is boarded up: the
/// front door's hatch hangs on two padlocks, one for the red key and one that only the crowbar
/// prises off. Both lie in the living room, whose doors are locked: the brass key on the bedroom
/// nightstand opens the corridor door; the crowbar lies on the coffee table, the red key in the
/// cabinet under the sliding puzzle, which opens only once the board is put in order. The iron key
/// in the storage room (next to the bedroom) opens the hall door, a shortcut.
/// </summary>
public static class HouseProps
{
    static readonly Vector2 Doorway = new(1.3f, 2.2f);

    public static void Build(Scene scene, PlayerController player, Transform controls)
    {
        InteractionRig.Attach(player, controls);

        // Side A of each door faces −Z of its yaw: yaw 0 puts it on the south side of a wall along X,
        // yaw 90 on the west side of a wall along Z.
        DoorProps.Hinged(scene, new Vector3(3.65f, 0f, 8.5f), 0f, name: "Bedroom door", opening: Doorway);
        DoorProps.Hinged(scene, new Vector3(9.05f, 0f, 8.5f), 0f, name: "Storage room door", opening: Doorway);
        DoorProps.Hinged(scene, new Vector3(11f, 0f, 12.85f), 90f, name: "Storage to stair hall door", opening: Doorway);
        DoorProps.Hinged(scene, new Vector3(16.25f, 0f, 6f), 0f, name: "Kitchen door", opening: Doorway);
        DoorProps.Hinged(scene, new Vector3(13f, 0f, 4.05f), 90f, name: "Hall to kitchen door", opening: Doorway);
        DoorProps.Hinged(scene, new Vector3(3.85f, 0f, 6f), 0f, locked: true, keyID: BrassKey, name: "Living room door", opening: Doorway);
        DoorProps.Hinged(scene, new Vector3(8f, 0f, 2.85f), 90f, locked: true, keyID: IronKey, name: "Living room to hall door", opening: Doorway);

        // The hatch stands just inside the hall; it leans out, so it falls through the doorway.
        var hatch = DoorProps.BoardedHatch(scene, new Vector3(10.75f, 0f, 0.16f), 180f, [RedKey, Crowbar], width: 1.4f, height: 2.1f,
            name: "Boarded front door");
        foreach (var padlock in Padlocks(scene, hatch))
            if (padlock.needItem == Crowbar)
            {
                padlock.removeAfterOpen = false;
                padlock.itemAnimation = InteractionRig.UseToolClip;
            }

        // A padlocked cabinet in the corridor; the iron key opens it too, and is not used up by it.
        PadlockProps.Create(scene, new Vector3(10.1f, 0.62f, 7.97f), 0f, IronKey, removeAfterOpen: false);

        Kept(Create(scene, BrassKey, new Vector3(2.85f, 0.58f, 14.3f), 30f));   // bedroom nightstand, in front of the lamp
        Kept(Create(scene, Crowbar, new Vector3(2.0f, 0.45f, 2.0f), 80f));     // living room coffee table
        Kept(Create(scene, IronKey, new Vector3(7.8f, 0.63f, 9.3f), -20f));    // storage room trunk
        Kept(Create(scene, Bottle, new Vector3(19.55f, 0.92f, 2.5f)));          // kitchen counter
    }

    /// <summary>
    /// Up to the outer faces of the outer walls (a window sill is within reach from the room), from
    /// just under the floors up to the stair hall's ceiling.
    /// </summary>
    public static readonly Platform.Rendering.Bounds Reachable = new(
        new Vector3(-HouseBuilder.WallThickness / 2, -0.1f, -HouseBuilder.WallThickness / 2),
        new Vector3(HouseLayout.Width + HouseBuilder.WallThickness / 2, HouseLayout.StairHallHeight, HouseLayout.Depth + HouseBuilder.WallThickness / 2));

    /// <summary>A lost item comes back to where it lay at the start.</summary>
    static void Kept(Item item) => item.SceneObject.AddComponent<ItemHome>().reachable = Reachable;

    static IEnumerable<Game.World.Lock> Padlocks(Scene scene, Door door) =>
        scene.Roots.Select(o => o.GetComponent<Game.World.Lock>()).OfType<Game.World.Lock>().Where(l => l.door == door);
}
