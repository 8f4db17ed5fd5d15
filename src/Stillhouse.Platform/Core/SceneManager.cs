using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Core;

/// <summary>The registry of named scene builders and the loaded scene.</summary>
public sealed class SceneManager
{
    readonly GameHost host;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<SceneLoad> loads = new();
    /// <summary>Objects each scene's last build made: the measure of a later build's progress.</summary>
    readonly Dictionary<string, int> lastObjectCounts = new(StringComparer.Ordinal);

    /// <summary>
    /// Null: an asynchronous load is ready as soon as its loading thread has finished (the desktop).
    /// A number: it becomes ready at the end of exactly that many frames, the frame waiting for the
    /// loading thread there if need be, so headless runs see the same frames however fast the
    /// thread is. Hosts on a manual clock start with 3.
    /// </summary>
    public int? FixedBuildFrames { get; set; }

    /// <summary>
    /// A full, compacting collection on the loading thread once a scene is built, before it goes
    /// live: it lowers the process's peak memory at a pause of some tens of milliseconds, so the
    /// desktop turns it on and tests leave it off.
    /// </summary>
    public bool CollectGarbageAfterBuild { get; set; }

    internal SceneManager(GameHost host, bool deterministic)
    {
        this.host = host;
        if (deterministic) FixedBuildFrames = 3;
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
        loads.Add(op);
        return op;
    }

    /// <summary>
    /// Builds the scene on a loading thread while the current one runs on; it replaces the current
    /// one at the end of a frame once it is ready and activation is allowed. The builder must leave
    /// the running scene and the host's systems alone (it may read their settings); what the new
    /// scene's components do to the world happens in their hooks, on the main thread, at activation.
    /// </summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!CheckKnown(name)) return null;
        var op = new SceneLoad(name);
        var scene = new Scene(name, host);
        var builder = builders[name];
        op.Building = scene;
        // A thread of its own: the pool may be busy making the generated assets the build waits for.
        bool collect = CollectGarbageAfterBuild;
        op.Work = Task.Factory.StartNew(() => BuildOffThread(op, scene, builder, collect), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        loads.Add(op);
        return op;
    }

