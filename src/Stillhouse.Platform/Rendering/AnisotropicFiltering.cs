namespace Stillhouse.Platform.Rendering;

public enum AnisotropicFiltering
{
    /// <summary>No texture gets anisotropic filtering.</summary>
    Disable = 0,
    /// <summary>Textures whose own level is above 1 get it.</summary>
    Enable = 1,
    /// <summary>Every texture gets at least the lower limit.</summary>
    ForceEnable = 2,
}
