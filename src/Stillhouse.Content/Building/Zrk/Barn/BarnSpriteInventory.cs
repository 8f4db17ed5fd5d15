/*
 * Lays out the screen that shows carried items and places the two oil cans it can hold. Build
 * gives the level's ZRK_InventoryManager its icons, creates the slots, panels and buttons, and
 * stores the panels back in the manager; CanSlot then hangs a two-state card before the view, and
 * Cans places the pickups. Card and pickups are tied together by the shared eight-language name
 * arrays, and the icons are drawn once and reused. BarnShownWithSpriteScreen follows the manager's
 * static open flag on its ticks, and so shows or hides the card.
 */
using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Textures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The sprite inventory screen (its key opens and closes it): eight slots, the selected item's
/// icon and description, Back and Equip; and, on the right, the oil can's slot, a card held before
/// the view that shows the can empty or full, whichever is carried. The empty can lies by the shed
/// and is filled at the drum inside it.
/// </summary>
public static class BarnSpriteInventory
{
    /// <summary>
    /// Each value is both the name of its texture and the end of its key in Icons, so changing one
    /// also changes the path its icon is found under.
    /// </summary>
    public const string EmptyCan = "EmptyOilCan", FullCan = "FullOilCan";
    public const string ScreenName = "ZrkSpriteInventory", CanSlotName = "Oil can slot";
    /// <summary>
    /// The order is English, Spanish, Italian, German, French, Japanese, Chinese, Russian, matching
    /// how the result of BarnItems.Eight is unpacked below. The pickup, the card and the filling
    /// step share this array, so their spellings cannot drift apart.
    /// </summary>
    public static readonly string[] EmptyCanNames = ["Empty oil can", "Lata de aceite vacía", "Latta d'olio vuota", "Leere Ölkanne", "Bidon d'huile vide", "空の油缶", "空油罐", "Пустая маслёнка"];
    public static readonly string[] FullCanNames = ["Full oil can", "Lata de aceite llena", "Latta d'olio piena", "Volle Ölkanne", "Bidon d'huile plein", "満タンの油缶", "满油罐", "Полная маслёнка"];
    /// <summary>
    /// Build wraps the slots after four columns. More than eight would start a third row at y =
    /// -150, on top of the selected icon and the description.
    /// </summary>
    public const int Slots = 8;

    /// <summary>
    /// Drawn on first use and then kept for the life of the program, so building the barn again
    /// reuses the same texture.
    /// </summary>
    static readonly Lazy<Texture2D> emptyCan = new(() => CanIcon(EmptyCan, fill: 0f));
    static readonly Lazy<Texture2D> fullCan = new(() => CanIcon(FullCan, fill: 0.75f));
    /// <summary>
    /// One dark, nearly opaque sprite serves as the null sprite of all the slots.
    /// </summary>
    static readonly Lazy<Sprite> emptySlot = new(() =>
    {
        var t = new Texture2D(128, 128, "EmptySlot") { mipmaps = false };
        t.Fill(new Color(0.1f, 0.09f, 0.08f, 0.9f));
        t.Apply();
        return Sprite.Create(t);
    });

    /// <summary>The item icons of the barn with the two cans added, as the item store looks them up.</summary>
    public static IReadOnlyDictionary<string, Texture2D> Icons
    {
        get
        {
            // A fresh copy on each read, so adding the cans leaves the shared ZrkItemIcons.Content
            // untouched. Keys are compared ordinally, so their case must match exactly.
            var all = new Dictionary<string, Texture2D>(ZrkItemIcons.Content, StringComparer.Ordinal)
            {
                [ZRK_InventoryManager.ItemTextureFolder + EmptyCan] = emptyCan.Value,
                [ZRK_InventoryManager.ItemTextureFolder + FullCan] = fullCan.Value,
            };
            return all;
        }
    }

