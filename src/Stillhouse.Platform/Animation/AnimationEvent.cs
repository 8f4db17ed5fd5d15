namespace Stillhouse.Platform.Animation;

/// <summary>At <paramref name="time"/> seconds into a clip, the named operation is sent to the animated object's components.</summary>
public sealed record AnimationEvent(float time, string functionName, object? argument = null);
