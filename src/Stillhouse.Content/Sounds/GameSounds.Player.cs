using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>The enemy's blow landing: a deep body thud with a wet smack.</summary>
    public static AudioClip HitThud => Cached(nameof(HitThud), () =>
    {
        var rng = new NoiseSource(601);
        var buf = Silence(0.9f);
        Mix(buf, Shape(Tone(0.6f, t => 130f * MathF.Exp(-t * 6f) + 42f), t => Hit(t, 0.002f, 0.16f)), 0f, 1f);
        Mix(buf, Shape(LowPass(BrownNoise(0.4f, rng), t => 900f * MathF.Exp(-t * 8f) + 120f), t => Hit(t, 0.001f, 0.07f)), 0f, 1.6f);
        Mix(buf, Click(rng, 1300f, 0.9f, 0.012f), 0.002f, 0.7f);
        Drive(buf, 2.2f);
        Room(buf, 0.5f, 0.5f, 0.15f);
        return Finish(buf, 0.9f, 0.2f);
    });

    /// <summary>The enemy's shriek when it seizes the player: a rasping, wavering voice.</summary>
    public static AudioClip CatchScream => Cached(nameof(CatchScream), () =>
    {
        var rng = new NoiseSource(602);
        const float length = 1.7f;
        Func<float, float> contour = t => (t < 0.25f ? 170f + 230f * (t / 0.25f) : 400f - 120f * ((t - 0.25f) / 1.45f)) * (1f + 0.03f * MathF.Sin(t * 38f));
        var buzz = Silence(length);
        foreach (var detune in new[] { 1f, 1.012f, 0.991f, 0.5f })
            Mix(buzz, Tone(length, t => contour(t) * detune * (1f + 0.02f * MathF.Sin(t * 61f * detune)), Waveform.Saw), 0f, detune == 0.5f ? 0.6f : 0.4f);
        var voice = Formants(buzz, (850f, 6f, 1f), (1220f, 7f, 0.8f), (2850f, 9f, 0.5f), (3600f, 10f, 0.3f));
        // rasp: the throat tearing, noise amplitude-modulated by the voice itself
        var rasp = BandPass(WhiteNoise(length, rng), 2200f, 0.8f);
        for (int i = 0; i < rasp.Length; i++) rasp[i] *= 0.5f + 0.5f * MathF.Abs(buzz[i]);
        var buf = Pad(voice, 2.4f);
        Mix(buf, rasp, 0f, 0.12f);
        Shape(buf, t => Swell(t, 0.06f, 1.15f, 0.5f));
        Drive(buf, 1.6f);
        HighPass(buf, 150f);
        Room(buf, 0.7f, 0.35f, 0.3f);
        return Finish(buf, 0.9f, 0.3f);
    });

    /// <summary>A hard landing: the thud and the bone giving way.</summary>
    public static AudioClip LegBreak => Cached(nameof(LegBreak), () =>
    {
        var rng = new NoiseSource(603);
        var buf = Silence(0.9f);
        Mix(buf, Shape(Tone(0.4f, t => 90f * MathF.Exp(-t * 5f) + 50f), t => Hit(t, 0.002f, 0.1f)), 0f, 0.9f);
        Mix(buf, Shape(LowPass(BrownNoise(0.3f, rng), 500f), t => Hit(t, 0.001f, 0.05f)), 0f, 1.2f);
        // the crack: a splintering cluster of tiny broadband snaps
        float at = 0.03f;
        for (int i = 0; i < 9; i++)
        {
            Mix(buf, HighPass(Click(rng, rng.Range(1800f, 4500f), 0.7f, rng.Range(0.0008f, 0.0025f)), 1200f), at, rng.Range(0.5f, 1.3f));
            at += rng.Range(0.004f, 0.014f);
        }
        // and the wet crunch under it
        var crunch = BandPass(WhiteNoise(0.2f, rng), 800f, 1.5f);
        for (int i = 0; i < crunch.Length; i++) crunch[i] *= rng.Next01() < 0.08f ? 3f : 0.3f;
        Mix(buf, Shape(crunch, t => Hit(t, 0.005f, 0.05f)), 0.035f, 0.6f);
        Room(buf, 0.4f, 0.5f, 0.12f);
        return Finish(buf, 0.85f, 0.15f);
    });

    /// <summary>One heart beat ("lub-dub"), 0.8 s long, so playing it back to back gives 75 beats a minute.</summary>
    public static AudioClip HeartBeat => Cached(nameof(HeartBeat), () =>
    {
        var buf = Silence(0.8f);
        Mix(buf, Shape(Tone(0.3f, t => 62f - 18f * MathF.Min(1f, t * 8f)), t => Hit(t, 0.008f, 0.06f)), 0.01f, 1f);
        Mix(buf, Shape(Tone(0.3f, t => 70f - 20f * MathF.Min(1f, t * 8f)), t => Hit(t, 0.006f, 0.045f)), 0.29f, 0.7f);
        LowPass(buf, 160f);
        Drive(buf, 1.5f);
        return Finish(buf, 0.85f, 0.1f);
    });
}
