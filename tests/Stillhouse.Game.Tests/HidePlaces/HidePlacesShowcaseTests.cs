/*
 * Plays the hide-place scene unattended until the time scale reaches 0, then checks the moment at
 * which it stopped. The build flag picks the ending: under the bed with the enemy close but
 * suspecting nothing, or at the chest with the catch under way. Player and enemy are looked up
 * once after loading and read again at the stop, and both tests also require an empty error list.
 */
using Stillhouse.Content.Scenes.HidePlaces;
using Stillhouse.Game.HidePlaces;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.Fixtures;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;

namespace Stillhouse.Game.Tests.HidePlaces;

public class HidePlacesShowcaseTests
{
    [Fact]
    public void TheShowcaseStopsUnderTheBedWithTheUnsuspectingEnemyRightInFront()
    {
        using var t = new GameTestHost();
        t.Load(s => HidePlacesScene.Build(s, stopUnderTheBed: true));
        var player = t.Host.FindObjectOfType<PlayerController>(true)!;
        var enemy = t.Host.FindObjectOfType<EnemyBehaviour>(true)!;
        Assert.True(t.RunUntil(() => t.Host.Time.TimeScale == 0f, 30f), $"hidden: {player.hidePlace}, enemy at {enemy.Transform.Position}");

        Assert.NotNull(player.hidePlace);
        Assert.Equal(HidePlaceType.bed, player.hidePlace.hidePlaceType);
        // In front of the bed, within the view from under it.
        var toEnemy = enemy.Transform.Position - player.cameraTransform.Position;
        // Dropping the height makes both the angle and the distance horizontal, so the low camera
        // under the bed does not skew them.
        toEnemy.Y = 0;
        Assert.True(Platform.Core.Maths.Angle(player.cameraTransform.Forward with { Y = 0 }, toEnemy) < 35f, $"enemy at {enemy.Transform.Position}");
        Assert.InRange(toEnemy.Length(), 1f, 4.5f);
        Assert.Equal(CatchStage.None, enemy.catchStage);
        Assert.Null(enemy.suspectedHidePlace);
        Assert.Empty(t.Errors());
    }

    [Fact]
    public void TheShowcaseStopsAsTheEnemyThrowsTheChestOpen()
    {
        using var t = new GameTestHost();
        t.Load(s => HidePlacesScene.Build(s, stopUnderTheBed: false));
        var player = t.Host.FindObjectOfType<PlayerController>(true)!;
        var enemy = t.Host.FindObjectOfType<EnemyBehaviour>(true)!;
        Assert.True(t.RunUntil(() => t.Host.Time.TimeScale == 0f, 40f), $"hidden: {player.hidePlace}, stage {enemy.catchStage}");

        Assert.Equal(HidePlaceType.chest, player.hidePlace!.hidePlaceType);
        // Any stage from Turning through Struck passes, so the stop need not fall on one exact
        // frame of the catch.
        Assert.InRange(enemy.catchStage, CatchStage.Turning, CatchStage.Struck);
        Assert.Empty(t.Errors());
    }
}
