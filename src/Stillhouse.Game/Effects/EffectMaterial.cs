using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Effects;

/// <summary>The material an effect drives: its renderer's own copy, so pools sharing one material in the content do not spread and fade together.</summary>
internal static class EffectMaterial
{
    public static Material? Own(Component effect)
    {
        var renderer = effect.GetComponent<MeshRenderer>();
        if (renderer?.material == null)
        {
            effect.Log.Error($"{effect.GetType().Name} on '{effect.Name}' has no renderer with a material to drive.");
            return null;
        }
        return renderer.material = new Material(renderer.material);
    }
}
