/*
 * Checks how the game moves between its scenes: leaving a level, continuing, the loading screen,
 * the title's hidden button, the pause menu, the intro and the analytics start. A test builds its
 * own FlowFixture, loads a scene, calls a button method or taps a key, then steps frames before
 * reading the active scene. LoadLevel.levelName is static and outlives a scene, so tests set it
 * before the call that reads it. What must survive a restart is read back from the preferences
 * file.
 */
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Game.Tests.Flow;

public sealed class LevelPassageTests
{
    /// <summary>
    /// Adds the component to whichever scene is active at the time of the call, so a test that has
    /// changed scene calls it again rather than keeping the old instance.
    /// </summary>
    static LoadLevel Buttons(FlowFixture f) => f.Host.Scenes.Active.CreateObject("Buttons").AddComponent<LoadLevel>();

    [Fact]
    public void GoingToTheMenuRemembersTheLevelOnDiskAndContinueComesBackThroughLoading()
    {
        using var f = new FlowFixture();
        f.Load(FlowFixture.Level);
        LoadLevel.levelName = FlowFixture.Level;
        // Starting from a stopped clock makes the later check for 1 prove that going to the menu
        // restarts time.
        f.Host.Time.TimeScale = 0f;
        Buttons(f).MainMenu();
        f.Test.Step();
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        // A second Preferences opened on the same file sees what has been written out, so a value
        // held just in the fixture's memory would fail here.
        var onDisk = new Preferences(f.Test.Preferences.FilePath, f.Host.Log, persistent: false);
        Assert.Equal(FlowFixture.Level, onDisk.GetString("lastLevel"));

        // With the static cleared, the name found after ContinueGame can come only from the stored
        // "lastLevel".
        LoadLevel.levelName = null;
        Buttons(f).ContinueGame();
        f.Test.Step();
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
        Assert.Equal(FlowFixture.Level, LoadLevel.levelName);
    }

    [Fact]
    public void ExitWithSaveRemembersTheLevelOnDiskAndQuits()
    {
        using var f = new FlowFixture();
        f.Load(FlowFixture.Level);
        // The active scene is Level while the static names OtherLevel, so the stored value shows
        // that the static decides what is saved.
        LoadLevel.levelName = FlowFixture.OtherLevel;
        Buttons(f).ApplicationExitSave();
        Assert.True(f.Host.QuitRequested);
        var onDisk = new Preferences(f.Test.Preferences.FilePath, f.Host.Log, persistent: false);
        Assert.Equal(FlowFixture.OtherLevel, onDisk.GetString("lastLevel"));
    }

    [Fact]
    public void LoadSceneGoesThroughTheKeyGatedLoadingScreenToThatLevel()
    {
        using var f = new FlowFixture();
        f.Load(FlowFixture.Level);
        Buttons(f).LoadScene(FlowFixture.OtherLevel);
        f.Test.RunSeconds(1f);
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
        f.Test.TapKey(KeyCode.Space);
        Assert.Equal(FlowFixture.OtherLevel, f.ActiveScene);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void TheHiddenStartButtonIsUsableOnlyOnceItWasFound(int? stored, bool usable)
    {
        using var f = new FlowFixture();
        // A null case leaves the key unset, which covers a first launch as distinct from a stored
        // 0.
        if (stored is { } v) f.Test.Preferences.SetInt("startButton", v);
        f.Host.Scenes.LoadImmediately("Title", s =>
        {
            var c = s.CreateObject("Title").AddComponent<ContinueGame>();
            c.startButton = s.CreateObject("Start").AddComponent<Platform.Interface.Button>();
        });
        f.Test.Step();
        var game = f.Find<ContinueGame>();
        Assert.Equal(usable, game.startButton.interactable);

        // The press stores 1 but leaves the button as it was: with nothing stored beforehand, it
        // stays unusable in this scene although the file now holds 1.
        game.HiddenButton();
        Assert.Equal(usable, game.startButton.interactable);
        var onDisk = new Preferences(f.Test.Preferences.FilePath, f.Host.Log, persistent: false);
        Assert.Equal(1, onDisk.GetInt("startButton"));
    }

    [Fact]
    public void EveryEscapeOnAPauseMenuScenePausesAndOnlyResumeCloses()
    {
        using var f = new FlowFixture();
        f.Load(FlowFixture.PauseScene);
        var pause = f.Find<GamePauseMenu>();
        f.Host.Input.CursorVisible = false;
        for (int press = 0; press < 3; press++)
        {
            f.Test.TapKey(KeyCode.Escape);
            Assert.Equal(0f, f.Host.Time.TimeScale);
            Assert.True(pause.pauseMenuUi.ActiveSelf);
            Assert.True(f.Host.Input.CursorVisible);
            Assert.Equal(CursorLockMode.None, f.Host.Input.CursorLockState);
            // IsPaused stays false while the menu is open, so code that needs to know about this
            // pause has to look at the time scale or the menu object.
            Assert.False(GamePauseMenu.IsPaused);
        }
        pause.ResumeGame();
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.False(pause.pauseMenuUi.ActiveSelf);
        Assert.False(f.Host.Input.CursorVisible);
        f.Test.TapKey(KeyCode.Escape);
        Assert.True(pause.pauseMenuUi.ActiveSelf);
    }

    [Fact]
    public void TheIntroHandsOverToTheStartSceneAfterFortySixSeconds()
    {
        using var f = new FlowFixture();
        f.Host.Scenes.LoadImmediately("Intro", s => s.CreateObject("Intro").AddComponent<VideoTest>());
        f.Test.RunSeconds(45.5f);
        Assert.Equal("Intro", f.ActiveScene);
        // The two waits bracket the handover: still in the intro at 45.5 seconds, gone by about
        // 46.5.
        Assert.True(f.Test.RunUntil(() => f.ActiveScene != "Intro", 1f));
        Assert.Equal(SceneNames.GameStartScene, f.ActiveScene);
    }

    [Fact]
    public void AnalyticsStartsOnceAndOnlyWritesItsLineToTheLog()
    {
        using var f = new FlowFixture();
        f.Host.Scenes.LoadImmediately("Start", s =>
        {
            s.CreateObject("A").AddComponent<analiticsinit>();
            s.CreateObject("B").AddComponent<analiticsinit>();
        });
        f.Test.Step();
        // Two components start in the same scene, yet one line is expected, so the second start
        // must not initialise again.
        Assert.Single(f.Host.Log.Lines, l => l.Text == Platform.Analytics.AnalyticsSdk.InitialisedLine);
        Assert.True(f.Host.GetSystem<Platform.Analytics.AnalyticsSdk>().IsInitialized);
    }
}
