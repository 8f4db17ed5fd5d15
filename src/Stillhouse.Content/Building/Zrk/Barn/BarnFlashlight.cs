/*
 * Builds the player's flashlight, its on-screen battery display and the batteries to be found in
 * the barn. Hand comes first because it creates the ZRK_BatteryManager, which Display then fills
 * with the widgets and gauge pictures it is to drive. Batteries needs neither and places its
 * pickups straight into the house. The display's pictures are not loaded from files but drawn
 * pixel by pixel, in Gauge and SpareIcon.
 */
using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The flashlight in the player's right hand, its gauge and spare count at the lower left, and the
/// barn's batteries: one on the workbench, a spare in the feed bin and one in the nailed chest,
/// a full charge in the wired crate and one lying in the last stall, taken by walking over it.
/// The charge lasts 100 seconds of light here: the tack room has no lamp of its own.
/// </summary>
public static class BarnFlashlight
{
    public const string HandName = "Flashlight hand", BeamName = "Flashlight beam", DisplayName = "Battery display";
    /// <summary>
    /// These are scene object names, separate from the "keyBarnBattery..." strings in Batteries
    /// under which the pickups save their state.
    /// </summary>
    public const string BenchBattery = "Battery", BinBattery = "Spare battery in the feed bin", CrateBattery = "Battery in the wired crate",
        ChestBattery = "Spare battery in the nailed chest", StallBattery = "Battery in the stall";

    internal static void Build(HouseBuilder b, SceneObject head, SceneObject canvas)
    {
        var manager = Hand(head);
        Display(canvas, manager);
        Batteries(b);
    }

    static ZRK_BatteryManager Hand(SceneObject head)
    {
        var rest = new Vector3(0.2f, -0.22f, 0.3f);
        // The lowered pose, (0.22, -0.52, 0.25) in the head's space, drops the hand 0.3 below its
        // rest position.
        var low = rest + new Vector3(0.02f, -0.3f, -0.05f);
        var hand = head.CreateChild(HandName, rest);
        var body = hand.CreateChild("Flashlight", Vector3.Zero);
        // The cylinder mesh stands along Y, so a quarter turn about X lays it along Z, the way the
        // player looks. The lens below needs the same turn.
        body.Transform.LocalRotation = Maths.Euler(90f, 0f, 0f);
        var r = body.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Cylinder(0.025f, 0.2f, 14);
        r.material = BarnMaterials.Iron;
        var lens = hand.CreateChild("Head", new Vector3(0f, 0f, 0.11f));
        lens.Transform.LocalRotation = Maths.Euler(90f, 0f, 0f);
        var lr = lens.AddComponent<MeshRenderer>();
        lr.mesh = PrimitiveMeshes.Cylinder(0.036f, 0.05f, 14);
        lr.material = BarnMaterials.Rust;
        var skin = hand.CreateChild("Fist", new Vector3(0f, -0.02f, -0.03f));
        var sr = skin.AddComponent<MeshRenderer>();
        sr.mesh = PrimitiveMeshes.Box(new Vector3(0.07f, 0.06f, 0.1f), 1f);
        sr.material = BarnMaterials.Cloth;

        // The empty path animates the hand object itself, so the position keys are full local
        // positions built on rest, not offsets from it. Up ends at rest, where Down and Idle
        // begin, so going from one to the next makes no jump. If the hand is moved, change rest
        // and the clips follow.
        var clips = hand.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.AddClip(AnimationClip.Create("Up", 0.35f).Position("", (0f, low), (0.35f, rest)));
        clips.AddClip(AnimationClip.Create("Down", 0.35f).Position("", (0f, rest), (0.35f, low)));
        // The 0.006 rise peaks at one second and is back at rest at two, so the loop repeats
        // without a visible seam.
        clips.AddClip(AnimationClip.Create("Idle", 2f, WrapMode.Loop).Position("", (0f, rest), (1f, rest + new Vector3(0f, 0.006f, 0f)), (2f, rest)));
        // A nod of 6 degrees that returns to zero. It has rotation keys only, so it leaves the
        // hand's position alone.
        clips.AddClip(AnimationClip.Create("SwitchLight", 0.25f).Rotation("", (0f, Vector3.Zero), (0.12f, new Vector3(6f, 0f, 0f)), (0.25f, Vector3.Zero)));

        // The beam rides the view, not the hand, so it falls where the player looks.
        var beam = head.CreateChild(BeamName, new Vector3(0.15f, -0.1f, 0.2f));
        var light = beam.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = new Color(1f, 0.94f, 0.8f);
        light.intensity = 3f;
        light.range = 16f;
        light.spotAngle = 42f;

        var manager = hand.AddComponent<ZRK_BatteryManager>();
        manager.handObj = clips;
        // The manager is given the beam's whole object, not its Light component.
        manager.flashlight_LightObj = beam;
        // One drain step per second; at one percent a step, a full 100 gives the 100 seconds of
        // light.
        manager.drainLifeEvery = 1f;
        manager.storeBatteries = true;
        var click = hand.AddComponent<AudioSource>();
        click.playOnAwake = false;
        return manager;
    }

