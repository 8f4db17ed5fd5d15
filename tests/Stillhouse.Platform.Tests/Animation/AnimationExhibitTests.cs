/*
 * Builds the sandbox's animation exhibit in a test host and plays it as a visitor would. One test
 * taps E and follows the door's clips and its hinge angle; the other moves a camera and watches
 * the sentry's head and its animator state. Both find the objects by name, so renaming them in the
 * scene breaks these tests.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.Sandbox;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Animation;

public class AnimationExhibitTests
{
    [Fact]
    public void TheSandboxDoorSwingsOpenAndShutOnEAndIgnoresPressesMidSwing()
    {
        using var t = new TestHost();
        t.Load(AnimationExhibit.Build);
        t.Host.Step(2);
        var door = t.Host.Find("AnimatedDoor")!;
        var hinge = door.Transform.Find("Hinge")!;
        var player = door.GetComponent<ClipPlayer>()!;

        t.Host.TestInput!.Tap(KeyCode.E);
        t.Host.Step(1);
        Assert.True(player.IsPlaying("Open"));
        t.Host.RunSeconds(0.4f);
        t.Host.TestInput.Tap(KeyCode.E); // mid-swing: dropped
        t.Host.Step(1);
        Assert.True(player.IsPlaying("Open"));
        t.Host.RunSeconds(1f);
        Assert.False(player.isPlaying);
        // 265 degrees is the same turn as -95. It also shows that the tap in mid-swing was not
        // saved up to shut the door afterwards.
        Assert.Equal(265f, hinge.LocalEulerAngles.Y, 0);

        t.Host.TestInput.Tap(KeyCode.E);
        t.Host.Step(1);
        Assert.True(player.IsPlaying("Close"));
        t.Host.RunSeconds(1f);
        Assert.True(Maths.Angle(hinge.LocalRotation, Quaternion.Identity) < 0.01f);
        // A missing clip or event receiver may show up merely as a log line, so nothing above Info
        // level is accepted.
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Level != Stillhouse.Platform.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void TheSentryTurnsItsHeadToACameraThatComesNear()
    {
        using var t = new TestHost();
        Transform? eye = null;
        t.Load(s =>
        {
            AnimationExhibit.Build(s);
            var cam = s.CreateObject("Camera");
            cam.AddComponent<Camera>();
            eye = cam.Transform;
            // Far enough away for the sentry to ignore the camera, so its head keeps its rest
            // pose.
            eye.Position = AnimationExhibit.SentryPosition + new Vector3(20, 1.6f, 0);
        });
        var head = t.Host.Find("Sentry")!.Transform.Find("Neck/Head")!;
        t.Host.Step(10);
        Assert.Equal(0f, Maths.Angle(head.Rotation, Quaternion.Identity), 1);

        eye!.Position = AnimationExhibit.SentryPosition + new Vector3(2, 1.6f, 2);
        t.Host.Step(2);
        Assert.True(Maths.Angle(head.Forward, eye.Position - head.Position) < 1f);
        // Two frames after the move the blend into Alert is still under way, so the state is read
        // as the next one, not the current one.
        Assert.Equal("Alert", t.Host.Find("Sentry")!.GetComponent<Animator>()!.GetNextAnimatorStateInfo(0).name);
    }
}
