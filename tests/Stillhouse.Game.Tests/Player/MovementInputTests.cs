/*
 * Tests the simple movers and cameras, each on a bare object: PlayerMove, FreeCamera,
 * CameraFollow, Orbit and PlayerLook. A test holds keys, moves a target or sets an axis, steps a
 * fixed number of frames and compares the resulting position or angle. The expected distances
 * count 60 steps as one second. PlayerMove is tested inside SettingsFixture because it follows the
 * key bindings that the settings screen changes.
 */
using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Building.Menus;
using Stillhouse.Game.Player;
using Stillhouse.Game.Settings;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Tests.Settings;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Player;

public sealed class MovementInputTests
{
    static SettingsFixture WithMover(out PlayerMove mover)
    {
        // A lambda cannot capture an out parameter, so the component goes through this local.
        PlayerMove? m = null;
        var f = new SettingsFixture(extra: scene =>
        {
            m = scene.CreateObject("Mover").AddComponent<PlayerMove>();
        });
        // The fixture is handed over with the settings pages closed; a test that needs them opens
        // them itself.
        f.Screen.Pages.Close();
        mover = m!;
        return f;
    }

    /// <summary>
    /// Each key adds 20 units per second on its axis. W and S cancel to 0, while W and D give (20,
    /// 20), a path of about 28.28.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 20f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 20f, 20f)]
    [InlineData(new[] { KeyCode.W, KeyCode.S }, 0f, 0f)]
    [InlineData(new[] { KeyCode.A, KeyCode.S }, -20f, -20f)]
    public void HeldMovementKeysAddUpSoADiagonalIsFasterByTheRootOfTwo(KeyCode[] held, float x, float z)
    {
        using var f = WithMover(out var mover);
        foreach (var k in held) f.Test.Input.Press(k);
        f.Test.Step(60);
        var p = mover.Transform.Position;
        Assert.Equal(x, p.X, 2);
        Assert.Equal(z, p.Z, 2);
        // The x test leaves out W with S, which is also two keys but no diagonal.
        if (held.Length == 2 && x != 0f) Assert.Equal(20f * MathF.Sqrt(2f), p.Length(), 2);
    }

    [Fact]
    public void ThePlainMoverFollowsARebindingToo()
    {
        using var f = WithMover(out var mover);
        f.Screen.Pages.Open();
        f.Screen.Pages.ShowPage(2);
        f.Button(GameInput.Forward).ButtonSetKey();
        f.Test.Step();
        f.Test.TapKey(KeyCode.I);
        f.Screen.Pages.Close();
        f.Test.Input.Press(KeyCode.W);
        f.Test.Step(30);
        Assert.Equal(0f, mover.Transform.Position.Z, 3);
        f.Test.Input.ReleaseAll();
        f.Test.Input.Press(KeyCode.I);
        f.Test.Step(30);
        Assert.Equal(10f, mover.Transform.Position.Z, 2);
    }

    [Fact]
    public void TheFreeCameraMovesOnlyAlongTheLaterOfTwoHeldKeys()
    {
        using var t = new GameTestHost();
        FreeCamera cam = null!;
        t.Load(scene =>
        {
            cam = scene.CreateObject("Free").AddComponent<FreeCamera>();
            cam.m_MoveSpeed = 3f;
        });
        t.Input.Press(KeyCode.W);
        t.Input.Press(KeyCode.D);
        // With W and D held, only D counts: one second at speed 3 gives x = 3 and leaves z at 0. E
        // then takes over while both are still down, lowering y by 3 and leaving x where it was.
        t.Step(60);
        Assert.Equal(new Vector3(3f, 0f, 0f), Round(cam.Transform.Position));
        t.Input.Press(KeyCode.E);
        t.Step(60);
        Assert.Equal(new Vector3(3f, -3f, 0f), Round(cam.Transform.Position));
    }

    [Fact]
    public void TheFollowingCameraRisesWithItsTargetAndNeverComesDown()
    {
        using var t = new GameTestHost();
        CameraFollow follow = null!;
        SceneObject target = null!;
        t.Load(scene =>
        {
            target = scene.CreateObject("Target");
            follow = scene.CreateObject("Follower").AddComponent<CameraFollow>();
            follow.target = target.Transform;
            follow.Transform.Position = new Vector3(1f, 1f, -3f);
        });
        // The follower starts at height 1 and goes through 1, 2, 4, 4, 4: it takes a target height
        // only when that is above its own. Its x and z stay at 1 and -3 although the target stands
        // at 5, 5.
        foreach (float h in new[] { 0.5f, 2f, 4f, 3f, -1f })
        {
            target.Transform.Position = new Vector3(5f, h, 5f);
            t.Step();
        }
        Assert.Equal(new Vector3(1f, 4f, -3f), follow.Transform.Position);
    }

    [Fact]
    public void TheOrbitRunsItsEllipseAroundTheCentre()
    {
        using var t = new GameTestHost();
        Orbit orbit = null!;
        t.Load(scene =>
        {
            var centre = scene.CreateObject("Centre");
            centre.Transform.Position = new Vector3(1f, 2f, 3f);
            orbit = scene.CreateObject("Orbiter").AddComponent<Orbit>();
            (orbit.xSpread, orbit.zSpread, orbit.yOffset, orbit.rotSpeed, orbit.centerPoint) = (4f, 2f, 1f, MathF.PI / 2f, centre.Transform);
        });
        // A quarter turn from the centre (1, 2, 3) reaches the z spread: (1, 2 + 1, 3 + 2). The
        // clockwise second ends on the x spread: (1 + 4, 2 + 1, 3).
        t.Step(60);
        Assert.Equal(new Vector3(1f, 3f, 5f), Round(orbit.Transform.Position));
        orbit.rotateClockwise = true;
        t.Step(60);
        Assert.Equal(new Vector3(5f, 3f, 3f), Round(orbit.Transform.Position));
    }

    [Fact]
    public void ThePlainLookTurnsTheBodyAndStopsThePitchStraightUp()
    {
        using var t = new GameTestHost();
        SceneObject body = null!, eye = null!;
        t.Load(scene =>
        {
            body = scene.CreateObject("Body");
            eye = body.CreateChild("Eye");
            var look = eye.AddComponent<PlayerLook>();
            (look.mouseXInputName, look.mouseYInputName, look.mouseSensitivity, look.playerBody) = ("LookX", "LookY", 60f, body.Transform);
        });
        // The names must match those given to the look component, which reads its input from these
        // axes.
        var x = t.Host.Input.RegisterVirtualAxis("LookX");
        var y = t.Host.Input.RegisterVirtualAxis("LookY");
        (x.Value, y.Value) = (1f, 1f);
        // One second at sensitivity 60 turns the body 60 degrees and tilts the eye 60 degrees up,
        // which reads as 360 - 60 = 300.
        t.Step(60);
        Assert.Equal(60f, body.Transform.EulerAngles.Y, 1);
        Assert.Equal(300f, eye.Transform.LocalEulerAngles.X, 1);

        // Past straight up the pitch stays there; turning back down starts from it at once.
        x.Value = 0f;
        t.Step(60);
        Assert.Equal(270f, eye.Transform.LocalEulerAngles.X, 1);
        y.Value = -1f;
        // Half a second down from the stop at 270 gives 300. Had the pitch run on unseen to 120
        // degrees up, it would still read 270 here.
        t.Step(30);
        Assert.Equal(300f, eye.Transform.LocalEulerAngles.X, 1);
        Assert.Equal(60f, body.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Two decimals hide the rounding error that builds up over many frames, so whole vectors can
    /// be compared.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
