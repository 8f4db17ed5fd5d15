/*
 * Runs a real level and checks that settings change how its player behaves: rebound keys, game pad
 * sticks and buttons, look inversion, field of view and touch controls. Playing starts the level
 * and OpenSettings pauses it and opens the settings pages. Most tests set a preference or an
 * input, let frames pass and compare the player before and after. Preferences are changed while
 * the level runs, so each must take effect without a reload. Walk tests measure Z, the direction
 * the player faces at the start.
 */
using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Building.Settings;
using Stillhouse.Game.Settings;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Settings;

/// <summary>The settings as they reach the player of a level, through the pause panel's settings screen.</summary>
public sealed class PlayerSettingsTests
{
    /// <summary>
    /// The enemy is switched off so that it cannot disturb the measured movement. The caller
    /// disposes the fixture.
    /// </summary>
    static LevelFixture Playing()
    {
        var f = new LevelFixture().StartPlaying();
        f.Enemy.Enabled = false;
        return f;
    }

    /// <summary>
    /// Escape has to come first, as it pauses the level; the step then gives the opened pages a
    /// frame before they are used.
    /// </summary>
    static SettingsPages OpenSettings(LevelFixture f)
    {
        f.Test.TapKey(KeyCode.Escape);
        var pages = f.Level.settingsScreen!.GetComponent<SettingsPages>()!;
        pages.Open();
        f.Test.Step();
        return pages;
    }

