using System.Diagnostics;
using System.Globalization;

namespace Stillhouse.Playtests;

/// <summary>
/// The desktop build running under its own Xvfb screen until the test is done with it. Tests wait
/// on what it writes to its console and on what its screen shows, never for a fixed time: a busy
/// machine makes every step slower, and only the order of events is certain.
/// </summary>
public sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly List<string> lines = new();
    readonly string displayFile;

    RunningGame(Process process, string displayFile)
    {
        this.process = process;
        this.displayFile = displayFile;
    }

    /// <summary>Starts the game with these flags (and <see cref="DesktopGame.GameArgs"/>); <paramref name="configure"/> may change its environment.</summary>
    public static RunningGame Start(string workDir, IEnumerable<string> args, Action<ProcessStartInfo>? configure = null, bool ads = false)
    {
        Directory.CreateDirectory(workDir);
        var displayFile = Path.Combine(workDir, "display");
        // The shell notes the display xvfb-run picked and its authority file, so the test can look at
        // that screen. The software renderer takes every core it can get; niced, the game leaves
        // the screenshots and xdotool enough of the machine to answer while it runs.
        var psi = DesktopGame.UnderXvfb(workDir, ["sh", "-c", "printf '%s\\n%s\\n' \"$DISPLAY\" \"$XAUTHORITY\" > \"$0\"; exec nice -n 10 \"$@\"", displayFile, "dotnet", DesktopGame.Dll, .. DesktopGame.GameArgs(args, ads)]);
        psi.Environment["STILLHOUSE_LOG_CLICKS"] = "1";
        configure?.Invoke(psi);
        var game = new RunningGame(Process.Start(psi)!, displayFile);
        game.process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    void Add(string? line)
    {
        if (line != null) lock (lines) lines.Add(line);
    }

    /// <summary>Everything the game wrote to its console so far.</summary>
    public string Output
    {
        get { lock (lines) return string.Join('\n', lines); }
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Waits until the console shows a line containing <paramref name="fragment"/>; false if the game ended or the time ran out first.</summary>
    public bool WaitForLine(string fragment, TimeSpan timeout) => WaitUntil(() => Output.Contains(fragment, StringComparison.Ordinal), timeout);

    /// <summary>Waits until the game exits by itself; false if the time ran out.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return false;
        process.WaitForExit(); // the console readers finish
        return true;
    }

    /// <summary>Polls a condition while the game runs, until it holds; false if the game ended or the time ran out first.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            if (condition()) return true;
            if (process.HasExited || DateTime.UtcNow > deadline) return condition();
            Thread.Sleep(50);
        }
    }

    /// <summary>What the game's screen shows now (as the X server composes it), or null when it cannot be read yet.</summary>
    public PngImage? CaptureScreen(string pngPath)
    {
        File.Delete(pngPath);
        var psi = OnGameDisplay("import", ["-window", "root", "-depth", "8", "PNG24:" + pngPath]);
        if (psi == null) return null;
        var (code, _) = Tools.Run(psi, 30_000);
        if (code != 0 || !File.Exists(pngPath)) return null;
        var keep = Environment.GetEnvironmentVariable("STILLHOUSE_PLAYTEST_SHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            File.Copy(pngPath, Path.Combine(keep, Path.GetFileName(pngPath)), overwrite: true);
        }
        return PngImage.Load(pngPath);
    }

    /// <summary>Captures the screen until a capture shows what <paramref name="shows"/> looks for; the last capture (or null) when the game ended or the time ran out first.</summary>
    public PngImage? WaitForScreen(string pngPath, Func<PngImage, bool> shows, TimeSpan timeout)
    {
        PngImage? last = null;
        WaitUntil(() => (last = CaptureScreen(pngPath) ?? last) is { } shot && shows(shot), timeout);
        return last;
    }

    /// <summary>Real input on the game's screen: runs xdotool with these arguments there.</summary>
    public void Xdotool(params string[] args)
    {
        var psi = OnGameDisplay("xdotool", args) ?? throw new InvalidOperationException("The game's display is not known yet.");
        var (code, text) = Tools.Run(psi, 30_000);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {text}");
    }

    /// <summary>
    /// A left click at a screen point (pixels from the top left) as a player makes it: the pointer
    /// goes there, the button goes down and stays down until the game has seen it down at that
    /// point, then comes up and the game sees it up. A press the game saw elsewhere (the pointer had
    /// not arrived yet) or never saw is let go and made again. False when no press was ever seen there.
    /// </summary>
    public bool Click(int x, int y, TimeSpan timeout)
    {
        string at = $"at ({x.ToString(CultureInfo.InvariantCulture)}, {y.ToString(CultureInfo.InvariantCulture)}).";
        for (int attempt = 0; attempt < 4; attempt++)
        {
            int downs = Count("Mouse button down at"), ups = Count("Mouse button up at");
            Xdotool("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            Xdotool("mousedown", "1");
            bool seen = WaitUntil(() => Count("Mouse button down at") > downs, timeout);
            bool there = seen && LastLine("Mouse button down at").EndsWith(at, StringComparison.Ordinal);
            Xdotool("mouseup", "1");
            if (seen) WaitUntil(() => Count("Mouse button up at") > ups, timeout);
            if (there) return true;
            if (process.HasExited) return false;
        }
        return false;
    }

    /// <summary>
    /// Waits until the game holds the pointer for mouse look (its last word on the pointer is a
    /// capture); a relative move made while the pointer is free would not turn the view.
    /// </summary>
    public bool WaitForPointerCapture(TimeSpan timeout) =>
        WaitUntil(() => LastLine("Mouse ").EndsWith("Mouse captured.", StringComparison.Ordinal), timeout);

    int Count(string fragment)
    {
        lock (lines) return lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    string LastLine(string fragment)
    {
        lock (lines) return lines.LastOrDefault(l => l.Contains(fragment, StringComparison.Ordinal)) ?? "";
    }

    /// <summary>
    /// Presses a key that ends the game and waits for it to exit. The key is never let go: the
    /// screen goes away with the game, often before a release could reach it.
    /// </summary>
    public bool PressToQuit(string key, TimeSpan timeout)
    {
        Xdotool("keydown", key);
        return WaitForExit(timeout);
    }

    /// <summary>A tool's start with DISPLAY and XAUTHORITY of the game's screen; null until the game's shell has noted them.</summary>
    ProcessStartInfo? OnGameDisplay(string tool, IEnumerable<string> args)
    {
        if (!File.Exists(displayFile)) return null;
        var noted = File.ReadAllLines(displayFile);
        if (noted.Length < 2 || noted[0].Length == 0) return null;
        var psi = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = noted[0];
        if (noted[1].Length > 0) psi.Environment["XAUTHORITY"] = noted[1];
        return psi;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
