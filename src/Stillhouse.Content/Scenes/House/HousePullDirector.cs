using Stillhouse.Game.HidePlaces;
using System.Collections;
using System.Numerics;
using Stillhouse.Content.Building;
using Stillhouse.Game.Player;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;

namespace Stillhouse.Content.Scenes.House;

/// <summary>
/// Plays the House's pull from under the bed once the level has released the player: the player
/// stands by the bed with the enemy in the bedroom doorway, goes under the bed in its sight, and the
/// enemy comes over, waits and drags the player out. The picture freezes <see cref="freezeAfter"/>
/// seconds into the enemy's pull clip, seen by the spectator camera when there is one, else through the player's eyes.
/// </summary>
public sealed class HousePullDirector : Component
{
    public HidePlace bed = null!;
    public EnemyBehaviour enemy = null!;
    public PlayerController player = null!;
    public Camera? spectator;

    /// <summary>Seconds into the enemy's pull clip at which the picture freezes (the grab lands at 0.55 s, the blow at 2.05 s).</summary>
    public float freezeAfter = 1f;

    protected override void OnStart() => StartSequence(Play());

    IEnumerator Play()
    {
        yield return Wait.Until(() => !player.locked);
        player.Transform.SetPositionAndRotation(new Vector3(3.3f, player.normalHeight / 2 + 0.01f, 13f), Maths.Euler(0f, 270f, 0f));
        enemy.Transform.SetPositionAndRotation(new Vector3(3.65f, 0f, 9.4f), Maths.Euler(0f, 0f, 0f));
        yield return Wait.Until(() => enemy.seePlayer);
        bed.Interact();
        if (spectator != null) spectator.Enabled = true;
        var animator = enemy.GetComponent<Animator>()!;
        yield return Wait.Until(() =>
        {
            var state = animator.GetCurrentAnimatorStateInfo();
            return state.IsName(EnemyRig.PullFromBedState) && state.normalizedTime * state.length >= freezeAfter;
        });
        Time.TimeScale = 0f;
    }
}
