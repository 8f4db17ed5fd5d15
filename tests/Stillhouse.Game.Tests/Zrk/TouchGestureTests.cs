/*
 * Tests how ZRK_TouchManager turns fingers and the mouse into messages: down, drag and up go to
 * the object under the pointer, swipes go to a separate receiver. Gestures builds the camera, the
 * button, the receiver and the manager, and feeds input one frame at a time through Finger and
 * MouseDrag. GestureRecorder components on the button and the receiver keep what arrived, in
 * order, and the tests compare those lists. The swipe target is a static member, set again for
 * each level.
 */
using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk;

/// <summary>Writes down every touch, click and swipe message that reaches its object.</summary>
public sealed class GestureRecorder : Component
{
    /// <summary>
    /// Names are kept in order of arrival and the arguments are dropped, so a test sees the
    /// sequence of messages but not their positions.
    /// </summary>
    public readonly List<string> Received = new();
    public void OnTouchDown() => Received.Add("OnTouchDown");
    public void OnTouchDrag(Vector2 at) => Received.Add("OnTouchDrag");
    public void OnTouchUp() => Received.Add("OnTouchUp");
    public void OnCustomMouseDown() => Received.Add("OnCustomMouseDown");
    public void OnCustomMouseDrag(Vector3 at) => Received.Add("OnCustomMouseDrag");
    public void OnCustomMouseUp() => Received.Add("OnCustomMouseUp");
    public void OnTouchSwipeUp() => Received.Add("OnTouchSwipeUp");
    public void OnTouchSwipeDown() => Received.Add("OnTouchSwipeDown");
    public void OnTouchSwipeLeft() => Received.Add("OnTouchSwipeLeft");
    public void OnTouchSwipeRight() => Received.Add("OnTouchSwipeRight");
    public void OnMouseSwipeUp() => Received.Add("OnMouseSwipeUp");
    public void OnMouseSwipeDown() => Received.Add("OnMouseSwipeDown");
    public void OnMouseSwipeLeft() => Received.Add("OnMouseSwipeLeft");
    public void OnMouseSwipeRight() => Received.Add("OnMouseSwipeRight");
}

public class TouchGestureTests
{
    /// <summary>
    /// The middle of a 1280 by 720 screen, where the button lies under the pointer.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);

    /// <summary>A camera looking along +Z at a button two metres ahead (it fills the screen's middle), a swipe receiver and the touch manager.</summary>
    sealed class Gestures : IDisposable
    {
        public readonly GameTestHost Test = new();
        public ZRK_TouchManager Touch = null!;
        public GestureRecorder Button = null!, Swipes = null!;
        public Camera Camera = null!;

        public Gestures(bool withCamera = true)
        {
            Test.Load(s =>
            {
                var eye = s.CreateObject("Eye");
                if (withCamera) Camera = eye.AddComponent<Camera>();
                var button = s.CreateObject("Button");
                button.Transform.Position = new Vector3(0, 0, 2);
                // Being 0.1 thick and centred at z = 2, the button has its near face 1.95 from the
                // camera.
                button.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0.1f);
                Button = button.AddComponent<GestureRecorder>();
                Swipes = s.CreateObject("Swipes").AddComponent<GestureRecorder>();
                Touch = s.CreateObject("Touch").AddComponent<ZRK_TouchManager>();
                if (withCamera) Touch.cameraObj = Camera;
                (Touch.sendTouchSwipeMessage, Touch.sendMouseSwipeMessage) = (true, true);
            });
            Test.Step();
            // The member is static, so without this a level could still send its swipes to the
            // receiver of an earlier one.
            ZRK_TouchManager.swipeDetectObj = Swipes.SceneObject;
        }

        /// <summary>
        /// Sets the touches for one frame and runs it. Called with none, it plays a frame in which
        /// no finger is on the screen.
        /// </summary>
        public void Finger(params Platform.Input.Touch[] touches)
        {
            Test.Input.SetTouches(touches);
            Test.Step();
        }

        /// <summary>
        /// Takes three frames: pressed at the start, still held at the end point, then released
        /// there. Equal points make a plain click.
        /// </summary>
        public void MouseDrag(Vector2 from, Vector2 to)
        {
            Test.Input.SetMousePosition(from);
            Test.Input.Press(KeyCode.Mouse0);
            Test.Step();
            Test.Input.SetMousePosition(to);
            Test.Step();
            Test.Input.Release(KeyCode.Mouse0);
            Test.Step();
        }

