namespace Stillhouse.Platform.Rendering;

/// <summary>Shadow map size: 512, 1024, 2048 or 4096 texels a side.</summary>
public enum ShadowResolution
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
