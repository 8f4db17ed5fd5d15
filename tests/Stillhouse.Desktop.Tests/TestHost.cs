/*
 * Wraps a GameHost on temporary folders for tests, loading scenes from a build callback.
 */
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Desktop.Tests;

/// <summary>A headless host with temporary folders, deleted afterwards.</summary>
public sealed class TestHost : IDisposable
{
    public GameHost Host { get; }
    readonly AppFolders folders = AppFolders.Temporary();

    public TestHost() => Host = new GameHost(new HostOptions { Folders = folders, LogToFile = false });

    public Scene Load(Action<Scene> build, string name = "Fixture") => Host.Scenes.LoadImmediately(name, build);

    public void Dispose()
    {
        Host.Dispose();
        // Runs after the host is disposed, so its files are closed; an IOException is swallowed so
        // that failed cleanup doesn't fail a test.
        try { Directory.Delete(Path.GetDirectoryName(folders.PersistentDataPath)!, true); } catch (IOException) { }
    }
}
