using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>Every sound of the hide places, for the set's lists.</summary>
    static AudioClip[] HidePlaceSet => [BedSlideIn, BedSlideOut, LidOpen, LidClose, WardrobeOpen, WardrobeClose];

    /// <summary>A body sliding over floorboards under a bed: cloth dragging, a board creaking, the frame knocked.</summary>
    public static AudioClip BedSlideIn => Cached(nameof(BedSlideIn), () => BedSlide(601, 1.1f, knockAt: 0.75f));

    /// <summary>Crawling out from under a bed: the same drag, quicker, ending on a hand on the floor.</summary>
    public static AudioClip BedSlideOut => Cached(nameof(BedSlideOut), () => BedSlide(602, 0.9f, knockAt: 0.1f));

    /// <summary>A heavy lid lifted on old hinges.</summary>
    public static AudioClip LidOpen => Cached(nameof(LidOpen), () =>
    {
        var rng = new NoiseSource(603);
        var buf = Silence(1.3f);
        Mix(buf, Click(rng, 1400f, 2f, 0.006f), 0f, 0.6f);
        var creak = Creak(0.8f, t => 70f + 120f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.75f)), rng, 520f, 1150f, 2050f);
        Mix(buf, Shape(creak, t => Swell(t, 0.1f, 0.45f, 0.25f)), 0.05f, 3.2f);
        Mix(buf, Shape(LowPass(BrownNoise(0.8f, rng), 220f), t => Swell(t, 0.15f, 0.3f, 0.3f)), 0.05f, 0.2f);
        Room(buf, 0.3f, 0.5f, 0.12f);
        return Finish(buf, 0.65f, 0.25f);
    });

    /// <summary>A lid pulled down from inside and hitting the rim: short creak, hollow wooden thump.</summary>
    public static AudioClip LidClose => Cached(nameof(LidClose), () =>
    {
        var rng = new NoiseSource(604);
        var buf = Silence(1.1f);
        var creak = Creak(0.4f, t => 150f - 160f * t, rng, 600f, 1300f);
        Mix(buf, Shape(creak, t => Swell(t, 0.06f, 0.15f, 0.15f)), 0f, 2.4f);
        const float shut = 0.38f;
        // A box resonates lower and longer than a door slab.
        Mix(buf, Modes(0.6f, (120f, 0.16f, 0.7f), (210f, 0.1f, 0.45f), (380f, 0.06f, 0.25f)), shut);
        Mix(buf, Shape(LowPass(WhiteNoise(0.3f, rng), 600f), t => Hit(t, 0.001f, 0.04f)), shut, 1f);
        Room(buf, 0.25f, 0.55f, 0.1f);
        return Finish(buf, 0.8f, 0.25f);
    });

    /// <summary>A wardrobe door pushed open from inside: a little rattle of the catch, a long creak.</summary>
    public static AudioClip WardrobeOpen => Cached(nameof(WardrobeOpen), () =>
    {
        var rng = new NoiseSource(605);
        var buf = Silence(1.4f);
        Mix(buf, Click(rng, 2400f, 2f, 0.004f), 0f, 0.7f);
        Mix(buf, Click(rng, 1900f, 2f, 0.004f), 0.05f, 0.5f);
        var creak = Creak(0.9f, t => 60f + 190f * t * (1f - t), rng, 780f, 1600f, 2900f);
        Mix(buf, Shape(creak, t => Swell(t, 0.12f, 0.5f, 0.25f)), 0.1f, 3f);
        Room(buf, 0.4f, 0.45f, 0.16f);
        return Finish(buf, 0.6f, 0.25f);
    });

    /// <summary>A wardrobe door pulled shut from inside: the swing, the slab on the frame, the catch.</summary>
    public static AudioClip WardrobeClose => Cached(nameof(WardrobeClose), () =>
    {
        var rng = new NoiseSource(606);
        var buf = Silence(1.0f);
        var creak = Creak(0.35f, t => 180f - 200f * t, rng, 820f, 1700f);
        Mix(buf, Shape(creak, t => Swell(t, 0.05f, 0.12f, 0.15f)), 0f, 2.2f);
        const float shut = 0.33f;
        Mix(buf, Modes(0.5f, (160f, 0.1f, 0.55f), (270f, 0.07f, 0.35f), (610f, 0.04f, 0.2f)), shut);
        Mix(buf, Click(rng, 2600f, 2f, 0.004f), shut + 0.02f, 0.8f);
        Room(buf, 0.35f, 0.5f, 0.14f);
        return Finish(buf, 0.75f, 0.2f);
    });

    static float[] BedSlide(int seed, float seconds, float knockAt)
    {
        var rng = new NoiseSource(seed);
        var buf = Silence(seconds + 0.3f);
        // Cloth on wood: band-passed noise in uneven pushes.
        var drag = BandPass(PinkNoise(seconds, rng), t => 900f + 500f * MathF.Sin(t * 5f), 0.9f);
        Mix(buf, Shape(drag, t => Swell(t, 0.08f, seconds - 0.3f, 0.2f) * (0.55f + 0.45f * MathF.Abs(MathF.Sin(t * 7.5f)))), 0f, 1f);
        var board = Creak(0.45f, t => 40f + 90f * t, rng, 430f, 980f);
        Mix(buf, Shape(board, t => Swell(t, 0.08f, 0.2f, 0.15f)), seconds * 0.35f, 1.8f);
        Mix(buf, Modes(0.3f, (140f, 0.07f, 0.6f), (330f, 0.04f, 0.3f)), knockAt, 0.6f);
        Mix(buf, Click(rng, 900f, 1.5f, 0.008f), knockAt, 0.5f);
        Room(buf, 0.3f, 0.55f, 0.12f);
        return Finish(buf, 0.55f, 0.2f);
    }
}
