using System.Numerics;
using Stillhouse.Game.Enemy;
using Stillhouse.Platform.Animation;

namespace Stillhouse.Content.Building;

public static partial class EnemyRig
{
    public const string IdleState = "Idle", WalkState = "Walk", LookAroundState = "LookAround", StrikeState = "Strike";

    /// <summary>"HitID" of the strike in the open; other values belong to the pulls out of hide places.</summary>
    public const int StrikeHitID = 0;

    /// <summary>Seconds into the strike at which the blow lands (and the hit sound plays).</summary>
    public const float StrikeImpactTime = 0.62f;

    const float WalkCycle = 1f;
    /// <summary>Share of the walk cycle at which the good leg comes down: soon after the bad one.</summary>
    const float LimpStrike = 0.4f;

    /// <summary>
    /// Rest pose of every animated joint (local Euler degrees): the body is built in it, and every
    /// clip keys the joints it leaves alone back to it. The back is bent; the head lifts against it
    /// but still hangs a little, so the eyes look ahead and down and a player within reach stays in view.
    /// </summary>
    static readonly (string path, Vector3 euler)[] Rest =
    [
        (Joints.Hips, Vector3.Zero),
        (Joints.Spine, new(8f, 0, 0)),
        (Joints.Chest, new(10f, 0, 0)),
        (Joints.Neck, new(14f, 0, 0)),
        (Joints.Head, new(-22f, 0, 10f)),
        (Joints.UpperArmL, new(-20f, 0, 6f)),
        (Joints.ForearmL, new(-15f, 0, 0)),
        (Joints.UpperArmR, new(-20f, 0, -6f)),
        (Joints.ForearmR, new(-15f, 0, 0)),
        (Joints.ThighL, Vector3.Zero),
        (Joints.ShinL, Vector3.Zero),
        (Joints.ThighR, Vector3.Zero),
        (Joints.ShinR, Vector3.Zero),
    ];

    static AnimatorController BuildController()
    {
        var c = new AnimatorController("Enemy")
            .Float(EnemyAnimator.Magnitude)
            .Bool(EnemyAnimator.Patrol)
            .Int(EnemyAnimator.HitID)
            .Trigger(EnemyAnimator.HitPlayer);

        var idle = c.AddState(IdleState, IdleClip());
        var walk = c.AddState(WalkState, WalkClip()).Speed(1f / WalkSpeed, EnemyAnimator.Magnitude);
        var look = c.AddState(LookAroundState, LookAroundClip());
        var strike = c.AddState(StrikeState, StrikeClip());
        c.defaultState = idle;

        idle.AddTransition(walk).When(AnimatorConditionMode.Greater, EnemyAnimator.Magnitude, 0.15f).Blend(0.25f);
        walk.AddTransition(idle).When(AnimatorConditionMode.Less, EnemyAnimator.Magnitude, 0.15f).Blend(0.3f);
        idle.AddTransition(look).When(AnimatorConditionMode.If, EnemyAnimator.Patrol).Blend(0.4f);
        walk.AddTransition(look).When(AnimatorConditionMode.If, EnemyAnimator.Patrol).Blend(0.4f);
        look.AddTransition(idle).When(AnimatorConditionMode.IfNot, EnemyAnimator.Patrol).Blend(0.4f);
        c.AddAnyStateTransition(strike)
            .When(AnimatorConditionMode.If, EnemyAnimator.HitPlayer)
            .When(AnimatorConditionMode.Equals, EnemyAnimator.HitID, StrikeHitID)
            .Blend(0.1f);
        strike.AddTransition(idle).ExitTime(1f).Blend(0.3f);
        AddPulls(c, idle);
        return c;
    }

    /// <summary>A clip keying every joint: the given keys where named, the rest pose elsewhere.</summary>
    static AnimationClip Clip(string name, float length, WrapMode wrap, params (string path, (float t, Vector3 euler)[] keys)[] tracks)
    {
        var clip = AnimationClip.Create(name, length, wrap);
        foreach (var (path, euler) in Rest)
        {
            var keys = Array.Find(tracks, t => t.path == path).keys;
            clip.Rotation(path, keys ?? [(0f, euler), (length, euler)]);
        }
        return clip;
    }

