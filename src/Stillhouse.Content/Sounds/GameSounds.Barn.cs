using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>
    /// Night wind over the barn, 7 s, seamless when looped: a gusting hiss through the boards, a low
    /// hollow moan and now and then the creak of a loose plank.
    /// </summary>
    public static AudioClip BarnWind => Cached(nameof(BarnWind), () =>
    {
        const float loop = 7f, seam = 1f;
        var rng = new NoiseSource(811);
        float length = loop + seam;
        var buf = BandPass(PinkNoise(length, rng), t => 520f + 300f * MathF.Sin(2f * MathF.PI * t / 3.5f), 1.2f);
        Shape(buf, t => 0.45f + 0.35f * MathF.Sin(2f * MathF.PI * t / 3.5f) * MathF.Sin(2f * MathF.PI * t / 7f + 0.6f));
        var moan = LowPass(BrownNoise(length, rng), t => 140f + 40f * MathF.Sin(2f * MathF.PI * t / 7f), 4f);
        Mix(buf, moan, 0f, 0.8f);
        foreach (float at in new[] { 1.3f, 4.6f })
            Mix(buf, Creak(0.7f, t => 18f + 30f * t, rng, 420f, 910f), at, 0.22f);
        Room(buf, 0.7f, 0.5f, 0.2f);
        return Synth.Normalize(Loop(buf, seam), 0.45f);
    });
}
