using Stillhouse.Content;
using Stillhouse.Desktop;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Storage;

namespace Stillhouse.RenderBench;

/// <summary>The game's host as the benches run it: the raylib renderer, temporary folders, no log file, no house ads.</summary>
static class BenchHost
{
    public static GameHost Create(RaylibRenderer renderer, IRenderBackend render, IClock clock, bool layers = true)
    {
        var host = new GameHost(new HostOptions { Clock = clock, Input = new RaylibInput(), Render = render, Folders = AppFolders.Temporary(), LogToFile = false });
        // A full-screen house ad would freeze what is measured.
        var ads = host.GetSystem<AdNetwork>();
        ads.Settings = ads.Settings with { HouseAds = false };
        renderer.Attach(host);
        if (layers) renderer.AddLayers(DesktopLayers.Create(host));
        ContentScenes.RegisterAll(host.Scenes);
        return host;
    }
}
