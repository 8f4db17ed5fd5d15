using System.Numerics;
using Raylib_cs;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Interface;
using PColor = Stillhouse.Platform.Rendering.Color;
using PRect = Stillhouse.Platform.Interface.Rect;

namespace Stillhouse.Desktop.Interface;

/// <summary>
/// Draws the interface's commands of the frame (retained canvases, then the immediate-mode passes)
/// over the 3D scene, with the merged eight-language font.
/// </summary>
public sealed class InterfaceLayer : IDesktopLayer
{
    readonly FontAtlas atlas;
    readonly InterfaceTextures textures = new();
    PRect? scissor;

    public InterfaceLayer(GameHost host)
    {
        atlas = new FontAtlas(host.Log);
        host.Log.Info(FontAtlas.Describe(atlas));
        host.GetSystem<InterfaceSystem>().TextMeasurer = new RaylibTextMeasurer(atlas);
    }

    public int Order => 100;

    internal static float Spacing(float fontSize) => fontSize / 40f;

    public void Draw(GameHost host)
    {
        var ui = host.FindSystem<InterfaceSystem>();
        if (ui == null) return;
        // Glyphs first needed while this frame was laid out join the atlas before drawing it.
        atlas.Flush();
        textures.NextFrame();
        DrawCommands(ui.Commands);
    }

    /// <summary>Draws commands in list order with this layer's font and textures (the ads draw theirs through it too).</summary>
    internal void DrawCommands(IReadOnlyList<DrawCommand> commands)
    {
        scissor = null;
        foreach (var c in commands)
        {
            SetScissor(c.Clip);
            switch (c.Kind)
            {
                case DrawKind.Rectangle:
                    Raylib.DrawRectangleRec(ToRl(c.Rect), ToRl(c.Color));
                    break;
                case DrawKind.Texture:
                    {
                        var tex = textures.Get(c.Texture);
                        var src = new Rectangle(c.Uv.X * tex.Width, c.Uv.Y * tex.Height, c.Uv.Width * tex.Width, c.Uv.Height * tex.Height);
                        Raylib.DrawTexturePro(tex, src, ToRl(c.Rect), Vector2.Zero, 0, ToRl(c.Color));
                        break;
                    }
                case DrawKind.Text:
                    {
                        // The command's box is one line tall; the glyphs sit centred in it.
                        float y = c.Rect.Y + (c.Rect.Height - c.FontSize) / 2;
                        Raylib.DrawTextEx(atlas.Font, c.Text ?? "", new Vector2(c.Rect.X, y), c.FontSize, Spacing(c.FontSize), ToRl(c.Color));
                        break;
                    }
                case DrawKind.RadialFill:
                    RadialFill.Draw(c, textures.Get(c.Texture));
                    break;
            }
        }
        SetScissor(null);
    }

    void SetScissor(PRect? clip)
    {
        if (clip == scissor) return;
        if (scissor != null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } r) Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    static Rectangle ToRl(PRect r) => new(r.X, r.Y, r.Width, r.Height);
    internal static Color ToRl(PColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        textures.Dispose();
        atlas.Dispose();
    }
}
