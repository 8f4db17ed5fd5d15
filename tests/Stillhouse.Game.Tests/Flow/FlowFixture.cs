/*
 * Sets up a test host in which the flow's scripts can move between scenes without the real
 * content. The constructor registers a builder under each scene name but loads nothing: a test
 * calls Load, steps the host and looks up scripts with Find. The builders wire only the references
 * the scripts are given here, and the level names are plain constants that tests can use as
 * targets.
 */
using Stillhouse.Game.Ads;
using Stillhouse.Game.Flow;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Game.Tests.Flow;

/// <summary>
/// The flow's scenes at their smallest: a menu, both loaders, a pause-menu scene and two plain
/// levels, registered under the names the flow loads. The loaders build a scene over
/// <see cref="BuildFrames"/> frames, as the platform's asynchronous load does.
/// </summary>
public sealed class FlowFixture : IDisposable
{
    public const string Level = "Level", OtherLevel = "OtherLevel", PauseScene = "PauseScene";
    public const int BuildFrames = 10;

    public GameTestHost Test { get; } = new();
    public GameHost Host => Test.Host;

    public FlowFixture()
    {
        var scenes = Host.Scenes;
        // A fixed frame count makes loads repeatable; a test may raise it before it starts a load,
        // as the house progress test does with 600.
        scenes.FixedBuildFrames = BuildFrames;
        scenes.Register(SceneNames.MainMenu, BuildMenu);
        scenes.Register(SceneNames.LoadScene, s => BuildSceneLoader(s, isStartScene: false));
        scenes.Register(SceneNames.GameStartScene, s => BuildSceneLoader(s, isStartScene: true));
        scenes.Register(SceneNames.Loading, BuildLoading);
        scenes.Register(Level, s => s.CreateObject("LevelMarker"));
        scenes.Register(OtherLevel, s => s.CreateObject("OtherLevelMarker"));
        scenes.Register(PauseScene, BuildPauseScene);
    }

    public string ActiveScene => Host.Scenes.Active.Name;

    /// <summary>
    /// Finds scripts on inactive objects too. The result is null if there is none, as the
    /// exclamation mark only silences the compiler.
    /// </summary>
    public T Find<T>() where T : class => Host.FindObjectOfType<T>(includeInactive: true)!;

    public void Load(string scene) => Host.Scenes.LoadImmediately(scene);

    /// <summary>Builds the fixture menu in another test's host, as the menu a player reaches next would read the store.</summary>
    public static MainMenu MenuIn(GameTestHost test)
    {
        // The builder is passed along, so the other host needs no registered menu; its active
        // scene is replaced.
        test.Host.Scenes.LoadImmediately(SceneNames.MainMenu, BuildMenu);
        return test.Host.FindObjectOfType<MainMenu>()!;
    }

    static void BuildMenu(Scene s)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var menu = s.CreateObject("Menu").AddComponent<MainMenu>();
        menu.levelSceneName = Level;
        menu.continueButton = canvas.CreateChild("Continue").AddComponent<Button>();
        menu.volumeSlider = canvas.CreateChild("Volume").AddComponent<Slider>();
        var sensitivity = canvas.CreateChild("Sensitivity").AddComponent<Slider>();
        // The range is set while the scene is being built, before a frame has run; the volume
        // slider keeps the range it is created with.
        sensitivity.minValue = 1f;
        sensitivity.maxValue = 100f;
        menu.sensitivitySlider = sensitivity;
    }

    static void BuildSceneLoader(Scene s, bool isStartScene)
    {
        s.CreateObject(nameof(AdController)).AddComponent<AdController>();
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var loader = s.CreateObject("Loader").AddComponent<SceneLoader>();
        loader.isStartScene = isStartScene;
        loader.mainMenuSceneName = SceneNames.MainMenu;
        loader.loadingBar = canvas.CreateChild("Bar").AddComponent<Image>();
        // The bar starts empty, so any fill a test reads was put there by the loader.
        loader.loadingBar.fillAmount = 0f;
    }

    static void BuildLoading(Scene s)
    {
        var loading = s.CreateObject("Loading").AddComponent<GameLoading>();
        loading.loadingIcon = s.CreateObject("Icon");
        loading.loadingInfo = s.CreateObject("Info");
    }

    static void BuildPauseScene(Scene s)
    {
        var pause = s.CreateObject("Pause").AddComponent<GamePauseMenu>();
        pause.pauseMenuUi = s.CreateObject("PauseMenuUi");
        // The panel starts hidden. The script sits on a separate object, so hiding the panel does
        // not switch the script off.
        pause.pauseMenuUi.SetActive(false);
    }

    /// <summary>
    /// Disposing the host also resets the game's process-wide values and deletes the temporary
    /// folders, so a test that skips it can affect the next one.
    /// </summary>
    public void Dispose() => Test.Dispose();
}
