namespace Stillhouse.Platform.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fill with the background colour and clear depth.</summary>
    SolidColor = 0,
    /// <summary>Keep the colour, clear depth only.</summary>
    Depth = 1,
    Nothing = 2,
}
