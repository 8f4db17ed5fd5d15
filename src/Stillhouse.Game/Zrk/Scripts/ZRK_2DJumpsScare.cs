using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A trigger volume that flashes a full-screen picture with a sound when the player walks in, on
/// the interface object "JumpScareUI"; it can remember that it happened and stay away afterwards.
/// </summary>
public sealed class ZRK_2DJumpsScare : Component
{
    public const string UiName = "JumpScareUI";

    public Sprite? jumpScareSprite, nullSprite;
    public Vector2 spritePosition;
    public Vector2 spriteScale = Vector2.One;
    public Color spriteColor = Color.White;
    public AudioClip? jumpScareAudio;
    public bool deactivateColliderAfterCollision;
    /// <summary>Seconds the picture stays; 0 clears it on the next frame.</summary>
    public float showFor;
    public bool saveDeleteState;
    public string deleteStateKey = "";

    SceneObject? jumpScareUIObj;
    Image? jumpScareImage;

    protected override void OnStart()
    {
        if (deleteStateKey.Length > 0 && Preferences.GetInt(deleteStateKey, 0) == 1) SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        if (deactivateColliderAfterCollision && GetComponent<Collider>() is { } own) own.Enabled = false;
        jumpScareUIObj = Find(UiName);
        jumpScareImage = jumpScareUIObj?.GetComponent<Image>();
        if (jumpScareUIObj == null || jumpScareImage == null)
        {
            Log.Error($"ZRK_2DJumpsScare on '{Name}': there is no \"{UiName}\" with an image to show the scare on.");
            return;
        }
        jumpScareUIObj.Transform.LocalPosition = new Vector3(spritePosition.X, spritePosition.Y, 0.3f);
        jumpScareUIObj.Transform.LocalScale = new Vector3(spriteScale.X, spriteScale.Y, 1f);
        jumpScareImage.sprite = jumpScareSprite;
        jumpScareImage.color = spriteColor;
        if (jumpScareAudio != null && GetComponent<AudioSource>() is { } source) source.PlayOneShot(jumpScareAudio);
        // An empty key would mark every scare without a key of its own as done.
        if (saveDeleteState)
        {
            if (deleteStateKey.Length == 0) Log.Warning($"ZRK_2DJumpsScare on '{Name}' keeps its state but has no deleteStateKey; nothing is stored.");
            else Preferences.SetInt(deleteStateKey, 1);
        }
        Log.Info($"Jump scare '{Name}'.");
        StartSequence(nameof(HideSprite));
    }

    IEnumerator HideSprite()
    {
        // Shown for at least the frame after the contact, so a picture with no time of its own is still seen.
        yield return null;
        if (showFor > 0f) yield return Wait.Seconds(showFor);
        if (jumpScareImage is { IsAlive: true }) jumpScareImage.sprite = nullSprite;
    }
}
