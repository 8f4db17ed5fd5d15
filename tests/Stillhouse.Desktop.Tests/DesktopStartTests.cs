/*
 * Exercises how the desktop program starts and how it ends on an error, without opening a window.
 * CommandLines feeds one theory, which passes each line to DesktopArgs.Parse and checks the error
 * text and the parsed values together. The second test gives Program.Guarded a body that throws,
 * then opens another host on the same folders to see that a stored preference reached the disk.
 */
using Stillhouse.Desktop;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Desktop.Tests;

public sealed class DesktopStartTests
{
    /// <summary>
    /// The error is compared as a whole string, so a reworded message must be changed here too. A
    /// row that parses and names --scene must use exactly House, 10, a.png, 3 and -42, because the
    /// theory compares it with that one set of values.
    /// </summary>
    public static TheoryData<string, string?> CommandLines => new()
    {
        // arguments, the error (null: they parse)
        { "", null },
        { "--scene House --frames 10 --screenshot a.png --quality 3 --seed -42", null },
        { "--no-ads --scene House --frames 10 --screenshot a.png --quality 3 --seed -42", null },
        { "--frames 10 --no-ads", null },
        { "--no-ads --no-ads", "--no-ads is given twice" },
        { "--no-ads off", "unknown argument off" },
        { "-h", null },
        { "--help", null },
        { "--frames 10 -h", null },
        { "--frames 10 --frames 20", "--frames is given twice" },
        { "--seed 1 --seed 1", "--seed is given twice" },
        { "--frames 10 extra", "unknown argument extra" },
        { "House", "unknown argument House" },
        { "--fast", "unknown flag --fast" },
        { "-x 1", "unknown flag -x" },
        { "--scene", "--scene needs a value" },
        { "--frames 0", "--frames needs a positive whole number" },
        { "--frames -3", "--frames needs a positive whole number" },
        { "--quality 6", "--quality needs a level from 0 to 5" },
        { "--seed twelve", "--seed needs a whole number" },
        { "--seed 99999999999", "--seed needs a whole number" },
        { "--continue", null },
        { "--continue --frames 5", null },
        { "--continue --continue", "--continue is given twice" },
        { "--continue 1", "unknown argument 1" },
        { "--record run.txt --frames 10", null },
        { "--replay run.txt --headless --frames 100", null },
        { "--replay run.txt --screenshot a.png", null },
        { "--record", "--record needs a value" },
        { "--headless", "--headless needs --replay FILE (only a replay runs without a window)" },
        { "--replay run.txt --headless --screenshot a.png", "--screenshot needs a window; it cannot go with --headless" },
        { "--replay run.txt --seed 3", "--seed cannot go with --replay: a replay starts as its recording did" },
        { "--replay run.txt --record other.txt", "--record cannot go with --replay: a replay starts as its recording did" },
        { "--replay run.txt --no-ads", "--no-ads cannot go with --replay: a replay starts as its recording did" },
        { "--headless --headless --replay a", "--headless is given twice" },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void TheCommandLineParsesOrSaysWhatIsWrong(string line, string? expectedError)
    {
        // Dropping empty entries turns the empty row into no arguments at all; a plain split would
        // give one empty argument.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var parsed = DesktopArgs.Parse(args, out var error);
        Assert.Equal(expectedError, error);
        // Result and error exclude each other: a null error must come with a parsed object, and an
        // error with none.
        Assert.Equal(expectedError == null, parsed != null);
        if (parsed == null) return;
        Assert.Equal(args.Contains("-h") || args.Contains("--help"), parsed.Help);
        if (!parsed.Help) Assert.Equal(args.Contains("--no-ads"), parsed.NoAds);
        if (line.Contains("--scene"))
            Assert.Equal(new DesktopArgs("House", 10, "a.png", 3, -42, NoAds: args.Contains("--no-ads")), parsed);
        Assert.Equal(args.Contains("--continue"), parsed.Continue);
        // Rows that parse must name run.txt after --record or --replay. Rows with an error have
        // returned by now, which is why one of them may say "--replay a".
        Assert.Equal((line.Contains("--record") ? "run.txt" : null, line.Contains("--replay") ? "run.txt" : null, args.Contains("--headless")),
            (parsed.Record, parsed.Replay, parsed.Headless));
    }

    [Fact]
    public void AnErrorThatEscapesTheFrameIsLoggedAndTheRunEndsWithThePreferencesKept()
    {
        // Both hosts below share these folders, so the second can only know the volume from what
        // the first one stored.
        var folders = AppFolders.Temporary();
        using (var t = new TestHost(folders))
        {
            t.Host.Preferences.SetFloat("Volume", 0.3f);
            // The exception must come back as exit code 1 instead of passing through, with a
            // general line and its own message both logged as errors.
            int code = Program.Guarded(t.Host, () => throw new InvalidOperationException("a broken system"));
            Assert.Equal(1, code);
            Assert.True(t.Host.Log.Contains("The game stopped on an unexpected error", LogLevel.Error));
            Assert.True(t.Host.Log.Contains("a broken system", LogLevel.Error));
            // The same host can be guarded again, and a body that ends normally has its own code
            // returned.
            Assert.Equal(0, Program.Guarded(t.Host, () => 0));
        }
        // The first host has been disposed at the closing brace, so this read comes after its
        // shutdown.
        using var again = new TestHost(folders);
        Assert.Equal(0.3f, again.Host.Preferences.GetFloat("Volume"));
        Directory.Delete(Path.GetDirectoryName(folders.PersistentDataPath)!, true);
    }
}
