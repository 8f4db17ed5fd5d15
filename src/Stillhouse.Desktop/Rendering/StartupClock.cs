using System.Diagnostics;

namespace Stillhouse.Desktop.Rendering;

/// <summary>Time since the operating system started this process, for the start-up figures in the log.</summary>
public static class StartupClock
{
    public static TimeSpan SinceProcessStart
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return DateTime.Now - self.StartTime;
        }
    }
}
