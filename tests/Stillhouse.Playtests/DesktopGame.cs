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

    public static bool CanRun => Tools.OnPath("xvfb-run");
    public const string CannotRunReason = "xvfb-run is not installed: the desktop build cannot open a window.";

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
    /// xvfb-run with a 1280x720 screen, private XDG folders, no sound server, a fixed seed and no
    /// house ads (a full-screen one would stop the game the test drives) unless <paramref name="ads"/>.
    /// </summary>
    public static ProcessStartInfo StartInfo(string workDir, IEnumerable<string> args, bool ads = false)
    {
        var list = args.ToList();
        bool help = list.Contains("-h") || list.Contains("--help");
        if (!list.Contains("--seed") && !help) list.AddRange(["--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (!ads && !help && !list.Contains("--no-ads")) list.Add("--no-ads");
        var psi = new ProcessStartInfo("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", Dll, .. list])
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
