using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Storage;

/// <summary>The two folders the game keeps files in. Injectable so tests use temporary folders.</summary>
public sealed record AppFolders(string PersistentDataPath, string ApplicationDataPath)
{
    /// <summary>$XDG_DATA_HOME/stillhouse and $XDG_CONFIG_HOME/stillhouse, with the usual defaults.</summary>
    public static AppFolders ForCurrentUser()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } d ? d : Path.Combine(home, ".local", "share");
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        return new AppFolders(Path.Combine(data, "stillhouse"), Path.Combine(config, "stillhouse"));
    }

    /// <summary>A fresh pair of folders under the system's temporary folder.</summary>
    public static AppFolders Temporary()
    {
        string root = Path.Combine(Path.GetTempPath(), "stillhouse-" + Guid.NewGuid().ToString("N")[..12]);
        return new AppFolders(Path.Combine(root, "data"), Path.Combine(root, "config"));
    }

    public void EnsureExist()
    {
        Directory.CreateDirectory(PersistentDataPath);
        Directory.CreateDirectory(ApplicationDataPath);
    }

    /// <summary>
    /// Creates both folders and checks that files can be written in them, then removes temporary
    /// files that interrupted writes left there. Never throws: a folder that cannot be used is
    /// logged in one error line, and the run keeps its progress and settings in memory only.
    /// </summary>
    public FolderCheck Prepare(Log log)
    {
        string? dataProblem = Problem(PersistentDataPath, "data folder (saved game, preferences, log)");
        string? configProblem = Problem(ApplicationDataPath, "settings folder (key bindings)");
        if (dataProblem == null) TextFiles.RemoveStaleTemporaries(PersistentDataPath, log);
        if (configProblem == null) TextFiles.RemoveStaleTemporaries(ApplicationDataPath, log);
        string? problem = (dataProblem, configProblem) switch
        {
            (null, null) => null,
            ({ } d, null) => d,
            (null, { } c) => c,
            ({ } d, { } c) => d + "; " + c,
        };
        if (problem != null)
            log.Error($"Progress and settings cannot be kept this run: {problem}. The game starts with defaults and keeps changes in memory only.");
        return new FolderCheck(dataProblem == null, configProblem == null, problem);
    }

    static string? Problem(string path, string what)
    {
        switch (FileKind.Of(path))
        {
            case FileKindOf.Regular:
            case FileKindOf.Other:
                return $"the {what} '{path}' is a file, not a folder";
            case FileKindOf.Missing:
                try { Directory.CreateDirectory(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    return $"the {what} '{path}' cannot be created ({e.Message})";
                }
                break;
        }
        string probe = Path.Combine(path, TextFiles.TemporaryName("write-check"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the {what} '{path}' is not writable ({e.Message})";
        }
    }
}

/// <summary>Which folders can be written this run; <see cref="Problem"/> says what is wrong and where.</summary>
public sealed record FolderCheck(bool DataKept, bool SettingsKept, string? Problem)
{
    public static readonly FolderCheck AllKept = new(true, true, null);
    public bool AllUsable => Problem == null;
}
