namespace Stillhouse.Desktop.Rendering;

/// <summary>The renderer's speed measures; each can be switched off so the render bench can weigh it.</summary>
public sealed class RenderOptions
{
    /// <summary>Opaque objects nearest first, so the depth test throws away hidden pixels before they are lit.</summary>
    public bool FrontToBack = true;
    /// <summary>Lay down the depth of all opaque objects first, then light each visible pixel once.</summary>
    public bool DepthPrepass = true;
    /// <summary>Each object gets only the point and spot lights whose range reaches its bounds.</summary>
    public bool CullLightsPerObject = true;
    /// <summary>And of those, only the ones in front of a side of it that the eye may see (walls, floors, boxes).</summary>
    public bool CullLightsBySide = true;
    /// <summary>Shadow maps keep the depth of casters that did not move while the light's view holds.</summary>
    public bool ReuseShadowMaps = true;
    /// <summary>Objects hidden behind the nearest big opaque surfaces (walls, floors) are not drawn.</summary>
    public bool OcclusionCulling = true;
    /// <summary>Objects wholly behind still casters as the key light sees them are drawn without the key light.</summary>
    public bool CullShadowedKeyLight = true;
}
