using Stillhouse.Game.HidePlaces;
using System.Collections;
using System.Numerics;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Content.Scenes.HidePlaces;

/// <summary>
/// Plays the showcase's scenes in game time once the level has released the player: hiding under
/// the bed while the enemy walks past right in front of it (3 s to 10 s; the under-the-bed
/// variant freezes there), then hiding in
/// the chest in full view of the enemy, which opens it; the picture freezes as the lid flies up.
/// </summary>
public sealed class HidePlacesDirector : Component
{
    public HidePlace bed = null!;
    public HidePlace chest = null!;
    public HidePlace wardrobe = null!;
    public EnemyBehaviour enemy = null!;
    public PlayerController player = null!;
    public Camera spectator = null!;

    /// <summary>Seconds of game time after the enemy throws the chest open at which the picture freezes.</summary>
    public float freezeAfterOpening = 0.35f;
    /// <summary>Freeze the picture under the bed as the enemy walks past in front of it, and play no further.</summary>
    public bool stopUnderTheBed;

    protected override void OnStart() => StartSequence(Play());

    IEnumerator Play()
    {
        // The level holds the player for its first 3 s; straight under the bed when it lets go,
        // before the enemy has turned round.
        yield return Wait.Until(() => !player.locked);
        bed.Interact();
        // Entering pins the view to an edge of the allowed range; look back to the middle as a player would.
        yield return LookToward(bed.enterPlace.EulerAngles.Y);
        yield return Wait.Seconds(0.5f);
        // A noise past the bed's head end: the enemy crosses the hidden player's view on its way there.
        var noise = bed.enemyPosition.Position + bed.Transform.Right * 1.5f + bed.Transform.Forward * 0.8f;
        enemy.CallEnemy(noise);
        if (stopUnderTheBed)
        {
            yield return Wait.Until(EnemyInView);
            Time.TimeScale = 0f;
            yield break;
        }
        yield return Wait.Seconds(6f);

        bed.ExitHidePlace();
        var front = chest.enemyPosition;
        var toPlayer = -front.Forward;
        player.Transform.SetPositionAndRotation(front.Position + toPlayer * 1.7f + new Vector3(0, player.normalHeight / 2 + 0.01f, 0),
            Maths.LookRotation(-toPlayer));
        enemy.Transform.SetPositionAndRotation(front.Position, Maths.LookRotation(toPlayer));
        spectator.Transform.Position = chest.Transform.Position + chest.Transform.Right * 2.6f + new Vector3(0, 1.45f, 0) - front.Forward * 2.4f;
        spectator.Transform.Rotation = Maths.LookRotation(Vector3.Lerp(chest.Transform.Position, front.Position, 0.45f) + new Vector3(0, 0.95f, 0) - spectator.Transform.Position);
        spectator.Enabled = true;
        // A few frames in sight, so the enemy sees the player go in.
        for (int i = 0; i < 3; i++) yield return Wait.Frame;
        chest.Interact();

        while (!chest.hidePlaceAnimation!.IsPlaying(chest.hidePlaceUnhideAnimationName)) yield return null;
        yield return Wait.Seconds(freezeAfterOpening);
        Time.TimeScale = 0f;
    }

    bool EnemyInView()
    {
        var eye = player.cameraTransform;
        var to = enemy.Transform.Position - eye.Position;
        to.Y = 0;
        return to.Length() < 3.5f && Maths.Angle(eye.Forward with { Y = 0 }, to) < 20f;
    }

    /// <summary>Turns the player's body to a yaw through the look axis, the way the mouse would.</summary>
    IEnumerator LookToward(float yaw)
    {
        const string axis = "Mouse X";
        bool own = !Input.HasVirtualAxis(axis);
        if (own) Input.RegisterVirtualAxis(axis);
        yield return Wait.Frame;
        for (int i = 0; i < 300; i++)
        {
            float off = Maths.DeltaAngle(player.Transform.EulerAngles.Y, yaw);
            if (MathF.Abs(off) < 1.5f) break;
            Input.SetVirtualAxis(axis, Math.Clamp(off * 0.5f, -8f, 8f));
            yield return Wait.Frame;
        }
        Input.SetVirtualAxis(axis, 0f);
        if (own) Input.RemoveVirtualAxis(axis);
    }
}
