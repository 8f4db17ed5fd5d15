/*
 * Saves levels built by SaveScene through SaveGameManager.Save and checks what is left behind: the
 * bytes of save.xml, the log, the HasSaveGame preference and the active scene. The scene tests
 * build a level, start it, change its objects and then save. A frame is stepped before the active
 * scene is read. The SaveFormat tests need no scene and check number and boolean text directly.
 */
using System.Text;
using Stillhouse.Game.Persistence;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Game.Tests.Persistence;

public class SaveFileWriteTests
{
    /// <summary>
    /// The expected file, with instances in the order SaveScene.Kinds adds them, so -3 stands
    /// between 2 and 4 rather than being sorted. Attributes depend on the kind: the switch has
    /// nothing but its id, while the key's yaw of -0.5 degrees appears as 359.5.
    /// </summary>
    const string EveryKind =
        "<gen>\n" +
        "  <instance id=\"1\" x=\"1E-05\" y=\"0.5\" z=\"-3.25\" rx=\"0\" ry=\"359.5\" rz=\"0\" />\n" +
        "  <instance id=\"2\" locked=\"false\" state=\"2\" locks=\"0\" />\n" +
        "  <instance id=\"-3\" />\n" +
        "  <instance id=\"4\" x=\"0.5\" y=\"1.25\" z=\"-0.75\" puzzleID=\"4\" />\n" +
        "  <instance id=\"5\" x=\"-1\" y=\"1.125\" z=\"2\" rx=\"0\" ry=\"90\" rz=\"0\" lockState=\"true\" />\n" +
        "  <instance id=\"6\" state=\"true\" />\n" +
        "  <instance id=\"7\" x=\"2\" y=\"0.2\" z=\"2\" rx=\"0\" ry=\"0\" rz=\"0\" />\n" +
        "  <lifes>3</lifes>\n" +
        "</gen>\n";

    [Fact]
    public void ALevelHoldingEveryKindIsWrittenByteForByteAndTheSaveLeavesForTheMenu()
    {
        using var s = new SaveScene();
        s.Start();
        // These three assignments become state="2" on instance 2, lockState="true" on 5 and
        // state="true" on 6.
        s.Door.state = 2;
        s.Padlock.isOpen = true;
        s.Trigger.activated = true;

        s.Manager.Save();

        // Comparing bytes rather than parsed XML also catches a byte order mark, an XML
        // declaration or a different line ending.
        Assert.Equal(Encoding.UTF8.GetBytes(EveryKind), s.FileBytes());
        Assert.True(s.Logged(s.SavePath));
        Assert.Equal(1, s.Test.Preferences.GetInt("HasSaveGame"));
        s.Test.Step();
        Assert.Equal("LoadScene", s.Test.Host.Scenes.Active.Name);
        Assert.Empty(s.Test.Errors());
    }

    [Fact]
    public void ALevelWithoutSaveableObjectsWritesOnlyItsLives()
    {
        // The empty builder replaces Kinds, so Key, Door and the other object properties stay null
        // in this test.
        using var s = new SaveScene(objects: (_, _) => { }, lifeCount: 1);
        s.Start();
        s.Manager.Save();
        Assert.Equal("<gen>\n  <lifes>1</lifes>\n</gen>\n", Encoding.UTF8.GetString(s.FileBytes()));
    }

