/*
 * Checks what the enemy shows and sounds like: walk animation and footsteps, head turning through
 * IKControl, and the debug overlay. Each test starts a playing EnemyScene, steps it and reads the
 * animator, audio history, head direction or debug texts.
 */
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Enemy;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Rendering;
using EnemyAnimator = Stillhouse.Game.Enemy.EnemyAnimator;

namespace Stillhouse.Game.Tests.Enemies;

public class EnemyAnimationTests
{
    [Fact]
    public void WalkingDrivesMagnitudeAndItsStepsPlayFootstepsButNeverTheFirst()
    {
        // The wall stands between the enemy and the player, so that the enemy keeps patrolling
        // instead of giving chase.
        using var s = EnemyScene.Playing(playerFeet: new Vector3(0, 0, -13), wallAt: new Vector3(0, 0, -11));
        s.PlayerStandsStill();
        var animator = s.Enemy.GetComponent<Animator>()!;
        // Waiting for the walk state first keeps the start-up time out of the 4 s in which steps
        // are counted.
        Assert.True(s.RunUntil(() => animator.GetCurrentAnimatorStateInfo().name == EnemyRig.WalkState, 3f));
        s.RunSeconds(4f);

        Assert.Equal(s.Enemy.speedMagnitude, animator.GetFloat(EnemyAnimator.Magnitude));
        var steps = s.Test.Host.GetSystem<AudioSystem>().History.Where(v => s.Enemy.footSteps.Contains(v.Clip)).ToList();
        Assert.True(steps.Count >= 4, $"{steps.Count} steps in 4 s of walking");
        Assert.DoesNotContain(steps, v => v.Clip == s.Enemy.footSteps[0]);

        // With the agent off there is no movement, and one step must bring the animator value back
        // to zero.
        s.Enemy.AgentEnabled = false;
        s.Step();
        Assert.Equal(0f, animator.GetFloat(EnemyAnimator.Magnitude));
    }

    [Fact]
    public void WithIkActiveTheHeadTurnsTowardThePlayer()
    {
        // The player off to the enemy's right, out of its view.
        using var s = EnemyScene.Playing(enemyFeet: new Vector3(-4, 0, 0), enemyYaw: 0f);
        s.PlayerStandsStill();
        var ik = s.Enemy.GetComponent<IKControl>()!;
        // The agent is stopped so that the body neither walks nor turns; a smaller angle can then
        // come only from the head.
        s.Enemy.AgentEnabled = false;
        s.Step(2);
        float Off() => Maths.Angle(s.Enemy.head.Forward, s.Player.Transform.Position - s.Enemy.head.Position);
        float before = Off();

        ik.ikActive = true;
        s.Step(2);

        Assert.Same(s.Player.Transform, ik.lookObj);
        // The player starts about 90° to the side, so a gain of 30° is well beyond idle head
        // movement.
        Assert.True(Off() < before - 30f, $"from {before}° to {Off()}°");
    }

    [Fact]
    public void F4ShowsTheEnemyStateOverlay()
    {
        using var s = EnemyScene.Playing();
        var debug = s.Test.Host.GetSystem<DebugDraw>();
        s.Step();
        // The overlay is off by default, so texts found after the key press come from the toggle.
        Assert.Empty(debug.Texts);

        s.Test.TapKey(KeyCode.F4);
        s.Step();

        Assert.Contains(debug.Texts, t => t.Value.StartsWith("Enemy: patrol"));
        Assert.Contains(debug.Texts, t => t.Value.Contains("catchStage 0"));
        Assert.Contains(debug.Texts, t => t.Value.StartsWith("Player:"));
        Assert.NotEmpty(debug.Lines);
    }
}
