using System.Numerics;
using Raylib_cs;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// The depth textures one light renders into, as a row of square tiles (one per cascade) so the
/// lit pass picks a cascade with arithmetic and samples a single texture: <see cref="Live"/> for
/// the frame, and <see cref="Still"/> keeping the depth of the casters that did not move while a
/// tile's view stays the same. The textures compare depth themselves with bilinear filtering, so
/// one lookup gives a smooth edge between texels.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    public sealed class Tile
    {
        /// <summary>The tile's view-projection (row vectors).</summary>
        public Matrix4x4 ViewProjection;
        /// <summary>Frames in a row the view-projection stayed the same.</summary>
        public int SteadyFrames;
        public bool StillValid;
        public int StillGeneration;
        /// <summary>The live tile holds the still depth, except inside <see cref="LiveDirty"/> where moving casters were drawn over it.</summary>
        public bool LiveFromStill;
        public TexelRect LiveDirty;
    }

    /// <summary>Texels [X0, X1) × [Y0, Y1) of one tile.</summary>
    public readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
    {
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
        public TexelRect Union(TexelRect o) => IsEmpty ? o : o.IsEmpty ? this
            : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
    }

    public RenderTexture2D Live, Still;
    /// <summary>Texels a side of one tile.</summary>
    public int Size { get; private set; }
    public Tile[] Tiles { get; private set; } = [];
    /// <summary>The texture the lit pass samples this frame (the live or the still one).</summary>
    public Texture2D Current;
    /// <summary>The frame the map was last drawn for: a second camera with the same views that frame reuses it.</summary>
    public int Frame = -1;

    public Matrix4x4 ViewProjection => Tiles.Length > 0 ? Tiles[0].ViewProjection : Matrix4x4.Identity;

    public void Ensure(int size, int tiles = 1)
    {
        if (Size == size && Tiles.Length == tiles && Live.Id != 0) return;
        Dispose();
        Live = Create(size * tiles, size);
        Still = Create(size * tiles, size);
        Size = size;
        Tiles = new Tile[tiles];
        for (int i = 0; i < tiles; i++) Tiles[i] = new Tile();
    }

    internal static RenderTexture2D Create(int width, int height)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        t.Texture.Width = width;
        t.Texture.Height = height;
        t.Depth.Id = DepthTexture(width, height);
        t.Depth.Width = width;
        t.Depth.Height = height;
        t.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        GlNative.BindTexture(GlNative.Texture2D, t.Depth.Id);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureCompareMode, GlNative.CompareRefToTexture);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureCompareFunc, GlNative.Lequal);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureMinFilter, GlNative.Linear);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureMagFilter, GlNative.Linear);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureWrapS, GlNative.ClampToEdge);
        GlNative.TexParameteri(GlNative.Texture2D, GlNative.TextureWrapT, GlNative.ClampToEdge);
        GlNative.BindTexture(GlNative.Texture2D, 0);
        return t;
    }

    /// <summary>
    /// 16 bits a texel, not 24 (which software GL stores in 32): the maps of the Good level then
    /// take half the memory. The key light's projection is orthographic, so 16 bits still resolve
    /// under 2 mm over its whole depth range; the spots' perspective ones resolve a few millimetres
    /// at the distances their light reaches, well inside the normal offset of the lookups.
    /// </summary>
    static uint DepthTexture(int width, int height)
    {
        uint id;
        GlNative.GenTextures(1, &id);
        GlNative.BindTexture(GlNative.Texture2D, id);
        GlNative.TexImage2D(GlNative.Texture2D, 0, GlNative.DepthComponent16, width, height, 0, GlNative.DepthComponent, GlNative.UnsignedShort, null);
        GlNative.BindTexture(GlNative.Texture2D, 0);
        return id;
    }

    /// <summary>Bytes of GPU memory the live and still maps take.</summary>
    public long Bytes => Live.Id == 0 ? 0 : 2L * Size * Tiles.Length * Size * 2;

    /// <summary>Copies the still casters' depth into part of one tile of the live map.</summary>
    public void CopyStillToLive(int tile, TexelRect r)
    {
        if (r.IsEmpty) return;
        int x0 = tile * Size + r.X0, x1 = tile * Size + r.X1;
        GlNative.BindFramebuffer(GlNative.ReadFramebuffer, Still.Id);
        GlNative.BindFramebuffer(GlNative.DrawFramebuffer, Live.Id);
        GlNative.BlitFramebuffer(x0, r.Y0, x1, r.Y1, x0, r.Y0, x1, r.Y1, GlNative.DepthBufferBit, 0x2600);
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
        Frame = -1;
        Tiles = [];
    }
}
