using System.Diagnostics;

namespace Stillhouse.Playtests;

/// <summary>
/// Runs the desktop build under Xvfb. The build is found once per test run: STILLHOUSE_DESKTOP
/// (a built Stillhouse.dll) if set, else the solution's own build output beside this test
/// project's, else one build into a temporary folder shared by every test.
/// </summary>
public static class DesktopGame
{
    public sealed record Result(int ExitCode, string Output, string DataFolder);

    static readonly Lazy<string> dll = new(Locate, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Dll => dll.Value;

    /// <summary>What the desktop build needs to open a window here.</summary>
    static readonly string[] WindowTools = ["xvfb-run", "Xvfb", "xauth"];

    /// <summary>Skips the test, naming the missing tool, unless the desktop build can open a window (and the extra tools are installed).</summary>
    public static void SkipUnlessRunnable(params string[] extraTools)
    {
        var missing = Tools.Missing([.. WindowTools, .. extraTools]);
        Skip.If(missing.Length > 0, $"{string.Join(", ", missing)} not installed: the playtest needs {string.Join(", ", WindowTools.Concat(extraTools))}.");
    }

    /// <summary>Runs the game to its end with the given flags in a private temp folder set (preferences, log).</summary>
    public static Result Run(string workDir, IEnumerable<string> args, int timeoutMs = 120_000, Action<ProcessStartInfo>? configure = null)
    {
        Directory.CreateDirectory(workDir);
        var psi = StartInfo(workDir, args);
        configure?.Invoke(psi);
        var (code, text) = Tools.Run(psi, timeoutMs);
        return new Result(code, text, Path.Combine(workDir, "data", "stillhouse"));
    }

    /// <summary>Runs <c>--frames N --screenshot</c> and returns the decoded picture.</summary>
    public static (Result Result, PngImage? Picture) Screenshot(string workDir, int frames, params string[] extraArgs)
    {
        var png = Path.Combine(workDir, "shot.png");
        var result = Run(workDir, ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png, .. extraArgs]);
        return (result, File.Exists(png) ? PngImage.Load(png) : null);
    }

    /// <summary>The seed a playtest's run gets unless it names one, so runs repeat.</summary>
    public const int Seed = 12345;

    /// <summary>
    /// The game's flags as a playtest runs it: a fixed seed and no house ads (a full-screen one
    /// would stop the game the test drives) unless the test names a seed or asks for <paramref name="ads"/>.
    /// </summary>
    public static List<string> GameArgs(IEnumerable<string> args, bool ads = false)
    {
        var list = args.ToList();
        // A replay starts as its recording did: the recording holds the seed and the ad choice.
        bool help = list.Contains("-h") || list.Contains("--help") || list.Contains("--replay");
        if (!list.Contains("--seed") && !help) list.AddRange(["--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (!ads && !help && !list.Contains("--no-ads")) list.Add("--no-ads");
        return list;
    }

    /// <summary>The desktop build under xvfb-run with a 1280x720 screen, private XDG folders, no sound server and <see cref="GameArgs"/>.</summary>
    public static ProcessStartInfo StartInfo(string workDir, IEnumerable<string> args, bool ads = false) =>
        UnderXvfb(workDir, ["dotnet", Dll, .. GameArgs(args, ads)]);

    /// <summary>Any command under xvfb-run, set up as <see cref="StartInfo"/> is.</summary>
    public static ProcessStartInfo UnderXvfb(string workDir, IEnumerable<string> command) =>
        Isolated(workDir, "xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", .. command]);

    /// <summary>A program started in <paramref name="workDir"/> with private XDG folders there and no sound server.</summary>
    public static ProcessStartInfo Isolated(string workDir, string program, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workDir,
        };
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(workDir, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(workDir, "config");
        psi.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(workDir, "no-sound-server");
        return psi;
    }

    static string Locate()
    {
        var given = Environment.GetEnvironmentVariable("STILLHOUSE_DESKTOP");
        if (!string.IsNullOrEmpty(given)) return given;
        foreach (var candidate in Siblings())
            if (File.Exists(candidate)) return candidate;
        var output = Path.Combine(Path.GetTempPath(), "stillhouse-playtest-desktop-" + Environment.ProcessId);
        var (code, text) = Tools.Run(new ProcessStartInfo("dotnet", ["build", Path.Combine(Tools.RepoRoot(), "src", "Stillhouse.Desktop"), "-o", output, "-v", "q", "--nologo"])
            { RedirectStandardError = true, RedirectStandardOutput = true }, 600_000);
        if (code != 0) throw new InvalidOperationException("The desktop build failed:\n" + text[^Math.Min(text.Length, 3000)..]);
        return Path.Combine(output, "Stillhouse.dll");
    }

    /// <summary>Where the solution build put the desktop program, for the usual and the artifacts layout.</summary>
    static IEnumerable<string> Siblings()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // artifacts layout: <art>/bin/Stillhouse.Playtests/<config>/
        if (here.Parent is { Name: "Stillhouse.Playtests" } project && project.Parent != null)
            yield return Path.Combine(project.Parent.FullName, "Stillhouse.Desktop", here.Name, "Stillhouse.dll");
        // project layout: tests/Stillhouse.Playtests/bin/<config>/<tfm>/
        if (here.Parent?.Parent is { Name: "bin" } bin && bin.Parent is { Name: "Stillhouse.Playtests" })
            yield return Path.Combine(Tools.RepoRoot(), "src", "Stillhouse.Desktop", "bin", here.Parent.Name, here.Name, "Stillhouse.dll");
    }
}
