/*
 * Plays a numeric keypad through simulated taps, arrow keys and passing time, and checks its
 * display, views, collider, player control and completion message. The nested Keypad builds the
 * device inside the fixture's set-up callback, and each test enters it, taps keys and steps the
 * clock. Timing matters throughout: a tap acts after half a second, the same key is locked for
 * about six tenths, and a confirmed code takes effect only when its sound has ended. The waits are
 * therefore chosen to fall just before or just after those moments.
 */
using System.Numerics;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using NumKey = Stillhouse.Game.Zrk.ZRK_NumPad_Buttons;

namespace Stillhouse.Game.Tests.Zrk.Devices;

public class KeypadTests
{
    /// <summary>
    /// Lengths in seconds, used both to build the clips and to work out the waits, so the two stay
    /// in step.
    /// </summary>
    const float RightSound = 1.0f, WrongSound = 0.8f;

    /// <summary>
    /// The fixture's target box as a keypad: twelve keys and an Exit with their meshes, a display, a
    /// close-up camera, sounds of known lengths; the player's view gets a camera of its own.
    /// </summary>
    sealed class Keypad : IDisposable
    {
        public readonly ZrkFixture Level;
        public ZRK_NumPad_Interactor Pad = null!;
        public TextMesh Display = null!;
        public SceneObject Closeup = null!;
        public readonly Dictionary<string, NumKey> Keys = new();
        public readonly Dictionary<string, MeshRenderer> Meshes = new();
        public Material Plain = new() { Name = "Plain" }, Lit = new() { Name = "Lit" };

        /// <summary>
        /// Both hooks run after the keypad is fully wired: fit changes the pad, then before gets
        /// the fixture, for instance to store a preference that the keypad must find when it
        /// starts.
        /// </summary>
        public Keypad(Action<ZRK_NumPad_Interactor>? fit = null, Action<ZrkFixture>? before = null)
        {
            // The callback works through f because Level is assigned only once the fixture's
            // constructor has returned.
            Level = new ZrkFixture(f =>
            {
                // This object doubles as the pad's ingameCamera, the view that is switched off
                // while the close-up is in use.
                f.Ray.SceneObject.AddComponent<Camera>();
                f.Target.Tag = ZRK_Tags.InteractObject;
                var clips = f.Target.AddComponent<ClipPlayer>();
                clips.playAutomatically = false;
                clips.AddClip(AnimationClip.Create("ZRK_NumPad_Press0", 0.2f));
                Pad = f.Target.AddComponent<ZRK_NumPad_Interactor>();
                var scene = f.Target.Scene;
                Closeup = scene.CreateObject("Keypad close-up");
                Closeup.AddComponent<Camera>();
                // Starts inactive, so InGame holds until the keypad is entered.
                Closeup.SetActive(false);
                Display = f.Target.CreateChild("Display").AddComponent<TextMesh>();
                (Pad.numpadCamera, Pad.ingameCamera, Pad.codeToCheck, Pad.notSelectedMaterial, Pad.selectedMaterial) = (Closeup, f.Ray.SceneObject, "4172", Plain, Lit);
                Pad.completionAction.sendMessageTo = f.Target;
                Pad.completionAction.messageToSend = ZRK_Messages.OpenDoor;
                foreach (var label in new[] { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "BACK", "OK", "EXIT" })
                {
                    var key = f.Target.CreateChild("Key " + label);
                    var b = key.AddComponent<NumKey>();
                    (b.numPadInteractObj, b.numPadTextMesh) = (f.Target, Display);
                    b.buttonType = label switch { "BACK" => NumKey.Backspace, "OK" => NumKey.Confirm, "EXIT" => NumKey.Exit, _ => NumKey.Numeric };
                    // Subtracting '0' turns the digit character into its number: '7' gives 7.
                    if (b.buttonType == NumKey.Numeric) b.buttonValue = label[0] - '0';
                    (b.rightCodeSound, b.wrongCodeSound) = (Clip("Right", RightSound), Clip("Wrong", WrongSound));
                    Keys[label] = b;
                    // EXIT is already in Keys and can be tapped, but it gets no mesh and no field
                    // on the pad, so it is not among the twelve keys the highlight tests look at.
                    if (label == "EXIT") continue;
                    var mesh = key.AddComponent<MeshRenderer>();
                    Meshes[label] = mesh;
                    // The field is found by its name, so "7" sets numpadButtons07 and, below,
                    // numpadButtonMeshes07. Renaming such a field still compiles, but GetField
                    // then returns null and this line throws.
                    typeof(ZRK_NumPad_Interactor).GetField(label switch { "BACK" => "numpadButtonsBack", "OK" => "numpadButtonsConfirm", _ => "numpadButtons0" + label })!.SetValue(Pad, b);
                    typeof(ZRK_NumPad_Interactor).GetField(label switch { "BACK" => "numpadButtonMeshesBack", "OK" => "numpadButtonMeshesConfirm", _ => "numpadButtonMeshes0" + label })!.SetValue(Pad, mesh);
                }
                fit?.Invoke(Pad);
                before?.Invoke(f);
            });
        }

