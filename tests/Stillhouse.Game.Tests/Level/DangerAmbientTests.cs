/*
 * Checks how the danger ambient's volume follows the enemy's sight of the player over time, and
 * that a pause freezes it.
 */
using Stillhouse.Game.Tests.Fixtures;

namespace Stillhouse.Game.Tests.Level;

public sealed class DangerAmbientTests
{
    [Fact]
    public void TheAmbientRisesFullyInTwoSecondsOfSightHoldsAndDiesAwayInEight()
    {
        using var f = new LevelFixture().StartPlaying();
        // Sight is set by hand: the enemy's own perception stays out of this test.
        f.Enemy.Enabled = false;
        var ambient = f.Level.dangerAmbient;
        Assert.Equal(0f, ambient.volume);

        f.Enemy.seePlayer = true;
        f.Test.RunSeconds(1.9f);
        // A rise of 1/2 per second gives 0.95 after 1.9 s, and the next 0.15 s reaches the cap of
        // 1.
        Assert.InRange(ambient.volume, 0.9f, 0.99f);
        f.Test.RunSeconds(0.15f);
        Assert.Equal(1f, ambient.volume);
        f.Test.RunSeconds(5f);
        Assert.Equal(1f, ambient.volume);

        f.Enemy.seePlayer = false;
        f.Test.RunSeconds(7.9f);
        // A fall of 1/8 per second leaves 1 - 7.9/8 = 0.0125.
        Assert.InRange(ambient.volume, 0.001f, 0.02f);
        f.Test.RunSeconds(0.15f);
        Assert.Equal(0f, ambient.volume);
    }

    [Fact]
    public void ThePauseHoldsTheAmbientWhereItIs()
    {
        using var f = new LevelFixture().StartPlaying();
        f.Enemy.Enabled = false;
        f.Enemy.seePlayer = true;
        f.Test.RunSeconds(1f);
        // One second in, the volume is about half way, so a drift either up or down would show.
        f.Level.PauseGame();
        float held = f.Level.dangerAmbient.volume;
        f.Test.RunSeconds(3f);
        Assert.Equal(held, f.Level.dangerAmbient.volume);
    }
}
