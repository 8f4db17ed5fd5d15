using System.Collections;
using System.Numerics;

namespace Stillhouse.Game.Level;

// The catch chain: DeathSequence → LifeLossSequence → RespawnSequence (or GameOver). Each wait
// counts game time, so a pause holds the chain where it is.
public sealed partial class GameControll
{
    /// <summary>0 uncovers the screen, 1 covers it, 2 and 3 start the death sequence (3 s / 4 s wait); other values do nothing.</summary>
    public void ScreenFade(int state)
    {
        switch (state)
        {
            case 0: fadeScreen.Play(fadeOutAnimName); break;
            case 1: fadeScreen.Play(fadeInAnimName); break;
            case 2: StartSequence(DeathSequence(3f)); break;
            case 3: StartSequence(DeathSequence(4f)); break;
        }
    }

    /// <summary>1 pulses the blood overlay, 0 fades it; other values do nothing.</summary>
    public void ScreenBlood(int state)
    {
        switch (state)
        {
            case 1: bloodScreen.Play(bloodPulsingAnimName); break;
            case 0: bloodScreen.Play(bloodFadeAnimName); break;
        }
    }

    IEnumerator DeathSequence(float killTime)
    {
        yield return Platform.Core.Wait.Seconds(killTime);
        fadeScreen.Play(fadeInAnimName);
        StartSequence(LifeLossSequence(fadeInAnimName));
    }

    IEnumerator LifeLossSequence(string clipName)
    {
        yield return Platform.Core.Wait.Seconds(fadeScreen.GetClipLength(clipName));
        if (lifeCount >= 2)
        {
            lifeCount -= 1;
            ShowLivesScreen();
            StartSequence(RespawnSequence());
        }
        else GameOver();
    }

    IEnumerator RespawnSequence()
    {
        yield return Platform.Core.Wait.Seconds(3f);
        lifesCountScreen.SceneObject.SetActive(false);
        Respawn();
    }

    /// <summary>Puts player and enemy back on their spawn points and releases them.</summary>
    public void Respawn()
    {
        enemy.SceneObject.SetActive(true);
        player.clampXaxis = new Vector2(-90f, 90f);
        player.clampByY = false;
        player.hidePlace = null;
        // Leaves the hide place in full, as a pull from one never got to: the leave icon goes, the stance stands.
        player.Hide(0);
        player.Transform.SetPositionAndRotation(playerSpawnPoint.Position, playerSpawnPoint.Rotation);
        enemy.Transform.SetPositionAndRotation(enemySpawnPoint.Position, enemySpawnPoint.Rotation);
        player.locked = false;
        player.lockedMovement = false;
        // Level, straight ahead; the controller's accumulated look angles stay as they are.
        player.cameraTransform.LocalRotation = Quaternion.Identity;
        player.cameraAnimation.Play(player.cameraIdleAnimName);
        enemy.RestartEnemyStats();
        ScreenFade(0);
    }
}
