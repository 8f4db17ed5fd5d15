using System.Numerics;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// Doors the player can use: hinged doors (the door rig, with its sides tagged for the probe),
/// doors held by padlocks, and the boarded hatch that falls when its last padlock opens.
/// </summary>
public static partial class DoorProps
{
    /// <summary>A hinged door in a doorway whose sill middle is <paramref name="position"/>; side A faces −Z of <paramref name="yaw"/>.</summary>
    public static Door Hinged(Scene scene, Vector3 position, float yaw, bool locked = false, int keyID = -1, string name = "Door")
    {
        var door = DoorRig.Build(scene, position, yaw, locked, keyID, 0, name);
        foreach (var side in door.SceneObject.GetComponentsInChildren<DoorSiders>(includeInactive: true))
            side.SceneObject.Tag = PropLayers.InteractTag;
        return door;
    }

    /// <summary>
    /// A hinged door held shut by one padlock per entry of <paramref name="padlockItems"/> (the item
    /// each opens to), hung on the frame beside the handle on side A, one above the other.
    /// </summary>
    public static Door Padlocked(Scene scene, Vector3 position, float yaw, int[] padlockItems, string name = "PadlockedDoor")
    {
        var door = Hinged(scene, position, yaw, name: name);
        door.locksCount = padlockItems.Length;
        var turn = Maths.Euler(0f, yaw, 0f);
        for (int i = 0; i < padlockItems.Length; i++)
        {
            // Hasps on side A by the free edge; the leaf cannot move until they have all dropped.
            var local = new Vector3(DoorRig.Width / 2 - 0.2f, 1.3f - i * 0.22f, -DoorRig.Thickness / 2 - 0.022f);
            PadlockProps.Create(scene, position + Vector3.Transform(local, turn), yaw, padlockItems[i], door);
        }
        return door;
    }
}
