/*
 * Copies a live object tree in two passes that share one map from each source object, transform
 * and component to its copy. CloneTree builds the objects and fills the map with shallow component
 * clones; RemapFields then redirects their fields, which has to wait until the map is complete
 * because a component may refer to a later sibling or child. Only after that do OnCloned and the
 * initial hooks run, so they see finished references.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Hosting;

public sealed partial class GameHost
{
    static readonly Dictionary<Type, FieldInfo[]> cloneFields = new();

    /// <summary>
    /// Copies an object and its children with their components. References among the copied
    /// objects point at the copies; references to anything else are shared. Hooks run at once.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        // Keys match by identity, so an overridden Equals cannot merge two sources, and boxed
        // values read from fields never match.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.SceneObject.Scene ?? Scenes.Active;
        bool wasLive = scene.IsLive;
        scene.IsLive = false; // defer hooks until the whole copy exists
        SceneObject copy;
        try
        {
            copy = CloneTree(original, scene, parent, map);
            copy.Name = original.Name + "(Clone)";
            // Without a parent the copy loses inherited scaling, so the original's overall scale
            // becomes its local scale.
            if (parent == null) copy.Transform.LocalScale = original.Transform.LossyScale;
            copy.Transform.Position = position ?? original.Transform.Position;
            copy.Transform.Rotation = rotation ?? original.Transform.Rotation;
            foreach (var (from, to) in map)
                if (from is Component && to is Component c) RemapFields(c, map);
        }
        finally { scene.IsLive = wasLive; }
        foreach (var to in map.Values)
            if (to is Component c) Guard.Hook(c, nameof(Component.OnCloned), c.OnCloned);
        // In a scene that is not live the initial hooks are not run here. ToArray fixes the set
        // first, since a hook may add or remove objects.
        if (scene.IsLive)
            foreach (var o in copy.Scene.AllObjects().Where(o => o.Transform.IsChildOf(copy.Transform)).ToArray())
                o.RunInitialHooks();
        return copy;
    }

    SceneObject CloneTree(SceneObject src, Scene scene, Transform? parent, Dictionary<object, object> map)
    {
        var dst = scene.CreateObject(src.Name, parent);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        if (!src.ActiveSelf) dst.SetActive(false);
        foreach (var c in src.components)
        {
            if (c.IsDestroyed) continue;
            var clone = CloneComponent(c);
            map[c] = clone;
            dst.Attach(clone);
        }
        foreach (var child in src.Transform.Children) CloneTree(child.SceneObject, scene, dst.Transform, map);
        return dst;
    }

    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static Component CloneComponent(Component c)
    {
        // The clone is shallow and runs no constructor: lists and arrays stay shared with the
        // source until RemapFields replaces them.
        var clone = (Component)memberwiseClone.Invoke(c, null)!;
        clone.ResetLifecycleForClone();
        return clone;
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (cloneFields)
        {
            if (cloneFields.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            // Private base fields are visible only on their declaring type, hence the walk
            // upwards; it stops before Component, whose own fields are not remapped. Readonly
            // fields are skipped unless they hold an array or list, which each copy needs for
            // itself.
            for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
                list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(fi => !fi.IsInitOnly || fi.FieldType.IsArray || IsList(fi.FieldType)));
            return cloneFields[t] = list.ToArray();
        }
    }

    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (map.TryGetValue(v, out var mapped)) { f.SetValue(c, mapped); continue; }
            if (v is Array arr && f.FieldType.IsArray)
            {
                // Copied even when no element is mapped, so writes to one component's array do not
                // reach the other's.
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                f.SetValue(c, copy);
            }
            else if (IsList(f.FieldType) && v is IList list)
            {
                var copy = (IList)Activator.CreateInstance(f.FieldType)!;
                // With a copied child and an outside object, [child, outsider] becomes [child's
                // copy, outsider]; nulls and order are kept.
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }
}
