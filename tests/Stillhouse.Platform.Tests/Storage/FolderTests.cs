/*
 * Checks what a starting host does with its data and settings folders, and how file kinds are told
 * apart. The folders lie under a temporary root that is removed afterwards, except for the
 * absolute paths under /proc that cannot be written. Plant turns a short description into a path
 * and may put a file in the way; the host is then started on the result and judged by its storage
 * flags, its log and what is left on disk. The tests rely on Linux paths and on the mkfifo
 * command.
 */
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Tests.Storage;

public sealed class FolderTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so no two cases share a root.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("stillhouse-folders").FullName;

    public void Dispose()
    {
        // A failed clean-up must not turn a passing test into a failing one.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>
    /// With "file:parent/data" the file sits at "parent", so the folder below it cannot be made.
    /// /proc/self exists but takes no new files, which is a different error from a path that cannot
    /// be created at all.
    /// </summary>
    public static TheoryData<string, string, bool, bool, string> BadFolders => new()
    {
        // data folder, settings folder ("file:" plants a file there), data kept, settings kept, what the log says
        { "file:data", "config", false, true, "is a file, not a folder" },
        { "data", "file:config", true, false, "is a file, not a folder" },
        { "file:parent/data", "config", false, true, "cannot be created" },
        { "/proc/self", "config", false, true, "is not writable" },
        { "/proc/self/stillhouse", "/proc/self/stillhouse-config", false, false, "cannot be created" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void AFolderThatCannotBeUsedStartsTheGameWithDefaultsAndOneClearError(string data, string config, bool dataKept, bool settingsKept, string logged)
    {
        var folders = new AppFolders(Plant(data), Plant(config));
        using var host = new GameHost(new HostOptions { Folders = folders });
        Assert.Equal(dataKept, host.Storage.DataKept);
        Assert.Equal(settingsKept, host.Storage.SettingsKept);
        // One error is expected even in the row where both folders fail.
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Progress and settings cannot be kept this run", error.Text);
        Assert.Contains(logged, error.Text);
        // The message has to name a folder that failed: the settings folder when the data folder
        // was fine, otherwise the data folder.
        Assert.Contains(dataKept ? folders.ApplicationDataPath : folders.PersistentDataPath, error.Text);

        // Without a usable folder, preferences still have to work in memory: saving must not throw
        // and the value must stay readable.
        host.Preferences.SetFloat("Volume", 0.5f);
        host.Preferences.Save();
        Assert.Equal(0.5f, host.Preferences.GetFloat("Volume"));
        host.Step(3);
    }

    [Fact]
    public void UsableFoldersAreCreatedAndReportNoProblem()
    {
        // Neither the folders nor their parents exist yet, so the whole path has to be created.
        var folders = new AppFolders(Path.Combine(root, "a", "data"), Path.Combine(root, "b", "config"));
        using var host = new GameHost(new HostOptions { Folders = folders, LogToFile = false });
        Assert.True(host.Storage.AllUsable);
        Assert.True(Directory.Exists(folders.PersistentDataPath) && Directory.Exists(folders.ApplicationDataPath));
        Assert.Empty(host.Log.Lines);
        // Checking that a folder is writable must leave no file behind.
        Assert.Empty(Directory.GetFiles(folders.PersistentDataPath));
    }

    [Fact]
    public void StaleTemporaryFilesOfInterruptedWritesAreRemovedAtStart()
    {
        var folders = new AppFolders(Path.Combine(root, "data"), Path.Combine(root, "config"));
        // The host has not started yet, so the folders are made here to have somewhere to plant
        // the files.
        folders.EnsureExist();
        string guid = Guid.NewGuid().ToString("N");
        // The names carry a process id and a 32-digit identifier. The two huge ids are beyond what
        // Linux hands out, so no such process runs; a file with this process's own id is also
        // expected to go.
        string[] stale =
        [
            Path.Combine(folders.PersistentDataPath, $".preferences.json.999999999.{guid}.tmp"),
            Path.Combine(folders.PersistentDataPath, $".save.xml.{Environment.ProcessId}.{guid}.tmp"),
            Path.Combine(folders.ApplicationDataPath, $".input.settings.999999998.{guid}.tmp"),
        ];
        // The last name fails to match because its identifier is cut to 8 digits, so it stays
        // whatever process 12 may be.
        string[] kept =
        [
            // A write of a process that still runs (the first process always does), and files not ours.
            Path.Combine(folders.PersistentDataPath, $".preferences.json.1.{guid}.tmp"),
            Path.Combine(folders.PersistentDataPath, "notes.tmp"),
            Path.Combine(folders.PersistentDataPath, $".save.xml.12.{guid[..8]}.tmp"),
        ];
        foreach (var f in stale.Concat(kept)) File.WriteAllText(f, "partial");

        using var host = new GameHost(new HostOptions { Folders = folders, LogToFile = false });
        Assert.All(stale, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
        // Folders are reported separately: two files from the data folder, one from the settings
        // folder. The space after "file" in the next check keeps it from matching the plural.
        Assert.True(host.Log.Contains("Removed 2 stale temporary files", LogLevel.Info));
        Assert.True(host.Log.Contains("Removed 1 stale temporary file ", LogLevel.Info));
    }

    /// <summary>
    /// Absolute paths pass through untouched and plain names go under the root. With the "file:"
    /// prefix a file is written at the first segment and the full path returned, so
    /// "file:parent/data" plants root/parent and returns root/parent/data.
    /// </summary>
    string Plant(string where)
    {
        if (where.StartsWith('/')) return where;
        if (!where.StartsWith("file:")) return Path.Combine(root, where);
        string rel = where["file:".Length..];
        string first = Path.Combine(root, rel.Split('/')[0]);
        File.WriteAllText(first, "not a folder");
        return Path.Combine(root, rel);
    }

    [Fact]
    public void FileKindTellsRegularFilesFromFoldersPipesAndDevices()
    {
        string empty = Path.Combine(root, "empty"), pipe = Path.Combine(root, "pipe"), link = Path.Combine(root, "link");
        File.WriteAllText(empty, "");
        // Waiting for the command to exit makes sure the pipe exists before it is examined.
        System.Diagnostics.Process.Start("mkfifo", pipe).WaitForExit();
        File.CreateSymbolicLink(link, empty);
        Assert.Equal(FileKindOf.Regular, FileKind.Of(empty, out long size));
        Assert.Equal(0, size);
        // A link is judged by what it points to, here an empty regular file.
        Assert.Equal(FileKindOf.Regular, FileKind.Of(link));
        Assert.Equal(FileKindOf.Directory, FileKind.Of(root));
        Assert.Equal(FileKindOf.Other, FileKind.Of(pipe));
        Assert.Equal(FileKindOf.Other, FileKind.Of("/dev/zero"));
        Assert.Equal(FileKindOf.Missing, FileKind.Of(Path.Combine(root, "none")));
        // A path that runs through a regular file counts as missing, not as an error.
        Assert.Equal(FileKindOf.Missing, FileKind.Of(Path.Combine(empty, "below a file")));
    }
}
