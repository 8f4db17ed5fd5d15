/*
 * Describes what a clip animates: each track names its object by path and reports an end time, and
 * its subclasses hold the values. A FloatTrack only carries its curve, which the caller evaluates,
 * while a RotationTrack evaluates itself, from Euler curves or from quaternion keys depending on
 * the constructor used.
 */
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Animation;

/// <summary>One animated property of one object below the animated root ("" = the root itself).</summary>
internal abstract class ClipTrack
{
    protected ClipTrack(string path) => Path = path;
    public string Path { get; }
    public abstract float EndTime { get; }
}

internal sealed class FloatTrack : ClipTrack
{
    public FloatTrack(string path, ClipProperty property, AnimationCurve curve, FloatBinding? binding = null) : base(path)
    {
        Property = property;
        Curve = curve;
        Binding = binding;
    }

    public ClipProperty Property { get; }
    public AnimationCurve Curve { get; }
    public FloatBinding? Binding { get; }
    public override float EndTime => Curve.EndTime;
}

/// <summary>Local rotation, either as three Euler curves (degrees, may wind past 360) or as quaternion keys.</summary>
internal sealed class RotationTrack : ClipTrack
{
    /// <summary>
    /// Set together by the Euler constructor, and null when keys is set; EndTime and Evaluate test
    /// keys first for that reason.
    /// </summary>
    readonly AnimationCurve? x, y, z;
    readonly (float time, Quaternion value)[]? keys;
    readonly KeyInterpolation interpolation;

    public RotationTrack(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) : base(path)
    {
        this.x = x; this.y = y; this.z = z;
    }

    public RotationTrack(string path, KeyInterpolation interpolation, (float time, Quaternion value)[] keys) : base(path)
    {
        this.interpolation = interpolation;
        // Evaluate and EndTime rely on ascending times. The sort works on a copy, so the caller's
        // array keeps its order.
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    public override float EndTime => keys != null ? (keys.Length == 0 ? 0 : keys[^1].time) : MathF.Max(x!.EndTime, MathF.Max(y!.EndTime, z!.EndTime));

    public Quaternion Evaluate(float time)
    {
        if (keys == null) return Maths.Euler(x!.Evaluate(time), y!.Evaluate(time), z!.Evaluate(time));
        if (keys.Length == 0) return Quaternion.Identity;
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[^1].time) return keys[^1].value;
        // The two checks above leave time strictly inside the key range, so the scan stops before
        // the end of the array.
        int i = 1;
        while (keys[i].time < time) i++;
        var (t0, a) = keys[i - 1];
        var (t1, b) = keys[i];
        float t = t1 - t0 <= 1e-9f ? 1f : (time - t0) / (t1 - t0);
        // Step's 0 yields the earlier key; Smooth turns 0.25 into 0.0625 * 2.5 = 0.15625.
        t = interpolation switch
        {
            KeyInterpolation.Step => 0f,
            KeyInterpolation.Smooth => t * t * (3f - 2f * t),
            _ => t,
        };
        return Quaternion.Slerp(a, b, t);
    }
}
