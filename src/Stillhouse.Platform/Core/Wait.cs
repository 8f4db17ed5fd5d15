namespace Stillhouse.Platform.Core;

/// <summary>What a timed sequence may yield. Yielding null waits one frame.</summary>
public abstract class WaitInstruction
{
    internal abstract bool Ready(Time time);
    internal virtual void Begin(Time time) { }
}

/// <summary>Waits seconds of game time; stands still while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    double resumeAt;
    public float Seconds { get; } = seconds;
    internal override void Begin(Time time) => resumeAt = time.GameTimeExact + Seconds;
    internal override bool Ready(Time time) => time.GameTimeExact >= resumeAt - 1e-7;
}

/// <summary>Waits seconds of unscaled time; runs on while the game is paused.</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    double resumeAt;
    internal override void Begin(Time time) => resumeAt = time.UnscaledTimeExact + seconds;
    internal override bool Ready(Time time) => time.UnscaledTimeExact >= resumeAt - 1e-7;
}

public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    internal override bool Ready(Time time) => condition();
}

public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    internal override bool Ready(Time time) => !condition();
}

/// <summary>Shorthands: <c>yield return Wait.Seconds(3)</c>.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float s) => new(s);
    public static WaitRealSeconds RealSeconds(float s) => new(s);
    public static WaitUntil Until(Func<bool> c) => new(c);
    public static WaitWhile While(Func<bool> c) => new(c);
    public static object? Frame => null;
}
