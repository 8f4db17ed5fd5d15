/*
 * Opens a named door in the House, walks the player straight at it and checks that the far side is
 * reached within 1.8 s.
 */
using System.Numerics;
using Stillhouse.Game.World;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.House;

public sealed class HouseDoorwayTests
{
    /// <summary>The leaf's frame closes the doorway above the leaf just over head height.</summary>
    [Theory]
    [InlineData("Bedroom door", 3.65f, 9.3f, 180f, 7.5f)]
    [InlineData("Bedroom door", 3.65f, 7.5f, 0f, 9.5f)]
    [InlineData("Storage room door", 9.05f, 9.3f, 180f, 7.5f)]
    public void AWalkingPlayerPassesThroughAnOpenFramedDoorway(string door, float x, float z, float yaw, float beyondZ)
    {
        using var f = new HouseFixture().StartPlaying();
        f.Enemy.Enabled = false;
        // The argument follows the side the player starts on: 1 from z = 9.3, 0 from z = 7.5.
        f.Test.Host.FindObjectsOfType<Door>().Single(d => d.SceneObject.Name == door).InteractDoor(z > 8.5f ? 1 : 0);
        f.Test.RunSeconds(1.5f);
        f.PlacePlayer(new Vector3(x, 0, z), yaw);
        f.Test.Input.Press(KeyCode.W);

        f.Test.RunSeconds(1.8f);
        float reached = f.Player.Transform.Position.Z;
        // Yaw 0 walks toward +Z and must end above beyondZ; yaw 180 walks toward -Z and must end
        // below it.
        Assert.True(yaw == 0f ? reached > beyondZ : reached < beyondZ, $"held up at z = {reached:0.00}");
    }
}
