namespace Stillhouse.Platform.Rendering;

/// <summary>A GPU image that cameras and <see cref="RenderWorld.Blit"/> draw into, usable as a material texture.</summary>
public sealed class RenderTexture : Texture
{
    /// <summary>0 = colour only; 16 or 24 adds a depth buffer.</summary>
    public int depth;

    public RenderTexture(int width, int height, int depth = 24, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        Width = width;
        Height = height;
        this.depth = depth;
        Name = name;
        filterMode = FilterMode.Bilinear;
    }

    /// <summary>Frames the GPU side has drawn into it (the desktop counts; headless stays 0).</summary>
    public int DrawCount { get; private set; }

    /// <summary>The renderer calls this after drawing into the target.</summary>
    public void MarkDrawn() => DrawCount++;

    public void Release() => Version++;
}
