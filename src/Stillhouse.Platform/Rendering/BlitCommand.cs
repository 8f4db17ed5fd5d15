namespace Stillhouse.Platform.Rendering;

/// <summary>A request to draw a texture through a material into a render target, queued for this frame.</summary>
public readonly record struct BlitCommand(Texture? Source, RenderTexture Destination, Material? Material);
