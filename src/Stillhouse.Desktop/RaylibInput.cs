using System.Numerics;
using Raylib_cs;
using Stillhouse.Platform.Input;

namespace Stillhouse.Desktop;

/// <summary>Keyboard, mouse and window size from raylib, in our conventions (pointer origin bottom left, y up).</summary>
public sealed class RaylibInput : IInputBackend
{
    /// <summary>
    /// When set, every press and release of the left mouse button the game sees is written here with
    /// where it happened (pixels from the top left), and every capture and release of the pointer,
    /// so automation can wait on the game rather than the clock.
    /// </summary>
    public Action<string>? MouseTrace { get; set; }

    public void Poll(InputSnapshot into)
    {
        into.Held.Clear();
        into.Tapped.Clear();
        foreach (var (code, key) in RaylibKeyMap.Keys)
        {
            if (Raylib.IsKeyDown(key)) into.Held.Add(code);
            else if (Raylib.IsKeyPressed(key)) into.Tapped.Add(code);
        }
        foreach (var (code, button) in RaylibKeyMap.MouseButtons)
        {
            if (Raylib.IsMouseButtonDown(button)) into.Held.Add(code);
            else if (Raylib.IsMouseButtonPressed(button)) into.Tapped.Add(code);
        }
        PollGamepad(into);
        int h = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        into.MousePosition = new Vector2(mouse.X, h - mouse.Y);
        into.MouseDelta = new Vector2(delta.X, -delta.Y);
        into.ScrollDelta = Raylib.GetMouseWheelMove();
        if (MouseTrace != null)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) MouseTrace($"Mouse button down at ({mouse.X:0}, {mouse.Y:0}).");
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) MouseTrace($"Mouse button up at ({mouse.X:0}, {mouse.Y:0}).");
        }
        into.Text.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) into.Text.Add((char)c);
        into.Touches.Clear();
        into.ScreenWidth = Raylib.GetScreenWidth();
        into.ScreenHeight = h;
    }

    /// <summary>The first pad's buttons as the joystick key codes the bindings name (A is button 0, Start button 7).</summary>
    static readonly (KeyCode Code, GamepadButton Button)[] padButtons =
    [
        (KeyCode.JoystickButton0, GamepadButton.RightFaceDown),
        (KeyCode.JoystickButton1, GamepadButton.RightFaceRight),
        (KeyCode.JoystickButton2, GamepadButton.RightFaceLeft),
        (KeyCode.JoystickButton3, GamepadButton.RightFaceUp),
        (KeyCode.JoystickButton4, GamepadButton.LeftTrigger1),
        (KeyCode.JoystickButton5, GamepadButton.RightTrigger1),
        (KeyCode.JoystickButton6, GamepadButton.MiddleLeft),
        (KeyCode.JoystickButton7, GamepadButton.MiddleRight),
        (KeyCode.JoystickButton8, GamepadButton.LeftThumb),
        (KeyCode.JoystickButton9, GamepadButton.RightThumb),
    ];

    static void PollGamepad(InputSnapshot into)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            into.LeftStick = into.RightStick = Vector2.Zero;
            return;
        }
        foreach (var (code, button) in padButtons)
        {
            if (Raylib.IsGamepadButtonDown(0, button)) into.Held.Add(code);
            else if (Raylib.IsGamepadButtonPressed(0, button)) into.Tapped.Add(code);
        }
        // The pad reports y down; ours is forward and up.
        into.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        into.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
    }

    bool captured;

    public void ApplyCursor(CursorLockMode mode, bool visible)
    {
        if (mode == CursorLockMode.Locked)
        {
            if (!captured)
            {
                Raylib.DisableCursor();
                MouseTrace?.Invoke("Mouse captured.");
            }
            captured = true;
            return;
        }
        if (captured)
        {
            Raylib.EnableCursor();
            MouseTrace?.Invoke("Mouse freed.");
        }
        captured = false;
        if (visible) Raylib.ShowCursor(); else Raylib.HideCursor();
    }
}
