using Raylib_cs;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Desktop;

/// <summary>Raylib's monotonic clock (seconds since the window opened).</summary>
public sealed class RaylibClock : IClock
{
    public double Now => Raylib.GetTime();
}
