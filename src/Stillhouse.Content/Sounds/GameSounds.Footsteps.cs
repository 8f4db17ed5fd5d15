/*
 * Synthesises footsteps in numbered variants: each property passes Variants a name, a count and
 * the method that builds one step. The variant number is added to a base seed, so a given variant
 * comes out the same each time while its neighbours differ in pitch, timing and noise. All three
 * builders layer an impact with later, softer contact sounds, then apply Room and Finish.
 */
using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>Six steps on old floorboards; some creak. Content that skips index 0 still gets variety.</summary>
    public static AudioClip[] FootstepsWood => Variants("FootstepWood", 6, WoodStep);

    /// <summary>Six muffled steps on carpet.</summary>
    public static AudioClip[] FootstepsCarpet => Variants("FootstepCarpet", 6, CarpetStep);

    /// <summary>Four heavy, dragging steps of the enemy.</summary>
    public static AudioClip[] EnemyFootsteps => Variants("EnemyFootstep", 4, EnemyStep);

    /// <summary>
    /// The thump's pitch falls by 35 percent within 1/18 s, from 120 to 78 Hz at pitch 1, which
    /// makes it a blow and not a note. One pitch factor scales thump, knock and clicks together, so
    /// the step still sounds like one board.
    /// </summary>
    static float[] WoodStep(int variant)
    {
        var rng = new NoiseSource(100 + variant);
        float pitch = rng.Range(0.88f, 1.14f);
        var buf = Silence(0.6f);
        // heel: a dull board thump, then the knock of the plank
        Mix(buf, Shape(Tone(0.2f, t => 120f * pitch * (1f - 0.35f * MathF.Min(1f, t * 18f))), t => Hit(t, 0.002f, 0.045f)), 0f, 0.9f);
        Mix(buf, Modes(0.25f, (210f * pitch, 0.05f, 0.5f), (340f * pitch, 0.035f, 0.35f), (610f * pitch, 0.02f, 0.2f)), 0f);
        Mix(buf, Click(rng, 900f * pitch, 1.5f, 0.012f), 0f, 0.6f);
        // toe a moment later, softer
        float toe = rng.Range(0.06f, 0.09f);
        Mix(buf, Click(rng, 1300f * pitch, 1.2f, 0.008f), toe, 0.35f);
        Mix(buf, Modes(0.15f, (260f * pitch, 0.03f, 0.3f)), toe);
        // Two of six variants creak, numbers 1 and 4. The creak draws from rng last, so leaving it
        // out does not alter the other layers.
        if (variant % 3 == 1)
        {
            // the board gives: a short creak under the weight
            float rate = rng.Range(90f, 140f);
            var creak = Creak(0.28f, t => rate * (1f - 0.3f * t), rng, 820f * pitch, 1650f * pitch, 2500f);
            Mix(buf, Shape(creak, t => Swell(t, 0.05f, 0.08f, 0.15f)), 0.05f, 0.9f);
        }
        // Filtering comes before Room, so the reverberation is fed the dulled step.
        LowPass(buf, 5200f);
        Room(buf, 0.35f, 0.5f, 0.12f);
        return Finish(buf, 0.6f, 0.08f);
    }

    /// <summary>
    /// Has no Modes or Click layer, since a ringing knock would sound like bare floor; low tone and
    /// filtered noise carry the step.
    /// </summary>
    static float[] CarpetStep(int variant)
    {
        var rng = new NoiseSource(200 + variant);
        float pitch = rng.Range(0.9f, 1.1f);
        var buf = Silence(0.4f);
        Mix(buf, Shape(Tone(0.2f, 75f * pitch), t => Hit(t, 0.006f, 0.05f)), 0f, 0.7f);
        var pad = LowPass(PinkNoise(0.3f, rng), 650f * pitch);
        Mix(buf, Shape(pad, t => Hit(t, 0.008f, 0.05f)), 0f, 1.8f);
        // fibres brushing under the sole
        var rustle = BandPass(WhiteNoise(0.25f, rng), 3200f * pitch, 0.8f);
        // The sine flutters the level between 0.2 and 1 about 14 times a second, which breaks the
        // hiss into strands.
        Mix(buf, Shape(rustle, t => Swell(t, 0.02f, 0.03f, 0.12f) * (0.6f + 0.4f * MathF.Sin(t * 90f))), 0.03f, 0.05f);
        // The toe presses down 70 to 100 ms after the heel, without a tone of its own.
        Mix(buf, Shape(LowPass(PinkNoise(0.15f, rng), 500f), t => Hit(t, 0.01f, 0.03f)), rng.Range(0.07f, 0.1f), 0.9f);
        Room(buf, 0.2f, 0.7f, 0.05f);
        return Finish(buf, 0.45f, 0.06f);
    }

    /// <summary>
    /// Lower, longer and more strongly reverberant than WoodStep, with a drag after the impact.
    /// </summary>
    static float[] EnemyStep(int variant)
    {
        var rng = new NoiseSource(300 + variant);
        float pitch = rng.Range(0.85f, 1.05f);
        var buf = Silence(1.0f);
        // a heavy body coming down on the boards
        Mix(buf, Shape(Tone(0.4f, t => 85f * pitch * (1f - 0.45f * MathF.Min(1f, t * 10f))), t => Hit(t, 0.003f, 0.11f)), 0f, 1f);
        Mix(buf, Shape(LowPass(BrownNoise(0.3f, rng), 300f), t => Hit(t, 0.004f, 0.06f)), 0f, 1.4f);
        Mix(buf, Modes(0.4f, (150f * pitch, 0.09f, 0.5f), (240f * pitch, 0.06f, 0.35f), (470f * pitch, 0.03f, 0.2f)), 0f);
        Mix(buf, Click(rng, 650f * pitch, 1.2f, 0.02f), 0f, 0.5f);
        // the dragged foot scraping after it
        float drag = rng.Range(0.12f, 0.2f);
        var scrape = BandPass(WhiteNoise(0.4f, rng), t => 350f + 500f * t, 2.5f);
        // The scrape starts 0.12 to 0.2 s after the impact, so the step is heard as two movements.
        // Its level stutters between 0.4 and 1, as a foot catching on boards would.
        Mix(buf, Shape(scrape, t => Swell(t, 0.1f, 0.05f, 0.2f) * (0.7f + 0.3f * MathF.Sin(t * 70f))), drag, 0.35f);
        // Even variants creak as well, which is two of the four.
        if (variant % 2 == 0)
            Mix(buf, Shape(Creak(0.35f, t => 70f - 40f * t, rng, 700f, 1400f), t => Swell(t, 0.06f, 0.1f, 0.18f)), 0.08f, 0.8f);
        LowPass(buf, 3500f);
        Room(buf, 0.6f, 0.45f, 0.22f);
        return Finish(buf, 0.8f, 0.2f);
    }
}
