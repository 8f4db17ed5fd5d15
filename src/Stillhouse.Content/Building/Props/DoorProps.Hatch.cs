using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

public static partial class DoorProps
{
    public const string HatchRattle = "HatchRattle";
    const string BoardsPath = "Boards";
    /// <summary>Degrees the hatch leans toward side B, so it topples away from side A once physics has it.</summary>
    const float HatchLean = 6f;

    /// <summary>
    /// A boarded hatch across a doorway whose sill middle is <paramref name="position"/>, held by one
    /// padlock per entry of <paramref name="padlockItems"/> on side A. It only rattles until the last
    /// padlock opens; then its rigid body is handed to physics and it falls away from side A.
    /// </summary>
    public static Door BoardedHatch(Scene scene, Vector3 position, float yaw, int[] padlockItems,
        float width = 1.2f, float height = 2.1f, string name = "BoardedHatch")
    {
        const float thickness = 0.06f;
        var root = scene.CreateObject(name);
        root.Tag = PropLayers.InteractTag;
        root.Layer = PropLayers.DoorSides;
        // The body's origin is its centre of mass, so the hatch is built round its middle: an origin
        // at its foot would make it right itself like a weighted toy instead of falling.
        root.Transform.Rotation = Maths.Euler(HatchLean, yaw, 0f);
        root.Transform.Position = position + new Vector3(0f, 0.02f, 0f) + root.Transform.Up * (height / 2);

        var boards = root.CreateChild(BoardsPath, new Vector3(0f, -height / 2, 0f));
        var r = boards.AddComponent<MeshRenderer>();
        r.mesh = BoardsMesh(width, height, thickness);
        r.material = new Material { Name = "HatchBoards", color = new Color(0.36f, 0.27f, 0.17f) };

        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(width, height, thickness);
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = 25f;

        var clips = root.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        var foot = boards.Transform.LocalPosition;
        clips.AddClip(AnimationClip.Create(HatchRattle, 0.4f)
            .Position(BoardsPath, (0f, foot), (0.07f, foot + new Vector3(0f, 0.004f, 0.012f)), (0.15f, foot + new Vector3(0f, 0f, -0.008f)),
                (0.25f, foot + new Vector3(0f, 0.003f, 0.006f)), (0.4f, foot)));

        var door = root.AddComponent<Door>();
        // A hatch has no swing: every clip is the rattle, so a fallen hatch only shudders.
        door.animationDoor = clips;
        door.openNameA = door.openNameB = door.closeNameA = door.closeNameB = door.tryOpenName = HatchRattle;
        door.locksCount = padlockItems.Length;
        door.keyID = -1;
        door.openSound = door.closeSound = door.tryOpenSound = GameSounds.DoorLocked;
        door.unlockSound = GameSounds.UnlockClick;

        // The hit object of a collider on a rigid body is the body's object: the side is the hatch itself.
        var side = root.AddComponent<DoorSiders>();
        side.doorSideID = 0;
        side.genDoor = door;

        for (int i = 0; i < padlockItems.Length; i++)
        {
            float x = (i - (padlockItems.Length - 1) / 2f) * 0.45f;
            var local = new Vector3(x, 1.1f - height / 2, -thickness / 2 - 0.03f);
            PadlockProps.Create(scene, root.Transform.TransformPoint(local), yaw, padlockItems[i], door);
        }
        return door;
    }

    /// <summary>Vertical planks with gaps, two battens and a cross brace on side A.</summary>
    static Mesh BoardsMesh(float width, float height, float thickness)
    {
        var m = new PropMesh("HatchBoardsMesh");
        const int planks = 5;
        float pitch = width / planks;
        for (int i = 0; i < planks; i++)
            m.Box(new Vector3(pitch - 0.015f, height - (i % 2) * 0.04f, thickness * 0.6f),
                new Vector3(-width / 2 + pitch * (i + 0.5f), height / 2, 0f));
        foreach (float y in new[] { 0.35f, height - 0.35f })
            m.Box(new Vector3(width, 0.12f, thickness * 0.4f), new Vector3(0f, y, -thickness * 0.5f));
        float diagonal = MathF.Sqrt(width * width + (height - 0.7f) * (height - 0.7f));
        float angle = MathF.Atan2(width, height - 0.7f) * 180f / MathF.PI;
        m.Box(new Vector3(0.1f, diagonal, thickness * 0.4f), new Vector3(0f, height / 2, -thickness * 0.5f), new Vector3(0f, 0f, angle));
        return m.Build();
    }
}
