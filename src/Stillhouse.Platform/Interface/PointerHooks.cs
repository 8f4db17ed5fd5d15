/*
 * Finds out which pointer events a component type handles by checking through reflection which
 * Component hooks it overrides. Of caches the answer per type, so later events cost only a lookup.
 * FindHandler uses it to climb from a hit object to the one that should respond, and
 * InterfaceSystem.Deliver uses it to skip components without the hook.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// Each hook has its own bit, so a type handling Down and Click is stored as 4 + 16 = 20.
/// </summary>
[Flags]
internal enum PointerHook
{
    None = 0,
    Enter = 1,
    Exit = 2,
    Down = 4,
    Up = 8,
    Click = 16,
    Drag = 32,
}

/// <summary>Which pointer hooks a component type overrides, so events go only to real handlers.</summary>
internal static class PointerHooks
{
    static readonly ConcurrentDictionary<Type, PointerHook> cache = new();

    public static PointerHook Of(Component c) => cache.GetOrAdd(c.GetType(), Compute);

    /// <summary>
    /// Disabled components do not count, so FindHandler passes over their object to an ancestor.
    /// </summary>
    public static bool Handles(SceneObject o, PointerHook hook)
    {
        foreach (var c in o.Components)
            if ((Of(c) & hook) != 0 && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor with a handler for the hook.</summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerHook hook)
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (t.SceneObject.ActiveInHierarchy && Handles(t.SceneObject, hook)) return t.SceneObject;
        return null;
    }

    static PointerHook Compute(Type t)
    {
        var k = PointerHook.None;
        if (Overrides(t, nameof(Component.OnPointerEnter))) k |= PointerHook.Enter;
        if (Overrides(t, nameof(Component.OnPointerExit))) k |= PointerHook.Exit;
        if (Overrides(t, nameof(Component.OnPointerDown))) k |= PointerHook.Down;
        if (Overrides(t, nameof(Component.OnPointerUp))) k |= PointerHook.Up;
        if (Overrides(t, nameof(Component.OnPointerClick))) k |= PointerHook.Click;
        if (Overrides(t, nameof(Component.OnDrag))) k |= PointerHook.Drag;
        return k;
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(PointerEventData)]);
        // The base definition check rejects a method that merely hides the hook with new, and the
        // last check rejects the inherited, unchanged one.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