    static (float, Vector3)[] Around(string path, params (float t, Vector3 delta)[] keys)
    {
        var rest = Array.Find(Rest, r => r.path == path).euler;
        return keys.Select(k => (k.t, rest + k.delta)).ToArray();
    }

    /// <summary>
    /// Standing, it heaves a slow breath and its right hand gives a sudden clench now and then. The
    /// joints from the hips to the head move only as the walk and the look-around move them: where it
    /// looks decides what it sees.
    /// </summary>
    static AnimationClip IdleClip() => Clip("EnemyIdle", 3f, WrapMode.Loop,
        (Joints.Chest, Around(Joints.Chest, (0f, Vector3.Zero), (1.5f, new(-4f, 0, 0)), (3f, Vector3.Zero))),
        (Joints.Head, Around(Joints.Head, (0f, Vector3.Zero), (1.2f, new(0, 8f, 8f)), (1.35f, new(0, 8f, 14f)), (3f, Vector3.Zero))),
        (Joints.UpperArmL, Around(Joints.UpperArmL, (0f, Vector3.Zero), (1.5f, new(3f, 0, 2f)), (3f, Vector3.Zero))),
        (Joints.UpperArmR, Around(Joints.UpperArmR, (0f, Vector3.Zero), (1.5f, new(-3f, 0, -2f)), (3f, Vector3.Zero))),
        (Joints.ForearmR, Around(Joints.ForearmR, (0f, Vector3.Zero), (1.3f, new(-4f, 0, 0)), (1.38f, new(-22f, 0, 0)), (1.9f, new(-16f, 0, 0)), (3f, Vector3.Zero))),
        (Joints.ForearmL, Around(Joints.ForearmL, (0f, Vector3.Zero), (2.2f, new(-3f, 0, 0)), (2.26f, new(-14f, 0, 0)), (2.7f, new(-8f, 0, 0)), (3f, Vector3.Zero))));

    /// <summary>
    /// A limp: the left leg stiff, hardly bending, dragged through its swing; the right quick and
    /// high-kneed to get the weight off the left again; the arms hang and swing late. Heel strikes
    /// at 0 (left) and <see cref="LimpStrike"/> (right). The hips, back, neck and head keep the
    /// even sway of a plain walk, so the limp changes nothing of where it looks.
    /// </summary>
    static AnimationClip WalkClip()
    {
        const float T = WalkCycle, H = WalkCycle / 2, R = LimpStrike;
        var clip = Clip("EnemyWalk", T, WrapMode.Loop,
            (Joints.ThighL, Around(Joints.ThighL, (0f, new(-22f, 0, 0)), (R, new(18f, 0, 0)), (T, new(-22f, 0, 0)))),
            (Joints.ShinL, Around(Joints.ShinL, (0f, new(4f, 0, 0)), (R, new(8f, 0, 0)), (0.7f, new(16f, 0, 0)), (T, new(4f, 0, 0)))),
            (Joints.ThighR, Around(Joints.ThighR, (0f, new(24f, 0, 0)), (R, new(-30f, 0, 0)), (T, new(24f, 0, 0)))),
            (Joints.ShinR, Around(Joints.ShinR, (0f, new(20f, 0, 0)), (0.15f, new(66f, 0, 0)), (R, new(6f, 0, 0)), (0.7f, new(10f, 0, 0)), (T, new(20f, 0, 0)))),
            (Joints.UpperArmL, Around(Joints.UpperArmL, (0f, new(-4f, 0, 0)), (0.3f, new(-8f, 0, 2f)), (0.65f, new(12f, 0, 0)), (T, new(-4f, 0, 0)))),
            (Joints.ForearmL, Around(Joints.ForearmL, (0f, new(4f, 0, 0)), (0.45f, new(-10f, 0, 0)), (0.8f, new(6f, 0, 0)), (T, new(4f, 0, 0)))),
            (Joints.UpperArmR, Around(Joints.UpperArmR, (0f, new(14f, 0, 0)), (0.35f, new(-6f, 0, -3f)), (0.7f, new(-10f, 0, 0)), (T, new(14f, 0, 0)))),
            (Joints.ForearmR, Around(Joints.ForearmR, (0f, new(-8f, 0, 0)), (0.5f, new(6f, 0, 0)), (T, new(-8f, 0, 0)))),
            (Joints.Hips, Around(Joints.Hips, (0f, new(0, 6f, 0)), (H, new(0, -6f, 0)), (T, new(0, 6f, 0)))),
            (Joints.Head, Around(Joints.Head, (0f, new(0, -5f, 0)), (H * 0.9f, new(0, -5f, 0)), (H, new(4f, 6f, 6f)), (T * 0.95f, new(4f, 6f, 6f)), (T, new(0, -5f, 0)))));
        clip.Position(Joints.Hips,
            (0f, new Vector3(0, HipHeight - 0.02f, 0)), (H * 0.5f, new Vector3(0, HipHeight + 0.02f, 0)),
            (H, new Vector3(0, HipHeight - 0.02f, 0)), (H * 1.5f, new Vector3(0, HipHeight + 0.02f, 0)),
            (T, new Vector3(0, HipHeight - 0.02f, 0)));
        // One step per heel strike.
        clip.Event(0.02f, nameof(Game.Enemy.Enemy.FootStepPlay));
        clip.Event(R + 0.02f, nameof(Game.Enemy.Enemy.FootStepPlay));
        return clip;
    }

