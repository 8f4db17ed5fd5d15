using Stillhouse.Game.Tests.Enemies;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.World;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.Doors;

public class EnemyDoorTests
{
    static readonly Vector3 DoorAt = new(0, 0, 8);

    /// <summary>The enemy stands just in front of side A (the −Z face), looking through the door, its back to the player.</summary>
    static (EnemyScene scene, Door door) EnemyBeforeDoor(bool locked, int padlocks)
    {
        Door door = null!;
        var s = EnemyScene.Playing(enemyFeet: DoorAt - new Vector3(0, 0, 0.5f), enemyYaw: 0f,
            extra: scene => door = DoorRig.Build(scene, DoorAt, 0f, locked: locked, keyID: 3, locksCount: padlocks));
        return (s, door);
    }

    [Theory]
    [InlineData(false, 0, 1)]  // opens away from side A
    [InlineData(true, 0, 1)]   // a key lock is undone for good, then the door opens
    [InlineData(false, 1, 0)]  // a padlocked door only rattles
    [InlineData(true, 1, 0)]   // unlocked, yet the padlock still holds it
    public void TheEnemyOpensAClosedDoorInItsWay(bool locked, int padlocks, int stateAfter)
    {
        var (s, door) = EnemyBeforeDoor(locked, padlocks);
        using (s)
        {
            s.PlayerStandsStill();
            s.Step(2);

            Assert.False(door.locked);
            Assert.Equal(stateAfter, door.state);
            var playing = door.animationDoor.IsPlaying(stateAfter == 1 ? DoorRig.OpenA : DoorRig.TryOpen);
            Assert.True(playing);
        }
    }

    [Fact]
    public void AnOpenDoorIsLeftAlone()
    {
        var (s, door) = EnemyBeforeDoor(false, 0);
        using (s)
        {
            s.PlayerStandsStill();
            s.RunSeconds(2f);
            Assert.Equal(DoorState.OpenA, door.state);
            Assert.False(door.animationDoor.isPlaying);
        }
    }
}
