using System.Text;

namespace Stillhouse.Platform.Storage;

/// <summary>Whole-file and line-by-line text, written atomically so an interrupted write never loses the old file.</summary>
public static class TextFiles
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
        string temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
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
}
