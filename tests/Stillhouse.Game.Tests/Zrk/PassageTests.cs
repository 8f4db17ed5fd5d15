/*
 * Checks how the player leaves a level: by answering a question, by walking into a trigger,
 * through a splash screen, or by quitting and resuming at a stored place. The first class mostly
 * uses a nested Level that asks the question through the look-ray fixture, while the second builds
 * its scenes directly on GameTestHost. Level changes wait for ZRK_FadeCamera to cover the screen
 * when there is one, so the tests watch its alpha and direction beside the active scene's name.
 * The open question and the control flags are static and outlive a scene, which is why their
 * clean-up is asserted too.
 */
using System.Numerics;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk;

public class PassageTests
{
    /// <summary>
    /// Holds a scene with a passage on the look-ray target, its question with two buttons, a player
    /// and, unless switched off, a fade. The constructor returns after the opening fade, so a test
    /// can call Ask straight away.
    /// </summary>
    sealed class Level : IDisposable
    {
        public readonly ZrkFixture Z;
        public ZRK_ChangeLevelOrPos Passage = null!;
        public ZRK_FadeCamera? Fade;
        public SceneObject Question = null!, Player = null!;
        public ZRK_ChangeLevel_ButtonUI Yes = null!, No = null!;

        public Level(Action<ZRK_ChangeLevelOrPos>? set = null, bool withFade = true)
        {
            Z = new ZrkFixture(z =>
            {
                var scene = z.PauseScreen.Scene;
                // Registration makes a scene name loadable. A name left out here, such as
                // "Nowhere", gives the failed load that another test needs.
                z.Test.Host.Scenes.Register("Other", s => s.CreateObject("Other level"));
                if (withFade)
                {
                    // The fade sits on an object named by the passage's own GameManagerName
                    // constant. Keep that name, or the passage may behave as if the level had no
                    // fade.
                    Fade = scene.CreateObject(ZRK_ChangeLevelOrPos.GameManagerName).AddComponent<ZRK_FadeCamera>();
                    Fade.fadeText = new Texture2D(1, 1, "Black");
                    // At speed 1 a whole fade takes about a second, so the 1.2 s run at the end of
                    // the constructor finishes the fade-in.
                    Fade.fadeSpeed = 1f;
                }
                Player = scene.CreateObject("Player");
                Player.Tag = "Player";
                z.Target.Tag = ZRK_Tags.ChangeLevelObject;
                Passage = z.Target.AddComponent<ZRK_ChangeLevelOrPos>();
                Question = scene.CreateObject("Question");
                Yes = Question.CreateChild("Yes").AddComponent<ZRK_ChangeLevel_ButtonUI>();
                No = Question.CreateChild("No").AddComponent<ZRK_ChangeLevel_ButtonUI>();
                // Only No sets its type; Yes relies on the default value of buttonType.
                No.buttonType = ChangeLevelButtonEnum.No;
                Passage.changeLevelUI = Question;
                Passage.levelToLoad = "Other";
                Passage.messageToShow_English = "Leave?";
                // Runs last, so a test's settings replace the defaults above.
                set?.Invoke(Passage);
            });
            // The level fades in first.
            Z.Test.RunSeconds(1.2f);
        }

        public void Ask() => Z.Release(ZRK_ControlManager.static_interactChangeLevelButton);
        public string ActiveScene => Z.Test.Host.Scenes.Active.Name;
        public void Dispose() => Z.Dispose();
    }

    [Fact]
    public void TheQuestionWithholdsControlAndNoRestoresControlAndTheCursorLock()
    {
        using var l = new Level();
        Assert.False(l.Question.ActiveSelf);
        l.Ask();
        Assert.True(l.Question.ActiveSelf);
        // The question's message appears on the same text line that observations use.
        Assert.Equal("Leave?", l.Z.ObserveLine.text);
        Assert.Same(l.Z.Target, ZRK_ChangeLevel_ButtonUI.interactObj);
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.False(ZRK_ControlManager.isScreenLocked);

        // This answers with the No key, whereas the other tests answer by calling HandleButtonUp
        // on the Yes button.
        l.Z.Release(ZRK_ControlManager.static_changeLevelNo_Button);
        Assert.False(l.Question.ActiveSelf);
        Assert.Equal("", l.Z.ObserveLine.text);
        Assert.Null(ZRK_ChangeLevel_ButtonUI.interactObj);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.True(ZRK_ControlManager.isScreenLocked);
        Assert.False(l.Passage.IsChanging);
    }

