/*
 * Builds two hand-swung doors and the cupboard body that one of them closes. Build makes both
 * doors through Leaf, which returns the drag component, and then sets the angle limits on it. The
 * feed store door also gets its observation texts from Says and two trigger boxes from Side, which
 * hold a reference to the door and so come after it. Register stands apart: it adds a named start
 * position to the scene manager.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn's doors that swing by hand: the feed store door, ajar, pushed from the hall or pulled
/// from the store (a side trigger each way), and the tool cupboard by the barn's doorway.
/// </summary>
public static class BarnDraggedDoors
{
    public const string FeedDoorName = BarnProps.FeedDoorName, CupboardDoorName = "Tool cupboard door";
    public const float FeedDoorAjar = 40f;

    /// <summary>The feed store door's hinge, at the doorway's south jamb.</summary>
    public static readonly Vector3 FeedHinge = new(BarnLayout.HallEnd - 0.05f, 0.05f, BarnLayout.FeedDoorAt + 0.02f);
    /// <summary>
    /// At X 0.66 the 0.04 thick leaf spans 0.64 to 0.68, so when shut it rests against the front
    /// edges of the cupboard's sides, which end at 0.64.
    /// </summary>
    static readonly Vector3 CupboardHinge = new(0.66f, 0.1f, 7f);

    /// <summary>The barn started in the hall before the feed store door, looking at it.</summary>
    public const string AtTheFeedDoorName = "BarnAtTheFeedDoor";

    internal static void Register(SceneManager scenes) =>
        scenes.Register(AtTheFeedDoorName, s => BarnScene.Build(s, new Vector3(7.7f, 0.05f, 16.5f), 82f, icons: true, pitch: 4f));

    internal static void Build(HouseBuilder b)
    {
        // The starting yaw of 40 degrees lies inside the 0 to 100 range set next, so the door has
        // room to turn both ways.
        var feed = Leaf(b, FeedDoorName, FeedHinge, new Vector3(0.06f, 2.18f, BarnLayout.DoorWidth - 0.04f), FeedDoorAjar, BarnMaterials.OutsideBoards);
        (feed.minRot, feed.maxRot) = (0f, 100f);
        feed.canBeObserved = true;
        Says(feed, "It swings heavily. Something on the other side has been dragged through.", "Pesa al moverse. Algo se ha arrastrado al otro lado.",
            "Si muove a fatica. Qualcosa è stato trascinato di là.", "Sie schwingt schwer. Drüben wurde etwas durchgeschleift.",
            "Elle pivote lourdement. On a traîné quelque chose de l'autre côté.", "重く揺れる。向こう側で何かが引きずられた跡がある。",
            "门很沉。另一边有东西被拖过的痕迹。", "Тяжело ходит. С той стороны что-то протащили.");
        // Half a wall thickness either side of HallEnd gives the two wall faces. One box stops at
        // the first and the other starts at the second, so the In and Out triggers never overlap.
        float inner = BarnLayout.HallEnd - HouseBuilder.WallThickness / 2, outer = BarnLayout.HallEnd + HouseBuilder.WallThickness / 2;
        Side(b, "Feed store door, hall side", new Vector3(6.9f, 0f, 14.4f), new Vector3(inner, 2f, 18.9f), dirEnum.In, feed);
        Side(b, "Feed store door, store side", new Vector3(outer, 0f, 14.4f), new Vector3(13.9f, 2f, 18.9f), dirEnum.Out, feed);

        b.Block("Tool cupboard back", new Vector3(0.1f, 0.05f, 6.95f), new Vector3(0.16f, 2.05f, 8.25f), BarnMaterials.HallPlanks);
        b.Block("Tool cupboard south side", new Vector3(0.1f, 0.05f, 6.95f), new Vector3(0.64f, 2.05f, 7.0f), BarnMaterials.HallPlanks);
        b.Block("Tool cupboard north side", new Vector3(0.1f, 0.05f, 8.2f), new Vector3(0.64f, 2.05f, 8.25f), BarnMaterials.HallPlanks);
        b.Block("Tool cupboard top", new Vector3(0.1f, 2.0f, 6.95f), new Vector3(0.64f, 2.05f, 8.25f), BarnMaterials.HallPlanks);
        // The shelf's front stops at 0.62, 0.02 behind the shut leaf's inner face at 0.64, so the
        // door closes clear of it.
        b.Block("Tool cupboard shelf", new Vector3(0.16f, 1.1f, 7.0f), new Vector3(0.62f, 1.13f, 8.2f), BarnMaterials.HallPlanks);
        // From the hinge at Z 7 the 1.18 wide leaf reaches 8.18, within the cupboard's outer edge
        // at 8.25. Yaw 0 is also its lower limit, so it starts shut.
        var cupboard = Leaf(b, CupboardDoorName, CupboardHinge, new Vector3(0.04f, 1.9f, 1.18f), 0f, BarnMaterials.OutsideBoards);
        (cupboard.minRot, cupboard.maxRot) = (0f, 110f);
    }

    /// <summary>A leaf whose own object is its hinge, so turning the door's yaw swings it about its edge; the leaf lies to +Z of the hinge.</summary>
    static ZRK_DoorObject_Drag Leaf(HouseBuilder b, string name, Vector3 hingeFoot, Vector3 size, float yaw, Material material)
    {
        var door = b.Scene.CreateObject(name, b.Root.Transform);
        door.Tag = ZRK_Tags.DoorObject;
        door.Transform.Position = hingeFoot;
        door.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        // Half the height up and half the width along +Z puts the leaf's lower edge at the hinge.
        // Collider and mesh share this offset; if they differed, the door would block somewhere
        // other than where it is drawn.
        var middle = new Vector3(0f, size.Y / 2, size.Z / 2);
        var box = door.AddComponent<BoxCollider>();
        box.size = size;
        box.center = middle;
        var look = door.CreateChild("Leaf", middle).AddComponent<MeshRenderer>();
        look.mesh = PrimitiveMeshes.Box(size, 1f);
        look.material = material;
        // Local Z works out as size.Z - 0.12, near the free edge: 1.06 on the 1.18 wide cupboard
        // leaf. The extra 0.06 in X makes the handle stand out 0.03 on both faces.
        var handle = door.CreateChild("Handle", middle + new Vector3(0f, -0.1f, size.Z / 2 - 0.12f)).AddComponent<MeshRenderer>();
        handle.mesh = PrimitiveMeshes.Box(new Vector3(size.X + 0.06f, 0.05f, 0.05f), 1f);
        handle.material = BarnMaterials.Iron;
        var drag = door.AddComponent<ZRK_DoorObject_Drag>();
        drag.lockedSound = GameSounds.DoorLocked;
        var source = door.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        return drag;
    }

    static void Side(HouseBuilder b, string name, Vector3 min, Vector3 max, dirEnum dir, ZRK_DoorObject_Drag door)
    {
        var side = b.Scene.CreateObject(name, b.Root.Transform);
        side.Layer = PhysicsWorld.IgnoreRaycastLayer;
        // Centre and size come from two opposite corners: Z 14.4 to 18.9 gives centre 16.65 and
        // size 4.5. Each part of min must be below that of max, or the size turns negative.
        side.Transform.Position = (min + max) / 2;
        var box = side.AddComponent<BoxCollider>();
        box.size = max - min;
        box.isTrigger = true;
        var trigger = side.AddComponent<ZRK_DoorDrag_DirTrigger>();
        trigger.openCloseDir = dir;
        trigger.doorObj = door;
    }

    /// <summary>
    /// Eight reads entries 0 to 7, so fewer than eight texts throws and extra ones are ignored.
    /// </summary>
    static void Says(ZRK_DoorObject_Drag d, params string[] texts) =>
        (d.observMessage_English, d.observMessage_Spanish, d.observMessage_Italian, d.observMessage_German, d.observMessage_French,
            d.observMessage_Japanese, d.observMessage_Chinese, d.observMessage_Russian) = BarnItems.Eight(texts);
}
