using System.Numerics;

namespace Stillhouse.Platform.Input;

/// <summary>What a device reported for one frame.</summary>
public sealed class InputSnapshot
{
    public readonly HashSet<KeyCode> Held = new();
    /// <summary>Keys that went down and up again between two polls (a quick tap still counts as pressed).</summary>
    public readonly HashSet<KeyCode> Tapped = new();
    /// <summary>Pointer position in pixels, origin bottom left, y up.</summary>
    public Vector2 MousePosition;
    /// <summary>Mouse movement since the last poll in pixels, y up.</summary>
    public Vector2 MouseDelta;
    public float ScrollDelta;
    /// <summary>The first game pad's sticks, -1..1 each way (y forward / up); zero without a pad.</summary>
    public Vector2 LeftStick, RightStick;
    public readonly List<Touch> Touches = new();
    public readonly List<char> Text = new();
    public int ScreenWidth = 1280;
    public int ScreenHeight = 720;
}

/// <summary>A keyboard/mouse/touch device. The desktop build supplies Raylib's; tests use <see cref="HeadlessInput"/>.</summary>
public interface IInputBackend
{
    void Poll(InputSnapshot into);
    /// <summary>Called when the game changes the cursor's lock mode or visibility.</summary>
    void ApplyCursor(CursorLockMode mode, bool visible);
}
