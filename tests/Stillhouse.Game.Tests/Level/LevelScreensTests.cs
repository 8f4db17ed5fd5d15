/*
 * Plays a two-life level to its end and checks the singular caption, the freed cursor and keyboard
 * focus on the game over buttons.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.Level;

/// <summary>The level's own screens as a desktop player meets them.</summary>
public sealed class LevelScreensTests
{
    static void Catch(LevelFixture f)
    {
        f.Player.locked = true;
        f.Level.ScreenFade(2);
        // Waits out the 3 s kill time and the fade, so the life has been taken on return.
        f.Test.RunSeconds(3f + f.Level.fadeScreen.GetClipLength(f.Level.fadeInAnimName) + 0.05f);
    }

    [Fact]
    public void TheLastLifeReadsInTheSingularAndGameOverFreesTheCursorAndTheKeysForItsButtons()
    {
        using var f = new LevelFixture(2).StartPlaying();
        f.Enemy.Enabled = false;
        Assert.Equal(CursorLockMode.Locked, f.Test.Host.Input.CursorLockState);

        Catch(f);
        Assert.Equal("1", f.LivesShown);
        var caption = f.Level.lifesCountScreen.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!;
        // A frame has to run before the caption is read, so that it can follow the new count.
        f.Test.Step();
        Assert.Equal("life left", caption.text);
        f.Test.RunSeconds(3.1f);

        Catch(f);
        Assert.True(f.Level.gameOverPanel.ActiveSelf);
        Assert.Equal(CursorLockMode.None, f.Test.Host.Input.CursorLockState);
        Assert.True(f.Test.Host.Input.CursorVisible);
        var ui = f.Test.Host.GetSystem<InterfaceSystem>();
        f.Test.TapKey(KeyCode.DownArrow);
        Assert.Equal("RetryButton", ui.Focused?.Name);
        // S must move the focus down just as the arrow key does, from the first button to the
        // second.
        f.Test.TapKey(KeyCode.S);
        Assert.Equal("MainMenuButton", ui.Focused?.Name);
    }
}
