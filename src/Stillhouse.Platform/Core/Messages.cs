/*
 * Calls methods by name on an object's components, using reflection. Send covers one object and
 * Broadcast its active subtree; both hand each component to TryCall, which asks Resolve for an
 * overload and invokes it through Guard. Resolve picks from the candidates Lookup finds once per
 * type and name and keeps in a shared concurrent cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stillhouse.Platform.Core;

/// <summary>Named messages: a method called by name on every component of an object (cached reflection).</summary>
public static class Messages
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    /// <summary>
    /// The cached array is handed to every caller as is, so treat it as read-only.
    /// </summary>
    internal static MethodInfo[] Lookup(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        // Walks from the most derived type upwards, because reflection on a derived type does not
        // return the private methods of its bases. Derived methods therefore come first in the
        // array.
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // An override shares its base definition with the method it overrides, so only the
                // most derived one is kept.
                if (found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                found.Add(m);
            }
        }
        return found.ToArray();
    });

    /// <summary>
    /// The overload of a named method that takes the argument (or nothing), null when there is none;
    /// an argument of another numeric type is converted (an int message to a float receiver).
    /// </summary>
    internal static MethodInfo? Resolve(Type type, string name, ref object? argument)
    {
        var methods = Lookup(type, name);
        if (methods.Length == 0) return null;
        MethodInfo? pick = null;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            // An exact fit wins at once, even over a parameterless method seen earlier, which is
            // only remembered in pick.
            if (argument != null && ps.Length == 1 && ps[0].ParameterType.IsInstanceOfType(argument)) return m;
            if (argument == null && ps.Length == 1 && !ps[0].ParameterType.IsValueType) { pick ??= m; continue; }
            if (ps.Length == 0) pick ??= m;
        }
        if (pick != null) return pick;
        // Reached only without a parameterless fallback: an int 3 sent to a method taking a float
        // arrives as 3f.
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && argument is IConvertible && ps[0].ParameterType.IsPrimitive)
            {
                argument = Convert.ChangeType(argument, ps[0].ParameterType, System.Globalization.CultureInfo.InvariantCulture);
                return m;
            }
        }
        return null;
    }

    /// <summary>Calls the best overload of a named method on one component; false when it has none.</summary>
    internal static bool TryCall(Component c, string name, object? argument, out object? result)
    {
        result = null;
        var pick = Resolve(c.GetType(), name, ref argument);
        if (pick == null) return false;
        // The argument is this call's own copy, so a conversion for one component does not carry
        // over to the next.
        var args = pick.GetParameters().Length == 1 ? new[] { argument } : null;
        object? r = null;
        // A lambda cannot capture an out parameter, hence the local r.
        Guard.Run(c, name, () => r = pick.Invoke(c, args));
        result = r;
        return true;
    }

    public static void Send(SceneObject target, string method, object? argument = null, bool receiverRequired = false)
    {
        bool received = false;
        if (target.ActiveInHierarchy && target.IsAlive)
        {
            // Iterates a copy because a receiver may add or remove components.
            foreach (var c in target.components.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (TryCall(c, method, argument, out _)) received = true;
            }
        }
        if (!received && receiverRequired)
            target.Host.Log.Error($"SendMessage {method} has no receiver! (object '{target.Name}')");
    }

    public static void Broadcast(SceneObject target, string method, object? argument, bool receiverRequired)
    {
        bool received = false;
        // The query yields one entry per component, so Distinct keeps an object with several from
        // being called repeatedly.
        foreach (var obj in target.GetComponentsInChildren<Component>().Select(c => c.SceneObject).Distinct().ToArray())
        {
            foreach (var c in obj.components.ToArray())
                if (!c.IsDestroyed && TryCall(c, method, argument, out _)) received = true;
        }
        if (!received && receiverRequired)
            target.Host.Log.Error($"BroadcastMessage {method} has no receiver! (object '{target.Name}')");
    }
}
