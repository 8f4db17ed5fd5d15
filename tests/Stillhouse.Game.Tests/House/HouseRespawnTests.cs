/*
 * Has the enemy see the player hide, pull them out and take a life, then checks that nothing of
 * the chase survives the respawn. First the enemy's remembered state is read directly, then its
 * behaviour is watched frame by frame, since a leftover target might only show once it moves.
 */
using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Enemy;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;

namespace Stillhouse.Game.Tests.House;

public sealed class HouseRespawnTests
{
    [Theory]
    [InlineData("Bed")]
    [InlineData("Chest")]
    public void AfterAPullFromAHidePlaceTheEnemyStartsAFreshPatrolFromItsSpawn(string hidePlace)
    {
        using var f = new HouseFixture().StartPlaying();
        var place = f.Test.Host.FindObjectsOfType<HidePlace>().Single(h => h.SceneObject.Name == hidePlace);
        // Beside the piece, the enemy in the bedroom doorway watching.
        f.PlacePlayer(new Vector3(3.3f, 0f, 13.0f), 270f);
        // The enemy is placed in view of the player and its search point cleared, so that sight
        // alone starts the chase.
        f.Enemy.Transform.SetPositionAndRotation(new Vector3(3.65f, 0f, 9.4f), Maths.Euler(0f, 0f, 0f));
        f.Enemy.searchPoint = Vector3.Zero;
        Assert.True(f.Test.RunUntil(() => f.Enemy.seePlayer, 1f), "not seen");
        // Hiding goes through the piece's own interact event while the enemy is watching, which is
        // what makes it suspect this place.
        place.Transform.Find("Body")!.SceneObject.GetComponent<InteractCallEvent>()!.InteractCall();
        Assert.Same(place, f.Enemy.suspectedHidePlace);

        Assert.True(f.Test.RunUntil(() => f.Player.locked, 15f), "never pulled out");
        // Both conditions must hold in the same frame: the life is taken off and the player has
        // been let go again.
        Assert.True(f.Test.RunUntil(() => f.Level.lifeCount == 2 && !f.Player.locked, 20f), "no respawn");

        Assert.Equal(HouseScene.EnemySpawn, f.Enemy.Transform.Position);
        Assert.False(f.Enemy.chasing);
        Assert.False(f.Enemy.losingPlayer);
        Assert.Null(f.Enemy.suspectedHidePlace);
        Assert.Equal(Vector3.Zero, f.Enemy.searchPoint);
        // The player stands still at the spawn: for the next seconds the enemy only patrols.
        f.Player.lockedMovement = true;
        var agent = f.Enemy.GetComponent<NavMeshAgent>()!;
        // 360 single steps, so that even one frame spent outside patrol is caught.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            f.Test.Step();
            Assert.Equal("patrol", EnemyDebugText.Mode(f.Enemy));
            var to = agent.Destination;
            // A patrolling agent heads for a way point or, while it waits, for roughly where it
            // stands. Any other destination would be left over from the chase.
            Assert.True(f.Enemy.wayPoints.Any(w => Vector3.Distance(w.Position, to) < 0.01f)
                || Vector3.Distance(to, f.Enemy.Transform.Position) < 0.5f, $"heading for {to}");
        }
        Assert.Empty(f.Test.Errors());
    }
}
