namespace Stillhouse.Platform.Rendering;

/// <summary>What shadows a light casts; the quality settings may lower it further.</summary>
public enum LightShadows
{
    None = 0,
    Hard = 1,
    Soft = 2,
}
