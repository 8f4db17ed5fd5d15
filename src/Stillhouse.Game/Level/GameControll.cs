using Stillhouse.Game.Ads;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Game.Level;

/// <summary>
/// Runs one play-through of a level: lives, the start with the lives screen and a spawn, respawns
/// after each catch until the lives run out, game over or win, pause, the danger ambient that
/// follows the enemy's sight of the player, the full-screen fade and blood effects, the volume and
/// sensitivity settings and the way back to the main menu. Every field comes from the level.
/// </summary>
public sealed partial class GameControll : Component
{
    /// <summary>Lives left, the current one included; the save file may replace it.</summary>
    public int lifeCount;
    public PlayerController player = null!;
    /// <summary>The player's hand inventory, which the player controller drops from.</summary>
    public Inventory inventory = null!;
    public EnemyBehaviour enemy = null!;
    /// <summary>Pose the player takes on each respawn.</summary>
    public Transform playerSpawnPoint = null!;
    /// <summary>Pose the enemy takes on each respawn.</summary>
    public Transform enemySpawnPoint = null!;
    /// <summary>Looping threat sound whose volume follows the enemy's sight of the player.</summary>
    public AudioSource dangerAmbient = null!;
    /// <summary>Hide and lock the cursor when the level starts.</summary>
    public bool hideCursor;
    /// <summary>The clip the fade screen plays when the level starts, and the one the lives screen plays.</summary>
    public const string FadeClip = "Fade", LifesCountClip = "LifesCount";

    /// <summary>Full-screen fade: plays <see cref="FadeClip"/> at start, <see cref="fadeInAnimName"/> to cover and <see cref="fadeOutAnimName"/> to uncover.</summary>
    public ClipPlayer fadeScreen = null!;
    public ClipPlayer bloodScreen = null!;
    /// <summary>The lives screen: shown and hidden, plays <see cref="LifesCountClip"/>; its first child's text shows the lives.</summary>
    public ClipPlayer lifesCountScreen = null!;
    public string bloodPulsingAnimName = "";
    public string bloodFadeAnimName = "";
    /// <summary>Clip on <see cref="fadeScreen"/> that uncovers the screen.</summary>
    public string fadeOutAnimName = "";
    /// <summary>Clip on <see cref="fadeScreen"/> that covers the screen.</summary>
    public string fadeInAnimName = "";
    /// <summary>The in-game interface, hidden on win.</summary>
    public SceneObject gameControllPanel = null!;
    public SceneObject pausePanel = null!;
    public SceneObject gameOverPanel = null!;
    public SceneObject gameWinPanel = null!;
    /// <summary>Master volume, 0..1.</summary>
    public Slider volumeSlider = null!;
    public Slider sensitivitySlider = null!;
    /// <summary>The settings screen the pause panel opens; while it shows, Escape is its own.</summary>
    public SceneObject? settingsScreen;
    /// <summary>The on-screen touch controls, hidden while paused and after game over or win.</summary>
    public SceneObject mobilecon = null!;

    // Carried for the level's own wiring; no operation here reads them.
    public string fadeDieAnimName = "";
    public string fadeHideDieAnimName = "";
    public SceneObject? mobileControllPanel;
    public Image? dropImage;
    public Image? standImage;
    public Image? crouchImage;
    public Image? hidePlaceExitImage;
    public Image? interactImage;

    /// <summary>The pause panel is open.</summary>
    bool paused;

    public bool IsPaused => paused;

    protected override void OnStart()
    {
        AdController.Instance!.showbanner();
        if (hideCursor) LockCursor();
        Time.TimeScale = 1f;
        player.locked = true;
        enemy.SceneObject.SetActive(false);
        pausePanel.SetActive(false);
        fadeScreen.Play(FadeClip);
        ShowLivesScreen();
        StartSequence(RespawnSequence());

        ApplyStoredSettings();
        Preferences.Save();
    }

    protected override void OnTick()
    {
        UpdateDangerAmbient();
        CheckPauseKey();
    }

    void UpdateDangerAmbient()
    {
        // The source clamps its volume to 0..1, so the last step of a rise or fall stops at the bound.
        if (enemy.seePlayer)
        {
            if (dangerAmbient.volume < 1f) dangerAmbient.volume += 0.5f * Time.DeltaTime;
        }
        else if (dangerAmbient.volume > 0f) dangerAmbient.volume -= 0.125f * Time.DeltaTime;
    }

    void ShowLivesScreen()
    {
        lifesCountScreen.SceneObject.SetActive(true);
        lifesCountScreen.Play(LifesCountClip);
        lifesCountScreen.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.text =
            lifeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void LockCursor()
    {
        Input.CursorVisible = false;
        Input.CursorLockState = Platform.Input.CursorLockMode.Locked;
    }

    void FreeCursor()
    {
        Input.CursorVisible = true;
        Input.CursorLockState = Platform.Input.CursorLockMode.None;
    }
}
