namespace Stillhouse.Platform.Core;

/// <summary>The host's clock as components see it.</summary>
public sealed class Time
{
    float timeScale = 1f;
    float frameDelta;

    /// <summary>Fixed step length in seconds of game time.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 50f;

    /// <summary>Unscaled frame deltas are clamped to this many seconds (a hitch does not teleport anything).</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Game time since the previous frame tick; 0 while the time scale is 0. The fixed step inside fixed hooks.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the host started; stands still at time scale 0.</summary>
    public float GameTime => (float)(InFixedStep ? FixedTimeExact : GameTimeExact);

    public float UnscaledTime => (float)UnscaledTimeExact;

    /// <summary>Real seconds since the host started, from the clock.</summary>
    public float TimeSinceStart { get; internal set; }

    public float FixedTime => (float)FixedTimeExact;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    internal double GameTimeExact { get; private set; }
    internal double UnscaledTimeExact { get; private set; }
    internal double FixedTimeExact { get; set; }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTimeExact += unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        GameTimeExact += frameDelta;
        FrameCount++;
    }
}
