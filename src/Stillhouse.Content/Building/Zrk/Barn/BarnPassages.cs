/*
 * Sets up four exits, each a tagged object with a collider and a ZRK_ChangeLevelOrPos that names
 * either a scene to load or a new position. The gate must already have been made by BarnProps; the
 * trapdoor, boards and back door are created here, and BarnRingPuzzle.Build later finds the
 * trapdoor by name, so it has to run after this. Asks fills in an exit's question and Says its
 * observation text, while Look adds the visible pieces. With resume set, Build also adds an object
 * that records the player's place.
 */
using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn's ways out, each behind the fade: the gate back to the House, the trapdoor down to the
/// cellar, the loose boards in the barn's south wall that let the player squeeze out into the
/// yard, and the back door of the bolted shed, onto the road away from it all. One question panel
/// with Yes and No serves them all.
/// </summary>
public static class BarnPassages
{
    public const string TrapdoorName = "Trapdoor", LooseBoardsName = "Loose boards", BackDoorName = "Shed back door";
    /// <summary>The barn started from the cellar's ladder, standing beside the trapdoor.</summary>
    public const string FromCellarName = "BarnFromCellar";

    public static readonly Vector3 TrapdoorPosition = new(7.5f, 0.06f, 10f);
    /// <summary>
    /// This is 1.3 north of the trapdoor's centre, so 0.75 clear of its edge. Register pairs it
    /// with yaw 180, which faces -Z, back towards the trapdoor.
    /// </summary>
    static readonly Vector3 BesideTrapdoor = new(7.5f, 0.05f, 11.3f);
    static readonly Vector3 OutsideTheBoards = new(1.6f, 0.05f, 4.7f);

    /// <summary>
    /// BarnTrapdoorBolt compares the active scene's name with FromCellarName to unlock the
    /// trapdoor, so this start has to keep that constant.
    /// </summary>
    internal static void Register(SceneManager scenes) =>
        scenes.Register(FromCellarName, s => BarnScene.Build(s, BesideTrapdoor, 180f, icons: true, pitch: 45f, resume: true));

