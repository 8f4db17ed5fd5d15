/*
 * ObtainObj plays the pickup's sound, then hands its settings to ZRK_BatteryTaking, which changes
 * the charge or spare count shared through ZRK_BatteryManager and hides the battery.
 */
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A battery taken by looking at it and pressing the take key (tag "BatteryObject", "ObtainObj").</summary>
public sealed class ZRK_BatteryInteract : Component
{
    /// <summary>
    /// Cast to int for Take, whose switch relies on these numbers; ZRK_BatteryTrigger's own enum
    /// must match them.
    /// </summary>
    public enum IncreaseEnum { One = 0, Two = 1, Three = 2, Four = 3, Full = 4 }

    public IncreaseEnum increaseOf;
    public bool saveState;
    public string personalBatteryKey = "";
    public AudioClip? soundWhenInteract;
    public bool storeThisBattery;

    AudioSource? audioSource;

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        // Take stores this 1 when saveState is on.
        if (Preferences.GetInt(personalBatteryKey, 0) == 1) SceneObject.SetActive(false);
    }

    public void ObtainObj()
    {
        if (soundWhenInteract != null) audioSource?.PlayOneShot(soundWhenInteract);
        ZRK_BatteryTaking.Take(this, (int)increaseOf, storeThisBattery, saveState, personalBatteryKey);
    }
}

static class ZRK_BatteryTaking
{
    /// <summary>Charges the flashlight by the pickup's size, or keeps one spare; remembers the battery and takes it away.</summary>
    public static void Take(Component battery, int increase, bool store, bool save, string key)
    {
        // Charge 70 with increase 1 gives 111, which the manager's tick cuts to 100; anything
        // outside 0 to 3 sets 100.
        if (!store) ZRK_BatteryManager.batteryLife = increase switch
        {
            0 => ZRK_BatteryManager.batteryLife + 21,
            1 => ZRK_BatteryManager.batteryLife + 41,
            2 => ZRK_BatteryManager.batteryLife + 61,
            3 => ZRK_BatteryManager.batteryLife + 81,
            _ => 100,
        };
        else
        {
            // Saved at once, because a manager with storeBatteries set reloads the count from
            // Preferences when it starts.
            ZRK_BatteryManager.batteriesNum++;
            battery.Preferences.SetInt(ZRK_BatteryManager.BatteriesNumKey, ZRK_BatteryManager.batteriesNum);
        }
        if (save) battery.Preferences.SetInt(key, 1);
        battery.SceneObject.SetActive(false);
    }
}
