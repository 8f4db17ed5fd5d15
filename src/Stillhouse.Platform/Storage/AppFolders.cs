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
}
