/*
 * Applies the game's size and full-screen requests to the raylib window and hands back the modes
 * the monitor offers. The constructor already queries the monitor, so the window must be open by
 * then; afterwards Update is polled before each frame. Every change ends in Report, which keeps
 * the game's Screen in step with the window.
 */
using Raylib_cs;
using Stillhouse.Platform.Rendering;
using Screen = Stillhouse.Platform.Rendering.Screen;

namespace Stillhouse.Desktop;

/// <summary>Carries out the game's screen requests on the window, toggles full screen on F11 and reports the display's modes.</summary>
public sealed class DesktopScreen
{
    static readonly (int W, int H)[] commonSizes =
    [
        (640, 360), (800, 600), (1024, 576), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1600, 900),
        (1920, 1080), (2560, 1440), (3840, 2160),
    ];

    readonly Screen screen;
    (int W, int H) windowedSize = (1280, 720);

    public DesktopScreen(Screen screen)
    {
        this.screen = screen;
        Report();
    }

    /// <summary>Before each frame.</summary>
    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) SetFullScreen(!Raylib.IsWindowFullscreen());
        if (screen.TakeRequest() is { } r)
        {
            // SetFullScreen toggles rather than sets, so asking for the mode already in force
            // would flip it.
            if (r.FullScreen != Raylib.IsWindowFullscreen()) SetFullScreen(r.FullScreen);
            if (!r.FullScreen) windowedSize = (r.Width, r.Height);
            Raylib.SetWindowSize(r.Width, r.Height);
            Report();
        }
    }

    void SetFullScreen(bool on)
    {
        if (on)
        {
            // Saved before the resize below; otherwise leaving full screen would restore the
            // monitor's size.
            windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedSize.W, windowedSize.H);
        }
        Report();
    }

    void Report()
    {
        int m = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        int hz = Raylib.GetMonitorRefreshRate(m);
        if (hz <= 0) hz = 60;
        // An unknown monitor width (0 or less) keeps the whole table. A 1366x768 monitor keeps
        // 1280x720 but drops 1280x800, as 800 exceeds 768.
        var list = commonSizes.Where(s => mw <= 0 || (s.W <= mw && s.H <= mh)).Select(s => new Resolution(s.W, s.H, hz)).ToList();
        if (mw > 0 && mh > 0) list.Add(new Resolution(mw, mh, hz));
        screen.Report(list, Raylib.IsWindowFullscreen(), hz);
    }
}
