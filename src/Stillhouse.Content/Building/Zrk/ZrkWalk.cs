using System.Numerics;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;
using Stillhouse.Platform.Physics;

namespace Stillhouse.Content.Building.Zrk;

/// <summary>
/// Walks the ZRK player's body with the movement axes, along the way it faces, while the player has
/// control; steps sound at a walking pace. The ZRK layer turns the body and head itself.
/// </summary>
public sealed class ZrkWalk : Component
{
    /// <summary>Metres per second; Shift runs at <see cref="runSpeed"/>.</summary>
    public float walkSpeed = 2.2f, runSpeed = 3.6f;
    /// <summary>Metres between two footsteps.</summary>
    public float stride = 0.75f;
    public CharacterController mover = null!;
    public AudioSource steps = null!;
    public AudioClip[] stepSounds = [];

    float sinceStep;
    int nextStep;

    protected override void OnTick()
    {
        var input = ZRK_ControlManager.canBeControlled ? new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical")) : Vector2.Zero;
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        float speed = Input.GetKey(KeyCode.LeftShift) ? runSpeed : walkSpeed;
        var flatForward = Maths.Normalized(Maths.ProjectOnPlane(Transform.Forward, Vector3.UnitY));
        var flatRight = Maths.Normalized(Maths.ProjectOnPlane(Transform.Right, Vector3.UnitY));
        mover.SimpleMove((flatForward * input.Y + flatRight * input.X) * speed);
        if (input == Vector2.Zero || !mover.IsGrounded || stepSounds.Length == 0) return;
        sinceStep += speed * input.Length() * Time.DeltaTime;
        if (sinceStep < stride) return;
        sinceStep = 0f;
        steps.PlayOneShot(stepSounds[nextStep++ % stepSounds.Length], 0.7f);
    }
}
