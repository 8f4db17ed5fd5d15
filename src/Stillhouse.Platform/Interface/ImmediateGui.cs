using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// The immediate-mode interface, used inside a component's interface pass: every call draws now
/// and controls answer at once (a button is true in the frame its click ends). Coordinates are
/// pixels from the top left of the screen (or of the current group). Skin, colours, enabled flag
/// and depth belong to the component whose pass is running and start fresh every frame; lower
/// depths draw on top.
/// </summary>
public sealed partial class ImmediateGui
{
    internal sealed class OwnerState
    {
        public Component? Owner;
        public int Depth;
        public int FirstUse = -1;
        public GuiSkin? Skin;
        public Color Color = Color.White, BackgroundColor = Color.White, ContentColor = Color.White;
        public bool Enabled = true;
        public readonly List<GroupFrame> Groups = new();
        public readonly List<DrawCommand> Commands = new();
        public int ScrollViews;
        public float LayoutCursor;
    }

    internal sealed class GroupFrame
    {
        public Vector2 Offset;
        public Rect? Clip;
        public float LayoutX, LayoutY, LayoutWidth, LayoutHeight;
        public bool IsScroll;
        public ScrollKey Key;
        public float LayoutStart;
        public bool IsLayoutScroll;
    }

    internal readonly record struct ScrollKey(Component? Owner, int Index);

    readonly InterfaceSystem system;
    readonly Dictionary<Component, OwnerState> states = new(ReferenceEqualityComparer.Instance);
    readonly List<OwnerState> used = new();
    readonly OwnerState anonymous = new();
    OwnerState current;
    readonly InterfaceDrawContext draw = new();

    // Pointer in pixels from the top left, sampled once per frame.
    Vector2 pointer;
    Vector2? pressStart;
    bool pointerHeld, pointerWentDown, pointerWentUp, clickTaken, overControl;
    float wheel;

    public static readonly GuiSkin DefaultSkin = new() { name = "default" };

    internal ImmediateGui(InterfaceSystem system)
    {
        this.system = system;
        current = anonymous;
        Layout = new ImmediateLayout(this);
    }

    public ImmediateLayout Layout { get; }

    public GuiSkin Skin { get => current.Skin ?? DefaultSkin; set => current.Skin = value; }
    /// <summary>Multiplies everything drawn (backgrounds, text, textures).</summary>
    public Color Color { get => current.Color; set => current.Color = value; }
    public Color BackgroundColor { get => current.BackgroundColor; set => current.BackgroundColor = value; }
    public Color ContentColor { get => current.ContentColor; set => current.ContentColor = value; }
    /// <summary>A disabled interface draws faded and its controls do not answer.</summary>
    public bool Enabled { get => current.Enabled; set => current.Enabled = value; }
    /// <summary>Order of this component's drawing among the passes: lower depths draw on top.</summary>
    public int Depth { get => current.Depth; set => current.Depth = value; }

    public int ScreenWidth => system.Host.Input.ScreenWidth;
    public int ScreenHeight => system.Host.Input.ScreenHeight;
    /// <summary>The pointer in pixels from the top left of the screen.</summary>
    public Vector2 MousePosition => pointer;

    internal ImmediateGui Bind(Component? owner)
    {
        if (ReferenceEquals(current.Owner, owner) && (owner != null || current == anonymous)) return this;
        if (owner == null) { current = anonymous; Touch(anonymous); return this; }
        if (!states.TryGetValue(owner, out var s)) states[owner] = s = new OwnerState { Owner = owner };
        current = s;
        Touch(s);
        return this;
    }

    void Touch(OwnerState s)
    {
        if (s.FirstUse >= 0) return;
        s.FirstUse = used.Count;
        used.Add(s);
    }

    /// <summary>Before the passes: fresh state for every component, the pointer of this frame.</summary>
    internal void BeginFrame(ITextMeasurer measurer)
    {
        foreach (var s in used) Reset(s);
        used.Clear();
        Reset(anonymous);
        current = anonymous;
        draw.Measurer = measurer;
        draw.ScreenHeight = ScreenHeight;

        var input = system.Host.Input;
        if (input.TouchCount > 0)
        {
            var t = input.GetTouch(0);
            pointer = new Vector2(t.Position.X, ScreenHeight - t.Position.Y);
            pointerWentDown = t.Phase == Input.TouchPhase.Began;
            pointerWentUp = t.Phase is Input.TouchPhase.Ended or Input.TouchPhase.Canceled;
            pointerHeld = !pointerWentUp;
        }
        else
        {
            pointer = new Vector2(input.MousePosition.X, ScreenHeight - input.MousePosition.Y);
            pointerWentDown = input.GetMouseButtonDown(0);
            pointerWentUp = input.GetMouseButtonUp(0);
            pointerHeld = input.GetMouseButton(0);
        }
        if (pointerWentDown) pressStart = pointer;
        wheel = input.ScrollDelta;
        clickTaken = false;
        overControl = false;
    }

    /// <summary>After the passes, after the press ended: forget where it started.</summary>
    internal void EndFrame()
    {
        PointerWasOverControl = overControl;
        if (!pointerHeld) pressStart = null;
        foreach (var key in scrollDrags.Keys.ToArray())
            if (!pointerHeld) scrollDrags.Remove(key);
    }

    static void Reset(OwnerState s)
    {
        s.Depth = 0;
        s.Skin = null;
        s.Color = s.BackgroundColor = s.ContentColor = Color.White;
        s.Enabled = true;
        s.Groups.Clear();
        s.Commands.Clear();
        s.ScrollViews = 0;
        s.LayoutCursor = 0;
        s.FirstUse = -1;
    }

    /// <summary>All passes' commands, back to front: higher depths first, then first use.</summary>
    /// <summary>A pass drawn at this depth goes under the retained interface: pictures placed in the world, not on the screen.</summary>
    public const int WorldDepth = int.MaxValue;

    internal void AppendTo(List<DrawCommand> into)
    {
        int under = 0;
        foreach (var s in used.OrderByDescending(s => s.Depth).ThenBy(s => s.FirstUse))
        {
            if (s.Depth != WorldDepth) into.AddRange(s.Commands);
            else
            {
                into.InsertRange(under, s.Commands);
                under += s.Commands.Count;
            }
        }
    }

    // ---- coordinates ----

    GroupFrame? Top => current.Groups.Count == 0 ? null : current.Groups[^1];
    Vector2 Offset => Top?.Offset ?? Vector2.Zero;
    Rect? Clip => Top?.Clip;

    Rect Absolute(Rect r) => r.Offset(Offset.X, Offset.Y);

    bool PointerIn(Rect abs) => abs.Contains(pointer) && (Clip is not { } c || c.Contains(pointer));

    List<DrawCommand> Begin()
    {
        draw.Commands.Clear();
        draw.Clip = Clip;
        return current.Commands;
    }

    void Flush(List<DrawCommand> target) => target.AddRange(draw.Commands);

    Color Faded(Color c) => current.Enabled ? c : c.WithAlpha(c.A * 0.5f);

    /// <summary>Whether last frame's passes drew a box, button or scroll view under the pointer.</summary>
    internal bool PointerWasOverControl { get; private set; }

    internal void NoteControl(Rect abs) { if (!overControl && PointerIn(abs)) overControl = true; }

    internal Component? CurrentOwner => current.Owner;
    internal int PeekScrollIndex() => current.ScrollViews;
    internal GroupFrame? TopFrame => Top;
    internal ITextMeasurer Measurer => draw.Measurer;
    internal float ScreenCursor { get => current.LayoutCursor; set => current.LayoutCursor = value; }
}
