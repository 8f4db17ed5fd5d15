namespace Stillhouse.Platform.Animation;

/// <summary>A float property of a transform or object that a clip curve can drive.</summary>
public enum ClipProperty
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>The object's active flag: on at 0.5 and above.</summary>
    Active,
    /// <summary>A float reached through a binding (a component property, a material parameter…).</summary>
    Custom,
}
