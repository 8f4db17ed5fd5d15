using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Stillhouse.Playtests;

/// <summary>
/// A virtual X screen of our own, for tests that must talk to the window from outside, as a
/// window manager would (xvfb-run hides which display it chose).
/// </summary>
public sealed partial class VirtualScreen : IDisposable
{
    readonly Process server;

    public string Display { get; }

    public static bool CanRun => Tools.OnPath("Xvfb") && Tools.OnPath("xdotool");

    public VirtualScreen()
    {
        // The server picks a free display itself and names it on its output: stale lock files of
        // servers that were killed do not stop it, as they stop a search of our own.
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            { RedirectStandardError = true, RedirectStandardOutput = true })!;
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, System.Globalization.CultureInfo.InvariantCulture, out int n))
        {
            try { server.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException("Xvfb did not name the display it opened.");
        }
        Display = ":" + n;
    }

    /// <summary>The id of the first window titled <paramref name="title"/>, waiting for it to appear.</summary>
    public ulong FindWindow(string title)
    {
        var psi = new ProcessStartInfo("xdotool", ["search", "--sync", "--name", "^" + title + "$"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = Display;
        var (code, text) = Tools.Run(psi, 60_000);
        if (code != 0) throw new InvalidOperationException($"No window \"{title}\": {text}");
        return ulong.Parse(text.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Asks the window to close, by the message a window manager sends for its close button.</summary>
    public void RequestClose(ulong window)
    {
        IntPtr display = XOpenDisplay(Display);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"Cannot open display {Display}.");
        try
        {
            ulong protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            ulong delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // XClientMessageEvent on a 64-bit system, inside the 192-byte event union.
            var e = new byte[192];
            BitConverter.TryWriteBytes(e.AsSpan(0), 33);            // type: ClientMessage
            BitConverter.TryWriteBytes(e.AsSpan(16), 1);            // send_event
            BitConverter.TryWriteBytes(e.AsSpan(24), display.ToInt64());
            BitConverter.TryWriteBytes(e.AsSpan(32), window);
            BitConverter.TryWriteBytes(e.AsSpan(40), protocols);    // message_type
            BitConverter.TryWriteBytes(e.AsSpan(48), 32);           // format
            BitConverter.TryWriteBytes(e.AsSpan(56), delete);       // data.l[0]
            if (XSendEvent(display, window, 0, 0, e) == 0) throw new InvalidOperationException("XSendEvent failed.");
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }

    public void Dispose()
    {
        try { if (!server.HasExited) server.Kill(); server.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        server.Dispose();
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr display, ulong window, int propagate, long mask, byte[] e);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
}
