namespace Stillhouse.Platform.Core;

/// <summary>
/// An asynchronous scene load. The scene is built on a loading thread while the current one runs;
/// <see cref="Progress"/> follows the real work, rises monotonically, reaches 0.9 when the scene is
/// ready and waits there for <see cref="AllowActivation"/>; the load is done once the scene has
/// replaced the current one (progress 1), or once it failed.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>0..1, updated at the end of every frame; 0.9 when the scene is ready, 1 once it is active.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    /// <summary>The load ended without its scene: a newer load won, or the builder failed (<see cref="Error"/>).</summary>
    public bool Failed { get; internal set; }
    /// <summary>What stopped the builder, when it failed; the current scene keeps running.</summary>
    public Exception? Error { get; internal set; }

    /// <summary>The scene while it is being built; nothing of it is visible to the running frame until activation.</summary>
    internal Scene? Building;
    internal Task? Work;
    /// <summary>The built scene, once the loading thread is done with it.</summary>
    internal Scene? Pending;
    internal int FramesWaited;
}
