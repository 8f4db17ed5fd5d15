/*
 * Checks which trigger and collision events reach components, and how 3D and 2D bodies behave
 * around them. Scenes attach an EventLog to the objects of interest, step the host and compare the
 * recorded lines or collisions. The trigger tests on visitors share VolumeWithMoverInside, and the
 * impact speed cases share ImpactSpeed.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using static Stillhouse.Platform.Tests.Physics.PhysicsFixture;

namespace Stillhouse.Platform.Tests.Physics;

public class EventTests
{
    /// <summary>
    /// The mover is created already inside the volume, so the enter events come from the overlap
    /// alone, without any movement. Three steps are run before returning, and callers rely on those
    /// events being logged by then.
    /// </summary>
    static (EventLog volume, EventLog visitor, SceneObject visitorObject) VolumeWithMoverInside(TestHost t)
    {
        EventLog volume = null!, visitor = null!;
        t.Load(s =>
        {
            Floor(s);
            volume = Box(s, "volume", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true).SceneObject.AddComponent<EventLog>();
            var cc = Mover(s, Vector3.Zero);
            visitor = cc.SceneObject.AddComponent<EventLog>();
        });
        t.Host.Step(3);
        return (volume, visitor, visitor.SceneObject);
    }

    [Fact]
    public void BothSidesHearEnterAndADeactivatedVisitorSendsExit()
    {
        using var t = new TestHost();
        var (volume, visitor, o) = VolumeWithMoverInside(t);
        Assert.Equal(new[] { "enter player" }, volume.Lines);
        Assert.Equal(new[] { "enter volume" }, visitor.Lines);
        // Deactivating the visitor must count as leaving, and activating it in the same place as a
        // new entry, although its position never changes.
        o.SetActive(false);
        t.Host.Step(3);
        Assert.Equal(new[] { "enter player", "exit player" }, volume.Lines);
        o.SetActive(true);
        t.Host.Step(3);
        Assert.Equal(new[] { "enter player", "exit player", "enter player" }, volume.Lines);
    }

    [Fact]
    public void ADestroyedVisitorSendsExitOnceAndIsGone()
    {
        using var t = new TestHost();
        var (volume, _, o) = VolumeWithMoverInside(t);
        t.Host.Destroy(o);
        // Several steps follow, so an exit sent again on a later one would show up as an extra
        // line.
        t.Host.Step(5);
        Assert.Equal(new[] { "enter player", "exit player" }, volume.Lines);
    }

    [Fact]
    public void StaticSceneryInsideATriggerSendsNothing()
    {
        using var t = new TestHost();
        EventLog volume = null!;
        t.Load(s =>
        {
            volume = Box(s, "volume", Vector3.Zero, new Vector3(3, 3, 3), trigger: true).SceneObject.AddComponent<EventLog>();
            // Neither box has a body or a controller, so their overlap, there from the start, must
            // not be reported.
            Box(s, "table", Vector3.Zero, Vector3.One);
        });
        t.Host.Step(5);
        Assert.Empty(volume.Lines);
    }

    static float ImpactSpeed(float dropHeight)
    {
        using var t = new TestHost();
        EventLog log = null!;
        t.Load(s =>
        {
            Floor(s);
            // Half of the 0.5 m box is added to the height, so its underside starts exactly
            // dropHeight above the floor.
            var bottle = Box(s, "bottle", new Vector3(0, 0.25f + dropHeight, 0), new Vector3(0.5f, 0.5f, 0.5f));
            bottle.SceneObject.AddComponent<Rigidbody>();
            log = bottle.SceneObject.AddComponent<EventLog>();
        });
        // Stops at the first collision, so the velocity returned is that of the landing and not of
        // a later bounce.
        t.Host.RunUntil(() => log.Collisions.Count > 0, 300);
        Assert.Single(log.Collisions);
        Assert.Equal("floor", log.Collisions[0].SceneObject.Name);
        return log.Collisions[0].RelativeVelocity.Length();
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.5f, true)]
    [InlineData(2f, true)]
    public void CollisionBeginCarriesTheSpeedOfTheImpact(float dropHeight, bool aboveTwo)
    {
        float speed = ImpactSpeed(dropHeight);
        Assert.Equal(aboveTwo, speed > 2f);
        // Free fall gives about 0.99, 3.13 and 6.26 m/s for the three heights, so the 2 m/s line
        // falls between the first two. The range below allows for the landing being caught in a
        // discrete step.
        float freeFall = MathF.Sqrt(2f * 9.81f * dropHeight);
        Assert.InRange(speed, freeFall * 0.7f, freeFall * 1.1f);
    }

    [Fact]
    public void AKinematicBodyStaysUntilSwitchedToDynamicThenFallsAndLands()
    {
        using var t = new TestHost();
        Rigidbody rb = null!;
        t.Load(s =>
        {
            Floor(s);
            var padlock = Box(s, "padlock", new Vector3(0, 2, 0), new Vector3(0.2f, 0.2f, 0.2f));
            rb = padlock.SceneObject.AddComponent<Rigidbody>();
            rb.isKinematic = true;
        });
        t.Host.RunSeconds(1f);
        Assert.Equal(2f, rb.Transform.Position.Y, 3);
        rb.isKinematic = false;
        t.Host.RunSeconds(2f);
        // The 0.2 m cube rests with its centre 0.1 m above the floor.
        Assert.InRange(rb.Transform.Position.Y, 0.07f, 0.12f);
        rb.isKinematic = true;
        // Made kinematic again, the body must stay where it is put instead of resuming its fall.
        rb.Transform.Position = new Vector3(0, 1, 0);
        t.Host.RunSeconds(0.5f);
        Assert.Equal(1f, rb.Transform.Position.Y, 3);
    }

    [Fact]
    public void FrozenRotationKeepsABodyUprightWhenHitOffCentre()
    {
        using var t = new TestHost();
        Rigidbody rb = null!;
        t.Load(s =>
        {
            Floor(s);
            var o = Box(s, "crate", new Vector3(0, 0.5f, 0), Vector3.One).SceneObject;
            rb = o.AddComponent<Rigidbody>();
            rb.freezeRotation = true;
        });
        t.Host.Step(5);
        // The spin is set directly, so the rotation check fails if freezing only blocks torque
        // from contacts.
        rb.AngularVelocity = new Vector3(3, 0, 0);
        rb.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        t.Host.RunSeconds(1f);
        Assert.True(Maths.Angle(rb.Transform.Rotation, Quaternion.Identity) < 0.5f);
        // The push must still slide the crate, showing that the freeze holds rotation and not
        // movement.
        Assert.True(rb.Transform.Position.Z > 0.3f);
    }

    [Fact]
    public void ATwoDimensionalBodyLandingReportsItsDownwardRelativeVelocity()
    {
        using var t = new TestHost();
        EventLog platform = null!;
        Rigidbody2D ball = null!;
        t.Load(s =>
        {
            var p = s.CreateObject("platform");
            p.AddComponent<BoxCollider2D>().size = new Vector2(4, 0.5f);
            platform = p.AddComponent<EventLog>();
            var b = s.CreateObject("ball");
            b.Transform.Position = new Vector3(0, 3, 0);
            b.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            ball = b.AddComponent<Rigidbody2D>();
            ball.Velocity = new Vector2(1, 0);
        });
        t.Host.RunUntil(() => platform.Collisions2D.Count > 0, 300);
        var hit = Assert.Single(platform.Collisions2D);
        Assert.Equal("ball", hit.SceneObject.Name);
        // The platform hears the ball's velocity relative to itself, so downward is negative and
        // the ball's sideways speed of 1 comes through unchanged.
        Assert.True(hit.RelativeVelocity.Y < -5f, $"relative velocity {hit.RelativeVelocity}");
        Assert.Equal(1f, hit.RelativeVelocity.X, 3);
        // The platform's top is at 0.25 and the ball's half height is 0.25, so it rests at 0.5.
        // This is read as soon as the collision is reported, so the landing must already be
        // resolved by then.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 2);
        Assert.Equal(0f, ball.Velocity.Y, 3);
    }
}
