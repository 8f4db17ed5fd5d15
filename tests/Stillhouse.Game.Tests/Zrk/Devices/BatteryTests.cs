/*
 * Checks the flashlight's charge, its spares, its switching on and off, and the batteries that
 * refill it. FlashlightLevel adds a hand, a light, labels and a gauge to a ZrkFixture and turns
 * the fixture's target into a battery, so a test can use keys or call ObtainObj directly. Charge,
 * spare count and the lit flag are static on Bat, and tests set them after the level is built. The
 * last test needs no flashlight and walks a character into a trigger battery on a bare
 * GameTestHost.
 */
using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using Bat = Stillhouse.Game.Zrk.ZRK_BatteryManager;

namespace Stillhouse.Game.Tests.Zrk.Devices;

public class BatteryTests
{
    /// <summary>A ZRK level with the flashlight (hand clips of known lengths, a light object, gauge and labels) and a battery to look at.</summary>
    sealed class FlashlightLevel : IDisposable
    {
        /// <summary>
        /// These fields are filled inside the fixture's callback, which has run by the time the
        /// constructor returns.
        /// </summary>
        public ZrkFixture Level = null!;
        public Bat Manager = null!;
        public SceneObject Light = null!;
        public Text Percent = null!, Spares = null!;
        public Image Gauge = null!;
        public ZRK_BatteryInteract Battery = null!;

        /// <summary>
        /// Both hooks run at the end of the fixture's callback, when the parts are wired but the
        /// scene has not yet started. Use fit for the manager's settings and before for
        /// preferences, the language or the target, which are read at the start.
        /// </summary>
        public FlashlightLevel(Action<Bat>? fit = null, Action<ZrkFixture>? before = null)
        {
            Level = new ZrkFixture(f =>
            {
                f.Target.Tag = ZRK_Tags.BatteryObject;
                Battery = f.Target.AddComponent<ZRK_BatteryInteract>();
                var hand = f.Ray.SceneObject.CreateChild("Hand");
                var clips = hand.AddComponent<ClipPlayer>();
                // With automatic play off, the hand moves only when something asks a clip to play.
                clips.playAutomatically = false;
                // The lengths matter to the switching test: raising or lowering the hand takes 0.3
                // s and the thumb 0.2 s.
                foreach (var (name, length) in new[] { ("Up", 0.3f), ("Down", 0.3f), ("Idle", 1f), ("SwitchLight", 0.2f) }) clips.AddClip(AnimationClip.Create(name, length));
                Light = f.Ray.SceneObject.CreateChild("Beam");
                Light.AddComponent<Light>().type = LightType.Spot;
                Manager = hand.AddComponent<Bat>();
                (Manager.handObj, Manager.flashlight_LightObj, Manager.storeBatteries) = (clips, Light, true);
                // The new labels and the gauge become siblings of the observe line, under the same
                // interface object.
                var ui = f.ObserveLine.SceneObject.Transform.Parent!.SceneObject;
                Percent = ui.CreateChild("Percent").AddComponent<Text>();
                Spares = ui.CreateChild("Spares").AddComponent<Text>();
                Gauge = ui.CreateChild("Gauge").AddComponent<Image>();
                (Manager.batteryLifeTextMesh, Manager.batteriesInventoryIcon_Lablel, Manager.batterySprite) = (Percent, Spares, Gauge);
                var t = new Texture2D(1, 1);
                (Manager.sprite_Empty, Manager.sprite_One, Manager.sprite_Two, Manager.sprite_Three, Manager.sprite_Four) =
                    (Sprite(t, "Empty"), Sprite(t, "One"), Sprite(t, "Two"), Sprite(t, "Three"), Sprite(t, "Four"));
                fit?.Invoke(Manager);
                before?.Invoke(f);
            });
        }

        /// <summary>
        /// The sprites share one tiny texture and differ only by name, which is how GaugeName tells
        /// which one is shown.
        /// </summary>
        static Sprite Sprite(Texture2D t, string name)
        {
            var s = Platform.Interface.Sprite.Create(t, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f);
            s.Name = name;
            return s;
        }

        public string? GaugeName => Gauge.sprite?.Name;
        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void APickupAboveAHundredIsCappedOnTheNextTickAndLeavesThePercentAsItWas()
    {
        using var f = new FlashlightLevel();
        Bat.batteryLife = 90;
        f.Percent.text = "90%";
        // Size One adds 21, so 90 becomes 111. ObtainObj does not cap the sum; the manager does so
        // in its next step, without rewriting the percent label.
        f.Battery.increaseOf = ZRK_BatteryInteract.IncreaseEnum.One;
        f.Battery.ObtainObj();

        Assert.Equal(111, Bat.batteryLife);
        Assert.False(f.Battery.SceneObject.ActiveSelf);
        f.Level.Test.Step();
        Assert.Equal(100, Bat.batteryLife);
        Assert.Equal("90%", f.Percent.text);
    }

