using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Stillhouse.Platform.Core;

namespace Stillhouse.Platform.Animation;

public sealed partial class Animator
{
    static readonly ConcurrentDictionary<Type, bool> answersIk = new();

    float lookWeight, lookBodyWeight, lookHeadWeight, lookEyesWeight, lookClampWeight;
    Vector3 lookPosition;
    bool lookPositionSet;

    // The head's pose before the look-at turned it, so the turn never accumulates over frames.
    Transform? lookHeadTo;
    Quaternion lookHeadBase, lookHeadWritten;

    /// <summary>
    /// Look-at weights for this frame, set from <see cref="Component.OnAnimatorIK"/>: overall weight,
    /// body, head and eyes shares, and clamp (0 = the head may turn all the way, 1 = at most
    /// <see cref="lookAtClampAngle"/> degrees). Only the head share turns a bone here.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        lookWeight = Maths.Clamp01(weight);
        lookBodyWeight = Maths.Clamp01(bodyWeight);
        lookHeadWeight = Maths.Clamp01(headWeight);
        lookEyesWeight = Maths.Clamp01(eyesWeight);
        lookClampWeight = Maths.Clamp01(clampWeight);
    }

    /// <summary>The world point to look at this frame.</summary>
    public void SetLookAtPosition(Vector3 position)
    {
        lookPosition = position;
        lookPositionSet = true;
    }

    void IAnimated.Advance(float dt)
    {
        RestoreHead();
        Bind();
        if (bound != null) StepMachine(dt * speed);
        FirePassedEvents();
        RunLookAtPass();
    }

    void RestoreHead()
    {
        if (lookHeadTo == null) return;
        // Only when nobody else moved the head since: an animated head brings its own pose.
        if (lookHeadTo.LocalRotation == lookHeadWritten) lookHeadTo.LocalRotation = lookHeadBase;
        lookHeadTo = null;
    }

    void RunLookAtPass()
    {
        lookWeight = 0f;
        lookPositionSet = false;
        var components = SceneObject.Components;
        bool any = false;
        // By index over the count at the start: a receiver may add components.
        for (int i = 0, n = components.Count; i < n && i < components.Count; i++)
        {
            var c = components[i];
            if (!AnswersIk(c.GetType()) || !c.IsActiveAndEnabled) continue;
            any = true;
            Guard.Hook(c, nameof(OnAnimatorIK), () => c.OnAnimatorIK(0));
        }
        if (any) TurnHead();
    }

    void TurnHead()
    {
        if (headBone == null || !lookPositionSet) return;
        float w = lookWeight * lookHeadWeight;
        if (w <= 0f) return;
        var toTarget = lookPosition - headBone.Position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var forward = headBone.Forward;
        float maxAngle = Maths.LerpUnclamped(180f, Maths.Clamp(lookAtClampAngle, 0f, 180f), lookClampWeight);
        var aim = Vector3.Normalize(toTarget);
        if (Maths.Angle(forward, aim) > maxAngle) aim = Maths.RotateTowards(forward, aim, maxAngle * Maths.Deg2Rad, 0f);
        var turn = Quaternion.Slerp(Quaternion.Identity, Maths.FromToRotation(forward, aim), w);
        lookHeadBase = headBone.LocalRotation;
        headBone.Rotation = turn * headBone.Rotation;
        lookHeadWritten = headBone.LocalRotation;
        lookHeadTo = headBone;
    }

    static bool AnswersIk(Type t) => answersIk.GetOrAdd(t, static type =>
    {
        var m = type.GetMethod(nameof(OnAnimatorIK), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(int)]);
        return m != null && m.DeclaringType != typeof(Component);
    });
}
