/*
 * Takes objects and components out of the game in two steps: Destroy marks and queues them, and
 * FlushDestroys carries it out later. Delayed requests wait in their own list until
 * RunDelayedDestroys passes them on to Destroy. DestroyObjectTree works from the deepest children
 * upwards, and each component goes through DestroyComponentNow, which runs hooks and tells the
 * systems. UnloadScene skips the queues and destroys at once. Destroyed components stay in the
 * ticking lists until CompactLists removes them.
 */
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Hosting;

public sealed partial class GameHost
{
    readonly HashSet<SceneObject> objectsToDestroy = new();
    readonly HashSet<Component> componentsToDestroy = new();
    /// <summary>
    /// Due times are exact game time, so they stand still at time scale 0; the target is not marked
    /// until its time comes.
    /// </summary>
    readonly List<(double due, object target)> delayedDestroys = new();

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
        // Backwards, so that RemoveAt shifts only entries already visited.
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
            // Copied and cleared first because hooks may call Destroy. A component queued by a
            // hook here waits for the next flush, but an object queued by one is still taken
            // below.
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
                // Happens when an ancestor earlier in the list took this object down with it.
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
        // After the deactivation hooks, so anything they started or scheduled is dropped too.
        Scheduler.StopAllOf(c);
        Scheduler.CancelInvoke(c, null);
        if (c.Created) Guard.Hook(c, nameof(Component.OnDestroyed), c.OnDestroyed);
        c.IsDestroyed = true;
        c.MarkedForDestroy = false;
        // Systems see the component flagged as destroyed but not yet removed from its object; one
        // that throws is reported and the rest are still told.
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
        // Drops requests the unload has already met, so the queues don't keep destroyed objects
        // referenced.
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
}
