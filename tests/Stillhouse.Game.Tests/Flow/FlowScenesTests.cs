/*
 * Plays through the real intro, menu, loading, house, barn and epilogue scenes with simulated keys
 * and mouse, the way a player would. Most tests take a host from Game, load a starting scene at
 * once and then follow the active scene's name as input moves the flow on. The two that begin
 * inside the house use HouseFixture. Results are read from the interface's focus, the sound
 * history, the preferences and the log. Waits have a time limit, so a stuck flow fails and does
 * not hang.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Game.Zrk;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Scenes.Intro;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Flow;
using Stillhouse.Game.Level;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Tests.House;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.Flow;

/// <summary>The game's own flow scenes, as the content builds them.</summary>
public sealed class FlowScenesTests
{
    /// <summary>
    /// Registers the content's scenes but loads none, so each test picks its own start. The caller
    /// disposes the host.
    /// </summary>
    static GameTestHost Game()
    {
        var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        return t;
    }

    static string Active(GameTestHost t) => t.Host.Scenes.Active.Name;

    /// <summary>
    /// The clips are in the order they were played, so the last entry is the newest sound; indexing
    /// it throws if nothing has played yet.
    /// </summary>
    static AudioClip[] Played(GameTestHost t) => t.Host.GetSystem<AudioSystem>().History.Select(v => v.Clip).ToArray();

    /// <summary>
    /// Searches only the active scene and finds hidden objects too, which the checks on closed
    /// panels need. It throws if the name is missing.
    /// </summary>
    static SceneObject Named(GameTestHost t, string name) =>
        t.Host.Scenes.Active.AllObjects().First(o => o.Name == name);

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Mouse0)]
    public void AnyKeyOrClickSkipsTheIntroToTheStartScene(KeyCode key)
    {
        using var t = Game();
        t.Host.Scenes.LoadImmediately(IntroScene.Name);
        t.RunSeconds(1f);
        // Shows that the intro is still running after a second, so the change that follows comes
        // from the key.
        Assert.Equal(IntroScene.Name, Active(t));
        t.TapKey(key);
        Assert.Equal(SceneNames.GameStartScene, Active(t));
    }

    [Fact]
    public void TheStartScenesAdControllerLoadsTheBuildsInterstitialUnitNotAnEmptyOne()
    {
        using var t = Game();
        t.Host.Scenes.LoadImmediately(SceneNames.GameStartScene);
        Assert.True(t.RunUntil(() => t.Ads.IsInitialized, 5f));
        // Initialisation only makes the ad service ready; these seconds let the controller ask for
        // its interstitial and the log receive the line.
        t.RunSeconds(3f);
        var unit = t.Ads.Settings.InterstitialUnitId;
        Assert.Contains(t.Host.Log.Lines, l => l.Text.Contains($"Ad SDK: load interstitial for unit {unit}"));
        // The two spaces at the end match a message in which the unit's id was left blank.
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Text.Contains("InvalidAdUnitId") && l.Text.Contains("interstitial for unit  "));
    }

    [Fact]
    public void TheMenuAnswersTheKeyboardWithFocusSoundsAndChoices()
    {
        using var t = Game();
        t.Host.Scenes.LoadImmediately(SceneNames.MainMenu);
        // The first frame lets the menu's scripts start before keys arrive.
        t.Step();
        var ui = t.Host.GetSystem<InterfaceSystem>();

        t.TapKey(KeyCode.DownArrow);
        Assert.Equal("NewGameButton", ui.Focused?.Name);
        Assert.Equal(GameSounds.UiHover, Played(t)[^1]);
        // Keyboard focus must light the button just as the pointer does.
        Assert.True(ui.Focused!.GetComponent<Button>()!.IsPointerInside, "the focused button is not lit");

        // Continue is not usable without a kept save: the keys pass over it.
        t.TapKey(KeyCode.S);
        // S works like the down arrow, as A below works like the left arrow.
        Assert.Equal("SettingsButton", ui.Focused?.Name);
        t.TapKey(KeyCode.Return);
        Assert.Equal(GameSounds.UiClick, Played(t)[^1]);
        Assert.True(Named(t, "SettingsScreen").ActiveSelf);
        Assert.False(Named(t, "MainPanel").ActiveSelf);

        // Tab turns to the audio page, where the volume is the third slider.
        t.TapKey(KeyCode.Tab);
        Assert.True(Named(t, "AudioPage").ActiveSelf);
        t.TapKey(KeyCode.DownArrow);
        t.TapKey(KeyCode.DownArrow);
        t.TapKey(KeyCode.DownArrow);
        Assert.Equal("VolumeSlider", ui.Focused?.Name);
        t.TapKey(KeyCode.LeftArrow);
        t.TapKey(KeyCode.A);
        t.TapKey(KeyCode.Escape);
        Assert.True(Named(t, "MainPanel").ActiveSelf);
        // Both steps to the left count, one by arrow and one by A, and the value must be in the
        // preferences once Escape has closed the settings.
        Assert.Equal(0.9f, t.Preferences.GetFloat("Volume"), 3);

        t.TapKey(KeyCode.UpArrow);
        Assert.Equal("QuitButton", ui.Focused?.Name);
        t.TapKey(KeyCode.KeypadEnter);
        // The request is only a flag on the host, so the test can still read it afterwards.
        Assert.True(t.Host.QuitRequested);
    }

    [Fact]
    public void TheMouseOverAButtonSoundsAndItsClickStartsTheGame()
    {
        using var t = Game();
        t.Host.Scenes.LoadImmediately(SceneNames.MainMenu);
        t.Step();
        var newGame = Named(t, "NewGameButton");
        // Its centre: 330 canvas units left of the middle, 60 above it (y up).
        t.Input.SetMousePosition(new Vector2(640 - 330, 360 + 60));
        // The pointer is now at (310, 420), measured from the middle (640, 360). A frame must pass
        // before the interface knows what lies under it, and the click goes to that object.
        t.Step();
        Assert.Equal(newGame, t.Host.GetSystem<InterfaceSystem>().HoveredObject);
        Assert.Equal(GameSounds.UiHover, Played(t)[^1]);
        t.TapKey(KeyCode.Mouse0);
        Assert.Equal(GameSounds.UiClick, Played(t)[^1]);
        Assert.True(Named(t, "Cover").ActiveSelf, "the screen is not covered while the game starts");
        // Waits for any change of scene and checks the name afterwards, so a wrong destination is
        // reported by name.
        Assert.True(t.RunUntil(() => Active(t) != SceneNames.MainMenu, 2.5f));
        Assert.Equal(SceneNames.LoadScene, Active(t));
    }

    [Fact]
    public void TheBarnButtonGoesThroughLoadingAndTheBarnsTitleCardToTheBarn()
    {
        using var t = Game();
        t.Host.Scenes.LoadImmediately(SceneNames.MainMenu);
        t.Step();
        // Its centre: 330 canvas units left of the middle, 150 below it (y up).
        t.Input.SetMousePosition(new Vector2(640 - 330, 360 - 150));
        t.Step();
        Assert.Equal(Named(t, "BarnButton"), t.Host.GetSystem<InterfaceSystem>().HoveredObject);
        t.TapKey(KeyCode.Mouse0);
        Assert.True(t.RunUntil(() => Active(t) == SceneNames.Loading, 1f), $"still in {Active(t)}");
        // The menu names the title card as the level to load, not the barn; the card then leads on
        // to the barn by itself.
        Assert.Equal(BarnSplash.Name, LoadLevel.levelName);
        // Gives the load time to finish, because the loading scene takes the key only as the
        // signal to go on.
        t.RunSeconds(0.5f);
        t.TapKey(KeyCode.Space);
        Assert.True(t.RunUntil(() => Active(t) == BarnSplash.Name, 2f), $"still in {Active(t)}");
        // The limit follows the card's own display time, with 3 seconds on top for the change to
        // the barn.
        Assert.True(t.RunUntil(() => Active(t) == BarnScene.Name, BarnSplash.Stays + 3f), $"still in {Active(t)}");
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void NewGameReachesTheHouseAndASavedExitMakesContinueComeBackToIt()
    {
        using var t = Game();
        t.Host.Scenes.LoadImmediately(SceneNames.MainMenu);
        t.Step();
        t.Host.FindObjectOfType<MainMenu>()!.StartGame(0);
        Assert.True(t.RunUntil(() => Active(t) == HouseScene.Name, 10f), $"still in {Active(t)}");
        // StartGame's argument ends up in this preference: 0 for a new game, 1 for a continued
        // one. The default of -1 tells a missing value from a stored 0.
        Assert.Equal(0, t.Preferences.GetInt("LoadGame", -1));
        // A little longer than the 3.1 seconds LevelFixture allows for the first respawn, so the
        // exit happens during play.
        t.RunSeconds(3.5f);

        t.Host.FindObjectOfType<GameControll>()!.MainMenuExit(1);
        Assert.True(t.RunUntil(() => Active(t) == SceneNames.MainMenu, 10f), $"still in {Active(t)}");
        // The menu scene has been built anew, so the menu has to be looked up again. Its continue
        // button is usable only because the exit with 1 left a save.
        var menu = t.Host.FindObjectOfType<MainMenu>()!;
        Assert.True(menu.continueButton.interactable);
        menu.StartGame(1);
        Assert.True(t.RunUntil(() => Active(t) == HouseScene.Name, 10f), $"still in {Active(t)}");
        Assert.Equal(1, t.Preferences.GetInt("LoadGame", -1));
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void TheLevelPauseMenuTakesTheKeyboardWithItsSoundsToo()
    {
        using var f = new HouseFixture().StartPlaying();
        f.Test.TapKey(KeyCode.Escape);
        Assert.True(f.Level.IsPaused);
        var ui = f.Test.Host.GetSystem<InterfaceSystem>();
        // Resume, Settings, Main menu, Save and quit: the fifth step wraps round to Resume.
        foreach (var _ in Enumerable.Range(0, 5)) f.Test.TapKey(KeyCode.DownArrow);
        Assert.Equal("ResumeButton", ui.Focused?.Name);
        Assert.Equal(GameSounds.UiHover, Played(f.Test)[^1]);
        // Five steps give exactly five hover sounds: one for each change of focus, the wrap
        // included.
        Assert.Equal(5, Played(f.Test).Count(c => c == GameSounds.UiHover));
        // Resume hides its own panel; its click is still heard.
        f.Test.TapKey(KeyCode.Return);
        Assert.Equal(GameSounds.UiClick, Played(f.Test)[^1]);
        Assert.False(f.Level.IsPaused);
        // Resuming must also set the clock going again, not just hide the panel.
        Assert.Equal(1f, f.Test.Host.Time.TimeScale);
    }

    [Fact]
    public void TheEpiloguesPauseMenuAloneTakesTheKeysAndEscapeNeverResumesIt()
    {
        using var t = Game();
        t.Host.Scenes.LoadImmediately(Content.Scenes.Epilogue.EpilogueScene.Name);
        t.Step();
        var ui = t.Host.GetSystem<InterfaceSystem>();
        var pauseUi = Named(t, "PauseMenu");
        t.TapKey(KeyCode.Escape);
        Assert.True(pauseUi.ActiveSelf);
        Assert.Equal(0f, t.Host.Time.TimeScale);
        t.TapKey(KeyCode.Escape);
        // The second Escape must leave the menu open; only its Resume button closes it.
        Assert.True(pauseUi.ActiveSelf);

        // Resume, then the pause panel's own main menu button; the end panel under it stays still.
        t.TapKey(KeyCode.DownArrow);
        Assert.Equal("ResumeButton", ui.Focused?.Name);
        t.TapKey(KeyCode.Return);
        Assert.False(pauseUi.ActiveSelf);
        Assert.Equal(1f, t.Host.Time.TimeScale);
        // If Return had also reached the end panel's button underneath, the scene would change
        // within these frames.
        t.Step(3);
        Assert.Equal(Content.Scenes.Epilogue.EpilogueScene.Name, Active(t));
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void TheHouseFrontDoorWinsDropsTheSaveAndLeadsThroughLoadingToTheBarn()
    {
        using var f = new HouseFixture().StartPlaying();
        // A save is planted first, so the 0 read later proves that winning cleared it; a missing
        // key would read as -1.
        f.Test.Preferences.SetInt("HasSaveGame", 1);
        f.PlacePlayer(HouseScene.ExitCentre with { Y = 0f }, 180f);
        Assert.True(f.Test.RunUntil(() => f.Test.Host.Scenes.Active.Name == SceneNames.Loading, 1f));
        Assert.Equal(0, f.Test.Preferences.GetInt("HasSaveGame", -1));
        // The front door names the barn itself, without the title card that the menu's barn button
        // goes through.
        Assert.Equal(BarnScene.Name, LoadLevel.levelName);
        f.Test.RunSeconds(0.5f);
        f.Test.TapKey(KeyCode.Space);
        Assert.True(f.Test.RunUntil(() => f.Test.Host.Scenes.Active.Name == BarnScene.Name, 1f));
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.Empty(f.Test.Errors());
    }
}
