using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Animation;

public sealed partial class AnimationClip
{
    KeyInterpolation buildInterpolation = KeyInterpolation.Smooth;

    /// <summary>Starts a clip; <paramref name="length"/> in seconds (0 = up to the last key or event).</summary>
    public static AnimationClip Create(string name, float length = 0f, WrapMode wrapMode = WrapMode.Once)
    {
        var clip = new AnimationClip(name) { wrapMode = wrapMode };
        if (length > 0f) clip.length = length;
        return clip;
    }

    /// <summary>How the tracks added after this call move between keys (Smooth until changed).</summary>
    public AnimationClip Interpolate(KeyInterpolation interpolation)
    {
        buildInterpolation = interpolation;
        return this;
    }

    public AnimationClip Wrap(WrapMode mode)
    {
        wrapMode = mode;
        return this;
    }

    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys)
    {
        AddVector(path, ClipProperty.PositionX, keys);
        return this;
    }

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys)
    {
        AddVector(path, ClipProperty.ScaleX, keys);
        return this;
    }

    /// <summary>Local rotation from Euler keys in degrees, each angle interpolated on its own (0 to 360 spins a full turn).</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 euler)[] keys)
    {
        tracks.Add(new RotationTrack(path,
            AnimationCurve.Through(buildInterpolation, keys.Select(k => (k.time, k.euler.X)).ToArray()),
            AnimationCurve.Through(buildInterpolation, keys.Select(k => (k.time, k.euler.Y)).ToArray()),
            AnimationCurve.Through(buildInterpolation, keys.Select(k => (k.time, k.euler.Z)).ToArray())));
        return this;
    }

    /// <summary>Local rotation from quaternion keys, by the shortest arc between keys.</summary>
    public AnimationClip Rotation(string path, params (float time, Quaternion rotation)[] keys)
    {
        tracks.Add(new RotationTrack(path, buildInterpolation, keys));
        return this;
    }

    /// <summary>One float property of the transform or object.</summary>
    public AnimationClip Float(string path, ClipProperty property, params (float time, float value)[] keys)
    {
        if (property == ClipProperty.Custom) throw new ArgumentException("A custom property needs a binding.", nameof(property));
        var interpolation = property == ClipProperty.Active ? KeyInterpolation.Step : buildInterpolation;
        tracks.Add(new FloatTrack(path, property, AnimationCurve.Through(interpolation, keys)));
        return this;
    }

    /// <summary>A float reached through a binding (component member, material parameter, setter).</summary>
    public AnimationClip Float(string path, FloatBinding binding, params (float time, float value)[] keys)
    {
        tracks.Add(new FloatTrack(path, ClipProperty.Custom, AnimationCurve.Through(buildInterpolation, keys), binding));
        return this;
    }

    /// <summary>A float field or property of the first component of type T on the object at path.</summary>
    public AnimationClip Float<T>(string path, string member, params (float time, float value)[] keys) where T : class =>
        Float(path, FloatBinding.Member<T>(member), keys);

    /// <summary>A float parameter of the material on the object's mesh renderer.</summary>
    public AnimationClip MaterialFloat(string path, string parameter, params (float time, float value)[] keys) =>
        Float(path, FloatBinding.MaterialFloat(parameter), keys);

    /// <summary>A colour parameter of the material on the object's mesh renderer, all four channels.</summary>
    public AnimationClip MaterialColor(string path, string parameter, params (float time, Color value)[] keys)
    {
        for (int ch = 0; ch < 4; ch++) AddColorChannel(path, FloatBinding.MaterialColor(parameter, ch), ch, keys);
        return this;
    }

    /// <summary>A colour field or property of the first component of type T (an image, a light…), all four channels.</summary>
    public AnimationClip Color<T>(string path, string member, params (float time, Color value)[] keys) where T : class
    {
        for (int ch = 0; ch < 4; ch++) AddColorChannel(path, FloatBinding.ColorMember<T>(member, ch), ch, keys);
        return this;
    }

    void AddColorChannel(string path, FloatBinding binding, int channel, (float time, Color value)[] keys)
    {
        var points = keys.Select(k => (k.time, channel switch { 0 => k.value.R, 1 => k.value.G, 2 => k.value.B, _ => k.value.A })).ToArray();
        tracks.Add(new FloatTrack(path, ClipProperty.Custom, AnimationCurve.Through(buildInterpolation, points), binding));
    }

    /// <summary>A float curve of your own (slopes and all).</summary>
    public AnimationClip Curve(string path, ClipProperty property, AnimationCurve curve, FloatBinding? binding = null)
    {
        if (property == ClipProperty.Custom && binding == null) throw new ArgumentException("A custom property needs a binding.", nameof(binding));
        tracks.Add(new FloatTrack(path, property, curve, binding));
        return this;
    }

    /// <summary>The object's active flag, switched at the key times.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys)
    {
        tracks.Add(new FloatTrack(path, ClipProperty.Active,
            AnimationCurve.Through(KeyInterpolation.Step, keys.Select(k => (k.time, k.active ? 1f : 0f)).ToArray())));
        return this;
    }

    /// <summary>At this clip time, sends the named operation (with an optional argument) to the animated object.</summary>
    public AnimationClip Event(float time, string functionName, object? argument = null)
    {
        AddEvent(new AnimationEvent(time, functionName, argument));
        return this;
    }

    void AddVector(string path, ClipProperty first, (float time, Vector3 value)[] keys)
    {
        tracks.Add(new FloatTrack(path, first, AnimationCurve.Through(buildInterpolation, keys.Select(k => (k.time, k.value.X)).ToArray())));
        tracks.Add(new FloatTrack(path, first + 1, AnimationCurve.Through(buildInterpolation, keys.Select(k => (k.time, k.value.Y)).ToArray())));
        tracks.Add(new FloatTrack(path, first + 2, AnimationCurve.Through(buildInterpolation, keys.Select(k => (k.time, k.value.Z)).ToArray())));
    }
}
