/*
 * Runs the enemy's response to a hide place in the small fixture level, where the piece stands 3 m
 * from the player. The tests that need suspicion start from HiddenWhileSeen, which puts the enemy
 * at the search spot, lets it see the player and only then hides. From there they wait out the
 * enemy's pause and follow the catch to the covered screen, or leave early and expect it to give
 * up. The last test hides unseen and checks that a nearby enemy passes by. Timings are read from
 * game time or counted in stepped frames.
 */
using Stillhouse.Content.Building.Level;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Content.Building.HidePlaces;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Platform.Core;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;
using SearchState = Stillhouse.Game.Enemy.SearchState;
using EnemyAnimator = Stillhouse.Game.Enemy.EnemyAnimator;

namespace Stillhouse.Game.Tests.HidePlaces;

/// <summary>
/// The catch differs by piece: beds go to PulledOut and are covered 4 s after the pull, while the
/// chest and wardrobe go through Turning to Struck and are covered 3 s after the strike.
/// </summary>
public class HidingFromTheEnemyTests
{
    /// <summary>Hides in sight of the enemy standing at the piece's search spot.</summary>
    static HideScene HiddenWhileSeen(string kind)
    {
        var s = HideScene.Playing(kind);
        s.PlayerStandsStill();
        s.EnemyAtTheSearchSpotWatchingThePlayer();
        // The enemy must have the player in sight before the piece is used. When the player hides
        // unseen, suspectedHidePlace stays null and there is nothing for these tests to follow.
        s.Step(2);
        Assert.True(s.Enemy.seePlayer);
        s.UseWithProbe();
        s.Step();
        Assert.Same(s.Hide, s.Enemy.suspectedHidePlace);
        Assert.Equal(SearchState.WatchingHidePlace, s.Enemy.searchState);
        return s;
    }

    /// <summary>
    /// True only while the cover clip is playing on the fade screen, so it has to be asked close to
    /// the moment the cover starts.
    /// </summary>
    bool Covering(HideScene s) => s.Level.Level.fadeScreen.IsPlaying(LevelInterface.CoverClip);

    [Theory]
    [InlineData("bed", HidePlaceRig.PullFromBedHitID, PlayerRig.CameraPulledFromBedClip, EnemyRig.PullFromBedState)]
    [InlineData("bed from foot", HidePlaceRig.PullFromBedFootHitID, PlayerRig.CameraPulledFromBedSideClip, EnemyRig.PullFromBedFootState)]
    public void SeenGoingUnderTheBedThePlayerIsPulledOutAndDiesFourSecondsLater(string kind, int hitID, string cameraClip, string enemyState)
    {
        using var s = HiddenWhileSeen(kind);
        // The enemy already stands at the search spot, so only its waiting time has to pass; the
        // extra 0.2 s is slack.
        Assert.True(s.RunUntil(() => s.Enemy.catchStage == CatchStage.PulledOut, s.Enemy.wayPointWaitTime + 0.2f));
        float pulledAt = s.Test.Host.Time.GameTime;

        Assert.Equal(s.Hide.enemyPosition.Position, s.Enemy.Transform.Position);
        Assert.Equal(hitID, s.EnemyAnimator.GetInteger(EnemyAnimator.HitID));
        Assert.True(s.Player.locked);
        Assert.True(s.Player.cameraAnimation.IsPlaying(cameraClip));
        var toEnemy = s.Enemy.Transform.Position - s.Player.Transform.Position;
        toEnemy.Y = 0;
        Assert.True(Maths.Angle(s.Player.Transform.Forward, toEnemy) < 0.5f);

        // HitID is set at once, but the animator may need some frames to enter the matching state,
        // so the state is polled for up to 0.5 s.
        Assert.True(s.RunUntil(() => s.EnemyAnimator.GetCurrentAnimatorStateInfo().IsName(enemyState), 0.5f), "the enemy plays the pull its HitID names");
        Assert.True(s.RunUntil(() => s.Played(s.Enemy.hitSound), EnemyRig.PullImpactTime + 0.3f), "the pull's impact lands the blow");
        Assert.InRange(s.Test.Host.Time.GameTime - pulledAt, EnemyRig.PullImpactTime - 0.1f, EnemyRig.PullImpactTime + 0.3f);

        // Subtracting the time already spent makes this end 3.9 s after the pull however long the
        // waits above took: if they used 1.2 s, it runs 2.7 s more. The 0.2 s that follow reach
        // 4.1 s, so the two checks bracket the 4 s mark.
        s.RunSeconds(pulledAt + 3.9f - s.Test.Host.Time.GameTime);
        Assert.False(Covering(s), "a pull from a hide place waits 4 s before the cover");
        s.RunSeconds(0.2f);
        Assert.True(Covering(s));

        // The respawn clears the hide place without the unhide clip or sound.
        Assert.True(s.RunUntil(() => !s.Player.locked, 6f));
        Assert.Null(s.Player.hidePlace);
        Assert.False(s.Player.imageExitHidePlace.SceneObject.ActiveSelf, "the leave-hide icon stays after the respawn");
        Assert.Equal(2, s.Level.Level.lifeCount);
        Assert.False(s.Played(s.Hide.unhideSound));
        Assert.False(s.Hide.hidePlaceAnimation!.IsPlaying(s.Hide.hidePlaceUnhideAnimationName));
        Assert.Empty(s.Test.Errors());
    }

