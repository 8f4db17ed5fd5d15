namespace Stillhouse.Platform.Core;

/// <summary>An asynchronous scene load: progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>0..1; reaches 0.9 when the scene is ready and waits there for <see cref="AllowActivation"/>.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool Failed { get; internal set; }

    internal Scene? Pending;
    internal int FramesWaited;
}
