using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Effects;

/// <summary>A blood decal that dries ("_DriedBloodEffectLevel") and, once mostly dry, fades out ("_DriedOpacityLevel") and goes.</summary>
public sealed class MakeBloodDry : Component
{
    public const string DriedBloodEffectLevel = "_DriedBloodEffectLevel", DriedOpacityLevel = "_DriedOpacityLevel";

    /// <summary>0 fresh to 1 dry.</summary>
    public float bloodDryAmount;
    public bool autoDry = true;
    /// <summary>Dryness per second.</summary>
    public float autoDrySpeed = 0.01f;
    public bool fadeAndDestory = true;
    /// <summary>Opacity lost per frame tick, not per second.</summary>
    public float fadeSpeed = 0.0025f;

    float opacity;
    Material? material;

    internal float Opacity => opacity;

    protected override void OnStart()
    {
        material = EffectMaterial.Own(this);
        if (material != null) opacity = material.GetFloat(DriedOpacityLevel);
    }

    protected override void OnTick()
    {
        if (material == null) return;
        bloodDryAmount = Math.Clamp(bloodDryAmount, 0f, 1f);
        material.SetFloat(DriedBloodEffectLevel, bloodDryAmount);
        if (!autoDry) return;
        if (bloodDryAmount < 1f) bloodDryAmount += autoDrySpeed * Time.DeltaTime;
        if (!fadeAndDestory || bloodDryAmount < 0.75f) return;
        material.SetFloat(DriedOpacityLevel, opacity);
        opacity -= fadeSpeed;
        if (opacity <= 0f) Destroy(SceneObject);
    }
}
