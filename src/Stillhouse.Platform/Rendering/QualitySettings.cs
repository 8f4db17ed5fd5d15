namespace Stillhouse.Platform.Rendering;

/// <summary>
/// The picture quality knobs. Changing any of them bumps <see cref="Version"/>; the desktop
/// renderer follows on the next frame (shadow maps, texture uploads, anti-aliasing target).
/// </summary>
public sealed class QualitySettings
{
    public static readonly IReadOnlyList<QualityLevel> Levels =
    [
        new("Fastest", 0, 0, 3, ShadowQuality.Disable, ShadowResolution.Low, AnisotropicFiltering.Disable, 0, 0.5f),
        new("Fast", 0, 0, 2, ShadowQuality.HardOnly, ShadowResolution.Low, AnisotropicFiltering.Disable, 0, 0.75f),
        new("Simple", 0, 0, 1, ShadowQuality.All, ShadowResolution.Medium, AnisotropicFiltering.ForceEnable, 2),
        new("Good", 0, 0, 0, ShadowQuality.All, ShadowResolution.Medium, AnisotropicFiltering.ForceEnable, 4),
        new("Beautiful", 1, 2, 0, ShadowQuality.All, ShadowResolution.High, AnisotropicFiltering.ForceEnable, 8),
        new("Fantastic", 1, 4, 0, ShadowQuality.All, ShadowResolution.VeryHigh, AnisotropicFiltering.ForceEnable, 16),
    ];

    public const int DefaultLevel = 3;

    int level = -1, vSync, samples, textureLimit, anisoMin = 1, anisoMax = 16;
    float scale = 1f;
    ShadowQuality shadowMode;
    ShadowResolution shadowRes;
    AnisotropicFiltering aniso;

    public QualitySettings() => SetQualityLevel(DefaultLevel);

    public int Version { get; private set; }
    public IReadOnlyList<string> Names { get; } = Levels.Select(l => l.Name).ToArray();

    public int GetQualityLevel() => level;

    /// <summary>Switches to a preset's base values; an index outside the list is ignored.</summary>
    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if ((uint)index >= (uint)Levels.Count) return;
        var l = Levels[index];
        level = index;
        vSync = l.VSyncCount;
        samples = l.AntiAliasing;
        textureLimit = l.TextureMipLimit;
        shadowMode = l.Shadows;
        shadowRes = l.ShadowResolution;
        aniso = l.AnisotropicFiltering;
        scale = l.RenderScale;
        if (l.AnisoLevel > 0) anisoMin = l.AnisoLevel;
        // Every change here is cheap enough to apply at once, so the flag changes nothing.
        _ = applyExpensiveChanges;
        Version++;
    }

    /// <summary>0 = no vertical sync; n = wait for every n-th refresh.</summary>
    public int vSyncCount { get => vSync; set => Change(ref vSync, Math.Clamp(value, 0, 4)); }

    /// <summary>Samples per pixel: 0 (off), 2, 4 or 8; other values round down to one of them.</summary>
    public int antiAliasing { get => samples; set => Change(ref samples, value >= 8 ? 8 : value >= 4 ? 4 : value >= 2 ? 2 : 0); }

    /// <summary>Mip levels dropped from every texture: 0 = full size, 1 = half, 2 = quarter, 3 = eighth.</summary>
    public int masterTextureLimit { get => textureLimit; set => Change(ref textureLimit, Math.Clamp(value, 0, 3)); }

    /// <summary>Share of the screen's width and height the 3D picture is drawn at before it is scaled up (0.25 to 1); the interface stays sharp.</summary>
    public float renderScale { get => scale; set => Change(ref scale, Math.Clamp(float.IsFinite(value) ? value : 1f, 0.25f, 1f)); }

    public ShadowQuality shadows { get => shadowMode; set => Change(ref shadowMode, value); }
    public ShadowResolution shadowResolution { get => shadowRes; set => Change(ref shadowRes, value); }
    public AnisotropicFiltering anisotropicFiltering { get => aniso; set => Change(ref aniso, value); }

    public int AnisoLevelMin => anisoMin;
    public int AnisoLevelMax => anisoMax;

    public void SetAnisotropicFilteringLimits(int min, int max)
    {
        anisoMin = Math.Clamp(min, 1, 16);
        anisoMax = Math.Clamp(max, anisoMin, 16);
        Version++;
    }

    /// <summary>Texels a side of each shadow map.</summary>
    public int ShadowMapSize => 512 << (int)shadowResolution;

    /// <summary>The anisotropic level a texture gets under the current settings (1 = off).</summary>
    public int EffectiveAnisoLevel(Texture texture) => anisotropicFiltering switch
    {
        AnisotropicFiltering.Disable => 1,
        AnisotropicFiltering.Enable => texture.anisoLevel > 1 ? Math.Clamp(texture.anisoLevel, 1, anisoMax) : 1,
        _ => Math.Clamp(Math.Max(texture.anisoLevel, anisoMin), 1, anisoMax),
    };

    /// <summary>What shadows a light really casts under the current mode.</summary>
    public LightShadows EffectiveShadows(LightShadows wanted) => shadows switch
    {
        ShadowQuality.Disable => LightShadows.None,
        ShadowQuality.HardOnly => wanted == LightShadows.None ? LightShadows.None : LightShadows.Hard,
        _ => wanted,
    };

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
