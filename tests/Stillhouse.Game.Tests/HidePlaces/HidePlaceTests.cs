/*
 * Tests the player's side of hiding with a hand-built bed and a PlayerFixture. Interact moves the
 * player in, crouches it, locks movement and narrows the look; Q or ExitHidePlace undoes this and
 * moves it to the out place. The movement lock is shared with the hard-landing wait, so the last
 * test checks that hiding takes it over and that leaving releases it.
 */
using Stillhouse.Game.HidePlaces;
using Stillhouse.Game.Tests.Players;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.HidePlaces;

public class HidePlaceTests
{
    /// <summary>
    /// Builds the bed in the fixture's active scene, so the fixture must exist first. No sounds or
    /// clips are set, which means that hiding has to work without them.
    /// </summary>
    static HidePlace Bed(PlayerFixture f)
    {
        var scene = f.Test.Host.Scenes.Active;
        var bed = scene.CreateObject("Bed");
        bed.Transform.Position = new Vector3(3f, 0f, 3f);
        var enter = bed.CreateChild("Enter", new Vector3(0f, 0.6f, 0f));
        // The quarter turn gives the inside view a yaw other than zero, so limits that ignored it
        // would be caught.
        enter.Transform.Rotation = Maths.Euler(0f, 90f, 0f);
        var exit = bed.CreateChild("Out", new Vector3(-1.5f, PlayerRig.StandingCentreHeight + 0.01f, 0f));
        exit.Transform.Rotation = Maths.Euler(0f, 180f, 0f);
        var hide = bed.AddComponent<HidePlace>();
        hide.enterPlace = enter.Transform;
        hide.outPlace = exit.Transform;
        hide.clampCameraX = new Vector2(-40f, 40f);
        hide.clampCameraY = new Vector2(-10f, 30f);
        return hide;
    }

    [Fact]
    public void EnteringPutsThePlayerInsideCrouchedWithTheLookLimitedAroundTheInsideView()
    {
        using var f = PlayerFixture.Create();
        var bed = Bed(f);
        bed.Interact();

        Assert.Same(bed, f.Player.hidePlace);
        Assert.Equal(bed.enterPlace.Position, f.Player.Transform.Position);
        Assert.True(f.Player.crouch);
        Assert.True(f.Player.lockedMovement);
        Assert.True(f.Player.clampByY);
        // The yaw limits are centred on the inside view: 90 - 40 = 50 and 90 + 40 = 130.
        Assert.Equal(new Vector2(50f, 130f), f.Player.clampYaxis);
        // The names cross over: clampCameraY, the up and down range, lands in clampXaxis, because
        // pitch is a turn about the X axis. The view inside is level, so -10 and 30 arrive
        // unchanged.
        Assert.Equal(new Vector2(-10f, 30f), f.Player.clampXaxis);
        Assert.Equal(PlayerRig.CrouchHeight, f.Player.GetComponent<Platform.Physics.CharacterController>()!.height);
        Assert.True(f.Player.imageExitHidePlace.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WhileHiddenCGAndMovementDoNothingAndQLeaves()
    {
        using var f = PlayerFixture.Create();
        // With an item in hand, G has something to act on, and the check for ID 7 below shows that
        // it did not.
        f.GiveItem();
        var bed = Bed(f);
        bed.Interact();
        var inside = f.Player.Transform.Position;

        f.TapKey(KeyCode.C);
        f.TapKey(KeyCode.G);
        f.Input.Press(KeyCode.W);
        f.RunSeconds(0.5f);
        f.Input.Release(KeyCode.W);
        // Let the smoothed axis settle, or it would still push on the frame the player gets out.
        f.RunSeconds(0.5f);
        Assert.Equal(inside, f.Player.Transform.Position);
        Assert.True(f.Player.crouch);
        Assert.Equal(7, f.Inventory.CurrentItemID);

        // Leaving by key happens inside a normal frame, so the position is compared with a
        // tolerance, unlike the exact match on entering.
        f.TapKey(KeyCode.Q);
        Assert.Null(f.Player.hidePlace);
        Assert.False(f.Player.crouch);
        Assert.False(f.Player.lockedMovement);
        Assert.False(f.Player.clampByY);
        Assert.Equal(new Vector2(-90f, 90f), f.Player.clampXaxis);
        // The same frame's move already lets gravity pull a little.
        Assert.True(Vector3.Distance(bed.outPlace.Position, f.Player.Transform.Position) < 0.05f, $"{f.Player.Transform.Position}");
        Assert.False(f.Player.imageExitHidePlace.SceneObject.ActiveSelf);
        Assert.True(f.Player.imageStand.SceneObject.ActiveSelf);
        f.RunSeconds(0.5f);
        Assert.True(f.Player.canBeCatchen);
    }

    [Fact]
    public void HidingDuringAHardLandingDropsTheLegsFixWait()
    {
        using var f = PlayerFixture.Create(feet: new Vector3(0f, 4f, 0f));
        var bed = Bed(f);
        // The drop from a height of 4 locks movement on landing; hiding has to start while that
        // lock is held for the test to mean anything.
        Assert.True(f.RunUntil(() => f.Player.lockedMovement, 3f));
        bed.Interact();
        // Runs a second past the landing wait. If that wait were still pending, it would end in
        // here and unlock a player who is hiding.
        f.RunSeconds(f.Player.legsFixTime + 1f);

        Assert.True(f.Player.lockedMovement);
        // The blood effect from the landing goes on, so hiding cancels the wait but not the hurt.
        Assert.True(f.Blood.IsPlaying(PlayerFixture.BloodPulse));

        bed.ExitHidePlace();
        Assert.False(f.Player.lockedMovement);
    }
}
