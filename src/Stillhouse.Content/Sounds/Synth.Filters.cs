/*
 * Runs sample buffers through biquad filters. The low-, high- and band-pass calls share one loop
 * that takes frequency as a function of time, while the bell filter has its own with fixed
 * settings. These overwrite their input; the formant bank leaves it intact and returns a new
 * buffer.
 */
namespace Stillhouse.Content.Sounds;

public static partial class Synth
{
    public static float[] LowPass(float[] buf, float cutoff, float q = 0.707f) => Filter(buf, Biquad.Kind.LowPass, _ => cutoff, q);
    public static float[] LowPass(float[] buf, Func<float, float> cutoffAt, float q = 0.707f) => Filter(buf, Biquad.Kind.LowPass, cutoffAt, q);
    public static float[] HighPass(float[] buf, float cutoff, float q = 0.707f) => Filter(buf, Biquad.Kind.HighPass, _ => cutoff, q);
    public static float[] BandPass(float[] buf, float centre, float q) => Filter(buf, Biquad.Kind.BandPass, _ => centre, q);
    public static float[] BandPass(float[] buf, Func<float, float> centreAt, float q) => Filter(buf, Biquad.Kind.BandPass, centreAt, q);

    /// <summary>A bell boost or cut of <paramref name="gainDb"/> around a frequency.</summary>
    public static float[] Peak(float[] buf, float centre, float q, float gainDb)
    {
        var f = Biquad.Create(Biquad.Kind.Peak, centre, q, gainDb);
        for (int i = 0; i < buf.Length; i++) buf[i] = f.Process(buf[i]);
        return buf;
    }

    /// <summary>Vowel-like resonances in parallel: a voice out of a buzz.</summary>
    public static float[] Formants(float[] buf, params (float frequency, float q, float gain)[] formants)
    {
        var result = new float[buf.Length];
        foreach (var (f, q, g) in formants)
        {
            // Filtering works in place, so each band needs its own copy of the unfiltered input.
            var band = (float[])buf.Clone();
            BandPass(band, f, q);
            Mix(result, band, 0f, g);
        }
        return result;
    }

    static float[] Filter(float[] buf, Biquad.Kind kind, Func<float, float> frequencyAt, float q)
    {
        var f = Biquad.Create(kind, frequencyAt(0f), q);
        for (int i = 0; i < buf.Length; i++)
        {
            // Coefficients are refreshed every 32 samples, about 0.7 ms, which spares recomputing
            // them per sample. Sample 0 is skipped because creation already used the frequency at
            // time 0.
            if ((i & 31) == 0 && i > 0) f.Set(kind, frequencyAt(i / (float)Rate), q);
            buf[i] = f.Process(buf[i]);
        }
        return buf;
    }
}
