/*
 * Builds the looping title music from a filtered saw drone, a pulsing sine and two bell strikes,
 * cached after first use.
 */
using Stillhouse.Platform.Audio;
using static Stillhouse.Content.Sounds.Synth;

namespace Stillhouse.Content.Sounds;

public static partial class GameSounds
{
    /// <summary>The intro's score, looped: a low, slowly breathing drone with a distant bell every few seconds.</summary>
    public static AudioClip TitleScore => Cached(nameof(TitleScore), () =>
    {
        const float length = 12f;
        var buf = Silence(length);
        var low = Tone(length, f => 55f + 0.4f * MathF.Sin(f * 0.7f), Waveform.Saw);
        LowPass(low, t => 240f + 160f * MathF.Sin(t * MathF.Tau / length));
        Mix(buf, Shape(low, t => 0.55f + 0.25f * MathF.Sin(t * MathF.Tau / 6f)), 0f, 0.5f);
        Mix(buf, Shape(Tone(length, 82.4f), t => 0.4f + 0.2f * MathF.Sin(t * MathF.Tau / 4f + 1f)), 0f, 0.35f);
        foreach (var at in new[] { 1.5f, 7.5f })
            Mix(buf, Modes(4f, (392f, 1.6f, 0.5f), (588f, 1.1f, 0.25f), (1046f, 0.6f, 0.12f)), at, 0.35f);
        Room(buf, 0.8f, 0.5f, 0.35f);
        // Looping comes after the reverb so the tail blends into the start. It cuts off the 0.5 s
        // crossfade, leaving 11.5 s, and the zero fade-out keeps the end from being dimmed.
        return Finish(Loop(buf, 0.5f), 0.5f, 0f);
    });
}
