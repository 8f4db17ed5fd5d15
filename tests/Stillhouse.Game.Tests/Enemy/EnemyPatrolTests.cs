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
            s.Enemy.wayPointIndex = -1;
            s.Step();
            // A wait that ended in this frame may already have reset it to -1.
            if (s.Enemy.wayPointIndex != -1) picked.Add(s.Enemy.wayPointIndex);
        }

        Assert.DoesNotContain(0, picked);
        Assert.Equal(Enumerable.Range(1, s.Level.WayPoints.Length - 1), picked.Order());
    }
}
