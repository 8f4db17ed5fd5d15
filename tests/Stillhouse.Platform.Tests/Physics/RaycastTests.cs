/*
 * Checks ray and sphere queries against small scenes built with PhysicsFixture. Each test loads
 * its boxes into a fresh TestHost, fetches the PhysicsWorld from that host and compares the hit
 * with distances worked out from the box sizes. Rays mostly start at the origin and run along +Z,
 * so a unit box centred at z is expected to be hit at z - 0.5. Several tests change colliders
 * after loading and query again, to see which changes show without a step.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using static Stillhouse.Platform.Tests.Physics.PhysicsFixture;

namespace Stillhouse.Platform.Tests.Physics;

public class RaycastTests
{
    static PhysicsWorld World(TestHost t) => t.Host.GetSystem<PhysicsWorld>();

    /// <summary>
    /// A mask holds one bit per layer number: 1 &lt;&lt; 8 lets layer 8 through and 1 &lt;&lt; 9
    /// does not. The default mask accepts layer 0 but leaves out IgnoreRaycastLayer, which is still
    /// reachable when its own bit is set explicitly.
    /// </summary>
    [Theory]
    [InlineData(8, 1 << 8, true)]
    [InlineData(8, 1 << 9, false)]
    [InlineData(0, PhysicsWorld.DefaultRaycastLayers, true)]
    [InlineData(PhysicsWorld.IgnoreRaycastLayer, PhysicsWorld.DefaultRaycastLayers, false)]
    [InlineData(PhysicsWorld.IgnoreRaycastLayer, 1 << PhysicsWorld.IgnoreRaycastLayer, true)]
    public void RaysHitOnlyLayersInTheirMask(int layer, int mask, bool expected)
    {
        using var t = new TestHost();
        t.Load(s => Box(s, "target", new Vector3(0, 0, 5), Vector3.One, layer));
        Assert.Equal(expected, World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f, mask));
    }

    [Fact]
    public void NearestOfSeveralHitsIsReportedWithPointNormalAndDistance()
    {
        using var t = new TestHost();
        t.Load(s =>
        {
            Box(s, "far", new Vector3(0, 0, 8), Vector3.One);
            Box(s, "near", new Vector3(0, 0, 4), Vector3.One);
            // Nearer in z than the others, but it spans x from 2.5 to 3.5 and so lies off the ray.
            Box(s, "aside", new Vector3(3, 0, 2), Vector3.One);
        });
        // The direction has length 2 on purpose: distance must come out in metres, not in
        // multiples of the vector. The near box is centred at 4 with half a metre of depth, so its
        // face is at 3.5; an unscaled result would be 1.75.
        Assert.True(World(t).Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit, 20f));
        Assert.Equal("near", hit.SceneObject.Name);
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.Equal(3.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.False(World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out _, 3f), "the nearest box is beyond the ray's length");
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjectsAreInvisible()
    {
        using var t = new TestHost();
        BoxCollider near = null!, mid = null!;
        t.Load(s =>
        {
            near = Box(s, "near", new Vector3(0, 0, 2), Vector3.One);
            mid = Box(s, "mid", new Vector3(0, 0, 4), Vector3.One);
            Box(s, "far", new Vector3(0, 0, 6), Vector3.One);
        });
        // One box is switched off through its collider and the other through its object, so both
        // ways are covered. No step runs before the query, so the change has to count immediately.
        near.Enabled = false;
        mid.SceneObject.SetActive(false);
        Assert.True(World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("far", hit.SceneObject.Name);
        near.Enabled = true;
        Assert.True(World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("near", hit.SceneObject.Name);
    }

    [Fact]
    public void TriggersDoNotBlockRaysUnlessAsked()
    {
        using var t = new TestHost();
        t.Load(s =>
        {
            Box(s, "volume", new Vector3(0, 0, 2), Vector3.One, trigger: true);
            Box(s, "wall", new Vector3(0, 0, 5), Vector3.One);
        });
        // Triggers are skipped by default, so the ray passes the volume in front and reports the
        // wall.
        World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out var hit);
        Assert.Equal("wall", hit.SceneObject.Name);
        World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out hit, includeTriggers: true);
        Assert.Equal("volume", hit.SceneObject.Name);
        // RaycastAll counts the volume and the wall, as both lie within 10 m.
        Assert.Equal(2, World(t).RaycastAll(Vector3.Zero, Vector3.UnitZ, 10f, includeTriggers: true).Length);
    }

    [Fact]
    public void AHitOnAChildColliderReportsTheRigidBodysObject()
    {
        using var t = new TestHost();
        t.Load(s =>
        {
            var body = s.CreateObject("crate");
            body.Transform.Position = new Vector3(0, 0, 5);
            var rb = body.AddComponent<Rigidbody>();
            rb.isKinematic = true;
            // The lid is a child without a body of its own. Its centre is at 5 - 0.5 = 4.5 and it
            // is 0.2 deep, so its front face is at 4.4.
            var lid = body.CreateChild("lid", new Vector3(0, 0, -0.5f));
            lid.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0.2f);
        });
        Assert.True(World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The hit names two things: SceneObject is the object holding the body, while Collider is
        // the part that was struck.
        Assert.Equal("crate", hit.SceneObject.Name);
        Assert.Equal("lid", hit.Collider.Name);
        Assert.Equal(4.4f, hit.Distance, 2);
    }

    [Fact]
    public void StaticCollidersFollowTheirObjectAtOnce()
    {
        using var t = new TestHost();
        BoxCollider door = null!;
        t.Load(s => door = Box(s, "door", new Vector3(0, 0, 5), new Vector3(1, 2, 0.1f)));
        // No step follows the move, so the next two queries must already miss the old place and
        // find the new one. The door is 0.1 deep, which puts its face at 5 - 0.05 = 4.95.
        door.Transform.Position = new Vector3(5, 0, 5);
        Assert.False(World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(World(t).Raycast(new Vector3(5, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(4.95f, hit.Distance, 2);
        // Unlike the move, the new size is given two steps before it is queried. A depth of 1
        // brings the face to 4.5.
        door.size = new Vector3(1, 2, 1);
        t.Host.Step(2);
        World(t).Raycast(new Vector3(5, 0, 0), Vector3.UnitZ, out hit);
        Assert.Equal(4.5f, hit.Distance, 2);
    }

    [Fact]
    public void ARayStartingInsideAColliderSeesWhatLiesBeyondIt()
    {
        using var t = new TestHost();
        t.Load(s =>
        {
            // Spans -0.5 to 0.5 around the origin, so the ray starts inside it and must not report
            // it.
            Box(s, "self", Vector3.Zero, Vector3.One);
            Box(s, "other", new Vector3(0, 0, 4), Vector3.One);
        });
        Assert.True(World(t).Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("other", hit.SceneObject.Name);
    }

    [Fact]
    public void MeshCollidersAreHitFromTheirFront()
    {
        using var t = new TestHost();
        t.Load(s =>
        {
            // The ray falls from y = 5 onto a flat mesh at y = 0, hence distance 5 and an upward
            // normal. The point x = 1, z = 2.5 is off both diagonals of a centred square, so the
            // ray does not run into an edge shared by two triangles.
            var mesh = PrimitiveMeshes.Plane(10f, 10f, 1);
            var mc = s.CreateObject("ground").AddComponent<MeshCollider>();
            mc.vertices = mesh.Vertices;
            mc.triangles = mesh.Triangles;
        });
        Assert.True(World(t).Raycast(new Vector3(1, 5, 2.5f), -Vector3.UnitY, out var hit));
        Assert.Equal(5f, hit.Distance, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Fact]
    public void ARayThroughTheScreenCentreOfACameraHitsWhatItLooksAt()
    {
        using var t = new TestHost();
        Camera cam = null!;
        t.Load(s =>
        {
            Box(s, "target", new Vector3(0, 1, 6), Vector3.One);
            var eye = s.CreateObject("eye");
            eye.Transform.Position = new Vector3(0, 1, 0);
            cam = eye.AddComponent<Camera>();
        });
        // The centre is taken from the host's own screen size, so the test does not depend on a
        // fixed resolution. Eye and target share y = 1, so a level view meets the box.
        var centre = new Vector2(t.Host.Input.ScreenWidth / 2f, t.Host.Input.ScreenHeight / 2f);
        Assert.True(World(t).Raycast(cam, centre, out var hit));
        Assert.Equal("target", hit.SceneObject.Name);
    }

    [Fact]
    public void SphereCastsReportHowFarTheCentreTravelled()
    {
        using var t = new TestHost();
        t.Load(s =>
        {
            // Its underside is at 3.5 - 0.5 = 3. A sphere of radius 0.4 touches it once its centre
            // has risen 2.6, which is the distance expected below, not 3. The ceiling is on layer
            // 9 to match the mask, while the floor stays on layer 0.
            Box(s, "ceiling", new Vector3(0, 3.5f, 0), new Vector3(4, 1, 4), layer: 9);
            Floor(s);
        });
        // Starting on the floor: the floor it overlaps is ignored, the ceiling 3 m up is found.
        Assert.True(World(t).SphereCast(Vector3.Zero, 0.4f, Vector3.UnitY, out var hit, 10f, 1 << 9));
        Assert.Equal(2.6f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.Y, 2);
        // The ceiling ends at x = 2, and a sphere at x = 5 reaches no nearer than 4.6. The next
        // cast is stopped by length instead, since 2 is less than the 2.6 needed.
        Assert.False(World(t).SphereCast(new Vector3(5, 0, 0), 0.4f, Vector3.UnitY, out _, 10f, 1 << 9), "nothing above");
        Assert.False(World(t).SphereCast(Vector3.Zero, 0.4f, Vector3.UnitY, out _, 2f, 1 << 9), "ceiling beyond reach");
    }
}
