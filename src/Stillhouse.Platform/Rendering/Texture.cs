namespace Stillhouse.Platform.Rendering;

/// <summary>Base of CPU textures and render targets. The desktop creates the GPU side lazily and follows <see cref="Version"/>.</summary>
public abstract class Texture
{
    public string Name = "";
    public FilterMode filterMode = FilterMode.Trilinear;
    public TextureWrapMode wrapMode = TextureWrapMode.Repeat;
    /// <summary>1 = no anisotropic filtering unless the quality settings force it.</summary>
    public int anisoLevel = 1;

    public int Width { get; protected set; }
    public int Height { get; protected set; }
    /// <summary>Bumped whenever the GPU copy must be rebuilt.</summary>
    public int Version { get; protected set; }

    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
