namespace Stillhouse.Platform.Core;

/// <summary>
/// An ordered list of parameterless operations set by the content, run in order by one call.
/// Entries that name a target object and method are kept inspectable for the content lint.
/// </summary>
public sealed class EventList
{
    public sealed record Entry(string Description, SceneObject? Target, string? Method, object? Argument, Action? Action);

    readonly List<Entry> entries = new();

    public IReadOnlyList<Entry> Entries => entries;
    public int Count => entries.Count;

    /// <summary>Calls a method by name on every component of the target, like a named message.</summary>
    public EventList Add(SceneObject target, string method, object? argument = null)
    {
        entries.Add(new Entry($"{target.Name}.{method}", target, method, argument, null));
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
            }
            else if (e.Target != null && e.Method != null)
            {
                if (!e.Target.IsAlive)
                {
                    owner?.Host.Log.Error($"Event '{e.Description}': the target object is gone.");
                    continue;
                }
                Messages.Send(e.Target, e.Method, e.Argument, receiverRequired: true);
            }
        }
    }
}
