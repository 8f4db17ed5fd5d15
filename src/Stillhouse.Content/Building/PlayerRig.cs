using System.Numerics;
using Stillhouse.Game.Level;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Physics;
using Stillhouse.Content.Sounds;

namespace Stillhouse.Content.Building;

/// <summary>
/// Builds the first-person player: body with mover, audio and hand inventory, the camera with its
/// sway, bob and hit clips, and the stand / crouch / leave-hide-place / drop controls.
/// </summary>
public static partial class PlayerRig
{
    /// <summary>Physics layer of the player's body; kept out of the rays that test head room.</summary>
    public const int PlayerLayer = 8;
    /// <summary>Layer of an item while it is in the hand.</summary>
    public const int HeldItemLayer = 9;

    public const float NormalHeight = 1.8f;
    public const float CrouchHeight = 1.0f;
    public const float Radius = 0.3f;
    /// <summary>Height of the body's centre above the floor while standing: where a spawn point stands.</summary>
    public const float StandingCentreHeight = NormalHeight / 2f;

    /// <summary>Every layer except the player's own, the hand's and the ray-ignoring one.</summary>
    public const int ObstacleLayers = ~((1 << PlayerLayer) | (1 << HeldItemLayer) | (1 << PhysicsWorld.IgnoreRaycastLayer));

    /// <summary>
    /// Creates the player with its body centre at <paramref name="position"/> (stand it
    /// <see cref="StandingCentreHeight"/> above the floor). The on-screen controls go under
    /// <paramref name="controlsParent"/> (the level's touch-control panel) or, without one, under a
    /// canvas of their own. When a level controller is given, player and controller are wired both ways.
    /// </summary>
    public static PlayerController Build(Scene scene, Vector3 position, GameControll? gameControll, Transform? controlsParent = null)
    {
        var body = scene.CreateObject("Player");
        body.Tag = "Player";
        body.Layer = PlayerLayer;
        body.Transform.Position = position;

        var mover = body.AddComponent<CharacterController>();
        mover.height = NormalHeight;
        mover.radius = Radius;
        mover.center = Vector3.Zero;
        mover.stepOffset = 0.35f;
        mover.collisionMask = PhysicsWorld.AllLayers & ~((1 << PlayerLayer) | (1 << HeldItemLayer));

        var audio = body.AddComponent<AudioSource>();
        audio.playOnAwake = false;

        var camera = BuildCamera(body);
        var controls = BuildControls(scene, controlsParent);

        var database = body.AddComponent<ItemsDatabase>();
        var inventory = body.AddComponent<Inventory>();
        inventory.handsPos = [camera.Hand];
        inventory.database = database;
        inventory.itemCameraLayerID = HeldItemLayer;
        inventory.itemLayerID = 0;
        inventory.DropButton = controls.Drop;

        var player = body.AddComponent<PlayerController>();
        player.gameControll = gameControll!;
        player.inventory = inventory;
        player.walkSpeed = 2.5f;
        player.crouchSpeed = 1.2f;
        player.mouseSensetivity = 5f;
        player.cameraTransform = camera.Transform;
        player.cameraAnimation = camera.Clips;
        player.cameraIdleAnimName = CameraIdleClip;
        player.cameraMoveAnimName = CameraWalkClip;
        player.cameraHitAnimName = CameraHitClip;
        player.normalHeight = NormalHeight;
        player.crouchHeight = CrouchHeight;
        player.cameraNormalOffset = CameraNormalOffset;
        player.cameraCrouchOffset = CameraCrouchOffset;
        player.obstacleLayers = ObstacleLayers;
        player.clampXaxis = new Vector2(-90f, 90f);
        player.clampYaxis = new Vector2(-60f, 60f);
        player.legsFixTime = 4f;
        player.imageStand = controls.Stand;
        player.imageCrouch = controls.Crouch;
        player.imageExitHidePlace = controls.ExitHidePlace;
        player.footSteps = GameSounds.FootstepsWood;
        player.legBreakSound = GameSounds.LegBreak;

        camera.StepRelay.player = player;

        var look = body.AddComponent<Game.Settings.PlayerPreferences>();
        look.player = player;
        look.view = camera.Transform.SceneObject.GetComponentInChildren<Platform.Rendering.Camera>()!;

        if (gameControll != null)
        {
            gameControll.player = player;
            gameControll.inventory = inventory;
        }
        return player;
    }
}
