/*
 * Tests trigger volumes and the bouncing platform by moving bodies through small scenes and
 * stepping the game. VolumeScene holds a trigger box and a walker; a test equips the box with the
 * component under test, then calls WalkIn and WalkOut to cause entries. Counting and Wire attach
 * what is observed: counters on a TriggerEvents, or an animator whose state shows that a trigger
 * ran. The platform tests build their own 2D scenes and read the ball's height and velocity
 * instead.
 */
using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World.Puzzles;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using BouncePlatform = Stillhouse.Game.World.Puzzles.Platform;

namespace Stillhouse.Game.Tests.World;

public class TriggerTests
{
    /// <summary>A 2 m trigger volume at the origin and a walker capsule far outside it.</summary>
    sealed class VolumeScene : IDisposable
    {
        public GameTestHost Test { get; } = new();
        public SceneObject Volume { get; private set; } = null!;
        public SceneObject Walker { get; private set; } = null!;

        /// <summary>
        /// The equip callback runs while the scene loads, before the walker exists and before the
        /// first step, so the trigger's components are in place by the time anything can enter.
        /// </summary>
        public VolumeScene(string walkerTag, Action<SceneObject> equip)
        {
            Test.Load(scene =>
            {
                Volume = scene.CreateObject("Volume");
                Volume.Transform.Position = new Vector3(0, 1, 0);
                var box = Volume.AddComponent<BoxCollider>();
                // Centred on x = 0, the box reaches from -1 to 1. A walker of radius 0.3 is well
                // clear of it at x = 10 and inside it at x = 0.
                box.size = new Vector3(2, 2, 2);
                box.isTrigger = true;
                equip(Volume);

                Walker = scene.CreateObject("Walker");
                Walker.Tag = walkerTag;
                Walker.Transform.Position = new Vector3(10, 1, 0);
                var cc = Walker.AddComponent<CharacterController>();
                cc.height = 1.8f;
                cc.radius = 0.3f;
            });
            Test.Step(2);
        }

        /// <summary>
        /// Sets the position outright, then steps three frames, because the overlap is only noticed
        /// while the game runs.
        /// </summary>
        public void WalkIn() { Walker.Transform.Position = new Vector3(0, 1, 0); Test.Step(3); }
        public void WalkOut() { Walker.Transform.Position = new Vector3(10, 1, 0); Test.Step(3); }
        public void Tag(string tag) => Walker.Tag = tag;

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// Returns functions rather than numbers: the counts are still 0 here, and the closures let a
    /// test read them again after each walk.
    /// </summary>
    static (TriggerEvents trigger, Func<int> fired, Func<int> restored) Counting(SceneObject o)
    {
        int fired = 0, restored = 0;
        var t = o.AddComponent<TriggerEvents>();
        t.interactEvent.Add(() => fired++, "slam");
        t.OnSaveEvent.Add(() => restored++, "slammed");
        return (t, () => fired, () => restored);
    }

