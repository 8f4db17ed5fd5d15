using Stillhouse.Desktop.Tests.Replay;

namespace Stillhouse.Desktop.Tests;

/// <summary>The desktop build's own continue, until a menu starts the levels: it runs a whole level, so it keeps off the other level runs.</summary>
[Collection(ReplayCollection.Name)]
public sealed class ContinueStartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheContinueFlagStartsTheHouseFromTheSaveAndAPlainStartIgnoresAStoredOne(bool continueGiven)
    {
        Game.GameStatics.Reset();
        Content.ContentStatics.Reset();
        using var t = new Platform.Tests.TestHost();
        File.WriteAllText(Path.Combine(t.Folders.PersistentDataPath, "save.xml"), "<gen>\n  <lifes>2</lifes>\n</gen>\n");
        // What a continue of an earlier run left stored.
        t.Host.Preferences.SetInt("LoadGame", 1);
        var options = DesktopArgs.Parse(continueGiven ? ["--scene", "House", "--continue"] : ["--scene", "House"], out _)!;

        Assert.Equal(0, Program.Begin(t.Host, options));
        t.Host.Step(1);

        Assert.Equal(continueGiven ? 1 : 0, t.Host.Preferences.GetInt("LoadGame"));
        Assert.Equal(continueGiven, t.Host.Log.Lines.Any(l => l.Text == "GameLoaded!"));
        Assert.Equal(continueGiven ? 2 : 3, t.Host.FindObjectOfType<Game.Level.GameControll>()!.lifeCount);
    }
}
