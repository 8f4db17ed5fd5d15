using System.Numerics;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building;

public static partial class PlayerRig
{
    public const string CameraIdleClip = "CameraIdle";
    public const string CameraWalkClip = "CameraWalk";
    public const string CameraHitClip = "CameraHit";
    /// <summary>Camera clips for being pulled out of a bed: from its long side, and by the feet from its foot end.</summary>
    public const string CameraPulledFromBedClip = "CameraPulledFromBed";
    public const string CameraPulledFromBedSideClip = "CameraPulledFromBedSide";

    /// <summary>Camera heights relative to the body's centre: eyes 1.6 m above the floor standing, 0.85 m crouched.</summary>
    public const float CameraNormalOffset = 0.7f;
    public const float CameraCrouchOffset = -0.05f;

    /// <summary>The clips move this child, so the look (on the camera) and the sway add up.</summary>
    const string EyePath = "Eye";

    /// <summary>Seconds of one walking cycle (two steps) at playback speed 1; at speed × 0.25 the stride is 0.8 m at any speed.</summary>
    const float WalkCycle = 0.4f;

    readonly record struct CameraParts(Transform Transform, ClipPlayer Clips, Transform Hand, PlayerRigStepRelay StepRelay);

    static CameraParts BuildCamera(SceneObject body)
    {
        var cameraObject = body.CreateChild("PlayerCamera", new Vector3(0f, CameraNormalOffset, 0f));
        cameraObject.Layer = PlayerLayer;

        var eye = cameraObject.CreateChild(EyePath);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 65f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 60f;
        camera.depth = 0f;
        eye.AddComponent<AudioListener>();

        var hand = cameraObject.CreateChild("Hand", new Vector3(0.28f, -0.28f, 0.5f));

        var clips = cameraObject.AddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.AddClip(IdleSway());
        clips.AddClip(WalkBob());
        clips.AddClip(HitReaction());
        clips.AddClip(PulledFromBed(CameraPulledFromBedClip, 1f, 0.75f));
        clips.AddClip(PulledFromBed(CameraPulledFromBedSideClip, -1f, 1.15f));
        var relay = cameraObject.AddComponent<PlayerRigStepRelay>();
        return new CameraParts(cameraObject.Transform, clips, hand.Transform, relay);
    }

    static AnimationClip IdleSway() =>
        AnimationClip.Create(CameraIdleClip, 4f, WrapMode.Loop)
            .Position(EyePath,
                (0f, Vector3.Zero), (1f, new Vector3(0.004f, 0.008f, 0f)), (2f, new Vector3(0f, 0.012f, 0f)),
                (3f, new Vector3(-0.004f, 0.006f, 0f)), (4f, Vector3.Zero))
            .Rotation(EyePath,
                (0f, Vector3.Zero), (1f, new Vector3(0.3f, 0f, 0.4f)), (2f, Vector3.Zero),
                (3f, new Vector3(-0.2f, 0f, -0.4f)), (4f, Vector3.Zero));

    /// <summary>Two steps per cycle, each at the bob's lowest point.</summary>
    static AnimationClip WalkBob()
    {
        const float q = WalkCycle / 4f;
        return AnimationClip.Create(CameraWalkClip, WalkCycle, WrapMode.Loop)
            .Position(EyePath,
                (0f, new Vector3(0f, 0.02f, 0f)), (q, new Vector3(0.015f, -0.03f, 0f)), (2 * q, new Vector3(0f, 0.02f, 0f)),
                (3 * q, new Vector3(-0.015f, -0.03f, 0f)), (WalkCycle, new Vector3(0f, 0.02f, 0f)))
            .Rotation(EyePath,
                (0f, Vector3.Zero), (q, new Vector3(0.6f, 0f, 0.8f)), (2 * q, Vector3.Zero),
                (3 * q, new Vector3(0.6f, 0f, -0.8f)), (WalkCycle, Vector3.Zero))
            .Event(q, nameof(Game.Player.PlayerController.FootStepPlay))
            .Event(3 * q, nameof(Game.Player.PlayerController.FootStepPlay));
    }

    /// <summary>The blow in the open: a jolt back and to the side, then the view sags.</summary>
    static AnimationClip HitReaction() =>
        AnimationClip.Create(CameraHitClip, 1.5f, WrapMode.ClampForever)
            .Position(EyePath,
                (0f, Vector3.Zero), (0.12f, new Vector3(-0.05f, 0.02f, -0.12f)), (0.5f, new Vector3(0.03f, -0.25f, -0.05f)),
                (1.5f, new Vector3(0.05f, -0.6f, 0f)))
            .Rotation(EyePath,
                (0f, Vector3.Zero), (0.12f, new Vector3(-15f, 8f, 12f)), (0.5f, new Vector3(10f, 4f, 20f)),
                (1.5f, new Vector3(25f, 0f, 35f)));

    /// <summary>
    /// Dragged out from under a bed by the enemy and struck. The camera already faces the enemy, so
    /// local +Z is toward it: a still moment while it reaches in, the grab, the drag along the floor
    /// (<paramref name="drag"/> metres, out past the bed's edge before rising), the hoist up to its
    /// face, the blow, and the fall onto the floor on one side (<paramref name="side"/> ±1).
    /// Timed with the enemy's pull animations.
    /// </summary>
    static AnimationClip PulledFromBed(string name, float side, float drag)
    {
        const float grab = 0.55f, dragged = 1.35f, hoisted = 1.85f, blow = 2.05f, end = 3.2f;
        float z = drag;
        return AnimationClip.Create(name, end, WrapMode.ClampForever)
            .Position(EyePath,
                (0f, Vector3.Zero), (0.3f, new Vector3(0.004f * side, 0.003f, 0f)), (grab, Vector3.Zero),
                (grab + 0.08f, new Vector3(0.03f * side, 0.015f, 0.08f)),
                (0.95f, new Vector3(-0.04f * side, 0.02f, z * 0.5f)), (dragged, new Vector3(0.02f * side, 0.03f, z)),
                (hoisted, new Vector3(0.05f * side, 0.95f, z + 0.15f)), (blow, new Vector3(0.04f * side, 0.98f, z + 0.18f)),
                (blow + 0.12f, new Vector3(-0.08f * side, 0.85f, z + 0.05f)), (2.6f, new Vector3(-0.2f * side, 0.1f, z - 0.1f)),
                (end, new Vector3(-0.25f * side, -0.07f, z - 0.15f)))
            .Rotation(EyePath,
                (0f, Vector3.Zero), (0.3f, new Vector3(0.3f, 0.5f * side, 0f)), (grab, Vector3.Zero),
                (grab + 0.08f, new Vector3(9f, -4f * side, 7f * side)),
                (0.95f, new Vector3(-6f, 5f * side, -8f * side)), (dragged, new Vector3(-10f, -3f * side, 6f * side)),
                (hoisted, new Vector3(-32f, 2f * side, 10f * side)), (blow, new Vector3(-30f, 0f, 8f * side)),
                (blow + 0.12f, new Vector3(-5f, 28f * side, 32f * side)), (2.6f, new Vector3(15f, 20f * side, 60f * side)),
                (end, new Vector3(12f, 18f * side, 80f * side)));
    }
}