    static void Display(SceneObject canvas, ZRK_BatteryManager manager)
    {
        var display = LevelUi.Element(canvas, DisplayName);
        // The display root fills the canvas, so the gauge, label and spare icon inside it are
        // placed against the whole screen. It is also handed over as batteryUI, which puts all of
        // them under one object.
        display.GetComponent<RectTransform>()!.Stretch();
        var gauge = LevelUi.Box(display, "Gauge", Vector2.Zero, new Vector2(80, 50), new Vector2(96, 44)).AddComponent<Image>();
        manager.batterySprite = gauge;
        (manager.sprite_Empty, manager.sprite_One, manager.sprite_Two, manager.sprite_Three, manager.sprite_Four) = (Gauge(0), Gauge(1), Gauge(2), Gauge(3), Gauge(4));
        gauge.sprite = manager.sprite_Four;
        manager.batteryLifeTextMesh = LevelUi.Label(display, "Charge", ZRK_BatteryManager.batteryLife + "%", 26, Vector2.Zero, new Vector2(190, 50), new Vector2(100, 44), TextAnchor.MiddleLeft);
        var spares = LevelUi.Box(display, "Spare batteries", Vector2.Zero, new Vector2(60, 100), new Vector2(24, 40));
        spares.AddComponent<Image>().sprite = SpareIcon.Value;
        manager.batteriesInventoryIcon = spares;
        // The count is a child of the spare battery box, so it is shown or hidden together with
        // the icon.
        manager.batteriesInventoryIcon_Lablel = LevelUi.Label(spares, "Count", "0", 24, new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(40, 40), TextAnchor.MiddleLeft);
        manager.batteryUI = display;
    }

    static readonly Color Casing = new(0.86f, 0.82f, 0.76f), Charge = new(0.45f, 0.85f, 0.5f), Empty = new(0.85f, 0.3f, 0.25f);

