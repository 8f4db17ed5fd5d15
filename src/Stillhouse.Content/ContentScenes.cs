/*
 * Fills a SceneManager with the game's scenes, so that they can be asked for by name. RegisterAll
 * passes the manager a name and a Build method for some scenes, and hands the manager itself to a
 * Register method for the others, which keep their own registration. The Build methods are passed
 * on, not called here.
 */
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Scenes.Intro;
using Stillhouse.Content.Scenes.Sandbox;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content;

/// <summary>Registers every scene of the game under its name.</summary>
public static class ContentScenes
{
    /// <summary>The scene the desktop build starts with when no --scene is given.</summary>
    public const string FirstScene = IntroScene.Name;

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SandboxScene.Name, SandboxScene.Build);
        scenes.Register(HouseScene.Name, HouseScene.Build);
        Scenes.PropsTest.PropsTestScene.Register(scenes);
        Scenes.HidePlaces.HidePlacesScene.Register(scenes);
        HousePullScene.Register(scenes);
        HouseFrontDoorScene.Register(scenes);
        HouseEnemyInCorridorScene.Register(scenes);
        HouseRain.Register(scenes);
        scenes.Register(Scenes.Ads.AdsShowcaseScene.Name, Scenes.Ads.AdsShowcaseScene.Build);
        // FirstScene refers to this same name, so the default start depends on this registration.
        scenes.Register(IntroScene.Name, IntroScene.Build);
        Scenes.GameStart.LoaderScenes.Register(scenes);
        // The menu and loading names come from the game layer's SceneNames, not from the scene
        // classes, so a rename there changes the registered name too.
        scenes.Register(Game.Flow.SceneNames.MainMenu, Scenes.MainMenu.MainMenuScene.Build);
        scenes.Register(Game.Flow.SceneNames.Loading, Scenes.Loading.LoadingScene.Build);
        scenes.Register(Scenes.Epilogue.EpilogueScene.Name, Scenes.Epilogue.EpilogueScene.Build);
        Building.Zrk.Barn.BarnScene.Register(scenes);
        scenes.Register(Building.Zrk.ZrkPointersShowcase.SceneName, Building.Zrk.ZrkPointersShowcase.Build);
        scenes.Register(Scenes.Cameras.CameraShowcaseScene.Name, Scenes.Cameras.CameraShowcaseScene.Build);
        scenes.Register(Scenes.SurfaceEffects.SurfaceEffectsScene.Name, Scenes.SurfaceEffects.SurfaceEffectsScene.Build);
    }
}
