using Stillhouse.Platform.Hosting;

namespace Stillhouse.Desktop;

/// <summary>Something the desktop renderer draws on top of the 3D scene, inside the same frame.</summary>
public interface IDesktopLayer : IDisposable
{
    /// <summary>Lower orders draw first.</summary>
    int Order { get; }
    void Draw(GameHost host);
}
