/*
 * Registers two animation benchmarks, each of which builds its own headless host, fills a scene
 * and times host.Step(1) through Measure. The first plays two looping clips on 500 clip players
 * and cross-fades between them; the second flips a parameter on 200 animators so that they keep
 * changing state, with a look-at component beside each. Setup stays outside the timed call, but
 * the CrossFade and SetFloat calls are inside it and count towards the result.
 */
using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;

namespace Stillhouse.Bench;

public static partial class Benchmarks
{
    /// <summary>
    /// The swing clip names FootStepPlay as text in its two events, so the method and those strings
    /// must be renamed together.
    /// </summary>
    sealed class StepListener : Component
    {
        public int steps;
        public void FootStepPlay() => steps++;
    }

    sealed class LookAtOrigin : Component
    {
        protected internal override void OnAnimatorIK(int layerIndex)
        {
            var a = GetComponent<Animator>()!;
            a.SetLookAtWeight(1f, 1f, 1f, 1f, 1f);
            a.SetLookAtPosition(Vector3.Zero);
        }
    }

    static partial void RegisterAnimation()
    {
        Add("animation: headless frame, 500 clip players (3-bone swing, two events per pass, cross-fades)", () =>
        {
            using var host = NewHost();
            var swing = AnimationClip.Create("Swing", 1f, WrapMode.Loop)
                .Rotation("A", (0f, Vector3.Zero), (0.5f, new Vector3(0, 90, 0)), (1f, Vector3.Zero))
                .Rotation("A/B", (0f, Vector3.Zero), (1f, new Vector3(30, 0, 0)))
                .Position("A/B/C", (0f, Vector3.Zero), (1f, Vector3.One))
                .Event(0.25f, "FootStepPlay").Event(0.75f, "FootStepPlay");
            var rest = AnimationClip.Create("Rest", 1f, WrapMode.Loop).Rotation("A", (0f, Vector3.Zero), (1f, Vector3.Zero));
            var players = new List<ClipPlayer>();
            host.Scenes.LoadImmediately("bench", s =>
            {
                for (int i = 0; i < 500; i++)
                {
                    var o = s.CreateObject("p" + i);
                    o.CreateChild("A").CreateChild("B").CreateChild("C");
                    o.AddComponent<StepListener>();
                    var p = o.AddComponent<ClipPlayer>();
                    p.AddClip(swing);
                    p.AddClip(rest);
                    p.clip = swing;
                    players.Add(p);
                }
            });
            int frame = 0;
            double us = Measure(() =>
            {
                // Players start on Swing, so frame 30 fades to Rest, frame 60 back to Swing and
                // frame 90 to Rest again. The first 60 calls are Measure's warm-up, and the
                // counter runs on through its rounds.
                if (++frame % 30 == 0) foreach (var p in players) p.CrossFade(frame % 60 == 0 ? "Swing" : "Rest", 0.2f);
                host.Step(1);
            }, 600);
            return new[] { $"{us:F1} µs per frame ({us / 500.0 * 1000:F0} ns per player)" };
        });

        Add("animation: headless frame, 200 state machines with transitions and a look-at pass", () =>
        {
            using var host = NewHost();
            var c = new AnimatorController().Float("Magnitude");
            var idle = c.AddState("Idle", AnimationClip.Create("Idle", 2f, WrapMode.Loop).Position("Head", (0f, Vector3.UnitY), (2f, Vector3.UnitY * 1.1f)));
            var walk = c.AddState("Walk", AnimationClip.Create("Walk", 1f, WrapMode.Loop).Position("Head", (0f, Vector3.UnitY), (1f, Vector3.UnitY * 1.2f)));
            idle.AddTransition(walk).When(AnimatorConditionMode.Greater, "Magnitude", 0.5f).Blend(0.2f);
            walk.AddTransition(idle).When(AnimatorConditionMode.Less, "Magnitude", 0.5f).Blend(0.2f);
            var animators = new List<Animator>();
            host.Scenes.LoadImmediately("bench", s =>
            {
                for (int i = 0; i < 200; i++)
                {
                    var o = s.CreateObject("e" + i);
                    // Integer division lays the objects out in rows of 20: number 45 stands at x
                    // 5, z 2.
                    o.Transform.Position = new Vector3(i % 20, 0, i / 20);
                    var a = o.AddComponent<Animator>();
                    a.controller = c;
                    a.headBone = o.CreateChild("Head").Transform;
                    o.AddComponent<LookAtOrigin>();
                    animators.Add(a);
                }
            });
            int frame = 0;
            double us = Measure(() =>
            {
                frame++;
                // Integer division holds each value for 40 frames: frames 40 to 79 give 1, frames
                // 80 to 119 give 0. The values lie on either side of the 0.5 threshold, so each
                // change satisfies one of the two transitions.
                foreach (var a in animators) a.SetFloat("Magnitude", (frame / 40) % 2);
                host.Step(1);
            }, 600);
            return new[] { $"{us:F1} µs per frame ({us / 200.0 * 1000:F0} ns per state machine)" };
        });
    }
}
