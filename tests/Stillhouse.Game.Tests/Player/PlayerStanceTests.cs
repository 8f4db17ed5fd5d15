/*
 * Checks how the player changes between standing and crouching, by a hard landing or the C key,
 * and what each change does to the mover's capsule, the camera height, the stance images and the
 * speed. Falls are made by creating the player with its feet above the floor and stepping until it
 * lands. A landing puts the crouched sizes in place at once, while the C key eases into them over
 * several frames. Speed is read indirectly through the footstep volume.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Sounds;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.Players;

public class PlayerStanceTests
{
    /// <summary>
    /// Plays a footstep as a side effect, so a test that counts played clips should not call it
    /// before counting.
    /// </summary>
    static float CurrentSpeed(PlayerFixture f)
    {
        // FootStepPlay sets the body's volume to the current speed / 6.
        f.Player.FootStepPlay();
        return f.Player.GetComponent<AudioSource>()!.volume * 6f;
    }

    /// <summary>
    /// With gravity at 9.81, a fall of h metres lands at the square root of 2 × 9.81 × h: about 4.4
    /// for 1 m and 8.9 for 4 m, one on each side of 7.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(4.0f, true)]
    public void OnlyAFallReachingSevenUnitsPerSecondBreaksTheLegs(float dropHeight, bool breaks)
    {
        using var f = PlayerFixture.Create(feet: new Vector3(0f, dropHeight, 0f));
        Assert.True(f.RunUntil(() => f.Mover.IsGrounded, 3f));
        // One more frame lets the landing be handled before the results are read.
        f.Step();

        Assert.Equal(breaks, f.Player.crouch);
        Assert.Equal(breaks, f.Player.lockedMovement);
        Assert.Equal(breaks, f.Blood.IsPlaying(PlayerFixture.BloodPulse));
        Assert.Equal(breaks, f.PlayedClips.Contains(GameSounds.LegBreak));
    }

    [Fact]
    public void HardLandingLocksMovementForLegsFixTimeThenFadesTheBloodAndLeavesThePlayerCrouched()
    {
        using var f = PlayerFixture.Create(feet: new Vector3(0f, 4f, 0f));
        Assert.True(f.RunUntil(() => f.Player.lockedMovement, 3f));
        float landedAt = f.Test.Host.Time.GameTime;

        // Compared to three decimals in the very frame the lock appears, so the heights must be
        // set directly here and not eased.
        Assert.Equal(PlayerRig.CrouchHeight, f.Mover.height, 3);
        Assert.Equal(PlayerRig.CameraCrouchOffset, f.Player.cameraTransform.LocalPosition.Y, 3);
        Assert.False(f.Player.imageStand.SceneObject.ActiveSelf);
        Assert.True(f.Player.imageCrouch.SceneObject.ActiveSelf);
        Assert.Equal(f.Player.crouchSpeed, CurrentSpeed(f), 3);

        // Walking is refused while the legs mend.
        var before = f.Player.Transform.Position;
        f.Input.Press(KeyCode.W);
        f.RunSeconds(1f);
        // X and Z alone are compared, as the lock concerns walking and not the vertical position.
        Assert.Equal(before.X, f.Player.Transform.Position.X, 3);
        Assert.Equal(before.Z, f.Player.Transform.Position.Z, 3);
        Assert.True(f.Blood.IsPlaying(PlayerFixture.BloodPulse));

        Assert.True(f.RunUntil(() => !f.Player.lockedMovement, f.Player.legsFixTime));
        // Measured from the landing, so the second spent pushing against the lock counts towards
        // legsFixTime.
        Assert.Equal(f.Player.legsFixTime, f.Test.Host.Time.GameTime - landedAt, 1);
        Assert.True(f.Blood.IsPlaying(PlayerFixture.BloodFade));
        Assert.True(f.Player.crouch);

        f.RunSeconds(1f);
        // W has been held since before the lock ended, so walking resumes without a new key press.
        Assert.True(f.Player.Transform.Position.Z > before.Z + 0.5f, "walks again, crouched");
        Assert.True(f.Player.crouch);
    }

    /// <summary>
    /// The cases are free space, a ceiling at 1.5, and no added ceiling but a player 3.2 tall. The
    /// last shows that the room needed follows the normalHeight field at the moment of the key
    /// press.
    /// </summary>
    [Theory]
    [InlineData(null, PlayerRig.NormalHeight, false)]
    [InlineData(1.5f, PlayerRig.NormalHeight, true)]
    [InlineData(null, 3.2f, true)]
    public void StandingUpNeedsHeadRoomAboveNormalHeight(float? ceilingHeight, float normalHeight, bool staysCrouched)
    {
        using var f = PlayerFixture.Create();
        f.TapKey(KeyCode.C);
        f.RunSeconds(0.5f);
        Assert.True(f.Player.crouch);
        // Crawled under a low ceiling: it would cut through a standing player.
        if (ceilingHeight is float h) PlayerFixture.Box(f.Test.Host.Scenes.Active, "Ceiling", new Vector3(0f, h + 0.1f, 0f), new Vector3(6f, 0.2f, 6f));

        f.Player.normalHeight = normalHeight;
        f.TapKey(KeyCode.C);
        f.RunSeconds(0.5f);

        Assert.Equal(staysCrouched, f.Player.crouch);
        Assert.Equal(staysCrouched, f.Player.imageCrouch.SceneObject.ActiveSelf);
        Assert.Equal(!staysCrouched, f.Player.imageStand.SceneObject.ActiveSelf);
        Assert.Equal(staysCrouched ? f.Player.crouchSpeed : f.Player.walkSpeed, CurrentSpeed(f), 3);
    }

    [Fact]
    public void CrouchingSmoothsMoverAndCameraDownWhileTheFeetStayOnTheFloor()
    {
        using var f = PlayerFixture.Create();
        // The transform sits at the middle of the standing capsule, half of NormalHeight above the
        // feet.
        float feet = f.Player.Transform.Position.Y - PlayerRig.NormalHeight / 2f;
        f.TapKey(KeyCode.C);
        f.Step();
        Assert.InRange(f.Mover.height, PlayerRig.CrouchHeight + 0.01f, PlayerRig.NormalHeight - 0.01f);

        f.RunSeconds(1f);
        Assert.Equal(PlayerRig.CrouchHeight, f.Mover.height, 2);
        // Shrinking about the middle would lift the feet by half the lost height, so the centre
        // moves down by that same amount and the capsule's bottom stays where it was.
        Assert.Equal(-0.5f * (PlayerRig.NormalHeight - PlayerRig.CrouchHeight), f.Mover.center.Y, 2);
        Assert.Equal(PlayerRig.CameraCrouchOffset, f.Player.cameraTransform.LocalPosition.Y, 2);
        float bottom = f.Mover.CapsuleCentre.Y - f.Mover.height / 2f;
        Assert.Equal(feet, bottom, 1);
        Assert.True(f.Mover.IsGrounded);
    }

    [Fact]
    public void InTheAirCIsIgnoredButGStillDropsTheHeldItem()
    {
        // A fall of 6 m lasts about 1.1 s under 9.81 gravity, which leaves time for both key taps
        // before landing.
        using var f = PlayerFixture.Create(feet: new Vector3(0f, 6f, 0f));
        var item = f.GiveItem();
        Assert.False(f.Mover.IsGrounded);

        f.TapKey(KeyCode.C);
        Assert.False(f.Player.crouch);

        f.TapKey(KeyCode.G);
        Assert.Equal(-1, f.Inventory.CurrentItemID);
        Assert.Null(item.Transform.Parent);
        // A dropped item has to leave kinematic mode as well as its parent, or physics would not
        // make it fall.
        Assert.False(item.GetComponent<Stillhouse.Platform.Physics.Rigidbody>()!.isKinematic);
        Assert.False(f.Inventory.DropButton.SceneObject.ActiveSelf);
    }
}
