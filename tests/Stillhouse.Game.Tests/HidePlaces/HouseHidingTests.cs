/*
 * Repeats the two main hiding outcomes in the full House level, with its own furniture and walking
 * distances. One test hides under the bed by key press in the enemy's sight and follows the catch
 * to the lives screen. The other hides in the wardrobe unseen, calls the enemy over by a noise and
 * expects to be left alone.
 */
using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Game.Tests.House;
using Stillhouse.Game.World;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;

namespace Stillhouse.Game.Tests.HidePlaces;

public class HouseHidingTests
{
    /// <summary>
    /// Single throws when no hide place or more than one has the name, so the names used here must
    /// stay unique in the House.
    /// </summary>
    static HidePlace Named(HouseFixture f, string name) =>
        f.Test.Host.FindObjectsOfType<HidePlace>().Single(h => h.SceneObject.Name == name);

    [Fact]
    public void SeenGoingUnderTheBedroomBedThroughTheProbeTheEnemyWalksOverAndPullsThePlayerOut()
    {
        using var f = new HouseFixture().StartPlaying();
        var bed = Named(f, "Bed");
        // Beside the bed, looking down at it; the enemy in the bedroom doorway, facing the player.
        f.PlacePlayer(new Vector3(3.3f, 0f, 13.0f), 270f);
        f.Player.cameraTransform.LocalRotation = Maths.Euler(35f, 0f, 0f);
        // Yaw 0 faces +Z, so from z = 9.4 the enemy looks toward the player about 3.6 m away at z
        // = 13.
        f.Enemy.Transform.SetPositionAndRotation(new Vector3(3.65f, 0f, 9.4f), Maths.Euler(0f, 0f, 0f));
        f.Enemy.searchPoint = Vector3.Zero;
        Assert.True(f.Test.RunUntil(() => f.Enemy.seePlayer, 1f));
        var target = f.Test.Host.FindObjectOfType<Interact>()!.FindTarget();
        // The probe hits a child of the bed, so it is the target's parent that is compared with
        // the hide place.
        Assert.Same(bed.SceneObject, target?.Transform.Parent!.SceneObject);

        f.Test.TapKey(KeyCode.E);
        Assert.Same(bed, f.Player.hidePlace);
        Assert.Same(bed, f.Enemy.suspectedHidePlace);

        // Unlike in the small fixture, the enemy starts away from the search spot, so the limit
        // has to cover the walk as well as the wait there.
        Assert.True(f.Test.RunUntil(() => f.Enemy.catchStage == CatchStage.PulledOut, 12f), $"enemy at {f.Enemy.Transform.Position}");
        Assert.Equal(bed.enemyPosition.Position, f.Enemy.Transform.Position);
        Assert.True(f.Test.RunUntil(() => f.LivesShownIs(2), 7f));
        Assert.Empty(f.Test.Errors());
    }

    [Fact]
    public void HiddenUnseenInTheWardrobeThePlayerIsPassedByWhenANoiseCallsTheEnemyAcrossTheBedroom()
    {
        using var f = new HouseFixture().StartPlaying();
        var wardrobe = Named(f, "Wardrobe");
        // Calls the interaction directly, so the player need not walk to the wardrobe or aim at it
        // first.
        wardrobe.Transform.Find("Body")!.SceneObject.GetComponent<InteractCallEvent>()!.InteractCall();
        Assert.False(f.Enemy.seePlayer);
        // Inside the bedroom doorway, looking out into the corridor.
        f.Enemy.Transform.SetPositionAndRotation(new Vector3(3.65f, 0f, 9.3f), Maths.Euler(0f, 180f, 0f));

        f.Enemy.CallEnemy(wardrobe.enemyPosition.Position);
        float closest = float.MaxValue;
        for (int i = 0; i < 60 * 30; i++)
        {
            f.Test.Step();
            closest = MathF.Min(closest, Vector3.Distance(f.Enemy.Transform.Position, wardrobe.enemyPosition.Position));
            Assert.False(f.Enemy.seePlayer);
        }
        // Guards against an empty success: an enemy that never crossed the bedroom would pass the
        // remaining checks too.
        Assert.True(closest < 2.5f, $"the enemy came by (closest {closest:0.0} m, now at {f.Enemy.Transform.Position})");
        Assert.Equal(CatchStage.None, f.Enemy.catchStage);
        Assert.Same(wardrobe, f.Player.hidePlace);
        Assert.False(f.Player.locked);
    }
}
