using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>
    /// The threat drone, 8 s, seamless when looped: a low dissonant cluster breathing under a
    /// thin high whine and a moving wind. Tones complete whole cycles in the loop; the noise is
    /// cross-faded over the seam.
    /// </summary>
    public static AudioClip DangerAmbient => Cached(nameof(DangerAmbient), () =>
    {
        const float loop = 8f;
        var rng = new NoiseSource(801);
        // two loop lengths of the tonal part; the second is steady state, so it repeats exactly
        var tonal = Silence(loop * 2f);
        foreach (var (f, g) in new[] { (55f, 0.5f), (55.5f, 0.4f), (58.25f, 0.3f), (82.5f, 0.25f), (27.5f, 0.4f) })
            Mix(tonal, Tone(loop * 2f, f, Waveform.Saw), 0f, g);
        LowPass(tonal, t => 260f + 180f * MathF.Sin(2f * MathF.PI * t / loop), 1.4f);
        Shape(tonal, t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t / 2f));
        var whine = Tone(loop * 2f, t => 1760f + 9f * MathF.Sin(2f * MathF.PI * t * 2f / loop));
        Mix(whine, Tone(loop * 2f, t => 1864.5f + 7f * MathF.Sin(2f * MathF.PI * t * 3f / loop)), 0f, 0.6f);
        Mix(tonal, Shape(whine, t => MathF.Pow(0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t / 4f), 3f)), 0f, 0.05f);
        Room(tonal, 0.8f, 0.5f, 0.25f);
        var buf = tonal[Frames(loop)..];

        var wind = BandPass(PinkNoise(loop + 1f, rng), t => 380f + 250f * MathF.Sin(2f * MathF.PI * t / 5.3f), 1.8f);
        Shape(wind, t => 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * t / 3.1f + 1f));
        Mix(buf, Loop(wind, 1f), 0f, 0.9f);
        return Synth.Normalize(buf, 0.6f);
    });

    /// <summary>Rain on the roof and windows, 6 s, seamless when looped.</summary>
    public static AudioClip RainLoop => Cached(nameof(RainLoop), () =>
    {
        const float loop = 6f, seam = 0.8f;
        var rng = new NoiseSource(802);
        var buf = PinkNoise(loop + seam, rng);
        HighPass(buf, 350f);
        LowPass(buf, 6500f);
        Shape(buf, t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * t / 2.7f) * MathF.Sin(2f * MathF.PI * t / 1.3f));
        Gain(buf, 0.35f);
        float length = loop + seam;
        // light drops everywhere, and heavier drips off the eaves
        for (float t = 0f; t < length; t += -MathF.Log(1f - rng.Next01() * 0.999f) / 140f)
        {
            float f = rng.Range(1800f, 5200f);
            Mix(buf, Modes(0.03f, (f, rng.Range(0.002f, 0.006f), 1f)), t, rng.Range(0.02f, 0.12f));
        }
        for (float t = 0.1f; t < length; t += rng.Range(0.25f, 0.6f))
        {
            float f = rng.Range(600f, 1300f);
            Mix(buf, Modes(0.1f, (f, 0.015f, 1f), (f * 2.3f, 0.008f, 0.4f)), t, rng.Range(0.1f, 0.25f));
            Mix(buf, Click(rng, 2500f, 1f, 0.002f), t, 0.15f);
        }
        Room(buf, 0.5f, 0.6f, 0.15f);
        return Synth.Normalize(Loop(buf, seam), 0.5f);
    });
}
