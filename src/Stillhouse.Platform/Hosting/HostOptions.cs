using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Storage;

namespace Stillhouse.Platform.Hosting;

public sealed class HostOptions
{
    public IClock? Clock { get; init; }
    public IInputBackend? Input { get; init; }
    public IRenderBackend? Render { get; init; }
    public IAudioBackend? Audio { get; init; }
    /// <summary>Where preferences, saves and the log live; defaults to the user's XDG folders.</summary>
    public AppFolders? Folders { get; init; }
    public int RandomSeed { get; init; } = 12345;
    /// <summary>Write the log to a file in the persistent data folder.</summary>
    public bool LogToFile { get; init; } = true;
    public bool LogToConsole { get; init; }
    /// <summary>Screen size a headless host reports.</summary>
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>The device's language the input layer reports.</summary>
    public SystemLanguage SystemLanguage { get; init; }
    /// <summary>
    /// A run that must repeat exactly (a recording and its replay): background loads land after
    /// <see cref="Core.SceneManager.FixedBuildFrames"/> frames as on a manual clock, and physics
    /// solves in its fixed, process-independent order.
    /// </summary>
    public bool Replayable { get; init; }
}
