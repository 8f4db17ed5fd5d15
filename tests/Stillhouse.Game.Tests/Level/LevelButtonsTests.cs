/*
 * Invokes the level's buttons through their click lists and checks the effect on the controller,
 * which proves the wiring between panel and method.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.Level;

/// <summary>The level interface's buttons reach the level controller through their click lists.</summary>
public sealed class LevelButtonsTests
{
    /// <summary>
    /// The path is relative to the panel, with slashes for nested objects, and a wrong name fails
    /// here with a null reference. Invoking the list bypasses pointer input, so a button can be
    /// clicked on a panel that is not showing.
    /// </summary>
    static void Click(SceneObject panel, string button) => panel.Transform.Find(button)!.SceneObject.GetComponent<Button>()!.onClick.Invoke();

    [Fact]
    public void ThePauseButtonPausesAndTheResumeButtonResumes()
    {
        using var f = new LevelFixture().StartPlaying();
        f.Enemy.Enabled = false;
        // The pause button is one of the touch controls; Escape pauses a keyboard player.
        Click(f.Level.mobilecon, "TouchControls/PauseButton");
        Assert.True(f.Level.IsPaused);
        Assert.True(f.Level.pausePanel.ActiveSelf);
        Click(f.Level.pausePanel, "ResumeButton");
        Assert.False(f.Level.IsPaused);
        Assert.Equal(1f, f.Test.Host.Time.TimeScale);
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void TheMainMenuButtonLeavesThroughTheLoadingSceneWithoutTheSave()
    {
        using var f = new LevelFixture().StartPlaying();
        f.Test.Preferences.SetInt("HasSaveGame", 1);
        // The level has not ended here; the button alone must clear the flag set above and start
        // the load.
        Click(f.Level.gameOverPanel, "MainMenuButton");
        f.Test.Step(2);
        Assert.Equal("LoadScene", f.Test.Host.Scenes.Active.Name);
        Assert.Equal(0, f.Test.Preferences.GetInt("HasSaveGame"));
        Assert.Equal("MainMenu", f.Test.Preferences.GetString("SceneName"));
    }
}
