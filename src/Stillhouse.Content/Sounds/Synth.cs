using Stillhouse.Platform.Audio;

namespace Stillhouse.Content.Sounds;

/// <summary>
/// The small synthesizer the game's sounds are made with: mono float buffers at 44.1 kHz, shaped
/// by oscillators, noise, filters, envelopes and a room. Operations that take a buffer change it
/// in place and return it, so steps chain.
/// </summary>
public static partial class Synth
{
    public const int Rate = 44100;

    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    public static AudioClip Clip(string name, float[] samples) => new(name, samples, 1, Rate);

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> starting at a time in seconds; what overhangs is dropped.</summary>
    public static float[] Mix(float[] dst, float[] src, float at = 0f, float gain = 1f)
    {
        int start = Frames(at);
        int n = Math.Min(src.Length, dst.Length - start);
        for (int i = 0; i < n; i++) dst[start + i] += src[i] * gain;
        return dst;
    }

    /// <summary>Multiplies every sample by a function of time in seconds.</summary>
    public static float[] Shape(float[] buf, Func<float, float> gainAt)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] *= gainAt(i / (float)Rate);
        return buf;
    }

    public static float[] Gain(float[] buf, float gain)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] *= gain;
        return buf;
    }

    /// <summary>Scales so the loudest sample is at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buf, float peak)
    {
        float max = 0f;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        return max > 0f ? Gain(buf, peak / max) : buf;
    }

    /// <summary>Short linear fades at both ends, so a clip never starts or stops with a click.</summary>
    public static float[] FadeEdges(float[] buf, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int a = Math.Min(Frames(fadeIn), buf.Length), b = Math.Min(Frames(fadeOut), buf.Length);
        for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (float)b;
        return buf;
    }

    /// <summary>
    /// A seamless loop: the last <paramref name="crossfade"/> seconds are blended over the start
    /// (equal power) and cut off, so the end runs straight into the beginning.
    /// </summary>
    public static float[] Loop(float[] buf, float crossfade)
    {
        int x = Frames(crossfade), n = buf.Length - x;
        var result = new float[n];
        Array.Copy(buf, result, n);
        for (int i = 0; i < x; i++)
        {
            float p = (i + 0.5f) / x;
            result[i] = buf[i] * MathF.Sin(p * MathF.PI / 2f) + buf[n + i] * MathF.Cos(p * MathF.PI / 2f);
        }
        return result;
    }

    /// <summary>An attack-then-exponential-decay envelope: 0 before t = 0, 1 at the end of the attack.</summary>
    public static float Hit(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Rises over attack, holds, falls over release; 0 outside.</summary>
    public static float Swell(float t, float attack, float hold, float release)
    {
        if (t < 0f) return 0f;
        if (t < attack) return Smooth(t / attack);
        if (t < attack + hold) return 1f;
        float r = (t - attack - hold) / release;
        return r >= 1f ? 0f : Smooth(1f - r);
    }

    static float Smooth(float x) => x * x * (3f - 2f * x);
}
