using System.Globalization;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Replay;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Desktop;

/// <summary>
/// What a recorded play-through carries besides its input: the start options and the player's
/// files (preferences, saved game, key bindings, ad choice) as they were, so a replay on another
/// machine starts from the same place. A replay plays in folders of its own and never touches the
/// player's files.
/// </summary>
static class PlaySession
{
    /// <summary>The header of a recording of a run started with these options.</summary>
    public static PlayRecording NewRecording(DesktopArgs options, int seed, AppFolders folders, int width, int height, SystemLanguage language)
    {
        var r = new PlayRecording { Seed = seed, WindowWidth = width, WindowHeight = height, Language = language };
        if (options.Scene != null) r.SetOption("scene", options.Scene);
        if (options.Quality is { } q) r.SetOption("quality", q.ToString(CultureInfo.InvariantCulture));
        if (options.Continue) r.SetOption("continue", "1");
        if (options.NoAds) r.SetOption("no-ads", "1");
        foreach (var name in PlayRecording.CarriedFiles)
        {
            string path = PathOf(folders, name);
            try { if (File.Exists(path)) r.Files[name] = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return r;
    }

    /// <summary>The options a recording was started with; null with <paramref name="error"/> set when one does not parse.</summary>
    public static DesktopArgs? OptionsOf(PlayRecording r, DesktopArgs given, out string? error)
    {
        error = null;
        int? quality = null;
        if (r.Option("quality") is { } q)
        {
            if (!int.TryParse(q, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level > 5) { error = $"the recording's quality \"{q}\" is not a level from 0 to 5"; return null; }
            quality = level;
        }
        return given with
        {
            Scene = r.Option("scene"),
            Quality = quality,
            Seed = r.Seed,
            Continue = r.Option("continue") == "1",
            NoAds = r.Option("no-ads") == "1",
        };
    }

    /// <summary>Fresh temporary folders holding the recording's files.</summary>
    public static AppFolders FoldersFor(PlayRecording r)
    {
        var folders = AppFolders.Temporary();
        folders.EnsureExist();
        // The names are the fixed list the reader accepts, never paths from the file.
        foreach (var (name, bytes) in r.Files) File.WriteAllBytes(PathOf(folders, name), bytes);
        return folders;
    }

    public static void DeleteFolders(AppFolders folders)
    {
        try { Directory.Delete(Path.GetDirectoryName(folders.PersistentDataPath)!, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static string PathOf(AppFolders folders, string name) =>
        Path.Combine(name is "preferences.json" or "save.xml" ? folders.PersistentDataPath : folders.ApplicationDataPath, name);

    public static void LogDigest(GameHost host) => host.Log.Info(PlayDigest.Of(host));
}
