/*
 * Checks what a device's completion action does once the device is solved: it either stores a
 * typed value in the preferences or sends a message to a scene object. The nested Device joins a
 * level fixture, a fresh action and the target's collider. Each test fills in the action's fields,
 * runs it, then reads the result from the preferences, the recorder, the collider or the log. The
 * stored value also decides whether the action counts as already solved, so several tests ask that
 * before and after a run.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Diagnostics;
using Action = Stillhouse.Game.Zrk.ZRK_CompletionAction;

namespace Stillhouse.Game.Tests.Zrk.Devices;

public class CompletionActionTests
{
    /// <summary>The fixture's target box as a device with a collider, and a receiver of the action's message.</summary>
    sealed class Device : IDisposable
    {
        public readonly ZrkFixture Level = new();
        public readonly Action Action = new();
        public Collider Collider => Level.Target.GetComponent<Collider>()!;

        /// <summary>
        /// The name given here comes back in the missing-receiver warning, followed by the name of
        /// the target object.
        /// </summary>
        public void Run() => Action.Run(Level.Recorder, Collider, "ZRK_NumPad_Interactor");
        /// <summary>
        /// Reads the whole log so far, so warnings from earlier runs in the same test are included.
        /// </summary>
        public string[] Warnings() => Level.Test.Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();
        public void Dispose() => Level.Dispose();
    }

    [Theory]
    [InlineData(Action.FloatKey, 2.5f, 0, "", false)]
    [InlineData(Action.IntKey, 0f, 7, "", false)]
    [InlineData(Action.StringKey, 0f, 0, "open", false)]
    [InlineData(Action.BoolKey, 0f, 0, "", true)]
    public void SetVarWritesItsValueByTypeAndThenCountsAsSolved(int keyType, float f, int i, string s, bool b)
    {
        using var d = new Device();
        (d.Action.onOk, d.Action.keyType, d.Action.neededKey) = (Action.SetVar, keyType, "keySafe");
        (d.Action.valueToSet_Float, d.Action.valueToSet_Int, d.Action.valueToSet_String, d.Action.valueToSet_Bool) = (f, i, s, b);
        var prefs = d.Level.Test.Preferences;
        // Nothing is stored yet, so the true result at the end can only come from the run.
        Assert.False(d.Action.IsAlreadySolved(prefs));

        d.Run();

        // A bool has no getter of its own: true is stored as the int 1, so it is read back with
        // GetInt.
        object stored = keyType switch
        {
            Action.FloatKey => prefs.GetFloat("keySafe"),
            Action.IntKey => prefs.GetInt("keySafe"),
            Action.StringKey => prefs.GetString("keySafe"),
            _ => prefs.GetInt("keySafe"),
        };
        // The arms share no common type, so each is boxed as what it is: the int 7 stays an int
        // and is not widened to a float.
        object expected = keyType switch { Action.FloatKey => f, Action.IntKey => i, Action.StringKey => s, _ => 1 };
        Assert.Equal(expected, stored);
        Assert.True(d.Action.IsAlreadySolved(prefs));
    }

    [Theory]
    [InlineData(Action.FloatKey)]
    [InlineData(Action.IntKey)]
    [InlineData(Action.StringKey)]
    [InlineData(Action.BoolKey)]
    public void AValueEqualToWhatAnAbsentKeyReadsIsNotSolvedOnAFreshInstallButIsOnceWritten(int keyType)
    {
        // No valueToSet field is assigned, so the action writes its defaults, which equal what a
        // missing key reads.
        using var d = new Device();
        (d.Action.onOk, d.Action.keyType, d.Action.neededKey) = (Action.SetVar, keyType, "keySafe");
        var prefs = d.Level.Test.Preferences;

        // The key is absent, so the matching default must not count as solved and the collider
        // stays on.
        d.Action.DisableIfAlreadySolved(prefs, d.Collider);
        Assert.True(d.Collider.Enabled);

        // The run writes that same default. Now the key exists, and the second check takes the
        // collider away.
        d.Run();
        d.Action.DisableIfAlreadySolved(prefs, d.Collider);
        Assert.False(d.Collider.Enabled);
    }

    [Fact]
    public void AStoredValueOtherThanTheOneToSetIsNotSolved()
    {
        using var d = new Device();
        (d.Action.onOk, d.Action.keyType, d.Action.neededKey, d.Action.valueToSet_Int) = (Action.SetVar, Action.IntKey, "keySafe", 3);
        d.Level.Test.Preferences.SetInt("keySafe", 2);
        Assert.False(d.Action.IsAlreadySolved(d.Level.Test.Preferences));
        // The stored 3 now equals the value to set, so only the change of onOk keeps this from
        // being solved.
        d.Action.onOk = Action.SendMessage;
        d.Level.Test.Preferences.SetInt("keySafe", 3);
        Assert.False(d.Action.IsAlreadySolved(d.Level.Test.Preferences));
    }

    [Fact]
    public void AnEmptyKeyIsNeverWrittenNorEverSolved()
    {
        // neededKey is left unset, so the run has nowhere to write and only warns.
        using var d = new Device();
        (d.Action.onOk, d.Action.keyType, d.Action.valueToSet_Bool) = (Action.SetVar, Action.BoolKey, true);
        d.Run();

        Assert.False(d.Level.Test.Preferences.HasKey(""));
        Assert.False(d.Action.IsAlreadySolved(d.Level.Test.Preferences));
        Assert.Contains(d.Warnings(), w => w.Contains("no key (neededKey)"));
        // Even with a 1 stored under the empty name, neither the action nor LoadBool may read it
        // as true.
        d.Level.Test.Preferences.SetInt("", 1);
        Assert.False(d.Action.IsAlreadySolved(d.Level.Test.Preferences));
        Assert.False(ZRK_ControlManager.LoadBool(d.Level.Test.Preferences, ""));
    }

    [Fact]
    public void SendMessageReachesItsReceiverOrWarnsNamingTheDevice()
    {
        using var d = new Device();
        // onOk keeps its default here, which is to send the message.
        d.Action.messageToSend = ZRK_Messages.OpenDoor;
        d.Action.sendMessageTo = d.Level.Target;
        d.Run();
        Assert.Equal([ZRK_Messages.OpenDoor], d.Level.Recorder.Received);

        d.Action.sendMessageTo = null;
        d.Run();
        Assert.Contains("No receiver for message - ZRK_NumPad_Interactor Target", d.Warnings());
        // Received accumulates over both runs, so a single entry shows that the second run sent
        // nothing.
        Assert.Single(d.Level.Recorder.Received);
        Assert.Empty(d.Level.Test.Errors());
    }

    [Fact]
    public void AMessageNobodyAnswersIsAnError()
    {
        using var d = new Device();
        (d.Action.messageToSend, d.Action.sendMessageTo) = ("NoSuchMessage", d.Level.Target);
        // The receiver exists but handles no such message. That is logged as an error, while a
        // null receiver gives only a warning.
        d.Run();
        Assert.Contains(d.Level.Test.Errors(), e => e.Contains("NoSuchMessage"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheColliderComesBackOnlyWithReEnableOnOk(bool reEnable, bool enabledAfter)
    {
        using var d = new Device();
        (d.Action.reEnableOnOk, d.Action.messageToSend, d.Action.sendMessageTo) = (reEnable, ZRK_Messages.OpenDoor, d.Level.Target);
        // Starts off, so an enabled collider afterwards can only be the work of the run.
        d.Collider.Enabled = false;
        d.Run();
        Assert.Equal(enabledAfter, d.Collider.Enabled);
    }
}
