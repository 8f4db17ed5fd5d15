/*
 * Builds the sounds of small objects being handled, each from a seeded noise source so that a clip
 * comes out the same whenever it is generated. Clicks give the moment of contact, Modes the ring
 * of the material, and swept noise the movement before it. Layers that belong to one contact share
 * a start time; moving one alone would split the hit in two.
 */
using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>Something taken into the hand: a rustle and a faint metal tink.</summary>
    public static AudioClip Pickup => Cached(nameof(Pickup), () =>
    {
        var rng = new NoiseSource(501);
        var buf = Silence(0.7f);
        var rustle = BandPass(WhiteNoise(0.25f, rng), t => 1500f + 1500f * t, 1.2f);
        // The level flutters between 0.4 and 1 about 19 times a second, so the noise reads as
        // cloth and not as a steady hiss.
        Mix(buf, Shape(rustle, t => Swell(t, 0.03f, 0.05f, 0.15f) * (0.7f + 0.3f * MathF.Sin(t * 120f))), 0f, 0.5f);
        // The tink begins while the rustle is still sounding, and its 0.6 s end inside the 0.7 s
        // buffer.
        Mix(buf, Modes(0.6f, (1318f, 0.18f, 0.35f), (1977f, 0.12f, 0.2f), (3140f, 0.06f, 0.1f)), 0.06f, 0.8f);
        Room(buf, 0.35f, 0.5f, 0.15f);
        return Finish(buf, 0.5f, 0.12f);
    });

    /// <summary>An opened padlock hitting the floor and bouncing twice.</summary>
    public static AudioClip PadlockDrop => Cached(nameof(PadlockDrop), () =>
    {
        var rng = new NoiseSource(502);
        var buf = Silence(1.3f);
        // The gaps shrink from 0.19 to 0.12 s as the bounces lose height. Times and strengths are
        // paired by index, so both arrays need the same length.
        float[] at = { 0f, 0.19f, 0.31f };
        float[] strength = { 1f, 0.45f, 0.25f };
        for (int i = 0; i < at.Length; i++)
        {
            float s = strength[i];
            Mix(buf, Modes(0.8f, (1130f, 0.25f, 0.4f), (2470f, 0.16f, 0.3f), (3890f, 0.1f, 0.2f), (5210f, 0.06f, 0.12f), (730f, 0.2f, 0.2f)), at[i], s);
            Mix(buf, Click(rng, 2800f, 1f, 0.003f), at[i], s * 1.2f);
            // A short low tone stands for the floor under the metal ring.
            Mix(buf, Shape(Tone(0.1f, 130f), t => Hit(t, 0.001f, 0.025f)), at[i], s * 0.5f);
        }
        Room(buf, 0.45f, 0.4f, 0.18f);
        return Finish(buf, 0.7f, 0.2f);
    });

    /// <summary>A battery clicked into the flashlight.</summary>
    public static AudioClip BatteryPickup => Cached(nameof(BatteryPickup), () =>
    {
        var rng = new NoiseSource(503);
        var buf = Silence(0.5f);
        // The slide lasts 0.1 s and leads straight into the first click.
        var slide = BandPass(WhiteNoise(0.1f, rng), t => 1800f + 3000f * t, 2f);
        Mix(buf, Shape(slide, t => Swell(t, 0.03f, 0.02f, 0.04f)), 0f, 0.3f);
        Mix(buf, Click(rng, 2500f, 2f, 0.004f), 0.1f, 1f);
        Mix(buf, Modes(0.1f, (1900f, 0.015f, 0.4f), (850f, 0.02f, 0.3f)), 0.1f);
        // The second catch is brighter than the first, with click and modes both higher, so the
        // battery seems to seat in two stages.
        Mix(buf, Click(rng, 3200f, 2f, 0.003f), 0.22f, 0.9f);
        Mix(buf, Modes(0.1f, (2300f, 0.012f, 0.4f), (1000f, 0.02f, 0.3f)), 0.22f);
        Room(buf, 0.25f, 0.5f, 0.1f);
        return Finish(buf, 0.55f, 0.08f);
    });

    /// <summary>A wall switch snapping over.</summary>
    public static AudioClip LightSwitch => Cached(nameof(LightSwitch), () =>
    {
        var rng = new NoiseSource(504);
        var buf = Silence(0.3f);
        // The high-pass strips the low end from this click alone, leaving the body to the modes.
        Mix(buf, HighPass(Click(rng, 5000f, 1f, 0.0015f), 2500f), 0f, 1f);
        Mix(buf, Modes(0.1f, (920f, 0.02f, 0.5f), (2100f, 0.01f, 0.3f), (3900f, 0.006f, 0.2f)), 0f);
        // A weaker contact 14 ms later turns one tick into a snap.
        Mix(buf, Click(rng, 3000f, 2f, 0.002f), 0.014f, 0.5f);
        Room(buf, 0.3f, 0.5f, 0.1f);
        return Finish(buf, 0.6f, 0.05f);
    });
}
