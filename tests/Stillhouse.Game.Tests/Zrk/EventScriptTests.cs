/*
 * Checks a script that waits for a trigger, a collision or a stored preference value and then
 * sends a message or deactivates objects. Level builds the script's volume, a receiver that counts
 * messages, two bystanders and three walkers; each test configures the script in the set callback,
 * mostly through Sends or Deactivates. Contact tests then bring a walker into the volume with
 * WalkIn, while preference tests store values and step frames. Results are read from the
 * receiver's count and from which objects are still active.
 */
using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Game.Tests.Zrk;

/// <summary>Counts the messages an event script sends it.</summary>
public sealed class EventReceiver : Component
{
    public int Calls;
    /// <summary>
    /// Called by name through messageToSend, which Sends fills with nameof so that a rename carries
    /// over.
    /// </summary>
    public void Happen() => Calls++;
}

public class EventScriptTests
{
    /// <summary>A script's volume at the origin, a receiver, two bystanders to deactivate, and walkers far off.</summary>
    sealed class Level : IDisposable
    {
        public GameTestHost Test { get; } = new();
        public ZRK_CatchEventScript Script = null!;
        public EventReceiver Receiver = null!;
        public SceneObject Volume = null!, Lamp = null!, Straw = null!, Player = null!, Enemy = null!, Crate = null!;

        public Level(Action<Level> set, bool trigger = true, Action<GameTestHost>? before = null)
        {
            // Stored values are written before the scene loads, so the script sees them from its
            // first frame.
            before?.Invoke(Test);
            Test.Load(scene =>
            {
                Volume = scene.CreateObject("Script");
                Volume.Transform.Position = new Vector3(0, 1, 0);
                var box = Volume.AddComponent<BoxCollider>();
                // Centred at height 1, the box reaches from -1 to 1 along x and from 0 to 2 in
                // height, so the walkers at 10, -10 and 20 start well outside.
                box.size = new Vector3(2, 2, 2);
                box.isTrigger = trigger;
                Script = Volume.AddComponent<ZRK_CatchEventScript>();
                Receiver = scene.CreateObject("Receiver").AddComponent<EventReceiver>();
                Lamp = scene.CreateObject("Lamp");
                Straw = scene.CreateObject("Straw");
                Player = Walker(scene, "Player", "Player", 10);
                Enemy = Walker(scene, "Enemy", "Enemy", -10);
                Crate = Walker(scene, "Crate", "Untagged", 20);
                set(this);
            });
            // These frames already run the script, so one that matches a stored value has acted
            // before the test body begins.
            Test.Step(2);
        }

        static SceneObject Walker(Scene scene, string name, string tag, float x)
        {
            var o = scene.CreateObject(name);
            o.Tag = tag;
            o.Transform.Position = new Vector3(x, 1, 0);
            var cc = o.AddComponent<CharacterController>();
            (cc.height, cc.radius) = (1.8f, 0.3f);
            return o;
        }

        /// <summary>
        /// Leaves eventType alone: contact tests must set it, while the stored-value tests rely on
        /// the script's default.
        /// </summary>
        public void Sends() => (Script.actionType, Script.sendMessageTo, Script.messageToSend) = (ZRK_CatchEventScript.SendMessageAction, Receiver.SceneObject, nameof(EventReceiver.Happen));
        public void Deactivates()
        {
            (Script.actionType, Script.toggleThisObj, Script.objList) = (ZRK_CatchEventScript.DeactivateObject, false, [Lamp, Straw]);
            Script.eventType = ZRK_CatchEventScript.OnTriggerEnterEvent;
        }

        /// <summary>
        /// Puts the walker straight at the centre of the volume, and the steps give physics time to
        /// report the contact.
        /// </summary>
        public void WalkIn(SceneObject walker) { walker.Transform.Position = new Vector3(0, 1, 0); Test.Step(3); }
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void AMessageGoesOutForAnyColliderWhateverTheFilterSays()
    {
        using var l = new Level(l => { l.Sends(); l.Script.eventType = ZRK_CatchEventScript.OnTriggerEnterEvent; });
        l.WalkIn(l.Enemy);
        // Three frames inside give one message: it goes out on entering, not on each frame of the
        // stay.
        Assert.Equal(1, l.Receiver.Calls);
        // The enemy is still inside, so the second message comes from the crate's own entry.
        l.WalkIn(l.Crate);
        Assert.Equal(2, l.Receiver.Calls);
        Assert.Empty(l.Test.Errors());
    }

    [Fact]
    public void ASolidScriptSendsWhenACollisionBegins()
    {
        SceneObject sack = null!;
        using var l = new Level(l =>
        {
            l.Sends();
            l.Script.eventType = ZRK_CatchEventScript.OnCollisionEnterEvent;
            sack = l.Volume.Scene.CreateObject("Falling sack");
            // The sack starts clear of the volume, whose top is at height 2, so the contact begins
            // only after a fall.
            sack.Transform.Position = new Vector3(0, 4, 0);
            sack.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
            sack.AddComponent<Rigidbody>();
        }, trigger: false);
        Assert.True(l.Test.RunUntil(() => l.Receiver.Calls > 0, 3f));
        // Resting on top, the half-metre sack has its centre at 2 + 0.25 = 2.25; below 1.5 it
        // would be deep inside the box.
        Assert.True(sack.Transform.Position.Y > 1.5f, "the sack fell through the solid script");
    }

