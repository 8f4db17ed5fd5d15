using System.Reflection;
using Stillhouse.Platform.Core;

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
}
