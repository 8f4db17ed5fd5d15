/*
 * Plays the barn level through its real scenes: keys and rebinding, walking, items, locked doors,
 * batteries, languages, the pause screen, and the ways in and out. Start loads the barn, or a
 * variant that begins at a certain spot, and steps one frame before a test acts. Some tests press
 * keys while aiming; others send an object the same kind of message directly, so that aim plays no
 * part. Much of the state read here sits in static members of the ZRK managers, so a test reads it
 * there after acting on the scene.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building.Zrk;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Zrk;

public class BarnLevelTests
{
    /// <summary>
    /// Scenes must be registered before one can be loaded by name. The single step lets the loaded
    /// objects start before the caller looks at them.
    /// </summary>
    static GameTestHost Start(string scene = BarnScene.Name)
    {
        var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(scene);
        t.Step();
        return t;
    }

    /// <summary>
    /// With no settings file, or one holding 101 and 112, the barn keeps its own J and P. Only the
    /// file with 111 and 98 moves its keys, to O and B.
    /// </summary>
    [Theory]
    [InlineData(null, KeyCode.J, KeyCode.P)]
    [InlineData("Interact=101\nPause=112\n", KeyCode.J, KeyCode.P)]
    [InlineData("Interact=111\nPause=98\n", KeyCode.O, KeyCode.B)]
    public void TheBarnsSharedKeysFollowTheGamesBindingsOnceThePlayerReboundThem(string? bindings, KeyCode interact, KeyCode pause)
    {
        // The bindings are written in the callback that runs before the host starts, so they are
        // on disk when the game reads its settings.
        using var t = new GameTestHost(beforeStart: folders =>
        {
            if (bindings == null) return;
            Directory.CreateDirectory(folders.ApplicationDataPath);
            File.WriteAllText(Path.Combine(folders.ApplicationDataPath, "input.settings"), bindings);
        });
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(BarnScene.Name);
        t.Step();
        // One Interact binding drives two of the barn's keys, the one for using things and the one
        // for doors, so both are compared with the same key.
        Assert.Equal((interact, interact, pause), (ZRK_ControlManager.static_interactButton, ZRK_ControlManager.static_interactDoorButton, ZRK_ControlManager.static_pauseButton));
        Assert.NotNull(t.Host.Scenes.Active.AllObjects().FirstOrDefault(o => o.Name == "SettingsButton"));
    }

    [Fact]
    public void KeysReboundOnTheBarnsOwnSettingsScreenActAsSoonAsItCloses()
    {
        using var t = Start();
        t.TapKey(KeyCode.P);
        var pages = t.Host.FindObjectOfType<Content.Building.Settings.SettingsPages>(includeInactive: true)!;
        pages.Open();
        // The page is looked up by name, so the test does not depend on the order of the settings
        // pages.
        pages.ShowPage(pages.pages.FindIndex(p => p.Name == Content.Building.Settings.SettingsScreen.ControlsPage));
        Rebind(t, pages, Game.Settings.GameInput.Interact, KeyCode.O);
        Rebind(t, pages, Game.Settings.GameInput.Pause, KeyCode.B);
        // Not yet: the keys change as the player leaves the screen, not halfway through it.
        Assert.Equal(KeyCode.J, ZRK_ControlManager.static_interactButton);
        pages.Close();

        Assert.Equal((KeyCode.O, KeyCode.O, KeyCode.O, KeyCode.B),
            (ZRK_ControlManager.static_interactButton, ZRK_ControlManager.static_showTextButton, ZRK_ControlManager.static_interactDoorButton, ZRK_ControlManager.static_pauseButton));
        // P opened the pause at the start of the test but is no longer the pause key, so this tap
        // must leave the game paused. Only B, the new key, resumes it.
        t.TapKey(KeyCode.P);
        Assert.True(ZRK_ControlManager.isOnPause);
        t.TapKey(KeyCode.B);
        Assert.False(ZRK_ControlManager.isOnPause);
        Assert.Empty(t.Errors());
    }

    /// <summary>
    /// Picks the row by its action name and presses its button, then steps two frames before
    /// tapping, so the tap arrives while the row waits for a key.
    /// </summary>
    static void Rebind(GameTestHost t, Content.Building.Settings.SettingsPages pages, string action, KeyCode key)
    {
        pages.bindings._input.First(b => b._defaultKeyName == action).ButtonSetKey();
        t.Step(2);
        t.TapKey(key);
    }

    static string[] Info(GameTestHost t) => t.Host.Log.Lines.Select(l => l.Text).ToArray();

    [Fact]
    public void TheBarnHoldsAnObjectOfEveryTagTheRayKnowsWithWhatItsRowConsults()
    {
        using var t = Start();
        // Goes through the tag list itself, so a tag added there fails this test until the barn
        // holds an object with it.
        foreach (var tag in ZRK_Tags.All) Assert.NotEmpty(t.Host.FindAllWithTag(tag));
        Assert.NotNull(t.Host.FindWithTag(ZRK_Tags.InventoryObject)!.GetComponent<ZRK_InventoryInteractObject>());
        Assert.NotNull(t.Host.FindWithTag(ZRK_Tags.ChangeLevelObject)!.GetComponent<ZRK_ChangeLevelOrPos>());
        // Two kinds of door share one tag, and the ray can meet either, so both components have to
        // turn up among the tagged objects.
        var doors = t.Host.FindAllWithTag(ZRK_Tags.DoorObject);
        Assert.Contains(doors, d => d.GetComponent<ZRK_DoorObject>() != null);
        Assert.Contains(doors, d => d.GetComponent<ZRK_DoorObject_Drag>() != null);
        Assert.NotNull(t.Host.FindWithTag(ZRK_Tags.InteractObject)!.GetComponent<ZRK_ObserveObject>());
    }

    [Fact]
    public void ThePlayerTurnsByBodyAndHeadAndTheRayRidesTheView()
    {
        using var t = Start();
        var body = t.Host.FindWithTag("Player")!;
        // Turning is split: the body takes sideways mouse movement, the head takes up and down.
        // The ray and camera sit on the head and so follow both.
        Assert.Equal(RotationAxes.MouseX, body.GetComponent<ZRK_Player_MouseRotator>()!.axes);
        var head = body.Transform.Find(ZrkPlayerRig.HeadName)!.SceneObject;
        Assert.Equal(RotationAxes.MouseY, head.GetComponent<ZRK_Player_MouseRotator>()!.axes);
        Assert.NotNull(head.GetComponent<ZRK_PlayerRay>());
        Assert.NotNull(head.GetComponent<Platform.Rendering.Camera>());
        Assert.NotNull(ZRK_LanguageManager.static_observeTextMesh);
    }

    [Fact]
    public void WalkingMovesThePlayerTowardTheBarnAndThePauseStopsIt()
    {
        using var t = Start();
        var body = t.Host.FindWithTag("Player")!.Transform;
        var start = body.Position;
        t.Input.Press(KeyCode.W);
        t.RunSeconds(1f);
        Assert.True(body.Position.Z - start.Z > 1.5f, $"walked to {body.Position}");
        t.Input.Release(KeyCode.W);
        t.TapKey(KeyCode.P);
        // Taken after the pause key, so the second walk is measured from where the pause caught
        // the player. The 0.05 tolerance allows for a slight drift.
        var paused = body.Position;
        t.Input.Press(KeyCode.W);
        t.RunSeconds(1f);
        Assert.Equal(paused.Z, body.Position.Z, 0.05f);
    }

    [Fact]
    public void TheRustyKeyIsObservedAndTakenIntoTheInventoryWithItsDrawnIcon()
    {
        using var t = Start(BarnScene.AtTheKeyName);
        t.TapKey(KeyCode.L);
        Assert.Equal("A rusty key on the barrel. Its tag says: tack room.", ZRK_LanguageManager.static_observeTextMesh!.text);
        // Lets the observed line run its time before the next key is pressed. The same wait after
        // taking the key comes before the inventory is read.
        t.RunSeconds(1.5f);
        t.TapKey(KeyCode.K);
        Assert.Equal("I took the rusty key.", ZRK_LanguageManager.static_observeTextMesh!.text);
        t.RunSeconds(1.5f);
        Assert.Equal(["Rusty key"], ZRK_InventoryManager.inventoryName);
        var manager = t.Host.FindObjectOfType<ZRK_InventoryManager>()!;
        Assert.Equal(ZrkItemIcons.RustyKey, manager.IconTexture(ZRK_InventoryManager.inventoryTexture[0])?.Name);
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void TheEquippedRustyKeyOpensTheTackRoomForGoodAndIsUsedUp()
    {
        using var t = Start(BarnStarts.AtTheTackDoorName);
        // Puts the key into the inventory without equipping it, so the first press at the door
        // must still find it locked: carrying the key is not enough.
        ZRK_InventoryManager.AddInventoryItem(BarnItems.KeyItem, ZrkItemIcons.RustyKey, "");
        t.TapKey(KeyCode.J);
        Assert.Equal("It's locked. The tag on the lock says: tack room.", ZRK_LanguageManager.static_observeTextMesh!.text);
        t.RunSeconds(1.5f);

        t.TapKey(KeyCode.Y);
        // EquipObject works on the selected index, so the selection has to be made first; 0 is the
        // key, the only item held.
        ZRK_InventoryManager.selectedIndex = 0;
        ZRK_InventoryManager.EquipObject();
        t.TapKey(KeyCode.J);
        var door = t.Host.Find(BarnProps.TackDoorName)!.GetComponent<ZRK_DoorObject>()!;
        Assert.True(door.IsOpen);
        Assert.Empty(ZRK_InventoryManager.inventoryName);
        // The unlocking is also kept as a preference. The next load, on the same host, reads it
        // back, which is why the key is then gone and the door is an ordinary open one.
        Assert.Equal(1, t.Preferences.GetInt(BarnDoors.TackDoorKey, 0));
        Assert.Empty(t.Errors());

        t.Host.Scenes.LoadImmediately(BarnScene.AtTheKeyName);
        t.Step();
        Assert.False(t.Host.Scenes.Active.AllObjects().First(o => o.Name == BarnProps.KeyName).ActiveSelf);
        Assert.Equal(ZRK_DoorObject.NormallyOpen, t.Host.Find(BarnProps.TackDoorName)!.GetComponent<ZRK_DoorObject>()!.doorType);
    }

    [Fact]
    public void TheCrowbarIsCarriedInExchangeForThePliersWhichGoBackOnTheWorkbench()
    {
        using var t = Start();
        // The message takes the item as the player's key press would, without aiming. The wait
        // gives the pickup time to reach the inventory.
        t.Host.Find(BarnItems.PliersName)!.SendMessage(ZRK_Messages.ObtainObj);
        t.RunSeconds(1.5f);
        Assert.Equal([BarnItems.PliersItem], ZRK_InventoryManager.inventoryName);
        t.Host.Find(BarnItems.CrowbarName)!.SendMessage(ZRK_Messages.ObtainObj);
        t.RunSeconds(1.5f);

        // Only the crowbar is left in the list, so taking it has put the pliers down. Their
        // collider and renderer must be on again, or they could be neither seen nor taken a second
        // time.
        Assert.Equal([BarnItems.CrowbarItem], ZRK_InventoryManager.inventoryName);
        var pliers = t.Host.Find(BarnItems.PliersName)!;
        Assert.True(pliers.GetComponent<Platform.Physics.Collider>()!.Enabled);
        Assert.True(pliers.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void ThePliersTheCrowbarAndTheLatchEachOpenTheWayToABattery()
    {
        using var t = Start();
        // Acted on by message, not by aim: the look ray would clear the line of what it does not see.
        t.Host.FindObjectOfType<ZRK_PlayerRay>()!.Enabled = false;
        string Line() => ZRK_LanguageManager.static_observeTextMesh!.text;
        // Looks for the OpenDoor clip on the object the door animates, so it holds only while that
        // clip plays. It is therefore read right after Open, which steps a single frame.
        bool Opening(string door) => t.Host.Find(door)!.GetComponent<ZRK_DoorObject>()!.objectToAnimate!.GetComponent<Platform.Animation.ClipPlayer>()!.IsPlaying("OpenDoor");
        void Open(string door) { t.Host.Find(door)!.SendMessage(ZRK_Messages.OpenDoor); t.Step(); }
        void Take(string thing) { t.Host.Find(thing)!.SendMessage(ZRK_Messages.ObtainObj); t.RunSeconds(1.5f); }
        // Finds the item by name each time, because its index shifts as things are taken and used.
        // An item not held would give -1, so Take has to come first.
        void Equip(string item) { ZRK_InventoryManager.selectedIndex = ZRK_InventoryManager.inventoryName.IndexOf(item); ZRK_InventoryManager.EquipObject(); }

        Open(BarnDoors.WiredCrateName);
        // Each way is tried once without its tool, to show that the tool and not the message alone
        // opens it.
        Assert.Equal(("The lid is wired shut.", false), (Line(), Opening(BarnDoors.WiredCrateName)));
        Take(BarnItems.PliersName);
        Equip(BarnItems.PliersItem);
        Open(BarnDoors.WiredCrateName);
        Assert.True(Opening(BarnDoors.WiredCrateName));
        // Runs the flashlight down to 30 so that the effect of the crate's battery shows: it fills
        // the charge to 100.
        ZRK_BatteryManager.batteryLife = 30;
        t.Host.Find(BarnFlashlight.CrateBattery)!.SendMessage(ZRK_Messages.ObtainObj);
        Assert.Equal(100, ZRK_BatteryManager.batteryLife);

        Open(BarnDoors.NailedChestName);
        Assert.Equal(("The lid is nailed down.", false), (Line(), Opening(BarnDoors.NailedChestName)));
        Take(BarnItems.CrowbarName);
        Equip(BarnItems.CrowbarItem);
        Open(BarnDoors.NailedChestName);
        Assert.True(Opening(BarnDoors.NailedChestName));
        t.Host.Find(BarnFlashlight.ChestBattery)!.SendMessage(ZRK_Messages.ObtainObj);
        // The charge is already at 100 by now, so the chest's battery is kept as a spare and
        // counted.
        Assert.Equal(1, ZRK_BatteryManager.batteriesNum);

        Open(BarnDoors.StallGateName);
        Assert.Equal(("The gate is latched from somewhere else.", false), (Line(), Opening(BarnDoors.StallGateName)));
        // The gate needs no item: sending Interact to the latch elsewhere in the barn releases it,
        // and the same open message then works.
        t.Host.Find(BarnDoors.LatchName)!.SendMessage(ZRK_Messages.Interact);
        Open(BarnDoors.StallGateName);
        Assert.True(Opening(BarnDoors.StallGateName));
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void TheSpareInTheFeedBinIsReachedOnceItsLidIsUp()
    {
        using var t = Start();
        var body = t.Host.FindWithTag("Player")!.Transform;
        var head = body.Find(ZrkPlayerRig.HeadName)!;
        // Stands the player 1.1 units from the bin on its -X side; the yaw of 90 below then faces
        // +X, straight at it.
        body.Position = BarnDoors.FeedBinAt + new Vector3(-1.1f, 0f, 0f);
        t.Step(2);
        var battery = t.Host.Find(BarnFlashlight.BinBattery)!;
        var toBattery = battery.Transform.Position - head.Position;
        body.Rotation = Maths.Euler(0f, 90f, 0f);
        // Pitch is negative when looking down. A battery 1 unit below the head and 1 unit ahead
        // gives atan2(1, 1), or 45 degrees, negated to -45.
        head.SceneObject.GetComponent<ZRK_Player_MouseRotator>()!.SetPitch(-MathF.Atan2(-toBattery.Y, toBattery.X) * 180f / MathF.PI);
        t.Step(2);
        // Tried with the lid shut first: the battery lies in the line of aim, yet must stay where
        // it is until the lid is up.
        t.TapKey(KeyCode.K);
        Assert.True(battery.ActiveSelf);
        t.TapKey(KeyCode.J);
        t.RunSeconds(1f);
        var lid = t.Host.Find(BarnDoors.FeedBinName)!.Transform;
        var ray = head.SceneObject.GetComponent<ZRK_PlayerRay>()!;
        // The lid's parent is its hinge, so its height above the parent shows how far it has
        // swung; a closed lid would fail the 0.2 margin.
        Assert.True(lid.Position.Y > lid.Parent!.Position.Y + 0.2f, $"lid at {lid.Position}, hinge at {lid.Parent.Position}, open {lid.SceneObject.GetComponent<ZRK_DoorObject>()!.IsOpen}, looking at {ray.LookedAtObject?.Name}");
        t.TapKey(KeyCode.K);
        Assert.False(battery.ActiveSelf);
        Assert.Equal(1, ZRK_BatteryManager.batteriesNum);
    }

    [Fact]
    public void TheScarecrowAnswersInTheCurrentLanguageAndTheLineStaysWhileLookedAt()
    {
        using var t = Start();
        var scarecrow = t.Host.Find(BarnProps.ScarecrowName)!;
        var body = t.Host.FindWithTag("Player")!.Transform;
        var head = body.Find(ZrkPlayerRig.HeadName)!;
        // Stands the player 1.5 units in front of the scarecrow on its -Z side and lower by 1.1,
        // since the scarecrow's own position lies above the floor.
        body.Position = scarecrow.Transform.Position + new Vector3(0f, -1.1f, -1.5f);
        t.Step(2);
        head.LookAt(scarecrow.Transform.Position + new Vector3(0f, 0.5f, 0f));
        var ray = head.SceneObject.GetComponent<ZRK_PlayerRay>()!;
        t.Step();
        // The dialog pointer shows that the ray has found something to talk to; without it the key
        // press below would prove nothing.
        Assert.Equal("ZrkPointerDialog", ray.CurrentPointer?.Name);
        t.TapKey(KeyCode.L);
        Assert.Equal("Nobody comes back out of the barn. Not after dark.", ZRK_LanguageManager.static_observeTextMesh!.text);
    }

    [Fact]
    public void TheLanguageKeyLoadsTheLevelAgainInTheNextLanguage()
    {
        using var t = Start(BarnScene.AtTheKeyTextName);
        Assert.Equal("Press K to put in inventory or L to Observe", ZRK_LanguageManager.static_observeTextMesh!.text);
        t.TapKey(ZrkLanguagePicker.NextLanguageKey);
        // Two steps let the level load again before the text is read, since the prompt comes from
        // the newly loaded scene.
        t.Step(2);
        Assert.Equal(LanguagesEnum.Spanish, ZRK_LanguageManager.gameLanguage);
        Assert.Equal("Pulsa K para guardarlo en el inventario o L para observar", ZRK_LanguageManager.static_observeTextMesh!.text);
        // One press has already moved to Spanish. Seven more make eight in all and bring the
        // choice round to English.
        for (int i = 0; i < 7; i++)
        {
            t.TapKey(ZrkLanguagePicker.NextLanguageKey);
            t.Step(2);
        }
        Assert.Equal(LanguagesEnum.English, ZRK_LanguageManager.gameLanguage);
    }

    [Fact]
    public void ThePromptStyleKeySwapsTextForIcons()
    {
        using var t = Start(BarnScene.AtTheKeyTextName);
        var ray = t.Host.FindObjectOfType<ZRK_PlayerRay>()!;
        // Checked before the key is pressed, because the test is about the change from the plain
        // pointer to the one with icons.
        Assert.Equal("ZrkPointer", ray.CurrentPointer?.Name);
        t.TapKey(ZrkLanguagePicker.PromptStyleKey);
        t.Step();
        Assert.Equal("ZrkPointerInventoryObserve", ray.CurrentPointer?.Name);
    }

    [Fact]
    public void WalkingOutOfTheHousesOpenFrontDoorLeadsThroughLoadingIntoTheBarn()
    {
        using var t = Start(Content.Scenes.House.HouseFrontDoorScene.Name);
        // The scene is given 3.5 s to play before the player starts to walk.
        t.RunSeconds(3.5f);
        t.Input.Press(KeyCode.W);
        Assert.True(t.RunUntil(() => t.Host.Scenes.Active.Name == Game.Flow.SceneNames.Loading, 5f), $"still in {t.Host.Scenes.Active.Name}");
        t.Input.Release(KeyCode.W);
        t.RunSeconds(0.5f);
        // The loading screen waits for a key: the barn is only reached after this tap, and W is
        // let go before it so that the player does not arrive walking.
        t.TapKey(KeyCode.Space);
        Assert.True(t.RunUntil(() => t.Host.Scenes.Active.Name == BarnScene.Name, 2f), $"still in {t.Host.Scenes.Active.Name}");
        t.Step();
        // Control and cursor are set again by the barn on arrival, so a player coming from the
        // house can move and look at once.
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.Equal(Platform.Input.CursorLockMode.Locked, t.Input.CursorMode);
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void ThePauseScreenNamesThePauseKeyInTheCurrentLanguage()
    {
        using var t = Start();
        t.TapKey(KeyCode.P);
        // Collects the text of the labels as shown on screen, so the key names in them are checked
        // together with the wording.
        var labels = t.Host.FindObjectsOfType<LocalizedLabel>().Select(l => l.label.text).ToArray();
        Assert.Contains("Paused", labels);
        Assert.Contains("Press P to resume", labels);
        Assert.Contains("Main menu", labels);
        Assert.Contains("K take · L observe or talk · J use, read, doors · I leave by the gate", labels);
    }

    [Fact]
    public void ThePauseScreensMainMenuButtonLeavesTheBarnForTheMenu()
    {
        using var t = Start();
        t.TapKey(KeyCode.P);
        // The button's centre, 120 canvas units under the middle of the screen (y up).
        t.Input.SetMousePosition(new Vector2(640, 360 - 120));
        // A frame passes with the pointer in place before the click, so the button can register
        // that the pointer is over it.
        t.Step();
        t.TapKey(KeyCode.Mouse0);
        Assert.True(t.RunUntil(() => t.Host.Scenes.Active.Name == Game.Flow.SceneNames.MainMenu, 2f), $"still in {t.Host.Scenes.Active.Name}");
        Assert.Empty(t.Errors());
    }
}
