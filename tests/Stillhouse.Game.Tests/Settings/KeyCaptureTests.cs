/*
 * Checks how a bindings button captures its next key. ButtonSetKey starts the capture, later
 * frames look for a key, and the first usable one ends it; Escape ends it without a change. Keys
 * already down when the capture starts are ignored, so tests step a frame before pressing. A
 * captured key is live at once but reaches the file through ButtonSave.
 */
using Stillhouse.Game.Settings;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Settings;

public sealed class KeyCaptureTests
{
    /// <summary>
    /// Returns a fixture with the bindings page open and Forward waiting for a key; the caller has
    /// to dispose it.
    /// </summary>
    static SettingsFixture Capturing(out InputComponent forward)
    {
        var f = new SettingsFixture();
        f.Screen.Pages.ShowPage(2);
        forward = f.Button("Forward");
        forward.ButtonSetKey();
        Assert.Equal(InputComponent.CaptureCaption, forward._buttonText.text);
        return f;
    }

    [Fact]
    public void EscapeEndsTheCaptureWithTheOldCaptionAndKey()
    {
        using var f = Capturing(out var forward);
        f.Test.Step();
        f.Test.TapKey(KeyCode.Escape);
        f.Test.Step(3);
        Assert.Equal("W", forward._buttonText.text);
        Assert.Equal(KeyCode.W, forward.keyCode);
        Assert.False(forward.IsCapturing);
        // The same Escape press must not be used twice, once by the capture and once by the
        // screen.
        Assert.True(f.Screen.Screen.ActiveSelf, "Escape closed the screen as well as the capture");
        // The next key is not taken: the capture is over.
        f.Test.TapKey(KeyCode.K);
        Assert.Equal(KeyCode.W, forward.keyCode);
    }

    /// <summary>
    /// When keys go down together the highest code wins: UpArrow (273) over W (119). Escape beats
    /// them all by cancelling, so K is not bound and Forward keeps W.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.I }, KeyCode.I)]
    [InlineData(new[] { KeyCode.W, KeyCode.UpArrow }, KeyCode.UpArrow)]
    [InlineData(new[] { KeyCode.Mouse1, KeyCode.Space }, KeyCode.Mouse1)]
    [InlineData(new[] { KeyCode.Escape, KeyCode.K }, KeyCode.W)]
    public void TheFirstFrameWithKeysDownBindsTheHighestCodeExceptEscape(KeyCode[] pressed, KeyCode bound)
    {
        using var f = Capturing(out var forward);
        f.Test.Step();
        foreach (var k in pressed) f.Test.Input.Press(k);
        f.Test.Step();
        f.Test.Input.ReleaseAll();
        f.Test.Step();
        Assert.Equal(bound, forward.keyCode);
        Assert.Equal(InputState.KeyName((int)bound), forward._buttonText.text);
        Assert.False(forward.IsCapturing);
    }

    [Fact]
    public void TheKeyThatStartedTheCaptureIsNotTaken()
    {
        using var f = new SettingsFixture();
        f.Screen.Pages.ShowPage(2);
        var forward = f.Button("Forward");
        f.Test.Input.Press(KeyCode.Return);
        f.Test.Step();
        // Return is still down, as when a user activates the button from the keyboard. Without the
        // guard it would be bound at once.
        forward.ButtonSetKey();
        f.Test.Step(3);
        // Three frames with the key held leave the capture waiting; a fresh press after the
        // release then ends it.
        Assert.True(forward.IsCapturing);
        f.Test.Input.ReleaseAll();
        f.Test.TapKey(KeyCode.J);
        Assert.Equal(KeyCode.J, forward.keyCode);
    }

    [Fact]
    public void ACaptureLivesInMemoryUntilSaveWritesIt()
    {
        using var f = Capturing(out var forward);
        f.Test.Step();
        f.Test.TapKey(KeyCode.I);
        Assert.False(File.Exists(f.BindingsPath));
        f.Bindings.ButtonSave();
        Assert.Contains("Forward=105\n", File.ReadAllText(f.BindingsPath));
        f.Bindings.ButtonDefault();
        Assert.Equal(KeyCode.W, forward.keyCode);
        // ButtonDefault resets the keys in memory and leaves the file alone, so 105 would come
        // back at the next start unless the user saves again.
        Assert.Contains("Forward=105\n", File.ReadAllText(f.BindingsPath));
    }
}
