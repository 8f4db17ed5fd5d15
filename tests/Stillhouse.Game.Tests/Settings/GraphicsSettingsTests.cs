/*
 * Checks the graphics page against the renderer's live QualitySettings and the preference store.
 * Two paths are kept apart: picking a quality preset changes the renderer at once, while the
 * single lists wait for the apply button, which also stores them. Revert goes back to the preset's
 * values, not to the store. Tests that need stored values or a given screen hand them to the
 * fixture before the scene is built, since the page reads them at start.
 */
using Stillhouse.Game.Settings;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Settings;

public sealed class GraphicsSettingsTests
{
    static QualitySettings Quality(SettingsFixture f) => f.Test.Host.GetSystem<RenderWorld>().Quality;

    /// <summary>
    /// Reads the option text behind the selected index, so tests compare what the user sees and not
    /// a list position.
    /// </summary>
    static string Shown(Platform.Interface.Dropdown list) => list.options[list.Value].text;

    [Fact]
    public void AFirstStartKeepsThePlatformsSettingsAndForcesAnisotropicFilteringAtSixteen()
    {
        // A fresh object supplies the expected values, so the test follows the platform's
        // defaults; anisotropic filtering is the one setting the page overrides.
        var platform = new QualitySettings();
        using var f = new SettingsFixture();
        var q = Quality(f);
        var g = f.Screen.Graphics;
        Assert.Equal(platform.vSyncCount, q.vSyncCount);
        Assert.Equal(platform.antiAliasing, q.antiAliasing);
        Assert.Equal(platform.masterTextureLimit, q.masterTextureLimit);
        Assert.Equal(platform.shadows, q.shadows);
        Assert.Equal(platform.shadowResolution, q.shadowResolution);
        Assert.Equal(AnisotropicFiltering.ForceEnable, q.anisotropicFiltering);
        Assert.Equal((16, 16), (q.AnisoLevelMin, q.AnisoLevelMax));
        Assert.Equal("16x", Shown(g.anisotropic));
        Assert.Equal("Good", Shown(g.qualityPreset));
        Assert.Equal(["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic"], g.qualityPreset.options.Select(o => o.text));
        Assert.Equal(["Off", "2x Multi Sampling", "4x Multi Sampling", "8x Multi Sampling"], g.antiAliasing.options.Select(o => o.text));
        Assert.Equal(["VeryHigh", "High", "Medium", "Low"], g.textureRes.options.Select(o => o.text));
        // Merely starting must store nothing.
        Assert.Empty(f.Test.Preferences.Keys);
    }

    [Fact]
    public void PresetTwoSetsItsFineSettingsAtOnce()
    {
        using var f = new SettingsFixture();
        var g = f.Screen.Graphics;
        // No apply follows. Index 2 is \"Simple\" in the preset list.
        g.qualityPreset.Value = 2;
        var q = Quality(f);
        Assert.Equal(2, q.GetQualityLevel());
        Assert.Equal((0, 0, 1), (q.vSyncCount, q.antiAliasing, q.masterTextureLimit));
        Assert.Equal((ShadowQuality.All, ShadowResolution.Medium), (q.shadows, q.shadowResolution));
        Assert.Equal((AnisotropicFiltering.ForceEnable, 2), (q.anisotropicFiltering, q.AnisoLevelMin));
        Assert.Equal("2x", Shown(g.anisotropic));
        // Texture lists run from best to worst, so a masterTextureLimit of 1 shows as the second
        // entry, \"High\".
        Assert.Equal(("Medium", "All", "High", "Off"), (Shown(g.shadowRes), Shown(g.shadowQuality), Shown(g.textureRes), Shown(g.antiAliasing)));
        Assert.False(g.vSyncToggle.IsOn);
    }

