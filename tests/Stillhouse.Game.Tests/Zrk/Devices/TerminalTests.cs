/*
 * Checks the in-game computer terminal: sitting down swaps the player's view for a close-up
 * camera, and the Next, Back and Exit buttons then page through pictures on a screen plane or
 * leave. The nested Terminal builds the scene on the shared ZRK fixture, and the tests call Enter
 * before pressing buttons, except the one showing that presses do nothing without it. Button
 * handlers are called directly, and results are read from Next's index, the screen's material, the
 * two view objects and the static control flags.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;
using Buttons = Stillhouse.Game.Zrk.ZRK_ComputerButtons;

namespace Stillhouse.Game.Tests.Zrk.Devices;

public class TerminalTests
{
    /// <summary>The fixture's target box as a terminal with a screen plane, a close-up camera and its Next, Back and Exit buttons.</summary>
    sealed class Terminal : IDisposable
    {
        public readonly ZrkFixture Level;
        public ZRK_InteractComputer Computer = null!;
        public Buttons Next = null!, Back = null!, Exit = null!;
        public MeshRenderer Screen = null!;
        public SceneObject Closeup = null!;
        public readonly List<Material?> Pictures;

        public Terminal(int pictures = 3)
        {
            Pictures = Enumerable.Range(0, pictures).Select(i => (Material?)new Material { Name = $"Picture {i}" }).ToList();
            Level = new ZrkFixture(f =>
            {
                f.Ray.SceneObject.AddComponent<Camera>();
                f.Target.Tag = ZRK_Tags.InteractObject;
                Computer = f.Target.AddComponent<ZRK_InteractComputer>();
                Closeup = f.Target.Scene.CreateObject("Terminal close-up");
                Closeup.AddComponent<Camera>();
                // Starts inactive, so finding it active after Enter shows that sitting down
                // switched it on.
                Closeup.SetActive(false);
                Screen = f.Target.CreateChild("Screen").AddComponent<MeshRenderer>();
                // The screen shows Picture 0 before any press. With an empty list the material is
                // null and Shown gives "none".
                Screen.material = Pictures.FirstOrDefault();
                (Computer.inGameCamera, Computer.closeupCamera, Computer.interactingCollider) = (f.Ray.SceneObject, Closeup, f.Target);
                Next = Button(f, Buttons.NextButton);
                Back = Button(f, Buttons.BackButton);
                Exit = Button(f, Buttons.ExitButton);
                // Back works on the index that Next holds, which is why the tests read
                // nextButtonInt from Next whichever of the two was pressed.
                Back.nextButtonComp = Next;
                Exit.interactingCollider = f.Target;
            });
        }

        /// <summary>
        /// Reads Screen and Closeup, so both must be set before the first button is made.
        /// </summary>
        Buttons Button(ZrkFixture f, int kind)
        {
            var b = f.Target.CreateChild("Button " + kind).AddComponent<Buttons>();
            (b.buttonType, b.planeObj, b.cameraMat, b.inGameCamera, b.closeupCamera) = (kind, Screen.SceneObject, Pictures, f.Ray.SceneObject, Closeup);
            return b;
        }

        public void Enter()
        {
            Computer.Interact();
            Level.Test.Step();
        }

        /// <summary>
        /// Runs both halves of a click without stepping a frame; a picture change is visible as
        /// soon as this returns.
        /// </summary>
        public static void Press(Buttons b)
        {
            b.OnCustomMouseDown();
            b.OnCustomMouseUp();
        }

        public string Shown => Screen.material?.Name ?? "none";
        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void NextCyclesThroughThePicturesFromTheSecondAndBackStopsAtTheFirst()
    {
        using var t = new Terminal();
        t.Enter();
        var shown = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Terminal.Press(t.Next);
            shown.Add(t.Next.nextButtonInt);
            Assert.Equal($"Picture {t.Next.nextButtonInt}", t.Shown);
        }
        // The index moves before the picture is shown: 0 to 1, to 2, past the last one back to 0,
        // then 1 again.
        Assert.Equal([1, 2, 0, 1], shown);
        // From 1 the first Back reaches 0, and the other two stay there instead of wrapping round
        // to 2.
        Terminal.Press(t.Back);
        Terminal.Press(t.Back);
        Terminal.Press(t.Back);
        Assert.Equal((0, "Picture 0"), (t.Next.nextButtonInt, t.Shown));
    }

    [Fact]
    public void SittingDownAndLeavingSwapTheViewAndThePictureIndexIsKept()
    {
        using var t = new Terminal();
        t.Enter();
        Assert.Equal((false, true, false, false, false), (t.Level.Ray.SceneObject.ActiveSelf, t.Closeup.ActiveSelf, t.Level.Target.GetComponent<Collider>()!.Enabled, ZRK_ControlManager.canBeControlled, ZRK_ControlManager.isScreenLocked));
        Terminal.Press(t.Next);
        Terminal.Press(t.Next);
        Terminal.Press(t.Exit);
        t.Level.Test.Step();
        Assert.Equal((true, false, true, true, true), (t.Level.Ray.SceneObject.ActiveSelf, t.Closeup.ActiveSelf, t.Level.Target.GetComponent<Collider>()!.Enabled, ZRK_ControlManager.canBeControlled, ZRK_ControlManager.isScreenLocked));

        // The two presses before leaving left the index at 2, so the same picture is up again and
        // the next press wraps to 0.
        t.Enter();
        Assert.Equal("Picture 2", t.Shown);
        Terminal.Press(t.Next);
        Assert.Equal("Picture 0", t.Shown);
    }

    [Fact]
    public void ButtonsOfATerminalNobodySitsAtDoNothing()
    {
        using var t = new Terminal();
        Terminal.Press(t.Next);
        Terminal.Press(t.Exit);
        Assert.Equal((0, "Picture 0"), (t.Next.nextButtonInt, t.Shown));
        Assert.True(t.Level.Ray.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 7, 1)]
    [InlineData(3, -4, 1)]
    public void AnEmptyListOrAStaleIndexNeverFails(int pictures, int index, int afterNext)
    {
        using var t = new Terminal(pictures);
        t.Enter();
        t.Next.nextButtonInt = index;
        // With three pictures, one Next and one Back bring both 7 and -4 to index 0, from where a
        // further Next gives 1.
        Terminal.Press(t.Next);
        Terminal.Press(t.Back);
        Assert.Empty(t.Level.Test.Errors());
        // Without pictures only the absence of errors is checked, and afterNext is not read.
        if (pictures == 0) return;
        Assert.Equal(0, t.Next.nextButtonInt);
        Terminal.Press(t.Next);
        Assert.Equal(afterNext, t.Next.nextButtonInt);
    }
}
