/*
 * Keeps one GPU resource per texture object, created on demand through Get or GetTarget and
 * stamped with the current frame on each use. An entry is rebuilt in place when the state it was
 * made from no longer matches. NextFrame advances the frame counter and periodically frees what
 * has gone unused. The cache owns the handles it returns, so callers must not unload them or hold
 * them across later calls that may replace them.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using QualitySettings = Stillhouse.Platform.Rendering.QualitySettings;
using TextureWrapMode = Stillhouse.Platform.Rendering.TextureWrapMode;
using PTexture = Stillhouse.Platform.Rendering.Texture;
using PTexture2D = Stillhouse.Platform.Rendering.Texture2D;
using PRenderTexture = Stillhouse.Platform.Rendering.RenderTexture;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// GPU copies of CPU textures and render targets. A CPU texture is uploaded on first use and again
/// when its pixels, the texture mip limit or its anisotropic level change.
/// </summary>
sealed unsafe class GpuTextures : IDisposable
{
    const int AnisotropicParameter = 0x3000;

    /// <summary>
    /// An entry fills either Gpu or Target. A non-zero Target.Id marks a render target and decides
    /// which unload call is right.
    /// </summary>
    sealed class Entry
    {
        public Texture2D Gpu;
        public RenderTexture2D Target;
        /// <summary>
        /// The state the GPU copy was made from, compared on each request. Render targets use only
        /// Version.
        /// </summary>
        public int Version, Limit, Aniso;
        public long LastUsed;
        public long Bytes;
    }

    readonly Dictionary<PTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Counts NextFrame calls, not time.
    /// </summary>
    long frame;

    /// <summary>Bytes of GPU memory the textures (mip levels included) and render targets take.</summary>
    public long Bytes => entries.Values.Sum(e => e.Bytes);

    /// <summary>
    /// Wraps raylib's built-in default texture. It never enters entries, so it is never unloaded
    /// here.
    /// </summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void NextFrame(QualitySettings quality)
    {
        frame++;
        // Sweeps on every 600th frame, so an entry goes 1201 to 1800 frames after its last use:
        // one last used at frame 600 survives the sweep at 1800 (a gap of exactly 1200) and goes
        // at 2400.
        if (frame % 600 != 0) return;
        // Drop textures and render targets nobody drew or sampled for a while (a released or dropped
        // render texture among them); they come back on their next use.
        foreach (var (t, e) in entries.Where(kv => frame - kv.Value.LastUsed > 1200).ToArray())
        {
            if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
            else Raylib.UnloadTexture(e.Gpu);
            // The loop walks the array made by ToArray, so removing here does not disturb it.
            entries.Remove(t);
        }
    }

    public Texture2D Get(PTexture? texture, QualitySettings quality)
    {
        if (texture == null) return White;
        return texture switch
        {
            PTexture2D t => GetImage(t, quality),
            PRenderTexture r => GetTarget(r).Texture,
            _ => White,
        };
    }

    public RenderTexture2D GetTarget(PRenderTexture r)
    {
        if (entries.TryGetValue(r, out var e) && e.Version == r.Version) { e.LastUsed = frame; return e.Target; }
        // A non-null entry here is out of date; its target is freed before the new one is made,
        // and whatever was drawn in it is lost.
        if (e != null) Raylib.UnloadRenderTexture(e.Target);
        else entries[r] = e = new Entry();
        e.Target = Raylib.LoadRenderTexture(r.Width, r.Height);
        // Counts 4 bytes of colour and 4 of depth per pixel, so 512 × 512 comes to 2,097,152
        // bytes.
        e.Bytes = r.Width * r.Height * 8L;
        Raylib.SetTextureFilter(e.Target.Texture, r.filterMode == Stillhouse.Platform.Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.Target.Texture, r.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        e.Version = r.Version;
        e.LastUsed = frame;
        return e.Target;
    }

    Texture2D GetImage(PTexture2D t, QualitySettings quality)
    {
        // Without mipmaps the limit and anisotropy are pinned to 0 and 1, so changing the quality
        // settings does not force such a texture to be uploaded again.
        int limit = t.mipmaps ? quality.masterTextureLimit : 0;
        int aniso = t.mipmaps ? quality.EffectiveAnisoLevel(t) : 1;
        if (entries.TryGetValue(t, out var e) && e.Version == t.Version && e.Limit == limit && e.Aniso == aniso)
        {
            e.LastUsed = frame;
            return e.Gpu;
        }
        if (e != null) Raylib.UnloadTexture(e.Gpu);
        else entries[t] = e = new Entry();
        e.Gpu = Upload(t, limit, aniso, out e.Bytes);
        (e.Version, e.Limit, e.Aniso, e.LastUsed) = (t.Version, limit, aniso, frame);
        return e.Gpu;
    }

    static Texture2D Upload(PTexture2D t, int limit, int aniso, out long bytes)
    {
        // Build updates width and height to the largest level kept: with a limit of 1, a 256 × 256
        // texture goes up as 128 × 128.
        int width = t.Width, height = t.Height, levels = 1;
        // The mip limit drops the largest levels: the texture starts at 1/2^limit of its size.
        var pixels = t.mipmaps ? MipChain.Build(t.Pixels, ref width, ref height, limit, out levels) : t.Pixels;
        bytes = pixels.Length;
        // The pixels are copied to raylib's own heap because UnloadImage below frees them with
        // raylib's allocator, which must not be given managed memory.
        var data = Raylib.MemAlloc((uint)pixels.Length);
        Marshal.Copy(pixels, 0, (nint)data, pixels.Length);
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Trilinear blends between mip levels, so a texture without them falls back to bilinear.
        var filter = t.filterMode switch
        {
            Stillhouse.Platform.Rendering.FilterMode.Point => TextureFilter.Point,
            Stillhouse.Platform.Rendering.FilterMode.Bilinear => TextureFilter.Bilinear,
            _ => t.mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear,
        };
        Raylib.SetTextureFilter(tex, filter);
        if (aniso > 1) Rlgl.TextureParameters(tex.Id, AnisotropicParameter, aniso);
        Raylib.SetTextureWrap(tex, t.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            // The same choice as in NextFrame: unloading a render target also releases its
            // framebuffer and depth buffer, which UnloadTexture would leave behind.
            if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
            else Raylib.UnloadTexture(e.Gpu);
        }
        entries.Clear();
    }
}
