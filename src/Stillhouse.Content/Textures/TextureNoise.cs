/*
 * Builds repeatable pseudo-random patterns from an integer hash: Fractal sums layers of Value, and
 * Value blends the hashes of the four lattice corners around a point. No state is kept, so equal
 * arguments give equal results.
 */
namespace Stillhouse.Content.Textures;

/// <summary>Deterministic tileable value noise for generated textures.</summary>
public static class TextureNoise
{
    static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // A float holds 24 bits exactly, so both 0 and 1 can occur.
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Value noise in 0..1 at (u, v) in 0..1, repeating every <paramref name="period"/> cells.</summary>
    public static float Value(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        // Wrapped corners make opposite edges meet: with period 8, corner 8 reuses corner 0, and
        // -1 becomes 7.
        int Wrap(int i) => ((i % period) + period) % period;
        float a = Hash(Wrap(x0), Wrap(y0), seed), b = Hash(Wrap(x0 + 1), Wrap(y0), seed);
        float c = Hash(Wrap(x0), Wrap(y0 + 1), seed), d = Hash(Wrap(x0 + 1), Wrap(y0 + 1), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Several octaves of <see cref="Value"/>, still in 0..1.</summary>
    public static float Fractal(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            // Doubling keeps the period whole, so each octave still tiles.
            sum += Value(u, v, period << o, seed + o * 31) * amp;
            norm += amp;
            amp *= 0.5f;
        }
        // Three octaves weigh 0.875 in total, and dividing by that restores 0..1; octaves must be
        // at least 1, or this is 0 / 0.
        return sum / norm;
    }
}
