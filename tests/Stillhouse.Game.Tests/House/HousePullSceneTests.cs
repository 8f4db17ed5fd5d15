/*
 * Loads the two pull scenes, which play by themselves until they freeze time in the middle of the
 * catch, and measures the frozen pose. Both hands must be close to the player's eyes yet below
 * them.
 */
using System.Numerics;
using Stillhouse.Content;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Platform.Rendering;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;

namespace Stillhouse.Game.Tests.House;

public sealed class HousePullSceneTests
{
    [Theory]
    [InlineData(HousePullScene.Name)]
    [InlineData(HousePullScene.PlayerViewName)]
    public void FrozenMidPullTheEnemysHandsHoldThePlayerJustBelowTheEyes(string scene)
    {
        using var t = new GameTestHost();
        ContentScenes.RegisterAll(t.Host.Scenes);
        t.Host.Scenes.LoadImmediately(scene);
        var enemy = t.Host.FindObjectOfType<EnemyBehaviour>()!;
        // A time scale of zero is the scene's own sign that it has frozen; from then on the pose
        // can be measured without it moving.
        Assert.True(t.RunUntil(() => t.Host.Time.TimeScale == 0f, 30f), $"never froze; catch stage {enemy.catchStage}");
        Assert.Equal(CatchStage.PulledOut, enemy.catchStage);

        var eye = enemy.player.cameraTransform.SceneObject.GetComponentInChildren<Camera>()!.Transform.Position;
        foreach (var side in new[] { "L", "R" })
        {
            var hand = enemy.Transform.Find($"Body/Hips/Spine/Chest/Shoulder{side}/UpperArm{side}/Forearm{side}/Hand{side}")!;
            // The grip lies 0.08 along the hand's negative Y axis. TransformPoint carries it
            // through the arm's current pose into world space, where the eye is measured.
            var grip = hand.TransformPoint(new Vector3(0f, -0.08f, 0f));
            Assert.InRange(Vector3.Distance(grip, eye), 0.05f, 0.35f);
            Assert.True(grip.Y < eye.Y, $"hand {side} at {grip}, eye at {eye}");
        }
        Assert.Empty(t.Errors());
    }
}
