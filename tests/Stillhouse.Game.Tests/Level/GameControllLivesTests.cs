/*
 * Follows a catch from the kill wait through the fade to the loss of a life, and on to the respawn
 * or game over. Playing gives a running level without its enemy, and Catch plays one catch up to
 * the moment the life is taken. Waits are bracketed by a check just before and one just after the
 * expected time, so a changed duration in the level breaks these tests.
 */
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Level;

/// <summary>The catch chain as the player controller starts it: ScreenFade(2) after a hit in the open, 3 after a pull from a hide place.</summary>
public sealed class GameControllLivesTests
{
    static LevelFixture Playing(int lifeCount)
    {
        var f = new LevelFixture(lifeCount).StartPlaying();
        // The enemy stays out of these tests: only the controller's own chain runs.
        f.Enemy.Enabled = false;
        return f;
    }

    /// <summary>A catch as the player controller reports it, then its whole chain up to the respawn or game over.</summary>
    static void Catch(LevelFixture f)
    {
        f.Player.locked = true;
        f.Level.ScreenFade(2);
        // The kill wait of 3 s and the whole fade-in must pass before the count changes; the extra
        // 0.05 s absorbs frame rounding.
        f.Test.RunSeconds(3f + f.Level.fadeScreen.GetClipLength(f.Level.fadeInAnimName) + 0.05f);
    }

    [Fact]
    public void ThreeLivesShowTwoThenOneAndTheThirdCatchEndsTheGameWithOneStillShown()
    {
        using var f = Playing(3);
        Catch(f);
        Assert.True(f.LivesScreenVisible);
        Assert.Equal("2", f.LivesShown);
        Assert.Equal(2, f.Level.lifeCount);
        // The lives screen holds the player for 3 s, so 3.1 s reaches the respawn that unlocks
        // them.
        f.Test.RunSeconds(3.1f);
        Assert.False(f.Player.locked);

        Catch(f);
        Assert.Equal("1", f.LivesShown);
        f.Test.RunSeconds(3.1f);

        // The flag is set first so that the 0 read later proves that game over cleared it.
        f.Test.Preferences.SetInt("HasSaveGame", 1);
        Catch(f);
        Assert.True(f.Level.gameOverPanel.ActiveSelf);
        Assert.False(f.Level.mobilecon.ActiveSelf);
        // The last life is not subtracted: game over comes at a count of 1, so neither the field
        // nor the screen reaches 0.
        Assert.Equal(1, f.Level.lifeCount);
        Assert.Equal("1", f.LivesShown);
        Assert.Equal(0, f.Test.Preferences.GetInt("HasSaveGame", -1));
        f.Test.RunSeconds(5f);
        Assert.True(f.Player.locked);
        Assert.Empty(f.Test.Errors());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-2)]
    public void WithOneLifeOrLessTheFirstCatchEndsTheGame(int lives)
    {
        using var f = Playing(lives);
        Catch(f);
        Assert.True(f.Level.gameOverPanel.ActiveSelf);
        // The count is left as it was, even at 0 or below.
        Assert.Equal(lives, f.Level.lifeCount);
    }

    [Theory]
    [InlineData(2, 3f)]
    [InlineData(3, 4f)]
    public void TheScreenIsCoveredAfterTheKillTime(int state, float killTime)
    {
        using var f = Playing(3);
        f.Level.ScreenFade(state);
        // For state 2 the checks fall at 2.9 s and 3.05 s. The count is still 3 when the fade
        // begins and drops only when its clip has ended.
        f.Test.RunSeconds(killTime - 0.1f);
        Assert.False(f.Level.fadeScreen.IsPlaying(f.Level.fadeInAnimName));
        f.Test.RunSeconds(0.15f);
        Assert.True(f.Level.fadeScreen.IsPlaying(f.Level.fadeInAnimName));
        Assert.Equal(3, f.Level.lifeCount);
        f.Test.RunSeconds(f.Level.fadeScreen.GetClipLength(f.Level.fadeInAnimName));
        Assert.Equal(2, f.Level.lifeCount);
    }

    [Fact]
    public void PausingDuringTheDeathWaitHoldsItUntilTheGameResumes()
    {
        using var f = Playing(3);
        f.Level.ScreenFade(2);
        f.Test.RunSeconds(1f);
        f.Test.TapKey(KeyCode.Escape);
        Assert.Equal(0f, f.Test.Host.Time.TimeScale);
        // Time scale is 0 here, so 20 s of running must add nothing to the 1 s already waited.
        f.Test.RunSeconds(20f);
        Assert.Equal(3, f.Level.lifeCount);
        Assert.False(f.Level.fadeScreen.IsPlaying(f.Level.fadeInAnimName));

        f.Test.TapKey(KeyCode.Escape);
        // 1 s before the pause and 1.9 s after it make 2.9 s, just short of the kill time; the
        // next 0.2 s passes it.
        f.Test.RunSeconds(1.9f);
        Assert.False(f.Level.fadeScreen.IsPlaying(f.Level.fadeInAnimName));
        f.Test.RunSeconds(0.2f + f.Level.fadeScreen.GetClipLength(f.Level.fadeInAnimName));
        Assert.Equal(2, f.Level.lifeCount);
    }

    [Fact]
    public void PausingDuringTheLivesScreenHoldsTheRespawn()
    {
        using var f = Playing(3);
        Catch(f);
        f.Test.TapKey(KeyCode.Escape);
        f.Test.RunSeconds(10f);
        Assert.True(f.LivesScreenVisible);
        Assert.True(f.Player.locked);
        f.Test.TapKey(KeyCode.Escape);
        f.Test.RunSeconds(3.1f);
        Assert.False(f.LivesScreenVisible);
        Assert.False(f.Player.locked);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void OtherFadeStatesDoNothing(int state)
    {
        using var f = Playing(3);
        f.Level.ScreenFade(state);
        // Eight seconds is twice the longest kill wait, the 4 s of state 3, so a fade started by
        // mistake would have taken a life or be near it.
        f.Test.RunSeconds(8f);
        Assert.Equal(3, f.Level.lifeCount);
        Assert.False(f.Level.fadeScreen.IsPlaying(f.Level.fadeInAnimName));
    }
}
