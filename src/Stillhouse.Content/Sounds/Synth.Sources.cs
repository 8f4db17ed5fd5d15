namespace Stillhouse.Content.Sounds;

public static partial class Synth
{
    /// <summary>An oscillator whose frequency (Hz) may change with time.</summary>
    public static float[] Tone(float seconds, Func<float, float> frequencyAt, Waveform wave = Waveform.Sine, float phase = 0f)
    {
        var buf = Silence(seconds);
        double p = phase;
        for (int i = 0; i < buf.Length; i++)
        {
            float f = frequencyAt(i / (float)Rate);
            buf[i] = Oscillate((float)(p - Math.Floor(p)), wave);
            p += f / Rate;
        }
        return buf;
    }

    public static float[] Tone(float seconds, float frequency, Waveform wave = Waveform.Sine, float phase = 0f) =>
        Tone(seconds, _ => frequency, wave, phase);

    static float Oscillate(float phase, Waveform wave) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * 2f * MathF.PI),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => phase < 0.5f ? 1f : -1f,
    };

    public static float[] WhiteNoise(float seconds, NoiseSource rng)
    {
        var buf = Silence(seconds);
        for (int i = 0; i < buf.Length; i++) buf[i] = rng.NextSigned();
        return buf;
    }

    /// <summary>Noise falling at 3 dB per octave (Paul Kellet's filter): rain, wind, breath.</summary>
    public static float[] PinkNoise(float seconds, NoiseSource rng)
    {
        var buf = Silence(seconds);
        float b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float w = rng.NextSigned();
            b0 = 0.99886f * b0 + w * 0.0555179f;
            b1 = 0.99332f * b1 + w * 0.0750759f;
            b2 = 0.96900f * b2 + w * 0.1538520f;
            b3 = 0.86650f * b3 + w * 0.3104856f;
            b4 = 0.55000f * b4 + w * 0.5329522f;
            b5 = -0.7616f * b5 - w * 0.0168980f;
            buf[i] = (b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362f) * 0.11f;
            b6 = w * 0.115926f;
        }
        return buf;
    }

    /// <summary>Noise falling at 6 dB per octave: rumble.</summary>
    public static float[] BrownNoise(float seconds, NoiseSource rng)
    {
        var buf = Silence(seconds);
        float last = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            last = (last + 0.02f * rng.NextSigned()) / 1.02f;
            buf[i] = last * 3.5f;
        }
        return buf;
    }

    /// <summary>
    /// Decaying sine partials, the sound of a struck object: wood has few low modes with fast
    /// decay, metal many inharmonic ones that ring.
    /// </summary>
    public static float[] Modes(float seconds, params (float frequency, float decay, float amplitude)[] modes)
    {
        var buf = Silence(seconds);
        foreach (var (f, decay, amp) in modes)
        {
            double w = 2 * Math.PI * f / Rate;
            float k = MathF.Exp(-1f / (decay * Rate)), env = amp;
            for (int i = 0; i < buf.Length && env > 1e-5f; i++, env *= k) buf[i] += (float)Math.Sin(w * i) * env;
        }
        return buf;
    }

    /// <summary>A short burst of band-passed noise: a tap, a click, a knock.</summary>
    public static float[] Click(NoiseSource rng, float frequency, float q, float decay, float seconds = 0f)
    {
        var buf = WhiteNoise(seconds > 0f ? seconds : decay * 8f, rng);
        BandPass(buf, frequency, q);
        return Shape(buf, t => Hit(t, 0.0005f, decay));
    }

    /// <summary>
    /// Stick-slip friction, a creaking hinge or floorboard: an irregular pulse train at a
    /// changing rate, rung through resonances.
    /// </summary>
    public static float[] Creak(float seconds, Func<float, float> rateAt, NoiseSource rng, params float[] resonances)
    {
        var pulses = Silence(seconds);
        double next = 0;
        for (int i = 0; i < pulses.Length; i++)
        {
            if (i < next) continue;
            float t = i / (float)Rate;
            pulses[i] = 0.6f + 0.4f * rng.Next01();
            next = i + Rate / Math.Max(10f, rateAt(t)) * (0.85 + 0.3 * rng.Next01());
        }
        var result = Silence(seconds);
        foreach (var f in resonances)
        {
            var band = (float[])pulses.Clone();
            BandPass(band, f, 12f);
            Mix(result, band, 0f, 1f / resonances.Length);
        }
        return result;
    }
}
