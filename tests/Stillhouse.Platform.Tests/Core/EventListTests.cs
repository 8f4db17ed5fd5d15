/*
 * Checks how an EventList calls operations by name on the components its entries are bound to. The
 * small components write their calls to a counter or to a list shared between them, which makes
 * the order visible. Each test builds its objects in a TestHost, chains Add calls, and then uses
 * Invoke to run the entries in the order they were added. Entries that cannot run are reported in
 * the host's log and do not throw to the caller.
 */
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;

namespace Stillhouse.Platform.Tests.Core;

public class EventListTests
{
    sealed class Panel : Component
    {
        public int Shown;
        /// <summary>
        /// Switches on its own object, as a hidden panel does when a button opens it. This works
        /// just when the call reaches an inactive object.
        /// </summary>
        public void Show()
        {
            Shown++;
            SceneObject.SetActive(true);
        }
    }

    sealed class Restorer : Component
    {
        /// <summary>
        /// A test must assign this before the operation runs. Sharing one list between components
        /// records the order of calls across them.
        /// </summary>
        public List<string> Calls = null!;
        public void LoadState() => Calls.Add(nameof(Restorer));
    }

    sealed class OtherRestorer : Component
    {
        public List<string> Calls = null!;
        /// <summary>
        /// Has the same operation name as Restorer, so a call sent to the whole object instead of
        /// the bound component would show up as extra entries.
        /// </summary>
        public void LoadState() => Calls.Add(nameof(OtherRestorer));
        public void Take(int amount) => Calls.Add($"take {amount}");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void AnEntryRunsOnAnInactiveObjectOrDisabledComponentAsADirectCallWould(bool objectActive, bool componentEnabled)
    {
        using var t = new TestHost();
        Panel panel = null!;
        t.Load(s =>
        {
            panel = s.CreateObject("Hidden panel").AddComponent<Panel>();
            panel.Enabled = componentEnabled;
            panel.SceneObject.SetActive(objectActive);
        });
        t.Host.Step();
        // The object or component may be switched off at this point, yet the entry still runs,
        // unlike the frame hooks, which skip inactive objects.
        new EventList().Add(panel, nameof(Panel.Show)).Invoke();
        Assert.Equal(1, panel.Shown);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(0, t.Host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void AnEntryReachesOnlyTheComponentItIsBoundTo()
    {
        using var t = new TestHost();
        var calls = new List<string>();
        Restorer first = null!;
        OtherRestorer second = null!;
        t.Load(s =>
        {
            var o = s.CreateObject("Door");
            first = o.AddComponent<Restorer>();
            second = o.AddComponent<OtherRestorer>();
            first.Calls = second.Calls = calls;
        });
        // The entries go against the order in which the components were added, so the result
        // follows the list and not the object. The 3 is stored with its entry and handed to Take.
        new EventList().Add(second, nameof(OtherRestorer.LoadState)).Add(first, nameof(Restorer.LoadState)).Add(second, nameof(OtherRestorer.Take), 3).Invoke();
        Assert.Equal([nameof(OtherRestorer), nameof(Restorer), "take 3"], calls);
    }

    [Fact]
    public void AnEntryToAMissingOperationOrAGoneTargetIsLoggedAndTheRestRun()
    {
        using var t = new TestHost();
        var calls = new List<string>();
        Restorer kept = null!, gone = null!;
        t.Load(s =>
        {
            kept = s.CreateObject("kept").AddComponent<Restorer>();
            gone = s.CreateObject("gone").AddComponent<Restorer>();
            kept.Calls = gone.Calls = calls;
        });
        var list = new EventList().Add(kept, "NoSuchOperation").Add(gone, nameof(Restorer.LoadState)).Add(kept, nameof(Restorer.LoadState));
        // Resolves can be asked before any call. The unknown name fails at once, while the second
        // entry still resolves because its target is alive here.
        Assert.False(list.Entries[0].Resolves);
        Assert.True(list.Entries[1].Resolves);
        t.Host.Destroy(gone.SceneObject);
        // Destroy takes effect at the end of the frame, so a step is needed before the target
        // counts as gone.
        t.Host.Step();
        list.Invoke(kept);
        Assert.Equal([nameof(Restorer)], calls);
        Assert.True(t.Host.Log.Contains("Event 'kept/Restorer.NoSuchOperation': Restorer has no operation NoSuchOperation.", LogLevel.Error));
        // The message still names the object and component although the target has been destroyed.
        Assert.True(t.Host.Log.Contains("Event 'gone/Restorer.LoadState': the target is gone.", LogLevel.Error));
    }
}
