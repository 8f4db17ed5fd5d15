/*
 * Bakes navigation meshes from small box scenes and checks the paths, nearest points and agent
 * movement they give. Most tests pass a scene builder to Baked, which adds the surface and returns
 * the host's NavMesh, then query that mesh directly or step the host while an agent walks. Clear
 * checks a path against the physics colliders rather than the mesh, so a fault in the bake cannot
 * hide itself. Expected numbers come from the box sizes and the 0.4 m agent radius set in Baked.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using static Stillhouse.Platform.Tests.Physics.PhysicsFixture;

namespace Stillhouse.Platform.Tests.Navigation;

public class NavigationTests
{
    /// <summary>
    /// Baked leaves this layer out of its default mask and Clear ignores it, so a door on it blocks
    /// neither the mesh nor the check.
    /// </summary>
    const int DoorLayer = 9;

    /// <summary>
    /// Loads the scene with a surface added after the geometry, and returns the mesh without
    /// stepping, so callers can query it at once. The default mask takes in every layer but the
    /// door's.
    /// </summary>
    static NavMesh Baked(TestHost t, Action<Scene> build, int layerMask = PhysicsWorld.AllLayers & ~(1 << DoorLayer))
    {
        t.Load(s =>
        {
            build(s);
            var surface = s.CreateObject("navigation").AddComponent<NavMeshSurface>();
            surface.layerMask = layerMask;
            surface.agentRadius = 0.4f;
        });
        return t.Host.GetSystem<NavMesh>();
    }

    /// <summary>True when no wall (doors aside) lies across any leg of the path at knee height.</summary>
    static bool Clear(TestHost t, NavMeshPath path)
    {
        var phys = t.Host.GetSystem<PhysicsWorld>();
        var up = new Vector3(0, 0.5f, 0);
        // Each leg is tested between neighbouring corners. A path with fewer than two corners has
        // no legs and passes, so callers assert the path's status as well. The 0.5 m lift clears
        // the 0.04 m door sill but still meets the 0.8 m table.
        for (int i = 1; i < path.Corners.Count; i++)
            if (phys.Linecast(path.Corners[i - 1] + up, path.Corners[i] + up, out _, ~(1 << DoorLayer))) return false;
        return true;
    }

    [Fact]
    public void APathLeadsAroundAnLShapedWall()
    {
        using var t = new TestHost();
        var mesh = Baked(t, s =>
        {
            Floor(s);
            Box(s, "wall-a", new Vector3(0, 1.5f, 2.5f), new Vector3(8, 3, 0.2f));
            Box(s, "wall-b", new Vector3(-4, 1.5f, 5.5f), new Vector3(0.2f, 3, 6));
        });
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(-2, 0, 0), new Vector3(-2, 0, 5), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(Clear(t, path));
        // The wall ends at x 4 and the agent radius adds 0.4, so the path should turn near x 4.4.
        // Going round the far end of wall-b instead would take about 15 m, still under the cap
        // below, so this check is what tells the two ways apart.
        Assert.Contains(path.Corners, c => c.X > 4.3f && c.X < 4.7f);
        // The lower bound is two straight legs of 6.4 m across and 2.5 m along, about 13.74 m
        // together, less 0.5 m of tolerance.
        Assert.InRange(path.Length, 2 * MathF.Sqrt(6.4f * 6.4f + 2.5f * 2.5f) - 0.5f, 16f);
        Assert.Equal(new Vector3(-2, 0, 5), path.Corners[^1]);
    }

    /// <summary>
    /// The middle walls leave x 2 to 3.4 open, and the door box fills that gap. On its own layer
    /// the door is skipped by the default bake mask and the rooms connect; on layer 0 it is baked
    /// as an obstacle and cuts them apart. The table covers x -4 to -2 and z -2.5 to -1.5, which
    /// matters to tests that start beside it.
    /// </summary>
    static void TwoRooms(Scene s, bool doorOnWalkedLayer = false)
    {
        Floor(s);
        // Room walls around x -6..6, z -4..4, split at z = 0 with a 1.4 m doorway at x 2..3.4.
        Box(s, "north", new Vector3(0, 1.5f, 4), new Vector3(12, 3, 0.2f));
        Box(s, "south", new Vector3(0, 1.5f, -4), new Vector3(12, 3, 0.2f));
        Box(s, "east", new Vector3(6, 1.5f, 0), new Vector3(0.2f, 3, 8));
        Box(s, "west", new Vector3(-6, 1.5f, 0), new Vector3(0.2f, 3, 8));
        Box(s, "middle-left", new Vector3(-2, 1.5f, 0), new Vector3(8, 3, 0.2f));
        Box(s, "middle-right", new Vector3(4.7f, 1.5f, 0), new Vector3(2.6f, 3, 0.2f));
        Box(s, "door", new Vector3(2.7f, 1.1f, 0), new Vector3(1.4f, 2.2f, 0.05f), layer: doorOnWalkedLayer ? 0 : DoorLayer);
        Box(s, "sill", new Vector3(2.7f, 0.02f, 0), new Vector3(1.4f, 0.04f, 0.3f));
        Box(s, "table", new Vector3(-3, 0.4f, -2), new Vector3(2, 0.8f, 1));
    }

    [Fact]
    public void APathRunsThroughTheDoorwayBetweenTwoRooms()
    {
        using var t = new TestHost();
        var mesh = Baked(t, s => TwoRooms(s));
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(-4, 0, -2.5f), new Vector3(-4, 0, 2.5f), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(Clear(t, path));
        // The dividing wall reaches 0.1 m either side of z 0 and the radius adds 0.4, so a turn at
        // the doorway lies about 0.5 m from the centre line.
        Assert.Contains(path.Corners, c => c.X > 2f && c.X < 3.4f && MathF.Abs(c.Z) < 0.6f);
    }

    [Fact]
    public void PathsAreWholeAfterTheMeshIsBakedAgain()
    {
        using var t = new TestHost();
        var mesh = Baked(t, s => TwoRooms(s));
        var south = new Vector3(-4, 0, -2.5f);
        var north = new Vector3(-4, 0, 2.5f);
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(south, north, path));
        // Bakes again with the settings of the first bake, so only state kept between the two
        // could change the result.
        mesh.Bake(mesh.Settings!);
        // The way back, so nothing left over from the first search can stand in for a new one.
        Assert.True(mesh.CalculatePath(north, south, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(Clear(t, path));
        // The south point is exactly on a corner of the table, inside the margin kept clear for
        // the agent, so the path can end near it but not on it.
        Assert.True(Vector3.Distance(south, path.Corners[^1]) < 0.5f);
        Assert.Contains(path.Corners, c => c.X > 2f && c.X < 3.4f && MathF.Abs(c.Z) < 0.6f);
    }

    [Fact]
    public void AClosedDoorOnABakedLayerLeavesOnlyAPartialPath()
    {
        using var t = new TestHost();
        var mesh = Baked(t, s => TwoRooms(s, doorOnWalkedLayer: true));
        var path = new NavMeshPath();
        // An unreachable goal still returns true with a path; the status tells that it stops
        // short, and its last corner must lie on the starting side of the wall.
        Assert.True(mesh.CalculatePath(new Vector3(-4, 0, -2.5f), new Vector3(-4, 0, 2.5f), path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Assert.True(path.Corners[^1].Z < 0f);
    }

    /// <summary>
    /// Runs each query twice on one mesh, with the search kept to the way and then without, and
    /// requires the same result, status and length. Fixed seeds make the clutter and the queries
    /// repeat from run to run.
    /// </summary>
    [Fact]
    public void SearchesThatKeepToTheWayFindTheSamePathsAsSearchesOverEveryPolygon()
    {
        using var t = new TestHost();
        var mesh = Baked(t, s =>
        {
            TwoRooms(s);
            // Clutter makes pockets, dead ends and loops around boxes.
            var rng = new Random(11);
            for (int i = 0; i < 10; i++)
            {
                var size = new Vector3(0.2f + (float)rng.NextDouble() * 0.5f, 3f, 0.2f + (float)rng.NextDouble() * 0.5f);
                Box(s, "box" + i, new Vector3(-5.5f + (float)rng.NextDouble() * 11f, 1.5f, -3.5f + (float)rng.NextDouble() * 7f), size);
            }
        });
        var rng = new Random(5);
        var kept = new NavMeshPath();
        var full = new NavMeshPath();
        int complete = 0, partial = 0;
        for (int i = 0; i < 200; i++)
        {
            // A point with no mesh within 1 m, such as one deep inside clutter, skips the pair, so
            // fewer than 200 pairs may be compared.
            if (!mesh.SamplePosition(new Vector3(-5.8f + (float)rng.NextDouble() * 11.6f, 0, -3.8f + (float)rng.NextDouble() * 7.6f), out var a, 1f)) continue;
            if (!mesh.SamplePosition(new Vector3(-5.8f + (float)rng.NextDouble() * 11.6f, 0, -3.8f + (float)rng.NextDouble() * 7.6f), out var b, 1f)) continue;
            mesh.KeepSearchesToTheWay = true;
            bool found = mesh.CalculatePath(a.Position, b.Position, kept);
            mesh.KeepSearchesToTheWay = false;
            Assert.Equal(found, mesh.CalculatePath(a.Position, b.Position, full));
            Assert.Equal(full.Status, kept.Status);
            // Lengths are compared rather than corners, since two different routes may be equally
            // short.
            Assert.Equal(full.Length, kept.Length, 3);
            if (kept.Status == NavMeshPathStatus.Complete) complete++;
            else partial++;
        }
        // Guards against a test that passes because nearly every pair was skipped or cut off.
        Assert.True(complete > 100, $"{complete} complete paths, {partial} partial");
    }

    /// <summary>
    /// The wall face is at x 6, so x 5.9 lies in the strip removed for the agent radius: the mesh
    /// is found with a 1 m radius but not with 0.2. The distance in the rows that find nothing is
    /// not used.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1f, true, 0.5f)]
    [InlineData(0f, 3f, 1f, false, 0f)]
    [InlineData(5.9f, 0f, 1f, true, 0.4f)]
    [InlineData(5.9f, 0f, 0.2f, false, 0f)]
    public void TheNearestPointIsFoundOnlyWithinTheRadius(float x, float y, float radius, bool found, float distance)
    {
        using var t = new TestHost();
        var mesh = Baked(t, s =>
        {
            Floor(s);
            Box(s, "wall", new Vector3(6.5f, 1.5f, 0), new Vector3(1, 3, 10));
        });
        Assert.Equal(found, mesh.SamplePosition(new Vector3(x, y, 0), out var hit, radius));
        if (!found) return;
        // The mesh edge sits on the sampling grid, within a cell of the eroded boundary.
        Assert.InRange(hit.Distance, distance - 0.16f, distance + 0.16f);
        Assert.Equal(0f, hit.Position.Y, 3);
    }

    [Fact]
    public void AnAgentWalksAroundTheTableAndStopsWithinItsStoppingDistance()
    {
        using var t = new TestHost();
        NavMeshAgent agent = null!;
        Baked(t, s =>
        {
            TwoRooms(s);
            var enemy = s.CreateObject("enemy");
            // The table lies across the straight line from here to the doorway, so the agent has
            // to go round it before it can leave the room.
            enemy.Transform.Position = new Vector3(-5, 0, -2);
            agent = enemy.AddComponent<NavMeshAgent>();
            agent.speed = 3f;
            agent.stoppingDistance = 0.6f;
        });
        var target = new Vector3(-4.5f, 0, 3f);
        Assert.True(agent.SetDestination(target));
        t.Host.RunSeconds(1f);
        Assert.True(agent.Velocity.Length() > 2.5f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(agent.Velocity)) > 0.8f, "faces the way it walks");
        // Zero velocity alone would also accept an agent stuck far away, so the remaining distance
        // must be small too.
        Assert.True(t.Host.RunUntil(() => agent.Velocity == Vector3.Zero && agent.RemainingDistance < 1f, 900));
        // The upper bound is the 0.6 m stopping distance plus a little; the lower one shows that
        // the agent did not carry on to the target itself.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0.3f, 0.61f);
        Assert.InRange(agent.RemainingDistance, 0.3f, 0.61f);
    }

    [Fact]
    public void ADisabledAgentStaysAndResumesFromWhereItStands()
    {
        using var t = new TestHost();
        NavMeshAgent agent = null!;
        Baked(t, s =>
        {
            Floor(s);
            agent = s.CreateObject("enemy").AddComponent<NavMeshAgent>();
        });
        agent.SetDestination(new Vector3(8, 0, 0));
        t.Host.RunSeconds(1f);
        agent.Enabled = false;
        var held = agent.Transform.Position;
        Assert.True(held.X > 1f);
        // A disabled agent refuses a destination, and the exact position match below shows that it
        // does not move at all in the next second.
        Assert.False(agent.SetDestination(new Vector3(-8, 0, 0)));
        t.Host.RunSeconds(1f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // Moved while disabled, the agent must start from here when enabled. Ending at x 0 shows
        // that it neither jumped back to the held position nor took up the old walk towards x 8.
        agent.Transform.Position = new Vector3(0, 0, 3);
        agent.Enabled = true;
        Assert.True(agent.SetDestination(new Vector3(0, 0, 6)));
        t.Host.RunSeconds(3f);
        Assert.Equal(6f, agent.Transform.Position.Z, 1);
        Assert.Equal(0f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void PathsClimbStairsToAnUpperFloor()
    {
        using var t = new TestHost();
        var mesh = Baked(t, s =>
        {
            Floor(s);
            // Eight 0.2 m steps up to a landing 1.6 m high.
            for (int i = 0; i < 8; i++)
            {
                float top = (i + 1) * 0.2f;
                // Each step is a solid box from the floor to its top. The last one ends at z 3.25
                // with its top at 1.6, exactly where the landing begins, so there is no gap to
                // cross.
                Box(s, "stair" + i, new Vector3(0, top / 2, 1 + i * 0.3f), new Vector3(1.6f, top, 0.3f));
            }
            Box(s, "landing", new Vector3(0, 0.8f, 6.25f), new Vector3(6, 1.6f, 6));
        });
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(0, 0, -3), new Vector3(2, 1.6f, 6), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(1.6f, path.Corners[^1].Y, 2);
    }
}
