/*
 * Pins down when the host calls component hooks and which objects lookups can see. Recorder
 * appends each hook call, prefixed with its Id, to a list; tests that hand several recorders the
 * same list can read the order between objects from it. Loading runs the builder first and the
 * create and enable hooks after it, and start, fixed, tick and late hooks follow when the host
 * steps. The remaining tests cover delayed destruction, inactive objects, finds and copying.
 */
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Tests replace this list inside the builder, before the hooks begin, so that no event
        /// lands in the default one.
        /// </summary>
        public List<string> Events = new();
        public string Id = "";
        /// <summary>
        /// Runs inside OnTick after the tick is recorded, letting a test act in the middle of a
        /// frame.
        /// </summary>
        public Action<Recorder>? OnTickAction;
        protected internal override void OnCreate() => Events.Add(Id + ":create");
        protected internal override void OnEnable() => Events.Add(Id + ":enable");
        protected internal override void OnDisable() => Events.Add(Id + ":disable");
        protected internal override void OnStart() => Events.Add(Id + ":start");
        protected internal override void OnTick() { Events.Add(Id + ":tick"); OnTickAction?.Invoke(this); }
        protected internal override void OnLateTick() => Events.Add(Id + ":late");
        protected internal override void OnFixedStep() => Events.Add(Id + ":fixed");
        protected internal override void OnDestroyed() => Events.Add(Id + ":destroyed");
    }

    sealed class Finder : Component
    {
        public string Seen = "";
        /// <summary>
        /// Keeps what the lookup returned during creation, because by the time the test can look,
        /// the other object would exist in any case.
        /// </summary>
        protected internal override void OnCreate() => Seen = Find("later")?.Name ?? "nothing";
    }

    [Fact]
    public void HooksRunInFrameOrderWithStartBeforeTheFirstTick()
    {
        using var t = new TestHost();
        var log = new List<string>();
        t.Load(s =>
        {
            var a = s.CreateObject("a").AddComponent<Recorder>(); a.Id = "a"; a.Events = log;
            var b = s.CreateObject("b").AddComponent<Recorder>(); b.Id = "b"; b.Events = log;
            // Nothing runs while the builder is still creating objects.
            Assert.Empty(log);
        });
        // Create and enable run as a pair for one object before the next object gets its turn,
        // unlike the frame hooks below, which finish one phase for both objects first.
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable" }, log);
        log.Clear();
        // A frame of 0.02 s contains one fixed step here, and it runs after the start hooks and
        // before the ticks.
        t.Host.Step(1, 0.02f);
        Assert.Equal(new[] { "a:start", "b:start", "a:fixed", "b:fixed", "a:tick", "b:tick", "a:late", "b:late" }, log);
    }

    [Fact]
    public void CreationHooksSeeObjectsMadeLaterInTheSameBuilder()
    {
        using var t = new TestHost();
        Finder? f = null;
        t.Load(s =>
        {
            f = s.CreateObject("first").AddComponent<Finder>();
            // Created after the Finder on purpose: hooks that ran inside AddComponent would see
            // "nothing".
            s.CreateObject("later");
        });
        Assert.Equal("later", f!.Seen);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrame()
    {
        using var t = new TestHost();
        var log = new List<string>();
        Recorder? victim = null;
        t.Load(s =>
        {
            victim = s.CreateObject("victim").AddComponent<Recorder>(); victim.Id = "v"; victim.Events = log;
            var killer = s.CreateObject("killer").AddComponent<Recorder>(); killer.Id = "k";
            killer.OnTickAction = k =>
            {
                // Acts in one frame alone. The two steps below reach frame 2, so the victim gets a
                // normal frame before the one in which it is destroyed.
                if (k.Time.FrameCount != 2) return;
                k.Destroy(victim!.SceneObject);
                // Still there and findable for the rest of this frame.
                Assert.NotNull(k.Host.Find("victim"));
            };
        });
        t.Host.Step(2);
        // The late hook must follow the victim's last tick, which shows that it finished the frame
        // in which it was destroyed.
        Assert.Contains("v:late", log.Skip(log.LastIndexOf("v:tick")));
        Assert.Equal("v:destroyed", log[^1]);
        // Disable comes before destroyed, so a component can rely on its disable hook for clean-up
        // even when its object is removed.
        Assert.Equal("v:disable", log[^2]);
        Assert.True(victim!.SceneObject.IsDestroyed);
        Assert.Null(t.Host.Find("victim"));
        int ticks = log.Count(l => l == "v:tick");
        t.Host.Step(3);
        Assert.Equal(ticks, log.Count(l => l == "v:tick"));
    }

    [Fact]
    public void InactiveParentDisablesItsBranchAndReactivationRestoresIt()
    {
        using var t = new TestHost();
        var log = new List<string>();
        SceneObject? parent = null, child = null;
        Recorder? rc = null;
        t.Load(s =>
        {
            parent = s.CreateObject("parent");
            child = parent.CreateChild("child");
            rc = child.AddComponent<Recorder>(); rc.Id = "c"; rc.Events = log;
            child.SetActive(true);
        });
        t.Host.Step();
        parent!.SetActive(false);
        Assert.False(child!.ActiveInHierarchy);
        // The child's own flag is untouched by the parent. ActiveInHierarchy combines both, which
        // is why the branch comes back when the parent is switched on again.
        Assert.True(child.ActiveSelf);
        Assert.Equal("c:disable", log[^1]);
        Assert.Null(t.Host.Find("child"));
        int ticks = log.Count(l => l == "c:tick");
        t.Host.Step(2);
        Assert.Equal(ticks, log.Count(l => l == "c:tick"));
        parent.SetActive(true);
        Assert.Equal("c:enable", log[^1]);
        t.Host.Step();
        // One step after reactivation adds exactly one tick; the two steps spent inactive are not
        // made up for.
        Assert.Equal(ticks + 1, log.Count(l => l == "c:tick"));
    }

    [Fact]
    public void AComponentOnAnInactiveObjectIsCreatedWhenFirstActivated()
    {
        using var t = new TestHost();
        var log = new List<string>();
        SceneObject? o = null;
        t.Load(s =>
        {
            o = s.CreateObject("sleeper");
            var r = o.AddComponent<Recorder>(); r.Id = "s"; r.Events = log;
            // Switched off before the builder returns, so the create hook has not run yet and is
            // put off until the first activation.
            o.SetActive(false);
        });
        t.Host.Step(2);
        Assert.Empty(log);
        o!.SetActive(true);
        // Activation runs create and enable at once, inside SetActive; start waits for the next
        // step.
        Assert.Equal(new[] { "s:create", "s:enable" }, log);
        t.Host.Step();
        Assert.Equal("s:start", log[2]);
    }

    [Fact]
    public void FindsByTagNameAndTypeSeeOnlyActiveObjects()
    {
        using var t = new TestHost();
        t.Load(s =>
        {
            var p = s.CreateObject("player"); p.Tag = "Player"; p.AddComponent<Recorder>();
            // Has the same tag and component type as the active object, so a find that ignored the
            // active state would return two results.
            var hidden = s.CreateObject("hidden"); hidden.Tag = "Player"; hidden.AddComponent<Recorder>(); hidden.SetActive(false);
        });
        Assert.Equal("player", t.Host.FindWithTag("Player")!.Name);
        Assert.Single(t.Host.FindAllWithTag("Player"));
        Assert.Single(t.Host.FindObjectsOfType<Recorder>());
        Assert.Equal(2, t.Host.FindObjectsOfType<Recorder>(includeInactive: true).Length);
        Assert.Null(t.Host.Find("hidden"));
    }

    /// <summary>
    /// Carries one reference of each kind a copy must handle: to a child, to itself, inside a list,
    /// and to an object outside the copied branch.
    /// </summary>
    sealed class Holder : Component
    {
        public SceneObject? inner;
        public Holder? self;
        public List<SceneObject> list = new();
        public SceneObject? outside;
    }

    [Fact]
    public void InstantiatedCopiesPointAtTheirOwnPartsAndRunHooksAtOnce()
    {
        using var t = new TestHost();
        SceneObject? original = null, outside = null;
        t.Load(s =>
        {
            outside = s.CreateObject("outside");
            original = s.CreateObject("prefab");
            var inner = original.CreateChild("inner");
            var h = original.AddComponent<Holder>();
            h.inner = inner; h.self = h; h.list.Add(inner); h.outside = outside;
            inner.AddComponent<Recorder>().Id = "i";
        });
        var copy = t.Host.Instantiate(original!);
        var hc = copy.GetComponent<Holder>()!;
        Assert.Equal("prefab(Clone)", copy.Name);
        // References into the copied branch are redirected to the matching part of the copy. Left
        // alone, they would make the clone act on the original's child.
        Assert.Same(copy.Transform.Find("inner")!.SceneObject, hc.inner);
        Assert.Same(hc, hc.self);
        Assert.Same(hc.inner, hc.list[0]);
        // The copy needs a list of its own, or adding to one holder's list would change the
        // other's.
        Assert.NotSame(original!.GetComponent<Holder>()!.list, hc.list);
        // An object outside the branch has no counterpart in the copy, so that reference stays
        // shared.
        Assert.Same(outside, hc.outside);
        Assert.Contains("i:create", copy.GetComponentInChildren<Recorder>()!.Events);
    }
}
