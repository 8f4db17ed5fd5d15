namespace Stillhouse.Platform.Rendering;

/// <summary>Which shadows are drawn at all: none, hard-edged only, or hard and soft (filtered).</summary>
public enum ShadowQuality
{
    Disable = 0,
    HardOnly = 1,
    All = 2,
}
