/*
 * Holds an object's components and its place in the active hierarchy, and decides when component
 * hooks run. Attaching a component, switching the object or changing its parent runs hooks
 * immediately in a live scene; in one still being built only the state is recorded, and
 * RunInitialHooks catches up at activation. The effective active flag is cached per object and
 * pushed down the subtree on each change. Queries read the component list in the order of
 * attachment, skipping destroyed entries.
 */
using System.Numerics;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Core;

/// <summary>An entity of a loaded scene: name, tag, layer, active flag, transform and components.</summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// Code that runs hooks or messages while iterating must work on a copy, since those calls can
    /// change this list.
    /// </summary>
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    /// <summary>
    /// Does not place the object in the scene: Scene.CreateObject then adds it to the roots or
    /// gives it a parent.
    /// </summary>
    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        CreationIndex = scene.Host.NextCreationIndex();
        scene.CountCreated();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and rendering layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            layer = value;
        }
    }

    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public GameHost Host => Scene.Host;
    internal long CreationIndex { get; }

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Cached result of this object's own flag combined with its ancestors' flags; only
    /// UpdateHierarchyActive changes it.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;
    public bool IsDestroyed { get; internal set; }
    internal bool MarkedForDestroy { get; set; }

    /// <summary>True until the object has been destroyed (or marked to be, at the end of this frame).</summary>
    public bool IsAlive => !IsDestroyed && !MarkedForDestroy;

    public IReadOnlyList<Component> Components => components;

    public override string ToString() => Name;

    /// <summary>
    /// Under an inactive parent this changes only the object's own flag; no hooks run until the
    /// parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchyActive();
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent?.SceneObject;
        // The scene is switched first because the refresh below checks whether the object's scene
        // is live before running hooks.
        if (parent != null && parent.Scene != Scene) MoveToScene(parent.Scene);
        RefreshHierarchyActive();
    }

    internal void MoveToScene(Scene scene)
    {
        // Must come before the scene is reassigned, or the old scene would keep the object among
        // its roots.
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        if (Transform.Parent == null) scene.AddRoot(this);
    }

    void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        // Each object stores its own scene, so the whole subtree has to be updated.
        foreach (var c in Transform.Children) c.SceneObject.SetSceneRecursive(scene);
    }

    internal void RefreshHierarchyActive()
    {
        // A root counts as having an active parent.
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        UpdateHierarchyActive(parentActive);
    }

    void UpdateHierarchyActive(bool parentActive)
    {
        // With the parent switched off, a child whose own flag is true becomes inactive, and
        // returns when the parent does; a child whose own flag is false stays inactive throughout.
        bool now = parentActive && activeSelf;
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            // In a scene that is not live only the flag changes, and activation later runs the
            // hooks of objects that are active by then.
            if (Scene.IsLive && !IsDestroyed)
            {
                // Copy: hooks may add components.
                var list = components.ToArray();
                foreach (var c in list)
                {
                    if (now) c.RunActivationHooks();
                    else c.RunDeactivationHooks();
                }
                if (!now) Host.Scheduler.StopAllOf(this);
            }
        }
        // Runs after this object's own hooks, so parents change before children. The copy allows
        // hooks to reparent children during the walk.
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.UpdateHierarchyActive(now);
    }

    /// <summary>Hooks of a scene that was being built run here, parents before children, in creation order.</summary>
    internal void RunInitialHooks()
    {
        // Also skips an object that an earlier object's hook switched off during the same
        // activation.
        if (!ActiveInHierarchy) return;
        foreach (var c in components.ToArray()) c.RunActivationHooks();
    }

    /// <summary>
    /// On an active object in a live scene the activation hooks have already run when this returns,
    /// so properties the caller sets afterwards come too late for them.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        // The type needs a public parameterless constructor and must not be abstract, otherwise
        // this throws.
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.Bind(this);
        // Binding and listing come before the hooks, so a hook can already reach its object and
        // find the component through GetComponent.
        components.Add(c);
        if (Scene.IsLive && ActiveInHierarchy && !IsDestroyed) c.RunActivationHooks();
    }

    /// <summary>
    /// Only takes the component off the list; it runs no deactivation hooks.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// Returns the earliest attached match. T may also be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be skipped.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// One list is passed down the recursion, giving the same parent-first order as
    /// GetComponentInChildren.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and, unlike the searches downwards, also looks at inactive
        // objects.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls a method by name on every component of this object, optionally with one argument.</summary>
    public void SendMessage(string method, object? argument = null, bool receiverRequired = false) =>
        Messages.Send(this, method, argument, receiverRequired);

    /// <summary>Like <see cref="SendMessage"/> for this object and all its descendants.</summary>
    public void BroadcastMessage(string method, object? argument = null, bool receiverRequired = false) =>
        Messages.Broadcast(this, method, argument, receiverRequired);

    /// <summary>Convenience for builders: creates a child object at a local position.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        // The child joins its parent's scene; in a live one, components added to it afterwards run
        // their hooks with this position already set.
        var child = Scene.CreateObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public bool CompareTag(string tag) => Tag == tag;
}