    [Fact]
    public void YesLoadsTheLevelOnlyWhenTheFadeCoversTheScreen()
    {
        using var l = new Level();
        l.Ask();
        l.Yes.HandleButtonUp();
        // Yes locks the cursor again but keeps control withheld, because the player must not move
        // during the fade.
        Assert.True(ZRK_ControlManager.isScreenLocked);
        Assert.False(ZRK_ControlManager.canBeControlled);
        // RunUntil gives false if the condition is not met within the time limit, so the wait is
        // itself an assertion.
        Assert.True(l.Z.Test.RunUntil(() => l.Fade!.alpha > 0.9f, 2f));
        // Above 0.9 but not yet fully covered, the old scene must still be active; the load then
        // has half a second to happen.
        Assert.Equal("Fixture", l.ActiveScene);
        Assert.True(l.Z.Test.RunUntil(() => l.ActiveScene == "Other", 0.5f));
    }

    [Fact]
    public void WithoutAFadeYesChangesAtOnce()
    {
        using var l = new Level(withFade: false);
        l.Ask();
        l.Yes.HandleButtonUp();
        // Two steps are far less than a fade would take, so passing means that nothing was waited
        // for.
        l.Z.Test.Step(2);
        Assert.Equal("Other", l.ActiveScene);
    }

    [Fact]
    public void AnUnknownLevelIsReportedOnceAndThePlayerFadesBackAndKeepsPlaying()
    {
        using var l = new Level(p => p.levelToLoad = "Nowhere");
        l.Ask();
        l.Yes.HandleButtonUp();
        // Three seconds leave room for a fade out, the failed load and a fade back in, each fade
        // taking about one second. The single error afterwards shows that the load is not retried
        // on each frame.
        l.Z.Test.RunSeconds(3f);
        Assert.Single(l.Z.Test.Errors());
        Assert.Equal("Fixture", l.ActiveScene);
        Assert.Equal(FadeInOut.In, l.Fade!.fade);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.False(l.Passage.IsChanging);
    }

    [Fact]
    public void AChangeOfPositionMovesThePlayerUnderTheCoverAndGivesControlBackASecondAfterTheFadeIn()
    {
        // An interactionInt of 1 moves the player to newPos instead of loading levelToLoad.
        using var l = new Level(p => { p.interactionInt = 1; p.newPos = new Vector3(4f, 0f, -3f); });
        l.Ask();
        l.Yes.HandleButtonUp();
        Assert.True(l.Z.Test.RunUntil(() => l.Player.Transform.LocalPosition != Vector3.Zero, 2f));
        // The player has just moved, so the screen must still be almost covered or the jump would
        // be seen.
        Assert.True(l.Fade!.alpha > 0.95f);
        Assert.Equal(new Vector3(4f, 0f, -3f), l.Player.Transform.LocalPosition);
        // Time counts from the move: at 0.9 s control is still withheld, and at 1.1 s it is back.
        l.Z.Test.RunSeconds(0.9f);
        Assert.False(ZRK_ControlManager.canBeControlled);
        l.Z.Test.RunSeconds(0.2f);
        Assert.True(ZRK_ControlManager.canBeControlled);
    }

    [Fact]
    public void AQuestionLeftOpenByAnEarlierLevelIsForgottenWhenTheNextOneStarts()
    {
        using var l = new Level();
        // The one-element array carries the object out of the loading lambda.
        var stale = new SceneObject[1];
        l.Z.Test.Load(s => stale[0] = s.CreateObject("Gone"), "Earlier");
        // Set by hand to stand for a question nobody answered. The static field outlives the
        // scene, so the button UI starting in "Next" has to clear it.
        ZRK_ChangeLevel_ButtonUI.interactObj = stale[0];
        l.Z.Test.Load(s => s.CreateObject("Q").AddComponent<ZRK_ChangeLevel_ButtonUI>(), "Next");
        l.Z.Test.Step();
        Assert.Null(ZRK_ChangeLevel_ButtonUI.interactObj);
    }

    /// <summary>
    /// The first row stores all three keys and moves the player. The others leave out Z, X and Y in
    /// turn, and one missing key is enough to keep the player in place.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1f, true)]
    [InlineData(true, true, false, 1f, false)]
    [InlineData(false, true, true, 1f, false)]
    [InlineData(true, false, true, 1f, false)]
    public void TheStoredPlaceIsTakenOnlyWithAllThreeKeys(bool x, bool y, bool z, float value, bool moved)
    {
        using var test = new Fixtures.GameTestHost();
        var prefs = test.Host.Preferences;
        if (x) prefs.SetFloat(ZRK_AutoSaveCurrentLevel.OldPosXKey, 2f);
        // Each row passes 1 as value, so the stored height is 0.5, which matches the expected
        // vector.
        if (y) prefs.SetFloat(ZRK_AutoSaveCurrentLevel.OldPosYKey, 0.5f * value);
        if (z) prefs.SetFloat(ZRK_AutoSaveCurrentLevel.OldPosZKey, 3f);
        SceneObject player = null!;
        test.Load(s =>
        {
            player = s.CreateObject("Player");
            var save = s.CreateObject("Save").AddComponent<ZRK_AutoSaveCurrentLevel>();
            (save.playerObj, save.currentLevelName, save.savePlayerPosOnQuit) = (player, "Barn", true);
        });
        test.Step();
        Assert.Equal(moved ? new Vector3(2f, 0.5f, 3f) : Vector3.Zero, player.Transform.LocalPosition);
        // The level name is stored at the start in each row, whether or not a place was restored.
        Assert.Equal("Barn", prefs.GetString(ZRK_AutoSaveCurrentLevel.OldLevelKey));
    }
}

