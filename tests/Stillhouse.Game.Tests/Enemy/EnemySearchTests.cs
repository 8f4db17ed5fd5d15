using System.Numerics;
using SearchState = Stillhouse.Game.Enemy.SearchState;
using EnemyAnimator = Stillhouse.Game.Enemy.EnemyAnimator;

namespace Stillhouse.Game.Tests.Enemies;

public class EnemySearchTests
{
    [Fact]
    public void LosingSightFollowsForAWhileThenSearchesWhereThePlayerWas()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 12), enemyYaw: 180f);
        s.PlayerStandsStill();
        s.Step(2);
        Assert.True(s.Enemy.seePlayer);

        // The player vanishes from sight (its body no longer stops rays) but its position still counts.
        s.Player.SceneObject.SetActive(false);
        s.Step();
        Assert.False(s.Enemy.seePlayer);
        Assert.True(s.Enemy.chasing);
        Assert.True(s.Enemy.losingPlayer);

        // For lostTime it keeps heading for the player's real position, wherever that goes.
        s.RunSeconds(1.5f);
        Assert.True(s.Enemy.Transform.Position.Z < 10f, "it follows toward the player");
        var lastSeenAt = new Vector3(8, s.Player.Transform.Position.Y, -6);
        s.Player.Transform.Position = lastSeenAt;
        s.RunSeconds(s.Enemy.lostTime - 1.5f - 0.2f);
        Assert.True(s.Enemy.chasing);
        Assert.True(s.RunUntil(() => !s.Enemy.chasing, 0.5f));
        Assert.Equal(lastSeenAt.X, s.Enemy.searchPoint.X, 1);
        Assert.Equal(lastSeenAt.Z, s.Enemy.searchPoint.Z, 1);
        Assert.Equal(-1, s.Enemy.wayPointIndex);

        // Then it walks there, stops within 2 m and looks around for patrolTime before patrolling again.
        Assert.True(s.RunUntil(() => s.Enemy.searchState == SearchState.LookingAround, 10f), "reached the search point");
        var flat = s.Enemy.Transform.Position - lastSeenAt;
        flat.Y = 0;
        Assert.True(flat.Length() <= 2.1f);
        Assert.Equal(Vector3.Zero, s.Enemy.searchPoint);
        Assert.True(s.Enemy.animator.GetBool(EnemyAnimator.Patrol));
        Assert.Equal(-1, s.Enemy.wayPointIndex);
        s.RunSeconds(s.Enemy.patrolTime - 0.2f);
        Assert.Equal(-1, s.Enemy.wayPointIndex);
        Assert.True(s.RunUntil(() => s.Enemy.wayPointIndex > 0, 0.5f));
        Assert.False(s.Enemy.losingPlayer);
    }

    [Fact]
    public void APatrolVisitsSeveralWayPointsWithoutGettingStuck()
    {
        // The player far off behind a wall, out of sight and hearing.
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 12), playerFeet: new Vector3(0, 0, -13), wallAt: new Vector3(0, 0, -11));
        s.PlayerStandsStill();
        var visited = new List<int>();
        for (int i = 0; i < 60 * 60; i++)
        {
            s.Step();
            if (s.Enemy.wayPointIndex > 0 && (visited.Count == 0 || visited[^1] != s.Enemy.wayPointIndex))
                visited.Add(s.Enemy.wayPointIndex);
        }

        Assert.False(s.Enemy.seePlayer);
        Assert.True(visited.Count >= 5, $"picked {string.Join(", ", visited)}");
        Assert.DoesNotContain(0, visited);
    }
}
