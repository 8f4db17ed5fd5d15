namespace Stillhouse.Platform.Hosting;

/// <summary>Source of real time for the host.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed start.</summary>
    double Now { get; }
}

/// <summary>A clock that moves only when told: the base of every test.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) => Now += seconds;
}