        public string[] Infos() => Test.Host.Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text).ToArray();
        public string[] Warnings() => Test.Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();
        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// The third argument is zero even for a moved finger, so what a test expects must follow from
    /// the positions.
    /// </summary>
    static Touch T(int id, Vector2 at, TouchPhase phase) => new(id, at, Vector2.Zero, phase);

    [Fact]
    public void ATapOnAButtonSendsDownThenUpAndAMoveSendsADrag()
    {
        using var g = new Gestures();
        g.Finger(T(0, Centre, TouchPhase.Began));
        // Three pixels are enough for a drag message but far below the distance of a swipe.
        g.Finger(T(0, Centre + new Vector2(3, 0), TouchPhase.Moved));
        g.Finger(T(0, Centre + new Vector2(3, 0), TouchPhase.Ended));
        g.Finger();
        Assert.Equal(["OnTouchDown", "OnTouchDrag", "OnTouchUp"], g.Button.Received);
    }

    [Theory]
    [InlineData(20f, 0f, null)]
    [InlineData(20.5f, 0f, "OnTouchSwipeRight")]
    [InlineData(-20.5f, 0f, "OnTouchSwipeLeft")]
    [InlineData(0f, 21f, "OnTouchSwipeUp")]
    [InlineData(15f, -15f, "OnTouchSwipeDown")]
    [InlineData(-15f, 15f, "OnTouchSwipeUp")]
    public void AFingerSwipesOnlyPastTheMinimumAndATieCountsAsVertical(float dx, float dy, string? swipe)
    {
        // Exactly 20 pixels is no swipe, while 20.5 is. At (15, -15) neither axis passes 20, but
        // the straight line is about 21.2, so it counts, and the tie between the axes goes to
        // vertical: down.
        using var g = new Gestures();
        var start = new Vector2(100, 100);
        g.Finger(T(3, start, TouchPhase.Began));
        g.Finger(T(3, start + new Vector2(dx, dy), TouchPhase.Moved));
        g.Finger(T(3, start + new Vector2(dx, dy), TouchPhase.Ended));
        g.Finger();
        // The finger is past the minimum in both the moved and the ended frame, yet a single entry
        // is expected, so one gesture must send one swipe.
        Assert.Equal(swipe is null ? [] : [swipe], g.Swipes.Received);
    }

    [Theory]
    [InlineData(10f, 10f, "Right")]
    [InlineData(-10f, 10f, "Up")]
    [InlineData(10f, -10f, "Down")]
    [InlineData(-30f, 0f, "Left")]
    [InlineData(0f, -30f, "Down")]
    public void MouseSwipeAnglesOnTheBoundariesGoToTheDirectionBelowThem(float dx, float dy, string word)
    {
        using var g = new Gestures();
        // The points lie on angles such as 45, 135 and 315 degrees, counted anticlockwise from the
        // right. Each boundary belongs to the range below it: 45 is right, 135 is up, 315 is down.
        // A drag of (10, 10) is about 14.1 pixels long and already counts, so the finger's minimum
        // of 20 does not apply to the mouse.
        g.MouseDrag(new Vector2(100, 100), new Vector2(100 + dx, 100 + dy));
        Assert.Equal(["OnMouseSwipe" + word], g.Swipes.Received);
        Assert.Contains(word, g.Infos());
    }

    [Fact]
    public void AMouseDragBackToItsStartOrAPressWithoutMovingIsNoSwipe()
    {
        using var g = new Gestures();
        var at = new Vector2(100, 100);
        g.Test.Input.SetMousePosition(at);
        g.Test.Input.Press(KeyCode.Mouse0);
        g.Test.Step();
        g.Test.Input.SetMousePosition(at + new Vector2(60, 0));
        g.Test.Step();
        // The pointer was 60 pixels away a frame ago but is let go 2 from its start, so what
        // counts is the distance between press and release, not the farthest point.
        g.Test.Input.SetMousePosition(at + new Vector2(2, 0));
        g.Test.Step();
        g.Test.Input.Release(KeyCode.Mouse0);
        g.Test.Step();
        // Eight pixels are still too short for a mouse swipe.
        g.MouseDrag(at, at + new Vector2(8, 0));
        Assert.Empty(g.Swipes.Received);
        Assert.DoesNotContain(g.Infos(), l => l is "Up" or "Down" or "Left" or "Right");
    }

    [Fact]
    public void AClickSendsDownDragAndUpToWhatIsUnderThePointer()
    {
        using var g = new Gestures();
        g.MouseDrag(Centre, Centre);
        // Drag arrives twice because the button is down in two frames: the press frame sends down
        // and drag, the held frame sends drag, and the release frame sends up.
        Assert.Equal(["OnCustomMouseDown", "OnCustomMouseDrag", "OnCustomMouseDrag", "OnCustomMouseUp"], g.Button.Received);
        g.Button.Received.Clear();
        g.MouseDrag(new Vector2(10, 10), new Vector2(10, 10));
        Assert.Empty(g.Button.Received);
    }

    [Fact]
    public void AFrameWithTouchesSendsNoMouseMessagesSoATapIsNotTakenTwice()
    {
        using var g = new Gestures();
        g.Test.Input.SetMousePosition(Centre);
        g.Test.Input.Press(KeyCode.Mouse0);
        g.Finger(T(0, Centre, TouchPhase.Began));
        // The mouse is let go before the last touch frame runs, so its press and its release both
        // fall in frames that have a touch, and neither may send a message.
        g.Test.Input.Release(KeyCode.Mouse0);
        g.Finger(T(0, Centre, TouchPhase.Ended));
        g.Finger();
        Assert.Equal(["OnTouchDown", "OnTouchUp"], g.Button.Received);
    }

    [Fact]
    public void AFingerThatVanishesWithoutEndingIsLetGoSoTheNextOneCanSwipe()
    {
        using var g = new Gestures();
        g.Finger(T(1, new Vector2(100, 100), TouchPhase.Began));
        // Finger 1 is gone without an Ended phase. The manager has to forget it in this empty
        // frame, or finger 2, with its different id, would not be followed.
        g.Finger();
        g.Finger(T(2, new Vector2(300, 100), TouchPhase.Began));
        g.Finger(T(2, new Vector2(300, 160), TouchPhase.Moved));
        // No Ended frame has been played, so a finger's swipe is sent while it is still moving.
        Assert.Equal(["OnTouchSwipeUp"], g.Swipes.Received);
    }

    [Fact]
    public void AFingerLiftedWhileNoSwipeCouldBeSentDoesNotBlockTheNext()
    {
        using var g = new Gestures();
        // With no receiver, finger 1 begins and ends without a swipe being possible; its end must
        // still be noticed so that finger 2 can take over.
        ZRK_TouchManager.swipeDetectObj = null;
        g.Finger(T(1, new Vector2(100, 100), TouchPhase.Began));
        g.Finger(T(1, new Vector2(100, 100), TouchPhase.Ended));
        ZRK_TouchManager.swipeDetectObj = g.Swipes.SceneObject;
        g.Finger(T(2, new Vector2(100, 100), TouchPhase.Began));
        g.Finger(T(2, new Vector2(40, 100), TouchPhase.Moved));
        Assert.Equal(["OnTouchSwipeLeft"], g.Swipes.Received);
    }

    [Fact]
    public void RaysFollowTheCameraThatDrawsTheScreenAndTheLockedCursorAimsThroughItsCentre()
    {
        using var g = new Gestures();
        // A close-up to the side takes over the screen: the button is now left of its centre.
        var side = g.Test.Host.Scenes.Active!.CreateObject("Close-up");
        side.Transform.Position = new Vector3(1.5f, 0, 0);
        // The higher depth makes this the camera that draws the screen, although cameraObj still
        // points at the first one. Its central ray runs along x = 1.5 and misses the button, which
        // ends at x = 0.5.
        side.AddComponent<Camera>().depth = 1;
        g.Test.Step();
        g.MouseDrag(Centre, Centre);
        Assert.Empty(g.Button.Received);
        side.SetActive(false);
        g.Test.Host.Input.CursorLockState = CursorLockMode.Locked;
        // The pointer sits in a corner, where an unlocked cursor would miss the button; the hit
        // shows that the locked ray ignores this position.
        g.MouseDrag(new Vector2(5, 5), new Vector2(5, 5));
        Assert.Contains("OnCustomMouseUp", g.Button.Received);
    }

    [Fact]
    public void RaysReachNoFartherThanTheirDistance()
    {
        using var g = new Gestures();
        // Shorter than the 1.95 to the button's near face, so the ray stops before it.
        g.Touch.rayDistance = 1.5f;
        g.MouseDrag(Centre, Centre);
        Assert.Empty(g.Button.Received);
    }

    [Fact]
    public void WithoutAnyCameraTheManagerWarnsOnceAndSwipesStillWork()
    {
        using var g = new Gestures(withCamera: false);
        g.MouseDrag(Centre, Centre);
        // The first drag does not move, so the only swipe is this one, 50 pixels up. Both drags
        // need a ray, yet the missing camera is reported once.
        g.MouseDrag(Centre, Centre + new Vector2(0, 50));
        Assert.Single(g.Warnings(), w => w.Contains("no camera to cast through"));
        Assert.Equal(["OnMouseSwipeUp"], g.Swipes.Received);
    }
}
