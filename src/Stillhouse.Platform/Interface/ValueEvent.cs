using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// What a slider, toggle or drop-down calls when its value changes: listeners in code, or named
/// methods on scene objects that get the new value as their argument (as the content wires them).
/// </summary>
public sealed class ValueEvent<T>
{
    public sealed record Entry(string Description, SceneObject? Target, string? Method, Action<T>? Action);

    readonly List<Entry> entries = new();

    public IReadOnlyList<Entry> Entries => entries;
    public int Count => entries.Count;

    public ValueEvent<T> Add(Action<T> action, string? description = null)
    {
        entries.Add(new Entry(description ?? action.Method.Name, null, null, action));
        return this;
    }

    /// <summary>Calls a method by name on every component of the target with the new value.</summary>
    public ValueEvent<T> Add(SceneObject target, string method)
    {
        entries.Add(new Entry($"{target.Name}.{method}", target, method, null));
        return this;
    }

    public void Remove(Action<T> action) => entries.RemoveAll(e => e.Action == action);
    public void Clear() => entries.Clear();

    /// <summary>Runs every entry in order; a failing entry is logged and the rest still run.</summary>
    public void Invoke(T value, Component? owner = null)
    {
        foreach (var e in entries.ToArray())
        {
            if (e.Action != null)
            {
                try { e.Action(value); }
                catch (Exception ex) { Guard.Report(owner, $"value event '{e.Description}'", ex); }
            }
            else if (e.Target != null && e.Method != null)
            {
                if (!e.Target.IsAlive)
                {
                    owner?.Host.Log.Error($"Event '{e.Description}': the target object is gone.");
                    continue;
                }
                Messages.Send(e.Target, e.Method, value, receiverRequired: true);
            }
        }
    }
}