    /// <summary>
    /// Needs a level whose control object already carries a ZRK_InventoryManager; without one the
    /// first assignment to it throws.
    /// </summary>
    internal static void Build(HouseBuilder b, ZrkLevelRig.Parts level, SceneObject view)
    {
        var manager = level.Control.SceneObject.GetComponent<ZRK_InventoryManager>()!;
        manager.contentTextures = Icons;
        var screen = LevelUi.FullScreen(level.Canvas, ScreenName, new Color(0.03f, 0.03f, 0.04f, 0.82f));
        LevelUi.Label(screen, "Title", "INVENTORY", 44, new Vector2(0.5f, 1f), new Vector2(-150, -70), new Vector2(600, 60));
        for (int i = 0; i < Slots; i++)
        {
            // Column is i % 4 and row is i / 4, stepped by 150 from the top left: slot 0 sits at
            // (-450, 150), slot 5 at (-300, 0) and slot 7 at (0, 0). At 132 wide, the frames leave
            // gaps of 18.
            var frame = LevelUi.Box(screen, $"Slot {i}", new Vector2(0.5f, 0.5f), new Vector2(-450 + 150 * (i % 4), 150 - 150 * (i / 4)), new Vector2(132, 132), new Color(0.3f, 0.26f, 0.22f));
            var icon = LevelUi.Box(frame, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(124, 124));
            var image = icon.AddComponent<Image>();
            var button = icon.AddComponent<Button>();
            button.targetGraphic = image;
            var slot = icon.AddComponent<ZRK_InventorySprite_ItemButton>();
            (slot.neededInt, slot.nullSprite) = (i, emptySlot.Value);
            // The click is bound by method name to this slot's own component, whose neededInt
            // tells it which of the slots it stands for.
            button.onClick.Add(slot, nameof(ZRK_InventorySprite_ItemButton.HandleButtonUp));
        }
        var iconPanel = LevelUi.Box(screen, "Selected icon", new Vector2(0.5f, 0.5f), new Vector2(-225, -150), new Vector2(140, 140), new Color(0.3f, 0.26f, 0.22f));
        var bigIcon = LevelUi.Box(iconPanel, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(128, 128)).AddComponent<Image>();
        // The panel is 500 wide around x = 105, so its left edge is at -145, ten units clear of
        // the icon panel's right edge at -155.
        var descPanel = LevelUi.Box(screen, "Description", new Vector2(0.5f, 0.5f), new Vector2(-225 + 330, -150), new Vector2(500, 140), new Color(0.12f, 0.1f, 0.09f, 0.9f));
        var desc = LevelUi.Label(descPanel, "Text", "", 24, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 130));
        (manager.inventoryUI_Sprite, manager.inventoryIconUI, manager.inventoryIconUI_Sprite, manager.inventoryDesc_Sprite, manager.inventoryDesc_TextMesh) =
            (screen, iconPanel, bigIcon, descPanel, desc);

        var back = screen.AddComponent<ZRK_InventorySprite_BackEquipButtons>();
        back.buttonType = ZRK_InventorySprite_BackEquipButtons.ButtonEnum.Back;
        LevelUi.Button(screen, "Back", "Back", new Vector2(0.5f, 0.5f), new Vector2(-340, -290), back, nameof(ZRK_InventorySprite_BackEquipButtons.HandleButtonUp));
        // Back and Equip use the same component type and differ only in buttonType. Equip's lives
        // on an element of its own, so a lookup by type on the screen is not faced with two of
        // them.
        var equipHolder = LevelUi.Element(screen, "Equip action");
        var equip = equipHolder.AddComponent<ZRK_InventorySprite_BackEquipButtons>();
        equip.buttonType = ZRK_InventorySprite_BackEquipButtons.ButtonEnum.Equip;
        LevelUi.Button(screen, "Equip", "Equip", new Vector2(0.5f, 0.5f), new Vector2(-60, -290), equip, nameof(ZRK_InventorySprite_BackEquipButtons.HandleButtonUp));
        LevelUi.Label(screen, "Can label", "Oil can", 24, new Vector2(0.5f, 0.5f), new Vector2(430, 230), new Vector2(220, 40));

