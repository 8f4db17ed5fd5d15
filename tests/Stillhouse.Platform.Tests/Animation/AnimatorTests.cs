/*
 * Tests the Animator's state machine: conditions on parameters, triggers, direct jumps, blends and
 * exit times. Most of the tests use EnemyController, whose states play clips made by Hold that
 * keep the object at a fixed X, so the position tells which clip is applied. Fixture attaches a
 * controller and steps one frame, after which the animator stands in the first state added. Tests
 * then set parameters and step again, because transitions are taken during a frame.
 */
using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Tests.Animation;

public class AnimatorTests
{
    const float Frame = 1f / 60f;

    sealed class EnemyAnimation : Component
    {
        public int sounds;
        public void PlayAnimationSound() => sounds++;
    }

    /// <summary>
    /// Both keys have the same X, so the position does not depend on the time within the clip. Idle
    /// gives 0, Walk 1, Look 2, Strike 3 and PullOut 4.
    /// </summary>
    static AnimationClip Hold(string name, float x, float length = 1f, WrapMode wrap = WrapMode.Loop) =>
        AnimationClip.Create(name, length, wrap).Position("", (0f, new Vector3(x, 0, 0)), (length, new Vector3(x, 0, 0)));

    /// <summary>The enemy's machine: idle/walk by "Magnitude", look around by "Patrol", strikes by "HitPlayer" and "HitID".</summary>
    static AnimatorController EnemyController()
    {
        var c = new AnimatorController("Enemy").Float("Magnitude").Bool("Patrol").Int("HitID").Trigger("HitPlayer");
        var idle = c.AddState("Idle", Hold("Idle", 0));
        var walk = c.AddState("Walk", Hold("Walk", 1));
        var look = c.AddState("LookAround", Hold("Look", 2));
        var strike = c.AddState("Strike", Hold("Strike", 3, 0.5f, WrapMode.Once).Event(0.3f, "PlayAnimationSound"));
        var pull = c.AddState("PullOut", Hold("PullOut", 4, 0.5f, WrapMode.Once));
        // A blend of 0 makes the change complete within a frame, which lets the tests read the new
        // state after a single step.
        idle.AddTransition(walk).When(AnimatorConditionMode.Greater, "Magnitude", 0.1f).Blend(0f);
        walk.AddTransition(idle).When(AnimatorConditionMode.Less, "Magnitude", 0.1f).Blend(0f);
        idle.AddTransition(look).When(AnimatorConditionMode.If, "Patrol").Blend(0f);
        look.AddTransition(idle).When(AnimatorConditionMode.IfNot, "Patrol").Blend(0f);
        // Both conditions must hold. The trigger says that a strike starts and HitID picks which:
        // 0 leads to Strike, 2 to PullOut, and another number to neither.
        c.AddAnyStateTransition(strike).When(AnimatorConditionMode.If, "HitPlayer").When(AnimatorConditionMode.Equals, "HitID", 0).Blend(0f);
        c.AddAnyStateTransition(pull).When(AnimatorConditionMode.If, "HitPlayer").When(AnimatorConditionMode.Equals, "HitID", 2).Blend(0f);
        // Exit time counts in clip lengths, so 1 is the end of the half-second strike. The
        // transition has no other condition.
        strike.AddTransition(idle).ExitTime(1f).Blend(0f);
        return c;
    }

    static (TestHost t, Animator a) Fixture(AnimatorController controller)
    {
        var t = new TestHost();
        Animator? a = null;
        t.Load(s =>
        {
            var o = s.CreateObject("Enemy");
            o.AddComponent<EnemyAnimation>();
            a = o.AddComponent<Animator>();
            a.controller = controller;
        });
        t.Host.Step(1, Frame);
        return (t, a!);
    }

    static string State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void StatesFollowFloatAndBoolParameters()
    {
        var (t, a) = Fixture(EnemyController());
        using var _ = t;
        Assert.Equal("Idle", State(a));
        a.SetFloat("Magnitude", 1.2f);
        t.Host.Step(1, Frame);
        Assert.Equal("Walk", State(a));
        Assert.Equal(1f, a.Transform.LocalPosition.X, 3);
        a.SetBool("Patrol", true); // only Idle leads to LookAround
        t.Host.Step(3, Frame);
        Assert.Equal("Walk", State(a));
        a.SetFloat("Magnitude", 0f);
        // Two frames, because the way leads from Walk to Idle and then on to LookAround, which
        // Patrol has been asking for since it was set.
        t.Host.Step(2, Frame);
        Assert.Equal("LookAround", State(a));
        a.SetBool("Patrol", false);
        t.Host.Step(1, Frame);
        Assert.Equal("Idle", State(a));
    }

