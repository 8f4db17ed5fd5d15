/*
 * Puts the barn's readable texts into the scene together with the interface that shows them. Build
 * needs the note object to exist already under the builder's root, since it only adds a reader to
 * it; the letter it creates itself, with one component per page. It then hangs the paged reader
 * and the dialog panel on the given canvas, both hidden at first, with their managers on holders
 * that stay active. Register is separate: it names two scenes that start the player in front of
 * the note or the letter, using the pose that Facing works out.
 */
using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// What can be read in the barn: the note on the workbench in the scrolling reader, the letter on
/// the saddle rack on the paged reader panel, and the dialog panel a talk would open.
/// </summary>
public static class BarnNotes
{
    /// <summary>
    /// Build gives the letter's object this name, so a lookup by name depends on it.
    /// </summary>
    public const string LetterName = "Letter on the saddle rack";
    /// <summary>Starts in front of the note and in front of the letter.</summary>
    public const string AtTheNoteName = "BarnAtTheNote", AtTheLetterName = "BarnAtTheLetter";

    /// <summary>
    /// Build lays the letter here and Register aims a start pose at it, so changing this moves both
    /// together. The point is in the tack room (x 10 to 14, z 6 to 12).
    /// </summary>
    public static readonly Vector3 LetterPosition = new(13.5f, 1.16f, 8.4f);
    /// <summary>
    /// Only the start pose reads this here. Build finds the note by name and leaves it where it
    /// lies, so this value has to agree with the note's real place or the player starts out looking
    /// past it.
    /// </summary>
    public static readonly Vector3 NotePosition = new(0.8f, 1.01f, 12.6f);

    /// <summary>
    /// The pose is worked out inside each lambda, when the scene is built, and passed on to
    /// BarnScene.Build.
    /// </summary>
    internal static void Register(SceneManager scenes)
    {
        // The offset puts the feet at (1.75, 0.05, 12.45). The note is then 0.95 towards negative
        // X and 0.15 towards positive Z, a yaw of about -81 degrees, facing the west wall.
        scenes.Register(AtTheNoteName, s => { var (feet, yaw, down) = Facing(NotePosition, new Vector3(0.95f, 0f, -0.15f)); BarnScene.Build(s, feet, yaw, icons: true, pitch: down); });
        // Feet at (12.5, 0.05, 8.1), with a yaw of about 73 degrees, facing the east wall.
        scenes.Register(AtTheLetterName, s => { var (feet, yaw, down) = Facing(LetterPosition, new Vector3(-1.0f, 0f, -0.3f)); BarnScene.Build(s, feet, yaw, icons: true, pitch: down); });
    }

    /// <summary>Feet placed <paramref name="offset"/> from a thing, head turned towards it.</summary>
    public static (Vector3 feet, float yaw, float down) Facing(Vector3 thing, Vector3 offset)
    {
        // The offset's height has no effect, because Y is then set to 0.05, the top of the barn
        // floor in BarnLayout.
        var feet = thing + offset;
        feet.Y = 0.05f;
        // Measured from the eyes, not the feet; otherwise the pitch would come out as if the
        // player looked from floor level.
        var to = thing - (feet + new Vector3(0f, ZrkPlayerRig.EyeHeight, 0f));
        // Angles are in degrees. X comes before Z in the yaw, so 0 looks along positive Z and 90
        // along positive X. Y is negated in the pitch, so a thing below the eyes gives a positive
        // angle, which is looking down.
        return (feet, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI);
    }

