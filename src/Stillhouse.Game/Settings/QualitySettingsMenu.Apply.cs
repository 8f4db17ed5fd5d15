/*
 * Moves graphics choices between the preset table, the live quality settings, the page's controls
 * and the preference store. Choosing a preset or reverting to it runs ApplyPresetDetails, which
 * writes a table row into the live settings and then sets the controls from them. The apply button
 * runs ApplyAll, which goes the other way, from controls to live settings, and then calls Save.
 * StorePreset touches neither controls nor live settings: it writes the preferences that OnCreate
 * reads later.
 */
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Settings;

// The preset table, apply and the store.
public sealed partial class QualitySettingsMenu
{
    /// <summary>
    /// AntiAliasing is a sample count, but AnisoOption is a position in anisoLevels: option 3 means
    /// level 8.
    /// </summary>
    readonly record struct PresetDetails(int VSync, int AntiAliasing, int TextureLimit, ShadowQuality Shadows, ShadowResolution ShadowResolution, int AnisoOption);

    /// <summary>
    /// A row's position is both its quality level and its entry in the preset list, so moving a row
    /// gives that level other fine settings.
    /// </summary>
    static readonly PresetDetails[] presets =
    [
        new(0, 0, 3, ShadowQuality.Disable, ShadowResolution.Low, 0),
        new(0, 0, 2, ShadowQuality.HardOnly, ShadowResolution.Low, 0),
        new(0, 0, 1, ShadowQuality.All, ShadowResolution.Medium, 1),
        new(0, 0, 0, ShadowQuality.All, ShadowResolution.Medium, 2),
        new(1, 2, 0, ShadowQuality.All, ShadowResolution.High, 3),
        new(1, 4, 0, ShadowQuality.All, ShadowResolution.VeryHigh, 4),
    ];

    /// <summary>
    /// Stores a preset and its fine settings as choosing it and pressing apply would (the desktop's
    /// --quality flag), so the screen applies them when it is created.
    /// </summary>
    public static void StorePreset(Platform.Storage.Preferences prefs, int index)
    {
        if (index < 0 || index >= presets.Length) return;
        var p = presets[index];
        prefs.SetInt(QualityLevelKey, index);
        prefs.SetInt(VSyncKey, p.VSync);
        prefs.SetInt(AliasingKey, p.AntiAliasing);
        prefs.SetInt(TexResKey, p.TextureLimit);
        prefs.SetString(ShadowQualityKey, p.Shadows.ToString());
        prefs.SetString(ShadowResKey, p.ShadowResolution.ToString());
        // The store holds the level, not the option, so option 2 is written as 4. The list must
        // match anisoLevels, an instance field that this static method cannot read.
        prefs.SetInt(AnisoKey, new[] { 0, 2, 4, 8, 16 }[p.AnisoOption]);
    }

    void ApplyPresetDetails()
    {
        int index = qualityPreset.Value;
        if (index >= 0 && index < presets.Length)
        {
            var p = presets[index];
            Quality.vSyncCount = p.VSync;
            Quality.antiAliasing = p.AntiAliasing;
            Quality.masterTextureLimit = p.TextureLimit;
            Quality.shadows = p.Shadows;
            Quality.shadowResolution = p.ShadowResolution;
            anisotropic.SetValueWithoutNotify(p.AnisoOption);
            ApplyAnisotropic(anisoLevels[p.AnisoOption]);
        }
        // The controls are set from the live settings rather than the row, so they also follow a
        // level that has no row in the table.
        shadowRes.SetValueWithoutNotify(Array.IndexOf(shadowResolutionNames, Quality.shadowResolution.ToString()));
        vSyncToggle.SetIsOnWithoutNotify(Quality.vSyncCount > 0);
        textureRes.SetValueWithoutNotify(Quality.masterTextureLimit);
        shadowQuality.SetValueWithoutNotify((int)Quality.shadows);
        // A sample count that is not in the list gives -1, and the dropdown keeps its present
        // choice.
        int aa = Array.IndexOf(antiAliasingLevels, Quality.antiAliasing);
        if (aa >= 0) antiAliasing.SetValueWithoutNotify(aa);
        RefreshDropdowns();
    }

    void ApplyAll()
    {
        ApplyAnisotropic(anisoLevels[anisotropic.Value]);
        Quality.vSyncCount = vSyncToggle.IsOn ? 1 : 0;
        Quality.masterTextureLimit = textureLimits[textureRes.Value];
        Quality.shadows = Enum.Parse<ShadowQuality>(shadowQualityNames[shadowQuality.Value]);
        Quality.shadowResolution = Enum.Parse<ShadowResolution>(shadowResolutionNames[shadowRes.Value]);
        Quality.antiAliasing = antiAliasingLevels[antiAliasing.Value];
        // With no resolutions listed there is nothing to index, so neither the size nor the
        // full-screen choice is applied.
        if (screenResolutions.Length > 0)
        {
            var r = screenResolutions[resolutions.Value];
            Graphics.Screen.SetResolution(r.Width, r.Height, fullscreenToggle.IsOn, 0);
        }
        Save();
        Log.Info($"Graphics applied: {ResolutionText(screenResolutions.ElementAtOrDefault(resolutions.Value))}{(fullscreenToggle.IsOn ? " full screen" : "")}, " +
                 $"vsync {Quality.vSyncCount}, anti-aliasing {Quality.antiAliasing}, texture limit {Quality.masterTextureLimit}, " +
                 $"shadows {Quality.shadows} {Quality.shadowResolution}, anisotropic {anisoLevels[anisotropic.Value]}.");
    }

    /// <summary>
    /// Must run after the live settings are updated, since most values are read back from them.
    /// Shadow settings are stored as member names, the only form StoredMember accepts.
    /// </summary>
    void Save()
    {
        var prefs = Preferences;
        prefs.SetInt(VSyncKey, Quality.vSyncCount);
        prefs.SetInt(AliasingKey, antiAliasingLevels[antiAliasing.Value]);
        prefs.SetInt(TexResKey, Quality.masterTextureLimit);
        prefs.SetString(ShadowResKey, Quality.shadowResolution.ToString());
        prefs.SetString(ShadowQualityKey, Quality.shadows.ToString());
        prefs.SetInt(AnisoKey, anisoLevels[anisotropic.Value]);
        prefs.SetInt(QualityLevelKey, Quality.GetQualityLevel());
        prefs.Save();
    }
}
