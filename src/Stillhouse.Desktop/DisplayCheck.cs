using System.Runtime.InteropServices;

namespace Stillhouse.Desktop;

/// <summary>
/// Finds out, before raylib tries, whether a window can open: its window start crashes the
/// process when the display cannot be reached, so the reason has to be known first.
/// </summary>
internal static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a window may open; otherwise why not, in words for the player.</summary>
    public static string? NoDisplayReason()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;
        bool wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        const string Hint = "Start it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Stillhouse.Desktop";
        if (x11 == null) return wayland ? null : $"neither DISPLAY nor WAYLAND_DISPLAY is set. {Hint}";
        try
        {
            IntPtr display = XOpenDisplay(null);
            if (display != IntPtr.Zero)
            {
                XCloseDisplay(display);
                return null;
            }
            return wayland ? null : $"the X display \"{x11}\" cannot be reached. {Hint}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return wayland ? null : $"the X11 library (libX11.so.6) is not installed, so the display \"{x11}\" cannot be used. {Hint}";
        }
    }
}
