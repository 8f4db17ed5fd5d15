/*
 * Runs the barn's three-ring dial in its real content scene and checks selecting, turning and
 * dragging rings, leaving, and solving. The nested Dial loads the scene, finds the puzzle and
 * offers two opposite helpers: Turn sets a ring to an angle and Notch measures the angle it shows.
 * Colliders count the notches that are in place, so tests let time pass after moving a ring before
 * they read the count. Solving needs all three in place while the puzzle is in view, and it then
 * hands control back and frees the trapdoor.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Building.Zrk.Barn;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk.Devices;

public class RingPuzzleTests
{
    /// <summary>The barn started before the trapdoor's dial of three rings.</summary>
    sealed class Dial : IDisposable
    {
        public readonly GameTestHost Test = new();
        public readonly ZRK_CircleInteract Puzzle;
        public readonly SceneObject[] Rings;

        public Dial(Action<ZRK_CircleInteract>? before = null)
        {
            ContentScenes.RegisterAll(Test.Host.Scenes);
            Test.Host.Scenes.LoadImmediately(BarnRingPuzzle.AtTheDialName);
            Puzzle = Test.Host.Find(BarnRingPuzzle.DialName)!.GetComponent<ZRK_CircleInteract>()!;
            // Taken before the hook runs, so a ring that a test removes from the puzzle keeps its
            // place in this array.
            Rings = [Puzzle.rotCircleObject01!, Puzzle.rotCircleObject02!, Puzzle.rotCircleObject03!];
            // Runs after loading but before the first frames, so the puzzle starts with whatever
            // the test changed.
            before?.Invoke(Puzzle);
            Test.Step(3);
        }

        /// <summary>Where ring <paramref name="i"/>'s notch points on the dial, degrees counterclockwise from the right as seen from the front, in [0, 360).</summary>
        public float Notch(int i)
        {
            // Measured in the dial's own space, so the angle does not depend on how the dial
            // stands in the barn.
            var local = Puzzle.Transform.InverseTransformPoint(Rings[i].Transform.Find("Notch")!.Position);
            float a = MathF.Atan2(local.Y, local.X) * 180f / MathF.PI;
            // Atan2 gives angles from -180 to 180, and adding a full turn before the last
            // remainder makes them non-negative: -90 becomes 270.
            return (a % 360f + 360f) % 360f;
        }

        /// <summary>
        /// The sign is reversed so that the angle given here is the one Notch reads back.
        /// </summary>
        public void Turn(int i, float degrees) => Rings[i].Transform.LocalEulerAngles = new Vector3(-degrees, 90f, 0f);

        public void SolveAllButEnter()
        {
            for (int i = 0; i < 3; i++) Turn(i, BarnRingPuzzle.SolvedAngles[i]);
            // Gives the checkers time to register the notches, since setting the rotation alone
            // does not change the count.
            Test.RunSeconds(0.1f);
        }

        public void Enter() { Puzzle.Interact(); Test.Step(); }
        public void Back() => Test.Host.Find(BarnRingPuzzle.BackName)!.SendMessage("OnCustomMouseUp");
        /// <summary>
        /// Bolted unless the key is both present and 1, so a new game counts as bolted.
        /// </summary>
        public bool Bolted => !Test.Preferences.HasKey(BarnRingPuzzle.BoltKey) || Test.Preferences.GetInt(BarnRingPuzzle.BoltKey, 0) != 1;
        public Collider DialCollider => Puzzle.GetComponent<Collider>()!;

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void NotchesAlreadyInPlaceSolveOnTheFirstFrameInViewAndOnlyThere()
    {
        using var d = new Dial();
        Assert.True(d.Bolted);
        var trapdoor = d.Test.Host.Find(BarnPassages.TrapdoorName)!.GetComponent<Collider>()!;
        Assert.False(trapdoor.Enabled);

        d.SolveAllButEnter();
        // The count is full, yet nothing is solved until the puzzle is entered.
        Assert.Equal(3, d.Puzzle.currentCircle);
        Assert.False(d.Puzzle.IsSolved); // not in the puzzle's view
        // Called without a step, so that the state on entering can be checked before the next
        // frame solves the puzzle and gives control back.
        d.Puzzle.Interact();
        Assert.False(ZRK_ControlManager.canBeControlled);
        Assert.False(ZRK_ControlManager.isScreenLocked);
        d.Test.Step();

        Assert.True(d.Puzzle.IsSolved);
        Assert.False(d.Bolted);
        Assert.True(ZRK_ControlManager.canBeControlled && ZRK_ControlManager.isScreenLocked);
        Assert.True(d.Puzzle.ingameCamera!.ActiveSelf);
        Assert.False(d.Puzzle.circleCamera!.ActiveSelf);
        Assert.False(d.DialCollider.Enabled); // used up: no way back into it
        // The trapdoor is checked after two more frames, not in the frame of the solution.
        d.Test.Step(2);
        Assert.True(trapdoor.Enabled);

        // Once: entering again by hand changes nothing and it never runs again.
        int solvedLines = d.Test.Host.Log.Lines.Count(l => l.Text.Contains("solved", StringComparison.Ordinal));
        // Calls Interact directly, which gets past the disabled collider. An unchanged number of
        // "solved" lines in the log shows that the solution did not run twice.
        d.Enter();
        d.Test.Step(5);
        Assert.Equal(solvedLines, d.Test.Host.Log.Lines.Count(l => l.Text.Contains("solved", StringComparison.Ordinal)));
        Assert.Empty(d.Test.Errors());
    }

    [Fact]
    public void DownFromTheFirstRingSelectsTheThirdAndUpFromTheThirdTheFirst()
    {
        using var d = new Dial();
        d.Enter();
        // Selection counts from 0, so DOWN from ring 0 wraps to 2, and UP from there returns to 0.
        d.Test.TapKey(KeyCode.DownArrow);
        Assert.Equal(2, d.Puzzle.SelectedCircle);
        Assert.Same(d.Puzzle.selectedMaterial, d.Puzzle.rotCircleMesh03!.material);
        Assert.Same(d.Puzzle.notSelectedMaterial, d.Puzzle.rotCircleMesh01!.material);
        d.Test.TapKey(KeyCode.UpArrow);
        Assert.Equal(0, d.Puzzle.SelectedCircle);
    }

    [Fact]
    public void TheKeysCycleOnlyOverTheRingsThatAreSet()
    {
        // Removes the middle ring, so each key must step over index 1: UP goes 0 to 2 and then to
        // 0, and DOWN goes back to 2.
        using var d = new Dial(p => (p.rotCircleObject02, p.rotCircleMesh02) = (null, null));
        d.Enter();
        d.Test.TapKey(KeyCode.UpArrow);
        Assert.Equal(2, d.Puzzle.SelectedCircle);
        d.Test.TapKey(KeyCode.UpArrow);
        Assert.Equal(0, d.Puzzle.SelectedCircle);
        d.Test.TapKey(KeyCode.DownArrow);
        Assert.Equal(2, d.Puzzle.SelectedCircle);
    }

    [Theory]
    [InlineData(KeyCode.LeftArrow, -40f)]
    [InlineData(KeyCode.RightArrow, 50f)]
    public void HoldingAnArrowForASecondTurnsTheSelectedRingFortyOneWayOrFiftyTheOther(KeyCode key, float expected)
    {
        using var d = new Dial();
        d.Enter();
        float before = d.Notch(0), other = d.Notch(1);
        d.Test.Input.Press(key);
        // Sixty frames make up the one second of holding.
        d.Test.Step(60);
        d.Test.Input.Release(key);
        d.Test.Step();
        // The signed shortest difference stays right when the notch crosses 0: from 10 to 330 is
        // -40. Both sides are rounded to whole degrees.
        Assert.Equal(expected, Platform.Core.Maths.DeltaAngle(before, d.Notch(0)), 0);
        Assert.Equal(other, d.Notch(1), 2);
    }

    [Fact]
    public void BackLeavesTheRingsWhereTheyAreAndEnteringAgainGoesOnFromThere()
    {
        using var d = new Dial();
        d.Enter();
        d.Turn(1, BarnRingPuzzle.SolvedAngles[1]);
        d.Test.RunSeconds(0.1f);
        // currentCircle is the number of notches in place, not the index of a ring. Ring 1 is
        // merely the one solved here.
        Assert.Equal(1, d.Puzzle.currentCircle);
        d.Back();
        d.Test.Step();
        Assert.True(ZRK_ControlManager.canBeControlled && ZRK_ControlManager.isScreenLocked);
        Assert.True(d.DialCollider.Enabled);
        Assert.True(d.Puzzle.ingameCamera!.ActiveSelf);
        Assert.Equal(BarnRingPuzzle.SolvedAngles[1], d.Notch(1), 1);

        d.Enter();
        // Only the other two rings are turned, so solving depends on ring 1 having kept its place
        // while the puzzle was left.
        d.Turn(0, BarnRingPuzzle.SolvedAngles[0]);
        d.Turn(2, BarnRingPuzzle.SolvedAngles[2]);
        d.Test.RunSeconds(0.1f);
        Assert.True(d.Puzzle.IsSolved);
        // Back out of the puzzle does not hand control to a paused level.
        ZRK_ControlManager.canBeControlled = false;
        d.Back();
        Assert.False(ZRK_ControlManager.canBeControlled);
    }

    [Fact]
    public void ANotchWithTwoCollidersInItsCheckerCountsOnce()
    {
        using var d = new Dial();
        var notch = d.Rings[0].Transform.Find("Notch")!.SceneObject;
        // A second collider on the same notch enters the checker together with the first.
        notch.AddComponent<BoxCollider>().size = new Vector3(0.01f, 0.01f, 0.01f);
        d.Turn(0, BarnRingPuzzle.SolvedAngles[0]);
        d.Test.RunSeconds(0.1f);
        Assert.Equal(1, d.Puzzle.currentCircle);
        // A quarter turn takes both colliders out again, and the count must fall by one, to 0, not
        // once for each collider.
        d.Turn(0, BarnRingPuzzle.SolvedAngles[0] + 90f);
        d.Test.RunSeconds(0.1f);
        Assert.Equal(0, d.Puzzle.currentCircle);
    }

    [Fact]
    public void DraggingARingPointsItsNotchAtThePointerAsThePuzzlesCameraSeesIt()
    {
        using var d = new Dial();
        d.Enter();
        var camera = d.Puzzle.circleCamera!.GetComponent<Camera>()!;
        var centre = camera.WorldToScreenPoint(d.Rings[2].Transform.Position);
        // Gives the screen point at an angle and distance from the ring's centre, with Y growing
        // upwards: 120 degrees at 100 pixels lies 50 left and about 87 up.
        Vector2 At(float degrees, float pixels) => new(centre.X + MathF.Cos(degrees * MathF.PI / 180f) * pixels, centre.Y + MathF.Sin(degrees * MathF.PI / 180f) * pixels);
        // The ring's radius in pixels, taken 0.01 inside its edge so that the press lands on the
        // ring itself.
        float ringPixels = (camera.WorldToScreenPoint(d.Rings[2].Transform.Position + new Vector3(BarnRingPuzzle.Radii[2] - 0.01f, 0f, 0f)) - centre).Length();

        // Starts on the notch, so the ring is grabbed at the angle it already shows.
        d.Test.Input.SetMousePosition(At(d.Notch(2), ringPixels));
        d.Test.Input.Press(KeyCode.Mouse0);
        d.Test.Step();
        // Twice the radius is off the ring, so the drag must go on by the pointer's angle alone,
        // whatever its distance.
        d.Test.Input.SetMousePosition(At(120f, ringPixels * 2f));
        d.Test.Step();
        d.Test.Input.Release(KeyCode.Mouse0);
        d.Test.Step();
        Assert.Equal(120f, d.Notch(2), 0);
    }
}