/// <summary>
/// These scenes have no look-ray fixture, so the walk-in test adds its own ZRK_ControlManager
/// before reading the control flag.
/// </summary>
public class PassageTriggerAndSplashTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", false)]
    public void AWalkInPassageStartsOnlyForThePlayerWhoKeepsControlDuringTheFade(string tag, bool changes)
    {
        using var test = new Fixtures.GameTestHost();
        test.Host.Scenes.Register("Other", s => s.CreateObject("Other level"));
        SceneObject walker = null!;
        ZRK_FadeCamera fade = null!;
        test.Load(s =>
        {
            s.CreateObject("Managers").AddComponent<ZRK_ControlManager>();
            // Alpha starts at 0, so the screen is clear and no opening fade has to be waited for.
            fade = s.CreateObject(ZRK_ChangeLevelOrPos.GameManagerName).AddComponent<ZRK_FadeCamera>();
            (fade.fadeText, fade.fadeSpeed, fade.alpha) = (new Texture2D(1, 1, "Black"), 2f, 0f);
            var volume = s.CreateObject("Stairs");
            // The box is 2 units wide and centred on x = 0, so it reaches from -1 to 1. The walker
            // starts at x = 10, well outside.
            volume.Transform.Position = new Vector3(0, 1, 0);
            var box = volume.AddComponent<Platform.Physics.BoxCollider>();
            (box.size, box.isTrigger) = (new Vector3(2, 2, 2), true);
            // An interactionTypeInt of 1 starts the passage on trigger entry, with no question and
            // no key.
            var passage = volume.AddComponent<ZRK_ChangeLevelOrPos>();
            (passage.interactionTypeInt, passage.levelToLoad) = (1, "Other");
            walker = s.CreateObject("Walker");
            walker.Tag = tag;
            walker.Transform.Position = new Vector3(10, 1, 0);
            var cc = walker.AddComponent<Platform.Physics.CharacterController>();
            (cc.height, cc.radius) = (1.8f, 0.3f);
        });
        // These steps run with the walker outside, so the later move counts as entering the
        // volume.
        test.Step(2);
        walker.Transform.Position = new Vector3(0, 1, 0);
        test.Step(3);
        Assert.Equal(changes ? FadeInOut.Out : FadeInOut.In, fade.fade);
        Assert.True(ZRK_ControlManager.canBeControlled);
        // At fadeSpeed 2 the cover takes about half a second, which leaves time for the load. For
        // the enemy the scene keeps the name "Fixture", which Load uses when given none.
        test.RunSeconds(1f);
        Assert.Equal(changes ? "Other" : "Fixture", test.Host.Scenes.Active.Name);
    }

    /// <summary>
    /// The last row is a well-formed number, but it lies beyond the range of a float (about
    /// 3.4e38), so it must be refused like the other two.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-1e39")]
    public void AStoredPlaceThatIsNoPlaceIsIgnored(string bad)
    {
        // Written by hand or by another program: the file is all the game has.
        using var test = new Fixtures.GameTestHost(beforeStart: f => File.WriteAllText(Path.Combine(f.PersistentDataPath, Platform.Storage.Preferences.FileName),
            $$"""{ "keyOldPlayerPos_X": { "float": "2" }, "keyOldPlayerPos_Y": { "float": "{{bad}}" }, "keyOldPlayerPos_Z": { "float": "3" } }"""));
        SceneObject player = null!;
        test.Load(s =>
        {
            player = s.CreateObject("Player");
            // This start differs from the stored X of 2 and Z of 3, so applying only the good
            // coordinates would also fail the test.
            player.Transform.LocalPosition = new Vector3(1, 0, 1);
            var save = s.CreateObject("Save").AddComponent<ZRK_AutoSaveCurrentLevel>();
            (save.playerObj, save.currentLevelName) = (player, "Barn");
        });
        test.Step();
        Assert.Equal(new Vector3(1, 0, 1), player.Transform.LocalPosition);
        // Reading 2 back proves that the file was parsed and that refusing the place leaves the
        // stored keys alone.
        Assert.Equal(2f, test.Preferences.GetFloat(ZRK_AutoSaveCurrentLevel.OldPosXKey));
    }

    [Fact]
    public void QuittingStoresThePlaceALittleHigherAndTheNextLevelStartsThere()
    {
        using var test = new Fixtures.GameTestHost();
        SceneObject player = null!;
        // Used for both hosts. It reassigns the captured player, so the variable refers to the
        // player of the latest scene loaded.
        void Level(Scene s)
        {
            player = s.CreateObject("Player");
            var save = s.CreateObject("Save").AddComponent<ZRK_AutoSaveCurrentLevel>();
            (save.playerObj, save.currentLevelName, save.savePlayerPosOnQuit) = (player, s.Name, true);
        }
        test.Load(Level, "Cellar");
        test.Step();
        player.Transform.LocalPosition = new Vector3(4f, 1f, -2f);
        // Disposing the host plays the part of quitting, which triggers the save. The using
        // declaration disposes it once more at the end, so Dispose has to accept a second call.
        test.Host.Dispose();
        var prefs = test.Host.Preferences;
        // The height is stored 0.11 above the player: 1 becomes 1.11. X and Z are kept as they
        // were.
        Assert.Equal(1.11f, prefs.GetFloat(ZRK_AutoSaveCurrentLevel.OldPosYKey), 5);

        // The second host has its own preferences, so the three keys are copied across by hand.
        using var again = new Fixtures.GameTestHost();
        again.Preferences.SetFloat(ZRK_AutoSaveCurrentLevel.OldPosXKey, prefs.GetFloat(ZRK_AutoSaveCurrentLevel.OldPosXKey));
        again.Preferences.SetFloat(ZRK_AutoSaveCurrentLevel.OldPosYKey, prefs.GetFloat(ZRK_AutoSaveCurrentLevel.OldPosYKey));
        again.Preferences.SetFloat(ZRK_AutoSaveCurrentLevel.OldPosZKey, prefs.GetFloat(ZRK_AutoSaveCurrentLevel.OldPosZKey));
        // The name differs from "Cellar" on purpose: the place is restored without comparing level
        // names.
        again.Load(Level, "Any level");
        again.Step();
        Assert.Equal(new Vector3(4f, 1.11f, -2f), player.Transform.LocalPosition);
    }

    /// <summary>
    /// Puts the fade and the splash screen on one object in a scene called "Splash". Only "Level"
    /// is registered as a destination, so another name makes the load fail.
    /// </summary>
    sealed class Splash : IDisposable
    {
        public readonly Fixtures.GameTestHost Test = new();
        public ZRK_FadeCamera Fade = null!;
        public Splash(float after, string level = "Level")
        {
            Test.Host.Scenes.Register("Level", s => s.CreateObject("The level"));
            Test.Load(s =>
            {
                var o = s.CreateObject("Splash");
                Fade = o.AddComponent<ZRK_FadeCamera>();
                (Fade.fadeText, Fade.fadeSpeed) = (new Texture2D(1, 1, "Black"), 1f);
                var splash = o.AddComponent<ZRK_SplashScreen>();
                (splash.levelToLoad, splash.startChangeLevelAfter) = (level, after);
            }, "Splash");
        }
        public string Active => Test.Host.Scenes.Active.Name;
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void TheSplashStaysItsTimeThenFadesOutAndLoadsTheNextSceneWhenTheScreenIsCovered()
    {
        using var s = new Splash(3f);
        // By 2.9 s the opening fade is long over and the screen is clear; another 0.2 s passes the
        // 3 s mark and turns the fade around.
        s.Test.RunSeconds(2.9f);
        Assert.Equal(FadeInOut.In, s.Fade.fade);
        Assert.True(s.Fade.alpha < 0.01f);
        s.Test.RunSeconds(0.2f);
        Assert.Equal(FadeInOut.Out, s.Fade.fade);
        Assert.True(s.Test.RunUntil(() => s.Fade.alpha >= 1f, 1.2f));
        // Full cover is seen while the splash is still active, so the load comes after it, within
        // 0.1 s.
        Assert.Equal("Splash", s.Active);
        Assert.True(s.Test.RunUntil(() => s.Active == "Level", 0.1f));
    }

    [Fact]
    public void ASplashWithNoTimeFadesAtOnceAndLoadsWhenTheFadeIsComplete()
    {
        using var s = new Splash(0f);
        // A full fade at speed 1 needs about a second. The 0.2 s limit holds only because the
        // screen is still nearly covered from the start when the fade turns outward.
        Assert.True(s.Test.RunUntil(() => s.Active == "Level", 0.2f));
    }

    [Fact]
    public void ASplashNamingNoSceneSaysSoAndFadesBack()
    {
        using var s = new Splash(0f, "Nowhere");
        s.Test.RunSeconds(2f);
        Assert.Equal("Splash", s.Active);
        Assert.Single(s.Test.Errors());
        Assert.Equal(FadeInOut.In, s.Fade.fade);
    }
}
