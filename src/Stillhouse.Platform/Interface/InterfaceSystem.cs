using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Interface;

/// <summary>
/// The host's interface: the canvases of the retained interface and their pointer events (resolved
/// at the start of each frame, before frame ticks), the immediate-mode passes, and the draw commands
/// of both, rebuilt every frame for the renderer (retained first, then the passes by depth).
/// </summary>
public sealed partial class InterfaceSystem : HostSystem
{
    public override int Order => SystemOrder.Interface;

    readonly List<Canvas> canvases = new();
    readonly List<DrawCommand> commands = new();
    readonly InterfaceDrawContext retained = new();
    ImmediateGui? immediate;
    Dropdown? openDropdown;

    /// <summary>Metrics of the font the screen draws with; the desktop replaces the estimate with its font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>What the interface draws this frame, back to front, pixels from the top left.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The open drop-down list, if any (only one is open at a time).</summary>
    public Dropdown? OpenDropdown => openDropdown;

    internal ImmediateGui Immediate => immediate ??= new ImmediateGui(this);

    internal ImmediateGui ImmediateFor(Component owner) => Immediate.Bind(owner);

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Open(Dropdown d)
    {
        if (openDropdown != null && openDropdown != d) openDropdown.Hide();
        openDropdown = d;
    }

    internal void Close(Dropdown d)
    {
        if (openDropdown == d) openDropdown = null;
    }

    /// <summary>Canvases back to front: lower sorting orders first, then the order they appeared.</summary>
    List<Canvas> SortedCanvases()
    {
        var list = new List<Canvas>(canvases.Count);
        foreach (var c in canvases) if (c.IsActiveAndEnabled) list.Add(c);
        return list.Select((c, i) => (c, i)).OrderBy(p => p.c.sortingOrder).ThenBy(p => p.i).Select(p => p.c).ToList();
    }

    protected internal override void ComponentDestroyed(Component c)
    {
        if (c is Canvas canvas) canvases.Remove(canvas);
        if (c == openDropdown) openDropdown = null;
        if (!c.SceneObject.IsAlive) ForgetPointerTargets(c.SceneObject);
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        canvases.RemoveAll(c => c.IsDestroyed);
        if (openDropdown is { IsDestroyed: true }) openDropdown = null;
        ForgetDestroyedPointerTargets();
    }
}
