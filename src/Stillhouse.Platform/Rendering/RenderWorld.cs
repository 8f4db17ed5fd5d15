using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Rendering;

/// <summary>
/// The host's rendering model: cameras, renderers and lights of the loaded scenes, render
/// settings, quality settings and the screen. Headless hosts keep it all and draw nothing.
/// </summary>
public sealed class RenderWorld : HostSystem
{
    public override int Order => SystemOrder.Render;

    readonly List<Camera> cameras = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<Light> lights = new();
    readonly List<BlitCommand> blits = new();
    Screen? screen;

    public RenderSettings Settings { get; } = new();
    public QualitySettings Quality { get; } = new();
    public Screen Screen => screen ??= new Screen(Host);

    /// <summary>Every camera, renderer and light that exists, enabled or not, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    /// <summary>Blits queued this frame, in order; the desktop runs them before the cameras draw.</summary>
    public IReadOnlyList<BlitCommand> Blits => blits;

    /// <summary>The camera that draws to the screen: enabled, no target texture, highest depth (the first made wins a tie).</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && c.targetTexture == null && (best == null || c.depth > best.depth)) best = c;
            return best;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", else the active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && c.Tag == "MainCamera") return c;
            return ActiveCamera;
        }
    }

    /// <summary>Draws <paramref name="source"/> through <paramref name="material"/> (or as it is) into <paramref name="destination"/> this frame.</summary>
    public void Blit(Texture? source, RenderTexture destination, Material? material = null) => blits.Add(new BlitCommand(source, destination, material));

    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(MeshRenderer r) => renderers.Add(r);
    internal void Remove(MeshRenderer r) => renderers.Remove(r);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);

    protected internal override void FrameEnd() => blits.Clear();

    protected internal override void SceneUnloaded(Scene scene)
    {
        cameras.RemoveAll(c => c.IsDestroyed);
        renderers.RemoveAll(r => r.IsDestroyed);
        lights.RemoveAll(l => l.IsDestroyed);
    }
}
