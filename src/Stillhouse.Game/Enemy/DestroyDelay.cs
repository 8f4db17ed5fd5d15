using System.Collections;
using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Enemy;

/// <summary>Removes a short-lived object (a sound, a hit effect) a fixed time after it starts.</summary>
public sealed class DestroyDelay : Component
{
    /// <summary>Lifetime in seconds of game time, counted from the object's start; stands still while the game is paused.</summary>
    public float destroyDelay;

    protected override void OnStart() => StartSequence(DestroyAfterDelay());

    IEnumerator DestroyAfterDelay()
    {
        yield return Wait.Seconds(destroyDelay);
        Destroy(SceneObject);
    }
}
