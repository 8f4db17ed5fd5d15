using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material? material;
    public bool castShadows = true;
    public bool receiveShadows = true;

    /// <summary>The material to draw with; creates a default one when the content set none.</summary>
    public Material Material
    {
        get => material ??= new Material();
        set => material = value;
    }

    protected internal override void OnCreate() => Host.GetSystem<RenderWorld>().Add(this);
    protected internal override void OnDestroyed() => Host.GetSystem<RenderWorld>().Remove(this);
}
