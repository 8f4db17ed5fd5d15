namespace Stillhouse.Platform.Rendering;

/// <summary>A pending change of window size or full-screen state for the desktop to carry out.</summary>
public readonly record struct ResolutionRequest(int Width, int Height, bool FullScreen, int RefreshRate);
