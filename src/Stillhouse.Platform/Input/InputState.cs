using System.Numerics;

namespace Stillhouse.Platform.Input;

/// <summary>
/// The input layer components read: keys held / down / up this frame by key code, axes, pointer,
/// touches, cursor. Real devices, on-screen controls (virtual keys and axes) and tests feed it.
/// </summary>
public sealed class InputState
{
    /// <summary>Axis smoothing: units per second toward the pressed direction and back to rest.</summary>
    public const float AxisSensitivity = 3f, AxisGravity = 3f;
    /// <summary>"Mouse X"/"Mouse Y" per pixel of mouse movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    readonly IInputBackend backend;
    readonly InputSnapshot snapshot = new();
    HashSet<KeyCode> held = new(), previous = new();
    readonly HashSet<KeyCode> virtualHeld = new();
    readonly HashSet<KeyCode> virtualTaps = new();
    HashSet<KeyCode> taps = new(), previousTaps = new();
    readonly HashSet<KeyCode> down = new(), up = new();
    readonly Dictionary<string, VirtualAxis> virtualAxes = new(StringComparer.Ordinal);
    float horizontal, vertical;
    CursorLockMode lockMode;
    bool cursorVisible = true;
    object? blocker;
    Vector2 heldMousePosition;
    readonly HashSet<KeyCode> rawHeld = new(), rawPrevious = new();
    KeyCode[] rightKeys = [KeyCode.D, KeyCode.RightArrow], leftKeys = [KeyCode.A, KeyCode.LeftArrow];
    KeyCode[] upKeys = [KeyCode.W, KeyCode.UpArrow], downKeys = [KeyCode.S, KeyCode.DownArrow];

    /// <summary>Stick travel below this share of the rim counts as rest, so a worn stick does not drift.</summary>
    public const float StickDeadZone = 0.15f;

    public InputState(IInputBackend backend) => this.backend = backend;

    public IInputBackend Backend => backend;

    public Vector2 MousePosition => blocker == null ? snapshot.MousePosition : heldMousePosition;
    public Vector2 MouseDelta => snapshot.MouseDelta;
    /// <summary>Where the pointer points, pixels from the bottom left: the screen's centre while the cursor is locked, else the mouse.</summary>
    public Vector2 PointerPosition => CursorLockState == CursorLockMode.Locked ? new Vector2(ScreenWidth / 2f, ScreenHeight / 2f) : MousePosition;

    public float ScrollDelta => snapshot.ScrollDelta;
    public int ScreenWidth => snapshot.ScreenWidth;
    public int ScreenHeight => snapshot.ScreenHeight;
    public IReadOnlyList<Touch> Touches => snapshot.Touches;
    public int TouchCount => snapshot.Touches.Count;
    public Touch GetTouch(int index) => snapshot.Touches[index];
    public IReadOnlyList<char> TextTyped => snapshot.Text;
    public bool AnyKey => held.Count > 0;
    public bool AnyKeyDown { get; private set; }

    /// <summary>The device's language, read once at start (the desktop takes it from the locale).</summary>
    public SystemLanguage SystemLanguage { get; set; }

    /// <summary>The lock mode the game asked for; while input is blocked the device keeps the cursor free until the block ends.</summary>
    public CursorLockMode CursorLockState
    {
        get => lockMode;
        set { lockMode = value; ApplyCursor(); }
    }

    public bool CursorVisible
    {
        get => cursorVisible;
        set { cursorVisible = value; ApplyCursor(); }
    }

    void ApplyCursor()
    {
        if (blocker == null) backend.ApplyCursor(lockMode, cursorVisible);
        else backend.ApplyCursor(CursorLockMode.None, true);
    }

    /// <summary>
    /// True while something drawn over the whole game (a full-screen ad) owns the input: the game
    /// then reads no keys, buttons, axes, pointer movement, touches or text, and the cursor is free.
    /// </summary>
    public bool IsBlocked => blocker != null;

    /// <summary>Takes the input away from the game from the next poll on; the owner reads the device through <see cref="RawMousePosition"/> and friends.</summary>
    public void Block(object owner)
    {
        if (blocker == null) heldMousePosition = snapshot.MousePosition;
        blocker = owner;
        ApplyCursor();
    }

    /// <summary>Gives the input back; the cursor returns to what the game asked for meanwhile.</summary>
    public void Unblock(object owner)
    {
        if (blocker != owner) return;
        blocker = null;
        ApplyCursor();
    }