    /// <summary>
    /// Call after the props are built and with the canvas ready.
    /// </summary>
    internal static void Build(HouseBuilder b, SceneObject canvas)
    {
        // The lookup goes by name under the root. If the note is missing, this line throws, since
        // the exclamation mark only quiets the compiler.
        var note = b.Root.Transform.Find(BarnProps.NoteName)!.SceneObject;
        // The eight texts below are matched to the language fields by position alone: English,
        // Spanish, Italian, German, French, Japanese, Chinese, Russian. They are all strings, so
        // two in the wrong order would still compile.
        var gui = note.AddComponent<ZRK_ShowTextFile_GUI>();
        gui.showTextGuiSkin = NoteSkin();
        (gui.englishTextFile, gui.spanishTextFile, gui.italianTextFile, gui.germanTextFile, gui.frenchTextFile, gui.japaneseTextFile, gui.chineseTextFile, gui.russianTextFile) = (
            "October the 3rd.\n\nThe cows will not go into the far stall any more. They stand in the rain rather than pass it.\n\nLast night the lantern winch turned by itself. I heard the chain run out, all of it, and then something set the lantern down on the straw, gently, the way you would put down a sleeping child.\n\nI have locked the tack room and hidden the key where no one would think of looking.\n\nIf you read this, do not stay after dark.",
            "3 de octubre.\n\nLas vacas ya no quieren entrar en el último establo. Prefieren quedarse bajo la lluvia antes que pasar por delante.\n\nAnoche el torno del farol giró solo. Oí correr la cadena entera, y luego algo dejó el farol sobre la paja, con cuidado, como se acuesta a un niño dormido.\n\nHe cerrado el cuarto de los arreos y he escondido la llave donde nadie la buscaría.\n\nSi lees esto, no te quedes después del anochecer.",
            "3 ottobre.\n\nLe mucche non vogliono più entrare nell'ultima stalla. Restano sotto la pioggia piuttosto che passarci davanti.\n\nStanotte l'argano della lanterna ha girato da solo. Ho sentito scorrere tutta la catena, e poi qualcosa ha posato la lanterna sulla paglia, piano, come si posa un bambino che dorme.\n\nHo chiuso la selleria e ho nascosto la chiave dove nessuno la cercherebbe.\n\nSe leggi questo, non restare dopo il tramonto.",
            "3. Oktober.\n\nDie Kühe gehen nicht mehr in den hintersten Stall. Lieber stehen sie im Regen, als daran vorbeizugehen.\n\nLetzte Nacht hat sich die Laternenwinde von selbst gedreht. Ich hörte die ganze Kette ablaufen, und dann stellte etwas die Laterne aufs Stroh, behutsam, so wie man ein schlafendes Kind ablegt.\n\nIch habe die Sattelkammer abgeschlossen und den Schlüssel versteckt, wo niemand ihn suchen würde.\n\nWenn du das liest, bleib nicht nach Einbruch der Dunkelheit.",
            "3 octobre.\n\nLes vaches ne veulent plus entrer dans la dernière stalle. Elles préfèrent rester sous la pluie plutôt que de passer devant.\n\nCette nuit, le treuil de la lanterne a tourné tout seul. J'ai entendu la chaîne se dérouler en entier, puis quelque chose a posé la lanterne sur la paille, doucement, comme on couche un enfant endormi.\n\nJ'ai fermé la sellerie et caché la clé là où personne ne la chercherait.\n\nSi tu lis ceci, ne reste pas après la tombée de la nuit.",
            "10月3日。\n\n牛たちはもう奥の牛房に入ろうとしない。あの前を通るくらいなら雨の中に立っている。\n\n昨夜、ランタンの巻き上げ機がひとりでに回った。鎖が全部ほどける音がして、それから何かがランタンを藁の上に置いた。眠った子供を寝かせるように、そっと。\n\n馬具部屋に鍵をかけ、誰も探さない場所に鍵を隠した。\n\nこれを読んだなら、日が暮れてからここにいてはいけない。",
            "10月3日。\n\n牛再也不肯进最里面的牛栏了。它们宁可站在雨里，也不愿从那儿经过。\n\n昨夜，挂灯的绞盘自己转了起来。我听见整条链子都放了下去，然后有什么东西把灯放在了稻草上，轻轻地，就像放下一个熟睡的孩子。\n\n我锁上了马具间，把钥匙藏在了谁也想不到的地方。\n\n如果你读到这封信，天黑以后别留在这里。",
            "3 октября.\n\nКоровы больше не заходят в дальнее стойло. Лучше стоят под дождём, чем пройдут мимо.\n\nПрошлой ночью ворот фонаря повернулся сам. Я слышал, как вся цепь размоталась, а потом что-то поставило фонарь на солому, бережно, как кладут спящего ребёнка.\n\nЯ запер сбруйную и спрятал ключ там, где никто не станет искать.\n\nЕсли ты это читаешь, не оставайся здесь после заката.");

        var letter = b.Scene.CreateObject(LetterName, b.Root.Transform);
        // The tag marks the object as readable text for the ZRK layer.
        letter.Tag = ZRK_Tags.ShowTextObject;
        letter.Transform.Position = LetterPosition;
        // Turned so that the sheet's long side runs nearly along X, close to the 73 degree view of
        // the letter's start pose.
        letter.Transform.Rotation = Maths.Euler(0f, 80f, 0f);
        // The collider sits on the tagged object itself and is a little thicker than the sheet,
        // 0.01 against 0.004; the visible mesh is on a child.
        letter.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.01f, 0.28f);
        var paper = letter.CreateChild("Paper").AddComponent<MeshRenderer>();
        paper.mesh = PrimitiveMeshes.Box(new Vector3(0.2f, 0.004f, 0.28f), 1f);
        paper.material = BarnMaterials.Paper;
        // Pages count from 0, and the flag says that another follows.
        Page(letter, 0, true,
            "Martha,\n\nI am writing this in the tack room because it is the only door with a lock. The thing in the far stall has learned my name. It says it in your voice.",
            "Martha:\n\nTe escribo desde el cuarto de los arreos porque es la única puerta con cerradura. Lo que hay en el último establo ha aprendido mi nombre. Lo dice con tu voz.",
            "Martha,\n\nti scrivo dalla selleria perché è l'unica porta con la serratura. La cosa nell'ultima stalla ha imparato il mio nome. Lo dice con la tua voce.",
            "Martha,\n\nich schreibe dir aus der Sattelkammer, weil nur diese Tür ein Schloss hat. Das Ding im hintersten Stall hat meinen Namen gelernt. Es sagt ihn mit deiner Stimme.",
            "Martha,\n\nje t'écris depuis la sellerie parce que c'est la seule porte qui ferme à clé. La chose dans la dernière stalle a appris mon nom. Elle le dit avec ta voix.",
            "マーサへ\n\n鍵のかかる扉は馬具部屋だけだから、ここでこれを書いている。奥の牛房にいるものが私の名前を覚えた。お前の声でそれを呼ぶんだ。",
            "玛莎：\n\n我在马具间给你写信，因为只有这扇门能上锁。最里面牛栏里的那个东西学会了我的名字。它用你的声音叫我。",
            "Марта,\n\nя пишу тебе из сбруйной: только у этой двери есть замок. То, что в дальнем стойле, выучило моё имя. Оно зовёт меня твоим голосом.");
        // The last page, so its flag is false. A third page would take number 2 and need this flag
        // set to true.
        Page(letter, 1, false,
            "If I am not at the gate by morning, do not come looking. Take the children to your sister's and do not answer if it calls from the yard.\n\nIt cannot cross running water. It cannot open a gate. It can wait.\n\n— Elias",
            "Si no estoy en la verja por la mañana, no vengas a buscarme. Lleva a los niños a casa de tu hermana y no contestes si llama desde el patio.\n\nNo puede cruzar agua que corre. No puede abrir una verja. Puede esperar.\n\n— Elías",
            "Se domattina non sono al cancello, non venire a cercarmi. Porta i bambini da tua sorella e non rispondere se chiama dal cortile.\n\nNon può attraversare l'acqua che scorre. Non sa aprire un cancello. Sa aspettare.\n\n— Elia",
            "Wenn ich morgen früh nicht am Tor bin, such nicht nach mir. Bring die Kinder zu deiner Schwester und antworte nicht, wenn es vom Hof her ruft.\n\nEs kann kein fließendes Wasser überqueren. Es kann kein Tor öffnen. Es kann warten.\n\n— Elias",
            "Si je ne suis pas au portail demain matin, ne viens pas me chercher. Emmène les enfants chez ta sœur et ne réponds pas s'il appelle depuis la cour.\n\nIl ne peut pas traverser l'eau vive. Il ne sait pas ouvrir un portail. Il sait attendre.\n\n— Élie",
            "朝になっても私が門にいなければ、探しに来るな。子供たちを妹の家へ連れて行き、庭から呼ばれても返事をするな。\n\nあれは流れる水を渡れない。門を開けられない。だが、待つことはできる。\n\n— イライアス",
            "如果天亮时我不在大门口，别来找我。带孩子们去你妹妹家，院子里有声音叫你也别答应。\n\n它过不了流水。它打不开大门。但它会等。\n\n— 以利亚",
            "Если утром меня не будет у ворот, не ищи меня. Увези детей к сестре и не отвечай, если оно позовёт со двора.\n\nОно не может перейти текущую воду. Оно не умеет открывать ворота. Оно умеет ждать.\n\n— Илья");

