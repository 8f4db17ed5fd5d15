using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>
    /// What of the enemy's steps carries through walls and floors: a deep, dull thump and no
    /// detail. Heard alone it means far off; with the scrape and creak of its near steps over it, close.
    /// </summary>
    public static AudioClip[] EnemyFarSteps => Variants("EnemyFarStep", 3, FarStep);

    /// <summary>The enemy's breath, a seamless loop: a slow, wet, rattling draw in and a long wheeze out.</summary>
    public static AudioClip EnemyBreath => Cached(nameof(EnemyBreath), () =>
    {
        var rng = new NoiseSource(351);
        const float length = 3.6f, cross = 0.3f;
        var buf = Silence(length + cross);
        // in: rasping noise through a narrow, rising throat
        var draw = BandPass(WhiteNoise(1.1f, rng), t => 700f + 500f * t, 1.4f);
        var rattle = Tone(1.1f, t => 38f + 6f * t, Waveform.Saw);
        for (int i = 0; i < draw.Length; i++) draw[i] *= 0.6f + 0.5f * MathF.Max(0f, rattle[i]);
        Mix(buf, Shape(draw, t => Swell(t, 0.35f, 0.4f, 0.35f)), 0.1f, 0.9f);
        // out: a long, falling wheeze with a groan under it
        var wheeze = BandPass(PinkNoise(2.0f, rng), t => 1100f - 350f * t, 1.1f);
        Mix(buf, Shape(wheeze, t => Swell(t, 0.15f, 0.7f, 1.1f)), 1.35f, 1.1f);
        var groan = Silence(2.0f);
        foreach (var d in new[] { 1f, 1.013f })
            Mix(groan, Tone(2.0f, t => (92f - 14f * t) * d * (1f + 0.015f * MathF.Sin(t * 23f)), Waveform.Saw), 0f, 0.3f);
        var throat = Formants(groan, (520f, 5f, 1f), (900f, 6f, 0.6f), (2400f, 8f, 0.25f));
        Mix(buf, Shape(throat, t => Swell(t, 0.3f, 0.5f, 1.0f)), 1.4f, 0.55f);
        LowPass(buf, 4200f);
        Room(buf, 0.5f, 0.5f, 0.18f);
        Normalize(buf, 0.7f);
        return Loop(buf, cross);
    });

    /// <summary>The enemy's cry when it catches sight of the player: a sudden, tearing, rising howl.</summary>
    public static AudioClip EnemySpotted => Cached(nameof(EnemySpotted), () =>
    {
        var rng = new NoiseSource(352);
        const float length = 1.5f;
        Func<float, float> contour = t => (t < 0.18f ? 140f + 380f * (t / 0.18f) : 520f + 60f * MathF.Sin(t * 9f) - 90f * t) * (1f + 0.04f * MathF.Sin(t * 47f));
        var buzz = Silence(length);
        foreach (var detune in new[] { 1f, 1.017f, 0.986f, 0.5f, 1.5f })
            Mix(buzz, Tone(length, t => contour(t) * detune, Waveform.Saw, rng.Next01()), 0f, detune == 0.5f ? 0.5f : 0.3f);
        var voice = Formants(buzz, (700f, 5f, 1f), (1150f, 6f, 0.9f), (2600f, 8f, 0.6f), (3900f, 10f, 0.35f));
        var rasp = BandPass(WhiteNoise(length, rng), 3000f, 0.7f);
        for (int i = 0; i < rasp.Length; i++) rasp[i] *= 0.4f + 0.6f * MathF.Abs(buzz[i]);
        var buf = Pad(voice, 2.1f);
        Mix(buf, rasp, 0f, 0.2f);
        Shape(buf, t => Swell(t, 0.03f, 0.85f, 0.55f));
        // a slam of air at the onset, so it lands before the pitch does
        Mix(buf, Shape(LowPass(BrownNoise(0.3f, rng), 400f), t => Hit(t, 0.002f, 0.07f)), 0f, 1.2f);
        Drive(buf, 2.0f);
        HighPass(buf, 120f);
        Room(buf, 0.75f, 0.35f, 0.32f);
        return Finish(buf, 0.92f, 0.3f);
    });

    static float[] FarStep(int variant)
    {
        var rng = new NoiseSource(340 + variant);
        float pitch = rng.Range(0.9f, 1.06f);
        var buf = Silence(0.9f);
        Mix(buf, Shape(Tone(0.6f, t => 58f * pitch * (1f - 0.35f * MathF.Min(1f, t * 8f))), t => Hit(t, 0.006f, 0.16f)), 0f, 1f);
        Mix(buf, Shape(LowPass(BrownNoise(0.5f, rng), 180f), t => Hit(t, 0.008f, 0.12f)), 0f, 1.3f);
        Mix(buf, Modes(0.6f, (95f * pitch, 0.14f, 0.5f), (132f * pitch, 0.1f, 0.3f)), 0.005f);
        LowPass(buf, 420f);
        Room(buf, 0.8f, 0.6f, 0.3f);
        return Finish(buf, 0.85f, 0.25f);
    }
}
