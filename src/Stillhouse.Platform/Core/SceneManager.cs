using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Core;

/// <summary>The registry of named scene builders and the loaded scene.</summary>
public sealed class SceneManager
{
    readonly GameHost host;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<SceneLoad> loads = new();

    /// <summary>Frames an asynchronous load spends climbing to 0.9, so a loading screen has something to show.</summary>
    public int AsyncBuildFrames { get; set; } = 3;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        Active = new Scene("(empty)", host) { IsLive = true };
        Persistent = new Scene("(persistent)", host, persistent: true) { IsLive = true };
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public SceneLoad? Load(string name)
    {
        if (!CheckKnown(name)) return null;
        var op = new SceneLoad(name) { AllowActivation = true };
        op.Pending = Build(name);
        op.Progress = 0.9f;
        op.FramesWaited = AsyncBuildFrames;
        loads.Add(op);
        return op;
    }

    /// <summary>Builds the scene over a few frames; it replaces the current one once activation is allowed.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!CheckKnown(name)) return null;
        var op = new SceneLoad(name);
        loads.Add(op);
        return op;
    }

    /// <summary>Builds and activates a scene right now (tests and the first scene).</summary>
    public Scene LoadImmediately(string name)
    {
        if (!CheckKnown(name)) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        var scene = Build(name);
        Replace(scene);
        return scene;
    }

    /// <summary>Builds a scene from a builder that is not registered (fixtures in tests).</summary>
    public Scene LoadImmediately(string name, Action<Scene> builder)
    {
        builders[name] = builder;
        return LoadImmediately(name);
    }

    bool CheckKnown(string name)
    {
        if (builders.ContainsKey(name)) return true;
        host.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings or the scene registry. The current scene keeps running.");
        return false;
    }

    Scene Build(string name)
    {
        var scene = new Scene(name, host);
        try { builders[name](scene); }
        catch (Exception e)
        {
            host.Log.Error($"Building scene '{name}' failed: {e}");
        }
        return scene;
    }

    internal SceneObject CreateObjectInActiveScene(string name, Transform? parent) => Active.CreateObject(name, parent);

    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        if (root.Scene == Persistent) return;
        root.MoveToScene(Persistent);
    }

    /// <summary>Step 11 of the frame: advance loads; replace the scene when one completes.</summary>
    internal void EndOfFrame()
    {
        if (loads.Count == 0) return;
        foreach (var op in loads.ToArray())
        {
            if (op.IsDone) { loads.Remove(op); continue; }
            if (op.Pending == null)
            {
                op.FramesWaited++;
                op.Progress = Math.Min(0.9f, 0.9f * op.FramesWaited / Math.Max(1, AsyncBuildFrames));
                if (op.FramesWaited >= AsyncBuildFrames)
                {
                    op.Pending = Build(op.SceneName);
                    op.Progress = 0.9f;
                }
                continue;
            }
            if (!op.AllowActivation) continue;
            // A newer load wins over older ones still waiting.
            foreach (var other in loads) if (other != op && !other.IsDone && loads.IndexOf(other) < loads.IndexOf(op)) { other.IsDone = true; other.Failed = true; }
            Replace(op.Pending);
            op.Progress = 1f;
            op.IsDone = true;
            loads.Remove(op);
            break;
        }
    }

    void Replace(Scene next)
    {
        var old = Active;
        host.UnloadScene(old);
        Active = next;
        host.OnSceneActivated(next);
        next.Activate();
        host.Log.Info($"Scene '{next.Name}' loaded.");
    }
}
