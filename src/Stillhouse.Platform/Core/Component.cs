/*
 * Holds the lifecycle state of one behaviour and gives it short access to its host. Bind attaches
 * it to a scene object and records which per-frame hooks its type overrides; RunActivationHooks
 * then runs OnCreate once, runs OnEnable, and queues the component with the host for its start.
 * From there the Enabled setter and RunDeactivationHooks use the EnabledCalled flag to pair each
 * OnDisable with an earlier OnEnable. The service, lookup and scheduling helpers forward to the
 * scene object or the host, so they need a bound component.
 */
using System.Collections;
using System.Numerics;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Core;

/// <summary>
/// The one base type of the game's behaviours. Hooks are virtual and run inside the error guard;
/// override only what you use. Hooks run only for components on active objects of a live scene.
/// </summary>
public abstract partial class Component
{
    /// <summary>
    /// Null until Bind, and again after ResetLifecycleForClone. Code that may run while unattached
    /// tests this field, because the SceneObject property throws.
    /// </summary>
    SceneObject? sceneObject;
    bool enabled = true;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public GameHost Host => SceneObject.Host;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>
    /// Set just before OnCreate and cleared only for a clone, so OnCreate runs at most once per
    /// instance.
    /// </summary>
    internal bool Created { get; private set; }
    /// <summary>
    /// True from just before OnEnable until just before OnDisable. It differs from the enabled
    /// field, which holds only the wish: an enabled component on an inactive object has enabled
    /// true and this false.
    /// </summary>
    internal bool EnabledCalled { get; private set; }
    internal bool Started { get; set; }
    public bool IsDestroyed { get; internal set; }
    internal bool MarkedForDestroy { get; set; }
    internal long Order { get; private set; }
    internal HookMask Hooks { get; private set; }

    /// <summary>
    /// Turns false as soon as the component is marked for destruction, before IsDestroyed is set,
    /// and is false rather than throwing when unattached.
    /// </summary>
    public bool IsAlive => !IsDestroyed && !MarkedForDestroy && sceneObject is { IsAlive: true };

