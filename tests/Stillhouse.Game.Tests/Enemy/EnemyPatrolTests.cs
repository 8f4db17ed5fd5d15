/*
 * Checks the choice of patrol targets and how an enemy created in mid-play takes its speed. Both
 * tests keep the player still so that the enemy is not drawn off its patrol.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Navigation;

namespace Stillhouse.Game.Tests.Enemies;

public class EnemyPatrolTests
{
    [Fact]
    public void WayPointZeroIsNeverAPatrolTarget()
    {
        using var s = EnemyScene.Playing();
        s.PlayerStandsStill();
        var picked = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // Setting -1 makes the enemy choose again on the next step, which yields 200 picks
            // without walking to a single way point.
            s.Enemy.wayPointIndex = -1;
            s.Step();
            // A wait that ended in this frame may already have reset it to -1.
            if (s.Enemy.wayPointIndex != -1) picked.Add(s.Enemy.wayPointIndex);
        }

        Assert.DoesNotContain(0, picked);
        // The set has no order, hence the sort. Each index from 1 up must have been picked.
        Assert.Equal(Enumerable.Range(1, s.Level.WayPoints.Length - 1), picked.Order());
    }

    [Fact]
    public void AnEnemyBuiltDuringPlayWalksAtItsSpeedAndFollowsALaterChange()
    {
        using var s = EnemyScene.Playing();
        s.PlayerStandsStill();
        // The first enemy is switched off so that only the new one acts.
        s.Enemy.Enabled = false;
        // Facing away from the player at the origin, out of earshot of a player who stands still.
        var late = EnemyRig.Build(s.Test.Host.Scenes.Active, new Vector3(6f, 0f, -6f), s.Player, s.Level.WayPoints);
        late.Transform.Rotation = Maths.Euler(0f, 180f, 0f);
        var start = late.Transform.Position;
        s.RunSeconds(2f);

        var agent = late.GetComponent<NavMeshAgent>()!;
        Assert.Equal(EnemyRig.WalkSpeed, agent.speed);
        Assert.True(Vector3.Distance(start, late.Transform.Position) > 2f, $"moved {Vector3.Distance(start, late.Transform.Position):0.00} m");

        // The speed is changed on the enemy, not on its agent, so one step must carry it over.
        late.walkSpeed = 1f;
        s.Step();
        Assert.Equal(1f, agent.speed);
        Assert.Empty(s.Test.Errors());
    }
}
