using System.Numerics;
using Raylib_cs;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// The depth textures one light renders into, with the light's view-projection (row vectors):
/// <see cref="Live"/> for the frame, and <see cref="Still"/> keeping the depth of the casters that
/// did not move while the light's view stays the same.
/// </summary>
sealed class ShadowMap : IDisposable
{
    public RenderTexture2D Live, Still;
    public int Size { get; private set; }
    public Matrix4x4 ViewProjection;
    /// <summary>The texture the lit pass samples this frame (the live or the still one).</summary>
    public Texture2D Current;
    /// <summary>Frames in a row the view-projection stayed the same.</summary>
    public int SteadyFrames;
    public bool StillValid;
    public int StillGeneration;

    public void Ensure(int size)
    {
        if (Size == size && Live.Id != 0) return;
        Dispose();
        Live = Create(size);
        Still = Create(size);
        Size = size;
    }

    static RenderTexture2D Create(int size)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        t.Texture.Width = t.Texture.Height = size;
        t.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        t.Depth.Width = t.Depth.Height = size;
        t.Depth.Format = (PixelFormat)19; // raylib's depth component format
        t.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return t;
    }

    /// <summary>Starts the live map from the still casters' depth.</summary>
    public void CopyStillToLive()
    {
        GlNative.BindFramebuffer(GlNative.ReadFramebuffer, Still.Id);
        GlNative.BindFramebuffer(GlNative.DrawFramebuffer, Live.Id);
        GlNative.BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, GlNative.DepthBufferBit, 0x2600);
        GlNative.BindFramebuffer(GlNative.Framebuffer, 0);
    }

    public void Dispose()
    {
        // raylib deletes the attached depth texture with the framebuffer.
        if (Live.Id != 0) Rlgl.UnloadFramebuffer(Live.Id);
        if (Still.Id != 0) Rlgl.UnloadFramebuffer(Still.Id);
        Live = Still = default;
        Current = default;
        Size = 0;
        SteadyFrames = 0;
        StillValid = false;
    }
}
