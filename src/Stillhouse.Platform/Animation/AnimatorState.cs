namespace Stillhouse.Platform.Animation;

/// <summary>A state of a state machine: a clip played at a speed, with its outgoing transitions.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? motion)
    {
        this.name = name;
        this.motion = motion;
    }

    public string name { get; }

    /// <summary>The clip of the state; none holds the pose as it is.</summary>
    public AnimationClip? motion;

    public float speed = 1f;

    /// <summary>A float parameter that multiplies <see cref="speed"/>, or none.</summary>
    public string? speedParameter;

    public List<AnimatorTransition> transitions = new();

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public float length => motion?.length ?? 0f;

    public bool loop => motion is { wrapMode: WrapMode.Loop or WrapMode.PingPong };

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    public AnimatorState Speed(float value, string? parameter = null)
    {
        speed = value;
        speedParameter = parameter;
        return this;
    }

    public override string ToString() => name;
}
