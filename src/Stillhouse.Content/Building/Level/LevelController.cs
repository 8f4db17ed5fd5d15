using Stillhouse.Content.Sounds;
using Stillhouse.Game.Ads;
using Stillhouse.Game.Level;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building.Level;

/// <summary>
/// The level controller's object with its interface, danger ambient and the ad controller. The
/// player, enemy and spawn points are wired by the caller once they exist.
/// </summary>
public static class LevelController
{
    public static GameControll Create(Scene scene, int lifeCount = 3) => Create(scene, out _, lifeCount);

    /// <summary>As <see cref="Create(Scene, int)"/>, handing back the interface for wiring the level's own parts to it.</summary>
    public static GameControll Create(Scene scene, out LevelInterface ui, int lifeCount = 3)
    {
        // The first level reached without the loading scene brings its own ad controller; a later
        // one moves to the persistent scene and stays the one in use.
        scene.CreateObject(nameof(AdController)).AddComponent<AdController>();
        scene.CreateObject(nameof(AdsAtLevelStart)).AddComponent<AdsAtLevelStart>();

        var controllerObject = scene.CreateObject("GameControll");
        var ambient = controllerObject.AddComponent<AudioSource>();
        ambient.clip = GameSounds.DangerAmbient;
        ambient.loop = true;
        ambient.playOnAwake = true;
        ambient.volume = 0f;
        ambient.outputGroup = GameMixer.Music(scene);

        var gc = controllerObject.AddComponent<GameControll>();
        ui = LevelInterface.Build(scene, gc);
        gc.lifeCount = lifeCount;
        gc.dangerAmbient = ambient;
        gc.hideCursor = true;
        gc.fadeScreen = ui.Fade;
        gc.bloodScreen = ui.Blood;
        gc.lifesCountScreen = ui.Lives;
        gc.bloodPulsingAnimName = LevelInterface.BloodPulsingClip;
        gc.bloodFadeAnimName = LevelInterface.BloodFadeClip;
        gc.fadeInAnimName = LevelInterface.CoverClip;
        gc.fadeOutAnimName = LevelInterface.UncoverClip;
        gc.fadeDieAnimName = LevelInterface.CoverClip;
        gc.fadeHideDieAnimName = LevelInterface.CoverClip;
        gc.gameControllPanel = ui.GamePanel;
        gc.pausePanel = ui.PausePanel;
        gc.gameOverPanel = ui.GameOverPanel;
        gc.gameWinPanel = ui.GameWinPanel;
        gc.volumeSlider = ui.Volume;
        gc.sensitivitySlider = ui.Sensitivity;
        gc.mobilecon = ui.MobileControls;
        gc.mobileControllPanel = ui.MobileControls;
        return gc;
    }

    /// <summary>Where the touch buttons of a level made by <see cref="Create"/> go: the container its touch gate shows and hides.</summary>
    public static Transform TouchPanel(GameControll gc) => gc.mobilecon.GetComponent<TouchControlsGate>()!.controls.Transform;
}
