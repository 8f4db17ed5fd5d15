namespace Stillhouse.Platform.Audio;

/// <summary>How a 3D voice fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>minDistance / distance, held at its maxDistance value beyond maxDistance.</summary>
    Logarithmic,
    /// <summary>Full at minDistance, silent at maxDistance.</summary>
    Linear,
}
