/*
 * Looks up objects and components by scanning the active scene, then the persistent one; no index
 * is kept, so a search costs more the more objects there are. Single lookups return the first
 * match or null, and the array forms return an empty array when nothing matches. Inactive objects
 * are skipped unless a type search asks for them.
 */
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Hosting;

public sealed partial class GameHost
{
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
            // Only the first inner slash splits: "/Canvas/Panel/Title" gives the root "Canvas" and
            // the path "Panel/Title" for Transform.Find.
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var o in Scenes.Active.Roots.Concat(Scenes.Persistent.Roots))
                if (o.Name == parts[0] && o.ActiveInHierarchy)
                {
                    // If the path fails under this root, the next root of the same name is tried.
                    var t = o.Transform.Find(parts[1]);
                    if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
                }
            return null;
        }
        foreach (var o in LiveObjects()) if (o.ActiveInHierarchy && o.IsAlive && o.Name == name) return o;
        return null;
    }

    /// <summary>
    /// T may be an interface, as components are matched by a type test. includeInactive also admits
    /// disabled components.
    /// </summary>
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
}
