using System.Diagnostics;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// Where a frame's drawing time goes, for the render bench. While <see cref="Enabled"/>, the renderer
/// waits for the GPU at the end of each phase so its time lands in that phase (this costs a little);
/// the sums grow until <see cref="Reset"/>.
/// </summary>
public sealed class RenderProfile
{
    public static readonly string[] PhaseNames = ["blits", "shadows", "opaque", "transparent", "resolve", "layers", "swap"];
    public const int Blits = 0, Shadows = 1, Opaque = 2, Transparent = 3, Resolve = 4, Layers = 5, Swap = 6;

    readonly double[] sums = new double[PhaseNames.Length];
    long mark;

    public bool Enabled;
    public int Frames { get; private set; }
    public long DrawCalls { get; private set; }
    public long ShadowDrawCalls { get; private set; }
    public long ShadowPasses { get; private set; }

    /// <summary>Average milliseconds a frame spent in the phase.</summary>
    public double Average(int phase) => Frames == 0 ? 0 : sums[phase] / Frames;

    public void Reset()
    {
        Array.Clear(sums);
        Frames = 0;
        DrawCalls = ShadowDrawCalls = ShadowPasses = 0;
    }

    internal void Begin()
    {
        if (!Enabled) return;
        GlNative.Finish();
        mark = Stopwatch.GetTimestamp();
    }

    internal void End(int phase)
    {
        if (!Enabled) return;
        GlNative.Finish();
        long now = Stopwatch.GetTimestamp();
        sums[phase] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }

    internal void FrameDone(int drawCalls, int shadowDrawCalls, int shadowPasses)
    {
        if (!Enabled) return;
        Frames++;
        DrawCalls += drawCalls;
        ShadowDrawCalls += shadowDrawCalls;
        ShadowPasses += shadowPasses;
    }

    public override string ToString()
    {
        if (Frames == 0) return "no frames";
        var parts = PhaseNames.Select((n, i) => $"{n} {Average(i):F2}");
        return string.Join(", ", parts) + $" ms; {DrawCalls / (double)Frames:F0} draws ({ShadowDrawCalls / (double)Frames:F0} in {ShadowPasses / (double)Frames:F1} shadow passes)";
    }
}
