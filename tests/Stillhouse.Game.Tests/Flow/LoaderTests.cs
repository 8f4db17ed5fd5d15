/*
 * Covers the two ways into a level: SceneLoader, which opens the scene named by the "SceneName"
 * preference and fills a bar, and GameLoading, which loads LoadLevel.levelName and holds it until
 * Space is pressed. The name has to be set before the loading scene is loaded. Frame stepping
 * drives the loads, and FixedBuildFrames on the scene host decides how a build is spread over
 * frames. Names that match no scene are expected to end at the main menu with one logged error.
 */
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Flow;

public sealed class LoaderTests
{
    [Fact]
    public void LoadSceneFillsItsBarWithTheProgressAndOpensTheStoredScene()
    {
        using var f = new FlowFixture();
        // Two signals tie the test to the loading thread: halfWay tells the test that progress 0.5
        // has been reported, and gate keeps the build there until the test has read the bar.
        using var gate = new ManualResetEventSlim();
        using var halfWay = new ManualResetEventSlim();
        f.Host.Scenes.Register("HalfWayLevel", s =>
        {
            s.CreateObject("LevelMarker");
            s.ReportBuildProgress(0.5f);
            halfWay.Set();
            // The time limit keeps a failed test from leaving the loading thread blocked for good.
            gate.Wait(TimeSpan.FromSeconds(30));
        });
        // The load follows the loading thread itself; the test holds it half way.
        f.Host.Scenes.FixedBuildFrames = null;
        f.Test.Preferences.SetString("SceneName", "HalfWayLevel");
        f.Load(SceneNames.LoadScene);
        var loader = f.Find<SceneLoader>();
        Assert.Equal("HalfWayLevel", loader.sceneName);
        var fills = new List<float>();
        f.Test.Step();
        Assert.True(halfWay.Wait(TimeSpan.FromSeconds(30)));
        // Progress is frozen at 0.5 during these frames, so the last fill must match it to three
        // decimals.
        for (int i = 0; i < 5; i++)
        {
            f.Test.Step();
            fills.Add(loader.loadingBar.fillAmount);
        }
        Assert.Equal(0.5f, fills[^1], 3);
        gate.Set();
        f.Host.Scenes.FixedBuildFrames = 0; // the next frame waits for the thread to finish
        // The limit counts the five fills already taken, so at most 25 more frames run before a
        // load that hangs fails on the scene check.
        while (f.ActiveScene == SceneNames.LoadScene && fills.Count < 30)
        {
            f.Test.Step();
            fills.Add(loader.loadingBar.fillAmount);
        }
        Assert.Equal("HalfWayLevel", f.ActiveScene);
        // Comparing the list with its sorted self proves that the bar did not move backwards in
        // any recorded frame.
        Assert.Equal(fills.OrderBy(x => x), fills);
        Assert.Equal(1f, fills[^1]);
        Assert.Contains(f.Test.Host.Log.Lines, l => l.Text.Contains("Ad SDK: load rewarded interstitial for unit"));
        Assert.Contains(f.Test.Host.Log.Lines, l => l.Text.Contains("Ad SDK: create banner for unit"));
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void TheStartSceneLoaderGoesToTheMenuWhateverSceneNameIsStored()
    {
        using var f = new FlowFixture();
        // The stored name is a loadable level, so reaching the menu shows that this scene's loader
        // ignores the preference.
        f.Test.Preferences.SetString("SceneName", FlowFixture.Level);
        f.Load(SceneNames.GameStartScene);
        Assert.True(f.Test.RunUntil(() => f.ActiveScene != SceneNames.GameStartScene, 1f));
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("NoSuchLevel")]
    public void AnEmptyOrUnknownSceneNameIsAnErrorAndTheLoaderGoesToTheMenu(string? stored)
    {
        using var f = new FlowFixture();
        if (stored != null) f.Test.Preferences.SetString("SceneName", stored);
        f.Load(SceneNames.LoadScene);
        Assert.True(f.Test.RunUntil(() => f.ActiveScene != SceneNames.LoadScene, 1f));
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
        // Single also guards against the error being logged again on later frames.
        var error = Assert.Single(f.Test.Errors());
        Assert.Contains("\"MainMenu\"", error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchLevel")]
    public void TheLoadingScreenGivenAnUnknownLevelAlsoLeadsToTheMenu(string levelName)
    {
        using var f = new FlowFixture();
        LoadLevel.levelName = levelName;
        f.Load(SceneNames.Loading);
        // Enough frames for a normal build plus two, so the key comes when a valid level would
        // have been ready.
        f.Test.Step(FlowFixture.BuildFrames + 2);
        f.Test.TapKey(KeyCode.Space);
        f.Test.Step();
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
        Assert.Single(f.Test.Errors());
    }

    [Fact]
    public void TheLoadingPromptShowsOneFrameAfterLoadingStartsLongBeforeTheLevelIsReady()
    {
        using var f = new FlowFixture();
        LoadLevel.levelName = FlowFixture.Level;
        f.Load(SceneNames.Loading);
        var loading = f.Find<GameLoading>();
        f.Test.Step();
        Assert.True(loading.loadingIcon.ActiveSelf);
        Assert.False(loading.loadingInfo.ActiveSelf);
        // The icon gives way to the prompt on the second frame, while progress is still under 0.9,
        // so the prompt does not mean that the level is ready.
        f.Test.Step();
        Assert.False(loading.loadingIcon.ActiveSelf);
        Assert.True(loading.loadingInfo.ActiveSelf);
        Assert.True(loading.LoadOperation!.Progress < 0.9f);
    }

    [Fact]
    public void WithoutTheKeyTheLoadingScreenStaysThoughTheLevelIsReady()
    {
        using var f = new FlowFixture();
        LoadLevel.levelName = FlowFixture.Level;
        f.Load(SceneNames.Loading);
        f.Test.RunSeconds(5f);
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
        // Progress rests at exactly 0.9 while a finished level waits to be let in, which is why
        // the other tests use 0.9 as the mark for ready.
        Assert.Equal(0.9f, f.Find<GameLoading>().LoadOperation!.Progress);
    }

    [Fact]
    public void TheKeyPressedBeforeTheLevelIsReadyLetsItInAsSoonAsItIs()
    {
        using var f = new FlowFixture();
        LoadLevel.levelName = FlowFixture.Level;
        f.Load(SceneNames.Loading);
        f.Test.Step(2);
        var load = f.Find<GameLoading>().LoadOperation!;
        // The key is tapped once, before the level is ready, and not again, so the press has to be
        // remembered until the load can finish.
        f.Test.TapKey(KeyCode.Space);
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
        Assert.True(load.Progress < 0.9f);
        Assert.True(f.Test.RunUntil(() => f.ActiveScene == FlowFixture.Level, 0.5f));
    }

    [Fact]
    public void TheKeyPressedOnceTheLevelIsReadyLetsItInAtTheEndOfThatFrame()
    {
        using var f = new FlowFixture();
        LoadLevel.levelName = FlowFixture.Level;
        f.Load(SceneNames.Loading);
        f.Test.RunSeconds(1f);
        // Return goes first to show that another key does not open the level; it is released so
        // that Space alone is down in the next frame.
        f.Test.Input.Press(KeyCode.Return);
        f.Test.Step();
        Assert.Equal(SceneNames.Loading, f.ActiveScene);
        f.Test.Input.Release(KeyCode.Return);
        f.Test.Input.Press(KeyCode.Space);
        f.Test.Step();
        Assert.Equal(FlowFixture.Level, f.ActiveScene);
    }
}
