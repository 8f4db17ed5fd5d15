namespace Stillhouse.Platform.Animation;

/// <summary>A parameter of a state machine with its starting value (bools and triggers: non-zero = set).</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f);
