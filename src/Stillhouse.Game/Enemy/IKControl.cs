using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

/// <summary>Turns the enemy's head toward <see cref="lookObj"/> in the animation state machine's look-at pass.</summary>
public sealed class IKControl : Component
{
    public bool ikActive;
    /// <summary>Replaced when the level starts by the transform of the enemy's player.</summary>
    public Transform? lookObj;

    Animator? animator;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>()!;
        lookObj = GetComponent<Enemy>()!.player.Transform;
    }

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (!ikActive || lookObj == null) return;
        animator!.SetLookAtWeight(1f, 1f, 1f, 1f, 1f);
        animator.SetLookAtPosition(lookObj.Position);
    }
}
