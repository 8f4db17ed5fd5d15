using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A ZRK door (tag "DoorObject") swung by holding the primary button on it and turning: while held,
/// the door's yaw follows the player's turn since the press, times <see cref="factor"/>, inside
/// <see cref="minRot"/>..<see cref="maxRot"/>, in the sense its side triggers set. Door types,
/// unlocking, messages and observation are those of <see cref="ZRK_DoorObject"/>.
/// </summary>
public sealed class ZRK_DoorObject_Drag : Component
{
    public List<string> observeKind = ["Normal", "Closeup"];
    /// <summary>0 normal, 1 close-up.</summary>
    public int observeInt;
    /// <summary>Seconds a message stays.</summary>
    public float secToOserve = 1.3f;
    public SceneObject? inGameCamera, closeupCamera;
    public bool removeItemWhenUsed;
    public string hasBeenUnlockedKey = "";
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
    public AudioClip? lockedSound;
    public string observMessage_English = "", observMessage_Italian = "", observMessage_Spanish = "", observMessage_German = "",
        observMessage_French = "", observMessage_Japanese = "", observMessage_Chinese = "", observMessage_Russian = "";
    public string lockedMessage_English = "", lockedMessage_Italian = "", lockedMessage_Spanish = "", lockedMessage_German = "",
        lockedMessage_French = "", lockedMessage_Japanese = "", lockedMessage_Chinese = "", lockedMessage_Russian = "";
    public string wrongItemMessage_English = "", wrongItemMessage_Italian = "", wrongItemMessage_Spanish = "", wrongItemMessage_German = "",
        wrongItemMessage_French = "", wrongItemMessage_Japanese = "", wrongItemMessage_Chinese = "", wrongItemMessage_Russian = "";
    public int doorType;
    public List<string> doorTypeArray = ZRK_DoorRules.DoorTypeLabels();
    /// <summary>Inventory name of the item that unlocks a type-2 door; an empty name unlocks nothing.</summary>
    public string neededObject_Name = "";
    /// <summary>Preferences key that lets a type-3 door swing while it holds 1.</summary>
    public string neededKey = "";

    /// <summary>Door degrees per degree of player turn.</summary>
    public float factor = 2f;
    /// <summary>Limits of the door's world yaw, degrees.</summary>
    public float minRot, maxRot = 90f;
    /// <summary>+1 or -1, set by the side triggers; -1 when the scene starts.</summary>
    public float openDirection = -1f;

    Vector3 startEuler;
    Transform? playerTransform;
    ZRK_PlayerRay? lookRay;
    float yawAtPress, lastPlayerYaw, doorYaw, dragDelta;
    bool canDrag, isUnlocked, pressed;
    readonly ZRK_ViewHold hold = new();

    public bool IsUnlocked => isUnlocked;
    internal bool CanDrag => canDrag;
    internal float DoorYaw => doorYaw;

    protected override void OnCreate() => _ = Interface; // the world pointer's presses come through the interface

    protected override void OnStart()
    {
        openDirection = -1f;
        playerTransform = FindWithTag("Player")?.Transform;
        if (playerTransform == null) Log.Warning($"ZRK_DoorObject_Drag on '{Name}' finds no object tagged \"Player\": it cannot be swung.");
        lookRay = FindObjectOfType<ZRK_PlayerRay>();
        startEuler = Transform.EulerAngles;
        doorYaw = startEuler.Y;
        dragDelta = 0f;
        isUnlocked = ZRK_DoorRules.StoredUnlocked(Preferences, hasBeenUnlockedKey);
        if (isUnlocked) doorType = ZRK_DoorRules.NormallyOpen;
    }

    protected override void OnTick() => canDrag = DragAllowed();

    bool DragAllowed() => doorType switch
    {
        ZRK_DoorRules.NormallyOpen => true,
        ZRK_DoorRules.NeedEquippedObject => HasNeededItem(),
        ZRK_DoorRules.NeedActivatedKey => ZRK_DoorRules.KeyOn(Preferences, neededKey),
        _ => false,
    };

    // An empty name would match an empty hand.
    bool HasNeededItem() => neededObject_Name is not ("" or " ") && ZRK_DoorRules.Equipped(neededObject_Name);

    float PlayerYaw => playerTransform!.EulerAngles.Y;

