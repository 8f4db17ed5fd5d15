using System.Numerics;
using Raylib_cs;

namespace Stillhouse.Desktop.Rendering;

/// <summary>A smaller colour and depth target the main camera draws into when the render scale is below 1, then stretched over the screen.</summary>
sealed class ScaledTarget : IDisposable
{
    public RenderTexture2D Target;
    public int Width => Target.Texture.Width;
    public int Height => Target.Texture.Height;
    /// <summary>Colour and depth, 4 bytes a pixel each.</summary>
    public long Bytes => Target.Id == 0 ? 0 : Width * Height * 8L;

    public void Ensure(int width, int height)
    {
        if (Target.Id != 0 && Width == width && Height == height) return;
        Dispose();
        Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Target.Texture, TextureWrap.Clamp);
    }

    /// <summary>Covers the screen with the picture; blending off, as transparent objects leave the target's alpha below one.</summary>
    public void DrawToScreen(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Negative source height: render targets are stored bottom-up.
        Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
        Target = default;
    }
}
