using System.Reflection;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Animation;

/// <summary>
/// How a clip reaches a float that is not part of the transform: resolved once per animated
/// object, it gives a setter and, where it can, a getter (used to blend in a partly faded clip).
/// </summary>
public sealed class FloatBinding
{
    readonly Func<SceneObject, (Action<float> set, Func<float>? get)?> resolve;

    /// <param name="key">Names the property, so that two clips driving it blend together.</param>
    public FloatBinding(string key, Func<SceneObject, (Action<float> set, Func<float>? get)?> resolve)
    {
        Key = key;
        this.resolve = resolve;
    }

    public string Key { get; }

    internal (Action<float> set, Func<float>? get)? Resolve(SceneObject target) => resolve(target);

    /// <summary>Binds through a setter (and optional getter) on the target object.</summary>
    public static FloatBinding Delegate(string key, Action<SceneObject, float> set, Func<SceneObject, float>? get = null) =>
        new(key, o => (v => set(o, v), get == null ? null : () => get(o)));

    /// <summary>Binds a float field or property of the first component of type T on the target.</summary>
    public static FloatBinding Member<T>(string member) where T : class
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var field = typeof(T).GetField(member, flags);
        var property = field == null ? typeof(T).GetProperty(member, flags) : null;
        if (field?.FieldType != typeof(float) && property?.PropertyType != typeof(float))
            throw new ArgumentException($"{typeof(T).Name} has no float field or property '{member}'.", nameof(member));
        return new FloatBinding($"{typeof(T).Name}.{member}", o =>
        {
            var c = o.GetComponent<T>();
            if (c == null) return null;
            if (field != null) return (v => field.SetValue(c, v), () => (float)field.GetValue(c)!);
            Func<float>? get = property!.CanRead ? () => (float)property.GetValue(c)! : null;
            return (v => property.SetValue(c, v), get);
        });
    }

    /// <summary>A float parameter of the material of the target's mesh renderer.</summary>
    public static FloatBinding MaterialFloat(string parameter) => new($"Material.{parameter}", o =>
    {
        var r = o.GetComponent<MeshRenderer>();
        if (r == null) return null;
        return (v => r.Material.SetFloat(parameter, v), () => r.Material.GetFloat(parameter));
    });

    /// <summary>One channel (0 = red … 3 = alpha) of a colour parameter of the target's material.</summary>
    public static FloatBinding MaterialColor(string parameter, int channel) => new($"Material.{parameter}.{channel}", o =>
    {
        var r = o.GetComponent<MeshRenderer>();
        if (r == null) return null;
        return (v => r.Material.SetColor(parameter, WithChannel(r.Material.GetColor(parameter), channel, v)),
            () => Channel(r.Material.GetColor(parameter), channel));
    });

    /// <summary>One channel (0 = red … 3 = alpha) of a colour field or property of the first component of type T.</summary>
    public static FloatBinding ColorMember<T>(string member, int channel) where T : class
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var field = typeof(T).GetField(member, flags);
        var property = field == null ? typeof(T).GetProperty(member, flags) : null;
        if (field?.FieldType != typeof(Color) && (property?.PropertyType != typeof(Color) || !property.CanRead))
            throw new ArgumentException($"{typeof(T).Name} has no colour field or property '{member}'.", nameof(member));
        return new FloatBinding($"{typeof(T).Name}.{member}.{channel}", o =>
        {
            var c = o.GetComponent<T>();
            if (c == null) return null;
            Func<Color> get = field != null ? () => (Color)field.GetValue(c)! : () => (Color)property!.GetValue(c)!;
            Action<Color> set = field != null ? v => field.SetValue(c, v) : v => property!.SetValue(c, v);
            return (v => set(WithChannel(get(), channel, v)), () => Channel(get(), channel));
        });
    }

    static float Channel(Color c, int channel) => channel switch { 0 => c.R, 1 => c.G, 2 => c.B, _ => c.A };

    static Color WithChannel(Color c, int channel, float v) => channel switch
    {
        0 => c with { R = v },
        1 => c with { G = v },
        2 => c with { B = v },
        _ => c with { A = v },
    };
}
