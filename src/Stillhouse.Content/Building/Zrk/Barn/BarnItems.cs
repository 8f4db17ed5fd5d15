/*
 * Places the three things the player can pick up and sets how they depend on each other and on the
 * doors. Build makes each one through Collectable, which sets up the object, its collider, icon
 * and texts, then adds the item's own rules and has Looks draw it from plain boxes. The pliers
 * must be built before the crowbar, because the crowbar keeps a reference to them and copies their
 * names for the exchange. Eight and Looks are open to the rest of the assembly, and
 * BarnDraggedDoors uses Eight for its own texts.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// What the player carries through the barn: the rusty key to the tack room, the pliers that open
/// the wired crate, and the crowbar in the tack room that is only carried in exchange for the
/// pliers (they go back on the workbench) and prises the nailed chest open.
/// </summary>
public static class BarnItems
{
    /// <summary>
    /// These match the English names that open the name lists in Build, where they are typed out
    /// again. Change both together, or code that looks an item up by constant will miss it.
    /// </summary>
    public const string KeyItem = "Rusty key", PliersItem = "Pliers", CrowbarItem = "Crowbar";
    /// <summary>
    /// Names of the objects in the scene, as opposed to the item names above.
    /// </summary>
    public const string PliersName = "Pliers on the workbench", CrowbarName = "Crowbar on the saddle rack";
    public static readonly Vector3 PliersPosition = new(0.6f, 1.0f, 13.5f), CrowbarPosition = new(13.5f, 1.12f, 8.4f);

    internal static void Build(HouseBuilder b)
    {
        // The four lists are, in order, the item's name, the message on taking it, the text on
        // observing it and the inventory description. They share one type, so the compiler won't
        // notice if two are swapped.
        var key = Collectable(b, BarnProps.KeyName, BarnProps.KeyPosition, new Vector3(0.3f, 0.08f, 0.16f), 25f, ZrkItemIcons.RustyKey,
            ["Rusty key", "Llave oxidada", "Chiave arrugginita", "Rostiger Schlüssel", "Clé rouillée", "錆びた鍵", "生锈的钥匙", "Ржавый ключ"],
            ["I took the rusty key.", "He cogido la llave oxidada.", "Ho preso la chiave arrugginita.", "Ich habe den rostigen Schlüssel genommen.", "J'ai pris la clé rouillée.", "錆びた鍵を手に入れた。", "我拿到了生锈的钥匙。", "Я взял ржавый ключ."],
            ["A rusty key on the barrel. Its tag says: tack room.", "Una llave oxidada sobre el barril. Su etiqueta dice: guarnicionería.", "Una chiave arrugginita sul barile. L'etichetta dice: selleria.", "Ein rostiger Schlüssel auf dem Fass. Am Anhänger steht: Sattelkammer.", "Une clé rouillée sur le tonneau. L'étiquette dit : sellerie.", "樽の上の錆びた鍵。札には「馬具室」。", "木桶上的一把生锈钥匙。标签上写着：马具间。", "Ржавый ключ на бочке. На бирке: шорная."],
            ["Opens the tack room.", "Abre la guarnicionería.", "Apre la selleria.", "Öffnet die Sattelkammer.", "Ouvre la sellerie.", "馬具室の鍵。", "能打开马具间。", "Открывает шорную."]);
        // Used up on the tack room door: it stays away once that door holds its unlock.
        key.deleteIfKey = true;
        // Uses the constant from BarnDoors and not a copy of its text, so the key and the tack
        // room door keep looking at the same stored state.
        key.neededKey = BarnDoors.TackDoorKey;
        key.canBeObserved = true;
        // Ring, shank and bit along X. The ring ends at -0.055 and the shank starts at -0.06, so
        // they overlap slightly and read as one piece. The whole runs from -0.145 to 0.145, within
        // the 0.3 long collider.
        Looks(key.SceneObject, BarnMaterials.Rust, (new Vector3(-0.1f, 0, 0), new Vector3(0.09f, 0.02f, 0.09f)), (new Vector3(0.04f, 0, 0), new Vector3(0.2f, 0.02f, 0.025f)), (new Vector3(0.13f, 0, -0.03f), new Vector3(0.03f, 0.02f, 0.05f)));

        var pliers = Collectable(b, PliersName, PliersPosition, new Vector3(0.22f, 0.05f, 0.1f), 70f, ZrkItemIcons.Pliers,
            ["Pliers", "Alicates", "Pinze", "Zange", "Pince", "ペンチ", "钳子", "Плоскогубцы"],
            ["I took the pliers.", "He cogido los alicates.", "Ho preso le pinze.", "Ich habe die Zange genommen.", "J'ai pris la pince.", "ペンチを手に入れた。", "我拿到了钳子。", "Я взял плоскогубцы."],
            ["Pliers, sharp enough to cut wire.", "Alicates, capaces de cortar alambre.", "Pinze, taglienti abbastanza per il filo.", "Eine Zange, scharf genug für Draht.", "Une pince, assez tranchante pour le fil de fer.", "針金も切れそうなペンチ。", "钳子，足以剪断铁丝。", "Плоскогубцы, перекусят проволоку."],
            ["Cuts wire.", "Corta alambre.", "Taglia il filo.", "Schneidet Draht.", "Coupe le fil de fer.", "針金を切れる。", "能剪铁丝。", "Перекусывают проволоку."]);
        pliers.canBeObserved = true;
        // Two handles side by side with a 0.02 gap between them, and one block in front for the
        // jaws.
        Looks(pliers.SceneObject, BarnMaterials.Iron, (new Vector3(-0.05f, 0, 0.02f), new Vector3(0.14f, 0.02f, 0.02f)), (new Vector3(-0.05f, 0, -0.02f), new Vector3(0.14f, 0.02f, 0.02f)), (new Vector3(0.07f, 0, 0), new Vector3(0.08f, 0.02f, 0.03f)));

        // The message on taking it already tells of leaving the pliers behind, so its wording has
        // to change if the exchange set up below does.
        var crowbar = Collectable(b, CrowbarName, CrowbarPosition, new Vector3(0.7f, 0.06f, 0.08f), 90f, ZrkItemIcons.Crowbar,
            ["Crowbar", "Palanca", "Piede di porco", "Brechstange", "Pied-de-biche", "バール", "撬棍", "Монтировка"],
            ["Too heavy to carry both: I leave the pliers on the workbench and take the crowbar.", "Pesa demasiado para llevar ambos: dejo los alicates en el banco y cojo la palanca.", "Troppo pesante per entrambi: lascio le pinze sul banco e prendo il piede di porco.", "Beides ist zu schwer: Ich lasse die Zange auf der Werkbank und nehme die Brechstange.", "Trop lourd pour les deux : je laisse la pince sur l'établi et je prends le pied-de-biche.", "両方は重すぎる。ペンチを作業台に戻してバールを取った。", "两样都拿太重了：我把钳子留在工作台上，拿走了撬棍。", "Обе не унести: оставляю плоскогубцы на верстаке и беру монтировку."],
            ["A heavy crowbar hangs on the saddle rack.", "Una palanca pesada cuelga del soporte.", "Un pesante piede di porco è appeso alla rastrelliera.", "Eine schwere Brechstange hängt am Sattelbock.", "Un lourd pied-de-biche pend au porte-selle.", "鞍掛けに重いバールが掛かっている。", "马鞍架上挂着一根沉重的撬棍。", "На седельной стойке висит тяжёлая монтировка."],
            ["Prises nailed boards apart.", "Separa tablas clavadas.", "Scardina assi inchiodate.", "Hebelt vernagelte Bretter auf.", "Arrache les planches clouées.", "釘打ちの板をこじ開ける。", "能撬开钉死的木板。", "Отдирает прибитые доски."]);
        crowbar.canBeObserved = true;
        // The exchange: taking the crowbar gives the pliers back to the workbench.
        crowbar.removeOtherObject = true;
        // The three settings work as a set: the first takes the other item away, this one makes it
        // obtainable again, and otherObject says which scene object that is. Its names are then
        // copied from the pliers in all eight languages, so a renamed item stays matched without a
        // second list to edit.
        crowbar.restoreOtherObjectToObtain = true;
        crowbar.otherObject = pliers.SceneObject;
        (crowbar.otherObjName_English, crowbar.otherObjName_Spanish, crowbar.otherObjName_Italian, crowbar.otherObjName_German, crowbar.otherObjName_French, crowbar.otherObjName_Japanese, crowbar.otherObjName_Chinese, crowbar.otherObjName_Russian) =
            (pliers.objName_English, pliers.objName_Spanish, pliers.objName_Italian, pliers.objName_German, pliers.objName_French, pliers.objName_Japanese, pliers.objName_Chinese, pliers.objName_Russian);
        // A bar 0.66 long with a short hook at its +X end, hanging from 0.01 down to -0.09. The
        // item's yaw of 90 degrees turns that length along the room's Z axis.
        Looks(crowbar.SceneObject, BarnMaterials.Rust, (Vector3.Zero, new Vector3(0.66f, 0.03f, 0.03f)), (new Vector3(0.34f, -0.04f, 0), new Vector3(0.03f, 0.1f, 0.03f)));
    }

    /// <summary>A collectable with its texts in the eight languages (English, Spanish, Italian, German, French, Japanese, Chinese, Russian).</summary>
    static ZRK_InventoryInteractObject Collectable(HouseBuilder b, string name, Vector3 at, Vector3 size, float yaw, string icon, string[] itemName, string[] obtained, string[] observed, string[] desc)
    {
        // The object itself carries only the collider, tag and item component; its visible boxes
        // are added afterwards by Looks as children.
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Tag = ZRK_Tags.InventoryObject;
        o.Transform.Position = at;
        o.Transform.Rotation = Maths.Euler(0f, yaw, 0f);
        // The size is in the item's own space, so the box turns with the yaw and stays lined up
        // with the parts drawn inside it.
        o.AddComponent<BoxCollider>().size = size;
        var c = o.AddComponent<ZRK_InventoryInteractObject>();
        // The icon name picks the picture for the inventory, which is separate from the boxes
        // shown in the world.
        c.obj_Texture = ZrkItemIcons.Icon(icon);
        (c.objName_English, c.objName_Spanish, c.objName_Italian, c.objName_German, c.objName_French, c.objName_Japanese, c.objName_Chinese, c.objName_Russian) = Eight(itemName);
        (c.obtainMessage_English, c.obtainMessage_Spanish, c.obtainMessage_Italian, c.obtainMessage_German, c.obtainMessage_French, c.obtainMessage_Japanese, c.obtainMessage_Chinese, c.obtainMessage_Russian) = Eight(obtained);
        (c.observMessage_English, c.observMessage_Spanish, c.observMessage_Italian, c.observMessage_German, c.observMessage_French, c.observMessage_Japanese, c.observMessage_Chinese, c.observMessage_Russian) = Eight(observed);
        (c.description_English, c.description_Spanish, c.description_Italian, c.description_German, c.description_French, c.description_Japanese, c.description_Chinese, c.description_Russian) = Eight(desc);
        // Returned so that Build can add the settings that differ by item, such as the key's
        // deletion or the crowbar's exchange.
        return c;
    }

    /// <summary>
    /// Turns a list into a tuple so that eight language fields can be assigned in one statement.
    /// The order is fixed by position: English, Spanish, Italian, German, French, Japanese,
    /// Chinese, Russian. A list with fewer than eight entries throws while the barn is being built,
    /// and entries past the eighth are ignored.
    /// </summary>
    internal static (string, string, string, string, string, string, string, string) Eight(string[] t) => (t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7]);

    /// <summary>
    /// Draws a thing as a set of boxes in one material. Positions are relative to the parent, so
    /// the parts follow its place and rotation. The parts get no colliders, which leaves the
    /// parent's own box as the one shape to hit.
    /// </summary>
    internal static void Looks(SceneObject parent, Material material, params (Vector3 at, Vector3 size)[] boxes)
    {
        int i = 0;
        foreach (var (at, size) in boxes)
        {
            // The running number gives each part its own name under the parent: Part 0, Part 1 and
            // so on, in the order the boxes are passed.
            var r = parent.CreateChild($"Part {i++}", at).AddComponent<MeshRenderer>();
            r.mesh = PrimitiveMeshes.Box(size, 1f);
            r.material = material;
        }
    }
}
