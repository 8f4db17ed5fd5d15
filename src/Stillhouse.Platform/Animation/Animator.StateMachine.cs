/*
 * Plays the states, blends between them and collects the clip events they pass. Play and CrossFade
 * replace the runs directly, while StepMachine advances them, looks for a transition only when no
 * blend is running, and mixes the pose. Each Advance records the span it covered in passed, which
 * FirePassedEvents sends afterwards and which the next StepMachine discards if it was not sent.
 */
namespace Stillhouse.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>Jumps to a state at once (no blend), from <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var s = StateNamed(stateName);
        if (s == null) return;
        // A new run starts Fresh: its first Advance leaves the time here, so the pose at exactly
        // this time is shown once.
        current = new StateRun { State = s, Time = normalizedTime * s.length };
        next = null;
    }

    /// <summary>Blends from the playing state to the named one over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (duration <= 0f) { Play(stateName, layer, normalizedTimeOffset); return; }
        var s = StateNamed(stateName);
        if (s == null) return;
        // A blend already running settles on whichever side shows more.
        if (next != null && transitionElapsed >= transitionDuration * 0.5f) current = next;
        // With no state playing there is nothing to blend from, so the target starts at full
        // weight.
        if (current == null) { Play(stateName, layer, normalizedTimeOffset); return; }
        BeginTransition(s, duration, normalizedTimeOffset);
    }

    /// <summary>
    /// Binds first so the search uses the assigned controller. The "state:" prefix keeps these
    /// entries apart from parameter names in the shared warned set.
    /// </summary>
    AnimatorState? StateNamed(string stateName)
    {
        Bind();
        var s = bound?.FindState(stateName);
        if (s == null && warned.Add("state:" + stateName))
            Log.Warning($"Animator on '{SceneObject.Name}': state '{stateName}' could not be found.");
        return s;
    }

    /// <summary>
    /// Speed 1.5 with a parameter at 2 gives 3; a negative product plays backward, and an unknown
    /// parameter leaves the speed as it is.
    /// </summary>
    float StateSpeed(AnimatorState s)
    {
        float k = s.speed;
        if (s.speedParameter != null && values.TryGetValue(s.speedParameter, out var p)) k *= p.Value;
        return k;
    }

    void BeginTransition(AnimatorState destination, float duration, float offset)
    {
        next = new StateRun { State = destination, Time = offset * destination.length };
        transitionElapsed = 0f;
        transitionDuration = duration;
    }

    /// <summary>Advances the states, takes at most one transition, and writes the blended pose.</summary>
    void StepMachine(float dt)
    {
        passed.Clear();
        if (current == null) return;
        // Read before Advance, because exit times are tested against the span this step covers.
        double prevNorm = Normalized(current);
        Advance(current, dt);
        if (next != null) Advance(next, dt);
        else if (PickTransition(prevNorm, Normalized(current)) is { } t)
        {
            ConsumeTriggers(t);
            BeginTransition(t.destination, t.duration, t.offset);
            // The fresh destination does not move yet; this records its starting span so that
            // events at the start can fire.
            Advance(next!, dt);
        }

        float w = 0f;
        if (next != null)
        {
            // Must run before Fresh is cleared below. The destination's first step counts no time:
            // with a duration of 0.25 and dt of 0.1, w runs 0, 0.4, 0.8, 1. A zero duration gives
            // 1 at once and completes the switch in the same step.
            transitionElapsed += next.Fresh ? 0f : dt;
            w = transitionDuration > 0f ? Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f) : 1f;
        }
        mixer ??= new PoseMixer(SceneObject);
        mixer.Begin();
        if (current.State.motion is { } a && w < 1f) mixer.Add(a, SampleTime(a, current.Time), 1f - w);
        if (next?.State.motion is { } b) mixer.Add(b, SampleTime(b, next.Time), w);
        mixer.Apply();
        current.Fresh = false;
        if (next != null)
        {
            next.Fresh = false;
            if (w >= 1f) { current = next; next = null; }
        }
    }

    /// <summary>
    /// Time is neither wrapped nor clamped, so passes can be counted and a non-looping state can
    /// reach exit times above 1; SampleTime maps it into the clip.
    /// </summary>
    void Advance(StateRun run, float dt)
    {
        double from = run.Time;
        bool first = run.Fresh;
        if (!first) run.Time += dt * StateSpeed(run.State);
        if (run.State.motion is { } clip) passed.Add((clip, from, run.Time, first));
    }

    /// <summary>
    /// Without a length the result stays 0, so a state with no clip does not reach the default exit
    /// time of 1.
    /// </summary>
    double Normalized(StateRun run)
    {
        float len = run.State.length;
        return len > 0f ? run.Time / len : 0d;
    }

    AnimatorTransition? PickTransition(double prevNorm, double curNorm)
    {
        foreach (var t in bound!.anyStateTransitions)
        {
            if (t.destination == current!.State && !t.canTransitionToSelf) continue;
            if (Ready(t, prevNorm, curNorm)) return t;
        }
        foreach (var t in current!.State.transitions)
            if (Ready(t, prevNorm, curNorm)) return t;
        return null;
    }

    bool Ready(AnimatorTransition t, double prevNorm, double curNorm)
    {
        if (t.hasExitTime && !ExitReached(t.exitTime, prevNorm, curNorm)) return false;
        // With neither an exit time nor a condition, a transition is never taken.
        if (!t.hasExitTime && t.conditions.Count == 0) return false;
        foreach (var c in t.conditions) if (!Holds(c)) return false;
        return true;
    }

    bool ExitReached(float exitTime, double prevNorm, double curNorm)
    {
        // On a looping state an exit time below 1 comes round on every pass; otherwise it is reached once and stays reached.
        if (current!.State.loop && exitTime < 1f)
        {
            // Finds the latest pass whose exit point is not ahead of curNorm. For exitTime 0.75
            // and a step from 1.7 to 1.8, k is 1 and at is 1.75, so it is reached; from 1.8 to
            // 1.9, at is still 1.75 and lies behind, so it is not.
            double k = Math.Max(0, Math.Floor(curNorm - exitTime));
            double at = exitTime + k;
            return at <= curNorm + 1e-9 && (at > prevNorm || current.Fresh && at >= prevNorm);
        }
        return curNorm + 1e-9 >= exitTime;
    }

    static float SampleTime(AnimationClip clip, double t)
    {
        float len = clip.length;
        if (len <= 0f) return 0f;
        return clip.wrapMode switch
        {
            WrapMode.Loop => (float)(t - Math.Floor(t / len) * len),
            WrapMode.PingPong => PingPong(t, len),
            _ => (float)Math.Clamp(t, 0, len),
        };
    }

    /// <summary>
    /// Needs len above 0, which SampleTime ensures. With len 2 the cycle is 4 seconds, so t = 3 and
    /// t = 5 both sample 1.
    /// </summary>
    static float PingPong(double t, float len)
    {
        double p = t - Math.Floor(t / (2 * len)) * 2 * len;
        return (float)(p <= len ? p : 2 * len - p);
    }

    void FirePassedEvents()
    {
        if (passed.Count == 0) return;
        // Copied and cleared before sending, so handlers that cause changes to passed cannot
        // disturb the loop.
        var batch = passed.ToArray();
        passed.Clear();
        foreach (var (clip, from, to, first) in batch)
        {
            var wrap = clip.wrapMode == WrapMode.Once ? WrapMode.ClampForever : clip.wrapMode;
            ClipEvents.Fire(SceneObject, clip, wrap, from, to, first);
        }
    }
}
