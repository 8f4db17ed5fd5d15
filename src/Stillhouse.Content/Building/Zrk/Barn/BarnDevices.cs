/*
 * Puts up a small shed with a code-locked door, a keypad and a paged terminal, and registers three
 * scenes that start beside or inside it. Build makes the door before the keypad, because the right
 * code sends DrawBolt to the door's object. BarnShedBolt there saves a flag, the same one the door
 * names as its needed key, and swings the door open. The terminal's three buttons share one screen
 * and one list of pages, and BarnSwipePager turns swipes into releases of Next and Back while the
 * close-up camera is on. Both close-up cameras start inactive.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Shaders;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The yard shed (x −7.5 to −4.5, z −6 to −2): its door is bolted from a keypad on the wall beside
/// it, and the terminal on the crate south of the door pages through the farm's night watch, one
/// page of which gives the code. Inside are the shed's switches and the oil drum.
/// </summary>
public static class BarnDevices
{
    /// <summary>
    /// The keypad checks entries against this and the terminal's third page prints it, so one edit
    /// changes both. Keep it to digits, since the pad's typing keys are 0 to 9.
    /// </summary>
    public const string KeypadCode = "4172";
    public const string ShedName = "Yard shed", ShedDoorName = "Shed door", KeypadName = "Shed keypad", TerminalName = "Night watch terminal";
    /// <summary>
    /// The saved flag that joins the two halves of the lock: BarnShedBolt writes it and the shed
    /// door asks for it. After a rename, a flag saved under the former name no longer counts for
    /// the door.
    /// </summary>
    public const string ShedUnboltedKey = "keyBarnShedUnbolted";
    /// <summary>The barn started before the shed, the terminal ahead and the keypad to the right.</summary>
    public const string AtTheShedName = "BarnAtTheShed";

    /// <summary>
    /// The X and Z bounds are the lines the walls are built on, 3 m by 4 m, and ShedHeight is both
    /// the top of the walls and the underside of the roof. The keypad, crate and screen take their
    /// x from ShedX1 and follow it, but their z is a fixed number.
    /// </summary>
    public const float ShedX0 = -7.5f, ShedX1 = -4.5f, ShedZ0 = -6f, ShedZ1 = -2f, ShedHeight = 2.6f;
    /// <summary>
    /// The opening in the east wall, along z: −4.6 to −4.6 + 1.2 = −3.4. The keypad's housing
    /// begins at −3.1, clear of it.
    /// </summary>
    public const float DoorFrom = -4.6f, DoorWidth = 1.2f;
    /// <summary>The back door in the shed's west wall, z from, and its width: the road out of the barn's grounds.</summary>
    public const float BackDoorFrom = -5.7f, BackDoorWidth = 0.85f;
    /// <summary>
    /// Half the wall's thickness reaches its outer face; the further 0.025 leaves the back of the
    /// 0.04 deep housing 5 mm off the wall.
    /// </summary>
    public static readonly Vector3 KeypadAt = new(ShedX1 + HouseBuilder.WallThickness / 2 + 0.025f, 1.35f, -3.0f);
    /// <summary>
    /// Height 1.0 puts the underside of the 0.4 high case at 0.8, exactly the top of the crate, so
    /// the two heights have to change together.
    /// </summary>
    public static readonly Vector3 ScreenAt = new(ShedX1 + 0.42f, 1.0f, -5.25f);
    /// <summary>Metres from the keypad and the terminal's case to their close-up cameras (field of view 40°, looking west).</summary>
    public const float KeypadViewDistance = 0.6f, TerminalViewDistance = 0.75f;
    /// <summary>Where <see cref="AtTheShedName"/> stands, facing the terminal.</summary>
    public static readonly Vector3 BeforeTheShed = new(-3.2f, 0f, -4.9f);

    /// <summary>The barn started inside the shed, facing its back door.</summary>
    public const string InTheShedName = "BarnInTheShed";

    /// <summary>The barn started before the shed carrying the oil can, its sprite inventory screen open (nothing is saved).</summary>
    public const string WithTheCanName = "BarnWithTheCan";

    /// <summary>
    /// Hands the scene manager a build function for each name. The aim is worked out once, up
    /// front, and shared by the two scenes that start before the shed.
    /// </summary>
    internal static void Register(SceneManager scenes)
    {
        // From the player's eyes, not the feet, because the pitch depends on eye height. Across
        // the ground it is x −4.08 + 3.2 = −0.88 and z −5.25 + 4.9 = −0.35.
        var to = ScreenAt - (BeforeTheShed + new Vector3(0f, ZrkPlayerRig.EyeHeight, 0f));
        // Yaw runs from +Z towards +X, hence X first. Atan2(−0.88, −0.35) gives about −112°, west
        // and a little south; the bare quotient would give 68° and turn the player's back to the
        // screen.
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        // Pitch counts downwards as positive, so Y is negated. It is set against the distance
        // along the ground, here about 0.95 m.
        float down = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        scenes.Register(AtTheShedName, s => BarnScene.Build(s, BeforeTheShed, yaw, icons: true, pitch: down));
        scenes.Register(InTheShedName, s => BarnScene.Build(s, new Vector3(-5.6f, 0.05f, BackDoorFrom + BackDoorWidth / 2), -90f, icons: true));
        scenes.Register(WithTheCanName, s =>
        {
            BarnScene.Build(s, BeforeTheShed, yaw, icons: true, pitch: down);
            s.CreateObject("Carrying the can").AddComponent<BarnCarryingTheCan>();
        });
    }

    /// <summary>Builds the shed with its devices, the sprite inventory screen and the touch manager; <paramref name="view"/> carries the player's camera.</summary>
    internal static void Build(HouseBuilder b, ZrkLevelRig.Parts level, SceneObject view)
    {
        Shed(b);
        // Kept for the keypad, which needs the door's object as the target of its message.
        var door = ShedDoor(b);
        Keypad(b, view, door);
        Terminal(b, view);
        BarnSwitches.Build(b);
        BarnSpriteInventory.Build(b, level, view);
        var touch = b.Scene.CreateObject("ZrkTouch", b.Root.Transform).AddComponent<ZRK_TouchManager>();
        // The camera is looked up here, so the view must already carry its Camera component when
        // Build is called.
        touch.cameraObj = view.GetComponent<Camera>();
        // BarnSwipePager has handlers for mouse and touch swipes alike, so both kinds of message
        // are switched on.
        touch.sendMouseSwipeMessage = true;
        touch.sendTouchSwipeMessage = true;
        touch.rayDistance = 6f;
    }

    static void Shed(HouseBuilder b)
    {
        b.Block("Shed floor", new Vector3(ShedX0, -0.1f, ShedZ0), new Vector3(ShedX1, 0.05f, ShedZ1), BarnMaterials.Floor);
        // The two walls along X run 0.1 past the corners to close them, because the walls along Z
        // stop at ShedZ0 and ShedZ1.
        b.WallAlongX("Shed south wall", ShedZ0, ShedX0 - 0.1f, ShedX1 + 0.1f, 0, ShedHeight);
        b.WallAlongX("Shed north wall", ShedZ1, ShedX0 - 0.1f, ShedX1 + 0.1f, 0, ShedHeight);
        b.WallAlongZ("Shed west wall", ShedX0, ShedZ0, ShedZ1, 0, ShedHeight, new Opening(BackDoorFrom, BackDoorFrom + BackDoorWidth, 0f, 2f));
        // Openings are measured from y 0 while the floor's top is at 0.05. The leaf, 2.03 high and
        // standing on the floor, ends at 2.08, just under this opening's 2.1.
        b.WallAlongZ("Shed east wall", ShedX1, ShedZ0, ShedZ1, 0, ShedHeight, new Opening(DoorFrom, DoorFrom + DoorWidth, 0f, 2.1f));
        // The eaves stand out 0.3 on three sides and 0.9 on the east, enough to cover the
        // terminal's crate, whose far edge is 0.45 + 0.35 = 0.8 from the wall line.
        b.Block("Shed roof", new Vector3(ShedX0 - 0.3f, ShedHeight, ShedZ0 - 0.3f), new Vector3(ShedX1 + 0.9f, ShedHeight + 0.15f, ShedZ1 + 0.3f), BarnMaterials.Roof);
        b.Furniture("Shed crate", new Vector3(ShedX1 + 0.45f, 0f, -5.25f), BarnMaterials.OutsideBoards, (new Vector3(-0.35f, 0, -0.4f), new Vector3(0.35f, 0.8f, 0.4f)));
    }

    static ZRK_DoorObject ShedDoor(HouseBuilder b)
    {
        var hinge = b.Scene.CreateObject(ShedDoorName + " hinge", b.Root.Transform);
        // Starting 2 cm in from the jamb, with a leaf 4 cm narrower than the opening, leaves a 2
        // cm gap on both sides: the leaf spans z −4.58 to −3.42.
        hinge.Transform.Position = new Vector3(ShedX1, 0.05f, DoorFrom + 0.02f);
        var size = new Vector3(0.06f, 2.03f, DoorWidth - 0.04f);
        var leaf = hinge.CreateChild(ShedDoorName, new Vector3(0, size.Y / 2, size.Z / 2));
        leaf.Tag = ZRK_Tags.DoorObject;
        leaf.AddComponent<BoxCollider>().size = size;
        var r = leaf.AddComponent<MeshRenderer>();
        r.mesh = PrimitiveMeshes.Box(size, 1f);
        r.material = BarnMaterials.Fence;
        var clips = hinge.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        // The closed leaf lies along +Z from the hinge, so −100° about Y swings it west into the
        // shed, 10° past square. CloseDoor starts from the same angle; if the two differed, the
        // door would jump when it began to close.
        clips.AddClip(AnimationClip.Create("OpenDoor", 0.9f).Rotation("", (0f, Vector3.Zero), (0.9f, new Vector3(0, -100f, 0))));
        clips.AddClip(AnimationClip.Create("CloseDoor", 0.9f).Rotation("", (0f, new Vector3(0, -100f, 0)), (0.9f, Vector3.Zero)));
        var door = leaf.AddComponent<ZRK_DoorObject>();
        (door.objectToAnimate, door.doorType, door.neededKey) = (hinge, ZRK_DoorObject.NeedActivatedKey, ShedUnboltedKey);
        (door.openSound, door.closeSound, door.lockedSound) = (GameSounds.DoorOpen, GameSounds.DoorClose, GameSounds.DoorLocked);
        var source = leaf.AddComponent<AudioSource>();
        (source.playOnAwake, source.spatialBlend) = (false, 1f);
        (door.lockedMessage_English, door.lockedMessage_Spanish, door.lockedMessage_Italian, door.lockedMessage_German, door.lockedMessage_French,
            door.lockedMessage_Japanese, door.lockedMessage_Chinese, door.lockedMessage_Russian) = (
            "Bolted. The keypad beside it works the bolt.", "Cerrada con cerrojo. El teclado de al lado lo mueve.", "Sprangata. Il tastierino accanto muove il chiavistello.",
            "Verriegelt. Das Tastenfeld daneben bedient den Riegel.", "Verrouillée. Le clavier à côté commande le verrou.", "閂がかかっている。横のキーパッドで動くらしい。",
            "插着门闩。旁边的键盘控制门闩。", "Заперто на засов. Засов открывает кодовая панель рядом.");
        // Must sit on the leaf beside the door component, because the keypad sends DrawBolt to
        // door.SceneObject, which is the leaf and not the hinge.
        leaf.AddComponent<BarnShedBolt>().door = door;
        return door;
    }

    static void Keypad(HouseBuilder b, SceneObject view, ZRK_DoorObject door)
    {
        var pad = b.Scene.CreateObject(KeypadName, b.Root.Transform);
        pad.Tag = ZRK_Tags.InteractObject;
        pad.Transform.Position = KeypadAt;
        // After this turn local +Z runs west into the wall, local −Z faces the player and local +X
        // is the player's right. Among the parts below, the more negative z is therefore the
        // nearer one. The terminal is turned the same way.
        pad.Transform.Rotation = Maths.Euler(0f, 270f, 0f);
        // Around the keys and the Exit too, so the look ray finds the keypad and not a key; the keys
        // are reached once the keypad, in use, has put its own collider away.
        var reach = pad.AddComponent<BoxCollider>();
        (reach.size, reach.center) = (new Vector3(0.46f, 0.32f, 0.1f), new Vector3(0.08f, 0f, -0.02f));
        Part(pad, "Housing", PrimitiveMeshes.Box(new Vector3(0.2f, 0.3f, 0.04f), 1f), Vector3.Zero, BarnMaterials.Iron);
        Part(pad, "Display glass", PrimitiveMeshes.Box(new Vector3(0.16f, 0.05f, 0.005f), 1f), new Vector3(0f, 0.1f, -0.021f), Unlit("Keypad glass", new Color(0.05f, 0.12f, 0.08f)));
        var led = Part(pad, "Led", PrimitiveMeshes.Sphere(0.006f, 8, 6), new Vector3(0.085f, 0.135f, -0.022f), Unlit("Keypad led", new Color(0.9f, 0.2f, 0.1f)));
        var clips = pad.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        // The clip finds the lamp by its child name, so "Led" here and in the Part call must
        // match. The lamp swells to 1.8 times its size at 0.08 s and is back to normal at 0.2 s.
        clips.AddClip(AnimationClip.Create("ZRK_NumPad_Press0", 0.2f).Scale("Led", (0f, Vector3.One), (0.08f, Vector3.One * 1.8f), (0.2f, Vector3.One)));

        // At z −0.03 the text stands in front of the glass, whose face is at −0.021 − 0.0025 =
        // −0.0235; any deeper than that and the glass would hide it.
        var display = pad.CreateChild("Display", new Vector3(0f, 0.1f, -0.03f)).AddComponent<TextMesh>();
        (display.characterSize, display.color) = (0.04f, new Color(0.55f, 0.95f, 0.6f));

        var close = b.Scene.CreateObject("Keypad close-up", b.Root.Transform);
        close.Transform.Position = KeypadAt + new Vector3(KeypadViewDistance, 0f, 0f);
        close.Transform.Rotation = Maths.Euler(0f, 270f, 0f);
        var camera = close.AddComponent<Camera>();
        (camera.fieldOfView, camera.nearClipPlane, camera.backgroundColor) = (40f, 0.05f, BarnScene.NightSky);
        // Off from the start, so the player's view is the one in use until the keypad is.
        close.SetActive(false);

        var numpad = pad.AddComponent<ZRK_NumPad_Interactor>();
        (numpad.numpadCamera, numpad.ingameCamera, numpad.codeToCheck, numpad.controlWithKeyboard) = (close, view, KeypadCode, true);
        // The right code is answered by a message sent by name, so the keypad needs no reference
        // to BarnShedBolt; nameof keeps the name in step when the method is renamed.
        numpad.completionAction.onOk = ZRK_CompletionAction.SendMessage;
        (numpad.completionAction.sendMessageTo, numpad.completionAction.messageToSend) = (door.SceneObject, nameof(BarnShedBolt.DrawBolt));
        // The same material the keys are built with, so a key that loses the selection looks as it
        // did at first.
        numpad.notSelectedMaterial = BarnMaterials.Iron;
        numpad.selectedMaterial = Unlit("Keypad key lit", new Color(0.75f, 0.7f, 0.45f));

        var keyMesh = PrimitiveMeshes.Box(new Vector3(0.04f, 0.035f, 0.015f), 1f);
        // Rows run top to bottom and columns left to right. The one label decides a key's object
        // name, its text, its kind and the interactor field it goes into.
        string[,] grid = { { "1", "2", "3" }, { "4", "5", "6" }, { "7", "8", "9" }, { ZRK_NumPad_Interactor.BackLabel, "0", ZRK_NumPad_Interactor.OkLabel } };
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
            {
                string label = grid[row, col];
                // Steps of 0.05 across and 0.045 down leave 1 cm between keys of 0.04 by 0.035.
                // Key 5, at row 1 and column 1, lands at x 0, y 0.035 − 0.045 = −0.01.
                var key = pad.CreateChild("Key " + label, new Vector3(-0.05f + col * 0.05f, 0.035f - row * 0.045f, -0.027f));
                key.AddComponent<BoxCollider>().size = new Vector3(0.04f, 0.035f, 0.015f);
                var mesh = key.AddComponent<MeshRenderer>();
                (mesh.mesh, mesh.material) = (keyMesh, BarnMaterials.Iron);
                // The size goes by the length of the label and not of the text shown, so the "<"
                // of the back key is sized by its label.
                var face = key.CreateChild("Face", new Vector3(0f, 0f, -0.01f)).AddComponent<TextMesh>();
                (face.text, face.characterSize, face.color) = (label == ZRK_NumPad_Interactor.BackLabel ? "<" : label, label.Length > 1 ? 0.014f : 0.02f, new Color(0.9f, 0.86f, 0.78f));
                var button = KeyButton(key, pad, display);
                int kind = label switch { ZRK_NumPad_Interactor.BackLabel => ZRK_NumPad_Buttons.Backspace, ZRK_NumPad_Interactor.OkLabel => ZRK_NumPad_Buttons.Confirm, _ => ZRK_NumPad_Buttons.Numeric };
                button.buttonType = kind;
                // Turns the digit's character into its number, as '7' − '0' = 7. Back and OK have
                // no digit, so their value is left alone.
                if (kind == ZRK_NumPad_Buttons.Numeric) button.buttonValue = label[0] - '0';
                Wire(numpad, label, button, mesh);
            }

        var exit = pad.CreateChild("Exit", new Vector3(0.17f, -0.1f, -0.03f));
        // The sprite and collider are laid out at 1.28 by 0.48 and shrunk to about 15 by 6 cm. The
        // right edge comes to 0.17 + 0.077 = 0.247, inside the pad's own collider, which ends at
        // 0.31.
        exit.Transform.LocalScale = Vector3.One * 0.12f;
        exit.AddComponent<BoxCollider>().size = new Vector3(1.28f, 0.48f, 0.05f);
        var picture = exit.AddComponent<SpriteRenderer>();
        picture.sprite = BarnDevicePictures.ExitReleased;
        var exitButton = KeyButton(exit, pad, display);
        (exitButton.buttonType, exitButton.buttonSprite, exitButton.pressedSprite, exitButton.releasedSprite) = (ZRK_NumPad_Buttons.Exit, picture, BarnDevicePictures.ExitPressed, BarnDevicePictures.ExitReleased);
    }

    /// <summary>
    /// What the twelve keys and the Exit have in common: the same pad, the same display text and
    /// the same sounds, with an audio source on each. The caller still has to set buttonType.
    /// </summary>
    static ZRK_NumPad_Buttons KeyButton(SceneObject key, SceneObject pad, TextMesh display)
    {
        var button = key.AddComponent<ZRK_NumPad_Buttons>();
        (button.numPadInteractObj, button.numPadTextMesh) = (pad, display);
        (button.pressNumButtonSound, button.rightCodeSound, button.wrongCodeSound) = (GameSounds.KeypadPress, GameSounds.RightCode, GameSounds.WrongCode);
        key.AddComponent<AudioSource>().playOnAwake = false;
        return button;
    }

    /// <summary>
    /// The interactor has a separate pair of fields for each key, so the label picks the pair. OK
    /// is handled by default, which means an unknown label would overwrite the confirm key.
    /// </summary>
    static void Wire(ZRK_NumPad_Interactor pad, string label, ZRK_NumPad_Buttons button, MeshRenderer mesh)
    {
        switch (label)
        {
            case "0": (pad.numpadButtons00, pad.numpadButtonMeshes00) = (button, mesh); break;
            case "1": (pad.numpadButtons01, pad.numpadButtonMeshes01) = (button, mesh); break;
            case "2": (pad.numpadButtons02, pad.numpadButtonMeshes02) = (button, mesh); break;
            case "3": (pad.numpadButtons03, pad.numpadButtonMeshes03) = (button, mesh); break;
            case "4": (pad.numpadButtons04, pad.numpadButtonMeshes04) = (button, mesh); break;
            case "5": (pad.numpadButtons05, pad.numpadButtonMeshes05) = (button, mesh); break;
            case "6": (pad.numpadButtons06, pad.numpadButtonMeshes06) = (button, mesh); break;
            case "7": (pad.numpadButtons07, pad.numpadButtonMeshes07) = (button, mesh); break;
            case "8": (pad.numpadButtons08, pad.numpadButtonMeshes08) = (button, mesh); break;
            case "9": (pad.numpadButtons09, pad.numpadButtonMeshes09) = (button, mesh); break;
            case ZRK_NumPad_Interactor.BackLabel: (pad.numpadButtonsBack, pad.numpadButtonMeshesBack) = (button, mesh); break;
            default: (pad.numpadButtonsConfirm, pad.numpadButtonMeshesConfirm) = (button, mesh); break;
        }
    }

    static void Terminal(HouseBuilder b, SceneObject view)
    {
        var monitor = b.Scene.CreateObject(TerminalName, b.Root.Transform);
        monitor.Tag = ZRK_Tags.InteractObject;
        monitor.Transform.Position = ScreenAt;
        monitor.Transform.Rotation = Maths.Euler(0f, 270f, 0f);
        // Reaches forward to local z −0.21, past the buttons at −0.16, so a look ray from the
        // front meets the monitor before any button.
        var reach = monitor.AddComponent<BoxCollider>();
        (reach.size, reach.center) = (new Vector3(0.46f, 0.4f, 0.38f), new Vector3(0f, 0f, -0.02f));
        Part(monitor, "Case", PrimitiveMeshes.Box(new Vector3(0.46f, 0.4f, 0.3f), 1f), new Vector3(0f, 0f, 0.02f), BarnMaterials.Iron);
        // 5 mm in front of the case, whose face is at 0.02 − 0.15 = −0.13; level with it, the two
        // surfaces would flicker.
        var screen = monitor.CreateChild("Screen", new Vector3(0f, 0.03f, -0.135f));
        var glass = screen.AddComponent<MeshRenderer>();
        (glass.mesh, glass.material) = (PrimitiveMeshes.Quad(0.36f, 0.27f), BarnDevicePictures.Pages[0]);

        var close = b.Scene.CreateObject("Terminal close-up", b.Root.Transform);
        close.Transform.Position = ScreenAt + new Vector3(TerminalViewDistance, -0.05f, 0f);
        close.Transform.Rotation = Maths.Euler(0f, 270f, 0f);
        var camera = close.AddComponent<Camera>();
        (camera.fieldOfView, camera.nearClipPlane, camera.backgroundColor) = (40f, 0.05f, BarnScene.NightSky);
        close.SetActive(false);

        var computer = monitor.AddComponent<ZRK_InteractComputer>();
        (computer.inGameCamera, computer.closeupCamera, computer.interactingCollider) = (view, close, monitor);

        // One list goes to the three buttons, so they agree on the order and number of pages. Its
        // first entry is the page already on the glass.
        var pictures = BarnDevicePictures.Pages.Cast<Material?>().ToList();
        var next = ScreenButton(monitor, "Next", new Vector3(0.12f, -0.165f, -0.16f), ZRK_ComputerButtons.NextButton, BarnDevicePictures.Next, screen, pictures, view, close);
        var back = ScreenButton(monitor, "Back", new Vector3(-0.12f, -0.165f, -0.16f), ZRK_ComputerButtons.BackButton, BarnDevicePictures.Back, screen, pictures, view, close);
        // Back is given Next's component, which is why Next is built first.
        back.nextButtonComp = next;
        var exit = ScreenButton(monitor, "Exit", new Vector3(0f, -0.165f, -0.16f), ZRK_ComputerButtons.ExitButton, BarnDevicePictures.ExitReleased, screen, pictures, view, close);
        (exit.buttonSprite, exit.pressedSprite, exit.releasedSprite) = (exit.GetComponent<SpriteRenderer>(), BarnDevicePictures.ExitPressed, BarnDevicePictures.ExitReleased);
        // The same object the computer component was given, so entering and leaving the close-up
        // concern one collider.
        exit.interactingCollider = monitor;

        // The pager belongs on the monitor because it names its own object as the receiver of
        // swipes, and its handlers have to be there to get them.
        var pager = monitor.AddComponent<BarnSwipePager>();
        (pager.next, pager.back) = (next, back);
    }

    static ZRK_ComputerButtons ScreenButton(SceneObject monitor, string name, Vector3 local, int kind, Platform.Interface.Sprite face, SceneObject screen,
        List<Material?> pictures, SceneObject view, SceneObject close)
    {
        var o = monitor.CreateChild(name, local);
        // Shrinks the 1.28 wide face to about 0.10; with the buttons 0.12 apart, that leaves
        // nearly 2 cm between neighbours.
        o.Transform.LocalScale = Vector3.One * 0.08f;
        o.AddComponent<BoxCollider>().size = new Vector3(1.28f, 0.48f, 0.1f);
        o.AddComponent<SpriteRenderer>().sprite = face;
        var button = o.AddComponent<ZRK_ComputerButtons>();
        (button.buttonType, button.planeObj, button.cameraMat) = (kind, screen, pictures);
        (button.inGameCamera, button.closeupCamera) = (view, close);
        return button;
    }

    /// <summary>
    /// Adds a mesh but no collider, so housings and lamps don't get in the way of rays meant for
    /// the keys.
    /// </summary>
    internal static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 local, Material material)
    {
        var o = parent.CreateChild(name, local);
        var r = o.AddComponent<MeshRenderer>();
        (r.mesh, r.material) = (mesh, material);
        return o;
    }

    internal static Material Unlit(string name, Color color)
    {
        var m = ContentShaders.UnlitMaterial(color);
        m.Name = name;
        return m;
    }
}

/// <summary>The shed door's bolt, drawn by the keypad's code: it stays drawn and the door swings open.</summary>
public sealed class BarnShedBolt : Component
{
    public ZRK_DoorObject? door;

    /// <summary>
    /// Called by name from the keypad. The flag is saved before the door is looked at, so the bolt
    /// stays drawn even if the door is missing or already open.
    /// </summary>
    public void DrawBolt()
    {
        ZRK_ControlManager.SaveBool(Preferences, BarnDevices.ShedUnboltedKey, true);
        Log.Info("Shed door unbolted.");
        if (door != null && !door.IsOpen) door.OpenDoor();
    }
}

/// <summary>Swipes page the terminal: left is its Next button, right its Back. It takes the swipes while the terminal's close-up is on.</summary>
public sealed class BarnSwipePager : Component
{
    public ZRK_ComputerButtons? next, back;

    /// <summary>
    /// Claims the touch manager's one static swipe target on each tick of the close-up. Afterwards
    /// it clears the target only if it is still this object, so another claimant is left alone.
    /// With next unset it makes no claim.
    /// </summary>
    protected override void OnTick()
    {
        bool mine = next?.closeupCamera is { ActiveInHierarchy: true };
        if (mine) ZRK_TouchManager.swipeDetectObj = SceneObject;
        else if (ZRK_TouchManager.swipeDetectObj == SceneObject) ZRK_TouchManager.swipeDetectObj = null;
    }

    public void OnMouseSwipeLeft() => Page(next, "Left");
    public void OnTouchSwipeLeft() => Page(next, "Left");
    public void OnMouseSwipeRight() => Page(back, "Right");
    public void OnTouchSwipeRight() => Page(back, "Right");

    /// <summary>
    /// Sends the button the message of a mouse release, so a swipe goes through the same handler as
    /// a click and paging stays in one place. An unset button makes the swipe do nothing.
    /// </summary>
    void Page(ZRK_ComputerButtons? button, string way)
    {
        if (button == null) return;
        button.SceneObject.SendMessage(ZRK_TouchManager.OnCustomMouseUp);
        Log.Info($"Terminal paged by a swipe {way}.");
    }
}
