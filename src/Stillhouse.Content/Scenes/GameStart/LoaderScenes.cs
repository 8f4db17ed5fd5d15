using System.Numerics;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Game.Ads;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.GameStart;

/// <summary>
/// The two loading screens with a progress bar: "GameStartScene", after the intro, which starts
/// the analytics and loads the main menu, and "LoadScene", which loads the scene the "SceneName"
/// preference names (a level, or the menu on the way back). Both initialise the ad formats.
/// </summary>
public static class LoaderScenes
{
    public static readonly Color Background = new(0.02f, 0.018f, 0.022f);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.GameStartScene, BuildStart);
        scenes.Register(SceneNames.LoadScene, BuildLoadScene);
    }

    public static void BuildStart(Scene scene)
    {
        var canvas = Screen(scene, isStartScene: true);
        MenuUi.Label(canvas, "Title", "STILLHOUSE", 72, new Vector2(0, 60), new Vector2(900, 100));
        scene.CreateObject("Analytics").AddComponent<analiticsinit>();
    }

    public static void BuildLoadScene(Scene scene)
    {
        var canvas = Screen(scene, isStartScene: false);
        MenuUi.Label(canvas, "Title", "Loading", 40, new Vector2(0, 50), new Vector2(600, 60));
    }

    static Platform.Core.SceneObject Screen(Scene scene, bool isStartScene)
    {
        // The ad controller is the first one of the run when the game starts here; once one lives,
        // the copy a later screen brings takes itself away.
        // Its interstitial unit is the build's own until a level's ad scheduler switches units.
        var ads = scene.CreateObject(nameof(AdController)).AddComponent<AdController>();
        ads._adUnitId = scene.Host.GetSystem<Platform.Ads.AdNetwork>().Settings.InterstitialUnitId;
        MenuUi.BlankCamera(scene, Background);
        var canvas = MenuUi.Canvas(scene);
        var loader = scene.CreateObject("SceneLoader").AddComponent<SceneLoader>();
        loader.isStartScene = isStartScene;
        loader.mainMenuSceneName = SceneNames.MainMenu;
        loader.loadingBar = MenuUi.ProgressBar(canvas, new Vector2(0, -40));
        return canvas;
    }
}
