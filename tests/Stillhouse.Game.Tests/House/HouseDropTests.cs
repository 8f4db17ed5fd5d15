/*
 * Checks that the brass key cannot be lost in the House. The first test takes it, presses the
 * player against a wall, drops it there and picks it up again by aiming and pressing E. The second
 * moves the key straight to a spot outside the playable space and expects the level to put it back
 * and log that it did.
 */
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Tests.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.House;

/// <summary>Items let go of in the House stay where the player can get them back.</summary>
public sealed class HouseDropTests
{
    static readonly Vector3 NightstandFeet = new(2.75f, 0f, 13.3f);

    [Theory]
    [InlineData("bedroom wall", 0.8f, 9.5f, 270f, 0f)]
    [InlineData("bedroom wall, looking up", 0.8f, 9.5f, 270f, -40f)]
    [InlineData("bedroom window", 0.8f, 11.2f, 270f, 0f)]   // the sill is lower than the hand
    [InlineData("corridor wall", 5.5f, 7.6f, 0f, 0f)]
    [InlineData("front wall beside the door", 9.2f, 0.8f, 180f, -20f)]
    public void AKeyDroppedAgainstAWallStaysWhereThePlayerCanTakeItAgain(string wall, float x, float z, float yaw, float pitch)
    {
        using var r = HouseLoopTests.Start();
        var key = r.ItemOf(ItemProps.BrassKey);
        r.Take(ItemProps.BrassKey, NightstandFeet);
        Assert.Equal(ItemProps.BrassKey, r.Inventory.CurrentItemID);

        // Walk into the wall and lean on it.
        r.House.PlacePlayer(new Vector3(x, 0f, z), yaw);
        // Holding W for 1.5 s presses the body against the wall, so the key is let go with as
        // little room in front of the player as possible.
        r.House.Test.Input.Press(KeyCode.W);
        r.House.Test.RunSeconds(1.5f);
        r.House.Test.Input.Release(KeyCode.W);
        // The pitch is set only after the walk, just before the drop; negative values look up.
        r.House.Player.cameraTransform.LocalRotation = Maths.Euler(pitch, 0f, 0f);
        r.House.Test.RunSeconds(0.5f);
        r.House.Test.TapKey(KeyCode.G);
        r.House.Test.RunSeconds(3f);

        // A current item of -1 means that nothing is held, so the drop really took place.
        Assert.Equal(-1, r.Inventory.CurrentItemID);
        var lying = InteractionFixture.Centre(key);
        // The key must not have sunk through the floor, and must lie within 1.5 m of the player,
        // who has not moved since the drop.
        Assert.True(lying.Y > -0.01f && Vector3.Distance(lying, r.House.Player.Transform.Position) < 1.5f, $"{wall}: the key lies at {lying}");
        InteractionFixture.Aim(r.House.Player, lying);
        r.House.Test.Step();
        // Being near is not enough: the button shows that the probe can reach the key from where
        // the player stands, with no wall in between or other object in the way.
        Assert.True(r.Probe.interactButton.SceneObject.ActiveSelf, $"{wall}: the key at {lying} is out of the player's reach at {r.House.Player.Transform.Position}");
        r.House.Test.TapKey(KeyCode.E);
        Assert.Equal(ItemProps.BrassKey, r.Inventory.CurrentItemID);
    }

    [Theory]
    [InlineData(-3f, 0f, 10f)]     // outside the west wall
    [InlineData(4f, -0.6f, 11f)]   // under the bedroom floor
    public void AKeyLostOutOfTheHouseGoesBackToWhereTheLevelPlacedIt(float x, float y, float z)
    {
        using var r = HouseLoopTests.Start();
        var key = r.ItemOf(ItemProps.BrassKey);
        // Taken before the key is moved, as this is the place it has to return to.
        var home = key.Transform.Position;
        key.Transform.Position = new Vector3(x, y, z);
        r.House.Test.RunSeconds(1f);

        Assert.True(Vector3.Distance(home, key.Transform.Position) < 0.05f, $"the key is at {key.Transform.Position}, its place {home}");
        Assert.True(r.House.Test.Host.Log.Contains("'Brass key' was out of reach"));
        Assert.Empty(r.House.Test.Errors());
    }
}
