/*
 * Drives the on-screen stick with simulated touches and reads the result in three places:
 * StickInput, the knob's position and the virtual axes Horizontal and Vertical. Stick builds the
 * canvas and runs a first frame, and each Touch call then sets one touch and runs another. The
 * caller owns the returned host and disposes it.
 */
using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Player;

public sealed class JoystickTests
{
    /// <summary>A 200 × 200 stick centred at (150, 150) pixels, the level's own.</summary>
    static (GameTestHost, JoystickControll, RectTransform knob) Stick()
    {
        var t = new GameTestHost();
        JoystickControll stick = null!;
        RectTransform knob = null!;
        t.Load(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = DefaultControls.CreateImage(canvas.Transform, "Joystick", Color.White, Vector2.Zero, Vector2.Zero, Vector2.Zero).SceneObject;
            // Anchored at the canvas corner with a central pivot, so the stick covers pixels 50 to
            // 250 in both directions.
            o.GetComponent<RectTransform>()!.SetAnchoredBox(Vector2.Zero, new Vector2(150, 150), new Vector2(200, 200), new Vector2(0.5f, 0.5f));
            var k = DefaultControls.CreateImage(o.Transform, "Knob", Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
            // Keeps the knob out of hit testing, so a touch on it reaches the stick image beneath.
            k.raycastTarget = false;
            knob = k.RectTransform!;
            stick = o.AddComponent<JoystickControll>();
        });
        t.Step();
        return (t, stick, knob);
    }

    /// <summary>
    /// The finger id is always 0, so successive calls describe one finger. The frame after each
    /// lets the stick see that phase before the next replaces it.
    /// </summary>
    static void Touch(GameTestHost t, Vector2 at, TouchPhase phase)
    {
        t.Input.SetTouches(new Touch(0, at, Vector2.Zero, phase));
        t.Step();
    }

    [Fact]
    public void ADragMovesTheKnobHalfAsFarAndFeedsBothAxes()
    {
        var (t, stick, knob) = Stick();
        using var _ = t;
        Touch(t, new Vector2(150, 150), TouchPhase.Began);
        // The drag is (40, -20) pixels from the centre. Divided by 200 it gives the input (0.2,
        // -0.1), and halved it gives the knob offset (20, -10).
        Touch(t, new Vector2(190, 130), TouchPhase.Moved);
        Assert.Equal(new Vector2(0.2f, -0.1f), stick.StickInput);
        Assert.Equal(new Vector2(20f, -10f), knob.anchoredPosition);
        Assert.Equal(0.2f, t.Host.Input.GetAxisRaw("Horizontal"), 4);
        Assert.Equal(-0.1f, t.Host.Input.GetAxisRaw("Vertical"), 4);
    }

    [Fact]
    public void ADragBeyondTheRimKeepsTheStickAtLengthOneInItsDirection()
    {
        var (t, stick, _) = Stick();
        using var __ = t;
        Touch(t, new Vector2(150, 150), TouchPhase.Began);
        // The offset (600, 800) has length 1000 and direction (0.6, 0.8). Unlimited, the input
        // would be (3, 4); it is cut to length 1 with the direction kept.
        Touch(t, new Vector2(150 + 600, 150 + 800), TouchPhase.Moved);
        Assert.Equal(1f, stick.StickInput.Length(), 4);
        Assert.Equal(0.6f, stick.StickInput.X, 3);
        Assert.Equal(0.8f, t.Host.Input.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void ReleasingCentresTheKnobAndZeroesTheAxes()
    {
        var (t, stick, knob) = Stick();
        using var _ = t;
        Touch(t, new Vector2(150, 150), TouchPhase.Began);
        Touch(t, new Vector2(230, 230), TouchPhase.Moved);
        Touch(t, new Vector2(230, 230), TouchPhase.Ended);
        // After the Ended phase the touch list is emptied and another frame run, so the checks see
        // the stick at rest with no finger down.
        t.Input.SetTouches();
        t.Step();
        Assert.Equal(Vector2.Zero, stick.StickInput);
        Assert.Equal(Vector2.Zero, knob.anchoredPosition);
        Assert.Equal(0f, t.Host.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, t.Host.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void DisablingTheStickRemovesItsAxes()
    {
        var (t, stick, _) = Stick();
        using var _ = t;
        Assert.True(t.Host.Input.HasVirtualAxis("Horizontal"));
        // No frame is stepped before the checks, so the axes have to go as soon as the stick is
        // disabled.
        stick.Enabled = false;
        Assert.False(t.Host.Input.HasVirtualAxis("Horizontal"));
        Assert.False(t.Host.Input.HasVirtualAxis("Vertical"));
    }
}
