using System.Numerics;
using System.Reflection;
using System.Collections.Concurrent;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

// The primary button on colliders in the world: a press that begins on a collider is that object's
// until the button goes up, wherever the pointer goes meanwhile. Runs after the interface's own
// pointers, so a press on an interface element never reaches the world behind it.
public sealed partial class InterfaceSystem
{
    static readonly ConcurrentDictionary<Type, bool> worldHandlers = new();
    SceneObject? worldPressed;

    /// <summary>The object whose collider the primary button went down on and that still holds the press, or null.</summary>
    public SceneObject? WorldPressed => worldPressed is { IsAlive: true } ? worldPressed : null;

    /// <summary>Where the ray of the held press hit: its collider, point and distance from the camera.</summary>
    public RaycastHit WorldPressHit { get; private set; }

    /// <summary>
    /// The screen point the world pointer goes through: the mouse, or the screen's centre while the
    /// cursor is captured for looking (pixels, origin bottom left).
    /// </summary>
    public Vector2 WorldPointerPosition
    {
        get
        {
            var input = Host.Input;
            return input.CursorLockState == CursorLockMode.Locked ? new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f) : input.MousePosition;
        }
    }

    void WorldPointer()
    {
        var input = Host.Input;
        if (worldPressed != null && !worldPressed.IsAlive) worldPressed = null;
        if (worldPressed == null)
        {
            if (input.GetMouseButtonDown(0) && PressedCollider() is { } hit && FindWorldHandler(hit.Collider.SceneObject) is { } target)
            {
                worldPressed = target;
                WorldPressHit = hit;
                DeliverWorld(target, WorldHook.Down);
            }
        }
        else if (input.GetMouseButton(0) && !input.GetMouseButtonUp(0)) DeliverWorld(worldPressed, WorldHook.Drag);
        if (worldPressed != null && !input.GetMouseButton(0))
        {
            var released = worldPressed;
            worldPressed = null;
            if (released.IsAlive) DeliverWorld(released, WorldHook.Up);
        }
    }

    RaycastHit? PressedCollider()
    {
        var input = Host.Input;
        if (input.CursorLockState != CursorLockMode.Locked && IsPointerOverElement()) return null;
        var camera = Host.FindSystem<RenderWorld>()?.ActiveCamera;
        var physics = Host.FindSystem<PhysicsWorld>();
        if (camera == null || physics == null) return null;
        return physics.Raycast(camera, WorldPointerPosition, out var hit, camera.farClipPlane) ? hit : null;
    }

    static SceneObject? FindWorldHandler(SceneObject start)
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c.IsActiveAndEnabled && HandlesWorld(c)) return t.SceneObject;
        return null;
    }

    enum WorldHook { Down, Drag, Up }

    static void DeliverWorld(SceneObject o, WorldHook hook)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !HandlesWorld(c)) continue;
            switch (hook)
            {
                case WorldHook.Down: Guard.Run(c, nameof(Component.OnMouseDown), c.OnMouseDown); break;
                case WorldHook.Drag: Guard.Run(c, nameof(Component.OnMouseDrag), c.OnMouseDrag); break;
                case WorldHook.Up: Guard.Run(c, nameof(Component.OnMouseUp), c.OnMouseUp); break;
            }
        }
    }

    static bool HandlesWorld(Component c) => worldHandlers.GetOrAdd(c.GetType(), static t =>
        Overrides(t, nameof(Component.OnMouseDown)) || Overrides(t, nameof(Component.OnMouseDrag)) || Overrides(t, nameof(Component.OnMouseUp)));

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
