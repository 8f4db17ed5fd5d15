using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Tests;

/// <summary>A headless host with temporary folders, deleted afterwards.</summary>
public sealed class TestHost : IDisposable
{
    public GameHost Host { get; }
    public AppFolders Folders { get; }
    readonly bool ownsFolders;

    /// <summary>Pass folders to share them between hosts (a restart); the caller then owns them.</summary>
    public TestHost(AppFolders? folders = null)
    {
        ownsFolders = folders == null;
        Folders = folders ?? AppFolders.Temporary();
        Host = new GameHost(new HostOptions { Folders = Folders, LogToFile = false });
    }

    public Scene Load(Action<Scene> build, string name = "Fixture") => Host.Scenes.LoadImmediately(name, build);

    public void Dispose()
    {
        Host.Dispose();
        if (!ownsFolders) return;
        try { Directory.Delete(Path.GetDirectoryName(Folders.PersistentDataPath)!, true); } catch (IOException) { }
    }
}
