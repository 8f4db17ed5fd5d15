using System.Numerics;
using Stillhouse.Platform.Rendering;
using PMesh = Stillhouse.Platform.Rendering.Mesh;

namespace Stillhouse.Desktop.Rendering;

/// <summary>
/// Every shadow caster with its world pose, split into still ones (unchanged for
/// <see cref="StillFrames"/> frames) and moving ones. Shadow maps keep the still casters' depth
/// between frames and redraw only the moving ones over it; <see cref="Generation"/> changes
/// whenever the still set does.
/// </summary>
public sealed class ShadowCasters
{
    public const int StillFrames = 30;

    public sealed class Caster
    {
        public MeshRenderer Renderer = null!;
        public PMesh Mesh = null!;
        public int MeshVersion;
        public Matrix4x4 Model;
        public Bounds Bounds;
        public long ChangedFrame, SeenFrame;
        public bool Still;
    }

    readonly Dictionary<MeshRenderer, Caster> byRenderer = new(ReferenceEqualityComparer.Instance);
    readonly List<Caster> stale = new();
    long frame = -1;

    public readonly List<Caster> All = new();
    public int Generation { get; private set; }

    /// <summary>Once a frame, before any shadow map is drawn.</summary>
    public void Update(RenderWorld world)
    {
        frame++;
        All.Clear();
        foreach (var r in world.Renderers)
        {
            if (r.mesh == null || !r.castShadows || !r.IsActiveAndEnabled || r.material is { IsTransparent: true }) continue;
            var model = r.Transform.LocalToWorld;
            if (!byRenderer.TryGetValue(r, out var c))
                byRenderer[r] = c = new Caster { Renderer = r, ChangedFrame = frame };
            else if (!ReferenceEquals(c.Mesh, r.mesh) || c.MeshVersion != r.mesh.Version || c.Model != model || c.SeenFrame != frame - 1)
                c.ChangedFrame = frame;
            if (c.ChangedFrame == frame)
            {
                (c.Mesh, c.MeshVersion, c.Model) = (r.mesh, r.mesh.Version, model);
                c.Bounds = r.mesh.Bounds.Transformed(model);
            }
            c.SeenFrame = frame;
            bool still = frame - c.ChangedFrame >= StillFrames;
            if (still != c.Still) Generation++;
            c.Still = still;
            All.Add(c);
        }
        // Casters gone, hidden or no longer casting leave the still set too.
        foreach (var c in byRenderer.Values) if (c.SeenFrame != frame) stale.Add(c);
        foreach (var c in stale)
        {
            if (c.Still) Generation++;
            byRenderer.Remove(c.Renderer);
        }
        stale.Clear();
    }
}