    /// <summary>
    /// Two adds 41 and Four adds 81, so 10 becomes 51 or 91. Full goes from 3 to exactly 100 with
    /// no step in between that could cap it.
    /// </summary>
    [Theory]
    [InlineData(ZRK_BatteryInteract.IncreaseEnum.Two, 10, 51)]
    [InlineData(ZRK_BatteryInteract.IncreaseEnum.Four, 10, 91)]
    [InlineData(ZRK_BatteryInteract.IncreaseEnum.Full, 3, 100)]
    public void APickupChargesByItsSize(ZRK_BatteryInteract.IncreaseEnum size, int before, int after)
    {
        using var f = new FlashlightLevel();
        Bat.batteryLife = before;
        f.Battery.increaseOf = size;
        f.Battery.ObtainObj();
        Assert.Equal(after, Bat.batteryLife);
    }

    [Fact]
    public void AStoredPickupKeepsASpareWhichTheUseKeySpendsOnTheCharge()
    {
        using var f = new FlashlightLevel();
        (f.Battery.storeThisBattery, f.Battery.saveState, f.Battery.personalBatteryKey) = (true, true, "keyBench");
        f.Level.Release(KeyCode.K);
        Assert.Equal(1, Bat.batteriesNum);
        // The default of -1 tells a stored count from a missing key, which matters below where the
        // spent spare must be saved as 0.
        Assert.Equal(1, f.Level.Test.Preferences.GetInt(Bat.BatteriesNumKey, -1));
        Assert.Equal(1, f.Level.Test.Preferences.GetInt("keyBench", 0));

        Bat.batteryLife = 90;
        // The use key takes one spare and lifts the charge from 90 to 100, no further. The percent
        // label changes with it, while the spares label is checked after another step.
        f.Level.Release(KeyCode.T);
        Assert.Equal((100, 0, "100%"), (Bat.batteryLife, Bat.batteriesNum, f.Percent.text));
        Assert.Equal(0, f.Level.Test.Preferences.GetInt(Bat.BatteriesNumKey, -1));
        f.Level.Test.Step();
        Assert.Equal("0", f.Spares.text);
    }

