using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Effects;

/// <summary>
/// Rain on wet surfaces: every frame tick draws the raindrop map through the ripple material into
/// a 256 × 256 texture ("Raindrop") at four phases of "_RainTime", and hands that texture, the
/// light's position and the wetness to the materials of the wet objects.
/// </summary>
#pragma warning disable IDE1006 // the content knows these fields by their names
public sealed class Demo : Component
{
    public const string RainTime = "_RainTime", RainIntensity = "_RainIntensity", RippleTex = "_RippleTex", LightPosition = "_LightPosition";
    public const string WetLevel = "_WetLevel", FloodLevel1 = "_FloodLevel1", FloodLevel2 = "_FloodLevel2";
    public const string Label = "Raindrop Wet Surface Demo";
    public const int RippleSize = 256;

    /// <summary>The ripple generator's material.</summary>
    public Material? m_RaindropMat;
    /// <summary>The raindrop map drawn through it.</summary>
    public Texture? m_RaindropMap;
    /// <summary>Lights the wet surfaces from its position.</summary>
    public SceneObject? m_Light;
    public List<SceneObject> m_RaindropObjects = new();
    public float m_TimeMultiply = 1.5f;
    /// <summary>0 dry; 0.5 and above floods the low parts.</summary>
    public float m_Wetness = 0.5f;
    public float m_Rain = 1f;
    /// <summary>The box naming the effect at the screen's top left; a level using the effect turns it off.</summary>
    public bool showLabel = true;

    RenderTexture? rippleTexture;
    readonly List<Material?> wetMaterials = new();

    internal RenderTexture? RippleTexture => rippleTexture;

    protected override void OnStart()
    {
        rippleTexture = new RenderTexture(RippleSize, RippleSize, 24, "Raindrop") { wrapMode = TextureWrapMode.Repeat };
        foreach (var o in m_RaindropObjects)
        {
            var renderer = o?.GetComponent<MeshRenderer>();
            if (renderer?.material == null) Log.Error($"Demo on '{Name}': raindrop object '{o?.Name}' has no renderer with a material.");
            wetMaterials.Add(renderer?.material);
        }
        if (m_RaindropMat == null) Log.Error($"Demo on '{Name}' has no ripple material (m_RaindropMat): the wet surfaces do not ripple.");
    }

    /// <summary>The four ripple phases at <paramref name="t"/> seconds: each layer's share of its cycle.</summary>
    public static Vector4 RainPhases(float t, float timeMultiply)
    {
        var v = (new Vector4(t, t * 0.85f, t * 0.93f, t * 1.13f) + new Vector4(0f, 0.2f, 0.45f, 0.7f)) * timeMultiply;
        return v - new Vector4(MathF.Truncate(v.X), MathF.Truncate(v.Y), MathF.Truncate(v.Z), MathF.Truncate(v.W));
    }

    protected override void OnTick()
    {
        if (rippleTexture == null) return;
        if (m_RaindropMat != null)
        {
            m_RaindropMat.SetVector(RainTime, RainPhases(Time.GameTime, m_TimeMultiply));
            m_RaindropMat.SetFloat(RainIntensity, m_Rain);
            Graphics.Blit(m_RaindropMap, rippleTexture, m_RaindropMat);
        }
        var light = m_Light != null ? m_Light.Transform.Position : Vector3.Zero;
        foreach (var m in wetMaterials)
        {
            if (m == null) continue;
            m.SetTexture(RippleTex, rippleTexture);
            m.SetVector(LightPosition, new Vector4(light, 0f));
            m.SetFloat(WetLevel, m_Wetness * 0.7f);
            m.SetFloat(FloodLevel2, m_Wetness * 2f);
            m.SetFloat(FloodLevel1, MathF.Min(m_Wetness * 2f, 1f));
        }
    }

    protected override void OnInterfacePass()
    {
        if (showLabel) GUI.Box(new Rect(10, 10, 240, 25), Label);
    }

    protected override void OnDestroyed()
    {
        // The render target's GPU side goes with the effect.
        rippleTexture?.Release();
        rippleTexture = null;
    }
}
#pragma warning restore IDE1006
