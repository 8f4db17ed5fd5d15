/*
 * Pins down material parameters, quality presets and the headless screen's resolution change. Most
 * tests work on a Material or QualitySettings created directly, set a few values and read back the
 * effective result; the resolution test alone needs a TestHost. The expected values are exact, so
 * changing a preset or a limit in the platform means changing them here as well.
 */
using System.Numerics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Graphics;

public class MaterialAndQualityTests
{
    [Fact]
    public void MaterialParametersAreNamedAndACopyIsIndependent()
    {
        var tex = new Texture2D(4, 4);
        var m = new Material();
        m.SetFloat("_Fade", 0.25f);
        m.SetVector("_RainTime", new Vector4(1, 2, 3, 4));
        m.SetTexture("_RippleTex", tex);
        m.color = Color.Red;
        // Noted before the copy is made. Finding it unchanged at the end shows that copying,
        // writing to the copy and reading a missing name leave the source's version alone.
        int version = m.Version;

        var copy = new Material(m);
        copy.SetFloat("_Fade", 0.75f);

        Assert.Equal(0.25f, m.GetFloat("_Fade"));
        Assert.Equal(0.75f, copy.GetFloat("_Fade"));
        Assert.Equal(new Vector4(1, 2, 3, 4), copy.GetVector("_RainTime"));
        // The copy has its own parameter table but refers to the same texture object.
        Assert.Same(tex, copy.GetTexture("_RippleTex"));
        Assert.Equal(Color.Red, copy.GetColor(Material.ColorName));
        // Reading an unknown name gives 0 and must not create the property, which the next check
        // confirms.
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.False(m.HasProperty("_Missing"));
        Assert.Equal(version, m.Version);
    }

    [Fact]
    public void QualityLevelsCarryTheirNamesAndBaseSettings()
    {
        var q = new QualitySettings();
        Assert.Equal(new[] { "Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic" }, q.Names);
        q.SetQualityLevel(0);
        Assert.Equal((0, 0, 3, ShadowQuality.Disable, ShadowResolution.Low, 0.5f), (q.vSyncCount, q.antiAliasing, q.masterTextureLimit, q.shadows, q.shadowResolution, q.renderScale));
        q.SetQualityLevel(5);
        Assert.Equal((1, 4, 0, ShadowQuality.All, ShadowResolution.VeryHigh, 1f), (q.vSyncCount, q.antiAliasing, q.masterTextureLimit, q.shadows, q.shadowResolution, q.renderScale));
        Assert.Equal(4096, q.ShadowMapSize);
        // The levels run from 0 to 5, so an index past the end must leave the last one in force.
        q.SetQualityLevel(9);
        Assert.Equal(5, q.GetQualityLevel());
    }

    /// <summary>
    /// Disable always gives 1 here, and Enable uses the texture's own level without applying the
    /// limits: 1 stays 1 although the minimum is 8. ForceEnable brings the level into the limits,
    /// so 1 rises to 8 with limits 8 to 16, and 16 drops to 4 with limits 2 to 4.
    /// </summary>
    [Theory]
    [InlineData(AnisotropicFiltering.Disable, 1, 8, 16, 1)]
    [InlineData(AnisotropicFiltering.Enable, 1, 8, 16, 1)]
    [InlineData(AnisotropicFiltering.Enable, 4, 8, 16, 4)]
    [InlineData(AnisotropicFiltering.ForceEnable, 1, 8, 16, 8)]
    [InlineData(AnisotropicFiltering.ForceEnable, 16, 2, 4, 4)]
    public void AnisotropicLevelFollowsModeAndLimits(AnisotropicFiltering mode, int textureLevel, int min, int max, int expected)
    {
        var q = new QualitySettings { anisotropicFiltering = mode };
        q.SetAnisotropicFilteringLimits(min, max);
        Assert.Equal(expected, q.EffectiveAnisoLevel(new Texture2D(1, 1) { anisoLevel = textureLevel }));
    }

    [Fact]
    public void HardOnlyTurnsSoftShadowsHardAndDisableTurnsThemOff()
    {
        var q = new QualitySettings { shadows = ShadowQuality.HardOnly };
        Assert.Equal(LightShadows.Hard, q.EffectiveShadows(LightShadows.Soft));
        // The quality setting caps what the light asks for, so even a hard shadow request ends as
        // None.
        q.shadows = ShadowQuality.Disable;
        Assert.Equal(LightShadows.None, q.EffectiveShadows(LightShadows.Hard));
    }

    /// <summary>
    /// Values outside 0.25 to 1 move to the nearer end. NaN has no nearer end, as it compares false
    /// with everything, and is expected to become full size.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void RenderScaleStaysBetweenAQuarterAndFullSize(float requested, float expected)
    {
        var q = new QualitySettings();
        q.renderScale = requested;
        Assert.Equal(expected, q.renderScale);
    }

    [Fact]
    public void HeadlessScreenTakesAResolutionRequestAtOnce()
    {
        using var t = new TestHost();
        var screen = t.Host.GetSystem<RenderWorld>().Screen;
        screen.SetResolution(800, 450, true);
        t.Host.Step(1);
        Assert.Equal((800, 450, true), (screen.Width, screen.Height, screen.FullScreen));
        // No request may remain waiting once the step is done.
        Assert.Null(screen.PendingRequest);
    }
}