    /// <summary>The device's pointer (pixels, origin bottom left), whether or not input is blocked.</summary>
    public Vector2 RawMousePosition { get; private set; }
    public IReadOnlyList<Touch> RawTouches => rawTouches;
    readonly List<Touch> rawTouches = new();

    /// <summary>A key (or mouse button) of the device went down this frame, whether or not input is blocked.</summary>
    public bool GetRawKeyDown(KeyCode key) => rawHeld.Contains(key) && !rawPrevious.Contains(key);

    /// <summary>A key (or mouse button) of the device is held, whether or not input is blocked.</summary>
    public bool GetRawKey(KeyCode key) => rawHeld.Contains(key);

    /// <summary>The device's mouse wheel this frame, whether or not input is blocked.</summary>
    public float RawScrollDelta { get; private set; }

    /// <summary>Step 1 of the frame.</summary>
    internal void Poll(float unscaledDelta)
    {
        (previous, held) = (held, previous);
        backend.Poll(snapshot);
        RawMousePosition = snapshot.MousePosition;
        RawScrollDelta = snapshot.ScrollDelta;
        rawTouches.Clear();
        rawTouches.AddRange(snapshot.Touches);
        rawPrevious.Clear();
        rawPrevious.UnionWith(rawHeld);
        rawHeld.Clear();
        rawHeld.UnionWith(snapshot.Held);
        rawHeld.UnionWith(snapshot.Tapped);
        if (blocker != null) HideFromGame();
        held.Clear();
        held.UnionWith(snapshot.Held);
        held.UnionWith(snapshot.Tapped);
        if (blocker == null)
        {
            held.UnionWith(virtualHeld);
            held.UnionWith(virtualTaps);
        }
        (previousTaps, taps) = (taps, previousTaps);
        taps.Clear();
        taps.UnionWith(snapshot.Tapped);
        taps.UnionWith(virtualTaps);
        virtualTaps.Clear();
        // A tap shows as held for one frame; a second tap right after it is a new press, not a hold.
        down.Clear();
        up.Clear();
        foreach (var k in held)
            if (!previous.Contains(k) || (taps.Contains(k) && previousTaps.Contains(k))) down.Add(k);
        foreach (var k in previous)
            if (!held.Contains(k) || (taps.Contains(k) && previousTaps.Contains(k))) up.Add(k);
        AnyKeyDown = down.Count > 0;
        horizontal = Smooth(horizontal, RawKeys(rightKeys, leftKeys), unscaledDelta);
        vertical = Smooth(vertical, RawKeys(upKeys, downKeys), unscaledDelta);
    }

    void HideFromGame()
    {
        snapshot.Held.Clear();
        snapshot.Tapped.Clear();
        snapshot.MouseDelta = Vector2.Zero;
        snapshot.ScrollDelta = 0;
        snapshot.LeftStick = snapshot.RightStick = Vector2.Zero;
        snapshot.Touches.Clear();
        snapshot.Text.Clear();
        virtualTaps.Clear();
    }

    static float Smooth(float current, float target, float dt)
    {
        // Reversing direction snaps to rest first, as game pads and keyboards feel best.
        if (target != 0 && current != 0 && MathF.Sign(target) != MathF.Sign(current)) current = 0;
        float rate = target != 0 ? AxisSensitivity : AxisGravity;
        float step = rate * dt;
        if (MathF.Abs(target - current) <= step) return target;
        return current + MathF.Sign(target - current) * step;
    }

    float RawKeys(KeyCode[] positive, KeyCode[] negative)
    {
        float v = 0;
        if (AnyHeld(positive)) v += 1;
        if (AnyHeld(negative)) v -= 1;
        return v;
    }

    bool AnyHeld(KeyCode[] keys)
    {
        foreach (var k in keys) if (k != KeyCode.None && held.Contains(k)) return true;
        return false;
    }

    /// <summary>
    /// The keys that drive "Horizontal" (<paramref name="positive"/> right, <paramref name="negative"/> left)
    /// or "Vertical" (forward, back); the key bindings set them, so a rebound key moves the player.
    /// </summary>
    public void SetAxisKeys(string axis, IEnumerable<KeyCode> positive, IEnumerable<KeyCode> negative)
    {
        switch (axis)
        {
            case "Horizontal": (rightKeys, leftKeys) = (positive.ToArray(), negative.ToArray()); break;
            case "Vertical": (upKeys, downKeys) = (positive.ToArray(), negative.ToArray()); break;
            default: throw new ArgumentException($"No keys drive the axis \"{axis}\".", nameof(axis));
        }
    }

