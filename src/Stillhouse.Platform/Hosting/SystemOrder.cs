namespace Stillhouse.Platform.Hosting;

/// <summary>
/// The declared order of the host's systems. At every point of the frame where systems are called
/// they run in this order, whichever of them a scene happened to create first, so a level runs its
/// systems exactly as its tests do. A new system takes a value of its own between these.
/// </summary>
public static class SystemOrder
{
    /// <summary>Pointer events of the retained interface, right after input is polled.</summary>
    public const int Interface = 100;
    /// <summary>
    /// The house-ad network: its due events, then clicks on what it shows. After the interface, so
    /// the click that closes a full-screen ad is not also seen by the game's interface beneath it.
    /// </summary>
    public const int Ads = 150;
    /// <summary>Debug layer hotkeys; clears last frame's debug lines.</summary>
    public const int Debug = 200;
    /// <summary>The navigation mesh (bakes a pending request) and its agents.</summary>
    public const int Navigation = 300;
    public const int Physics = 400;
    public const int Animation = 500;
    public const int Audio = 600;
    public const int Render = 700;
    /// <summary>The analytics service; it answers calls and runs at no step of the frame.</summary>
    public const int Analytics = 800;
}
