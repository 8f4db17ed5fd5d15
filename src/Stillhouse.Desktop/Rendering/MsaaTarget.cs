using Raylib_cs;

namespace Stillhouse.Desktop.Rendering;

/// <summary>A multisampled colour and depth target the main camera draws into, resolved onto the screen.</summary>
sealed unsafe class MsaaTarget : IDisposable
{
    uint fbo, color, depth;
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; private set; }
    public bool Valid => fbo != 0;
    /// <summary>Colour and depth, 4 bytes a sample each.</summary>
    public long Bytes => Valid ? Width * Height * Samples * 8L : 0;

    /// <summary>Makes sure the target matches; false when the driver cannot give it.</summary>
    public bool Ensure(int width, int height, int samples)
    {
        if (Valid && width == Width && height == Height && samples == Samples) return true;
        Dispose();
        int max = 0;
        GlNative.GetIntegerv(GlNative.MaxSamples, &max);
        samples = Math.Min(samples, Math.Max(max, 1));
        if (samples < 2) return false;
        fbo = Rlgl.LoadFramebuffer();
        uint* ids = stackalloc uint[2];
        GlNative.GenRenderbuffers(2, ids);
        color = ids[0];
        depth = ids[1];
        GlNative.BindFramebuffer(GlNative.Framebuffer, fbo);
        GlNative.BindRenderbuffer(GlNative.Renderbuffer, color);
        GlNative.RenderbufferStorageMultisample(GlNative.Renderbuffer, samples, GlNative.Rgba8, width, height);
        GlNative.FramebufferRenderbuffer(GlNative.Framebuffer, GlNative.ColorAttachment0, GlNative.Renderbuffer, color);
        GlNative.BindRenderbuffer(GlNative.Renderbuffer, depth);
        GlNative.RenderbufferStorageMultisample(GlNative.Renderbuffer, samples, GlNative.DepthComponent24, width, height);
        GlNative.FramebufferRenderbuffer(GlNative.Framebuffer, GlNative.DepthAttachment, GlNative.Renderbuffer, depth);
        bool ok = Rlgl.FramebufferComplete(fbo);
        GlNative.BindFramebuffer(GlNative.Framebuffer, 0);
        if (!ok) { Dispose(); return false; }
        (Width, Height, Samples) = (width, height, samples);
        return true;
    }

    /// <summary>A raylib handle so BeginTextureMode can bind it.</summary>
    public RenderTexture2D Handle => new() { Id = fbo, Texture = new Texture2D { Width = Width, Height = Height } };

    /// <summary>Copies the resolved picture into the default framebuffer, or into another one of the same size.</summary>
    public void ResolveTo(uint destination, int width, int height)
    {
        GlNative.BindFramebuffer(GlNative.ReadFramebuffer, fbo);
        GlNative.BindFramebuffer(GlNative.DrawFramebuffer, destination);
        GlNative.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, GlNative.ColorBufferBit, 0x2600);
        GlNative.BindFramebuffer(GlNative.Framebuffer, 0);
    }

    public void Dispose()
    {
        // raylib deletes the depth attachment with the framebuffer; the colour buffer is ours.
        if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
        if (color != 0)
        {
            uint id = color;
            GlNative.DeleteRenderbuffers(1, &id);
        }
        fbo = color = depth = 0;
        Width = Height = Samples = 0;
    }
}
