/*
 * Builds three hinged doors, three lidded boxes and a latch, and sets what each asks for before it
 * opens. Door and Lid place a hinge and a leaf and pass them to Fit, which adds the collider,
 * mesh, clips, sounds and door component; Build then sets the lock on the component it gets back,
 * and Texts fills in the messages. The gate and the latch hold no reference to each other:
 * BarnLatch saves a preferences flag under the key the gate asks for, so the two must keep the
 * same key.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn's doors and lids, one of each kind: the feed bin lid opens and closes, the feed store's
/// side door never opens, the tack room door wants the rusty key, the wired crate the pliers and the nailed
/// chest the crowbar, and the stall gate opens once the latch in the tack room is thrown.
/// </summary>
public static class BarnDoors
{
    public const string FeedBinName = "Feed bin lid", NailedDoorName = "Side door", WiredCrateName = "Wired crate lid", NailedChestName = "Nailed chest lid", StallGateName = "Stall gate", LatchName = "Stall latch";
    /// <summary>
    /// Preference names, one for each lock, so that opening one doesn't count for another. They are
    /// saved data: after a rename, what was stored under the former name is no longer found.
    /// </summary>
    public const string TackDoorKey = "keyBarnTackDoor", WiredCrateKey = "keyBarnWiredCrate", NailedChestKey = "keyBarnNailedChest", StallLatchKey = "keyBarnStallLatch";

    /// <summary>
    /// The middle of each box's underside, at y 0.05. Lid measures the walls and the hinge from
    /// this point.
    /// </summary>
    public static readonly Vector3 FeedBinAt = new(8.6f, 0.05f, 8.2f), WiredCrateAt = new(0.7f, 0.05f, 16.2f), NailedChestAt = new(13.3f, 0.05f, 11.3f);

    internal static void Build(HouseBuilder b)
    {
        // Sets the door's hinge 5 cm short of the hall's end line.
        float x = BarnLayout.HallEnd - 0.05f;
        var tack = Door(b, BarnProps.TackDoorName, new Vector3(x, 0.05f, BarnLayout.TackDoorAt), new Vector3(0.06f, 2.18f, BarnLayout.DoorWidth - 0.04f), Vector3.UnitY, 100f, BarnMaterials.OutsideBoards);
        // Opens to the item named below when the player has it equipped. The crate and the chest
        // use the same kind of lock, but only this door sets removeItemWhenUsed, so the key is
        // used up here.
        tack.doorType = ZRK_DoorObject.NeedEquippedObject;
        tack.neededObject_Name = BarnItems.KeyItem;
        tack.removeItemWhenUsed = true;
        tack.hasBeenUnlockedKey = TackDoorKey;
        tack.canBeObserved = true;
        Texts(tack, locked: ["It's locked. The tag on the lock says: tack room.", "Está cerrada. La etiqueta dice: guarnicionería.", "È chiusa. L'etichetta dice: selleria.", "Abgeschlossen. Am Schloss steht: Sattelkammer.", "C'est fermé. L'étiquette dit : sellerie.", "鍵がかかっている。札には「馬具室」。", "锁着。锁上的标签写着：马具间。", "Заперто. На замке бирка: шорная."],
            wrong: ["That doesn't fit the lock.", "Eso no encaja en la cerradura.", "Non entra nella serratura.", "Das passt nicht ins Schloss.", "Ça ne rentre pas dans la serrure.", "錠に合わない。", "这个对不上锁。", "Это не подходит к замку."],
            observed: ["The tack room. Darker in there than out here.", "La guarnicionería. Más oscura que aquí fuera.", "La selleria. Più buia che qui fuori.", "Die Sattelkammer. Drinnen ist es dunkler als hier.", "La sellerie. Plus sombre que par ici.", "馬具室。ここより暗い。", "马具间。里面比外面还黑。", "Шорная. Там темнее, чем здесь."]);

        var bin = Lid(b, FeedBinName, FeedBinAt, new Vector3(1.0f, 0.7f, 0.6f), BarnMaterials.HallPlanks);
        // The bin sets no doorType and keeps the component's default. It is also the only one here
        // told to shut by itself.
        bin.autoclose = true;
        bin.closeAfter = 6f;
        Texts(bin, [], [], ["A feed bin. Something rattles inside.", "Un comedero. Algo suena dentro.", "Un cassone del mangime. Dentro qualcosa tintinna.", "Eine Futterkiste. Drinnen klappert etwas.", "Un coffre à grain. Quelque chose cliquette dedans.", "飼料箱。中で何かが鳴る。", "饲料箱。里面有东西在响。", "Ящик для корма. Внутри что-то гремит."]);
        bin.canBeObserved = true;

        // The feed store's way out to the yard: the one door of the barn that never opens.
        var nailed = Door(b, NailedDoorName, new Vector3(BarnLayout.X1 - 0.14f, 0.05f, 16.4f), new Vector3(0.06f, 2.1f, 1.2f), Vector3.UnitY, 0f, BarnMaterials.OutsideBoards);
        // The Locked type keeps it shut, and its opening angle of 0 gives it clips without
        // movement. No wrong-item or observing texts are passed, so those fields stay as the
        // component has them.
        nailed.doorType = ZRK_DoorObject.Locked;
        Texts(nailed, ["Nailed shut from outside.", "Clavada desde fuera.", "Inchiodata dall'esterno.", "Von außen zugenagelt.", "Clouée de l'extérieur.", "外から釘で打ち付けられている。", "从外面钉死了。", "Заколочена снаружи."], [], []);

        var crate = Lid(b, WiredCrateName, WiredCrateAt, new Vector3(0.7f, 0.5f, 0.5f), BarnMaterials.OutsideBoards);
        crate.doorType = ZRK_DoorObject.NeedEquippedObject;
        crate.neededObject_Name = BarnItems.PliersItem;
        // Set for the crate and the chest under separate names, so the two locks are remembered
        // apart.
        crate.hasBeenUnlockedKey = WiredCrateKey;
        Texts(crate, ["The lid is wired shut.", "La tapa está atada con alambre.", "Il coperchio è legato col filo.", "Der Deckel ist mit Draht verschlossen.", "Le couvercle est fermé au fil de fer.", "蓋が針金で縛られている。", "盖子被铁丝缠死了。", "Крышка замотана проволокой."],
            ["That won't cut the wire.", "Eso no corta el alambre.", "Questo non taglia il filo.", "Damit schneide ich den Draht nicht.", "Ça ne coupera pas le fil.", "これでは針金は切れない。", "这个剪不断铁丝。", "Этим проволоку не перекусить."], []);

        var chest = Lid(b, NailedChestName, NailedChestAt, new Vector3(0.9f, 0.55f, 0.5f), BarnMaterials.HallPlanks);
        chest.doorType = ZRK_DoorObject.NeedEquippedObject;
        chest.neededObject_Name = BarnItems.CrowbarItem;
        chest.hasBeenUnlockedKey = NailedChestKey;
        Texts(chest, ["The lid is nailed down.", "La tapa está clavada.", "Il coperchio è inchiodato.", "Der Deckel ist zugenagelt.", "Le couvercle est cloué.", "蓋が釘で留められている。", "盖子被钉死了。", "Крышка прибита гвоздями."],
            ["That won't prise the nails.", "Con eso no saco los clavos.", "Con questo non tolgo i chiodi.", "Damit bekomme ich die Nägel nicht heraus.", "Ça n'arrachera pas les clous.", "これでは釘は抜けない。", "这个撬不动钉子。", "Этим гвозди не вытащить."], []);

        // The stall gate across the last stall; the latch that frees it is in the tack room.
        var gate = Door(b, StallGateName, new Vector3(7.25f, 0.05f, 19.3f), new Vector3(0.06f, 1.3f, 1.9f), Vector3.UnitY, -95f, BarnMaterials.Fence);
        // Waits for a flag instead of an item, as the shed's door does; the flag is the one given
        // to the latch below.
        gate.doorType = ZRK_DoorObject.NeedActivatedKey;
        gate.neededKey = StallLatchKey;
        Texts(gate, ["The gate is latched from somewhere else.", "La puerta está trabada desde otro sitio.", "Il cancello è bloccato da un'altra parte.", "Das Gatter ist von woanders verriegelt.", "La barrière est verrouillée d'ailleurs.", "柵はどこか別の場所で留められている。", "栅门被别处的插销锁住了。", "Калитка заперта откуда-то ещё."], [], []);

        var latch = b.Scene.CreateObject(LatchName, b.Root.Transform);
        latch.Tag = ZRK_Tags.InteractObject;
        latch.Transform.Position = new Vector3(BarnLayout.X1 - 0.14f, 1.3f, 10.5f);
        latch.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.3f, 0.15f);
        // Has to be the gate's neededKey, since this string is the whole connection between them.
        latch.AddComponent<BarnLatch>().key = StallLatchKey;
        BarnItems.Looks(latch, BarnMaterials.Iron, (Vector3.Zero, new Vector3(0.05f, 0.3f, 0.06f)), (new Vector3(-0.05f, 0.1f, 0), new Vector3(0.1f, 0.04f, 0.04f)));
    }

    /// <summary>
    /// A leaf turning about its edge: the hinge carries the clips, the leaf the tag, the collider and
    /// the door component. The leaf lies to +Z of the hinge (+X for a leaf wider than deep).
    /// </summary>
    static ZRK_DoorObject Door(HouseBuilder b, string name, Vector3 hingeFoot, Vector3 size, Vector3 axis, float openDegrees, Material material)
    {
        var hinge = b.Scene.CreateObject(name + " hinge", b.Root.Transform);
        hinge.Transform.Position = hingeFoot;
        // The longer side decides which way the leaf runs from its hinge, and a tie goes to Z. The
        // gate, 0.06 by 1.3 by 1.9, gets its centre at (0, 0.65, 0.95), so its edge and foot lie
        // on the hinge.
        bool alongZ = size.Z >= size.X;
        var leaf = hinge.CreateChild(name, alongZ ? new Vector3(0, size.Y / 2, size.Z / 2) : new Vector3(size.X / 2, size.Y / 2, 0));
        return Fit(hinge, leaf, size, axis * openDegrees, material);
    }

    /// <summary>A box whose lid lifts about its back edge.</summary>
    static ZRK_DoorObject Lid(HouseBuilder b, string name, Vector3 foot, Vector3 size, Material material)
    {
        // Hollow, so what lies inside is seen and reached once the lid is up.
        var min = foot - new Vector3(size.X / 2, 0, size.Z / 2);
        // The walls stop 0.05 below the full height to leave room for the lid. The feed bin, 0.7
        // high from y 0.05, has walls up to 0.70 and a lid up to 0.75.
        var max = foot + new Vector3(size.X / 2, size.Y - 0.05f, size.Z / 2);
        const float t = 0.04f;
        // Five thin slabs instead of one solid block. They overlap at the corners, so no gaps
        // show; the feed bin is left with 0.92 by 0.52 of room inside.
        b.Block(name + " bottom", min, new Vector3(max.X, min.Y + t, max.Z), material);
        b.Block(name + " front", min, new Vector3(max.X, max.Y, min.Z + t), material);
        b.Block(name + " back", new Vector3(min.X, min.Y, max.Z - t), max, material);
        b.Block(name + " left", min, new Vector3(min.X + t, max.Y, max.Z), material);
        b.Block(name + " right", new Vector3(max.X - t, min.Y, min.Z), max, material);
        var hinge = b.Scene.CreateObject(name + " hinge", b.Root.Transform);
        // On the top of the back wall, at the box's +Z side, so the front edge is the one that
        // rises.
        hinge.Transform.Position = foot + new Vector3(0, size.Y - 0.05f, size.Z / 2);
        // Half the lid's 0.05 thickness up and half the depth forward, which lays the closed lid
        // flat on the walls.
        var leaf = hinge.CreateChild(name, new Vector3(0, 0.025f, -size.Z / 2));
        // The extra 0.04 makes the lid overhang by 2 cm on each side. Turning 80° about X lifts
        // the −Z edge and stops 10° short of upright.
        return Fit(hinge, leaf, new Vector3(size.X + 0.04f, 0.05f, size.Z + 0.04f), new Vector3(80f, 0, 0), material);
    }

    /// <summary>
    /// Shared by Door and Lid. The clips go on the hinge and turn it, carrying the leaf along; the
    /// tag, collider and door component go on the leaf, where the player aims. The lock is left for
    /// the caller to set on the returned component.
    /// </summary>
    static ZRK_DoorObject Fit(SceneObject hinge, SceneObject leaf, Vector3 size, Vector3 openEuler, Material material)
    {
        leaf.Tag = ZRK_Tags.DoorObject;
        leaf.AddComponent<BoxCollider>().size = size;
        var r = leaf.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size, 1f);
        r.material = material;
        var clips = hinge.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.AddClip(AnimationClip.Create("OpenDoor", 0.8f).Rotation("", (0f, Vector3.Zero), (0.8f, openEuler)));
        // Starts from the angle OpenDoor ends on. Both take it from openEuler, so the leaf doesn't
        // jump between opening and closing.
        clips.AddClip(AnimationClip.Create("CloseDoor", 0.8f).Rotation("", (0f, openEuler), (0.8f, Vector3.Zero)));
        var door = leaf.AddComponent<ZRK_DoorObject>();
        door.objectToAnimate = hinge;
        door.openSound = GameSounds.DoorOpen;
        door.closeSound = GameSounds.DoorClose;
        door.lockedSound = GameSounds.DoorLocked;
        var source = leaf.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        return door;
    }

    /// <summary>
    /// Each array holds eight texts in the order English, Spanish, Italian, German, French,
    /// Japanese, Chinese, Russian. An array of any other length is passed over and those messages
    /// keep their present values, which is how [] means no text of that kind.
    /// </summary>
    static void Texts(ZRK_DoorObject d, string[] locked, string[] wrong, string[] observed)
    {
        if (locked.Length == 8)
            (d.lockedMessage_English, d.lockedMessage_Spanish, d.lockedMessage_Italian, d.lockedMessage_German, d.lockedMessage_French, d.lockedMessage_Japanese, d.lockedMessage_Chinese, d.lockedMessage_Russian) = BarnItems.Eight(locked);
        if (wrong.Length == 8)
            (d.wrongItemMessage_English, d.wrongItemMessage_Spanish, d.wrongItemMessage_Italian, d.wrongItemMessage_German, d.wrongItemMessage_French, d.wrongItemMessage_Japanese, d.wrongItemMessage_Chinese, d.wrongItemMessage_Russian) = BarnItems.Eight(wrong);
        if (observed.Length == 8)
            (d.observMessage_English, d.observMessage_Spanish, d.observMessage_Italian, d.observMessage_German, d.observMessage_French, d.observMessage_Japanese, d.observMessage_Chinese, d.observMessage_Russian) = BarnItems.Eight(observed);
    }
}

/// <summary>A latch thrown by the interact key: it sets its preferences flag, which a door elsewhere waits for.</summary>
public sealed class BarnLatch : Component
{
    /// <summary>
    /// Set by the builder after the component is added; it must be the neededKey of the door this
    /// latch frees.
    /// </summary>
    public string key = "";

    /// <summary>
    /// Using the latch again does no harm to the flag: it is set to true once more, and the message
    /// is shown again.
    /// </summary>
    public void Interact()
    {
        ZRK_ControlManager.SaveBool(Preferences, key, true);
        ZRK_LanguageManager.ShowLocalized("Something clanks out in the hall.", "Algo suena en el pasillo.", "Qualcosa scatta nel corridoio.", "Draußen in der Halle klirrt etwas.", "Quelque chose claque dans la grange.", "広間のほうで何かが外れる音がした。", "大厅那边有什么东西哐当一声。", "В зале что-то лязгнуло.");
        // Runs alongside the game, so Interact returns at once and the text goes away later.
        StartSequence(Clear());
    }

    System.Collections.IEnumerator Clear()
    {
        yield return Wait.Seconds(2f);
        // The text mesh is looked up after the two seconds, not before, so if there is none by
        // then the clearing is skipped.
        if (ZRK_LanguageManager.static_observeTextMesh != null) ZRK_LanguageManager.static_observeTextMesh.text = "";
    }
}