    /// <summary>A battery outline with its nose at the right and <paramref name="bars"/> of four bars lit.</summary>
    static Sprite Gauge(int bars)
    {
        // The body takes X 0 to 87 with a 3 pixel frame, and the nose X 88 to 95. Each bar has a
        // 20 pixel step from X 7, 16 filled and 4 left as a gap, so the bars cover 7-22, 27-42,
        // 47-62 and 67-82. For example, X 50 gives 43 / 20 = 2 and 43 % 20 = 3, which is in the
        // third bar, lit when bars is 3 or 4.
        const int w = 96, h = 44;
        var t = new Texture2D(w, h, $"ZrkBatteryGauge{bars}") { mipmaps = false };
        t.Fill(Color.Clear);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool frame = x < 88 && (x < 3 || x >= 85 || y < 3 || y >= h - 3);
                bool nose = x >= 88 && y >= 14 && y < h - 14;
                // Left of X 7 this also gives 0, because integer division rounds toward zero; the
                // X test in inBar keeps those columns out of the first bar.
                int bar = (x - 7) / 20;
                bool inBar = x >= 7 && x < 87 && (x - 7) % 20 < 16 && y >= 7 && y < h - 7;
                if (frame || nose) t.SetPixel(x, y, Casing);
                else if (inBar && bar < bars) t.SetPixel(x, y, Charge);
                else if (bars == 0 && x >= 7 && x < 23 && y >= 7 && y < h - 7) t.SetPixel(x, y, Empty);
            }
        t.Apply();
        return Sprite.Create(t, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f);
    }

    /// <summary>
    /// Drawn once on first use and then shared, whereas Gauge makes a new texture on each call. The
    /// nub fills rows 0 to 3 and the framed body rows 4 to 39, with the charge set 3 pixels inside
    /// the frame.
    /// </summary>
    static readonly Lazy<Sprite> SpareIcon = new(() =>
    {
        var t = new Texture2D(24, 40, "ZrkSpareBattery") { mipmaps = false };
        t.Fill(Color.Clear);
        for (int y = 0; y < 40; y++)
            for (int x = 0; x < 24; x++)
                if ((y >= 4 && (x < 3 || x >= 21 || y < 7 || y >= 37)) || (y < 4 && x >= 8 && x < 16)) t.SetPixel(x, y, Casing);
                else if (y >= 10 && y < 34 && x >= 6 && x < 18) t.SetPixel(x, y, Charge);
        t.Apply();
        return Sprite.Create(t, new Rect(0, 0, 24, 40), new Vector2(0.5f, 0.5f), 100f);
    });

    static void Batteries(HouseBuilder b)
    {
        // Each battery needs a save key of its own; two sharing one would share their taken state
        // as well. The store flag separates the spares, in the bin and the chest, from the other
        // two.
        Interact(b, BenchBattery, new Vector3(0.75f, 1.05f, 13.9f), ZRK_BatteryInteract.IncreaseEnum.One, store: false, "keyBarnBatteryBench");
        Interact(b, BinBattery, BarnDoors.FeedBinAt + new Vector3(0f, 0.1f, 0f), ZRK_BatteryInteract.IncreaseEnum.One, store: true, "keyBarnBatteryBin");
        Interact(b, CrateBattery, BarnDoors.WiredCrateAt + new Vector3(0f, 0.1f, 0f), ZRK_BatteryInteract.IncreaseEnum.Full, store: false, "keyBarnBatteryCrate");
        Interact(b, ChestBattery, BarnDoors.NailedChestAt + new Vector3(0f, 0.1f, 0f), ZRK_BatteryInteract.IncreaseEnum.One, store: true, "keyBarnBatteryChest");

        var stall = b.Scene.CreateObject(StallBattery, b.Root.Transform);
        stall.Transform.Position = new Vector3(8.6f, 0.1f, 20.4f);
        stall.Layer = PhysicsWorld.IgnoreRaycastLayer;
        var box = stall.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Centred at Y 0.1, the box reaches from -0.5 to 0.7, through the floor and up to about
        // knee height, so a walking player's body enters it.
        box.size = new Vector3(0.8f, 1.2f, 0.8f);
        var trigger = stall.AddComponent<ZRK_BatteryTrigger>();
        trigger.increaseOf = ZRK_BatteryTrigger.IncreaseEnum.Two;
        (trigger.saveState, trigger.personalBatteryKey, trigger.soundWhenInteract) = (true, "keyBarnBatteryStall", GameSounds.BatteryPickup);
        // Lowered by 0.05 inside the trigger, so the cell is drawn near the floor while the box
        // keeps its own centre.
        Cell(stall, new Vector3(0f, -0.05f, 0f), lying: true);
        Source(stall);
    }

    static void Interact(HouseBuilder b, string name, Vector3 at, ZRK_BatteryInteract.IncreaseEnum increase, bool store, string key)
    {
        var o = b.Scene.CreateObject(name, b.Root.Transform);
        o.Tag = ZRK_Tags.BatteryObject;
        o.Transform.Position = at;
        // A little larger than the cell drawn inside it, which makes so small a thing easier to
        // aim at.
        o.AddComponent<BoxCollider>().size = new Vector3(0.08f, 0.12f, 0.08f);
        var battery = o.AddComponent<ZRK_BatteryInteract>();
        (battery.increaseOf, battery.storeThisBattery, battery.saveState, battery.personalBatteryKey, battery.soundWhenInteract) = (increase, store, true, key, GameSounds.BatteryPickup);
        Cell(o, Vector3.Zero, lying: false);
        Source(o);
    }

    static void Cell(SceneObject parent, Vector3 at, bool lying)
    {
        var cell = parent.CreateChild("Cell", at);
        // A quarter turn about Z tips the upright cylinder onto its side.
        if (lying) cell.Transform.LocalRotation = Maths.Euler(0f, 0f, 90f);
        var r = cell.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Cylinder(0.022f, 0.09f, 10);
        r.material = BarnMaterials.Battery;
    }

    /// <summary>
    /// Gives the pickup a silent source with fully positional sound, so what it plays is heard from
    /// where it lies.
    /// </summary>
    static void Source(SceneObject o)
    {
        var s = o.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.spatialBlend = 1f;
    }
}
