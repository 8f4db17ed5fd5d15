/*
 * Fills the store's dictionary from disk while the constructor runs; the I/O and access errors it
 * catches are logged, not thrown. Load checks what the path names and how large it is, reads the
 * bytes and hands them to PreferencesParser, whose entries become typed values. If the parser
 * reports a problem or the file is too large, SetAside renames the file through MoveAside and then
 * calls Save, which writes a new file from what was kept.
 */
using System.Globalization;

namespace Stillhouse.Platform.Storage;

// Reading the file at start: only a regular file of a sane size is opened; every good entry is
// kept, every bad one is logged, and a damaged original is moved aside before the good entries
// are written back.
public sealed partial class Preferences
{
    /// <summary>Larger files are not read: the store holds a few settings and item lists.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Runs last in the constructor because it needs FilePath, log and IsPersistent. It fills
    /// values directly, not through Put, so loading leaves IsDirty false.
    /// </summary>
    void Load()
    {
        switch (FileKind.Of(FilePath, out long size))
        {
            case FileKindOf.Missing:
                return;
            case FileKindOf.Directory:
                log.Error($"Preferences file '{FilePath}' is a folder, not a file; the game starts with empty preferences and cannot keep them until it is removed.");
                return;
            case FileKindOf.Other:
                log.Error($"Preferences file '{FilePath}' is not a regular file (a pipe, device or socket, or it cannot be looked at); it is not read and the game starts with empty preferences.");
                return;
        }
        if (size > MaxFileBytes)
        {
            SetAside($"it is larger than {MaxFileBytes} bytes", kept: 0);
            return;
        }

        byte[] bytes;
        // The size was taken before the open, and the file may have grown since. Asking for one
        // byte over the limit tells a file of exactly MaxFileBytes, which passes, from a longer
        // one, without reading the rest.
        try { bytes = ReadAtMost(FilePath, MaxFileBytes + 1); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}); the game starts with empty preferences.");
            return;
        }
        if (bytes.Length > MaxFileBytes)
        {
            SetAside($"it is larger than {MaxFileBytes} bytes", kept: 0);
            return;
        }

        var (entries, problems) = PreferencesParser.Parse(bytes);
        foreach (var e in entries)
        {
            // A key that occurs twice ends with its later value, so values.Count can be smaller
            // than the number of entries parsed.
            values[e.Key] = e.Int is { } n ? new Value(Kind.Int, n, 0, null)
                : e.Float is { } f ? new Value(Kind.Float, 0, f, null)
                : new Value(Kind.String, 0, 0, e.Text ?? "");
        }
        if (problems.Count == 0) return;
        foreach (var p in problems) log.Warning($"Preferences file '{FilePath}': {p}.");
        SetAside($"{problems.Count} {(problems.Count == 1 ? "problem" : "problems")}, listed above", kept: values.Count);
    }

    void SetAside(string reason, int kept)
    {
        string keptText = kept == 0 ? "the game starts with empty preferences" : $"the {kept} good {(kept == 1 ? "entry is" : "entries are")} kept";
        if (!IsPersistent)
        {
            log.Error($"Preferences file '{FilePath}' could not be read in full ({reason}); {keptText}.");
            return;
        }
        // The move comes first because Save replaces whatever stands at FilePath. Save catches its
        // own I/O errors, so this catch answers for a failed move.
        try
        {
            string aside = MoveAside(FilePath);
            log.Error($"Preferences file '{FilePath}' could not be read in full ({reason}); it was kept as '{aside}' and {keptText}.");
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences file '{FilePath}' could not be read in full ({reason}) nor moved aside ({e.Message}); {keptText}.");
        }
    }

    /// <summary>Renames the file to a ".corrupt-" name that no earlier file has taken.</summary>
    internal static string MoveAside(string path)
    {
        string stem = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n <= 1000; n++)
        {
            // For a stem x the names tried are x, x-2, x-3 and so on to x-1000, which matters when
            // files are set aside within the same second.
            string aside = n == 1 ? stem : $"{stem}-{n}";
            if (FileKind.Of(aside) != FileKindOf.Missing) continue;
            try
            {
                // Refusing to overwrite covers the gap between the check above and the move. If
                // the move fails while the name is still free, the cause lies elsewhere and the
                // exception goes to the caller.
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            // Another aside file took the name meanwhile: try the next one.
            catch (IOException) when (FileKind.Of(aside) != FileKindOf.Missing) { }
        }
        throw new IOException($"no free name for an aside file beside '{path}'");
    }

    static byte[] ReadAtMost(string path, int limit)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(limit, 64 * 1024)];
        int total = 0;
        while (total < limit)
        {
            // A full buffer grows before the read, so the count asked for is above zero and a
            // result of 0 means the end of the file.
            if (total == buffer.Length) Array.Resize(ref buffer, Math.Min(limit, buffer.Length * 2));
            int n = fs.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        return buffer[..total];
    }
}
