using System.Collections;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// A lamp that fails when told to: its bulb buzzes and stutters for a moment and then goes dark for
/// good, bulb and light. A lamp already dark stays silent.
/// </summary>
public sealed class BarnLampOut : Component
{
    public Light? lamp;
    public SceneObject? bulb;
    public AudioSource? buzz;
    public AudioClip? buzzClip;

    // Seconds after the message at which the bulb catches and drops out, ending dark.
    static readonly float[] Cuts = [0.12f, 0.3f, 0.5f, 0.62f, 0.86f, 0.95f, 1.25f];
    bool failing;

    public void GoOut()
    {
        if (failing || lamp == null || !lamp.SceneObject.ActiveInHierarchy || !lamp.Enabled) return;
        failing = true;
        Log.Info($"Lamp failing: '{Name}'.");
        StartSequence(Stutter());
    }

    IEnumerator Stutter()
    {
        if (buzz != null && buzzClip != null)
        {
            buzz.clip = buzzClip;
            buzz.Play();
        }
        float at = 0f;
        for (int i = 0; i < Cuts.Length; i++)
        {
            yield return Wait.Seconds(Cuts[i] - at);
            at = Cuts[i];
            bool on = i % 2 == 1;
            if (lamp is { IsAlive: true }) lamp.Enabled = on;
            if (bulb is { IsAlive: true }) bulb.SetActive(on);
        }
        buzz?.Stop();
    }
}
