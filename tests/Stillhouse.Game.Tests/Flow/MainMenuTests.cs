/*
 * Checks the main menu's link with stored preferences: settings flow into the sliders when the
 * scene loads and back through Configure, "HasSaveGame" decides whether Continue is usable, and
 * StartGame stores its choice before opening the loading scene. Preferences have to be set before
 * the menu is loaded, since the tests expect the sliders and button to reflect them straight
 * after. One test plays a real level first and opens the menu on the same preferences, to follow
 * the save flag across.
 */
using Stillhouse.Game.Flow;
using Stillhouse.Game.Tests.Fixtures;

namespace Stillhouse.Game.Tests.Flow;

public sealed class MainMenuTests
{
    [Fact]
    public void FirstLaunchStoresTheDefaultSettingsAndOffersNoContinue()
    {
        using var f = new FlowFixture();
        f.Load(SceneNames.MainMenu);
        var menu = f.Find<MainMenu>();
        // Nothing was stored beforehand, so these values show that loading the menu writes the
        // defaults as well as displaying them.
        Assert.Equal(50f, f.Test.Preferences.GetFloat("Sensitivity"));
        Assert.Equal(1f, f.Test.Preferences.GetFloat("Volume"));
        Assert.Equal(50f, menu.sensitivitySlider.Value);
        Assert.Equal(1f, menu.volumeSlider.Value);
        Assert.False(menu.continueButton.interactable);
    }

    [Fact]
    public void StoredSettingsReachTheSlidersAndAKeptSaveMakesContinueUsable()
    {
        using var f = new FlowFixture();
        f.Test.Preferences.SetFloat("Sensitivity", 20f);
        f.Test.Preferences.SetFloat("Volume", 0.25f);
        f.Test.Preferences.SetInt("HasSaveGame", 1);
        // A clock left stopped, as by a paused level, must be running again once the menu has
        // loaded.
        f.Test.Host.Time.TimeScale = 0f;
        f.Load(SceneNames.MainMenu);
        var menu = f.Find<MainMenu>();
        Assert.Equal(20f, menu.sensitivitySlider.Value);
        Assert.Equal(0.25f, menu.volumeSlider.Value);
        Assert.True(menu.continueButton.interactable);
        Assert.Equal(1f, f.Test.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData(nameof(Game.Level.GameControll.GameOver), false)]
    [InlineData(nameof(Game.Level.GameControll.GameWin), false)]
    [InlineData("LeaveKeepingTheSave", true)]
    [InlineData("LeaveDroppingTheSave", false)]
    public void HowTheLevelEndedDecidesWhetherTheMenuOffersContinue(string ending, bool continueUsable)
    {
        using var level = new LevelFixture().StartPlaying();
        // All four cases begin with a kept save, so an unusable Continue means that the ending
        // itself removed it.
        level.Test.Preferences.SetInt("HasSaveGame", 1);
        switch (ending)
        {
            case "LeaveKeepingTheSave": level.Level.MainMenuExit(1); break;
            case "LeaveDroppingTheSave": level.Level.MainMenuExit(0); break;
            // The two nameof cases are real method names and are called by name; the other two
            // strings are labels for the two arguments of MainMenuExit, 1 to keep the save and 0
            // to drop it.
            default: level.Level.SendMessage(ending); break;
        }
        var menu = FlowFixture.MenuIn(level.Test);
        Assert.Equal(continueUsable, menu.continueButton.interactable);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void StartGameWaitsTwoSecondsThenStoresTheChoiceAndLoadsTheLoadingScene(int state, int loadGame)
    {
        using var f = new FlowFixture();
        f.Load(SceneNames.MainMenu);
        f.Find<MainMenu>().StartGame(state);
        // The switch is pinned between 1.9 and about 2.1 seconds, and "SceneName" must still be
        // absent before it, so the choice is not stored at the click.
        f.Test.RunSeconds(1.9f);
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
        Assert.False(f.Test.Preferences.HasKey("SceneName"));
        Assert.True(f.Test.RunUntil(() => f.ActiveScene != SceneNames.MainMenu, 0.2f));
        Assert.Equal(SceneNames.LoadScene, f.ActiveScene);
        Assert.Equal(FlowFixture.Level, f.Test.Preferences.GetString("SceneName"));
        // The fallback of -1 tells a stored 0 from a missing key, which matters for the case where
        // the state is 0.
        Assert.Equal(loadGame, f.Test.Preferences.GetInt("LoadGame", -1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(7)]
    public void StartGameWithAnyOtherValueDoesNothing(int state)
    {
        using var f = new FlowFixture();
        f.Load(SceneNames.MainMenu);
        f.Find<MainMenu>().StartGame(state);
        // Three seconds outlasts the two-second delay, so a start that was merely postponed would
        // show up.
        f.Test.RunSeconds(3f);
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
        Assert.False(f.Test.Preferences.HasKey("SceneName"));
        Assert.False(f.Test.Preferences.HasKey("LoadGame"));
    }

    [Fact]
    public void ConfigureStoresBothSlidersWithoutTouchingTheMasterVolume()
    {
        using var f = new FlowFixture();
        f.Load(SceneNames.MainMenu);
        var menu = f.Find<MainMenu>();
        menu.volumeSlider.Value = 0.4f;
        menu.sensitivitySlider.Value = 70f;
        menu.Configure();
        Assert.Equal(0.4f, f.Test.Preferences.GetFloat("Volume"));
        Assert.Equal(70f, f.Test.Preferences.GetFloat("Sensitivity"));
        // Volume is stored as 0.4 while the mixer stays at 1, so code that needs the chosen volume
        // must read the preference.
        Assert.Equal(1f, f.Test.Host.GetSystem<Platform.Audio.AudioSystem>().MasterVolume);
    }
}
