/*
 * Checks how key bindings are read from and written to a text file of Action=number lines. The
 * fixture plants the file before start-up, or leaves it out to get the defaults. A readable file
 * replaces the defaults as a whole, so an action it does not name is left unbound. Unusable
 * content is reported in the log and never throws out of these tests: a bad line is skipped, a
 * file that is not text is moved aside, and a failed save leaves the bindings in memory.
 */
using Stillhouse.Game.Settings;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Settings;

public sealed class KeyBindingsFileTests
{
    /// <summary>
    /// Beyond the plain case these cover a value that is no number (None), spaces and a CRLF
    /// ending, CR-only endings where the later of two lines wins (97, then 100), a number without a
    /// KeyCode name (kept and shown as digits), a second equals sign (the rest is dropped) and a
    /// leading byte order mark.
    /// </summary>
    [Theory]
    [InlineData("Forward=119\n", KeyCode.W, "W")]
    [InlineData("Forward=abc\n", KeyCode.None, "None")]
    [InlineData("Forward= 273 \r\n", KeyCode.UpArrow, "UpArrow")]
    [InlineData("Forward=97\rForward=100\r", KeyCode.D, "D")]
    [InlineData("Forward=5000\n", (KeyCode)5000, "5000")]
    [InlineData("Forward=119=Extra\n", KeyCode.W, "W")]
    [InlineData("\uFEFFForward=119\n", KeyCode.W, "W")]
    public void AFileLineBindsTheActionAndItsButtonShowsTheKeyName(string file, KeyCode expected, string caption)
    {
        using var f = new SettingsFixture(file);
        Assert.Equal(expected, f.Button("Forward").keyCode);
        Assert.Equal(caption, f.Button("Forward")._buttonText.text);
    }

    [Fact]
    public void ActionsNoLineNamesStayUnboundAndAnUnknownNameIsIgnored()
    {
        using var f = new SettingsFixture("Jump=32\nBack=115\n");
        Assert.Equal(KeyCode.S, f.Button("Back").keyCode);
        // Forward does not fall back to W: defaults apply when there is no usable file, not line
        // by line.
        Assert.Equal(KeyCode.None, f.Button("Forward").keyCode);
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void ALineWithoutAnEqualsSignIsSkippedWithAWarningAndTheRestIsRead()
    {
        using var f = new SettingsFixture("Forward\nBack=100\n");
        Assert.Equal(KeyCode.D, f.Button("Back").keyCode);
        // A line without an equals sign is a warning that quotes it, not an error, and Back on the
        // next line is still read.
        Assert.Contains(f.Test.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Forward\""));
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void AnActionNoButtonCarriesIsNeverPressed()
    {
        using var f = new SettingsFixture();
        // With all keys down, an action that some button carried would have to report pressed.
        foreach (var k in Enum.GetValues<KeyCode>()) f.Test.Input.Press(k);
        f.Test.Step();
        Assert.False(f.Bindings.GetKey("Jump"));
        Assert.False(f.Bindings.GetKeyDown("Jump"));
        f.Test.Input.ReleaseAll();
        f.Test.Step();
        Assert.False(f.Bindings.GetKeyUp("Jump"));
        // Forward's release in the same frame shows that the input did reach the bindings, so the
        // false results for Jump mean something.
        Assert.True(f.Bindings.GetKeyUp("Forward"));
    }

    [Fact]
    public void WithoutAFileEveryActionHasItsDefaultAndSavingWritesOneLinePerActionInOrder()
    {
        using var f = new SettingsFixture();
        Assert.False(File.Exists(f.BindingsPath));
        Assert.Equal(KeyCode.W, f.Button("Forward").keyCode);
        Assert.Equal(KeyCode.E, f.Button(GameInput.Interact).keyCode);
        f.Bindings.ButtonSave();
        var lines = File.ReadAllText(f.BindingsPath);
        // Keys are written as decimal codes with LF endings, in the order of the actions.
        Assert.StartsWith("Forward=119\nBack=115\nLeft=97\nRight=100\nInteract=101\n", lines);
        Assert.Equal(f.Bindings._input.Length, lines.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains(f.Test.Host.Log.Lines, l => l.Text.EndsWith(" Save ...: " + f.Bindings.FilePath));
    }

    [Fact]
    public void AFileThatIsNotTextIsMovedAsideAndTheDefaultsAreUsed()
    {
        using var f = new SettingsFixture(plant: folders =>
        {
            Directory.CreateDirectory(folders.ApplicationDataPath);
            File.WriteAllBytes(Path.Combine(folders.ApplicationDataPath, "input.settings"), [0xff, 0xfe, 0x00, 0x46, 0x3d]);
        });
        Assert.Equal(KeyCode.W, f.Button("Forward").keyCode);
        // The file is renamed and not deleted, so its content is kept while the path becomes free
        // for a later save.
        Assert.False(File.Exists(f.BindingsPath));
        Assert.Single(Directory.GetFiles(f.Test.Folders.ApplicationDataPath, "input.settings.corrupt-*"));
        Assert.Contains(f.Test.Errors(), e => e.Contains("could not be read"));
    }

    [Fact]
    public void AFailedSaveKeepsTheBindingsInMemoryAndSaysSo()
    {
        using var f = new SettingsFixture();
        // A folder standing at the file's path makes the write fail. It is made after start-up so
        // that loading is not affected.
        Directory.CreateDirectory(f.BindingsPath);
        f.Bindings.ButtonSave();
        Assert.Contains(f.Test.Errors(), e => e.Contains("could not be saved"));
        Assert.Equal(KeyCode.W, f.Button("Forward").keyCode);
    }

    [Fact]
    public void OtherCodeAsksForAnActionsKeyByNameAndGetsItsFallbackWithoutAStore()
    {
        // This has to run before the fixture exists, as it checks the answer when there is no
        // bindings store.
        Assert.Equal(KeyCode.J, GameInput.CurrentKey(GameInput.Interact, KeyCode.J));
        using var f = new SettingsFixture("Interact=106\nPause=112\n");
        // The fallback is now E, so J can have come from the file alone.
        Assert.Equal(KeyCode.J, GameInput.CurrentKey(GameInput.Interact, KeyCode.E));
        Assert.Equal(KeyCode.P, GameInput.CurrentKey(GameInput.Pause, KeyCode.Escape));
        // Observe has no line in the file: KeyFor answers None, and CurrentKey turns that into the
        // caller's fallback.
        Assert.Equal(KeyCode.L, GameInput.CurrentKey("Observe", KeyCode.L));
        Assert.Equal(KeyCode.J, f.Bindings.KeyFor(GameInput.Interact));
        Assert.Equal(KeyCode.None, f.Bindings.KeyFor("Observe"));
    }
}
