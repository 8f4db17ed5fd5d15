using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Rendering;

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

    RenderSettings? renderSettings;
    int objectsCreated;
    float reportedProgress;

    /// <summary>
    /// The ambient light and fog this scene brings; they become the renderer's when the scene is
    /// activated. A builder sets these rather than the running renderer's, which belong to the
    /// scene on screen (a builder may run on a loading thread while another scene is drawn).
    /// </summary>
    public RenderSettings RenderSettings => renderSettings ??= new RenderSettings();
    internal RenderSettings? RenderSettingsIfSet => renderSettings;

    /// <summary>Objects made in this scene so far; a loading thread reads it to report progress.</summary>
    public int ObjectsCreated => Volatile.Read(ref objectsCreated);
    internal void CountCreated() => Interlocked.Increment(ref objectsCreated);

    /// <summary>How far its builder says it has come, 0..1 (0 for a builder that says nothing).</summary>
    public float BuildProgress => Volatile.Read(ref reportedProgress);

    /// <summary>A builder with stages of its own says how far it has come (0..1); a loading bar shows it.</summary>
    public void ReportBuildProgress(float fraction) =>
        Volatile.Write(ref reportedProgress, Math.Clamp(fraction, reportedProgress, 1f));

    /// <summary>Roots its builder asked to keep across scene changes; they move to the persistent scene at activation.</summary>
    internal readonly List<SceneObject> KeptOnActivation = new();

    /// <summary>The navigation bake the loading thread started for this scene's surface; adopted when the surface is enabled.</summary>
    internal (NavMeshBuildSettings Settings, Task<NavMeshData> Bake)? PreparedNavMesh { get; set; }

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
