/*
 * Lets the enemy patrol the real House and checks the blood it leaves, then checks that the rain
 * effect has reached the porch and window panes. The blood counts are compared with the trail's
 * own limits, so tuning those limits does not break the test.
 */
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Effects;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.House;

public class HouseRainAndBloodTests
{
    [Fact]
    public void TheEnemyLeavesAPoolWhereItStandsAndSplashesWhereItWalksAndTheGroundsAreWetInTheRain()
    {
        using var h = new HouseFixture();
        var trail = h.Enemy.GetComponent<EnemyBloodTrail>()!;
        h.StartPlaying();
        // It walks from the kitchen to its first way point and waits there.
        Assert.True(h.Test.RunUntil(() => trail.Pools == 1, 30f));
        var pool = h.Test.Host.Find("Blood pool")!;
        var feet = h.Enemy.Transform.Position;
        // Heights are flattened to zero because only the place on the floor matters, not how high
        // the enemy's origin sits.
        Assert.True(System.Numerics.Vector3.Distance(pool.Transform.Position with { Y = 0 }, feet with { Y = 0 }) < 0.1f);
        Assert.InRange(trail.Splashes, 1, trail.maxSplashes);
        h.Test.RunSeconds(1f);
        // The pool spreads over time, so its scale is read a second after it appears.
        Assert.True(pool.GetComponent<MeshRenderer>()!.material!.GetFloat(BloodPoolControl.MeshScale) > 3f);

        h.Test.RunSeconds(60f);
        // After another minute the counts must have grown without passing their caps.
        Assert.InRange(trail.Splashes, 2, trail.maxSplashes);
        Assert.InRange(trail.Pools, 2, trail.maxPools);
        Assert.InRange(trail.Streaks, 1, trail.maxStreaks);

        var rain = h.Test.Host.Find(HouseRain.RainName)!.GetComponent<Demo>()!;
        Assert.False(rain.showLabel);
        Assert.Contains(rain.m_RaindropObjects, o => o.Name == HouseRain.PorchName);
        Assert.Contains(rain.m_RaindropObjects, o => o.Name.StartsWith("Window pane", StringComparison.Ordinal));
        var porch = h.Test.Host.Find(HouseRain.PorchName)!.GetComponent<MeshRenderer>()!.material!;
        // The porch must hold the very texture the rain animates; an equal copy would stay still.
        Assert.Same(rain.RippleTexture, porch.GetTexture(Demo.RippleTex));
        Assert.Equal(1f, porch.GetFloat(Demo.FloodLevel1));
        Assert.Empty(h.Test.Errors());
    }
}
