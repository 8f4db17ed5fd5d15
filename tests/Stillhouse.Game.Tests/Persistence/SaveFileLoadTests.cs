/*
 * Checks how a saved level is read back: a full round trip, lenient and faulty files, and when a
 * load happens at all. SaveScene builds a level with one object of each saved kind, optionally in
 * continue mode and with given file text; Start runs the level, and in continue mode that includes
 * the load. The tests then compare objects, life count, log and errors with what the file says.
 * The central rule is that a load applies the whole file or nothing, so the failing cases look at
 * values that would have changed had the load stopped halfway. Removed objects are looked at after
 * a further step.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Persistence;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.Persistence;

public class SaveFileLoadTests
{
    /// <summary>
    /// Must differ from the IDs that SaveScene.Kinds gives out, because objects with the same ID
    /// are restored from the same element.
    /// </summary>
    const int CrowbarID = 8;

    /// <summary>
    /// Used to build both the saving and the loading scene, so the crowbar exists with the same ID
    /// on both sides.
    /// </summary>
    static void KindsAndACrowbar(SaveScene s, Scene scene)
    {
        SaveScene.Kinds(s, scene);
        var crowbar = SaveScene.Saveable(ItemProps.Create(scene, ItemProps.Crowbar, new Vector3(-2f, 0.1f, 1f)), CrowbarID, ObjectType.item);
        // Kinematic, so gravity does not move the crowbar between being placed and being compared.
        crowbar.GetComponent<Rigidbody>()!.isKinematic = true;
    }

    /// <summary>
    /// Single throws when there is no crowbar or more than one, so a load that doubled or lost it
    /// would fail here.
    /// </summary>
    static Item Crowbar(SaveScene s) => s.Test.Host.FindObjectsOfType<Item>().Single(i => i.itemID == ItemProps.Crowbar);

    [Fact]
    public void ALevelSavedAndContinuedFindsEverythingWhereItWas()
    {
        string file;
        Vector3 handAt, crowbarAt = new(3f, 0.25f, -1.5f);
        // The first scene is disposed at the end of this block, so nothing but the file text and
        // the expected positions reaches the second one.
        using (var a = new SaveScene(KindsAndACrowbar))
        {
            a.Start();
            var hand = a.Level.Player.inventory;
            // The item ID 42 has to be in the database before AddItem uses it; handPosID 0 points
            // to handsPos[0], read below for the expected position.
            hand.database.Items.Add(new Database { id = 42, handPosID = 0 });
            hand.AddItem(42, a.Bottle.SceneObject);
            // The bottle is picked up and then removed from the hand, so it should be missing from
            // the save and from the continued level.
            hand.RemoveItem();
            a.Test.Host.Destroy(a.Switch);
            // Destroying takes effect with the next frame, so the step makes sure the switch is
            // gone before the save is written.
            a.Test.Step();
            hand.AddItem(42, a.Key.SceneObject);
            // The key is in the hand at the time of saving, so the place of the hand is the one
            // the file should hold for it.
            handAt = hand.handsPos[0].Position;
            Crowbar(a).Transform.SetPositionAndRotation(crowbarAt, Maths.Euler(0f, 200f, 0f));
            a.Door.InteractDoor(1);
            a.Block.Transform.Position = new Vector3(0.75f, 1.25f, -0.75f);
            a.Block.ID = 5;
            a.Padlock.UnlockLock();
            a.Trigger.activated = true;
            a.Level.Level.lifeCount = 2;
            a.Manager.Save();
            file = File.ReadAllText(a.SavePath);
        }

        using var b = new SaveScene(KindsAndACrowbar, continueGame: true, file: file);
        b.Start();

        Assert.True(b.Logged("2"));
        Assert.True(b.Logged("GameLoaded!"));
        Assert.Equal(2, b.Level.Level.lifeCount);
        Assert.Equal("2", b.Level.LivesShown);
        // The count was already 2 when the trigger's restore event ran, so lives are applied
        // before triggers and a listener can rely on them.
        Assert.Equal(2, b.LivesWhenTriggerRestored);

        Assert.Equal(2, b.Door.state);
        Assert.False(b.Door.locked);
        Assert.True(b.Door.animationDoor.IsPlaying(DoorRig.OpenB));

        Assert.True(Vector3.Distance(handAt, b.Key.Transform.Position) < 1e-5f);
        // The key comes back lying free where the hand was: it has no parent and the inventory
        // holds nothing (-1).
        Assert.Null(b.Key.Transform.Parent);
        Assert.Equal(-1, b.Level.Player.inventory.CurrentItemID);
        Assert.Equal(crowbarAt, Crowbar(b).Transform.Position);
        Assert.True(Maths.Angle(Maths.Euler(0f, 200f, 0f), Crowbar(b).Transform.Rotation) < 0.01f);

        Assert.Equal((new Vector3(0.75f, 1.25f, -0.75f), 5), (b.Block.Transform.Position, b.Block.ID));
        Assert.True(b.Padlock.isOpen);
        // Opening the padlock hands it over to physics, and the load has to restore that as well
        // as the flag.
        Assert.False(b.Padlock.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(b.Trigger.activated);
        // Restoring raises the restored event once but not the entered one, so effects meant for
        // the player's own entry do not run again.
        Assert.Equal((0, 1), (b.TriggerEntered, b.TriggerRestored));

        // The objects missing from the file are gone after a further frame, so the step comes
        // before the checks on them.
        b.Test.Step();
        Assert.False(b.Bottle.SceneObject.IsAlive);
        Assert.False(b.Switch.IsAlive);
        // The list for the next save must lose the removed objects as well, or it would hold dead
        // entries. The order of the remaining IDs is checked too.
        Assert.Equal([1, 2, 4, 5, 6, CrowbarID], b.Manager.objectsToSave.Select(o => o.objectID));
        Assert.Empty(b.Test.Errors());
    }

    [Fact]
    public void TheFirstElementOfAnIdServesEveryObjectWithThatIdAndUnknownIdsAreIgnored()
    {
        // ID 1 appears twice with different positions, and the first is expected to win. ID 99
        // belongs to no object, so its unreadable value must not matter. "TRUE" and "False" show
        // that upper and lower case are both accepted.
        const string file =
            "<gen>\n" +
            "  <instance id=\"1\" x=\"1\" y=\"2\" z=\"3\" rx=\"0\" ry=\"90\" rz=\"0\" />\n" +
            "  <instance id=\"1\" x=\"9\" y=\"9\" z=\"9\" rx=\"0\" ry=\"0\" rz=\"0\" />\n" +
            "  <instance id=\"99\" locked=\"nonsense\" />\n" +
            "  <instance id=\"2\" locked=\"TRUE\" state=\"0\" locks=\"1\" />\n" +
            "  <instance id=\"6\" state=\"False\" />\n" +
            "  <lifes>3</lifes>\n" +
            "</gen>\n";
        using var s = new SaveScene((s, scene) =>
        {
            SaveScene.Kinds(s, scene);
            // Gives the bottle the key's ID, so two objects look for the same element and both
            // should end at (1, 2, 3).
            s.Bottle.GetComponent<ObjectSaveID>()!.objectID = 1;
        }, continueGame: true, file: file);
        s.Start();

        Assert.True(s.Logged("GameLoaded!"));
        Assert.Equal(new Vector3(1, 2, 3), s.Key.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 3), s.Bottle.Transform.Position);
        Assert.True(s.Door.locked);
        Assert.Equal(1, s.Door.locksCount);
        Assert.False(s.Trigger.activated);
        // A trigger saved as not activated is left alone: no restore event is raised for it.
        Assert.Equal(0, s.TriggerRestored);
        Assert.Empty(s.Test.Errors());
    }

    /// <summary>
    /// A complete file that loads without errors, and the base for the faulty ones. Those are made
    /// by replacing exact pieces of this text, and Replace changes nothing when it finds no match,
    /// so an edit here can turn a bad file into a good one. It has no element for the switch, which
    /// the load therefore removes.
    /// </summary>
    const string Valid =
        "<gen>\n" +
        "  <instance id=\"1\" x=\"7\" y=\"0.5\" z=\"7\" rx=\"0\" ry=\"0\" rz=\"0\" />\n" +
        "  <instance id=\"2\" locked=\"false\" state=\"2\" locks=\"0\" />\n" +
        "  <instance id=\"4\" x=\"0.5\" y=\"1.25\" z=\"-0.75\" puzzleID=\"4\" />\n" +
        "  <instance id=\"5\" x=\"-1\" y=\"1.125\" z=\"2\" rx=\"0\" ry=\"90\" rz=\"0\" lockState=\"false\" />\n" +
        "  <instance id=\"6\" state=\"true\" />\n" +
        "  <instance id=\"7\" x=\"2\" y=\"0.2\" z=\"2\" rx=\"0\" ry=\"0\" rz=\"0\" />\n" +
        "  <lifes>1</lifes>\n" +
        "</gen>\n";

    public static TheoryData<string, string> BadFiles => new()
    {
        // the file, a piece of what the error says
        { "this is not a save", "not well-formed XML" },
        { "", "not well-formed XML" },
        { Valid[..(Valid.Length / 2)], "not well-formed XML" },
        { Valid.Replace("<gen>", "<save>").Replace("</gen>", "</save>"), "top element is <save>" },
        { Valid.Replace("  <lifes>1</lifes>\n", ""), "no <lifes>" },
        { Valid.Replace("<lifes>1<", "<lifes>one<"), "<lifes> holds \"one\", not a whole number" },
        { Valid.Replace(" locks=\"0\"", ""), "id 2 lacks \"locks\", which a door needs" },
        { Valid.Replace("x=\"7\"", "x=\"7,5\""), "\"x\" of the <instance> with id 1 holds \"7,5\", not a number (line 2)" },
        { Valid.Replace("state=\"2\"", "state=\"2.0\""), "\"state\" of the <instance> with id 2 holds \"2.0\", not a whole number" },
        { Valid.Replace("state=\"true\"", "state=\"yes\""), "holds \"yes\", not \"true\" or \"false\"" },
        { Valid.Replace("<instance id=\"4\"", "<instance"), "an <instance> has no \"id\"" },
        { Valid.Replace("id=\"4\"", "id=\"four\""), "the id \"four\", not a whole number" },
        { "<!DOCTYPE gen [<!ENTITY n \"1\">]>\n" + Valid.Replace("<lifes>1<", "<lifes>&n;<"), "DTD" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileAppliesNothingAndSaysWhereAndWhatIsWrong(string file, string problem)
    {
        using var s = new SaveScene(continueGame: true, file: file);
        s.Start();
        s.Test.Step();

        // One problem gives one error, which names the file and says what is wrong in it.
        var error = Assert.Single(s.Test.Errors());
        Assert.Contains(s.SavePath, error);
        Assert.Contains(problem, error);
        Assert.False(s.Logged("GameLoaded!"));
        // These are the values of the untouched scene. In the row with "one" as life count the
        // fault comes after all the instances, so the key at its old place shows that the file is
        // checked to its end before anything is applied.
        Assert.Equal(3, s.Level.Level.lifeCount);
        Assert.Equal(SaveScene.KeyAt, s.Key.Transform.Position);
        Assert.Equal(0, s.Door.state);
        Assert.False(s.Trigger.activated);
        Assert.Equal(0, s.TriggerRestored);
        Assert.True(s.Switch.IsAlive);
    }

    [Fact]
    public void AnObjectLackingWhatItsKindNeedsStopsTheLoadBeforeAnythingIsApplied()
    {
        using var s = new SaveScene((s, scene) =>
        {
            SaveScene.Kinds(s, scene);
            // The object is registered as a door but has no Door component. Its element in the
            // file is complete, so the fault can be found just by comparing the file with the
            // scene.
            SaveScene.Saveable(scene.CreateObject("Bare door").AddComponent<ObjectSaveID>(), 9, ObjectType.door);
        }, continueGame: true, file: Valid.Replace("<lifes>", "<instance id=\"9\" locked=\"false\" state=\"1\" locks=\"0\" />\n  <lifes>"));
        s.Start();

        var error = Assert.Single(s.Test.Errors());
        Assert.Contains("'Bare door' (save ID 9) is saved as door but carries no Door", error);
        Assert.Equal(0, s.Door.state);
        Assert.Equal(3, s.Level.Level.lifeCount);
    }

    [Fact]
    public void TheCheckedFileAppliesWhole()
    {
        // The counterpart to the faulty files: with the unchanged text the same checks give the
        // opposite results, so the failures there come from the edits.
        using var s = new SaveScene(continueGame: true, file: Valid);
        s.Start();
        s.Test.Step();
        Assert.True(s.Logged("GameLoaded!"));
        Assert.Equal(1, s.Level.Level.lifeCount);
        Assert.Equal(new Vector3(7f, 0.5f, 7f), s.Key.Transform.Position);
        Assert.Equal(2, s.Door.state);
        Assert.Equal(1, s.TriggerRestored);
        Assert.False(s.Switch.IsAlive);
        Assert.Empty(s.Test.Errors());
    }

    [Fact]
    public void TheSaveIsAppliedOnlyInContinueModeAndAMissingFileIsReportedOnlyByALoadAsked()
    {
        using (var newGame = new SaveScene(continueGame: false, file: Valid))
        {
            newGame.Start();
            // The file is there and valid, yet a new game keeps its starting values.
            Assert.Equal(0, newGame.Door.state);
            Assert.Equal(3, newGame.Level.Level.lifeCount);
        }

        using var s = new SaveScene(continueGame: true);
        s.Start();
        // Continuing without a file is silent, whereas calling Load directly logs a message. That
        // message is not counted as an error, and the level stays as it was.
        Assert.DoesNotContain(s.Test.Host.Log.Lines, l => l.Text.Contains("Save file", StringComparison.Ordinal));
        s.Manager.Load();
        Assert.True(s.Logged("Save file not found!"));
        Assert.Equal(3, s.Level.Level.lifeCount);
        Assert.Empty(s.Test.Errors());
    }
}
