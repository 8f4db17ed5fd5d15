/*
 * Checks calls by name through SendMessage and how the host contains exceptions thrown by
 * component code. Receiver and Other share an operation name so that delivery to several
 * components can be seen, while Thrower fails beside a healthy Ticker. The failure tests follow
 * one pattern: let something throw, confirm that the rest still ran, and then look for the error
 * in the host's log. The same containment applies to tick hooks, sequences and event list entries.
 */
using System.Collections;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Tests.Core;

public class MessageAndGuardTests
{
    sealed class Receiver : Component
    {
        public List<object?> Got = new();
        /// <summary>
        /// Private on purpose: a message finds its operation whether or not it is public.
        /// </summary>
        void Hit() => Got.Add("hit");
        public void Damage(int amount) => Got.Add(amount);
        public void Scale(float f) => Got.Add(f);
    }

    sealed class Other : Component
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    sealed class Thrower : Component
    {
        public int Ticks;
        protected internal override void OnTick()
        {
            // Counted before the throw, so the number shows how often the host called the hook and
            // not how often it succeeded.
            Ticks++;
            throw new InvalidOperationException("boom in tick");
        }

        public IEnumerator Failing()
        {
            // The first yield lets the sequence start normally, so the exception comes when it is
            // resumed and not from the call that started it.
            yield return null;
            throw new InvalidOperationException("boom in step");
        }
    }

    sealed class Ticker : Component
    {
        public int Ticks;
        protected internal override void OnTick() => Ticks++;
    }

    [Fact]
    public void MessagesReachEveryComponentOfTheObjectWithOrWithoutAnArgument()
    {
        using var t = new TestHost();
        Receiver? r = null; Other? o = null;
        t.Load(s =>
        {
            var obj = s.CreateObject("target");
            r = obj.AddComponent<Receiver>();
            o = obj.AddComponent<Other>();
        });
        // Both components have a Hit and both receive it. Damage and Scale exist on Receiver
        // alone, and their absence on Other is no error.
        r!.SceneObject.SendMessage("Hit");
        r.SceneObject.SendMessage("Damage", 7);
        // The int 2 is converted to the float parameter, so the value recorded below is 2f.
        r.SceneObject.SendMessage("Scale", 2);
        Assert.Equal(new object?[] { "hit", 7, 2f }, r.Got);
        Assert.Equal(1, o!.Hits);
    }

    [Fact]
    public void AMissingReceiverIsIgnoredUnlessOneIsRequired()
    {
        using var t = new TestHost();
        SceneObject? obj = null;
        t.Load(s => { obj = s.CreateObject("target"); obj.AddComponent<Other>(); });
        obj!.SendMessage("NobodyHome");
        Assert.Equal(0, t.Host.Log.Count(LogLevel.Error));
        // The same missing name is an error just when the sender asks for a receiver. The count of
        // one below also confirms that the first call logged nothing.
        obj.SendMessage("NobodyHome", receiverRequired: true);
        Assert.True(t.Host.Log.Contains("SendMessage NobodyHome has no receiver!", LogLevel.Error));
        Assert.Equal(1, t.Host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void AnExceptionIsLoggedWithObjectAndComponentAndTheFrameGoesOn()
    {
        using var t = new TestHost();
        Thrower? bad = null; Ticker? good = null;
        t.Load(s =>
        {
            // The failing component is created first, so it ticks ahead of the good one and would
            // cut the frame short if its exception escaped.
            bad = s.CreateObject("bad").AddComponent<Thrower>();
            good = s.CreateObject("good").AddComponent<Ticker>();
        });
        bad!.StartSequence(bad.Failing());
        t.Host.Step(5);
        // A hook that throws is not switched off: it is called again in each of the five frames.
        Assert.Equal(5, bad.Ticks);
        Assert.Equal(5, good!.Ticks);
        Assert.True(t.Host.Log.Contains("bad / Thrower.OnTick: InvalidOperationException: boom in tick", LogLevel.Error));
        Assert.True(t.Host.Log.Contains("boom in step", LogLevel.Error));
    }

    [Fact]
    public void EventListRunsEntriesInOrderAndSurvivesAFailingOne()
    {
        using var t = new TestHost();
        Other? o = null;
        t.Load(s => o = s.CreateObject("o").AddComponent<Other>());
        var order = new List<int>();
        // The failing entry stands second, with a bound call and an action after it, so both kinds
        // are shown to run after a failure.
        var list = new EventList()
            .Add(() => order.Add(1))
            .Add(() => throw new InvalidOperationException("entry failed"))
            .Add(o!, nameof(Other.Hit))
            .Add(() => order.Add(3));
        list.Invoke(o);
        // A missing 3 would mean that the exception ended the list early.
        Assert.Equal(new[] { 1, 3 }, order);
        Assert.Equal(1, o!.Hits);
        Assert.True(t.Host.Log.Contains("entry failed", LogLevel.Error));
    }
}
