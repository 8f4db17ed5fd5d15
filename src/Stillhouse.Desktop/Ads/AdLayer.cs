using Stillhouse.Desktop.Interface;
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Desktop.Ads;

/// <summary>Draws the house ads over the game and its interface, with the interface's font.</summary>
public sealed class AdLayer(InterfaceLayer text) : IDesktopLayer
{
    public int Order => 200;

    public void Draw(GameHost host)
    {
        if (host.FindSystem<AdNetwork>() is { Commands.Count: > 0 } ads) text.DrawCommands(ads.Commands);
    }

    public void Dispose() { }
}