    internal static void Build(HouseBuilder b, ZrkLevelRig.Parts level, SceneObject player, SceneObject view, bool resume)
    {
        var question = QuestionPanel(level.Canvas);

        // The gate comes from BarnProps.Yard with its component still blank; if either were
        // missing, the lines here would fail with a null reference.
        var gate = b.Root.Transform.Find(BarnProps.GateName)!.SceneObject;
        var toHouse = gate.GetComponent<ZRK_ChangeLevelOrPos>()!;
        toHouse.levelToLoad = Scenes.House.HouseScene.Name;
        toHouse.changeLevelUI = question;
        toHouse.canBeObserved = true;
        Asks(toHouse, "Go back to the House?", "¿Volver a la casa?", "Tornare alla casa?", "Zurück zum Haus gehen?",
            "Retourner à la maison ?", "屋敷に戻りますか？", "回到宅子去吗？", "Вернуться в дом?");
        Says(toHouse, "The gate. The House is back up the lane.", "La verja. La casa queda camino arriba.", "Il cancello. La casa è in cima al viottolo.",
            "Das Tor. Das Haus liegt den Weg hinauf.", "Le portail. La maison est en haut du chemin.", "門だ。屋敷は小道を戻った先にある。",
            "大门。宅子就在小路那头。", "Ворота. Дом — вверх по дорожке.");

        var trapdoor = b.Scene.CreateObject(TrapdoorName, b.Root.Transform);
        trapdoor.Tag = ZRK_Tags.ChangeLevelObject;
        // With a thickness of 0.04 the panel spans heights 0.04 to 0.08, so its top stands 0.03
        // above the 0.05 at which the player's feet are placed.
        trapdoor.Transform.Position = TrapdoorPosition;
        // BarnTrapdoorBolt switches this collider off while the bolt is shut. The looks are
        // children without colliders, so the panel stays visible then.
        trapdoor.AddComponent<BoxCollider>().size = new Vector3(1.1f, 0.04f, 1.1f);
        Look(trapdoor, PrimitiveMeshes.Box(new Vector3(1.1f, 0.04f, 1.1f), 1f), Vector3.Zero, BarnMaterials.OutsideBoards);
        // The handle reaches from 0.015 to 0.045 above the panel's centre: 5 mm are sunk into the
        // wood and 25 mm stick out.
        Look(trapdoor, PrimitiveMeshes.Box(new Vector3(0.06f, 0.03f, 0.2f), 1f), new Vector3(0.4f, 0.03f, 0f), BarnMaterials.Iron);
        var down = trapdoor.AddComponent<ZRK_ChangeLevelOrPos>();
        down.levelToLoad = BarnCellarScene.Name;
        down.changeLevelUI = question;
        down.canBeObserved = true;
        Asks(down, "Climb down into the cellar?", "¿Bajar al sótano?", "Scendere in cantina?", "In den Keller hinabsteigen?",
            "Descendre à la cave ?", "地下室へ降りますか？", "下到地窖里去吗？", "Спуститься в погреб?");
        Says(down, "Scratches on the underside. From below.", "Arañazos por debajo. Desde abajo.", "Graffi sul lato inferiore. Da sotto.",
            "Kratzer an der Unterseite. Von unten.", "Des griffures sur le dessous. Par en dessous.", "裏側にひっかき傷。下から付けられている。",
            "背面有抓痕。是从下面抓的。", "Царапины с нижней стороны. Изнутри.");
        // Observed from a camera over the trapdoor, looking down at the scratched boards.
        var close = b.Scene.CreateObject("Trapdoor close-up", b.Root.Transform);
        // From 1.1 up and 0.9 north, the angle down to the panel's centre is about 50.7 degrees,
        // which the 50 degree pitch below nearly matches. Moving the camera means working out the
        // pitch again.
        close.Transform.Position = TrapdoorPosition + new Vector3(0f, 1.1f, 0.9f);
        close.Transform.Rotation = Maths.Euler(50f, 180f, 0f);
        close.AddComponent<Camera>().backgroundColor = BarnScene.NightSky;
        close.SetActive(false);
        (down.observeInt, down.inGameCamera, down.closeupCamera, down.interactingCollider, down.secToOserve) = (1, view, close, trapdoor, 2.3f);

        // Inside the level: out through the gap into the yard, by the barn's front.
        var boards = b.Scene.CreateObject(LooseBoardsName, b.Root.Transform);
        boards.Tag = ZRK_Tags.ChangeLevelObject;
        // At a height of 1.1 the boards reach from 0.05, the floor level, up to 1.15.
        boards.Transform.Position = new Vector3(1.6f, 0.6f, BarnLayout.Z0 + 0.14f);
        boards.AddComponent<BoxCollider>().size = new Vector3(0.9f, 1.1f, 0.06f);
        // The three boards sit at x -0.3, 0 and 0.3 and are rolled by -6, 0 and 6 degrees, so they
        // fan out. Each is 0.26 wide, which leaves gaps of about 0.04 between them.
        for (int i = 0; i < 3; i++)
            Look(boards, PrimitiveMeshes.Box(new Vector3(0.26f, 1.1f, 0.03f), 1f), new Vector3(-0.3f + 0.3f * i, 0f, 0f), BarnMaterials.Fence, new Vector3(0f, 0f, -6f + 6f * i));
        var squeeze = boards.AddComponent<ZRK_ChangeLevelOrPos>();
        // This exit stays in the scene: it sets newPos and no levelToLoad, while the other three
        // name a scene and leave interactionInt at its default.
        squeeze.interactionInt = 1;
        squeeze.newPos = OutsideTheBoards;
        squeeze.changeLevelUI = question;
        Asks(squeeze, "Squeeze out through the loose boards?", "¿Salir entre las tablas sueltas?", "Sgusciare fuori tra le assi allentate?",
            "Sich durch die losen Bretter zwängen?", "Se faufiler entre les planches branlantes ?", "緩んだ板の隙間から外へ出ますか？",
            "从松动的木板间挤出去吗？", "Протиснуться между расшатанными досками?");

        // Behind the keypad's bolt: the end of the night.
        var back = b.Scene.CreateObject(BackDoorName, b.Root.Transform);
        back.Tag = ZRK_Tags.ChangeLevelObject;
        // Half the width is added because the position is the centre, so the leaf fills the
        // opening exactly from BackDoorFrom onwards. The 1 in y does the same for its height of 2.
        back.Transform.Position = new Vector3(BarnDevices.ShedX0, 1f, BarnDevices.BackDoorFrom + BarnDevices.BackDoorWidth / 2);
        var leaf = new Vector3(0.05f, 2f, BarnDevices.BackDoorWidth);
        back.AddComponent<BoxCollider>().size = leaf;
        Look(back, PrimitiveMeshes.Box(leaf, 1f), Vector3.Zero, BarnMaterials.Fence);
        // The batten starts at 0.025, exactly the leaf's half thickness, so it lies on the +X
        // face. It is 0.1 shorter than the door, which leaves 0.05 free at either side.
        Look(back, PrimitiveMeshes.Box(new Vector3(0.03f, 0.1f, BarnDevices.BackDoorWidth - 0.1f), 1f), new Vector3(0.04f, 0.45f, 0f), BarnMaterials.OutsideBoards);
        Look(back, PrimitiveMeshes.Box(new Vector3(0.03f, 0.1f, BarnDevices.BackDoorWidth - 0.1f), 1f), new Vector3(0.04f, -0.45f, 0f), BarnMaterials.OutsideBoards);
        Look(back, PrimitiveMeshes.Box(new Vector3(0.05f, 0.04f, 0.12f), 1f), new Vector3(0.05f, 0f, BarnDevices.BackDoorWidth / 2 - 0.12f), BarnMaterials.Iron);
        var road = back.AddComponent<ZRK_ChangeLevelOrPos>();
        road.levelToLoad = Scenes.Epilogue.EpilogueScene.Name;
        road.changeLevelUI = question;
        road.canBeObserved = true;
        Asks(road, "Take the road away from here?", "¿Tomar el camino y alejarte de aquí?", "Prendere la strada e andartene da qui?",
            "Den Weg nehmen und von hier fortgehen?", "Prendre la route et partir d'ici ?", "道をたどってここを離れますか？",
            "沿着小路离开这里吗？", "Уйти отсюда по дороге?");
        Says(road, "The back door. A cart track runs off into the dark.", "La puerta trasera. Un camino de carros se pierde en la oscuridad.",
            "La porta sul retro. Una carrareccia si perde nel buio.", "Die Hintertür. Ein Karrenweg verliert sich im Dunkeln.",
            "La porte de derrière. Un chemin de charrette se perd dans le noir.", "裏口だ。荷車の轍が闇の中へ続いている。",
            "后门。一条车道伸进黑暗里。", "Задняя дверь. Колея уходит в темноту.");

        // Only starts that ask for it get the recording object, so anything not about saving
        // belongs above this line.
        if (!resume) return;
        var save = level.Canvas.Scene.CreateObject("ZrkAutoSave");
        // The level name it is given is BarnScene.Name even when the barn was started under
        // FromCellarName, so the record points at the plain barn scene.
        var auto = save.AddComponent<ZRK_AutoSaveCurrentLevel>();
        (auto.savePlayerPosOnQuit, auto.playerObj, auto.currentLevelName) = (true, player, BarnScene.Name);
        save.AddComponent<ZrkQuitPlaceOnce>();
    }