    [Fact]
    public void AnUsedUpItemLeavesTheFileAndAHeldOneIsSavedAtTheHand()
    {
        using var s = new SaveScene();
        s.Start();
        // AddItem refuses an id that has no database record, so 42 is registered first, with hand
        // position 0. It is the inventory's id and has nothing to do with the save ids 7 and 1.
        s.Level.Player.inventory.database.Items.Add(new Stillhouse.Game.World.Database { id = 42, handPosID = 0 });
        s.Level.Player.inventory.AddItem(42, s.Bottle.SceneObject);
        s.Level.Player.inventory.RemoveItem();
        // The used-up bottle is gone only after a frame, so this step comes before the save.
        s.Test.Step();
        s.Level.Player.inventory.AddItem(42, s.Key.SceneObject);
        var hand = s.Level.Player.inventory.handsPos[0];

        s.Manager.Save();

        string file = Encoding.UTF8.GetString(s.FileBytes());
        Assert.DoesNotContain("id=\"7\"", file);
        var key = System.Xml.Linq.XDocument.Parse(file).Root!.Elements("instance").Single(e => (string?)e.Attribute("id") == "1");
        // Exact equality is possible because floats are written in a form that reads back to the
        // same value.
        Assert.Equal(hand.Position.X, float.Parse((string)key.Attribute("x")!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(hand.Position.Y, float.Parse((string)key.Attribute("y")!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(hand.Position.Z, float.Parse((string)key.Attribute("z")!, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AWriteThatFailsPartWayKeepsTheOldSaveAndThePlayerInTheLevel()
    {
        const string old = "<gen>\n  <lifes>2</lifes>\n</gen>\n";
        using var s = new SaveScene(file: old);
        s.Start();
        // Cleared so that the check for 0 at the end shows that the failed save did not set it.
        s.Test.Preferences.SetInt("HasSaveGame", 0);
        // Half of the bytes reach the stream before the exception, so a writer working directly on
        // save.xml would have damaged the old save by then.
        s.Manager.writeBytes = (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("No space left on device");
        };

        s.Manager.Save();
        // A scene change requested by the failed save would show after this frame.
        s.Test.Step();

        Assert.Equal(old, File.ReadAllText(s.SavePath));
        // Catches a leftover partial file as well, provided that its name contains "save".
        Assert.Equal(["save.xml"], Directory.GetFiles(s.Test.Folders.PersistentDataPath).Select(Path.GetFileName).Where(n => n!.Contains("save")));
        var error = Assert.Single(s.Test.Errors());
        Assert.Contains(s.SavePath, error);
        Assert.Contains("No space left on device", error);
        // Logged compares whole lines, so the error, which has the path inside a longer text, does
        // not count as the success line.
        Assert.False(s.Logged(s.SavePath));
        Assert.Equal(0, s.Test.Preferences.GetInt("HasSaveGame"));
        Assert.Equal("Fixture", s.Test.Host.Scenes.Active.Name);
    }

    /// <summary>
    /// The cases sit on both sides of the switch to exponents: 0.0001 stays plain and 0.00001
    /// becomes 1E-05, while 123456790 stays plain and 1E+09 does not.
    /// </summary>
    [Theory]
    [InlineData(1E-05f, "1E-05")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(359.99997f, "359.99997")]
    [InlineData(123456790f, "123456790")]
    [InlineData(1E+09f, "1E+09")]
    [InlineData(3.4028235E+38f, "3.4028235E+38")]
    public void FloatsAreWrittenInTheShortestFormThatReadsBackTheSameValue(float value, string text)
    {
        Assert.Equal(text, SaveFormat.Float(value));
        Assert.True(SaveFormat.TryFloat(text, out float back));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void BooleansAreWrittenLowerCaseAndReadInAnyCase()
    {
        Assert.Equal(("true", "false"), (SaveFormat.Bool(true), SaveFormat.Bool(false)));
        foreach (var (text, value) in new[] { ("TRUE", true), ("False", false), ("tRuE", true) })
        {
            Assert.True(SaveFormat.TryBool(text, out bool read));
            Assert.Equal(value, read);
        }
        Assert.False(SaveFormat.TryBool("1", out _));
    }

    [Fact]
    public void AnObjectInALevelWithoutAManagerIsNeverSavedAndSaysSo()
    {
        using var t = new Fixtures.GameTestHost();
        // The bare test host gets no SaveGameManager here, and loading the scene is enough to
        // bring out the warning.
        t.Load(scene => SaveScene.Saveable(scene.CreateObject("Vase").AddComponent<ObjectSaveID>(), 9, ObjectType.switchable));
        Assert.True(t.Host.Log.Contains("'Vase' (save ID 9) is saveable, but the level has no SaveGameManager", LogLevel.Warning));
    }
}