        /// <summary>
        /// One channel at 1000 samples a second, so 0.8 seconds makes 800 silent samples.
        /// </summary>
        static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

        public Collider Collider => Level.Target.GetComponent<Collider>()!;
        public bool InGame => Level.Ray.SceneObject.ActiveSelf && !Closeup.ActiveSelf;

        public void Enter()
        {
            Pad.Interact();
            // One frame lets the change of view settle before a test taps or asserts.
            Level.Test.Step();
        }

        /// <summary>A click on a key: down and up as the touch manager sends them.</summary>
        public void Tap(string label)
        {
            Keys[label].OnCustomMouseDown();
            Keys[label].OnCustomMouseUp();
        }

        public void Type(string code)
        {
            foreach (char c in code)
            {
                Tap(c.ToString());
                // Longer than both the half second a digit needs to appear and the six tenths its
                // key stays locked, so repeated digits such as "99" are both typed.
                Level.Test.RunSeconds(0.65f);
            }
        }

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void EnteringSwapsToTheCloseUpFreesTheCursorAndTakesTheCollider()
    {
        using var k = new Keypad();
        k.Enter();
        // In order: player's view off, close-up on, collider off, control taken away, cursor
        // unlocked.
        Assert.Equal((false, true, false, false, false), (k.Level.Ray.SceneObject.ActiveSelf, k.Closeup.ActiveSelf, k.Collider.Enabled, ZRK_ControlManager.canBeControlled, ZRK_ControlManager.isScreenLocked));
        Assert.True(k.Pad.IsInUse);
    }

    [Fact]
    public void ADigitShowsHalfASecondAfterItsTapAndTheRightCodeOpensAndReturnsAfterItsSound()
    {
        using var k = new Keypad();
        k.Enter();
        k.Tap("4");
        // 0.45 seconds is just short of the digit's delay, and the next 0.1 carries the clock past
        // it to 0.55.
        k.Level.Test.RunSeconds(0.45f);
        Assert.Equal("", k.Display.text);
        k.Level.Test.RunSeconds(0.1f);
        Assert.Equal("4", k.Display.text);
        // Brings the wait since the first tap to 0.65 seconds, the same pause that Type leaves
        // after each digit.
        k.Level.Test.RunSeconds(0.1f);
        k.Type("172");
        k.Tap("OK");
        // The code is checked 0.5 seconds after the tap and the sound lasts 1.0, so completion
        // falls at 1.5. Nothing may have been sent at 1.4, and the message must be there at 1.6.
        k.Level.Test.RunSeconds(0.5f + RightSound - 0.1f);
        Assert.Empty(k.Level.Recorder.Received);
        k.Level.Test.RunSeconds(0.2f);

        Assert.Equal([ZRK_Messages.OpenDoor], k.Level.Recorder.Received);
        Assert.True(k.InGame);
        // Control and cursor lock return, but the collider stays off because reEnableOnOk was not
        // set.
        Assert.Equal((true, true, false), (ZRK_ControlManager.canBeControlled, ZRK_ControlManager.isScreenLocked, k.Collider.Enabled));
        Assert.Equal("4172", k.Display.text);
    }

