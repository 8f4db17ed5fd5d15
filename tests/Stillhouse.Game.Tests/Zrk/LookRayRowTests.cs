/*
 * Walks through the object kinds the look ray of ZRK_PlayerRay knows, as a table of rows plus
 * tests for transitions and missing parts. A row says how to fit out the target, what the player
 * is shown and which messages the keys and buttons send. Looking builds a scene from a row with
 * the target in sight, and z.Recorder collects the messages that arrive. The remaining tests move
 * objects between frames, so they need a Step before reading the ray again.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Zrk;

public class LookRayRowTests
{
    /// <summary>
    /// One row of the ray's table as a player meets it: the icon and (with text prompts) the line and
    /// pointer it offers, the two touch buttons, and what releasing the row's key and then the observe key sends.
    /// </summary>
    public sealed record Row(string Tag, Action<SceneObject> Fit, string Icon, string Prompt, string? First, string? Second,
        KeyCode Action, string[] OnAction, string[] OnObserve, string TextPointer = "pointerText");

    /// <summary>
    /// Returns a step that adds the component and only then runs the setup on it, so a setup such
    /// as KeepInSight can already use the component's scene object.
    /// </summary>
    static Action<SceneObject> With<T>(Action<T>? set = null) where T : Component, new() => o =>
    {
        var added = o.AddComponent<T>();
        set?.Invoke(added);
    };
    /// <summary>
    /// For rows where the tag alone is enough and no component is needed.
    /// </summary>
    static readonly Action<SceneObject> Nothing = _ => { };

    /// <summary>Taking hides a part of the object, so the ray still finds it for the next key.</summary>
    static void KeepInSight(ZRK_InventoryInteractObject c) => c.obtainedObj = c.SceneObject.CreateChild("Taken part");

    static void Hinge(ZRK_DoorObject d)
    {
        // With automatic play off, no clip starts by itself; the door's first movement comes from
        // the message under test.
        d.AddComponent<Platform.Animation.ClipPlayer>().playAutomatically = false;
        d.objectToAnimate = d.SceneObject;
        // A door's first opening saves the item store, which a level always has.
        d.AddComponent<ZRK_InventoryManager>();
    }
    /// <summary>
    /// Runs both steps on the same object, which is how one door gets the ordinary and the dragged
    /// part together.
    /// </summary>
    static Action<SceneObject> Both(Action<SceneObject> a, Action<SceneObject> b) => o => { a(o); b(o); };

    const string Obtain = ZRK_Messages.ObtainObj, Observe = ZRK_Messages.Observe;

    /// <summary>
    /// Theories are given a key and look the row up here. A null button means that slot is empty,
    /// and an empty message list means the key must send nothing, as J does in the "observe" row.
    /// The order of the buttons is not uniform: the observable inventory row has Observe first,
    /// while the observable battery row has Inventory first.
    /// </summary>
    public static readonly Dictionary<string, Row> Rows = new()
    {
        ["inventory, observable"] = new(ZRK_Tags.InventoryObject, With<ZRK_InventoryInteractObject>(c => { c.canBeObserved = true; KeepInSight(c); }), "ponter_Inventory_Observe",
            "Press K to put in inventory or L to Observe", "mobileButton_Observe", "mobileButton_Inventory", KeyCode.K, [Obtain], [Observe]),
        ["inventory, plain"] = new(ZRK_Tags.InventoryObject, With<ZRK_InventoryInteractObject>(KeepInSight), "ponter_Inventory",
            "Press K to put in inventory", "mobileButton_Inventory", null, KeyCode.K, [Obtain], []),
        ["observe"] = new(ZRK_Tags.ObserveObject, Nothing, "pointer_Observe", "Press L to Observe", "mobileButton_Observe", null, KeyCode.J, [], [Observe]),
        ["interact, observable"] = new(ZRK_Tags.InteractObject, With<ZRK_ObserveObject>(), "pointer_Interact_Observe",
            "Press J to Interact or L to Observe", "mobileButton_Interact", "mobileButton_Observe", KeyCode.J, [ZRK_Messages.Interact], [Observe]),
        ["interact, plain"] = new(ZRK_Tags.InteractObject, Nothing, "pointer_Interact", "Press J to Interact", "mobileButton_Interact", null,
            KeyCode.J, [ZRK_Messages.Interact], []),
        ["change level, observable"] = new(ZRK_Tags.ChangeLevelObject, With<ZRK_ChangeLevelOrPos>(c => c.canBeObserved = true), "pointer_ChangeLevel_Observe",
            "Press J to change level or L to Observe", "mobileButton_ChangeLevel", "mobileButton_Observe", KeyCode.I, [ZRK_Messages.ShowChangeLevel], [Observe]),
        ["change level, plain"] = new(ZRK_Tags.ChangeLevelObject, With<ZRK_ChangeLevelOrPos>(), "pointer_ChangeLevel", "Press J to change level",
            "mobileButton_ChangeLevel", null, KeyCode.I, [ZRK_Messages.ShowChangeLevel], []),
        // Talking and observing share L: the dialog row answers it with "Talk" only.
        ["dialog"] = new(ZRK_Tags.DialogObject, Nothing, "pointer_Dialog", "Press L to talk", "mobileButton_Dialog", null,
            KeyCode.L, [ZRK_Messages.Talk], [ZRK_Messages.Talk]),
        ["show text"] = new(ZRK_Tags.ShowTextObject, Nothing, "pointer_ShowText", "Press L to read", "mobileButton_Observe", null,
            KeyCode.J, [ZRK_Messages.ShowText], []),
        ["battery, observable"] = new(ZRK_Tags.BatteryObject, With<ZRK_ObserveObject>(), "ponter_Inventory_Observe",
            "Press K to take battery or L to Observe", "mobileButton_Inventory", "mobileButton_Observe", KeyCode.K, [Obtain], [Observe]),
        ["battery, plain"] = new(ZRK_Tags.BatteryObject, Nothing, "ponter_Inventory", "Press K to take battery", "mobileButton_Inventory", null,
            KeyCode.K, [Obtain], []),
        ["door, observable"] = new(ZRK_Tags.DoorObject, With<ZRK_DoorObject>(c => { c.canBeObserved = true; Hinge(c); }), "ponter_Door_Observe",
            "Press J to open/close the door or L to Observe", "mobileButton_Door", "mobileButton_Observe", KeyCode.J, [ZRK_Messages.OpenDoor], [Observe]),
        ["door, plain"] = new(ZRK_Tags.DoorObject, With<ZRK_DoorObject>(Hinge), "ponter_Door", "Press J to open/close door", "mobileButton_Door", null,
            KeyCode.J, [ZRK_Messages.OpenDoor], []),
        ["dragged door, observable"] = new(ZRK_Tags.DoorObject, With<ZRK_DoorObject_Drag>(c => c.canBeObserved = true), "ponter_DoorDrag_Observe",
            "Use mouse to open the door or L to Observe", null, null, KeyCode.J, [], [Observe], TextPointer: "ponter_DoorDrag"),
        ["dragged door, plain"] = new(ZRK_Tags.DoorObject, With<ZRK_DoorObject_Drag>(), "ponter_DoorDrag", "", null, null, KeyCode.J, [], [],
            TextPointer: "ponter_DoorDrag"),
        // The dragged part runs last: its pointer wins, the buttons and message are the door part's.
        ["door with both parts"] = new(ZRK_Tags.DoorObject, Both(With<ZRK_DoorObject>(c => { c.canBeObserved = true; Hinge(c); }), With<ZRK_DoorObject_Drag>()),
            "ponter_DoorDrag", "Press J to open/close the door or L to Observe", "mobileButton_Door", "mobileButton_Observe", KeyCode.J,
            [ZRK_Messages.OpenDoor], [Observe], TextPointer: "ponter_DoorDrag"),
    };

    /// <summary>
    /// A row added to the table is picked up by the theories that use these names, without further
    /// changes.
    /// </summary>
    public static TheoryData<string> RowNames => new(Rows.Keys);

    /// <summary>
    /// The object is tagged and fitted before the ray first looks, and tests can read the result
    /// without another Step. Mobile is on in both modes because the button fields are checked along
    /// with icons; it does not suppress the text prompts.
    /// </summary>
    static ZrkFixture Looking(Row row, bool icons) => new(f =>
    {
        f.Target.Tag = row.Tag;
        row.Fit(f.Target);
        f.Ray.showInteractionIcon = icons;
        f.Ray.isOnMobile = true;
    });

    [Theory]
    [MemberData(nameof(RowNames))]
    public void EachRowOffersItsIconAndButtonsAndSendsItsMessages(string name)
    {
        var row = Rows[name];
        using var z = Looking(row, icons: true);
        Assert.Equal(row.Icon, z.Pointer);
        // With icons on, the ray offers the choice by pointer and leaves the text line empty.
        Assert.Equal("", z.ObserveLine.text);
        Assert.Equal(row.First, z.Ray.FirstActionButton?.Name);
        Assert.Equal(row.Second, z.Ray.SecondActionButton?.Name);
        // A door with nothing but the dragged part offers no buttons and is not recorded as the
        // looked-at object, even when it can be observed. Its Observe message still arrives by
        // key, as the next steps show.
        Assert.Same(row.Tag == ZRK_Tags.DoorObject && row.First == null ? null : z.Target, z.Ray.LookedAtObject);

        // The row's own key goes first and the observe key second, so the object must still be in
        // sight after the first message has been acted on. KeepInSight sees to that for inventory
        // objects.
        z.Release(row.Action);
        Assert.Equal(row.OnAction, z.Recorder.Received);
        // Cleared so that the second comparison sees the observe key's messages alone. In the
        // dialog row both keys are L, and Talk is expected twice, once in each half.
        z.Recorder.Received.Clear();
        z.Release(KeyCode.L);
        Assert.Equal(row.OnObserve, z.Recorder.Received);
        Assert.Empty(z.Test.Errors());
    }

    /// <summary>
    /// The message is tied to the picture on the button, not to the row. The "show text" row
    /// carries the Observe button, so a tap there is expected to send Observe although the row's
    /// key sends ShowText.
    /// </summary>
    static readonly Dictionary<string, string> MessageOfButton = new()
    {
        ["mobileButton_Observe"] = Observe, ["mobileButton_Dialog"] = ZRK_Messages.Talk, ["mobileButton_Door"] = ZRK_Messages.OpenDoor,
        ["mobileButton_Interact"] = ZRK_Messages.Interact, ["mobileButton_Inventory"] = Obtain, ["mobileButton_ChangeLevel"] = ZRK_Messages.ShowChangeLevel,
    };

    /// <summary>Every touch button a row offers, as (row, first or second).</summary>
    public static TheoryData<string, bool> OfferedButtons()
    {
        // Empty slots are left out, so the dragged-door rows add nothing.
        var data = new TheoryData<string, bool>();
        foreach (var (name, row) in Rows)
        {
            if (row.First != null) data.Add(name, true);
            if (row.Second != null) data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OfferedButtons))]
    public void EachTouchButtonARowOffersSendsItsOwnMessageToTheLookedAtObject(string name, bool first)
    {
        var row = Rows[name];
        using var z = Looking(row, icons: true);
        // Cannot be null here, because OfferedButtons lists a slot only when the row fills it.
        string button = (first ? row.First : row.Second)!;
        // Tapped well inside the button, clear of where the two overlap.
        z.ClickAt(first ? new System.Numerics.Vector2(1079f + 50f, 632f + 30f) : new System.Numerics.Vector2(1178f + 50f, 565f + 25f));
        Assert.Equal([MessageOfButton[button]], z.Recorder.Received);
        Assert.Empty(z.Test.Errors());
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void WithTextPromptsEachRowWritesItsEnglishPromptAndKeepsThePlainPointer(string name)
    {
        var row = Rows[name];
        using var z = Looking(row, icons: false);
        Assert.Equal(row.Prompt, z.ObserveLine.text);
        // Without icons the pointer stays plain, apart from the rows with a dragged part: these
        // keep the drag pointer, and the plain one among them has no prompt text at all.
        Assert.Equal(row.TextPointer, z.Pointer);
    }

    [Fact]
    public void WithIconsAMessageWrittenByAnotherComponentStaysWhileTheObjectIsLookedAt()
    {
        using var z = new ZrkFixture(f => f.Target.Tag = ZRK_Tags.ObserveObject);
        z.ObserveLine.text = "An old photograph.";
        // Five frames of looking at the object leave the foreign text alone, because with icons
        // the ray does not write the line while something is in sight.
        z.Test.Step(5);
        Assert.Equal("An old photograph.", z.ObserveLine.text);

        // Looking away is what clears the line, including text the ray did not write. A component
        // that shows a message this way loses it once the player turns aside.
        z.Target.Transform.Position = new System.Numerics.Vector3(10f, 0f, 0f);
        z.Test.Step(2);
        Assert.Equal("", z.ObserveLine.text);
        Assert.Equal("pointerText", z.Pointer);
    }

    [Fact]
    public void WithTextPromptsTheLineIsWrittenAgainEveryFrame()
    {
        using var z = new ZrkFixture(f => { f.Target.Tag = ZRK_Tags.ObserveObject; f.Ray.showInteractionIcon = false; });
        // With text prompts the opposite holds: foreign text lasts until the next frame, when the
        // ray puts its own prompt back.
        z.ObserveLine.text = "An old photograph.";
        z.Test.Step();
        Assert.Equal("Press L to Observe", z.ObserveLine.text);
    }

    [Fact]
    public void AnUntaggedColliderInFrontOfATaggedObjectResetsThePrompt()
    {
        using var z = new ZrkFixture(f =>
        {
            f.Target.Tag = ZRK_Tags.ObserveObject;
            f.Ray.showInteractionIcon = false;
            f.Ray.isOnMobile = true;
        });
        Assert.Equal("mobileButton_Observe", z.Ray.FirstActionButton?.Name);
        var wall = z.Test.Host.Scenes.Active.CreateObject("Wall");
        // Level with the ray's height of 1.6 and one unit along z, the thin wall stands between
        // the ray and the target. The ray stops at the first collider it meets, so an untagged one
        // counts as looking at nothing and does not let the tag behind it through.
        wall.Transform.Position = new System.Numerics.Vector3(0f, 1.6f, 1f);
        wall.AddComponent<Platform.Physics.BoxCollider>().size = new System.Numerics.Vector3(1f, 1f, 0.1f);
        z.Test.Step();
        Assert.Equal("", z.ObserveLine.text);
        Assert.Equal("pointerText", z.Pointer);
        Assert.Null(z.Ray.FirstActionButton);
        Assert.Null(z.Ray.LookedAtObject);
        // With no looked-at object left, the observe key has nobody to send to, although the
        // target is still in its place.
        z.Release(KeyCode.L);
        Assert.Empty(z.Recorder.Received);
    }

    [Fact]
    public void LookingFromADoorStraightAtADraggedOnlyDoorKeepsTheFirstDoorsButtonsAndObject()
    {
        using var z = new ZrkFixture(f =>
        {
            f.Target.Tag = ZRK_Tags.DoorObject;
            f.Target.AddComponent<ZRK_DoorObject>();
            f.Ray.isOnMobile = true;
        });
        var door = z.Target;
        var dragged = z.Test.Host.Scenes.Active.CreateObject("Dragged door");
        dragged.Tag = ZRK_Tags.DoorObject;
        dragged.AddComponent<ZRK_DoorObject_Drag>();
        dragged.AddComponent<Platform.Physics.BoxCollider>().size = System.Numerics.Vector3.One;
        dragged.Transform.Position = new System.Numerics.Vector3(10f, 0f, 0f);
        // This frame has the ordinary door in sight and the dragged one off to the side, so the
        // ray holds the first door's buttons and object before the swap.
        z.Test.Step();

        // Both doors move between the same two frames, so no frame sees nothing and the reset does
        // not run. The dragged part changes the pointer but neither the buttons nor the looked-at
        // object, which is why these still belong to the first door. Reached from empty space, the
        // same kind of door has neither.
        door.Transform.Position = new System.Numerics.Vector3(-10f, 0f, 0f);
        dragged.Transform.Position = ZrkFixture.Ahead;
        z.Test.Step();
        Assert.Equal("ponter_DoorDrag", z.Pointer);
        Assert.Equal("mobileButton_Door", z.Ray.FirstActionButton?.Name);
        Assert.Same(door, z.Ray.LookedAtObject);
    }

    [Fact]
    public void ADoorObjectWithNeitherDoorComponentShowsNothingNewAndSendsNothing()
    {
        // The tag by itself does nothing for doors: the pointer and the messages come from the two
        // door components, and here there is neither.
        using var z = new ZrkFixture(f => f.Target.Tag = ZRK_Tags.DoorObject);
        Assert.Equal("pointerText", z.Pointer);
        z.Release(KeyCode.J);
        z.Release(KeyCode.L);
        Assert.Empty(z.Recorder.Received);
    }

    [Fact]
    public void TalkByKeyWithNoReceiverIsALoggedErrorAndTheDialogButtonSendsItWithoutOne()
    {
        using var z = new ZrkFixture(f =>
        {
            // The fixture's target could receive Talk, so it is moved out of sight and an object
            // without any receiver takes its place.
            f.Target.Transform.Position = new System.Numerics.Vector3(10f, 0f, 0f);
            var mute = f.Target.Scene.CreateObject("Mute scarecrow");
            mute.Tag = ZRK_Tags.DialogObject;
            mute.Transform.Position = ZrkFixture.Ahead;
            mute.AddComponent<Platform.Physics.BoxCollider>().size = System.Numerics.Vector3.One;
            f.Ray.isOnMobile = true;
        });
        z.Release(KeyCode.L);
        // The key sends Talk in a way that requires a receiver, so the lack of one is logged as an
        // error.
        Assert.Contains(z.Test.Errors(), e => e.Contains("Talk") && e.Contains("no receiver"));

        // Counted before the tap, since the key has already logged its error. An unchanged count
        // shows that the button's message tolerates having no receiver.
        int errors = z.Test.Errors().Length;
        z.ClickAt(new System.Numerics.Vector2(1079f + 50f, 632f + 30f));
        Assert.Equal(errors, z.Test.Errors().Length);
    }

    [Fact]
    public void TheReadRowsTouchButtonSendsObserveNotShowText()
    {
        using var z = new ZrkFixture(f => { f.Target.Tag = ZRK_Tags.ShowTextObject; f.Ray.isOnMobile = true; });
        // The point 1129, 662 lies inside the first button and left of the second, which would
        // begin at x 1178.
        z.ClickAt(new System.Numerics.Vector2(1079f + 50f, 632f + 30f));
        Assert.Equal([ZRK_Messages.Observe], z.Recorder.Received);
    }

    [Fact]
    public void ATaggedObjectWithoutTheComponentItsRowNeedsIsReportedOnceAndOffersNothing()
    {
        using var z = new ZrkFixture(f => f.Target.Tag = ZRK_Tags.InventoryObject);
        // Ten more frames with the same faulty object in sight must not add a second error, or the
        // log would fill up at frame rate.
        z.Test.Step(10);
        Assert.Single(z.Test.Errors(), e => e.Contains("ZRK_InventoryInteractObject"));
        Assert.Equal("pointerText", z.Pointer);
        // K is the key that would take an inventory object. Without the component the row is not
        // offered, so the release sends nothing.
        z.Release(KeyCode.K);
        Assert.Empty(z.Recorder.Received);
    }

    [Fact]
    public void WhileControlIsOffTheRayResetsAndSendsNothing()
    {
        using var z = new ZrkFixture(f => { f.Target.Tag = ZRK_Tags.InteractObject; f.Ray.showInteractionIcon = false; });
        // Shows that the prompt was up before control is taken away, so the empty line below is a
        // real reset.
        Assert.Equal("Press J to Interact", z.ObserveLine.text);
        ZRK_ControlManager.canBeControlled = false;
        // The target is still in sight and J is its key, so nothing but the control flag holds the
        // message back. The same switch clears the line and brings back the plain pointer, just as
        // looking away does.
        z.Release(KeyCode.J);
        Assert.Empty(z.Recorder.Received);
        Assert.Equal("", z.ObserveLine.text);
        Assert.Equal("pointerText", z.Pointer);
    }
}
