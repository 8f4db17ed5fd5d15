namespace Stillhouse.Content.Sounds;

public static partial class Synth
{
    /// <summary>Soft saturation: grit for blows and screams, without hard clipping.</summary>
    public static float[] Drive(float[] buf, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * drive) * norm;
        return buf;
    }

    /// <summary>
    /// A small reverberant room (parallel damped combs into all-passes). The tail rings into the
    /// silence already at the end of the buffer, so leave room for it.
    /// </summary>
    public static float[] Room(float[] buf, float size = 0.5f, float damping = 0.4f, float wet = 0.25f)
    {
        int[] combDelays = { 1116, 1188, 1277, 1356, 1422, 1491 };
        int[] allpassDelays = { 556, 441, 341 };
        float feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        var output = new float[buf.Length];
        foreach (var d in combDelays)
        {
            var line = new float[d];
            float store = 0f;
            for (int i = 0, p = 0; i < buf.Length; i++, p = p + 1 == d ? 0 : p + 1)
            {
                float y = line[p];
                store = y * (1f - damping) + store * damping;
                line[p] = buf[i] * 0.015f + store * feedback;
                output[i] += y;
            }
        }
        foreach (var d in allpassDelays)
        {
            var line = new float[d];
            for (int i = 0, p = 0; i < buf.Length; i++, p = p + 1 == d ? 0 : p + 1)
            {
                float y = line[p];
                line[p] = output[i] + y * 0.5f;
                output[i] = y - output[i];
            }
        }
        for (int i = 0; i < buf.Length; i++) buf[i] += output[i] * wet * 3f;
        return buf;
    }

    /// <summary>Buffer of <paramref name="seconds"/> holding <paramref name="src"/> at its start (room for a tail).</summary>
    public static float[] Pad(float[] src, float seconds)
    {
        var buf = Silence(Math.Max(seconds, src.Length / (float)Rate));
        Array.Copy(src, buf, src.Length);
        return buf;
    }
}