        ReaderPanel(canvas);
        DialogPanel(canvas);
    }

    /// <summary>
    /// Adds one more component to the same letter, so the pages are told apart only by their
    /// number. The language order matches the one used for the note.
    /// </summary>
    static void Page(SceneObject letter, int number, bool more, string en, string es, string it, string de, string fr, string ja, string zh, string ru)
    {
        var page = letter.AddComponent<ZRK_ShowTextFile_Sprite>();
        page.neededInt = number;
        page.existNextPage = more;
        (page.englishTextFile, page.spanishTextFile, page.italianTextFile, page.germanTextFile, page.frenchTextFile, page.japaneseTextFile, page.chineseTextFile, page.russianTextFile) =
            (en, es, it, de, fr, ja, zh, ru);
    }

    static GuiSkin NoteSkin()
    {
        // Styled on a copy, so the default skin keeps its own look for anything else drawn with
        // it.
        var skin = ImmediateGui.DefaultSkin.Copy();
        skin.name = "Barn note";
        skin.box.normal.backgroundColor = new Color(0.83f, 0.78f, 0.66f, 0.97f);
        skin.label.fontSize = 24;
        // The texts break lines only between paragraphs, so without wrapping each paragraph would
        // run on as a single line.
        skin.label.wordWrap = true;
        skin.label.padding = RectOffset.All(24);
        skin.label.normal.textColor = new Color(0.17f, 0.12f, 0.09f);
        skin.button.fontSize = 22;
        skin.button.normal.backgroundColor = new Color(0.16f, 0.12f, 0.11f, 0.92f);
        skin.button.normal.textColor = LevelUi.Ink;
        return skin;
    }

    /// <summary>The paged reader: a sheet in the middle of the screen and its three buttons below.</summary>
    static void ReaderPanel(SceneObject canvas)
    {
        // The manager hides the panel, so it sits on a holder that stays active.
        var holder = LevelUi.Element(canvas, "ZrkReader");
        // The panel fills this holder, so the holder itself has to be stretched over the canvas.
        holder.GetComponent<RectTransform>()!.Stretch();
        var panel = LevelUi.FullScreen(holder, "ZrkReaderPanel", new Color(0f, 0f, 0f, 0.55f));
        LevelUi.Box(panel, "Sheet", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(720, 520), new Color(0.8f, 0.75f, 0.62f, 0.98f));
        // Same anchor and offset as the sheet but 80 narrower and 60 shorter, which keeps a margin
        // around the text. It starts empty, and the manager receives it below.
        var text = LevelUi.Label(panel, "PageText", "", 26, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(640, 460), TextAnchor.UpperLeft);
        text.color = new Color(0.17f, 0.12f, 0.09f);
        var manager = holder.AddComponent<ZRK_ShowTextFile_Sprite_Manager>();
        manager.showTextSpriteUI = panel;
        manager.showTextSprite_TextMesh = text;
        // Back and Next are handed to the manager as well as carrying their own click handlers;
        // Exit works through its handler alone.
        manager.showText_BackButton = Button(panel, "BackButton", "Back", -290f, ButtonEnum.Back);
        manager.showText_NextButton = Button(panel, "NextButton", "Next", 290f, ButtonEnum.Next);
        Button(panel, "ExitButton", "Exit", 0f, ButtonEnum.Exit);
        // Hidden only once the manager holds its references; the holder stays active.
        panel.SetActive(false);
    }

    /// <summary>
    /// Makes one reader button on the common row at -285, with x setting its place. All three kinds
    /// call the same handler method, and buttonType is what tells them apart.
    /// </summary>
    static SceneObject Button(SceneObject panel, string name, string label, float x, ButtonEnum kind)
    {
        var button = LevelUi.Button(panel, name, label, new Vector2(0.5f, 0.5f), new Vector2(x, -285));
        var handler = button.SceneObject.AddComponent<ZRK_ShowTextFile_Sprite_Buttons>();
        handler.buttonType = kind;
        // The click is bound by method name, and nameof makes a rename of the method show up when
        // compiling.
        button.onClick.Add(handler, nameof(ZRK_ShowTextFile_Sprite_Buttons.HandleButtonUp));
        return button.SceneObject;
    }

    /// <summary>The dialog panel with its speaker, line and four answers; hidden until a dialog opens it.</summary>
    static void DialogPanel(SceneObject canvas)
    {
        // As with the reader, the manager lives on the holder, so hiding the boxes below does not
        // switch it off.
        var holder = LevelUi.Element(canvas, "ZrkDialog");
        holder.GetComponent<RectTransform>()!.Stretch();
        var dialog = holder.AddComponent<ZRK_DialogManager>();
        var ui = LevelUi.Box(holder, "DialogUI", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1100, 220), new Color(0.03f, 0.03f, 0.04f, 0.85f));
        dialog.dialogUI = ui;
        dialog.nameText = LevelUi.Label(ui, "Name", "", 26, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(1040, 36), TextAnchor.MiddleLeft);
        dialog.dialogText = LevelUi.Label(ui, "Line", "", 26, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1040, 130), TextAnchor.UpperLeft);
        dialog.nextButton = LevelUi.Button(ui, "Next", "Next", new Vector2(1f, 0f), new Vector2(-150, 40)).SceneObject;
        // A child of the holder and not of the line's box, so answers and line can be shown or
        // hidden independently.
        var questions = LevelUi.Box(holder, "QuestionUI", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 300));
        dialog.questionUI = questions;
        var q = new Text[4];
        var o = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            // Answers are stacked from the top edge in steps of 66: offsets -40, -106, -172 and
            // -238, which fit in the box's height of 300. A fifth would land at -304, below it.
            var answer = LevelUi.Button(questions, $"Question{i + 1}", "", new Vector2(0.5f, 1f), new Vector2(0, -40 - 66 * i));
            o[i] = answer.SceneObject;
            // The button's own label, kept at the same index as its object so that text and button
            // stay paired when handed to the manager.
            q[i] = answer.SceneObject.GetComponentInChildren<Text>()!;
        }
        (dialog.question01Text, dialog.question02Text, dialog.question03Text, dialog.question04Text) = (q[0], q[1], q[2], q[3]);
        (dialog.question01Obj, dialog.question02Obj, dialog.question03Obj, dialog.question04Obj) = (o[0], o[1], o[2], o[3]);
        // Both boxes start hidden, each by its own call, since neither contains the other.
        questions.SetActive(false);
        ui.SetActive(false);
    }
}
