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
    public const int NormallyOpen = 0, Locked = 1, NeedEquippedObject = 2, NeedActivatedKey = 3;

    public List<string> observeKind = ["Normal", "Closeup"];
    /// <summary>0 normal, 1 close-up.</summary>
    public int observeInt;
    /// <summary>Seconds a message stays.</summary>
    public float secToOserve = 1.3f;
    public SceneObject? inGameCamera, closeupCamera, interactingCollider;
    public string openDoorAniString = "OpenDoor", closeDoorAniString = "CloseDoor";
    public bool autoclose;
    public float closeAfter = 3f;
    public bool removeItemWhenUsed;
    public string hasBeenUnlockedKey = "";
    /// <summary>The look ray offers "Observe" for this object.</summary>
    public bool canBeObserved;
    /// <summary>Carries the clip player that plays the clips.</summary>
    public SceneObject? objectToAnimate;
    public AudioClip? lockedSound, openSound, closeSound;
    public string observMessage_English = "", observMessage_Italian = "", observMessage_Spanish = "", observMessage_German = "",
        observMessage_French = "", observMessage_Japanese = "", observMessage_Chinese = "", observMessage_Russian = "";
    public string lockedMessage_English = "", lockedMessage_Italian = "", lockedMessage_Spanish = "", lockedMessage_German = "",
        lockedMessage_French = "", lockedMessage_Japanese = "", lockedMessage_Chinese = "", lockedMessage_Russian = "";
    public string wrongItemMessage_English = "", wrongItemMessage_Italian = "", wrongItemMessage_Spanish = "", wrongItemMessage_German = "",
        wrongItemMessage_French = "", wrongItemMessage_Japanese = "", wrongItemMessage_Chinese = "", wrongItemMessage_Russian = "";
    public int doorType;
    public List<string> doorTypeArray = ["Normally Open", "Locked", "Need Equipped Object", "Need Activated Key"];
    /// <summary>Inventory name of the item that unlocks a type-2 door.</summary>
    public string neededObject_Name = "";
    /// <summary>Preferences key that opens a type-3 door while it holds 1.</summary>
    public string neededKey = "";

    bool isOpen, isUnlocked;

    public bool IsOpen => isOpen;
    public bool IsUnlocked => isUnlocked;

    protected override void OnStart()
    {
        isOpen = false;
        isUnlocked = ZRK_ControlManager.LoadBool(Preferences, hasBeenUnlockedKey);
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
            string equipped = ZRK_InventoryManager.equippedItem;
            bool nothing = equipped is "" or " ";
            if (equipped != neededObject_Name && !nothing) StartSequence(PrivateWrongItem());
            if (nothing) StartSequence(PrivateLocked());
            if (equipped == neededObject_Name) Open();
        }
        if (doorType == NeedActivatedKey)
        {
            if (Preferences.GetInt(neededKey, 0) == 1) Open();
            else StartSequence(PrivateLocked());
        }
    }

    ClipPlayer? Clips()
    {
        var player = objectToAnimate?.GetComponent<ClipPlayer>();
        if (player == null) Log.Error($"ZRK_DoorObject on '{Name}' has no clip player to move (objectToAnimate): it cannot open or close.");
        return player;
    }

    void Play(AudioClip? sound)
    {
        if (sound != null) GetComponent<AudioSource>()?.PlayOneShot(sound);
    }

    void Open()
    {
        Play(openSound);
        Clips()?.CrossFade(openDoorAniString);
        if (autoclose) StartSequence(CloseAfterOpen());
        if (ZRK_InventoryManager.equippedItem == neededObject_Name && !isUnlocked)
        {
            isUnlocked = true;
            ZRK_ControlManager.SaveBool(Preferences, hasBeenUnlockedKey, true);
            doorType = NormallyOpen;
            isOpen = true;
            if (removeItemWhenUsed && ZRK_InventoryManager.equippedItem_Index != -1) ZRK_InventoryManager.RemoveInventoryItem(ZRK_InventoryManager.equippedItem_Index);
            ZRK_InventoryManager.equippedItem = "";
            ZRK_InventoryManager.equippedItem_Index = -1;
            ZRK_InventoryManager.SaveInventory();
        }
    }

    void Close()
    {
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

    IEnumerator PrivateLocked() => Message(lockedMessage_English, lockedMessage_Spanish, lockedMessage_Italian, lockedMessage_German, lockedMessage_French, lockedMessage_Japanese, lockedMessage_Chinese, lockedMessage_Russian);

    IEnumerator PrivateWrongItem() => Message(wrongItemMessage_English, wrongItemMessage_Spanish, wrongItemMessage_Italian, wrongItemMessage_German, wrongItemMessage_French, wrongItemMessage_Japanese, wrongItemMessage_Chinese, wrongItemMessage_Russian);

    IEnumerator Message(string en, string es, string it, string de, string fr, string ja, string zh, string ru)
    {
        ZRK_InventoryInteractObject.Write("");
        Play(lockedSound);
        ZRK_LanguageManager.ShowLocalized(en, es, it, de, fr, ja, zh, ru);
        yield return Wait.Seconds(secToOserve);
        ZRK_InventoryInteractObject.Write("");
    }

    public void Observe()
    {
        if (observeInt == 0) StartSequence(PrivateObserve_Normal());
        else if (observeInt == 1) StartSequence(PrivateObserve_Closeup());
    }

    void ShowObserveMessage() => ZRK_LanguageManager.ShowLocalized(observMessage_English, observMessage_Spanish, observMessage_Italian, observMessage_German, observMessage_French, observMessage_Japanese, observMessage_Chinese, observMessage_Russian);

    IEnumerator PrivateObserve_Normal()
    {
        ShowObserveMessage();
        yield return Wait.Seconds(secToOserve);
        ZRK_InventoryInteractObject.Write("");
    }

    IEnumerator PrivateObserve_Closeup()
    {
        inGameCamera?.SetActive(false);
        closeupCamera?.SetActive(true);
        ZRK_InventoryInteractObject.SetCollider(interactingCollider, false);
        ZRK_ControlManager.canBeControlled = false;
        yield return Wait.Seconds(0.1f);
        ShowObserveMessage();
        yield return Wait.Seconds(secToOserve);
        ZRK_InventoryInteractObject.Write("");
        yield return Wait.Seconds(0.3f);
        inGameCamera?.SetActive(true);
        ZRK_InventoryInteractObject.SetCollider(interactingCollider, true);
        closeupCamera?.SetActive(false);
        ZRK_ControlManager.canBeControlled = true;
    }
}
