using System.Collections;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Storage;
using Inv = Stillhouse.Game.Zrk.ZRK_InventoryManager;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// What the two ZRK doors (opened by key, swung by dragging) share: the door types, the tests of the
/// equipped item, the unlocking step and the locked and wrong-item messages.
/// </summary>
public static class ZRK_DoorRules
{
    public const int NormallyOpen = 0, Locked = 1, NeedEquippedObject = 2, NeedActivatedKey = 3;

    public static List<string> DoorTypeLabels() => ["Normally Open", "Locked", "Need Equipped Object", "Need Activated Key"];

    /// <summary>Nothing is equipped: the name is empty or one space.</summary>
    public static bool NothingEquipped => Inv.equippedItem is "" or " ";

    /// <summary>Something is equipped and it is not the needed item.</summary>
    public static bool WrongItemEquipped(string neededName) => Inv.equippedItem != neededName && !NothingEquipped;

    public static bool Equipped(string neededName) => Inv.equippedItem == neededName;

    /// <summary>The door's stored unlocked state: only the int 1 unlocks.</summary>
    public static bool StoredUnlocked(Preferences preferences, string hasBeenUnlockedKey) => ZRK_ControlManager.LoadBool(preferences, hasBeenUnlockedKey);

    /// <summary>A type-3 door's activation flag is on.</summary>
    public static bool KeyOn(Preferences preferences, string neededKey) => preferences.GetInt(neededKey, 0) == 1;

    /// <summary>
    /// Stores the door unlocked, takes the equipped item out of the inventory when asked, and clears
    /// the equipment. The item goes by its name: the equipped position goes stale when an item
    /// before it is removed, and would take another item.
    /// </summary>
    public static void Unlock(Preferences preferences, string hasBeenUnlockedKey, bool removeItemWhenUsed)
    {
        ZRK_ControlManager.SaveBool(preferences, hasBeenUnlockedKey, true);
        if (removeItemWhenUsed && !NothingEquipped)
        {
            int held = Inv.inventoryName.FindIndex(n => string.Equals(n, Inv.equippedItem, StringComparison.Ordinal));
            if (held >= 0) Inv.RemoveInventoryItem(held);
        }
        Inv.equippedItem = "";
        Inv.equippedItem_Index = -1;
        Inv.SaveInventory();
    }

    /// <summary>The locked or wrong-item message: the line cleared, the sound, the text for <paramref name="seconds"/>, the line cleared.</summary>
    public static IEnumerator Message(Component door, AudioClip? sound, float seconds, string english, string spanish, string italian, string german,
        string french, string japanese, string chinese, string russian)
    {
        ZRK_InventoryInteractObject.Write("");
        PlayOnce(door, sound);
        ZRK_LanguageManager.ShowLocalized(english, spanish, italian, german, french, japanese, chinese, russian);
        yield return Wait.Seconds(seconds);
        ZRK_InventoryInteractObject.Write("");
    }

    /// <summary>Plays a sound once on the door's own audio source; no sound, nothing played.</summary>
    public static void PlayOnce(Component door, AudioClip? sound)
    {
        if (sound == null) return;
        if (door.GetComponent<AudioSource>() is { } source) source.PlayOneShot(sound);
        else door.Log.Error($"{door.GetType().Name} on '{door.Name}' has a sound but no audio source to play it on.");
    }
}
