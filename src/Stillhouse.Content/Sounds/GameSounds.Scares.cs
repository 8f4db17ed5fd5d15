/*
 * Builds the jump-scare clip on first request and returns the cached one afterwards. A boom with a
 * noise burst, a detuned chord and a high wavering cluster are summed into one buffer. Saturation,
 * reverb and normalizing then act on the sum.
 */
using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>The jump-scare sting: a boom and a dissonant stab that tears into screeching strings.</summary>
    public static AudioClip JumpScare => Cached(nameof(JumpScare), () =>
    {
        // The noise burst and then the oscillator phases draw from this one sequence, so
        // reordering the layers changes the sound.
        var rng = new NoiseSource(901);
        var buf = Silence(2.8f);
        Mix(buf, Shape(Tone(1.2f, t => 30f + 45f * MathF.Exp(-t * 4f)), t => Hit(t, 0.003f, 0.45f)), 0f, 1f);
        Mix(buf, Shape(HighPass(WhiteNoise(0.6f, rng), 900f), t => Hit(t, 0.002f, 0.12f)), 0f, 0.5f);

        var stab = Silence(2.7f);
        foreach (var f in new[] { 130.8f, 138.6f, 185f, 196f, 261.6f, 277.2f, 370f, 392f })
            foreach (var detune in new[] { 0.997f, 1.003f })
                Mix(stab, Tone(2.7f, f * detune, Waveform.Saw, rng.Next01()), 0f, 0.12f);
        // The cutoff falls from 6000 Hz towards 800 Hz, so the chord darkens as it decays.
        LowPass(stab, t => 800f + 5200f * MathF.Exp(-t * 3f), 0.9f);
        Shape(stab, t => Hit(t, 0.008f, 0.6f));
        Mix(buf, stab, 0f, 1f);

        var screech = Silence(2.4f);
        foreach (var f in new[] { 1567f, 1661f, 2217f, 2349f })
            Mix(screech, Tone(2.4f, t => f * (1f - 0.04f * t) * (1f + 0.006f * MathF.Sin(t * 40f)), Waveform.Saw, rng.Next01()), 0f, 0.25f);
        BandPass(screech, 2600f, 0.9f);
        // The swell ends at 2.22 s, leaving silence in the 2.8 s buffer for the reverb tail.
        Shape(screech, t => Swell(t, 0.12f, 0.6f, 1.5f) * (0.75f + 0.25f * MathF.Sin(t * 2f * MathF.PI * 13f)));
        Mix(buf, screech, 0.05f, 0.9f);

        Drive(buf, 1.6f);
        Room(buf, 0.85f, 0.35f, 0.3f);
        return Finish(buf, 0.95f, 0.4f);
    });
}
