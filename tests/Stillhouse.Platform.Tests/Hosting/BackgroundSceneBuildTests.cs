/*
 * Exercises scene loads whose builder runs on a loading thread while the main thread keeps
 * stepping frames. The constructor registers a plain scene "A", made active, and a scene "Gated"
 * whose builder stops halfway. Two events hand control back and forth: the builder sets atGate
 * once it is halfway, the test then inspects the host, and opening gate lets the builder finish.
 * FixedBuildFrames decides whether frames run past an unfinished builder or wait for it. A load
 * ends through stepped frames or through Complete, and the two treat a failing builder
 * differently.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Hosting;

/// <summary>An asynchronous load builds its scene on a loading thread while the current scene runs on.</summary>
public sealed class BackgroundSceneBuildTests : IDisposable
{
    sealed class Ticker : Component
    {
        public int Ticks;
        protected internal override void OnTick() => Ticks++;
    }

    readonly TestHost t = new();
    readonly ManualResetEventSlim gate = new(), atGate = new();
    /// <summary>
    /// Written by the builder before it sets atGate and read by the test after waiting on atGate,
    /// so the events order the two accesses.
    /// </summary>
    int builderThread;

    public BackgroundSceneBuildTests()
    {
        t.Host.Scenes.Register("A", s => s.CreateObject("in A").AddComponent<Ticker>());
        t.Host.Scenes.Register("Gated", s =>
        {
            builderThread = Environment.CurrentManagedThreadId;
            s.CreateObject("in Gated");
            // Fog serves as a visible mark: the render world must not show it until this scene is
            // activated.
            s.RenderSettings.fog = true;
            s.ReportBuildProgress(0.5f);
            atGate.Set();
            // The timeout keeps a failed test from leaving the loading thread blocked forever.
            gate.Wait(TimeSpan.FromSeconds(30));
        });
        t.Host.Scenes.LoadImmediately("A");
    }

    public void Dispose()
    {
        // The gate opens before the host is disposed, so a builder still standing there can finish
        // instead of sitting out its timeout.
        gate.Set();
        t.Dispose();
    }

    [Fact]
    public void TheSceneIsBuiltOffTheMainThreadAndStaysUnseenUntilActivation()
    {
        var scenes = t.Host.Scenes;
        // With null, frames do not wait for the builder, so the 30 steps below can run while it is
        // blocked.
        scenes.FixedBuildFrames = null;
        var ticker = t.Host.Find("in A")!.GetComponent<Ticker>()!;
        var op = scenes.LoadAsync("Gated")!;
        Assert.True(atGate.Wait(TimeSpan.FromSeconds(30)));
        var progress = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            t.Host.Step();
            progress.Add(op.Progress);
        }
        // The builder stands at its gate: the running scene goes on, nothing of the new one shows.
        Assert.Equal(30, ticker.Ticks);
        Assert.Equal("A", scenes.Active.Name);
        Assert.Null(t.Host.Find("in Gated"));
        Assert.False(t.Host.GetSystem<RenderWorld>().Settings.fog);
        Assert.False(op.IsDone);
        // Comparing with a sorted copy proves that progress never falls.
        Assert.Equal(progress.OrderBy(p => p), progress);
        // The builder's reported 0.5 is scaled into the range up to 0.9, giving 0.45; the rest is
        // kept for activation.
        Assert.Equal(0.5f * 0.9f, progress[^1], 3);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builderThread);

        // Must be set before the gate opens, or the next step could activate the scene and leave
        // no held state to check.
        op.AllowActivation = false;
        gate.Set();
        scenes.FixedBuildFrames = 0; // the next frame waits for the thread, so the test does not race it
        t.Host.Step();
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        // Further frames must not move a finished build past 0.9 while activation is held back.
        t.Host.Step(5);
        Assert.Equal("A", scenes.Active.Name);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(t.Host.GetSystem<RenderWorld>().Settings.fog);

        op.AllowActivation = true;
        t.Host.Step();
        Assert.True(op.IsDone);
        Assert.False(op.Failed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Gated", scenes.Active.Name);
        Assert.NotNull(t.Host.Find("in Gated"));
        Assert.True(t.Host.GetSystem<RenderWorld>().Settings.fog);
    }

    [Fact]
    public void ABuilderThatThrowsOnItsThreadFailsTheLoadWithAnErrorAndTheSceneRunsOn()
    {
        t.Host.Scenes.Register("Broken", s =>
        {
            s.CreateObject("half built");
            throw new InvalidOperationException("the cellar is missing");
        });
        var op = t.Host.Scenes.LoadAsync("Broken")!;
        t.Host.Step(10);
        // A failed load still counts as done, so code waiting on IsDone has to look at Failed as
        // well.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.IsType<InvalidOperationException>(op.Error);
        Assert.Equal("A", t.Host.Scenes.Active.Name);
        // The half-built scene is dropped whole: its object cannot be found, and the ticker in "A"
        // missed none of the 10 frames.
        Assert.Null(t.Host.Find("half built"));
        Assert.Equal(10, t.Host.Find("in A")!.GetComponent<Ticker>()!.Ticks);
        var error = Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Building scene 'Broken' failed on the loading thread", error.Text);
        Assert.Contains("the cellar is missing", error.Text);
    }

    [Fact]
    public void AScenesSecondLoadMeasuresItsProgressByTheObjectsItsFirstBuildMade()
    {
        var scenes = t.Host.Scenes;
        // The starting value is never reached by the loop, so the first build runs straight
        // through. Setting it to 5 later stops the second build with objects 0 to 4 made. Volatile
        // access is used because the loading thread reads what the test thread writes.
        int holdAfter = int.MaxValue;
        scenes.Register("Counted", s =>
        {
            for (int i = 0; i < 10; i++)
            {
                if (i == Volatile.Read(ref holdAfter))
                {
                    atGate.Set();
                    gate.Wait(TimeSpan.FromSeconds(30));
                }
                s.CreateObject($"object {i}");
            }
        });
        // This first build supplies the count of 10 that the later load is measured against. Going
        // back to "A" then leaves "Counted" to be loaded afresh.
        scenes.LoadImmediately("Counted");
        scenes.LoadImmediately("A");
        Volatile.Write(ref holdAfter, 5);
        scenes.FixedBuildFrames = null;
        var op = scenes.LoadAsync("Counted")!;
        Assert.True(atGate.Wait(TimeSpan.FromSeconds(30)));
        for (int i = 0; i < 5; i++) t.Host.Step();
        // Five of the ten made: half the way to 0.9.
        Assert.Equal(0.5f * 0.9f, op.Progress, 3);
        gate.Set();
        scenes.FixedBuildFrames = 0;
        t.Host.Step(2);
        Assert.Equal("Counted", scenes.Active.Name);
    }

    [Fact]
    public void AnObjectItsBuilderKeepsAcrossScenesJoinsThePersistentSceneOnlyAtActivation()
    {
        var scenes = t.Host.Scenes;
        scenes.Register("Keeper", s =>
        {
            var keeper = s.CreateObject("keeper");
            keeper.AddComponent<Ticker>();
            scenes.KeepAcrossScenes(keeper);
        });
        scenes.Register("After", s => s.CreateObject("after"));
        var op = scenes.LoadAsync("Keeper")!;
        op.AllowActivation = false;
        t.Host.Step(5);
        // KeepAcrossScenes has already been called by the builder, yet the object stays out of the
        // persistent scene while activation is held.
        Assert.Empty(scenes.Persistent.Roots);
        Assert.Null(t.Host.Find("keeper"));

        op.AllowActivation = true;
        t.Host.Step();
        var keeper = Assert.Single(scenes.Persistent.Roots);
        Assert.Equal("keeper", keeper.Name);
        // Replacing "Keeper" with another scene is what proves the object is really kept: it must
        // outlive the scene that built it.
        scenes.LoadImmediately("After");
        t.Host.Step(2);
        Assert.True(keeper.IsAlive);
        Assert.True(keeper.GetComponent<Ticker>()!.Ticks > 0);
    }

    [Fact]
    public async Task CompleteWaitsForTheLoadingThreadAndActivatesTheSceneBeforeTheNextFrame()
    {
        var scenes = t.Host.Scenes;
        var op = scenes.LoadAsync("Gated")!;
        // Waiting here makes sure the builder is blocked before Complete is called, so Complete
        // has real work to wait for.
        Assert.True(atGate.Wait(TimeSpan.FromSeconds(30)));
        // What the desktop does while its first scene builds: open the window, then wait for it.
        var release = Task.Run(async () => { await Task.Delay(50); gate.Set(); });
        var scene = scenes.Complete(op);
        await release;
        // No frame has been stepped since the load began, so the activation is the work of
        // Complete itself.
        Assert.Same(scene, scenes.Active);
        Assert.Equal("Gated", scene.Name);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(t.Host.GetSystem<RenderWorld>().Settings.fog);
        Assert.Contains(t.Host.Log.Lines, l => l.Text == "Scene 'Gated' loaded.");
        // The finished load is not replayed by the frames that follow.
        t.Host.Step(3);
        Assert.Same(scene, scenes.Active);
        // An operation can be completed once; a second attempt throws instead of returning the
        // scene again.
        Assert.Throws<InvalidOperationException>(() => scenes.Complete(op));
    }

    [Fact]
    public void CompleteOfABuilderThatThrowsLogsTheErrorAndActivatesWhatItBuilt()
    {
        t.Host.Scenes.Register("Broken", s =>
        {
            s.CreateObject("half built");
            throw new InvalidOperationException("the cellar is missing");
        });
        var op = t.Host.Scenes.LoadAsync("Broken")!;
        t.Host.Scenes.Complete(op);
        // Unlike a load finished by stepped frames, which drops a failed scene, Complete logs the
        // error without throwing and activates the partial scene.
        Assert.Equal("Broken", t.Host.Scenes.Active.Name);
        Assert.NotNull(t.Host.Find("half built"));
        var error = Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Building scene 'Broken' failed", error.Text);
        Assert.Contains("the cellar is missing", error.Text);
    }
}
