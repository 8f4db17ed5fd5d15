using Stillhouse.Platform.Hosting;

namespace Stillhouse.Desktop;

/// <summary>The overlay layers of the desktop build (interface, debug drawing), created once the window exists.</summary>
public static class DesktopLayers
{
    public static List<IDesktopLayer> Create(GameHost host)
    {
        var layers = new List<IDesktopLayer>();
        var ui = new Interface.InterfaceLayer(host);
        layers.Add(ui);
        layers.Add(new Ads.AdLayer(ui));
        return layers;
    }
}
