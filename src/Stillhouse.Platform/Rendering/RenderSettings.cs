namespace Stillhouse.Platform.Rendering;

/// <summary>Ambient light and fog of the loaded scene; a scene builder sets them.</summary>
public sealed class RenderSettings
{
    public Color ambientLight = new(0.2f, 0.2f, 0.22f);
    public bool fog;
    public Color fogColor = new(0.5f, 0.5f, 0.5f);
    public FogMode fogMode = FogMode.ExponentialSquared;
    /// <summary>Per metre, for the exponential modes.</summary>
    public float fogDensity = 0.01f;
    /// <summary>Metres from the camera, for linear fog.</summary>
    public float fogStartDistance;
    public float fogEndDistance = 300f;

    public void Reset() => CopyFrom(new RenderSettings());

    public void CopyFrom(RenderSettings d)
    {
        ambientLight = d.ambientLight; fog = d.fog; fogColor = d.fogColor; fogMode = d.fogMode;
        fogDensity = d.fogDensity; fogStartDistance = d.fogStartDistance; fogEndDistance = d.fogEndDistance;
    }
}