    /// <summary>The keys that drive "Horizontal" or "Vertical" now: (positive, negative).</summary>
    public (IReadOnlyList<KeyCode> Positive, IReadOnlyList<KeyCode> Negative) AxisKeys(string axis) => axis switch
    {
        "Horizontal" => (rightKeys, leftKeys),
        "Vertical" => (upKeys, downKeys),
        _ => (Array.Empty<KeyCode>(), Array.Empty<KeyCode>()),
    };

    static Vector2 DeadZoned(Vector2 stick)
    {
        float length = stick.Length();
        if (!(length > StickDeadZone)) return Vector2.Zero;
        float scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    /// <summary>The first game pad's left stick (moves) after the dead zone, y forward.</summary>
    public Vector2 LeftStick => DeadZoned(snapshot.LeftStick);
    /// <summary>The first game pad's right stick (looks) after the dead zone, y up.</summary>
    public Vector2 RightStick => DeadZoned(snapshot.RightStick);

    public bool GetKey(KeyCode key) => held.Contains(key);
    public bool GetKeyDown(KeyCode key) => down.Contains(key);
    public bool GetKeyUp(KeyCode key) => up.Contains(key);

    /// <summary>Mouse buttons 0 (left), 1 (right), 2 (middle)…</summary>
    public bool GetMouseButton(int button) => GetKey(KeyCode.Mouse0 + button);
    public bool GetMouseButtonDown(int button) => GetKeyDown(KeyCode.Mouse0 + button);
    public bool GetMouseButtonUp(int button) => GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>Smoothed axis ("Horizontal", "Vertical") or mouse axis ("Mouse X", "Mouse Y"), merged with a virtual axis of that name.</summary>
    public float GetAxis(string name) => Axis(name, smoothed: true);

    /// <summary>As <see cref="GetAxis"/> without smoothing: -1, 0 or 1 for keys.</summary>
    public float GetAxisRaw(string name) => Axis(name, smoothed: false);

    float Axis(string name, bool smoothed)
    {
        float real = name switch
        {
            "Horizontal" => Math.Clamp((smoothed ? horizontal : RawKeys(rightKeys, leftKeys)) + LeftStick.X, -1f, 1f),
            "Vertical" => Math.Clamp((smoothed ? vertical : RawKeys(upKeys, downKeys)) + LeftStick.Y, -1f, 1f),
            // The right stick holds a rate, as an on-screen look area does.
            "Mouse X" => snapshot.MouseDelta.X * MouseAxisPerPixel + RightStick.X,
            "Mouse Y" => snapshot.MouseDelta.Y * MouseAxisPerPixel + RightStick.Y,
            "Mouse ScrollWheel" => snapshot.ScrollDelta * MouseAxisPerPixel,
            _ => 0f,
        };
        if (blocker == null && virtualAxes.TryGetValue(name, out var v))
        {
            real += v.Value;
            if (name is "Horizontal" or "Vertical") real = Math.Clamp(real, -1f, 1f);
        }
        return real;
    }

    // ---- on-screen controls ----

    /// <summary>An on-screen button holding a key; reported exactly like the real key.</summary>
    public void SetVirtualKey(KeyCode key, bool isHeld)
    {
        if (isHeld) virtualHeld.Add(key); else virtualHeld.Remove(key);
    }

    /// <summary>An on-screen tap: the key goes down in the next frame and up in the one after.</summary>
    public void TapVirtualKey(KeyCode key) => virtualTaps.Add(key);

    public void RegisterVirtualAxis(VirtualAxis axis) => virtualAxes[axis.Name] = axis;
    public VirtualAxis RegisterVirtualAxis(string name)
    {
        var a = new VirtualAxis(name);
        virtualAxes[name] = a;
        return a;
    }

    public bool HasVirtualAxis(string name) => virtualAxes.ContainsKey(name);
    public void SetVirtualAxis(string name, float value) { if (virtualAxes.TryGetValue(name, out var a)) a.Value = value; }
    public void RemoveVirtualAxis(string name) => virtualAxes.Remove(name);

    /// <summary>The key code's display name: the enumeration member name, or its digits when outside it.</summary>
    public static string KeyName(int code) => Enum.IsDefined(typeof(KeyCode), code) ? ((KeyCode)code).ToString() : code.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
