using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Storage;

/// <summary>Whole-file and line-by-line text, written atomically so an interrupted write never loses the old file.</summary>
public static partial class TextFiles
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string ReadAllText(string path) => File.ReadAllText(path, utf8);
    public static string[] ReadAllLines(string path) => File.ReadAllLines(path, utf8);
    public static IEnumerable<string> ReadLines(string path) => File.ReadLines(path, utf8);

    public static void WriteAllText(string path, string text) => ReplaceAtomically(path, s =>
    {
        using var w = new StreamWriter(s, utf8, leaveOpen: true);
        w.Write(text);
    });

    public static void WriteAllLines(string path, IEnumerable<string> lines) => ReplaceAtomically(path, s =>
    {
        using var w = new StreamWriter(s, utf8, leaveOpen: true) { NewLine = "\n" };
        foreach (var l in lines) w.WriteLine(l);
    });

    public static void WriteAllBytes(string path, byte[] bytes) => ReplaceAtomically(path, s => s.Write(bytes));

    /// <summary>Writes a temporary file beside the target, flushes it to disk, then renames it over the target.</summary>
    public static void ReplaceAtomically(string path, Action<Stream> write)
    {
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        string temp = Path.Combine(dir, TemporaryName(Path.GetFileName(full)));
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(fs);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>Renames a damaged file to a free ".corrupt-" name beside it, so nothing is lost; returns the new path.</summary>
    public static string MoveAside(string path) => Preferences.MoveAside(path);

    /// <summary>The name of a temporary file of this process beside <paramref name="fileName"/>.</summary>
    internal static string TemporaryName(string fileName) => $".{fileName}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";

    [GeneratedRegex(@"^\..+\.(\d{1,9})\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryPattern();

    /// <summary>
    /// Deletes temporary files that a killed write of ours left in <paramref name="dir"/>: those of
    /// a process that no longer runs, and those with this process's id (recycled: it wrote nothing yet).
    /// </summary>
    public static int RemoveStaleTemporaries(string dir, Log log)
    {
        int removed = 0;
        try
        {
            foreach (string path in Directory.EnumerateFiles(dir))
            {
                var m = TemporaryPattern().Match(Path.GetFileName(path));
                if (!m.Success || IsRunningOther(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))) continue;
                try { File.Delete(path); removed++; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Warning($"A stale temporary file '{path}' could not be removed: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The folder '{dir}' could not be searched for stale temporary files: {e.Message}");
        }
        if (removed > 0) log.Info($"Removed {removed} stale temporary {(removed == 1 ? "file" : "files")} of interrupted writes from '{dir}'.");
        return removed;
    }

    static bool IsRunningOther(int pid)
    {
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }
}