    [Fact]
    public void AFullDisplayTakesNoMoreDigitsAndTheKeyAcceptsTapsAgain()
    {
        using var k = new Keypad();
        k.Enter();
        k.Type("1234");
        // Four digits are already shown, so this tap adds nothing. It must not leave the key
        // locked either, as the same key is used again below.
        k.Type("5");
        Assert.Equal("1234", k.Display.text);
        k.Tap("BACK");
        k.Level.Test.RunSeconds(0.65f);
        k.Type("5");
        Assert.Equal("1235", k.Display.text);
    }

    [Fact]
    public void TwoTapsOfOneKeyWithinSixTenthsOfASecondTypeOneDigitButOtherKeysOverlap()
    {
        using var k = new Keypad();
        k.Enter();
        k.Tap("7");
        // At 0.55 seconds the first 7 is on the display but its key is still locked, so the next 7
        // is dropped. The 8 goes through because each key has its own lock.
        k.Level.Test.RunSeconds(0.55f);
        k.Tap("7");
        k.Tap("8");
        k.Level.Test.RunSeconds(1.5f);
        Assert.Equal("78", k.Display.text);
    }

    [Fact]
    public void ExitKeepsTheDigitsAndEnteringAgainShowsThem()
    {
        using var k = new Keypad();
        k.Enter();
        k.Type("41");
        k.Tap("EXIT");
        k.Level.Test.Step();
        Assert.True(k.InGame);
        Assert.Equal((true, true, true), (k.Collider.Enabled, ZRK_ControlManager.canBeControlled, ZRK_ControlManager.isScreenLocked));
        // The display must come back as it was left, not cleared by leaving or by entering.
        k.Enter();
        Assert.Equal("41", k.Display.text);
    }

    [Fact]
    public void AnEmptyCodeIsSolvedByConfirmOnAnEmptyDisplay()
    {
        // With no code to match, the untouched display already equals it.
        using var k = new Keypad(pad => pad.codeToCheck = "");
        k.Enter();
        k.Tap("OK");
        k.Level.Test.RunSeconds(0.5f + RightSound + 0.1f);
        Assert.Equal([ZRK_Messages.OpenDoor], k.Level.Recorder.Received);
    }

    [Fact]
    public void AWrongCodeClearsTheDisplayOnlyAfterItsSoundAndTheKeypadStays()
    {
        using var k = new Keypad();
        k.Enter();
        k.Type("99");
        k.Tap("OK");
        // The wrong sound ends 0.5 + 0.8 = 1.3 seconds after the tap: the digits are still there
        // at 1.2 and gone at 1.4.
        k.Level.Test.RunSeconds(0.5f + WrongSound - 0.1f);
        Assert.Equal("99", k.Display.text);
        k.Level.Test.RunSeconds(0.2f);
        Assert.Equal("", k.Display.text);
        Assert.True(k.Pad.IsInUse);
        Assert.Empty(k.Level.Recorder.Received);
    }