    /// <summary>A disabled component keeps its state but gets no frame ticks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // The new value is already stored, so a change made while unattached or inactive is
            // not lost: RunActivationHooks reads it when the object becomes active.
            if (sceneObject == null || IsDestroyed || !sceneObject.Scene.IsLive || !sceneObject.ActiveInHierarchy) return;
            if (value) RunActivationHooks();
            else if (EnabledCalled)
            {
                // Cleared before the hook runs, so an OnDisable that causes another deactivation
                // does not run itself a second time.
                EnabledCalled = false;
                Guard.Hook(this, nameof(OnDisable), OnDisable);
            }
        }
    }

    /// <summary>Enabled, on an active object, and past its enabled hook.</summary>
    public bool IsActiveAndEnabled => EnabledCalled && !IsDestroyed;

    // Platform services of the host running this component.
    public Time Time => Host.Time;
    public InputState Input => Host.Input;
    public Log Log => Host.Log;
    public Preferences Preferences => Host.Preferences;
    public SceneManager Scenes => Host.Scenes;
    public RandomSource Random => Host.Random;

    // ---- hooks ----
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnTick() { }
    protected internal virtual void OnLateTick() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnInterfacePass() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on the copy right after <see cref="Instantiate(SceneObject)"/> cloned it, before its hooks: reset engine-side state here.</summary>
    protected internal virtual void OnCloned() { }

    internal void Bind(SceneObject owner)
    {
        sceneObject = owner;
        // The mask depends on the concrete type alone, so it is looked up once here and not on
        // every frame.
        Hooks = HookMask.Of(GetType());
    }

    /// <summary>
    /// Makes a copied component look new, so its own OnCreate, OnEnable and start can run; without
    /// this the copied flags would suppress them. The enabled field is kept, so a copy of a
    /// disabled component stays disabled. Bind must follow, since the copy has no scene object
    /// after this.
    /// </summary>
    internal void ResetLifecycleForClone()
    {
        sceneObject = null;
        Created = false;
        EnabledCalled = false;
        Started = false;
        IsDestroyed = false;
        MarkedForDestroy = false;
    }

    /// <summary>
    /// Safe to call repeatedly, as the flags let through only the hooks still due. A component that
    /// is disabled from the outset still gets OnCreate here, but OnEnable waits until it is
    /// enabled.
    /// </summary>
    internal void RunActivationHooks()
    {
        if (IsDestroyed) return;
        if (!Created)
        {
            // Set before the hook so that re-entry skips this block: an OnCreate that sets Enabled
            // from false to true comes back here, runs OnEnable in the inner call, and the outer
            // call then finds EnabledCalled set.
            Created = true;
            Order = Host.NextCreationIndex();
            Host.Register(this);
            Guard.Hook(this, nameof(OnCreate), OnCreate);
            // OnCreate may have destroyed this component or deactivated its object; OnEnable must
            // then not run.
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        }
        if (enabled && !EnabledCalled)
        {
            EnabledCalled = true;
            Guard.Hook(this, nameof(OnEnable), OnEnable);
            // OnStart is not called here but left to the host's queue. Started stays false until
            // it is set from outside this class, so re-enabling before that queues the component
            // again.
            if (!Started) Host.QueueStart(this);
        }
    }

    /// <summary>
    /// Leaves the enabled field alone, so when the object is activated again RunActivationHooks
    /// calls OnEnable once more. A component whose OnEnable never ran gets no OnDisable.
    /// </summary>
    internal void RunDeactivationHooks()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        Guard.Hook(this, nameof(OnDisable), OnDisable);
    }

    /// <summary>
    /// Reads the field and not the property, so an unattached component can still be printed.
    /// </summary>
    public override string ToString() => sceneObject == null ? GetType().Name : $"{sceneObject.Name} ({GetType().Name})";

    // ---- finding and creating ----
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public SceneObject? FindWithTag(string tag) => Host.FindWithTag(tag);
    public SceneObject[] FindAllWithTag(string tag) => Host.FindAllWithTag(tag);
    public SceneObject? Find(string name) => Host.Find(name);
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Host.FindObjectOfType<T>(includeInactive);
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Host.FindObjectsOfType<T>(includeInactive);

    public SceneObject CreateObject(string name, Transform? parent = null) => Host.Scenes.CreateObjectInActiveScene(name, parent);

    public SceneObject Instantiate(SceneObject original, Transform? parent = null) => Host.Instantiate(original, parent);

    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Host.Instantiate(original, parent, position, rotation);
        return copy;
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => Host.Destroy(target, delay);
    public void Destroy(Component target, float delay = 0f) => Host.Destroy(target, delay);

    public void KeepAcrossScenes(SceneObject target) => Host.Scenes.KeepAcrossScenes(target);

    public void SendMessage(string method, object? argument = null, bool receiverRequired = false) =>
        SceneObject.SendMessage(method, argument, receiverRequired);

    // ---- timed sequences and delayed calls ----
    public Sequence StartSequence(IEnumerator routine) => Host.Scheduler.Start(this, routine);

    /// <summary>Starts a sequence by the name of a parameterless method of this component returning IEnumerator.</summary>
    public Sequence? StartSequence(string methodName) => Host.Scheduler.StartByName(this, methodName);

    /// <summary>
    /// Null is ignored, so the result of StartSequence by name, which may be null, can be passed
    /// straight in.
    /// </summary>
    public void StopSequence(Sequence? sequence) { if (sequence != null) Host.Scheduler.Stop(sequence); }
    public void StopSequence(string methodName) => Host.Scheduler.StopByName(this, methodName);
    public void StopAllSequences() => Host.Scheduler.StopAllOf(this);

    /// <summary>Calls a method of this component by name after a delay of game time.</summary>
    public void Invoke(string methodName, float delay) => Host.Scheduler.Invoke(this, methodName, delay, -1f);
    /// <summary>
    /// Passes the caller's rate in the slot where the single-call Invoke passes -1.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Host.Scheduler.Invoke(this, methodName, delay, rate);
    /// <summary>
    /// The null name means the request is not narrowed to one method.
    /// </summary>
    public void CancelInvoke() => Host.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Host.Scheduler.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => Host.Scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => Host.Scheduler.IsInvoking(this, null);
}
