/*
 * Runs the two loading scenes against the real house, built on the loading thread, and against a
 * level whose builder throws. WithHouse adds both levels to a FlowFixture; a test then names its
 * target, loads a loader scene and steps frames until the active scene changes. The checks cover
 * the reported progress, the navigation mesh baked during the load, and the retreat to the menu
 * with its logged errors.
 */
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Flow;
using Stillhouse.Platform.Navigation;

namespace Stillhouse.Game.Tests.Flow;

/// <summary>The loaders over a real level built on the loading thread, and over a level that cannot be built.</summary>
public sealed class BackgroundLoadTests
{
    const string Broken = "BrokenLevel";

    static FlowFixture WithHouse()
    {
        var f = new FlowFixture();
        f.Host.Scenes.Register(HouseScene.Name, HouseScene.Build);
        f.Host.Scenes.Register(Broken, s =>
        {
            // One object is created before the throw, so a test can check that nothing of a
            // half-built scene is left behind.
            s.CreateObject("Half a level");
            throw new InvalidOperationException("no floor plan");
        });
        return f;
    }

    [Fact]
    public void TheHousesProgressRisesToNinetyPercentBeforeItIsActivatedAndIsDoneOnlyAfter()
    {
        using var f = WithHouse();
        // Ready when its thread is, but at the latest after 600 frames, so a slow machine cannot fail the test.
        f.Host.Scenes.FixedBuildFrames = 600;
        // SceneLoader learns its target from this preference, so it has to be written before the
        // loader scene starts.
        f.Test.Preferences.SetString("SceneName", HouseScene.Name);
        f.Load(SceneNames.LoadScene);
        var loader = f.Find<SceneLoader>();
        f.Test.Step();
        // The operation exists only after the loader's first frame, hence the step before it is
        // read.
        var load = loader.LoadOperation!;
        var seen = new List<(float Progress, bool Done, string Scene, float Fill)>();
        // The cap of 700 samples lies above the 600 build frames, so a load that never finishes
        // ends in a failed assertion and not in an endless loop.
        while (f.ActiveScene == SceneNames.LoadScene && seen.Count < 700)
        {
            seen.Add((load.Progress, load.IsDone, f.ActiveScene, loader.loadingBar.fillAmount));
            f.Test.Step();
        }
        // The loop stops as soon as the scene changes, so the first state after activation is
        // sampled here.
        seen.Add((load.Progress, load.IsDone, f.ActiveScene, loader.loadingBar.fillAmount));

        Assert.Equal(HouseScene.Name, f.ActiveScene);
        // Comparing the samples with their sorted copy proves that progress never falls; equal
        // neighbours are allowed.
        Assert.Equal(seen.Select(s => s.Progress).Order(), seen.Select(s => s.Progress));
        Assert.Contains(seen, s => s is { Progress: 0.9f, Done: false, Scene: SceneNames.LoadScene });
        Assert.All(seen.Where(s => s.Progress < 0.9f), s => Assert.Equal(SceneNames.LoadScene, s.Scene));
        Assert.All(seen.Where(s => s.Done), s => Assert.Equal(HouseScene.Name, s.Scene));
        Assert.Equal((1f, true), (seen[^1].Progress, seen[^1].Done));
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void TheNavigationMeshBakedFromTheLoadingThreadsGeometryIsTheOneThePhysicsWorldGives()
    {
        using var f = WithHouse();
        f.Test.Preferences.SetString("SceneName", HouseScene.Name);
        f.Load(SceneNames.LoadScene);
        Assert.True(f.Test.RunUntil(() => f.ActiveScene == HouseScene.Name, 1f));
        var mesh = f.Host.GetSystem<NavMesh>();
        // Without this line in the log, the comparison below might set two bakes from the same
        // source against each other.
        Assert.True(f.Host.Log.Contains("the navigation mesh is baked from the geometry read while the scene loaded"));
        Assert.True(mesh.IsBaked);
        var paths = Paths(mesh);
        int polygons = mesh.PolygonCount;

        // Rebaking changes the same NavMesh object, so the polygon count and the paths had to be
        // taken beforehand.
        f.Find<NavMeshSurface>().Rebake();
        Assert.Equal(polygons, mesh.PolygonCount);
        Assert.Equal(paths, Paths(mesh));
    }

    /// <summary>
    /// Flattens the corners of the paths between all ordered pairs of way points into one list. The
    /// order is fixed, so two meshes can be compared corner by corner. The path object is reused,
    /// and its corners are copied out before the next query.
    /// </summary>
    static List<System.Numerics.Vector3> Paths(NavMesh mesh)
    {
        var all = new List<System.Numerics.Vector3>();
        var path = new NavMeshPath();
        foreach (var from in HouseScene.WayPointPositions)
            foreach (var to in HouseScene.WayPointPositions)
            {
                Assert.True(mesh.CalculatePath(from, to, path));
                all.AddRange(path.Corners);
            }
        return all;
    }

    [Theory]
    [InlineData(SceneNames.LoadScene)]
    [InlineData(SceneNames.Loading)]
    public void ALevelThatCannotBeBuiltIsAnErrorAndTheLoaderGoesToTheMenu(string loaderScene)
    {
        using var f = WithHouse();
        f.Test.Preferences.SetString("SceneName", Broken);
        // The two loaders take their target from different places, so both are set and one test
        // body serves either case.
        LoadLevel.levelName = Broken;
        f.Load(loaderScene);
        // The build gets its 10 frames and two more for the failure to reach the loader.
        f.Test.Step(FlowFixture.BuildFrames + 2);
        // The Loading scene waits for a key before it moves on; SceneLoader goes on by itself.
        if (loaderScene == SceneNames.Loading) f.Test.TapKey(Platform.Input.KeyCode.Space);
        Assert.True(f.Test.RunUntil(() => f.ActiveScene != loaderScene, 1f));
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
        Assert.Null(f.Host.Find("Half a level"));
        var errors = f.Test.Errors();
        Assert.Contains(errors, e => e.Contains($"Building scene '{Broken}' failed on the loading thread") && e.Contains("no floor plan"));
        Assert.Contains(errors, e => e.Contains($"the scene \"{Broken}\" could not be built; going to \"MainMenu\" instead"));
    }
}