    [Fact]
    public void ATriggerStartsOneStrikeChosenByTheIntAndIsUsedUp()
    {
        var (t, a) = Fixture(EnemyController());
        using var _ = t;
        var sound = a.GetComponent<EnemyAnimation>()!;
        a.SetInteger("HitID", 0);
        a.SetTrigger("HitPlayer");
        Assert.True(a.GetBool("HitPlayer"));
        t.Host.Step(1, Frame);
        Assert.Equal("Strike", State(a));
        // Taking the transition clears the trigger; otherwise the any-state transition could start
        // the strike again.
        Assert.False(a.GetBool("HitPlayer"));
        // The event lies at 0.3 s, so it has been passed by now, while the strike still has until
        // 0.5 s to run.
        t.Host.RunSeconds(0.4f);
        Assert.Equal(1, sound.sounds);
        t.Host.RunSeconds(0.3f); // exit time 1 leads back to idle
        Assert.Equal("Idle", State(a));
        Assert.Equal(1, sound.sounds);

        a.SetInteger("HitID", 2);
        a.SetTrigger("HitPlayer");
        t.Host.Step(1, Frame);
        Assert.Equal("PullOut", State(a));
        Assert.Equal(4f, a.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ATriggerNoTransitionTakesStaysSetUntilReset()
    {
        var (t, a) = Fixture(EnemyController());
        using var _ = t;
        // 7 matches neither strike, so no transition uses up the trigger.
        a.SetInteger("HitID", 7);
        a.SetTrigger("HitPlayer");
        t.Host.Step(5, Frame);
        Assert.Equal("Idle", State(a));
        Assert.True(a.GetBool("HitPlayer"));
        // Reset before HitID becomes 0. In the other order a frame in between would start the
        // strike, since the trigger is still waiting.
        a.ResetTrigger("HitPlayer");
        a.SetInteger("HitID", 0);
        t.Host.Step(1, Frame);
        Assert.Equal("Idle", State(a));
    }

    [Fact]
    public void PlayJumpsToAStateByNameAtOnceAndRestartsIt()
    {
        var c = new AnimatorController();
        c.AddState("Empty");
        c.AddState("text animation", AnimationClip.Create("Text", 2f).Interpolate(KeyInterpolation.Linear)
            .Position("", (0f, Vector3.Zero), (2f, new Vector3(2, 0, 0))));
        var (t, a) = Fixture(c);
        using var _ = t;
        a.Play("text animation");
        // Checked without a step in between: Play changes the state at once and not in the next
        // frame.
        Assert.Equal("text animation", State(a));
        t.Host.RunSeconds(1f);
        // One second of a two-second clip is about 0.5 in normalised time.
        Assert.InRange(a.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.45f, 0.55f);
        a.Play("text animation");
        t.Host.Step(1, Frame);
        // Play on the state already running starts it over, and the first frame afterwards shows
        // its start without moving time on. ClipPlayer.Play differs here: it lets a running clip
        // go on.
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(0f, a.Transform.LocalPosition.X, 3);

        a.Play("No such state");
        Assert.Equal("text animation", State(a));
        Assert.Contains(t.Host.Log.Lines, l => l.Text.Contains("No such state"));
    }

    [Fact]
    public void ATransitionBlendsOverItsDurationAndWaitsForItsExitTime()
    {
        var c = new AnimatorController().Bool("Go");
        var a0 = c.AddState("A", Hold("A", 0));
        var b = c.AddState("B", Hold("B", 10));
        // With clips of one second the exit points lie at 0.5, 1.5 and so on. Go is set at about
        // 0.6, so at 1.1 nothing has begun. At 1.6 the blend is 0.1 s into its 0.5 s, which puts X
        // near 2, and by 2.1 it is over.
        a0.AddTransition(b).When(AnimatorConditionMode.If, "Go").ExitTime(0.5f).Blend(0.5f);
        var (t, a) = Fixture(c);
        using var _ = t;
        t.Host.RunSeconds(0.6f); // past 0.5 of the first pass: waits for the next one
        a.SetBool("Go", true);
        t.Host.RunSeconds(0.5f);
        Assert.False(a.IsInTransition(0));
        t.Host.RunSeconds(0.5f);
        Assert.True(a.IsInTransition(0));
        Assert.Equal("B", a.GetNextAnimatorStateInfo(0).name);
        Assert.InRange(a.Transform.LocalPosition.X, 1f, 9f);
        t.Host.RunSeconds(0.5f);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("B", State(a));
        Assert.Equal(10f, a.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AMissingParameterIsWarnedOnceAndReadsAsZero()
    {
        var (t, a) = Fixture(EnemyController());
        using var _ = t;
        a.SetFloat("Speed", 3f);
        a.SetFloat("Speed", 4f);
        // A value of the wrong type is dropped, so Magnitude still reads 0 below.
        a.SetInteger("Magnitude", 1); // wrong type
        Assert.Equal(0f, a.GetFloat("Speed"));
        Assert.Equal(0f, a.GetFloat("Magnitude"));
        // Two writes to the missing parameter give one line. The filter on its name leaves out
        // what the wrong type may have logged.
        Assert.Single(t.Host.Log.Lines, l => l.Text.Contains("'Speed'"));
    }
}
