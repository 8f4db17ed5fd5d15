/*
 * Every material made here is a new object over a shared shader, so a caller can change its colour
 * or texture without touching other materials.
 */
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Shaders;

/// <summary>The game's shader programs, made once.</summary>
public static class ContentShaders
{
    public static readonly Shader Lit = new("Lit", LitShader.Vertex, LitShader.Fragment);
    public static readonly Shader Unlit = new("Unlit", UnlitShader.Vertex, UnlitShader.Fragment);
    public static readonly Shader Depth = new("Depth", DepthShader.Vertex, DepthShader.Fragment);
    public static readonly Shader Blit = new("Blit", BlitShader.Vertex, BlitShader.Fragment);

    /// <summary>
    /// Glossiness sets both the highlight's tightness and strength: the default 0.1 gives exponent
    /// 8 + 120 * 0.1 = 20 at a tenth strength. Without a texture the colour stands alone.
    /// </summary>
    public static Material LitMaterial(Color color, Texture? texture = null, float glossiness = 0.1f)
    {
        var m = new Material(Lit) { Name = "Lit" };
        m.color = color;
        m.mainTexture = texture;
        m.SetFloat("_Glossiness", glossiness);
        return m;
    }

    public static Material UnlitMaterial(Color color, Texture? texture = null)
    {
        var m = new Material(Unlit) { Name = "Unlit" };
        m.color = color;
        m.mainTexture = texture;
        return m;
    }
}
