namespace Stillhouse.Platform.Animation;

/// <summary>One key of a float curve: a value at a time with its in and out slopes (per second).</summary>
/// <remarks>An infinite out slope holds the value until the next key.</remarks>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
