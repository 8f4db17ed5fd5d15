using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Hosting;

/// <summary>
/// Runs scenes frame by frame in the documented order. Headless by default (manual clock, scripted
/// input, no drawing); the desktop build passes Raylib backends and a real clock.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    readonly IClock clock;
    readonly ManualClock? manualClock;
    double lastClock;
    double fixedAccumulator;
    long creationCounter;
    bool disposed;

    readonly List<Component> tickers = new(), lateTickers = new(), fixedTickers = new(), interfacePassers = new(), quitters = new();
    readonly List<Component> pendingStarts = new();
    readonly List<Component> startBatch = new();
    bool listsDirty;
    readonly List<HostSystem> systems = new();
    HostSystem[] systemRun = [];
    readonly Dictionary<Type, HostSystem> systemsByType = new();
    readonly HashSet<SceneObject> objectsToDestroy = new();
    readonly HashSet<Component> componentsToDestroy = new();
    readonly List<(double due, object target)> delayedDestroys = new();

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        if (options.Clock == null) clock = manualClock = new ManualClock();
        else { clock = options.Clock; manualClock = clock as ManualClock; }
        lastClock = clock.Now;
        Folders = options.Folders ?? AppFolders.ForCurrentUser();
        Folders.EnsureExist();
        Log = new Log { WriteToConsole = options.LogToConsole };
        if (options.LogToFile) Log.OpenFile(Path.Combine(Folders.PersistentDataPath, "stillhouse.log"));
        Preferences = new Preferences(Path.Combine(Folders.PersistentDataPath, Preferences.FileName), Log);
        Time = new Time();
        Scheduler = new Scheduler(Time);
        Random = new RandomSource(options.RandomSeed);
        InputBackend = options.Input ?? new HeadlessInput { ScreenWidth = options.ScreenWidth, ScreenHeight = options.ScreenHeight };
        Input = new InputState(InputBackend);
        Render = options.Render ?? new HeadlessRenderBackend();
        Audio = options.Audio ?? new SilentAudioBackend();
        Scenes = new SceneManager(this);
    }

    public Time Time { get; }
    public InputState Input { get; }
    public IInputBackend InputBackend { get; }
    /// <summary>The scripted input of a headless host (null when a real device drives it).</summary>
    public HeadlessInput? TestInput => InputBackend as HeadlessInput;
    public IRenderBackend Render { get; }
    public IAudioBackend Audio { get; }
    public Log Log { get; }
    public Preferences Preferences { get; }
    public AppFolders Folders { get; }
    public SceneManager Scenes { get; }
    public Scheduler Scheduler { get; }
    public RandomSource Random { get; }
    public bool QuitRequested { get; private set; }
    public bool IsShutDown => disposed;

    internal long NextCreationIndex() => ++creationCounter;

    // ---- systems ----

    /// <summary>The host's instance of an engine subsystem, created on first use.</summary>
    public T GetSystem<T>() where T : HostSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T { Host = this };
        systemsByType[typeof(T)] = created;
        int at = 0;
        while (at < systems.Count && RunsBefore(systems[at], created)) at++;
        systems.Insert(at, created);
        systemRun = systems.ToArray();
        RunSystemHook(created, nameof(HostSystem.Initialize), static s => s.Initialize());
        return created;
    }

    public T? FindSystem<T>() where T : HostSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The systems created so far, in the order the frame runs them.</summary>
    public IReadOnlyList<HostSystem> Systems => systems;

    // Ties fall back to the type name, so even two systems declaring the same order never depend on which came first.
    static bool RunsBefore(HostSystem a, HostSystem b) =>
        a.Order != b.Order ? a.Order < b.Order : string.CompareOrdinal(a.GetType().FullName, b.GetType().FullName) <= 0;

    // A hook may create a system on first use (a first sound starts the audio system): each pass
    // walks the array it started with, and the new system joins at the next pass.
    void RunSystems(string hook, Action<HostSystem> call)
    {
        foreach (var s in systemRun) RunSystemHook(s, hook, call);
    }

    void RunSystems(string hook, float dt, Action<HostSystem, float> call)
    {
        foreach (var s in systemRun)
        {
            try { call(s, dt); }
            catch (Exception e) { ReportSystem(s, hook, e); }
        }
    }

    void RunSystemHook(HostSystem s, string hook, Action<HostSystem> call)
    {
        try { call(s); }
        catch (Exception e) { ReportSystem(s, hook, e); }
    }

    void ReportSystem(HostSystem s, string hook, Exception e) =>
        Log.Error($"Exception in system {s.GetType().Name}.{hook}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    // ---- component registry ----

    internal void Register(Component c)
    {
        var h = c.Hooks;
        if (h.Has(HookKind.Tick)) tickers.Add(c);
        if (h.Has(HookKind.LateTick)) lateTickers.Add(c);
        if (h.Has(HookKind.FixedStep)) fixedTickers.Add(c);
        if (h.Has(HookKind.InterfacePass)) interfacePassers.Add(c);
        if (h.Has(HookKind.ApplicationQuit)) quitters.Add(c);
    }

    internal void QueueStart(Component c) => pendingStarts.Add(c);

    // ---- the frame ----

    /// <summary>Runs one frame with the time the clock says has passed.</summary>
    public void RunFrame()
    {
        if (disposed) throw new ObjectDisposedException(nameof(GameHost));
        double now = clock.Now;
        float delta = (float)(now - lastClock);
        lastClock = now;
        Time.TimeSinceStart = (float)now;

        // 1-2. input and time
        Input.Poll(Math.Min(delta, Time.MaximumDeltaTime));
        Time.Advance(delta);
        RunSystems(nameof(HostSystem.FrameStart), static s => s.FrameStart());

        // 3. scene-start hooks before any first tick
        RunStarts();

        // 4. fixed steps in game time
        fixedAccumulator += Time.DeltaTime;
        int guardSteps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-9 && guardSteps++ < 8)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            Time.InFixedStep = true;
            Time.FixedTimeExact += Time.FixedDeltaTime;
            RunList(fixedTickers, nameof(Component.OnFixedStep), static c => c.OnFixedStep());
            RunSystems(nameof(HostSystem.FixedStep), Time.FixedDeltaTime, static (s, dt) => s.FixedStep(dt));
            Time.InFixedStep = false;
        }
        if (guardSteps > 8) fixedAccumulator = 0;

        // 5. frame ticks
        RunList(tickers, nameof(Component.OnTick), static c => c.OnTick());

        // 6. sequences and delayed calls
        Scheduler.Update();
        RunDelayedDestroys();

        // 7. navigation: agents move towards the destinations the ticks and sequences set
        RunSystems(nameof(HostSystem.Navigate), Time.DeltaTime, static (s, dt) => s.Navigate(dt));

        // 8. animation
        RunSystems(nameof(HostSystem.Animate), Time.DeltaTime, static (s, dt) => s.Animate(dt));

        // 9. late ticks
        RunList(lateTickers, nameof(Component.OnLateTick), static c => c.OnLateTick());
        RunSystems(nameof(HostSystem.AfterLateTick), static s => s.AfterLateTick());

        // 10. output, interface passes, drawing
        RunSystems(nameof(HostSystem.Output), Time.DeltaTime, static (s, dt) => s.Output(dt));
        RunSystems(nameof(HostSystem.BeforeInterfacePasses), static s => s.BeforeInterfacePasses());
        RunList(interfacePassers, nameof(Component.OnInterfacePass), static c => c.OnInterfacePass());
        RunSystems(nameof(HostSystem.AfterInterfacePasses), static s => s.AfterInterfacePasses());
        try { Render.Present(this); }
        catch (Exception e) { Log.Error($"Rendering failed: {e}"); }

        // 11. end of frame
        FlushDestroys();
        RunSystems(nameof(HostSystem.FrameEnd), static s => s.FrameEnd());
        Scenes.EndOfFrame();
        if (listsDirty) CompactLists();
    }

    void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startBatch.Clear();
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var c in startBatch)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard.Hook(c, nameof(Component.OnStart), c.OnStart);
        }
    }

    void RunList(List<Component> list, string hook, Action<Component> call)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !c.Started) continue;
            try { call(c); }
            catch (Exception e) { Guard.Report(c, hook, e); }
        }
    }

    /// <summary>Headless stepping: advances the manual clock by dt and runs a frame, n times.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        if (manualClock == null) throw new InvalidOperationException("Step needs a host with a manual clock.");
        for (int i = 0; i < frames; i++)
        {
            manualClock.Advance(dt);
            RunFrame();
        }
    }

    public void RunFrames(int frames, float dt = 1f / 60f) => Step(frames, dt);

    /// <summary>Runs frames until this much unscaled time has passed.</summary>
    public void RunSeconds(float seconds, float dt = 1f / 60f) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / dt - 1e-4f)), dt);

    /// <summary>Runs frames until the condition holds; false when the frame budget ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(1, dt);
        }
        return condition();
    }

    // ---- finding ----

    IEnumerable<SceneObject> LiveObjects()
    {
        foreach (var o in Scenes.Active.AllObjects()) yield return o;
        foreach (var o in Scenes.Persistent.AllObjects()) yield return o;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in LiveObjects()) if (o.ActiveInHierarchy && o.IsAlive && o.Tag == tag) return o;
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag) => LiveObjects().Where(o => o.ActiveInHierarchy && o.IsAlive && o.Tag == tag).ToArray();

    /// <summary>An active object by name, or by a path of names from a root ("Canvas/Panel").</summary>
    public SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var o in Scenes.Active.Roots.Concat(Scenes.Persistent.Roots))
                if (o.Name == parts[0] && o.ActiveInHierarchy)
                {
                    var t = o.Transform.Find(parts[1]);
                    if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
                }
            return null;
        }
        foreach (var o in LiveObjects()) if (o.ActiveInHierarchy && o.IsAlive && o.Name == name) return o;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in LiveObjects())
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) return t;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in LiveObjects())
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) list.Add(t);
        }
        return list.ToArray();
    }

    // ---- destruction ----

    public void Destroy(SceneObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f) { delayedDestroys.Add((Time.GameTimeExact + delay, target)); return; }
        target.MarkedForDestroy = true;
        objectsToDestroy.Add(target);
    }

    public void Destroy(Component target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f) { delayedDestroys.Add((Time.GameTimeExact + delay, target)); return; }
        target.MarkedForDestroy = true;
        componentsToDestroy.Add(target);
    }

    void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (due, target) = delayedDestroys[i];
            if (Time.GameTimeExact + 1e-9 < due) continue;
            delayedDestroys.RemoveAt(i);
            if (target is SceneObject o) Destroy(o); else Destroy((Component)target);
        }
    }

    void FlushDestroys()
    {
        if (componentsToDestroy.Count > 0)
        {
            var list = componentsToDestroy.ToArray();
            componentsToDestroy.Clear();
            foreach (var c in list) DestroyComponentNow(c);
        }
        if (objectsToDestroy.Count > 0)
        {
            var list = objectsToDestroy.OrderBy(o => o.CreationIndex).ToArray();
            objectsToDestroy.Clear();
            foreach (var o in list)
            {
                if (o.IsDestroyed) continue;
                DestroyObjectTree(o);
                o.Transform.DetachForDestroy();
                o.Scene.RemoveRoot(o);
            }
        }
    }

    void DestroyObjectTree(SceneObject o)
    {
        if (o.IsDestroyed) return;
        foreach (var child in o.Transform.Children.ToArray()) DestroyObjectTree(child.SceneObject);
        foreach (var c in o.components.ToArray()) DestroyComponentNow(c);
        o.IsDestroyed = true;
        o.MarkedForDestroy = false;
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.RunDeactivationHooks();
        Scheduler.StopAllOf(c);
        Scheduler.CancelInvoke(c, null);
        if (c.Created) Guard.Hook(c, nameof(Component.OnDestroyed), c.OnDestroyed);
        c.IsDestroyed = true;
        c.MarkedForDestroy = false;
        foreach (var s in systemRun)
        {
            try { s.ComponentDestroyed(c); }
            catch (Exception e) { ReportSystem(s, nameof(HostSystem.ComponentDestroyed), e); }
        }
        c.SceneObject.RemoveComponent(c);
        listsDirty = true;
    }

    void CompactLists()
    {
        listsDirty = false;
        tickers.RemoveAll(static c => c.IsDestroyed);
        lateTickers.RemoveAll(static c => c.IsDestroyed);
        fixedTickers.RemoveAll(static c => c.IsDestroyed);
        interfacePassers.RemoveAll(static c => c.IsDestroyed);
        quitters.RemoveAll(static c => c.IsDestroyed);
        pendingStarts.RemoveAll(static c => c.IsDestroyed);
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestroyObjectTree(root);
        scene.IsUnloaded = true;
        scene.IsLive = false;
        foreach (var s in systemRun)
        {
            try { s.SceneUnloaded(scene); }
            catch (Exception e) { ReportSystem(s, nameof(HostSystem.SceneUnloaded), e); }
        }
        objectsToDestroy.RemoveWhere(o => o.IsDestroyed);
        delayedDestroys.RemoveAll(d => d.target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true });
        CompactLists();
    }

    internal void OnSceneActivated(Scene scene)
    {
        foreach (var s in systemRun)
        {
            try { s.SceneActivated(scene); }
            catch (Exception e) { ReportSystem(s, nameof(HostSystem.SceneActivated), e); }
        }
    }

    // ---- quitting ----

    /// <summary>Asks the application to quit; the desktop loop ends after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Application quit: quit hooks, preferences written, systems shut down.</summary>
    public void Dispose()
    {
        if (disposed) return;
        foreach (var c in quitters.ToArray())
            if (!c.IsDestroyed) Guard.Hook(c, nameof(Component.OnApplicationQuit), c.OnApplicationQuit);
        Preferences.Save();
        foreach (var s in systemRun) RunSystemHook(s, nameof(HostSystem.Shutdown), static s => s.Shutdown());
        disposed = true;
        Log.Dispose();
    }
}