    static void BuildOffThread(SceneLoad op, Scene scene, Action<Scene> builder, bool collect)
    {
        try { builder(scene); }
        catch (Exception e)
        {
            op.Error = e;
            return;
        }
        scene.ReportBuildProgress(1f);
        // The scene is whole; a fault in reading its geometry early only leaves the bake to
        // activation, where the same fault is reported as any bake's would be.
        try { StartNavMeshBake(scene); }
        catch (Exception) { scene.PreparedNavMesh = null; }
        // The builder's garbage (and the generated assets' made meanwhile) would still be resident
        // when the first frame's uploads and shader programs add theirs: the process's peak.
        if (collect) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// Starts baking the navigation mesh of the scene's surface from the colliders the builder made,
    /// on a worker of its own: the geometry is read here, before the scene can go live, and the bake
    /// itself needs nothing of the scene, so it may go on past activation; the level's first query
    /// waits for it. Left to the bake at activation when the scene has no surface, or has geometry
    /// this reading does not cover.
    /// </summary>
    static void StartNavMeshBake(Scene scene)
    {
        NavMeshSurface? surface = null;
        foreach (var o in scene.AllObjects())
            if (o.ActiveInHierarchy && o.GetComponent<NavMeshSurface>() is { Enabled: true } s) { surface = s; break; }
        if (surface == null) return;
        var settings = surface.Settings;
        var sources = NavMeshSources.CollectFromScene(scene, settings);
        if (sources == null) return;
        scene.PreparedNavMesh = (settings, Task.Run(() => NavMeshBuilder.Build(sources, settings)));
    }

    /// <summary>How far a load on its thread has come, below the 0.9 of a ready scene.</summary>
    float MeasuredProgress(SceneLoad op)
    {
        // How far a thread has come differs from run to run: a recorded or replayed run counts frames.
        if (host.Replayable && FixedBuildFrames is int frames && frames > 0) return Math.Min(0.89f, 0.9f * op.FramesWaited / frames);
        var scene = op.Building!;
        float build = scene.BuildProgress;
        if (lastObjectCounts.TryGetValue(op.SceneName, out int expected) && expected > 0)
            build = Math.Max(build, Math.Min(1f, scene.ObjectsCreated / (float)expected));
        return Math.Min(0.89f, 0.9f * build);
    }

    /// <summary>Builds and activates a scene right now (tests and the first scene).</summary>
    public Scene LoadImmediately(string name)
    {
        if (!CheckKnown(name)) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        var scene = Build(name);
        Replace(scene);
        return scene;
    }

    /// <summary>
    /// Activates a scene begun with <see cref="LoadAsync"/> right now, waiting for its loading thread:
    /// the first scene, built while the window opens. As with <see cref="LoadImmediately(string)"/>, a
    /// builder that failed is logged and what it built goes live.
    /// </summary>
    public Scene Complete(SceneLoad op)
    {
        if (op.Building is not { } scene) throw new InvalidOperationException($"The load of '{op.SceneName}' is not waiting for its loading thread.");
        ((IAsyncResult)op.Work!).AsyncWaitHandle.WaitOne();
        loads.Remove(op);
        op.Building = null;
        if (op.Error != null) host.Log.Error($"Building scene '{op.SceneName}' failed: {op.Error}");
        lastObjectCounts[op.SceneName] = scene.ObjectsCreated;
        Replace(scene);
        op.Progress = 1f;
        op.IsDone = true;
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
        lastObjectCounts[name] = scene.ObjectsCreated;
        return scene;
    }

    internal SceneObject CreateObjectInActiveScene(string name, Transform? parent) => Active.CreateObject(name, parent);

    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        if (root.Scene == Persistent) return;
        // A builder's wish (maybe on a loading thread) waits for activation: the persistent scene is live.
        if (!root.Scene.IsLive)
        {
            if (!root.Scene.KeptOnActivation.Contains(root)) root.Scene.KeptOnActivation.Add(root);
            return;
        }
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
                bool finished = op.Work!.IsCompleted;
                if (FixedBuildFrames is int frames)
                {
                    if (op.FramesWaited >= frames && !finished) { ((IAsyncResult)op.Work).AsyncWaitHandle.WaitOne(); finished = true; }
                    else if (op.FramesWaited < frames) finished = false;
                }
                if (!finished)
                {
                    op.Progress = Math.Max(op.Progress, MeasuredProgress(op));
                    continue;
                }
                FinishBuild(op);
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

    void FinishBuild(SceneLoad op)
    {
        var error = op.Error ?? op.Work!.Exception?.GetBaseException();
        if (error != null)
        {
            op.Error = error;
            op.Failed = true;
            op.IsDone = true;
            op.Building = null;
            loads.Remove(op);
            host.Log.Error($"Building scene '{op.SceneName}' failed on the loading thread, so it is not loaded and the current scene keeps running: {error}");
            return;
        }
        op.Pending = op.Building;
        op.Building = null;
        lastObjectCounts[op.SceneName] = op.Pending!.ObjectsCreated;
        op.Progress = 0.9f;
    }

    void Replace(Scene next)
    {
        var old = Active;
        host.UnloadScene(old);
        if (next.RenderSettingsIfSet is { } settings) host.GetSystem<RenderWorld>().Settings.CopyFrom(settings);
        Active = next;
        host.OnSceneActivated(next);
        next.Activate();
        foreach (var kept in next.KeptOnActivation) if (kept.IsAlive && kept.Scene == next) KeepAcrossScenes(kept);
        next.KeptOnActivation.Clear();
        host.Log.Info($"Scene '{next.Name}' loaded.");
    }
}