    /// <summary>
    /// A press counts only while the player has control and the door is within the look ray's reach
    /// from the view: the pointer may hit a door across the level, or one seen behind a close-up.
    /// </summary>
    protected override void OnMouseDown()
    {
        pressed = false;
        if (!ZRK_ControlManager.canBeControlled || playerTransform == null || playerTransform.SceneObject.IsDestroyed) return;
        if (lookRay == null || Interface.WorldPressHit.Distance > lookRay.rayDistance) return;
        pressed = true;
        if (!canDrag) return;
        yawAtPress = lastPlayerYaw = PlayerYaw;
        dragDelta = 0f;
    }

    protected override void OnMouseDrag()
    {
        if (!pressed || !canDrag || !ZRK_ControlManager.canBeControlled) return;
        // The sum of each frame's shortest turn: a turn across north is a few degrees, not 360.
        float yaw = PlayerYaw;
        dragDelta += DeltaAngle(lastPlayerYaw, yaw) * openDirection;
        lastPlayerYaw = yaw;
        doorYaw = Math.Clamp(YawNearLimits(startEuler.Y) + dragDelta * factor, minRot, maxRot);
        Transform.EulerAngles = new Vector3(startEuler.X, doorYaw, startEuler.Z);
        if (HasNeededItem() && !isUnlocked) Unlock();
    }

    protected override void OnMouseUp()
    {
        if (!pressed) return;
        pressed = false;
        if (doorType == ZRK_DoorRules.Locked) StartSequence(PrivateLocked());
        if (doorType == ZRK_DoorRules.NeedEquippedObject)
        {
            if (ZRK_DoorRules.WrongItemEquipped(neededObject_Name)) StartSequence(PrivateWrongItem());
            if (ZRK_DoorRules.NothingEquipped) StartSequence(PrivateLocked());
        }
        if (doorType == ZRK_DoorRules.NeedActivatedKey && !canDrag) StartSequence(PrivateLocked());
        if (!canDrag) return;
        dragDelta = 0f;
        startEuler.Y = doorYaw;
        if (HasNeededItem() && !isUnlocked) Unlock();
    }

    void Unlock()
    {
        isUnlocked = true;
        doorType = ZRK_DoorRules.NormallyOpen;
        ZRK_DoorRules.Unlock(Preferences, hasBeenUnlockedKey, removeItemWhenUsed);
    }

    /// <summary>
    /// The same yaw turned by whole turns to lie within the limits, or nearest to them: the scene
    /// reads yaw in [0, 360), so a door at -10 degrees reads 350 and would clamp to the far limit.
    /// </summary>
    float YawNearLimits(float yaw)
    {
        float best = yaw, bestGap = float.MaxValue;
        for (int k = -2; k <= 2; k++)
        {
            float y = yaw + 360f * k;
            float gap = y < minRot ? minRot - y : y > maxRot ? y - maxRot : 0f;
            if (gap < bestGap) (best, bestGap) = (y, gap);
        }
        return best;
    }

    /// <summary>The shortest signed turn from one yaw to another, in (-180, 180].</summary>
    internal static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    public void Observe()
    {
        if (observeInt == 0) StartSequence(PrivateObserve_Normal());
        else if (observeInt == 1) StartSequence(PrivateObserve_Closeup());
    }

    IEnumerator PrivateLocked() => ZRK_DoorRules.Message(this, lockedSound, secToOserve, lockedMessage_English, lockedMessage_Spanish, lockedMessage_Italian,
        lockedMessage_German, lockedMessage_French, lockedMessage_Japanese, lockedMessage_Chinese, lockedMessage_Russian);

    IEnumerator PrivateWrongItem() => ZRK_DoorRules.Message(this, lockedSound, secToOserve, wrongItemMessage_English, wrongItemMessage_Spanish,
        wrongItemMessage_Italian, wrongItemMessage_German, wrongItemMessage_French, wrongItemMessage_Japanese, wrongItemMessage_Chinese, wrongItemMessage_Russian);

    void ShowObserveMessage() => ZRK_LanguageManager.ShowLocalized(observMessage_English, observMessage_Spanish, observMessage_Italian, observMessage_German,
        observMessage_French, observMessage_Japanese, observMessage_Chinese, observMessage_Russian);

    IEnumerator PrivateObserve_Normal() => ZRK_Observation.Normal(ShowObserveMessage, secToOserve);

    IEnumerator PrivateObserve_Closeup() => ZRK_Observation.Closeup(this, hold, inGameCamera, closeupCamera, null, ShowObserveMessage, secToOserve);

    protected override void OnDisable() => hold.GiveBack();
}
