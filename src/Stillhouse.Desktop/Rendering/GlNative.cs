/*
 * Binds a handful of OpenGL entry points directly, with the enum values they take. The calls act
 * on whatever context is current on the calling thread, so raylib must have opened its window
 * first. They also bypass raylib's draw batch: state changed here affects queued drawing unless
 * the batch is flushed beforehand, as GlSpace does around FrontFace.
 */
using System.Runtime.InteropServices;

namespace Stillhouse.Desktop.Rendering;

/// <summary>The few GL calls raylib does not wrap (multisampled render buffers, 16-bit depth textures, depth comparison on shadow maps and reading depth back).</summary>
static unsafe partial class GlNative
{
    /// <summary>
    /// The Linux library name, resolved when an import is first called; if it can't be found, that
    /// call throws.
    /// </summary>
    const string Lib = "libGL.so.1";
    /// <summary>
    /// Framebuffer binds for both reading and drawing; the Read and Draw targets bind one side
    /// each, which lets a blit copy between two framebuffers.
    /// </summary>
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const int ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00;
    public const int Rgba8 = 0x8058, DepthComponent16 = 0x81A5, DepthComponent24 = 0x81A6, DepthComponent = 0x1902, UnsignedShort = 0x1403, MaxSamples = 0x8D57;
    /// <summary>
    /// Bit flags, to be combined with | for Clear and BlitFramebuffer.
    /// </summary>
    public const int ColorBufferBit = 0x4000, DepthBufferBit = 0x100;
    public const int Texture2D = 0x0DE1, TextureMagFilter = 0x2800, TextureMinFilter = 0x2801, Linear = 0x2601;
    public const int TextureWrapS = 0x2802, TextureWrapT = 0x2803, ClampToEdge = 0x812F;
    /// <summary>
    /// With the compare mode set to CompareRefToTexture, sampling yields the result of a depth
    /// comparison rather than the stored depth.
    /// </summary>
    public const int TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, Lequal = 0x0203;

    /// <summary>
    /// ids must point to room for n names.
    /// </summary>
    [LibraryImport(Lib, EntryPoint = "glGenRenderbuffers")] public static partial void GenRenderbuffers(int n, uint* ids);
    [LibraryImport(Lib, EntryPoint = "glDeleteRenderbuffers")] public static partial void DeleteRenderbuffers(int n, uint* ids);
    [LibraryImport(Lib, EntryPoint = "glBindRenderbuffer")] public static partial void BindRenderbuffer(int target, uint id);
    [LibraryImport(Lib, EntryPoint = "glRenderbufferStorageMultisample")] public static partial void RenderbufferStorageMultisample(int target, int samples, int format, int width, int height);
    [LibraryImport(Lib, EntryPoint = "glFramebufferRenderbuffer")] public static partial void FramebufferRenderbuffer(int target, int attachment, int rbTarget, uint id);
    [LibraryImport(Lib, EntryPoint = "glBindFramebuffer")] public static partial void BindFramebuffer(int target, uint id);
    /// <summary>
    /// A multisampled source is resolved by the copy, which requires source and destination
    /// rectangles of equal size. GL accepts a mask with the depth bit only with nearest filtering.
    /// </summary>
    [LibraryImport(Lib, EntryPoint = "glBlitFramebuffer")] public static partial void BlitFramebuffer(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, int mask, int filter);
    [LibraryImport(Lib, EntryPoint = "glGetIntegerv")] public static partial void GetIntegerv(int name, int* value);
    [LibraryImport(Lib, EntryPoint = "glFrontFace")] public static partial void FrontFace(int mode);
    [LibraryImport(Lib, EntryPoint = "glClear")] public static partial void Clear(int mask);
    [LibraryImport(Lib, EntryPoint = "glBindTexture")] public static partial void BindTexture(int target, uint id);
    [LibraryImport(Lib, EntryPoint = "glTexParameteri")] public static partial void TexParameteri(int target, int name, int value);
    [LibraryImport(Lib, EntryPoint = "glGenTextures")] public static partial void GenTextures(int n, uint* ids);
    /// <summary>
    /// A null pixels pointer allocates storage and leaves its contents undefined.
    /// </summary>
    [LibraryImport(Lib, EntryPoint = "glTexImage2D")] public static partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);
    /// <summary>
    /// Reads from the bound read framebuffer. Under GL's default pack alignment of 4, a row of five
    /// 16-bit depths takes 12 bytes, not 10.
    /// </summary>
    [LibraryImport(Lib, EntryPoint = "glReadPixels")] public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);
    [LibraryImport(Lib, EntryPoint = "glFinish")] public static partial void Finish();
}
