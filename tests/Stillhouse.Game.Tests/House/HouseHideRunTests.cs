using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Building.Props;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.World;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;
using SearchState = Stillhouse.Game.Enemy.SearchState;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.House;

/// <summary>
/// The House played through by a scripted player with the real enemy: keys and doors, then hiding
/// from the enemy under the bedroom bed. (Hiding unseen in the wardrobe: HouseHidingTests.)
/// </summary>
public sealed class HouseHideRunTests
{
    /// <summary>Beside the bed, looking down at it, where the bedroom doorway is in plain view.</summary>
    static readonly Vector3 BesideTheBed = new(3.3f, 0f, 13.0f);

    static HidePlace Bed(HouseFixture f) => f.Test.Host.FindObjectsOfType<HidePlace>().Single(h => h.SceneObject.Name == "Bed");

    /// <summary>Stands the player beside the bed with the probe on it.</summary>
    static void StandBesideTheBed(HouseFixture f, HidePlace bed)
    {
        f.PlacePlayer(BesideTheBed, 270f);
        f.Player.cameraTransform.LocalRotation = Maths.Euler(35f, 0f, 0f);
        f.Test.Step();
        var target = f.Player.GetComponentInChildren<Interact>()!.FindTarget();
        Assert.Same(bed.SceneObject, target?.Transform.Parent!.SceneObject);
    }

    /// <summary>The enemy back at its spawn in the kitchen, nothing on its mind, and a noise calls it to a point of the bedroom.</summary>
    static void NoiseCallsTheEnemy(HouseFixture f, Vector3 point)
    {
        f.Enemy.Transform.SetPositionAndRotation(HouseScene.EnemySpawn, Maths.Euler(0f, HouseScene.EnemySpawnYaw, 0f));
        f.Enemy.searchPoint = Vector3.Zero;
        f.Enemy.Enabled = true;
        f.Enemy.CallEnemy(point);
    }

    [Fact]
    public void TheKeyOpensTheLockedDoorThenSeenHidingUnderTheBedThePlayerIsPulledOutAndLosesALife()
    {
        using var r = HouseLoopTests.Start();
        var f = r.House;
        var door = r.Find<Door>("Living room door");
        r.Take(ItemProps.BrassKey, new Vector3(2.75f, 0f, 13.3f));
        Assert.Equal(ItemProps.BrassKey, r.Inventory.CurrentItemID);
        var leaf = door.Transform.Position + new Vector3(-0.15f, 1.5f, 0f);
        r.Use(new Vector3(3.85f, 0f, 7.1f), leaf);
        Assert.False(door.locked);
        Assert.Equal(-1, r.Inventory.CurrentItemID);
        f.Test.TapKey(KeyCode.E);
        Assert.Equal(DoorState.OpenB, door.state);

        // Back in the bedroom by the bed when the enemy comes in through the closed door.
        var bed = Bed(f);
        StandBesideTheBed(f, bed);
        f.Player.lockedMovement = true;
        NoiseCallsTheEnemy(f, new Vector3(3.65f, 0f, 10.5f));
        Assert.True(f.Test.RunUntil(() => f.Enemy.seePlayer, 15f), $"never seen; the enemy is at {f.Enemy.Transform.Position}");
        Assert.NotEqual(0, r.Find<Door>("Bedroom door").state);
        f.Player.lockedMovement = false;

        f.Test.TapKey(KeyCode.E);
        Assert.Same(bed, f.Player.hidePlace);
        Assert.Same(bed, f.Enemy.suspectedHidePlace);
        Assert.True(f.Test.RunUntil(() => f.Enemy.catchStage == CatchStage.PulledOut, 12f), $"not pulled out; the enemy is at {f.Enemy.Transform.Position}");
        Assert.Equal(bed.enemyPosition.Position, f.Enemy.Transform.Position);
        Assert.True(f.Test.RunUntil(() => f.LivesShownIs(2), 7f), "no lives screen");
        Assert.Equal(2, f.Level.lifeCount);
        Assert.True(f.Test.RunUntil(() => !f.Player.locked, 6f), "no respawn");
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void HiddenUnseenUnderTheBedThePlayerIsPassedByWhenANoiseCallsTheEnemyToTheBedside()
    {
        using var f = new HouseFixture().StartPlaying();
        f.Enemy.Enabled = false;
        var bed = Bed(f);
        StandBesideTheBed(f, bed);
        f.Test.TapKey(KeyCode.E);
        Assert.Same(bed, f.Player.hidePlace);

        // Right where it would stand to pull the player out.
        var stand = bed.enemyPosition.Position;
        NoiseCallsTheEnemy(f, stand);
        float closest = float.MaxValue;
        bool lookedAround = false;
        for (int i = 0; i < 60 * 30; i++)
        {
            f.Test.Step();
            closest = MathF.Min(closest, Vector3.Distance(f.Enemy.Transform.Position, stand));
            lookedAround |= f.Enemy.searchState == SearchState.LookingAround;
            Assert.False(f.Enemy.seePlayer);
            Assert.Equal(CatchStage.None, f.Enemy.catchStage);
        }
        Assert.True(lookedAround, "never searched the bedroom");
        Assert.True(closest < 2.5f, $"the enemy never came by (closest {closest:0.0} m)");
        Assert.Null(f.Enemy.suspectedHidePlace);
        Assert.Same(bed, f.Player.hidePlace);
        Assert.False(f.Player.locked);
        Assert.Equal(3, f.Level.lifeCount);
        Assert.Empty(f.Test.Errors());
    }
}