    [Fact]
    public void AListChangeWithoutApplyChangesAndStoresNothingAndApplyStoresEverything()
    {
        using var f = new SettingsFixture();
        var g = f.Screen.Graphics;
        var q = Quality(f);
        int before = q.antiAliasing;
        // Index 2 of Off, 2x, 4x, 8x means four samples, and index 0 of the shadow list means
        // Disable.
        g.antiAliasing.Value = 2;
        g.shadowQuality.Value = 0;
        f.Test.Step();
        Assert.Equal(before, q.antiAliasing);
        Assert.Equal(ShadowQuality.All, q.shadows);
        Assert.False(f.Test.Preferences.HasKey("aliasing"));

        g.applyButton.onClick.Invoke(g);
        Assert.Equal((4, ShadowQuality.Disable), (q.antiAliasing, q.shadows));
        var p = f.Test.Preferences;
        // What is stored is the setting and not the list index: aliasing holds 4 samples although
        // index 2 was picked, and shadows are stored by name.
        Assert.Equal((4, "Disable", "Medium", 16, 0, 0), (p.GetInt("aliasing"), p.GetString("shadowQuality"), p.GetString("shadowRes"), p.GetInt("aniso"), p.GetInt("vSync"), p.GetInt("texRes")));
        Assert.False(p.IsDirty, "apply did not write the store to disk");
    }

    [Fact]
    public void RevertPutsBackThePresetsFineSettingsNotTheStoredOnes()
    {
        using var f = new SettingsFixture();
        var g = f.Screen.Graphics;
        g.textureRes.Value = 3;
        g.applyButton.onClick.Invoke(g);
        Assert.Equal(3, Quality(f).masterTextureLimit);
        g.revertButton.onClick.Invoke(g);
        // The store held 3 after the apply, so a 0 here can come from the preset alone.
        Assert.Equal(0, Quality(f).masterTextureLimit);
        Assert.Equal("VeryHigh", Shown(g.textureRes));
    }

    [Fact]
    public void OfTwoSupportedResolutionsWithTheScreensSizeTheLaterIsSelected()
    {
        // The resolutions are reported before the scene loads so that the list is built from them.
        using var f = new SettingsFixture(beforeScene: t => t.Host.GetSystem<RenderWorld>().Screen.Report(
            [new Resolution(800, 450, 60), new Resolution(1280, 720, 60), new Resolution(1280, 720, 75), new Resolution(1920, 1080, 60)], false, 60));
        var g = f.Screen.Graphics;
        // Both 1280 x 720 entries show the same text without a refresh rate, so the index is what
        // tells the 75 Hz one from the 60 Hz one.
        Assert.Equal(2, g.resolutions.Value);
        Assert.Equal("1280 x 720", Shown(g.resolutions));
    }

    [Fact]
    public void StoredSettingsComeBackAtTheNextStart()
    {
        string prefs;
        using (var first = new SettingsFixture())
        {
            var g = first.Screen.Graphics;
            // The preset goes first, because picking it also sets the fine settings and would
            // overwrite a texture choice made earlier.
            g.qualityPreset.Value = 5;
            g.textureRes.Value = 2;
            g.applyButton.onClick.Invoke(g);
            // Read while the first fixture is still alive, then planted as the second one's
            // preferences file before it starts.
            prefs = File.ReadAllText(first.Test.Host.Preferences.FilePath);
        }
        using var next = new SettingsFixture(plant: folders =>
        {
            Directory.CreateDirectory(folders.PersistentDataPath);
            File.WriteAllText(Path.Combine(folders.PersistentDataPath, "preferences.json"), prefs);
        });
        var q = Quality(next);
        Assert.Equal(5, q.GetQualityLevel());
        // vSync 1 and four samples come with preset 5, while the texture limit of 2 is the
        // separate choice; it has to survive the preset being restored.
        Assert.Equal((1, 4, 2), (q.vSyncCount, q.antiAliasing, q.masterTextureLimit));
        Assert.Equal((ShadowQuality.All, ShadowResolution.VeryHigh, 16), (q.shadows, q.shadowResolution, q.AnisoLevelMin));
        Assert.Equal(("Fantastic", "Medium", "4x Multi Sampling"), (Shown(next.Screen.Graphics.qualityPreset), Shown(next.Screen.Graphics.textureRes), Shown(next.Screen.Graphics.antiAliasing)));
    }

    [Fact]
    public void AStoredShadowNameThatIsNoMemberIsTakenAsAbsentAndTheListsAreStillBuilt()
    {
        using var f = new SettingsFixture(beforeScene: t => t.Preferences.SetString("shadowRes", "Ultra"));
        Assert.Equal(ShadowResolution.Medium, Quality(f).shadowResolution);
        // A bad name must not stop the page halfway, so the list is checked for its full four
        // options, and the log must name both key and value.
        Assert.Equal(4, f.Screen.Graphics.shadowRes.options.Count);
        Assert.Contains(f.Test.Host.Log.Lines, l => l.Text.Contains("\"shadowRes\" = \"Ultra\""));
    }
}
