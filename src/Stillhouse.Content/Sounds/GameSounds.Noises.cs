using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

// The noises that give the player away, and the house's own scares.
public static partial class GameSounds
{
    /// <summary>A glass bottle hitting the floor: a bright knock, a ring and a rolling rattle.</summary>
    public static AudioClip BottleKnock => Cached(nameof(BottleKnock), () =>
    {
        var rng = new NoiseSource(1001);
        var buf = Silence(1.1f);
        Mix(buf, Click(rng, 3400f, 1.5f, 0.004f), 0f, 1f);
        Mix(buf, Modes(0.9f, (1720f, 0.35f, 0.5f), (2960f, 0.22f, 0.35f), (4410f, 0.12f, 0.2f), (860f, 0.2f, 0.25f)), 0f, 0.9f);
        for (int i = 0; i < 5; i++)
            Mix(buf, Modes(0.2f, (1720f, 0.05f, 0.4f), (2960f, 0.03f, 0.3f)), 0.18f + i * 0.11f, 0.35f * (1f - i * 0.17f));
        Room(buf, 0.5f, 0.4f, 0.22f);
        return Finish(buf, 0.8f, 0.2f);
    });

    /// <summary>A pan on a tiled floor: a loud metal clang that wobbles as it settles.</summary>
    public static AudioClip PanClang => Cached(nameof(PanClang), () =>
    {
        var rng = new NoiseSource(1002);
        var buf = Silence(1.8f);
        Mix(buf, Click(rng, 2200f, 1f, 0.006f), 0f, 1f);
        var ring = Modes(1.7f, (410f, 0.6f, 0.45f), (1130f, 0.45f, 0.4f), (1975f, 0.3f, 0.3f), (3050f, 0.18f, 0.2f), (645f, 0.5f, 0.3f));
        Mix(buf, Shape(ring, t => 0.75f + 0.25f * MathF.Sin(t * 2f * MathF.PI * (14f - 6f * t))), 0f, 1f);
        Mix(buf, Click(rng, 1800f, 1f, 0.004f), 0.31f, 0.5f);
        Mix(buf, Click(rng, 1900f, 1f, 0.003f), 0.52f, 0.3f);
        Room(buf, 0.6f, 0.35f, 0.25f);
        return Finish(buf, 0.85f, 0.3f);
    });

    /// <summary>A china vase breaking: a hollow knock, then the pieces scattering.</summary>
    public static AudioClip VaseBreak => Cached(nameof(VaseBreak), () =>
    {
        var rng = new NoiseSource(1003);
        var buf = Silence(1.3f);
        Mix(buf, Shape(Tone(0.3f, t => 320f - 120f * t), t => Hit(t, 0.001f, 0.05f)), 0f, 0.8f);
        Mix(buf, Shape(HighPass(WhiteNoise(0.5f, rng), 2500f), t => Hit(t, 0.001f, 0.12f)), 0f, 0.9f);
        for (int i = 0; i < 14; i++)
        {
            float at = 0.03f + rng.Next01() * 0.7f;
            Mix(buf, Modes(0.12f, (2600f + 3000f * rng.Next01(), 0.03f, 0.5f), (5200f + 2000f * rng.Next01(), 0.02f, 0.3f)), at, 0.5f * (1f - at));
        }
        Room(buf, 0.5f, 0.4f, 0.22f);
        return Finish(buf, 0.8f, 0.25f);
    });

    /// <summary>A door flung shut: a heavy bang in the frame and the house shaking with it.</summary>
    public static AudioClip DoorSlam => Cached(nameof(DoorSlam), () =>
    {
        var rng = new NoiseSource(1004);
        var buf = Silence(2.2f);
        Mix(buf, Shape(Tone(0.8f, t => 70f * (1f - 0.35f * MathF.Min(1f, t * 5f))), t => Hit(t, 0.001f, 0.22f)), 0f, 1f);
        Mix(buf, Shape(LowPass(WhiteNoise(0.6f, rng), 700f), t => Hit(t, 0.001f, 0.08f)), 0f, 1.4f);
        Mix(buf, Modes(0.9f, (150f, 0.25f, 0.6f), (240f, 0.18f, 0.4f), (470f, 0.1f, 0.25f)), 0f, 1f);
        Mix(buf, Modes(0.6f, (2300f, 0.2f, 0.15f), (3400f, 0.15f, 0.1f)), 0.02f, 0.4f);
        Drive(buf, 1.4f);
        Room(buf, 0.9f, 0.35f, 0.35f);
        return Finish(buf, 0.95f, 0.5f);
    });

    /// <summary>Slow footfalls and a floorboard giving under weight, somewhere close.</summary>
    public static AudioClip FloorCreak => Cached(nameof(FloorCreak), () =>
    {
        var rng = new NoiseSource(1005);
        var buf = Silence(2.4f);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.1f + i * 0.62f;
            Mix(buf, Shape(Tone(0.3f, 85f), t => Hit(t, 0.004f, 0.07f)), at, 0.7f);
            Mix(buf, Shape(LowPass(WhiteNoise(0.2f, rng), 500f), t => Hit(t, 0.002f, 0.04f)), at, 0.8f);
        }
        var creak = Creak(0.9f, t => 40f + 70f * MathF.Sin(MathF.PI * t / 0.9f), rng, 420f, 980f, 1800f);
        Mix(buf, Shape(creak, t => Swell(t, 0.2f, 0.4f, 0.3f)), 1.35f, 3f);
        Room(buf, 0.7f, 0.45f, 0.3f);
        return Finish(buf, 0.75f, 0.3f);
    });

    /// <summary>A failing bulb: an electric buzz that catches and drops out.</summary>
    public static AudioClip BulbBuzz => Cached(nameof(BulbBuzz), () =>
    {
        var rng = new NoiseSource(1006);
        var buf = Silence(2.5f);
        var hum = Tone(2.5f, 100f, Waveform.Saw);
        Mix(hum, BandPass(WhiteNoise(2.5f, rng), 3000f, 1f), 0f, 0.15f);
        LowPass(hum, 2400f);
        float[] cuts = { 0.25f, 0.4f, 0.9f, 1.0f, 1.3f, 1.7f, 1.8f, 2.3f };
        Shape(hum, t =>
        {
            int k = 0;
            while (k < cuts.Length && cuts[k] < t) k++;
            return k % 2 == 0 ? 1f : 0.08f;
        });
        Mix(buf, hum, 0f, 0.5f);
        foreach (var c in cuts) Mix(buf, Click(rng, 4000f, 2f, 0.002f), c, 0.5f);
        return Finish(buf, 0.6f, 0.2f);
    });

    static AudioClip[] NoiseSet => [BottleKnock, PanClang, VaseBreak, DoorSlam, FloorCreak, BulbBuzz];
}
