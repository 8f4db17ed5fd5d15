using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Animation;

/// <summary>Finds the events a playing clip passed in one frame and sends them, in the order passed.</summary>
internal static class ClipEvents
{
    /// <summary>A frame that jumps further than this many passes of a loop fires only the last ones.</summary>
    const int MaxPasses = 16;

    [ThreadStatic] static List<(double at, AnimationEvent e)>? scratch;

    /// <summary>
    /// Sends the events met going from <paramref name="from"/> to <paramref name="to"/> (unwrapped clip
    /// seconds); the start is included only on a state's first frame, so each event fires once per pass.
    /// </summary>
    public static void Fire(SceneObject target, AnimationClip clip, WrapMode wrap, double from, double to, bool includeFrom)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        bool forward = to >= from;
        double lo = Math.Min(from, to), hi = Math.Max(from, to);
        var found = scratch ??= new();
        found.Clear();
        double length = clip.length;
        bool repeats = (wrap == WrapMode.Loop || wrap == WrapMode.PingPong) && length > 1e-6;
        if (!repeats)
        {
            foreach (var e in events) Consider(found, e, e.time, lo, hi, forward, includeFrom);
        }
        else
        {
            double period = wrap == WrapMode.PingPong ? 2 * length : length;
            long first = Math.Max(0, (long)Math.Floor(lo / period));
            long last = Math.Max(0, (long)Math.Floor(hi / period));
            if (last - first >= MaxPasses) { if (forward) first = last - MaxPasses + 1; else last = first + MaxPasses - 1; }
            for (long k = first; k <= last; k++)
                foreach (var e in events)
                {
                    double t = Math.Clamp(e.time, 0, length);
                    Consider(found, e, k * period + t, lo, hi, forward, includeFrom);
                    if (wrap == WrapMode.PingPong && t > 1e-6 && t < length - 1e-6) Consider(found, e, k * period + 2 * length - t, lo, hi, forward, includeFrom);
                }
        }
        if (found.Count == 0) return;
        found.Sort((a, b) => forward ? a.at.CompareTo(b.at) : b.at.CompareTo(a.at));
        var batch = found.ToArray();
        found.Clear();
        foreach (var (_, e) in batch)
            target.SendMessage(e.functionName, e.argument, receiverRequired: true);
    }

    static void Consider(List<(double, AnimationEvent)> found, AnimationEvent e, double at, double lo, double hi, bool forward, bool includeFrom)
    {
        const double eps = 1e-6;
        // Forward the window is (from, to]; backward it is [to, from); the start joins on the first frame.
        bool inside = forward
            ? (at > lo + eps || (includeFrom && at >= lo - eps)) && at <= hi + eps
            : (at < hi - eps || (includeFrom && at <= hi + eps)) && at >= lo - eps;
        if (inside) found.Add((at, e));
    }
}
