/*
 * Blends the clips playing on one object in a fixed order of calls: Begin, then Add for each clip,
 * then Apply. Begin raises a stamp, Add resets a channel when it first meets it under that stamp
 * and then accumulates into it, and Apply writes just the channels touched since. Clips that drive
 * the same property get the same channel from ChannelFor, which is what lets their values meet.
 */
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Animation;

/// <summary>
/// Samples weighted clips onto one animated object and its descendants. Clips are resolved to
/// channels once; each frame the weighted values of every channel are summed and written, so
/// two clips driving the same property blend, and properties no clip drives are left alone.
/// </summary>
internal sealed class PoseMixer
{
    /// <summary>
    /// Accumulator for one property of one object. Sum holds value times weight until Apply divides
    /// it by Weight, whereas Rotation is kept as a running average. The totals are current only
    /// while Stamp equals the mixer's stamp.
    /// </summary>
    sealed class Channel
    {
        public required SceneObject Target;
        public ClipProperty Property;
        public bool IsRotation;
        public Action<float>? Set;
        public Func<float>? Get;
        public int Stamp;
        public float Weight, Sum;
        public Quaternion Rotation;
    }

    readonly record struct Bound(ClipTrack Track, Channel Channel);

    readonly SceneObject root;
    /// <summary>
    /// The string is the binding's key. The bool marks rotations, which are filed under Custom too
    /// and would otherwise collide with a Custom track that has no binding.
    /// </summary>
    readonly Dictionary<(SceneObject, ClipProperty, string?, bool), Channel> channels = new();
    readonly Dictionary<AnimationClip, Bound[]> resolved = new(ReferenceEqualityComparer.Instance);
    readonly List<Channel> touched = new();
    int stamp;

    public PoseMixer(SceneObject root) => this.root = root;

    public void Begin()
    {
        touched.Clear();
        stamp++;
    }

    /// <summary>Adds one clip sampled at <paramref name="time"/> seconds with a blend weight.</summary>
    public void Add(AnimationClip clip, float time, float weight)
    {
        // Apply divides by the summed weight, so a channel must not be touched with nothing but
        // zero weights.
        if (weight <= 0f) return;
        foreach (var b in Resolve(clip))
        {
            var ch = b.Channel;
            // First touch since Begin: old totals are dropped and the channel is listed once.
            // Rotation needs no reset because the first sample overwrites it.
            if (ch.Stamp != stamp)
            {
                ch.Stamp = stamp;
                ch.Weight = 0f;
                ch.Sum = 0f;
                touched.Add(ch);
            }
            if (b.Track is RotationTrack rt)
            {
                var q = rt.Evaluate(time);
                ch.Weight += weight;
                // Each later sample pulls the average by its share of the total so far: after a
                // weight of 0.5, one of 0.25 moves it 0.25 / 0.75, a third of the way to q. With
                // three or more clips the result can depend on the order of the Add calls.
                ch.Rotation = ch.Weight == weight ? q : Quaternion.Slerp(ch.Rotation, q, weight / ch.Weight);
            }
            else
            {
                ch.Sum += ((FloatTrack)b.Track).Curve.Evaluate(time) * weight;
                ch.Weight += weight;
            }
        }
    }

    /// <summary>Writes the blended values. A total weight below 1 blends with the value the property has now.</summary>
    public void Apply()
    {
        foreach (var ch in touched)
        {
            if (!ch.Target.IsAlive) continue;
            var t = ch.Target.Transform;
            float w = ch.Weight;
            if (ch.IsRotation)
            {
                // Weights that add up to almost 1 count as full, so rounding in a cross-fade does
                // not let the present pose show through.
                t.LocalRotation = w >= 0.999f ? ch.Rotation : Quaternion.Slerp(t.LocalRotation, ch.Rotation, w);
                continue;
            }
            // Dividing by the total makes this an average, so weights adding up to more than 1 do
            // not overshoot.
            float v = ch.Sum / w;
            if (w < 0.999f)
            {
                var current = Read(ch);
                // Samples 10 and 20 at weight 0.25 each give v = 15 and w = 0.5; with a present
                // value of 5 the result is 5 + 10 * 0.5 = 10.
                if (current is { } c) v = c + (v - c) * w;
            }
            Write(ch, v);
        }
    }

    /// <summary>
    /// Null means there is nothing to blend with, as for Active or a binding without a getter;
    /// Apply then writes the clips' average in full, however small the weight.
    /// </summary>
    static float? Read(Channel ch)
    {
        var t = ch.Target.Transform;
        return ch.Property switch
        {
            ClipProperty.PositionX => t.LocalPosition.X,
            ClipProperty.PositionY => t.LocalPosition.Y,
            ClipProperty.PositionZ => t.LocalPosition.Z,
            ClipProperty.ScaleX => t.LocalScale.X,
            ClipProperty.ScaleY => t.LocalScale.Y,
            ClipProperty.ScaleZ => t.LocalScale.Z,
            ClipProperty.Active => null,
            _ => ch.Get?.Invoke(),
        };
    }

    static void Write(Channel ch, float v)
    {
        var t = ch.Target.Transform;
        switch (ch.Property)
        {
            case ClipProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case ClipProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case ClipProperty.PositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case ClipProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case ClipProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case ClipProperty.ScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
            // The flag is averaged like any float: on at weight 0.6 against off at 0.4 gives 0.6,
            // so the object is on.
            case ClipProperty.Active: ch.Target.SetActive(v >= 0.5f); break;
            default: ch.Set?.Invoke(v); break;
        }
    }

    /// <summary>
    /// The result is cached per clip instance, leaving out tracks without a target. A missing child
    /// is therefore reported once per clip, and one added later under that path is not picked up.
    /// </summary>
    Bound[] Resolve(AnimationClip clip)
    {
        if (resolved.TryGetValue(clip, out var bound)) return bound;
        var list = new List<Bound>();
        foreach (var track in clip.tracks)
        {
            var target = track.Path.Length == 0 ? root : root.Transform.Find(track.Path)?.SceneObject;
            if (target == null)
            {
                root.Host.Log.Warning($"Clip '{clip.name}' on '{root.Name}': no child '{track.Path}' to animate.");
                continue;
            }
            var ch = ChannelFor(clip, track, target);
            if (ch != null) list.Add(new Bound(track, ch));
        }
        return resolved[clip] = list.ToArray();
    }

    Channel? ChannelFor(AnimationClip clip, ClipTrack track, SceneObject target)
    {
        if (track is RotationTrack)
        {
            var rkey = (target, ClipProperty.Custom, (string?)null, true);
            // Property keeps its default here, so IsRotation has to be tested before Property is
            // read, as Apply does.
            if (!channels.TryGetValue(rkey, out var rot)) channels[rkey] = rot = new Channel { Target = target, IsRotation = true };
            return rot;
        }
        var ft = (FloatTrack)track;
        var key = (target, ft.Property, ft.Binding?.Key, false);
        // The first binding under a key supplies the accessors for later ones, so equal keys must
        // mean the same property.
        if (channels.TryGetValue(key, out var ch)) return ch;
        ch = new Channel { Target = target, Property = ft.Property };
        if (ft.Binding != null)
        {
            var access = ft.Binding.Resolve(target);
            if (access == null)
            {
                // The failure is not stored in channels, so another clip with the same binding
                // tries again and logs its own warning.
                root.Host.Log.Warning($"Clip '{clip.name}' on '{root.Name}': '{target.Name}' has nothing for '{ft.Binding.Key}'.");
                return null;
            }
            (ch.Set, ch.Get) = access.Value;
        }
        return channels[key] = ch;
    }
}
