/*
 * Covers scene changes as game code sees them: a held asynchronous load, objects kept across a
 * change, and a request for an unknown name. WithScenes registers two one-object scenes and
 * activates "A", so each test can tell by object name which scene is live. Requested changes take
 * effect when the host steps a frame.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Tests.Hosting;

public class SceneLoadingTests
{
    sealed class Marker : Component { }

    static TestHost WithScenes()
    {
        var t = new TestHost();
        t.Host.Scenes.Register("A", s => s.CreateObject("in A").AddComponent<Marker>());
        t.Host.Scenes.Register("B", s => s.CreateObject("in B").AddComponent<Marker>());
        t.Host.Scenes.LoadImmediately("A");
        return t;
    }

    [Fact]
    public void AsyncLoadWaitsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var t = WithScenes();
        var op = t.Host.Scenes.LoadAsync("B")!;
        // Without this the load would activate by itself during the 30 frames, and the wait at 0.9
        // could not be seen.
        op.AllowActivation = false;
        float last = 0;
        for (int i = 0; i < 30; i++)
        {
            t.Host.Step();
            Assert.True(op.Progress >= last);
            last = op.Progress;
        }
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("A", t.Host.Scenes.Active.Name);
        Assert.NotNull(t.Host.Find("in A"));

        op.AllowActivation = true;
        t.Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", t.Host.Scenes.Active.Name);
        // Activation replaces the old scene, so its object is gone in the same step that brings in
        // the new one.
        Assert.Null(t.Host.Find("in A"));
        Assert.NotNull(t.Host.Find("in B"));
    }

    [Fact]
    public void KeptObjectsSurviveTheSceneChange()
    {
        using var t = WithScenes();
        var keeper = t.Host.Find("in A")!;
        keeper.GetComponent<Marker>()!.KeepAcrossScenes(keeper);
        t.Host.Scenes.Load("B");
        t.Host.Step();
        Assert.Equal("B", t.Host.Scenes.Active.Name);
        Assert.True(keeper.IsAlive);
        // Find also reaches kept objects, and it must return the same instance, not a rebuilt one.
        Assert.Same(keeper, t.Host.Find("in A"));
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorAndTheCurrentSceneRunsOn()
    {
        using var t = WithScenes();
        // Both calls report an unknown name by returning null and logging an error, not by
        // throwing, so callers have to check the result.
        Assert.Null(t.Host.Scenes.LoadAsync("Nowhere"));
        Assert.Null(t.Host.Scenes.Load("Nowhere"));
        t.Host.Step(3);
        Assert.Equal("A", t.Host.Scenes.Active.Name);
        Assert.True(t.Host.Log.Contains("Scene 'Nowhere' couldn't be loaded", LogLevel.Error));
    }
}
