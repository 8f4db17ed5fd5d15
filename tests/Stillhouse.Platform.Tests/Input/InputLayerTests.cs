/*
 * Checks polled input through a headless host. The tests change keys or mouse on TestInput,
 * advance the host with Step, and read the outcome from Host.Input, so the number of steps between
 * a change and an assertion is part of what is tested. Virtual axes are the exception: they are
 * updated and read with no step between. The last tests pin key numbers and the names looked up
 * from them.
 */
using Stillhouse.Platform.Input;

namespace Stillhouse.Platform.Tests.Input;

public class InputLayerTests
{
    [Fact]
    public void KeyDownAndUpLastExactlyOneFrame()
    {
        using var t = new TestHost();
        var input = t.Host.Input;
        var keys = t.Host.TestInput!;
        keys.Press(KeyCode.E);
        t.Host.Step();
        Assert.True(input.GetKeyDown(KeyCode.E) && input.GetKey(KeyCode.E));
        t.Host.Step();
        Assert.False(input.GetKeyDown(KeyCode.E));
        Assert.True(input.GetKey(KeyCode.E));
        keys.Release(KeyCode.E);
        t.Host.Step();
        Assert.True(input.GetKeyUp(KeyCode.E));
        t.Host.Step();
        Assert.False(input.GetKeyUp(KeyCode.E));

        // A tap needs two frames to play out: the first shows the key going down, the second shows
        // it going up and no longer held.
        keys.Tap(KeyCode.Space);
        t.Host.Step();
        Assert.True(input.GetKeyDown(KeyCode.Space));
        t.Host.Step();
        Assert.True(input.GetKeyUp(KeyCode.Space));
        Assert.False(input.GetKey(KeyCode.Space));

        // Two taps in consecutive frames are two presses.
        keys.Tap(KeyCode.E);
        t.Host.Step();
        // This tap is queued while the first one still has its release to deliver, so the next
        // frame reports the old release and the new press together.
        keys.Tap(KeyCode.E);
        t.Host.Step();
        Assert.True(input.GetKeyDown(KeyCode.E) && input.GetKeyUp(KeyCode.E));
        t.Host.Step();
        Assert.True(input.GetKeyUp(KeyCode.E) && !input.GetKeyDown(KeyCode.E));
    }

    [Fact]
    public void AxesSmoothTowardTheKeysAndSnapToRestOnReversal()
    {
        using var t = new TestHost();
        var input = t.Host.Input;
        var keys = t.Host.TestInput!;
        keys.Press(KeyCode.D);
        // One step of 0.1 s moves the axis by 0.3. Three more would reach 1.2, so the value stops
        // at 1.
        t.Host.Step(1, 0.1f);
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        t.Host.Step(3, 0.1f);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 3);
        keys.Release(KeyCode.D);
        keys.Press(KeyCode.LeftArrow);
        // The axis drops from 1 to 0 before it moves, giving -0.3. Without that snap it would read
        // 0.7.
        t.Host.Step(1, 0.1f);
        Assert.Equal(-0.3f, input.GetAxis("Horizontal"), 3);
        keys.Release(KeyCode.LeftArrow);
        t.Host.Step(1, 0.1f);
        Assert.Equal(0f, input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void MouseAxesAreATenthOfThePixelDeltaAndVirtualAxesMergeIn()
    {
        using var t = new TestHost();
        var input = t.Host.Input;
        t.Host.TestInput!.MoveMouse(20, -10);
        t.Host.Step();
        Assert.Equal(2f, input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, input.GetAxis("Mouse Y"), 4);
        t.Host.Step();
        Assert.Equal(0f, input.GetAxis("Mouse X"));

        var stick = input.RegisterVirtualAxis("Vertical");
        stick.Update(0.6f);
        Assert.Equal(0.6f, input.GetAxis("Vertical"), 4);
        input.RemoveVirtualAxis("Vertical");
        Assert.Equal(0f, input.GetAxis("Vertical"));
    }

    [Theory]
    [InlineData(KeyCode.Escape, 27)]
    [InlineData(KeyCode.Space, 32)]
    [InlineData(KeyCode.E, 101)]
    [InlineData(KeyCode.L, 108)]
    [InlineData(KeyCode.Alpha1, 49)]
    [InlineData(KeyCode.Keypad0, 256)]
    [InlineData(KeyCode.UpArrow, 273)]
    [InlineData(KeyCode.F1, 282)]
    [InlineData(KeyCode.F15, 296)]
    [InlineData(KeyCode.LeftShift, 304)]
    [InlineData(KeyCode.Mouse0, 323)]
    [InlineData(KeyCode.JoystickButton0, 330)]
    [InlineData(KeyCode.Joystick8Button19, 509)]
    public void KeyCodesFollowTheSdlNumbering(KeyCode key, int code) => Assert.Equal(code, (int)key);

    [Fact]
    public void KeyNamesAreMemberNamesOrDigits()
    {
        Assert.Equal("LeftShift", InputState.KeyName(304));
        Assert.Equal("Mouse0", InputState.KeyName(323));
        Assert.Equal("1000", InputState.KeyName(1000));
    }
}
