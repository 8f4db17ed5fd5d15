namespace Stillhouse.Platform.Animation;

/// <summary>A way from one state (or from any state) to another, taken when its conditions hold.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination) => this.destination = destination;

    public AnimatorState destination { get; }
    public List<AnimatorCondition> conditions = new();

    /// <summary>Also wait until the source state reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime;

    /// <summary>Normalized time of the source state (below 1 on a looping state: checked on every pass).</summary>
    public float exitTime = 1f;

    /// <summary>Seconds over which the two states blend.</summary>
    public float duration = 0.25f;

    /// <summary>Normalized time at which the destination starts.</summary>
    public float offset;

    /// <summary>For transitions from any state: may it restart the state that is already playing.</summary>
    public bool canTransitionToSelf;

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Blend time in seconds.</summary>
    public AnimatorTransition Blend(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition ExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition StartAt(float normalizedTime)
    {
        offset = normalizedTime;
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        canTransitionToSelf = allowed;
        return this;
    }

    public override string ToString() => $"-> {destination.name} ({string.Join(", ", conditions)})";
}
