/*
 * Turns a call to OpenDoor into a toggle, an unlocking or a refusal message, depending on
 * doorType, once OnStart has loaded the stored unlocked state. Open and Close play the sound and
 * clip; an Open that finds the needed item equipped also rewrites doorType to NormallyOpen, so
 * later calls toggle. Messages, delayed closing and observation run as sequences. The tests of
 * item and flag and the storing of the unlocked state live in ZRK_DoorRules, which the dragged
 * door uses too.
 */
using System.Collections;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A door, lid or drawer (tag "DoorObject") that plays named clips on the clip player of
/// <see cref="objectToAnimate"/>: normally open (toggles), locked, opened by an equipped item
/// (then unlocked for good), or opened while a preferences flag set elsewhere is on. Unlocking is
/// stored under <see cref="hasBeenUnlockedKey"/>.
/// </summary>
public sealed class ZRK_DoorObject : Component
{
    public const int NormallyOpen = ZRK_DoorRules.NormallyOpen, Locked = ZRK_DoorRules.Locked,
        NeedEquippedObject = ZRK_DoorRules.NeedEquippedObject, NeedActivatedKey = ZRK_DoorRules.NeedActivatedKey;

    public List<string> observeKind = ["Normal", "Closeup"];
    /// <summary>0 normal, 1 close-up.</summary>
    public int observeInt;
    /// <summary>Seconds a message stays.</summary>
    public float secToOserve = 1.3f;
    public SceneObject? inGameCamera, closeupCamera, interactingCollider;
    public string openDoorAniString = "OpenDoor", closeDoorAniString = "CloseDoor";
    public bool autoclose;
    /// <summary>
    /// Seconds counted from the start of the opening clip, not its end, so the clip's own length is
    /// part of them.
    /// </summary>
    public float closeAfter = 3f;
    /// <summary>
    /// False keeps the item in the inventory, but unlocking unequips it either way.
    /// </summary>
    public bool removeItemWhenUsed;
    /// <summary>
    /// Doors given the same key share one stored state: unlocking one makes the others start
    /// unlocked.
    /// </summary>
    public string hasBeenUnlockedKey = "";
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
    /// <summary>Carries the clip player that plays the clips.</summary>
    public SceneObject? objectToAnimate;
    /// <summary>
    /// A null sound is skipped. The wrong-item message plays lockedSound too.
    /// </summary>
    public AudioClip? lockedSound, openSound, closeSound;
    public string observMessage_English = "", observMessage_Italian = "", observMessage_Spanish = "", observMessage_German = "",
        observMessage_French = "", observMessage_Japanese = "", observMessage_Chinese = "", observMessage_Russian = "";
    public string lockedMessage_English = "", lockedMessage_Italian = "", lockedMessage_Spanish = "", lockedMessage_German = "",
        lockedMessage_French = "", lockedMessage_Japanese = "", lockedMessage_Chinese = "", lockedMessage_Russian = "";
    public string wrongItemMessage_English = "", wrongItemMessage_Italian = "", wrongItemMessage_Spanish = "", wrongItemMessage_German = "",
        wrongItemMessage_French = "", wrongItemMessage_Japanese = "", wrongItemMessage_Chinese = "", wrongItemMessage_Russian = "";
    /// <summary>
    /// One of the four constants above, and the index of its label in doorTypeArray. Unlocking
    /// overwrites it; a value outside 0 to 3 makes OpenDoor do nothing.
    /// </summary>
    public int doorType;
    public List<string> doorTypeArray = ZRK_DoorRules.DoorTypeLabels();
    /// <summary>Inventory name of the item that unlocks a type-2 door.</summary>
    public string neededObject_Name = "";
    /// <summary>Preferences key that opens a type-3 door while it holds 1.</summary>
    public string neededKey = "";

    bool isOpen, isUnlocked;
    readonly ZRK_ViewHold hold = new();

    public bool IsOpen => isOpen;
    public bool IsUnlocked => isUnlocked;

    protected override void OnStart()
    {
        isOpen = false;
        isUnlocked = ZRK_DoorRules.StoredUnlocked(Preferences, hasBeenUnlockedKey);
        // From here on the door only toggles, so neither item nor flag is asked for again.
        if (isUnlocked) doorType = NormallyOpen;
    }

