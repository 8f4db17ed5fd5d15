namespace Stillhouse.Platform.Animation;

/// <summary>A snapshot of the state a state machine plays.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}
