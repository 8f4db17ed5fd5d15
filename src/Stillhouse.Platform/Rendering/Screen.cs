using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// The screen: its current size (as the input layer reports it), supported resolutions and
/// full-screen state. Changes are requests the desktop carries out at the next frame; a headless
/// host carries them out at once on its scripted input.
/// </summary>
public sealed class Screen
{
    readonly GameHost host;
    List<Resolution> resolutions =
    [
        new(640, 360, 60), new(800, 450, 60), new(960, 540, 60), new(1024, 576, 60), new(1280, 720, 60),
    ];
    bool fullScreen;

    internal Screen(GameHost host) => this.host = host;

    public int Width => host.Input.ScreenWidth;
    public int Height => host.Input.ScreenHeight;
    public Resolution CurrentResolution => new(Width, Height, CurrentRefreshRate);
    public int CurrentRefreshRate { get; private set; } = 60;

    /// <summary>Supported resolutions, smallest first.</summary>
    public IReadOnlyList<Resolution> Resolutions => resolutions;

    public bool FullScreen
    {
        get => fullScreen;
        set { if (value != fullScreen) SetResolution(Width, Height, value); }
    }

    public ResolutionRequest? PendingRequest { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        if (width <= 0 || height <= 0) return;
        PendingRequest = new ResolutionRequest(width, height, fullScreen, refreshRate);
        this.fullScreen = fullScreen;
        if (host.TestInput is { } test)
        {
            test.ScreenWidth = width;
            test.ScreenHeight = height;
            PendingRequest = null;
        }
    }

    /// <summary>The desktop takes the request it is about to carry out.</summary>
    public ResolutionRequest? TakeRequest()
    {
        var r = PendingRequest;
        PendingRequest = null;
        return r;
    }

    /// <summary>The desktop reports what the display offers and what state the window is in.</summary>
    public void Report(IEnumerable<Resolution> supported, bool isFullScreen, int refreshRate)
    {
        var list = supported.Distinct().OrderBy(r => r.Width * r.Height).ThenBy(r => r.Width).ThenBy(r => r.RefreshRate).ToList();
        if (list.Count > 0) resolutions = list;
        fullScreen = isFullScreen;
        CurrentRefreshRate = refreshRate;
    }
}
