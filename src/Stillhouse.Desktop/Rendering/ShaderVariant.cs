namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// The light set, fog mode and main-texture use one compiled program is made for. Shaders that
/// mention LIGHT_VARIANTS, FOG_MODE or MAIN_TEXTURE get these as constants; software GL runs such
/// programs far faster than ones that loop and branch on uniforms, and a material without a main
/// texture then skips the filtered lookup of a white texel.
/// </summary>
public readonly record struct ShaderVariant(int Points, int Spots, bool Directional, int Shadow0, int Shadow1, int ShadowDir, int Fog, bool Textured = true)
{
    [Flags]
    public enum Features { None = 0, Lights = 1, Fog = 2, Texture = 4 }

    public static Features FeaturesOf(string fragmentSource) =>
        (fragmentSource.Contains("LIGHT_VARIANTS", StringComparison.Ordinal) ? Features.Lights : 0)
        | (fragmentSource.Contains("FOG_MODE", StringComparison.Ordinal) ? Features.Fog : 0)
        | (fragmentSource.Contains("MAIN_TEXTURE", StringComparison.Ordinal) ? Features.Texture : 0);

    /// <summary>Only what the program's features use, so programs without them share one variant.</summary>
    public ShaderVariant For(Features f) => new(
        f.HasFlag(Features.Lights) ? Points : 0,
        f.HasFlag(Features.Lights) ? Spots : 0,
        f.HasFlag(Features.Lights) && Directional,
        f.HasFlag(Features.Lights) ? Shadow0 : 0,
        f.HasFlag(Features.Lights) ? Shadow1 : 0,
        f.HasFlag(Features.Lights) ? ShadowDir : 0,
        f.HasFlag(Features.Fog) ? Fog : 0,
        !f.HasFlag(Features.Texture) || Textured);

    /// <summary>The source with the variant's defines after its #version line.</summary>
    public string Apply(string source, Features f)
    {
        if (f == Features.None) return source;
        var defines = new System.Text.StringBuilder();
        if (f.HasFlag(Features.Lights))
        {
            defines.Append("#define LIGHT_VARIANTS\n");
            defines.Append($"#define POINT_LIGHTS {Points}\n#define SPOT_LIGHTS {Spots}\n#define DIR_LIGHT {(Directional ? 1 : 0)}\n");
            defines.Append($"#define SHADOW_0 {Shadow0}\n#define SHADOW_1 {Shadow1}\n#define SHADOW_DIR {ShadowDir}\n");
        }
        if (f.HasFlag(Features.Fog)) defines.Append($"#define FOG_MODE {Fog}\n");
        if (f.HasFlag(Features.Texture)) defines.Append($"#define MAIN_TEXTURE {(Textured ? 1 : 0)}\n");
        int lineEnd = source.StartsWith("#version", StringComparison.Ordinal) ? source.IndexOf('\n') + 1 : 0;
        return source[..lineEnd] + defines + source[lineEnd..];
    }
}
