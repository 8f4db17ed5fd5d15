/*
 * Checks the preference store through a running host, and the text-file helpers directly. The
 * store tests pass one temporary folder set to TestHost, which leaves passed folders in place on
 * disposal, so a second host on the same folders acts as a restart. The file test needs no host
 * and deletes its own directory.
 */
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void ValuesSurviveARestartOnceWrittenAndOnQuit()
    {
        var folders = AppFolders.Temporary();
        using (var t = new TestHost(folders))
        {
            var p = t.Host.Preferences;
            p.SetInt("HasSaveGame", 1);
            p.SetFloat("Volume", 0.37f);
            p.SetString("SceneName", "House \"night\" ü");
            p.Save();
            // Set after the last Save, so only the host's disposal at the end of this block can
            // put the 5 on disk.
            p.SetInt("written on quit", 5);
        }
        using (var t = new TestHost(folders))
        {
            var p = t.Host.Preferences;
            Assert.Equal(1, p.GetInt("HasSaveGame"));
            // Compared without a tolerance: the float must come back bit for bit.
            Assert.Equal(0.37f, p.GetFloat("Volume"));
            Assert.Equal("House \"night\" ü", p.GetString("SceneName"));
            Assert.Equal(5, p.GetInt("written on quit"));
            Assert.Equal(0, p.GetInt("missing"));
            Assert.Equal(-1, p.GetInt("missing", -1));
            Assert.Equal("", p.GetString("missing"));
            // A key read as another type gives the default.
            Assert.Equal(0f, p.GetFloat("HasSaveGame"));
            p.DeleteKey("Volume");
            Assert.False(p.HasKey("Volume"));
            p.DeleteAll();
            Assert.Empty(p.Keys);
        }
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, valid JSON with an array at the root, and
    /// an entry whose float is a string.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Volume\": {\"float\": \"loud\"}}")]
    public void ACorruptFileIsKeptAsideLoggedAndTheStoreStartsEmpty(string content)
    {
        var folders = AppFolders.Temporary();
        folders.EnsureExist();
        string path = Path.Combine(folders.PersistentDataPath, Preferences.FileName);
        File.WriteAllText(path, content);
        // Built after the bad content is on disk, so the store meets it when loading.
        using var t = new TestHost(folders);
        Assert.Empty(t.Host.Preferences.Keys);
        Assert.True(t.Host.Log.Contains("could not be read", LogLevel.Error));
        var aside = Directory.GetFiles(folders.PersistentDataPath, Preferences.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void AtomicReplaceLeavesTheOldFileWhenTheWriteFails()
    {
        var dir = Directory.CreateTempSubdirectory("stillhouse-files").FullName;
        string path = Path.Combine(dir, "save.xml");
        TextFiles.WriteAllText(path, "old");
        Assert.Throws<InvalidOperationException>(() => TextFiles.ReplaceAtomically(path, s =>
        {
            // One byte goes out before the throw, so the failure comes midway through writing.
            s.WriteByte(1);
            throw new InvalidOperationException("disk full");
        }));
        Assert.Equal("old", TextFiles.ReadAllText(path));
        // A single file means the failed attempt left no partial file beside the old one.
        Assert.Single(Directory.GetFiles(dir));
        TextFiles.WriteAllLines(path, new[] { "a=1", "b=2" });
        Assert.Equal(new[] { "a=1", "b=2" }, TextFiles.ReadAllLines(path));
        Directory.Delete(dir, true);
    }
}
