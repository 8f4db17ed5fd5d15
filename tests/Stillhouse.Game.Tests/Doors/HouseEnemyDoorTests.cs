using Stillhouse.Game.Tests.House;
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.World;
using SearchState = Stillhouse.Game.Enemy.SearchState;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.Doors;

/// <summary>The real enemy finds its way through the House's closed doors when a noise calls it.</summary>
public sealed class HouseEnemyDoorTests
{
    /// <summary>Rooms by their floor rectangle (x and z) and the point the enemy is called to, over 2 m from every doorway.</summary>
    static readonly (string room, Vector2 min, Vector2 max, Vector3 call)[] Rooms =
    [
        ("bedroom", new(0f, 8.5f), new(7f, 15f), new(3.5f, 0f, 11.75f)),
        ("living room", new(0f, 0f), new(8f, 6f), new(4f, 0f, 3f)),
        ("hall", new(8f, 0f), new(13f, 6f), new(10.5f, 0f, 3f)),
        ("kitchen", new(13f, 0f), new(20f, 6f), new(16.5f, 0f, 3f)),
        ("stair hall", new(11f, 8.5f), new(18f, 13.4f), new(14.5f, 0f, 11f)),
        ("storage room", new(7f, 8.5f), new(11f, 15f), new(9f, 0f, 11.75f)),
        ("gallery", new(18.2f, 8.6f), new(20f, 15f), new(19.1f, HouseLayout.GalleryHeight, 11.75f)),
        ("corridor", new(0f, 6f), new(20f, 8.5f), new(6.5f, 0f, 7.25f)),
    ];

    static HouseFixture Start()
    {
        var f = new HouseFixture().StartPlaying();
        // Out of the house, where the enemy can neither see nor hear the player.
        f.PlacePlayer(new Vector3(-25f, 0f, 40f), 0f);
        f.Test.Step();
        f.Enemy.searchPoint = Vector3.Zero;
        return f;
    }

    static Door DoorNamed(HouseFixture f, string name) => f.Test.Host.FindObjectsOfType<Door>().Single(d => d.SceneObject.Name == name);

    static bool ArrivedAt(HouseFixture f, Vector3 point) =>
        f.Enemy.searchState == SearchState.LookingAround && Vector2.Distance(Flat(f.Enemy.Transform.Position), Flat(point)) <= 2.05f;

    [Fact]
    public void NoRayPassesThroughTheShutBedroomDoor()
    {
        using var f = Start();
        var physics = f.Test.Host.GetSystem<Platform.Physics.PhysicsWorld>();
        // Across the whole doorway (3.0 to 4.3) and up to its top, every few millimetres, from the corridor in.
        for (float x = 2.95f; x <= 4.35f; x += 0.0025f)
            for (float y = 0.3f; y <= 2.15f; y += 0.05f)
            {
                var from = new Vector3(x, y, 7.5f);
                Assert.True(physics.Raycast(from, Vector3.UnitZ, out var hit, 2f) && hit.Point.Z < 8.7f, $"a ray at x {x:0.0000}, y {y:0.00} got through");
            }
    }

    [Fact]
    public void CalledFromTheStorageRoomIntoTheBedroomTheEnemyOpensTheClosedBedroomDoorAndGetsThere()
    {
        using var f = Start();
        var door = DoorNamed(f, "Bedroom door");
        var target = new Vector3(4f, 0f, 11f);
        f.Enemy.CallEnemy(target);

        Assert.True(f.Test.RunUntil(() => ArrivedAt(f, target), 15f),
            $"stuck at {f.Enemy.Transform.Position}, facing {f.Enemy.head.Forward}, bedroom door state {door.state}");
        // Opened from the corridor, side A, away from the enemy.
        Assert.Equal(DoorState.OpenA, door.state);
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void CalledToEveryRoomInTurnTheEnemyGetsThereThroughClosedAndKeyLockedDoors()
    {
        using var f = Start();
        var doors = f.Test.Host.FindObjectsOfType<Door>().Where(d => d.locksCount == 0).ToArray();
        Assert.Contains(doors, d => d.locked);
        Assert.All(doors, d => Assert.Equal(DoorState.Closed, d.state));

        var side = doors.Select(d => SideOf(d, f.Enemy.Transform.Position)).ToArray();
        var walkedThroughShut = new List<string>();
        bool Arrived(Vector3 target)
        {
            for (int i = 0; i < doors.Length; i++)
            {
                float now = SideOf(doors[i], f.Enemy.Transform.Position);
                if (now * side[i] < 0f && doors[i].state == DoorState.Closed) walkedThroughShut.Add(doors[i].SceneObject.Name);
                if (now != 0f) side[i] = now;
            }
            return ArrivedAt(f, target);
        }

        foreach (var (room, min, max, target) in Rooms)
        {
            f.Enemy.CallEnemy(target);
            Assert.True(f.Test.RunUntil(() => Arrived(target), 40f),
                $"never reached the {room}: at {f.Enemy.Transform.Position}, doors {string.Join(", ", doors.Select(d => $"{d.SceneObject.Name} {d.state}"))}");
            var at = f.Enemy.Transform.Position;
            Assert.True(at.X >= min.X && at.X <= max.X && at.Z >= min.Y && at.Z <= max.Y && MathF.Abs(at.Y - target.Y) < 0.3f,
                $"stopped outside the {room}, at {at}");
            // A call during the look around would be dropped when it ends: call again once it has.
            Assert.True(f.Test.RunUntil(() => f.Enemy.searchState == SearchState.Seeking, f.Enemy.patrolTime + 1f));
        }
        Assert.Empty(walkedThroughShut);
        // Every hinged door was closed on the way somewhere, and none is locked now.
        Assert.All(doors, d => Assert.NotEqual(DoorState.Closed, d.state));
        Assert.All(doors, d => Assert.False(d.locked, d.SceneObject.Name));
        Assert.Empty(f.Test.Errors());
    }

    /// <summary>Which side of a door's doorway the enemy stands on (-1 A, +1 B), 0 when it is not in line with the doorway.</summary>
    static float SideOf(Door door, Vector3 position)
    {
        var local = door.Transform.InverseTransformPoint(position);
        return MathF.Abs(local.X) < 0.65f && MathF.Abs(local.Z) < 1f ? MathF.Sign(local.Z) : 0f;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Looking past the edge of the shut bedroom door, where only its jamb stands between them.</summary>
    [Theory]
    [InlineData(7.98f, false)] // in the corridor: the frame hides the player
    [InlineData(9.2f, true)]   // inside the bedroom
    public void TheEnemySeesAPlayerPastAShutDoorOnlyFromItsSide(float enemyZ, bool seen)
    {
        using var f = new HouseFixture().StartPlaying();
        var enemyAt = new Vector3(4.33f, 0f, enemyZ);
        var playerAt = new Vector3(3.3f, 0f, 13f);
        var to = playerAt - enemyAt;
        f.Enemy.Transform.SetPositionAndRotation(enemyAt, Platform.Core.Maths.Euler(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f));
        f.PlacePlayer(playerAt, 180f);
        f.Test.Step(2);
        Assert.Equal(0, f.Test.Host.FindObjectsOfType<Door>().Single(d => d.SceneObject.Name == "Bedroom door").state);
        Assert.Equal(seen, f.Enemy.seePlayer);
    }
}
