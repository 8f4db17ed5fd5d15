/*
 * Works out by reflection which per-frame hooks a component type overrides and caches the answer
 * per type, so that Component.Bind pays for the reflection once per type and later checks are a
 * single bit test.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stillhouse.Platform.Core;

/// <summary>Which per-frame hooks a component type overrides, so the host only calls those.</summary>
[Flags]
internal enum HookKind
{
    /// <summary>
    /// Distinct powers of two, so that several hooks combine in one value.
    /// </summary>
    None = 0,
    Tick = 1,
    LateTick = 2,
    FixedStep = 4,
    InterfacePass = 8,
    ApplicationQuit = 16,
}

internal readonly struct HookMask
{
    static readonly ConcurrentDictionary<Type, HookKind> cache = new();
    public readonly HookKind Kinds;
    HookMask(HookKind k) => Kinds = k;
    public bool Has(HookKind k) => (Kinds & k) != 0;

    public static HookMask Of(Type t) => new(cache.GetOrAdd(t, Compute));

    static HookKind Compute(Type t)
    {
        var k = HookKind.None;
        if (Overrides(t, nameof(Component.OnTick))) k |= HookKind.Tick;
        if (Overrides(t, nameof(Component.OnLateTick))) k |= HookKind.LateTick;
        if (Overrides(t, nameof(Component.OnFixedStep))) k |= HookKind.FixedStep;
        if (Overrides(t, nameof(Component.OnInterfacePass))) k |= HookKind.InterfacePass;
        if (Overrides(t, nameof(Component.OnApplicationQuit))) k |= HookKind.ApplicationQuit;
        return k;
    }

    static bool Overrides(Type t, string name)
    {
        // The empty parameter list picks the hook itself and not an overload. The base definition
        // must belong to Component, which rules out an unrelated method hiding the hook with
        // "new"; the declaring type must not, which means some subclass overrode it.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
