/*
 * Checks what the level sets up on its first frame, the first respawn three seconds later, and how
 * stored settings reach the sliders, the sound and the look. LevelFixture builds the level without
 * running it, so a test can change the time scale or preferences before Start. Settings must be
 * stored before that call to be picked up, while later slider changes take effect only through
 * ConfigureApply.
 */
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Ads;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Level;

public sealed class GameControllStartTests
{
    [Fact]
    public void LevelStartHoldsThePlayerHidesTheEnemyAndShowsTheLives()
    {
        using var f = new LevelFixture(lifeCount: 3);
        // A time scale left over from an earlier scene must be reset to 1, or the three second
        // wait would run at half speed.
        f.Test.Host.Time.TimeScale = 0.5f;
        f.Start();

        Assert.True(AdController.Instance!.BannerVisible);
        Assert.Equal(1f, f.Test.Host.Time.TimeScale);
        Assert.True(f.Player.locked);
        Assert.False(f.Enemy.SceneObject.ActiveSelf);
        Assert.False(f.Level.pausePanel.ActiveSelf);
        Assert.True(f.Level.fadeScreen.IsPlaying(LevelInterface.FadeClip));
        Assert.True(f.LivesScreenVisible);
        Assert.True(f.Level.lifesCountScreen.IsPlaying(LevelInterface.LivesClip));
        Assert.Equal("3", f.LivesShown);
        Assert.False(f.Test.Host.Input.CursorVisible);
        Assert.Equal(CursorLockMode.Locked, f.Test.Host.Input.CursorLockState);
    }

    [Fact]
    public void FirstRespawnThreeSecondsAfterStartReleasesBothOnTheirSpawnPoints()
    {
        using var f = new LevelFixture();
        f.Start();
        // Moving the player 2 units off the spawn point makes the return visible; without it the
        // position check would pass even if the respawn moved nobody.
        f.Player.Transform.Position += new System.Numerics.Vector3(2, 0, 0);
        f.Test.RunSeconds(2.9f);
        Assert.True(f.Player.locked);
        Assert.True(f.LivesScreenVisible);

        // The two waits add up to 3.05 s, just past the respawn, where 2.9 s was just short of it.
        f.Test.RunSeconds(0.15f);
        Assert.False(f.LivesScreenVisible);
        Assert.True(f.Enemy.SceneObject.ActiveSelf);
        Assert.False(f.Player.locked);
        Assert.False(f.Player.lockedMovement);
        Assert.Equal(f.Level.playerSpawnPoint.Position.X, f.Player.Transform.Position.X, 2);
        Assert.True(f.Level.fadeScreen.IsPlaying(f.Level.fadeOutAnimName));
        Assert.True(f.Player.cameraAnimation.IsPlaying(f.Player.cameraIdleAnimName));
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void WithoutStoredSettingsTheLookIsFiveWhileTheSliderShowsOneAndApplyingStoresOne()
    {
        using var f = new LevelFixture();
        f.Start();
        // With nothing stored the player keeps a look of 5 while the slider stands at 1, so the
        // two disagree until settings are applied.
        Assert.Equal(5f, f.Player.mouseSensetivity);
        Assert.Equal(1f, f.Level.sensitivitySlider.Value);
        Assert.Equal(1f, f.Level.volumeSlider.Value);
        Assert.Equal(1f, f.Level.Audio.MasterVolume);

        // Applying copies the slider to both the preference and the player, so the look drops from
        // 5 to 1 although no slider was touched.
        f.Level.ConfigureApply();
        Assert.Equal(1f, f.Test.Preferences.GetFloat("Sensitivity"));
        Assert.Equal(1f, f.Player.mouseSensetivity);
    }

    [Fact]
    public void StoredSettingsReachTheSlidersTheMasterVolumeAndTheLook()
    {
        using var f = new LevelFixture();
        // The values differ from the defaults of 1 and 5, so a start that ignored them would fail.
        f.Test.Preferences.SetFloat("Volume", 0.4f);
        f.Test.Preferences.SetFloat("Sensitivity", 50f);
        f.Start();
        Assert.Equal(0.4f, f.Level.Audio.MasterVolume, 4);
        Assert.Equal(0.4f, f.Level.volumeSlider.Value, 4);
        Assert.Equal(50f, f.Player.mouseSensetivity);
        Assert.Equal(50f, f.Level.sensitivitySlider.Value);

        f.Level.volumeSlider.Value = 0.7f;
        f.Level.sensitivitySlider.Value = 20f;
        f.Level.ConfigureApply();
        Assert.Equal(0.7f, f.Test.Preferences.GetFloat("Volume"), 4);
        Assert.Equal(0.7f, f.Level.Audio.MasterVolume, 4);
        Assert.Equal(20f, f.Player.mouseSensetivity);
    }
}
