/*
 * Places the yard's and the barn's objects. Tagged makes each thing the player can look at or use,
 * with one collider on the parent, and Look hangs render-only children on it; plain scenery goes
 * through the builder's Furniture and Block. Several objects leave here half configured:
 * BarnPassages fills in the gate, and BarnObservables the photograph and the winch, each finding
 * them by the name constants. Build therefore has to run before both.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The yard's and the barn's things, among them one object of every tag the look ray knows. Until
/// their own components exist, a <see cref="ZrkStandIn"/> on each answers the ray in the log.
/// </summary>
public static class BarnProps
{
    /// <summary>
    /// GateName, PhotoName and LeverName are also lookup keys under the level's root, so no other
    /// object there should take the same name.
    /// </summary>
    public const string GateName = "Gate to the House", KeyName = "Rusty key", PhotoName = "Photograph on the post", LeverName = "Lantern winch";
    public const string ScarecrowName = "Scarecrow", NoteName = "Note on the workbench", BatteryName = "Battery", TackDoorName = "Tack room door", FeedDoorName = "Feed store door";

    /// <summary>Where the rusty key lies, on the barrel inside the barn door.</summary>
    public static readonly Vector3 KeyPosition = new(2.2f, 0.98f, 8.6f);

    /// <summary>
    /// None of the three steps looks up what another has made, so their order among themselves is
    /// free.
    /// </summary>
    internal static void Build(HouseBuilder b)
    {
        Yard(b);
        Hall(b);
        SideRooms(b);
    }

    /// <summary>A solid, tagged object with one box collider; its looks are added as children.</summary>
    static SceneObject Tagged(HouseBuilder b, string name, string tag, Vector3 centre, Vector3 colliderSize, string standsInFor, float yaw = 0f)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Tag = tag;
        o.Transform.Position = centre;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        // The size is in the object's own axes, so a yaw turns the collider together with the
        // looks.
        o.AddComponent<BoxCollider>().size = colliderSize;
        if (standsInFor.Length > 0) o.AddComponent<ZrkStandIn>().standsInFor = standsInFor;
        return o;
    }

    static void Look(SceneObject parent, string name, Mesh mesh, Vector3 local, Material material, Vector3? euler = null)
    {
        // The offset is measured from the parent's centre, not from the floor: a part at y 0 on
        // the gate is 0.7 above the ground.
        var part = parent.CreateChild(name, local);
        if (euler is { } e) part.Transform.LocalRotation = Maths.Euler(e);
        var r = part.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    static void Yard(HouseBuilder b)
    {
        // The centre is the middle of the opening and half the gate's height, so the collider
        // closes the gap from post to post and from 0 to 1.4.
        var gate = Tagged(b, GateName, ZRK_Tags.ChangeLevelObject, new Vector3((BarnLayout.GateFrom + BarnLayout.GateTo) / 2, 0.7f, BarnLayout.YardSouth),
            new Vector3(BarnLayout.GateTo - BarnLayout.GateFrom, 1.4f, 0.12f), "");
        // Left blank on purpose of order: BarnPassages.Build fetches this component and gives it
        // the destination and the texts.
        gate.AddComponent<ZRK_ChangeLevelOrPos>();
        float span = BarnLayout.GateTo - BarnLayout.GateFrom;
        // Relative to the centre at 0.7 the bars lie at heights 0.25, 0.7 and 1.15. Each is 0.1
        // shorter than the span, leaving 0.05 at either end.
        foreach (float y in new[] { -0.45f, 0f, 0.45f })
            Look(gate, $"Bar {y}", PrimitiveMeshes.Box(new Vector3(span - 0.1f, 0.1f, 0.06f), 1f), new Vector3(0, y, 0), BarnMaterials.Fence);
        // Turned by 52 degrees, the 1.9 long brace rises about 1.17 and runs about 1.5 sideways,
        // so it stays within the gate's height. The 0.02 offset lets it stand out 15 mm from the
        // bars.
        Look(gate, "Brace", PrimitiveMeshes.Box(new Vector3(0.08f, 1.9f, 0.05f), 1f), new Vector3(0, 0, 0.02f), BarnMaterials.Fence, new Vector3(0, 0, 52f));
        // Each post is 0.2 thick and centred 0.1 outside the opening, so its inner face is flush
        // with the gate's edge.
        foreach (float x in new[] { BarnLayout.GateFrom - 0.1f, BarnLayout.GateTo + 0.1f })
            b.Block($"Gate post {x}", new Vector3(x - 0.1f, 0, BarnLayout.YardSouth - 0.1f), new Vector3(x + 0.1f, 1.7f, BarnLayout.YardSouth + 0.1f), BarnMaterials.Fence);

        var scarecrow = Tagged(b, ScarecrowName, ZRK_Tags.DialogObject, new Vector3(15f, 1.1f, -4f), new Vector3(0.9f, 2.2f, 0.5f), "", yaw: 200f);
        var voice = scarecrow.AddComponent<ScarecrowVoice>();
        (voice.english, voice.spanish, voice.italian, voice.german, voice.french, voice.japanese, voice.chinese, voice.russian) = (
            "Nobody comes back out of the barn. Not after dark.",
            "Nadie vuelve a salir del granero. No después del anochecer.",
            "Nessuno esce più dal fienile. Non dopo il tramonto.",
            "Aus der Scheune kommt keiner mehr heraus. Nicht nach Einbruch der Dunkelheit.",
            "Personne ne ressort de la grange. Pas après la tombée de la nuit.",
            "日が暮れてから納屋に入った者は、誰も戻ってこない。",
            "天黑以后进了谷仓的人，再也没有出来过。",
            "Из амбара никто не возвращается. Только не после заката.");
        Look(scarecrow, "Pole", PrimitiveMeshes.Cylinder(0.05f, 2.2f, 8), Vector3.Zero, BarnMaterials.Fence);
        // The arms pass through the coat, whose top is at 0.55, and show for 0.45 on either side
        // of it.
        Look(scarecrow, "Arms", PrimitiveMeshes.Box(new Vector3(1.5f, 0.08f, 0.08f), 1f), new Vector3(0, 0.45f, 0), BarnMaterials.Fence);
        Look(scarecrow, "Coat", PrimitiveMeshes.Box(new Vector3(0.6f, 0.8f, 0.3f), 1f), new Vector3(0, 0.15f, 0), BarnMaterials.Cloth);
        Look(scarecrow, "Head", PrimitiveMeshes.Sphere(0.2f, 12, 8), new Vector3(0, 0.82f, 0), BarnMaterials.Sacking);
        Look(scarecrow, "Hat", PrimitiveMeshes.Cylinder(0.3f, 0.04f, 14), new Vector3(0, 0.98f, 0), BarnMaterials.Cloth);

        b.Furniture("Water trough", new Vector3(-3f, 0, 1f), BarnMaterials.Iron, (new Vector3(-1f, 0, -0.35f), new Vector3(1f, 0.6f, 0.35f)));
        b.Furniture("Cart", new Vector3(17f, 0, 8f), BarnMaterials.Fence,
            (new Vector3(-1.2f, 0.5f, -0.7f), new Vector3(1.2f, 0.7f, 0.7f)), (new Vector3(-0.1f, 0, -0.85f), new Vector3(0.1f, 0.9f, -0.75f)), (new Vector3(-0.1f, 0, 0.75f), new Vector3(0.1f, 0.9f, 0.85f)));
    }

    static void Hall(HouseBuilder b)
    {
        // The top is at 0.05 + 0.9 = 0.95, and KeyPosition lies 0.03 above it at the same x and z.
        // Move the two together.
        b.Furniture("Barrel", new Vector3(2.2f, 0.05f, 8.6f), BarnMaterials.OutsideBoards, (new Vector3(-0.32f, 0, -0.32f), new Vector3(0.32f, 0.9f, 0.32f)));

        // A post in the middle of the hall carries the photograph and, lower down, the lantern winch.
        b.Block("Middle post", new Vector3(4.85f, 0.05f, 13.85f), new Vector3(5.15f, BarnLayout.HallHeight, 14.15f), BarnMaterials.OutsideBoards);
        // The post's face is at z 13.85 and this collider ends at 13.84, so the photograph hangs
        // just clear of the wood instead of being buried in it.
        var photo = Tagged(b, PhotoName, ZRK_Tags.ObserveObject, new Vector3(5f, 1.65f, 13.83f), new Vector3(0.22f, 0.28f, 0.02f), "");
        // BarnPhotograph.Apply finds this child by the name Print and replaces its mesh and
        // material. Under another name it would silently keep the plain material.
        Look(photo, "Print", PrimitiveMeshes.Box(new Vector3(0.22f, 0.28f, 0.01f), 1f), Vector3.Zero, BarnMaterials.Photo);
        // The collider spans x 5.13 to 5.21 and the post ends at 5.15, so 0.06 of it stands out
        // for the player to aim at.
        var winch = Tagged(b, LeverName, ZRK_Tags.InteractObject, new Vector3(5.17f, 1.1f, 14f), new Vector3(0.08f, 0.3f, 0.3f), "an interactive device");
        // BarnObservables.Build expects this component and writes the winch's texts into it.
        winch.AddComponent<ZRK_ObserveObject>();
        // A cylinder stands upright by default; the quarter turn about z lays the drum's axis
        // along x, pointing out of the post.
        Look(winch, "Drum", PrimitiveMeshes.Cylinder(0.1f, 0.12f, 12), new Vector3(0.04f, 0, 0), BarnMaterials.Iron, new Vector3(0, 0, 90f));
        Look(winch, "Handle", PrimitiveMeshes.Box(new Vector3(0.03f, 0.26f, 0.03f), 1f), new Vector3(0.1f, -0.08f, 0), BarnMaterials.Rust);

        b.Furniture("Workbench", new Vector3(0.7f, 0.05f, 13f), BarnMaterials.HallPlanks,
            (new Vector3(-0.5f, 0.85f, -1.2f), new Vector3(0.5f, 0.95f, 1.2f)), (new Vector3(-0.45f, 0, -1.15f), new Vector3(-0.35f, 0.85f, -1.05f)),
            (new Vector3(0.35f, 0, -1.15f), new Vector3(0.45f, 0.85f, -1.05f)), (new Vector3(-0.45f, 0, 1.05f), new Vector3(-0.35f, 0.85f, 1.15f)),
            (new Vector3(0.35f, 0, 1.05f), new Vector3(0.45f, 0.85f, 1.15f)));
        // The bench top is at 0.05 + 0.95 = 1.00, and the collider starts at 1.005, just above it.
        var note = Tagged(b, NoteName, ZRK_Tags.ShowTextObject, new Vector3(0.8f, 1.01f, 12.6f), new Vector3(0.21f, 0.01f, 0.3f), "", yaw: -12f);
        Look(note, "Paper", PrimitiveMeshes.Box(new Vector3(0.21f, 0.005f, 0.3f), 1f), Vector3.Zero, BarnMaterials.Paper);

        // The partitions begin at z 14, 16.6 and 19.2 and run from x 7.2 to the inner face of the
        // end wall.
        for (int i = 0; i < 3; i++)
            b.Block($"Stall partition {i}", new Vector3(7.2f, 0.05f, 14f + i * 2.6f), new Vector3(HallEndInner, 1.4f, 14.12f + i * 2.6f), BarnMaterials.OutsideBoards);
        // h is the height of a bale's top above the floor at 0.05. A value of 0.5 rests on the
        // floor, while 1.0 starts at 0.55, level with the tops of the lower bales.
        foreach (var (x, z, h) in new[] { (1.2f, 19.5f, 0.5f), (2.4f, 20.2f, 0.5f), (1.5f, 20.6f, 1.0f), (8.4f, 20.8f, 0.5f) })
            b.Block($"Hay bale {x},{z}", new Vector3(x - 0.55f, 0.05f + h - 0.5f, z - 0.35f), new Vector3(x + 0.55f, 0.05f + h, z + 0.35f), BarnMaterials.Hay);
    }

    /// <summary>
    /// Half the wall's thickness is taken off, so the stall partitions stop at its surface instead
    /// of running into it.
    /// </summary>
    const float HallEndInner = BarnLayout.HallEnd - HouseBuilder.WallThickness / 2;

    /// <summary>The feed store behind its dragged door (<see cref="BarnDraggedDoors"/>) and the tack room.</summary>
    static void SideRooms(HouseBuilder b)
    {
        b.Furniture("Saddle rack", new Vector3(13.5f, 0.05f, 9f), BarnMaterials.HallPlanks, (new Vector3(-0.3f, 1f, -1f), new Vector3(0.3f, 1.1f, 1f)));
        // The rack's top is at 0.05 + 1.1 = 1.15, so the saddle, starting at 1.1, sinks 0.05 over
        // it and shows no gap.
        b.Furniture("Saddle", new Vector3(13.5f, 1.1f, 9.3f), BarnMaterials.Cloth, (new Vector3(-0.28f, 0, -0.3f), new Vector3(0.28f, 0.25f, 0.3f)));
        // Each sack is 0.6 square and 0.7 high. These centres leave at least 0.1 between
        // neighbours, so check that distance when adding one.
        foreach (var (sx, sz) in new[] { (12.6f, 20.8f), (13.3f, 20.9f), (12.9f, 20.1f), (13.4f, 18.9f) })
            b.Block($"Sack {sx},{sz}", new Vector3(sx - 0.3f, 0.05f, sz - 0.3f), new Vector3(sx + 0.3f, 0.75f, sz + 0.3f), BarnMaterials.Sacking);
    }
}
