/*
 * Turns mouse and touch input into enter, exit, down, drag, up and click calls on components. Each
 * frame, FrameStart rebuilds the hit list from the current layout, runs Process for the mouse and
 * each touch, releases pointers that vanished, and only then handles presses on world colliders. A
 * PointerState per pointer id carries the hover, press and drag targets from one frame to the
 * next. Raycast and PointerHooks.FindHandler pick the targets, and Deliver makes the calls. The
 * two Forget methods drop destroyed objects from that state.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Interface;

public sealed partial class InterfaceSystem
{
    const int MousePointerId = -1;

    sealed class PointerState
    {
        public readonly PointerEventData Data = new();
        public readonly List<SceneObject> Hovered = new();
        public SceneObject? Press, Click, Drag;
        /// <summary>
        /// Row of the drop-down list the press began on, or -1; the row is chosen only if the
        /// release lands on it too.
        /// </summary>
        public int ListItemPressed = -1;
        /// <summary>
        /// Seen is cleared at the start of each frame and set by Process, so a pointer still unseen
        /// afterwards has vanished.
        /// </summary>
        public bool Seen, OverList;
    }

    readonly Dictionary<int, PointerState> pointers = new();
    /// <summary>
    /// Raycast targets in draw order, back to front, with their rectangles in screen pixels.
    /// </summary>
    readonly List<(Graphic graphic, Rect screen)> hitList = new();
    /// <summary>
    /// Scratch list that SetHover refills on each call, saving an allocation per pointer and frame.
    /// </summary>
    readonly List<SceneObject> chain = new();

    /// <summary>The deepest element under the mouse this frame, or null.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>
    /// Whether a pointer (the mouse by default) is over an element of the retained interface, an open
    /// drop-down list, or (for the mouse) a box, button or scroll view of last frame's immediate-mode passes.
    /// </summary>
    public bool IsPointerOverElement(int pointerId = MousePointerId)
    {
        if (pointers.TryGetValue(pointerId, out var p) && (p.Hovered.Count > 0 || p.OverList)) return true;
        return pointerId == MousePointerId && Host.Input.CursorLockState != CursorLockMode.Locked && Immediate.PointerWasOverControl;
    }

    /// <summary>The topmost element that the pointer can hit at a screen point (pixels, origin bottom left).</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        // Later entries are drawn on top, so searching backwards makes the first match the topmost
        // one.
        for (int i = hitList.Count - 1; i >= 0; i--)
            if (hitList[i].screen.Contains(screenPoint)) return hitList[i].graphic.SceneObject;
        return null;
    }

    /// <summary>Step 2, after input is polled: pointer events of this frame, before any frame tick.</summary>
    protected internal override void FrameStart()
    {
        BuildHitList();
        var input = Host.Input;
        foreach (var p in pointers.Values) p.Seen = false;

        // While the cursor is locked the mouse stays unseen, so the loop further down releases its
        // press without a click and clears its hover.
        if (input.CursorLockState != CursorLockMode.Locked)
        {
            bool down = input.GetMouseButtonDown(0), up = input.GetMouseButtonUp(0);
            Process(MousePointerId, input.MousePosition, down, up, input.GetMouseButton(0), input.ScrollDelta, hovers: true);
        }
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            bool began = t.Phase == TouchPhase.Began, ended = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Process(t.FingerId, t.Position, began, ended, !ended, 0, hovers: !ended);
        }

        // Pointers that vanished (a finger lifted without an end phase, the mouse captured): release what they held.
        foreach (var (id, p) in pointers.ToArray())
        {
            if (p.Seen) continue;
            if (p.Press != null || p.Drag != null) Release(p, clickAllowed: false);
            SetHover(p, null);
            // The mouse entry is kept, while a finger's state is dropped so that a later touch
            // with the same id starts afresh.
            if (id != MousePointerId) pointers.Remove(id);
        }
        // Must come last, because PressedCollider asks IsPointerOverElement, which reads the hover
        // state set above.
        WorldPointer();
    }

    void BuildHitList()
    {
        hitList.Clear();
        Walk(updateVisuals: false, (canvas, g, placement) =>
        {
            if (!g.raycastTarget) return;
            // Converts canvas units to pixels: at a scale factor of 2, an element at x 10 with
            // width 50 is hit from x 20 up to 120.
            float s = canvas.ScaleFactor;
            var r = placement.Rect;
            hitList.Add((g, new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s)));
        });
    }

    void Process(int id, Vector2 position, bool down, bool up, bool held, float wheel, bool hovers)
    {
        // A new pointer starts at its current position, so its first Delta is zero instead of a
        // jump from the origin.
        if (!pointers.TryGetValue(id, out var p)) pointers[id] = p = new PointerState { Data = { PointerId = id, Position = position } };
        p.Seen = true;
        var e = p.Data;
        e.Delta = position - e.Position;
        e.Position = position;
        e.Button = PointerButton.Left;
        e.Reset();

        // An open drop-down list sits above everything and takes the pointer while over it.
        var list = openDropdown is { IsActiveAndEnabled: true } ? openDropdown : null;
        int item = list?.ItemAt(position) ?? -1;
        list?.Hover(item);
        // The frame counts as well as the rows, so a point on the frame between rows still shields
        // the elements behind the list.
        bool overList = item >= 0 || (list != null && list.LayoutList().Frame.Contains(position));
        p.OverList = overList;
        if (list != null && overList && wheel != 0) list.ScrollList(wheel > 0 ? -1 : 1);

        var hit = overList ? null : Raycast(position);
        if (hovers || down) SetHover(p, hit);
        e.PointerEnter = hit;

        if (down)
        {
            if (list != null)
            {
                if (overList) { p.ListItemPressed = item; return; }
                var ownObject = list.SceneObject;
                // A press on the drop-down's own control hides the list but then continues as an
                // ordinary press.
                bool onOwnControl = hit != null && IsSelfOrDescendant(hit, ownObject);
                list.Hide();
                if (!onOwnControl) return; // the click that closes a list goes nowhere else
            }
            e.PressPosition = position;
            e.IsPressed = true;
            // Each hook is looked up separately, so the targets can be different objects: a child
            // may take the click while its ancestor takes the drag.
            var downTarget = PointerHooks.FindHandler(hit, PointerHook.Down);
            p.Click = PointerHooks.FindHandler(hit, PointerHook.Click);
            // Without a Down handler the click target holds the press, so it still receives the Up
            // event.
            p.Press = downTarget ?? p.Click;
            p.Drag = PointerHooks.FindHandler(hit, PointerHook.Drag);
            e.PointerPress = p.Press;
            e.PointerDrag = p.Drag;
            if (downTarget != null) Deliver(downTarget, PointerHook.Down, e);
        }
        else if (held && e.IsPressed && p.Drag != null && e.Delta != Vector2.Zero)
        {
            // Any movement counts as a drag, with no threshold, and dragging does not by itself
            // cancel the click.
            e.Dragging = true;
            Deliver(p.Drag, PointerHook.Drag, e);
        }

        // Handled after the press, so a button that goes down and up within one frame can still
        // click.
        if (up)
        {
            if (p.ListItemPressed >= 0)
            {
                int pressed = p.ListItemPressed;
                p.ListItemPressed = -1;
                if (list != null && item == pressed) list.Choose(item);
                return;
            }
            if (e.IsPressed) Release(p, clickAllowed: true, hit);
        }
        // A touch that has ended loses its hover only here, so Exit follows Up and Click.
        if (!hovers) SetHover(p, null);
    }

    /// <summary>
    /// Up goes to the pressed object wherever the pointer is now. Click also requires that the
    /// handler found under the release point is the one found at the press, so sliding off a button
    /// before letting go cancels it. The state is cleared last, so handlers can still read
    /// PointerPress, PointerDrag and Dragging.
    /// </summary>
    void Release(PointerState p, bool clickAllowed, SceneObject? hit = null)
    {
        var e = p.Data;
        if (p.Press != null && p.Press.IsAlive) Deliver(p.Press, PointerHook.Up, e);
        if (clickAllowed && p.Click != null && p.Click.IsAlive && PointerHooks.FindHandler(hit, PointerHook.Click) == p.Click)
            Deliver(p.Click, PointerHook.Click, e);
        p.Press = p.Click = p.Drag = null;
        e.PointerPress = e.PointerDrag = null;
        e.IsPressed = false;
        e.Dragging = false;
    }

    /// <summary>Enter and exit follow the hit element and its ancestors, deepest first.</summary>
    void SetHover(PointerState p, SceneObject? hit)
    {
        chain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        for (int i = 0; i < p.Hovered.Count; i++)
        {
            var o = p.Hovered[i];
            // Ancestors common to the old and new chains get neither event: moving from A to its
            // sibling B under P exits A and enters B, and P hears nothing.
            if (chain.Contains(o)) continue;
            if (o.IsAlive) Deliver(o, PointerHook.Exit, p.Data);
        }
        foreach (var o in chain)
            if (!p.Hovered.Contains(o)) Deliver(o, PointerHook.Enter, p.Data);
        p.Hovered.Clear();
        p.Hovered.AddRange(chain);
        if (p.Data.PointerId == MousePointerId) HoveredObject = hit;
    }

    static bool IsSelfOrDescendant(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t != null; t = t.Parent) if (t.SceneObject == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Calls only components of this one object, without climbing to parents, since callers have
    /// already chosen the target. The enabled check runs just before each call, so a handler can
    /// disable a later component and keep it from being called.
    /// </summary>
    static void Deliver(SceneObject o, PointerHook hook, PointerEventData e)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((PointerHooks.Of(c) & hook) == 0 || !c.IsActiveAndEnabled) continue;
            switch (hook)
            {
                case PointerHook.Enter: Guard.Run(c, nameof(Component.OnPointerEnter), () => c.OnPointerEnter(e)); break;
                case PointerHook.Exit: Guard.Run(c, nameof(Component.OnPointerExit), () => c.OnPointerExit(e)); break;
                case PointerHook.Down: Guard.Run(c, nameof(Component.OnPointerDown), () => c.OnPointerDown(e)); break;
                case PointerHook.Up: Guard.Run(c, nameof(Component.OnPointerUp), () => c.OnPointerUp(e)); break;
                case PointerHook.Click: Guard.Run(c, nameof(Component.OnPointerClick), () => c.OnPointerClick(e)); break;
                case PointerHook.Drag: Guard.Run(c, nameof(Component.OnDrag), () => c.OnDrag(e)); break;
            }
        }
    }

    /// <summary>
    /// Sweeps every pointer after a scene unloads, whereas ForgetPointerTargets removes one object
    /// as its components are destroyed.
    /// </summary>
    void ForgetDestroyedPointerTargets()
    {
        foreach (var p in pointers.Values)
        {
            p.Hovered.RemoveAll(o => o.IsDestroyed);
            if (p.Press is { IsDestroyed: true }) p.Press = null;
            if (p.Click is { IsDestroyed: true }) p.Click = null;
            if (p.Drag is { IsDestroyed: true }) p.Drag = null;
        }
        if (HoveredObject is { IsDestroyed: true }) HoveredObject = null;
    }

    void ForgetPointerTargets(SceneObject o)
    {
        foreach (var p in pointers.Values)
        {
            p.Hovered.Remove(o);
            if (p.Press == o) p.Press = null;
            if (p.Click == o) p.Click = null;
            if (p.Drag == o) p.Drag = null;
        }
        if (HoveredObject == o) HoveredObject = null;
    }
}