    [Fact]
    public void AReboundForwardKeyWalksThePlayerAndTheOldKeyNoLonger()
    {
        using var f = Playing();
        var pages = OpenSettings(f);
        pages.ShowPage(2);
        // Single fails the test if no button or more than one carries the Forward action.
        var forward = pages.bindings._input.Single(b => b._defaultKeyName == GameInput.Forward);
        forward.ButtonSetKey();
        f.Test.Step();
        // This tap is taken by the capture. Nothing is saved afterwards, so the walk below runs on
        // the binding in memory.
        f.Test.TapKey(KeyCode.I);
        // Escape now goes back to the pause panel, not out of the pause.
        f.Test.TapKey(KeyCode.Escape);
        Assert.False(pages.SceneObject.ActiveSelf);
        Assert.True(f.Level.IsPaused);
        // The first Escape closed the settings and left the level paused; this second one resumes
        // it, and without it no walking could be measured.
        f.Test.TapKey(KeyCode.Escape);
        Assert.False(f.Level.IsPaused);

        var start = f.Player.Transform.Position;
        f.Test.Input.Press(KeyCode.W);
        f.Test.RunSeconds(1f);
        f.Test.Input.ReleaseAll();
        Assert.True(Vector3.Distance(start, f.Player.Transform.Position) < 0.05f, "the old key still walks");
        // A short rest before the new start position keeps leftovers of the W phase out of the
        // measurement for I.
        f.Test.RunSeconds(0.5f);
        start = f.Player.Transform.Position;
        f.Test.Input.Press(KeyCode.I);
        f.Test.RunSeconds(1f);
        Assert.True(f.Player.Transform.Position.Z - start.Z > 1.5f, $"the new key did not walk forward: {start} -> {f.Player.Transform.Position}");
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void TheGamePadsLeftStickWalksAndItsButtonsWorkTheActions()
    {
        using var f = Playing();
        var start = f.Player.Transform.Position;
        f.Test.Input.LeftStick = new Vector2(0f, 1f);
        f.Test.RunSeconds(1f);
        f.Test.Input.LeftStick = Vector2.Zero;
        Assert.True(f.Player.Transform.Position.Z - start.Z > 1.5f);

        // A worn stick resting a little off centre does not walk.
        f.Test.RunSeconds(0.5f);
        start = f.Player.Transform.Position;
        // A deflection of 0.1 on both axes has a length of about 0.14, which must fall inside the
        // dead zone.
        f.Test.Input.LeftStick = new Vector2(0.1f, 0.1f);
        f.Test.RunSeconds(1f);
        Assert.True(Vector3.Distance(start, f.Player.Transform.Position) < 0.05f);

        Assert.False(f.Player.crouch);
        f.Test.TapKey(KeyCode.JoystickButton1);
        // Crouching is tested before pausing, because button 7 stops play.
        Assert.True(f.Player.crouch);
        f.Test.TapKey(KeyCode.JoystickButton7);
        Assert.True(f.Level.IsPaused);
    }

    [Fact]
    public void TheRightStickTurnsTheViewAndInvertLookTurnsItTheOtherWay()
    {
        using var f = Playing();
        // Euler angles come back as 0 to 360, so 350 is turned into -10. Looking up is then
        // negative and the comparisons work across zero.
        float Pitch() => f.Player.cameraTransform.LocalEulerAngles.X is var x && x > 180f ? x - 360f : x;
        f.Test.Input.RightStick = new Vector2(0f, 1f);
        f.Test.Step(10);
        float up = Pitch();
        Assert.True(up < -1f, $"pushing the stick up did not look up ({up})");

        f.Test.Preferences.SetInt(PlayerPreferences.InvertLookKey, 1);
        // The stick stays pushed up; just the preference has changed. Twenty frames against the
        // first ten give the view time to come back down past where it was.
        f.Test.Step(20);
        Assert.True(Pitch() > up + 1f, "inverted, pushing up still looks up");
    }

    [Fact]
    public void TheFieldOfViewSettingReachesThePlayersCameraWithinItsRange()
    {
        using var f = Playing();
        var camera = f.Player.cameraTransform.SceneObject.GetComponentInChildren<Camera>()!;
        Assert.Equal(PlayerPreferences.DefaultFieldOfView, camera.fieldOfView);
        f.Test.Preferences.SetFloat(PlayerPreferences.FieldOfViewKey, 90f);
        f.Test.Step();
        Assert.Equal(90f, camera.fieldOfView);
        // 400 is out of range, so the camera must get the maximum, not the stored number.
        f.Test.Preferences.SetFloat(PlayerPreferences.FieldOfViewKey, 400f);
        f.Test.Step();
        Assert.Equal(PlayerPreferences.MaxFieldOfView, camera.fieldOfView);
    }

    [Fact]
    public void TheOnScreenStickWalksThePlayerAndADragOnTheLookAreaTurnsIt()
    {
        using var f = Playing();
        f.Test.Preferences.SetInt(PlayerPreferences.TouchControlsKey, 1);
        f.Test.Step();
        // Reports one finger with id 0. Its delta is left at zero, so the controls have to work
        // out the movement from successive positions.
        void Finger(Vector2 at, TouchPhase phase, int frames = 1)
        {
            f.Test.Input.SetTouches(new Touch(0, at, Vector2.Zero, phase));
            f.Test.Step(frames);
        }

        var start = f.Player.Transform.Position;
        Finger(new Vector2(150, 150), TouchPhase.Began);
        // The finger sits 150 px above where it went down, which is a push forward, and is held
        // for 60 frames.
        Finger(new Vector2(150, 300), TouchPhase.Moved, 60);
        Assert.True(f.Player.Transform.Position.Z - start.Z > 1f, $"the stick did not walk forward: {start} -> {f.Player.Transform.Position}");
        Finger(new Vector2(150, 300), TouchPhase.Ended);
        f.Test.Input.SetTouches();
        // The player may need a moment to stop, so the rest position is taken after half a second
        // and compared half a second later.
        f.Test.RunSeconds(0.5f);
        var stopped = f.Player.Transform.Position;
        f.Test.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(stopped, f.Player.Transform.Position) < 0.05f, "the player walks on after the stick was let go");

        float yaw = f.Player.Transform.EulerAngles.Y;
        Finger(new Vector2(900, 400), TouchPhase.Began);
        Finger(new Vector2(1000, 400), TouchPhase.Moved);
        Finger(new Vector2(1000, 400), TouchPhase.Ended);
        f.Test.Input.SetTouches();
        f.Test.Step();
        // DeltaAngle keeps the result right when the yaw passes 360: from 359 to 2 is a turn of 3,
        // not -357.
        float turned = Platform.Core.Maths.DeltaAngle(yaw, f.Player.Transform.EulerAngles.Y);
        Assert.True(turned > 1f, $"a drag to the right on the look area did not turn the view right ({turned})");
        Assert.Empty(f.Test.Errors());
    }

    /// <summary>
    /// Mode 0 shows the controls once a touch has been seen, mode 1 from the start, and mode 2
    /// keeps them hidden even then.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    public void TheTouchControlsFollowTheChosenMode(int mode, bool beforeTouch, bool afterTouch)
    {
        using var f = Playing();
        f.Test.Preferences.SetInt(PlayerPreferences.TouchControlsKey, mode);
        f.Test.Step();
        var controls = f.Level.mobilecon.Transform.Find(LevelInterface.TouchControlsName)!.SceneObject;
        Assert.Equal(beforeTouch, controls.ActiveSelf);
        f.Test.Input.SetTouches(new Touch(0, new Vector2(640, 360), Vector2.Zero, TouchPhase.Began));
        f.Test.Step();
        // The finger is lifted before the second check, so in mode 0 the controls must stay
        // visible after the touch has ended.
        f.Test.Input.SetTouches();
        f.Test.Step();
        Assert.Equal(afterTouch, controls.ActiveSelf);
    }
}
