/*
 * Builds the door sounds from layers of noise, tones and ringing modes mixed into a silent buffer
 * at set times. Each clip hands Cached its name and a function that creates a NoiseSource with a
 * fixed seed, mixes the layers, adds Room and ends with Finish. The layers of a clip share that
 * one source, so adding, removing or reordering a draw changes the noise of the layers after it.
 * Latch is the part that opening and closing have in common.
 */
using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>Latch, then a long hinge creak as the door swings.</summary>
    public static AudioClip DoorOpen => Cached(nameof(DoorOpen), () =>
    {
        var rng = new NoiseSource(401);
        var buf = Silence(2.0f);
        Mix(buf, Latch(rng), 0f, 0.8f);
        // The creak rate climbs from 55 to about 205 near 0.55 s and returns by 1.1 s, with a
        // ripple of 20 on top. The creak lasts 1.25 s, so Min holds the sine at its end; without
        // it the rate would go below zero.
        var creak = Creak(1.25f, t => 55f + 150f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 1.1f)) + 20f * MathF.Sin(t * 23f), rng, 640f, 1380f, 2350f, 3300f);
        Mix(buf, Shape(creak, t => Swell(t, 0.15f, 0.75f, 0.35f)), 0.12f, 4f);
        // the air and weight of the door moving
        Mix(buf, Shape(LowPass(BrownNoise(1.3f, rng), 180f), t => Swell(t, 0.3f, 0.5f, 0.5f)), 0.1f, 0.15f);
        Room(buf, 0.55f, 0.45f, 0.2f);
        return Finish(buf, 0.7f, 0.3f);
    });

    /// <summary>A short creak, the slab hitting the frame and the latch catching.</summary>
    public static AudioClip DoorClose => Cached(nameof(DoorClose), () =>
    {
        var rng = new NoiseSource(402);
        var buf = Silence(1.6f);
        // The rate slows from 160 to 79 over the 0.45 s, as the door loses speed.
        var creak = Creak(0.45f, t => 160f - 180f * t, rng, 700f, 1500f, 2600f);
        Mix(buf, Shape(creak, t => Swell(t, 0.1f, 0.15f, 0.2f)), 0f, 0.8f);
        // The slam lands just before the creak's 0.45 s are over, so no gap is heard between them.
        // Thump, noise and modes share this time, and the latch follows 30 ms later.
        const float slam = 0.42f;
        Mix(buf, Shape(Tone(0.5f, t => 95f * (1f - 0.4f * MathF.Min(1f, t * 6f))), t => Hit(t, 0.002f, 0.12f)), slam, 1f);
        Mix(buf, Shape(LowPass(WhiteNoise(0.4f, rng), 450f), t => Hit(t, 0.001f, 0.05f)), slam, 1.2f);
        Mix(buf, Modes(0.5f, (180f, 0.12f, 0.5f), (290f, 0.08f, 0.3f), (520f, 0.05f, 0.2f)), slam);
        Mix(buf, Latch(rng), slam + 0.03f, 0.6f);
        Room(buf, 0.65f, 0.4f, 0.28f);
        return Finish(buf, 0.85f, 0.3f);
    });

    /// <summary>A locked door tried: handle and bolt rattling in the frame.</summary>
    public static AudioClip DoorLocked => Cached(nameof(DoorLocked), () =>
    {
        var rng = new NoiseSource(403);
        var buf = Silence(1.0f);
        float t = 0f;
        for (int i = 0; i < 6; i++)
        {
            // Strong and weak knocks alternate, as the handle goes to and fro.
            float strength = i % 2 == 0 ? 1f : 0.7f;
            Mix(buf, Modes(0.12f, (1750f, 0.025f, 0.3f), (2920f, 0.018f, 0.25f), (4150f, 0.012f, 0.2f)), t, strength * 0.7f);
            Mix(buf, Click(rng, 2600f, 2f, 0.006f), t, strength);
            Mix(buf, Modes(0.15f, (230f, 0.04f, 0.6f), (410f, 0.03f, 0.3f)), t + 0.004f, strength * 0.8f);
            // Uneven gaps keep the rattle from sounding mechanical. The sixth knock starts at
            // 0.475 s at the latest, well inside the one-second buffer.
            t += rng.Range(0.06f, 0.095f);
        }
        Room(buf, 0.45f, 0.45f, 0.15f);
        return Finish(buf, 0.7f, 0.15f);
    });

    /// <summary>A key turning and the bolt clunking back.</summary>
    public static AudioClip UnlockClick => Cached(nameof(UnlockClick), () =>
    {
        var rng = new NoiseSource(404);
        var buf = Silence(0.7f);
        var scrape = BandPass(WhiteNoise(0.12f, rng), t => 3500f + 2000f * t, 3f);
        Mix(buf, Shape(scrape, t => Swell(t, 0.03f, 0.04f, 0.05f)), 0f, 0.35f);
        // The key's tick comes as the 0.12 s scrape runs out, and the heavier bolt follows at 0.17
        // s.
        Mix(buf, Modes(0.1f, (3100f, 0.012f, 0.5f), (5300f, 0.008f, 0.3f)), 0.1f);
        Mix(buf, Click(rng, 4000f, 2f, 0.003f), 0.1f, 0.8f);
        Mix(buf, Modes(0.2f, (1200f, 0.03f, 0.5f), (410f, 0.05f, 0.6f), (2700f, 0.015f, 0.2f)), 0.17f);
        Mix(buf, Click(rng, 1600f, 1.5f, 0.006f), 0.17f, 0.8f);
        Room(buf, 0.3f, 0.5f, 0.12f);
        return Finish(buf, 0.6f, 0.1f);
    });

    /// <summary>
    /// Two clicks 45 ms apart, the second duller and weaker, with the metal ringing from the first.
    /// It draws from the caller's noise source, so the two doors get different latches.
    /// </summary>
    static float[] Latch(NoiseSource rng)
    {
        var buf = Silence(0.2f);
        Mix(buf, Click(rng, 3000f, 2f, 0.004f), 0f);
        Mix(buf, Modes(0.2f, (2200f, 0.02f, 0.4f), (3700f, 0.012f, 0.25f), (900f, 0.03f, 0.3f)), 0f);
        Mix(buf, Click(rng, 1800f, 2f, 0.004f), 0.045f, 0.6f);
        return buf;
    }
}
