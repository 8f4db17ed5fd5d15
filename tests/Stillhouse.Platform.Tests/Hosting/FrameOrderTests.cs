/*
 * Pins the order of work inside a frame, both between engine systems and between system hooks and
 * component hooks. Creators builds the systems in shuffled orders, to show that their declared
 * order wins over the order of creation. Recorder and Probe write into one shared list, so the
 * hooks of systems and components appear interleaved just as the frame called them. The last test
 * drives a GameHost from a manual clock, to check how time that passed outside a frame is counted.
 */
using Stillhouse.Platform.Ads;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Navigation;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Hosting;

public class FrameOrderTests
{
    /// <summary>The order every frame calls the engine systems in.</summary>
    public static readonly Type[] PinnedSystemOrder =
    [
        typeof(InterfaceSystem), typeof(AdNetwork), typeof(DebugDraw), typeof(NavMesh), typeof(PhysicsWorld),
        typeof(AnimationSystem), typeof(AudioSystem), typeof(RenderWorld),
    ];

    /// <summary>
    /// Asking the host for a system creates it on first request, so calling these entries in a
    /// given sequence fixes the creation order. The keys must match the names in the InlineData
    /// strings, or the lookup throws.
    /// </summary>
    static readonly Dictionary<string, Action<GameHost>> Creators = new()
    {
        ["interface"] = h => h.GetSystem<InterfaceSystem>(),
        ["ads"] = h => h.GetSystem<AdNetwork>(),
        ["debug"] = h => h.GetSystem<DebugDraw>(),
        ["navigation"] = h => h.GetSystem<NavMesh>(),
        ["physics"] = h => h.GetSystem<PhysicsWorld>(),
        ["animation"] = h => h.GetSystem<AnimationSystem>(),
        ["audio"] = h => h.GetSystem<AudioSystem>(),
        ["render"] = h => h.GetSystem<RenderWorld>(),
    };

    [Theory]
    [InlineData("render,navigation,debug,physics,animation,audio,ads,interface")]
    [InlineData("physics,ads,animation,audio,render,interface,navigation,debug")]
    [InlineData("ads,audio,interface,render,animation,debug,physics,navigation")]
    public void SystemsRunInTheirDeclaredOrderWhicheverWasCreatedFirst(string creationOrder)
    {
        using var t = new TestHost();
        foreach (var name in creationOrder.Split(',')) Creators[name](t.Host);
        // The whole list is compared, so a host holding any system beyond the eight pinned ones
        // fails as well.
        Assert.Equal(PinnedSystemOrder, t.Host.Systems.Select(s => s.GetType()));
    }

    sealed class Recorder : HostSystem
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Sorts the recorder after the render system.
        /// </summary>
        public override int Order => SystemOrder.Render + 1;
        protected internal override void FrameStart() => Calls.Add("systems: frame start");
        protected internal override void FixedStep(float dt) => Calls.Add("systems: fixed step");
        protected internal override void Navigate(float dt) => Calls.Add("systems: navigate");
        protected internal override void Animate(float dt) => Calls.Add("systems: animate");
        protected internal override void AfterLateTick() => Calls.Add("systems: after late tick");
        protected internal override void Output(float dt) => Calls.Add("systems: output");
        protected internal override void BeforeInterfacePasses() => Calls.Add("systems: before interface passes");
        protected internal override void AfterInterfacePasses() => Calls.Add("systems: after interface passes");
        protected internal override void FrameEnd() => Calls.Add("systems: frame end");
    }

    sealed class Probe : Component
    {
        /// <summary>
        /// Has to be assigned before the first hook runs, since OnStart already writes to it; the
        /// test does so while the scene is being built.
        /// </summary>
        public List<string> Calls = null!;
        protected internal override void OnStart()
        {
            Calls.Add("start");
            StartSequence(Sequence());
        }
        protected internal override void OnFixedStep() => Calls.Add("fixed step");
        protected internal override void OnTick() => Calls.Add("tick");
        protected internal override void OnLateTick() => Calls.Add("late tick");
        protected internal override void OnInterfacePass() => Calls.Add("interface pass");

        System.Collections.IEnumerator Sequence()
        {
            while (true)
            {
                // Yields before it records, so the frame that starts the sequence leaves no
                // "sequence" entry from the start call itself.
                yield return null;
                Calls.Add("sequence");
            }
        }
    }

    [Fact]
    public void AFrameRunsItsStepsInTheWrittenOrder()
    {
        using var t = new TestHost();
        var recorder = t.Host.GetSystem<Recorder>();
        t.Load(s => s.CreateObject("probe").AddComponent<Probe>().Calls = recorder.Calls);
        // The first frame also runs OnStart. Its entries are cleared, so the second frame shows
        // only the steps that repeat.
        t.Host.Step(1, 1f / 50f);
        recorder.Calls.Clear();
        // At 1/50 of a second the frame holds exactly one fixed step, which is why the expected
        // list has a single pair of fixed-step entries.
        t.Host.Step(1, 1f / 50f);
        // Components come before systems in the fixed step and the late tick, and a sequence
        // resumes after the ticks but before navigation and animation. Moving a step in the frame
        // loop breaks this list and any code relying on that order.
        Assert.Equal(
        [
            "systems: frame start", "fixed step", "systems: fixed step", "tick", "sequence",
            "systems: navigate", "systems: animate", "late tick", "systems: after late tick",
            "systems: output", "systems: before interface passes", "interface pass",
            "systems: after interface passes", "systems: frame end",
        ], recorder.Calls);
    }

    sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void OnFixedStep() => Steps++;
    }

    [Fact]
    public void TimeSkippedBeforeAFrameCountsAsOneOrdinaryFrame()
    {
        var clock = new ManualClock();
        // Built directly and not through TestHost, because RunFrame has to take its time from the
        // manual clock.
        using var host = new GameHost(new HostOptions { Clock = clock, Folders = Stillhouse.Platform.Storage.AppFolders.Temporary(), LogToFile = false });
        var counter = host.Scenes.LoadImmediately("Level", s => s.CreateObject("counter").AddComponent<FixedCounter>()).Roots[0].GetComponent<FixedCounter>()!;
        // A long load: without the skip the frame would play out the longest step the clock allows.
        clock.Advance(2.5);
        // Called after the time has passed and before the frame runs, so the 2.5 seconds are
        // replaced by one ordinary frame of 1/60.
        host.SkipTimeSinceLastFrame();
        host.RunFrame();
        Assert.Equal(1f / 60, host.Time.DeltaTime, 4);
        // A frame of 1/60 may or may not fill a fixed step, so none and one are both accepted.
        Assert.True(counter.Steps <= 1, $"{counter.Steps} fixed steps");
        // The same gap without the skip is cut to MaximumDeltaTime, which shows that the skip
        // covers only the frame after it.
        clock.Advance(2.5);
        host.RunFrame();
        Assert.Equal(host.Time.MaximumDeltaTime, host.Time.DeltaTime, 4);
    }
}
