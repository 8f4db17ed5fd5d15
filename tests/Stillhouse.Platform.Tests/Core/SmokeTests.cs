/*
 * Runs one component through creation, start, ticking and a timed sequence as a quick check that
 * the host's basic loop works.
 */
using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Tests.Core;

public class SmokeTests
{
    sealed class Counter : Component
    {
        public int ticks;
        public List<string> log = new();
        protected internal override void OnCreate() => log.Add("create");
        protected internal override void OnStart() { log.Add("start"); StartSequence(Run()); }
        protected internal override void OnTick() => ticks++;
        IEnumerator Run() { log.Add("seq0"); yield return Wait.Seconds(1); log.Add("seq1"); }
    }

    [Fact]
    public void AComponentTicksAndItsSequenceWaits()
    {
        using var t = new TestHost();
        Counter? c = null;
        t.Load(s => c = s.CreateObject("a").AddComponent<Counter>());
        t.Host.Step(30);
        // One tick per stepped frame, the first included.
        Assert.Equal(30, c!.ticks);
        Assert.Equal(new[] { "create", "start", "seq0" }, c.log);
        // The 61 frames in total carry the sequence past its one-second wait, which 30 had not.
        t.Host.Step(31);
        Assert.Contains("seq1", c.log);
    }
}
