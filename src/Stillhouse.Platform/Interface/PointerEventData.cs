using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>One pointer (the mouse or a finger) as the interface's pointer hooks see it.</summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the mouse, the finger id for a touch.</summary>
    public int PointerId { get; internal set; }
    /// <summary>Pixels, origin bottom left, as the input layer reports it.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public PointerButton Button { get; internal set; }
    /// <summary>The camera of the canvas pressed; null for screen-overlay canvases (all of ours).</summary>
    public Camera? PressEventCamera { get; internal set; }
    public Camera? EnterEventCamera { get; internal set; }
    /// <summary>The element under the pointer (deepest object hit), if any.</summary>
    public SceneObject? PointerEnter { get; internal set; }
    /// <summary>The object that received the press, if any.</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object receiving drags, if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Set by a handler to mark the event as dealt with.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;
    internal void Reset() => Used = false;
}
