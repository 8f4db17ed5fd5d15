namespace Stillhouse.Platform.Rendering;

/// <summary>One named preset of the quality settings and the base values it switches to.</summary>
public sealed record QualityLevel(
    string Name,
    int VSyncCount,
    int AntiAliasing,
    int TextureMipLimit,
    ShadowQuality Shadows,
    ShadowResolution ShadowResolution,
    AnisotropicFiltering AnisotropicFiltering,
    int AnisoLevel);