    [Fact]
    public void ATakenBatteryStaysAwayInTheNextLevelLoad()
    {
        using var f = new FlashlightLevel(before: z => z.Test.Preferences.SetInt("keyBench", 1));
        // Here the key is assigned only after the level has started, so the stored 1 has no effect
        // and the battery stays.
        f.Battery.personalBatteryKey = "keyBench";
        Assert.True(f.Battery.SceneObject.ActiveSelf);
        using var g = new FlashlightLevel(before: z =>
        {
            z.Test.Preferences.SetInt("keyBench", 1);
            // Assigned before the start, the same key is looked up in time and the battery is
            // taken away.
            z.Target.GetComponent<ZRK_BatteryInteract>()!.personalBatteryKey = "keyBench";
        });
        Assert.False(g.Battery.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheChargeDrainsOnlyWhileLitAndControlledAndAtZeroTheLightGoesDark()
    {
        // One unit drains per second here. Each run of 1.05 s is long enough for one tick and too
        // short for two, so 2 becomes 1 and later 0.
        using var f = new FlashlightLevel(m => m.drainLifeEvery = 1f);
        Bat.batteryLife = 2;
        f.Level.Test.RunSeconds(1.05f);
        Assert.Equal((1, "1%", "Empty"), (Bat.batteryLife, f.Percent.text, f.GaugeName));
        // Three seconds without control would empty the charge if the drain went on, so it must
        // still be 1 afterwards.
        ZRK_ControlManager.canBeControlled = false;
        f.Level.Test.RunSeconds(3f);
        Assert.Equal(1, Bat.batteryLife);
        ZRK_ControlManager.canBeControlled = true;
        f.Level.Test.RunSeconds(1.05f);

        Assert.Equal(0, Bat.batteryLife);
        Assert.False(f.Light.ActiveSelf);
        // The flag and the light object are separate: an empty battery darkens the object but
        // leaves isLightOn true.
        Assert.True(Bat.isLightOn);
        // With no charge the switch key is ignored. One second would be enough for the whole
        // switching-off sequence, so the flag would have changed by now.
        f.Level.Release(KeyCode.F);
        f.Level.Test.RunSeconds(1f);
        Assert.True(Bat.isLightOn);

        // A recharge lets the drain go on, but the light stays dark until switched off and on.
        Bat.batteryLife = 50;
        f.Level.Test.Step();
        Assert.Equal("Two", f.GaugeName);
        Assert.False(f.Light.ActiveSelf);
    }

    [Fact]
    public void TheSwitchKeyTurnsTheLightOffAndOnThroughTheHandsClips()
    {
        using var f = new FlashlightLevel();
        f.Level.Release(KeyCode.F);
        // The second press arrives while the first is still being carried out and must be dropped;
        // otherwise the light would come back on.
        f.Level.Release(KeyCode.F);
        // Off: the thumb clip, the light goes, 0.1 s, the hand goes down.
        f.Level.Test.RunSeconds(0.15f);
        // At about 0.15 s the 0.2 s thumb clip is still running, so the light is on; by 0.35 s it
        // has gone out.
        Assert.True(f.Light.ActiveSelf);
        f.Level.Test.RunSeconds(0.2f);
        Assert.False(f.Light.ActiveSelf);
        Assert.True(Bat.isLightOn);
        // The flag falls only at the end of the sequence: 0.2 s thumb, 0.1 s pause and 0.3 s
        // lowering make 0.6 s, and about 0.75 s have passed.
        f.Level.Test.RunSeconds(0.4f);
        Assert.False(Bat.isLightOn);
        // On: up and the thumb (0.5 s), then the light and the idle clip.
        f.Level.Release(KeyCode.F);
        f.Level.Test.RunSeconds(0.4f);
        Assert.False(f.Light.ActiveSelf);
        f.Level.Test.RunSeconds(0.2f);
        Assert.True(f.Light.ActiveSelf);
        Assert.True(Bat.isLightOn);
        Assert.True(f.Manager.handObj!.IsPlaying("Idle"));
    }

    [Fact]
    public void ThreeQuickPressesWithNoSparesClearTheLine2Point5SecondsAfterTheFirst()
    {
        using var f = new FlashlightLevel();
        var time = f.Level.Test.Host.Time;
        f.Level.Release(KeyCode.T);
        // Time is taken after the first press, because the later presses must not push the
        // clearing of the line back.
        double first = time.GameTime;
        f.Level.Release(KeyCode.T);
        f.Level.Release(KeyCode.T);
        Assert.Equal("I've got no batteries.", f.Level.ObserveLine.text);
        Assert.True(f.Level.Test.RunUntil(() => f.Level.ObserveLine.text == "", 5f));

        // The line can change only on a frame, so one frame at 60 per second is allowed either
        // way.
        Assert.InRange(time.GameTime - first, 2.5 - 1 / 60.0, 2.5 + 1 / 60.0);
        Assert.Equal(0, Bat.batteriesNum);
    }

    [Theory]
    [InlineData(LanguagesEnum.English, "I've got no batteries.")]
    [InlineData(LanguagesEnum.German, "Ich habe keine Batterien bekam.")]
    [InlineData(LanguagesEnum.Japanese, "")]
    [InlineData(LanguagesEnum.Russian, "")]
    public void TheNoBatteriesMessageIsInTheCurrentLanguage(LanguagesEnum language, string text)
    {
        using var f = new FlashlightLevel(before: z => { z.Language.isDebugging = true; z.Language.debugLanguage = language; });
        // Text is planted first so that the test shows the key press replacing the line in each
        // language.
        f.Level.ObserveLine.text = "before";
        f.Level.Release(KeyCode.T);
        Assert.Equal(text, f.Level.ObserveLine.text);
    }

    [Fact]
    public void ATriggerBatterySoundsForTheEnemyButOnlyThePlayerTakesIt()
    {
        using var t = new GameTestHost();
        ZRK_BatteryTrigger battery = null!;
        SceneObject walker = null!;
        t.Load(scene =>
        {
            var volume = scene.CreateObject("Battery");
            volume.Transform.Position = new Vector3(0, 1, 0);
            var box = volume.AddComponent<BoxCollider>();
            (box.size, box.isTrigger) = (new Vector3(1, 2, 1), true);
            volume.AddComponent<AudioSource>().playOnAwake = false;
            battery = volume.AddComponent<ZRK_BatteryTrigger>();
            (battery.soundWhenInteract, battery.increaseOf) = (new AudioClip("Click", new float[4410]), ZRK_BatteryTrigger.IncreaseEnum.One);
            walker = scene.CreateObject("Walker");
            walker.Tag = "Enemy";
            walker.Transform.Position = new Vector3(10, 1, 0);
            // The character controller is the body that enters the trigger volume; the tag decides
            // what the battery does with it.
            walker.AddComponent<CharacterController>().height = 1.8f;
        });
        t.Step(2);
        Bat.batteryLife = 50;
        var source = battery.GetComponent<AudioSource>()!;

        // The walker is moved straight into the volume, and the steps that follow let the physics
        // notice the overlap.
        walker.Transform.Position = new Vector3(0, 1, 0);
        t.Step(3);
        Assert.Single(source.Voices);
        Assert.True(battery.SceneObject.ActiveSelf);
        Assert.Equal(50, Bat.batteryLife);

        // The walker has to leave before its tag changes, so that coming back counts as a new
        // entry, this time by the player.
        walker.Transform.Position = new Vector3(10, 1, 0);
        t.Step(3);
        walker.Tag = "Player";
        walker.Transform.Position = new Vector3(0, 1, 0);
        t.Step(3);
        Assert.False(battery.SceneObject.ActiveSelf);
        // The trigger battery's size One adds the same 21 as the one picked up by looking: 50
        // becomes 71.
        Assert.Equal(71, Bat.batteryLife);
    }
}
