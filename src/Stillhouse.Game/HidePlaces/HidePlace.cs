using Stillhouse.Game.Player;
using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.HidePlaces;

/// <summary>
/// A piece of furniture the player can get into: a fixed pose inside, crouched, movement locked
/// and the look limited around the inside view; a fixed pose outside on leaving.
/// </summary>
public sealed class HidePlace : Component
{
    public HidePlaceType hidePlaceType;
    /// <summary>The player's pose while hidden; its Y angle is the centre of the allowed left/right look.</summary>
    public Transform enterPlace = null!;
    /// <summary>The player's pose on leaving.</summary>
    public Transform outPlace = null!;
    /// <summary>Where the enemy stands to search this hide place.</summary>
    public Transform enemyPosition = null!;
    /// <summary>The enemy's "HitID" when it pulls the player out of a bed.</summary>
    public int enemyAnimationState;
    /// <summary>The player camera's clip when pulled out of a bed.</summary>
    public string cameraAnimationName = "";
    /// <summary>Degrees, x = lower, y = upper: left/right look range relative to the inside view.</summary>
    public Vector2 clampCameraX;
    /// <summary>Degrees, x = lower, y = upper: up/down look range while inside.</summary>
    public Vector2 clampCameraY;
    public AudioClip? hideSound;
    public AudioClip? unhideSound;
    public ClipPlayer? hidePlaceAnimation;
    public string hidePlaceHideAnimationName = "";
    /// <summary>Played on leaving, and when the enemy opens a chest.</summary>
    public string hidePlaceUnhideAnimationName = "";

    PlayerController player = null!;

    protected override void OnCreate()
    {
        player = FindWithTag("Player")!.GetComponent<PlayerController>()!;
    }

    /// <summary>The player gets in; reached through the level's interaction event list.</summary>
    public void Interact()
    {
        player.hidePlace = this;
        player.Hide(1);
        player.Transform.SetPositionAndRotation(enterPlace.Position, enterPlace.Rotation);
        float a = enterPlace.EulerAngles.Y;
        player.clampByY = true;
        player.clampYaxis = new Vector2(a + clampCameraX.X, a + clampCameraX.Y);
        player.clampXaxis = new Vector2(clampCameraY.X, clampCameraY.Y);
        hidePlaceAnimation?.Play(hidePlaceHideAnimationName);
        if (hideSound != null) Audio.PlayClipAtPoint(hideSound, Transform.Position);
    }

    /// <summary>The player gets out (Q, or an on-screen control).</summary>
    public void ExitHidePlace()
    {
        player.Transform.SetPositionAndRotation(outPlace.Position, outPlace.Rotation);
        player.clampXaxis = new Vector2(-90f, 90f);
        player.clampByY = false;
        player.hidePlace = null;
        player.Hide(0);
        hidePlaceAnimation?.Play(hidePlaceUnhideAnimationName);
        if (unhideSound != null) Audio.PlayClipAtPoint(unhideSound, Transform.Position);
    }
}
