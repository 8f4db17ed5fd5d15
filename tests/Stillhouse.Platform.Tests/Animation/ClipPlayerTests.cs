/*
 * Tests ClipPlayer: starting and stopping clips, wrap modes, speed, cross-fades, pausing and the
 * kinds of values a clip can drive. Fixture makes one object with a player and the given clips,
 * and Slide makes clips that move it evenly along X, so a position can be worked out from the
 * time. The first frame after Play shows the clip's start, and time moves on from the second,
 * which is why many tests step once before they measure.
 */
using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Animation;

public class ClipPlayerTests
{
    const float Frame = 1f / 60f;

    sealed class Lamp : Component
    {
        public float intensity = 0f;
        public Color color = Color.White;
    }

    /// <summary>
    /// Linear keys make X proportional to time: from 0 to 10 over one second, 0.25 s gives 2.5.
    /// </summary>
    static AnimationClip Slide(string name, float from, float to, float length = 1f, WrapMode wrap = WrapMode.Once) =>
        AnimationClip.Create(name, length, wrap).Interpolate(KeyInterpolation.Linear)
            .Position("", (0f, new Vector3(from, 0, 0)), (length, new Vector3(to, 0, 0)));

    static (TestHost t, ClipPlayer player) Fixture(params AnimationClip[] clips)
    {
        var t = new TestHost();
        ClipPlayer? p = null;
        t.Load(s =>
        {
            p = s.CreateObject("Door").AddComponent<ClipPlayer>();
            foreach (var c in clips) p.AddClip(c);
        });
        return (t, p!);
    }

    [Fact]
    public void PlayKeepsARunningClipRunningFromWhereItIs()
    {
        var (t, p) = Fixture(Slide("Walk", 0, 10, 1f, WrapMode.Loop));
        using var _ = t;
        for (int i = 0; i < 30; i++)
        {
            p.Play("Walk");
            t.Host.Step(1, Frame);
        }
        // 30 frames give 29 frames of time, as the first shows the start. If Play restarted a
        // running clip, the time would still be 0.
        Assert.Equal(29 * Frame, p["Walk"].time, 3);
        Assert.Equal(29 * Frame * 10, p.Transform.LocalPosition.X, 2);

        p.Stop();
        p.Play("Walk");
        t.Host.Step(1, Frame);
        // After Stop the clip no longer counts as running, so Play begins at 0 again.
        Assert.Equal(0f, p["Walk"].time, 4);
    }