    public void OpenDoor()
    {
        if (doorType == NormallyOpen)
        {
            if (isOpen) { isOpen = false; Close(); }
            else { isOpen = true; Open(); }
            return;
        }
        if (doorType == Locked) StartSequence(PrivateLocked());
        if (doorType == NeedEquippedObject)
        {
            // If "Key" is needed, holding "Lamp" gives the wrong-item message, and an empty hand
            // the locked one.
            if (ZRK_DoorRules.WrongItemEquipped(neededObject_Name)) StartSequence(PrivateWrongItem());
            if (ZRK_DoorRules.NothingEquipped) StartSequence(PrivateLocked());
            // Must stay last: unlocking inside Open clears the equipped item, so a NothingEquipped
            // test after it would pass and show the locked message on a door that has just opened.
            if (ZRK_DoorRules.Equipped(neededObject_Name)) Open();
        }
        if (doorType == NeedActivatedKey)
        {
            // The flag is read afresh on each call, and a missing key counts as 0, which gives the
            // locked message.
            if (ZRK_DoorRules.KeyOn(Preferences, neededKey)) Open();
            else StartSequence(PrivateLocked());
        }
    }

    /// <summary>
    /// On null the callers skip only the clip: sounds, timers and state changes still go ahead, so
    /// the logged error is what explains a door that does not move.
    /// </summary>
    ClipPlayer? Clips()
    {
        var player = objectToAnimate?.GetComponent<ClipPlayer>();
        if (player == null) Log.Error($"ZRK_DoorObject on '{Name}' has no clip player to move (objectToAnimate): it cannot open or close.");
        return player;
    }

    void Play(AudioClip? sound) => ZRK_DoorRules.PlayOnce(this, sound);

    void Open()
    {
        Play(openSound);
        Clips()?.CrossFade(openDoorAniString);
        if (autoclose) StartSequence(CloseAfterOpen());
        if (ZRK_DoorRules.Equipped(neededObject_Name) && !isUnlocked)
        {
            isUnlocked = true;
            doorType = NormallyOpen;
            // The type-2 path does not pass through the toggle in OpenDoor, so the state is set
            // here; the next call then finds type 0 and an open door, and closes it.
            isOpen = true;
            ZRK_DoorRules.Unlock(Preferences, hasBeenUnlockedKey, removeItemWhenUsed);
        }
    }

    void Close()
    {
        // With autoclose, the sequence started by Open plays the closing sound and clip instead.
        if (autoclose) return;
        Play(closeSound);
        Clips()?.CrossFade(closeDoorAniString);
    }

    IEnumerator CloseAfterOpen()
    {
        yield return Wait.Seconds(closeAfter);
        Play(closeSound);
        Clips()?.CrossFade(closeDoorAniString);
    }

    /// <summary>
    /// Message takes Spanish before Italian, while the fields are declared the other way round.
    /// They are all strings, so a swap would compile and show the wrong language.
    /// </summary>
    IEnumerator PrivateLocked() => ZRK_DoorRules.Message(this, lockedSound, secToOserve, lockedMessage_English, lockedMessage_Spanish, lockedMessage_Italian,
        lockedMessage_German, lockedMessage_French, lockedMessage_Japanese, lockedMessage_Chinese, lockedMessage_Russian);

    IEnumerator PrivateWrongItem() => ZRK_DoorRules.Message(this, lockedSound, secToOserve, wrongItemMessage_English, wrongItemMessage_Spanish,
        wrongItemMessage_Italian, wrongItemMessage_German, wrongItemMessage_French, wrongItemMessage_Japanese, wrongItemMessage_Chinese, wrongItemMessage_Russian);

    public void Observe()
    {
        if (observeInt == 0) StartSequence(PrivateObserve_Normal());
        else if (observeInt == 1) StartSequence(PrivateObserve_Closeup());
    }

    void ShowObserveMessage() => ZRK_LanguageManager.ShowLocalized(observMessage_English, observMessage_Spanish, observMessage_Italian, observMessage_German, observMessage_French, observMessage_Japanese, observMessage_Chinese, observMessage_Russian);

    IEnumerator PrivateObserve_Normal() => ZRK_Observation.Normal(ShowObserveMessage, secToOserve);

    IEnumerator PrivateObserve_Closeup() => ZRK_Observation.Closeup(this, hold, inGameCamera, closeupCamera, interactingCollider, ShowObserveMessage, secToOserve);

    /// <summary>
    /// The close-up sequence is given this same hold, so a close-up cut short by disabling still
    /// returns the view.
    /// </summary>
    protected override void OnDisable() => hold.GiveBack();
}
