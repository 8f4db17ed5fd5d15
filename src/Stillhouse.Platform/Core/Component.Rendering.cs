using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Core;

public abstract partial class Component
{
    /// <summary>The host's rendering model: cameras, lights, render and quality settings, the screen.</summary>
    public RenderWorld Graphics => Host.GetSystem<RenderWorld>();
}
