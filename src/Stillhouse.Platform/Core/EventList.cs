using System.Reflection;

namespace Stillhouse.Platform.Core;

/// <summary>
/// An ordered list of parameterless operations set by the content, run in order by one call. An
/// entry is bound to one operation of one component, so it reaches that component only (never a
/// same-named method of a neighbour) and runs as a direct call would, on an inactive object too.
/// Entries are kept inspectable for the content lint.
/// </summary>
public sealed class EventList
{
    public sealed record Entry(string Description, Component? Target, string? Operation, object? Argument, Action? Action)
    {
        internal MethodInfo? Method { get; init; }

        /// <summary>A code entry, or an operation found on its target's type.</summary>
        public bool Resolves => Action != null || (Target != null && Method != null);
    }

    readonly List<Entry> entries = new();

    public IReadOnlyList<Entry> Entries => entries;
    public int Count => entries.Count;

    /// <summary>Calls <paramref name="operation"/> (with the argument, when given) on this one component.</summary>
    public EventList Add(Component target, string operation, object? argument = null)
    {
        var method = Messages.Resolve(target.GetType(), operation, ref argument);
        entries.Add(new Entry($"{target.SceneObject.Name}/{target.GetType().Name}.{operation}", target, operation, argument, null) { Method = method });
        return this;
    }

    public EventList Add(Action action, string? description = null)
    {
        entries.Add(new Entry(description ?? action.Method.Name, null, null, null, action));
        return this;
    }

    public void Clear() => entries.Clear();

    /// <summary>Runs every entry in order; a failing entry is logged and the rest still run.</summary>
    public void Invoke(Component? owner = null)
    {
        foreach (var e in entries.ToArray())
        {
            if (e.Action != null)
            {
                try { e.Action(); }
                catch (Exception ex) { Guard.Report(owner, $"event '{e.Description}'", ex); }
                continue;
            }
            if (e.Target == null) continue;
            var log = (owner ?? e.Target).Host.Log;
            if (e.Target.IsDestroyed || !e.Target.SceneObject.IsAlive)
            {
                log.Error($"Event '{e.Description}': the target is gone.");
                continue;
            }
            if (e.Method == null)
            {
                log.Error($"Event '{e.Description}': {e.Target.GetType().Name} has no operation {e.Operation}.");
                continue;
            }
            var method = e.Method;
            var args = method.GetParameters().Length == 1 ? new[] { e.Argument } : null;
            Guard.Run(e.Target, e.Operation!, () => method.Invoke(e.Target, args));
        }
    }
}
