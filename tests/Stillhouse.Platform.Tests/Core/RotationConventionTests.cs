/*
 * Pins the handedness and angle rules of the Maths rotation helpers, and the way Transform builds
 * on them. Most tests compare the result of a pure function with a hand-worked vector or angle,
 * through Near where a vector needs a tolerance. The last test loads a parent and child into a
 * TestHost and checks that world and local pose stay consistent through a move and an unparenting.
 * Angles are in degrees throughout, and forward is +Z.
 */
using System.Numerics;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Tests.Core;

public class RotationConventionTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void PositivePitchTurnsForwardDownAndPositiveYawTurnsItRight()
    {
        Near(new Vector3(0, -1, 0), Vector3.Transform(Maths.Forward, Maths.Euler(90, 0, 0)));
        Near(new Vector3(1, 0, 0), Vector3.Transform(Maths.Forward, Maths.Euler(0, 90, 0)));
        // Roll turns the up vector toward -X (counter-clockwise seen from behind).
        Near(new Vector3(-1, 0, 0), Vector3.Transform(Maths.Up, Maths.Euler(0, 0, 90)));
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var q = Maths.Euler(30, 40, 50);
        // A quaternion product applies its right-hand factor first, so this product turns about Z,
        // then X, then Y. Swapping factors would describe a different rotation.
        var manual = Maths.AxisAngle(Vector3.UnitY, 40) * Maths.AxisAngle(Vector3.UnitX, 30) * Maths.AxisAngle(Vector3.UnitZ, 50);
        Assert.True(Maths.Angle(q, manual) < 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-10, -20, -30)]
    [InlineData(80, 270, 5)]
    [InlineData(300, 359, 1)]
    [InlineData(45, 180, 90)]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 30, 0)]
    public void EulerAnglesRoundTripAndReadBackWithin0To360(float x, float y, float z)
    {
        var q = Maths.Euler(x, y, z);
        var e = Maths.ToEuler(q);
        // The upper bound excludes 360, so a full turn must read back as 0; an input of -10 has to
        // come back near 350.
        foreach (var a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 359.9999f);
        // Rotations are compared, not the three angles: at a pitch of 90 or -90, yaw and roll turn
        // about the same axis, so different triples can describe one rotation.
        Assert.True(Maths.Angle(q, Maths.Euler(e)) < 0.05f, $"{e} does not rebuild ({x},{y},{z})");
    }

    [Fact]
    public void NegativePitchReadsBackAbove270()
    {
        var e = Maths.ToEuler(Maths.Euler(-30, 0, 0));
        Assert.Equal(330f, e.X, 2);
        Assert.Equal(0f, e.Y, 2);
    }

    [Fact]
    public void LookRotationFacesTheDirectionWithYawAndPitch()
    {
        var q = Maths.LookRotation(new Vector3(1, 0, 0));
        Assert.Equal(90f, Maths.ToEuler(q).Y, 2);
        var down = Maths.LookRotation(new Vector3(0, -1, 1));
        Assert.Equal(45f, Maths.ToEuler(down).X, 2);
        Near(Vector3.Normalize(new Vector3(3, -2, 5)), Vector3.Transform(Maths.Forward, Maths.LookRotation(new Vector3(3, -2, 5))));
    }

    [Fact]
    public void RotateTowardsStepsAtMostTheGivenAngleAndAngleMeasuresBetween()
    {
        var from = Quaternion.Identity;
        var to = Maths.Euler(0, 90, 0);
        Assert.Equal(90f, Maths.Angle(from, to), 2);
        var step = Maths.RotateTowards(from, to, 30);
        Assert.Equal(30f, Maths.Angle(from, step), 2);
        // Only 90 degrees remain, so a limit of 200 must return the target itself, compared
        // exactly and not within a tolerance.
        Assert.Equal(to, Maths.RotateTowards(from, to, 200));
        Assert.Equal(45f, Maths.Angle(Maths.Forward, new Vector3(1, 0, 1)), 3);
    }

    [Fact]
    public void SmoothDampSettlesOnTheTargetWithoutOvershoot()
    {
        var v = Vector3.Zero;
        var p = Vector3.Zero;
        var target = new Vector3(10, 0, 0);
        float maxX = 0;
        for (int i = 0; i < 300; i++)
        {
            // The velocity in v carries over from call to call. The 300 steps of 1/60 cover 5
            // seconds, far longer than the 0.3 smoothing time, so p has time to settle.
            p = Maths.SmoothDamp(p, target, ref v, 0.3f, 1f / 60f);
            maxX = MathF.Max(maxX, p.X);
        }
        Assert.True(maxX <= 10.0001f);
        Near(target, p, 1e-2f);
        Assert.Equal(5f, Maths.Lerp(0, 10, 0.5f));
        // Lerp clamps its factor to 0..1: 3 gives the end value and -1 the start value.
        Assert.Equal(10f, Maths.Lerp(0, 10, 3f));
        Assert.Equal(0f, Maths.Lerp(0, 10, -1f));
    }

    [Fact]
    public void ChildWorldPoseFollowsParentTranslationRotationAndScale()
    {
        using var t = new TestHost();
        Transform? parent = null, child = null;
        t.Load(s =>
        {
            var p = s.CreateObject("parent");
            p.Transform.Position = new Vector3(1, 2, 3);
            p.Transform.Rotation = Maths.Euler(0, 90, 0);
            p.Transform.LocalScale = new Vector3(2, 2, 2);
            var c = p.CreateChild("child", new Vector3(0, 0, 1));
            parent = p.Transform; child = c.Transform;
        });
        // The local offset (0,0,1) is scaled to (0,0,2), turned by the yaw of 90 to (2,0,0), then
        // added to (1,2,3).
        Near(new Vector3(3, 2, 3), child!.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        child.Position = new Vector3(1, 2, 5);
        // The world offset from the parent is (0,0,2). Undoing the yaw gives (-2,0,0), and
        // dividing by the scale of 2 gives (-1,0,0).
        Near(new Vector3(-1, 0, 0), child.LocalPosition);
        child.SetParent(null);
        // Unparenting keeps the world pose, so the parent's scale of 2 and yaw of 90 move into the
        // child's own values.
        Near(new Vector3(1, 2, 5), child.Position);
        Near(new Vector3(2, 2, 2), child.LocalScale);
        Assert.Equal(90f, child.EulerAngles.Y, 2);
    }
}
