using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Core;

/// <summary>A loaded (or loading) scene: its root objects, in creation order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(string name, GameHost host, bool persistent = false)
    {
        Name = name;
        Host = host;
        IsPersistent = persistent;
    }

    public string Name { get; }
    public GameHost Host { get; }
    public bool IsPersistent { get; }

    /// <summary>False while its builder runs: hooks wait until the whole scene exists.</summary>
    public bool IsLive { get; internal set; }
    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.SceneObject.Scene ?? this;
        var obj = new SceneObject(name, scene);
        if (parent != null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
        }
        else scene.roots.Add(obj);
        return obj;
    }

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    /// <summary>Every object of the scene, parents before children, in creation order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            var ch = o.Transform.Children;
            for (int i = ch.Count - 1; i >= 0; i--) stack.Push(ch[i].SceneObject);
        }
    }

    internal void Activate()
    {
        IsLive = true;
        foreach (var o in AllObjects().ToArray()) o.RunInitialHooks();
    }

    public override string ToString() => Name;
}