    /// <summary>
    /// The highlight starts on 1, and the rows run 1 2 3, 4 5 6, 7 8 9, BACK 0 OK. So LEFT from 1
    /// wraps to 3 and UP wraps to BACK. RIGHT RIGHT DOWN DOWN DOWN reaches OK, from where RIGHT
    /// wraps to BACK and DOWN to 3.
    /// </summary>
    [Theory]
    [InlineData("", "3", "LEFT")]
    [InlineData("", "BACK", "UP")]
    [InlineData("RIGHT RIGHT DOWN DOWN DOWN", "BACK", "RIGHT")]
    [InlineData("RIGHT RIGHT DOWN DOWN DOWN", "3", "DOWN")]
    [InlineData("", "5", "RIGHT DOWN")]
    public void TheKeyboardHighlightWrapsRoundTheGrid(string before, string expected, string moves)
    {
        using var k = new Keypad(pad => pad.controlWithKeyboard = true);
        k.Enter();
        // An empty start leaves a leading space, and removing empty entries keeps it from being
        // read as a move: the switch below takes unknown words as DOWN.
        foreach (var m in (before + " " + moves).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            k.Level.Release(m switch { "LEFT" => KeyCode.LeftArrow, "RIGHT" => KeyCode.RightArrow, "UP" => KeyCode.UpArrow, _ => KeyCode.DownArrow });
        Assert.Equal(expected, k.Pad.HighlightedLabel);
        Assert.Same(k.Lit, k.Meshes[expected].material);
        // Exactly one mesh may be lit, so the key left behind must have been set back to plain.
        Assert.Single(k.Meshes.Values, m => m.material == k.Lit);
    }

    [Fact]
    public void ReturnPressesTheHighlightedKeyAndLeavingPlainsEveryKey()
    {
        using var k = new Keypad(pad => pad.controlWithKeyboard = true);
        k.Enter();
        // Moves from 1 to 4, the key that Return then presses.
        k.Level.Release(KeyCode.DownArrow);
        k.Level.Release(KeyCode.Return);
        k.Level.Test.RunSeconds(0.6f);
        Assert.Equal("4", k.Display.text);
        k.Pad.ExitNumpad();
        Assert.All(k.Meshes.Values, m => Assert.Same(k.Plain, m.material));
    }

    [Fact]
    public void TheKeysOfAKeypadNotInUseDoNothing()
    {
        using var k = new Keypad();
        // Taps before entering are ignored, EXIT included, and the wait is long enough for a
        // delayed digit to have shown.
        k.Tap("4");
        k.Tap("EXIT");
        k.Level.Test.RunSeconds(1f);
        Assert.Equal("", k.Display.text);
        Assert.True(ZRK_ControlManager.canBeControlled);
        k.Enter();
        k.Tap("EXIT");
        // The same holds straight after leaving: the tap must not start a digit that appears
        // later.
        k.Tap("4");
        k.Level.Test.RunSeconds(1f);
        Assert.Equal("", k.Display.text);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ExitDuringTheRightCodeSoundStillCompletesButLeavesTheViewAndASolvedKeypadClosed(bool reEnable, bool colliderAfter)
    {
        using var k = new Keypad(pad => pad.completionAction.reEnableOnOk = reEnable);
        k.Enter();
        k.Type("4172");
        k.Tap("OK");
        // 0.7 seconds is after the check at 0.5 but before the sound ends at 1.5, so the code is
        // accepted and completion is still pending.
        k.Level.Test.RunSeconds(0.7f);
        k.Tap("EXIT");
        k.Level.Test.Step();
        Assert.True(k.InGame);
        // Leaving would normally give the collider back, but a solved keypad does so only when its
        // action re-enables it.
        Assert.Equal(reEnable, k.Collider.Enabled);

        // The player walks on and takes up another close-up before the sound ends.
        var other = k.Level.Target.Scene.CreateObject("Another close-up");
        other.AddComponent<Camera>();
        // Puts the player's view and control in the state another close-up would leave them in.
        // The late completion must not switch either back on.
        k.Level.Ray.SceneObject.SetActive(false);
        ZRK_ControlManager.canBeControlled = false;
        // Takes the clock to 1.7 seconds after the tap, past the end of the sound.
        k.Level.Test.RunSeconds(RightSound);

        Assert.Equal([ZRK_Messages.OpenDoor], k.Level.Recorder.Received);
        Assert.Equal((false, false, colliderAfter), (k.Level.Ray.SceneObject.ActiveSelf, ZRK_ControlManager.canBeControlled, k.Collider.Enabled));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASetVarKeypadSolvedInAnEarlierVisitStartsOutOfReach(bool stored, bool reachable)
    {
        // The value to set is false, stored as 0, which is also what a missing key reads. The two
        // rows therefore differ only in whether the key exists.
        using var k = new Keypad(pad =>
        {
            (pad.completionAction.onOk, pad.completionAction.keyType, pad.completionAction.neededKey, pad.completionAction.valueToSet_Bool) =
                (ZRK_CompletionAction.SetVar, ZRK_CompletionAction.BoolKey, "keyShedKeypad", false);
        }, f => { if (stored) f.Test.Preferences.SetInt("keyShedKeypad", 0); });
        Assert.Equal(reachable, k.Collider.Enabled);
    }

    [Fact]
    public void AKeypadWithoutItsCloseUpCameraRefusesToBeUsed()
    {
        // Interact must stop before it touches the view or control, otherwise the player would be
        // left with no camera and no way out.
        using var k = new Keypad(pad => pad.numpadCamera = null);
        k.Enter();
        Assert.True(k.InGame);
        Assert.True(ZRK_ControlManager.canBeControlled);
        Assert.Contains(k.Level.Test.Errors(), e => e.Contains("has no numpadCamera"));
    }
}
