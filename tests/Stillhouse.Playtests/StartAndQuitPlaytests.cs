/*
 * Starts the desktop build with dotnet and judges it from outside, by its exit code, its printed
 * text and the preferences file it leaves. Direct prepares each launch around the temp folder, and
 * the tests then adjust the display variables. Runs that should end by themselves go through
 * Tools.Run; the window test keeps its own process, because it must act while the game is running.
 */
using System.Diagnostics;
using System.Text;

namespace Stillhouse.Playtests;

/// <summary>How the desktop build starts and ends: without a display, on --help, and when its window is closed.</summary>
public sealed class StartAndQuitPlaytests : IDisposable
{
    readonly string temp = Path.Combine(Path.GetTempPath(), "stillhouse-start-" + Guid.NewGuid().ToString("N")[..8]);

    /// <summary>
    /// Null means DISPLAY is removed altogether; ":987" means it is set, but to a display number no
    /// server is expected to hold.
    /// </summary>
    public static TheoryData<string?> NoDisplays => new() { null, ":987" };

    [Theory]
    [MemberData(nameof(NoDisplays))]
    public void WithoutADisplayTheGameSaysWhyAndExitsWithOne(string? display)
    {
        var psi = Direct(["--frames", "5"]);
        // On a Wayland desktop this variable could still lead to a window, whatever DISPLAY says.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        var (code, output) = Tools.Run(psi, 60_000);
        Assert.True(code == 1, $"exit {code}:\n{output}");
        Assert.Contains("Stillhouse: no window can be opened:", output);
    }

    [Theory]
    [InlineData("-h", 0, "usage: Stillhouse")]
    [InlineData("--help", 0, "--seed N")]
    [InlineData("--frames 3 --frames 4", 2, "--frames is given twice")]
    [InlineData("--frames 3 House", 2, "unknown argument House")]
    public void TheCommandLineAnswersBeforeAnyWindowOpens(string line, int exitCode, string printed)
    {
        // Splitting at spaces turns "--frames 3 --frames 4" into four arguments, so a case cannot
        // hold an argument with a space in it.
        var psi = Direct(line.Split(' '));
        psi.Environment.Remove("DISPLAY");
        var (code, output) = Tools.Run(psi, 60_000);
        Assert.True(code == exitCode, $"exit {code}:\n{output}");
        Assert.Contains(printed, output);
    }

    [SkippableFact]
    public void ClosingTheWindowQuitsCleanlyAndWritesThePreferences()
    {
        Skip.IfNot(VirtualScreen.CanRun, "Xvfb and xdotool are needed to close the window from outside.");
        using var screen = new VirtualScreen();
        var psi = Direct(["--scene", "House", "--seed", "5"]);
        psi.Environment["DISPLAY"] = screen.Display;
        var output = new StringBuilder();
        using var game = Process.Start(psi)!;
        // Both handlers are attached before reading begins, so no early line is lost. Data is null
        // at the end of a stream, which only adds an empty line.
        game.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // The reader threads append while we wait: read the text under the same lock.
        string Text() { lock (output) return output.ToString(); }
        try
        {
            // The level writes the preferences when it starts; the close must write them again.
            string prefs = Path.Combine(temp, "data", "stillhouse", "preferences.json");
            // WaitForExit(50) is the pause between looks at the file, and it returns early if the
            // game dies.
            var started = Stopwatch.StartNew();
            while (!File.Exists(prefs) && !game.HasExited && started.Elapsed < TimeSpan.FromSeconds(90)) game.WaitForExit(50);
            Assert.True(File.Exists(prefs), "the level never wrote its preferences:\n" + Text());
            // Taken before the close request, so that only a later write can pass the comparison
            // below.
            var writtenAtStart = File.GetLastWriteTimeUtc(prefs);

            screen.RequestClose(screen.FindWindow("Stillhouse"));
            Assert.True(game.WaitForExit(60_000), "the game did not quit on the close request:\n" + Text());
            // The wait with a timeout can return before the last output lines are delivered; this
            // one also waits for both streams to end.
            game.WaitForExit();
            string text = Text();
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{text}");
            Assert.Contains("Random seed 5 (repeat this run with --seed 5)", text);
            Assert.Contains("The window was closed; quitting.", text);
            Assert.True(File.GetLastWriteTimeUtc(prefs) > writtenAtStart, "the preferences were not written at the close");
            Assert.Contains("\"Sensitivity\"", File.ReadAllText(prefs));
        }
        finally
        {
            // Disposing a Process does not stop it, so a failed assertion would otherwise leave
            // the game running.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    ProcessStartInfo Direct(IEnumerable<string> args)
    {
        Directory.CreateDirectory(temp);
        return DesktopGame.Isolated(temp, "dotnet", [DesktopGame.Dll, .. args]);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
