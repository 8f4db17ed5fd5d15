/*
 * Loads the whole House through HouseFixture, with its real physics and enemy, and checks what the
 * level promises: a clean start, patrol points on open floor, spawns far apart, sensible exits
 * from hide places, the drop off the gallery and the win at the front door. Every test builds its
 * own fixture, so no state passes between them. Tests of play call StartPlaying first, while those
 * that only measure the layout take a single step. Where the enemy could interrupt the player, it
 * is disabled before the player is moved or made to act.
 */
using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Tests.House;

public sealed class HouseLevelTests
{
    [Fact]
    public void TheHouseStartsCleanAndReleasesThePlayerOnTheBedroomFloor()
    {
        using var f = new HouseFixture().StartPlaying();
        // Two more seconds of play give late errors time to reach the log before it is read.
        f.Test.RunSeconds(2f);
        Assert.Empty(f.Test.Errors());
        Assert.False(f.Player.locked);
        Assert.True(f.Enemy.SceneObject.ActiveSelf);
        Assert.True(f.Player.canBeCatchen);
        // The height is that of the player's transform, which rests 0.8 to 1.0 above the ground
        // when standing, so a player sunk into the floor or fallen through it fails here.
        Assert.InRange(f.Player.Transform.Position.Y, 0.8f, 1.0f);
        Assert.Equal(3, f.Level.lifeCount);
    }

    [Fact]
    public void EveryWayPointStandsOnOpenFloor()
    {
        using var f = new HouseFixture();
        f.Test.Step();
        var physics = f.Level.Physics;
        foreach (var wp in f.Enemy.wayPoints)
        {
            // The ray starts 2.5 above the point and is 3 long, so the floor may lie no more than
            // 0.5 below the way point. It reports one hit, so a table top over the point would
            // show up by name in the next check.
            Assert.True(physics.Raycast(wp.Position + new Vector3(0, 2.5f, 0), -Vector3.UnitY, out var hit, 3f), wp.Name);
            // A room's floor, or the gallery's up the stairs.
            Assert.Contains(hit.SceneObject.Name, new[] { "Floor", "Gallery" });
            // A sphere of radius 0.45 centred 1 up covers heights 0.55 to 1.45: it clears the
            // floor itself and touches only what would stand in the enemy's body.
            Assert.False(physics.CheckSphere(wp.Position + new Vector3(0, 1f, 0), 0.45f), $"{wp.Name} is inside something");
        }
    }

    /// <summary>After a respawn the enemy starts from its spawn: a long walk from the player's.</summary>
    [Fact]
    public void TheEnemySpawnsAtTheFarEndOfTheHouseFromThePlayer()
    {
        using var f = new HouseFixture();
        f.Test.Step();
        var path = new Platform.Navigation.NavMeshPath();
        Assert.True(f.Test.Host.GetSystem<Platform.Navigation.NavMesh>().CalculatePath(f.Level.enemySpawnPoint.Position, HouseScene.PlayerSpawn, path));
        Assert.Equal(Platform.Navigation.NavMeshPathStatus.Complete, path.Status);
        // The length is measured along the walkable path, not straight through walls, and it only
        // means something once the path is known to be complete.
        Assert.True(path.Length > 17f, $"only {path.Length:0.0} m of walking between the spawns");
        // The patrol's first point is the spawn itself, so the two must be moved together.
        Assert.Equal(HouseScene.EnemySpawn, f.Enemy.wayPoints[0].Position);
    }

    /// <summary>The bed and the chest stand with their backs to the west wall: getting out there must not leave the player facing it.</summary>
    [Theory]
    [InlineData("Bed")]
    [InlineData("Chest")]
    public void GettingOutBehindABedroomHidePlaceThePlayerFacesIntoTheRoom(string name)
    {
        using var f = new HouseFixture().StartPlaying();
        f.Enemy.Enabled = false;
        var place = f.Test.Host.FindObjectsOfType<Game.HidePlaces.HidePlace>().Single(h => h.SceneObject.Name == name);
        place.Interact();
        // The player is given a second to settle in the hide place before leaving it, and one step
        // afterwards so that the camera and facing read below are those of the exit.
        f.Test.RunSeconds(1f);
        place.ExitHidePlace();
        f.Test.Step();
        var eye = f.Player.cameraTransform.Position;
        var ahead = f.Player.Transform.Forward;
        Assert.True(eye.X > 0.4f, $"out at {eye}, inside the wall's reach");
        bool blocked = f.Level.Physics.Raycast(eye, ahead, out var hit, 3f, Content.Building.PlayerRig.ObstacleLayers);
        Assert.False(blocked, blocked ? $"facing {hit.SceneObject.Name} {hit.Distance:0.00} m ahead" : "");
        // The wall is on the low X side, so the room lies towards positive X. A forward X of 0.3
        // still allows a view turned about 72 degrees away from straight into the room.
        Assert.True(ahead.X > 0.3f, $"facing {ahead}, not into the room");
    }

    [Fact]
    public void WalkingOffTheGalleryIsAHardLanding()
    {
        using var f = new HouseFixture().StartPlaying();
        f.Enemy.Enabled = false;
        // A yaw of 270 faces lower X, so holding W carries the player over the gallery's edge.
        f.PlacePlayer(new Vector3(19f, HouseLayout.GalleryHeight, 11.5f), 270f);
        f.Test.Step(10);
        Assert.True(f.Player.canBeCatchen);
        f.Test.Input.Press(KeyCode.W);
        // The movement lock is the sign of the hard landing. The key is released only after it, so
        // the player is still walking when the fall begins.
        Assert.True(f.Test.RunUntil(() => f.Player.lockedMovement, 6f), "no hard landing");
        f.Test.Input.Release(KeyCode.W);
        Assert.True(f.Level.bloodScreen.IsPlaying(f.Level.bloodPulsingAnimName));
        Assert.True(f.Player.crouch);
        Assert.InRange(f.Player.Transform.Position.Y, 0f, 1f);
    }

    [Fact]
    public void WalkingOutOfTheFrontDoorWinsTheLevel()
    {
        using var f = new HouseFixture().StartPlaying();
        f.Enemy.Enabled = false;
        // The front door is boarded up: its padlocks come off and the boards fall out first.
        foreach (var padlock in f.Test.Host.FindObjectsOfType<Game.World.Lock>().Where(l => l.door?.SceneObject.Name == "Boarded front door"))
            padlock.UnlockLock();
        // The boards need time to fall clear, or the player would walk into them instead of the
        // exit.
        f.Test.RunSeconds(3f);
        f.PlacePlayer(new Vector3(10.75f, 0f, 2.5f), 180f);
        f.Test.Input.Press(KeyCode.W);
        Assert.True(f.Test.RunUntil(() => f.Level.gameWinPanel.ActiveSelf, 8f), "the exit never fired");
        Assert.False(f.Player.SceneObject.ActiveSelf);
        Assert.Empty(f.Test.Errors());
    }
}
