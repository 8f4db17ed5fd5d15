/*
 * Drives the settings screen with key taps or by setting its controls, then checks focus, stored
 * preferences and the values in use. Four of the tests take an open screen from SettingsFixture.
 * The other two load the house scene and a playing level, because they check the screen as part of
 * the pause menu.
 */
using Stillhouse.Content.Building.Settings;
using Stillhouse.Game.Settings;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.Settings;

public sealed class SettingsScreenTests
{
    [Fact]
    public void TheKeysWalkTheShownPageAndTabTurnsThePages()
    {
        using var f = new SettingsFixture();
        var ui = f.Test.Host.GetSystem<InterfaceSystem>();
        // The first Down puts focus on the page's first control, and Right then changes that
        // control's value instead of moving focus.
        f.Test.TapKey(KeyCode.DownArrow);
        Assert.Equal("QualityPreset", ui.Focused?.Name);
        f.Test.TapKey(KeyCode.RightArrow);
        Assert.Equal(4, f.Screen.Graphics.qualityPreset.Value);

        f.Test.TapKey(KeyCode.Tab);
        f.Test.TapKey(KeyCode.Tab);
        Assert.Equal(SettingsScreen.ControlsPage, f.Screen.Pages.pages[f.Screen.Pages.CurrentPage].Name);
        f.Test.TapKey(KeyCode.DownArrow);
        Assert.Equal(GameInput.Forward + "Key", ui.Focused?.Name);
        // Enter starts a capture; the keys then belong to it, not to the walk.
        f.Test.TapKey(KeyCode.Return);
        Assert.True(f.Button(GameInput.Forward).IsCapturing);
        // During a capture Down becomes the new binding. Focus is checked again because a tap that
        // also reached the walk would have moved it to the next control.
        f.Test.TapKey(KeyCode.DownArrow);
        Assert.Equal(KeyCode.DownArrow, f.Button(GameInput.Forward).keyCode);
        Assert.Equal(GameInput.Forward + "Key", ui.Focused?.Name);
    }

    [Fact]
    public void TheBarnLanguageListStoresTheChosenLanguageAndItsFirstOptionFollowsTheDesktop()
    {
        using var f = new SettingsFixture();
        var list = f.Screen.Pages.language;
        var prefs = f.Test.Preferences;
        Assert.Equal(0, list.Value);
        list.Value = 6; // the seventh option: Japanese, language 5 of the eight
        Assert.True(prefs.TryGetInt(Stillhouse.Game.Zrk.ZRK_LanguageManager.ChosenLanguageKey, out int chosen));
        Assert.Equal((int)Stillhouse.Game.Zrk.LanguagesEnum.Japanese, chosen);
        // Option 0 names no language, so choosing it has to remove the key; any number left in the
        // preferences would still count as a choice.
        list.Value = 0;
        Assert.False(prefs.HasKey(Stillhouse.Game.Zrk.ZRK_LanguageManager.ChosenLanguageKey));
    }

    [Fact]
    public void TheHousePauseSettingsScreenIsDrawnOverEveryPauseButtonItCovers()
    {
        using var t = new GameTestHost();
        Stillhouse.Content.ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(Stillhouse.Content.Scenes.House.HouseScene.Name);
        var pause = t.Host.FindObjectOfType<Stillhouse.Game.Level.GameControll>()!.pausePanel;
        var children = pause.Transform.Children;
        Assert.Contains(children, c => c.Name == "SaveAndQuitButton");
        // The last child is the one drawn on top, so a button added to the panel after the
        // settings screen would show over it and fail here.
        Assert.Equal("SettingsScreen", children[^1].Name);
    }

    [Fact]
    public void TheMapPageShowsTheStoredMapAndCaptionOptionsAndStoresEachChange()
    {
        // Only the enemy option is stored, and before the screen is built. The other four expected
        // values are therefore what the page shows when nothing is stored.
        using var f = new SettingsFixture(beforeScene: t => t.Preferences.SetInt(Stillhouse.Game.Map.MinimapOptions.ShowEnemyKey, 1));
        var pages = f.Screen.Pages;
        var prefs = f.Test.Preferences;
        Assert.Equal((true, true, true, true, 1),
            (pages.minimap.IsOn, pages.minimapCompass.IsOn, pages.minimapEnemy.IsOn, pages.captions.IsOn, pages.captionSize.Value));
        pages.minimap.IsOn = false;
        pages.minimapCompass.IsOn = false;
        pages.captions.IsOn = false;
        pages.captionSize.Value = 2;
        Assert.False(Stillhouse.Game.Map.MinimapOptions.Enabled(prefs));
        Assert.False(Stillhouse.Game.Map.MinimapOptions.Compass(prefs));
        Assert.False(Stillhouse.Game.Captions.CaptionOptions.Enabled(prefs));
        Assert.Equal(2, Stillhouse.Game.Captions.CaptionOptions.Size(prefs));
    }

    [Fact]
    public void EscapeClosesTheScreenAndRunsWhatClosingDoes()
    {
        int closed = 0;
        using var f = new SettingsFixture();
        f.Screen.Pages.onClose.Add(() => closed++, "count");
        f.Test.TapKey(KeyCode.Escape);
        Assert.False(f.Screen.Screen.ActiveSelf);
        // The exact count also catches a close that runs its handlers twice for one key press.
        Assert.Equal(1, closed);
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void ThePauseSettingsStoreAndApplyVolumeAndSensitivityWhenTheyClose()
    {
        using var f = new LevelFixture().StartPlaying();
        f.Enemy.Enabled = false;
        // This first Escape pauses the level. The second one, below, closes only the settings,
        // which is why the level must still be paused after it.
        f.Test.TapKey(KeyCode.Escape);
        var pages = f.Level.settingsScreen!.GetComponent<SettingsPages>()!;
        pages.Open();
        f.Level.volumeSlider.Value = 0.4f;
        f.Level.sensitivitySlider.Value = 30f;
        // The level's own slider fields must be the controls on the second settings page,
        // otherwise the values set above would belong to some other slider.
        Assert.Same(f.Level.volumeSlider.SceneObject.Transform.Parent!.SceneObject, pages.pages[1]);
        f.Test.TapKey(KeyCode.Escape);
        Assert.True(f.Level.IsPaused);
        Assert.Equal(0.4f, f.Test.Preferences.GetFloat("Volume"), 3);
        Assert.Equal(30f, f.Player.mouseSensetivity);
        Assert.Equal(0.4f, f.Test.Host.GetSystem<Platform.Audio.AudioSystem>().MasterVolume, 3);
    }
}
