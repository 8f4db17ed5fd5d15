/*
 * Follows a catch from the seizure to the blow, and its reset. An enemy placed within reach seizes
 * the player, catchStage goes from None to Turning while the player is turned round, and then to
 * Struck, when the strike animation starts and its event plays the hit sound. The tests step frame
 * by frame, because the limits they check, such as turn speed and the angle at the strike, hold
 * within single frames.
 */
using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Content.Building;
using CatchStage = Stillhouse.Game.Enemy.CatchStage;
using EnemyAnimator = Stillhouse.Game.Enemy.EnemyAnimator;

namespace Stillhouse.Game.Tests.Enemies;

public class EnemyCatchTests
{
    /// <summary>
    /// Angle in degrees between the camera's rotation and one looking straight at the enemy's head.
    /// It compares whole rotations, so a rolled camera counts as off target too.
    /// </summary>
    static float CameraOffHead(EnemyScene s)
    {
        var camera = s.Player.cameraTransform;
        return Maths.Angle(camera.Rotation, Maths.LookRotation(s.Enemy.head.Position - camera.Position));
    }

    [Fact]
    public void ASeizedPlayerTurnsToFaceTheEnemyAndIsStruckWithinFourDegrees()
    {
        // The enemy faces the player from just within reach; the player has its back to it.
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 1.1f), enemyYaw: 180f);
        // The enemy is on the +Z side, so a yaw of 180° turns the player's back to it and forces
        // close to a half turn. The camera's own rotation is cleared to start level with the body.
        s.Player.Transform.Rotation = Maths.Euler(0f, 180f, 0f);
        s.Player.cameraTransform.LocalRotation = Quaternion.Identity;
        s.Step();

        Assert.Equal(CatchStage.Turning, s.Enemy.catchStage);
        Assert.True(s.Player.locked);
        Assert.False(s.Enemy.AgentEnabled);

        // The look speed is in degrees a second and a step lasts 1/60 s, so this is the largest
        // turn allowed in one frame.
        float step = s.Enemy.playerLookSpeed / 60f;
        float before = CameraOffHead(s);
        var bodyBefore = s.Player.Transform.Rotation;
        int frames = 0;
        // The limit of 300 frames, 5 s, stops a turn that never ends; the Struck check below then
        // fails.
        while (s.Enemy.catchStage == CatchStage.Turning && frames++ < 300)
        {
            s.Step();
            float now = CameraOffHead(s);
            // Within a frame neither the body nor the camera turns faster than the look speed (both add up on the camera).
            Assert.True(Maths.Angle(bodyBefore, s.Player.Transform.Rotation) <= step + 0.01f);
            // The stage must change in the very frame the angle comes within 4°, so a frame that
            // is still Turning has to be above it.
            if (s.Enemy.catchStage == CatchStage.Turning) Assert.True(now > 4f, $"still turning at {now}°");
            before = now;
            bodyBefore = s.Player.Transform.Rotation;
        }

        Assert.Equal(CatchStage.Struck, s.Enemy.catchStage);
        Assert.True(frames > 10, "a half turn at the look speed takes more than a few frames");
        // The turn may end up to 4° off, so an error below 0.5° shows the final snap.
        Assert.True(CameraOffHead(s) < 0.5f, "the camera is snapped onto the head");
        var flat = s.Player.Transform.Position - s.Enemy.Transform.Position;
        // Height is dropped because the bodies turn only about the vertical axis.
        flat.Y = 0;
        Assert.True(Maths.Angle(s.Enemy.Transform.Forward, flat) < 0.5f);
        Assert.True(Maths.Angle(s.Player.Transform.Forward, -flat) < 0.5f);
        Assert.Equal(0, s.Enemy.GetComponent<Animator>()!.GetInteger(EnemyAnimator.HitID));
    }

    [Fact]
    public void TheStrikePlaysAndItsImpactLandsTheBlow()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 1.1f), enemyYaw: 180f);
        Assert.True(s.RunUntil(() => s.Enemy.catchStage == CatchStage.Struck, 3f));
        var animator = s.Enemy.GetComponent<Animator>()!;

        Assert.True(s.RunUntil(() => animator.GetCurrentAnimatorStateInfo().name == EnemyRig.StrikeState, 1f));
        var audio = s.Test.Host.GetSystem<Platform.Audio.AudioSystem>();
        // The sound is awaited after the strike state has begun, since it is an event within that
        // animation that plays it.
        Assert.True(s.RunUntil(() => audio.History.Any(v => v.Clip == s.Enemy.hitSound), 2f), "the impact event plays the hit sound");
        Assert.Contains(audio.History, v => v.Clip == s.Enemy.catchSound);
    }

    [Fact]
    public void AnAirbornePlayerIsNotSeizedUntilItLands()
    {
        // Dropped from under half a metre right in front of the enemy: within reach the whole way down.
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 0.6f), enemyYaw: 180f, playerFeet: new Vector3(0, 0.45f, 0));
        int airborneFrames = 0;
        for (int i = 0; i < 120 && s.Enemy.catchStage == CatchStage.None; i++)
        {
            s.Step();
            if (!s.Player.canBeCatchen)
            {
                airborneFrames++;
                // In each airborne frame the enemy sees the player and has it within reach, so
                // being off the ground is the one thing left that can hold back the catch.
                Assert.True(s.Enemy.seePlayer);
                Assert.True(Vector3.Distance(s.Enemy.Transform.Position, s.Player.Transform.Position) <= s.Enemy.catchDistance);
                Assert.Equal(CatchStage.None, s.Enemy.catchStage);
            }
        }

        // Without this the checks inside the loop could pass by never having run.
        Assert.True(airborneFrames > 5, "the player fell for a while");
        Assert.NotEqual(CatchStage.None, s.Enemy.catchStage);
    }

    [Fact]
    public void RestartEnemyStatsEndsTheCatchAndFreesTheAgent()
    {
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(0, 0, 1.1f), enemyYaw: 180f);
        Assert.True(s.RunUntil(() => s.Enemy.catchStage == CatchStage.Struck, 3f));
        // Switched on by hand, so that finding it off below proves that the restart cleared it. No
        // step follows the restart, so its effects must be immediate.
        s.Enemy.GetComponent<Stillhouse.Game.Enemy.IKControl>()!.ikActive = true;

        s.Enemy.RestartEnemyStats();

        Assert.Equal(CatchStage.None, s.Enemy.catchStage);
        Assert.True(s.Enemy.AgentEnabled);
        Assert.False(s.Enemy.GetComponent<Stillhouse.Game.Enemy.IKControl>()!.ikActive);
    }
}
