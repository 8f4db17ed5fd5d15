using System.Numerics;
using Stillhouse.Content.Building.HidePlaces;
using Stillhouse.Game.Enemy;
using Stillhouse.Platform.Animation;

namespace Stillhouse.Content.Building;

public static partial class EnemyRig
{
    public const string PullFromBedState = "PullFromBed", PullFromBedFootState = "PullFromBedFoot";

    /// <summary>Seconds into a pull at which the grab, and the blow, land; the player's pulled camera clips keep the same beats.</summary>
    public const float PullGrabTime = 0.55f, PullImpactTime = 2.05f;

    /// <summary>The pulls out from under a bed, one state per hide place "HitID", entered from any state like the strike.</summary>
    static void AddPulls(AnimatorController c, AnimatorState idle)
    {
        foreach (var (state, hitID, clip) in new[]
        {
            (PullFromBedState, HidePlaceRig.PullFromBedHitID, PullClip("EnemyPullFromBed", stepBack: 0.15f)),
            (PullFromBedFootState, HidePlaceRig.PullFromBedFootHitID, PullClip("EnemyPullFromBedFoot", stepBack: 0.4f)),
        })
        {
            var pull = c.AddState(state, clip);
            c.AddAnyStateTransition(pull)
                .When(AnimatorConditionMode.If, EnemyAnimator.HitPlayer)
                .When(AnimatorConditionMode.Equals, EnemyAnimator.HitID, hitID)
                .Blend(0.15f);
            pull.AddTransition(idle).ExitTime(1f).Blend(0.4f);
        }
    }

    /// <summary>
    /// Drops into a crouch and reaches in under the bed, grabs, hauls the player out along the floor
    /// (stepping back <paramref name="stepBack"/> metres), straightens up holding them out before it
    /// at the height of its belly, and jerks them in for the blow. The hands keep to the player's collar, just below the
    /// eyes of the pulled camera clip, from the grab until the blow.
    /// </summary>
    static AnimationClip PullClip(string name, float stepBack)
    {
        // Standing, it steps back this much more to hold the player out before it, where the face
        // that looks down at them is in the hoisted camera's view.
        const float HoldOut = 0.2f;
        const float Reach = 0.45f, Grab = PullGrabTime, Drag = 0.95f, Haul = 1.35f, Lift = 1.85f, Hit = PullImpactTime, End = 3.0f;
        // Sideways (Z) angles differ per arm as the hands close in on the collar.
        (float, Vector3)[] Arm(string path, float side, float grabZ, float dragZ, float haulZ, float liftZ, float hitZ) => Around(path,
            (0f, Vector3.Zero), (Reach, new(-70f, 0, side * 8f)), (Grab, new(-49f, 0, grabZ)), (Drag, new(-52f, 0, dragZ)),
            (Haul, new(-28f, 0, haulZ)), (Lift, new(16f, 0, liftZ)), (Hit, new(19f, 0, hitZ)), (End, Vector3.Zero));
        (float, Vector3)[] Forearm(string path) => Around(path,
            (0f, Vector3.Zero), (Reach, new(-5f, 0, 0)), (Grab, new(-43f, 0, 0)), (Drag, new(-19f, 0, 0)), (Haul, new(-21f, 0, 0)),
            (Lift, new(-49f, 0, 0)), (Hit, new(-80f, 0, 0)), (End, Vector3.Zero));
        // Crouched until the player is out, then up.
        (float, Vector3)[] Thigh(string path) => Around(path,
            (0f, Vector3.Zero), (Reach, new(-60f, 0, 0)), (Haul, new(-60f, 0, 0)), (Lift, Vector3.Zero), (End, Vector3.Zero));
        (float, Vector3)[] Shin(string path) => Around(path,
            (0f, Vector3.Zero), (Reach, new(100f, 0, 0)), (Haul, new(100f, 0, 0)), (Lift, Vector3.Zero), (End, Vector3.Zero));

        var clip = Clip(name, End, WrapMode.Once,
            (Joints.Spine, Around(Joints.Spine, (0f, Vector3.Zero), (Reach, new(38f, 0, 0)), (Grab, new(42f, 0, 0)), (Drag, new(36f, 0, 0)), (Haul, new(30f, 0, 0)), (Lift, new(-6f, 0, 0)), (Hit, new(2f, 0, 0)), (End, Vector3.Zero))),
            (Joints.Chest, Around(Joints.Chest, (0f, Vector3.Zero), (Reach, new(25f, 0, 0)), (Grab, new(23f, 0, 0)), (Drag, new(18f, 0, 0)), (Haul, new(14f, 0, 0)), (Lift, new(-10f, 0, 0)), (Hit, new(4f, 0, 0)), (End, Vector3.Zero))),
            (Joints.UpperArmL, Arm(Joints.UpperArmL, -1f, grabZ: -6f, dragZ: 6f, haulZ: 4f, liftZ: 4f, hitZ: 14f)),
            (Joints.UpperArmR, Arm(Joints.UpperArmR, 1f, grabZ: 2f, dragZ: 6f, haulZ: 4f, liftZ: 0f, hitZ: -6f)),
            (Joints.ForearmL, Forearm(Joints.ForearmL)),
            (Joints.ForearmR, Forearm(Joints.ForearmR)),
            (Joints.ThighL, Thigh(Joints.ThighL)),
            (Joints.ThighR, Thigh(Joints.ThighR)),
            (Joints.ShinL, Shin(Joints.ShinL)),
            (Joints.ShinR, Shin(Joints.ShinR)));
        // The hips sink into the crouch and back as the legs bend; every clip that follows leaves them at the rest height.
        clip.Position(Joints.Hips,
            (0f, new Vector3(0, HipHeight, 0)), (Reach, new Vector3(0, HipHeight - 0.42f, 0.05f)), (Grab, new Vector3(0, HipHeight - 0.44f, 0.05f)),
            (Drag, new Vector3(0, HipHeight - 0.43f, -stepBack / 3)), (Haul, new Vector3(0, HipHeight - 0.42f, -stepBack)),
            (Lift, new Vector3(0, HipHeight, -stepBack - HoldOut)), (Hit, new Vector3(0, HipHeight - 0.03f, -stepBack - HoldOut)),
            (End, new Vector3(0, HipHeight, 0)));
        clip.Event(Hit, nameof(Game.Enemy.Enemy.PlayAnimationSound));
        return clip;
    }
}
