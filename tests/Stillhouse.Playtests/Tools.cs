/*
 * Helpers for running command-line programs and finding the repository. SoxStat builds on Run,
 * which returns a program's exit code and text together.
 */
using System.Diagnostics;
using System.Globalization;

namespace Stillhouse.Playtests;

static class Tools
{
    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    /// <summary>The tools of the list that are not on the PATH.</summary>
    public static string[] Missing(params string[] tools) => tools.Where(t => !OnPath(t)).ToArray();

    /// <summary>
    /// Both outputs must be redirected in psi, or reading them throws. A program that overruns
    /// timeoutMs is killed and its exit code returned, with no exception.
    /// </summary>
    public static (int code, string text) Run(ProcessStartInfo psi, int timeoutMs = 120_000)
    {
        using var p = Process.Start(psi)!;
        // Both streams are drained at once: a program blocks when a pipe nobody reads fills up.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs)) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>sox's figures for a sound file ("RMS     amplitude", "Rough   frequency"…).</summary>
    public static Dictionary<string, double> SoxStat(string wavPath, params string[] effects)
    {
        var (_, text) = Run(new ProcessStartInfo("sox", [wavPath, "-n", .. effects, "stat"]) { RedirectStandardError = true, RedirectStandardOutput = true });
        var result = new Dictionary<string, double>();
        foreach (var line in text.Split('\n'))
        {
            int colon = line.IndexOf(':');
            // "RMS     amplitude:  0.25" gives the key "RMS     amplitude", inner spaces kept, and
            // 0.25. Lines without a number after the first colon are skipped.
            if (colon > 0 && double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                result[line[..colon].Trim()] = v;
        }
        return result;
    }

    public static string RepoRoot()
    {
        // Climbs from the test binaries' folder to the nearest one holding the solution.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Stillhouse.sln"))) return d.FullName;
        throw new InvalidOperationException("Stillhouse.sln not found above the test folder.");
    }
}
