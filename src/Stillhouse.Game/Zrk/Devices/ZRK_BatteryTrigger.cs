using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// A battery taken by walking into it: a trigger volume. Anything passing through plays its sound;
/// only the player takes it.
/// </summary>
public sealed class ZRK_BatteryTrigger : Component
{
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
        if (Preferences.GetInt(personalBatteryKey, 0) == 1) SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (soundWhenInteract != null) audioSource?.PlayOneShot(soundWhenInteract);
        if (other.SceneObject.Tag != "Player") return;
        ZRK_BatteryTaking.Take(this, (int)increaseOf, storeThisBattery, saveState, personalBatteryKey);
    }
}
