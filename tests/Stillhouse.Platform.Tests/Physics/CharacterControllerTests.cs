/*
 * Checks how CharacterController moves against walls, steps, ramps, floors and triggers. Each test
 * builds a scene with Mover, usually attaches a Walker through Walk, steps the host and compares
 * the position with limits worked out from the box sizes. A Walker's speed can be changed between
 * steps, and it records figures such as the lowest vertical velocity, which some tests use.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using static Stillhouse.Platform.Tests.Physics.PhysicsFixture;

namespace Stillhouse.Platform.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Puts the Walker on the controller's own object and returns it, for tests that later change
    /// its speed or read what it recorded.
    /// </summary>
    static Walker Walk(CharacterController cc, Vector3 speed)
    {
        var w = cc.SceneObject.AddComponent<Walker>();
        w.speed = speed;
        return w;
    }

    [Fact]
    public void WalkingIntoAWallAtAnAngleSlidesAlongIt()
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        t.Load(s =>
        {
            Floor(s);
            Box(s, "wall", new Vector3(0, 1.5f, 2f), new Vector3(20, 3, 0.2f));
            cc = Mover(s, Vector3.Zero);
            Walk(cc, new Vector3(2, 0, 2));
        });
        t.Host.RunSeconds(2f);
        var p = cc.Transform.Position;
        // The wall's near face is at z 1.9, and 0.4 m for the capsule's radius puts the limit at
        // 1.5, with 0.05 m allowed for the gap kept from the wall.
        Assert.InRange(p.Z, 2f - 0.1f - 0.4f - 0.05f, 2f - 0.1f - 0.4f);
        // Unhindered sideways movement would cover 4 m in two seconds, so 3.5 leaves little room
        // for the wall to slow it.
        Assert.True(p.X > 3.5f, $"slid only to x = {p.X}");
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void StepsUpToTheStepOffsetAreClimbed(float stepHeight, bool climbs)
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        t.Load(s =>
        {
            Floor(s);
            Box(s, "step", new Vector3(0, stepHeight / 2, 3f), new Vector3(4, stepHeight, 2));
            cc = Mover(s, Vector3.Zero);
            Walk(cc, new Vector3(0, 0, 2));
        });
        // The step's front is at z 2, and two seconds at 2 m/s would end at z 4, so a controller
        // that climbs gets well past 2.5 and one that cannot stays in front.
        t.Host.RunSeconds(2f);
        if (climbs)
        {
            Assert.InRange(FeetY(cc), stepHeight, stepHeight + 0.05f);
            Assert.True(cc.Transform.Position.Z > 2.5f);
        }
        else Assert.True(cc.Transform.Position.Z < 2f - 0.35f, $"went up to z = {cc.Transform.Position.Z}");
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void WalksThroughADoorwayWhoseLintelIsLowerThanItsHeightPlusAStep()
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        t.Load(s =>
        {
            // Two rooms' floors meet under the doorway, as in a house.
            Box(s, "floor A", new Vector3(0, -0.1f, -3f), new Vector3(6, 0.2f, 6));
            Box(s, "floor B", new Vector3(0, -0.1f, 3f), new Vector3(6, 0.2f, 6));
            // 0.23 m above the head, less than the 0.35 m step.
            Box(s, "lintel", new Vector3(0, 2.1f, 0), new Vector3(1.2f, 0.1f, 0.2f));
            cc = Mover(s, new Vector3(0, 0, -1.5f), height: 1.8f, radius: 0.3f);
            cc.stepOffset = 0.35f;
            Walk(cc, new Vector3(0, 0, 2));
        });
        t.Host.RunSeconds(2f);
        // Free walking from z -1.5 would reach 2.5. A controller that always lifted by its full
        // step offset would strike the lintel and stop near z 0.
        Assert.True(cc.Transform.Position.Z > 2f, $"held up at {cc.Transform.Position} {cc.CollisionFlags} {cc.IsGrounded} {cc.skinWidth} {cc.height}");
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void WalkingDownARampStaysGrounded()
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        Walker w = null!;
        t.Load(s =>
        {
            Floor(s, -10f);
            // A 25 degree ramp going down along +Z, its top surface through the origin.
            var ramp = Box(s, "ramp", Vector3.Zero, new Vector3(4, 0.4f, 20));
            ramp.Transform.Rotation = Maths.Euler(new Vector3(25, 0, 0));
            // Moves the centre down the ramp's own vertical by half its thickness of 0.4 m, which
            // brings the top face through the origin where the mover stands.
            ramp.Transform.Position = Vector3.Transform(new Vector3(0, -0.2f, 0), ramp.Transform.Rotation);
            cc = Mover(s, Vector3.Zero);
            w = Walk(cc, Vector3.Zero);
        });
        // Lets the mover settle before the flag is cleared, so that being airborne in the first
        // frames does not count against the walk.
        t.Host.Step(10);
        Assert.True(cc.IsGrounded);
        w.everUngrounded = false;
        w.speed = new Vector3(0, 0, 4);
        t.Host.RunSeconds(1.5f);
        Assert.False(w.everUngrounded);
        Assert.True(cc.Transform.Position.Z > 5f);
        // Over 5 m forward, a 25 degree slope drops about 2.3 m, so feet below -2 show that it
        // followed the ramp.
        Assert.True(FeetY(cc) < -2f, $"feet at {FeetY(cc)}");
    }

    [Fact]
    public void AThreeMetreFallReachesMinusSevenAndLandsGrounded()
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        Walker w = null!;
        bool fastWhileAirborne = false;
        t.Load(s =>
        {
            Floor(s);
            cc = Mover(s, new Vector3(0, 3f, 0));
            w = Walk(cc, Vector3.Zero);
        });
        // Grounded readings in the first few steps do not end the loop, so it cannot stop before
        // the fall has begun.
        for (int i = 0; i < 120 && !(cc.IsGrounded && i > 5); i++)
        {
            t.Host.Step(1);
            // A free fall of 3 m ends at about 7.7 m/s and passes 7 after 2.5 m, so the speed must
            // be seen before landing.
            if (!cc.IsGrounded && cc.Velocity.Y <= -7f) fastWhileAirborne = true;
        }
        Assert.True(fastWhileAirborne, $"lowest vertical velocity {w.lowestVerticalVelocity}");
        Assert.True(cc.IsGrounded);
        Assert.Equal(0f, FeetY(cc), 1);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(60f)]
    public void CannotBePushedThroughAThinWallAtTenFramesASecond(float speed)
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        t.Load(s =>
        {
            Floor(s);
            Box(s, "wall", new Vector3(0, 1.5f, 1.5f), new Vector3(6, 3, 0.05f));
            cc = Mover(s, Vector3.Zero);
            Walk(cc, new Vector3(0, 0, speed));
        });
        // Each step asks for 1 m or 6 m of movement against a wall 0.05 m thick, so checking only
        // the end position of a move would miss the wall.
        t.Host.Step(30, 0.1f);
        Assert.True(cc.Transform.Position.Z < 1.5f - 0.4f, $"ended at z = {cc.Transform.Position.Z}");
    }

    [Fact]
    public void ChangingHeightEveryFrameNeverSinksThroughTheFloor()
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        t.Load(s =>
        {
            // A thin floor: a sinking capsule would pass through it.
            Box(s, "floor", new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20));
            cc = Mover(s, Vector3.Zero, height: 1f);
            Walk(cc, new Vector3(0.5f, 0, 0));
        });
        t.Host.Step(20);
        // Grow without moving the centre (the bottom would drop 0.5 m), then crouch and stand as the player does.
        cc.height = 2f;
        t.Host.Step(10);
        Assert.True(FeetY(cc) > -0.05f, $"feet at {FeetY(cc)}");
        for (int i = 0; i < 60; i++)
        {
            cc.height = 2f - 0.8f * MathF.Sin(i * 0.2f) * MathF.Sin(i * 0.2f);
            // Lowers the centre by half the lost height so the feet stay put: at height 1.2 the
            // centre is at -0.4 and the bottom at -1, the same as at height 2 with the centre at
            // 0.
            cc.center = new Vector3(0, -0.5f * (2f - cc.height), 0);
            t.Host.Step(1);
            Assert.True(FeetY(cc) > -0.05f, $"frame {i}: feet at {FeetY(cc)}");
        }
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void RaysHitTheMoverAndTriggersSeeItWalkThrough()
    {
        using var t = new TestHost();
        CharacterController cc = null!;
        EventLog volume = null!;
        t.Load(s =>
        {
            Floor(s);
            volume = Box(s, "volume", new Vector3(0, 1, 3), new Vector3(2, 2, 1), trigger: true).SceneObject.AddComponent<EventLog>();
            cc = Mover(s, Vector3.Zero);
            Walk(cc, new Vector3(0, 0, 3));
        });
        var phys = t.Host.GetSystem<PhysicsWorld>();
        // Cast before any step, while the mover is still at the origin in front of the volume.
        Assert.True(phys.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out var hit));
        Assert.Same(cc.SceneObject, hit.SceneObject);
        // The volume covers z 2.5 to 3.5. At 3 m/s the mover is near 3.6 after 1.2 s with its back
        // still inside, and well past it a second later.
        t.Host.RunSeconds(1.2f);
        Assert.Equal(new[] { "enter player" }, volume.Lines);
        t.Host.RunSeconds(1f);
        Assert.Equal(new[] { "enter player", "exit player" }, volume.Lines);
    }
}
