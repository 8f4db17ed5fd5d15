using System.Collections;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// A failing lamp: once set off it stutters on and off for a while, then burns on dimmer for good.
/// </summary>
public sealed class LightFlicker : Component
{
    public Light lamp = null!;
    /// <summary>The glowing bulb, dark while the lamp is off; none leaves the bulb alone.</summary>
    public MeshRenderer? bulb;
    public AudioClip? buzzSound;
    /// <summary>Seconds of game time the stutter lasts.</summary>
    public float flickerSeconds = 2.4f;
    /// <summary>Share of its first intensity the lamp keeps afterwards.</summary>
    public float dimmedTo = 0.45f;

    float fullIntensity;
    bool spent;

    protected override void OnCreate() => fullIntensity = lamp.intensity;

    /// <summary>Bound to a trigger's event list.</summary>
    public void Flicker()
    {
        if (spent) return;
        spent = true;
        if (buzzSound != null) ShortLivedSound.Play(this, buzzSound, lamp.Transform.Position, volume: 0.6f, maxDistance: 12f);
        StartSequence(Stutter());
    }

    /// <summary>Bound to the trigger's after-load list: the lamp as it is once the stutter is over, without it.</summary>
    public void Settle()
    {
        spent = true;
        StopAllSequences();
        Show(fullIntensity * dimmedTo);
    }

    IEnumerator Stutter()
    {
        float left = flickerSeconds;
        bool on = true;
        while (left > 0f)
        {
            on = !on;
            Show(on ? fullIntensity * Random.Range(0.3f, 1.1f) : 0f);
            float wait = on ? Random.Range(0.05f, 0.3f) : Random.Range(0.04f, 0.18f);
            left -= wait;
            yield return Wait.Seconds(wait);
        }
        Show(fullIntensity * dimmedTo);
    }

    void Show(float intensity)
    {
        lamp.intensity = intensity;
        if (bulb != null) bulb.Enabled = intensity > 0f;
    }
}
