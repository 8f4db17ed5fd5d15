/*
 * Shows that an exception thrown by one system's hook is caught and logged, and that the rest of
 * the frame still runs. Faulty throws in a single chosen hook, while Later and Counter count the
 * frames, ticks and late ticks that must go on regardless. The theory runs one scenario for each
 * hook name, so the scenario has to step frames, destroy an object and change scenes to reach all
 * of them.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Tests.Hosting;

public class SystemGuardTests
{
    sealed class Faulty : HostSystem
    {
        public string FailIn = "";
        /// <summary>
        /// Placed just before physics, so the systems from physics onward come after the failure.
        /// </summary>
        public override int Order => SystemOrder.Physics - 1;
        /// <summary>
        /// Each hook passes its own name, so only the one equal to FailIn throws, and the message
        /// carries the name that the log check expects.
        /// </summary>
        void Fail(string hook) { if (hook == FailIn) throw new InvalidOperationException($"broken {hook}"); }
        protected internal override void FrameStart() => Fail(nameof(FrameStart));
        protected internal override void FixedStep(float dt) => Fail(nameof(FixedStep));
        protected internal override void Navigate(float dt) => Fail(nameof(Navigate));
        protected internal override void Animate(float dt) => Fail(nameof(Animate));
        protected internal override void AfterLateTick() => Fail(nameof(AfterLateTick));
        protected internal override void Output(float dt) => Fail(nameof(Output));
        protected internal override void BeforeInterfacePasses() => Fail(nameof(BeforeInterfacePasses));
        protected internal override void AfterInterfacePasses() => Fail(nameof(AfterInterfacePasses));
        protected internal override void FrameEnd() => Fail(nameof(FrameEnd));
        protected internal override void ComponentDestroyed(Component c) => Fail(nameof(ComponentDestroyed));
        protected internal override void SceneUnloaded(Scene scene) => Fail(nameof(SceneUnloaded));
    }

    /// <summary>Runs after the faulty one at every point, to show the others still get their turn.</summary>
    sealed class Later : HostSystem
    {
        public int Frames;
        public override int Order => SystemOrder.Render + 1;
        protected internal override void FrameEnd() => Frames++;
    }

    sealed class Counter : Component
    {
        public int Ticks, LateTicks;
        protected internal override void OnTick() => Ticks++;
        protected internal override void OnLateTick() => LateTicks++;
    }

    [Theory]
    [InlineData(nameof(HostSystem.FrameStart))]
    [InlineData(nameof(HostSystem.FixedStep))]
    [InlineData(nameof(HostSystem.Navigate))]
    [InlineData(nameof(HostSystem.Animate))]
    [InlineData(nameof(HostSystem.AfterLateTick))]
    [InlineData(nameof(HostSystem.Output))]
    [InlineData(nameof(HostSystem.BeforeInterfacePasses))]
    [InlineData(nameof(HostSystem.AfterInterfacePasses))]
    [InlineData(nameof(HostSystem.FrameEnd))]
    [InlineData(nameof(HostSystem.ComponentDestroyed))]
    [InlineData(nameof(HostSystem.SceneUnloaded))]
    public void AThrowingSystemHookIsLoggedAndTheFramesGoOn(string hook)
    {
        using var t = new TestHost();
        // Chosen before the scene loads and any frame runs, so the fault is in place from the
        // first call.
        t.Host.GetSystem<Faulty>().FailIn = hook;
        var later = t.Host.GetSystem<Later>();
        t.Host.Scenes.Register("Next", s => s.CreateObject("next"));
        Counter counter = null!;
        t.Load(s =>
        {
            counter = s.CreateObject("counter").AddComponent<Counter>();
            // Exists only to be destroyed between frames, which is what triggers
            // ComponentDestroyed.
            s.CreateObject("doomed").AddComponent<Counter>();
        });
        t.Host.Step(1, 1f / 50f);
        t.Host.Destroy(t.Host.Find("doomed")!);
        t.Host.Step(2, 1f / 50f);

        // One step plus two steps make three, so no frame was cut short, whichever hook threw.
        Assert.Equal(3, counter.Ticks);
        Assert.Equal(3, counter.LateTicks);
        Assert.Equal(3, later.Frames);
        // Leaving the loaded scene triggers SceneUnloaded. The new scene must still become active
        // when that hook throws, and the next step brings the frame count to 4.
        t.Host.Scenes.LoadImmediately("Next");
        t.Host.Step();
        Assert.Equal("Next", t.Host.Scenes.Active.Name);
        Assert.Equal(4, later.Frames);
        var errors = t.Host.Log.Lines.Where(l => l.Level == LogLevel.Error).ToArray();
        // Needed because Assert.All passes on an empty list, so a fault that was never logged
        // would go unnoticed.
        Assert.NotEmpty(errors);
        // Every error must name the system, the hook and the exception, so a follow-on failure
        // elsewhere in the frame would also fail the test.
        Assert.All(errors, e => Assert.StartsWith($"Exception in system Faulty.{hook}: InvalidOperationException: broken {hook}", e.Text));
    }
}
