namespace Stillhouse.Game.Tests.House;

/// <summary>
/// The House played through by the scripted player with the real enemy. Four games a kind keep
/// the suite quick; the bench plays ten and prints them game by game.
/// </summary>
public sealed class HouseEscapeTests
{
    static readonly int[] Seeds = [1, 2, 3, 4];

    [Fact]
    public void WithTheEnemyAwayTheRouteLeadsOutInUnderAMinute()
    {
        var result = HouseEscapeBot.Play(seed: 1, careful: false, maxSeconds: 60f, enemyOn: false);
        Assert.True(result.Escaped, result.ToString());
    }

    [Fact]
    public void APlayerWhoHidesFromTheEnemyGetsOutAndOneWhoNeverHidesIsCaught()
    {
        var careful = Seeds.Select(seed => HouseEscapeBot.Play(seed, careful: true, maxSeconds: 15 * 60f)).ToArray();
        var careless = Seeds.Select(seed => HouseEscapeBot.Play(seed, careful: false, maxSeconds: 15 * 60f)).ToArray();

        Assert.True(careful.Count(r => r.Escaped) >= 3, string.Join("\n", careful));
        Assert.True(careless.Count(r => r.Catches > 0) >= 3, string.Join("\n", careless));
    }
}
