/*
 * Caches one GPU texture per source texture object, keyed by reference, and uploads it again when
 * the source's Version changes. NextFrame advances a frame counter that Get stamps on the entry it
 * returns, and entries whose stamp has grown old are freed.
 */
using Raylib_cs;
using PTexture = Stillhouse.Platform.Rendering.Texture;
using PTexture2D = Stillhouse.Platform.Rendering.Texture2D;

namespace Stillhouse.Desktop.Interface;

/// <summary>GPU copies of the textures the interface draws; interface pictures ignore the texture quality limit.</summary>
sealed unsafe class InterfaceTextures : IDisposable
{
    sealed class Entry { public Texture2D Gpu; public int Version; public long LastUsed; }

    readonly Dictionary<PTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    long frame;

    /// <summary>
    /// Raylib's default texture, which leaves only the tint colour visible; it never enters the
    /// dictionary, so it is never unloaded here.
    /// </summary>
    static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void NextFrame()
    {
        // Sweeps run every 600 frames: an entry last used at frame 1 stays at 1200 (1199 idle) and
        // goes at 1800.
        if (++frame % 600 != 0) return;
        foreach (var (t, e) in entries.Where(kv => frame - kv.Value.LastUsed > 1200).ToArray())
        {
            Raylib.UnloadTexture(e.Gpu);
            entries.Remove(t);
        }
    }

    public Texture2D Get(PTexture? texture)
    {
        if (texture is not PTexture2D t) return White;
        if (entries.TryGetValue(t, out var e) && e.Version == t.Version) { e.LastUsed = frame; return e.Gpu; }
        if (e != null) Raylib.UnloadTexture(e.Gpu);
        else entries[t] = e = new Entry();
        fixed (byte* p = t.Pixels)
        {
            // The image borrows the pinned managed pixels, so it must not be passed to
            // UnloadImage.
            var img = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            e.Gpu = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(e.Gpu, t.filterMode == Stillhouse.Platform.Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.Gpu, TextureWrap.Clamp);
        e.Version = t.Version;
        e.LastUsed = frame;
        return e.Gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
