/*
 * Drives coroutines and delayed method calls from one Update per frame. Start runs a routine to
 * its first wait and lists it only if it is still running; Update then advances those whose wait
 * is over, compacts the list and runs due calls last. Advance is the one place that steps an
 * enumerator and records what it waits for. Stopping and cancelling by owner or name only set
 * flags, and the entries leave the lists later, so a running step may start or stop work while a
 * pass loops over them.
 */
using System.Collections;
using System.Reflection;

namespace Stillhouse.Platform.Core;

/// <summary>Runs timed sequences and named delayed calls of one host, in the order they were started.</summary>
public sealed class Scheduler
{
    sealed class DelayedCall
    {
        public required Component Owner;
        public required string Method;
        public double Due;
        /// <summary>
        /// Seconds between repeats; zero or less means the call runs once.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    readonly Time time;
    List<Sequence> sequences = new();
    List<Sequence> spare = new();
    readonly List<DelayedCall> calls = new();

    internal Scheduler(Time time) => this.time = time;

    public int RunningCount => sequences.Count;

    public Sequence Start(Component owner, IEnumerator routine, string? name = null)
    {
        var s = new Sequence(owner, routine, name);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            owner.Host.Log.Error($"Sequence '{name ?? routine.GetType().Name}' could not start: '{owner.SceneObject.Name}' is inactive.");
            s.IsRunning = false;
            return s;
        }
        // Like a call: the first step runs at once, up to its first wait.
        Advance(s);
        if (s.IsRunning) sequences.Add(s);
        return s;
    }

    public Sequence? StartByName(Component owner, string method)
    {
        // Only a parameterless method matches. For an iterator method, the Invoke below merely
        // creates the enumerator; its first code runs inside Start, which also takes the method
        // name so that StopByName can find the sequence.
        var m = owner.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            owner.Host.Log.Error($"Sequence '{method}' was not found on {owner.GetType().Name} of '{owner.SceneObject.Name}'.");
            return null;
        }
        return Start(owner, (IEnumerator)m.Invoke(owner, null)!, method);
    }

    /// <summary>
    /// A sequence that stops itself still runs on to its next yield, as the flag is read only
    /// between steps.
    /// </summary>
    public void Stop(Sequence s) => s.IsRunning = false;

    public void StopByName(Component owner, string name)
    {
        foreach (var s in sequences) if (s.Owner == owner && s.Name == name) s.IsRunning = false;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var s in sequences) if (s.Owner == owner) s.IsRunning = false;
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var s in sequences) if (s.Owner.SceneObject == obj) s.IsRunning = false;
    }

    public void Invoke(Component owner, string method, float delay, float rate)
    {
        if (Messages.Lookup(owner.GetType(), method).Length == 0)
        {
            owner.Host.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        // A negative delay counts as zero, and even then the call waits for RunDueCalls.
        calls.Add(new DelayedCall { Owner = owner, Method = method, Due = time.GameTimeExact + Math.Max(0f, delay), Rate = rate });
    }

    public void CancelInvoke(Component owner, string? method)
    {
        foreach (var c in calls) if (c.Owner == owner && (method == null || c.Method == method)) c.Cancelled = true;
    }

    public bool IsInvoking(Component owner, string? method)
    {
        foreach (var c in calls) if (!c.Cancelled && c.Owner == owner && (method == null || c.Method == method)) return true;
        return false;
    }

    internal void ClearAll()
    {
        foreach (var s in sequences) s.IsRunning = false;
        sequences.Clear();
        calls.Clear();
    }

    /// <summary>Step 6 of the frame: resume what is due.</summary>
    internal void Update()
    {
        int count = sequences.Count;
        for (int i = 0; i < count; i++)
        {
            var s = sequences[i];
            if (!s.IsRunning) continue;
            // Deactivation ends a sequence for good: reactivating the object does not resume it.
            if (!s.Owner.IsAlive || !s.Owner.SceneObject.ActiveInHierarchy) { s.IsRunning = false; continue; }
            if (!IsReady(s.waiting)) continue;
            // A frame wait yielded during this frame (a sequence started by a start hook or a
            // tick) resumes in the next one, not later in the same frame.
            if (s.waiting == null && s.waitedOnFrame == time.FrameCount) continue;
            Advance(s);
        }
        // Compact; sequences started during this pass were appended after `count`.
        spare.Clear();
        foreach (var s in sequences) if (s.IsRunning) spare.Add(s);
        (sequences, spare) = (spare, sequences);

        if (calls.Count > 0) RunDueCalls();
    }

    void RunDueCalls()
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled) continue;
            // Unlike a sequence, a delayed call still runs while its owner's object is inactive.
            if (!c.Owner.IsAlive) { c.Cancelled = true; continue; }
            if (time.GameTimeExact + 1e-7 < c.Due) continue;
            // Rescheduled before the call, so the method can cancel its own repeats or invoke
            // itself anew. Adding to Due rather than to the current time keeps the beat: due at
            // 1.0 with rate 0.5 and run at 1.03, it is next due at 1.5. It runs at most once per
            // pass, however far behind.
            if (c.Rate > 0) c.Due += c.Rate; else c.Cancelled = true;
            Messages.TryCall(c.Owner, c.Method, null, out _);
        }
        calls.RemoveAll(c => c.Cancelled);
    }

    /// <summary>
    /// A sequence waiting on one earlier in the list resumes in the same pass that ends it; waiting
    /// on a later one, it resumes in the next pass.
    /// </summary>
    bool IsReady(object? waiting) => waiting switch
    {
        null => true,
        WaitInstruction w => w.Ready(time),
        Sequence other => !other.IsRunning,
        _ => true,
    };

    void Advance(Sequence s)
    {
        while (s.IsRunning)
        {
            var top = s.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Guard.Report(s.Owner, $"sequence '{s.Name ?? top.GetType().Name}'", e);
                s.IsRunning = false;
                return;
            }
            if (!moved)
            {
                s.stack.Pop();
                if (s.stack.Count == 0) { s.IsRunning = false; return; }
                continue; // the parent resumes at once
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    // The nested routine starts at once, in this same step, and its parent stays
                    // below it on the stack until it ends.
                    s.stack.Push(nested);
                    continue;
                case WaitInstruction w:
                    // Readiness is not tested here, so even a wait of zero seconds gives control
                    // back until an Update finds it ready.
                    w.Begin(time);
                    s.waiting = w;
                    return;
                case Sequence other:
                    s.waiting = other;
                    if (!other.IsRunning) continue;
                    return;
                default:
                    s.waiting = null; // one frame
                    s.waitedOnFrame = time.FrameCount;
                    return;
            }
        }
    }
}
