/*
 * Makes the menu and keypad sounds as short, quiet clips. UiHover and WrongCode are built from
 * modes or tones alone and need no noise source; the others add a seeded Click for the mechanical
 * part. Beep is shared by the key press and the right code, so a change to its timbre is heard in
 * both. Synth's filters work on the buffer they are given, which is why their results can be
 * ignored here.
 */
using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>The pointer over a menu button: a soft, low tick.</summary>
    public static AudioClip UiHover => Cached(nameof(UiHover), () =>
    {
        var buf = Modes(0.1f, (1400f, 0.012f, 0.5f), (2210f, 0.008f, 0.25f));
        LowPass(buf, 3000f);
        return Finish(buf, 0.3f, 0.02f);
    });

    /// <summary>A menu button pressed: a dull clack.</summary>
    public static AudioClip UiClick => Cached(nameof(UiClick), () =>
    {
        var rng = new NoiseSource(701);
        var buf = Silence(0.2f);
        Mix(buf, Click(rng, 1500f, 1.4f, 0.004f), 0f, 1f);
        // The pitch drops from 640 to 390 Hz in 50 ms and then holds, giving the click some body.
        Mix(buf, Shape(Tone(0.15f, t => 640f - 250f * MathF.Min(1f, t * 20f)), t => Hit(t, 0.001f, 0.025f)), 0f, 0.6f);
        Room(buf, 0.2f, 0.6f, 0.08f);
        return Finish(buf, 0.45f, 0.03f);
    });

    /// <summary>A keypad key: the button's click and a short beep.</summary>
    public static AudioClip KeypadPress => Cached(nameof(KeypadPress), () =>
    {
        var rng = new NoiseSource(702);
        var buf = Silence(0.2f);
        Mix(buf, Click(rng, 2200f, 2f, 0.003f), 0f, 0.7f);
        Mix(buf, Beep(0.09f, 1046f), 0.005f, 0.6f);
        return Finish(buf, 0.45f, 0.02f);
    });

    /// <summary>The right code: two rising beeps and the relay of the lock releasing.</summary>
    public static AudioClip RightCode => Cached(nameof(RightCode), () =>
    {
        var rng = new NoiseSource(703);
        var buf = Silence(0.75f);
        Mix(buf, Beep(0.12f, 880f), 0f, 0.6f);
        // Starts 30 ms after the first beep ends, about a fifth higher (1318 against 880 Hz). It
        // is over at 0.37 s, just before the relay at 0.4 s.
        Mix(buf, Beep(0.22f, 1318f), 0.15f, 0.6f);
        Mix(buf, Modes(0.3f, (420f, 0.05f, 0.6f), (1250f, 0.02f, 0.3f)), 0.4f, 0.9f);
        Mix(buf, Click(rng, 1400f, 1.5f, 0.005f), 0.4f, 0.9f);
        Room(buf, 0.3f, 0.5f, 0.1f);
        return Finish(buf, 0.55f, 0.08f);
    });

    /// <summary>A wrong code: two harsh low buzzes.</summary>
    public static AudioClip WrongCode => Cached(nameof(WrongCode), () =>
    {
        var buf = Silence(0.65f);
        // Each buzz lasts 0.22 s, so the second start leaves 60 ms of silence between them.
        foreach (var at in new[] { 0f, 0.28f })
        {
            var buzz = Tone(0.22f, 146f, Waveform.Square);
            // The 9 Hz between 146 and 155 Hz beats audibly, which makes the buzz harsh.
            Mix(buzz, Tone(0.22f, 155f, Waveform.Saw), 0f, 0.5f);
            LowPass(buzz, 1800f);
            Mix(buf, Shape(buzz, t => Swell(t, 0.005f, 0.19f, 0.02f)), at);
        }
        return Finish(buf, 0.45f, 0.03f);
    });

    /// <summary>
    /// A square wave softened by an equal sine and a low-pass. The envelope times add up to 1 ms
    /// less than the length, so the beep fades out before its samples end; seconds must stay above
    /// 0.02 to keep the middle time positive.
    /// </summary>
    static float[] Beep(float seconds, float frequency)
    {
        var tone = Tone(seconds, frequency, Waveform.Square);
        Mix(tone, Tone(seconds, frequency), 0f, 1f);
        LowPass(tone, 2600f);
        return Shape(tone, t => Swell(t, 0.004f, seconds - 0.02f, 0.015f));
    }
}
