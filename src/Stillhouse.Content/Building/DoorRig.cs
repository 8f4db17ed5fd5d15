using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building;

/// <summary>
/// Builds a hinged door for a doorway: a leaf on a hinge, its two sides as colliders on the door
/// layer (side A faces −Z of the door, side B +Z), the open / close / rattle clips and sounds.
/// </summary>
public static class DoorRig
{
    /// <summary>Physics layer of the door sides: the enemy's door ray and the player's probe look for it; the navigation mesh leaves it out.</summary>
    public const int DoorLayer = EnemyRig.DoorLayer;

    public const float Width = 0.9f;
    /// <summary>Tall enough for the enemy's eyes (about 1.95 m) to meet the leaf.</summary>
    public const float Height = 2.05f;
    public const float Thickness = 0.05f;

    public const string OpenA = "DoorOpenA", OpenB = "DoorOpenB", CloseA = "DoorCloseA", CloseB = "DoorCloseB", TryOpen = "DoorTryOpen";

    const float OpenAngle = 95f;

    /// <summary>
    /// Creates a closed door standing at <paramref name="position"/> (the middle of the doorway's
    /// sill) turned by <paramref name="yaw"/> degrees; it swings on its left edge, away from the
    /// side it is opened from.
    /// </summary>
    public static Door Build(Scene scene, Vector3 position, float yaw, bool locked = false, int keyID = -1, int locksCount = 0, string name = "Door")
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Maths.Euler(0f, yaw, 0f);

        var hinge = root.CreateChild("Hinge", new Vector3(-Width / 2, 0, 0));
        var leaf = hinge.CreateChild("Leaf", new Vector3(Width / 2, Height / 2, 0));
        var renderer = leaf.AddComponent<MeshRenderer>();
        renderer.mesh = PrimitiveMeshes.Box(new Vector3(Width - 0.01f, Height - 0.01f, Thickness));
        renderer.material = ContentShaders.LitMaterial(new Color(0.3f, 0.2f, 0.12f), glossiness: 0.15f);
        var knob = leaf.CreateChild("Knob", new Vector3(Width / 2 - 0.1f, 1.0f - Height / 2, 0));
        var knobRenderer = knob.AddComponent<MeshRenderer>();
        knobRenderer.mesh = PrimitiveMeshes.Box(new Vector3(0.06f, 0.06f, Thickness + 0.1f));
        knobRenderer.material = ContentShaders.LitMaterial(new Color(0.6f, 0.52f, 0.3f), glossiness: 0.6f);

        var door = root.AddComponent<Door>();
        // Each side is half the leaf's thickness, so a ray from either side meets its own side first.
        Side(leaf, "SideA", -Thickness / 4, 0, door);
        Side(leaf, "SideB", Thickness / 4, 1, door);

        var clips = root.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.AddClip(Swing(OpenA, 0f, -OpenAngle, 0.9f));
        clips.AddClip(Swing(OpenB, 0f, OpenAngle, 0.9f));
        clips.AddClip(Swing(CloseA, -OpenAngle, 0f, 0.8f));
        clips.AddClip(Swing(CloseB, OpenAngle, 0f, 0.8f));
        clips.AddClip(AnimationClip.Create(TryOpen, 0.45f)
            .Rotation("Hinge", (0f, Vector3.Zero), (0.08f, new Vector3(0, -1.5f, 0)), (0.16f, new Vector3(0, 1f, 0)),
                (0.26f, new Vector3(0, -1f, 0)), (0.36f, new Vector3(0, 0.5f, 0)), (0.45f, Vector3.Zero)));

        door.animationDoor = clips;
        door.openNameA = OpenA;
        door.openNameB = OpenB;
        door.closeNameA = CloseA;
        door.closeNameB = CloseB;
        door.tryOpenName = TryOpen;
        door.locked = locked;
        door.keyID = keyID;
        door.locksCount = locksCount;
        door.openSound = GameSounds.DoorOpen;
        door.closeSound = GameSounds.DoorClose;
        door.tryOpenSound = GameSounds.DoorLocked;
        door.unlockSound = GameSounds.UnlockClick;
        return door;
    }

    static void Side(SceneObject leaf, string name, float z, int sideID, Door door)
    {
        var side = leaf.CreateChild(name, new Vector3(0, 0, z));
        side.Layer = DoorLayer;
        side.AddComponent<BoxCollider>().size = new Vector3(Width - 0.01f, Height - 0.01f, Thickness / 2);
        var siders = side.AddComponent<DoorSiders>();
        siders.doorSideID = sideID;
        siders.genDoor = door;
    }

    static AnimationClip Swing(string name, float from, float to, float seconds) =>
        AnimationClip.Create(name, seconds)
            .Rotation("Hinge", (0f, new Vector3(0, from, 0)), (seconds, new Vector3(0, to, 0)));
}