    /// <summary>
    /// X is taken about 1.5 s into a one-second slide from 0 to 10. Loop is halfway through its
    /// second pass and PingPong halfway back, so both give 5. Once and ClampForever both rest at
    /// 10, but Once no longer counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 10f)]
    [InlineData(WrapMode.ClampForever, true, 10f)]
    [InlineData(WrapMode.Loop, true, 5f)]
    [InlineData(WrapMode.PingPong, true, 5f)]
    public void AClipPastItsEndFollowsItsWrapMode(WrapMode wrap, bool stillPlaying, float x)
    {
        var (t, p) = Fixture(Slide("Open", 0, 10, 1f, wrap));
        using var _ = t;
        p.Play("Open");
        t.Host.Step(1, Frame);
        Assert.True(p.isPlaying);
        t.Host.RunSeconds(1.5f, Frame);
        Assert.Equal(stillPlaying, p.isPlaying);
        Assert.Equal(stillPlaying, p.IsPlaying("Open"));
        Assert.Equal(x, p.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void AOnceClipEndsOnItsLengthScaledBySpeedAndCanBePlayedAgain()
    {
        var (t, p) = Fixture(Slide("Open", 0, 10, 1f));
        using var _ = t;
        p["Open"].speed = 2f;
        p.Play("Open");
        t.Host.Step(1, Frame); // first frame shows the start
        // At double speed the one-second clip lasts 30 frames after the first. After 29 it has
        // reached 29/30 and still plays; the next frame ends it.
        t.Host.Step(29, Frame);
        Assert.True(p.isPlaying);
        t.Host.Step(1, Frame);
        Assert.False(p.isPlaying);
        Assert.Equal(10f, p.Transform.LocalPosition.X, 3);

        p.Play("Open");
        t.Host.Step(1, Frame);
        Assert.True(p.IsPlaying("Open"));
        // Playing a finished clip again moves the object back to the start instead of leaving it
        // at 10.
        Assert.Equal(0f, p.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void CrossFadeBlendsIntoTheNewClipAndStopsTheOldOneWhenFaded()
    {
        // Both clips hold still and loop, so X shows nothing but the blend: 0 is all Closed, 10 is
        // all Open.
        var hold0 = Slide("Closed", 0, 0, 1f, WrapMode.Loop);
        var hold10 = Slide("Open", 10, 10, 1f, WrapMode.Loop);
        var (t, p) = Fixture(hold0, hold10);
        using var _ = t;
        p.Play("Closed");
        t.Host.Step(5, Frame);
        p.CrossFade("Open", 0.5f);
        t.Host.Step(1, Frame); // the new clip's first frame
        t.Host.RunSeconds(0.25f, Frame);
        // Halfway through the fade of 0.5 s the weights are about equal, which gives an X near 5.
        // Both clips count as playing until the fade ends.
        Assert.InRange(p.Transform.LocalPosition.X, 4f, 6f);
        Assert.True(p.IsPlaying("Closed"));
        Assert.True(p.IsPlaying("Open"));
        t.Host.RunSeconds(0.3f, Frame);
        Assert.Equal(10f, p.Transform.LocalPosition.X, 3);
        Assert.False(p.IsPlaying("Closed"));
        Assert.True(p.isPlaying);
    }

    [Fact]
    public void ClipsAreKnownByNameWithTheirLengthsAndAMissingClipIsReported()
    {
        // The second clip is given no length and takes it from its last key, at 2.5 s.
        var (t, p) = Fixture(Slide("Fade", 0, 1, 0.75f), AnimationClip.Create("Auto").Position("", (0f, Vector3.Zero), (2.5f, Vector3.One)));
        using var _ = t;
        Assert.False(p.isPlaying);
        Assert.Equal(0.75f, p.GetClipLength("Fade"));
        Assert.Equal(2.5f, p["Auto"].length);
        Assert.Equal(2, p.GetClipCount());

        Assert.False(p.Play("Nope"));
        Assert.False(p.isPlaying);
        Assert.Contains(t.Host.Log.Lines, l => l.Text.Contains("'Nope'"));
        // Play answers a missing name with false and a log line, but asking for the length throws,
        // as there is no number to return.
        Assert.Throws<KeyNotFoundException>(() => p.GetClipLength("Nope"));
    }

    [Fact]
    public void ClipsStandStillWhileTheGameIsPaused()
    {
        var (t, p) = Fixture(Slide("Walk", 0, 10, 1f, WrapMode.Loop));
        using var _ = t;
        p.Play("Walk");
        t.Host.Step(10, Frame);
        float x = p.Transform.LocalPosition.X;
        t.Host.Time.TimeScale = 0f;
        t.Host.Step(30, Frame);
        // Compared without a tolerance, since a paused clip must not move at all.
        Assert.Equal(x, p.Transform.LocalPosition.X);
        p.useUnscaledTime = true;
        t.Host.Step(6, Frame);
        // Six frames are 0.1 s, which at 10 units a second adds 1. The 30 frames spent paused are
        // not made up for.
        Assert.Equal(x + 1f, p.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void AClipDrivesChildrenRotationActiveFlagAndBoundFloats()
    {
        using var t = new TestHost();
        ClipPlayer? p = null;
        SceneObject? hinge = null, light = null;
        Lamp? lamp = null;
        t.Load(s =>
        {
            var door = s.CreateObject("Door");
            hinge = door.CreateChild("Hinge");
            light = hinge.CreateChild("Light");
            lamp = light.AddComponent<Lamp>();
            p = door.AddComponent<ClipPlayer>();
            // There is no call to Play in this test; the flag has to start the clip by the first
            // frame.
            p.playAutomatically = true;
            p.clip = AnimationClip.Create("Open", 1f)
                .Rotation("Hinge", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)))
                .Active("Hinge/Light", (0f, true), (0.5f, false))
                .Interpolate(KeyInterpolation.Linear)
                .Float<Lamp>("Hinge/Light", nameof(Lamp.intensity), (0f, 0f), (1f, 2f));
        });
        t.Host.Step(1, Frame);
        Assert.True(p!.IsPlaying("Open"));
        t.Host.RunSeconds(0.25f, Frame);
        Assert.True(light!.ActiveSelf);
        // Intensity runs straight from 0 to 2 over one second, so 0.25 s gives 0.5. The light is
        // still on here, as its flag changes at 0.5 s.
        Assert.Equal(0.5f, lamp!.intensity, 1);
        float midYaw = hinge!.Transform.LocalEulerAngles.Y;
        Assert.InRange(midYaw, 5f, 45f); // smooth keys ease in
        t.Host.RunSeconds(1f, Frame);
        Assert.False(light.ActiveSelf);
        Assert.Equal(90f, hinge.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void MaterialParametersAndColoursFollowTheirCurves()
    {
        using var t = new TestHost();
        ClipPlayer? p = null;
        MeshRenderer? r = null;
        Lamp? lamp = null;
        // Starts outside the curve's range of 10 to 20, so a delegate that is not called cannot
        // pass the check.
        float seen = -1f;
        t.Load(s =>
        {
            var o = s.CreateObject("Pool");
            r = o.AddComponent<MeshRenderer>();
            lamp = o.AddComponent<Lamp>();
            p = o.AddComponent<ClipPlayer>();
            // An empty path means the player's own object. The clip mixes four kinds of target: a
            // material number, a material colour, a component's field and a delegate.
            p.AddClip(AnimationClip.Create("Spread", 1f).Interpolate(KeyInterpolation.Linear)
                .MaterialFloat("", "_Size", (0f, 0f), (1f, 4f))
                .MaterialColor("", Material.ColorName, (0f, Color.White), (1f, new Color(1, 0, 0, 0)))
                .Color<Lamp>("", nameof(Lamp.color), (0f, Color.Black), (1f, Color.Blue))
                .Float("", FloatBinding.Delegate("probe", (_, v) => seen = v), (0f, 10f), (1f, 20f)));
        });
        p!.Play("Spread");
        t.Host.Step(1);
        t.Host.RunSeconds(0.5f);
        // Halfway through, each value lies midway between its keys: size 2 between 0 and 4, green
        // and alpha 0.5 between 1 and 0, the lamp's blue 0.5 and the delegate's value 15.
        Assert.Equal(2f, r!.Material.GetFloat("_Size"), 1);
        Assert.Equal(0.5f, r.Material.color.G, 1);
        Assert.Equal(0.5f, r.Material.color.A, 1);
        Assert.Equal(0.5f, lamp!.color.B, 1);
        Assert.Equal(15f, seen, 0);
    }
}
