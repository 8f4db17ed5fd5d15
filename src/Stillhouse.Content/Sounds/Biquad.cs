/*
 * Filters a signal one sample at a time: Create or Set turns a frequency and q into five
 * coefficients, and Process then runs per sample, in order. As a mutable struct, each copy carries
 * its own history, so a stream must stay on one variable.
 */
namespace Stillhouse.Content.Sounds;

/// <summary>A second-order filter section (the audio EQ cookbook's forms).</summary>
public struct Biquad
{
    float b0, b1, b2, a1, a2, z1, z2;

    public enum Kind { LowPass, HighPass, BandPass, Peak }

    public static Biquad Create(Kind kind, float frequency, float q, float gainDb = 0f)
    {
        var f = new Biquad();
        f.Set(kind, frequency, q, gainDb);
        return f;
    }

    /// <summary>Changes the response and keeps the state, so a cutoff can sweep without clicks.</summary>
    public void Set(Kind kind, float frequency, float q, float gainDb = 0f)
    {
        // The upper clamp stays below half the sample rate, where sin(w), and with it alpha, would
        // reach zero.
        float w = 2f * MathF.PI * Math.Clamp(frequency, 10f, Synth.Rate * 0.45f) / Synth.Rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float a0;
        switch (kind)
        {
            case Kind.LowPass:
                b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0; a0 = 1f + alpha; a1 = -2f * cos; a2 = 1f - alpha;
                break;
            case Kind.HighPass:
                b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0; a0 = 1f + alpha; a1 = -2f * cos; a2 = 1f - alpha;
                break;
            case Kind.BandPass:
                b0 = alpha; b1 = 0f; b2 = -alpha; a0 = 1f + alpha; a1 = -2f * cos; a2 = 1f - alpha;
                break;
            default:
                // Only Peak uses gainDb. Dividing by 40 gives the square root of the gain, as a
                // acts above and below: 6 dB makes a about 1.41 and the centre about 2 times
                // louder.
                float a = MathF.Pow(10f, gainDb / 40f);
                b0 = 1f + alpha * a; b1 = -2f * cos; b2 = 1f - alpha * a; a0 = 1f + alpha / a; a1 = -2f * cos; a2 = 1f - alpha / a;
                break;
        }
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        // z1 needs the previous z2, so it is updated first.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }
}
