/*
 * Compares a navigation mesh baked on a worker with one baked directly, and checks that leaving a
 * scene discards its unfinished bake. Rooms builds the same geometry for each host, so differences
 * in the baked data can only come from the way the bake was run.
 */
using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;
using static Stillhouse.Platform.Tests.Physics.PhysicsFixture;

namespace Stillhouse.Platform.Tests.Navigation;

/// <summary>A bake requested by a scene runs on a worker from the start of the next frame.</summary>
public class BackgroundBakeTests
{
    static NavMeshSurface Rooms(Scene s)
    {
        Floor(s);
        Box(s, "wall", new Vector3(0, 1.5f, 2.5f), new Vector3(8, 3, 0.2f));
        Box(s, "ramp", new Vector3(-3, 0.2f, -2), new Vector3(2, 0.4f, 2));
        return s.CreateObject("navigation").AddComponent<NavMeshSurface>();
    }

    [Fact]
    public void TheMeshBakedOnAWorkerIsTheOneABakeOnTheSpotGives()
    {
        using var worker = new TestHost();
        worker.Load(s => Rooms(s));
        worker.Host.Step(1);
        var path = new NavMeshPath();
        var mesh = worker.Host.GetSystem<NavMesh>();
        // Only one step has run, so this query must give a path even if the worker was still busy
        // when it was made.
        Assert.True(mesh.CalculatePath(new Vector3(-2, 0, 0), new Vector3(-2, 0, 5), path));

        using var spot = new TestHost();
        NavMeshSurface surface = null!;
        spot.Load(s => surface = Rooms(s));
        // Called before any step, so this host has its mesh without waiting for a frame to start
        // the worker.
        surface.Rebake();
        var expected = spot.Host.GetSystem<NavMesh>().Data!;

        var got = mesh.Data!;
        Assert.Equal(expected.Polygons.Length, got.Polygons.Length);
        Assert.Equal(expected.CellY, got.CellY);
        Assert.Equal(expected.CellPoly, got.CellPoly);
    }

    [Fact]
    public void AMeshStillBakingWhenItsSceneIsLeftIsDropped()
    {
        using var t = new TestHost();
        t.Load(s => Rooms(s));
        t.Host.Step(1);
        t.Load(_ => { }, "Empty");
        t.Host.Step(1);
        // The second scene has no surface, so a baked mesh here could only have come from the
        // scene that was left.
        Assert.False(t.Host.GetSystem<NavMesh>().IsBaked);
    }
}
