using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.World;

/// <summary>
/// A padlock opened by one item in the hand; it drops when it opens. On a door it counts down the
/// door's padlocks. Its object carries a rigid body, kinematic while the padlock hangs.
/// </summary>
public sealed class Lock : Component
{
    /// <summary>The door this padlock holds shut; none for a stand-alone padlock.</summary>
    public Door? door;
    /// <summary>Item ID that must be in the hand to open it.</summary>
    public int needItem;
    /// <summary>The held item is used up when it opens the padlock.</summary>
    public bool removeAfterOpen;
    public bool isOpen;
    /// <summary>Clip the padlock's own clip player plays when it opens.</summary>
    public string unlockAnim = "";
    /// <summary>Play a clip on the hand holding the item when it opens.</summary>
    public bool playItemAnim;
    /// <summary>That hand clip's name.</summary>
    public string itemAnimation = "";
    public AudioClip? unlockSound;

    ClipPlayer? lockAnimation;

    protected override void OnCreate() => lockAnimation = GetComponent<ClipPlayer>();

    public void UnlockLock()
    {
        if (door != null)
        {
            door.locksCount--;
            door.UpdateState();
        }
        isOpen = true;
        Audio.PlayClipAtPoint(unlockSound, Transform.Position);
        ReleaseLock();
    }

    /// <summary>Re-applies a restored <see cref="isOpen"/>.</summary>
    public void LoadState()
    {
        if (isOpen) ReleaseLock();
    }

    void ReleaseLock()
    {
        GetComponent<Rigidbody>()!.isKinematic = false;
        lockAnimation?.Play(unlockAnim);
    }
}
