/*
 * Checks the level controller's menu side: pausing, the two endings, leaving for the main menu and
 * the blood overlay. Each test starts from Playing, a level in play with its enemy disabled, then
 * calls the controller or taps a key. The results are read from panels, time scale, cursor and
 * preferences, which have to change together for the level to stay usable.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Level;

public sealed class GameControllMenuTests
{
    static LevelFixture Playing()
    {
        var f = new LevelFixture().StartPlaying();
        // Disabling stops only the enemy component; its object stays active, which lets the
        // winning test see it being hidden.
        f.Enemy.Enabled = false;
        return f;
    }

    [Fact]
    public void EscapeOpensThePausePanelStopsTimeAndFreesTheCursorThenCloses()
    {
        using var f = Playing();
        f.Test.TapKey(KeyCode.Escape);
        Assert.True(f.Level.IsPaused);
        Assert.True(f.Level.pausePanel.ActiveSelf);
        Assert.False(f.Level.mobilecon.ActiveSelf);
        Assert.Equal(0f, f.Test.Host.Time.TimeScale);
        Assert.True(f.Test.Host.Input.CursorVisible);
        Assert.Equal(CursorLockMode.None, f.Test.Host.Input.CursorLockState);

        f.Test.TapKey(KeyCode.Escape);
        Assert.False(f.Level.IsPaused);
        Assert.False(f.Level.pausePanel.ActiveSelf);
        Assert.True(f.Level.mobilecon.ActiveSelf);
        Assert.Equal(1f, f.Test.Host.Time.TimeScale);
        Assert.False(f.Test.Host.Input.CursorVisible);
        Assert.Equal(CursorLockMode.Locked, f.Test.Host.Input.CursorLockState);
    }

    [Theory]
    [InlineData(nameof(Game.Level.GameControll.GameOver))]
    [InlineData(nameof(Game.Level.GameControll.GameWin))]
    public void EscapeOpensNoPauseOnceTheLevelHasEnded(string ending)
    {
        using var f = Playing();
        // The ending is called by its method name, and nameof in the test data makes a rename fail
        // at compile time.
        f.Level.SendMessage(ending);
        Assert.False(f.Level.mobilecon.ActiveSelf);
        f.Test.TapKey(KeyCode.Escape);
        // The direct call covers the way the pause button takes, which does not pass through the
        // Escape key.
        f.Level.PauseGame();
        Assert.False(f.Level.IsPaused);
        Assert.False(f.Level.pausePanel.ActiveSelf);
        Assert.False(f.Level.mobilecon.ActiveSelf);
        // Time must still run at full speed, since a refused pause may not leave the level frozen.
        Assert.Equal(1f, f.Test.Host.Time.TimeScale);
        var panel = ending == nameof(Game.Level.GameControll.GameOver) ? f.Level.gameOverPanel : f.Level.gameWinPanel;
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void WinningHidesThePlayPanelsAndBothCharactersAndDropsTheSave()
    {
        using var f = Playing();
        // Starting from 1 makes the final 0 a real change, and the default of -1 rules out a
        // missing key.
        f.Test.Preferences.SetInt("HasSaveGame", 1);
        f.Level.GameWin();
        Assert.True(f.Level.gameWinPanel.ActiveSelf);
        Assert.False(f.Level.gameControllPanel.ActiveSelf);
        Assert.False(f.Level.mobilecon.ActiveSelf);
        Assert.False(f.Player.SceneObject.ActiveSelf);
        Assert.False(f.Enemy.SceneObject.ActiveSelf);
        Assert.Equal(0, f.Test.Preferences.GetInt("HasSaveGame", -1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void MainMenuExitStoresTheSaveFlagAndTheMenuThenLoadsTheLoadingScene(int saveGame, int stored)
    {
        using var f = Playing();
        f.Level.MainMenuExit(saveGame);
        Assert.Equal(stored, f.Test.Preferences.GetInt("HasSaveGame", -1));
        Assert.Equal("MainMenu", f.Test.Preferences.GetString("SceneName"));
        // The scene changes on the next step, not within the call. "SceneName" holds the final
        // destination, which is why LoadScene is active here and not MainMenu.
        f.Test.Step();
        Assert.Equal("LoadScene", f.Test.Host.Scenes.Active.Name);
    }

    [Fact]
    public void MainMenuExitWithAnotherValueDoesNothing()
    {
        using var f = Playing();
        f.Level.MainMenuExit(2);
        f.Test.Step(5);
        // HasKey is used because reading a value could not tell an untouched preference from one
        // stored at its default.
        Assert.False(f.Test.Preferences.HasKey("HasSaveGame"));
        Assert.False(f.Test.Preferences.HasKey("SceneName"));
        // "Fixture" is the scene the level was built in, so no load has taken place.
        Assert.Equal("Fixture", f.Test.Host.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    [InlineData(2, false, false)]
    public void ScreenBloodPulsesOnOneFadesOnZeroAndIgnoresOthers(int state, bool pulsing, bool fading)
    {
        using var f = Playing();
        f.Level.ScreenBlood(state);
        // The clip states are read after a frame has run; value 2 must start neither clip.
        f.Test.Step();
        Assert.Equal(pulsing, f.Level.bloodScreen.IsPlaying(f.Level.bloodPulsingAnimName));
        Assert.Equal(fading, f.Level.bloodScreen.IsPlaying(f.Level.bloodFadeAnimName));
    }
}
