using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Effects;

/// <summary>
/// A streak of blood running down a wall ("_YOffset"), fast at first and slowing to a stop, that
/// then dries ("_BloodDrying") and fades ("_Fade"); when it has faded, the drip goes.
/// </summary>
public sealed class WallDripper : Component
{
    public const string YOffset = "_YOffset", BloodDrying = "_BloodDrying", Fade = "_Fade";

    /// <summary>Dryness per second.</summary>
    public float autoDrySpeed = 0.1f;
    /// <summary>Degrees of the run per frame tick (the run is a quarter sine): about 90 / dripSpeed ticks. Drawn ±0.01 at start.</summary>
    public float dripSpeed = 1f;
    public float yOffsetStartValue = -1f, yOffsetEndValue = -0.05f;
    /// <summary>"_Fade" per second.</summary>
    public float fadeSpeed = 0.01f;
    /// <summary>Where the start's draw comes from; none takes the level's own source. Streaks made during play bring their own, so they leave the level's stream of chances as it was.</summary>
    public RandomSource? randomSource;

    float dryValue, dripAngle, fadeValue;
    bool dripDone;
    Material? material;

    internal bool DripDone => dripDone;
    internal float DryValue => dryValue;

    protected override void OnStart()
    {
        material = EffectMaterial.Own(this);
        dripSpeed = (randomSource ?? Random).Range(dripSpeed - 0.01f, dripSpeed + 0.01f);
        // A run that never moves would never finish and never dry: it is over at once.
        if (dripSpeed <= 0f) dripAngle = 90f;
    }

    protected override void OnTick()
    {
        if (material == null) return;
        if (dripAngle < 90f) dripAngle += dripSpeed;
        if (!dripDone)
            material.SetFloat(YOffset, yOffsetStartValue + (yOffsetEndValue - yOffsetStartValue) * MathF.Sin(dripAngle * MathF.PI / 180f));
        if (dripAngle >= 90f) dripDone = true;
        if (!dripDone) return;

        bool capped = false;
        if (dryValue < 1f)
        {
            dryValue += autoDrySpeed * Time.DeltaTime;
            if (dryValue > 1f) { dryValue = 1f; capped = true; }
            if (dryValue < 0f) dryValue = 0f;
            material.SetFloat(BloodDrying, dryValue);
        }
        if (dryValue <= 0.2f && !capped) return;
        material.SetFloat(Fade, fadeValue);
        if (fadeValue < 1f) fadeValue += fadeSpeed * Time.DeltaTime;
        // The drip itself goes, not what it hangs on: a wall carries more than one.
        if (fadeValue >= 1f) Destroy(SceneObject);
    }
}
