/*
 * Draws each of the world's blits in list order: the source texture is stretched over the whole
 * destination target through the blit's shader, with uniforms written straight to the program
 * instead of through the pass and material setters that mesh draws use.
 */
using System.Numerics;
using Raylib_cs;
using Stillhouse.Content.Shaders;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    void RunBlits(RenderWorld world)
    {
        foreach (var b in world.Blits)
        {
            var target = textures.GetTarget(b.Destination);
            // A material without a shader, or one whose shader gives no program, falls back to the
            // plain blit shader. With no program at all the blit is skipped and its destination is
            // not marked drawn.
            var gs = shaders.Get(b.Material?.shader ?? ContentShaders.Blit) ?? shaders.Get(ContentShaders.Blit);
            if (gs == null) continue;
            var source = textures.Get(b.Source, world.Quality);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            Raylib.BeginShaderMode(gs.Program);
            var mat = b.Material;
            if (mat != null)
            {
                foreach (var (name, value) in mat.Floats) Float(gs, name, value);
                foreach (var (name, value) in mat.Vectors)
                {
                    int loc = gs.Loc(name);
                    if (loc >= 0) Raylib.SetShaderValue(gs.Program, loc, value, ShaderUniformDataType.Vec4);
                }
                // The main texture is left out because DrawTexturePro binds the source itself.
                foreach (var (name, _) in gs.Samplers)
                    if (name != Stillhouse.Platform.Rendering.Material.MainTextureName && mat.GetTexture(name) is { } extra)
                        Raylib.SetShaderValueTexture(gs.Program, gs.Loc(name), textures.Get(extra, world.Quality));
            }
            else Raylib.SetShaderValue(gs.Program, gs.Loc(Stillhouse.Platform.Rendering.Material.ColorName), Vector4.One, ShaderUniformDataType.Vec4);
            // These writes bypassed SetMaterialUniforms, so the program's record of its last
            // material no longer holds. Null makes the next mesh draw with this program upload its
            // parameters again.
            gs.LastMaterial = null;
            // Flipped source height: render targets are stored bottom-up.
            var src = new Rectangle(0, 0, source.Width, b.Source is RenderTexture ? -source.Height : source.Height);
            Raylib.DrawTexturePro(source, src, new Rectangle(0, 0, b.Destination.Width, b.Destination.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            b.Destination.MarkDrawn();
        }
    }
}