    [Theory]
    [InlineData("chest")]
    [InlineData("wardrobe")]
    public void SeenGettingIntoAChestThePlayerIsSeizedWhenItOpensAndDiesThreeSecondsAfterTheStrike(string kind)
    {
        using var s = HiddenWhileSeen(kind);
        // For these pieces the catch begins with Turning, the moment the piece is thrown open. The
        // player is locked and out of the crouch by then, yet still has the hide place set.
        Assert.True(s.RunUntil(() => s.Enemy.catchStage == CatchStage.Turning, s.Enemy.wayPointWaitTime + 0.2f));

        Assert.True(s.Hide.hidePlaceAnimation!.IsPlaying(s.Hide.hidePlaceUnhideAnimationName), "it throws the piece open");
        Assert.True(s.Played(s.Enemy.catchSound));
        Assert.True(s.Player.locked);
        Assert.False(s.Player.crouch);
        Assert.Same(s.Hide, s.Player.hidePlace);

        Assert.True(s.RunUntil(() => s.Enemy.catchStage == CatchStage.Struck, 3f), "it turns the player round and strikes");
        Assert.Equal(0, s.EnemyAnimator.GetInteger(EnemyAnimator.HitID));
        // The 3 s run from Struck, not from the opening: there is no cover at 2.9 s and there must
        // be one at 3.1 s.
        s.RunSeconds(2.9f);
        Assert.False(Covering(s));
        s.RunSeconds(0.2f);
        Assert.True(Covering(s));
        Assert.Empty(s.Test.Errors());
    }

    [Theory]
    [InlineData("bed")]
    [InlineData("chest")]
    public void LeavingWhileTheEnemyWaitsMakesItGiveTheHidePlaceUp(string kind)
    {
        using var s = HiddenWhileSeen(kind);
        // Half the wait leaves the enemy still watching. Waiting it out in full would bring on the
        // catch, and there would be no hide place left to slip out of.
        s.RunSeconds(s.Enemy.wayPointWaitTime * 0.5f);
        s.Hide.ExitHidePlace();
        // A tall enemy sees over the piece a player who stands up behind it: the player slips away behind its back.
        var stand = s.Hide.enemyPosition;
        // The search spot is at floor level while the player's position is that of its body
        // centre, hence the added height.
        s.Player.Transform.Position = stand.Position - stand.Forward * 3f + new Vector3(0, PlayerRig.StandingCentreHeight, 0);
        s.PlayerStandsStill();
        // Seeing the player ends the wait as well, so a sighting fails on the next line straight
        // away and is not mistaken for an enemy that never gave up.
        Assert.True(s.RunUntil(() => s.Enemy.suspectedHidePlace == null || s.Enemy.seePlayer, s.Enemy.wayPointWaitTime));
        Assert.False(s.Enemy.seePlayer);

        Assert.Null(s.Enemy.suspectedHidePlace);
        Assert.Equal(CatchStage.None, s.Enemy.catchStage);
        Assert.True(s.Enemy.AgentEnabled);
        Assert.False(s.Player.locked);
    }

    [Theory]
    [InlineData("bed")]
    [InlineData("wardrobe")]
    public void HidingUnseenIsSafeEvenWithTheEnemyCalledRightBesideThePiece(string kind)
    {
        using var s = HideScene.Playing(kind);
        s.PlayerStandsStill();
        s.Step(2);
        Assert.False(s.Enemy.seePlayer);
        s.UseWithProbe();
        s.Step();
        Assert.Null(s.Enemy.suspectedHidePlace);

        // A noise by the piece brings the enemy right past it.
        s.Enemy.CallEnemy(s.Hide.enemyPosition.Position);
        float closest = float.MaxValue;
        // At 60 frames a second this is 25 s. Stepping singly checks sight on every frame and
        // catches the nearest approach even if the enemy has walked on by the end.
        for (int i = 0; i < 60 * 25; i++)
        {
            s.Step();
            closest = MathF.Min(closest, Vector3.Distance(s.Enemy.Transform.Position, s.Hide.enemyPosition.Position));
            Assert.False(s.Enemy.seePlayer);
        }
        // Proves that the enemy really came near; otherwise the checks below would also pass for
        // one that never left its place.
        Assert.True(closest < 2.5f, $"the enemy came by (closest {closest:0.0} m)");
        Assert.Equal(CatchStage.None, s.Enemy.catchStage);
        Assert.Null(s.Enemy.suspectedHidePlace);
        Assert.Same(s.Hide, s.Player.hidePlace);
        Assert.False(s.Player.locked);
    }
}