    [Fact]
    public void AOneShotTriggerFiresOnlyForThePlayerAndOnlyOnce()
    {
        Func<int> fired = null!, restored = null!;
        TriggerEvents trigger = null!;
        using var s = new VolumeScene("Enemy", o => (trigger, fired, restored) = Counting(o));

        // An entry by another tag must not only stay silent but also leave the trigger unspent, or
        // the player's entry below would do nothing.
        s.WalkIn();
        Assert.Equal(0, fired());
        Assert.False(trigger.activated);
        s.WalkOut();

        s.Tag(TriggerEvents.PlayerTag);
        s.WalkIn();
        Assert.Equal(1, fired());
        Assert.True(trigger.activated);
        // Leaving first makes the next WalkIn a real new entry, so the count staying at 1 is due
        // to the spent trigger and not to a missing entry.
        s.WalkOut();
        s.WalkIn();
        Assert.Equal(1, fired());
        Assert.Equal(0, restored());
    }

    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 0, 0)]
    public void ARestoredTriggerRunsItsAfterLoadListInsteadOfItsEntryList(bool firedBeforeSave, int entryRuns, int afterLoadRuns)
    {
        Func<int> fired = null!, restored = null!;
        TriggerEvents trigger = null!;
        using var s = new VolumeScene(TriggerEvents.PlayerTag, o => (trigger, fired, restored) = Counting(o));

        // Stands in for the save loader: the flag is set first, then LoadState reads it. With true
        // the after-load list runs once; with false neither list runs.
        trigger.activated = firedBeforeSave;
        trigger.LoadState();
        Assert.Equal((entryRuns, afterLoadRuns), (fired(), restored()));

        // A fired trigger stays spent when the player walks in after the load.
        s.WalkIn();
        // A trigger saved before it fired still works: its first entry after the load brings the
        // count to 1.
        Assert.Equal(firedBeforeSave ? 0 : 1, fired());
    }

    public static TheoryData<string> AnimationTriggers => new()
    {
        nameof(NewBehaviourScript), nameof(NewBehaviourScript1), nameof(Pas), nameof(PasandoC), nameof(pasandob), nameof(pasar),
    };

    /// <summary>
    /// Gives the state name at once but puts off adding the component. The controller needs the
    /// name before the animator is ready, and the component needs the animator. The last arm takes
    /// any other name as pasar, so a new kind must get its own arm.
    /// </summary>
    static (string state, Action<Animator> bind) Wire(string kind, SceneObject o) => kind switch
    {
        nameof(NewBehaviourScript) => ("text animation", a => o.AddComponent<NewBehaviourScript>().text = a),
        nameof(NewBehaviourScript1) => ("text animation", a => o.AddComponent<NewBehaviourScript1>().text = a),
        nameof(Pas) => ("New Animation", a => o.AddComponent<Pas>().sust = a),
        nameof(PasandoC) => ("Text C animation", a => o.AddComponent<PasandoC>().TextC = a),
        nameof(pasandob) => ("Text C animation", a => o.AddComponent<pasandob>().texb = a),
        _ => ("animation", a => o.AddComponent<pasar>().Susto = a),
    };

    [Theory]
    [MemberData(nameof(AnimationTriggers))]
    public void AnAnimationTriggerPlaysItsStateAgainOnEveryEntryOfAnyCollider(string kind)
    {
        Animator animator = null!;
        string state = "";
        using var s = new VolumeScene("Enemy", o =>
        {
            (state, var bind) = Wire(kind, o);
            var message = o.CreateChild("Message");
            var controller = new AnimatorController("Message");
            // The animator starts in Idle, as the check before the first walk confirms, so a
            // change of state can only come from an entry.
            controller.AddState("Idle", AnimationClip.Create("Idle", 1f));
            controller.AddState(state, AnimationClip.Create(state, 5f, WrapMode.Once));
            animator = message.AddComponent<Animator>();
            animator.controller = controller;
            bind(animator);
        });
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);

        s.WalkIn();
        Assert.Equal(state, animator.GetCurrentAnimatorStateInfo().name);
        // One second into a 5 s clip gives a normalized time of about 0.2. Without a restart, the
        // steps of walking out and in would push it higher; after a restart it is only a few
        // frames in.
        s.Test.RunSeconds(1f);
        float later = animator.GetCurrentAnimatorStateInfo().normalizedTime;

        s.WalkOut();
        s.WalkIn();
        Assert.True(animator.GetCurrentAnimatorStateInfo().normalizedTime < later, "a second entry starts the state again");
        Assert.Empty(s.Test.Errors());
    }

    [Fact]
    public void TheSandboxBallKeepsBouncingOnItsPlatform()
    {
        using var t = new GameTestHost();
        t.Load(Stillhouse.Content.Scenes.Sandbox.BounceExhibit.Build);
        var ball = t.Host.Find(Stillhouse.Content.Scenes.Sandbox.BounceExhibit.BallName)!.Transform;
        float top = Stillhouse.Content.Scenes.Sandbox.BounceExhibit.PlatformAt.Y + 0.1f;

        // After its first fall, every landing throws it back up to about 0.8 m over the slab.
        t.RunSeconds(1f);
        // The extremes start at the opposite ends of the float range, so the first step replaces
        // both.
        float highest = float.MinValue, lowest = float.MaxValue;
        for (int i = 0; i < 250; i++)
        {
            t.Step();
            highest = MathF.Max(highest, ball.Position.Y);
            lowest = MathF.Min(lowest, ball.Position.Y);
        }
        // Both bounds are measured from the slab's top, so moving the exhibit does not break them.
        Assert.InRange(highest - top, 0.8f, 1.1f);
        Assert.InRange(lowest - top, 0.1f, 0.2f);
        Assert.Empty(t.Errors());
    }

    /// <summary>
    /// The slab's top is at 0.25 and the ball's half height is 0.25, so they touch with the ball at
    /// y = 0.5. Falling from 3 at speed 4 takes 0.625 s, which leaves time in the one-second run to
    /// rise again. The second case meets the underside at y = -0.5 after the same time and stops
    /// there.
    /// </summary>
    [Theory]
    [InlineData(3f, -4f, true)]
    [InlineData(-3f, 4f, false)]
    public void TheBouncePlatformThrowsUpOnlyABodyThatLandsFromAbove(float startY, float startVerticalSpeed, bool bounced)
    {
        using var t = new GameTestHost();
        Rigidbody2D ball = null!;
        BouncePlatform platform = null!;
        t.Load(scene =>
        {
            var p = scene.CreateObject("Platform");
            p.AddComponent<BoxCollider2D>().size = new Vector2(4f, 0.5f);
            platform = p.AddComponent<BouncePlatform>();
            var b = scene.CreateObject("Ball");
            b.Transform.Position = new Vector3(0f, startY, 0f);
            b.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            ball = b.AddComponent<Rigidbody2D>();
            // Without gravity the speeds stay constant, which lets the checks below compare
            // velocities exactly. Moving sideways at 1.5 for one second also keeps the ball over
            // the slab, which reaches 2 units each way.
            ball.gravityScale = 0f;
            ball.Velocity = new Vector2(1.5f, startVerticalSpeed);
        });
        Assert.Equal(10f, platform.jumpForce);

        t.RunSeconds(1f);
        if (bounced)
        {
            Assert.Equal(new Vector2(1.5f, platform.jumpForce), ball.Velocity);
            Assert.True(ball.Transform.Position.Y > 0.5f);
        }
        else
        {
            Assert.Equal(0f, ball.Velocity.Y);
            Assert.True(ball.Transform.Position.Y < -0.4f, $"stopped under the platform at {ball.Transform.Position.Y}");
        }
    }
}
