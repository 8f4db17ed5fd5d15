/*
 * Runs the blood pool, splash, wall streak and rain effects in a headless scene and compares their
 * material values with numbers worked out from rates per second or per tick. Effects builds one
 * object of each kind through the real rig, and a test may alter component fields in its fit
 * callback before stepping the host. Results are read back from the materials, from component
 * fields and, for the rain, from the blits that BlitWatcher copies each frame. The last test needs
 * no scene: it searches the shader sources for the parameter names the components write.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Stillhouse.Content.Building.Effects;
using Stillhouse.Content.Shaders;
using Stillhouse.Game.Effects;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Effects;

public class SurfaceEffectTests
{
    /// <summary>A scene with one object per effect, made by the real rig; the rig sets each material's starting values.</summary>
    sealed class Effects : IDisposable
    {
        public readonly GameTestHost Test = new();
        public BlitWatcher Blits = null!;
        public SceneObject Pool = null!, Splash = null!, Wall = null!, Streak = null!, Neighbour = null!, Rain = null!, Wet = null!, Light = null!;

        /// <summary>
        /// The fit callback runs last inside the scene callback, when the objects already exist and
        /// carry their components, so a test can change fields such as spreadRate before it steps
        /// the host.
        /// </summary>
        public Effects(Action<Effects>? fit = null)
        {
            Test.Load(scene =>
            {
                Pool = scene.CreateObject("Pool");
                SurfaceEffectRig.Pool(Pool);
                Splash = scene.CreateObject("Splash");
                SurfaceEffectRig.Splash(Splash);
                Wall = scene.CreateObject("Wall");
                Streak = Wall.CreateChild("Streak");
                SurfaceEffectRig.Streak(Streak);
                Neighbour = Wall.CreateChild("Picture on the wall");
                Wet = scene.CreateObject("Wet floor");
                Wet.AddComponent<MeshRenderer>().material = SurfaceEffectRig.Wet("Wet", Color.White, null);
                Light = scene.CreateObject("Lamp");
                Light.Transform.Position = new Vector3(1f, 2f, 3f);
                Rain = scene.CreateObject("Rain");
                // The wetness of 0.3 is the input behind the wet surface levels asserted in the
                // rain test. The lamp's position has to be set for the light vector check there.
                SurfaceEffectRig.Rain(Rain, Light, [Wet], wetness: 0.3f, showLabel: true);
                Blits = scene.CreateObject("Blit watcher").AddComponent<BlitWatcher>();
                fit?.Invoke(this);
            });
        }

        /// <summary>
        /// Fetches the material afresh on each call. It throws if the object has no MeshRenderer or
        /// no material, so Wall, Neighbour and Light are not valid arguments.
        /// </summary>
        public static Material M(SceneObject o) => o.GetComponent<MeshRenderer>()!.material!;
        public void Seconds(float s) => Test.RunSeconds(s);
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void APoolGrowsFourUnitsASecondAtFirstSlowsStopsAndOnlyThenFades()
    {
        using var e = new Effects();
        e.Test.Step();
        e.Seconds(1f);
        float early = Effects.M(e.Pool).GetFloat(BloodPoolControl.MeshScale);
        // Scale follows 4t - 0.05t². One step and one second give t of about 1.017, so about
        // 4.015.
        Assert.InRange(early, 3.9f, 4.1f);
        Assert.Equal(0f, Effects.M(e.Pool).GetFloat(BloodPoolControl.Fade));
        // The rate loses 0.1 a second: under 0.1 after 39 s, when fading starts; under 0.02 it stops.
        e.Seconds(37.5f);
        // At 38.5 s the rate is 4 - 3.85 = 0.15, still above the 0.1 where fading starts. A fade
        // value that was never written counts as not faded.
        Assert.False(Effects.M(e.Pool).Floats.ContainsKey(BloodPoolControl.Fade) && Effects.M(e.Pool).GetFloat(BloodPoolControl.Fade) > 0f);
        e.Seconds(2f);
        var pool = e.Pool.GetComponent<BloodPoolControl>()!;
        // At about 40.5 s the rate would be below 0.02, a level reached at 39.8 s, so it has been
        // set to exactly 0 and the scale stays put from here on.
        Assert.Equal(0f, pool.spreadRate);
        float stopped = Effects.M(e.Pool).GetFloat(BloodPoolControl.MeshScale);
        Assert.InRange(stopped, 79f, 81f); // 4t - 0.05 t² over the 40 s of spreading
        Assert.True(pool.FadeValue > 0f);
        e.Seconds(2f);
        Assert.Equal(stopped, Effects.M(e.Pool).GetFloat(BloodPoolControl.MeshScale), 3);
        // Depth dies at 0.01 a second from its starting 0.8 and 0.7.
        Assert.Equal(0.8f * (1f - 0.01f * 42.5f), Effects.M(e.Pool).GetFloat(BloodPoolControl.Depth1), 2);
        Assert.Equal(0.7f * (1f - 0.01f * 42.5f), Effects.M(e.Pool).GetFloat(BloodPoolControl.Depth2), 2);
    }

    [Fact]
    public void AFadedPoolGoes()
    {
        // A rate of 0.05 is already under the 0.1 limit, so the fade starts at once. At 0.5 a
        // second it passes 1 after 2 s, and the 2.2 s run leaves a small margin.
        using var e = new Effects(x => { var p = x.Pool.GetComponent<BloodPoolControl>()!; p.spreadRate = 0.05f; p.fadeSpeed = 0.5f; });
        e.Seconds(2.2f);
        Assert.True(e.Pool.IsDestroyed);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void ADryingSplashLosesOpacityByTheFrameTickNotBySecond(float frame)
    {
        using var e = new Effects(x => x.Splash.GetComponent<MakeBloodDry>()!.bloodDryAmount = 0.9f);
        // One tick runs before the opacity is sampled, so the first tick's work stays out of the
        // measured drop. That tick still counts in the dry amount, hence 11 ticks below against 10
        // for the opacity.
        e.Test.Host.Step(1, frame);
        var dry = e.Splash.GetComponent<MakeBloodDry>()!;
        float before = dry.Opacity;
        e.Test.Host.Step(10, frame);
        // Ten ticks cost 0.025 of opacity at either frame length, because the loss has no time
        // factor. The dry amount does scale with time: at 1/20 s a frame it reaches 0.9 + 11 ×
        // 0.0005 = 0.9055.
        Assert.Equal(before - 10 * 0.0025f, dry.Opacity, 4);
        Assert.Equal(0.9f + 11 * 0.01f * frame, dry.bloodDryAmount, 4);
        // The material trails the field by one frame's growth, since it receives the amount as it
        // stood before that tick's increase.
        Assert.Equal(dry.bloodDryAmount - 0.01f * frame, Effects.M(e.Splash).GetFloat(MakeBloodDry.DriedBloodEffectLevel), 4);
    }

    [Fact]
    public void ASplashThatDoesNotDryKeepsItsClampedAmountAndNeverFades()
    {
        // 1.4 lies above the valid range, so the material must show 1. With autoDry off, five
        // seconds must leave the opacity level at full.
        using var e = new Effects(x => { var d = x.Splash.GetComponent<MakeBloodDry>()!; d.autoDry = false; d.bloodDryAmount = 1.4f; });
        e.Seconds(5f);
        Assert.Equal(1f, Effects.M(e.Splash).GetFloat(MakeBloodDry.DriedBloodEffectLevel));
        Assert.Equal(1f, Effects.M(e.Splash).GetFloat(MakeBloodDry.DriedOpacityLevel));
        Assert.False(e.Splash.IsDestroyed);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 25f)]
    public void AStreakRunsForAboutNinetyTicksWhateverTheFrameRateThenDries(float frame)
    {
        using var e = new Effects();
        var drip = e.Streak.GetComponent<WallDripper>()!;
        e.Test.Host.Step(1, frame);
        // The speed is read only after the first tick and is allowed to vary by one percent around
        // 1, so the expected length is computed from the actual value. Counting starts at 1 to
        // include that tick.
        float speed = drip.dripSpeed;
        Assert.InRange(speed, 0.99f, 1.01f);
        int ticks = 1;
        // The cap of 200 ends the loop if the run never finishes; the tick count below then fails
        // the test.
        while (!drip.DripDone && ticks < 200) { e.Test.Host.Step(1, frame); ticks++; }
        // Each tick adds the speed to a run of 90. A speed of 1 takes 90 ticks, and 0.99 takes
        // 90.9, rounded up to 91.
        Assert.Equal((int)MathF.Ceiling(90f / speed), ticks);
        Assert.Equal(-0.05f, Effects.M(e.Streak).GetFloat(WallDripper.YOffset), 2);
        // Drying starts on the tick the run ends.
        Assert.Equal(0.1f * frame, Effects.M(e.Streak).GetFloat(WallDripper.BloodDrying), 4);
        e.Test.Host.Step(1, frame);
        Assert.Equal(0.2f * frame, Effects.M(e.Streak).GetFloat(WallDripper.BloodDrying), 4);
    }

    [Fact]
    public void AFadedStreakTakesOnlyItselfAwayNotTheWallOrItsNeighbours()
    {
        // At 45 a tick the run of 90 is over in two ticks, and the raised dry and fade speeds
        // bring the streak's removal inside the 2 s run.
        using var e = new Effects(x => { var d = x.Streak.GetComponent<WallDripper>()!; d.dripSpeed = 45f; d.autoDrySpeed = 2f; d.fadeSpeed = 2f; });
        e.Seconds(2f);
        Assert.True(e.Streak.IsDestroyed);
        Assert.False(e.Wall.IsDestroyed);
        Assert.False(e.Neighbour.IsDestroyed);
        Assert.Empty(e.Test.Errors());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void AStreakThatWouldNeverRunIsOverAtOnce(float speed)
    {
        // A speed of zero or less can never add up to the length of a run, so the streak has to be
        // marked done without running, or it would never dry.
        using var e = new Effects(x => x.Streak.GetComponent<WallDripper>()!.dripSpeed = speed);
        e.Test.Step(2);
        Assert.True(e.Streak.GetComponent<WallDripper>()!.DripDone);
        Assert.True(Effects.M(e.Streak).GetFloat(WallDripper.BloodDrying) > 0f);
    }

    [Theory]
    [InlineData(2f, 1.5f, 0f, 0.85f, 0.465f, 0.44f)]
    [InlineData(0f, 1.5f, 0f, 0.3f, 0.675f, 0.05f)]
    [InlineData(1f, 1f, 0f, 0.05f, 0.38f, 0.83f)]
    public void TheRainTimeIsTheFractionOfEachLayersCycle(float t, float multiply, float x, float y, float z, float w)
    {
        // The rows agree with the fraction of multiply × (t × rate + offset), with rates 1, 0.85,
        // 0.93 and 1.13 and offsets 0, 0.2, 0.45 and 0.7. For t = 2 and multiply = 1.5 the second
        // layer is 1.5 × (1.7 + 0.2) = 2.85, so 0.85.
        var v = Demo.RainPhases(t, multiply);
        Assert.Equal(new Vector4(x, y, z, w).X, v.X, 3);
        Assert.Equal(y, v.Y, 3);
        Assert.Equal(z, v.Z, 3);
        Assert.Equal(w, v.W, 3);
    }

    [Fact]
    public void TheRainDrawsItsRipplesEveryFrameAndHandsThemWithTheWetnessToTheSurfaces()
    {
        using var e = new Effects();
        e.Test.Step(30);
        var demo = e.Rain.GetComponent<Demo>()!;
        var ripples = demo.RippleTexture!;
        Assert.Equal(("Raindrop", 256, 256, 24, TextureWrapMode.Repeat), (ripples.Name, ripples.Width, ripples.Height, ripples.depth, ripples.wrapMode));
        // Thirty frames have run, yet one blit is expected, because the watcher replaces its list
        // each frame.
        var blit = Assert.Single(e.Blits.Seen);
        Assert.Equal((demo.m_RaindropMap, ripples, demo.m_RaindropMat), (blit.Source, blit.Destination, blit.Material));
        Assert.Equal(Demo.RainPhases(e.Test.Host.Time.GameTime, 1.5f), demo.m_RaindropMat!.GetVector(Demo.RainTime));
        Assert.Equal(1f, demo.m_RaindropMat.GetFloat(Demo.RainIntensity));

        var wet = Effects.M(e.Wet);
        Assert.Same(ripples, wet.GetTexture(Demo.RippleTex));
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), wet.GetVector(Demo.LightPosition));
        // From a wetness of 0.3 the wet level is 0.7 times as much, 0.21, and both flood levels
        // are twice as much, 0.6.
        Assert.Equal((0.21f, 0.6f, 0.6f), (wet.GetFloat(Demo.WetLevel), wet.GetFloat(Demo.FloodLevel1), wet.GetFloat(Demo.FloodLevel2)), new Tolerance());
        demo.m_Wetness = 0.7f;
        e.Test.Step();
        // Twice 0.7 is 1.4. The first flood level is capped at 1 and the second is not. One step
        // is enough, as the wetness is read again each frame.
        Assert.Equal((1f, 1.4f), (wet.GetFloat(Demo.FloodLevel1), wet.GetFloat(Demo.FloodLevel2)), new Tolerance());

        var label = e.Test.Host.GetSystem<InterfaceSystem>().Commands.Where(c => c.Owner == demo).ToArray();
        Assert.Contains(label, c => c.Text == Demo.Label);

        // The texture is held in a local because its component is about to be destroyed. A changed
        // version afterwards shows that the teardown reached the texture.
        int version = ripples.Version;
        e.Test.Host.Destroy(e.Rain);
        e.Test.Step();
        Assert.NotEqual(version, ripples.Version);
    }

    /// <summary>The blits queued in the last frame, read after the ticks and before the frame's end clears them.</summary>
    public sealed class BlitWatcher : Component
    {
        public BlitCommand[] Seen = [];
        protected override void OnLateTick() => Seen = Graphics.Blits.ToArray();
    }

    sealed class Tolerance : IEqualityComparer<(float, float, float)>, IEqualityComparer<(float, float)>
    {
        static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        public bool Equals((float, float, float) a, (float, float, float) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3);
        /// <summary>
        /// Values within the tolerance count as equal, and equal values must share a hash code, so
        /// a constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
        public bool Equals((float, float) a, (float, float) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2);
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>Each parameter an effect drives is a uniform its shader declares and reads.</summary>
    [Theory]
    [InlineData("Blood pool", "_MeshScale,_Fade,_Depth1,_Depth2")]
    [InlineData("Dried blood", "_DriedBloodEffectLevel,_DriedOpacityLevel")]
    [InlineData("Wall drip", "_YOffset,_BloodDrying,_Fade")]
    [InlineData("Wet surface", "_RippleTex,_LightPosition,_WetLevel,_FloodLevel1,_FloodLevel2")]
    [InlineData("Rain ripples", "_RainTime,_RainIntensity,_MainTex")]
    public void EveryDrivenParameterIsReadByItsShader(string shader, string parameters)
    {
        // Single throws if no shader, or more than one, has the given name, so a renamed shader
        // fails here.
        var s = new[] { SurfaceEffectShaders.BloodPool, SurfaceEffectShaders.DriedBlood, SurfaceEffectShaders.WallDrip, SurfaceEffectShaders.WetSurface, SurfaceEffectShaders.RainRipples }
            .Single(x => x.Name == shader);
        foreach (var p in parameters.Split(','))
        {
            Assert.Matches(new Regex($@"uniform\s+\w+\s+{p}\s*;"), s.FragmentSource);
            // The declaration is the first match, so a second one means the name occurs elsewhere
            // in the source. The word boundaries keep _Fade from matching inside a longer
            // identifier.
            Assert.True(Regex.Matches(s.FragmentSource, $@"\b{p}\b").Count >= 2, $"{shader} declares {p} but never reads it");
        }
        Assert.DoesNotContain("_Glossiness) * _Glossiness", s.FragmentSource);
    }
}
