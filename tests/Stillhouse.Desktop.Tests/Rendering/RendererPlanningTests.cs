/*
 * Covers two pieces of renderer state that can be checked without drawing. ShadowCasters is
 * updated repeatedly from a small scene, and the test follows which casters count as still and
 * when Generation changes. ShaderVariant is applied to real shader sources, to show that a variant
 * is narrowed to the features a source uses and written out as defines.
 */
using System.Numerics;
using Stillhouse.Content.Shaders;
using Stillhouse.Desktop.Rendering;
using Stillhouse.Platform.Rendering;
using Features = Stillhouse.Desktop.Rendering.ShaderVariant.Features;

namespace Stillhouse.Desktop.Tests.Rendering;

/// <summary>The desktop renderer's bookkeeping that needs no window: kept shadow casters and program variants.</summary>
public class RendererPlanningTests
{
    [Fact]
    public void ACasterJoinsTheStillSetOnceItStopsMovingAndLeavesItWhenItMovesOrGoes()
    {
        using var t = new TestHost();
        MeshRenderer a = null!, b = null!;
        t.Load(scene =>
        {
            MeshRenderer Box(string name)
            {
                var r = scene.CreateObject(name).AddComponent<MeshRenderer>();
                r.mesh = PrimitiveMeshes.Box(Vector3.One);
                return r;
            }
            a = Box("a");
            b = Box("b");
            // This box and the next must stay out of the casters: one is in the transparent queue,
            // the other has its shadow switched off. That leaves the count of 2 below.
            Box("glass").material = new Material { renderQueue = Material.TransparentQueue };
            Box("no shadow").castShadows = false;
        });
        t.Host.Step(1);
        var world = t.Host.GetSystem<RenderWorld>();
        var casters = new ShadowCasters();
        // Looks the caster up again at each call, so the checks see the state after the latest
        // update.
        ShadowCasters.Caster Of(MeshRenderer r) => casters.All.Single(c => c.Renderer == r);

        // StillFrames updates are not yet enough to make a caster still; the one after the loop
        // is.
        for (int i = 0; i < ShadowCasters.StillFrames; i++) casters.Update(world);
        Assert.Equal(2, casters.All.Count);
        Assert.DoesNotContain(casters.All, c => c.Still);
        casters.Update(world);
        Assert.All(casters.All, c => Assert.True(c.Still));

        // Setting the same pose again is no move.
        int generation = casters.Generation;
        b.Transform.Position = b.Transform.Position;
        casters.Update(world);
        Assert.Equal(generation, casters.Generation);

        a.Transform.Position = new Vector3(0, 0, 4);
        casters.Update(world);
        // Only the moved box loses its still state. Its bounds must follow in the same update, and
        // the changed Generation tells that the still set is no longer the same.
        Assert.False(Of(a).Still);
        Assert.True(Of(b).Still);
        Assert.Equal(new Vector3(0, 0, 4), Of(a).Bounds.Center);
        Assert.NotEqual(generation, casters.Generation);

        // Taken anew because the move has already changed it; otherwise the last check would pass
        // without the removal having any effect.
        generation = casters.Generation;
        b.SceneObject.SetActive(false);
        casters.Update(world);
        Assert.DoesNotContain(casters.All, c => c.Renderer == b);
        Assert.NotEqual(generation, casters.Generation);
    }

    [Fact]
    public void AVariantDefinesOnlyWhatItsShaderTakesRightAfterTheVersionLine()
    {
        // Points, spots, shadow and fog get values that differ from one another, so a mix-up
        // between those defines would show in the text.
        var variant = new ShaderVariant(3, 1, true, 1, 0, 2, 3, Textured: false);
        var litFeatures = ShaderVariant.FeaturesOf(ContentShaders.Lit.FragmentSource);
        Assert.Equal(Features.Lights | Features.Fog | Features.Texture, litFeatures);
        var lit = variant.Apply(ContentShaders.Lit.FragmentSource, litFeatures);
        // GLSL wants #version ahead of everything but comments and white space, so the defines can
        // only follow it.
        Assert.StartsWith("#version 330\n#define LIGHT_VARIANTS\n#define POINT_LIGHTS 3\n#define SPOT_LIGHTS 1\n#define DIR_LIGHT 1\n", lit);
        Assert.Contains("#define SHADOW_DIR 2\n#define FOG_MODE 3\n#define MAIN_TEXTURE 0\n", lit);

        // Programs without lights share one variant per fog mode and texture use.
        var unlitFeatures = ShaderVariant.FeaturesOf(ContentShaders.Unlit.FragmentSource);
        Assert.Equal(Features.Fog | Features.Texture, unlitFeatures);
        // For clears the light and shadow values the shader does not use. Variants that differ
        // only in those become equal and can share one program.
        Assert.Equal(new ShaderVariant(0, 0, false, 0, 0, 0, 3, false), variant.For(unlitFeatures));
        // The blit source must come back unchanged, with no defines added.
        Assert.Equal(ContentShaders.Blit.FragmentSource, variant.Apply(ContentShaders.Blit.FragmentSource, ShaderVariant.FeaturesOf(ContentShaders.Blit.FragmentSource)));
    }
}
