using System.Numerics;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Zrk;

/// <summary>
/// Turns touches and the primary mouse button into named messages for the ZRK object under the
/// finger or pointer ("OnTouchDown", "OnTouchDrag", "OnTouchUp", "OnCustomMouseDown",
/// "OnCustomMouseDrag", "OnCustomMouseUp"), and swipes into messages for <see cref="swipeDetectObj"/>.
/// Rays go through the camera drawing the screen now (a close-up taking over is followed), else
/// <see cref="cameraObj"/>; with the cursor locked the pointer is the screen's centre.
/// </summary>
public sealed class ZRK_TouchManager : Component
{
    public const string OnTouchDown = "OnTouchDown", OnTouchDrag = "OnTouchDrag", OnTouchUp = "OnTouchUp";
    public const string OnCustomMouseDown = "OnCustomMouseDown", OnCustomMouseDrag = "OnCustomMouseDrag", OnCustomMouseUp = "OnCustomMouseUp";

    /// <summary>The camera rays start from while no camera draws the screen.</summary>
    public Camera? cameraObj;
    /// <summary>Screen pixels a finger must move, strictly more, from where it went down to make a swipe.</summary>
    public float minSwipeMovement = 20f;
    public bool sendTouchSwipeMessage;
    public bool sendMouseSwipeMessage;
    public int rayLayerMask = PhysicsWorld.AllLayers & ~(1 << 11);
    /// <summary>Metres a ray reaches.</summary>
    public float rayDistance = float.PositiveInfinity;

    /// <summary>Receives every swipe message; none sends none.</summary>
    public static SceneObject? swipeDetectObj;
    public static Camera? staticCameraObj;

    /// <summary>Pixels the mouse must move, strictly more, before a release can be a swipe.</summary>
    public const float MouseDragPixels = 10f;

    int swipeFingerId = -1;
    Vector2 swipeStartPosition;
    Vector3 mouseDownPosition;
    bool isMouseDragging;
    bool warnedNoCamera;

    protected override void OnStart() => staticCameraObj = cameraObj;

    protected override void OnTick()
    {
        var touches = Input.Touches;
        ReleaseVanishedFinger(touches);
        foreach (var touch in touches) Touch(touch);
        // A platform that makes mouse events from touches would deliver every tap twice.
        if (touches.Count > 0)
        {
            if (Input.GetMouseButtonUp(0)) isMouseDragging = false;
            return;
        }
        MouseButtons();
        if (sendMouseSwipeMessage) MouseSwipe();
    }

    void Touch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Send(touch.Position, OnTouchDown, null);
            if (swipeFingerId == -1)
            {
                swipeFingerId = touch.FingerId;
                swipeStartPosition = touch.Position;
            }
        }
        if (touch.Phase == TouchPhase.Moved) Send(touch.Position, OnTouchDrag, touch.Position);
        if (touch.Phase == TouchPhase.Ended) Send(touch.Position, OnTouchUp, null);
        if (touch.FingerId != swipeFingerId) return;
        bool over = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (sendTouchSwipeMessage && swipeDetectObj != null && touch.Phase == TouchPhase.Moved)
        {
            var delta = touch.Position - swipeStartPosition;
            if (delta.Length() > minSwipeMovement)
            {
                swipeFingerId = -1;
                swipeDetectObj.SendMessage(TouchSwipe(delta));
                return;
            }
        }
        // Released whatever else happens, so a finger lifted while no swipe could be sent does not block the next.
        if (over) swipeFingerId = -1;
    }

    /// <summary>The finger swipe message for a movement: the longer axis wins, a tie counts as vertical.</summary>
    public static string TouchSwipe(Vector2 delta) =>
        MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? (delta.X > 0 ? "OnTouchSwipeRight" : "OnTouchSwipeLeft") : (delta.Y > 0 ? "OnTouchSwipeUp" : "OnTouchSwipeDown");

    // A finger the platform stops listing without an end phase is let go.
    void ReleaseVanishedFinger(IReadOnlyList<Touch> touches)
    {
        if (swipeFingerId == -1) return;
        foreach (var t in touches) if (t.FingerId == swipeFingerId) return;
        swipeFingerId = -1;
    }

    void MouseButtons()
    {
        var pointer = Input.PointerPosition;
        if (Input.GetMouseButtonDown(0)) Send(pointer, OnCustomMouseDown, null);
        if (Input.GetMouseButtonUp(0)) Send(pointer, OnCustomMouseUp, null);
        if (Input.GetMouseButton(0)) Send(pointer, OnCustomMouseDrag, new Vector3(pointer.X, pointer.Y, 0f));
    }

    void MouseSwipe()
    {
        var pointer = new Vector3(Input.PointerPosition, 0f);
        if (Input.GetMouseButtonDown(0)) mouseDownPosition = pointer;
        if (Input.GetMouseButton(0) && !isMouseDragging)
        {
            if (Vector3.Distance(mouseDownPosition, pointer) > MouseDragPixels) isMouseDragging = true;
            else return;
        }
        if (!Input.GetMouseButton(0) && !isMouseDragging) return;
        if (!Input.GetMouseButtonUp(0)) return;
        isMouseDragging = false;
        var delta = pointer - mouseDownPosition;
        // A drag that comes back to where it started is no swipe.
        if (new Vector2(delta.X, delta.Y).Length() <= MouseDragPixels) return;
        string word = MouseSwipeWord(SwipeAngle(delta.X, delta.Y));
        swipeDetectObj?.SendMessage("OnMouseSwipe" + word);
        Log.Info(word);
    }

    /// <summary>Degrees in [0, 360), 0 pointing right and 90 up.</summary>
    public static float SwipeAngle(float dx, float dy)
    {
        if (dx == 0f && dy == 0f) return 0f;
        // Rounded so that a movement exactly along a diagonal lands on its boundary angle.
        double a = Math.Round(Math.Atan2(dy, dx) * 180.0 / Math.PI, 4);
        return (float)(a < 0 ? a + 360.0 : a);
    }

    /// <summary>(45, 135] up, (135, 225] left, (225, 315] down, anything else right.</summary>
    public static string MouseSwipeWord(float angle) => angle switch
    {
        > 45f and <= 135f => "Up",
        > 135f and <= 225f => "Left",
        > 225f and <= 315f => "Down",
        _ => "Right",
    };

    void Send(Vector2 screenPoint, string message, object? argument)
    {
        if (!Physics.RaycastThroughScreen(screenPoint, out var hit, out var through, rayDistance, rayLayerMask, cameraObj))
        {
            if (through == null && !warnedNoCamera)
            {
                warnedNoCamera = true;
                Log.Warning($"ZRK_TouchManager on '{Name}' has no camera to cast through (cameraObj) and none draws the screen: taps and clicks reach nothing.");
            }
            return;
        }
        hit.SceneObject.SendMessage(message, argument);
    }

    internal static void ResetStatics()
    {
        swipeDetectObj = null;
        staticCameraObj = null;
    }
}
