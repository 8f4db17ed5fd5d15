using System.Numerics;
using Raylib_cs;
using Stillhouse.Platform.Input;

namespace Stillhouse.Desktop;

/// <summary>Keyboard, mouse and window size from raylib, in our conventions (pointer origin bottom left, y up).</summary>
public sealed class RaylibInput : IInputBackend
{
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
        int h = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        into.MousePosition = new Vector2(mouse.X, h - mouse.Y);
        into.MouseDelta = new Vector2(delta.X, -delta.Y);
        into.ScrollDelta = Raylib.GetMouseWheelMove();
        into.Text.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) into.Text.Add((char)c);
        into.Touches.Clear();
        into.ScreenWidth = Raylib.GetScreenWidth();
        into.ScreenHeight = h;
    }

    bool captured;

    public void ApplyCursor(CursorLockMode mode, bool visible)
    {
        if (mode == CursorLockMode.Locked)
        {
            if (!captured) Raylib.DisableCursor();
            captured = true;
            return;
        }
        if (captured) Raylib.EnableCursor();
        captured = false;
        if (visible) Raylib.ShowCursor(); else Raylib.HideCursor();
    }
}
