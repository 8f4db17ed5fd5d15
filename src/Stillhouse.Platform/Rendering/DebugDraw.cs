using System.Numerics;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// World-space debug lines and screen text, collected each frame and drawn by the desktop renderer
/// on top of the scene. Layers (navigation mesh, enemy state…) are switched by hotkeys.
/// </summary>
public sealed class DebugDraw : HostSystem
{
    public override int Order => SystemOrder.Debug;

    public readonly record struct Line(Vector3 From, Vector3 To, Color Color);
    public readonly record struct Text(string Value, float X, float Y, Color Color);

    readonly List<Line> lines = new();
    readonly List<Text> texts = new();
    readonly HashSet<string> enabledLayers = new(StringComparer.Ordinal);
    readonly Dictionary<KeyCode, string> hotkeys = new();

    public IReadOnlyList<Line> Lines => lines;
    /// <summary>Screen texts in pixels from the top left.</summary>
    public IReadOnlyList<Text> Texts => texts;

    public bool IsOn(string layer) => enabledLayers.Contains(layer);
    public void Set(string layer, bool on) { if (on) enabledLayers.Add(layer); else enabledLayers.Remove(layer); }
    public void Toggle(string layer) => Set(layer, !IsOn(layer));

    /// <summary>Binds a key that toggles a layer (F3 navigation, F4 enemy state…).</summary>
    public void BindToggle(KeyCode key, string layer) => hotkeys[key] = layer;

    public void AddLine(Vector3 from, Vector3 to, Color color) => lines.Add(new Line(from, to, color));
    public void AddText(string value, float x, float y, Color color) => texts.Add(new Text(value, x, y, color));

    public void AddBox(Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2;
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            c[i] = center + new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
        ReadOnlySpan<int> e = [0, 1, 2, 3, 4, 5, 6, 7, 0, 2, 1, 3, 4, 6, 5, 7, 0, 4, 1, 5, 2, 6, 3, 7];
        for (int i = 0; i < e.Length; i += 2) AddLine(c[e[i]], c[e[i + 1]], color);
    }

    protected internal override void FrameStart()
    {
        lines.Clear();
        texts.Clear();
        foreach (var (key, layer) in hotkeys)
            if (Host.Input.GetKeyDown(key)) Toggle(layer);
    }
}
