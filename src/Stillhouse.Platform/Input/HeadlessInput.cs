using System.Numerics;

namespace Stillhouse.Platform.Input;

/// <summary>Scripted input for tests: press, release, tap, move the mouse, touch.</summary>
public sealed class HeadlessInput : IInputBackend
{
    readonly HashSet<KeyCode> held = new();
    readonly HashSet<KeyCode> tapped = new();
    readonly List<Touch> touches = new();
    readonly List<char> text = new();
    Vector2 mousePosition;
    Vector2 pendingDelta;
    float pendingScroll;

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public CursorLockMode CursorMode { get; private set; }
    public bool CursorVisible { get; private set; } = true;

    public void Press(KeyCode key) => held.Add(key);
    public void Release(KeyCode key) => held.Remove(key);
    /// <summary>Down and up within one frame, as a fast key press arrives from a real keyboard.</summary>
    public void Tap(KeyCode key) => tapped.Add(key);
    public void ReleaseAll() => held.Clear();

    /// <summary>Moves the mouse by pixels (y up); shows in the next frame's delta.</summary>
    public void MoveMouse(float dx, float dy)
    {
        pendingDelta += new Vector2(dx, dy);
        mousePosition += new Vector2(dx, dy);
    }

    /// <summary>Puts the pointer at a pixel position (origin bottom left) without a delta.</summary>
    public void SetMousePosition(Vector2 position) => mousePosition = position;
    public void Scroll(float amount) => pendingScroll += amount;
    /// <summary>Holds the game pad's sticks where they are until moved again.</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public void Type(string s) => text.AddRange(s);

    public void SetTouches(params Touch[] list)
    {
        touches.Clear();
        touches.AddRange(list);
    }

    public void Poll(InputSnapshot into)
    {
        into.Held.Clear();
        into.Held.UnionWith(held);
        into.Tapped.Clear();
        into.Tapped.UnionWith(tapped);
        tapped.Clear();
        into.MousePosition = mousePosition;
        into.MouseDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
        into.ScrollDelta = pendingScroll;
        into.LeftStick = LeftStick;
        into.RightStick = RightStick;
        pendingScroll = 0;
        into.Touches.Clear();
        into.Touches.AddRange(touches);
        into.Text.Clear();
        into.Text.AddRange(text);
        text.Clear();
        into.ScreenWidth = ScreenWidth;
        into.ScreenHeight = ScreenHeight;
    }

    public void ApplyCursor(CursorLockMode mode, bool visible)
    {
        CursorMode = mode;
        CursorVisible = visible;
    }
}
