using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Props;

/// <summary>
/// The pick-ups: three keys that look unlike each other, a bottle and a crowbar. Each is one object
/// with its mesh, a box collider, a rigid body and the <see cref="Item"/>; the hand shows it in
/// the object's own orientation, so the meshes point along +Z (away from the player).
/// </summary>
public static partial class ItemProps
{
    public const int BrassKey = 1, IronKey = 2, RedKey = 3, Bottle = 4, Crowbar = 5;
    /// <summary>Metres around an item's centre that the probe counts as aiming at it.</summary>
    public const float KeyAimRadius = 0.12f, ItemAimRadius = 0.1f;

    /// <summary>Catalogue records: name, ID and the hand position that shows the item.</summary>
    public static readonly (string name, int id, int handPosID)[] Catalogue =
    [
        ("Brass key", BrassKey, InteractionRig.KeyHand),
        ("Iron key", IronKey, InteractionRig.KeyHand),
        ("Red-tag key", RedKey, InteractionRig.KeyHand),
        ("Bottle", Bottle, InteractionRig.ToolHand),
        ("Crowbar", Crowbar, InteractionRig.ToolHand),
    ];

    /// <summary>Creates item <paramref name="id"/> lying at <paramref name="position"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static Item Create(Scene scene, int id, Vector3 position, float yaw = 0f, Transform? parent = null)
    {
        var (name, mesh, color, mass) = Look(id);
        var o = scene.CreateObject(name, parent);
        o.Tag = PropLayers.InteractTag;
        o.Layer = PropLayers.World;
        o.Transform.Position = position;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);

        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = new Material { Name = name, color = color };

        var box = o.AddComponent<BoxCollider>();
        box.size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.03f));
        box.center = mesh.Bounds.Center;

        var body = o.AddComponent<Rigidbody>();
        body.mass = mass;
        body.continuousCollision = true;

        // The meshes are a few millimetres to centimetres thin: the probe may take them from close by.
        o.AddComponent<AimVolume>().radius = id is BrassKey or IronKey or RedKey ? KeyAimRadius : ItemAimRadius;

        var item = o.AddComponent<Item>();
        item.itemID = id;
        item.itemName = name;
        item.pickupSound = GameSounds.Pickup;
        return item;
    }

    static (string name, Mesh mesh, Color color, float mass) Look(int id) => id switch
    {
        BrassKey => ("Brass key", KeyMesh("BrassKeyMesh", bowRound: true, teeth: 3), new Color(0.78f, 0.62f, 0.25f), 0.05f),
        IronKey => ("Iron key", KeyMesh("IronKeyMesh", bowRound: false, teeth: 2, length: 0.11f), new Color(0.32f, 0.33f, 0.35f), 0.08f),
        RedKey => ("Red-tag key", TaggedKeyMesh(), new Color(0.62f, 0.12f, 0.1f), 0.06f),
        Bottle => ("Bottle", BottleMesh(), new Color(0.16f, 0.35f, 0.2f, 0.9f), 0.5f),
        Crowbar => ("Crowbar", CrowbarMesh(), new Color(0.55f, 0.1f, 0.08f), 1.4f),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No such item."),
    };
}
