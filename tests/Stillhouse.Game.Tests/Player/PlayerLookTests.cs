/*
 * Drives the look code of a simulated player with scripted mouse travel, a virtual look axis and
 * frame steps, then reads the angles back. Yaw is read from the body's transform and pitch from
 * the camera's, so each test checks the two apart. Pixels turns a wanted angle into mouse travel
 * for one 60 Hz frame, which lets tests speak in degrees whatever the sensitivity is. Input is
 * queued first and takes effect at the next step, so each assertion follows a step.
 */
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Tests.Players;

public class PlayerLookTests
{
    /// <summary>Pixels of mouse travel that turn the look by this many degrees in one 60 Hz frame.</summary>
    static float Pixels(PlayerFixture f, float degrees) =>
        degrees / (Platform.Input.InputState.MouseAxisPerPixel * 2f * f.Player.mouseSensetivity * GameTestHostFrame);

    const float GameTestHostFrame = Fixtures.GameTestHost.Frame;

    /// <summary>
    /// Mouse up (direction 1) must end at 270, which is -90 degrees, and mouse down at 90. The
    /// first move asks for 200 degrees, far past the bound in either direction.
    /// </summary>
    [Theory]
    [InlineData(1f, 270f)]
    [InlineData(-1f, 90f)]
    public void LookingPastTheVerticalPinsTheCameraStraightUpOrDown(float direction, float pinnedX)
    {
        using var f = PlayerFixture.Create();
        f.Input.MoveMouse(0f, direction * Pixels(f, 200f));
        f.Step();
        Assert.Equal(pinnedX, f.Player.cameraTransform.EulerAngles.X, 1);

        // Further travel the same way changes nothing.
        f.Input.MoveMouse(0f, direction * Pixels(f, 40f));
        f.Step();
        Assert.Equal(pinnedX, f.Player.cameraTransform.EulerAngles.X, 1);

        // The accumulator sits at the bound, so turning back moves the view at once.
        f.Input.MoveMouse(0f, -direction * Pixels(f, 30f));
        f.Step();
        // Turning back 30 from 270 must give 300, a delta of +30. Had the surplus travel been
        // stored, this move would be spent on working it off and the view would stay pinned.
        Assert.Equal(direction * 30f, Maths.DeltaAngle(pinnedX, f.Player.cameraTransform.EulerAngles.X), 1);
    }

    [Fact]
    public void MouseTurnsTheBodyRightAndTheCameraUp()
    {
        using var f = PlayerFixture.Create();
        f.Input.MoveMouse(Pixels(f, 30f), Pixels(f, 10f));
        f.Step();
        Assert.Equal(30f, f.Player.Transform.EulerAngles.Y, 1);
        // A positive X angle pitches down, so looking up reads as 350.
        Assert.Equal(350f, f.Player.cameraTransform.LocalEulerAngles.X, 1);
    }

    /// <summary>
    /// Total travel is the same at each rate, so the angle must not depend on how many frames share
    /// it.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void TheSameMouseMovementTurnsTheSameAngleAtAnyFrameRate(float fps)
    {
        using var f = PlayerFixture.Create();
        // 60 px, spread over the frames of a tenth of a second as a real mouse would report it.
        int frames = (int)MathF.Round(fps / 10f);
        // Rounding gives 3, 6 and 14 frames for 30, 60 and 144 fps, so each frame carries 20, 10
        // or about 4.3 px and the sum stays 60.
        for (int i = 0; i < frames; i++)
        {
            f.Input.MoveMouse(60f / frames, 0f);
            f.Test.Host.Step(1, 1f / fps);
        }
        // At 60 frames a second the axis formula gives 60 px × 0.1 × 2 × sensitivity / 60.
        float expected = 60f * Platform.Input.InputState.MouseAxisPerPixel * 2f * f.Player.mouseSensetivity / 60f;
        Assert.Equal(expected, f.Player.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Unlike mouse travel, a held axis value must be scaled by frame time, or 144 fps would turn
    /// almost five times as far as 30.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void AStickOrTouchLookAxisStillTurnsAtARatePerSecond(float fps)
    {
        using var f = PlayerFixture.Create();
        f.Test.Host.Input.RegisterVirtualAxis("Mouse X").Value = 1f;
        // The cast comes before the division, giving 15 frames at 30 fps and 72 at 144, both
        // exactly half a second.
        for (int i = 0; i < (int)fps / 2; i++) f.Test.Host.Step(1, 1f / fps);
        // Half a second at full deflection.
        Assert.Equal(2f * f.Player.mouseSensetivity * 0.5f, f.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void WhileTimeStandsStillTheMouseDoesNotTurnTheView()
    {
        using var f = PlayerFixture.Create();
        f.Test.Host.Time.TimeScale = 0f;
        f.Input.MoveMouse(200f, 100f);
        f.Step();
        Assert.Equal(Quaternion.Identity, f.Player.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, f.Player.cameraTransform.LocalRotation);
    }

    [Fact]
    public void WithClampByYTheFirstFramePinsTheBodyToABoundAndTheLookStaysWithinTheRange()
    {
        using var f = PlayerFixture.Create();
        f.Input.MoveMouse(Pixels(f, 50f), 0f);
        f.Step();
        // The clamp is switched on with the body already at 50, outside the range of -20 to 20, so
        // the next frame has to pull it to 20 without any mouse travel.
        f.Player.clampByY = true;
        f.Player.clampYaxis = new Vector2(-20f, 20f);
        f.Step();
        Assert.Equal(20f, f.Player.Transform.EulerAngles.Y, 1);

        f.Input.MoveMouse(Pixels(f, -30f), 0f);
        f.Step();
        // 20 - 30 is -10, read as 350. The turn starts from the clamped 20; from the old 50 it
        // would have ended at 20.
        Assert.Equal(350f, f.Player.Transform.EulerAngles.Y, 1);
        f.Input.MoveMouse(Pixels(f, -30f), 0f);
        f.Step();
        // -10 - 30 would be -40, so the lower bound holds it at -20, read as 340.
        Assert.Equal(340f, f.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void ALockedPlayerNeitherLooksNorMovesNorLeavesAHidePlaceButStillReportsGround()
    {
        using var f = PlayerFixture.Create();
        f.Player.locked = true;
        var rotation = f.Player.Transform.Rotation;
        var position = f.Player.Transform.Position;
        f.Input.MoveMouse(Pixels(f, 30f), Pixels(f, 30f));
        f.Input.Press(Platform.Input.KeyCode.W);
        // W and the mouse travel are both live for half a second, so the exact equality below
        // shows that neither got through the lock.
        f.RunSeconds(0.5f);

        Assert.Equal(rotation, f.Player.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, f.Player.cameraTransform.LocalRotation);
        Assert.Equal(position, f.Player.Transform.Position);
        Assert.True(f.Player.canBeCatchen);
    }
}
