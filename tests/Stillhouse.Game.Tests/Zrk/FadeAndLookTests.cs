/*
 * Checks two camera behaviours on a headless host: the full-screen fade of ZRK_FadeCamera and the
 * mouse turning of ZRK_Player_MouseRotator. Fade and Player each build a host, load a small scene
 * and hand the host back with the components, and the calling test disposes it. Tests then feed
 * mouse movement or let time run, and read the component's fields, its transform or the draw
 * commands it left in the InterfaceSystem.
 */
using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk;

public class FadeAndLookTests
{
    /// <summary>
    /// The set callback runs inside the scene load, after the default texture is assigned, so it
    /// can replace any field before the first step.
    /// </summary>
    static (GameTestHost test, ZRK_FadeCamera fade) Fade(Action<ZRK_FadeCamera>? set = null)
    {
        var test = new GameTestHost();
        ZRK_FadeCamera fade = null!;
        test.Load(s =>
        {
            fade = s.CreateObject("Fade").AddComponent<ZRK_FadeCamera>();
            fade.fadeText = new Texture2D(1, 1, "Black");
            set?.Invoke(fade);
        });
        return (test, fade);
    }

    /// <summary>
    /// Filters by owner, since the interface system's command list holds the draws of other
    /// components too.
    /// </summary>
    static DrawCommand[] Drawn(GameTestHost t, Component owner) => t.Host.GetSystem<InterfaceSystem>().Commands.Where(c => c.Owner == owner).ToArray();

    [Fact]
    public void NoFadeDrawsNothingEvenFullyCovered()
    {
        var (test, fade) = Fade(f => f.fade = FadeInOut.NoFade);
        using (test)
        {
            // The cover stays at alpha 1 here, so the empty command list comes from the NoFade
            // mode and not from transparency.
            test.Step(3);
            Assert.Empty(Drawn(test, fade));
            Assert.Equal(1f, fade.alpha);
        }
    }

    [Fact]
    public void AFadeInClearsTheScreenAtItsSpeedAndAFadeOutCoversItAgain()
    {
        var (test, fade) = Fade();
        using (test)
        {
            test.RunSeconds(1f);
            // The fade moves 0.3 per second: one second takes alpha from 1 to 0.7, and the same
            // rate gives 0.15 half a second into the fade-out below.
            Assert.Equal(0.7f, fade.alpha, 0.02f);
            var cover = Assert.Single(Drawn(test, fade));
            Assert.Equal(new Rect(0, 0, 1280, 720), cover.Rect);
            Assert.Equal(fade.alpha, cover.Color.A, 0.001f);

            // Four seconds at 0.3 would overshoot to -0.2, so the exact 0 shows that alpha is
            // clamped. The last wait checks the upper limit of 1 in the same way.
            test.RunSeconds(3f);
            Assert.Equal(0f, fade.alpha);

            fade.FadeOut();
            test.RunSeconds(0.5f);
            Assert.Equal(0.15f, Assert.Single(Drawn(test, fade)).Color.A, 0.02f);
            test.RunSeconds(5f);
            Assert.Equal(1f, fade.alpha);
        }
    }

    [Fact]
    public void TheFadeDrawsInFrontOfTheOtherOverlays()
    {
        var (test, fade) = Fade();
        using (test)
        {
            // This overlay is created after the fade, so drawing in creation order would put it
            // later in the list. A later command is drawn on top.
            var ray = test.Host.Scenes.Active.CreateObject("Other").AddComponent<OtherOverlay>();
            test.Step(2);
            var commands = test.Host.GetSystem<InterfaceSystem>().Commands.ToList();
            Assert.True(commands.FindIndex(c => c.Owner == fade) > commands.FindIndex(c => c.Owner == ray));
        }
    }

    sealed class OtherOverlay : Component
    {
        protected override void OnInterfacePass() => GUI.DrawTexture(new Rect(0, 0, 10, 10), new Texture2D(1, 1));
    }

    /// <summary>
    /// The body keeps the default axes and turns sideways, while its child head is set to MouseY
    /// and pitches. The step at the end lets the components start before a test sends mouse input.
    /// </summary>
    static (GameTestHost test, ZRK_Player_MouseRotator body, ZRK_Player_MouseRotator head) Player()
    {
        var test = new GameTestHost();
        ZRK_Player_MouseRotator body = null!, head = null!;
        test.Load(s =>
        {
            s.CreateObject("Control").AddComponent<ZRK_ControlManager>();
            var b = s.CreateObject("Body");
            b.AddComponent<Rigidbody>().isKinematic = true;
            body = b.AddComponent<ZRK_Player_MouseRotator>();
            head = b.CreateChild("Head", new Vector3(0, 1.6f, 0)).AddComponent<ZRK_Player_MouseRotator>();
            head.axes = RotationAxes.MouseY;
        });
        test.Step();
        return (test, body, head);
    }

    [Fact]
    public void ThePitchStopsAtSixtyAndIsAppliedNegated()
    {
        var (test, _, head) = Player();
        using (test)
        {
            // The movement is far more than the range needs, so Pitch ends exactly on its limit.
            for (int i = 0; i < 30; i++)
            {
                test.Input.MoveMouse(0f, 100f);
                test.Step();
            }
            Assert.Equal(60f, head.Pitch);
            // Pitch reaches its limit first and the transform eases towards it, hence the wait.
            // Negated, 60 becomes -60, which reads as 300 in Euler angles.
            test.RunSeconds(2f);
            Assert.Equal(300f, head.Transform.LocalEulerAngles.X, 0.5f);

            for (int i = 0; i < 60; i++)
            {
                test.Input.MoveMouse(0f, -100f);
                test.Step();
            }
            Assert.Equal(-60f, head.Pitch);
            test.RunSeconds(2f);
            Assert.Equal(60f, head.Transform.LocalEulerAngles.X, 0.5f);
        }
    }

    [Fact]
    public void TheBodyTurnsWithMouseXSmoothedAndFreezesWithoutControl()
    {
        var (test, body, head) = Player();
        using (test)
        {
            // The scene setup never sets freezeRotation, so it is the rotator that turns it on.
            Assert.True(body.GetComponent<Rigidbody>()!.freezeRotation);
            test.Input.MoveMouse(50f, 0f);
            test.Step();
            float afterOne = body.Transform.EulerAngles.Y;
            // Smoothing lets the first frame cover just part of the turn, at most 7.5 degrees. The
            // rest follows over the next second without more mouse input.
            Assert.InRange(afterOne, 0.01f, 15f * 0.5f);
            test.RunSeconds(1f);
            float turned = body.Transform.EulerAngles.Y;
            Assert.True(turned > afterOne);

            ZRK_ControlManager.canBeControlled = false;
            test.Input.MoveMouse(50f, 50f);
            test.RunSeconds(1f);
            Assert.Equal(turned, body.Transform.EulerAngles.Y, 0.001f);
            // The first move had no vertical part, so a pitch still at 0 shows that the second
            // move was ignored by the head as well.
            Assert.Equal(0f, head.Pitch);
        }
    }
}
