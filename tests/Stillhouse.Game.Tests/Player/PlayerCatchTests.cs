/*
 * Calls PlayerController.CatchPlayer directly with each stage and checks the player's locks,
 * posture, hand and screen effects, without needing an enemy to do the catching. PlayerFixture
 * supplies the player and the blood and fade overlays. Effects that come at once are checked right
 * after the call; timed ones are checked by running the scene just short of and just past their
 * moment.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Platform.Input;
using CatchState = Stillhouse.Game.Player.CatchState;

namespace Stillhouse.Game.Tests.Players;

public class PlayerCatchTests
{
    [Fact]
    public void AnAirbornePlayerCannotBeSeizedUntilItLands()
    {
        using var f = PlayerFixture.Create(feet: new Vector3(0f, 3f, 0f));
        Assert.False(f.Player.canBeCatchen);
        // The fixture has run only two frames, so the player is still falling from 3 m when first
        // checked.
        Assert.True(f.RunUntil(() => f.Player.canBeCatchen, 2f));
        Assert.True(f.Mover.IsGrounded);
    }

    [Fact]
    public void SeizingDropsTheItemLocksThePlayerAndStandsItUp()
    {
        using var f = PlayerFixture.Create();
        var item = f.GiveItem();
        // The player is crouched first, so the standing height and camera offset checked below are
        // a real change made by the seizure.
        f.TapKey(KeyCode.C);
        f.RunSeconds(0.5f);
        Assert.True(f.Player.crouch);

        f.Player.CatchPlayer(CatchState.Seized, null);

        Assert.True(f.Player.locked);
        Assert.False(f.Player.crouch);
        Assert.Equal(-1, f.Inventory.CurrentItemID);
        Assert.Null(item.Transform.Parent);
        Assert.Equal(PlayerRig.NormalHeight, f.Mover.height);
        Assert.Equal(new Vector3(0f, PlayerRig.CameraNormalOffset, 0f), f.Player.cameraTransform.LocalPosition);
        Assert.True(f.Player.imageStand.SceneObject.ActiveSelf);
        Assert.False(f.Player.imageCrouch.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SeizingStopsTheLegsFixWait()
    {
        using var f = PlayerFixture.Create(feet: new Vector3(0f, 4f, 0f));
        Assert.True(f.RunUntil(() => f.Player.lockedMovement, 3f));
        f.Player.CatchPlayer(CatchState.Seized, null);
        // Runs past the moment at which the legs would have healed. A wait still active would have
        // freed the movement and played the blood fade.
        f.RunSeconds(f.Player.legsFixTime + 0.5f);
        Assert.True(f.Player.lockedMovement);
        Assert.False(f.Blood.IsPlaying(PlayerFixture.BloodFade));
    }

    [Theory]
    [InlineData(2, PlayerRig.CameraHitClip, 3f)]
    [InlineData(3, PlayerRig.CameraPulledFromBedClip, 4f)]
    public void AHitPlaysTheCameraClipAndStartsTheDeathWait(int stage, string cameraClip, float killTime)
    {
        using var f = PlayerFixture.Create();
        f.Player.CatchPlayer(CatchState.Seized, null);
        // Both stages receive the pulled-from-bed clip. Stage 2 ignores it and plays the hit clip,
        // while stage 3 plays the clip it was given.
        f.Player.CatchPlayer(stage, PlayerRig.CameraPulledFromBedClip);
        f.Step();
        Assert.True(f.Player.cameraAnimation.IsPlaying(cameraClip));
        Assert.True(f.Player.locked);

        // The fade must still be off about 0.1 s before the kill time and on about 0.1 s after it,
        // which pins the wait to 3 s or 4 s.
        f.RunSeconds(killTime - 0.1f);
        Assert.False(f.Fade.IsPlaying(PlayerFixture.FadeIn));
        f.RunSeconds(0.2f);
        Assert.True(f.Fade.IsPlaying(PlayerFixture.FadeIn));
    }

    [Fact]
    public void BeingPulledFromAHidePlaceKeepsTheCrouchedCapsuleAndStandsThePlayerUp()
    {
        using var f = PlayerFixture.Create();
        var item = f.GiveItem();
        f.Player.Hide(1);
        f.Player.CatchPlayer(CatchState.PulledOut, PlayerRig.CameraPulledFromBedClip);

        Assert.True(f.Player.locked);
        Assert.False(f.Player.crouch);
        Assert.Equal(-1, f.Inventory.CurrentItemID);
        Assert.Null(item.Transform.Parent);
        // Unlike Seized, PulledOut leaves the capsule at crouch height even though crouch is false
        // and the standing image is shown.
        Assert.Equal(PlayerRig.CrouchHeight, f.Mover.height);
        Assert.True(f.Player.imageStand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBlowLandingFadesTheBloodAndOtherStagesDoNothing()
    {
        using var f = PlayerFixture.Create();
        f.Player.CatchPlayer(CatchState.BlowLands, null);
        Assert.True(f.Blood.IsPlaying(PlayerFixture.BloodFade));

        // The fade is stopped so that blood playing at the end could only come from the stages
        // tried next.
        f.Blood.Stop();
        foreach (int stage in new[] { 0, 5, -1 }) f.Player.CatchPlayer(stage, null);
        // Five seconds is longer than both death waits, so one started by mistake would show in
        // the fade.
        f.RunSeconds(5f);
        Assert.False(f.Player.locked);
        Assert.False(f.Blood.isPlaying);
        Assert.False(f.Fade.isPlaying);
        Assert.False(f.Player.cameraAnimation.IsPlaying(PlayerRig.CameraHitClip));
    }
}
