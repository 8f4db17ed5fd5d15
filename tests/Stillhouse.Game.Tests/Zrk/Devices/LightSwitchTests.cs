/*
 * Tests a wall switch that turns lights on or off, toggles them, or sends a message, each after a
 * delay counted from its use. The nested Wall builds the switch with three lights and a clip in
 * the fixture's callback, then lets the test adjust it before the level starts. Tests use the
 * switch, advance the clock to either side of the delay and read the lights or the recorder. Saved
 * use is simulated by storing the key before the start, which stands for an earlier visit.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Switch = Stillhouse.Game.Zrk.ZRK_LightSwitch;

namespace Stillhouse.Game.Tests.Zrk.Devices;

public class LightSwitchTests
{
    const string Key = "keyTestSwitch";

    /// <summary>The fixture's target box as a switch with three lights and a clip; the recorder on it receives its message.</summary>
    sealed class Wall : IDisposable
    {
        public readonly ZrkFixture Level;
        public Switch Switch = null!;
        public SceneObject[] Lights = null!;

        /// <summary>
        /// lightsOn sets how the lights begin, and before can store preferences that the switch
        /// finds when it starts.
        /// </summary>
        public Wall(Action<Switch> fit, Action<ZrkFixture>? before = null, bool lightsOn = false)
        {
            Level = new ZrkFixture(f =>
            {
                f.Target.Tag = ZRK_Tags.InteractObject;
                var clips = f.Target.AddComponent<ClipPlayer>();
                clips.playAutomatically = false;
                // At 0.4 seconds the clip outlasts the 0.3 second delay, so using its length as
                // the delay gives a visibly different number.
                clips.AddClip(AnimationClip.Create("Flip", 0.4f));
                Switch = f.Target.AddComponent<Switch>();
                Lights = Enumerable.Range(0, 3).Select(i => f.Target.Scene.CreateObject($"Light {i}")).ToArray();
                foreach (var l in Lights) l.SetActive(lightsOn);
                (Switch.objToAnimate, Switch.switchAnim, Switch.switchLightAfter, Switch.lightsToSwitch, Switch.keyToSave) = (clips, "Flip", 0.3f, [.. Lights], Key);
                // Runs after the defaults above, so a test can override each of them, the key
                // included.
                fit(Switch);
                before?.Invoke(f);
            });
        }

        public bool[] On => Lights.Select(l => l.ActiveSelf).ToArray();
        public bool Reachable => Level.Target.GetComponent<Collider>()!.Enabled;
        public void Use() => Switch.Interact();
        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void AnOnSwitchLightsEverythingAfterItsDelayAndRecordsTheUse()
    {
        using var w = new Wall(s => s.interactionInt = Switch.SwitchLightKind);
        w.Use();
        // 0.2 seconds is short of the 0.3 delay, so the clip plays while the lights are still off.
        // The next 0.2 passes it.
        w.Level.Test.RunSeconds(0.2f);
        Assert.Equal([false, false, false], w.On);
        Assert.True(w.Switch.objToAnimate!.IsPlaying("Flip"));
        w.Level.Test.RunSeconds(0.2f);
        Assert.Equal([true, true, true], w.On);
        Assert.True(ZRK_ControlManager.LoadBool(w.Level.Test.Preferences, Key));
        // Recording the use does not close the switch during the same visit, only on the next one.
        Assert.True(w.Reachable);
    }

    [Theory]
    [InlineData(Switch.On, true)]
    [InlineData(Switch.Off, false)]
    public void ASwitchUsedInAnEarlierVisitStartsWithItsEffectAndOutOfReach(int kind, bool lightsAfter)
    {
        // The lights start opposite to the expected state, so the result must come from the switch
        // restoring its effect.
        using var w = new Wall(s => (s.interactionInt, s.switchInt) = (Switch.SwitchLightKind, kind), f => f.Test.Preferences.SetInt(Key, 1), lightsOn: !lightsAfter);
        Assert.Equal([lightsAfter, lightsAfter, lightsAfter], w.On);
        Assert.False(w.Reachable);
    }

    [Fact]
    public void AToggleFollowsTheFirstLightAndSkipsEmptyEntries()
    {
        using var w = new Wall(s => s.interactionInt = Switch.ToggleLightKind);
        // Only the first light is on. All three take the opposite of its state and go off, whereas
        // flipping each by itself would give off, on, on.
        w.Lights[0].SetActive(true);
        // The switch holds its own list, so the null entry does not appear in Lights and On still
        // reports three values.
        w.Switch.lightsToSwitch.Insert(1, null);
        w.Use();
        w.Level.Test.RunSeconds(0.4f);
        Assert.Equal([false, false, false], w.On);
        w.Use();
        w.Level.Test.RunSeconds(0.4f);
        Assert.Equal([true, true, true], w.On);
        // A toggle has no lasting outcome to restore, so it stores nothing even though a key is
        // set.
        Assert.False(w.Level.Test.Preferences.HasKey(Key));
        Assert.Empty(w.Level.Test.Errors());

        // With no light at all to follow, a use must still pass without an error.
        w.Switch.lightsToSwitch = [null];
        w.Use();
        w.Level.Test.RunSeconds(0.4f);
        Assert.Empty(w.Level.Test.Errors());
    }

    [Fact]
    public void ASendMessageSwitchSendsAfterBothDelaysAndIsOutOfReachNextVisit()
    {
        using var w = new Wall(s => (s.interactionInt, s.sendMessageTo, s.messageToSend, s.sendMessageAfter) = (Switch.SendMessageKind, null, ZRK_Messages.OpenDoor, 0.5f));
        // Set here because fit receives only the switch, and the target is reached through Level
        // once the Wall exists.
        w.Switch.sendMessageTo = w.Level.Target;
        w.Use();
        // The delays add up to 0.3 + 0.5 = 0.8 seconds, so nothing has arrived at 0.7 and the
        // message is there at 0.9.
        w.Level.Test.RunSeconds(0.7f);
        Assert.Empty(w.Level.Recorder.Received);
        w.Level.Test.RunSeconds(0.2f);
        Assert.Equal([ZRK_Messages.OpenDoor], w.Level.Recorder.Received);
        Assert.Equal([false, false, false], w.On);
        // Ends the first level before the second is built. The using declaration disposes it again
        // at the end of the test, so a second Dispose must do no harm.
        w.Dispose();

        using var later = new Wall(s => s.interactionInt = Switch.SendMessageKind, f => f.Test.Preferences.SetInt(Key, 1));
        Assert.False(later.Reachable);
    }

    [Fact]
    public void ASwitchWithoutAKeyRecordsNothingSoItRestoresNoOtherSwitch()
    {
        using var w = new Wall(s => (s.interactionInt, s.keyToSave) = (Switch.SwitchLightKind, ""));
        w.Use();
        w.Level.Test.RunSeconds(0.4f);
        Assert.Equal([true, true, true], w.On);
        // An entry under the empty name would be shared by all switches without a key.
        Assert.False(w.Level.Test.Preferences.HasKey(""));
    }

    [Fact]
    public void SetSwitchAfterTimesTheEffectToTheClipsEnd()
    {
        using var w = new Wall(s => s.interactionInt = Switch.SwitchLightKind);
        // Replaces the 0.3 second delay with the 0.4 second length of the clip.
        w.Switch.SetSwitchAfter();
        Assert.Equal(0.4f, w.Switch.switchLightAfter, 3);
    }
}
