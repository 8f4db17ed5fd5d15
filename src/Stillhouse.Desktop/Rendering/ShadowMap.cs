using System.Numerics;
using Raylib_cs;

namespace Stillhouse.Desktop.Rendering;

/// <summary>A depth texture one light renders into, with the light's view-projection (row vectors).</summary>
sealed class ShadowMap : IDisposable
{
    public RenderTexture2D Target;
    public int Size { get; private set; }
    public Matrix4x4 ViewProjection;

    public void Ensure(int size)
    {
        if (Size == size && Target.Id != 0) return;
        Dispose();
        Target.Id = Rlgl.LoadFramebuffer();
        Target.Texture.Width = size;
        Target.Texture.Height = size;
        Target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        Target.Depth.Width = size;
        Target.Depth.Height = size;
        Target.Depth.Format = (PixelFormat)19; // raylib's depth component format
        Target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(Target.Id, Target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Size = size;
    }

    public void Dispose()
    {
        if (Target.Id != 0)
        {
            // raylib deletes the attached depth texture with the framebuffer.
            Rlgl.UnloadFramebuffer(Target.Id);
        }
        Target = default;
        Size = 0;
    }
}
