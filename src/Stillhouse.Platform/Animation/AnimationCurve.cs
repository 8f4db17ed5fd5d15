/*
 * Turns timed keys into a value at any time. Through gives each key its slopes from the
 * neighbouring points, and Evaluate finds the two keys around a time and blends them using those
 * slopes. Both the search and the clamping at the ends depend on the keys being sorted by time.
 * The interpolation kind is not stored: an infinite tangent marks a held step.
 */
namespace Stillhouse.Platform.Animation;

/// <summary>A float over time, cubic Hermite between keys, held flat before the first and after the last key.</summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        // The sort is stable, so keys with equal times keep the order they were given in.
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => keys;
    public float StartTime => keys.Length == 0 ? 0f : keys[0].time;
    public float EndTime => keys.Length == 0 ? 0f : keys[^1].time;

    /// <summary>A curve through (time, value) points with slopes chosen by the interpolation.</summary>
    public static AnimationCurve Through(KeyInterpolation interpolation, params (float time, float value)[] points)
    {
        var sorted = points.OrderBy(p => p.time).ToArray();
        var keys = new Keyframe[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float slope = 0f;
            if (interpolation == KeyInterpolation.Step)
            {
                keys[i] = new Keyframe(sorted[i].time, sorted[i].value, float.PositiveInfinity, float.PositiveInfinity);
                continue;
            }
            if (interpolation == KeyInterpolation.Linear)
            {
                // With both tangents equal to the segment's slope the cubic becomes a straight
                // line: (0, 0) to (2, 10) gives 5, and time 0.5 evaluates to 2.5.
                float inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
                float outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
                keys[i] = new Keyframe(sorted[i].time, sorted[i].value, inSlope, outSlope);
                continue;
            }
            // Smooth: Catmull-Rom slopes inside, flat at both ends so a swing eases in and out.
            if (i > 0 && i < sorted.Length - 1) slope = Slope(sorted[i - 1], sorted[i + 1]);
            keys[i] = new Keyframe(sorted[i].time, sorted[i].value, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    static float Slope((float time, float value) a, (float time, float value) b)
    {
        float dt = b.time - a.time;
        // Nearly equal times get a flat slope, since an infinite quotient would be read as a step.
        return dt <= 1e-6f ? 0f : (b.value - a.value) / dt;
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[^1].time) return keys[^1].value;
        int lo = 0, top = keys.Length - 1;
        // Binary search for the first key after time.
        while (lo < top)
        {
            int mid = (lo + top) / 2;
            if (keys[mid].time <= time) lo = mid + 1; else top = mid;
        }
        // A time strictly between the first and last keys leaves lo at 1 or more. With keys at 0,
        // 1 and 2, time 1 gives lo = 2, so the segment starts at the key that was hit.
        var a = keys[lo - 1];
        var b = keys[lo];
        float span = b.time - a.time;
        if (span <= 1e-9f) return b.value;
        // One infinite side is enough to hold the earlier value until the next key.
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float t = (time - a.time) / span;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1;
        float h10 = t3 - 2 * t2 + t;
        float h01 = -2 * t3 + 3 * t2;
        float h11 = t3 - t2;
        // Tangents are per unit of time while t runs from 0 to 1, so span rescales them.
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }
}
