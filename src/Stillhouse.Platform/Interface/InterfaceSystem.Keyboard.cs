using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Interface;

// Keyboard focus acts as a second pointer: the focused control gets the enter and exit events a
// hover would give it, and submitting it gives a press, release and click. Controls and their
// sounds then answer the keyboard exactly as they answer the mouse.
public sealed partial class InterfaceSystem
{
    readonly PointerEventData keyboardPointer = new() { PointerId = KeyboardPointerId, Button = PointerButton.Left };

    public const int KeyboardPointerId = -100;

    /// <summary>The control the keyboard is on, or null.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>Moves the keyboard focus; the old control gets an exit, the new one an enter.</summary>
    public void Focus(SceneObject? target)
    {
        if (target == Focused) return;
        var old = Focused;
        Focused = target;
        if (old is { IsAlive: true }) Deliver(old, PointerHook.Exit, keyboardPointer);
        if (target != null) Deliver(target, PointerHook.Enter, keyboardPointer);
    }

    /// <summary>Presses and releases the control as a click would, so its click event runs while it is usable.</summary>
    public void Submit(SceneObject target)
    {
        keyboardPointer.Reset();
        keyboardPointer.Button = PointerButton.Left;
        keyboardPointer.PointerPress = target;
        Deliver(target, PointerHook.Down, keyboardPointer);
        if (target.IsAlive) Deliver(target, PointerHook.Up, keyboardPointer);
        if (target.IsAlive) Deliver(target, PointerHook.Click, keyboardPointer);
        keyboardPointer.PointerPress = null;
    }
}
