using Stillhouse.Game.Ads;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Level;

/// <summary>
/// The ad scheduler of a level, with its units from the build's ad settings, and its start, win
/// and loss points wired to the level's start and its end screens, which also show the
/// medium rectangle.
/// </summary>
public static class LevelAds
{
    public static AdManager Build(Scene scene, GameControll gc)
    {
        var settings = scene.Host.GetSystem<AdNetwork>().Settings;
        var managerObject = scene.CreateObject(nameof(AdManager));
        var manager = managerObject.AddComponent<AdManager>();
        manager.useTimedAds = settings.TimedAds;
        manager.adsClamp = new System.Numerics.Vector2(settings.TimedAdsMin, settings.TimedAdsMax);
        var rotator = scene.CreateObject(nameof(AdDataRotator), managerObject.Transform).AddComponent<AdDataRotator>();
        rotator.interRotatedData = settings.MidGameUnitIds.ToArray();
        rotator.levelStartInter = settings.LevelStartUnitId;
        rotator.levelWinInter = settings.LevelWinUnitId;
        rotator.levelLooseInter = settings.LevelLossUnitId;

        managerObject.AddComponent<EventsAtSceneStart>().onStart.Add(manager, nameof(AdManager.showLevelStartInter));
        EndScreen(gc.gameWinPanel, manager, nameof(AdManager.showLevelWinInter));
        EndScreen(gc.gameOverPanel, manager, nameof(AdManager.showLevelLooseInter));
        return manager;
    }

    /// <summary>
    /// An end screen stops the timed ads, asks for its interstitial and carries the medium
    /// rectangle below its buttons; the process-wide controller is looked up when it happens.
    /// </summary>
    static void EndScreen(SceneObject panel, AdManager manager, string interstitialPoint)
    {
        var events = panel.AddComponent<EventsWhenShown>();
        events.onShown
            .Add(manager, nameof(AdManager.endPlaying))
            .Add(manager, interstitialPoint)
            .Add(() => AdController.Instance!.showmrec(), "AdController.showmrec");
        events.onHidden.Add(() => AdController.Instance?.hidemrec(), "AdController.hidemrec");
    }
}