    static AnimationClip LookAroundClip() => Clip("EnemyLookAround", 4f, WrapMode.Loop,
        (Joints.Neck, Around(Joints.Neck, (0f, Vector3.Zero), (0.8f, new(0, 55f, 0)), (1.6f, new(0, 55f, 0)), (2.4f, new(0, -55f, 0)), (3.2f, new(0, -55f, 0)), (4f, Vector3.Zero))),
        (Joints.Chest, Around(Joints.Chest, (0f, Vector3.Zero), (0.8f, new(0, 15f, 0)), (1.6f, new(0, 15f, 0)), (2.4f, new(0, -15f, 0)), (3.2f, new(0, -15f, 0)), (4f, Vector3.Zero))),
        (Joints.Head, Around(Joints.Head, (0f, Vector3.Zero), (1.0f, new(6f, 0, -14f)), (1.9f, new(6f, 0, 4f)), (2.6f, new(6f, 0, 18f)), (4f, Vector3.Zero))));

    static AnimationClip StrikeClip()
    {
        const float Lift = 0.4f, Hit = StrikeImpactTime, End = 1.3f;
        var clip = Clip("EnemyStrike", End, WrapMode.Once,
            (Joints.UpperArmL, Around(Joints.UpperArmL, (0f, Vector3.Zero), (Lift, new(-150f, 0, -10f)), (Hit, new(-40f, 0, -4f)), (End, Vector3.Zero))),
            (Joints.UpperArmR, Around(Joints.UpperArmR, (0f, Vector3.Zero), (Lift, new(-150f, 0, 10f)), (Hit, new(-40f, 0, 4f)), (End, Vector3.Zero))),
            (Joints.ForearmL, Around(Joints.ForearmL, (0f, Vector3.Zero), (Lift, new(-30f, 0, 0)), (Hit, new(10f, 0, 0)), (End, Vector3.Zero))),
            (Joints.ForearmR, Around(Joints.ForearmR, (0f, Vector3.Zero), (Lift, new(-30f, 0, 0)), (Hit, new(10f, 0, 0)), (End, Vector3.Zero))),
            (Joints.Chest, Around(Joints.Chest, (0f, Vector3.Zero), (Lift, new(-12f, 0, 0)), (Hit, new(22f, 0, 0)), (End, Vector3.Zero))),
            (Joints.Head, Around(Joints.Head, (0f, Vector3.Zero), (Lift, new(-6f, 0, -10f)), (Hit, new(-10f, 0, 0)), (End, Vector3.Zero))));
        clip.Event(Hit, nameof(Game.Enemy.Enemy.PlayAnimationSound));
        return clip;
    }
}
