using System.Collections;

namespace Stillhouse.Platform.Core;

/// <summary>Handle of a running timed sequence. Yield it from another sequence to wait for its end.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waiting;
    internal int waitedOnFrame = -1;

    internal Sequence(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(routine);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;
}
