using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Effects;

/// <summary>
/// A blood pool that spreads ever more slowly, then fades and goes: drives "_MeshScale", "_Fade",
/// "_Depth1" and "_Depth2" of its renderer's material on every frame tick.
/// </summary>
public sealed class BloodPoolControl : Component
{
    public const string MeshScale = "_MeshScale", Fade = "_Fade", Depth1 = "_Depth1", Depth2 = "_Depth2";

    /// <summary>The pool's "_MeshScale"; read from the material when the scene starts.</summary>
    public float size;
    /// <summary>"_MeshScale" units per second, at first.</summary>
    public float spreadRate = 4f;
    /// <summary>How much the spread rate drops per second.</summary>
    public float spreadDecay = 0.1f;
    public bool fadeAndDestory = true;
    /// <summary>"_Fade" per second once the pool has all but stopped.</summary>
    public float fadeSpeed = 0.0025f;
    /// <summary>How fast the depth effect dies away, per second.</summary>
    public float DepthFXFadeRate = 0.01f;

    float fadeValue, depth1Base, depth2Base, depthFactor = 1f;
    Material? material;

    internal float FadeValue => fadeValue;

    protected override void OnStart()
    {
        material = EffectMaterial.Own(this);
        if (material == null) return;
        size = material.GetFloat(MeshScale);
        fadeValue = material.GetFloat(Fade);
        depth1Base = material.GetFloat(Depth1);
        depth2Base = material.GetFloat(Depth2);
    }

    protected override void OnTick()
    {
        if (material == null) return;
        float dt = Time.DeltaTime;
        size += spreadRate * dt;
        material.SetFloat(MeshScale, size);
        spreadRate -= spreadDecay * dt;
        if (spreadRate < 0.02f) spreadRate = 0f;
        if (fadeAndDestory && spreadRate < 0.1f)
        {
            material.SetFloat(Fade, fadeValue);
            fadeValue += fadeSpeed * dt;
            if (fadeValue >= 1f) Destroy(SceneObject);
        }
        depthFactor -= DepthFXFadeRate * dt;
        if (depthFactor < 0.02f) depthFactor = 0f;
        material.SetFloat(Depth1, depthFactor * depth1Base);
        material.SetFloat(Depth2, depthFactor * depth2Base);
    }
}
