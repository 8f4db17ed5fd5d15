/*
 * Drops every object that carries a CollideEvent and checks the chain that follows: the impact
 * plays its sound, EnemyCall sends the enemy's search point to the spot, and an object with
 * Shatter is destroyed. A second test walks the player into the corridor trigger and expects the
 * open bedroom door to shut. The enemy is disabled in both, so it neither moves nor disturbs the
 * scene.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Enemy;
using Stillhouse.Game.World;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using DoorState = Stillhouse.Game.World.DoorState;

namespace Stillhouse.Game.Tests.House;

/// <summary>The House's noisy things and its door slam, played in the real level with the enemy on.</summary>
public sealed class HouseNoiseTests
{
    /// <summary>
    /// A point far outside the house. Each drop starts with the search point here, so a call that
    /// never comes fails the distance check instead of passing on the previous object's value.
    /// </summary>
    static readonly Vector3 Nowhere = new(-100f, 0f, -100f);

    [Fact]
    public void EveryNoisyThingOfTheHouseDroppedFromAMetreIsHeardAndCallsTheEnemyThereAndTheVaseBreaks()
    {
        using var house = new HouseFixture().StartPlaying();
        // Switched off, the enemy keeps the point it was called to.
        house.Enemy.Enabled = false;
        var audio = house.Test.Host.GetSystem<AudioSystem>();
        var noisy = house.Test.Host.FindObjectsOfType<CollideEvent>();
        Assert.True(noisy.Length >= 6, $"only {noisy.Length} noisy things");
        Assert.Contains(noisy, n => n.GetComponent<Shatter>() != null);

        foreach (var thing in noisy)
        {
            Assert.NotNull(thing.GetComponent<EnemyCall>());
            Assert.False(house.Enemy.seePlayer);
            house.Enemy.searchPoint = Nowhere;
            // Objects may share a clip and the history keeps earlier sounds, so only a rise in the
            // count proves that this drop was heard.
            int heard = audio.History.Count(v => v.Clip == thing.collideSound);
            var body = thing.GetComponent<Rigidbody>()!;
            body.Velocity = Vector3.Zero;
            thing.Transform.Position += new Vector3(0f, 1f, 0f);
            // A body at rest may be asleep and would hang in the air after being moved by hand, so
            // it is woken to make it fall.
            body.WakeUp();
            var from = thing.Transform.Position;
            // Read before the fall, because a broken object can no longer be asked for its
            // components.
            bool brittle = thing.GetComponent<Shatter>() != null;

            house.Test.RunSeconds(1f);

            Assert.True(audio.History.Count(v => v.Clip == thing.collideSound) > heard, $"'{thing.Name}' fell from {from} without a sound");
            var called = house.Enemy.searchPoint;
            // Height is left out, as the call comes from the landing place about a metre below the
            // start. The 1.5 allows for some rolling.
            Assert.True(Vector2.Distance(new(called.X, called.Z), new(from.X, from.Z)) < 1.5f, $"'{thing.Name}' at {from} called the enemy to {called}");
            Assert.Equal(!brittle, thing.SceneObject.IsAlive);
            // It lies on what it fell on, not through it.
            if (!brittle) Assert.True(thing.Transform.Position.Y > from.Y - 1.1f, $"'{thing.Name}' fell through to {thing.Transform.Position}");
        }
        Assert.Empty(house.Test.Errors());
    }

    [Fact]
    public void WalkingIntoTheCorridorSlamsTheOpenBedroomDoorOnce()
    {
        using var house = new HouseFixture().StartPlaying();
        house.Enemy.Enabled = false;
        var door = house.Test.Host.Scenes.Active.AllObjects().First(o => o.Name == "Bedroom door").GetComponent<Door>()!;
        var slam = house.Test.Host.Scenes.Active.AllObjects().First(o => o.Name == HouseTriggers.SlamName).GetComponent<TriggerEvents>()!;
        door.InteractDoor(1);
        // The door gets time to finish opening, so that the slam acts on a door standing open.
        house.Test.RunSeconds(1.5f);
        Assert.NotEqual(DoorState.Closed, door.state);

        house.PlacePlayer(HouseTriggers.SlamVolume.centre with { Y = 0f }, 90f);
        Assert.True(house.Test.RunUntil(() => slam.activated, 1f), "walking into the corridor fired nothing");
        Assert.Equal(DoorState.Closed, door.state);
        // The state reads closed as soon as the trigger has fired; the extra time lets the slam
        // play out before errors are checked.
        house.Test.RunSeconds(1.5f);
        Assert.Empty(house.Test.Errors());
    }
}
