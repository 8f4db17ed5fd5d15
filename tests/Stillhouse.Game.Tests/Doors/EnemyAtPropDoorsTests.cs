/*
 * Puts the enemy right in front of a locked, a padlocked and a boarded door and checks what its
 * own movement does to them. EnemyBefore sets up the scene, and no test calls the door's open
 * operation itself; stepping the game is enough. The outcome is read from the door's state and the
 * clip it plays.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.Props;
using Stillhouse.Game.Tests.Enemies;
using Stillhouse.Game.World;
using Lock = Stillhouse.Game.World.Lock;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.Doors;

/// <summary>The enemy meets the level's doors: the same door operations the player's probe uses.</summary>
public class EnemyAtPropDoorsTests
{
    static readonly Vector3 DoorAt = new(0, 0, 8);

    /// <summary>
    /// Stands the enemy half a unit before the door, facing it, with the player kept still so that
    /// the player does not affect the door. The door is caught from the scene callback; the caller
    /// disposes the scene.
    /// </summary>
    static (EnemyScene s, Door door) EnemyBefore(Func<Platform.Core.Scene, Door> build)
    {
        Door door = null!;
        var s = EnemyScene.Playing(enemyFeet: DoorAt - new Vector3(0, 0, 0.5f), enemyYaw: 0f, extra: scene => door = build(scene));
        s.PlayerStandsStill();
        return (s, door);
    }

    [Fact]
    public void TheEnemyUnlocksAndOpensAKeyLockedDoor()
    {
        var (s, door) = EnemyBefore(scene => DoorProps.Hinged(scene, DoorAt, 0f, locked: true, keyID: ItemProps.BrassKey));
        using (s)
        {
            // Two steps are enough for both the unlocking and the opening. The enemy is given no
            // key, whereas the player needs the right one and a second press.
            s.Step(2);
            Assert.False(door.locked);
            Assert.Equal(DoorState.OpenA, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.OpenA));
        }
    }

    [Fact]
    public void APadlockedDoorOnlyRattlesUntilItsPadlocksAreOpen()
    {
        var (s, door) = EnemyBefore(scene => DoorProps.Padlocked(scene, DoorAt, 0f, [ItemProps.IronKey, ItemProps.RedKey]));
        using (s)
        {
            s.Step(2);
            Assert.Equal(DoorState.Closed, door.state);
            Assert.True(door.animationDoor.IsPlaying(DoorRig.TryOpen));

            // The padlocks are looked up among the scene's root objects, and OfType drops the
            // roots that have no Lock. Both must be opened, since one remaining padlock keeps the
            // door shut.
            foreach (var padlock in s.Test.Host.Scenes.Active.Roots.Select(o => o.GetComponent<Lock>()).OfType<Lock>())
                padlock.UnlockLock();
            // The rattle clip has to end first, because a door ignores requests while a clip is
            // playing.
            s.RunSeconds(0.5f);
            // Walking into it again once the rattle has played out opens it.
            s.PutEnemy(DoorAt - new Vector3(0, 0, 0.5f), 0f);
            s.Step(2);
            Assert.Equal(DoorState.OpenA, door.state);
        }
    }

    [Fact]
    public void TheEnemyRattlesABoardedHatch()
    {
        // The hatch's side is the hatch's own rigid body, which is what a ray reports as hit.
        var (s, door) = EnemyBefore(scene => DoorProps.BoardedHatch(scene, DoorAt, 0f, [ItemProps.Crowbar]));
        using (s)
        {
            s.Step(2);
            Assert.Equal(DoorState.Closed, door.state);
            // The hatch has a rattle clip of its own, so DoorRig.TryOpen would be the wrong one to
            // look for here.
            Assert.True(door.animationDoor.IsPlaying(DoorProps.HatchRattle));
        }
    }
}
