using Stillhouse.Platform.Interface;

namespace Stillhouse.Platform.Core;

public abstract partial class Component
{
    /// <summary>The host's interface: canvases, pointer state, draw commands, text measuring.</summary>
    public InterfaceSystem Interface => Host.GetSystem<InterfaceSystem>();

    /// <summary>The immediate-mode interface, for use inside <see cref="OnInterfacePass"/> (pixels from the top left).</summary>
    protected ImmediateGui GUI => Host.GetSystem<InterfaceSystem>().ImmediateFor(this);

    /// <summary>Automatic vertical layout on top of <see cref="GUI"/>.</summary>
    protected ImmediateLayout GUILayout => Host.GetSystem<InterfaceSystem>().ImmediateFor(this).Layout;

    // Pointer hooks: delivered to the components of the interface element under the pointer (or the
    // nearest ancestor whose components handle that event), like frame ticks inside the error guard.
    protected internal virtual void OnPointerEnter(PointerEventData eventData) { }
    protected internal virtual void OnPointerExit(PointerEventData eventData) { }
    protected internal virtual void OnPointerDown(PointerEventData eventData) { }
    protected internal virtual void OnPointerUp(PointerEventData eventData) { }
    protected internal virtual void OnPointerClick(PointerEventData eventData) { }
    protected internal virtual void OnDrag(PointerEventData eventData) { }

    // The primary button on this object's collider (or a child's) in the world, through the camera
    // that draws the screen: down on the press, drag every frame it stays held after that (wherever
    // the pointer is), up when it is let go.
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseUp() { }
}
