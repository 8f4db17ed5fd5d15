namespace Stillhouse.Platform.Rendering;

/// <summary>One named preset of the quality settings and the base values it switches to; <c>RenderScale</c> is the share of the screen's width and height the 3D picture is drawn at.</summary>
public sealed record QualityLevel(
    string Name,
    int VSyncCount,
    int AntiAliasing,
    int TextureMipLimit,
    ShadowQuality Shadows,
    ShadowResolution ShadowResolution,
    AnisotropicFiltering AnisotropicFiltering,
    int AnisoLevel,
    float RenderScale = 1f);