    [Fact]
    public void DeactivatingWaitsForThePlayerAndIgnoresEveryoneElse()
    {
        using var l = new Level(l => l.Deactivates());
        // The enemy goes first: if the filter let it through, the lamp would already be off before
        // the player arrives.
        l.WalkIn(l.Enemy);
        Assert.True(l.Lamp.ActiveSelf);
        l.WalkIn(l.Player);
        Assert.False(l.Lamp.ActiveSelf);
        Assert.False(l.Straw.ActiveSelf);
        Assert.True(l.Volume.ActiveSelf);
    }

    [Fact]
    public void WithThePlayerFilterOffOnlyTheChosenObjectDeactivatesAndTheScriptCanSwitchItselfOff()
    {
        // toggleThisObj keeps its default here, and the script's own object is what gets
        // deactivated.
        using var l = new Level(l => { (l.Script.actionType, l.Script.collideWithPlayer, l.Script.collObj) = (ZRK_CatchEventScript.DeactivateObject, false, l.Crate);
            l.Script.eventType = ZRK_CatchEventScript.OnTriggerEnterEvent;
        });
        // With the filter off the player is just another collider; only collObj, the crate, sets
        // the script off.
        l.WalkIn(l.Player);
        Assert.True(l.Volume.ActiveSelf);
        l.WalkIn(l.Crate);
        Assert.False(l.Volume.ActiveSelf);
    }

    [Theory]
    [InlineData(ZRK_CatchEventScript.FloatKey, "f", true)]
    [InlineData(ZRK_CatchEventScript.IntKey, "i", true)]
    [InlineData(ZRK_CatchEventScript.StringKey, "s", true)]
    [InlineData(ZRK_CatchEventScript.BoolKey, "b", true)]
    [InlineData(ZRK_CatchEventScript.IntKey, "f", false)] // another key, absent: 0 is not 3
    public void AMatchingStoredValueSendsItsMessageOnEveryFrame(int keyType, string key, bool matches)
    {
        using var l = new Level(l =>
        {
            l.Sends();
            (l.Script.neededKey, l.Script.keyType) = (key, keyType);
            (l.Script.valueToCheck_Float, l.Script.valueToCheck_Int, l.Script.valueToCheck_String, l.Script.valueToCheck_Bool) = (1.5f, 3, "open", true);
        }, before: t =>
        {
            t.Preferences.SetFloat("f", 1.5f);
            t.Preferences.SetInt("i", 3);
            t.Preferences.SetString("s", "open");
            // A bool is stored as an int, so 1 matches a checked value of true.
            t.Preferences.SetInt("b", 1);
        });
        // The frames run while building the level have already sent messages, so only the calls
        // from here on are counted.
        int atStart = l.Receiver.Calls;
        l.Test.Step(10);
        // The script does not stop after the first match: ten frames give ten messages.
        Assert.Equal(matches ? 10 : 0, l.Receiver.Calls - atStart);
    }

    [Fact]
    public void AValueStoredLaterActsFromThatFrame()
    {
        // Deactivates sets a trigger event, so the event type must be replaced after that call.
        using var l = new Level(l => { l.Deactivates(); (l.Script.eventType, l.Script.neededKey, l.Script.keyType, l.Script.valueToCheck_Int) = (ZRK_CatchEventScript.PlayerPrefRetrieve, "keyLampOut", ZRK_CatchEventScript.IntKey, 1); });
        l.Test.Step(5);
        Assert.True(l.Lamp.ActiveSelf);
        // Until now the key is absent and does not match 1; once stored, a single frame is enough.
        l.Test.Preferences.SetInt("keyLampOut", 1);
        l.Test.Step();
        Assert.False(l.Lamp.ActiveSelf);
    }

    [Fact]
    public void AContactScriptIgnoresStoredValues()
    {
        using var contact = new Level(c => { c.Sends(); (c.Script.eventType, c.Script.neededKey, c.Script.keyType) = (ZRK_CatchEventScript.OnTriggerEnterEvent, "absent", ZRK_CatchEventScript.IntKey); });
        // Nobody walks in, so a message could come only from the script checking its key.
        contact.Test.Step(5);
        Assert.Equal(0, contact.Receiver.Calls);
    }

    [Fact]
    public void AnEmptyKeyReadsAsAbsentEvenWhenSomethingWasStoredUnderIt()
    {
        // If the stored 1 were read it would equal the checked value and a message would go out on
        // each frame, so a count of zero shows it was not seen.
        using var l = new Level(l => { l.Sends(); (l.Script.keyType, l.Script.valueToCheck_Int) = (ZRK_CatchEventScript.IntKey, 1); },
            before: t => t.Preferences.SetInt("", 1));
        l.Test.Step(5);
        Assert.Equal(0, l.Receiver.Calls);
    }

    [Fact]
    public void AMessageWithoutAReceiverIsAnErrorAndTheGameGoesOn()
    {
        // The receiver has no method of this name, so sending fails when the player enters.
        using var l = new Level(l => { l.Sends(); l.Script.messageToSend = "Nothing"; l.Script.eventType = ZRK_CatchEventScript.OnTriggerEnterEvent; });
        l.WalkIn(l.Player);
        // The failure is logged with the message's name instead of being thrown, and the remaining
        // frames of WalkIn still run.
        Assert.Contains(l.Test.Errors(), e => e.Contains("Nothing", StringComparison.Ordinal));
    }
}
