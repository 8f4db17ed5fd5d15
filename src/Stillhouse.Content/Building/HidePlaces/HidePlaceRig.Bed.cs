using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.HidePlaces;

public static partial class HidePlaceRig
{
    public const string BedHideClip = "BedHide", BedUnhideClip = "BedUnhide";

    /// <summary>"HitID" of the enemy's pull from the bed's long side, and of the pull by the feet from its foot end.</summary>
    public const int PullFromBedHitID = 1, PullFromBedFootHitID = 2;

    public const float BedLength = 2.0f, BedWidth = 1.1f;
    /// <summary>Height of the underside of the side rails: the gap the player slides into.</summary>
    public const float BedClearance = 0.32f;
    /// <summary>Eye height of a player lying under the bed.</summary>
    public const float UnderBedEyeHeight = 0.17f;

    const float RailTop = 0.46f, MattressTop = 0.66f;

    /// <summary>
    /// A bed with its long side to the front (local +Z), headboard at −X. The player slides under it
    /// and looks out across the floor from beneath the front rail. <paramref name="fromFoot"/> puts
    /// the enemy at the foot end, where it drags the player out by the feet.
    /// </summary>
    public static HidePlace Bed(Scene scene, Vector3 floorPosition, float yaw, bool fromFoot = false, Transform? parent = null, string name = "Bed")
    {
        var root = Root(scene, name, floorPosition, yaw, parent);
        // The frame is one object so the hide clips can jolt it as a whole.
        var frame = root.CreateChild("Frame");
        const float halfL = BedLength / 2, halfW = BedWidth / 2;

        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            Part(frame, $"Leg{x}{z}", new Vector3(x * (halfL - 0.04f), BedClearance / 2, z * (halfW - 0.04f)), new Vector3(0.07f, BedClearance, 0.07f), darkWood.Value, solid: false);
        float railY = (BedClearance + RailTop) / 2, railH = RailTop - BedClearance;
        Part(frame, "RailFront", new Vector3(0, railY, halfW - 0.02f), new Vector3(BedLength, railH, 0.04f), darkWood.Value, solid: false);
        Part(frame, "RailBack", new Vector3(0, railY, -halfW + 0.02f), new Vector3(BedLength, railH, 0.04f), darkWood.Value, solid: false);
        for (int i = 0; i < 7; i++)
            Part(frame, $"Slat{i}", new Vector3(-halfL + 0.15f + i * 0.285f, RailTop - 0.05f, 0), new Vector3(0.09f, 0.02f, BedWidth - 0.08f), paleWood.Value, solid: false);
        Part(frame, "Mattress", new Vector3(0, (RailTop + MattressTop) / 2, 0), new Vector3(BedLength - 0.06f, MattressTop - RailTop, BedWidth - 0.04f), linen.Value, solid: false);
        Part(frame, "Pillow", new Vector3(-halfL + 0.3f, MattressTop + 0.06f, 0), new Vector3(0.4f, 0.12f, 0.7f), linen.Value, solid: false);
        // A short skirt hangs below the front rail: from under the bed it frames the view.
        Part(frame, "Skirt", new Vector3(0.05f, BedClearance - 0.04f, halfW + 0.01f), new Vector3(BedLength - 0.2f, 0.08f, 0.01f), linen.Value, solid: false);
        Part(frame, "Headboard", new Vector3(-halfL - 0.02f, 0.6f, 0), new Vector3(0.05f, 1.2f, BedWidth + 0.04f), darkWood.Value);
        // Open below the rails, so the enemy can drag the player out past it.
        Part(frame, "Footboard", new Vector3(halfL + 0.02f, (BedClearance + 0.82f) / 2, 0), new Vector3(0.05f, 0.82f - BedClearance, BedWidth + 0.04f), darkWood.Value, solid: false);

        // One solid block from the rails to the mattress top: the player cannot walk into the bed,
        // the navigation mesh goes round it, and the probe finds it from any side.
        var body = root.CreateChild("Body", new Vector3(0, (BedClearance + MattressTop) / 2, 0));
        body.AddComponent<BoxCollider>().size = new Vector3(BedLength, MattressTop - BedClearance, BedWidth);

        var clips = Clips(root, BedJolt(BedHideClip, 0.7f, 1f), BedJolt(BedUnhideClip, 0.6f, -1f));
        // Lying on the floor: the body's centre sits below the eyes by the crouched camera offset.
        var enter = Pose(root, EnterName, new Vector3(0.1f, UnderBedEyeHeight - PlayerRig.CameraCrouchOffset, 0f), 0f);
        // Out on the far long side: the bed stands between the player and an enemy searching the
        // near one, so a player who crawls out during its wait is not seen at once. That side is
        // often against a wall, so the player stands up toward the foot end, turned to look past
        // it across the room rather than at the wall.
        var exit = Pose(root, OutName, Behind(OutAt(halfW)) + new Vector3(0.6f, 0, 0), OutYaw);
        var enemy = fromFoot
            ? Pose(root, EnemyName, new Vector3(halfL + EnemyDistance, 0f, 0f), -90f)
            : Pose(root, EnemyName, EnemyAt(halfW, 0.35f), 180f);

        var hide = Wire(root, HidePlaceType.bed, enter, exit, enemy,
            lookLeftRight: new Vector2(-55f, 55f), lookUpDown: new Vector2(-12f, 12f),
            GameSounds.BedSlideIn, GameSounds.BedSlideOut, clips, BedHideClip, BedUnhideClip);
        hide.enemyAnimationState = fromFoot ? PullFromBedFootHitID : PullFromBedHitID;
        hide.cameraAnimationName = fromFoot ? PlayerRig.CameraPulledFromBedSideClip : PlayerRig.CameraPulledFromBedClip;
        Interactive(body, hide);
        return hide;
    }

    /// <summary>The frame knocked as a body slides under or out: a lift, a shudder, back to rest.</summary>
    static AnimationClip BedJolt(string name, float length, float side) =>
        AnimationClip.Create(name, length)
            .Position("Frame",
                (0f, Vector3.Zero), (0.12f, new Vector3(0f, 0.012f, 0.006f * side)), (0.25f, new Vector3(0f, -0.004f, 0f)),
                (0.4f, new Vector3(0f, 0.004f, 0f)), (length, Vector3.Zero))
            .Rotation("Frame",
                (0f, Vector3.Zero), (0.12f, new Vector3(0.8f * side, 0f, 0.5f)), (0.25f, new Vector3(-0.4f * side, 0f, -0.3f)),
                (0.4f, new Vector3(0.15f * side, 0f, 0.1f)), (length, Vector3.Zero));
}
