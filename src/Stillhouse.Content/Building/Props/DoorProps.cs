using System.Numerics;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// Doors the player can use: hinged doors (the door rig, with its sides tagged for the probe),
/// doors held by padlocks, and the boarded hatch that falls when its last padlock opens.
/// </summary>
public static partial class DoorProps
{
    /// <summary>
    /// A hinged door in a doorway whose sill middle is <paramref name="position"/>; side A faces −Z of
    /// <paramref name="yaw"/>. A doorway wider or taller than the leaf (<paramref name="opening"/>, metres)
    /// is closed up with jambs and a head piece <paramref name="wallThickness"/> deep.
    /// </summary>
    public static Door Hinged(Scene scene, Vector3 position, float yaw, bool locked = false, int keyID = -1, string name = "Door",
        Vector2? opening = null, float wallThickness = 0.2f)
    {
        var door = DoorRig.Build(scene, position, yaw, locked, keyID, 0, name);
        foreach (var side in door.SceneObject.GetComponentsInChildren<DoorSiders>(includeInactive: true))
            side.SceneObject.Tag = PropLayers.InteractTag;
        if (opening is { } o) Frame(door.SceneObject, o, wallThickness);
        return door;
    }

    static readonly Material FrameWood = new() { Name = "DoorFrame", color = new Color(0.24f, 0.16f, 0.1f) };

    /// <summary>
    /// Static boxes round the leaf. They stop the player and the enemy's sight (nobody sees past a
    /// shut door through its frame) but stay out of the navigation mesh, like the door itself, so a
    /// narrowed doorway is never closed to the enemy's paths.
    /// </summary>
    static void Frame(SceneObject door, Vector2 opening, float depth)
    {
        float gap = (opening.X - DoorRig.Width) / 2, head = opening.Y - DoorRig.Height;
        // The leaf's sides stop just short of its edges: the frame laps over them as a door stop
        // does, or a ray along the seam sees through a shut door.
        const float Lap = 0.02f;
        if (gap > 0.005f)
        {
            FramePiece(door, "JambLeft", new Vector3(-DoorRig.Width / 2 - gap / 2 + Lap / 2, opening.Y / 2, 0), new Vector3(gap + Lap, opening.Y, depth));
            FramePiece(door, "JambRight", new Vector3(DoorRig.Width / 2 + gap / 2 - Lap / 2, opening.Y / 2, 0), new Vector3(gap + Lap, opening.Y, depth));
        }
        if (head > 0.005f)
            FramePiece(door, "Head", new Vector3(0, DoorRig.Height + head / 2 - Lap / 2, 0), new Vector3(DoorRig.Width, head + Lap, depth));
    }

    static void FramePiece(SceneObject door, string name, Vector3 local, Vector3 size)
    {
        var o = door.CreateChild(name, local);
        o.Layer = EnemyRig.DoorFrameLayer;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size);
        r.material = FrameWood;
        o.AddComponent<BoxCollider>().size = size;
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
