namespace Stillhouse.Game.World;

/// <summary>The values of <see cref="Door.state"/> (kept an int: the save file stores it as one).</summary>
public static class DoorState
{
    public const int Closed = 0;
    /// <summary>Opened by the A clip, away from side A.</summary>
    public const int OpenA = 1;
    /// <summary>Opened by the B clip, away from side B.</summary>
    public const int OpenB = 2;
}
