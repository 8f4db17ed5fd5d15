namespace Stillhouse.Platform.Animation;

/// <summary>How a curve moves between its keys.</summary>
public enum KeyInterpolation
{
    /// <summary>Eases through the keys (flat at the first and last key).</summary>
    Smooth,
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
