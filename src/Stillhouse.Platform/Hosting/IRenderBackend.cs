namespace Stillhouse.Platform.Hosting;

/// <summary>Draws a frame. The desktop build supplies the Raylib one; headless hosts draw nothing.</summary>
public interface IRenderBackend
{
    /// <summary>Step 10 of the frame, after the interface passes have run.</summary>
    void Present(GameHost host);

    /// <summary>Writes what the screen shows to a PNG file; false when there is nothing to capture.</summary>
    bool Screenshot(string path);
}

public sealed class HeadlessRenderBackend : IRenderBackend
{
    public int Frames { get; private set; }
    public void Present(GameHost host) => Frames++;
    public bool Screenshot(string path) => false;
}
