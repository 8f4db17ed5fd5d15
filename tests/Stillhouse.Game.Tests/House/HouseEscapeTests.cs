namespace Stillhouse.Game.Tests.House;

/// <summary>
/// The House played through by the scripted player with the real enemy. A few games a kind keep
/// the suite quick (the careless ones are short); the bench plays ten and prints them game by game.
/// </summary>
public sealed class HouseEscapeTests
{
    static readonly int[] CarefulSeeds = [1, 2, 3, 4], CarelessSeeds = [1, 2, 3, 4, 5, 6];

    [Fact]
    public void WithTheEnemyAwayTheRouteLeadsOutInUnderAMinute()
    {
        var result = HouseEscapeBot.Play(seed: 1, careful: false, maxSeconds: 60f, enemyOn: false);
        Assert.True(result.Escaped, result.ToString());
    }

    [Fact]
    public void APlayerWhoHidesFromTheEnemyGetsOutAndOneWhoNeverHidesIsCaught()
    {
        var careful = CarefulSeeds.Select(seed => HouseEscapeBot.Play(seed, careful: true, maxSeconds: 15 * 60f)).ToArray();
        var careless = CarelessSeeds.Select(seed => HouseEscapeBot.Play(seed, careful: false, maxSeconds: 15 * 60f)).ToArray();

        Assert.True(careful.Count(r => r.Escaped) >= 3, string.Join("\n", careful));
        Assert.True(careless.Count(r => r.Catches > 0) >= 4, string.Join("\n", careless));
    }
}
