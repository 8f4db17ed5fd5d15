using Stillhouse.Game.Ads;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// The ad scheduler of a level, with its units from the build's ad settings, and its start, win
/// and loss points wired to the level's start and its end screens; the pause menu shows the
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

        managerObject.AddComponent<EventsAtSceneStart>().onStart.Add(managerObject, nameof(AdManager.showLevelStartInter));
        gc.gameWinPanel.AddComponent<EventsWhenShown>().onShown
            .Add(managerObject, nameof(AdManager.endPlaying))
            .Add(managerObject, nameof(AdManager.showLevelWinInter));
        gc.gameOverPanel.AddComponent<EventsWhenShown>().onShown
            .Add(managerObject, nameof(AdManager.endPlaying))
            .Add(managerObject, nameof(AdManager.showLevelLooseInter));
        // The pause menu carries the medium rectangle; the process-wide controller is reached at the moment.
        var pause = gc.pausePanel.AddComponent<EventsWhenShown>();
        pause.onShown.Add(() => AdController.Instance!.showmrec(), "AdController.showmrec");
        pause.onHidden.Add(() => AdController.Instance!.hidemrec(), "AdController.hidemrec");
        return manager;
    }
}
