using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Animation;

/// <summary>
/// Runs a state machine (<see cref="AnimatorController"/>) on its object: parameters, states with
/// clips, transitions with blend times, play a state by name, clip events, and a look-at pass each
/// frame in which components answer <see cref="Component.OnAnimatorIK"/> to turn <see cref="headBone"/>.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    public AnimatorController? controller;

    /// <summary>The bone the look-at pass turns; its local forward (+Z) is where it looks.</summary>
    public Transform? headBone;

    /// <summary>Playback speed of every state.</summary>
    public float speed = 1f;

    /// <summary>Run on real time, so the states keep playing while the game is paused.</summary>
    public bool useUnscaledTime;

    /// <summary>Degrees the head may turn away from its animated pose at a clamp weight of 1 (0 allows 180).</summary>
    public float lookAtClampAngle = 90f;

    sealed class StateRun
    {
        public required AnimatorState State;
        public double Time;
        public bool Fresh = true;
    }

    AnimatorController? bound;
    StateRun? current, next;
    float transitionElapsed, transitionDuration;
    PoseMixer? mixer;
    readonly List<(AnimationClip clip, double from, double to, bool first)> passed = new();

    bool IAnimated.UsesUnscaledTime => useUnscaledTime;

    /// <summary>True while a transition blends two states.</summary>
    public bool IsInTransition(int layerIndex = 0) => next != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        Bind();
        return Info(current);
    }

    /// <summary>The state a transition goes to (an empty info when none runs).</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex = 0) => Info(next);

    public bool HasState(string stateName) => controller?.FindState(stateName) != null;

    AnimatorStateInfo Info(StateRun? run)
    {
        if (run == null) return new AnimatorStateInfo("", 0f, 0f, 0f, false);
        float len = run.State.length;
        return new AnimatorStateInfo(run.State.name, len > 0f ? (float)(run.Time / len) : 0f, len, StateSpeed(run.State), run.State.loop);
    }

    protected internal override void OnEnable() => Host.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDisable() => Host.GetSystem<AnimationSystem>().Remove(this);

    protected internal override void OnCloned()
    {
        // The copy runs its own machine on its own objects.
        bound = null;
        current = next = null;
        mixer = null;
        values = new(StringComparer.Ordinal);
        warned = new(StringComparer.Ordinal);
        lookHeadTo = null;
    }

    /// <summary>Takes up a new controller: parameters to their defaults, the default state from its start.</summary>
    void Bind()
    {
        if (controller == bound) return;
        bound = controller;
        values.Clear();
        current = next = null;
        if (bound == null) return;
        foreach (var p in bound.Parameters)
            values[p.name] = new Slot { Type = p.type, Value = p.type == AnimatorParameterType.Int ? MathF.Round(p.defaultValue) : p.defaultValue };
        if (bound.defaultState != null) current = new StateRun { State = bound.defaultState };
    }
}
