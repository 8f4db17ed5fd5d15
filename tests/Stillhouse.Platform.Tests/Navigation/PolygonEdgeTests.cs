using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;
using static Stillhouse.Platform.Tests.Physics.PhysicsFixture;

namespace Stillhouse.Platform.Tests.Navigation;

/// <summary>Points lying exactly on polygon and cell edges, where an agent often stands.</summary>
public class PolygonEdgeTests
{
    /// <summary>
    /// Floor rectangles (x0, z0, x1, z1) that become one polygon each. "room": x 0..4, z 0..4, with a
    /// bay on its east side and one on its north side that touch only at the corner (4, 4), the end of
    /// both of their portals into the room. "wall": a room x 0..2 whose east wall has two bays, the
    /// lower one wider than its portal so that its west edge runs on in line with both portals.
    /// </summary>
    static readonly Dictionary<string, (float, float, float, float)[]> Shapes = new()
    {
        ["room"] = [(0, 0, 4, 4), (4, 2, 6, 4), (2, 4, 4, 6)],
        ["wall"] = [(0, 1, 2, 4), (2, 0, 4, 2), (2, 3, 4, 4)],
    };

    /// <summary>A mesh of floor slabs without erosion, on a grid that meets the slabs' edges exactly.</summary>
    static NavMesh Slabs(TestHost t, string shape, Action<Scene>? more = null)
    {
        var rectangles = Shapes[shape];
        t.Load(s =>
        {
            // A slab takes the cell its upper edge reaches into, so those edges stop short.
            foreach (var (x0, z0, x1, z1) in rectangles)
                Box(s, "slab", new Vector3((x0 + x1 - 0.1f) / 2, -0.5f, (z0 + z1 - 0.1f) / 2), new Vector3(x1 - x0 - 0.1f, 1, z1 - z0 - 0.1f));
            var surface = s.CreateObject("navigation").AddComponent<NavMeshSurface>();
            surface.agentRadius = 0.05f;
            surface.cellSize = 0.25f;
            more?.Invoke(s);
        });
        var mesh = t.Host.GetSystem<NavMesh>();
        Assert.Equal(rectangles.Length, mesh.PolygonCount);
        return mesh;
    }

    [Theory]
    // From the east bay's edge on the room, round into the north bay: the first portal's far end lies in line.
    [InlineData("room", 4f, 3f, 3f, 5f)]
    [InlineData("room", 4f, 2.5f, 2.5f, 5.5f)]
    // Back again, ending on the last portal.
    [InlineData("room", 3f, 5f, 4f, 3f)]
    [InlineData("room", 2.5f, 5.5f, 4f, 2.5f)]
    // Along the wall from the lower bay's edge onto the upper bay's portal, both portals in line.
    [InlineData("wall", 2f, 0.5f, 2f, 3.5f)]
    [InlineData("wall", 2f, 3.5f, 2f, 0.5f)]
    public void APathFromOrToAPortalGoesStraightWhereNothingIsInTheWay(string shape, float fromX, float fromZ, float toX, float toZ)
    {
        using var t = new TestHost();
        var mesh = Slabs(t, shape);
        var from = new Vector3(fromX, 0, fromZ);
        var to = new Vector3(toX, 0, toZ);
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(from, to, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(from, path.Corners[0]);
        Assert.Equal(to, path.Corners[^1]);
        Assert.Equal(Vector3.Distance(from, to), path.Length, 4);
    }

    [Fact]
    public void AnAgentPlanningEveryFrameFromTheEdgeOfTwoPolygonsNeverWalksAwayFromItsDestination()
    {
        using var t = new TestHost();
        NavMeshAgent agent = null!;
        Slabs(t, "room", s =>
        {
            var enemy = s.CreateObject("enemy");
            enemy.Transform.Position = new Vector3(4, 0, 3);
            agent = enemy.AddComponent<NavMeshAgent>();
            agent.speed = 2f;
        });
        var target = new Vector3(3, 0, 5);
        float left = Vector3.Distance(agent.Transform.Position, target);
        // A chase plans again every frame from wherever the agent stands.
        for (int frame = 0; frame < 240 && left > 0.01f; frame++)
        {
            Assert.True(agent.SetDestination(target));
            t.Host.Step();
            float now = Vector3.Distance(agent.Transform.Position, target);
            Assert.True(now <= left + 1e-4f, $"frame {frame}: {left:F3} m to go, then {now:F3} m");
            left = now;
        }
        Assert.True(left <= 0.01f, $"{left:F3} m short");
    }

    [Theory]
    [InlineData(-1f, 2f, 0f, 2f)]
    [InlineData(2f, -1f, 2f, 0f)]
    [InlineData(7f, 3f, 6f, 3f)]
    [InlineData(3f, 7f, 3f, 6f)]
    public void AnAgentWarpedOffTheMeshLandsOnItsNearestEdge(float x, float z, float edgeX, float edgeZ)
    {
        using var t = new TestHost();
        NavMeshAgent agent = null!;
        Slabs(t, "room", s => agent = s.CreateObject("enemy").AddComponent<NavMeshAgent>());
        Assert.True(agent.Warp(new Vector3(x, 0, z)));
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(edgeX, agent.Transform.Position.X, 3);
        Assert.Equal(edgeZ, agent.Transform.Position.Z, 3);
    }
}