    /// <summary>
    /// The texts are matched by position alone and are all strings, so two languages in the wrong
    /// order would still compile.
    /// </summary>
    static void Asks(ZRK_ChangeLevelOrPos p, string en, string es, string it, string de, string fr, string ja, string zh, string ru) =>
        (p.messageToShow_English, p.messageToShow_Spanish, p.messageToShow_Italian, p.messageToShow_German, p.messageToShow_French,
            p.messageToShow_Japanese, p.messageToShow_Chinese, p.messageToShow_Russian) = (en, es, it, de, fr, ja, zh, ru);

    static void Says(ZRK_ChangeLevelOrPos p, string en, string es, string it, string de, string fr, string ja, string zh, string ru) =>
        (p.observMessage_English, p.observMessage_Spanish, p.observMessage_Italian, p.observMessage_German, p.observMessage_French,
            p.observMessage_Japanese, p.observMessage_Chinese, p.observMessage_Russian) = (en, es, it, de, fr, ja, zh, ru);

    static void Look(SceneObject parent, Mesh mesh, Vector3 local, Material material, Vector3? euler = null)
    {
        // The name is the number of children before this one, so the first piece is "0" and the
        // next "1". That keeps names distinct as long as no child is removed between calls.
        var part = parent.CreateChild(parent.Transform.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), local);
        // Without an angle the piece keeps the parent's orientation.
        if (euler is { } e) part.Transform.LocalRotation = Maths.Euler(e);
        var r = part.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    /// <summary>The Yes/No question: two buttons above the observe line, which carries the question itself.</summary>
    public static SceneObject QuestionPanel(SceneObject canvas)
    {
        var panel = LevelUi.Box(canvas, "ZrkChangeLevelQuestion", new Vector2(0.5f, 0f), new Vector2(0, 215), new Vector2(640, 90), new Color(0.02f, 0.02f, 0.03f, 0.7f));
        Answer(panel, "YesButton", $"Yes ({ZRK_KeyNames.Yes})", -150f, ChangeLevelButtonEnum.Yes);
        Answer(panel, "NoButton", $"No ({ZRK_KeyNames.No})", 150f, ChangeLevelButtonEnum.No);
        // Hidden only after both buttons are in place. The exits share this one object, so it
        // holds no question text of its own.
        panel.SetActive(false);
        return panel;
    }

    static void Answer(SceneObject panel, string name, string label, float x, ChangeLevelButtonEnum kind)
    {
        var button = LevelUi.Button(panel, name, label, new Vector2(0.5f, 0.5f), new Vector2(x, 0));
        var answer = button.SceneObject.AddComponent<ZRK_ChangeLevel_ButtonUI>();
        answer.buttonType = kind;
        // Both buttons call the same handler; buttonType is what tells it which answer was given.
        // The handler is registered by name, and nameof keeps that name in step with a rename.
        button.onClick.Add(answer, nameof(ZRK_ChangeLevel_ButtonUI.HandleButtonUp));
    }
}

/// <summary>The keys the question's buttons name: the control manager's defaults.</summary>
internal static class ZRK_KeyNames
{
    /// <summary>
    /// These are text for the labels, giving "Yes (M)" and "No (N)". Changing one relabels a button
    /// and binds no key.
    /// </summary>
    public const string Yes = "M", No = "N";
}
