/*
 * Builds the graphics page and connects its controls to the live quality settings and the
 * preference store. On creation it gathers the names and resolutions, puts the stored settings
 * into effect, and then fills the dropdowns and selects the entries that match. After that the
 * buttons and the preset list drive it: a preset changes the live settings at once, while the
 * other controls are only read when apply is pressed. Dropdowns hold positions, whereas the store
 * and the live settings hold values, so the arrays that translate between them must keep the order
 * of the options.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Settings;

/// <summary>
/// The graphics page: a quality preset and the fine settings (resolution, full screen, vertical
/// sync, anti-aliasing, texture size, anisotropic filtering, shadow mode and resolution). A preset
/// applies at once with its fine settings; other changes apply and are stored only on apply. The
/// stored fine settings are applied again whenever this component is created.
/// </summary>
public sealed partial class QualitySettingsMenu : Component
{
    /// <summary>
    /// StorePreset and Save write under these keys and LoadStoredSettings reads them; after a
    /// rename, values already stored count as absent.
    /// </summary>
    public const string ShadowQualityKey = "shadowQuality", ShadowResKey = "shadowRes", VSyncKey = "vSync",
        AliasingKey = "aliasing", TexResKey = "texRes", AnisoKey = "aniso";
    /// <summary>The chosen preset; kept as well so the preset list and its render scale come back after a restart.</summary>
    public const string QualityLevelKey = "qualityLevel";

    public Dropdown resolutions = null!, qualityPreset = null!, antiAliasing = null!, shadowQuality = null!,
        shadowRes = null!, textureRes = null!, anisotropic = null!;
    public Button applyButton = null!, revertButton = null!;
    public Toggle fullscreenToggle = null!, vSyncToggle = null!;

    /// <summary>
    /// Sample counts by dropdown position: entry 2 is labelled "4x Multi Sampling" and is applied
    /// and stored as 4.
    /// </summary>
    readonly int[] antiAliasingLevels = [0, 2, 4, 8];
    /// <summary>
    /// Each limit equals its position, which is why the live limit can be passed straight to the
    /// dropdown as its value.
    /// </summary>
    readonly int[] textureLimits = [0, 1, 2, 3];
    readonly int[] anisoLevels = [0, 2, 4, 8, 16];
    string[] shadowQualityNames = [];
    string[] shadowResolutionNames = [];
    string[] qualityNames = [];
    Resolution[] screenResolutions = [];
    /// <summary>
    /// The level itself, not a dropdown position. It carries the stored value from
    /// LoadStoredSettings to BuildMenu and does not follow later choices.
    /// </summary>
    int anisoLevel;

    static readonly string[] knownQualityNames = ["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic"];

    QualitySettings Quality => Graphics.Quality;

    protected override void OnCreate()
    {
        screenResolutions = Graphics.Screen.Resolutions.ToArray();
        qualityNames = Quality.Names.ToArray();
        shadowQualityNames = Enum.GetNames<ShadowQuality>();
        shadowResolutionNames = Enum.GetNames<ShadowResolution>();
        // Needs qualityNames for its range check, and must come before BuildMenu, which selects
        // entries from the live settings and anisoLevel set here.
        LoadStoredSettings();
        BuildMenu();
    }

    void LoadStoredSettings()
    {
        var prefs = Preferences;
        // The level goes first so that the stored fine settings below are written over it and win.
        // An absent or out-of-range level leaves the current one in place.
        if (prefs.TryGetInt(QualityLevelKey, out int level) && level >= 0 && level < qualityNames.Length && level != Quality.GetQualityLevel())
            Quality.SetQualityLevel(level);
        Quality.shadows = StoredMember(ShadowQualityKey, Quality.shadows);
        // The live value is the fallback, so a missing key keeps what the quality level gave.
        Quality.vSyncCount = prefs.GetInt(VSyncKey, Quality.vSyncCount);
        vSyncToggle.SetIsOnWithoutNotify(Quality.vSyncCount > 0);
        Quality.antiAliasing = prefs.GetInt(AliasingKey, Quality.antiAliasing);
        Quality.masterTextureLimit = prefs.GetInt(TexResKey, Quality.masterTextureLimit);
        Quality.shadowResolution = StoredMember(ShadowResKey, Quality.shadowResolution);
        // Unlike the other settings, a missing key here does not keep the live value: it means
        // level 16.
        anisoLevel = prefs.GetInt(AnisoKey, 16);
        ApplyAnisotropic(anisoLevel);
        fullscreenToggle.SetIsOnWithoutNotify(Graphics.Screen.FullScreen);
    }

    /// <summary>
    /// The enumeration member a key names. A name that is no member (a hand-edited or damaged
    /// store) would leave the screen without lists for good; it is taken as absent instead.
    /// </summary>
    T StoredMember<T>(string key, T current) where T : struct, Enum
    {
        if (!Preferences.HasKey(key)) return current;
        string name = Preferences.GetString(key);
        // The names are checked before parsing because Enum.Parse also accepts numbers: "7" would
        // become a value with no name. The match is case-sensitive, so "hardonly" is refused too.
        if (Enum.GetNames<T>().Contains(name)) return Enum.Parse<T>(name);
        Log.Warning($"The stored graphics setting \"{key}\" = \"{name}\" is not one of {string.Join(", ", Enum.GetNames<T>())}; the current {current} is kept.");
        return current;
    }

    void BuildMenu()
    {
        foreach (var d in Lists) d.ClearOptions();

        int currentResolution = 0;
        for (int i = 0; i < screenResolutions.Length; i++)
        {
            var r = screenResolutions[i];
            resolutions.options.Add(new Dropdown.OptionData(ResolutionText(r)));
            // When several modes share a size, the last one is selected; when none matches the
            // current size, the first entry stays selected.
            if (r.Width == Graphics.Screen.Width && r.Height == Graphics.Screen.Height) currentResolution = i;
        }
        resolutions.SetValueWithoutNotify(currentResolution);

        foreach (var n in qualityNames) qualityPreset.options.Add(new Dropdown.OptionData(QualityNameText(n)));

        for (int i = 0; i < antiAliasingLevels.Length; i++)
        {
            antiAliasing.options.Add(new Dropdown.OptionData(antiAliasingLevels[i] == 0 ? "Off" : $"{antiAliasingLevels[i]}x Multi Sampling"));
            if (antiAliasingLevels[i] == Quality.antiAliasing) antiAliasing.SetValueWithoutNotify(i);
        }

        foreach (var t in textureLimits) textureRes.options.Add(new Dropdown.OptionData(TextureLimitText(t)));

        for (int i = 0; i < anisoLevels.Length; i++)
        {
            anisotropic.options.Add(new Dropdown.OptionData(anisoLevels[i] == 0 ? "Off" : $"{anisoLevels[i]}x"));
            if (anisoLevels[i] == anisoLevel) anisotropic.SetValueWithoutNotify(i);
        }

        foreach (var n in shadowQualityNames) shadowQuality.options.Add(new Dropdown.OptionData(ShadowQualityText(n)));

        for (int i = 0; i < shadowResolutionNames.Length; i++)
        {
            shadowRes.options.Add(new Dropdown.OptionData(ShadowResolutionText(shadowResolutionNames[i])));
            if (shadowResolutionNames[i] == Quality.shadowResolution.ToString()) shadowRes.SetValueWithoutNotify(i);
        }

        // The member's number serves as the list position, which holds only while ShadowQuality is
        // numbered from 0 without gaps, since GetNames orders by value.
        shadowQuality.SetValueWithoutNotify((int)Quality.shadows);
        textureRes.SetValueWithoutNotify(Quality.masterTextureLimit);
        qualityPreset.SetValueWithoutNotify(Quality.GetQualityLevel());

        qualityPreset.onValueChanged.Add(_ => SelectPreset(), "select the preset");
        applyButton.onClick.Add(ApplyAll, "apply the graphics settings");
        // Revert rewrites the fine settings from the table without setting the quality level
        // again, and stores nothing until apply is pressed.
        revertButton.onClick.Add(ApplyPresetDetails, "back to the preset's fine settings");
        RefreshDropdowns();
    }

    /// <summary>
    /// BuildMenu clears and refreshes through this list, so a new dropdown has to be added here as
    /// well.
    /// </summary>
    IEnumerable<Dropdown> Lists => [resolutions, qualityPreset, antiAliasing, shadowQuality, shadowRes, textureRes, anisotropic];

    void RefreshDropdowns()
    {
        foreach (var d in Lists) d.RefreshShownValue();
    }

    /// <summary>
    /// Sets the level first, then the table's fine settings over it. The list position is used as
    /// the level, so the options must stay in the order of qualityNames. Nothing is stored here.
    /// </summary>
    void SelectPreset()
    {
        Quality.SetQualityLevel(qualityPreset.Value, applyExpensiveChanges: true);
        ApplyPresetDetails();
        Log.Info($"Graphics preset {qualityPreset.Value} ({qualityNames[qualityPreset.Value]}).");
    }

    /// <summary>
    /// Takes a level, not a dropdown position. Zero or less turns filtering off; level 4 forces it
    /// on with limits 4 and 16. The dropdown is left to the caller.
    /// </summary>
    void ApplyAnisotropic(int level)
    {
        if (level <= 0) Quality.anisotropicFiltering = AnisotropicFiltering.Disable;
        else
        {
            Quality.anisotropicFiltering = AnisotropicFiltering.ForceEnable;
            Quality.SetAnisotropicFilteringLimits(level, 16);
        }
    }

    internal static string ResolutionText(Resolution r) => $"{r.Width} x {r.Height}";
    /// <summary>
    /// An unknown name still gets an entry, labelled "Error", so the positions after it keep
    /// matching their levels.
    /// </summary>
    internal static string QualityNameText(string name) => knownQualityNames.Contains(name) ? name : "Error";
    internal static string TextureLimitText(int limit) => limit switch { 0 => "VeryHigh", 1 => "High", 2 => "Medium", 3 => "Low", _ => "Error" };
    internal static string ShadowQualityText(string name) => name is "Disable" or "HardOnly" or "All" ? name : "Error";
    internal static string ShadowResolutionText(string name) => name is "Low" or "Medium" or "High" or "VeryHigh" ? name : "Error";
}
