/*
 * Checks how far an Animator turns a head bone toward a target when a component asks for a look-at
 * from its OnAnimatorIK hook. Fixture builds an enemy with a head bone and a separate target, and
 * IKControl passes its public fields to the Animator while the host steps frames. The tests change
 * those fields or the target between steps, then read the head's yaw or its remaining angle to the
 * target. Yaw grows to the right of +Z and reads back as a positive angle, so 45 degrees to the
 * left shows as 315.
 */
using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Tests.Animation;

public class LookAtTests
{
    /// <summary>Looks at a target the way the enemy's look-at control does.</summary>
    sealed class IKControl : Component
    {
        public bool ikActive;
        public Transform? lookObj;
        public float weight = 1f, clamp = 1f;

        /// <summary>
        /// The request is made anew whenever the hook runs. After an early return nothing is
        /// requested for that frame, and the head is expected to fall back to its pose instead of
        /// holding the last look-at.
        /// </summary>
        protected internal override void OnAnimatorIK(int layerIndex)
        {
            if (!ikActive || lookObj == null) return;
            var animator = GetComponent<Animator>()!;
            animator.SetLookAtWeight(weight, 1f, 1f, 1f, clamp);
            animator.SetLookAtPosition(lookObj.Position);
        }
    }

    /// <summary>
    /// The builder has run by the time Load returns, so the references it fills in are set.
    /// ikActive stays false until a test switches it on, and the caller owns the host and must
    /// dispose it.
    /// </summary>
    static (TestHost t, Animator a, IKControl ik, Transform head, Transform target) Fixture(Vector3 targetPosition)
    {
        var t = new TestHost();
        Animator? a = null;
        IKControl? ik = null;
        Transform? head = null, target = null;
        t.Load(s =>
        {
            var enemy = s.CreateObject("Enemy");
            head = enemy.CreateChild("Head", new Vector3(0, 1.7f, 0)).Transform;
            a = enemy.AddComponent<Animator>();
            a.headBone = head;
            ik = enemy.AddComponent<IKControl>();
            target = s.CreateObject("Player").Transform;
            target.Position = targetPosition;
            ik.lookObj = target;
        });
        return (t, a!, ik!, head!, target!);
    }

    static float AngleToTarget(Transform head, Transform target) => Maths.Angle(head.Forward, target.Position - head.Position);

    [Fact]
    public void FullWeightsTurnTheHeadOntoATargetInsideTheClampAndItDoesNotCreep()
    {
        var (t, a, ik, head, target) = Fixture(new Vector3(3, 1.7f, 3)); // 45 degrees to the right
        using var _ = t;
        t.Host.Step(1);
        Assert.Equal(0f, head.LocalEulerAngles.Y, 3);
        ik.ikActive = true;
        t.Host.Step(1);
        Assert.True(AngleToTarget(head, target) < 0.5f);
        // Thirty more frames would expose a turn that builds on the previous frame's result: the
        // yaw must still be 45 degrees.
        t.Host.Step(30);
        Assert.Equal(45f, head.LocalEulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(1f, 1f, 90f)]   // clamped to 90 degrees from the animated pose
    [InlineData(1f, 0f, 135f)]  // unclamped: all the way round
    [InlineData(0.5f, 0f, 67.5f)]
    public void WeightAndClampDecideHowFarTheHeadTurns(float weight, float clamp, float expectedYaw)
    {
        var (t, a, ik, head, target) = Fixture(new Vector3(3, 1.7f, -3)); // 135 degrees to the right
        using var _ = t;
        ik.ikActive = true;
        ik.weight = weight;
        ik.clamp = clamp;
        t.Host.Step(3);
        Assert.Equal(expectedYaw, head.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void TheHeadGoesBackToItsPoseWhenTheLookAtStopsAndFollowsAMovingTarget()
    {
        var (t, a, ik, head, target) = Fixture(new Vector3(-3, 1.7f, 3));
        using var _ = t;
        ik.ikActive = true;
        t.Host.Step(2);
        Assert.Equal(315f, head.LocalEulerAngles.Y, 1);
        target.Position = new Vector3(0, 4.7f, 3); // up 45 degrees
        t.Host.Step(1);
        Assert.True(AngleToTarget(head, target) < 0.5f);
        ik.ikActive = false;
        t.Host.Step(1);
        Assert.True(Maths.Angle(head.LocalRotation, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void TheLookAtTurnsTheHeadOnTopOfTheAnimatedPose()
    {
        var (t, a, ik, head, target) = Fixture(new Vector3(0, 1.7f, 5)); // straight ahead of the rest pose
        using var _ = t;
        var c = new AnimatorController();
        // Both keys hold the same yaw of -30 degrees, so the pose does not depend on the clip
        // time, and it reads back as 360 - 30 = 330.
        c.AddState("Idle", AnimationClip.Create("Idle", 1f, WrapMode.Loop).Rotation("Head", (0f, new Vector3(0, -30, 0)), (1f, new Vector3(0, -30, 0))));
        a.controller = c;
        t.Host.Step(2);
        Assert.Equal(330f, head.LocalEulerAngles.Y, 1);
        ik.ikActive = true;
        t.Host.Step(2);
        // The look-at has to cancel the 30 degrees of animated yaw here. A turn measured from the
        // rest pose would be zero and leave the head 30 degrees off.
        Assert.True(AngleToTarget(head, target) < 0.5f);
    }
}