        CanSlot(b, view);
        Cans(b);
    }

    /// <summary>The double slot: a card before the view, right of the screen's slots, shown while the screen is open.</summary>
    static void CanSlot(HouseBuilder b, SceneObject view)
    {
        // A child of the view, so it keeps its place before the eyes as the head turns. Scaled by
        // 0.14, the 1.28 wide collider comes to about 0.18 in the view's units.
        var slot = view.CreateChild(CanSlotName, new Vector3(0.3f, 0.08f, 0.62f));
        slot.Layer = PlayerRig.PlayerLayer;
        slot.Transform.LocalScale = Vector3.One * 0.14f;
        slot.AddComponent<BoxCollider>().size = new Vector3(1.28f, 1.28f, 0.05f);
        slot.AddComponent<SpriteRenderer>();
        var two = slot.AddComponent<ZRK_InventorySpriteDouble_ItemButton>();
        (two.obj01Name_English, two.obj01Name_Spanish, two.obj01Name_Italian, two.obj01Name_German, two.obj01Name_French, two.obj01Name_Japanese, two.obj01Name_Chinese, two.obj01Name_Russian) = BarnItems.Eight(EmptyCanNames);
        (two.obj02Name_English, two.obj02Name_Spanish, two.obj02Name_Italian, two.obj02Name_German, two.obj02Name_French, two.obj02Name_Japanese, two.obj02Name_Chinese, two.obj02Name_Russian) = BarnItems.Eight(FullCanNames);
        slot.SetActive(false);
        // The watcher sits on the view and not on the slot, because it has to go on ticking while
        // the slot is switched off in order to switch it on again.
        view.AddComponent<BarnShownWithSpriteScreen>().shown = slot;
    }

    /// <summary>
    /// The empty can is made first, since the full one has to refer to its scene object.
    /// </summary>
    static void Cans(HouseBuilder b)
    {
        var empty = Can(b, "Empty oil can", new Vector3(-4.2f, 0.17f, -1.6f), emptyCan.Value, EmptyCanNames,
            ["An empty oil can.", "Una lata de aceite vacía.", "Una latta d'olio vuota.", "Eine leere Ölkanne.", "Un bidon d'huile vide.", "空の油缶だ。", "一个空油罐。", "Пустая маслёнка."],
            ["Empty. The drum in the shed might fill it.", "Vacía. El bidón del cobertizo podría llenarla.", "Vuota. Il fusto nel capanno potrebbe riempirla.", "Leer. Das Fass im Schuppen könnte sie füllen.", "Vide. Le fût de la remise pourrait le remplir.", "空だ。小屋のドラム缶で満たせそうだ。", "空的。棚屋里的油桶也许能装满它。", "Пустая. Её можно наполнить из бочки в сарае."]);
        // The tap is itself a pickup that gives the full can. It is told to remove the other
        // object and knows the empty can both as a scene object and by its eight names, which
        // makes filling an exchange instead of a second can.
        var full = Can(b, "Oil drum tap", new Vector3(-6.9f, 0.9f, -5.4f), fullCan.Value, FullCanNames,
            ["You fill the can from the drum.", "Llenas la lata en el bidón.", "Riempi la latta dal fusto.", "Du füllst die Kanne am Fass.", "Tu remplis le bidon au fût.", "ドラム缶から油缶を満たした。", "你从油桶里灌满了油罐。", "Ты наполняешь маслёнку из бочки."],
            ["Lamp oil, enough for the lanterns.", "Aceite de lámpara, bastante para los faroles.", "Olio per lampade, basta per le lanterne.", "Lampenöl, genug für die Laternen.", "De l'huile à lampe, assez pour les lanternes.", "ランプの油。ランタンには十分だ。", "灯油，够点灯笼了。", "Лампового масла хватит на фонари."]);
        (full.removeOtherObject, full.otherObject) = (true, empty.SceneObject);
        (full.otherObjName_English, full.otherObjName_Spanish, full.otherObjName_Italian, full.otherObjName_German, full.otherObjName_French, full.otherObjName_Japanese, full.otherObjName_Chinese, full.otherObjName_Russian) = BarnItems.Eight(EmptyCanNames);
        // The drum's top is at 0.05 + 0.8 = 0.85, while the tap's collider is 0.3 high around y =
        // 0.9, so it stands out above the drum and can be reached.
        b.Furniture("Oil drum", new Vector3(-6.9f, 0.05f, -5.4f), BarnMaterials.Rust, (new Vector3(-0.3f, 0, -0.3f), new Vector3(0.3f, 0.8f, 0.3f)));
    }

    /// <summary>
    /// Each of the three text arrays must hold eight entries in the language order of
    /// EmptyCanNames.
    /// </summary>
    static ZRK_InventoryInteractObject Can(HouseBuilder b, string name, Vector3 at, Texture2D icon, string[] names, string[] obtained, string[] desc)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Tag = ZRK_Tags.InventoryObject;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().size = new Vector3(0.22f, 0.3f, 0.16f);
        BarnItems.Looks(o, BarnMaterials.Iron, (Vector3.Zero, new Vector3(0.2f, 0.26f, 0.12f)), (new Vector3(0.05f, 0.16f, 0), new Vector3(0.03f, 0.06f, 0.03f)));
        var c = o.AddComponent<ZRK_InventoryInteractObject>();
        c.obj_Texture = icon;
        (c.objName_English, c.objName_Spanish, c.objName_Italian, c.objName_German, c.objName_French, c.objName_Japanese, c.objName_Chinese, c.objName_Russian) = BarnItems.Eight(names);
        (c.obtainMessage_English, c.obtainMessage_Spanish, c.obtainMessage_Italian, c.obtainMessage_German, c.obtainMessage_French, c.obtainMessage_Japanese, c.obtainMessage_Chinese, c.obtainMessage_Russian) = BarnItems.Eight(obtained);
        (c.description_English, c.description_Spanish, c.description_Italian, c.description_German, c.description_French, c.description_Japanese, c.description_Chinese, c.description_Russian) = BarnItems.Eight(desc);
        return c;
    }

    /// <summary>
    /// Draws a can in flat colours on a clear ground; fill is the share of the body's height that
    /// shows oil, from 0 to 1.
    /// </summary>
    static Texture2D CanIcon(string name, float fill)
    {
        var t = new Texture2D(128, 128, name) { mipmaps = false };
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                bool body = x >= 34 && x < 94 && y >= 14 && y < 96;
                bool spout = x >= 70 && x < 82 && y >= 96 && y < 116;
                bool handle = (x >= 40 && x < 60 && y >= 96 && y < 104) || (x >= 40 && x < 46 && y >= 96 && y < 110);
                // The body has 82 rows from y = 14, so a fill of 0.75 gives 14 + 61.5 = 75.5 and
                // colours rows 14 to 75; a fill of 0 colours none. The narrower x range leaves a
                // rim of metal at both sides.
                bool oil = body && y < 14 + 82 * fill && x > 37 && x < 91;
                // Oil is tested first because its pixels also count as body and would otherwise
                // come out as metal.
                var c = oil ? new Color(0.85f, 0.62f, 0.12f) : body || spout || handle ? new Color(0.55f, 0.57f, 0.6f) : new Color(0f, 0f, 0f, 0f);
                t.SetPixel(x, y, c);
            }
        if (fill <= 0f) Lettering.Write(t, "E", new Vector2(56, 40), 4f, new Color(0.2f, 0.2f, 0.22f));
        // Comes after the shape and the lettering, so that both go through it together.
        BarnDevicePictures.Upright(t);
        return t;
    }
}

/// <summary>Shows an object only while the sprite inventory screen is open.</summary>
public sealed class BarnShownWithSpriteScreen : Component
{
    public SceneObject? shown;

    protected override void OnTick()
    {
        // The flag is static, so no reference to the manager is needed. SetActive is called only
        // when the state differs, not on every tick.
        bool open = ZRK_InventoryManager.showInventory_Sprite;
        if (shown != null && shown.ActiveSelf != open) shown.SetActive(open);
    }
}
