/*
 * Looks for a usable .ttf of each interface font and returns its path, or null after a logged
 * warning. Find tries the fixed paths first and starts an fc-match process only when none of them
 * exists. Fontconfig may answer with a substitute for an absent family, so its answer must pass a
 * file name check before it is used.
 */
using System.Diagnostics;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Desktop.Interface;

/// <summary>
/// Finds the interface's two font files on the system: DejaVu Sans (Latin, Cyrillic) and Droid Sans
/// Fallback (Japanese, Chinese). Collections (.ttc) are refused: raylib cannot read them.
/// </summary>
static class FontFiles
{
    public const string LatinFamily = "DejaVu Sans", CjkFamily = "Droid Sans Fallback";

    static readonly string[] LatinPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    static readonly string[] CjkPaths =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/droid/DroidSansFallbackFull.ttf",
    ];

    public static string? FindLatin(Log log) => Find(LatinPaths, LatinFamily, log);
    public static string? FindCjk(Log log) => Find(CjkPaths, CjkFamily, log);

    static string? Find(string[] known, string family, Log log)
    {
        foreach (var p in known) if (File.Exists(p)) return p;
        var matched = AskFontconfig(family);
        // Spaces are dropped on both sides and the family must begin the file name: "Droid Sans
        // Fallback" becomes DroidSansFallback and accepts DroidSansFallbackFull.ttf, while a
        // substitute such as NotoSans-Regular.ttf is refused.
        if (matched != null && File.Exists(matched) && matched.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
            && Path.GetFileNameWithoutExtension(matched).Replace(" ", "").StartsWith(family.Replace(" ", ""), StringComparison.OrdinalIgnoreCase))
            return matched;
        log.Warning($"Interface font: no {family} (.ttf) on this system (install fonts-dejavu-core and fonts-droid-fallback).");
        return null;
    }

    /// <summary>fc-match answers with its best substitute, so the caller checks the family it got.</summary>
    static string? AskFontconfig(string family)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", family]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Output is drained before the wait, so the child cannot block on a full pipe; the
            // wait's result is ignored because the path is already in hand.
            string path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A missing fc-match program raises Win32Exception and counts as no match.
            return null;
        }
    }
}
