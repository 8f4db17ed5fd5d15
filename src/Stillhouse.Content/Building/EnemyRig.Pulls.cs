using System.Numerics;
using Stillhouse.Content.Building.HidePlaces;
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
                .When(AnimatorConditionMode.If, "HitPlayer")
                .When(AnimatorConditionMode.Equals, "HitID", hitID)
                .Blend(0.15f);
            pull.AddTransition(idle).ExitTime(1f).Blend(0.4f);
        }
    }

    /// <summary>
    /// Drops into a crouch and reaches in under the bed, grabs, hauls back (stepping back
    /// <paramref name="stepBack"/> metres), straightens up holding the player high, and smashes down.
    /// </summary>
    static AnimationClip PullClip(string name, float stepBack)
    {
        const float Reach = 0.45f, Grab = PullGrabTime, Haul = 1.35f, Lift = 1.85f, Hit = PullImpactTime, End = 3.0f;
        (float, Vector3)[] Arm(float side) => Around(side < 0 ? Joints.UpperArmL : Joints.UpperArmR,
            (0f, Vector3.Zero), (Reach, new(-70f, 0, side * 8f)), (Grab, new(-62f, 0, side * 4f)), (Haul, new(-15f, 0, side * 10f)),
            (Lift, new(-125f, 0, side * -6f)), (Hit, new(-35f, 0, side * -2f)), (End, Vector3.Zero));
        (float, Vector3)[] Forearm(string path) => Around(path,
            (0f, Vector3.Zero), (Reach, new(-5f, 0, 0)), (Grab, new(-25f, 0, 0)), (Haul, new(-70f, 0, 0)),
            (Lift, new(-30f, 0, 0)), (Hit, new(15f, 0, 0)), (End, Vector3.Zero));
        (float, Vector3)[] Thigh(string path) => Around(path,
            (0f, Vector3.Zero), (Reach, new(-60f, 0, 0)), (Haul, new(-45f, 0, 0)), (Lift, Vector3.Zero), (End, Vector3.Zero));
        (float, Vector3)[] Shin(string path) => Around(path,
            (0f, Vector3.Zero), (Reach, new(100f, 0, 0)), (Haul, new(80f, 0, 0)), (Lift, Vector3.Zero), (End, Vector3.Zero));

        var clip = Clip(name, End, WrapMode.Once,
            (Joints.Spine, Around(Joints.Spine, (0f, Vector3.Zero), (Reach, new(38f, 0, 0)), (Grab, new(42f, 0, 0)), (Haul, new(18f, 0, 0)), (Lift, new(-6f, 0, 0)), (Hit, new(14f, 0, 0)), (End, Vector3.Zero))),
            (Joints.Chest, Around(Joints.Chest, (0f, Vector3.Zero), (Reach, new(25f, 0, 0)), (Haul, new(10f, 0, 0)), (Lift, new(-10f, 0, 0)), (Hit, new(22f, 0, 0)), (End, Vector3.Zero))),
            (Joints.UpperArmL, Arm(-1f)),
            (Joints.UpperArmR, Arm(1f)),
            (Joints.ForearmL, Forearm(Joints.ForearmL)),
            (Joints.ForearmR, Forearm(Joints.ForearmR)),
            (Joints.ThighL, Thigh(Joints.ThighL)),
            (Joints.ThighR, Thigh(Joints.ThighR)),
            (Joints.ShinL, Shin(Joints.ShinL)),
            (Joints.ShinR, Shin(Joints.ShinR)));
        // The hips sink into the crouch and back as the legs bend; every clip that follows leaves them at the rest height.
        clip.Position(Joints.Hips,
            (0f, new Vector3(0, HipHeight, 0)), (Reach, new Vector3(0, HipHeight - 0.42f, 0.05f)), (Grab, new Vector3(0, HipHeight - 0.44f, 0.05f)),
            (Haul, new Vector3(0, HipHeight - 0.3f, -stepBack)), (Lift, new Vector3(0, HipHeight, -stepBack)), (Hit, new Vector3(0, HipHeight - 0.03f, -stepBack)),
            (End, new Vector3(0, HipHeight, 0)));
        clip.Event(Hit, "PlayAnimationSound");
        return clip;
    }
}
