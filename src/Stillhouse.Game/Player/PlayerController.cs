using Stillhouse.Game.HidePlaces;
using System.Numerics;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Game.Level;

namespace Stillhouse.Game.Player;

/// <summary>
/// The first-person player: turns look and movement input into body and camera rotation and
/// mover movement, keeps the stance (standing, crouched, hidden, legs broken) and carries out the
/// hide and catch stages the hide places and the enemy ask for. Every field comes from the level.
/// </summary>
public sealed partial class PlayerController : Component
{
    public GameControll gameControll = null!;
    /// <summary>Replaced at creation by the inventory on the player's own object.</summary>
    public Inventory inventory = null!;
    /// <summary>World units per second while standing.</summary>
    public float walkSpeed;
    /// <summary>World units per second while crouched (and after a hard landing).</summary>
    public float crouchSpeed;
    /// <summary>The frame tick only refreshes <see cref="canBeCatchen"/>: no look, no hide exit, no movement.</summary>
    public bool locked;
    /// <summary>Movement, crouching, dropping and the fall check are off; look still works.</summary>
    public bool lockedMovement;
    /// <summary>True while the mover stands on ground; rewritten every frame tick.</summary>
    public bool canBeCatchen;
    /// <summary>True while the mover's speed is above 0.5; keeps its last value while movement is locked.</summary>
    public bool playerMoving;
    public float mouseSensetivity;
    /// <summary>Moving the mouse or stick up looks down (a player's setting).</summary>
    public bool invertLook;
    public Transform cameraTransform = null!;
    public ClipPlayer cameraAnimation = null!;
    public string cameraHitAnimName = "";
    public string cameraIdleAnimName = "";
    public string cameraMoveAnimName = "";
    /// <summary>Mover height while standing.</summary>
    public float normalHeight;
    /// <summary>Mover height while crouched or hidden.</summary>
    public float crouchHeight;
    /// <summary>Camera local height while standing.</summary>
    public float cameraNormalOffset;
    /// <summary>Camera local height while crouched or hidden.</summary>
    public float cameraCrouchOffset;
    /// <summary>Layers that block standing up.</summary>
    public int obstacleLayers;
    /// <summary>Limit the left/right look to <see cref="clampYaxis"/>.</summary>
    public bool clampByY;
    /// <summary>Degrees, x = lower, y = upper: range of the up/down look.</summary>
    public Vector2 clampXaxis;
    /// <summary>Degrees, x = lower, y = upper: range of the left/right look while <see cref="clampByY"/>.</summary>
    public Vector2 clampYaxis;
    /// <summary>Seconds movement stays locked after a hard landing.</summary>
    public float legsFixTime;
    /// <summary>Crouched (also while hidden).</summary>
    public bool crouch;
    public Image imageStand = null!;
    public Image imageCrouch = null!;
    public Image imageExitHidePlace = null!;
    public HidePlace? hidePlace;
    /// <summary>At least two clips; the first is never played.</summary>
    public AudioClip[] footSteps = [];
    public AudioClip legBreakSound = null!;

    CharacterController characterMover = null!;
    float currentSpeed;
    /// <summary>Degrees, up positive.</summary>
    float lookPitch;
    /// <summary>Degrees, right positive.</summary>
    float lookYaw;
    readonly float crouchLerpSpeed = 10f;
    AudioSource audioSource = null!;
    bool isFalling;

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>()!;
        inventory = GetComponent<Inventory>()!;
        characterMover = GetComponent<CharacterController>()!;
        lookPitch = 0f;
        currentSpeed = walkSpeed;
        Show(imageStand, true);
        Show(imageCrouch, false);
        Show(imageExitHidePlace, false);
    }

    protected override void OnTick()
    {
        canBeCatchen = characterMover.IsGrounded;
        if (locked) return;
        Look();
        CheckHideExit();
        if (!lockedMovement)
        {
            Move();
            UpdateStance();
        }
    }

    static void Show(Image image, bool shown) => image.SceneObject.SetActive(shown);
}
